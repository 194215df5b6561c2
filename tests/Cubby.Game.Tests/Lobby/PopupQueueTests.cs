using static Cubby.Frame.VkConst;
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Game.Tests;

public class PopupQueueTests
{
    static HallFacade Hall => HallFacade.Instance;
    static LayerConfigModel Segment => LayerConfigModel.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_is_celebrated_once_and_the_queue_drains(bool online)
    {
        using var game = TestGame.InLobby(level: 4, options: new() { Online = online });
        Assert.Equal(0, Hall.TaskQueue.Count);
        Assert.Null(game.Stage.Find<DtGenWindow>());
        var posted = Record(NOTICE_PLAY_LEVEL, NOTICE_PLOT_GUIDE, NOTICE_PLAY_LOOP, NOTICE_SHOW_DAILY_REWARD_WINDOW);

        game.WinLevelAndReturn();
        Assert.Contains("4", LevelTexts(game));
        Assert.False(game.CanTap("play_level"));
        game.WaitForLobby();
        Assert.Contains("5", LevelTexts(game));
        Assert.Equal(
            [NOTICE_PLAY_LEVEL, NOTICE_PLOT_GUIDE, NOTICE_PLAY_LOOP, NOTICE_SHOW_DAILY_REWARD_WINDOW],
            posted.Take(4)
        );
        Assert.Equal(0, Hall.TaskQueue.Count);

        posted.Clear();
        Reenter(game);
        Assert.DoesNotContain(NOTICE_PLAY_LEVEL, posted);
        Assert.Equal(0, Hall.TaskQueue.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taps_lead_from_the_lobby_through_two_levels_and_back(bool online)
    {
        const string oneTap = "moves 2\ngoals red 2\ncolours red blue\n| r r r\n| b b b";
        using var game = TestGame.InLobby(level: 4, options: new() { Online = online });
        game.InstallLevel(4, oneTap).InstallLevel(5, oneTap);
        ResourceManager.LoadLevel(haveTo: true);
        foreach (var next in new[] { "5", "6" })
        {
            if (!game.IsOpen<HallGameTipWindow>())
                game.Tap("play_level");
            game.Tap("play").RunUntil(() => GameFacade.InstanceScene is not null).PassBanner().Settle();
            game.TapCell(1, 1).Tap("continue", limitSeconds: 40).RunUntil(() => GameFacade.InstanceScene is null);
            Assert.Contains(next, LevelTexts(game.WaitForLobby()));
            Assert.Equal(0, Hall.TaskQueue.Count);
        }
    }

    // The coins that a level sets aside wait for the visit after a won main level, which pays them once.
    [Fact]
    public void A_levels_coins_wait_for_a_won_main_level_and_are_paid_once()
    {
        using var game = TestGame.InLobby(level: 4, coins: 10);
        var paid = Record(NOTICE_PASSLEVEL_GAIN_COIN_ANI);
        Segment.LocalChestConfig["coinAni"] = 120;
        Reenter(game);
        Assert.Equal((10, 120), (UserInfoModel.Instance.Coins, Segment.GetInt("local_chest_config", "coinAni")));

        Hall.EnterGame(new(IsEnterGame: true));
        game.RunUntil(() => GameFacade.InstanceScene is not null && !GameLoadingScene.IsUp);
        GameRunningData.Instance.LastGameData = new(4, 1, WinFlag: true);
        Reenter(game);
        Reenter(game);
        Assert.Equal(130, UserInfoModel.Instance.Coins);
        Assert.Single(paid);
    }

    [Theory]
    [InlineData("close", false, 0)]
    [InlineData(null, false, 0)]
    [InlineData("rate_now", true, 1)]
    [InlineData("rate_complain", true, 0)]
    public void The_rating_prompt_holds_the_queue_until_it_closes_whichever_way(
        string? button,
        bool isAnswered,
        int pages
    )
    {
        using var game = TestGame.InLobby(level: 4);
        VkConst.IsOpenRateWindow = true;
        game.WinLevelAndReturn().WaitFor<HallGuideRateWindow>().Wait(1);
        Assert.NotEqual(0, Hall.TaskQueue.Count);

        _ = button is null ? game.Back() : game.Tap(button);
        if (button == "rate_complain")
            game.Tap("complain_send");
        game.Step(2);
        Assert.Equal(0, Hall.TaskQueue.Count);
        Assert.Equal(
            (isAnswered, pages),
            (UserInfoModel.Instance.GetBool("game", "guideRate", "state"), game.OpenedPages.Count)
        );
        Assert.True(game.CanTap("play_level"));
    }

    [Fact]
    public void A_change_of_the_events_runs_the_window_list_again_but_announces_a_ticket_result_once()
    {
        using var game = TestGame.InLobby(level: 8, arrange: () => Segment.TicketMatch["is_open"] = true);
        var posted = Record(NOTICE_SHOW_DAILY_REWARD_WINDOW, NOTICE_TICKET_MATCH_REWARD_SHOW);
        ActivityInfoModel.Instance.Data["ticket"] = new() { ["ticket_status"] = 7 };

        ViewComponent.SendNotification(NOTICE_ACTIVITY_INFO_CHANGE, "from a window");
        Assert.Empty(posted);
        ViewComponent.SendNotification(NOTICE_ACTIVITY_INFO_CHANGE);
        // The second pass waits for the window of the first.
        ViewComponent.SendNotification(NOTICE_ACTIVITY_INFO_CHANGE);
        game.CloseWindows();
        Assert.Equal(2, posted.Count(notice => notice == NOTICE_SHOW_DAILY_REWARD_WINDOW));
        Assert.Single(posted, NOTICE_TICKET_MATCH_REWARD_SHOW);
    }

    // The rating prompt holds the queue when the result comes in, so its step waits behind it. Leaving for a level drops
    // the queue with the result's step in it, so it is the next visit that announces it, and no later one, not even after
    // a restart.
    [Fact]
    public void A_ticket_result_listed_while_the_queue_runs_waits_for_a_visit_that_shows_it()
    {
        using var game = TestGame.InLobby(level: 8, arrange: OpenTicketMatch);
        VkConst.IsOpenRateWindow = true;
        game.WinLevelAndReturn().WaitFor<HallGuideRateWindow>();
        ActivityInfoModel.Instance.Data["ticket"] = new() { ["sn"] = "t1", ["ticket_status"] = 7 };
        ActivityInfoModel.Instance.Save(isNeedViewChange: true);
        Hall.EnterGame(new(IsEnterGame: true));
        game.RunUntil(() => GameFacade.InstanceScene is not null);
        Assert.DoesNotContain(nameof(TicketMatchRewardWindow), Shown(game));

        Reenter(game);
        game.WaitFor<TicketMatchRewardWindow>().CloseWindows();
        Reenter(game);
        game.Restart().WaitForLobby();
        Assert.Single(Shown(game), nameof(TicketMatchRewardWindow));
    }

    // Its gate passes the queue on as it lets the level be played, also where the start window then stays away: at a level
    // that the segment names, or while the team's invitation waits. Steps that the events added behind it run one at a time.
    [Theory]
    [InlineData(22, false, false)]
    [InlineData(23, true, false)]
    [InlineData(23, false, true)]
    public void The_start_window_s_step_passes_the_queue_on_once(int wonLevel, bool isInvited, bool opens)
    {
        using var game = TestGame.InLobby(level: wonLevel, options: new() { Online = true });
        Assert.Equal(wonLevel == 22, Segment.StartPopShowLevel.Contains(wonLevel + 1));
        if (!isInvited)
            TeamInviteGuide.TurnOff();
        game.WinLevelAndReturn();
        var advances = EventPlay.CountAdvances();
        game.RunUntil(() => advances.Count > 0).Wait(2);
        Assert.Equal([1], advances);
        Assert.Equal(
            (isInvited, opens),
            (UserInfoModel.Instance.TeamInviteGuide.GetBool("open"), game.IsOpen<HallGameTipWindow>())
        );
    }

    // No change of the events queues them yet; queued, each passes on what changed and leaves the queue waiting.
    [Fact]
    public void The_steps_of_an_events_opening_pass_on_the_change_and_wait()
    {
        using var game = TestGame.InLobby(level: 4);
        var change = new Json { ["sn"] = "opened" };
        List<(string, object?)> posted = [];
        foreach (var notice in new[] { NOTICE_OPEN_RATEGUIDE_WINDOW, NOTICE_OPEN_PIGGYCOLLECT_WINDOW })
            EventManager.Instance.RegisterListener<object?>(notice, body => posted.Add((notice, body)), posted);

        Hall.AddTask(HallHomeBtnController.ActivityChangeSteps(change));
        Hall.DoNextTask();
        Assert.Equal([(NOTICE_OPEN_RATEGUIDE_WINDOW, change)], posted);
        Assert.Equal(1, Hall.TaskQueue.Count);
        Hall.DoNextTask();
        Assert.Equal([(NOTICE_OPEN_RATEGUIDE_WINDOW, change), (NOTICE_OPEN_PIGGYCOLLECT_WINDOW, change)], posted);
        Assert.Equal(0, Hall.TaskQueue.Count);
    }

    [Theory]
    [InlineData(9, 3)]
    [InlineData(19, 6)]
    [InlineData(10, null)]
    public void A_prop_is_introduced_after_the_win_that_leads_to_its_level(int wonLevel, int? prop)
    {
        using var game = TestGame.InLobby(wonLevel);
        object? introduced = null;
        EventManager.Instance.RegisterListener<object?>(NOTICE_SHOW_GUIDE, body => introduced = body);
        game.WinLevelAndReturn().WaitForLobby();
        Assert.Equal(prop, introduced);
    }

    [Fact]
    public void A_side_room_that_is_not_there_gives_way_to_the_normal_one()
    {
        using var game = TestGame.InLobby(arrange: () =>
            (GameHouseModel.Instance.CurRoomType, GameHouseModel.Instance.SideRoomId) = (GameHouseModel.Side, 999)
        );
        Assert.Equal(GameHouseModel.Normal, GameHouseModel.Instance.CurRoomType);
        Assert.NotNull(HouseFacade.Instance.HosueRoot?.CurHomePageRoot);
        Assert.Null(game.Stage.Find<DtGenWindow>());
    }

    // The event list can come in while a window holds the queue: what it adds goes after the mask-off at the end.
    [Fact]
    public void Events_that_arrive_while_a_window_holds_the_queue_still_have_their_turn()
    {
        using var game = TestGame.WithEvents(level: 40);
        game.Restart().WaitFor<DailyAdRewardWindow>();
        var posted = Record(NOTICE_SHOW_AD_DAILY_REWARD_WINDOW, NOTICE_SHOW_DAILY_REWARD_WINDOW);

        ActivityInfoModel.Instance.ReqNewEvent();
        game.Wait(1).PassWindows();
        Assert.Equal([NOTICE_SHOW_DAILY_REWARD_WINDOW], posted);
        Assert.False(Hall.InstanceScene?.MaskNodeObj.ActiveSelf);
    }

    // Opening the team chest unlists it, and the lobby goes through its windows again while the chest is still up. The
    // queue had ended, so they start at once, over the chest; each opens once, and the queue ends.
    [Fact]
    public void Windows_that_an_opened_chest_brings_about_open_at_once_and_once_each()
    {
        using var game = TestGame.WithEvents(level: 40, daysLater: 1).JoinComputerTeam().PassWindows();
        game.BringStars(ActivityKey.teamChest, 200);
        (Segment.TicketMatch["is_open"], Segment.TicketMatch["start_level"]) = (true, 1);
        ActivityInfoModel.Instance.Data["ticket"] = new() { ["ticket_status"] = 7 };
        game.ForgetLog();

        game.Tap("team_chest")
            .Wait(1)
            .Tap("ClaimBtn")
            .RunUntil(game.IsOpen<OpenChestWindow>)
            .Wait(3)
            .Tap("claimCommonBtn");
        var isCovered = false;
        game.RunUntil(() =>
        {
            isCovered |= game.IsOpen<TicketMatchRewardWindow>() && game.IsOpen<OpenChestWindow>();
            return !game.IsOpen<OpenChestWindow>();
        });
        game.WaitFor<TicketMatchRewardWindow>().CloseWindows();
        Assert.True(isCovered, "The list's window waited for the chest.");
        Assert.Equal(
            [nameof(HallTeamChestRankWindow), nameof(OpenChestWindow), nameof(TicketMatchRewardWindow)],
            Shown(game).Where(name => name != nameof(ClaimRewardAni))
        );
        Assert.Equal(0, Hall.TaskQueue.Count);
    }

    // Once the visit's queue has ended, what a change of the events lists starts at once, whatever window is up.
    [Fact]
    public void Windows_listed_after_the_queue_has_ended_start_at_once_over_the_players_own()
    {
        using var game = TestGame.InLobby(level: 8, arrange: () => Segment.TicketMatch["is_open"] = true);
        var posted = Record(NOTICE_SHOW_DAILY_REWARD_WINDOW, NOTICE_TICKET_MATCH_REWARD_SHOW);
        game.Open<PlainWindow>();

        ActivityInfoModel.Instance.Data["ticket"] = new() { ["ticket_status"] = 7 };
        ViewComponent.SendNotification(NOTICE_ACTIVITY_INFO_CHANGE);
        Assert.Equal([NOTICE_SHOW_DAILY_REWARD_WINDOW, NOTICE_TICKET_MATCH_REWARD_SHOW], posted.Order());
        Assert.True(game.IsOpen<PlainWindow>());
    }

    static void OpenTicketMatch()
    {
        Segment.TicketMatch["is_open"] = true;
        Segment.Save();
    }

    // The next lobby compares what it shows with what this one showed as the player left it.
    [Fact]
    public void Leaving_the_lobby_for_a_level_records_what_it_showed()
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        var player = UserInfoModel.Instance.Server;
        player.EnsureObject("hallBoxData")["starCount"] = 7;
        player.EnsureObject("hallHuntData")["huntCount"] = 3;
        game.Tap("play_level").Tap("play").RunUntil(() => GameFacade.InstanceScene is not null);
        var shown = GameRunningData.Instance.LastHallData;
        Assert.Equal((30, 7, 3), (shown.Level, shown.HallBoxStar, shown.HallHuntData));
    }

    // A window that leaves the queue alone, as the settings do.
    sealed class PlainWindow : BaseWindow;

    static IEnumerable<string> Shown(TestGame game) =>
        game.LogLines.Where(line => line.StartsWith("Info: Shows ")).Select(line => line["Info: Shows ".Length..]);

    static IEnumerable<string> LevelTexts(TestGame game) =>
        game.NodesNamed("play_level")
            .Single()
            .GetAllInChildren<Label>()
            .Where(label => label.IsRunning)
            .Select(label => label.Text);

    static void Reenter(TestGame game)
    {
        GameFacade.Instance.BackHall();
        game.WaitForLobby();
    }

    // These listeners are older than those of the next lobby, so they hear a step before its handler runs the next one.
    static List<string> Record(params string[] notices)
    {
        List<string> posted = [];
        foreach (var notice in notices)
            EventManager.Instance.RegisterListener(notice, () => posted.Add(notice), posted);
        return posted;
    }
}
