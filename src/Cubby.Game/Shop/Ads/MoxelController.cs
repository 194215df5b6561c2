using static Cubby.Net.SDKEventType;

namespace Cubby.Shop;

/// <summary>The game's one way to the device's ads. This file starts them up; the others play each kind, and have the rules.</summary>
sealed partial class MoxelController : Singleton<MoxelController>
{
    const float InitRetrySeconds = 5;

    static readonly string[] InsertSwitches =
    [
        VkConst.ADSwitch.SideInsertSwitch,
        VkConst.ADSwitch.MainInsertSwitch,
        VkConst.ADSwitch.MasterInsertSwitch,
    ];

    readonly AdSlot reward = new("reward", () => SDKInterface.LoadRewardvideo(null));
    readonly AdSlot interstitial = new("interstitial", () => SDKInterface.LoadInterstitialVideo(null));
    readonly AdSlot banner;
    readonly AdSlot nativeFeed;
    Timer? initTimer;
    bool isInitialised;

    public MoxelController()
    {
        banner = new("bannerAd", () => SDKInterface.LoadBannerAd((int)lastBannerSizeType, null));
        nativeFeed = new("nativeFeed", () => RequestNativeFeed(showAfterLoad: false));
    }

    public bool CanShowReward { get; private set; }
    public bool CanShowInterstitial { get; private set; }

    static AdsConfigModel Config => AdsConfigModel.Instance;

    /// <summary>Listens to the device, which starts its ads unasked.</summary>
    public void MoxelRegister()
    {
        On(MOXEL_INIT_SUCCESS, OnInitSuccess);
        On(MOXEL_INIT_FAIL, OnInitFail);
        ListenToRewarded();
        ListenToInterstitials();
        ListenToBanners();
        ListenToNativeFeed();
    }

    /// <summary>Asks for the ads that are allowed and missing.</summary>
    public void LoadAd()
    {
        CanShowReward = CheckCanLoadAd(AdType.Incentive);
        CanShowInterstitial = CheckCanLoadAd(AdType.Insert);
        lastNativeFeedFrame = default;
        if (!isInitialised)
            return;
        if (reward.State == MoXelLoadState.None)
            reward.Request();
        if (interstitial.State != MoXelLoadState.None)
            return;
        if (CanShowInterstitial)
            interstitial.Request();
        LoadBannerAd(BannerAdSizeType.BannerLargerSizeCN);
    }

    /// <summary>Whether ads of a kind are loaded at all: rewarded ones always, the others while a game mode has them on.</summary>
    bool CheckCanLoadAd(AdType type) =>
        type == AdType.Incentive
        || InsertSwitches.Any(name => Config.GetString("displayConfig", "switch", name) == "1");

    void OnUserLayerChange() => LoadAd();

    void OnInitSuccess()
    {
        initTimer?.Cancel();
        if (isInitialised)
            return;
        isInitialised = true;
        LoadAd();
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_USERLAYER_CHANGE, OnUserLayerChange, this);
    }

    void OnInitFail()
    {
        initTimer?.Cancel();
        if (!isInitialised)
            initTimer = Timer.Register(
                InitRetrySeconds,
                SDKInterface.ReInitMoxel,
                useRealTime: true,
                canCancelByAll: false
            );
    }

    /// <summary>Hands a loaded ad to the device; or says why there is none, and sees to it that there will be one.</summary>
    MoXelErrorType Play(AdSlot slot, Action play)
    {
        if (!isInitialised)
        {
            SDKInterface.ReInitMoxel();
            return MoXelErrorType.Init_fail;
        }
        if (slot.IsLoaded)
        {
            play();
            slot.State = MoXelLoadState.None;
            return MoXelErrorType.None;
        }
        if (!PlatformHelper.IsInternetReachable)
            return MoXelErrorType.NET_error;
        slot.ReloadUnlessRecent();
        return MoXelErrorType.Load_fail;
    }

    void On(string callback, Action handler) => On(callback, _ => handler());

    void On(string callback, Action<Json?> handler) =>
        SDKNotificationCenter.DefaultCenter.AddEventLisener(
            callback,
            this,
            notification => handler(notification.Payload)
        );

    static void Post(string notice, object? body = null) => EventManager.Instance.DispatchNotice(notice, body);
}
