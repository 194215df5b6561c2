using static Cubby.Frame.VkConst.Event;

namespace Cubby.Lobby;

/// <summary>
/// Fills the popup queue for one visit to the lobby: what follows a win, what every visit has, the windows that open by
/// themselves, and the way on to the next level. Most steps only post a notice, whose listener has to advance the queue.
/// </summary>
sealed partial class HallHomeBtnController : ViewComponent
{
    const float CoinFlightSeconds = 2.5f;
    const int FirstAutoStartLevel = 3;
    const int LastAutoStartLevel = 100;

    static readonly (int Prop, int Level)[] UsualIntroductions =
    [
        (VkConst.PROP_ID.HAMMER, 10),
        (VkConst.PROP_ID.GLOVE, 13),
        (VkConst.PROP_ID.ANVIL, 17),
        (VkConst.PROP_ID.SHUFFLE, 20),
    ];

    Node? maskNode;
    bool isInitUI;

    static HallFacade Hall => HallFacade.Instance;
    static LayerConfigModel Segment => LayerConfigModel.Instance;
    static UserInfoModel Player => UserInfoModel.Instance;
    static LastGameData LastGame => GameRunningData.Instance.LastGameData;

    public override void Init(params object?[] args)
    {
        Listen<object?>(NOTICE_ACTIVITY_INFO_CHANGE, OnActivityInfoChange);
        Listen(PrizeClaims.NoticePrizeOwedLate, OnPrizeOwedLate);
        Listen(NOTICE_LOADING_FINISH, InitUI);
        SendNotification(NOTICE_BACK_TO_HALL, GameRunningData.Instance);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var running = GameRunningData.Instance;
        running.LastHallData = new(
            MasterMatchModel.Instance.GetShowLevel(),
            Player.GetInt("server", "hallBoxData", "starCount"),
            ActivityInfoModel.Instance.Data.ContainsKey(VkConst.ActivityKey.crownActivity) ? Player.CrownLevel : -1,
            Player.GetInt("server", "hallHuntData", "huntCount"),
            Player.GetInt("server", "dailyCollectData", "hasCollectNum")
        );
        // A win is celebrated once.
        running.LastGameData = new() { CrownLevel = LastGame.CrownLevel };
        Hall.ClearTodoTask();
    }

    void InitUI()
    {
        isInitUI = true;
        maskNode = Hall.InstanceScene?.MaskNodeObj;
        var isWin = LastGame.WinFlag;
        AddTask(isWin);
        ViewTask(isWin);
        if (isWin)
            Hall.AddTask(StepsToNextLevel());
        // Lets on what a change of the events appends while a window still holds the queue.
        Hall.AddTask(DisableMaskNode + Tell());
        Hall.DoNextTask(false);
    }

    void AddTask(bool isWin)
    {
        maskNode?.SetActive(true);
        if (isWin)
            Hall.AddTask(StepsAfterWin());
        Hall.AddTask(StepsOfEveryVisit());
    }

    static IEnumerable<Action> StepsAfterWin()
    {
        var isSide = MonthActivityHelper.IsInSideLevel;
        if (Segment.CheckCanShowNewPackage())
            yield return Ask(NOTICE_AUTO_SHOW_NEW_PACKAGE_WINDOW);
        if ((isSide ? VkConst.SideSurprisedBoxSwitch : VkConst.MainSurprisedBoxSwitch) == 2)
            yield return Ask(NOTICE_SURPRISED_BOX_REWARD_ANI);
        if (isSide && LastGame.NeedPlayKeyAni)
            yield return Ask(NOTICE_TRY_SHOW_MONTH_ACTIVITY_WINDOW);
        foreach (var step in isSide ? [] : StepsAfterMainLevel())
            yield return step;
    }

    static IEnumerable<Action> StepsAfterMainLevel()
    {
        var hasDailyCollect = !Segment.UsesAlternativeBoosters;
        if (hasDailyCollect)
            yield return Ask(NOTICE_PLAY_DAILY_COLLECT);
        foreach (var step in LevelCoinSteps())
            yield return step;
        yield return Tell(NOTICE_REFRESH_HALL, NOTICE_GAIN_SIDE_COIN);
        if (MedalMatchConfigModel02.Instance.CheckIsInMatch())
            yield return Ask(NOTICE_SHOW_MEDAL_MATCH_COLLECT_ANI);
        yield return Ask(NOTICE_TRY_COLLECT_JIGSAW);
        yield return Ask(NOTICE_PLAY_HUNT_ACTIVITY);
        yield return Ask(NOTICE_PLAY_LEVEL);
        if (hasDailyCollect)
            yield return Ask(NOTICE_PLAY_DAILY_COLLECT_GUIDE);
        yield return Ask(NOTICE_PLAY_HUNT_ACTIVITY_GUIDE);
        yield return Ask(NOTICE_MONTH_ACTIVITY_BTN_GUIDE);
        yield return Ask(NOTICE_JIGSAW_BTN_GUIDE);
        yield return Ask(NOTICE_PLAY_TEAMCHEST_ACTIVITY_GUIDE);
        yield return Ask(NOTICE_PLOT_GUIDE);
        yield return Tell(NOTICE_PLAY_MATCH);
        yield return AskIf(() => VkConst.IsOpenRateWindow, NOTICE_OPEN_RATE_WINDOW);
    }

    static IEnumerable<Action> LevelCoinSteps()
    {
        var coins = Segment.GetInt("local_chest_config", "coinAni");
        if (coins != 0)
            yield return () =>
            {
                SendNotification(NOTICE_PASSLEVEL_GAIN_COIN_ANI, coins);
                Timer.RegisterOnComplete(CoinFlightSeconds, () => Hall.DoNextTask());
            };
    }

    Action[] StepsOfEveryVisit() =>
        [
            OpenOwedPrize,
            FeedPiggyBank,
            Tell(NOTICE_TEAM_INVITE_GUIDE),
            DisableMaskNode + Tell(NOTICE_PLAY_LOOP),
            AskIf(() => GameHouseModel.Instance.IsShowLetter, NOTICE_SHOW_NEW_HOUSE_LETTER),
            ShowFailedSideRoom,
            OfferSideRoom,
        ];

    static IEnumerable<Action> StepsToNextLevel()
    {
        var level = Player.CurrentLevel;
        foreach (var (prop, _) in UsualIntroductions.Where(usual => IntroductionLevel(usual) == level).Take(1))
            yield return Ask(NOTICE_SHOW_GUIDE, prop);

        var first = Segment.GetValue("StartPopAutoShowLevel", "start_window")?.GetInt() ?? FirstAutoStartLevel;
        var last = Segment.GetValue("StartPopAutoShowLevel", "start_window_show")?.GetInt() ?? LastAutoStartLevel;
        if (level >= first && level <= last && !MonthActivityHelper.IsInSideLevel)
            yield return Ask(NOTICE_AUTO_SHOW_START_WINDOW);
    }

    /// <summary>The level after the one in which the segment's plan lets a prop be tried, if there is a whole plan.</summary>
    static int IntroductionLevel((int Prop, int Level) usual)
    {
        var (types, levels) = (Segment.NewItemInfiniteType, Segment.NewItemInfiniteLevel);
        var isWhole = types.Count == UsualIntroductions.Length && levels.Count == types.Count;
        var place = types.ToList().IndexOf(usual.Prop);
        return isWhole && place >= 0 ? levels[place] + 1 : usual.Level;
    }

    /// <summary>
    /// The two steps of a change that opens an event: the rating guide, then the piggy bank's collection, each told what
    /// changed. Neither advances the queue. No change queues them, and nothing listens to their notices, so they stay off
    /// until an event's opening has windows for them.
    /// </summary>
    public static Action[] ActivityChangeSteps(object? data) =>
        [Ask(NOTICE_OPEN_RATEGUIDE_WINDOW, data), Ask(NOTICE_OPEN_PIGGYCOLLECT_WINDOW, data)];

    // A prize won while there was nowhere to show it, or left unopened when the game ended.
    static void OpenOwedPrize()
    {
        if (!PrizeClaims.OpenOwed())
            Hall.DoNextTask();
    }

    static void FeedPiggyBank()
    {
        if (VkConst.OpenChestInGameGainCoin != 0)
            SendNotification(NOTICE_HALL_PIG_GAIN_COIN, VkConst.OpenChestInGameGainCoin);
        Hall.DoNextTask();
    }

    // Neither the failure window nor the letter advances the queue when it closes: the rest of the visit waits for the
    // next advance from anywhere.
    static void ShowFailedSideRoom()
    {
        var home = GameHouseModel.Instance;
        if (home.HasSideRoomRunOut)
            ViewFactory.Instance.PopupWindow<HouseSideFail>(home.CurSideTimingRoom);
        else
            Hall.DoNextTask();
    }

    static void OfferSideRoom()
    {
        if (GameHouseModel.Instance.GetSideGoToRoomId() is not -1 and var room)
            ViewFactory.Instance.PopupWindow<HouseLetterWindow>(room, GameHouseModel.Side);
        else
            Hall.DoNextTask();
    }

    void DisableMaskNode() => maskNode?.SetActive(false);

    /// <summary>A step that leaves the advancing to the notice's listener.</summary>
    static Action Ask(string notice, object? body = null) => () => SendNotification(notice, body);

    static Action AskIf(Func<bool> isDue, string notice) => () => (isDue() ? Ask(notice) : Tell())();

    /// <summary>A step that waits for nobody.</summary>
    static Action Tell(params string[] notices) =>
        () =>
        {
            foreach (var notice in notices)
                SendNotification(notice);
            Hall.DoNextTask();
        };
}
