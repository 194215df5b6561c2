namespace Cubby.Boards;

/// <summary>
/// Where a batch of flights that start together lies: its two ends, its lowest row in each column, and whether it
/// starts from its left end, the one nearer its target (a tie starts from the left).
/// </summary>
readonly struct CollectData
{
    /// <summary>The widest board that a batch may span.</summary>
    const int Columns = 13;

    const int AboveEveryRow = 10;

    readonly int[] _minYForXs;

    CollectData(int[] minYForXs, float minX, float maxX, bool startFromLeft) =>
        (_minYForXs, MinX, MaxX, StartFromLeft, IsSet) = (minYForXs, minX, maxX, startFromLeft, true);

    /// <summary>The batch's leftmost column.</summary>
    public float MinX { get; }

    /// <summary>The batch's rightmost column.</summary>
    public float MaxX { get; }

    public bool StartFromLeft { get; }

    /// <summary>It was worked out from a batch, rather than left empty.</summary>
    public bool IsSet { get; }

    /// <summary>The lowest row of the batch in a column.</summary>
    public int MinYForX(int x) => _minYForXs[x];

    /// <summary>The extent of the cells of a batch, in their order, for a target at a world x.</summary>
    public static CollectData Of(IEnumerable<Slot> cells, float targetX)
    {
        var minYForXs = Enumerable.Repeat(AboveEveryRow, Columns).ToArray();
        var (minX, maxX) = (1000f, -1000f);
        Slot? mostLeft = null,
            mostRight = null;
        foreach (var cell in cells)
        {
            if (cell.X < minX)
                (minX, mostLeft) = (cell.X, cell);
            if (cell.X > maxX)
                (maxX, mostRight) = (cell.X, cell);
            minYForXs[cell.X] = Math.Min(minYForXs[cell.X], cell.Y);
        }
        var startFromLeft =
            mostLeft is null || targetX - mostLeft.WorldPosition.X <= mostRight!.WorldPosition.X - targetX;
        return new(minYForXs, minX, maxX, startFromLeft);
    }
}
