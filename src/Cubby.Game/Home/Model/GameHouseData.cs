namespace Cubby.Home;

/// <summary>
/// The home's record. A room's index is its place in the order of play, and its number names its content: the record keys
/// rooms by number, while <see cref="RoomID"/>, <see cref="SideRoomId"/> and the locked list hold indices.
/// </summary>
sealed class GameHouseData
{
    public int RoomID { get; set; }
    public int DiamondCount { get; set; }
    public int CoinCount { get; set; }

    /// <summary>The rooms that are still LOCKED.</summary>
    public List<int> UnlockRoomIDList { get; set; } = [];

    /// <summary>By room number and position: {"skin": the style or 0, "islock": true until it is paid for}.</summary>
    public Json RoomData { get; set; } = new();

    /// <summary>The starting diamonds have yet to be granted.</summary>
    public bool IsInit { get; set; } = true;

    public bool IsGuide { get; set; } = true;
    public bool IsShowLetter { get; set; }

    /// <summary>Empty only in a record from before indices and numbers were told apart.</summary>
    public string CurRoomId { get; set; } = "";

    public bool IsFinishLetterGuide { get; set; }
    public bool IsFinishHouseGuide { get; set; }
    public bool IsFinishEnterLevelGuide { get; set; }
    public bool IsFinishPreviewGuide { get; set; }
    public bool IsFinishSuccessGuide { get; set; }
    public bool IsFinishRoomListGuide { get; set; }
    public int SideRoomId { get; set; }
    public string CurRoomType { get; set; } = GameHouseModel.Normal;
    public int SideCoin { get; set; }
    public bool IsInitSideCoin { get; set; }
    public string CurSideTimingRoom { get; set; } = "";

    /// <summary>By side room number, the end of its countdown in epoch milliseconds.</summary>
    public Json? SideEndTimeDict { get; set; }

    public static GameHouseData ParseJsonData(Json stored) =>
        new()
        {
            RoomID = stored.GetInt("roomID"),
            DiamondCount = stored.GetInt("diamondCount"),
            CoinCount = stored.GetInt("coinCount"),
            UnlockRoomIDList = [.. stored.GetIntArray("unlockRoomIDList")],
            IsInit = stored.GetBool("isInit"),
            RoomData = stored.EnsureObject("roomData"),
            IsGuide = stored.GetBool("isGuide"),
            IsShowLetter = stored.GetBool("isShowLetter"),
            CurRoomId = stored.GetString("curRoomId"),
            IsFinishLetterGuide = stored.GetBool("isFinishLetterGuide"),
            IsFinishHouseGuide = stored.GetBool("isFinishHouseGuide"),
            IsFinishEnterLevelGuide = stored.GetBool("isFinishEnterLevelGuide"),
            IsFinishPreviewGuide = stored.GetBool("isFinishPreviewGuide"),
            IsFinishSuccessGuide = stored.GetBool("isFinishSuccessGuide"),
            IsFinishRoomListGuide = stored.GetBool("isFinishRoomListGuide"),
            SideRoomId = stored.GetInt("sideRoomId"),
            CurRoomType = stored.GetString("curRoomType"),
            SideCoin = stored.GetInt("sideCoin"),
            IsInitSideCoin = stored.GetBool("isInitSideCoin"),
            CurSideTimingRoom = stored.GetString("curSideTimingRoom"),
            SideEndTimeDict = stored["sideEndTimeDict"] is { IsObject: true } ends ? ends : null,
        };

    public Json ToJson()
    {
        var stored = new Json
        {
            ["roomID"] = RoomID,
            ["diamondCount"] = DiamondCount,
            ["coinCount"] = CoinCount,
            ["unlockRoomIDList"] = Json.ArrayOf(UnlockRoomIDList),
            ["isInit"] = IsInit,
            ["roomData"] = RoomData,
            ["isGuide"] = IsGuide,
            ["isShowLetter"] = IsShowLetter,
            ["curRoomId"] = CurRoomId,
            ["isFinishLetterGuide"] = IsFinishLetterGuide,
            ["isFinishHouseGuide"] = IsFinishHouseGuide,
            ["isFinishEnterLevelGuide"] = IsFinishEnterLevelGuide,
            ["isFinishPreviewGuide"] = IsFinishPreviewGuide,
            ["isFinishSuccessGuide"] = IsFinishSuccessGuide,
            ["isFinishRoomListGuide"] = IsFinishRoomListGuide,
            ["sideRoomId"] = SideRoomId,
            ["curRoomType"] = CurRoomType,
            ["sideCoin"] = SideCoin,
            ["isInitSideCoin"] = IsInitSideCoin,
            ["curSideTimingRoom"] = CurSideTimingRoom,
        };
        if (SideEndTimeDict is not null)
            stored["sideEndTimeDict"] = SideEndTimeDict;
        return stored;
    }

    public void FinishAllGuides()
    {
        IsGuide = false;
        IsFinishLetterGuide = IsFinishHouseGuide = IsFinishEnterLevelGuide = true;
        IsFinishPreviewGuide = IsFinishSuccessGuide = IsFinishRoomListGuide = true;
    }
}
