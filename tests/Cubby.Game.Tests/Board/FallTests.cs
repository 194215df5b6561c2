/*
 * Plays falls on small boards frame by frame and checks the cells, the drawn nodes and the events
 * sent. A test clears a cell or takes a hold, steps or waits, and then lets the board settle. The
 * model runs ahead of the picture, so a cell can hold its new cube long before the node arrives,
 * and a finish is sent only once the board is at rest. Recorders are attached before the action,
 * or they would miss its events.
 */
namespace Cubby.Game.Tests;

public class FallTests
{
    const string Header = "goals red 30; colours red blue green";
    /// <summary>
    /// Nine by nine with gaps at the edges and in the middle; the random taps below draw their
    /// coordinates to suit this size.
    /// </summary>
    const string Holed = "##.....##/#.......#/........./....#..../...###.../....#..../........./.#.....#./.........";

    [Fact]
    public void The_model_drops_one_cell_a_frame_past_gaps_while_the_picture_follows()
    {
        using var board = TestBoard.Of("b/#/r/r");
        var cube = Assert.IsType<Cube>(board[0, 3].Shape);
        var landings = board.Record(Const.Event.NOTICE_ONE_FALL_FINISH);
        var finishes = board.Record(Const.Event.NOTICE_FALL_FINISH);

        board.Clear(0, 0).Game.Step();
        // The gap costs no frame: the blue cube goes from row 3 straight to row 1 in one step.
        Assert.Equal("_/#/b/_", board.Rows);
        board.Game.Step();
        Assert.Equal("_/#/_/b", board.Rows);
        // The cube is already in the bottom cell, yet its node hasn't left the start.
        Assert.Equal(board[0, 3].WorldPosition, cube.Node.WorldPosition);
        Assert.Empty(finishes);

        board.Settle();
        Assert.Equal(board[0, 0].WorldPosition, cube.Node.WorldPosition);
        Assert.Equal([cube], landings);
        Assert.Single(finishes);
    }

    [Fact]
    public void A_short_fall_lands_while_its_stretch_still_lifts_the_root_and_hops_from_there_to_its_foot()
    {
        using var board = TestBoard.Of("b/_");
        var cube = Assert.IsType<Cube>(board[0, 1].Shape);
        var root = cube.Node.FindDeep("shape_root")!;
        var rest = root.Y;
        var landings = board.Record(Const.Event.NOTICE_ONE_FALL_FINISH);

        var lifted = rest;
        while (landings.Count == 0)
        {
            // Stored before the step, so when the loop ends it holds the height just before the
            // landing frame.
            lifted = root.Y;
            board.Game.Step();
        }

        Assert.True(lifted > rest + 0.01f, $"the root stands at {lifted} as the cube lands");
        Assert.True(root.Y >= lifted, $"the root drops from {lifted} to {root.Y} on landing");
        board.Game.Wait(0.5);
        Assert.Equal(rest, root.Y, 3);
    }

    [Theory]
    [InlineData("in use")]
    [InlineData("stopped")]
    [InlineData("blocked")]
    [InlineData("docked")]
    public void A_hold_keeps_items_up_until_it_is_released(string hold)
    {
        using var board = TestBoard.Of("b/_");
        var (top, bottom) = (board[0, 1], board[0, 0]);
        (Action Take, Action Release) actions = hold switch
        {
            "in use" => (() => FallManager.CollectUseItem(bottom), () => FallManager.RemoveUseItem(bottom)),
            "stopped" => (FallManager.StopFall, FallManager.StartFall),
            "blocked" => (bottom.RejectsFallInside, bottom.AcceptsFallInside),
            _ => (() => top.SetSlotDock(true), () => top.SetSlotDock(false)),
        };

        actions.Take();
        board.Game.Wait(0.5);
        Assert.Equal("b/_", board.Rows);
        actions.Release();
        Assert.Equal("_/b", board.Settle().Rows);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_move_ends_when_its_last_item_lets_go_and_only_then_wakes_items_unless_it_was_a_prop(bool isProp)
    {
        using var board = TestBoard.Of("b_/rr");
        var wakes = board.Record(Const.Event.NOTICE_AWARE_SWITCH_STATE);
        var finishes = board.Record(Const.Event.NOTICE_FALL_FINISH);
        var swallows = board.Record(Const.Event.NOTICE_CHANGE_SWALLOW);
        board.Level.SetPropState(isProp);

        // The test object itself is the holder, and the same object must be passed to let go.
        FallManager.CollectTouchedCube(this, Const.TOAWAKE_TYPE.ITEM);
        board.Clear(0, 0).Game.Wait(1);
        Assert.Empty(wakes.Concat(finishes).Concat(swallows));

        FallManager.RemoveTouchedCube(this, Const.TOAWAKE_TYPE.ITEM);
        board.Game.Wait(1);
        // A normal move sends one wake and one finish; a prop sends only the swallow event.
        Assert.Equal(isProp ? (0, 0, 1) : (1, 1, 0), (wakes.Count, finishes.Count, swallows.Count));
    }

    [Fact]
    public void A_cube_that_is_removed_in_mid_fall_holds_nothing_up_and_comes_back_at_rest()
    {
        using var board = TestBoard.Of("b/_/_/_");
        var cube = Assert.IsType<Cube>(board[0, 3].Shape);
        var handle = cube.Handle;
        // At a cell a frame the model needs three steps, so after six the cube belongs to [0, 0]
        // while its picture is still on the way.
        board.Game.Step(6);

        cube.Destroy();

        Assert.False(FallManager.IsBusy());
        // The same object is reused for the new cube, so the old handle must stop pointing at it,
        // as the last check asks.
        Assert.Same(cube, board[0, 0].ReplaceShape(Const.BALL_RED));
        Assert.False(cube.IsFalling);
        Assert.Null(handle.Shape);
    }

    [Fact]
    public void The_fall_difficulty_passes_on_the_colour_below_five_times_as_often_as_one_beside()
    {
        using var board = TestBoard.Of("b_b/gr_", Header);
        var refill = new Refill(board.Level);
        var draws = Enumerable.Range(0, 7000).Select(_ => refill.DrawColour(board[1, 1], repeatChance: 1)).ToList();
        // Red below weighs 5 and the two blues beside weigh 1 each, so red is expected in 5/7 of
        // 7000 draws, or 5000, with 150 either way for chance. Green touches only at a corner and
        // is never drawn.
        Assert.InRange(draws.Count(bit => bit == Const.BALL_RED), 4850, 5150);
        Assert.DoesNotContain(Const.BALL_GREEN, draws);
    }

    [Fact]
    public void Taps_at_any_moment_leave_a_full_board_at_rest_and_a_seed_repeats_it()
    {
        var games = Enumerable.Range(1, 12).Select(Play).ToList();
        Assert.Equal(games[0], Play(1));
        Assert.Equal(games.Count, games.Distinct().Count());
    }

    [Fact]
    public void An_idle_board_allocates_nothing()
    {
        const int Frames = 200;
        using var board = TestBoard.Of(Holed, Header);
        // The second of waiting lets start-up work finish, so that only idle frames are measured.
        board.Game.Wait(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        board.Game.Step(Frames);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    // Two levels in a row, the first left in mid-fall.
    static string Play(int seed)
    {
        using var board = TestBoard.Of(Holed, Header, new() { Seed = seed });
        var player = new Rng(seed);
        TapAtRandom(board, player, 5);
        // Five taps leave cubes in the air, and loading now shows whether anything of the first
        // level leaks into the second.
        TapAtRandom(board.Load(Holed, Header), player, 60);
        board.Settle();

        var cubes = LevelManager.Slots.Where(slot => !slot.IsWall).ToList();
        // Cell and cube must point at each other and stand at the same place.
        Assert.All(
            cubes,
            slot => Assert.Equal((slot, slot.WorldPosition), (slot.Shape?.Slot, slot.Shape?.Node.WorldPosition))
        );
        // One active cube for each open cell: a stray left from the first level would raise the
        // count.
        Assert.Equal(cubes.Count, board.Game.Stage.Root.GetAllInChildren<Cube>().Count(cube => cube.Node.IsActive));
        Assert.InRange(board.Goals.GetRemainGoalCount(), 0, 29);
        return board.Rows;
    }

    static void TapAtRandom(TestBoard board, Rng player, int taps)
    {
        // A tap may land on a gap or an empty cell, and the random pause lets the next one come in
        // mid-fall.
        for (var tap = 0; tap < taps; tap++)
            board.Clear(player.Range(0, 9), player.Range(0, 9)).Game.Step(player.Range(1, 20));
    }
}
