/*
 * Opens tall windows, a chest and a video ad at several window sizes and measures where they end
 * up in screen coordinates. A box stands wholly inside an area when intersecting it with that area
 * leaves it unchanged. ScreenBox joins the boxes of several nodes, so that parts which overhang
 * their parent are measured too.
 */
namespace Cubby.Game.Tests;

/// <summary>The tallest windows, which shrink on a screen shorter than the design's and keep their size on a taller one.</summary>
public sealed class ShortScreenTests
{
    /// <summary>
    /// The first scale is 1080 / 1280 = 0.84375, the screen's height over the design's. At 1280 and
    /// above the scale stays 1 and is not enlarged.
    /// </summary>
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
        // Screen y grows upwards, so taking the bar's height off Max cuts the strip along the top.
        var room = Screen.Rect with { Max = Screen.Size - new Vector2(0, Kit.PageBarHeight) };
        var page = game.NodesNamed(nameof(HallTeamView)).Single();

        foreach (
            var node in (Node[])[.. game.NodesNamed("Team_tab_team"), .. game.NodesNamed("Team_tab_leaders"), page]
        )
        {
            var box = ScreenBox(node.SelfAndDescendants());
            Assert.True(box == box.Intersect(room), $"{node.Name} at {box} leaves {room}");
        }
        // Only the panel is measured here, because the box of the whole page would take in
        // whatever hangs over the panel's edges.
        var panel = ScreenBox([page.Children[0]]);
        // The scaled size is compared by distance, within half a unit, since scaling leaves
        // fractions that exact equality would trip over.
        Assert.Equal(
            new Vector2(HallTeamRankingWindow.PageWidth, HallTeamRankingWindow.PageHeight) * scale,
            panel.Size,
            (one, other) => Vector2.Distance(one, other) < 0.5f
        );
    }

    // The level chest that an ad may double shows the most, and the lowest, claim controls of any chest.
    [Theory]
    [InlineData(900, 1000)]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    public void A_chest_s_title_and_both_its_claims_stand_wholly_on_the_screen(int width, int height)
    {
        using var game = TestGame.WithEvents(level: 57, options: new() { WindowSize = new(width, height) });
        UserInfoModel.Instance.LevelChestLevel = 40;
        // The chest has three seconds to open before its title and claims are measured.
        game.Tap("play_level").Tap("level_chest").Tap("btnOpen").Wait(3);

        foreach (var name in (string[])["titleImg", "claimAdBtn", "claimWordBtn"])
        {
            var box = ScreenBox(game.NodesNamed(name).Single().SelfAndDescendants());
            Assert.True(box == box.Intersect(Screen.Rect), $"{name} at {box} leaves {Screen.Rect}");
        }
    }

    // A rewarded ad for a head start, sat out to its end.
    [Theory]
    [InlineData(900, 1000)]
    [InlineData(720, 1560)]
    [InlineData(1280, 800)]
    public void A_video_ad_covers_the_whole_screen_and_its_claim_stands_on_it(int width, int height)
    {
        using var game = TestGame.WithAds(55, "more_ads", options: new() { WindowSize = new(width, height) });
        game.Tap("play_level").Tap("start_ad").Wait(6);

        var backdrop = game.Stage.Root.GetAllInChildren<Image>().Single(image => image.Fit == ImageFit.Cover);
        var covered = backdrop.Bounds.Transform(backdrop.Node.LocalToScreen);
        // The reverse of the other checks: the backdrop may run over the edges, but its overlap
        // with the screen must be the entire screen, so no strip stays uncovered.
        Assert.Equal(Screen.Rect, covered.Intersect(Screen.Rect));
        var claim = ScreenBox(game.NodesNamed("ad_close").Single().SelfAndDescendants());
        Assert.True(claim == claim.Intersect(Screen.Rect), $"the claim at {claim} leaves {Screen.Rect}");
    }

    /// <summary>
    /// Needs at least one node, as Aggregate without a seed throws on an empty sequence.
    /// </summary>
    static Rect ScreenBox(IEnumerable<Node> nodes) =>
        nodes.Select(node => node.Rect.Transform(node.LocalToScreen)).Aggregate((one, other) => one.Union(other));
}
