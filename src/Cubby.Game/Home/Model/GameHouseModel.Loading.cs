namespace Cubby.Home;

// Builds the record at start-up and whenever the player's is replaced, and repairs one that an older version wrote.
sealed partial class GameHouseModel
{
    JsonSource template = new();
    JsonSource localConfig = new();

    Json TemplateRooms => template.Tree?["room_config"] ?? new Json();

    public void LoadJsonStr()
    {
        template = new(ResourceManager02.Instance.LoadAsset<string>("Configs/House/GameHouse.json"));
        localConfig = new(ResourceManager02.Instance.LoadAsset<string>("Configs/House/LocalRoomData.json"));
    }

    public Task AnalysisJson() => JsonSource.ParseAll(template, localConfig);

    public void Init()
    {
        InitRoomIdMap();
        InitSideRoomIdMap();
        if (UserInfoModel.Instance.GetValue("server", RecordKey) is { IsObject: true } stored)
        {
            Data = GameHouseData.ParseJsonData(stored);
            FixDataForOldUser();
            FixFj14List();
            InitGuide();
        }
        else
        {
            Data = new() { CurRoomId = GetRealRoomId(0) ?? "" };
            InitData();
        }
        InitLayerLocalData();
        LayerSideCoinData = SideConfig["side_reward_config"];
    }

    /// <summary>Starts the rooms anew. The guides and the side rooms' state stay.</summary>
    public void ResetData()
    {
        InitData();
        (Data.RoomID, Data.CoinCount, Data.IsGuide) = (0, 0, true);
        DiamondCount = Config.GetInt("diamond_count");
    }

    void InitData()
    {
        Data.UnlockRoomIDList = [.. template.Tree.GetIntArray("unlock_room_id")];
        Data.RoomData = TemplateRooms.Clone();
    }

    void FixDataForOldUser()
    {
        if (CurRoomType == "")
            (CurRoomType, SideCoin, SideRoomId) = (Normal, 0, 0);
        foreach (var (index, room) in ReadMap(template.Tree?["room_id_map"] ?? localConfig.Tree?["room_id_map"]))
            roomIdMap.TryAdd(index, room);
        if (Data.CurRoomId == "")
            SeparateIndexFromNumber();
        if (TemplateRooms.Count != Data.RoomData.Count)
            AddNewRooms();

        // At every load, since the game may have ended between a room's last purchase and its finish show.
        var firstLocked = GetMinInUnLockList();
        if (firstLocked > 0 && IsFinishRoom(roomIdMap.GetValueOrDefault(firstLocked - 1)))
            RemoveUnlockPos(firstLocked);
        EndCountdownOfFinishedRoom();
    }

    void SeparateIndexFromNumber()
    {
        var room = Data.CurRoomId = $"{RoomID}";
        foreach (var (index, _) in roomIdMap.Where(entry => entry.Value == room))
            RemoveUnlockPos(RoomID = index);
        RemoveUnlockPos(1);
        if (IsFinishRoom(room))
            RemoveUnlockPos(RoomID + 1);
    }

    void AddNewRooms()
    {
        var locked = Data.UnlockRoomIDList;
        Data.IsShowLetter |= locked.Count == 0;
        if (template.Tree?["unlock_room_id"]?.Count != locked.Count)
            for (var index = TemplateRooms.Count; index > Data.RoomData.Count; index--)
                locked.Add(index);
        foreach (var (room, positions) in TemplateRooms.Members.Where(room => !HasRoom(room.Key)))
            Data.RoomData[room] = positions.Clone();
    }

    // One release let players into the room at index 14 before the one at 13 was finished.
    void FixFj14List()
    {
        const int earlier = 13;
        const int later = 14;
        var room = roomIdMap.GetValueOrDefault(earlier);
        if (IsFinishRoom(room))
            Data.UnlockRoomIDList.RemoveAll(index => index == later);
        else if (!UnlockListContains(later) && (UnlockListContains(earlier) || HasRoom(room)))
            Data.UnlockRoomIDList.Add(later);
    }

    // A player who has begun to furnish needs no guide. A lobby that is showing one has to be built again.
    void InitGuide()
    {
        if (IsFinishRoomListGuide || Data.RoomData.Count == 0 || (RoomID == 0 && GetProgress("0").Done == 0))
            return;
        Change(Data.FinishAllGuides);
        HouseFacade.Instance.ClearTodoTask();
        if (HouseFacade.Instance.HosueRoot is not null)
            GameLoadingScene.Instance.Show(GameLoadingScene.Instance.GoToHall, new(Type: LoadingType.Refresh));
    }
}
