namespace Cubby.Home;

/// <summary>Shows the player's room in the lobby, runs the home's guide steps, and watches a side room's countdown.</summary>
sealed class HouseFacade() : FacadeBase<HouseFacade>("House")
{
    readonly TaskQueue taskQueue = new();
    Timer? sideTimer;

    /// <summary>The room root of the lobby that is shown.</summary>
    public HouseRoot_2D? HosueRoot
    {
        get => Component.Exists(field) ? field : null;
        private set;
    }

    /// <summary>The guide's pointer, the one shown last, while it lives.</summary>
    public HouseGuideWindow? _HouseGuideWindow
    {
        get => Component.Exists(field) ? field : null;
        private set;
    }

    static GameHouseModel Home => GameHouseModel.Instance;

    public static void SwitchRoom() =>
        GameLoadingScene.Instance.Show(GameLoadingScene.Instance.GoToHouse, new(Type: LoadingType.House));

    /// <summary>Whether the guide's first queued step has been started, which the first normal room's load does.</summary>
    public bool isGuideControllerInit { get; set; }

    public void Init()
    {
        InitGuideController();
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_START_SIDE_TIMER, StartSideTimer, this);
    }

    /// <summary>Queues the guide's steps that are still due, until the first of them has been started.</summary>
    public void InitGuideController()
    {
        if (!isGuideControllerInit)
            HouseGuideController.Init();
    }

    /// <summary>Builds the room behind a new lobby.</summary>
    public void BuildRoom(Node lobby)
    {
        HosueRoot = lobby.Add(new Node("HomeRoot_2D")).Add<HouseRoot_2D>();
        if (Home.IsInSide)
            Log.Info($"===house=== id {Home.SideRoomId}");
        else
        {
            Log.Info($"===house=== id {Home.RoomID}");
            Log.Info($"===house=== {Home.RoomIdMapText}");
        }
        var room = ChooseRoom();
        Log.Info($"===house=== roomId {room}");
        HosueRoot.Init(GameHouseModel.FjId(room));

        // One that has run out already is for the lobby's queue to report.
        if (!Home.HasSideRoomRunOut)
            RefreshTimer();
    }

    /// <summary>Swaps the lobby's room for the one that the record names.</summary>
    public void RunToHouse(Action finish)
    {
        var room = ChooseRoom();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_CHANGE_HOUSE);
        if (HosueRoot is { } root)
            root.ChangeRoom(GameHouseModel.FjId(room), finish);
        else
            finish();
    }

    public void AddTask(Action task) => taskQueue.AddTask(task);

    public void DoNextTask(bool isForce = true) => taskQueue.DoNext(isForce);

    public void ClearTodoTask() => taskQueue.ClearTodoTask();

    /// <param name="param">The guide window's step and its targets.</param>
    public HouseGuideWindow ShowHouseGuideWindow(params object?[] param)
    {
        _HouseGuideWindow?.Close(forGood: true);
        var window = Stage.Current.Root.Add(new Node("house_guide2D")).Add<HouseGuideWindow>();
        window.OnShow(param);
        return _HouseGuideWindow = window;
    }

    /// <summary>
    /// Watches a countdown that has just started. It replaces the one watched before, whose room has ended by then: were
    /// the old timer kept, the new room would run out unnoticed.
    /// </summary>
    public void StartSideTimer() => RefreshTimer();

    /// <summary>Sets the timer for the end of the running countdown anew.</summary>
    public void RefreshTimer()
    {
        sideTimer?.Cancel();
        if (Home.CurSideTimingRoom is not "" and var room && GameHouseModel.HasContent(room))
            sideTimer = Timer.RegisterOnComplete(Home.MillisLeft(room) / 1000f, () => OnSideTimeUp(room));
    }

    /// <summary>Builds the lobby anew.</summary>
    public void BackHall()
    {
        GameLoadingScene.Instance.Show(GameLoadingScene.Instance.GoToHall, new());
        GameSetting.FadeOutClip();
        ClearTodoTask();
        sideTimer?.Cancel();
    }

    static void OnSideTimeUp(string room)
    {
        if (!GameRunningData.Instance.IsGaming && Home.CurSideTimingRoom == room)
            ViewFactory.Instance.PopupWindow<HouseSideFail>(room);
    }

    // A room that can't be found gives way to the normal one, and that to the guide's.
    static string ChooseRoom()
    {
        if (Home.CurRoomType != GameHouseModel.Normal && (!Home.IsInSide || Home.CurrentRoom is null))
            Home.CurRoomType = GameHouseModel.Normal;
        return Home.CurrentRoom ?? HouseRoot_2D.FallbackRoom;
    }
}
