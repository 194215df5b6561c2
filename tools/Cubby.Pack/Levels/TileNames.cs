namespace Cubby.Pack;

/// <summary>The tiles by the names that level sources use: a short one, or that of <see cref="TiledEditorId"/>.</summary>
static class TileNames
{
    static readonly string[] Turns = ["up", "down", "right", "left"];

    static readonly Dictionary<string, TiledEditorId> ByName = Enum.GetValues<TiledEditorId>()
        .Where(tile => Tiles.BitOf(tile) is not null || Tiles.GroupNameOf(tile) is not null)
        .Select(tile => (tile.ToString(), tile))
        .Concat(ShortNames())
        .ToDictionary(StringComparer.OrdinalIgnoreCase);

    // A gashapon's prize may also be a rocket of either direction, which no cell can hold.
    static readonly Dictionary<string, TiledEditorId> PrizesByName = new(ByName, StringComparer.OrdinalIgnoreCase)
    {
        ["rocket"] = TiledEditorId.CommonRocket,
        [nameof(TiledEditorId.CommonRocket)] = TiledEditorId.CommonRocket,
    };

    public static TiledEditorId Tile(this SourceLine line, string name) =>
        ByName.TryGetValue(name, out var tile) ? tile : throw line.Error($"there is no tile \"{name}\"");

    /// <summary>What a gashapon gives: a tile, or "rocket" for a rocket of either direction.</summary>
    public static TiledEditorId Prize(this SourceLine line, string name) =>
        PrizesByName.TryGetValue(name, out var tile) ? tile : throw line.Error($"there is no prize \"{name}\"");

    /// <summary>A colour's number, from 0 for yellow.</summary>
    public static int Colour(this SourceLine line, string name) => line.Choice(name, Const.ColorsName);

    /// <summary>The colour and the direction that a blaster's tile shows.</summary>
    public static (string Colour, string Direction) BlasterLook(TiledEditorId tile)
    {
        var colour = Array.FindIndex(Tiles.Blasters, turns => turns.Contains(tile));
        return (Const.ColorsName[colour], Turns[Array.IndexOf(Tiles.Blasters[colour], tile)]);
    }

    static (string, TiledEditorId)[] ShortNames() =>
        [
            ("gap", TiledEditorId.None),
            ("rocket:row", TiledEditorId.RocketHorizantal),
            ("rocket:column", TiledEditorId.RocketVertical),
            .. Const.ColorsName.Zip(Tiles.Cubes),
            .. ByColour("disco", Tiles.Discos),
            .. ByColour("vase", Tiles.Vases),
            .. ByColour("potion", Tiles.Potions),
            .. ByColour("balloon", Tiles.ColouredBalloons),
            .. ByColour("crate", Tiles.ColouredCrates),
            .. ByColour("soda", Tiles.ColouredSodas),
            .. ByColour("tube", Tiles.Tubes),
            .. Const
                .ColorsName.Zip(
                    Tiles.Blasters,
                    (colour, tiles) => Turns.Select(turn => $"blaster:{colour}:{turn}").Zip(tiles)
                )
                .SelectMany(names => names),
        ];

    static IEnumerable<(string, TiledEditorId)> ByColour(string family, TiledEditorId[] tiles) =>
        Const.ColorsName.Select(colour => $"{family}:{colour}").Zip(tiles);
}
