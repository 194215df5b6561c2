using Cubby.Pack;

namespace Cubby.Dev;

/// <summary>Which kinds of item the main levels bring in, and where each comes first.</summary>
static class LevelKinds
{
    /// <summary>A line for each level that brings a kind, and then the kinds that no level has.</summary>
    public static IEnumerable<string> Report(LevelShelf shelf)
    {
        HashSet<string> seen = [];
        foreach (var level in shelf.Levels.Where(level => !level.IsSide))
        {
            var fresh = KindsIn(new LevelFile(shelf.SourceOf(level).Compile())).Where(seen.Add).Order().ToArray();
            if (fresh.Length > 0)
                yield return $"{level.Index, 5}{(shelf.IsLesson(level) ? " taught" : "       ")}  {string.Join(", ", fresh)}";
        }
        var never = ItemKind.All.Select(NameOf).Where(name => !seen.Contains(name)).Order();
        yield return $"In no level: {string.Join(", ", never)}";
    }

    /// <summary>The kinds on the board, in its locks, in its predefined drops, and in its groups.</summary>
    static IEnumerable<string> KindsIn(LevelFile file)
    {
        var bits = file
            .Cells.SelectMany(cell => cell.Covers.Append(cell.BubbleBit).Append(Tiles.BitOf(cell.Tile) ?? 0))
            .Concat(file.Groups.SelectMany(group => group.Items).Select(tile => Tiles.BitOf(tile) ?? 0));
        return bits.Where(bit => bit != 0).Select(ItemKind.Of).OfType<ItemKind>().Distinct().Select(NameOf);
    }

    // The class, and the tile of the level files where that is named otherwise.
    static string NameOf(ItemKind kind) =>
        Enum.GetValues<TiledEditorId>().FirstOrDefault(tile => Tiles.BitOf(tile) is { } bit && ItemKind.Of(bit) == kind)
            is var tile
                and not TiledEditorId.None
        && !tile.ToString().StartsWith(kind.PoolKey, StringComparison.Ordinal)
            ? $"{kind.PoolKey} ({tile})"
            : kind.PoolKey;
}
