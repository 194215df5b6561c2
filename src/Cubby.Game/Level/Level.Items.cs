namespace Cubby.Levels;

// What stands on the board at the start, what falls in, and the level's colours.
sealed partial class Level
{
    IEnumerable<ItemGroup> MainDropGroups =>
        File.Groups.Where(group => group is { UseForDrop: true, Name: ItemGroup.MainColours });

    /// <summary>The cell as the file has it, without the remap.</summary>
    public LevelCell GetCell(int column, int row) => File[column, row];

    public bool HasBubble(int column, int row) => GetCell(column, row).BubbleCount > 0;

    /// <summary>The booster weights of the group that a cell is drawn from; null when it is no group's tile.</summary>
    public string? BarrelWeightsAt(int column, int row) =>
        File.Groups.LastOrDefault(group => group.Name == Tiles.GroupNameOf(GetCell(column, row).Tile))?.BarrelWeights;

    /// <summary>What a cell starts with. Ask once a play: it draws a group tile, and counts a goal's piece as placed.</summary>
    public (int Bit, Dictionary<string, string> Properties) GetCellBit(int column, int row)
    {
        var cell = GetCell(column, row);
        var tile = remap[cell.Tile];
        var bit = drops.BitOf(tile);
        foreach (var goal in goals)
        {
            if (goal is { NeedCreateCount: > 0, Kind.CountsTiles: true } && goal.Kind.Sources.Contains(tile))
                goal.NeedCreateCount--;
        }
        return (bit | cell.LockBits, cell.ItemProperties());
    }

    /// <summary>The cell bit of a tile id, for an item that turns into another.</summary>
    public int CellId2Bit(int tile) => drops.BitOf((TiledEditorId)tile);

    /// <summary>The next cell bit to fall into a column; 0 when nothing does.</summary>
    public int CreateCellBit(int column) => drops.NextDrop(column);

    /// <summary>Every cell bit that the level may show, for preloading.</summary>
    public List<int> GetCacheItemIDSet()
    {
        var tiles = File.Cells.Select(cell => cell.Tile).Concat(File.Groups.SelectMany(group => group.Items));
        var items = tiles
            .Distinct()
            .SelectMany(drops.PossibleBits)
            .SelectMany(bit =>
            {
                List<int> bits = [bit];
                LevelLink.GetLinkIDs(bit, bits);
                return bits;
            });
        var locks = File.Cells.SelectMany(cell => cell.Covers.Take(1).Append(cell.BubbleBit)).Where(bit => bit != 0);
        return [.. items.Union(locks)];
    }

    /// <summary>The cell bit of one of the level's colours, at random; 0 when it has none.</summary>
    public int GetRandomItemType() =>
        MainDropGroups.FirstOrDefault() is { Items.Count: > 0 } group ? drops.BitOf(Rng.Game.Pick(group.Items)) : 0;

    /// <summary>The colours that fall, numbered from 1.</summary>
    public List<int> GetFallCube() => [.. MainDropGroups.SelectMany(group => group.Items).Select(tile => (int)tile)];

    /// <summary>The colours that fall, numbered from 0.</summary>
    public List<int> GetGroup1ColorBit() => [.. GetFallCube().Select(colour => colour - 1)];

    /// <summary>The colour, numbered from 0, that a potion or chandelier takes next; its own when there is no cycle.</summary>
    public int GetNextPothonColor(int colour)
    {
        List<int> cycle = File.PotionColours.Count > 0 ? [.. File.PotionColours] : GetGroup1ColorBit();
        return cycle.Count == 0 ? colour : cycle[(Math.Max(cycle.IndexOf(colour), 0) + 1) % cycle.Count];
    }
}
