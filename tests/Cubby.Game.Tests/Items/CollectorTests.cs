/*
 * Clears red groups near collectors and checks how the cubes are shared out, what a full collector
 * does to the board and how it returns to rest. Remaining counts down from the capacity as cubes
 * arrive: a rocket at 0 leaves and sweeps its line, a robot drives its line and starts again at
 * its capacity, and a dial blasts its wall open. Tests of the stages in between run until
 * Remaining reaches 0 and watch from there; the others let the board settle and read its rows.
 */
namespace Cubby.Game.Tests;

/// <summary>Space rockets, robots and walls of dynamite: who gets a cube, and what happens when they are full.</summary>
public sealed class CollectorTests
{
    const string Rocket = "cell A blaster:red:right capacity=2";
    const string Robot = "cell C SharkItem capacity=2 matchType=red direction=right";

    [Theory]
    [InlineData("", 3, 0, 5, 9)]
    [InlineData("", 6, 0, 2, 9)]
    [InlineData("goals red 1", 6, 3, 5, 9)]
    public void Cubes_go_to_the_goal_or_else_to_rockets_then_walls(
        string goal,
        int cubes,
        int first,
        int wall,
        int robot
    )
    {
        using var board = TestBoard.Of(
            $"+#####/A#W#C#/{new string('r', cubes).PadRight(6, '#')}",
            $"{goal}; cell A blaster:red:up capacity=3; cell W blue wall=a capacity=5 matchType=red;"
                + "cell C SharkItem capacity=9 matchType=red direction=up"
        );
        var dial = board.Game.Step(2).Stage.Find<Firecracker>();
        var rocket = board[0, 1].Shape as Champagne;

        board.Clear(0, 0).Game.Wait(2);

        // Three cubes fill the rocket. Six fill it and leave three for the wall, 5 - 3 = 2. With a
        // red goal all six go there, although it asks for one, and the robot gets none in any
        // case.
        Assert.Equal((first, wall, robot), (rocket?.Remaining, dial?.Remaining, Remaining(board[4, 1])));
    }

    [Fact]
    public void Rockets_fill_in_their_order_and_one_that_is_destroyed_takes_no_more()
    {
        using var board = TestBoard.Of(
            "+++/ACE/rr#",
            "cell A blaster:red:up capacity=5 order=3; cell C blaster:red:up capacity=5 order=2; cell E blaster:red:up capacity=5"
        );
        board[2, 2].Shape?.Destroy();

        board.Settle().Clear(0, 0).Game.Wait(2);

        // Both cubes go to the middle rocket, 5 - 2 = 3, since its order 2 comes before the left
        // one's 3. The destroyed third rocket takes neither.
        Assert.Equal((5, 3), (Remaining(board[0, 1]), Remaining(board[1, 1])));
    }

    [Fact]
    public void A_sweep_destroys_all_but_what_has_to_stay()
    {
        using var board = TestBoard.Of(
            "A+3cDUCT/rr##11##",
            $"goals crate 1, frame 1, switchitem 2; {Rocket}; {Robot}; cell c blue cage; cell U UfoItem; cell T SwitchItem"
        );

        board.Clear(0, 0).Settle();

        // The crate, the caged cube and the switch go with the rocket, while D, the helicopter and
        // the robot are left standing.
        Assert.Equal("____xxx_", board.Rows.Split('/')[0]);
        // The board has one switch and the goal asks for two, so one is still missing after the
        // sweep.
        Assert.Equal(1, board.Goals.GetRemainGoalCount());
    }

    [Fact]
    public void A_full_rocket_hides_as_its_launch_carries_it_off_and_sweeps_a_second_later()
    {
        using var board = TestBoard.Of("A+##/rr##", Rocket);
        var view = board[0, 1].Shape!.Body.Find("effect_spacerocket_red")!;

        board.Clear(0, 0);
        // Stepped frame by frame to stop at the moment the view hides; the limit of 600 keeps a
        // view that never hides from hanging the test.
        for (var frame = 0; view.ActiveSelf && frame < 600; frame++)
            board.Game.Step();
        var launch = Stage
            .Current.Root.GetAllInChildren<Effect>()
            .Single(effect => effect.Node.IsActive && effect.Node.Name == "effect_spacerocket_launch_red");
        // The launch hangs beside the cells and not on the rocket, whose shape is still in its
        // cell at this point and leaves it later.
        Assert.Equal(board[0, 1].Node.Parent, launch.Node.Parent);
        Assert.IsType<Champagne>(board[0, 1].Shape);

        board.Game.Wait(1.1f);
        Assert.Null(board[0, 1].Shape);
    }

    [Fact]
    public void Every_robot_counts_a_cube_then_hits_its_line_and_starts_again()
    {
        using var board = TestBoard.Of("C21c/C1##/rr##", $"{Robot}; cell c blue cage");

        // Two cubes fill both robots of capacity 2, so each cube is counted by both; shared out,
        // they would give one each and neither would drive.
        board.Clear(0, 0).Settle();

        // Each thing on a line takes one hit: the crate of 2 is still there, both crates of 1 are
        // gone, and the cage has opened and left its blue cube.
        Assert.Equal("xx_b/x_##/__##", board.Rows);
        Assert.Null(board[3, 2].LockNode);
        Assert.Equal((2, 2), (Remaining(board[0, 1]), Remaining(board[0, 2])));
    }

    [Fact]
    public void A_robot_passes_a_bubble_on_an_empty_cell_by()
    {
        using var board = TestBoard.Of("Cd/rr", $"{Robot}; cell d Empty bubble");
        var (robot, bubble) = ((SharkItem)board[0, 1].Shape!, board[1, 1].LockNode!);
        board.Clear(0, 0).Game.RunUntil(() => robot.Remaining == 0);

        var touched = false;
        // The bubble is looked at on each frame, since a shake would be over by the end. The run
        // stops at a change of scale or when the robot is back at its capacity of 2.
        board.Game.RunUntil(() => (touched |= bubble.Body.Scale != Vector2.One) || robot.Remaining == 2);

        Assert.Equal((false, true), (touched, board[1, 1].IsEmpty));
    }

    [Fact]
    public void A_robot_drives_its_line_and_leaves_no_trail_of_its_own()
    {
        using var board = TestBoard.Of("C1b/rr#", Robot);
        var robot = (SharkItem)board[0, 1].Shape!;
        board.Clear(0, 0).Game.RunUntil(() => robot.Remaining == 0);

        var trails = 0;
        // The condition also does the counting: each check adds the trails then active, so one
        // that shows for a single frame is not missed.
        board.Game.RunUntil(() =>
        {
            trails += Stage
                .Current.Root.GetAllInChildren<Effect>()
                .Count(effect => effect.Node.IsActive && effect.Name == "effect_FloorMoppingRobot_mop");
            return robot.Remaining == 2;
        });

        Assert.Equal((0, "x__/__#"), (trails, board.Rows));
    }

    [Theory]
    [InlineData("rrA+")]
    [InlineData("rrbC")]
    public void One_that_faces_the_edge_still_lets_the_last_move_be_judged(string row)
    {
        // Four crates are asked for and the only move cannot bring them, so the level has to end
        // in a window once the collector is done.
        using var game = TestGame.InLevel($"moves 1; goals crate 4; {Rocket}; {Robot}; | 1111; | {row}");

        // No window may open while the full collector is still at work, even with no cell ahead of
        // it to hit.
        game.TapCell(0, 0).Wait(1.5);
        Assert.Empty(ViewFactory.Instance.OpenWindows);

        game.RunUntil(() => ViewFactory.Instance.OpenWindows.Any());
        Assert.False(FallManager.IsBusy());
    }

    // A robot in the top row that faces up has only its own cell to drive over: it comes back and says nothing of an
    // effect ended, while one facing down tells of its drive over the cell below.
    [Theory]
    [InlineData("up", 0)]
    [InlineData("down", 1)]
    public void A_robot_with_no_cell_ahead_comes_back_without_telling_of_an_ended_effect(string facing, int told)
    {
        using var board = TestBoard.Of("C#/rr", $"cell C SharkItem capacity=2 matchType=red direction={facing}");
        var robot = (SharkItem)board[0, 1].Shape!;
        board.Clear(0, 0).Game.RunUntil(() => robot.Remaining == 0);
        // Recording begins once the robot is full, so notices from the cubes' collection are not
        // counted with those of its drive.
        var ended = board.Record(Const.Event.NOTICE_COLLECTION_ANI_FINISH);

        board.Settle();

        Assert.Equal((told, 2), (ended.Count, robot.Remaining));
    }

    [Fact]
    public void A_wall_of_any_outline_shields_its_items_until_its_one_dial_is_full()
    {
        const string wall = "wall=a capacity=2 matchType=red";
        // The three cells of wall a form an L with a gap in the corner, and under it are two blue
        // cubes and a duck that already lies on the floor.
        using var board = TestBoard.Of("#W##/WErr", $"goals duck 1; cell W blue {wall}; cell E Duck1 {wall}");
        board.Game.Wait(1);
        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);
        // The hit on the lower left cell reaches the wall and not the cube, so nothing on the
        // board has changed.
        Assert.Equal("#b##/bxrr", board.Rows);
        Assert.Single(board.Game.Stage.Root.GetAllInChildren<Firecracker>());

        board.Clear(2, 0).Game.Wait(6);

        Assert.All(LevelManager.Slots, slot => Assert.False(slot.IsCovered || slot.LockNode is not null));
        // A cube that was under the wall has to be fully visible again, not just free to use.
        Assert.Equal(1, board[0, 0].Shape?.Body.Alpha);
        Assert.True(board.Goals.CheckGoalIsFull());
    }

    [Fact]
    public void A_full_dial_frees_its_wall_in_the_blast_and_goes_once_the_blast_has_burnt_out()
    {
        using var board = TestBoard.Of("W#/rr", "cell W blue wall=a capacity=2 matchType=red");
        var dial = board.Game.Step(2).Stage.Find<Firecracker>()!;

        board.Clear(0, 0).Game.RunUntil(() => dial.Remaining == 0);
        // The wall holds until shortly before the blast: it is there at 1.7 s and gone at 1.8 s
        // after the last cube. The dial hides with it but lives on, and at 3.75 s it is gone as
        // well.
        board.Game.Wait(1.7);
        Assert.IsType<ItemWall>(board[0, 1].LockNode);

        board.Game.Wait(0.1);
        Assert.Null(board[0, 1].LockNode);
        Assert.Equal((false, false), (dial.IsGone, dial.Body.IsActive));

        board.Game.Wait(1.95);
        Assert.True(dial.IsGone);
    }

    /// <summary>
    /// A board with a collector in its second row, and the name of its view. The view is worn as play wears it (its
    /// clip, its shake, a part turned and grown, something hung on it), goes back to its pool when the collector leaves,
    /// and the same level again takes the same view, as it was first made and with nothing added.
    /// </summary>
    [Theory]
    [InlineData("+#/A#/rr", "cell A blaster:red:up capacity=5", "effect_spacerocket_red")]
    [InlineData("A+##/rr##", "cell A blaster:green:left capacity=5", "effect_spacerocket_green")]
    [InlineData("C#/rr", "cell C SharkItem capacity=2 matchType=red direction=right", "effect_red_FloorMoppingRobot_R")]
    [InlineData(
        "C#/rr",
        "cell C SharkItem capacity=2 matchType=blue direction=down",
        "effect_blue_FloorMoppingRobot_DOWN"
    )]
    public void A_collectors_view_comes_from_its_pool_and_goes_back_to_it_clean(string rows, string cell, string name)
    {
        using var board = TestBoard.Of(rows, cell);
        var item = board.Game.Step(2).Stage.Find<CollectItem>()!;
        var view = item.Body.Find(name)!;
        var parts = view.SelfAndDescendants().Skip(1).ToList();
        // Copied into a list right away, so that it keeps the values of the untouched view. Left
        // as a query it would be read at the end and compare the parts with themselves.
        var fresh = parts.Select(part => (part.Position, part.Scale, part.Rotation, part.ActiveSelf)).ToList();
        Assert.True(Pool.UseOf(view) > 0, "Not from a pool");

        item.Shake();
        board.Game.Step();
        parts[^1].Rotation = 30;
        // The growth runs for ten seconds and the collector is removed long before that, so an
        // unfinished tween goes back with the view and has to be stopped.
        parts[^1].ScaleTo(3, 10);
        parts[^1].Add(new Node("left over"));
        board.Game.Step();
        item.Remove();
        board.Game.Wait(0.5);
        Assert.Equal((false, true), (view.IsActive, view.Parent?.Get<Pool>() is not null));

        board.Load(rows, cell).Game.Step(2);
        var again = board.Game.Stage.Find<CollectItem>()!.Body.Find(name)!;
        // The values are worth comparing only if it is the very same view. The list of parts then
        // shows that the added node is gone, and the values that turn and growth were undone.
        Assert.Same(view, again);
        Assert.Equal(parts, again.SelfAndDescendants().Skip(1));
        Assert.Equal(fresh, parts.Select(part => (part.Position, part.Scale, part.Rotation, part.ActiveSelf)));
        Assert.DoesNotContain(again.GetAllInChildren<ClipPlayer>(), player => player.IsPlaying);
    }

    /// <summary>
    /// Gives null when the cell is empty or holds no collector, so a collector that has left does
    /// not pass for one with 0 remaining.
    /// </summary>
    static int? Remaining(Slot slot) => (slot.Shape as CollectItem)?.Remaining;
}
