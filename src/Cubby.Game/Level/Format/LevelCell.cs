namespace Cubby.Levels;

/// <summary>One cell of a level file, as it is written.</summary>
sealed record LevelCell(TiledEditorId Tile, int BubbleCount, IReadOnlyList<(string Key, string Value)> Properties)
{
    public const string CageKey = "Frame";
    public const string WallKey = "wall";
    public const string DiyCageKey = "DiyFrame";

    public bool Exists => Tile != TiledEditorId.None;
    public int BubbleBit => BubbleCount > 0 ? Const.LOCK_BUBBLE : 0;

    /// <summary>The locks that the properties lay over the cell.</summary>
    public IEnumerable<int> Covers => Properties.Select(property => LockOf(property.Key)).Where(bit => bit != 0);

    public int LockBits => Covers.Aggregate(BubbleBit, (bits, cover) => bits | cover);

    public static LevelCell Read(Json? cell)
    {
        var tile = cell?["TiledObject"];
        var pairs = tile.RequireArray("Properties");
        var read = new LevelCell(
            (TiledEditorId)tile.RequireInt("Id"),
            cell.RequireInt("BubbleCount"),
            [.. pairs.Select(pair => (pair.RequireText("Key"), pair.GetString("Value")))]
        );
        // A value that the item is given must be written; one of a property that only lays a lock need not be.
        foreach (var pair in pairs.Take(read.HandedOnCount))
            pair.RequireText("Value");
        return read;
    }

    /// <summary>The first value under a key; null when there is none.</summary>
    public string? Property(string key) => Properties.FirstOrDefault(property => property.Key == key).Value;

    /// <summary>The properties that the cell's item and lock are given. Of a repeated key, the first counts.</summary>
    public Dictionary<string, string> ItemProperties() =>
        Properties.Take(HandedOnCount).DistinctBy(property => property.Key).ToDictionary();

    // All of them for the tiles that are set up from them, and for walls and home-themed cages; of a cube's, only a
    // first "direction".
    int HandedOnCount =>
        Tiles.TakesProperties(Tile) || Property(WallKey) is not null || Property(DiyCageKey) is not null
            ? Properties.Count
        : Tiles.Cubes.Contains(Tile) && Properties is [("direction", _), ..] ? 1
        : 0;

    static int LockOf(string key) =>
        key switch
        {
            CageKey => Const.LOCK_FRAME,
            WallKey => Const.LOCK_WALL,
            DiyCageKey => Const.ITEM_DIY_FRAME,
            _ => 0,
        };
}
