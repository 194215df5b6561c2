namespace Cubby.Lobby;

/// <summary>Enters the lobby, and runs its queue of windows.</summary>
sealed class HallFacade : Singleton<HallFacade>
{
    // TODO(lobby): the lobby's scene and queue.

    /// <summary>The real time at which the running scene switch began.</summary>
    public static double LoadTime { get; set; }

    public TaskQueue TaskQueue { get; } = new();

    public void DoNextTask(bool isForce = true) => TaskQueue.DoNext(isForce);

    public void StartFromLogin() =>
        GameLoadingScene.Instance.Show(() => GameLoadingScene.Instance.GoToHall("login"), new(Type: LoadingType.Login));

    public void Start(Action? ready) =>
        ViewFactory.Instance.RunToEmptyScene(() =>
        {
            ViewFactory.Instance.UICanvas = Stage.Current.Root.Add(Canvas.Create("Canvas", Layers.UI));
            ready?.Invoke();
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_FINISH_LOGIN_LOAD_PROGRESS);
        });

    /// <summary>Brings the models up, over several frames.</summary>
    public void Init(Action done)
    {
        var models = ModelManager.Instance;
        models.Load();
        TaskRunner.Instance.Run(
            models.AnalysisJson(() =>
            {
                models.Init();
                done();
            })
        );
    }

    /// <summary>The props that the next level starts with, by id.</summary>
    public static Dictionary<int, int>? BeforeData { get; set; }

    public void EnterGame(SwitchSceneData data) =>
        GameLoadingScene.Instance.Show(GameLoadingScene.Instance.GoToGame, data);
}
