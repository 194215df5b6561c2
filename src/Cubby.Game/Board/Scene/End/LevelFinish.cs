namespace Cubby.Boards;

/// <summary>Books a won level, once, and opens the windows that celebrate it.</summary>
sealed class LevelFinish(GameLevelScene scene)
{
    const int FreeLivesBelowLevel = 20;
    const float RecheckDelay = 0.2f;
    const float TipFadeSeconds = 0.3f;
    const string InterstitialLogName = "GameFinishAutoPlay";

    bool isEnd;

    static UserInfoModel Record => UserInfoModel.Instance;
    static ViewFactory Views => ViewFactory.Instance;
    static int MedalTries => Record.GetInt("server", "medalMatch", "playTimes");
    static bool IsSuccessOpen =>
        Views.IsWindowOpen<GameSuccessDanceWindow>() || Views.IsWindowOpen<GameSuccessAdWindow>();

    public void GameFinish()
    {
        var isFirst = !isEnd;
        isEnd = true;
        if (!isFirst)
            CheckShowFinishPop();
        else if (MonthActivityHelper.IsInSideLevel)
            FinishSideLevel();
        else
            FinishMainLevel();
    }

    /// <summary>In a medal match its window comes first, and opens the success window itself.</summary>
    public void CheckShowFinishPop()
    {
        if (MonthActivityHelper.IsInSideLevel || !MedalMatchConfigModel02.Instance.CheckIsInMatch())
            TryPopSuccessWindow(needAni: false);
        else if (!IsSuccessOpen && !Views.IsWindowOpen<MedalMatchWinGameWindow>())
            Views.PopupWindow<MedalMatchWinGameWindow>(MedalTries);
    }

    public void TryPopSuccessWindow(bool needAni)
    {
        if (IsSuccessOpen)
        {
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_SHOW_SUCCESS_WINDOW_UI);
            return;
        }
        scene.BottomView.Tip.FadeOut(TipFadeSeconds);
        var isSideLevel = MonthActivityHelper.IsInSideLevel;
        var placement = isSideLevel ? VkConst.ADInfo.SideLevelSuccessWindowInfo : VkConst.ADInfo.MainSuccessWindowInfo;
        if (MoxelController.Instance.CanPlayInfoAd(placement, isSideLevel))
            Views.PopupWindow<GameSuccessAdWindow>(needAni);
        else
            Views.PopupWindow<GameSuccessDanceWindow>(needAni);
    }

    /// <summary>True when the side level had not been won before.</summary>
    static bool MarkSideLevelWon()
    {
        var wins = Record.Data.EnsureObject("server").EnsureObject("monthActivity").EnsureArray("hasWinArray");
        var day = MonthActivityHelper.SideLevelIndex - 1;
        while (wins.Count <= day)
            wins.Add(0);
        var isFirstWin = wins[day].GetInt() == 0;
        wins[day] = 1;
        Record.Save();
        return isFirstWin;
    }

    void FinishSideLevel()
    {
        HandToLobby(Result(gainStar: 0) with { NeedPlayKeyAni = MarkSideLevelWon() });
        BIClientLog.SIDELEVEL_SUCCESS_WINDOW_SHOW();
        CheckShowFinishPop();
    }

    void FinishMainLevel()
    {
        var (config, level) = (LayerConfigModel.Instance, Record.CurrentLevel);
        if (level < FreeLivesBelowLevel || config.WinRefundsLife)
            HeartHelper.AddOneHeart();
        AFClientLog.AF_LEVEL_ACHIEVED(level);
        BIClientLog.SendOperatingLog(VkConst.BIOperatingRoot.LEVEL_ROOT + level);

        var chestHasRoom =
            Record.GetInt("server", "hallBoxData", "starCount") < config.GetInt("local_chest_config", "starchest_goal");
        HandToLobby(Result(chestHasRoom ? scene.StarCount : 0) with { WinPlayTimes = MedalTries });
        BIClientLog.LEVEL_FINISH_WINDOW_SHOW((int)scene.CurrentScore);
        if (InsertAdConfigModel.Instance.InsertPlayAfterSuccess)
            CheckShowFinishPop();
        else
            PlayInsertVideo();
    }

    LastGameData Result(int gainStar) =>
        new(MasterMatchModel.Instance.GetShowLevel(), gainStar, WinFlag: true)
        {
            Score = scene.CurrentScore,
            Star = scene.StarCount,
            CrownLevel = GameRunningData.Instance.LastGameData.CrownLevel,
            DailyCollectNum = DailyCollectManager.Instance.collectNum,
        };

    void HandToLobby(LastGameData result)
    {
        GameRunningData.Instance.LastGameData = result;
        CrownHelper.CrownLevelResume();
        if (!MonthActivityHelper.IsInSideLevel)
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_LEVEL_SUCCESS);
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_GAME_FINISH, result);
        FallManager.StopRunning();
        scene.SetSwallow(false);
        scene.IsBusy = false;
        if (GameSetting.IsEffect)
            GameSetting.FadeOutClip();
    }

    void PlayInsertVideo()
    {
        const string placement = VkConst.ADBtnPos.MainSuccesInsert;
        var ads = MoxelController.Instance;
        if (ads.CheckCanShowADForInsert(placement))
        {
            BIClientLog.GOTO_PLAY_INSERT(InterstitialLogName);
            scene.Listen(
                VkConst.Event.NOTICE_MOXEL_INTERSTITIAL_CLOSE,
                () => BIClientLog.PLAY_INSERT_CLOSE(InterstitialLogName)
            );
            if (ads.PlayInterstitial() == 0)
            {
                InsertAdConfigModel.Instance.AfterPlayProcessData(placement);
                InsertAdConfigModel.Instance.Save();
            }
            else
            {
                BIClientLog.PLAY_AD_FAIL("mainFailGameWindow");
            }
            CheckShowFinishPop();
        }
        scene.After(RecheckDelay, CheckShowFinishPop);
    }
}
