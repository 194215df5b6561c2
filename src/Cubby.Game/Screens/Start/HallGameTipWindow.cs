/*
 * Fills the window that precedes a level and carries out its exits. OnShow sets up marks, goals,
 * boosters and buttons. The play button, the coin replay and the ad replay meet in Play, which
 * enters a side level without a life and a main one for a life. TryLeave guards Play and the close
 * button, so that a second click does not leave twice. When another window takes over, the chosen
 * boosters are read before closing and given to Reopen, because OnClose switches the slots off.
 */
namespace Cubby.Screens;

/// <summary>
/// Stands between the lobby and a level: its goals, the boosters to take along, and the button that spends a life. Its
/// parameter, if any, is the list of boosters to choose again.
/// </summary>
partial class HallGameTipWindow : BaseWindow
{
    const int ReplayPrice = 100;
    /// <summary>
    /// Gates only the "pro_hearts" log in EnterMainLevel. Whether a life is spent is up to
    /// HeartHelper.ReduceHeart, which Play calls for main levels of any number.
    /// </summary>
    const int FirstLevelThatCostsLives = 20;
    const int InventoryEvent = 204681111;

    public HallGameTipWindow() => CanCloseBySys = false;

    protected static UserInfoModel Record => UserInfoModel.Instance;
    protected static LayerConfigModel Config => LayerConfigModel.Instance;
    protected static bool IsSideLevel => MonthActivityHelper.IsInSideLevel;

    protected virtual bool IsFailWindow => false;

    string WindowName => IsFailWindow ? "pupop_fail" : "pupop_start_booster";

    /// <summary>
    /// Takes the close button's path, so a subclass that overrides OnClickCloseBtn changes both.
    /// </summary>
    public override void OnClickReturnBtn() => OnClickCloseBtn();

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(VkConst.Event.NOTICE_PROPS_CHANGE, SetLevelNeed);
        Listen<string?>(VkConst.Event.NOTICE_HIDE_CHEST, OnHideChest);
    }

    protected override void OnShow(object?[] args)
    {
        BIClientLog.HALL_START_WINDOW_SHOW();
        // Settles the previous round's ad against the day's limit before ShowAdOffer asks whether
        // another may be shown.
        AdOffer.Reset();
        ShowMarks();
        var goals = ResourceManager.Level.GetGoalList();
        GoalItem.SpaceRow(goalLayout, goals.Count);
        GoalItem.Fill(goalLayout, goals, GoalScale);
        // Refreshes the slots before ShowBoosters reads how many of each booster the player owns.
        SetLevelNeed();
        ShowBoosters(ChosenBoosters(args));
        // Has to precede ShowAdOffer, which logs the replay ad's button if it finds it active.
        ShowPlayButtons();
        ShowAdOffer();
        // The first level takes no diamonds away when it is lost, so the failed window shows none there.
        if (IsFailWindow && Record.CurrentLevel == 1)
            diamondIcon.Node.SetActive(false);
        else
            diamondIcon.Init(Record.CurrentLevel, IsFailWindow);
    }

    protected override void OnShowFinish() => TryShowBannerAd();

    protected override void OnClose()
    {
        RemoveAllLister();
        foreach (var slot in slots)
            slot.IsOn = false;
        BIClientLog.HALL_START_WINDOW_CLOSE();
        if (IsSideLevel)
            BIClientLog.MONTH_ACTIVITY_GAME_START_WINDOW("close");
        WindowAds.HideBanner();
    }

    /// <summary>Brings a window of its kind back, after one that it gave way to.</summary>
    protected virtual void Reopen(List<int> boosters) =>
        ViewFactory.Instance.PopupWindow<HallGameTipWindow>(new PropList(boosters));

    /// <summary>The boosters to choose again, which this window is handed as a <see cref="PropList"/>.</summary>
    protected virtual IReadOnlyList<int> ChosenBoosters(object?[] args) => args.At<PropList>(0).propList ?? [];

    /// <summary>The level is about to be entered.</summary>
    protected virtual void OnEnterLevel() { }

    protected virtual void OnClickCloseBtn()
    {
        if (!TryLeave())
            return;
        Close();
        if (IsSideLevel)
            return;
        HallFacade.Instance.DoNextTask(isForce: false);
        BIClientLog.CLICK_START_WINDOW_CLOSE_BTN();
    }

    protected virtual void OnClickPlayBtn() => PlayWithCurtain();

    /// <summary>Enters the level, spending a life on a main one, or, without a life, offers some; and closes.</summary>
    protected void Play(LoadingType type)
    {
        if (!TryLeave())
            return;
        PrepareRecord();
        // The side level is tested first because ReduceHeart both spends a life and tells whether
        // there was one.
        if (IsSideLevel)
            EnterSideLevel(type);
        else if (!HeartHelper.ReduceHeart())
            OnLifeNotEnough();
        else
            EnterMainLevel(type);
        // Comes after the level is entered, since GetEventData reads the chosen boosters from the
        // slots.
        Close();
    }

    static void PrepareRecord()
    {
        VkConst.NowTime = $"{GlobalFuncTime.GetTimeStamp():0}";
        var invite = Record.TeamInviteGuide;
        // The right-hand side is evaluated before anything is assigned, so a "state" of 2 becomes
        // 3. An invite that is not open keeps its time and state.
        if (invite.GetBool("open"))
            (invite["lastTime"], invite["state"], invite["open"]) = (
                GlobalFuncTime.CurrentTimeMillis(),
                invite.GetInt("state") + 1,
                false
            );
        VkConst.SideSurprisedBoxSwitch = VkConst.MainSurprisedBoxSwitch = 0;
        BIClientLog.BI_COMMON(InventoryEvent, PropHelper.GetAllPropCountForBI());
        Record.Game.EnsureObject("teamInvite")["open"] = false;
        // Saved last, to include the changes made to the record above.
        Record.Save();
    }

    void PlayWithCurtain()
    {
        var home = GameHouseModel.Instance;
        // The first play ends the house guide. The flag is set before Play, so it holds even if
        // there is no life to enter with.
        if (!home.IsFinishEnterLevelGuide)
        {
            BIClientLog.HOUSE_GUIDE_CLOSE("level_btn", home.CurRoomType);
            home.IsFinishEnterLevelGuide = true;
        }
        Play(LoadingType.DefaultType);
    }

    void SetLevelNeed()
    {
        slots.ForEach(slot => slot.Refresh());
        SetBoosterImage();
        MasterMatchHelper.ChangeLevelText(nowLevelLabel, isHallHome: false);
    }

    // Today's side level is free. That of a past day costs coins or an ad.
    void ShowPlayButtons()
    {
        // With today's index at 12, level 9 is a replay and shows the coin button, while level 12
        // shows the plain one. With isGm set, past days show the plain one too.
        var isReplay =
            IsSideLevel
            && !MonthActivityHelper.isGm
            && MonthActivityHelper.SideLevelIndex < MonthActivityHelper.GetTodayIndex();
        commonBtn.SetActive(!isReplay);
        coinBtn.SetActive(isReplay);
        adBtn.SetActive(isReplay && LevelAds.CanOffer(VkConst.ADBtnPos.SideStartWindow_Past));
    }

    SwitchSceneData GetEventData(LoadingType type) =>
        new(IsEnterGame: true, type) { ListSelectBooster = RecoverData() };

    void EnterSideLevel(LoadingType type)
    {
        OnEnterLevel();
        Const.DIFFLEVEL = 0;
        HallFacade.Instance.EnterGame(GetEventData(type));
        BIClientLog.MONTH_ACTIVITY_GAME_START_WINDOW("play");
    }

    void EnterMainLevel(LoadingType type)
    {
        var level = ResourceManager.Level;
        // Taken before EnterGame: 1 if the window was opened from within a level, else 0.
        var from = GameRunningData.Instance.IsGaming ? 1 : 0;
        // Empty below the first booster level; otherwise one entry per slot, such as 1, 0, 1 when
        // the first and last are chosen. Two slots with the same prop id would throw.
        var carried = slots.Where(_ => CanChooseBoosters).ToDictionary(slot => slot.PropId, slot => slot.IsOn ? 1 : 0);
        OnEnterLevel();
        HallFacade.Instance.EnterGame(GetEventData(type));
        DifficultyScoreHelper.OnGameStart();

        if (Record.CurrentLevel >= FirstLevelThatCostsLives && HeartHelper.IsInfiniteStrength())
            BIClientLog.LIVE_COIN_DETAIL("pro_hearts", "start_game", 1);
        var owned = PropHelper.GetUserAllProps(isIncludeZero: true);
        // Reports CrownLevel, so it goes ahead of CrownLevelClear.
        BIClientLog.HALL_START_WINDOW_PLAY(carried, owned, from, Record.CrownLevel, level.Name, level.Version);
        CrownHelper.CrownLevelClear();
        // The ad offer was visible, yet the player entered without it.
        if (mainAdBtn.ActiveSelf)
            BIClientLog.REWARD_NOAD_BUTTON_CLICK(AdOffer.Key, "play_btn");
    }

    void OnLifeNotEnough()
    {
        var chosen = RecoverData();
        Close();
        ViewFactory.Instance.PopupWindow<HallOutOfLivesWindow>(
            new CallbackData(() => Reopen(chosen), () => Reopen(chosen))
        );
    }

    void OnClickCoinBtn()
    {
        // Checks IsShow and does not call TryLeave, because Play calls that itself and would
        // return early if the window were already leaving.
        if (!IsShow)
            return;
        var isPaid = TryReplay();
        if (!isPaid)
            CoinSources.Open(WindowName, ReplayPrice, new(ReplayWithNewCoins, () => Reopen([])));
        if (isPaid || CoinSources.HasShop)
            BIClientLog.HALL_BTN_CLICK("monthActivityBtn_UseCoin_ClickCoin");

        void ReplayWithNewCoins()
        {
            // TryReplay also refuses when this window is no longer showing; a fresh window then
            // lets the player start the replay from there.
            if (!TryReplay())
                Reopen([]);
        }
    }

    bool TryReplay()
    {
        // IsShow is tested before TryPay, so a window that is not showing takes no coins.
        if (!IsShow || !CoinSources.TryPay(ReplayPrice))
            return false;
        PlayWithCurtain();
        return true;
    }
}
