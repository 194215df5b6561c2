namespace Cubby.Boards;

// In the model an item drops one cell a pass. Its picture stays where it was, and follows at its own pace.
static partial class FallManager
{
    static readonly List<Slot> ValidCells = [];
    static readonly List<Slot> FillingCells = [];

    static Refill? refill;
    static float fallPointY;
    static bool hasSpawned;

    /// <summary>Moves a cell's item into another cell, and sets its picture falling there.</summary>
    public static void FallItemInCell(Slot sourceCell, Slot targetCell)
    {
        if (sourceCell.Shape is not { } shape)
            return;
        var position = shape.Node.Position;
        shape.IsFalling = true;
        shape.IsUsing = false;
        shape.AddFallTarget(targetCell.Node.Position);
        targetCell.SetShape(shape);
        if (sourceCell != targetCell)
            sourceCell.Forget(shape);
        shape.Node.Position = position;
    }

    // Lower cells come first, so a whole column moves down in one pass.
    static void Drop()
    {
        foreach (var cell in ValidCells)
        {
            if (
                cell
                is not { FirstBottomExist: { IsEmpty: true, CanFallIn: true } below, Shape: { } shape, IsDock: false }
            )
                continue;
            AddOneFall(shape);
            FallItemInCell(cell, below);
        }
    }

    static void Spawn(Refill source)
    {
        var hadSpawned = hasSpawned;
        hasSpawned = false;
        foreach (var cell in FillingCells)
            if (cell is { IsEmpty: true, IsDock: false, CanFallIn: true } && source.CreateCube(cell) is { } shape)
                DropIn(shape, cell);
        if (hadSpawned && !hasSpawned)
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_GAME_NO_SHAPE_FALL);
    }

    static void DropIn(Shape shape, Slot spawner)
    {
        hasSpawned = true;
        AddOneFall(shape);
        shape.FilledNewly = true;
        spawner.SetShape(shape);
        shape.StartInit();

        var height = spawner.FirstBottomExist?.Shape is { FilledNewly: true } ahead
            ? ahead.Node.WorldPosition.Y + 1
            : fallPointY;
        shape.Node.WorldPosition = spawner.WorldPosition with { Y = height };
        shape.AddFallTarget(spawner.Node.Position);
        if (spawner.Entry is { } entry)
            shape.EnterThrough(entry);
    }
}
