/*
 * Plays the fireworks bar of a level: boosters fill it, a tap on the full bar enters prop mode,
 * and a tap on a cell then launches the volley. InLevel enters a level with the plans that the
 * test gives, and Charge sets off the corner rocket and waits until the bar reports that it is
 * full. After that the tests look at the board, the goals and the scene's mode, and at the event
 * sent once for each volley.
 */
namespace Cubby.Game.Tests;

public class FireworksTests
{
    /// <summary>
    /// Rows run from the top down, so the rocket H is at (0, 3) and the cell (2, 1) is a red cube.
    /// Refills are orange, so a cleared colour does not come back.
    /// </summary>
    const string Board = "colours orange; goals crate 9; | H g g g; | r r b 1; | b y r y; | 1 g b 1";
    const string Bar = "fireGraph";

    [Fact]
    public void Boosters_charge_the_bar_and_its_fireworks_clear_a_colour_once()
    {
        using var game = InLevel("plan_fireworks_max=1");
        // The bar is still empty, so the tap only brings up a tip.
        game.Tap(Bar);
        Assert.True(game.IsOpen<HallTipWindow>() && !game.Scene.IsInPropMode);

        Charge(game);
        Assert.True(game.Tap(Bar).Scene.IsInPropMode);
        // A second tap on the bar leaves prop mode again without using up the charge.
        Assert.False(game.Wait(0.3).Tap(Bar).Scene.IsInPropMode);
        // The cell (0, 0) is a crate, which is no target for the fireworks, so the mode stays on.
        game.Wait(0.3).Tap(Bar).TapCell(0, 0);
        Assert.True(game.Scene.IsInPropMode);

        game.TapCell(2, 1).Settle();
        Assert.DoesNotContain('r', game.BoardText());
        // Of the 20 moves only the charging rocket took one; the volley itself is free.
        Assert.Equal((19, 1), (game.Scene.MoveCount, game.BiEvents(204682049).Count));
        Assert.False(game.Tap(Bar).Scene.IsInPropMode);
        Assert.False(game.Wait(3).Scene.InfoView.Fireworks.IsFull);
    }

    [Fact]
    public void Each_further_booster_of_a_move_gives_one_more()
    {
        using var game = InLevel("", "colours orange; goals crate 9; | H g V g V; | r r b b r");
        game.TapCell(0, 1).Settle();
        // The tapped rocket gives 1, and each of the two rockets it sets off gives 2.
        Assert.Equal(1 + 2 + 2, game.Scene.InfoView.Fireworks.CollectEnergySum);
    }

    [Fact]
    public void Planes_go_to_the_tapped_cell_and_to_the_goals()
    {
        using var game = Charge(InLevel("plan_fireworks_max=1 plan_fireworks_type=2 plan_fireworks_plane_count=3"));
        game.Tap(Bar).TapCell(1, 1).Settle();
        // One of the three planes takes the tapped yellow cube, leaving one of two, and the others
        // hit a crate each: 9 - 2 = 7.
        Assert.Equal(7, game.Scene.Goals.GetGoalCount(GoalType.Crate));
        Assert.Equal(1, game.BoardText().Count(cell => cell == 'y'));
    }

    [Theory]
    [InlineData("plan_fireworks_type=1")]
    [InlineData("plan_fireworks_type=2 plan_fireworks_plane_count=1")]
    public void A_volley_ends_although_its_target_is_in_use(string plans)
    {
        using var game = Charge(InLevel("plan_fireworks_max=1 " + plans));
        game.Tap(Bar).TapCell(2, 1);
        // The target is marked as in use after the launch, and the volley must still finish within
        // the limit, with no plane left in flight.
        LevelManager.GetSlot(2, 1)?.SetUsing();
        game.Settle(limitSeconds: 6);
        Assert.Equal((0, 1), (FlyPlaneAni.CurrentCount, game.BiEvents(204682049).Count));
    }

    [Fact]
    public void Planes_without_any_target_give_the_board_back()
    {
        using var game = Charge(
            InLevel(
                "plan_fireworks_max=1 plan_fireworks_type=2",
                "goals crate 9; cell w red wall=a capacity=9 matchType=blue; | H r r; | w 3 3; | 3 3 3"
            )
        );
        game.Tap(Bar).TapCell(0, 1).Settle(limitSeconds: 6);
        Assert.Single(game.BiEvents(204682049));
    }

    [Fact]
    public void A_prop_pressed_while_the_board_moves_is_refused_and_leaves_the_bar_working()
    {
        using var game = Charge(InLevel("plan_fireworks_max=1"));
        // Two steps into the blast the board is still moving when the hammer is pressed.
        game.TapCell(0, 2).Step(2).Tap("hammer", limitSeconds: 0);
        Assert.False(game.Scene.IsInPropMode);
        Assert.Null(game.Scene.BottomView.Buttons[0].Node.Layer);
        Assert.True(game.Settle().Tap(Bar).Scene.IsInPropMode);
    }

    [Theory]
    [InlineData("plan_fireworks_type=0")]
    [InlineData("plan_fireworks_level=25")]
    public void The_plan_can_keep_the_bar_away(string plans)
    {
        // InLevel puts plan_fireworks_level=1 first, so the second case relies on the later value,
        // 25, winning; the level entered is 24.
        using var game = InLevel(plans);
        Assert.False(game.Shows(Bar));
    }

    /// <summary>
    /// The plans are set before the level is entered, and the caller's come last so that they can
    /// override the default.
    /// </summary>
    static TestGame InLevel(string plans, string source = Board) =>
        TestGame.WithModels().WithPlans("plan_fireworks_level=1 " + plans).EnterLevel(source, 24).PassBanner();

    // The boards have a row rocket in their top left corner.
    static TestGame Charge(TestGame game) =>
        game.TapCell(0, LevelManager.GridHeight - 1).RunUntil(() => game.Shows("collectSuccessObj")).Settle();
}
