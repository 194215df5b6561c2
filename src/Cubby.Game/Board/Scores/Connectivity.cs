using Cell = (int X, int Y);

namespace Cubby.Boards;

/// <summary>
/// Scores how well a cell is surrounded by cubes: every way to lay a small figure over the cell counts when cubes fill
/// the rest of the figure.
/// </summary>
sealed class Connectivity : Singleton<Connectivity>
{
    const float LowestOverride = -9000;
    const float AbsentOverride = -9090;
    const float MissingOwnerScore = 10;

    static readonly float[] HeightScores = [1, 0.95f, 0.9f, 0.85f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f];

    static readonly (Cell[] Cells, float Score)[] Figures =
    [
        ([(0, 0), (0, 1)], 1),
        ([(0, 0), (0, 1), (0, 2)], 0.375f),
        ([(0, 0), (0, 1), (1, 0)], 0.375f),
        ([(0, 0), (0, 1), (0, 2), (0, 3)], 0.125f),
        ([(0, 0), (0, 1), (0, 2), (1, 0)], 0.125f),
        ([(0, 0), (0, 1), (1, 1), (1, 0)], 0.5f),
    ];

    readonly List<HashSet<Cell>>[] placementsOfFigure = [.. Figures.Select(figure => Placements(figure.Cells))];
    readonly float[] scores = [.. Figures.Select(figure => figure.Score)];
    readonly List<(int[] Offsets, float Score)> placements = [];
    int height = Const.ROW;

    /// <summary>Reads the stored overrides of the figures' scores, and lays the figures out for a board's height.</summary>
    public void ResetFinalDict(int boardHeight)
    {
        height = boardHeight;
        placements.Clear();
        for (var figure = 0; figure < Figures.Length; figure++)
        {
            if (Prefs.GetFloat("connectivity" + figure, AbsentOverride) is > LowestOverride and var stored)
                scores[figure] = stored;
            foreach (var cells in placementsOfFigure[figure])
                placements.Add(([.. cells.Select(cell => cell.X * height + cell.Y)], scores[figure]));
        }
    }

    public float GetScore(int index, IReadOnlyList<Slot> slots)
    {
        if (slots[index].Shape is not { } shape || shape.Whole is { Kind: Const.BALL_DUCK or Const.ITEM_DUCK4 })
            return 0;
        if (shape.Whole is { CoveredSlots: { } covered } pile)
            return covered.Sum(slot => GetOnePositionScore(slot.Index, slots)) + GetOnePositionScore(pile.Index, slots);
        return shape.Whole == shape ? GetOnePositionScore(index, slots) : MissingOwnerScore;
    }

    // Each cell of the figure on the origin, mirrored or not, in all four turns.
    static List<HashSet<Cell>> Placements(Cell[] figure)
    {
        var moved = figure.Select(origin => Map(figure, cell => (cell.X - origin.X, cell.Y - origin.Y)));
        var mirrored = moved.SelectMany(cells => new[] { cells, Map(cells, cell => (-cell.X, cell.Y)) });
        return [.. mirrored.SelectMany(Turns).Distinct(HashSet<Cell>.CreateSetComparer())];
    }

    static IEnumerable<HashSet<Cell>> Turns(HashSet<Cell> cells)
    {
        for (var turn = 0; turn < 4; turn++)
            yield return cells = Map(cells, cell => (-cell.Y, cell.X));
    }

    static HashSet<Cell> Map(IEnumerable<Cell> cells, Func<Cell, Cell> move) => [.. cells.Select(move)];

    // Offsets go by index alone, so a figure that leaves the top of a column goes on at the bottom of the next.
    static bool IsFilled(int[] offsets, int index, IReadOnlyList<Slot> slots)
    {
        foreach (var offset in offsets)
        {
            var other = index + offset;
            if (offset != 0 && (other < 0 || other >= slots.Count || slots[other].Shape is not Cube))
                return false;
        }
        return true;
    }

    float GetOnePositionScore(int index, IReadOnlyList<Slot> slots)
    {
        var sum = 0f;
        foreach (var (offsets, score) in placements)
            if (IsFilled(offsets, index, slots))
                sum += score;
        var weighed = sum * HeightScores[Math.Min(index % height, HeightScores.Length - 1)];
        return (float)Math.Round((double)weighed, 2, MidpointRounding.ToEven);
    }
}
