namespace Cubby.Home;

/// <summary>How many side coins a level hands out, and how they are spread over it.</summary>
sealed record SideCoinRule(int MinCount, int MaxCount, int StartStep, IReadOnlyList<float> Ratios);

// A side room is offered once, at its level, and must be furnished with side coins before its countdown ends.
sealed partial class GameHouseModel
{
    const long MillisPerHour = 3_600_000;

    Dictionary<int, string> sideRoomIdMap = [];

    /// <summary>The side coins collected in the running level and not yet credited. Not saved.</summary>
    public int AddSideCoinCount { get; set; }

    public Json? LayerSideCoinData { get; set; }
    public bool IsInSide => CurRoomType == Side;
    public bool IsSideOpen => SideConfig.GetBool("is_open");

    /// <summary>The number of the side room whose countdown runs; empty when none does.</summary>
    public string CurSideTimingRoom
    {
        get => Data.CurSideTimingRoom;
        set
        {
            Change(() => Data.CurSideTimingRoom = value);
            if (value != "")
                EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_START_SIDE_TIMER);
        }
    }

    /// <summary>Whether the running countdown has ended, so that its room has failed.</summary>
    public bool HasSideRoomRunOut =>
        CurSideTimingRoom != "" && HasContent(CurSideTimingRoom) && MillisLeft(CurSideTimingRoom) <= 0;

    /// <summary>The first side room that the player's level shows but does not yet open.</summary>
    public string? LockedSideRoom =>
        SideConfig["side_room_config"]
            ?.Keys.FirstOrDefault(room =>
                !IsFinishRoom(room) && GetSideRoomShowLevel(room) <= Level && Level < GetSideRoomOpenLevel(room)
            );

    /// <summary>How this level hands out side coins.</summary>
    public SideCoinRule SideCoinRule =>
        new(GetMinSideCoinReward(), GetMaxSideCoinReward(), GetMinSideCoinOffsetStep(), GetSideCoinScale());

    public int GetMinSideCoinReward() => SideRewardEntry.GetInt("min_count");

    public int GetMaxSideCoinReward() => SideRewardEntry.GetInt("max_count");

    public int GetMinSideCoinOffsetStep() => SideRewardEntry.GetInt("start_step");

    public List<float> GetSideCoinScale() => [.. SideRewardEntry.GetList("ratios").Select(ratio => ratio.GetFloat())];

    // The master mode's entry, else the level's own, else the normal one.
    Json? SideRewardEntry =>
        MasterMatchModel.Instance.GetIsMasterModel()
            ? LayerSideCoinData?["master"]
            : LayerSideCoinData?[$"{Level}"] ?? LayerSideCoinData?[Normal];

    static Json SideConfig => LayerConfigModel.Instance.SideHouseGameConfig;
    static int Level => UserInfoModel.Instance.CurrentLevel;

    public static int SideHours(string room) => SideSetting(room, "end_time").GetInt();

    public string GetRoomType(string room) => sideRoomIdMap.ContainsValue(room) ? Side : Normal;

    public string BiAddSideFlag(object label) => CurRoomType == Normal ? $"{label}" : $"side_{label}";

    public void SetSideRoomIdMap(Json? map) => sideRoomIdMap = ReadMap(map);

    /// <summary>Takes the side rooms' map from the configuration, when it has one.</summary>
    public void InitSideRoomIdMap()
    {
        if (SideConfig["side_room_id_map"] is { } map)
            SetSideRoomIdMap(map);
    }

    public int GetSideRoomShowLevel(string room) => IsSideOpen ? SideSetting(room, "show_level").GetInt() : -1;

    public int GetSideRoomOpenLevel(string room) => IsSideOpen ? SideSetting(room, "open_level").GetInt() : -1;

    /// <summary>The number of the side room at an index; null when there is none, or it has no content.</summary>
    public string? GetSideRoomId(int index) =>
        sideRoomIdMap.TryGetValue(index, out var room) && HasContent(room) ? room : null;

    public int GetSideRoomIndexId(string room) => IndexOf(sideRoomIdMap, room);

    /// <summary>How many side rooms the room list shows.</summary>
    public int GetSideRoomCount() =>
        sideRoomIdMap.Values.Count(room => HasContent(room) && GetSideRoomShowLevel(room) <= Level);

    /// <summary>Starts a side room's countdown.</summary>
    public void SetSideEndTime(string room)
    {
        (Data.SideEndTimeDict ??= new())[room] = CountDownTimer.CurrentTimeMillis() + SideHours(room) * MillisPerHour;
        CurSideTimingRoom = room;
    }

    /// <summary>In epoch milliseconds; 0 for a room that was never begun.</summary>
    public long GetSideEndTime(string? room) => Data.SideEndTimeDict.GetInt64(room ?? "");

    public long MillisLeft(string? room) => GetSideEndTime(room) - CountDownTimer.CurrentTimeMillis();

    public long HoursLeft(string room) => MillisLeft(room) / MillisPerHour;

    /// <summary>A side room that is finished in time can no longer fail.</summary>
    public void EndCountdownOfFinishedRoom()
    {
        if (IsFinishRoom(CurSideTimingRoom))
            CurSideTimingRoom = "";
    }

    /// <summary>Whether levels drop side coins now.</summary>
    public bool IsNeedSideCoin() =>
        LayerSideCoinData is not null && IsSideOpen && sideRoomIdMap.Values.Any(IsCountingDown);

    /// <summary>The index of the side room to offer now; -1 when there is none.</summary>
    public int GetSideGoToRoomId()
    {
        var begun = Data.SideEndTimeDict?.Keys ?? [];
        var lastSettled = begun
            .Where(room => !IsCountingDown(room))
            .Select(GetSideRoomIndexId)
            .DefaultIfEmpty(-1)
            .Max();
        if (!IsSideOpen || (begun.Count > 0 && lastSettled < 0))
            return -1;
        return
            GetSideRoomId(lastSettled + 1) is { } next && !begun.Contains(next) && Level >= GetSideRoomOpenLevel(next)
            ? lastSettled + 1
            : -1;
    }

    /// <summary>Whether the player has yet to start furnishing a side room.</summary>
    public bool isShowSideGuide(string room) => GetProgress(room).Done == 0;

    /// <summary>Whether a side room's settings ask for its guide in a fresh room.</summary>
    public static bool IsSideGuideOn(string room) => SideSetting(room, "is_show_guide").GetBool();

    public void AddSideCoin(int count) => SideCoin += count;

    /// <summary>Grants the starting side coins, once for each record.</summary>
    public void InitSideCoin(int count)
    {
        if (Data.IsInitSideCoin)
            return;
        Data.IsInitSideCoin = true;
        AddSideCoin(count);
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_SIDE_COIN_CHANGE);
    }

    static Json? SideSetting(string room, string key) => SideConfig.Get("side_room_config", room, key);

    bool IsCountingDown(string room) => MillisLeft(room) > 0 && !IsFinishRoom(room);
}
