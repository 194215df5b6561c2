/*
 * Keeps the counters of the top bar in step with the player's record, driven by the notices that
 * Init listens to. InitView is the full refresh, while single notices update one part, such as the
 * lives, the red dot or a gain that flies in. For lives, ShowLives copies the record to the label,
 * and HeartContentAction counts the label up as hearts land. That method also answers HeartFlights
 * with a notice once the counter has finished its bump.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Lobby;

/// <summary>The lobby's top bar: lives, coins, diamonds, side coins and the settings. This file has the lives and the buttons.</summary>
sealed partial class HallTopView : ViewComponent
{
    const int FirstTeamCoins = 100;

    /// <summary>The group of assets whose skin folder, from the player's assignment, draws the counters' plaques.</summary>
    public const string Skin = "hall_top";

    // Behind the record while hearts are flying in.
    int shownLives;

    static UserInfoModel Player => UserInfoModel.Instance;

    public override void Init(params object?[] args)
    {
        Listen(NOTICE_CHANGE_HEART, ShowLives);
        Listen(NOTICE_CHANGE_USER, InitView);
        Listen(NOTICE_CHANGE_COIN, InitView);
        Listen<object?>(NOTICE_PROPS_CHANGE, changes => GainCoin(PropChanges.Of(changes)));
        // Queues an announcement that the next coin gain takes, one for each gain and in order, to
        // run its callback when the coins land. It therefore has to be sent before the change it
        // belongs to.
        Listen<object?>(NOTICE_GET_GOLD_POS_CALLBACK, ChangeAniStartPos);
        Listen(NOTICE_GET_HEART_ANI, HeartContentAction);
        Listen(NOTICE_JOIN_TEAM_FIRST, FirstJoinTeam);
        Listen(NOTICE_GMMSG_NEW, SetSupportRedActive);
        Listen(NOTICE_GMMSG_GET_RED_CHANGE, SetSupportRedActive);
        Listen(NOTICE_USER_INFO_CHANGE, UpdateSettingRed);
        Listen(NOTICE_BACK_TO_HALL, UpdateSettingRed);
        Listen<object?>(NOTICE_CLAIM_REWARD_ANI_FINISH, reward => RefreshPropCount(reward as PropInfo));
        Listen(NOTICE_REFRESH_HALL, () => InitDiamond(mayFly: true));
        Listen(NOTICE_SIDE_COIN_CHANGE, RefreshSideCoin);
        Listen(NOTICE_GAIN_SIDE_COIN, GainSideCoin);
        SetSupportRedActive();
        InitView();
        Node.Add(new Node("gm_window").With(Console = new GmTool()));
    }

    /// <summary>The debug users' console; without a debug user it shows nothing.</summary>
    public GmTool Console { get; private set; } = null!;

    // The coins arrive through the usual batch of changes, which flies them in.
    static void FirstJoinTeam() => PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, FirstTeamCoins);

    void InitView()
    {
        Coins.OfferMore(LayerConfigModel.Instance.ShopType);
        // Has to come before ShowLives, which reads the lives and the next recovery time.
        HeartHelper.ReCalculate();
        ShowLives();
        UpdateSettingRed();
        // With 500 coins on record and 100 of them still flying, this shows 400.
        SetCoin(Player.Coins);
        // Without flying, a pending diamond gain stays pending and is left out of the shown
        // balance. NOTICE_REFRESH_HALL flies it in later.
        InitDiamond(mayFly: false);
    }

    /// <summary>
    /// Runs when the countdown ends. ShowLives then sets the timer for the next heart, so the
    /// countdowns follow one another until no recovery time is left.
    /// </summary>
    void GainAHeart()
    {
        HeartHelper.GainAHeart();
        ShowLives();
    }

    void ShowLives()
    {
        SetNextLiveTimeLabel();
        SetNowLiveLabel(Player.Lives);
    }

    void SetNextLiveTimeLabel()
    {
        nextLiveTime.ShowFormat = HeartHelper.IsInfiniteStrength() ? ShowFormat.hms : ShowFormat.ms;
        // A time stamp of 0 or less means that there is nothing to count down to, and the label
        // says that the lives are full.
        if ((long)HeartHelper.GetNextRecoverTimeStamp() is > 0 and var end)
            nextLiveTime.SetEndTime(end);
        else
            ShowFull();
    }

    void ShowFull()
    {
        nextLiveTime.SetLabel(Word.GetWord("H_lives_full"));
        nextLiveTime.Stop();
    }

    void SetNowLiveLabel(int lives)
    {
        shownLives = lives;
        nowLiveLabel.Text = $"{lives}";
        nowLiveInfitObj.SetActive(HeartHelper.IsInfiniteStrength());
        nowLiveLabel.Node.SetActive(!nowLiveInfitObj.ActiveSelf);
    }

    void HeartContentAction()
    {
        var max = VkConst.HeartData.MaxHeart;
        // Adds one to what is shown instead of reading the record, so two landings take 2 to 3 and
        // then 4. The cap holds when the label already stands at the maximum.
        SetNowLiveLabel(Math.Min(shownLives + 1, max));
        if (shownLives == max && !HeartHelper.IsInfiniteStrength())
            ShowFull();
        // The bump takes 0.2 seconds. HeartFlights waits for this notice before it lowers the
        // counter that it raised for the badge.
        Lives.Bump().OnComplete(() => SendNotification(NOTICE_GET_HEART_ANI_END));
        flights.Sparkle(NowLiveLabel);
    }

    void SetSupportRedActive()
    {
        // An open chat counts as read, so the flag is cleared before the dot is drawn from it.
        if (ViewFactory.Instance.IsWindowOpen<GmChatView>())
            GmChatModel.Instance.IsNewMessage = false;
        UpdateSettingRed();
    }

    void UpdateSettingRed() => settingRedNode.SetActive(GmChatModel.Instance.IsNewMessage);

    /// <summary>
    /// Static, like the other taps handed to the counters, because the counters are created in
    /// property initializers, which can't refer to instance methods.
    /// </summary>
    static void OnClickAddLifeBtn()
    {
        BIClientLog.HALL_ADD_HEART_BTN_CLICK(Player.Lives, Player.Coins);
        if (HeartHelper.IsFull)
            HallTipWindow.ShowWord("Tips_lives_full");
        else
            ViewFactory.Instance.PopupWindow<HallOutOfLivesWindow>();
    }

    static void OnClickShopOnBtn()
    {
        ViewFactory.Instance.PopupWindow<HallShopView>();
        BIClientLog.HALL_ADD_COIN_BTN_CLICK(Player.Coins, PropHelper.GetUserAllProps(isIncludeZero: true));
    }

    static void OnClickSettingBtn()
    {
        ViewFactory.Instance.PopupWindow<HallSettingsWindow>();
        BIClientLog.HALL_SETTINGS_TAB_CLICK();
    }

    // The way to more diamonds is to play.
    static void OnClickDiamondAddBtn()
    {
        MainLevel.Choose();
        MainLevel.TryOpenStartWindow();
    }
}
