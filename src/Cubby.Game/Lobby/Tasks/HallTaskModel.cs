namespace Cubby.Lobby;

/// <summary>
/// The daily tasks, which live in the player's record. Each kind has a ladder of stages; a claimed stage gives points,
/// and the day's points open three chests. This file has the tasks.
/// </summary>
sealed partial class HallTaskModel : Singleton<HallTaskModel>
{
    const int Done = -1;
    const int CountedEvent = 204681124;
    const int ReachedEvent = 204681125;
    const int ClaimedEvent = 204681126;

    public Json Data { get; private set; } = new();

    /// <summary>Tasks are counted after this level, or once their tab has been shown.</summary>
    public int StartLevel => Data["start_level"]?.GetInt() ?? 1;

    public bool IsOpen
    {
        get => Data.GetBool("isOpen");
        set => Set("isOpen", value);
    }

    public IEnumerable<string> CurrentTaskTypes => Data["task"]?.Keys.Where(type => Stages(type).Length > 0) ?? [];

    /// <summary>Each task's record, by its type.</summary>
    public IReadOnlyDictionary<string, TaskValue> CurrentTask =>
        CurrentTaskTypes.ToDictionary(type => type, type => TaskValue.Read(type, Data["current_task"]?[type]));

    /// <summary>The records as they are listed, once <see cref="SortTaskList"/> has put them in order.</summary>
    public IReadOnlyList<TaskValue> CurrentTaskList { get; private set; } = [];

    /// <summary>Puts the tasks in the order of the list: what can be claimed, what is under way, what is done.</summary>
    public void SortTaskList()
    {
        var records = CurrentTask;
        CurrentTaskList =
        [
            .. CurrentTaskTypes.OrderByDescending(CheckIsSuccess).ThenBy(GetTaskIsFinish).Select(type => records[type]),
        ];
    }

    /// <summary>Binds it to the player's record, at the start and whenever that is replaced.</summary>
    public void Init()
    {
        var player = UserInfoModel.Instance;
        Data = player.Server["hall_task"] ??= player.HallTaskDataConfig;
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_TODAY_TIME_CHANGE, OnTodayTimeChange, this);
        Announce();
    }

    /// <summary>Takes over those of the server's members that the tree has.</summary>
    public void SetServerData(Json config)
    {
        foreach (var (key, value) in config.Members.Where(member => Data.ContainsKey(member.Key)))
            Set(key, value);
        Announce();
    }

    public int CollectCount(string type) => Data.GetInt("collect_count", type);

    public int GetTaskMaxCount(string type) => OfStage(Stages(type), type);

    /// <summary>The points of its present stage as the button writes them; "0" when it has no points or no stages.</summary>
    public string GetTaskMaxActive(string type) => $"{StagePoints(type)}";

    // The server may shorten a ladder under a player who has climbed past its new end.
    public bool GetTaskIsFinish(string type) => Progress(type) == Done || Progress(type) >= Stages(type).Length;

    public bool CheckIsSuccess(string type) => !GetTaskIsFinish(type) && CollectCount(type) >= GetTaskMaxCount(type);

    /// <summary>Counts towards a task, unless that waits to be claimed. Gives its count: 0 when it is locked or unknown, -1 when done.</summary>
    public int AddTaskCount(string type, int addCount)
    {
        if ((UserInfoModel.Instance.CurrentLevel <= StartLevel && !IsOpen) || Stages(type).Length == 0)
            return 0;
        if (GetTaskIsFinish(type))
            return Done;
        if (addCount > 0 && CheckIsSuccess(type))
            return CollectCount(type);

        var count = CollectCount(type) + addCount;
        Data.EnsureObject("collect_count")[type] = count;
        BIClientLog.BI_COMMON(CountedEvent, type, count, GetTaskMaxCount(type));
        Announce();
        Save();
        if (CheckIsSuccess(type))
            Congratulate(type);
        return count;
    }

    /// <summary>
    /// Takes the points of a stage that is reached, and carries what is over into the next, where the record keeps it.
    /// False when it is not reached.
    /// </summary>
    public bool Claim(string type)
    {
        if (!CheckIsSuccess(type))
            return false;
        var (target, points, next) = (GetTaskMaxCount(type), StagePoints(type), Progress(type) + 1);
        AddActive(points);
        BIClientLog.BI_COMMON(ClaimedEvent, type, points, CurrentActive);
        var record = CurrentTask[type];
        if (next < Stages(type).Length)
        {
            record = record with { Count = CollectCount(type) - target, Progress = next };
            AddTaskCount(type, -target);
        }
        else
            record = record with { Progress = Done };
        SetCurrentTask(type, record);
        Announce();
        return true;
    }

    /// <summary>Stores a task's record; the tree takes the number of its stages from the ladder.</summary>
    public void SetCurrentTask(string type, TaskValue task)
    {
        Data.EnsureObject("current_task")[type] = (task with { MaxTime = Stages(type).Length, Type = type }).ToJson();
        Save();
    }

    /// <summary>Every counter back to 0.</summary>
    public void ClearTaskCount()
    {
        var counts = Data.EnsureObject("collect_count");
        foreach (var type in counts.Keys.ToArray())
            counts[type] = 0;
        Save();
    }

    public void OnTodayTimeChange()
    {
        var today = GlobalFuncTime.CurrentLocalDays();
        if (today == Data.GetInt("today"))
            return;
        Log.Info("today change");
        Set("today", today);
        ResetChests();
        // What was carried over stays in each record's count, as before.
        foreach (var (type, task) in CurrentTask)
        {
            SetCurrentTask(type, task with { Progress = 0 });
            BIClientLog.BI_COMMON(CountedEvent, type, 0, GetTaskMaxCount(type));
        }
        ClearTaskCount();
        Announce();
    }

    // The tree keeps its last member at 0 on every write, as the record that holds it does.
    void Save()
    {
        Data["temp"] = 0;
        UserInfoModel.Instance.Save();
    }

    static void Announce() => EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_TASK_CHANGE);

    int[] Stages(string type) => Data.GetIntArray("task", type);

    int Progress(string type) => Data.GetInt("current_task", type, "progress");

    int StagePoints(string type) =>
        Progress(type) != Done && Stages(type).Length == 0 ? 0 : OfStage(Data.GetIntArray("task_active", type), type);

    int OfStage(int[] byStage, string type) =>
        GetTaskIsFinish(type) ? byStage.LastOrDefault() : byStage.ElementAtOrDefault(Progress(type));

    void Set(string key, Json value)
    {
        Data[key] = value;
        Save();
    }

    // Between two scenes there is nowhere to show the banner.
    void Congratulate(string type)
    {
        BIClientLog.BI_COMMON(ReachedEvent, type, GetTaskMaxActive(type));
        if (ViewFactory.Instance.UICanvas is not null && VkConst.TaskToWord.Contains(type))
            TopTipWindowTaskHelper.Instance.AddTask(() =>
                ViewFactory.Instance.PopupWindow<TopTipWindow>(TopTipWindow.TaskFinish, type)
            );
    }
}
