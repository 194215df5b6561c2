using static Cubby.Frame.VkConst;

namespace Cubby.Net;

/// <summary>The spinner that blocks the whole game during an account binding, a logout or a purchase. It outlives scenes.</summary>
sealed class SDKWaittingWindows : ViewComponent
{
    public const string Charge = nameof(Charge);
    public const string Logout = nameof(Logout);

    const float ChargeRequestSeconds = 3;
    const int MaxChargeRequests = 41;
    const float SpinSeconds = 2;
    const int SpinsBeforeRefresh = 15;
    const float ServerPatienceSeconds = 30;

    static readonly string[] BindFailures = [SDKEventType.BIND_ACCOUNT_FAIL, SDKEventType.BIND_ACCOUNT_CANCEL];
    static SDKWaittingWindows? instance;

    Node aniWaiting = null!;
    Node btnRefresh = null!;
    Tween? tween;
    Timer? timer;
    Action? onServerFailure;
    AccountReturnStatus? outcome;
    int chargeReqCount;

    public static SDKWaittingWindows Instance => instance ??= Create();

    public bool IsShown => Node.ActiveSelf;

    /// <summary><see cref="Charge"/>, <see cref="Logout"/>, or null for a binding.</summary>
    public string? Operation { get; private set; }

    /// <summary>The login or the link has failed. That ends an account operation which was waiting for the server.</summary>
    public static void NoteServerFailure()
    {
        if (instance?.onServerFailure is not { } fail)
            return;
        instance.StopWaiting();
        fail();
    }

    public void Show(string? operation = null)
    {
        Close();
        Operation = operation;
        Node.SetActive(true);
        foreach (var failure in BindFailures)
            SDKNotificationCenter.DefaultCenter.AddEventLisener(failure, this, OnBindAccountFaild);
        Refresh();
        GameRunningData.Instance.IsWaittingSDK = true;
        if (operation == Charge)
            timer = Timer.RegisterOnCompleteLoop(ChargeRequestSeconds, RequestCharge, this);
    }

    // The facade, which hears the failure too, tells the player.
    void OnBindAccountFaild(SDKNotification _) => Close();

    /// <summary>From now on the operation hangs on the server: says what to do if that fails or stays silent.</summary>
    public void AwaitServer(Action failed)
    {
        StopWaiting();
        onServerFailure = failed;
        timer = Timer.Register(ServerPatienceSeconds, NoteServerFailure, useRealTime: true, canCancelByAll: false);
    }

    /// <summary>Rebuilds the lobby for the record that is current now, and tells the player the outcome there.</summary>
    public void FinishInLobby(AccountReturnStatus status)
    {
        StopWaiting();
        outcome = null;
        HallFacade.Instance.Start(() =>
        {
            AccountConnectWindow.Open(status);
            GameLoadingScene.Instance.ForceHide();
            Close();
        });
    }

    public void Close()
    {
        Node.SetActive(false);
        GameRunningData.Instance.IsWaittingSDK = false;
        foreach (var failure in BindFailures)
            SDKNotificationCenter.DefaultCenter.RemoveEventLisener(failure, this);
        tween?.Kill();
        StopWaiting();
        (outcome, chargeReqCount) = (null, 0);
    }

    protected override Node Layout() =>
        new Node("bg")
            .Stretched()
            .With(new Box(Colour.Hex(0x1c1230, 0.7f)))
            .With(new HitArea())
            .With(
                Kit.Picture("kit/spinner", 130).Named("aniWaiting").Bind(out aniWaiting),
                Kit.Text("please_wait", Styles.Light, Kit.ContentWidth).At(0, -120),
                Kit.RoundButton("refresh", ButtonColour.Blue, Refresh, 96)
                    .Named("btnRefresh")
                    .At(0, -230)
                    .Bind(out btnRefresh)
            );

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(VkConst.Event.NOTICE_SDK_WAITTING_BACK, Close);
        Listen<bool>(VkConst.Event.NOTICE_ACCOUNT_LOGIN_STATUS_CHANGE, OnChangeAccountStatus);
        Listen<Json>(ProtocolConfig.NoticeOf("profile_get_game_info"), OnGameInfo);
        Listen(VkConst.Event.NOTICE_NEWBINDUSER_DATA, EndCall);
    }

    static SDKWaittingWindows Create()
    {
        var canvas = Canvas.Create("SDK_Waiting", Layers.Loading).Ordered(1).Hidden();
        canvas.IsPersistent = true;
        var overlay = canvas.Add<SDKWaittingWindows>();
        Stage.Current.Root.Add(canvas);
        return overlay;
    }

    void Refresh()
    {
        btnRefresh.SetActive(false);
        tween = aniWaiting
            .RotateBy(-720, SpinSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(SpinsBeforeRefresh)
            .OnComplete(() => btnRefresh.SetActive(true));
    }

    void RequestCharge()
    {
        if (chargeReqCount++ < MaxChargeRequests)
        {
            ChargeHelper.Instance.RequestNewCharge();
            return;
        }
        ViewFactory.Instance.GetWindow<HallShopView>()?.Close();
        Close();
    }

    // Once the player has been told of a failure, a late success must not pull them out of what they are doing.
    void OnChangeAccountStatus(bool isConnected)
    {
        if (IsShown)
            outcome = isConnected ? AccountReturnStatus.success : AccountReturnStatus.disconnected;
    }

    void OnGameInfo(Json reply)
    {
        if (!reply.IsOk() && onServerFailure is not null)
            NoteServerFailure();
        else
            EndCall();
    }

    void EndCall()
    {
        Log.Info($"Test Login : SdkWaitting EndCall {outcome}");
        if (outcome is { } status)
            FinishInLobby(status);
        else
            Close();
    }

    void StopWaiting()
    {
        timer?.Cancel();
        onServerFailure = null;
    }
}
