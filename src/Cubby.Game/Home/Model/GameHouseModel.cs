/*
 * Holds the player's home record in memory and keeps its saved copy in step. Setters and mutating
 * methods hand their work to Change, which alters Data and then calls SaveGameData, so their
 * callers need no save of their own; reads go straight to Data. Furniture lives in Data.RoomData
 * by room, then by position number as text, then under "skin" and "islock". A skin of 0 means
 * undecorated, and both completion and progress are worked out from that.
 */
namespace Cubby.Home;

/// <summary>The home: its record, which every change saves, and the rules of its rooms. This file has the record.</summary>
sealed partial class GameHouseModel : Singleton<GameHouseModel>, IModel
{
    public const string Normal = "normal";
    public const string Side = "side";

    const string RecordKey = "house_game_data";

    public GameHouseData Data { get; private set; } = new();

    /// <summary>The diamonds of the level just won, for the lobby to fly in. Not saved.</summary>
    public int AddDiamondCount { get; set; }

    public bool IsGuide => Data.IsGuide;

    public int RoomID
    {
        get => Data.RoomID;
        set => Change(() => Data.RoomID = value);
    }

    public int DiamondCount
    {
        get => Data.DiamondCount;
        set => Change(() => Data.DiamondCount = value);
    }

    public int SideCoin
    {
        get => Data.SideCoin;
        set => Change(() => Data.SideCoin = value);
    }

    public int SideRoomId
    {
        get => Data.SideRoomId;
        set => Change(() => Data.SideRoomId = value);
    }

    public string CurRoomType
    {
        get => Data.CurRoomType;
        set => Change(() => Data.CurRoomType = value);
    }

    public bool IsShowLetter
    {
        get => Data.IsShowLetter;
        set => Change(() => Data.IsShowLetter = value);
    }

    public bool IsFinishLetterGuide
    {
        get => Data.IsFinishLetterGuide;
        set => Change(() => Data.IsFinishLetterGuide = value);
    }

    public bool IsFinishHouseGuide
    {
        get => Data.IsFinishHouseGuide;
        set => Change(() => Data.IsFinishHouseGuide = value);
    }

    public bool IsFinishEnterLevelGuide
    {
        get => Data.IsFinishEnterLevelGuide;
        set => Change(() => Data.IsFinishEnterLevelGuide = value);
    }

    public bool IsFinishPreviewGuide
    {
        get => Data.IsFinishPreviewGuide;
        set => Change(() => Data.IsFinishPreviewGuide = value);
    }

    public bool IsFinishSuccessGuide
    {
        get => Data.IsFinishSuccessGuide;
        set => Change(() => Data.IsFinishSuccessGuide = value);
    }

    public bool IsFinishRoomListGuide
    {
        get => Data.IsFinishRoomListGuide;
        set => Change(() => Data.IsFinishRoomListGuide = value);
    }

    /// <summary>True once for a new record: the caller then grants the starting diamonds.</summary>
    public bool IsInit()
    {
        if (!Data.IsInit)
            return false;
        // The flag is cleared and saved before true is returned, so a second call gives false.
        Change(() => Data.IsInit = false);
        return true;
    }

    /// <summary>
    /// The list holds the rooms still locked, so true means that the room is locked.
    /// </summary>
    public bool UnlockListContains(int index) => Data.UnlockRoomIDList.Contains(index);

    /// <summary>Unlocks a room.</summary>
    public void RemoveUnlockPos(int index) => Change(() => Data.UnlockRoomIDList.Remove(index));

    /// <summary>The first room that is locked; -1 when none is.</summary>
    public int GetMinInUnLockList() => Data.UnlockRoomIDList.DefaultIfEmpty(-1).Min();

    public int GetSkin(string room, int position) => Data.RoomData.GetInt(room, $"{position}", "skin");

    /// <summary>
    /// Entry creates the room and the position when the record lacks them, so this write can also
    /// turn HasRoom true.
    /// </summary>
    public void ChangeSkin(string room, int position, int skin) => Change(() => Entry(room, position)["skin"] = skin);

    public bool IsSkinLock(string room, int position) => Data.RoomData.GetBool(room, $"{position}", "islock");

    public void ChangeSkinLock(string room, int position) => Change(() => Entry(room, position)["islock"] = false);

    public bool HasRoom(string? room) => room is not null && Data.RoomData.ContainsKey(room);

    /// <summary>
    /// An unknown room gives an empty list, which contains no 0 and would pass as finished without
    /// the HasRoom check. Styles 2, 1, 3 are finished; 2, 0, 3 are not.
    /// </summary>
    public bool IsFinishRoom(string? room) => HasRoom(room) && !GetRoomAllChooseStyle(room).Contains(0);

    public List<int> GetRoomAllChooseStyle(string? room) =>
        [.. Data.RoomData[room ?? ""]?.Items.Select(entry => entry.GetInt("skin")) ?? []];

    /// <summary>How many of a room's positions are furnished, of how many.</summary>
    public (int Done, int Total) GetProgress(string? room)
    {
        // Styles 2, 0, 3 give (2, 3). An unknown room gives (0, 0), so check the total before
        // dividing by it.
        var styles = GetRoomAllChooseStyle(room);
        return (styles.Count(style => style != 0), styles.Count);
    }

    public void SaveGameData()
    {
        UserInfoModel.Instance.Data.EnsureObject("server")[RecordKey] = Data.ToJson();
        UserInfoModel.Instance.Save();
    }

    Json Entry(string room, int position) => Data.RoomData.EnsureObject(room).EnsureObject($"{position}");

    /// <summary>
    /// The change must come first, because the save writes Data as it then stands. Each call saves
    /// once, even when the value stays the same, so setting three properties saves three times.
    /// </summary>
    void Change(Action change)
    {
        change();
        SaveGameData();
    }
}
