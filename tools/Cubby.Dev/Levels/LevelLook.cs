using Cubby.Pack;

namespace Cubby.Dev;

/// <summary>What makes two levels seem the same to a player.</summary>
/// <param name="Board">Every cell, with the colours of items left out.</param>
/// <param name="Shape">Which cells are gaps, cubes and items.</param>
/// <param name="Goals">The kinds of goal.</param>
sealed record LevelLook(string Board, string Shape, string Goals)
{
    public static LevelLook Of(LevelSource source) => Of(new LevelFile(source.Compile()));

    public static LevelLook Of(LevelFile file)
    {
        var goals = LevelGoal.ListOf(file).Select(goal => goal.ItemType).Order();
        return new(Map(Describe), Map(Outline), string.Join(' ', goals));

        string Map(Func<LevelCell, string> describe) => $"{file.Width}:{string.Join(' ', file.Cells.Select(describe))}";
    }

    public bool Clashes(LevelLook other, bool areNeighbours) =>
        Board == other.Board || (areNeighbours && (Shape == other.Shape || Goals == other.Goals));

    static string Describe(LevelCell cell) =>
        $"{(Tiles.KindOf(cell.Tile) is not 0 and var kind ? kind : (int)cell.Tile)}/{cell.LockBits}";

    static string Outline(LevelCell cell) =>
        !cell.Exists ? "#"
        : cell is { Tile: TiledEditorId.Group1, LockBits: 0 } ? "."
        : "x";
}
