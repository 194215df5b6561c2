/*
 * Drives the in-level debug panel by taps and typed text, and reads the effect from the scene, the
 * clock and the item constants. InLevel starts an online game whose server decides whether the
 * user is a debug user, and enters a small level numbered 30. The tests then check who sees the
 * button, what the controls do, and that the robot can be switched on and off.
 */
namespace Cubby.Game.Tests;

public sealed class LevelDebugPanelTests
{
    const string Board = "moves 30; goals red 500; | . . . . .; | . . . . .; | . . . . .; | . . . . .";

    /// <summary>
    /// Looked up at each use, so the conditions below see the scene of the moment, also after
    /// another level has loaded. It throws when no level is on.
    /// </summary>
    static GameLevelScene Scene => GameFacade.InstanceScene ?? throw new InvalidOperationException("No level.");

    static TestGame InLevel(bool isDebug)
    {
        var game = TestGame.InLobby(
            30,
            options: new() { Online = true, ServerSettings = server => server with { EveryoneIsDebug = isDebug } }
        );
        return game.Wait(3).ClearLobby().EnterLevel(Board, number: 30).PassBanner();
    }

    [Fact]
    public void Only_a_debug_user_has_the_button()
    {
        using var game = InLevel(isDebug: false);
        Assert.False(game.Shows("debug_button"));
    }

    [Fact]
    public void A_debug_user_opens_the_panel_and_each_control_does_what_it_says()
    {
        using var game = InLevel(isDebug: true);
        game.Tap("debug_button").Step();
        Assert.True(game.CanTap("debug_load"));
        var panel = game.NodesNamed("debug_node").Single();
        string[] fields = ["level_load/LevelName", "itemNums/rocket", "itemNums/bomb", "itemNums/disco", "speed/speed"];
        // A path fails both when its node is missing and when the node carries no text field.
        Assert.DoesNotContain(fields, path => panel.Find(path)?.Get<TextField>() is null);
        game.Tap("debug_more").Step();

        // Taken before the first tap, as the first row expects four moves fewer. The rows share
        // one panel and one clock, so their order counts: untyped taps on debug_set_speed give 5
        // and then 1, and the text x stops the clock at 0 until the next row sets it to 1.
        var moves = Scene.MoveCount;
        (string Control, string? Typed, Func<bool> Holds)[] table =
        [
            ("debug_spend", null, () => Scene.MoveCount == moves - 4),
            ("debug_set_speed", null, () => Clock.TimeScale == 5),
            ("debug_set_speed", null, () => Clock.TimeScale == 1),
            ("debug_set_speed", "speed:2.5", () => Clock.TimeScale == 2.5f),
            ("debug_set_speed", "speed:x", () => Clock.TimeScale == 0),
            ("debug_set_speed", "speed:1", () => Clock.TimeScale == 1),
            (
                "debug_sizes",
                null,
                () => (Const.ITEM_NEED_NUM.ROCKET, Const.ITEM_ACT_NUM.BOMB, Const.Item_LayerNum.DISCO) == (3, 4, 5)
            ),
            (
                "debug_sizes",
                "rocket:6",
                () => (Const.ITEM_NEED_NUM.ROCKET, Const.ITEM_ACT_NUM.ROCKET, Const.Item_LayerNum.ROCKET) == (6, 6, 6)
            ),
            ("debug_tune", null, game.IsOpen<AniAdjustTool>),
        ];
        foreach (var (control, typed, holds) in table)
        {
            // A row without typed text fails the pattern and goes straight to its control.
            // SelectAll makes the new text replace the old. A second colon would give three parts,
            // and nothing would be typed.
            if (typed?.Split(':') is [var field, var text])
                game.Tap(field).Press(EditKey.SelectAll).Type(text);
            game.Tap(control).Step(2);
            Assert.True(holds(), $"{control} {typed}");
        }
        // The table's last row leaves AniAdjustTool open, so it is closed before the panel is used
        // again.
        game.CloseWindows();

        // Another level, the next one, and a win. The panel stays open from level to level.
        game.Tap("LevelName")
            .Type("31")
            .Tap("debug_load")
            .RunUntil(() => Scene is { CurrentLevel: 31, HasBegun: true });
        game.Step(2).Tap("debug_next").RunUntil(() => Scene is { CurrentLevel: 32, HasBegun: true });
        Assert.True(game.Step(2).CanTap("debug_load"));
        game.Tap("debug_more").Step().Tap("debug_win").RunUntil(() => Scene.IsFinish);
    }

    [Fact]
    public void The_robot_starts_and_stops_from_the_panel()
    {
        using var game = InLevel(isDebug: true);
        game.Tap("debug_button").Step().Tap("debug_more").Step().Tap("debug_robot");
        // Scene is read last, only once the robot is on and the clock runs at 50.
        game.RunUntil(() => RegularRobotTester.IsOn && Clock.TimeScale == 50 && Scene.HasBegun, limitSeconds: 30);

        game.Tap("debug_more").Step().Tap("debug_robot").Step();
        Assert.Equal((false, 1f), (RegularRobotTester.IsOn, Clock.TimeScale));

        // The game goes on under the player's hand, and ends as usual.
        game.Tap("debug_win").WaitFor<GameSuccessDanceWindow>();
    }
}
