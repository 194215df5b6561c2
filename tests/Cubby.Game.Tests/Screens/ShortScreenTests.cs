namespace Cubby.Game.Tests;

/// <summary>The tallest windows, which shrink on a screen shorter than the design's and keep their size on a taller one.</summary>
public sealed class ShortScreenTests
{
    [Theory]
    [InlineData(720, 1080, 0.84375f)]
    [InlineData(720, 1280, 1f)]
    [InlineData(720, 1560, 1f)]
    public void The_failed_window_with_the_crown_at_stake_stands_wholly_on_the_screen(
        int width,
        int height,
        float scale
    )
    {
        using var game = TestGame.WithEvents(
            level: 55,
            options: new() { WindowSize = new(width, height), Language = "German" }
        );
        UserInfoModel.Instance.CrownLevel = 2;
        game.StartMainLevel();
        CrownHelper.CrownLevelResume();
        var window = game.Open<GameFailedWindow>();
        game.Wait(1);
        var frame = window.Node.FindDeep("content")!;
        var box = frame.Rect.Transform(frame.LocalToScreen);

        Assert.Equal(box, box.Intersect(Screen.Rect));
        Assert.Equal(scale, frame.Scale.X, 3);
    }

    // The team page keeps its panel's height and fits it, with the tabs over it, into the room left under its bar.
    [Theory]
    [InlineData(900, 1000, 950f / 1150)]
    [InlineData(720, 1280, 1f)]
    [InlineData(720, 1560, 1f)]
    public void The_team_page_and_its_tabs_stand_wholly_under_the_page_s_bar(int width, int height, float scale)
    {
        using var game = TestGame.InLobby(30, options: new() { WindowSize = new(width, height) });
        game.Open<HallTeamRankingWindow>();
        game.Wait(1);
        var room = Screen.Rect with { Max = Screen.Size - new Vector2(0, Kit.PageBarHeight) };
        var page = game.NodesNamed(nameof(HallTeamView)).Single();

        foreach (
            var node in (Node[])[.. game.NodesNamed("Team_tab_team"), .. game.NodesNamed("Team_tab_leaders"), page]
        )
        {
            var box = ScreenBox(node.SelfAndDescendants());
            Assert.True(box == box.Intersect(room), $"{node.Name} at {box} leaves {room}");
        }
        var panel = ScreenBox([page.Children[0]]);
        Assert.Equal(
            new Vector2(HallTeamRankingWindow.PageWidth, HallTeamRankingWindow.PageHeight) * scale,
            panel.Size,
            (one, other) => Vector2.Distance(one, other) < 0.5f
        );
    }

    static Rect ScreenBox(IEnumerable<Node> nodes) =>
        nodes.Select(node => node.Rect.Transform(node.LocalToScreen)).Aggregate((one, other) => one.Union(other));
}
