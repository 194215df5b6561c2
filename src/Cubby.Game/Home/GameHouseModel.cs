/*
 * Holds the home's current room number and its diamond and side coin values as settable properties
 * on one shared instance. GetBiFjId joins the room number and the real room id with an underscore,
 * and a null id adds nothing, so room 3 gives "3_".
 */
namespace Cubby.Home;

/// <summary>The home: its rooms and how far they are furnished.</summary>
sealed class GameHouseModel : Singleton<GameHouseModel>, IModel
{
    // TODO(home): the rooms and the progress.
    public void LoadJsonStr() { }

    public Task AnalysisJson() => Task.CompletedTask;

    public void Init() { }

    public int DiamondCount { get; set; }
    public int AddDiamondCount { get; set; }
    public Json? LayerSideCoinData { get; set; }

    public int RoomID { get; set; }

    public string GetBiFjId() => $"{RoomID}_{GetRealRoomId(RoomID)}";

    public bool IsInit() => false;

    public string? GetRealRoomId(int index) => null;

    public void SetRoomIdMap(Json map) { }

    public void SetSideRoomIdMap(Json? map) { }

    public void InitGuideRoomConfig(string roomNumber) { }

    public void InitSideCoin(int amount) { }

    public void FixRoomId() { }
}
