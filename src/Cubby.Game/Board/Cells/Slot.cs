namespace Cubby.Boards;

/// <summary>One cell of the board, with two layers: the item that stands in it, and the lock over that.</summary>
sealed partial class Slot(int index, int x, int y) : Component
{
    Slot[]? neighbours;
    int canItemsFallInside;
    int chooseCount;
    bool isDock;

    /// <summary>The place in <see cref="LevelManager.Slots"/>.</summary>
    public int Index => index;

    /// <summary>The column, from the left.</summary>
    public int X => x;

    /// <summary>The row, from the bottom.</summary>
    public int Y => y;

    public Vector2 Pos => new(x, y);
    public Vector2 WorldPosition => Node.WorldPosition;

    public Shape? Shape { get; private set; }
    public Shape? LockNode { get; private set; }

    /// <summary>The item's cell bit; -1 when there is none.</summary>
    public int ShapeBit => Shape?.Bit ?? Const.SHAPE_NULL;

    /// <summary>
    /// The cell bit that laid the lock, without its layers: 0 before any lock, and -1 once one has gone.
    /// </summary>
    public int LockBit { get; private set; }

    /// <summary>Item and lock in one cell bit; -1 without an item. A lock that has gone adds nothing.</summary>
    public int Bit => ShapeBit | Math.Max(LockBit, 0);

    public Slot? Above => LevelManager.GetSlot(x, y + 1);

    /// <summary>Left, up, right and down, as far as the grid has them.</summary>
    public ReadOnlySpan<Slot> Neighbours => neighbours ??= FindNeighbours();

    /// <summary>Where an item falls from here: the nearest cell below that is no gap.</summary>
    public Slot? FirstBottomExist { get; set; }

    /// <summary>The lowest real cell of its column, where fallers leave the board.</summary>
    public bool IsFloor { get; set; }

    /// <summary>The highest real cell of its column, where new items enter.</summary>
    public bool IsFilling { get; set; }

    /// <summary>Of a cell that <see cref="IsFilling"/>: its column below its top edge, to which new items are cut while they fall in.</summary>
    public Node? Entry { get; set; }

    /// <summary>Reserved by a random pick, until the effect that asked for it lands.</summary>
    public bool IsChoose { get; set; }

    /// <summary>A cage or a wall of dynamite stands over the item.</summary>
    public bool IsCovered { get; set; }

    /// <summary>A bubble is on its way here.</summary>
    public bool LockUsing { get; set; }

    public bool IsEmpty => Shape is null;

    /// <summary>Held in place: it neither falls nor groups, and a tap is refused.</summary>
    public bool IsDock => isDock || Shape is { IsDock: true };

    /// <summary>It holds a booster.</summary>
    public bool IsNormalItem => Shape is { IsNormalItem: true };

    /// <summary>A gap in the board.</summary>
    public bool IsWall => Shape is Wall;

    public bool IsUsing => Shape is { IsUsing: true };

    public bool CanUse
    {
        get => Shape is { CanUse: true };
        set => Shape?.CanUse = value;
    }

    /// <summary>Fewer flying attacks are aimed here than the item can take.</summary>
    public bool CanChoose => Shape?.GetThink() is >= 0 and var layers && chooseCount < Math.Max(layers, 1);

    public bool CanFallIn => canItemsFallInside == 0;

    public void SetSlotDock(bool state) => isDock = state;

    /// <summary>Reserves the item for an effect that is about to reach it.</summary>
    public void SetUsing()
    {
        if (!IsWall)
            Shape?.IsUsing = true;
    }

    /// <summary>1 when a flying attack is aimed here, and -1 when it arrives.</summary>
    public void AddChooseCount(int change) => chooseCount += change;

    /// <summary>The flying attacks that are aimed here and have not arrived.</summary>
    public int ChooseCount => chooseCount;

    public void RejectsFallInside() => canItemsFallInside++;

    public void AcceptsFallInside() => canItemsFallInside = Math.Max(canItemsFallInside - 1, 0);

    /// <summary>Puts an item here, or with null empties the cell. Whatever stood here is forgotten, not removed.</summary>
    public void SetShape(Shape? shape, bool updateSortingOrder = true)
    {
        Shape = shape;
        if (shape is null)
            return;
        shape.Node.SetParent(Node.Parent);
        shape.Node.SetScale(1);
        shape.SetSlot(this, updateSortingOrder);
    }

    public void RemoveShape()
    {
        Shape?.Remove();
        Shape = null;
    }

    public void ReplaceShape(Shape shape)
    {
        RemoveShape();
        SetShape(shape);
    }

    public Shape? ReplaceShape(int bit)
    {
        RemoveShape();
        SetShape(ResourceManager.GetShape(bit));
        if (IsEmpty && bit != Const.SHAPE_EMPTY)
            Log.Error("GetShape::No Shape" + bit);
        return Shape;
    }

    /// <summary>Puts in a part of a large item. What stood here vanishes without counting for anything.</summary>
    public void SetPlaceShape(Shape place)
    {
        Shape?.Discard(toPool: false);
        SetShape(place);
    }

    /// <summary>Lays a lock over the cell, for the cell bit that names it.</summary>
    public void SetLockShape(Shape lockShape, int bit)
    {
        LockNode = lockShape;
        LockBit = Util.LockTypeByBit(bit);
        lockShape.Node.SetParent(Node.Parent);
        lockShape.SetSlot(this, updateSortingOrder: true);
    }

    /// <summary>Lays a new lock of a cell bit's kind over the cell, and returns it.</summary>
    public Shape? ReplaceLockShape(int bit)
    {
        var lockShape = ResourceManager.GetLockShape(bit);
        if (lockShape is not null)
            SetLockShape(lockShape, bit);
        return lockShape;
    }

    /// <summary>Removes the lock. One that the level laid over a bubble leaves that bubble behind.</summary>
    public void RemoveLock()
    {
        if (LockNode is not { } removed)
            return;
        removed.Remove();
        Forget(removed);
        if (removed.Kind != Const.LOCK_BUBBLE && LevelManager.CurrentLevel?.HasBubble(x, y) == true)
            ReplaceLockShape(Const.LOCK_BUBBLE);
    }

    /// <summary>Empties whichever layer holds a shape.</summary>
    public void Forget(Shape shape)
    {
        if (Shape == shape)
            Shape = null;
        if (LockNode == shape)
            (LockNode, LockBit) = (null, Const.SHAPE_NULL);
    }

    /// <summary>Gives a hit to the lock, and then to the item. True when the item took it.</summary>
    public bool UseShape(Hit hit)
    {
        if (IsEmpty || Unlock(hit.Type) || Shape is not { } shape)
            return false;
        if (hit.Type == Const.USE_TYPE.MIX)
        {
            RemoveShape();
            return true;
        }
        if (shape.IsNormalItem && !hit.IsBeside)
            FallManager.CollectUseItem(this);
        shape.IsUsing = false;
        return shape.Use(hit);
    }

    /// <summary>Gives a hit to the lock. True when it ends there, as it does at any lock but a bubble.</summary>
    public bool Unlock(Const.USE_TYPE useType)
    {
        if (LockNode is not { } cover)
            return false;
        var isBroken = cover.Use(new Hit(useType, ShapeBit));
        if (cover.Kind == Const.LOCK_BUBBLE)
            return false;
        if (!isBroken)
            return true;

        Forget(cover);
        Shape?.IsUsing = false;
        if (IsFloor && Shape is { OnFloorCanCollect: true } faller)
            faller.Use(Hit.Floor);
        return true;
    }

    protected override void OnAttach()
    {
        Node.Name = "Slot_" + index;
        Node.Add(new BoxCollider(Vector2.One));
    }

    Slot[] FindNeighbours() =>
        [.. Directions.Sides.ToArray().Select(side => LevelManager.GetSlotWithDirection(this, side)).OfType<Slot>()];
}
