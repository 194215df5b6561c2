/*
 * Checks when the game points out a helpful move in a TipGuideWindow and what a tap does while it
 * is open. InLevel loads a plan that allows both kinds of hint from level 3 to 10 and then enters
 * the level; the tests waste moves on pairs at the right, which a column of # keeps apart from the
 * rest, and watch for the window. The move count, which starts at 20, tells whether a tap was
 * played or swallowed.
 */
namespace Cubby.Game.Tests;

public class HintTests
{
    // The pairs on the right are moves that change nothing else.
    const string IdleBoosters = "goals purple 9; | H V # r r; | b 3 # g g; | * b # y y";

    [Fact]
    public void Boosters_left_side_by_side_for_two_moves_are_pointed_out_once()
    {
        using var game = InLevel(IdleBoosters);
        Assert.False(game.TapCell(3, 0).Settle().IsOpen<TipGuideWindow>());
        Assert.True(game.TapCell(3, 0).Settle().IsOpen<TipGuideWindow>());
        // A tap that comes at once is swallowed, and the hint stays open.
        Assert.True(game.TapCell(0, 2).IsOpen<TipGuideWindow>());

        game.Wait(1).TapCell(3, 0);
        // After a second the tap closes the hint but is not played: only the first two moves
        // count, 20 - 2 = 18.
        Assert.Equal((false, 18), (game.IsOpen<TipGuideWindow>(), game.Scene.MoveCount));
        // The boosters still lie side by side, but they have been pointed out already.
        Assert.False(game.TapCell(3, 0).Settle().IsOpen<TipGuideWindow>());
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("B", true)]
    [InlineData("R", false)]
    public void Wasted_moves_bring_a_hint_at_cubes_that_would_help_and_its_tap_is_played(string crate, bool isHinted)
    {
        using var game = InLevel(
            $"goals {(crate == "1" ? "crate" : "coloredcrate")} 5; | b # r r; | b # g g; | {crate} # y y"
        );
        // The plan's no_mean_time is 3, so two wasted moves are not enough and the third brings
        // the hint.
        Assert.False(game.TapCell(2, 0).Settle().TapCell(2, 0).Settle().IsOpen<TipGuideWindow>());
        Assert.Equal(isHinted, game.TapCell(2, 0).Settle().IsOpen<TipGuideWindow>());

        game.Wait(1.1).TapCell(0, 2).Settle();
        // Here the tap on the hinted cubes closes the window and is played as well, the fourth
        // move: 20 - 4 = 16. Without a hint, as for R, it is an ordinary move with the same count.
        Assert.Equal((false, 16), (game.IsOpen<TipGuideWindow>(), game.Scene.MoveCount));
        Assert.Null(game.Scene.InfoView.Goal.Layer);
    }

    // The group is found from its top left cube, which comes last in its own order and so wins over the others.
    [Fact]
    public void A_group_beside_goals_in_several_places_is_pointed_at_from_its_last_cell_in_the_groups_order()
    {
        using var game = InLevel("goals crate 5; | b b # r r; | 1 b # g g; | 1 b # y y");
        game.TapCell(3, 0).Settle().TapCell(3, 0).Settle().TapCell(3, 0).Settle();

        Assert.True(game.IsOpen<TipGuideWindow>());
        var hand = game.NodesNamed("hand").Single();
        // The hand must be at the top left cube (0, 2), although the group's cubes at (1, 1) and
        // (1, 0) touch the crates too.
        Assert.InRange(Vector2.Distance(LevelManager.GetSlot(0, 2)!.WorldPosition, hand.WorldPosition), 0, 0.01f);
    }

    [Fact]
    public void No_hint_comes_outside_the_planned_levels()
    {
        // Level 11 is just past the plan's end_level of 10.
        using var game = InLevel(IdleBoosters, level: 11);
        Assert.False(game.TapCell(3, 0).Settle().TapCell(3, 0).Settle().IsOpen<TipGuideWindow>());
    }

    // A driven player repeats the bot's taps, and taps that a hint swallows depend on how quickly they come.
    [Fact]
    public void The_bot_reads_a_hint_before_it_taps_rather_than_tapping_until_the_hint_may_close()
    {
        using var game = InLevel(IdleBoosters);
        var taps = 0;
        // Counts the inputs that are fed while the hint is open; a bot that tapped on blindly
        // would exceed the upper bound of 2.
        game.Feeding += _ => taps += game.IsOpen<TipGuideWindow>() ? 1 : 0;
        new LevelBot(game).PlayOn(seed: 1);
        Assert.InRange(taps, 1, 2);
    }

    static TestGame InLevel(string source, int level = 5)
    {
        var game = TestGame.WithModels();
        // The plan is put into the model before the level is entered.
        LayerConfigModel.Instance.SetServerNewItemConfig(
            Json.TryParse(
                """
                {"plan_tip": {"plan_tip_use_mix": {"switch": "1", "start_level": 3, "end_level": 10},
                              "plan_tip_goal": {"switch": "1", "start_level": 3, "end_level": 10, "no_mean_time": 3}}}
                """
            )
        );
        return game.EnterLevel("colours orange; " + source, level).PassBanner();
    }
}
