/*
 * Turns the game's requests into named calls on the device helper, and the device's encoded
 * replies into events. Account and store commands are JSON objects that end in CallSDKFunction,
 * mostly by way of Send, which logs them first; ads and the other requests go straight to Call.
 * Replies enter at OnSDKFunctionResponseBack, which decodes and parses them, looks the command up
 * in SDKCallback.Table and dispatches the event found there. Requests return nothing, so a caller
 * has to listen for the event. A login reply stores the user id that Charge later requires.
 */
namespace Cubby.Net;

/// <summary>
/// The game's end of the bridge: it writes commands for the device, and puts its answers on the callback bus. It lives on
/// a scene object of its own that outlives scenes, whose name is the address of the device's callbacks.
/// </summary>
sealed class AndroidSDKInterface : Component
{
    public const string Guest = "guest";

    /// <summary>The name of its scene object, to which the device sends its callbacks.</summary>
    public const string ObjectName = "androidSDKInterface";

    static AndroidSDKInterface? instance;
    /// <summary>
    /// Stays null while no helper is found, in which case the next call looks for it again.
    /// </summary>
    static IDeviceBridge? androidFrameworkHelper;

    /// <summary>The bridge, on the scene object that its first use makes.</summary>
    public static AndroidSDKInterface Instance =>
        Exists(instance)
            ? instance
            : instance = Stage
                .Current.Root.Add(new Node(ObjectName) { IsPersistent = true })
                .Add<AndroidSDKInterface>();

    // The device's helper, which the first call fetches and which is kept for the run.
    static IDeviceBridge? AndroidFrameworkHelper =>
        androidFrameworkHelper ??= Stage.Current.FindService<IDeviceBridge>();

    public void Login(string? loginType = null) =>
        Send(new() { ["cmd"] = "login", ["loginType"] = loginType.Or(Guest) }, BiEventTypeCommon.BI_LOGIN_START);

    public void LoginByToken(string token, string? loginType)
    {
        var command = new Json
        {
            ["cmd"] = "loginByToken",
            ["loginType"] = loginType.Or(VkConst.PlatformType.FACEBOOK),
        };
        // Logged before the token is added, so that the credential stays out of the business log.
        // That is why this method does not use Send, which logs the whole command.
        SendBiLog(BiEventTypeCommon.BI_LOGIN_START, command.ToJson());
        command["token"] = token;
        CallSDKFunction(command);
    }

    public void BindAccount(string? platformType, string? userId)
    {
        // With either value missing, nothing is logged as started and nothing reaches the device,
        // so no bind callback follows.
        if (string.IsNullOrEmpty(platformType) || string.IsNullOrEmpty(userId))
            Log.Warning("bindAccount Error : Please Check Params!");
        else
            Send(
                new()
                {
                    ["cmd"] = "bindAccount",
                    ["bindType"] = platformType,
                    ["userId"] = userId,
                },
                BiEventTypeCommon.BI_FK_ACCOUNT_BIND_START
            );
    }

    public void GetPatList() => CallSDKFunction(new() { ["cmd"] = "getPayList" });

    public void Charge(
        string productId,
        string productName,
        string productPrice,
        string productCount,
        string? peiType,
        string? extraData
    )
    {
        Log.Info($"mascot charge::{productId}{productName}{productPrice}{productCount}{peiType}{extraData}");
        // An id of 0 means that no login has succeeded yet. The return comes before Send, so
        // neither the start event nor the command goes out.
        if (SDKBaseInfo.UserInfo.UserId == 0)
        {
            Log.Warning("Charge Error : Please Check Login Status!");
            return;
        }
        var command = new Json
        {
            ["cmd"] = "charge",
            ["payType"] = peiType.Or("googleiab"),
            ["productId"] = productId,
            ["productName"] = productName,
            ["productCount"] = productCount,
            ["productPrice"] = productPrice,
            ["userId"] = $"{SDKBaseInfo.UserInfo.UserId}",
            ["gameId"] = $"{SDKBaseInfo.SystemInfo.GameId}",
            ["extraData"] = extraData ?? "null",
        };
        Send(command, BiEventTypeCommon.BI_CHARGE_START);
    }

    public void calSdkFunction_LoadRewardedVideo(string? rewardId) => Call("LoadRewardAd", rewardId);

    public void calSdkFunction_PlayRewardedVideo() => Call("PlayRewardedVideo");

    public void calSdkFunction_LoadInterstitialVideo(string? interstitialId) =>
        Call("LoadInterstitialAd", interstitialId);

    public void calSdkFunction_PlayInterstitialVideo() => Call("PlayInterstitialVideo");

    public void calSdkFunction_LoadBannerAd(int sizetype, string? bannerId) => Call("LoadBanner", sizetype, bannerId);

    public void calSdkFunction_ShowBannerAd(string position) => Call("ShowBannerVideo", position);

    public void calSdkFunction_HideBannerAd() => Call("HideBannerVideo");

    /// <summary>
    /// The device receives these by position, so their order has to match its method.
    /// </summary>
    public void calSdkFunction_LoadNativeFeedAd(
        float x,
        float y,
        float width,
        float height,
        bool showAfterLoad,
        string? nativeFeedId
    ) => Call("LoadNativeFeed", x, y, width, height, showAfterLoad, nativeFeedId);

    public void calSdkFunction_ShowNativeFeedAd(float x, float y) => Call("ShowNativeFeed", x, y);

    public void calSdkFunction_HideNativeFeedAd() => Call("HideNativeFeed");

    public void calSdkFunction_ReInitMoxel() => Call("ReInitAdSdk");

    public void calSdkFunction_SurveyBean(string idNumber, string nameStr) => Call("SurveyBean", idNumber, nameStr);

    public void calSdkFunction_IsPushPermission() => Call("IsPushPermission");

    public void calSdkFunction_GetGoogleID() => Call("GetGoogleID");

    /// <summary>Calls the device's method of that name, without arguments; the caller vouches for the name.</summary>
    public void calSdkFunction_TryCrashReporter(string funcName) => Call(funcName);

    /// <summary>
    /// An empty text is passed as null, so the device sees one form of "no data". The argument
    /// itself is still sent.
    /// </summary>
    public void SendBiLog(int eventId, string? jsonData = null) =>
        Call("sendBiLog", eventId, jsonData is "" ? null : jsonData);

    /// <summary>
    /// Without a helper the call is dropped silently, and no callback will come.
    /// </summary>
    public void Call(string method, params object?[] arguments) => AndroidFrameworkHelper?.Call(method, arguments);

    /// <summary>A callback of the device, which it sends to this scene object on the main thread.</summary>
    public void OnSDKFunctionResponseBack(string? responseStr)
    {
        // Null input ends here without a log line; text that can't be decoded has already been
        // logged by Decode.
        if (responseStr is null || Decode(responseStr) is not { } text)
            return;
        // Only a JSON object is accepted. An array or a bare number is valid JSON but is rejected
        // here like unreadable text.
        if (Json.TryParse(text) is not { IsObject: true } payload)
        {
            Log.Error("err:null");
            return;
        }
        Log.Info("callbackContent:" + Credentials.Hide(payload.ToJson()));

        // The reply's own command name wins, and "cmd" serves only when "responseCmd" gives none.
        var command = payload.GetString("responseCmd").Or(payload.GetString("cmd"));
        if (!SDKCallback.Table.TryGetValue(command, out var callback))
        {
            Log.Warning("onSDKFunctionResponseBack : " + command);
            return;
        }
        if (callback.IsLogged)
            Log.Info("MoXel callback: " + command);
        // The user id is stored before the dispatch, so listeners of LOGIN_SUCCESS can already
        // read it. A login without an id stops here, with neither a success log nor an event.
        if (callback.Event == SDKEventType.LOGIN_SUCCESS && !TakeUserId(payload))
            return;
        if (callback.BiEvent is { } biEvent)
            SendBiLog(biEvent);
        // Listeners get the full decoded text, credentials included; only the log lines are
        // masked.
        SDKNotificationCenter.DefaultCenter.DispatchEventLisener(callback.Event, null, text);
        if (callback.IsError)
            Log.Error($"{callback.Event} {Credentials.Hide(text)}");
    }

    /// <summary>
    /// Undoes the device's encoding from the outside in: Base64 first, then the inner text. A
    /// FormatException becomes null, which drops the reply instead of throwing into the device's
    /// callback.
    /// </summary>
    static string? Decode(string response)
    {
        try
        {
            return Utils.utf8Decode(Utils.base64Decode(null, response));
        }
        catch (FormatException)
        {
            Log.Error("err:格式错误");
            return null;
        }
    }

    static bool TakeUserId(Json login)
    {
        if (login["userId"] is not { } userId)
        {
            Log.Error("The device reported a login without a user id.");
            return false;
        }
        SDKBaseInfo.UserInfo.UserId = userId.GetInt64();
        return true;
    }

    /// <summary>
    /// Logs the command in full before sending it, so a command that holds a credential must not
    /// come through here.
    /// </summary>
    void Send(Json command, int biEvent)
    {
        SendBiLog(biEvent, command.ToJson());
        CallSDKFunction(command);
    }

    void CallSDKFunction(Json command) => Call("callSDKFunction", command.ToJson());
}
