/*
 * Checks how pieces that leave the board are counted towards a level's goals, chiefly by flights
 * that travel to the goal's icon and lower the remaining count when they land. The flight tests
 * build a small board from text, set pieces off by clearing, hitting or launching them, step the
 * game and then read board.Goals and the recorded notices. Rows in the text run from top to
 * bottom, while board[x, y] counts y from the bottom. The last tests leave flights aside and check
 * scores and connectivity figures worked out from the board.
 */
namespace Cubby.Game.Tests;

public class GoalTests
{
    [Fact]
    public void Pieces_in_flight_cover_a_goal_and_spare_ones_land_without_effect()
    {
        using var board = TestBoard.Of("rrrrr/bbggg", "goals red 3");
        var completions = board.Record(Const.Event.NOTICE_GOAL_COMPLETE);
        var landings = board.Record(Const.Event.NOTICE_COLLECTION_ANI_FINISH);

        // The first call clears the blue pair on the bottom row and the second the five reds above
        // it, so five flights leave for a goal of 3.
        board.Clear(0, 0).Clear(0, 1).Game.Step();
        Assert.Equal(5, board.Goals.GetActiveCollectAnimationsCount(GoalType.SolidColor2));
        // The remaining count drops only on landing, so the level already counts as finished here
        // while its goal is still incomplete.
        Assert.True(LevelManager.IsGameFinsh());
        Assert.False(board.Goals.IsComplete());

        board.Settle().Game.Step();
        // All five land, but the count stops at 0 and completion is announced once, not again for
        // the two spare reds.
        Assert.Equal((0, 1, 5), (board.Goals.GetRemainGoalCount(), completions.Count, landings.Count));
        Assert.False(board.Game.Shows("goalNode"));
    }

    [Fact]
    public void A_batch_starts_from_the_end_nearer_to_its_goal_and_from_the_bottom()
    {
        using var board = TestBoard.Of("r________/_________/rr_r_____", "goals red 9");
        Slot[] cells = [board[0, 0], board[0, 2], board[1, 0], board[3, 0]];
        var flights = cells.Select(_ => new SolidColorCollectStrategyAnim()).ToList();
        foreach (var (flight, cell) in flights.Zip(cells))
            board.Goals.Launch(flight, Assert.IsType<Cube>(cell.Shape), batch: 0);

        board.Game.Step();

        // The X figure counts columns back from the batch's rightmost cell, in column 3, and the Y
        // figure counts rows from the bottom: the cube at (0, 2) gets (3, 2) and the one at (3, 0)
        // gets (0, 0).
        Assert.Equal([(3, 0), (3, 2), (2, 0), (0, 0)], flights.Select(flight => (flight.XDistance, flight.YDistance)));
    }

    [Fact]
    public void Flights_of_their_own_objects_are_laid_out_by_goal_icon_and_a_cube_strategy_lands_them_on_their_target()
    {
        using var board = TestBoard.Of("r________/_________/rr_r_____", "goals red 9");
        var manager = board.Game.Stage.Root.Add(new Node("collect")).Add<CollectManager>();
        Slot[] cells = [board[0, 0], board[0, 2], board[1, 0], board[3, 0], board[0, 0]];
        var flights = cells
            .Select(
                (cell, index) =>
                {
                    var flight = board
                        .Game.Stage.Root.Add(new Node().At(cell.WorldPosition))
                        .Add<NodeCollectAnimation>();
                    flight.Prepare(board.Level, GoalType.SolidColor2, null, cell);
                    // The last is alone under its icon, and a tie starts from the left.
                    (flight.TopPanelGoalId, flight.TargetPosition) =
                        index < 4 ? (0, new Vector2(8, 6)) : (3, new Vector2(cell.WorldPosition.X, 6));
                    manager.Register(flight);
                    return flight;
                }
            )
            .ToList();

        board.Game.Step();

        // The first four share icon 0 and are measured together from column 3. The fifth starts in
        // the same cell as the first but, alone under icon 3, gets a delay of 0 instead of 3.
        Assert.Equal(
            [(3, 0, false), (3, 2, false), (2, 0, false), (0, 0, false), (0, 0, true)],
            flights.Select(flight => ((int)flight.XDelay, (int)flight.YDelay, flight.StartFromLeft))
        );

        var cube = flights[3];
        var start = cube.Node.WorldPosition;
        NodeCollectAnimation.Strategy.StartAnimation(cube);
        // The bend of the path lies a quarter of the way to the target's X and 2.3 below the
        // start; a start at x = 0 would put it at x = 2.
        var middle = new Vector2(start.X - (start.X - 8) / 4, start.Y - 1.8f - 0.5f);
        Assert.True(Vector2.Distance(middle, cube.MiddlePoint) < 1e-4f, $"{cube.MiddlePoint} is no {middle}");
        board.Game.Step(90);
        Assert.True(
            Vector2.Distance(new(8, 6), cube.Node.WorldPosition) < 1e-4f,
            $"It stopped at {cube.Node.WorldPosition}"
        );
        // MoveCompleted has to blank the type, the image scale and the level, or a reused flight
        // would begin with those of its last piece.
        NodeCollectAnimation.Strategy.MoveCompleted(cube);
        Assert.Equal((0, 1f, false), (cube.GoalType, cube.GoalImageScale, cube.CurrentLevel is not null));
    }

    [Fact]
    public void Flights_wait_under_the_key_of_their_kind_and_a_landed_one_carries_the_next_piece()
    {
        using var board = TestBoard.Of("rr/bb", "goals red 9");
        Assert.Null(board.Goals.GetFreeCollectAnimation(GoalFlights.SolidColorKey));

        board.Clear(0, 1).Game.Step();
        // The reds are in the air after one step, and a flight in use must not be offered as free.
        Assert.Null(board.Goals.GetFreeCollectAnimation(GoalFlights.SolidColorKey));

        board.Settle().Game.Step();
        var landed = board.Goals.GetFreeCollectAnimation(GoalFlights.SolidColorKey);
        Assert.IsType<SolidColorCollectStrategyAnim>(landed);
        // Calling MoveCompleted by hand counts one more landing: 9 less the two reds is 7, and
        // this makes it 6.
        board.Goals.MoveCompleted(landed!);
        Assert.Equal(6, board.Goals.GetRemainGoalCount());
        // The flight handed out is taken up for its piece at once, so no second one can be given the same object.
        Assert.Same(landed, board.Goals.GetCollectAnimation(board[0, 0].Shape!));
        Assert.False(landed!.IsFree);
        Assert.NotSame(landed, board.Goals.GetFreeCollectAnimation(GoalFlights.SolidColorKey));
        var giant = new Dummy { Goal = GoalType.GiantDuck }.In(board[1, 0], Const.ITEM_CRATE);
        // A piece with no picture to fly gets no flight; the one made for its kind waits, free, under that kind's key.
        Assert.Null(board.Goals.GetCollectAnimation(giant));
        Assert.IsType<DuckCollectStrategy>(board.Goals.GetFreeCollectAnimation("DuckCollectStrategy"));
    }

    // The bee's flight is chosen by no goal yet, so only this shows that it still lands.
    [Theory]
    [InlineData(typeof(DuckCollectStrategy))]
    [InlineData(typeof(PenguinCollectStrategy))]
    [InlineData(typeof(UfoCollectStrategy))]
    [InlineData(typeof(BirdCollectStrategy))]
    [InlineData(typeof(CarrotCollectStrategy))]
    [InlineData(typeof(BeeCollectStrategy))]
    public void Every_item_flight_lands_on_its_goal(Type kind)
    {
        using var board = TestBoard.Of("r", "goals red 2");
        // The helicopter brings the trail that its flight leaves.
        ResourceManager.PreloadItem(Const.ITEM_HELICOPTER);
        var flight = (CollectAnimation)Activator.CreateInstance(kind)!;
        // The flight carries a red cube whatever its own kind, so the goal to watch is the red
        // one, which goes from 2 to 1.
        board.Goals.Launch(flight, Assert.IsType<Cube>(board[0, 0].Shape), batch: 0);
        board.Game.Step();
        Assert.Equal(1, board.Goals.GetActiveCollectAnimationsCount(GoalType.SolidColor2));

        board.Settle().Game.Step();
        Assert.Equal((1, true), (board.Goals.GetRemainGoalCount(), board.Goals.CheckAniIsFinish()));
    }

    [Fact]
    public void A_freed_penguin_leans_its_body_towards_its_goal_as_it_jumps_and_goes_back_to_its_pool_upright()
    {
        using var board = TestBoard.Of("X", "goals penguin 1; cell X PenguinItem");
        for (var hit = 0; hit < 4; hit++)
            LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);

        board.Game.Wait(0.2);

        // The level's pool of the same name stands beside the flying piece.
        var piece = Stage
            .Current.Root.SelfAndDescendants()
            .First(node => node.Name == "effect_penguin_fly" && node.FindDeep("father") is not null);
        var goal = board.Goals.GetTargetPosition(GoalType.Penguin);
        // Only the child named father leans, with a sign that depends on which side of the goal
        // the piece is; the root stays at 0.
        var lean = piece.WorldPosition.X > goal.X ? -10f : 10f;
        Assert.Equal((0f, lean), (piece.Rotation, piece.FindDeep("father")!.Rotation));

        board.Game.RunUntil(() => board.Goals.GetRemainGoalCount() == 0).Step();
        // The pooled node is used again, so a lean left on it would show in the next flight.
        Assert.Equal(
            (false, true, 0f),
            (piece.IsActive, piece.Parent?.Get<Pool>() is not null, piece.FindDeep("father")!.Rotation)
        );
    }

    [Fact]
    public void A_helicopters_trail_comes_from_its_pool_and_goes_back_a_second_after_the_landing()
    {
        using var board = TestBoard.Of("U#/rr", "goals ufo 1; cell U UfoItem");
        board.Clear(0, 0).Game.RunUntil(() => Trails().Any());
        // The node is kept in a variable because Trails() searches the live tree under end_Trail,
        // which the trail has left once its pool has it back. The checks at 0.9 and 1.1 seconds
        // after the landing enclose the moment of its return.
        var trail = Trails().Single();
        Assert.Equal((UfoCollectStrategy.TrailEffect, true), (trail.Name, Pool.UseOf(trail) > 0));

        board.Game.RunUntil(() => board.Goals.GetRemainGoalCount() == 0).Wait(0.9);
        Assert.True(trail.IsActive);
        board.Game.Wait(0.2);
        Assert.Equal((false, true), (trail.IsActive, trail.Parent?.Get<Pool>() is not null));

        static IEnumerable<Node> Trails() =>
            Stage
                .Current.Root.SelfAndDescendants()
                .Where(node => node.Name == "end_Trail")
                .SelectMany(node => node.Children);
    }

    [Fact]
    public void A_piece_without_a_picture_counts_at_once()
    {
        using var board = TestBoard.Of("r", "goals dolls 2");
        board.Game.ExpectError("GoalItem itemtype");
        new Dummy { Goal = GoalType.Dolls }
            .In(board[0, 0], Const.ITEM_CRATE)
            .Remove();
        // No step runs between the removal and these checks, so the count goes from 2 to 1 within
        // Remove itself.
        Assert.Equal(1, board.Goals.GetRemainGoalCount());
        Assert.True(board.Goals.CheckAniIsFinish());
    }

    [Theory]
    [InlineData("yellowcube 10, greencube 10", 0, false, 150, 0)]
    [InlineData("yellowcube 10", Const.ITEM_BOMB, false, 49, 0)]
    [InlineData("yellowcube 10", Const.LOCK_FRAME, false, 60, 1)]
    [InlineData("lightbulb 1", Const.BALL_LIGHT, false, 20, 2)]
    [InlineData("lightbulb 1", Const.BALL_LIGHT, true, 10, 1)]
    [InlineData("duck 1", Const.BALL_DUCK, false, 15, 1.5)]
    [InlineData("carrot 3", 0, false, 30, 3)]
    public void The_scores_weigh_what_is_left(string goals, int bit, bool isLit, int remaining, float level)
    {
        using var board = TestBoard.Of("r/r/r/r", "goals " + goals);
        // A bit of 0 leaves only cubes on the board; another value puts a dummy in the top cell. A
        // lit bulb weighs half as much as an unlit one: 20 and 2 become 10 and 1.
        if (bit != 0)
            new Dummy { IsSecondStage = isLit }.In(board[0, 3], bit);
        Assert.Equal((remaining, level), (board.Goals.GetRemainGoalScore(), board.Goals.GetLevelScore()));
    }

    [Fact]
    public void Connectivity_counts_the_figures_that_cubes_fill_and_follows_stored_scores()
    {
        using var board = TestBoard.Of(string.Join('/', Enumerable.Repeat("rbgrbgrbg", 9)));
        Connectivity.Instance.ResetFinalDict(9);
        // Slots are numbered up each column, nine to a column, so 40 is the middle of column 4,
        // while 8 and 9 are the top of column 0 and the foot of column 1. Each column here has a
        // single colour.
        Assert.Equal([14.2f, 6, 8.79f, 4.3f, 14.62f, 7.1f, 2.4f], new[] { 40, 0, 1, 8, 9, 44, 80 }.Select(ScoreOf));

        Prefs.SetFloat("connectivity0", 0);
        Prefs.SetFloat("connectivity1", -9000);
        // The table is built again after the new values are stored, and the middle slot then falls
        // from 14.2 to 11.
        Connectivity.Instance.ResetFinalDict(9);
        Assert.Equal(11, ScoreOf(40));

        static float ScoreOf(int index) => Connectivity.Instance.GetScore(index, LevelManager.Slots);
    }

    // Slot 2 has one cube above it; slot 8, the top of its column, has one at the foot of the next.
    [Fact]
    public void Connectivity_goes_by_index_so_a_figure_runs_on_into_the_next_column()
    {
        using var board = TestBoard.Of("r_/__/__/__/__/r_/r_/__/_r");
        Connectivity.Instance.ResetFinalDict(9);
        // Slot 1 is empty, so it scores 0 although two cubes stand right above it.
        Assert.Equal(
            [0.9f, 0.4f, 0],
            new[] { 2, 8, 1 }.Select(i => Connectivity.Instance.GetScore(i, LevelManager.Slots))
        );
    }
}
