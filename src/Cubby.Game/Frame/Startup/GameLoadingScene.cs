namespace Cubby.Frame;

/// <summary>
/// The screen that covers a scene switch. <see cref="Show"/> covers and then calls back, as a rule one of the GoTo
/// methods, and the switch ends with <see cref="Close"/>. A request that comes at a bad moment waits its turn.
/// </summary>
sealed partial class GameLoadingScene : ViewComponent
{
    const float PauseBetweenShows = 0.8f;

    static GameLoadingScene? instance;

    Status status;
    SwitchSceneData enterData = new();
    Action? showEndCal;
    Action? waitForRefresh;
    bool isLogin;

    enum Status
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
    public static bool IsUp => instance is { status: not Status.None };

    public void Show(Action? covered, SwitchSceneData data)
    {
        switch (status)
        {
            case Status.None:
                Open(covered, data);
                break;
            case Status.Enterring:
                Take(covered, data);
                break;
            case Status.Loading when data.IsEnterGame != enterData.IsEnterGame:
                waitForRefresh = () => Refresh(covered, data);
                break;
            case Status.Closing:
                waitForRefresh = () => Show(covered, data);
                break;
        }
    }

    public void Close()
    {
        if (status == Status.None)
            return;
        status = Status.Closing;
        if (waitForRefresh is not null)
            RunPendingRequest();
        else if (isLogin)
            CloseAniEvent();
        else
            curtain.Play(CloseClip);
    }

    /// <summary>Hides it at once, without a notice.</summary>
    public void ForceHide()
    {
        status = Status.None;
        Node.SetActive(false);
    }

    void Open(Action? covered, SwitchSceneData data)
    {
        if (data.Type != LoadingType.Refresh)
            isLogin = data.Type == LoadingType.Login;
        if (data.Type is LoadingType.Login or LoadingType.Refresh)
        {
            Refresh(covered, data);
            return;
        }
        Take(covered, data);
        curtain.Play(OpenClip);
    }

    void Refresh(Action? covered, SwitchSceneData data)
    {
        Take(covered, data);
        curtain.Clear();
        DoLoading();
    }

    void Take(Action? covered, SwitchSceneData data)
    {
        (status, showEndCal, enterData) = (Status.Enterring, covered, data);
        Node.SetActive(true);
        ShowRoomPicture();
    }

    void DoLoading()
    {
        status = Status.Loading;
        showEndCal?.Invoke();
    }

    void CloseAniEvent()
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

    void RunPendingRequest()
    {
        var request = waitForRefresh;
        waitForRefresh = null;
        request?.Invoke();
    }
}
