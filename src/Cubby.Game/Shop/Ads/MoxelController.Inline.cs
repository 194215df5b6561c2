/*
 * Puts banners and native feed cards on the screen through SDKInterface and keeps their two slots
 * in step with what the device reports. MoxelRegister calls both ListenTo methods; from then on
 * the device's callbacks drive the handlers, which log, update the slot and post notices. The
 * slots' load actions read the last banner size and feed frame, so both must be stored before a
 * request goes out.
 */
using static Cubby.Frame.VkConst.Event;
using static Cubby.Net.SDKEventType;

namespace Cubby.Shop;

// The two kinds that lie beside a window: banners, and the card of the native feed.
sealed partial class MoxelController
{
    BannerAdSizeType lastBannerSizeType;
    NativeFeedFrameRect lastNativeFeedFrame;
    /// <summary>
    /// Set only by CheckAndShowBannerAd. The click, show and hide logs and the play count take
    /// their placement from here.
    /// </summary>
    string bannerWindow = "";

    public bool BannerIsShow { get; private set; }

    public void LoadBannerAd(BannerAdSizeType sizeType)
    {
        lastBannerSizeType = sizeType;
        banner.Request();
    }

    public void ShowBannerAd(string position)
    {
        if (isInitialised && banner.IsLoaded)
            SDKInterface.ShowBannerAd(position);
    }

    /// <summary>Shows a banner if the placement's rule allows it. One that has yet to load does not show later.</summary>
    public void CheckAndShowBannerAd(string position, string placement)
    {
        if (!CheckCanShowBannerAd(placement))
            return;
        ShowBannerAd(position);
        bannerWindow = placement;
    }

    /// <summary>
    /// Calls the close handler itself, so BannerIsShow is false on return without waiting for the
    /// device. The state goes to None first because that handler calls ReloadIfSpent on the slot.
    /// </summary>
    public void HideBannerAd()
    {
        SDKInterface.HideBannerAd();
        banner.State = MoXelLoadState.None;
        OnBannerAdClose();
    }

    /// <summary>Shows a card, now or once it has loaded. Its centre and size are shares of the screen.</summary>
    public void LoadNativeFeedAd(float x, float y, float width, float height)
    {
        if (
            nativeFeed.IsLoaded
            && (int)width == (int)lastNativeFeedFrame.Width
            && (int)height == (int)lastNativeFeedFrame.Height
        )
        {
            SDKInterface.ShowNativeFeedAd(x, y);
            return;
        }
        lastNativeFeedFrame = new(x, y, width, height);
        // This request bypasses the slot's own load action, which passes showAfterLoad as false,
        // so the loading state is set by hand.
        nativeFeed.State = MoXelLoadState.Load_loading;
        RequestNativeFeed(showAfterLoad: true);
    }

    public void ShowNativeFeedAd(float x, float y)
    {
        if (isInitialised && nativeFeed.IsLoaded)
            SDKInterface.ShowNativeFeedAd(x, y);
    }

    public void HideNativeFeedAd()
    {
        BIClientLog.HIDE_NATIVEFEED_AD();
        SDKInterface.HideNativeFeedAd();
        OnNativeFeedClose();
    }

    void ListenToBanners()
    {
        On(MOXEL_BANNERAD_LOAD_SUCCESS, OnBannerAdLoadSuccess);
        On(MOXEL_BANNERAD_LOAD_FAILED, OnBannerAdLoadFail);
        On(MOXEL_BANNERAD_WILL_SHOW, OnBannerAdShow);
        On(MOXEL_BANNERAD_CLICKED, OnBannerAdClicked);
        On(MOXEL_BANNERAD_CLOSED, OnBannerAdClose);
    }

    void OnBannerAdClicked() => BIClientLog.CLICK_BANNER_AD(bannerWindow);

    void OnBannerAdLoadSuccess(Json? ad)
    {
        BIClientLog.LOAD_BANNER_AD_SUCCESS();
        banner.OnLoaded(ad);
    }

    void OnBannerAdLoadFail()
    {
        BIClientLog.LOAD_BANNER_AD_FAIL();
        banner.OnFailed();
    }

    /// <summary>
    /// The play is counted here, when the device announces the banner. AddBannerUseTime ignores a
    /// placement whose key has no counter yet.
    /// </summary>
    void OnBannerAdShow()
    {
        BIClientLog.SHOW_BANNER_AD(bannerWindow);
        BannerIsShow = true;
        Config.AddBannerUseTime(bannerWindow);
    }

    void OnBannerAdClose()
    {
        BIClientLog.HIDE_BANNER_AD(bannerWindow);
        BannerIsShow = false;
        banner.ReloadIfSpent();
        banner.ReportView();
    }

    void ListenToNativeFeed()
    {
        On(MOXEL_NATIVEFEED_LOAD_SUCCESS, OnNativeFeedLoadSuccess);
        On(MOXEL_NATIVEFEED_LOAD_FAILED, OnNativeFeedLoadFail);
        On(MOXEL_NATIVEFEED_WILL_SHOW, OnNativeFeedShow);
        On(MOXEL_NATIVEFEED_CLICKED, OnNativeFeedClicked);
        On(MOXEL_NATIVEFEED_DISLIKE, OnNativeFeedClose);
    }

    void RequestNativeFeed(bool showAfterLoad)
    {
        var (x, y, width, height) = lastNativeFeedFrame;
        SDKInterface.LoadNativeFeedAd(x, y, width, height, showAfterLoad, null);
    }

    static void OnNativeFeedClicked() => Log.Info("MoXel: the feed's card was tapped");

    void OnNativeFeedLoadSuccess(Json? ad)
    {
        BIClientLog.LOAD_NATIVEFEED_AD_SUCCESS();
        if (nativeFeed.OnLoaded(ad))
            Post(NOTICE_MOXEL_INFOAD_SUCCESS);
    }

    void OnNativeFeedLoadFail()
    {
        BIClientLog.LOAD_NATIVEFEED_AD_FAIL();
        nativeFeed.OnFailed();
        Post(NOTICE_MOXEL_INFOAD_FAIL);
    }

    /// <summary>
    /// Posts the same notice as a successful load, so listeners can hear it twice for one card.
    /// </summary>
    static void OnNativeFeedShow()
    {
        BIClientLog.SHOW_NATIVEFEED_AD();
        Post(NOTICE_MOXEL_INFOAD_SUCCESS);
    }

    /// <summary>
    /// Runs for a dislike from the device and for HideNativeFeedAd. The slot's load action does not
    /// show what it loads, so the next card waits for a call that shows it.
    /// </summary>
    void OnNativeFeedClose()
    {
        nativeFeed.Reload();
        nativeFeed.ReportView();
    }

    readonly record struct NativeFeedFrameRect(float X, float Y, float Width, float Height);
}
