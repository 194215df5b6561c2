namespace Cubby.Home;

/// <summary>One picture of a position, in design pixels from the room's centre.</summary>
sealed record HouseIndexData(int Layer, Vector2 Pos, Vector2 ClickPos, Vector2 Size);

/// <summary>A place for a piece of furniture. A greater depth is drawn in front.</summary>
/// <param name="Layers">The position's pictures by their layer numbers, in the file's order.</param>
sealed record RoomPosition(int Index, int StyleCount, int Depth, IReadOnlyDictionary<int, HouseIndexData> Layers)
{
    /// <summary>Where the position is tapped: layer 0's tap point, whichever layer its file lists first.</summary>
    public Vector2 ClickPos => (Layers.GetValueOrDefault(0) ?? Layers.Values.FirstOrDefault())?.ClickPos ?? default;
}

/// <summary>Reads the rooms' layouts out of their bundles, once each.</summary>
sealed class HouseDataModel : Singleton<HouseDataModel>
{
    readonly Dictionary<string, IReadOnlyDictionary<int, RoomPosition>> layouts = [];

    /// <summary>
    /// The positions by their numbers of the room whose layout file is named so ("fj3"); null while it is missing. The
    /// numbers may skip some.
    /// </summary>
    public IReadOnlyDictionary<int, RoomPosition>? GetFJConfig(string fileName)
    {
        if (
            !layouts.ContainsKey(fileName)
            && Json.TryParse(ResourceManager02.Instance.LoadAsset<string>($"Configs/House/{fileName}.json")) is { } file
        )
            layouts[fileName] = Read(file);
        return layouts.GetValueOrDefault(fileName);
    }

    public int GetStyleCount(string room, int position) =>
        layouts.GetValueOrDefault(GameHouseModel.FjId(room))?.GetValueOrDefault(position)?.StyleCount ?? 0;

    /// <summary>A layout file's positions by their numbers, in the file's order; a repeated number keeps its first.</summary>
    public static IReadOnlyDictionary<int, RoomPosition> Read(Json file) =>
        ByNumber(Numbered(file).Select(ReadPosition));

    static RoomPosition ReadPosition((int Number, Json Entry) position) =>
        new(
            position.Number,
            position.Entry.GetInt("style"),
            position.Entry.GetInt("depth"),
            ByNumber(Numbered(position.Entry).Select(ReadLayer), layer => layer.Layer)
        );

    static Dictionary<int, RoomPosition> ByNumber(IEnumerable<RoomPosition> positions) =>
        ByNumber(positions, position => position.Index);

    static Dictionary<int, T> ByNumber<T>(IEnumerable<T> entries, Func<T, int> number)
    {
        var map = new Dictionary<int, T>();
        foreach (var entry in entries)
            map.TryAdd(number(entry), entry);
        return map;
    }

    static HouseIndexData ReadLayer((int Number, Json Entry) layer)
    {
        return new(layer.Number, Pair("x", "y"), Pair("click_x", "click_y"), Pair("width", "height"));

        Vector2 Pair(string x, string y) => new(layer.Entry.GetFloat(x), layer.Entry.GetFloat(y));
    }

    static IEnumerable<(int Number, Json Entry)> Numbered(Json node) =>
        node
            .Members.Where(member => int.TryParse(member.Key, out _))
            .Select(member => (int.Parse(member.Key), member.Value));
}
