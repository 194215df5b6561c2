namespace Cubby.Game.Tests;

/// <summary>The level's tallest windows, which shrink on a screen shorter than the design's and keep their size on a taller one.</summary>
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
}
