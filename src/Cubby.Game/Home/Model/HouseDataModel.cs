namespace Cubby.Home;

/// <summary>One picture of a position, in design pixels from the room's centre.</summary>
sealed record HouseIndexData(int Layer, Vector2 Pos, Vector2 ClickPos, Vector2 Size);

/// <summary>A place for a piece of furniture. A greater depth is drawn in front.</summary>
sealed record RoomPosition(int Index, int StyleCount, int Depth, IReadOnlyList<HouseIndexData> Layers)
{
    public Vector2 ClickPos => Layers is [var first, ..] ? first.ClickPos : default;
}

/// <summary>Reads the rooms' layouts out of their bundles, once each.</summary>
sealed class HouseDataModel : Singleton<HouseDataModel>
{
    readonly Dictionary<string, RoomPosition[]> layouts = [];

    /// <summary>The positions in order of the room whose layout file is named so ("fj3"); null while it is missing.</summary>
    public IReadOnlyList<RoomPosition>? GetFJConfig(string fileName)
    {
        if (
            !layouts.ContainsKey(fileName)
            && Json.TryParse(ResourceManager02.Instance.LoadText($"Configs/House/{fileName}.json")) is { } file
        )
            layouts[fileName] = Read(file);
        return layouts.GetValueOrDefault(fileName);
    }

    public int GetStyleCount(string room, int position) =>
        PositionOf(layouts.GetValueOrDefault(GameHouseModel.FjId(room)), position)?.StyleCount ?? 0;

    /// <summary>
    /// A position of a layout by its number. The numbers may skip some, so a position's place in the list is not its
    /// number.
    /// </summary>
    public static RoomPosition? PositionOf(IReadOnlyList<RoomPosition>? layout, int position) =>
        layout?.FirstOrDefault(each => each.Index == position);

    /// <summary>A layout file's positions, in the order of their numbers.</summary>
    public static RoomPosition[] Read(Json file) =>
        [.. Numbered(file).Select(ReadPosition).OrderBy(position => position.Index)];

    static RoomPosition ReadPosition((int Number, Json Entry) position) =>
        new(
            position.Number,
            position.Entry.GetInt("style"),
            position.Entry.GetInt("depth"),
            [.. Numbered(position.Entry).Select(ReadLayer)]
        );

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
