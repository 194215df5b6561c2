namespace Cubby.Boards;

// Neighbourhoods. Each result is a new list. With isLock, the items found are reserved for the asker's effect.
static partial class LevelManager
{
    const int TreeRadius = 9;

    public static Slot? GetSlotWithDirection(Slot? currentSlot, Direction direction)
    {
        var (x, y) = direction.Step();
        return currentSlot is null || (x, y) == (0, 0) ? null : GetSlot(currentSlot.X + x, currentSlot.Y + y);
    }

    /// <summary>Left, up, right and down, whatever they hold.</summary>
    public static List<Slot> GetNeighborSlots(Slot slot) => [.. slot.Neighbours];

    /// <summary>The column from the bottom up; or its part to the top or down, with the cell itself.</summary>
    public static List<Slot> GetColSlots(Slot slot, Direction dir = Direction.None) =>
        Cells.FindAll(cell =>
            cell.X == slot.X
            && dir switch
            {
                Direction.Top => cell.Y >= slot.Y,
                Direction.Down => cell.Y <= slot.Y,
                _ => true,
            }
        );

    /// <summary>The row from the left; or its part to the left or right, without the cell itself.</summary>
    public static List<Slot> GetRowSlots(Slot slot, Direction dir = Direction.None) =>
        Cells.FindAll(cell =>
            cell.Y == slot.Y
            && dir switch
            {
                Direction.Left => cell.X < slot.X,
                Direction.Right => cell.X > slot.X,
                _ => true,
            }
        );

    /// <summary>The cells in a line away from a cell, nearest first, walls and empty ones too.</summary>
    public static List<Slot> GetRun(Slot slot, Direction direction, int length = int.MaxValue)
    {
        List<Slot> run = [];
        while (run.Count < length && GetSlotWithDirection(slot, direction) is { } next)
            run.Add(slot = next);
        return run;
    }

    /// <summary>The four runs to the left, up, right and down, to the board's edge unless a radius is given.</summary>
    public static List<List<Slot>> GetSlotInTree(Slot slot, ReadOnlySpan<int> dir, int? radio = null) =>
        GetSlotsInTree(slot, dir, radio ?? Math.Max(GridHeight, GridWidth));

    /// <summary>The four runs to the left, up, right and down. A side whose flag is 0 has an empty one.</summary>
    public static List<List<Slot>> GetSlotsInTree(Slot slot, ReadOnlySpan<int> dir, int radio = TreeRadius)
    {
        List<List<Slot>> runs = [];
        for (var side = 0; side < Directions.Sides.Length; side++)
            runs.Add(GetRun(slot, Directions.Sides[side], dir[side] == 0 ? 0 : radio));
        return runs;
    }

    /// <summary>The square of a radius, without walls; for a large item it can be widened to the top and right.</summary>
    public static List<Slot> GetAroundSlots(Slot slot, int radius, bool isLock = false, int topRightExpand = 0) =>
        GetArea(slot, radius, topRightExpand, isLock, (_, _) => true);

    /// <summary>The square of a radius, with its corners cut from a radius of 2 on.</summary>
    public static List<Slot> GetCircleAroundSlots(Slot slot, int radius, bool isLock = false, int topRightExpand = 0)
    {
        var cornerFrom = radius == 2 ? radius : radius - 1;
        return GetArea(slot, radius, topRightExpand, isLock, (dx, dy) => radius < 2 || !IsCorner(dx, dy));

        bool IsCorner(int dx, int dy) => (dx == radius && dy >= cornerFrom) || (dy == radius && dx >= cornerFrom);
    }

    public static List<Slot> GetDiamondAroundSlots(Slot slot, int radius, bool isLock = false) =>
        GetArea(slot, radius, topRightExpand: 0, isLock, (dx, dy) => dx + dy <= radius);

    /// <summary>The other cells of the 2 x 2 block whose lower left has an index: above, right, and above right.</summary>
    public static List<Slot> GetCornerSlots(int idx) =>
        [.. new[] { 1, GridHeight, GridHeight + 1 }.Select(offset => GetSlot(idx + offset)).OfType<Slot>()];

    /// <summary>A jelly and a cell beside it that it may grow into, drawn from all such pairs.</summary>
    public static (Slot Jelly, Slot Target)? GetJellySpreadSlot()
    {
        var pairs = Cells
            .Where(slot => slot.ShapeBit == Const.BALL_JELLY && slot.LockNode is not { IsDock: true })
            .SelectMany(jelly => GetNeighborSlots(jelly).Where(CanTakeJelly).Select(target => (jelly, target)))
            .ToList();
        return pairs.Count == 0 ? null : Rng.Game.Pick(pairs);
    }

    /// <summary>Whether the cell is worth a plane's flight.</summary>
    public static bool CheckCanUsePlane(Slot slot) =>
        slot.LockNode?.Kind switch
        {
            Const.LOCK_WALL => false,
            Const.LOCK_BUBBLE => !slot.IsEmpty,
            not null => true,
            null => slot.Shape is { } shape && (shape.Whole?.IsPlaneTarget ?? true),
        };

    static bool CanTakeJelly(Slot slot) =>
        !slot.IsDock && slot.Shape is not { CanBeCapturedByJelly: false } && slot.LockNode is not { IsDock: true };

    // Walks only the square, column by column from the left and each column from the bottom, as the cells are listed.
    static List<Slot> GetArea(Slot centre, int radius, int topRightExpand, bool isLock, Func<int, int, bool> covers)
    {
        List<Slot> area = [];
        var right = Math.Min(centre.X + radius + topRightExpand, GridWidth - 1);
        var top = Math.Min(centre.Y + radius + topRightExpand, GridHeight - 1);
        for (var x = Math.Max(centre.X - radius, 0); x <= right; x++)
        for (var y = Math.Max(centre.Y - radius, 0); y <= top; y++)
        {
            if (GetSlot(x, y) is not { IsWall: false } cell || !covers(Math.Abs(x - centre.X), Math.Abs(y - centre.Y)))
                continue;
            if (isLock)
                cell.SetUsing();
            area.Add(cell);
        }
        return area;
    }
}
