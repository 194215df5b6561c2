/*
 * Loads each level into a test board, cuts a square tile around its cells, and saves the tiles in
 * sheets of sixty.
 */
using SkiaSharp;

namespace Cubby.Dev;

/// <summary>Contact sheets of the levels' boards as they start.</summary>
static class BoardSheets
{
    const int Columns = 10;
    const int LevelsPerSheet = 60;
    const int Side = 190;

    public static void Save(string folder, IReadOnlyList<LevelId> levels)
    {
        // The last sheet may be shorter: 130 levels give sheets of 60, 60 and 10, numbered from
        // 01.
        foreach (var (index, page) in levels.Chunk(LevelsPerSheet).Index())
        {
            using var board = TestBoard.Of("r");
            var tiles = page.Select(level => Tile(board, level)).ToArray();
            ContactSheet.Save(Path.Combine(folder, $"boards-{index + 1:00}.png"), tiles, new(Side, Side), Columns);
        }
    }

    static (string Caption, SKImage Image) Tile(TestBoard board, LevelId level)
    {
        var tree = ResourceManager.PreloadLevelData(level.Index, level.IsSide);
        board.Load(tree ?? throw new InvalidDataException($"{level} is not packed."));
        var scale = Side / Screen.Width;
        using var picture = board.Game.Step(2).Picture(scale);
        // Screen positions count upwards and picture rows downwards, hence the subtraction: height
        // 1600, average 700 and scale 0.25 give row 225.
        var middle = (Screen.Height - LevelManager.Slots.Average(slot => slot.Node.ScreenPosition.Y)) * scale;
        return (
            $"{level}: {board.Level.GetMoveCount()} moves",
            picture.Subset(SKRectI.Create(0, (int)middle - Side / 2, picture.Width, Side))
        );
    }
}
