/*
 * Plays the lobby's daily tasks in a simulated game and checks the counts, points, chests and page
 * animations that result. A test typically starts a TestGame, loads its own stages through
 * HallTaskModel.SetServerData, moves a counter by spending coins or by AddTaskCount, and then
 * claims through the model or by taps on the page. The models and windows are reached through
 * static instances, so the data is set once the game runs and read before it is disposed. A table
 * of sources pairs the task kinds with the taps that move them, and a companion test compares that
 * table with the constants. The second class covers the page's track, bar, bolts and countdown.
 */
using System.Globalization;
using Cubby.Frame;
using Id = Cubby.Frame.VkConst.PROP_ID;
using Kind = Cubby.Frame.VkConst.HallTaskType;

namespace Cubby.Game.Tests;

public class DailyTaskTests
{
    const string Spend = VkConst.HallTaskType.UseCoins;

    static HallTaskModel Tasks => HallTaskModel.Instance;

    /// <summary>
    /// UseCoin gets two stages, 100 and then 200 coins, worth 30 and 40 points. EnterGame gets a
    /// stage but no points, which the test of points as text relies on. Level 15 is high enough for
    /// tasks to count.
    /// </summary>
    static TestGame WithSpendingTask()
    {
        var game = TestGame.InLobby(level: 15, coins: 1000);
        Tasks.SetServerData(
            Json.Parse("""{"task":{"UseCoin":[100,200],"EnterGame":[9]},"task_active":{"UseCoin":[30,40]}}""")
        );
        return game;
    }

    /// <summary>
    /// The 350 is counted whole although the target is 100, but the 50 after it is dropped because
    /// the count has already reached its target. The first claim leaves 350 - 100 = 250 and gives
    /// 30 points; the second stage needs 200, so it can be claimed at once and brings the points to
    /// 70. With no stage left, Claim returns false, AddTaskCount returns -1 and the points stay as
    /// they are.
    /// </summary>
    [Fact]
    public void Counting_waits_at_a_target_and_a_claim_carries_the_surplus_on()
    {
        using var game = WithSpendingTask();
        PropHelper.ChangePropCount(Id.COIN, -350);
        PropHelper.ChangePropCount(Id.COIN, -50);
        Assert.Equal(350, Tasks.CollectCount(Spend));
        Assert.True(Tasks.Claim(Spend));
        Assert.Equal((250, 30), (Tasks.CollectCount(Spend), Tasks.CurrentActive));
        Assert.True(Tasks.Claim(Spend));
        Assert.Equal((false, -1, 70), (Tasks.Claim(Spend), Tasks.AddTaskCount(Spend, 1), Tasks.CurrentActive));
    }

    // The button writes the stage's points as they come: the last stage's once done, "0" with no points or no stages.
    [Theory]
    [InlineData(0, Spend, "30")]
    [InlineData(2, Spend, "40")]
    [InlineData(0, Kind.EnterGame, "0")]
    [InlineData(0, Kind.SendHearts, "0")]
    public void A_task_gives_its_stage_s_points_as_text(int claims, string type, string points)
    {
        using var game = WithSpendingTask();
        // 300 coins are exactly enough for two claims: 100 for the first stage leaves 200 for the
        // second.
        PropHelper.ChangePropCount(Id.COIN, -300);
        for (var i = 0; i < claims; i++)
            Assert.True(Tasks.Claim(type));
        Assert.Equal(points, Tasks.GetTaskMaxActive(type));
    }

    /// <summary>
    /// Reads the progress label that is showing in a task's row. Single makes the test fail if no
    /// such label, or more than one, is active, so a row caught with both faces showing does not
    /// pass by chance.
    /// </summary>
    static string ShownProgress(TestGame game, string type) =>
        game.NodesNamed(type)
            .Single()
            .GetAllInChildren<Label>()
            .Single(label => label.Node is { Name: "progress", IsActive: true })
            .Text;

    [Fact]
    public void A_claim_keeps_the_surplus_in_the_record_and_a_row_writes_its_count_green_only_while_under_way()
    {
        using var game = WithSpendingTask();
        // 150 passes the first target of 100, and its surplus of 50 falls short of the second
        // target of 200. One row is thus seen in both states: ready to claim at 150/100, then
        // under way at 50/200.
        PropHelper.ChangePropCount(Id.COIN, -150);
        game.Tap("task_tab").Wait(1);
        Assert.Equal("150/100", ShownProgress(game, Spend));
        var claim = game.Stage.Root.FindDeep(Spend)!.FindDeep("btnObj")!;
        Assert.False(claim.IsGrey);
        game.Tap("UseCoin/btnObj").Wait(0.4);
        // The next stage slides in on the other face, its button greyed while the count is under way.
        Assert.True(game.Stage.Root.FindDeep(Spend)!.FindDeep("preObj")!.FindDeep("btnBg")!.IsGrey);
        // With the 0.4 seconds above, the slide gets two seconds in all before the row and the
        // record are read.
        game.Wait(1.6);
        Assert.True(claim.IsGrey);
        Assert.Equal(
            new HallTaskModel.TaskValue(50, 1, 2, Spend),
            HallTaskModel.TaskValue.Read(Spend, UserInfoModel.Instance.Server["hall_task"]?["current_task"]?[Spend])
        );
        // The colour tag wraps the count alone and appears below the target: 50 of 200 has it,
        // while 150/100 above had none.
        Assert.Equal("<color=#68AA02>50</color>/200", ShownProgress(game, Spend));
        // Every write leaves the tree's last member at 0.
        var tree = UserInfoModel.Instance.Server["hall_task"]!;
        Assert.Equal(("temp", 0), (tree.Keys.Last(), tree.GetInt("temp")));
    }

    /// <summary>
    /// The states are set before the page opens, and chest 1 is left alone to show the clip of a
    /// chest not yet reached. The colour in a clip's name goes with the chest's place and the rest
    /// with its state.
    /// </summary>
    [Fact]
    public void The_chests_play_their_boxes_clips_for_each_state()
    {
        using var game = WithSpendingTask();
        Tasks.SetGiftState(0, TaskChestState.Reached);
        Tasks.SetGiftState(2, TaskChestState.Claimed);
        game.Tap("task_tab").Wait(1);
        var clips = Enumerable
            .Range(0, 3)
            .Select(chest => game.NodesNamed($"chest{chest}").Single().GetInChildren<ClipPlayer>()!.Current);
        Assert.Equal(
            ["green_Animation_task_reward_Standby", "blue_task_reward_Standby", "gold_task_reward_open"],
            clips
        );
    }

    /// <summary>Where a chest's window leaves its chest, rewards and button once they have come in.</summary>
    public static TheoryData<string, float, float, float> ChestWindowRest =>
        new()
        {
            { "giftPackages[0]", 0, -160, 0.7f },
            { "giftObj", 0, 180, 1.2f },
            { "claimObj", 0, -400, 1 },
        };

    [Theory]
    [MemberData(nameof(ChestWindowRest))]
    public void A_chest_window_brings_its_parts_to_rest_in_their_places(string name, float x, float y, float scale)
    {
        using var game = WithSpendingTask();
        PropHelper.ChangePropCount(Id.COIN, -300);
        // One claim gives 30 points, which is enough for the first chest, so its window opens
        // without a tap on the chest. The two seconds let the parts finish coming in; read sooner,
        // they could still be moving.
        game.Tap("task_tab").Tap("UseCoin/btnObj").WaitFor<HallTaskGiftWindow>().Wait(2);
        var window = ViewFactory.Instance.GetWindow<HallTaskGiftWindow>()!;
        var part = window.Node.FindDeep(name)!;
        // X must match exactly, while Y is rounded to a whole unit and the scale to three
        // decimals, so that small float errors left by the movement do not fail the test.
        Assert.Equal((x, y, scale), (part.X, MathF.Round(part.Y), MathF.Round(part.Scale.X, 3)));
        Assert.Equal(
            Enumerable.Range(0, Tasks.Reward(0).Count).Select(k => $"gift{k}"),
            window.Node.FindDeep("giftObj")!.Children.Select(cell => cell.Name)
        );
    }

    /// <summary>
    /// The coins show what was paid. 1000 - 300 leaves 700, and the first chest's 20 makes 720. The
    /// second claim uses up the surplus of 200 and adds 40 points, but Back leaves the page before
    /// chest 1 is claimed, so it is opened by hand on the next visit and adds 30. Another tap on it
    /// brings only the tip, and the coins stay at 750.
    /// </summary>
    [Fact]
    public void A_chest_that_is_reached_opens_by_itself_or_after_leaving_the_page_early_and_pays_once()
    {
        using var game = WithSpendingTask();
        PropHelper.ChangePropCount(Id.COIN, -300);
        game.Tap("task_tab").Tap("UseCoin/btnObj").Tap("HallTaskGiftWindow/claimObj");
        // The page goes at once as its chest pays, and leaves the flights to the lobby.
        Assert.False(ViewFactory.Instance.GetWindow<HallTaskView>()?.Node.ActiveSelf ?? false);
        game.Wait(2);
        Assert.Equal(720, UserInfoModel.Instance.Coins);

        game.Tap("task_tab").Tap("UseCoin/btnObj").Back().Wait(3);
        game.Tap("task_tab").Tap("chest1").Tap("HallTaskGiftWindow/claimObj").Wait(2);
        game.Tap("task_tab").Tap("chest1").Wait(0.5);
        Assert.Contains(Word.GetWord("Task_tip2"), game.Texts());
        Assert.Equal(750, UserInfoModel.Instance.Coins);
    }

    /// <summary>
    /// The claim first moves the points to 30 and the target to 200, so finding 0 and 100
    /// afterwards proves the reset. The 60 added next is what a second reset would wipe: the
    /// restart falls on the same day and must keep it.
    /// </summary>
    [Fact]
    public void Midnight_on_the_open_page_resets_the_tasks_and_a_restart_does_not_again()
    {
        using var game = WithSpendingTask();
        Tasks.AddTaskCount(Spend, 100);
        Tasks.Claim(Spend);
        game.Tap("task_tab").MoveClock(TimeSpan.FromDays(1)).Wait(2);
        Assert.Equal(
            (0, 100, TaskChestState.Ahead),
            (Tasks.CurrentActive, Tasks.GetTaskMaxCount(Spend), Tasks.GiftState(0))
        );
        Tasks.AddTaskCount(Spend, 60);
        game.Step(2).Restart().WaitForLobby();
        Assert.Equal(60, Tasks.CollectCount(Spend));
    }

    [Fact]
    public void Coming_back_on_another_day_resets_the_tasks_once_and_the_same_day_keeps_them()
    {
        using var game = WithSpendingTask();
        Tasks.AddTaskCount(Spend, 100);
        Tasks.Claim(Spend);
        game.Restart(after: TimeSpan.FromDays(1)).WaitForLobby();
        Assert.Equal((0, 0, 100), (Tasks.CollectCount(Spend), Tasks.CurrentActive, Tasks.GetTaskMaxCount(Spend)));

        // The 60 has to outlast two restarts, ten hours in all, and be gone after the third, at
        // fifteen hours. This holds only while the test clock starts between about 09:00 and
        // 14:00, so that ten hours stay within the day and fifteen cross midnight.
        PropHelper.ChangePropCount(Id.COIN, -60);
        game.Restart(after: TimeSpan.FromHours(5)).WaitForLobby();
        game.Restart(after: TimeSpan.FromHours(5)).WaitForLobby();
        Assert.Equal(60, Tasks.CollectCount(Spend));
        game.Restart(after: TimeSpan.FromHours(5)).WaitForLobby();
        Assert.Equal(0, Tasks.CollectCount(Spend));
    }

    /// <summary>
    /// No server data is set here, so the default unlocking level decides: 5 lies below it and 15
    /// does not. The tap clears the two reds, which is the whole goal, within the single move.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(15, 1)]
    public void A_won_level_counts_once_tasks_are_unlocked(int level, int count)
    {
        using var game = TestGame.InLevel("moves 1; goals red 2; | r r b", level);
        game.TapCell(0, 0).RunUntil(() => game.Scene.IsOpenSuccWin).Wait(1);
        Assert.Equal(count, Tasks.CollectCount(VkConst.HallTaskType.PassLevelNormal));
    }

    // One tap on the middle row wins with three stars.
    const string OneTap = "moves 2\nstars 1 2 3\ngoals red 2\ncolours red blue\n| r r r\n| b b b";
    const int Level = 24;

    static readonly TestOptions Online = new() { Online = true };

    /// <summary>
    /// Read by reflection, so a constant added to HallTaskType joins these tests by itself, and
    /// Every_kind_has_a_source_above then fails until Sources has an entry that counts it. The cast
    /// requires the type's public fields to be strings.
    /// </summary>
    static readonly string[] AllKinds = [.. typeof(Kind).GetFields().Select(field => (string)field.GetValue(null)!)];

    // Each source: how a player, online, comes to do it by taps, and the counters that it moves (all others stay 0).
    static readonly Dictionary<string, (Func<TestGame> Start, Action<TestGame> Act, string Counts)> Sources = new()
    {
        ["a level won at the first try"] = (
            () => TestGame.InLobby(Level, options: Online),
            game => PlayLevel(game).TapCell(1, 1).Tap("continue", limitSeconds: 40).WaitForLobby(),
            "CollectStar 3, EnterGame 1, PassLevelByFirst 1, PassLevelByThreeStar 1, PassLevelNormal 1"
        ),
        ["a won level's interstitial"] = (
            () => TestGame.WithAds(level: 5, segment: "more_ads"),
            game => PlayLevel(game).TapCell(1, 1).WaitFor<GameSuccessAdWindow>().Wait(4).Tap("continue").WatchAd(),
            "CollectStar 3, EnterGame 1, PassLevelByFirst 1, PassLevelByThreeStar 1, PassLevelNormal 1, "
                + "WatchAdByInsert 1, WatchAdByReIn 1"
        ),
        ["a hammer in a level"] = (
            () =>
                TestGame.InLobby(
                    Level,
                    options: Online,
                    arrange: () => PropHelper.ChangePropCountNoNotice(Id.HAMMER, 1)
                ),
            game => PlayLevel(game).Tap("hammer").TapCell(0, 0).Wait(3.5).Settle(),
            "EnterGame 1, UseProp 1"
        ),
        ["lives bought with coins"] = (
            () => TestGame.InLobby(Level, coins: 150, lives: 0, options: Online),
            game => game.Tap("lives").Tap("lives_refill").Wait(2),
            "UseCoin 100"
        ),
        ["the star chest"] = (
            () => ChestsIn(TestGame.WithEvents(level: 8), VkConst.PROP_FROM.STAR_CHEST),
            game => game.Tap("play_level").Tap("star_chest").Tap("btnOpen").Tap("claimCommonBtn").Wait(3),
            "OpenStLvChest 1, OpenStartChest 1"
        ),
        ["the level chest"] = (
            () => ChestsIn(TestGame.WithEvents(level: 57), VkConst.PROP_FROM.LEVEL_CHEST),
            game => game.Tap("play_level").Tap("level_chest").Tap("btnOpen").Tap("claimWordBtn").Wait(3),
            "OpenLevelChest 1, OpenStLvChest 1"
        ),
        ["a rewarded ad for a life"] = (
            () => TestGame.WithAds(Level),
            game =>
            {
                (UserInfoModel.Instance.Lives, UserInfoModel.Instance.LastRecoveryTime) = (
                    0,
                    GlobalFuncTime.CurrentTimeMillis()
                );
                // With no lives and the recovery time set to now, the player needs a life and has
                // not gained one by waiting. The ad moves two counters, and WatchAdByReIn is the
                // one it shares with the interstitial's entry.
                game.Tap("lives").Tap("mainAdObj2").WatchAd().Wait(2);
            },
            "WatchAdByReIn 1, WatchAdByReward 1"
        ),
        ["a life for a team mate"] = (
            () => TestGame.InLobby(Level, options: Online).JoinComputerTeam(),
            game => game.Tap("team_tab").Wait(1).Tap("helpBtn").RunUntil(() => game.Shows("helpBtnGray")),
            "SendHeart 1"
        ),
    };

    /// <summary>
    /// The rows carry just the key, a plain string that names the test case; the test looks the
    /// delegates up in Sources by it.
    /// </summary>
    public static TheoryData<string> SourceNames => [.. Sources.Keys];

    [Theory]
    [MemberData(nameof(SourceNames))]
    public void Every_kind_is_counted_at_its_source_and_nowhere_else(string source)
    {
        var (start, act, counts) = Sources[source];
        using var game = start();
        // The counters are cleared after the start and before the act, so whatever the start
        // itself counted on its way to the lobby does not show up in the result.
        CountEveryKindFromNow();
        act(game);
        // Ordinal order fixes how the Counts strings must be written: capitals come before small
        // letters, so OpenStLvChest stands before OpenStartChest. A kind left at 0 is dropped, and
        // one that moves unexpectedly makes the strings differ.
        var counted = AllKinds.Where(kind => Tasks.CollectCount(kind) != 0).Order(StringComparer.Ordinal);
        Assert.Equal(counts, string.Join(", ", counted.Select(kind => $"{kind} {Tasks.CollectCount(kind)}")));
    }

    [Fact]
    public void Every_kind_has_a_source_above()
    {
        // Cuts "CollectStar 3, EnterGame 1" down to its names. The comparison fails both for a
        // kind that no source counts and for a misspelt name in the table.
        var counted = Sources
            .Values.SelectMany(source => source.Counts.Split(", "))
            .Select(count => count.Split(' ')[0]);
        Assert.Equal(AllKinds.Order(), counted.Distinct().Order());
    }

    // Every kind with one far stage, unlocked from level 1, and no counts yet.
    static void CountEveryKindFromNow()
    {
        var stages = new Json();
        var points = new Json();
        // The target of 99 keeps single counts from filling a stage. The 100 coins spent on lives
        // pass it in one step and still read 100, since a count stops only once it has reached its
        // target.
        foreach (var kind in AllKinds)
            (stages[kind], points[kind]) = (Json.ArrayOf([99]), Json.ArrayOf([1]));
        Tasks.SetServerData(
            new Json
            {
                ["task"] = stages,
                ["task_active"] = points,
                ["current_task"] = new Json(),
                ["collect_count"] = new Json(),
                ["start_level"] = 1,
            }
        );
    }

    static TestGame PlayLevel(TestGame game)
    {
        // The one-tap board has to be installed before LoadLevel, which then loads it as the
        // player's current level.
        game.InstallLevel(UserInfoModel.Instance.CurrentLevel, OneTap);
        ResourceManager.LoadLevel(haveTo: true);
        // The level's window may already be open on arrival in the lobby, so the lobby button is
        // tapped only when it is not.
        if (!game.IsOpen<HallGameTipWindow>())
            game.Tap("play_level");
        return game.Tap("play").RunUntil(() => GameFacade.InstanceScene is not null).PassBanner().Settle();
    }

    static TestGame ChestsIn(TestGame game, VkConst.PROP_FROM source)
    {
        // A single prize with a weight of 1 leaves the chest's draw just one outcome, so the taps
        // that follow meet the same window on every run.
        Prefs.SetString("ChestHelperData", $$"""{"{{source}}":[{"99999":[{"id":1,"count":50,"weight":1}]}]}""");
        // Brings the chest to where it can be opened: the stars are set to their goal, or the
        // level chest's mark to 40 for a player at level 57.
        if (source == VkConst.PROP_FROM.STAR_CHEST)
            UserInfoModel.Instance.StarChestStars = LayerConfigModel.Instance.StarChestGoal;
        else
            UserInfoModel.Instance.LevelChestLevel = 40;
        return game;
    }
}

public sealed class TaskTrackTests
{
    [Fact]
    public void The_chests_stand_by_their_thresholds_along_a_track_736_wide()
    {
        using var game = TestGame.InLobby(level: 15).Tap("task_tab").Wait(1);
        var stops = Enumerable.Range(0, 3).Select(chest => game.NodesNamed($"giftPos[{chest}]").Single()).ToList();
        // X is measured from the middle of the track, so it runs from -368 to 368. A threshold of
        // 60 out of 100 would stand at 0.6 * 736 - 368 = 73.6, and the last chest stands at the
        // very end because its threshold equals ActiveMax.
        var expected = Enumerable
            .Range(0, stops.Count)
            .Select(chest =>
                (float)HallTaskModel.Instance.Threshold(chest) / HallTaskModel.Instance.ActiveMax * 736 - 368
            );
        Assert.Equal(expected, stops.Select(stop => stop.X), (a, b) => MathF.Abs(a - b) < 0.01f);
        Assert.Equal(368, stops[^1].X, 0.01f);
    }

    // The bar fills step by step, its flash at the head, and each chest wakes as the bar passes it, not at the end.
    [Fact]
    public void The_bar_wakes_a_chest_as_it_passes_and_opens_its_window_half_a_second_later()
    {
        // The claim takes the points from 50 to 70 of 100, so the bar runs from 0.5 to 0.7 and
        // passes just one threshold, the second chest's 60.
        using var game = TestGame.InLobby(level: 15, coins: 1000);
        HallTaskModel.Instance.SetServerData(
            Json.Parse(
                """{"actives":[20,60,100],"current_active":50,"gift_state":["2","0","0"],"task":{"UseCoin":[100]},"task_active":{"UseCoin":[20]}}"""
            )
        );
        PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, -100);
        game.Tap("task_tab").Wait(1).Tap("UseCoin/btnObj");
        var flash = ViewFactory.Instance.GetWindow<HallTaskView>()!.Node.FindDeep("flashAni")!;
        var bar = flash.Parent!.Parent!.GetInChildren<ProgressBar>()!;
        var chest = game.NodesNamed("chest1").Single().GetInChildren<ClipPlayer>()!;
        game.RunUntil(() => flash.IsActive);
        game.RunUntil(() => chest.Current == "blue_Animation_task_reward_Standby", limitSeconds: 3);
        // At least 0.6 shows that the bar has reached the chest, and at most 0.69 that it has not
        // yet come to its end at 0.7.
        Assert.InRange(bar.Value, 0.6f, 0.69f);
        Assert.Equal(bar.Value * 1215, flash.X, 0.5f);
        Assert.False(game.IsOpen<HallTaskGiftWindow>());
        game.WaitFor<HallTaskGiftWindow>(limitSeconds: 0.55);
        game.Wait(0.5);
        Assert.Equal(0.7f, bar.Value, 0.001f);
    }

    // Each claim's bolt flies from the pool of bolts and goes back to it, hidden, once it lands.
    [Fact]
    public void The_bolts_of_two_claims_fly_from_one_pool_and_rest_hidden_in_it()
    {
        // The lowest chest needs 200 points and the two claims give 50, so no chest window opens
        // in between. 300 coins cover both stages, 100 and 200.
        using var game = TestGame.InLobby(level: 15, coins: 1000);
        HallTaskModel.Instance.SetServerData(
            Json.Parse(
                """{"actives":[200,300,400],"current_active":0,"gift_state":["0","0","0"],"task":{"UseCoin":[100,200]},"task_active":{"UseCoin":[20,30]}}"""
            )
        );
        PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, -300);
        game.Tap("task_tab").Wait(1).Tap("UseCoin/btnObj").Wait(0.5);
        var stack = game.Stage.Root.FindDeep("lightningStack")!;
        Assert.Single(game.NodesNamed("bolt"), bolt => bolt.IsActive);
        // The first bolt has to land before the second claim, or a second bolt would be needed.
        // The pool then holds exactly one, hidden, which shows that it was used again.
        game.Wait(2.5).Tap("UseCoin/btnObj").Wait(2.5);
        Assert.Equal([false], stack.Children.Select(bolt => bolt.ActiveSelf));
    }

    // The page's countdown ends where the local day number turns: at midnight by the offset's whole hours.
    [Theory]
    [InlineData("2030-03-04T10:00:00+00:00", "2030-03-05T00:00:00+00:00")]
    [InlineData("2030-03-04T23:59:59+02:00", "2030-03-05T00:00:00+02:00")]
    [InlineData("2030-03-04T10:00:00+05:30", "2030-03-05T00:30:00+05:30")]
    [InlineData("2030-03-04T10:00:00-03:30", "2030-03-04T23:30:00-03:30")]
    public void The_countdown_ends_as_the_local_day_number_turns(string now, string end)
    {
        // The offset is cut to whole hours towards zero. +05:30 counts as 5, so the day turns at
        // 19:00 UTC, which is 00:30 local; -03:30 counts as -3, so it turns at 03:00 UTC, which is
        // 23:30 local on the same date.
        var start = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);
        Assert.Equal(
            DateTimeOffset.Parse(end, CultureInfo.InvariantCulture).ToUnixTimeMilliseconds(),
            HallTaskView.NextDayStart(start)
        );
    }
}
