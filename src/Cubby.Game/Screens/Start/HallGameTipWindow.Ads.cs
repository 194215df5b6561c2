namespace Cubby.Screens;

// The ad that earns a head start, and the one that opens a past day's side level.
partial class HallGameTipWindow
{
    StartAdOffer AdOffer =>
        new(IsFailWindow ? VkConst.LayerAdPos.FailGameAdReward : VkConst.LayerAdPos.StartGameAdReward);
    string SideWindowName => WindowName + "_30D";

    protected virtual void TryShowBannerAd() =>
        WindowAds.ShowBanner(VkConst.ADBtnPos.MainBannerStart, VkConst.ADBtnPos.SideBannerStart);

    void ShowAdOffer()
    {
        mainAdBtn.SetActive(AdOffer.IsAvailable);
        if (mainAdBtn.ActiveSelf)
            BIClientLog.REWARD_AD_BUTTON_SHOW(AdOffer.Key);
        if (adBtn.ActiveSelf)
            BIClientLog.REWARD_AD_BUTTON_SHOW(SideWindowName);
        adRewards.SetAdBtnAni(AdOffer.Key);
    }

    void OnClickAdsBtn()
    {
        if (!this.PlayRewarded(AdOffer.Key, IsSideLevel ? OnReplayEarned : OnHeadStartEarned, OnPlayAdFail, AdClose))
            ReportAdFailure();
        BIClientLog.REWARD_AD_BUTTON_CLICK(IsSideLevel ? SideWindowName + "_ClickAD" : AdOffer.Key, OpenTime);
    }

    void OnReplayEarned()
    {
        WindowAds.CountPlay(VkConst.ADBtnPos.SideStartWindow_Past);
        PlayWithCurtain();
        BIClientLog.PLAY_AD_SUCCESS(SideWindowName, reward: null);
    }

    // The reward's own window spends the life and enters the level.
    void OnHeadStartEarned()
    {
        var rewards = AdOffer.GetMainAdReward();
        AdOffer.MarkWatched();
        OnEnterLevel();
        HallFacade.Instance.EnterData = GetEventData(LoadingType.DefaultType);
        ViewFactory.Instance.PopupWindow<ADRewardStartGameWindow>(IsFailWindow, rewards);
        Close();
        BIClientLog.PLAY_AD_SUCCESS(AdOffer.Key, rewards.GetValueOrDefault(1));
        if (!IsFailWindow)
            BIClientLog.PLAY_REWARD_RECEIVED(WindowName, "");
    }

    void OnPlayAdFail()
    {
        WindowAds.ShowFailure();
        Reopen([]);
        ReportAdFailure();
    }

    // A closed ad has either paid already or failed, which says what is to be done.
    protected void AdClose() => Log.Info("AdClose");

    void ReportAdFailure() => BIClientLog.PLAY_AD_FAIL(IsSideLevel ? SideWindowName : WindowName);
}
