/*
 * Takes a won level from its booking to the way out. Showing the window counts the win, finishes
 * the game, credits the rewards while the panel is filled, and then starts the celebration.
 * OnClickContinueBtn leads to Continue, either directly or by way of an interstitial ad, and
 * Continue picks the next screen and closes the window. Variants that override StartShowContent or
 * OnClickContinueBtn must call the base for the booking or the leaving to happen.
 */
namespace Cubby.Screens;

/// <summary>Books a won level, celebrates it with its stars and rewards, and leads back to the lobby.</summary>
abstract partial class GameSuccessWindow : BaseWindow
{
    const int MostStars = 3;
    const int RatingEvent = 204682050;
    const int SurpriseBoxOffered = 1;
    const int SurpriseBoxDone = 2;

    protected GameSuccessWindow() =>
        (BackKeyButton, Mask, ViewName) = ((BackKeyOrder.Success, OnClickContinueBtn), 0.84f, "pupop_gq_start");

    static UserInfoModel Record => UserInfoModel.Instance;

    public virtual void OnClickContinueBtn()
    {
        if (!TryLeave())
            return;
        var wantsAd = InsertAdConfigModel.Instance.InsertPlayAfterSuccess && !MonthActivityHelper.IsInSideLevel;
        if (wantsAd)
            PlayInsertVideo();
        else
            Continue();
    }

    /// <summary>Leaves for the surprise box, if one is waiting, or else for the lobby.</summary>
    public void Continue()
    {
        // An ad can report both success and close, and each handler comes here; the first call
        // closes the window, so a later one must find it no longer shown and do nothing.
        if (!IsShow)
            return;
        if (
            VkConst.MainSurprisedBoxSwitch == SurpriseBoxOffered
            || VkConst.SideSurprisedBoxSwitch == SurpriseBoxOffered
        )
        {
            ViewFactory.Instance.PopupWindow<ADSurprisedBoxGameOverWindow>();
            // One offered switch is enough to open the box, and both are marked done. The box's
            // window goes back to the lobby itself, so this branch doesn't.
            VkConst.MainSurprisedBoxSwitch = VkConst.SideSurprisedBoxSwitch = SurpriseBoxDone;
        }
        else
        {
            Record.IsNew = false;
            GameFacade.Instance.BackHall();
        }
        Close();
    }

    protected override void OnShow(object?[] args)
    {
        // Read before it is set back to true, since StartShowContent still needs to know how this
        // level was won.
        var isFirstTry = JigsawModel.Instance.IsFirstTry;
        JigsawModel.Instance.IsFirstTry = true;
        // Must come before PlotShow and SetPanelShow, whose master match checks compare the two
        // counters that this raises.
        WinRewards.CountWin();
        GameSetting.PlayEffect("ui_adreward");
        ADPlaneBtn.Instance?.StopSound();
        StartShowContent(isFirstTry);

        Listen(VkConst.Event.NOTICE_HIDE_SETTLEMENT_ROLE, MoveRoleAni);
        PlotShow();
        SetPanelShow();
        Celebrate(GameRunningData.Instance.LastGameData);
    }

    protected override void OnClose()
    {
        RemoveAllLister();
        WindowAds.HideBanner();
        Record.TryAddGoldMedalCount();
        Record.AddPlayTimesPerLevel(isAdd: false);
        Record.Save();
        MoxelController.Instance.HideNativeFeedAd();
    }

    protected virtual void StartShowContent(bool isFirstTry)
    {
        GameFacade.InstanceScene?.GameFinish();
        GameFacade.InstanceScene?.IsOpenSuccWin = true;
        if (MonthActivityHelper.IsInSideLevel)
            return;

        var tasks = HallTaskModel.Instance;
        tasks.AddTaskCount(VkConst.HallTaskType.PassLevelNormal, 1);
        if (isFirstTry)
            tasks.AddTaskCount(VkConst.HallTaskType.PassLevelByFirst, 1);
        if (GameRunningData.Instance.LastGameData.Star == MostStars)
            tasks.AddTaskCount(VkConst.HallTaskType.PassLevelByThreeStar, 1);
    }

    void PlotShow()
    {
        WinRewards.OpenStoryPart();
        PlotBtn.Init();
    }

    // Each reward is credited as it is shown, in this order.
    void SetPanelShow()
    {
        // The single | runs all three calls even after one returns true; with || a win that paid
        // diamonds would skip crediting its side coins and coins.
        var hasReward = TryShowDiamondReward() | SetCardShow() | SetCoinShow();
        var asksForRating = SetRatePartShow();
        ratePart.SetActive(asksForRating);
        rewardPart.SetActive(hasReward);
        winImg.SetActive(!hasReward);
        if (hasReward)
            return;
        var layout = panelLayout.Require<ColumnLayout>();
        // The picture, this gap and the prompt then fill the panel exactly: 120 + 130 + 80 = 330.
        if (asksForRating)
            layout.Spacing = WinImgSpacing;
        else
            layout.Padding = layout.Padding with { Top = WinImgInset };
    }

    /// <summary>
    /// Without a scene the moves left count as 0, so just the level's base diamonds are paid.
    /// </summary>
    bool TryShowDiamondReward() =>
        ShowReward(
            "moneyObj",
            "totalPearls",
            "props/diamond",
            WinRewards.CreditDiamonds(GameFacade.InstanceScene?.LastStepCount ?? 0)
        );

    bool SetCardShow() => ShowReward("cardObj", "_cardText", "props/side_coin", WinRewards.CreditSideCoins());

    bool SetCoinShow() => ShowReward("coinObj", "coinText", "props/coin", WinRewards.ReserveCoins());

    static bool SetRatePartShow() => WinRewards.AsksForRating;

    void OnClickRateBtn(int isLike)
    {
        ratingObj.SetActive(false);
        ratedObj.Hidden(false).PopIn();
        BIClientLog.BI_COMMON(RatingEvent, isLike, Record.CurrentLevel);
    }

    void PlayInsertVideo()
    {
        // Listening starts before the ad is asked for, so that a result reported during the call
        // is not missed.
        Listen(VkConst.Event.NOTICE_MOXEL_INTERSTITIAL_FAIL, OnInsertAdFail);
        Listen(VkConst.Event.NOTICE_MOXEL_INTERSTITIAL_SUCCESS, OnInsertAdSuccess);
        Listen(VkConst.Event.NOTICE_MOXEL_INTERSTITIAL_CLOSE, OnInsertAdClose);
        if (!WindowAds.PlayInterstitial(VkConst.ADBtnPos.MainSuccesInsert, nameof(GameSuccessWindow)))
            Continue();
    }

    void OnInsertAdFail() => Continue();

    void OnInsertAdSuccess() => Continue();

    void OnInsertAdClose()
    {
        BIClientLog.PLAY_INSERT_CLOSE(nameof(GameSuccessWindow));
        Continue();
    }
}
