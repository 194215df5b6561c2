/*
 * Gives game code static methods in front of the single AndroidSDKInterface, which is made on
 * first use. Ad requests pass through CallAds, which writes a log note and then runs the call;
 * most others forward directly. Some methods only write a note and never reach the device, so no
 * event follows them. Init should run before any callback is expected, because the device
 * addresses its replies to the bridge's scene object.
 */
namespace Cubby.Net;

/// <summary>The game's calls to the device. Their results come as events of <see cref="SDKNotificationCenter"/>.</summary>
static class SDKInterface
{
    /// <summary>
    /// The complete list of names that TryCrashReporterFunction lets through to the device.
    /// </summary>
    public static readonly IReadOnlyList<string> CrashTests = ["TryJavaCrash", "TryANRCrash", "TryNativeCrash"];

    static AndroidSDKInterface Bridge => AndroidSDKInterface.Instance;

    /// <summary>Makes the bridge, so that the device's callbacks have a receiver.</summary>
    public static void Init() => _ = Bridge;

    public static void SendBiLog(int eventId, string? json = null) => Bridge.SendBiLog(eventId, json);

    /// <summary>
    /// Without JSON the argument is left out altogether, so the device's method gets one argument
    /// and not a null second one. SendBiLog differs: it passes null in that place.
    /// </summary>
    public static void SendOperatingLog(string name, string? json) =>
        Bridge.Call("SendOperatingLog", string.IsNullOrEmpty(json) ? [name] : [name, json]);

    public static void GetPayList()
    {
        Note("GetPayList");
        Bridge.GetPatList();
    }

    /// <summary>
    /// Writes no note here, because the bridge logs the purchase itself.
    /// </summary>
    public static void Charge(
        string productId,
        string productName,
        string productPrice,
        string productCount,
        string? peiType,
        string? extraData
    ) => Bridge.Charge(productId, productName, productPrice, productCount, peiType, extraData);

    public static void ReInitMoxel() => CallAds("ReInitAdSdk", Bridge.calSdkFunction_ReInitMoxel);

    /// <summary>
    /// The note names the device's method, LoadRewardAd, and not this one, so search the log for
    /// that name. A null id shows as nothing in the note but is still passed on.
    /// </summary>
    public static void LoadRewardvideo(string? rewardId) =>
        CallAds($"LoadRewardAd {rewardId}", () => Bridge.calSdkFunction_LoadRewardedVideo(rewardId));

    public static void PlayRewardvideo() => CallAds("PlayRewardedVideo", Bridge.calSdkFunction_PlayRewardedVideo);

    public static void LoadInterstitialVideo(string? interstitialId) =>
        CallAds(
            $"LoadInterstitialAd {interstitialId}",
            () => Bridge.calSdkFunction_LoadInterstitialVideo(interstitialId)
        );

    public static void PlayInterstitialVideo() =>
        CallAds("PlayInterstitialVideo", Bridge.calSdkFunction_PlayInterstitialVideo);

    public static void LoadBannerAd(int sizeType, string? bannerId) =>
        CallAds($"LoadBanner {sizeType},{bannerId}", () => Bridge.calSdkFunction_LoadBannerAd(sizeType, bannerId));

    public static void ShowBannerAd(string position) =>
        CallAds($"ShowBannerVideo {position}", () => Bridge.calSdkFunction_ShowBannerAd(position));

    public static void HideBannerAd() => CallAds("HideBannerVideo", Bridge.calSdkFunction_HideBannerAd);

    /// <summary>
    /// Both the note and the call list the values in the order that the device's method takes them.
    /// </summary>
    public static void LoadNativeFeedAd(
        float x,
        float y,
        float width,
        float height,
        bool showAfterLoad,
        string? nativeFeedId
    ) =>
        CallAds(
            $"LoadNativeFeed {x},{y},{width},{height},{showAfterLoad},{nativeFeedId}",
            () => Bridge.calSdkFunction_LoadNativeFeedAd(x, y, width, height, showAfterLoad, nativeFeedId)
        );

    public static void ShowNativeFeedAd(float x, float y) =>
        CallAds($"ShowNativeFeed {x},{y}", () => Bridge.calSdkFunction_ShowNativeFeedAd(x, y));

    public static void HideNativeFeedAd() => CallAds("HideNativeFeed", Bridge.calSdkFunction_HideNativeFeedAd);

    /// <summary>
    /// Only notes the setting; nothing is stored or sent to the device.
    /// </summary>
    public static void SetAdsLog(bool isOpen) => Note($"setAdsLog {isOpen}");

    /// <summary>
    /// The callback table turns the reply get_push_permission into PUSH_IS_OPENORNOT.
    /// </summary>
    public static void IsPushPermission() => Bridge.calSdkFunction_IsPushPermission();

    public static void GetGoogleID() => Bridge.calSdkFunction_GetGoogleID();

    /// <summary>Submits a real-name certification.</summary>
    public static void SurveyBean(string idNumber, string name)
    {
        Note("AntiAddiction SurveyBean!");
        Bridge.calSdkFunction_SurveyBean(idNumber, name);
    }

    /// <summary>Only notes the wish, without the number or the name, which are the player's own.</summary>
    public static void ResetUserCertification(string idNumber, string name) =>
        Note("AntiAddiction resetUserCertification!");

    /// <summary>
    /// Only notes the wish, so no certification event results from it.
    /// </summary>
    public static void GetUserCertificationInfo() => Note("AntiAddiction getUserCertificationInfo!");

    public static void UpdateUserCertificationInfo() => Note("AntiAddiction updateUserCertificationInfo!");

    /// <summary>Only notes the wish: the game keeps running.</summary>
    public static void ExitGame() => Note("Exit Game manual!");

    /// <summary>Runs one of the <see cref="CrashTests"/>. Typed text must not reach any other method of the device.</summary>
    public static void TryCrashReporterFunction(string funcName)
    {
        // The match is exact and case-sensitive: "TryJavaCrash" is called, while "tryjavacrash"
        // only gets the warning.
        if (CrashTests.Contains(funcName))
            Bridge.calSdkFunction_TryCrashReporter(funcName);
        else
            Log.Warning($"There is no crash test {funcName}.");
    }

    /// <summary>
    /// The note comes first, so the log shows which request was under way if the call throws.
    /// </summary>
    static void CallAds(string what, Action call)
    {
        Note(what);
        call();
    }

    static void Note(string text) => Log.Info("SDKInterface " + text);
}
