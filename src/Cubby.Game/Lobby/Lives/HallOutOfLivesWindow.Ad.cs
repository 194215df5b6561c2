namespace Cubby.Lobby;

// Lives for an ad. They are paid with the ad's count at once, and then hop from its button into the heart, which shows
// each as it lands; the window can't be left until all have landed.
sealed partial class HallOutOfLivesWindow
{
    const string Placement = VkConst.ADBtnPos.MainLivesWindow;
    const int MostLivesForAnotherAd = 3;
    const float FlightInterval = 0.5f;
    const float LingerSeconds = 1.4f;

    bool isAdPaying;

    // Lives that are paid and still in flight, which the heart does not show yet.
    int livesInFlight;

    static int DrawAdLives() => GlobalFunc.GetAdReward(Placement).GetValueOrDefault(VkConst.PROP_ID.HEART, 1);

    static void ReportAdFailure()
    {
        HallTipWindow.ShowWord("Tips_ads_failed");
        BIClientLog.PLAY_AD_FAIL(WindowName);
    }

    void ShowAdOffer()
    {
        mainAdObj.SetActive(
            !HeartHelper.IsFull && MoxelController.Instance.CheckCanShowAD(Placement, AdType.Incentive)
        );
        if (!mainAdObj.ActiveSelf)
            return;
        mainAdObj.Require<Label>().Text = Word.Format("Ads_Addlife", DrawAdLives());
        BIClientLog.REWARD_AD_BUTTON_SHOW(BIClientLog.AdWindowNames.OutOfLivesButton(IsInLevel));
    }

    void OnClickAdsBtn()
    {
        if (isAdPaying)
            return;
        Listen(VkConst.Event.NOTICE_MOXEL_REWARD_FAIL, ReportAdFailure);
        if (MoxelController.Instance.PlayReward(LogName) == 0)
            Listen(VkConst.Event.NOTICE_MOXEL_REWARD_SUCCESS, OnPlayAdSuccess, isOnce: true);
        else
            ReportAdFailure();
        BIClientLog.REWARD_AD_BUTTON_CLICK(
            IsInLevel ? "pupop_outoflives_game_ClickAD" : "pupop_outoflives_hall_ClickAD",
            OpenTime
        );
    }

    void OnPlayAdSuccess()
    {
        Log.Info("观看广告成功");
        // Only the coins' layout takes its offer away, once the lives are many or today's ads were spent before this one.
        var isOfferSpent =
            Player.Lives > MostLivesForAnotherAd
            || !MoxelController.Instance.CheckCanShowAdByPlayTimes(Placement, AdType.Incentive);
        var count = 0;
        UserInfoModel.Instance.PayTogether(() =>
        {
            AdsConfigModel.Instance.AddUseTime(Placement);
            AdsConfigModel.Instance.Save();
            count = DrawAdLives();
            livesInFlight += PayLives(count);
        });
        if (HasCoin && isOfferSpent)
            mainAdObj.SetActive(false);
        FlyAdLives(count);
        BIClientLog.PLAY_REWARD_RECEIVED(LogName, "");
    }

    /// <summary>Pays lives, up to full ones, and says how many it paid.</summary>
    static int PayLives(int count)
    {
        var paid = 0;
        while (paid < count && HeartHelper.AddOneHeart())
            paid++;
        return paid;
    }

    /// <summary>Pays lives, and flies them into the heart; in a level the window then leaves by itself.</summary>
    public void PayAdLives(int count)
    {
        livesInFlight += PayLives(count);
        FlyAdLives(count);
    }

    void FlyAdLives(int count)
    {
        isAdPaying = count > 0;
        var from = mainAdObj.FindDeep("heartImg")!.WorldPosition;
        for (var life = 1; life <= count; life++)
        {
            var isLast = life == count;
            After(
                (life - 1) * FlightInterval,
                () => PropHop.Play(Node, VkConst.PROP_ID.HEART, from, windUp: -1, heart, () => Land(isLast))
            );
            BIClientLog.LIVE_COIN_DETAIL("pro_hearts", "main_lives_window", count);
        }
    }

    void Land(bool isLast)
    {
        livesInFlight = Math.Max(0, livesInFlight - 1);
        ShowLives();
        SendNotification(VkConst.Event.NOTICE_CHANGE_HEART);
        BIClientLog.PLAY_AD_SUCCESS(WindowName, reward: null);
        if (isLast && IsInLevel)
            After(LingerSeconds, Close + callbackData?.Success);
        else if (isLast)
            isAdPaying = false;
    }
}
