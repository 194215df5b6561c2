namespace Cubby.Lobby;

/// <summary>Builds the lobby and leaves it for a level. It owns the popup queue, and what else outlives one lobby scene.</summary>
sealed class HallFacade : FacadeBase<HallFacade>
{
    const int CreatedEvent = 99990051;
    const float SettleSeconds = 0.2f;
    const string FirstEntryKey = "isFirstSetLevelTime";

    readonly Dictionary<string, CoinTipWindow> coinTipWindows = [];

    public HallFacade()
        : base("Hall") => SDKInterface.SendBiLog(CreatedEvent);

    /// <summary>The real time at which the running scene switch began.</summary>
    public static double LoadTime { get; set; }

    /// <summary>The popups, animations and guides of this visit that have yet to run.</summary>
    public TaskQueue TaskQueue { get; } = new();

    /// <summary>The lobby's scene; null from the moment that it is left for a level.</summary>
    public HallMainScene? InstanceScene { get; private set; }

    /// <summary>The counts of the props that were granted for the coming level. The level takes them, and clears this.</summary>
    public static Dictionary<int, int>? BeforeData { get; set; }

    /// <summary>Brings the sounds and the models up, over several frames.</summary>
    public void Init(Action? endCal = null)
    {
        GameSetting.Init();
        ResourceManager.PreloadCommonSounds(ResourceManager._commonSound);
        var models = ModelManager.Instance;
        models.Load();
        TaskRunner.Instance.Run(
            models.AnalysisJson(() =>
            {
                models.Init();
                EventManager.Instance.RegisterListener<Json?>(
                    ProtocolConfig.NoticeOf("profile_events"),
                    UpdateEvents,
                    this
                );
                endCal?.Invoke();
            })
        );
    }

    public void StartFromLogin()
    {
        if (!TCP.IsConnected())
        {
            ABStrategyModel.Instance.SetDataValue("isNew", false);
            ABStrategyModel.Instance.Save();
        }
        if (Prefs.GetString(FirstEntryKey) == "")
            Prefs.SetString(FirstEntryKey, "false");
        GameLoadingScene.Instance.Show(() => GameLoadingScene.Instance.GoToHall("login"), new(Type: LoadingType.Login));
    }

    /// <summary>Builds the lobby's scene. If that is left before it has settled, <paramref name="finish"/> is never called.</summary>
    public void Start(Action? finish)
    {
        BIClientLog.GAME_START_LOAD_HALL();
        ViewFactory.Instance.RunToEmptyScene(() =>
            ResourceManager.PreloadAtlasResByType(
                "hall",
                () => ViewFactory.Instance.LoadScene<HallMainScene>(scene => Enter(scene, finish))
            )
        );
    }

    public void EnterGame(SwitchSceneData enterData)
    {
        InstanceScene = null;
        GameSetting.FadeOutClip();
        ClearTodoTask();
        LoadTime = Clock.RealTime;
        BIClientLog.LOAD_START("level", $"{UserInfoModel.Instance.CurrentLevel}");
        GameLoadingScene.Instance.Show(GameLoadingScene.Instance.GoToGame, enterData);
    }

    public void UpdateEvents(Json? reply)
    {
        if (reply is null || !reply.IsOk())
            return;
        if (reply["event_list"] is { } events)
            ActivityInfoModel.Instance.UpdateData(events);
        if (reply["quiz"] is { } quiz)
            Prefs.SetString("quiz", quiz.ToJson());
    }

    public static void SetBeforeData(Dictionary<int, int> data) => BeforeData = data;

    /// <summary>Floats an amount up from a world point. Each style has one tip, which starts anew.</summary>
    /// <param name="style">"money", "coin" or "sideCoin".</param>
    /// <param name="type">"add" or "subtract".</param>
    public void ShowCoinTipWindow(string style, string type, string text, Vector2 position)
    {
        if (ViewFactory.Instance.UICanvas is not { } canvas)
            return;
        if (!coinTipWindows.TryGetValue(style, out var tip) || tip.IsDestroyed)
            coinTipWindows[style] = tip = canvas.Add(Kit.View<CoinTipWindow>()).Require<CoinTipWindow>();
        tip.Show(new(text, type, position, style));
    }

    public void AddTask(params IEnumerable<Action> tasks) => TaskQueue.AddTask(tasks);

    public void AddTodoTask(params IEnumerable<Action> tasks) => TaskQueue.AddTodoTask(tasks);

    public void ClearTodoTask() => TaskQueue.ClearTodoTask();

    /// <summary>Runs the queue's next step. Whatever a step opens calls this once, when it closes or has nothing to show.</summary>
    public void DoNextTask(bool isForce = true) => TaskQueue.DoNext(isForce);

    void Enter(HallMainScene scene, Action? finish)
    {
        ResourceManager.LoadLevel();
        ResourceManager.PreloadCommonSounds(ResourceManager._hallCommonSound);
        ViewFactory.Instance.UICanvas = scene.UICanvas;
        CameraHelper.CurrentCamera = Camera.Main;
        InstanceScene = scene;
        scene.Init();
        scene.Run(scene.LoadHallNeedViews(() => Timer.RegisterOnComplete(SettleSeconds, finish)));
    }

    /// <summary>What the window of an ad's reward enters the level with.</summary>
    public SwitchSceneData? EnterData { get; set; }
}
