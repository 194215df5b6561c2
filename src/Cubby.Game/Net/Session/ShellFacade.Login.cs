/*
 * Leads from the device's login to an open socket and the first bind request. Login asks the
 * bridge, OnLoginSuccess stores the account and sends the hello request, OnHelloSuccess connects
 * to the address in the reply, and OnSocketOpen binds the user. A timer can cover the wait for the
 * device, and failures along the way end in GiveUp, which still sends the player on to the lobby.
 * OnTcpReload starts the same road again after the socket is lost, without the timer.
 */
namespace Cubby.Net;

// The road to an open socket: the device's login, then the hello endpoint, which names the socket's address.
sealed partial class ShellFacade
{
    const float LoginSeconds = 18;
    const double ReloadSeconds = 10;
    /// <summary>
    /// Logged as the hello status when no reply came at all, so in the logs it needn't mean that a
    /// server answered with it.
    /// </summary>
    const int NoResponseStatus = 404;

    Timer? loginTimer;
    bool isLogined;
    /// <summary>
    /// Set at the first successful login, so that later logins don't fetch the pay list again.
    /// </summary>
    bool isGetInfoList;
    double lastReloadTime;

    // When set, the A/B answer announces the end of the road, and the bind reply doesn't.
    bool isFirstTime;

    public void Start(bool isFirst)
    {
        isFirstTime = isFirst;
        Login(needTimer: true);
    }

    void OnTimeLoginSDKTimeOut() => OnLoginFail(null);

    public void Login(bool needTimer)
    {
        var token = Prefs.GetSecret(VkConst.KEY_TOKEN);
        var platform = Prefs.GetString(VkConst.KEY_PLATFORM_TYPE);
        BIClientLog.GAME_START_LOGIN();
        if (token == "")
            Bridge.Login(platform);
        else
            Bridge.LoginByToken(token, platform.Or(AndroidSDKInterface.Guest));
        // No stored platform type counts as logged out, even while the login above is under way.
        GameRunningData.Instance.IsLogout = platform == "";

        // An earlier login's timer is cancelled first, or it could fail this attempt before its 18
        // seconds are over.
        loginTimer?.Cancel();
        loginTimer = needTimer ? Timer.RegisterOnComplete(LoginSeconds, OnTimeLoginSDKTimeOut) : null;
    }

    void OnLoginSuccess(SDKNotification result)
    {
        // The account may lie under "result" or be the payload itself; anything but an object
        // counts as a failed login.
        var account = result.Payload?["result"] ?? result.Payload;
        if (account is not { IsObject: true })
        {
            OnLoginFail(null);
            return;
        }

        loginTimer?.Cancel();
        BIClientLog.GAME_LOGIN_SUCCESS();
        isLogined = true;
        if (account["token"] is { } token)
            Prefs.SetSecret(VkConst.KEY_TOKEN, token.GetString());
        // Must come before the crash reporter and the hello request, which both read the user id
        // that it stores.
        TakeAccount(account);
        CrashReporter?.UserId = SDKBaseInfo.UserInfo.UserId;
        HttpUtil.Send(
            $"{SDKBaseInfo.GetServer()}?user_id={SDKBaseInfo.UserInfo.UserId}",
            null,
            OnHelloSuccess,
            OnHelloUnanswered
        );
        if (!isGetInfoList)
            SDKInterface.GetPayList();
        isGetInfoList = true;
    }

    static void TakeAccount(Json account)
    {
        SDKBaseInfo.UserInfo.AuthorCode = account.GetString("authorCode");
        SDKBaseInfo.UserInfo.UserId = account.GetInt64("userId");
        SDKBaseInfo.UserInfo.UserName = account.GetString("userName");
        SDKBaseInfo.UserInfo.UserPicUrl = account.GetString("purl");
    }

    void OnLoginFail(SDKNotification? result)
    {
        const string tokenExpired = "TOKEN_EXPIRED_ERROR";

        loginTimer?.Cancel();
        BIClientLog.GAME_LOGIN_FAILURE();
        // A null result, from the timer or an unusable payload, isn't an expiry, so the token is
        // kept.
        var isExpired = result?.Payload.GetString("info") == tokenExpired;
        // With the token gone, the next Login takes the path without one instead of offering the
        // expired token again.
        if (isExpired)
            ForgetToken();
        GiveUp(
            "OnLogin SDK Fail : ===> " + (isExpired ? tokenExpired : Credentials.Hide(result?.UserInfo?.ToString()))
        );
    }

    static void ForgetToken()
    {
        Prefs.SetSecret(VkConst.KEY_TOKEN, "");
        Prefs.Flush();
    }

    static void OnHelloSuccess(HttpReply reply)
    {
        BIClientLog.GAME_HELLO(reply.IsSuccess, reply.StatusCode);
        // A successful status isn't enough: a body that yields no usable socket address gives up
        // too.
        if (!reply.IsSuccess || SocketAddress(Json.TryParse(reply.Body)) is not { } address)
        {
            GiveUp($"The hello reply, with status {reply.StatusCode}, names no socket.");
            return;
        }
        TCP.Connect(address);
        TCP.SetTimeOutState(true);
    }

    static void OnHelloUnanswered(string reason)
    {
        BIClientLog.GAME_HELLO(false, NoResponseStatus);
        GiveUp("The hello request failed: " + reason);
    }

    static string? SocketAddress(Json? hello)
    {
        // A full "host" wins; without one the address is put together from "ip" and "port" as
        // plain ws. Anything that isn't an absolute ws or wss address gives null.
        var address = hello?["host"]?.GetString() ?? $"ws://{hello.GetString("ip")}:{hello.GetString("port")}";
        return Uri.TryCreate(address, UriKind.Absolute, out var url) && url.Scheme is "ws" or "wss" ? address : null;
    }

    void OnSocketOpen()
    {
        SDKInterface.SendBiLog(BiEventTypeCommon.BI_SOCKET_OPEN);
        // While an account is being bound and no social id is stored yet, the opening of the
        // socket sends no bind.
        if (bindStatus == BindStatus.BindAccount && Prefs.GetString(VkConst.KEY_SNS_ID) == "")
            return;
        Log.Info("Test Login OnSocketOpen To Send BindUser");
        BindUser();
    }

    static void OnTcpError() => GiveUp("The socket failed.");

    void OnTcpReload()
    {
        // A reload 4 seconds after the last one is dropped and one after 11 seconds goes ahead,
        // but while the game waits for the SDK the gap doesn't count.
        var isDue = Clock.RealTime - lastReloadTime > ReloadSeconds || GameRunningData.Instance.IsWaittingSDK;
        if (!isDue || !PlatformHelper.IsInternetReachable)
            return;
        Log.Info("Tcp OnTcpReload ");
        // Noted only when a login really starts, so a try without internet doesn't delay the next.
        lastReloadTime = Clock.RealTime;
        Login(needTimer: false);
    }

    // Every failure on the road ends here.
    static void GiveUp(string reason)
    {
        Log.Info(reason);
        Post(VkConst.Event.NOTICE_GOTO_HALLSCENE_FROM_LOGIN);
        SDKWaittingWindows.NoteServerFailure();
    }
}
