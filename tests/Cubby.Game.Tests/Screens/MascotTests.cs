/*
 * Drives the mascot and its bomb meter inside running test levels. The meter tests load a board of
 * crates, configure the level's own meter through StartSkill, and feed it pieces: the third one
 * sets off the throw. With VkConst.isInSideLevel set before the feeding, the throw starts at once;
 * without it, an ad window stands in between. Results are read from the crate goal, the live bombs
 * that Bombs finds, and whether the settings button can be tapped again. One test blasts a bomb on
 * a bare board instead, with no meter.
 */
namespace Cubby.Game.Tests;

public class MascotTests
{
    // A board of crates; its pair of cubes keeps it from being a dead end, which would lose the level at once.
    const string Crates = "colours orange; goals crate 99; | 1 1 1 1 1; | 1 1 1 1 1; | 1 1 1 1 1; | o o # # #";

    [Fact]
    public void The_mascot_frets_weeps_recovers_and_cheers()
    {
        // The orange refill keeps columns 2 and 3 matching, so each tap at (2, 0) spends a move
        // and leaves the two reds alone. One tap of the four brings the worry, the other three
        // bring the failure, and the reds are still there to win with after playing on.
        using var game = TestGame.InLevel("moves 4; colours orange; goals red 2; | r # b b; | r # g g");
        var mascot = game.Scene.InfoView.Node.Require<GameMascotView>().Node.Require<Skeleton>();
        Assert.True(game.Wait(8).TryRunUntil(() => mascot is { IsPlaying: true, Current: "idle2" }, 60));

        game.TapCell(2, 0).Wait(1);
        Assert.Equal("worried_idle", mascot.Current);
        game.TapCell(2, 0).Settle().TapCell(2, 0).Settle().TapCell(2, 0).Wait(3);
        Assert.Equal("fail_idle2", mascot.Current);

        game.Tap("GameNoMovesWindow/play_on").RunUntil(() => mascot.Current == "worried_finish").Wait(2);
        Assert.Matches("^(idle|cheer)", mascot.Current);
        game.Settle().TapCell(0, 0).RunUntil(() => mascot.Current == "chui_idle", limitSeconds: 4);
    }

    // The bomb comes from the pool of its kind, which the level readied empty, and goes back to it when it lands.
    [Theory]
    [InlineData(1, "MascotBombDiamond", 6, 11)]
    [InlineData(2, "MascotBombSquare", 4, 9)]
    public void In_a_side_level_a_full_meter_throws_at_once(int bomb, string pool, int least, int most)
    {
        using var game = TestGame.InLevel(Crates);
        // Until Init has run, the meter counts no cube, so the matches below come from
        // StartSkill's settings.
        Assert.False(game.Scene.MascotSkillCollect.MatchCollect(GoalType.SolidColor1));
        VkConst.isInSideLevel = true;
        var meter = StartSkill(game, bomb);
        // The goal name SolidColored covers cubes of different colours, here the sixth, but not a
        // crate.
        Assert.True(meter.MatchCollect(GoalType.SolidColor6) && !meter.MatchCollect(GoalType.Crate));
        // Both are taken before the throw, so that the end of the test can tell a reused pool from
        // a newly added one.
        var (pools, spare) = (PathPool.Instance.Count, game.Stage.Root.Find(pool)!);
        Assert.Empty(spare.Children);

        // Two pieces reach ReadyCount but not ReleaseCount, so nothing is thrown yet. The next
        // piece makes three, and the settings button is blocked from then on.
        Assert.False(game.FeedMascot(2).Scene.MascotSkillCollect.IsThrow);
        Assert.False(game.FeedMascot(1).CanTap("settings"));
        game.RunUntil(() => Bombs(game).Any(node => node.Name == pool), limitSeconds: 1);
        Assert.Same(Pictures.Find(pool), Bombs(game)[0].GetInChildren<Sprite>()?.Picture);
        game.Wait(2).Settle();
        // The crates fill three rows of five. The diamond reaches two steps from its centre: 3 + 5
        // + 3 = 11 crates from the middle, 3 + 2 + 1 = 6 from a corner. The square takes 3 x 3 = 9
        // or, in a corner, 2 x 2 = 4.
        Assert.InRange(99 - game.Scene.Goals.GetGoalCount(GoalType.Crate), least, most);
        Assert.True(meter is { IsThrow: false, IsReady: false, Node.ActiveSelf: true });
        Assert.Equal((pools, 1), (PathPool.Instance.Count, spare.Children.Count));
        Assert.Empty(Bombs(game));
        // A throw must hand back its claim on the cell it aims at; a count left above zero on any
        // slot would mean a claim that was never released.
        Assert.All(LevelManager.Slots, slot => Assert.Equal(0, slot.ChooseCount));
    }

    [Fact]
    public void A_level_that_ends_while_the_mascot_winds_up_throws_nothing_gives_the_board_back_and_throws_if_it_goes_on()
    {
        using var game = TestGame.InLevel(Crates);
        VkConst.isInSideLevel = true;
        var meter = StartSkill(game, bomb: 1);
        // The third piece starts the throw, and 0.2 seconds later no bomb has landed yet: the
        // board is blocked, which is the moment the level has to end in.
        game.FeedMascot(3).Wait(0.2);
        Assert.False(game.CanTap("settings"));

        game.Scene.IsFinish = true;
        game.Wait(1);
        Assert.Empty(Bombs(game));
        Assert.Equal(99, game.Scene.Goals.GetGoalCount(GoalType.Crate));
        Assert.True(game.CanTap("settings") && !meter.IsThrow);

        // Given more moves, the level goes on, and the next piece throws what is still due.
        game.Scene.IsFinish = false;
        game.FeedMascot(1).Wait(2).Settle();
        Assert.True(game.Scene.Goals.GetGoalCount(GoalType.Crate) < 99);
    }

    [Fact]
    public void In_a_main_level_the_throw_is_offered_once_and_then_waits_behind_a_button()
    {
        // The side-level flag is left alone here, so the full meter opens the ad window instead of
        // throwing.
        using var game = TestGame.WithAds(level: 5).EnterLevel(Crates).PassBanner();
        var meter = StartSkill(game, bomb: 1);
        game.FeedMascot(3).Tap("MascotSkillAdWindow/close").Step();
        // The refused offer leaves a button, which pops in and only then glitters.
        var button = game.NodesNamed("adBtn").Single();
        var glitter = button.Find("glitter")!;
        List<(float, bool)> pop = [];
        // The waits add up to 0.25, 0.5 and 0.8 seconds: the button overshoots to 1.1, dips to
        // 0.9, and rests at 1, where the glitter comes on.
        foreach (var seconds in new[] { 0.25, 0.25, 0.3 })
        {
            game.Wait(seconds);
            pop.Add((MathF.Round(button.Scale.X, 1), glitter.ActiveSelf));
        }
        Assert.Equal([(1.1f, false), (0.9f, false), (1f, true)], pop);
        // Feeding no further piece must not bring the refused offer back.
        game.Wait(1).FeedMascot(0);
        Assert.False(game.IsOpen<MascotSkillAdWindow>() || meter.IsThrow);

        game.Tap("adBtn").Tap("watch_ad").WatchAd().Wait(2).Settle();
        Assert.True(game.Scene.Goals.GetGoalCount(GoalType.Crate) < 99);
        // After the paid throw the whole meter goes away, unlike in a side level, where it stays
        // and can fill again.
        Assert.False(meter.Node.ActiveSelf);
    }

    // A bomb that lands in a corner blasts its pattern inside the board, passes over a cell already in use, and lets
    // the level look at the board again half a second later.
    [Theory]
    [InlineData("MascotBombDiamond", false, "xxxx/_xxx/__xx/___x")]
    [InlineData("MascotBombSquare", false, "xxxx/xxxx/__xx/__xx")]
    [InlineData("MascotBombSquare", true, "xxxx/xxxx/__xx/_xxx")]
    public void A_bomb_blasts_its_pattern_round_the_cell_that_it_reached(string pool, bool isNextInUse, string left)
    {
        using var board = TestBoard.Of("1111/1111/1111/1111");
        var (centre, blasts) = (board[0, 0], board.Record(Const.Event.NOTICE_MASCOT_BOMB_BLAST));
        // Stands in for the claim that a throw puts on its target. Blast has to take it off again,
        // which the count of 0 below checks.
        centre.AddChooseCount(1);
        if (isNextInUse)
            board[1, 0].SetUsing();
        var bomb = ResourceManager.CreateEffect(pool)!.Require<MascotBomb>();

        bomb.Blast(centre);
        board.Game.Wait(0.4);
        // Rows lists the top row first, so the cell (0, 0) is the first of the last group. After
        // 0.4 seconds the cells are gone but the event is still to come; at 0.6 it has come
        // exactly once.
        Assert.Equal((left, 0, 0), (board.Rows, centre.ChooseCount, blasts.Count));
        board.Game.Wait(0.2);
        Assert.Single(blasts);
    }

    [Fact]
    public void A_throw_without_a_bomb_gives_the_board_back()
    {
        using var game = TestGame.InLevel(Crates).ExpectError("bomb type is wrong");
        VkConst.isInSideLevel = true;
        var meter = StartSkill(game, bomb: 7);
        Assert.True(game.FeedMascot(3).Wait(1).CanTap("settings") && !meter.IsThrow);
    }

    // The goal and the gauge share one colour, doubled at the peak; the goal beats to twice and half its size.
    [Fact]
    public void A_counted_piece_brightens_the_goal_and_the_gauge_together_and_makes_the_goal_beat()
    {
        using var game = TestGame.InLevel(Crates);
        VkConst.isInSideLevel = true;
        StartSkill(game, bomb: 1);
        // Other nodes are called goal too, so the meter's is picked by the component on its
        // parent.
        var goal = game.NodesNamed("goal").Single(node => node.Parent?.Get<MascotSkillCollect>() is not null);
        var gauge = goal.Parent!.Children.Single(node => node.Name == "progress").Require<Image>();
        var start = goal.Require<Image>().Colour;
        Assert.Same(Pictures.Find("ad_mascot_Progress"), gauge.Picture);
        Assert.Same(Pictures.Find("images/ui/game_ui/ad_mascot_cube"), goal.Require<Image>().Picture);

        game.FeedMascot(1);
        var frames = Enumerable
            .Range(1, 30)
            .Select(frame =>
            {
                // One frame at a time, 30 frames covering half a second, so that the peaks and the
                // sharing of the colour are seen at each frame.
                game.Wait(1 / 60.0);
                var tint = goal.Require<Image>().Colour;
                return (Time: frame / 60f, Light: tint.R / start.R, Scale: goal.Scale.X, Shared: tint == gauge.Colour);
            })
            .ToList();
        var brightest = frames.MaxBy(frame => frame.Light);
        Assert.Equal((2f, 0.2f), (MathF.Round(brightest.Light, 2), MathF.Round(brightest.Time, 1)));
        Assert.Equal(2f, frames.Max(frame => frame.Scale), tolerance: 0.02f);
        Assert.Equal(0.5f, frames.Min(frame => frame.Scale), tolerance: 0.02f);
        Assert.True(frames.All(frame => frame.Shared));
        // The first frame at or after 0.32 seconds is the 20th (20 / 60 = 0.333): the beat is over
        // by then, while the tint is only checked to be back at the 30th.
        Assert.Equal(1f, frames.First(frame => frame.Time >= 0.32f).Scale, tolerance: 0.01f);
        Assert.Equal(1f, frames[^1].Light, tolerance: 0.01f);
    }

    // Any goal with a picture may be the meter's; only a name without one is an error.
    [Fact]
    public void A_meter_for_a_goal_that_is_no_cube_counts_that_goal_and_shows_its_picture()
    {
        using var game = TestGame.InLevel(Crates);
        VkConst.isInSideLevel = true;
        var meter = game.Scene.MascotSkillCollect;
        meter.Init(
            new Json
            {
                ["ReadyCount"] = 2,
                ["ReleaseCount"] = 3,
                ["BombType"] = 1,
                ["GoalName"] = "Crate",
            }
        );
        var goal = meter.Node.Children.Single(node => node.Name == "goal").Require<Image>();
        Assert.Equal(
            (true, false, true),
            (meter.MatchCollect(GoalType.Crate), meter.MatchCollect(GoalType.SolidColor1), goal.Picture is not null)
        );
    }

    /// <summary>
    /// A landed bomb stays in the tree under its pool, inactive, so only active nodes count as
    /// bombs in play.
    /// </summary>
    static List<Node> Bombs(TestGame game) =>
        [.. game.Stage.Root.GetAllInChildren<MascotBomb>().Select(bomb => bomb.Node).Where(node => node.IsActive)];

    /// <summary>
    /// Sets the level's existing meter up anew rather than making one. Call it after the level is
    /// loaded and before feeding: the tests' piece counts of 2 and 3 rest on the ReadyCount and
    /// ReleaseCount given here.
    /// </summary>
    static MascotSkillCollect StartSkill(TestGame game, int bomb)
    {
        var meter = game.Scene.MascotSkillCollect;
        meter.Init(
            new Json
            {
                ["ReadyCount"] = 2,
                ["ReleaseCount"] = 3,
                ["BombType"] = bomb,
                ["LevelCount"] = 1,
                ["GoalName"] = "SolidColored",
            }
        );
        return meter;
    }
}
