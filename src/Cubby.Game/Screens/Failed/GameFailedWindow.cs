namespace Cubby.Screens;

/// <summary>
/// Closes a lost level: the start window again, to retry or to go back to the lobby. While a crown streak is at stake it
/// offers an ad that saves it.
/// </summary>
sealed class GameFailedWindow : HallGameTipWindow
{
    // The window is made anew whenever it comes back, but the loss is the scene's.
    static GameLevelScene? reportedScene;

    GameFailedMedalBtn medalBtn = null!;
    Node medalObj = null!;
    Node sorry = null!;

    public GameFailedWindow() => BackKeyButton = (BackKeyOrder.Failed, OnClickExitBtn);

    /// <summary>Whether the crown may be saved by an ad now.</summary>
    public static bool CanCrownAd
    {
        get
        {
            var rule = Config.CrownAdConfig;
            return rule.GetIntArray("popup_type").Contains(Record.CrownLevel)
                && rule.GetBool("switch")
                && Record.CurrentLevel >= rule.GetInt("start_level")
                && rule.GetInt("user_popup_count") < rule.GetInt("popup_count");
        }
    }

    protected override bool IsFailWindow => true;

    static GameRunningData Running => GameRunningData.Instance;
    static bool IsCrownUndecided => Record.CrownLevel != 0 && !Running.IsWatchCrownAd && CanCrownAd;

    protected override Node Headline() =>
        Kit.Column(
            0,
            Kit.Row(
                    20,
                    Kit.Area(150, 170)
                        .With(Skeleton.Create("mascot", "fail_idle1").At(Anchor.Bottom, 0, 4).Scaled(0.56f)),
                    Kit.Column(
                        0,
                        Kit.Text("failed_title", Styles.Rimmed("red", 50), 340, 70),
                        Kit.Body("failed_text", 340)
                    )
                )
                .Bind(out sorry),
            new Node("medalObj").With(medalBtn = new(OnClickMedalBtn)).Bind(out medalObj)
        );

    protected override void OnShow(object?[] args)
    {
        var scene = GameFacade.InstanceScene;
        var isNewLoss = scene != reportedScene;
        reportedScene = scene;
        if (isNewLoss)
            BeginLoss();
        base.OnShow(args);

        ShowCrown();
        JigsawModel.Instance.IsFirstTry = false;
        ResetSideCoin();
        if (isNewLoss && scene is not null)
        {
            scene.Report.GaveUp();
            Config.RequestTagAll("fail");
        }
    }

    protected override void Reopen(List<int> boosters) => ViewFactory.Instance.PopupWindow<GameFailedWindow>(boosters);

    // The failed window is handed the bare list of prop ids.
    protected override IReadOnlyList<int> ChosenBoosters(object?[] args) => args.At<IReadOnlyList<int>>(0) ?? [];

    protected override bool HasBooster(BoosterSlot slot) => slot.Owned > 0;

    protected override void TryShowBannerAd() =>
        WindowAds.ShowBanner(VkConst.ADBtnPos.MainBannerFail, VkConst.ADBtnPos.SideBannerFail);

    protected override void OnEnterLevel() => EndLoss();

    protected override void OnClickPlayBtn()
    {
        if (IsLeaving || AskAboutCrown())
            return;
        SendNotification(Const.Event.NOTICE_TRY_AGAIN);
        Play(Config.NewItemIsNew ? LoadingType.DefaultType : LoadingType.None);
        if (!IsSideLevel)
            PlayInsertVideo();
    }

    protected override void OnClickCloseBtn() => OnClickExitBtn();

    /// <summary>Leaves the level for the lobby, unless the crown at stake is to be asked about first.</summary>
    public void OnClickExitBtn()
    {
        if (!TryLeave() || AskAboutCrown())
            return;
        EndLoss();
        FallManager.StopRunning();
        Log.Info("返回hall场景");
        GameFacade.Instance.BackHall();
        Close();
    }

    static void BeginLoss()
    {
        var views = ViewFactory.Instance;
        views.GetWindow<GameQuitWindow>()?.Close();
        views.GetWindow<GameSetWindow>()?.Close();
        views.GetWindow<GameLastFiveADMoves>()?.Close();
        Running.LastGameData = new(Record.CurrentLevel, GainStar: 0, WinFlag: false);
        SendNotification(VkConst.Event.NOTICE_GAME_FINISH, Running.LastGameData);
        SendNotification(Const.Event.NOTICE_GAME_FAIL);
    }

    static void EndLoss()
    {
        (reportedScene, Running.IsWatchCrownAd) = (null, false);
        AddUserMedalPopCount();
    }

    // The side coins of a lost level are not paid.
    static void ResetSideCoin() => GameHouseModel.Instance.AddSideCoinCount = 0;

    // The ad counts towards the day's limit only now, since reaching the limit would take the saved crown again.
    static void AddUserMedalPopCount()
    {
        if (!Running.IsAddUserPupopCount)
            return;
        Running.IsAddUserPupopCount = false;
        Config.CrownAdConfig["user_popup_count"] = Config.CrownAdConfig.GetInt("user_popup_count") + 1;
        Config.Save();
    }

    // It plays over whatever follows the retry, so its end is heard by something that outlives this window.
    static void PlayInsertVideo()
    {
        if (WindowAds.PlayInterstitial(VkConst.ADBtnPos.MainFailInsert, nameof(GameFailedWindow)))
            EventManager.Instance.RegisterListener(
                VkConst.Event.NOTICE_MOXEL_INTERSTITIAL_CLOSE,
                () => BIClientLog.PLAY_INSERT_CLOSE("GameFailWindow"),
                typeof(GameFailedWindow),
                isOnce: true
            );
    }

    void ShowCrown()
    {
        var isAtStake = Record.CrownLevel != 0 && (CanCrownAd || Running.IsWatchCrownAd);
        medalObj.SetActive(isAtStake);
        IsHideSider &= !isAtStake;
        ShowSidebar();
        sorry.SetActive(!isAtStake);
        if (isAtStake)
            medalBtn.SetShowData();
        else if (!CanCrownAd)
            SendNotification(VkConst.Event.NOTICE_CROWN_LEVEL_CLEAR, this);
    }

    /// <summary>True when the player has yet to decide about the crown, and is asked to.</summary>
    bool AskAboutCrown()
    {
        if (!IsCrownUndecided)
            return false;
        Close();
        ViewFactory.Instance.PopupWindow<LoseMedalWindow>();
        return true;
    }

    void OnClickMedalBtn()
    {
        BIClientLog.REWARD_AD_BUTTON_CLICK(GameFailedMedalBtn.AdName, OpenTime);
        if (!Running.IsWatchCrownAd)
            this.PlayRewarded("medal", SaveCrown, LoseCrown);

        void SaveCrown()
        {
            Running.IsWatchCrownAd = Running.IsAddUserPupopCount = true;
            Close();
            Reopen([]);
        }

        void LoseCrown()
        {
            SendNotification(VkConst.Event.NOTICE_CROWN_LEVEL_CLEAR, this);
            Close();
            Reopen([]);
        }
    }
}
