namespace Cubby.Frame;

/// <summary>The first scene: sees that the game's files are there and its privacy policy is accepted, then starts it.</summary>
sealed class LoginScene : ViewComponent
{
    const string PolicyAccepted = "login";
    const int PolicyAcceptedEvent = 99990053;
    const float BelowTheLogo = -130;

    Routine? waitForObb;
    Node canvas = null!;
    Node? stopped;

    /// <summary>The device's store of packed content; the start goes no further without one.</summary>
    internal IExpansionFiles? ObbDownloader { get; set; }

    /// <summary>Waiting for the packed content to arrive; a return from the background then looks again.</summary>
    internal bool IsWaitingObb { get; private set; }

    protected override Node Layout() =>
        Canvas
            .Create("Canvas", Layers.UI)
            .With(new AdaptationCamera2D())
            .With(new CameraSizer())
            .With(new CanvasAdaptation())
            .With(TitleCard.Create())
            .Bind(out canvas);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The stage steps at sixty frames a second whatever happens; this is how often the host draws.
        Stage.Current.TargetFrameRate = Clock.FramesPerSecond;
        Stage.Current.NeverSleep = true;
        ObbDownloader = Stage.Current.FindService<IExpansionFiles>();
        Stage.Current.PauseChanged += OnPauseChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Stage.Current.PauseChanged -= OnPauseChanged;
    }

    protected override void OnFirstFrame() => StartDownObb();

    internal void StartDownObb()
    {
        if (ObbDownloader is null)
        {
            Stop("LoginScene: the device has no store for the packed content, so the game can't start.");
            return;
        }
        if (ObbDownloader.StorageLocation == "")
        {
            Stop("LoginScene: the device has no storage for the packed content, so the game can't start.");
            return;
        }
        if (ObbDownloader.MainFile != "")
        {
            CheckPolicy();
            return;
        }
        ObbDownloader.FetchMainFile();
        waitForObb?.Stop();
        IsWaitingObb = false;
        waitForObb = Run(WaitForObb(ObbDownloader));
    }

    // The start goes no further, but the player may look again once the device's storage is back.
    void Stop(string error)
    {
        Log.Error(error);
        stopped ??= canvas.Add(
            Kit.Dialog(
                    "start_stopped_title",
                    null,
                    Kit.Body("start_stopped"),
                    Kit.Button("retry", ButtonColour.Green, TryAgain)
                )
                .Named("start_stopped")
                .At(0, BelowTheLogo)
        );
    }

    void TryAgain()
    {
        stopped?.Destroy();
        stopped = null;
        ObbDownloader ??= Stage.Current.FindService<IExpansionFiles>();
        StartDownObb();
    }

    IEnumerable<Wait> WaitForObb(IExpansionFiles files)
    {
        IsWaitingObb = true;
        while (files.MainFile == "")
            yield return Wait.EndOfFrame;
        IsWaitingObb = false;
        CheckPolicy();
    }

    void OnPauseChanged(bool isPaused)
    {
        if (!isPaused && IsWaitingObb)
            StartDownObb();
    }

    static void CheckPolicy()
    {
        if (Prefs.GetInt(VkConst.KEY_IS_FIRST_TIME, 1) == 1)
            PlatformHelper.ShowPolicyAlert(OnMsgFromAndroid);
        else
            StartDtGen();
    }

    static void OnMsgFromAndroid(string message)
    {
        if (message != PolicyAccepted)
            return;
        Prefs.SetInt(VkConst.KEY_IS_FIRST_TIME, 0);
        SDKInterface.SendBiLog(PolicyAcceptedEvent);
        StartDtGen();
    }

    static void StartDtGen() => DtGenWindow.StartDtGen();
}
