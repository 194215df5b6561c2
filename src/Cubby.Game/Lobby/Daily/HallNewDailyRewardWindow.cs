namespace Cubby.Lobby;

/// <summary>Shows the streak of days on which the player has come back, and pays today's prize.</summary>
sealed partial class HallNewDailyRewardWindow : BaseWindow
{
    protected override string resourceSkin => "";

    const int ShownEvent = 204681134;
    const int ClaimedEvent = 204681135;
    const float PrizeSeconds = 2;
    const string Source = "daily_bonus";

    // Whether the build shows a red packet beside the prize, which is shown only and never paid.
    readonly bool isOpen = false;
    readonly bool isMascotprop = false;

    PropInfo prize = new();
    int days;

    public HallNewDailyRewardWindow()
    {
        ViewName = "activity_Daily_New";
        CanCloseBySys = false;
    }

    /// <summary>Whether the event list has a prize that has not been drawn.</summary>
    public static bool IsDue => Offer.GetBool("canDraw") && Offer?.ContainsKey("reward") == true;

    static Json? Offer => ActivityInfoModel.Instance.GetData(VkConst.ActivityKey.dailyReward);

    public override void OnClickReturnBtn() => OnClickClaimBtn();

    protected override void OnShow(object?[] args)
    {
        // The queue is filled anew whenever the events change, perhaps while the prize is being shown.
        if (days > 0)
            return;
        prize = ReadPrize(Offer.Get("reward"));
        var received = Offer.Get("prizes_received");
        days = received is null ? 1 : Math.Max(Offer.GetInt("consecutive_days"), 1);
        streak.With(Enumerable.Range(1, StreakDays).Select(day => DaySlot(day, received?[day - 1]?[0])));
        Report(ShownEvent);
    }

    static PropInfo ReadPrize(Json? entry) => PropHelper.ReadPrize(entry, "num", default, entry.GetInt("seconds"));

    static void OnClickDailyHelp()
    {
        ViewFactory.Instance.PopupWindow<DailyHelpWindow>();
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(nameof(HallNewDailyRewardWindow), "help_btn");
    }

    void OnClickClaimBtn()
    {
        if (!TryLeave())
            return;
        content.SetActive(false);
        claimObj.SetActive(true);
        EnableAnimator(0);
        var shown = mascot_nodeProp[0].Add(Kit.Reward(prize, PrizeSide));
        if (isOpen && isMascotprop)
        {
            EnableAnimator(1);
            mascot_nodeProp[1].Add(Kit.Reward(VkConst.PROP_ID.PROP_REDBAG, 1, PacketSide));
        }
        Effect.PlayOnce("reward_burst", shown);
        GameSetting.PlayEffect("ui_adreward");
        After(PrizeSeconds, () => GetReward(shown));
    }

    void GetReward(Node shown)
    {
        var events = ActivityInfoModel.Instance;
        events.CompareServerDataSn(VkConst.ActivityKey.dailyReward, "sn");
        events.RemoveData(VkConst.ActivityKey.dailyReward);
        events.Save(isNeedViewChange: false);
        BIClientLog.HALL_DAYLIBONUS_GET_REWARD(prize.PropId, prize.Count, days);
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(nameof(HallNewDailyRewardWindow), "close_btn");
        Close();
        PropHelper.Claim(new() { [prize] = shown }, Source, VkConst.PROP_FROM.DAILY_REWARD, GetRewardAniFinish);
        Report(ClaimedEvent);
    }

    // The window has gone with the claim; the queue goes on once the prize has landed.
    static void GetRewardAniFinish() => HallFacade.Instance.DoNextTask();

    void Report(int eventId) => BIClientLog.BI_COMMON(eventId, prize.PropId, prize.Count, days);
}
