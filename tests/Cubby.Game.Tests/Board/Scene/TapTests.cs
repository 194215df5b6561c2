/*
 * Plays taps on small boards written out as text and checks what they cost, make, log and light
 * up. InLevel returns a game that is ready for play, with 20 moves on these written boards, so a
 * MoveCount of 19 means that one tap was accepted and 20 that none was. Column and row count from
 * the lower left, and BoardText gives the cells back as symbols. Settle waits for falls to end,
 * while the tests about timing use Step or Wait to look in between.
 */
using System.Globalization;

namespace Cubby.Game.Tests;

public class TapTests
{
    const string Endless = SceneTestEx.Endless;

    /// <summary>
    /// Four cubes make nothing, five a rocket, seven a bomb and nine the "@" booster. A low level
    /// caps that: nine cubes give nothing at level 1, a rocket at 2 and a bomb at 3.
    /// </summary>
    [Theory]
    [InlineData(10, 4, "")]
    [InlineData(10, 5, "HV")]
    [InlineData(10, 7, "*")]
    [InlineData(10, 9, "@")]
    [InlineData(1, 9, "")]
    [InlineData(2, 9, "HV")]
    [InlineData(3, 9, "*")]
    public void A_group_makes_the_booster_of_its_size_that_the_level_allows(int level, int size, string booster)
    {
        // The row is nine cells wide, and blue fills what the red group leaves. Size 5 gives
        // "rrrrrbbbb", size 9 has no blue.
        using var game = TestGame.InLevel($"{Endless}| {new string('r', size).PadRight(9, 'b')}", level);
        game.TapCell(0, 0).Settle();
        Assert.Equal(19, game.Scene.MoveCount);
        // The booster appears in the tapped cell, column 0. "HV" accepts a rocket of either
        // direction, and where no booster is due an orange cube must have fallen in.
        Assert.Contains(game.BoardText()[0], booster == "" ? "o" : booster);
        Assert.Equal(0, game.Count("r_"));
    }

    [Fact]
    public void The_board_score_that_a_tap_logs_weighs_an_obstacle_among_cubes_for_less()
    {
        // Both boards keep the pair "b b" in the bottom row, so the same tap is valid on both.
        // They differ in what surrounds the obstacle, red cubes on one and gaps on the other.
        Assert.True(LoggedBoardScore("| r r r; | r 1 r; | b b g") < LoggedBoardScore("| # # #; | # 1 #; | b b g"));

        static float LoggedBoardScore(string rows)
        {
            using var game = TestGame.InLevel("colours orange; goals crate 1; " + rows);
            game.TapCell(0, 0);
            // The last event of this id belongs to the tap just made. Its score is text, so it is
            // parsed without regard to the machine's culture.
            return float.Parse(game.BiEvents(204682020)[^1].GetString("levelScore"), CultureInfo.InvariantCulture);
        }
    }

    [Fact]
    public void A_move_is_weighed_against_the_one_before_it_and_the_first_against_nothing()
    {
        // One red cube to find, and seven boosters that each take a point off: the score starts below zero.
        using var game = TestGame.InLevel("colours orange; goals red 1; | * * * * * * *; | b b y g g y b");
        var report = game.Scene.Report;

        game.TapCell(0, 0).Settle();
        // The first move has no earlier score to be compared with, so it isn't counted as one
        // without meaning.
        Assert.Equal((-2, 0, 0), (report.LevelScore, report.OffsetLevelScore, report.NoMeanStep));

        // The green pair lies outside the two columns that moved. Clearing it leaves the score at
        // -2, an offset of 0 from the move before, and now NoMeanStep goes up to 1.
        game.TapCell(3, 0).Settle();
        Assert.Equal((-2, 0, 1), (report.LevelScore, report.OffsetLevelScore, report.NoMeanStep));
    }

    [Fact]
    public void Taps_on_lone_cubes_gaps_obstacles_and_cages_cost_nothing()
    {
        // The columns tapped are a lone blue, a gap, a crate, a caged red and a red whose one red
        // neighbour is the caged one. The green pair isn't tapped: it gives the board a possible
        // move, without which it would be shuffled.
        using var game = TestGame.InLevel(Endless + "cell c red cage; | b # 1 c r g g");
        for (var column = 0; column < 5; column++)
            game.TapCell(column, 0).Wait(0.5);
        Assert.Equal((20, "b#xrrgg"), (game.Scene.MoveCount, game.BoardText()));
    }

    [Fact]
    public void During_a_fall_only_groups_beside_it_can_be_tapped()
    {
        using var game = TestGame.InLevel(Endless + "| b b # #; | y g # #; | r r g g");
        // Clearing the red pair makes columns 0 and 1 fall. Four frames later the tap at row 1,
        // where the blue pair is going to land, costs nothing. The green pair at rest beside them
        // can be tapped at once, bringing 19 down to 18.
        game.TapCell(0, 0).Step(4).TapCell(0, 1);
        Assert.Equal(19, game.Scene.MoveCount);
        game.TapCell(3, 0);
        Assert.Equal(18, game.Scene.MoveCount);
    }

    [Fact]
    public void A_touch_that_begins_on_a_control_or_under_the_blocker_misses_the_board()
    {
        using var game = TestGame.InLevel(Endless + "| r r b");
        var control = ViewFactory.Instance.UICanvas?.Add(Kit.Area(100, 100).At(0, 400).With(new HitArea()));
        // The drag ends on a cell of the red pair, but a touch belongs to whatever it began on.
        // The tap after it is stopped by the blocker instead, and the one count of 20 covers both.
        game.Drag(control!.ScreenPosition, LevelManager.Slots[0].Node.ScreenPosition);
        SceneTestEx.Post(Const.Event.NOTICE_CHANGE_SWALLOW, true);
        game.TapCell(0, 0);
        Assert.Equal(20, game.Scene.MoveCount);
    }

    // Only state 1 arms a prop; every other state, as the bars and the prop controller send them, puts it away.
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Prop_mode_is_entered_with_state_one_and_left_with_any_other(int state, bool isArmed)
    {
        using var game = TestGame.InLevel(Endless + "| r r b", number: 30);
        game.Scene.SetPropState(state);
        game.Wait(0.5);
        Assert.Equal((isArmed, isArmed), (game.Scene.IsInPropMode, game.Scene.PropView.Overlay.ActiveSelf));
    }

    [Fact]
    public void The_back_key_leaves_prop_mode_before_it_asks_to_quit()
    {
        using var game = TestGame.InLevel(Endless + "| r r b", number: 30);
        game.Scene.PropView.Arm(0);
        Assert.True(game.Scene.IsInPropMode);
        game.Back().Wait(0.5);
        Assert.False(game.Scene.IsInPropMode || game.IsOpen<GameQuitWindow>());
        // Leaving prop mode has to put the cubes back on the default layer, not just clear the
        // flag.
        Assert.Equal(Layers.Default, LevelManager.Slots[0].Shape?.Node.EffectiveLayer);
        Assert.True(game.Back().IsOpen<GameQuitWindow>());
    }

    [Fact]
    public void A_board_without_a_group_is_shuffled_and_then_playable()
    {
        using var game = TestGame.InLevel(Endless + "| r b r g");
        game.Settle();
        Assert.Contains("rr", game.BoardText());
        // On a board of one row the index in the text is the column. There are two reds, now side
        // by side, so the first one found belongs to the pair.
        Assert.Equal(19, game.TapCell(game.BoardText().IndexOf('r'), 0).Scene.MoveCount);
    }

    [Theory]
    [InlineData(1500, 1)]
    [InlineData(2000, 2)]
    [InlineData(9000, 3)]
    public void Stars_light_at_their_scores(int score, int stars)
    {
        using var game = TestGame.InLevel(Endless + "| r r");
        // The score is added by notice to a level that has none yet, so the stars depend on this
        // number alone.
        SceneTestEx.Post(Const.Event.NOTICE_ADD_SCORE, score);
        Assert.Equal(stars, game.Wait(1).Scene.StarCount);
    }

    // A player driven from outside waits for that line before each tap, so it must come first, and tell the truth.
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void The_log_says_that_the_board_rests_before_each_of_the_bots_taps(int level)
    {
        using var game = TestGame.InLevel(level);
        List<(string Logged, string Shown)> taps = [];
        // Both texts are taken at the moment an input is fed in. Last throws if no such line has
        // been logged yet, so a tap that came before its line fails the test.
        game.Feeding += _ =>
            taps.Add(
                (
                    game.LogLines.Last(line => line.Contains("The board rests")),
                    $"Info: The board rests with {game.Scene.MoveCount} moves left, score {game.Scene.CurrentScore}."
                )
            );
        var played = new LevelBot(game).PlayOn(seed: 1);
        Assert.True(played.IsWon);
        // Inputs may outnumber moves, as not every touch has to cost one, but there can't be
        // fewer.
        Assert.InRange(taps.Count, played.Moves, int.MaxValue);
        Assert.All(taps, tap => Assert.Equal(tap.Shown, tap.Logged));
    }
}
