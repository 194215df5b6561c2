/*
 * Tests the help that a struggling player gets: how tries, time away and rules set the help level,
 * and how that level bends the colours and repeats of a running game. Start plays
 * DifficultyScoreHelper's part at the start of a try and reads the result from the static
 * Const.DIFFLEVEL; EnterLevel then starts a DiffManager, which follows the moves through notices.
 * The order matters: replace the configuration, start the tries, reload the level, enter it, and
 * only then draw colours.
 */
using System.Text.RegularExpressions;

namespace Cubby.Game.Tests;

public sealed class DifficultyTests : IDisposable
{
    /// <summary>
    /// One small tree for levels 1 to 50, with four colours and the weight 9 in every slot of plan
    /// p. Tests swap pieces of this text by exact match, so a change in its spacing or numbers can
    /// leave their replacements without effect.
    /// </summary>
    const string Config = """
        { "difficult_config": { "spStep": 2, "norStep": 3,
            "plan": { "p": { "4color": { "1": 9, "2": 9, "3": 9, "4": 9, "5": 9, "6": 9 } } },
            "init": { "p": { "4color": { "1": 9, "2": 9, "3": 9, "4": 9, "5": 9, "6": 9 } } } },
          "level_config": { "1-50": { "switch": "1", "plan": "p", "diffPlan": "1",
            "special": { "control_level": 4, "plan": "p" },
            "group": { "difficult_level3": { "starttime": 1, "loseTime": 1, "startscore": 10, "score": 25 } } } } }
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one begins with its own
    /// game and no earlier tries.
    /// </summary>
    readonly TestGame game = TestGame.Blank().LoadModels();
    readonly Level level;

    public DifficultyTests()
    {
        level = game.LoadLevel("moves 30\n| .");
        DifficultConfigModel.Instance.Replace(Config, "test");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Help_grows_with_each_try_and_ends_with_a_win()
    {
        // The first two tries bring no help, then it climbs to 6 and stays there. The win wipes
        // the score, so the next try is back at 0.
        Assert.Equal([0, 0, 1, 4, 6, 6], Start(times: 6));
        DifficultyScoreHelper.OnGameSuccess();
        Assert.Equal([0], Start());
    }

    [Fact]
    public void Hours_away_add_to_the_score()
    {
        Start();
        game.MoveClock(TimeSpan.FromHours(9));
        // Without the nine hours this second start would still give 0, as in the list of tries
        // above.
        Assert.Equal([2], Start());
    }

    // Every number of both trees may come as a numeric text, and the day's switch as the number 1.
    [Fact]
    public void Numbers_written_as_texts_count_as_the_numbers()
    {
        // Puts quotes around each bare number that follows a colon. Keys such as 1-50 and values
        // that are already texts don't match, so the tree keeps its shape.
        DifficultConfigModel.Instance.Replace(Regex.Replace(Config, @"(?<=:\s*)(-?\d+)", "\"$1\""), "test");
        DayDifficultConfigModel.Instance.Replace(
            """
            { "levels_config": { "1": { "switch": 1, "group": { "difficult_level3":
                { "dayStartTime": "8", "dayStartScore": "20", "dayTime": "6", "dayScore": "5" } } } } }
            """,
            "test"
        );
        Start();
        game.MoveClock(TimeSpan.FromHours(9));
        Assert.Equal([2, 3], Start(times: 2));
        level.Reload();
        EnterLevel();
        // The weights must count as numbers as well: 9, 9, 1 and 1 would give the top two colours
        // 18 of 20, or 0.9, the middle of this range.
        Assert.InRange(TopTwoShare(() => level.CreateCellBit(0)), 0.86, 0.94);
    }

    [Fact]
    public void A_returning_player_gets_each_score_once()
    {
        DifficultyScoreHelper.SetStartRecurUser(Json.Array("30", "20"));
        // Each start uses up one of the two scores. Both tries reach 3, where plain ones would
        // give 0.
        Assert.Equal([3, 3], Start(times: 2));
    }

    // A level's own entry counts however few entries come before it.
    [Theory]
    [InlineData(80, "own")]
    [InlineData(30, "range")]
    [InlineData(60, null)]
    public void A_level_finds_its_own_entry_or_its_range_in_a_short_table(int level, string? plan) =>
        Assert.Equal(
            plan,
            Json.Parse("""{"1-50":{"plan":"range"},"80":{"plan":"own"}}""").ForLevel(level)?.GetString("plan")
        );

    [Fact]
    public void The_highest_matching_rule_decides_and_a_bad_one_is_skipped()
    {
        DifficultyScoreHelper.InitRule(Json.Array(Rule(1, "1,9", "0"), Rule(2, "1,1", "1"), Rule(3, "one", "0")));
        // The first try lies within both sound rules, and order 2 beats order 1: its switch is on
        // and gives 4 instead of the plain 0. The rule with the word for bounds has the highest
        // order but is passed over.
        Assert.Equal([4], Start());
        // The next tries are the second to the fifth, which fit just the rule of order 1. Its
        // planSwitch of 0 turns the help off.
        Start(times: 4);
        Assert.False(DifficultyScoreHelper.CheckCanUseDiff());
    }

    /// <summary>
    /// A payBehave of -1 accepts any player, while 0 refuses one who has paid. Bounds include both
    /// ends, as 2 and 10 pass for 2,10 and 4 fails for 3,3. The planSwitch gives Diff even when
    /// both switches are on; diffPlanSwitch alone gives DreamDiff.
    /// </summary>
    [Theory]
    [InlineData("-1", "2,10", "\"1\"", "\"1\"", 1, 2, true, "Diff")]
    [InlineData("0", "2,10", "\"0\"", "1", 0, 10, true, "DreamDiff")]
    [InlineData("0", "2,10", "1", "0", 0, 5, true, "Diff")]
    [InlineData("0", "2,10", "\"1\"", "0", 1, 5, false, "Normal")]
    [InlineData("-1", "3,3", "\"1\"", "0", 0, 4, false, "Normal")]
    [InlineData("\"-1\"", " 3 , 3 ", "0", "0", 0, 3, true, "Normal")]
    public void A_rule_holds_within_its_bounds_and_switches_on_what_it_names_only_then(
        string payBehave,
        string tries,
        string planSwitch,
        string diffPlanSwitch,
        int paid,
        int perLevel,
        bool holds,
        string type
    )
    {
        var rule = DiffRule.Read(
            Json.Parse(
                $$"""
                { "payBehave": {{payBehave}}, "dayLevel": "0,99", "perLevel": "{{tries}}", "energy": "0,99",
                  "noMove": "0,99", "fail": "0,99", "planSwitch": {{planSwitch}}, "diffPlanSwitch": {{diffPlanSwitch}} }
                """
            )
        )!;
        // The tuple is evaluated from left to right, and this order is needed: GetDiffType takes
        // no arguments and answers by the check made just before it.
        Assert.Equal((holds, type), (rule.CheckUseDiff(paid, 0, perLevel, 5, 0, 0), $"{rule.GetDiffType()}"));
    }

    [Fact]
    public void Phases_follow_the_moves_and_the_last_moves_are_special()
    {
        Start(times: 3);
        var manager = EnterLevel();
        var phases = string.Concat(
            Enumerable
                .Range(1, 29)
                .Select(spent =>
                {
                    // The notice carries the moves left, so 1 spent is sent as 29.
                    EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CHANGE_MOVE, 30 - spent);
                    return manager.GetNowDiffState() == DiffState.Special ? 'S' : '.';
                })
        );
        // Two special moves alternate with three normal ones. The first pair shows a single S
        // because its other half is the untouched level, at 0 spent. By the cycle, 27 to 29 spent
        // would be normal, but 3, 2 and 1 moves left fall under control_level 4 and are special.
        Assert.Equal("S...SS...SS...SS...SS...SSSSS", phases);
    }

    [Fact]
    public void The_running_level_s_weights_favour_two_of_four_colours()
    {
        Start(times: 3);
        level.Reload();
        EnterLevel();
        // Cells present at the start and cells that fall in later are drawn by different calls,
        // and both must follow the weights.
        Assert.InRange(TopTwoShare(() => level.GetCellBit(0, 0).Bit), 0.86, 0.94);
        Assert.InRange(TopTwoShare(() => level.CreateCellBit(0)), 0.86, 0.94);

        DifficultyScoreHelper.OnGameSuccess();
        level.Reload();
        EnterLevel();
        // After the win the draw is even. The top two of four colours always hold at least half,
        // and chance lifts that a little, hence 0.5 to 0.56.
        Assert.InRange(TopTwoShare(() => level.GetCellBit(0, 0).Bit), 0.5, 0.56);
    }

    // Chosen in a normal phase, they keep its even weight into the last moves, which are special.
    [Fact]
    public void Favoured_colours_keep_the_weight_of_the_phase_in_which_they_were_chosen()
    {
        // With no special steps in the cycle, 29 moves left is a normal phase. The first draw
        // there fixes the favoured colours; at 4 left the phase is special, yet the share stays
        // even.
        DifficultConfigModel.Instance.Replace(Config.Replace("\"spStep\": 2", "\"spStep\": 0"), "test");
        Start(times: 3);
        level.Reload();
        var manager = EnterLevel();
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CHANGE_MOVE, 29);
        level.CreateCellBit(0);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CHANGE_MOVE, 4);
        Assert.Equal(DiffState.Special, manager.GetNowDiffState());
        Assert.InRange(TopTwoShare(() => level.CreateCellBit(0)), 0.5, 0.56);
    }

    [Fact]
    public void A_table_with_fewer_levels_than_the_level_s_number_publishes_no_weights()
    {
        // The table now holds a single entry, for level 2, so the level's number exceeds the
        // number of entries.
        DifficultConfigModel.Instance.Replace(Config.Replace("\"1-50\"", "\"2\""), "test");
        UserInfoModel.Instance.CurrentLevel = 2;
        Start(times: 3);
        IReadOnlyList<IReadOnlyList<float>> earlier =
        [
            [2, 2, 2, 2, 2, 2],
            [2, 2, 2, 2, 2, 2],
        ];
        Const.DIFFSTARTWEIGHT = earlier;
        game.ExpectError("No Level DiffPlan!!");
        EnterLevel();
        // Compares the reference, not the values: the weights published earlier must be left
        // standing as they were.
        Assert.Same(earlier, Const.DIFFSTARTWEIGHT);
    }

    [Theory]
    [InlineData("\"spStep\": 2, \"norStep\": 3", "\"spStep\": 0, \"norStep\": 0")]
    [InlineData("\"switch\": \"1\", \"plan\": \"p\"", "\"switch\": \"1\", \"plan\": \"gone\"")]
    public void A_broken_plan_leaves_the_level_without_weights(string sound, string broken)
    {
        DifficultConfigModel.Instance.Replace(Config.Replace(sound, broken), "test");
        Start(times: 3);
        var manager = EnterLevel();
        // With the sound configuration 29 moves left is a special phase, so Normal here shows that
        // the phases are off. One case has a cycle without length, the other names a plan that
        // isn't in the tree.
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CHANGE_MOVE, 29);
        Assert.Equal(DiffState.Normal, manager.GetNowDiffState());
    }

    [Fact]
    public void A_booster_lowers_the_repeats_until_enough_falls_pass_without_a_better_one()
    {
        Start();
        var manager = game.Stage.Root.Add(new Node("scene")).Add<FallDiffBoosterScoreManager>();
        manager.Init();
        var atRest = manager.GetCurrentFallDiff();
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_PROP_USE, Const.PropType.UseDiscoDisco);
        // Each round checks first and then finishes a fall, so the lowered value must last through
        // six finished falls, and the seventh brings it back to the resting one.
        for (var fall = 0; fall < 7; fall++)
        {
            Assert.True(manager.GetCurrentFallDiff() < atRest);
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_FALL_FINISH);
        }
        Assert.Equal(atRest, manager.GetCurrentFallDiff());
        Assert.Contains(game.LogLines, line => line.EndsWith("<color=red> Reset Fall Diff"));
    }

    [Fact]
    public void A_damaged_stored_tree_gives_way_to_the_packaged_one_which_covers_every_level()
    {
        Prefs.SetString("difficult_config", "{ broken");
        // The restart makes the game read the damaged text from its preferences again, and the
        // version tells which tree it settled on.
        game.Restart().LoadModels();
        Assert.Equal("default", DifficultConfigModel.Instance.Version);
        Assert.All(
            Enumerable.Range(1, 1200),
            number =>
            {
                var plan = DifficultConfigModel.Instance.LevelEntry(number).GetString("plan");
                Assert.NotNull(DifficultConfigModel.Instance.FindColourPlan(plan, plan));
                Assert.NotNull(DayDifficultConfigModel.Instance.LevelEntry(number));
            }
        );
    }

    /// <summary>
    /// Runs the given number of tries and returns the help level after each. The list is filled at
    /// once, so the tries also happen where a caller ignores the result.
    /// </summary>
    static List<int> Start(int times = 1) =>
        [
            .. Enumerable
                .Range(0, times)
                .Select(_ =>
                {
                    DifficultyScoreHelper.OnGameStart();
                    return Const.DIFFLEVEL;
                }),
        ];

    /// <summary>
    /// Leaves every bound but the tries per level wide open, so that tries and order alone decide
    /// which rule applies.
    /// </summary>
    static Json Rule(int order, string tries, string planSwitch) =>
        new()
        {
            ["order"] = order,
            ["payBehave"] = -1,
            ["dayLevel"] = "0,99",
            ["perLevel"] = tries,
            ["energy"] = "0,99",
            ["noMove"] = "0,99",
            ["fail"] = "0,99",
            ["planSwitch"] = planSwitch,
        };

    /// <summary>
    /// Draws 2000 times and returns the share of the two most frequent results. It doesn't ask
    /// which colours these are, as the favoured pair may differ from run to run.
    /// </summary>
    static double TopTwoShare(Func<int> draw) =>
        Enumerable.Range(0, 2000).CountBy(_ => draw()).Select(pair => pair.Value).OrderDescending().Take(2).Sum()
        / 2000.0;

    /// <summary>
    /// Starts the manager on a node of its own, as a scene would. Call it after the tries and any
    /// change of configuration.
    /// </summary>
    DiffManager EnterLevel()
    {
        var manager = game.Stage.Root.Add(new Node("scene")).Add<DiffManager>();
        manager.Init();
        return manager;
    }
}
