namespace Cubby.Home;

// The order of the rooms and what the segment's configuration says of them, read afresh at each call.
sealed partial class GameHouseModel
{
    const int DiamondTopUpStep = 100;

    Dictionary<int, string> roomIdMap = [];

    public bool IsOpen => Config.GetBool("is_open");

    /// <summary>The number of the room that the player is in, of either type; null when it has no content.</summary>
    public string? CurrentRoom => IsInSide ? GetSideRoomId(SideRoomId) : GetRealRoomId(RoomID);

    /// <summary>The last level at which an arrow points a player who can't afford anything to the play button.</summary>
    public int HallArrowLastLevel => Config.GetBool("is_hall_arrow_open") ? Config.GetInt("hall_arrow_open_level") : -1;

    static Json Config => LayerConfigModel.Instance.HouseGameConfig ?? new Json();

    /// <summary>The name of a room's bundle, layout and pictures.</summary>
    public static string FjId(string? room) => $"fj{room}";

    public static bool HasContent(string room) =>
        ResourceManager02.Instance.HasResourceForDtGen($"Configs/House/{FjId(room)}.json");

    public static RoomConfig ConfigOf(string? room) => new(Config.Get("room_config", room ?? ""));

    /// <summary>What rating a finished room earns; empty when it names nothing.</summary>
    public List<PropInfo> GetFinishReward(string room) => ConfigOf(room).FinishReward;

    /// <summary>What leaving a finished room earns; null when its entry names nothing.</summary>
    public List<PropInfo>? GetSuccessRewards(string room) => ConfigOf(room).SuccessRewards;

    public string GetFinishRewardId(string room) => HouseLog.Listed(GetFinishReward(room)).Ids;

    public string GetFinishRewardCount(string room) => HouseLog.Listed(GetFinishReward(room)).Counts;

    public string GetSuccessRewardsId(string room) => HouseLog.Listed(GetSuccessRewards(room) ?? []).Ids;

    public string GetSuccessRewardsCount(string room) => HouseLog.Listed(GetSuccessRewards(room) ?? []).Counts;

    /// <param name="occasion">"letter", "finish", or a position's index.</param>
    public static Dialogue? ChatOf(string room, string occasion) =>
        Dialogue.GetGuideDataDict(Config.Get("chat_config", room, occasion));

    /// <param name="id">"g0" opens the game; "g1" follows the first room's reward.</param>
    public static Dialogue? GuideTalk(string id) => Dialogue.GetGuideDataDict(Config.Get("guide_config", id));

    public static int GetFileNumber(int index) => index + 1;

    public void SetRoomIdMap(Json? map)
    {
        roomIdMap = ReadMap(map);
        FixRoomIdMapForDtGen();
    }

    /// <summary>Drops the rooms whose content has not been downloaded; the others keep their indices.</summary>
    void FixRoomIdMapForDtGen() => roomIdMap = roomIdMap.Where(entry => HasContent(entry.Value)).ToDictionary();

    public string? GetRealRoomId(int index)
    {
        if (!roomIdMap.TryGetValue(index, out var room))
            Log.Warning($"room_id_map 不存在这个房间{index}");
        return room;
    }

    public int GetIdWithRealRoomId(string room) =>
        IsInSide && GetSideRoomIndexId(room) is >= 0 and var index ? index : IndexOf(roomIdMap, room);

    public int GetRoomDataCount() => roomIdMap.Count;

    /// <summary>The rooms by their places, as JSON, for the log.</summary>
    public string RoomIdMapText
    {
        get
        {
            var map = new Json();
            foreach (var (index, room) in roomIdMap)
                map[$"{index}"] = room;
            return map.ToJson();
        }
    }

    /// <summary>The first room after the guide's that isn't finished; -1 when all are.</summary>
    public int GetGoToRoom() =>
        Enumerable
            .Range(1, Math.Max(0, GetRoomDataCount() - 1))
            .FirstOrDefault(index => GetRealRoomId(index) is { } room && !IsFinishRoom(room), -1);

    public void FixRoomId()
    {
        var last = Math.Max(0, (Config["room_config"]?.Count ?? 0) - 1);
        if (RoomID > last)
            RoomID = last;
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_REFRESH_PREVIEW);
    }

    /// <summary>Sees that the guide's purchase can be paid for.</summary>
    public void AddDiamond(int position)
    {
        var cost = ConfigOf(GetRealRoomId(0)).CostOf(position);
        if (DiamondCount >= cost)
            return;
        DiamondCount = (cost + DiamondTopUpStep - 1) / DiamondTopUpStep * DiamondTopUpStep;
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_REFRESH_HALL);
    }

    /// <summary>Takes the entry of the room that the server has chosen for the guide from its packaged file.</summary>
    public void InitGuideRoomConfig(string room)
    {
        var path = $"Configs/House/guide_room_config/{FjId(room)}.json";
        if (
            ResourceManager02.Instance.HasResourceForDtGen(path)
            && Json.TryParse(ResourceManager02.Instance.LoadAsset<string>(path))?[room] is { } entry
        )
            Config.EnsureObject("room_config")[room] = entry;
    }

    /// <summary>A room as the business log names it. Without arguments, the one that the player is in.</summary>
    public string GetBiFjId(int index = -1, string? roomType = null)
    {
        var isNormal = (roomType ?? CurRoomType) == Normal;
        if (index == -1)
            index = isNormal ? RoomID : SideRoomId;
        return isNormal ? $"{index}_{GetRealRoomId(index)}" : $"side_{index}_{GetSideRoomId(index)}";
    }

    /// <param name="room">The room's number, or its file name ("fj" and the number).</param>
    public string GetBiRoomFinishType(string room) =>
        IsFinishRoom(
            room.StartsWith("fj", StringComparison.Ordinal) ? room.Replace("fj", "", StringComparison.Ordinal) : room
        )
            ? "finish"
            : "ongoing";

    /// <summary>Pays for furniture in the current room's currency. False, spending nothing, when the balance is short.</summary>
    public bool TrySpendRoomCoins(int cost)
    {
        if (cost < 0 || (IsInSide ? SideCoin : DiamondCount) < cost)
            return false;
        if (IsInSide)
            SideCoin -= cost;
        else
            DiamondCount -= cost;
        return true;
    }

    /// <summary>The balance that pays for furniture in a type of room; without one, in the room that the player is in.</summary>
    public int GetBiCoinCount(string? roomType = null) => (roomType ?? CurRoomType) == Normal ? DiamondCount : SideCoin;

    static Dictionary<int, string> ReadMap(Json? map)
    {
        Dictionary<int, string> rooms = [];
        foreach (var (key, room) in map?.Members ?? [])
            if (int.TryParse(key, out var index))
                rooms[index] = room.ToString();
        return rooms;
    }

    static int IndexOf(Dictionary<int, string> map, string room) =>
        map.Keys.FirstOrDefault(index => map[index] == room, -1);

    void InitRoomIdMap()
    {
        var group = LayerConfigModel.Instance.HouseGameConfig ??= localConfig.Tree?.Clone() ?? new Json();
        SetRoomIdMap(
            group["room_id_map"] ??= (localConfig.Tree?["room_id_map"] ?? template.Tree?["room_id_map"])?.Clone()
        );
    }

    // A stored group may be older or newer than this version, whose own tables win where they disagree in size.
    void InitLayerLocalData()
    {
        var (group, local) = (Config, localConfig.Tree ?? new Json());
        var (rooms, localRooms) = (group.EnsureObject("room_config"), local.EnsureObject("room_config"));
        if (rooms.Count > localRooms.Count)
            group["room_config"] = localRooms.Clone();
        else if (rooms.Count < localRooms.Count)
            FillIn(rooms, localRooms);
        FillIn(group, local);
        foreach (var key in (string[])["reward_level", "reward_count"])
            if (group[key]?.Count != local[key]?.Count)
                group[key] = local[key]?.Clone();
        LayerConfigModel.Instance.Save();
        FixRoomId();

        static void FillIn(Json target, Json source)
        {
            foreach (var (key, value) in source.Members)
                target[key] ??= value.Clone();
        }
    }
}
