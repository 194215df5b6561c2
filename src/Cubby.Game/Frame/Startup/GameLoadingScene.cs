namespace Cubby.Frame;

/// <summary>
/// The screen that covers a scene switch. <see cref="Show"/> covers and then calls back, as a rule one of the GoTo
/// methods, and the switch ends with <see cref="Close"/>. A request that comes at a bad moment waits its turn.
/// </summary>
sealed partial class GameLoadingScene : ViewComponent
{
    const float PauseBetweenShows = 0.8f;

    static GameLoadingScene? instance;

    LoadingSceneStatus status;
    SwitchSceneData enterData = new();
    Action? showEndCal;
    Action? waitForRefresh;
    bool isLogin;
    string curLoadingRoomId = "";
    bool hasLineImg;

    enum LoadingSceneStatus
    {
        None,
        Enterring,
        Loading,
        Closing,
    }

    public static GameLoadingScene Instance =>
        instance ??= Stage
            .Current.Root.Add(new Node("game_loading") { IsPersistent = true }.Hidden())
            .Add<GameLoadingScene>();

    /// <summary>Whether it is opening, covering or closing.</summary>
    public static bool IsUp => instance is { status: not LoadingSceneStatus.None };

    public void Show(Action? covered, SwitchSceneData data)
    {
        switch (status)
        {
            case LoadingSceneStatus.None:
                Open(covered, data);
                break;
            case LoadingSceneStatus.Enterring:
                Take(covered, data);
                break;
            case LoadingSceneStatus.Loading when data.IsEnterGame != enterData.IsEnterGame:
                waitForRefresh = () => Refresh(covered, data);
                break;
            case LoadingSceneStatus.Closing:
                waitForRefresh = () => Show(covered, data);
                break;
        }
    }

    public void Close()
    {
        if (status == LoadingSceneStatus.None)
            return;
        status = LoadingSceneStatus.Closing;
        RunBackground();
        if (waitForRefresh is not null)
            RunPendingRequest();
        else if (isLogin)
            CloseAniEvent();
        else
            PlayCloseAnimation();
    }

    /// <summary>Hides it at once, without a notice.</summary>
    public void ForceHide()
    {
        status = LoadingSceneStatus.None;
        Node.SetActive(false);
    }

    /// <summary>The screen is covered: the switch may run.</summary>
    /// <param name="needTip">Whether an animation covered it, or it covered at once.</param>
    public void DoLoading(bool needTip)
    {
        Log.Info(needTip ? "The loading screen has closed over the scene." : "The loading screen covers at once.");
        status = LoadingSceneStatus.Loading;
        showEndCal?.Invoke();
    }

    /// <summary>The close animation has ended.</summary>
    public void CloseAniEvent()
    {
        ForceHide();
        if (enterData.Type != LoadingType.House)
        {
            // A verbose log's start-up and scene times are read from these lines.
            Log.Info(enterData.IsEnterGame ? "A level is uncovered." : "The lobby is uncovered.");
            SendNotification(VkConst.Event.NOTICE_LOADING_FINISH);
        }
        else
            Log.Info($"Room {GameHouseModel.Instance.CurrentRoom} is uncovered.");
        if (waitForRefresh is not null)
            Timer.RegisterOnComplete(PauseBetweenShows, RunPendingRequest, this, canCancelByAll: false);
    }

    void Open(Action? covered, SwitchSceneData data)
    {
        Take(covered, data);
        switch (data.Type)
        {
            case LoadingType.Login:
                HideAnimators();
                isLogin = true;
                bgNode.Faded(1);
                tip.Node.Faded(1);
                DoLoading(needTip: false);
                break;
            case LoadingType.Refresh:
                bgNode.Faded(1);
                DoLoading(needTip: false);
                break;
            default:
                isLogin = false;
                ShowAnimator();
                break;
        }
    }

    void Refresh(Action? covered, SwitchSceneData data)
    {
        Take(covered, data);
        bg.Clear();
        bgNode.Faded(1);
        DoLoading(needTip: false);
    }

    void Take(Action? covered, SwitchSceneData data)
    {
        (status, showEndCal, enterData) = (LoadingSceneStatus.Enterring, covered, data);
        Node.SetActive(true);
        RunBackground();
        ShowRoomPicture();
    }

    // A background that runs already goes on from where it is rather than jump back to its start.
    void RunBackground()
    {
        if (!bg.IsPlaying)
            bg.Play(BgClip);
    }

    void RunPendingRequest()
    {
        var request = waitForRefresh;
        waitForRefresh = null;
        request?.Invoke();
    }
}
