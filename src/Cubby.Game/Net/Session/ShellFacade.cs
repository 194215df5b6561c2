namespace Cubby.Net;

/// <summary>
/// The login session. This file sets the game up at its start; the others log in, apply what the server sends, and
/// bind accounts. Nothing waits for the login: whatever fails on the way leaves the game playable offline.
/// </summary>
sealed partial class ShellFacade() : FacadeBase<ShellFacade>("Shell")
{
    const string CrashChannel = "and_gg";
    const int PushPermissionEvent = 204681123;
    const int AdvertisingIdEvent = 204681174;
    const int AdvertisingIdSavedEvent = 204681175;

    bool isInit;

    /// <summary>The server lets this user open the GM tools.</summary>
    public static bool IsDebug { get; set; }

    static AndroidSDKInterface Bridge => AndroidSDKInterface.Instance;
    static UserInfoModel Player => UserInfoModel.Instance;
    static IAttribution? Attribution => Stage.Current.FindService<IAttribution>();
    static ICrashReporter? CrashReporter => Stage.Current.FindService<ICrashReporter>();

    /// <summary>Starts the device's services and loads the models. A second call does nothing, and does not call back.</summary>
    public void Init(Action? endCal = null)
    {
        if (isInit)
            return;
        isInit = true;
        InitCrashReporter();
        Attribution?.Start(
            AndroidSDKClass.UniqueID,
            AndroidSDKClass.AttributionDevKey,
            PlatformHelper.GetIMEI(),
            PlatformHelper.GetAndroidId()
        );
        BIClientLog.GAME_SHELL_INIT();
        Log.Info("MoXel --------> MoxelRegister");
        MoxelController.Instance.MoxelRegister();
        SDKInterface.Init();
        ListenToDevice();
        SDKInterface.IsPushPermission();
        HallFacade.Instance.Init(() =>
        {
            InitServices();
            CheckABStrategy();
            endCal?.Invoke();
        });
    }

    static void InitCrashReporter() =>
        CrashReporter?.Start(AndroidSDKClass.CrashReportAppId, CrashChannel, VkConst.Version);

    void ListenToDevice()
    {
        Listen(SDKEventType.IsInstallWXCallBack, OnCheckInstallWT);
        Listen(SDKEventType.PhoneVersionCallBack, OnCheckPhoneVersion);
        Listen(SDKEventType.SURVEY_API_CHANGE, OnAPIChange);
        Listen(SDKEventType.SURVEY_BEAN_FAIL, OnCertificationFail);
        Listen(SDKEventType.ANTIADDICTION_USERINFO_CHANGE, UpdateAntiAddictionInfo);
        Listen(SDKEventType.LOGIN_SUCCESS, OnLoginSuccess);
        Listen(SDKEventType.LOGIN_FAIL, OnLoginFail);
        Listen(SDKEventType.BIND_ACCOUNT_SUCCESS, OnBindAccountSuccess);
        Listen(SDKEventType.BIND_ACCOUNT_FAIL, OnBindAccountFail);
        Listen(SDKEventType.BIND_ACCOUNT_CANCEL, OnBindAccountFail);
        Listen(SDKEventType.PUSH_IS_OPENORNOT, OnPushIsOpenOrNot);
        Listen(SDKEventType.Get_GOOLEID_SUCCESS, GetGoogleIdSuccess);

        void Listen(string name, SDKNotificationDelegate action) =>
            SDKNotificationCenter.DefaultCenter.AddEventLisener(name, this, action);
    }

    void InitServices()
    {
        HouseFacade.Instance.Init();
        ChargeHelper.Instance.Init();
        PiggyBank.Instance.Init();
        ResourceManager.Init();
        Word.Init();
        Guide.Init();
        FilterSensitiveWords.Init();

        var bus = EventManager.Instance;
        NetworkManager.Instance.RegisterListener(TCPEventType.BIND_USER, OnBindUser, this);
        bus.RegisterListener(TCPEventType.TCP_OPENED, OnSocketOpen, this);
        bus.RegisterListener(TCPEventType.TCP_RELOAD, OnTcpReload, this);
        bus.RegisterListener(TCPEventType.TCP_ERROR, OnTcpError, this);
        bus.RegisterListener(TCPEventType.TCP_CLOSE, OnTcpClose, this);
        _ = InputManager.Instance;
        Stage.Current.Root.Add(new Node("tcpManager") { IsPersistent = true }.With(new TCP()));
        bus.RegisterListener(VkConst.Event.NOTICE_APP_QUIT, OnAppQuit, this);
        bus.RegisterListener<bool>(VkConst.Event.NOTICE_APP_PAUSE, OnAppBackground, this);
        bus.RegisterListener(VkConst.Event.NOTICE_LEVEL_DOWNLOAD_SUCCESS, OnDownloadLevelSuccess, this);
    }

    static void OnAppQuit() => OnAppBackground(true);

    static void OnAppBackground(bool isPaused)
    {
        if (isPaused)
            Reminders.Schedule();
    }

    static void OnDownloadLevelSuccess()
    {
        if (GameRunningData.Instance.IsGaming)
            return;
        ResourceManager.LoadLevel(true);
        Guide.Init();
    }

    static void OnPushIsOpenOrNot(SDKNotification result)
    {
        if (result.Payload is { } payload)
            BIClientLog.BI_COMMON(PushPermissionEvent, payload.GetString("isOpen"));
    }

    static void GetGoogleIdSuccess(SDKNotification result)
    {
        if (Player.UserId == 0 || result.Payload is not { } ids)
            return;
        var (googleId, deviceId) = (ids.GetString("googleId"), ids.GetString("deviceId"));
        BIClientLog.BI_COMMON(AdvertisingIdEvent, googleId);
        NetworkManager.Instance.Request(
            "profile_save_uuid",
            new()
            {
                ["uuid"] = deviceId,
                ["deviceId"] = deviceId,
                ["googleId"] = googleId,
            },
            _ => BIClientLog.BI_COMMON(AdvertisingIdSavedEvent, googleId)
        );
    }

    static void OnCheckInstallWT(SDKNotification result)
    {
        var answer = result.Source as string ?? "";
        Prefs.SetString("isInstallWt", answer);
        Log.Info("isInstallWt : 返回值" + answer);
    }

    static void OnCheckPhoneVersion(SDKNotification result)
    {
        if (result.Source is string { Length: > 0 } version)
            Prefs.SetString("iPhoneVersion", version);
    }

    static void Post(string notice, object? body = null) => EventManager.Instance.DispatchNotice(notice, body);
}
