/*
 * Follows a won level from its last tap to the lobby, and checks the windows that celebrate it.
 * Some tests win by tapping the board, others open a window directly so that its timing or layout
 * can be measured from a known moment. The level counts as finished once CurrentLevel has gone up
 * by one.
 */
namespace Cubby.Game.Tests;

/// <summary>How a won level is celebrated and left.</summary>
public sealed class WonWindowTests
{
    const int Level = 10;
    /// <summary>
    /// The only row is a pair of reds, so one tap on cell 0, 0 clears both, meets the goal of 2 and
    /// spends the single move.
    /// </summary>
    const string Won = "moves 1; goals red 2; | rr";

    static bool IsWonWindowOpen => ViewFactory.Instance.OpenWindows.Any(window => window is GameSuccessWindow);

    [Fact]
    public void The_won_window_takes_continue_in_its_first_frame()
    {
        using var game = TestGame.InLevel(Won, Level);
        game.TapCell(0, 0).RunUntil(() => IsWonWindowOpen);

        // RunUntil stops as soon as the window is open and nothing waits after it, so a button
        // that had to finish an entrance first would fail here.
        Assert.True(game.CanTap("continue"));
        game.Tap("continue");

        Assert.False(IsWonWindowOpen);
        game.WaitForLobby();
        Assert.Equal(Level + 1, UserInfoModel.Instance.CurrentLevel);
    }

    /// <summary>
    /// The scale is the window's height over 1280: 1080 / 1280 = 0.84375. Heights of 1280 and more
    /// keep the scale at 1.
    /// </summary>
    [Theory]
    [InlineData(720, 1080, "German", 0.84375f)]
    [InlineData(720, 1080, "English", 0.84375f)]
    [InlineData(720, 1280, "German", 1f)]
    [InlineData(720, 1560, "German", 1f)]
    public void The_won_window_keeps_continue_on_the_screen_and_shrinks_only_on_a_shorter_one(
        int width,
        int height,
        string language,
        float scale
    )
    {
        using var game = TestGame.InLevel(Won, Level, new() { WindowSize = new(width, height), Language = language });
        // Without a reward the win picture stands above the rate prompt, which makes the tallest dialog.
        LayerConfigModel.Instance.Data.EnsureObject("house_game_config")["reward_level"] = Json.ArrayOf([0]);
        var window = game.Wait(2).Open<GameSuccessDanceWindow>(false);
        game.Wait(1.5);
        var button = window.Node.FindDeep("continue")!;
        var box = OnScreen(button);
        var dialog = window.Node.FindDeep("content")!;

        // A box equals its intersection with the screen only if it lies wholly inside.
        Assert.Equal(box, box.Intersect(Screen.Rect));
        Assert.Equal(scale, dialog.Scale.X, 3);
        // The story's button stands on the paper, clear of the frame's wood and of the continue button.
        var paper = OnScreen(dialog).Inflate(-FrameWood * dialog.Scale.X);
        var story = OnScreen(window.Node.FindDeep("plotBtn")!.Children[0]);
        Assert.Equal(story, story.Intersect(paper));
        Assert.True(story.Intersect(box).IsEmpty, $"{story} runs into {box}.");
    }

    // The dialog's wooden border, measured on its picture.
    const float FrameWood = 18;

    /// <summary>
    /// Takes a node's own rectangle to screen space, so that nodes at different depths and scales
    /// can be compared.
    /// </summary>
    static Rect OnScreen(Node node) => node.Rect.Transform(node.LocalToScreen);

    [Fact]
    public void The_celebration_dims_the_board_plays_its_cup_and_then_finishes_the_level()
    {
        using var game = TestGame.InLevel(Won, Level).PassBanner();
        game.TakeSounds();
        // No move has been played, so the rise of CurrentLevel at the end comes from this window
        // alone.
        var window = game.Open<GameCelebrationWindow>();
        var picture = window.Node.FindDeep("picture")!;
        var cup = window.Node.GetAllInChildren<ClipPlayer>().Single();

        Assert.True(game.Scene.IsOpenSuccWin);
        // At 0.05 s the fade is halfway to 0.8 and the sound has yet to play; Back must not close
        // the window even then.
        game.Wait(0.05).Back();
        Assert.Equal((0.4f, false), (MathF.Round(picture.Alpha, 1), game.TakeSounds().Any(IsCelebration)));
        Assert.True(game.IsOpen<GameCelebrationWindow>());

        game.Wait(0.1);
        Assert.Equal((0.8f, true), (picture.Alpha, game.TakeSounds().Any(IsCelebration)));
        Assert.True(game.Shows("fireworks"));

        game.Wait(1);
        Assert.Equal(GameCelebrationWindow.EndAnimation, cup.Current);
        game.RunUntil(() => !game.IsOpen<GameCelebrationWindow>(), limitSeconds: 2);
        Assert.Equal(0, picture.Alpha);
        Assert.Equal(Level + 1, UserInfoModel.Instance.CurrentLevel);

        // The space before the name keeps a longer sound name with the same ending from matching.
        static bool IsCelebration(string sound) => sound.EndsWith(' ' + GameCelebrationWindow.Sound);
    }

    [Fact]
    public void The_celebration_gives_way_to_a_won_window_that_is_up()
    {
        using var game = TestGame.InLevel(Won, Level);
        game.TapCell(0, 0).RunUntil(() => IsWonWindowOpen);
        game.TakeSounds();

        // The celebration must close itself within half a second, unheard, and leave the won
        // window open.
        game.Open<GameCelebrationWindow>();

        Assert.False(game.Wait(0.5).IsOpen<GameCelebrationWindow>());
        Assert.DoesNotContain(game.TakeSounds(), sound => sound.EndsWith(GameCelebrationWindow.Sound));
        Assert.True(IsWonWindowOpen);
    }
}
