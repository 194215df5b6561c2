namespace Cubby.Screens;

/// <summary>The ads that the windows round a level show.</summary>
static class WindowAds
{
    static MoxelController Ads => MoxelController.Instance;

    /// <summary>
    /// Plays a rewarded ad, whose outcome reaches the window only while that is shown. When no ad starts, a tip says so
    /// and the result is false.
    /// </summary>
    /// <param name="closed">Follows <paramref name="earned"/>, or comes alone when the player broke the ad off.</param>
    public static bool PlayRewarded(
        this BaseWindow window,
        string placement,
        Action earned,
        Action failed,
        Action? closed = null
    )
    {
        window.Node.Get<Outcome>()?.Remove();
        var outcome = window.Node.Add(new Outcome(window, earned, failed, closed));
        if (Ads.PlayReward(placement) == 0)
            return true;
        outcome.Remove();
        ShowFailure();
        return false;
    }

    /// <summary>
    /// Plays a rewarded ad for a tap on a window's ad button, and logs the tap and an ad that would not start, as every
    /// such button does.
    /// </summary>
    /// <param name="tapLog">The window name that the tap is logged under; the placement when none is given.</param>
    /// <param name="count">What both logs add about the offer, if anything.</param>
    public static bool PlayRewardedOnTap(
        this BaseWindow window,
        string placement,
        Action earned,
        Action failed,
        string? tapLog = null,
        string? count = "",
        Action? closed = null
    )
    {
        var started = window.PlayRewarded(placement, earned, failed, closed);
        if (!started)
            BIClientLog.PLAY_AD_FAIL(placement, count);
        BIClientLog.REWARD_AD_BUTTON_CLICK(tapLog ?? placement, window.OpenTime, count);
        return started;
    }

    public static void ShowFailure() => HallTipWindow.ShowWord("Tips_ads_failed");

    /// <summary>Plays an interstitial if its rule allows one now. True when it has started.</summary>
    public static bool PlayInterstitial(string placement, string windowName)
    {
        if (!Ads.CheckCanShowADForInsert(placement))
            return false;
        BIClientLog.GOTO_PLAY_INSERT(windowName);
        if (Ads.PlayInterstitial() != 0)
        {
            BIClientLog.PLAY_AD_FAIL("mainFailGameWindow");
            return false;
        }
        InsertAdConfigModel.Instance.AfterPlayProcessData(placement);
        InsertAdConfigModel.Instance.Save();
        return true;
    }

    /// <summary>Counts a watched ad against its placement's daily limit.</summary>
    public static void CountPlay(string placement) => AdsConfigModel.Instance.AddIncentiveUseTime(placement);

    public static void ShowBanner(string mainPlacement, string sidePlacement) =>
        Ads.CheckAndShowBannerAd("bottom", MonthActivityHelper.IsInSideLevel ? sidePlacement : mainPlacement);

    public static void HideBanner()
    {
        if (Ads.BannerIsShow)
            Ads.HideBannerAd();
    }

    // A listener of its own, since the bus would keep a window's first callbacks for all its ads.
    sealed class Outcome(BaseWindow window, Action earned, Action failed, Action? closed) : Component
    {
        protected override void OnCreate()
        {
            Pass(VkConst.Event.NOTICE_MOXEL_REWARD_SUCCESS, earned, isLast: false);
            Pass(VkConst.Event.NOTICE_MOXEL_REWARD_FAIL, failed, isLast: true);
            Pass(VkConst.Event.NOTICE_MOXEL_REWARD_CLOSE, closed, isLast: true);
        }

        protected override void OnDestroy() => EventManager.Instance.RemoveListener(this);

        void Pass(string notice, Action? action, bool isLast)
        {
            EventManager.Instance.RegisterListener(notice, Deliver, this, isOnce: true);

            void Deliver()
            {
                if (isLast)
                    Remove();
                if (window.IsShow)
                    action?.Invoke();
            }
        }
    }
}
