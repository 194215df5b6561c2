namespace Cubby.Boards;

/// <summary>
/// The board as a thing on the stage: it builds a level's cells, items and frame round its node, and runs the fall,
/// the goal flights and the items' sounds. Taps, moves and the verdict are the level scene's.
/// </summary>
sealed class Playfield : Component
{
    const int BorderOrder = -1000;
    const int LiftedBubbleOrder = 500;
    const float CellHalfSide = 0.5f;

    // How far, in cells, what flies out of the board may go on its other sides.
    const float FlightReach = Const.ROW;

    // Items are numbered as on a board of full height, whatever this one's is.
    const int NamesInColumn = Const.ROW;

    /// <summary>Where the board stands in the world; the level's camera looks at it.</summary>
    public static readonly Vector2 BallRootPosition = new(0.37f, -0.14f);

    /// <summary>The parent of all cells and items.</summary>
    public Node BallRoot { get; } = new("BallRoot");

    // The frame keeps still, and is drawn from one image of its hundreds of pieces.
    public Node BorderRoot { get; } = new Node("BorderRoot").Ordered(BorderOrder).With(new Baked());

    /// <summary>The rectangle of the board's cells. Pieces that leave their cells but stay on the board are kept inside it.</summary>
    public Node Well { get; } = new("Well");

    /// <summary>Everything above the board's lowest cells: what a break throws down goes behind the frame there.</summary>
    public Node Floor { get; } = new("Floor");

    /// <summary>Lays out a freshly reloaded level, and sets it running.</summary>
    /// <param name="goalRoot">The goal bar: each of its children holds a <see cref="GoalItem"/>.</param>
    /// <param name="fallStartY">The world height at which new items appear.</param>
    public void Build(Level level, Node goalRoot, float fallStartY)
    {
        ResetItems();
        // The frame, the well and the floor stand with the cells.
        Node.WorldPosition = BallRootPosition;
        BallRoot.SetScale(1);
        var goals = Node.Add(new CollectionManager(level, goalRoot));
        Node.Add(new CollectItemManager(goals));
        Node.Add<ShapeMusicManager>();

        Well.At(0, -1).Size = new(level.GetWidth(), level.GetHeight());
        var bottom = Well.Y - Well.Size.Y / 2;
        Floor.At(0, bottom + FlightReach).Size = new(Well.Size.X + 2 * FlightReach, 2 * FlightReach);
        var count = level.GetWidth() * level.GetHeight();
        LevelManager.Init(level, Enumerable.Range(0, count).Select(index => CreateSlot(level, index)));
        foreach (var column in LevelManager.Slots.Chunk(level.GetHeight()))
            if (FillColumn(level, column) is { } spawner)
                spawner.Entry = AddEntry(spawner);
        FallManager.Init(level, LevelManager.Slots, fallStartY);
        LevelManager.UpdateGroups(true);
    }

    /// <summary>Puts the whole board on a layer, with whatever a guide had lifted out of it.</summary>
    public void SetLayer(Layer layer)
    {
        BallRoot.Layer = BorderRoot.Layer = layer;
        foreach (var slot in LevelManager.Slots)
        {
            slot.Shape?.SetAllChildLayer(null);
            slot.LockNode?.SetAllChildLayer(null);
            if (slot.LockNode is not { Kind: Const.LOCK_BUBBLE } bubble)
                continue;
            bubble.SetAllChildLayer(layer == Layers.Default ? Layers.Item : null);
            bubble.SetZIndex(layer == Layers.Default ? -1 : LiftedBubbleOrder);
        }
    }

    protected override void OnAttach() => Node.With(BorderRoot, BallRoot, Well, Floor);

    protected override void OnLateUpdate() => FallManager.Step();

    protected override void OnDestroy()
    {
        FallManager.Clear();
        LevelManager.Clear();
    }

    // What all items of a kind share must not carry over from a level that was left in the middle of a move.
    static void ResetItems()
    {
        Jelly.Active = true;
        SwitchItem.ResetLevel();
        Helicopter.ResetLevel();
        FlyPlaneAni.ResetLevel();
    }

    // The highest real cell of the column, where new items enter, or none for a column of gaps.
    static Slot? FillColumn(Level level, Slot[] column)
    {
        Slot? highest = null;
        foreach (var slot in column)
        {
            var (bit, properties) = level.GetCellBit(slot.X, slot.Y);
            PlaceItem(slot, bit, properties);
            PlaceLock(slot, OuterLock(bit, level.HasBubble(slot.X, slot.Y), properties), properties);
            slot.FirstBottomExist = highest;
            if (bit < 0)
                continue;
            slot.IsFloor = highest is null;
            highest = slot;
        }
        highest?.IsFilling = true;
        return highest;
    }

    // New items appear above the board and are seen from the top edge of their column down, past its steps and gaps.
    Node AddEntry(Slot spawner)
    {
        var (top, bottom) = (spawner.Node.Y + CellHalfSide, Well.Y - Well.Size.Y / 2);
        var entry = Node.Add(new Node("Entry" + spawner.X).At(spawner.Node.X, (top + bottom) / 2));
        entry.Size = new(1, top - bottom);
        return entry;
    }

    static void PlaceItem(Slot slot, int bit, IReadOnlyDictionary<string, string> properties)
    {
        if (ResourceManager.GetShape(bit, properties) is { } shape)
        {
            shape.Node.Name = "cube" + (slot.Y + NamesInColumn * slot.X);
            slot.SetShape(shape);
            shape.StartInit();
        }
        else if (bit != Const.SHAPE_EMPTY && ResourceManager.LockKindOf(bit) == 0)
        {
            Log.Error("GetShape::No Shape::" + bit);
        }
    }

    // The bits of a cage and a bubble together would name another lock. The bubble comes when the cage breaks.
    static int OuterLock(int bit, bool hasBubble, IReadOnlyDictionary<string, string> properties)
    {
        var cover = ResourceManager.LockKindOf(bit);
        var isCagedBubble = hasBubble && cover != Const.LOCK_BUBBLE && !properties.ContainsKey("wall");
        return isCagedBubble ? bit & ~Const.LOCK_BUBBLE : bit;
    }

    static void PlaceLock(Slot slot, int bit, IReadOnlyDictionary<string, string> properties)
    {
        if (ResourceManager.GetLockShape(bit, properties) is not { } cover)
            return;
        slot.SetLockShape(cover, bit);
        cover.StartInit();
    }

    // The grid's middle is one cell below this node, which leaves room for the goal bar.
    Slot CreateSlot(Level level, int index)
    {
        var (x, y) = Math.DivRem(index, level.GetHeight());
        var position = new Vector2(x - (level.GetWidth() - 1) / 2f, y - (level.GetHeight() - 1) / 2f - 1);
        BorderRoot.Add(new Node("SlotBorder").At(position)).Add<SlotBorder>().SetBorder(level.BorderFlags[index]);
        return BallRoot.Add(new Node().At(position)).Add(new Slot(index, x, y));
    }
}
