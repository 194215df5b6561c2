/*
 * Decides which ways on without coins are offered at the current num, and carries them out.
 * ShowAdButtons and ShowLuckySpin run at each show, and MoveFromLeft later reads whether the
 * spin's entry is active. Both ads go through PlayAd, which locks the buttons by isAdPlaying and
 * on success opens the flight of moves once the dialog has gone. The spin instead closes this
 * window and opens its own.
 */
namespace Cubby.Screens;

// The ways on that cost no coins: the ad for moves, a side level's ad for a whole continue, and the lucky spin.
sealed partial class GameNoMovesWindow
{
    const string MovesAd = VkConst.ProfileRuleKeys.outofmove_ad;
    const int SpinShownEvent = 204682035;
    const int SpinClickedEvent = 204682036;
    const float SpinIconScaleWithReward = 0.7f;

    VkConst.LuckySpinType spinKind;
    bool isAdPlaying;

    static Json? MovesAdRule => Config.OutOfMoveAd["adConfig"];
    static LuckySpinMovesModel Spin => LuckySpinMovesModel.Instance;

    string SpinKindName => LuckySpinMovesModel.NameOf(spinKind);

    static void ForgetSpinOffers() => Spin.hasShowAd = Spin.hasShowCoin = false;

    static GameAddMovesAniWindow? ContinueWithAdMoves()
    {
        // Without a positive reward the flight opens with its defaults: UsualMoves, counted as a
        // revive and with boosters.
        if (MovesAdRule.GetInt("reward") is not (> 0 and var moves))
            return Continue();
        var flight = Continue(moves);
        // The flight's OnShow builds a new grant, so a state set before the opening would be lost.
        flight?.SetAddMovesAdState(MovesAdRule.GetInt("isReactivation") == 1);
        return flight;
    }

    void ShowAdButtons()
    {
        // With a showTimes of 2 the button shows at num 0 and 1. As num stops at 4, a showTimes of
        // 5 or more sets no limit.
        movesAdBtn.SetActive(Config.CheckCanShowIncentiveAd(MovesAd) && num < MovesAdRule.GetInt("showTimes"));
        // Without a reward of its own the ad gives the usual moves, and says so.
        var moves = MovesAdRule.GetInt("reward") is > 0 and var reward ? reward : GameAddMovesAniWindow.UsualMoves;
        movesAdRewardLabel.Text = $"+{moves}";

        adsBtn.SetActive(num == 0 && IsSideLevel && LevelAds.CanOffer(VkConst.ADBtnPos.SideAddMovesWindow));
        if (adsBtn.ActiveSelf)
            BIClientLog.REWARD_AD_BUTTON_SHOW(BIClientLog.AdWindowNames.OutOfMovesInSideLevel);
    }

    void ShowLuckySpin()
    {
        VkConst.LuckySpinType[] kinds = [VkConst.LuckySpinType.ad, VkConst.LuckySpinType.coin];
        var maySpin = !IsSideLevel && num < Spin.SpinCount && MovesAdRule.GetInt("switch") == 0;
        // The ad is tried before coins. When neither passes, FirstOrDefault gives the enum's zero
        // value, so none must keep that value for the entry to hide.
        spinKind = kinds.FirstOrDefault(kind => maySpin && Spin.CheckCanShowBtnByTimes(kind));
        luckySpinBtn.SetActive(spinKind != VkConst.LuckySpinType.none);
        if (!luckySpinBtn.ActiveSelf)
            return;
        SetDefaultReward(spinKind);
        BIClientLog.BI_COMMON(SpinShownEvent, SpinKindName, Spin.BIRewardLog);
    }

    // The guaranteed reward of the coming spin; with one, the wheel's icon makes room for it.
    void SetDefaultReward(VkConst.LuckySpinType kind)
    {
        var hasReward = spinRewards.Show(Spin.GetDefaultReward(kind, GameFacade.InstanceScene?.ResurgentCount ?? 0));
        spinRewardNode.SetActive(hasReward);
        spinIcon.SetScale(hasReward ? SpinIconScaleWithReward : 1);
    }

    void OnClickMainAdBtn()
    {
        if (IsLocked || !Leave())
            return;
        ViewFactory.Instance.PopupWindow<OpenLuckySpinMovesWindow>(spinKind);
        BIClientLog.BI_COMMON(SpinClickedEvent, SpinKindName, Spin.BIRewardLog);
        countDown.Report("LuckySpinBtn");
        Close();
    }

    void OnClickMovesAdsBtn() => PlayAd("movesAdBtn", () => Config.CountAdPlay(MovesAd), ContinueWithAdMoves);

    void OnClickAdsBtn() =>
        PlayAd("adBtn", () => WindowAds.CountPlay(VkConst.ADBtnPos.SideAddMovesWindow), () => Continue());

    // The ad is counted when its moves reach the level.
    void PlayAd(string button, Action count, Func<GameAddMovesAniWindow?> grant)
    {
        if (IsLocked)
            return;
        // A true result means that the ad is under way: the buttons stay locked until the closed
        // callback. On false the countdown simply runs on.
        isAdPlaying = this.PlayRewarded(WindowName, OnPlayAdSuccess, OnPlayAdFail, closed: () => isAdPlaying = false);
        if (isAdPlaying)
            countDown.Stop();
        else
            BIClientLog.PLAY_AD_FAIL(WindowName);
        BIClientLog.REWARD_AD_BUTTON_CLICK(WindowName, OpenTime);

        void OnPlayAdSuccess()
        {
            Leave();
            BIClientLog.PLAY_AD_SUCCESS(WindowName, reward: null);
            BIClientLog.LEVEL_OUTOFMOVES_RETRY_SUCCESS(button);
            // The grant runs first, so that the count joins the grant of the flight just opened;
            // if no flight opens, nothing is counted.
            DoDisAppearAni(() => grant()?.CountAdOnLanding(count));
            AddOtherCount(VkConst.OtherCountType.BugMoveByAd);
            BIClientLog.PLAY_REWARD_RECEIVED(WindowName, "");
        }
    }

    void OnPlayAdFail()
    {
        WindowAds.ShowFailure();
        // OnShow sets everything up again, including the countdown and isAdPlaying.
        Reopen();
        BIClientLog.PLAY_AD_FAIL(WindowName);
    }
}
