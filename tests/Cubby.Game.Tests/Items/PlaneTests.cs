/*
 * Follows paper planes from the hit that launches them to their landing, using loaded boards and
 * simulated time. Most tests strike a plane box through LevelManager.TryUseShape and let the game
 * run; the last ones drive a single flier or path directly. FlyPlaneAni keeps a static count of
 * planes in the air, which must return to zero, and cells marked by IsChoose must be released, or
 * later launches and levels would inherit them.
 */
namespace Cubby.Game.Tests;

/// <summary>Paper planes: where they fly, and that every launch gives the board and the taps back.</summary>
public sealed class PlaneTests
{
    [Fact]
    public void Planes_spread_over_the_goals_of_the_highest_priority_first()
    {
        using var board = TestBoard.Of("X#1bJ1g", "goals crate 2, jelly 1, blue 1; cell X PaperPlane thick=3");
        var taps = board.Record(Const.Event.NOTICE_CHANGE_SWALLOW);

        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);

        // Three planes serve two crates and one jelly, so cells 2, 4 and 5 are emptied. Blue is a
        // goal as well, but no plane is left for it and its cube stays.
        Assert.Equal("_#_b__g", board.Settle().Rows);
        // Taps are swallowed once and given back once, not once for each plane.
        Assert.Equal([true, false], taps);
    }

    [Theory]
    [InlineData("X#")]
    [InlineData("Xb")]
    [InlineData("Xbbbbbbb")]
    public void A_launch_ends_however_few_targets_and_however_many_hits_it_gets(string row)
    {
        using var board = TestBoard.Of(row, "cell X FlyPlane thick=9");
        for (var hit = 0; hit < 4; hit++)
            LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);
        // Removes what is left of the box after four of its nine layers, so that it must also
        // finish cleanly when it is destroyed with launches under way. The shape may already be
        // gone, hence the null check.
        board[0, 0].Shape?.Destroy();

        board.Settle().Game.Wait(5);

        Assert.Equal(0, FlyPlaneAni.CurrentCount);
        // Beyond the planes themselves, a cell that was marked as a target must be freed, and
        // every cube of even the longest row has to be gone.
        Assert.All(LevelManager.Slots, slot => Assert.True(slot is { IsChoose: false, Shape: null or Wall }));
    }

    [Fact]
    public void A_parcel_shows_its_box_until_its_first_hit_and_then_only_its_plane_springing_to_its_size()
    {
        using var board = TestBoard.Of("Xbbb", "cell X FlyPlane thick=2");
        var (box, plane) = (board[0, 0].Shape!.Body.FindDeep("box")!, board[0, 0].Shape!.Body.FindDeep("plane")!);
        Assert.Equal((true, false), (box.ActiveSelf, plane.ActiveSelf));

        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);
        // The plane appears at half size in the same instant as the box disappears, and 0.35 s is
        // enough for it to reach full size.
        Assert.Equal((false, true, new Vector2(0.5f)), (box.ActiveSelf, plane.ActiveSelf, plane.Scale));

        board.Game.Wait(0.35);
        Assert.Equal(Vector2.One, plane.Scale);
    }

    [Fact]
    public void A_level_left_in_mid_flight_leaves_no_planes_to_the_next()
    {
        using var board = TestBoard.Of("Xbbb", "cell X PaperPlane thick=3");
        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);
        // At 1.2 s the first plane has left, at about 1.1 s, while the others still wait for their
        // turn. Loading the next level therefore has to drop both those in the air and those still
        // to come.
        board.Game.Wait(1.2);

        board.Load("r").Game.Wait(4);

        Assert.Equal(0, FlyPlaneAni.CurrentCount);
    }

    [Fact]
    public void A_duck_that_the_last_moves_plane_brings_down_wins_the_level()
    {
        using var game = TestGame.InLevel("moves 1; goals duck 1; cell X PaperPlane thick=1; | DV; | bX");
        // The tap spends the one move there is. Running until some window opens shows which
        // verdict comes first: the level must wait for the plane to land rather than offer more
        // moves at a count of zero.
        game.TapCell(1, 1).RunUntil(() => ViewFactory.Instance.OpenWindows.Any());
        Assert.False(game.IsOpen<GameNoMovesWindow>());
        Assert.True(game.Scene.Goals.IsComplete());
    }

    // The box warms up for 0.9 s; then its planes leave one every 0.2 s, each on a high arc that takes some time.
    [Theory]
    [InlineData(1.05, 0)]
    [InlineData(1.15, 1)]
    [InlineData(1.35, 2)]
    [InlineData(1.55, 3)]
    public void A_boxs_planes_leave_after_its_warm_up_one_by_one(double seconds, int flying)
    {
        using var board = TestBoard.Of("X#bbb", "goals blue 3; cell X PaperPlane thick=3");

        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);
        board.Game.Wait(seconds);

        // Planes still waiting are inactive and don't count. Departures fall at about 1.1, 1.3 and
        // 1.5 s, and each case looks 0.05 s to one side of one of them.
        Assert.Equal(flying, Stage.Current.Root.GetAllInChildren<FlyPlaneAni>().Count(plane => plane.Node.IsActive));
        board.Settle();
    }

    // The part that turns keeps its size; the picture within it is a firework's at four fifths.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0.8f)]
    public void A_flier_turns_its_nose_part_and_scales_the_picture_within_it(bool isFirework, float scale)
    {
        using var board = TestBoard.Of("r...b");
        // This flier is spawned without a box, so the test enters it in the static count by hand.
        FlyPlaneAni.AddCurrentCount(1);
        var flier = FlyPlaneAni.Spawn("items/paper_plane", "UIeffect_paperplane_fly", board[0, 0].WorldPosition);

        flier.SetTargetItem(board[4, 0], isFirework ? FlyPlaneAni.AniType.Fireworks : FlyPlaneAni.AniType.Normal);
        board.Game.Wait(0.3);

        var nose = flier.Node.Find("RocketTransform")!;
        Assert.Equal((1f, scale), (nose.Scale.X, nose.Find("realRocketTran")!.Scale.X));
        Assert.NotEqual(0, nose.Rotation);
        board.Settle();
    }

    [Fact]
    public void A_curve_driven_plane_swings_out_and_up_then_rests_on_its_cell()
    {
        using var board = TestBoard.Of("r...b");
        var start = board[0, 0].WorldPosition;
        var target = board[4, 0];
        var plane = board.Game.Stage.Root.Add(new Node("plane").At(start)).Add<PaperPlaneFlyAnim>();

        plane.Init(target);
        board.Game.Wait(0.5);
        // Half a second in, the plane is 3 units to the side away from its target and 3 up, so it
        // doesn't head straight for the cell. The tolerance is wide here because it is still
        // moving, and tight once it rests.
        Assert.Equal(start + new Vector2(-3, 3), plane.Node.WorldPosition, (a, b) => Vector2.Distance(a, b) < 0.1f);

        board.Game.Wait(1.5);
        Assert.Equal(target.WorldPosition, plane.Node.WorldPosition, (a, b) => Vector2.Distance(a, b) < 1e-3f);
    }

    [Fact]
    public void A_path_in_no_steps_takes_no_time_and_one_in_steps_takes_their_length_at_its_speed()
    {
        using var board = TestBoard.Of("r");
        var node = board.Game.Stage.Root.Add(new Node("flier"));
        var (start, end) = (Vector2.Zero, new Vector2(6, 0));

        Assert.Equal(0, FlySequence.GetSequence(node, start, start, end, end, 0, 13).T);
        Assert.Equal(6 / 13f, FlySequence.GetSequence(node, start, start, end, end, 60, 13).T, 1e-4f);
    }
}
