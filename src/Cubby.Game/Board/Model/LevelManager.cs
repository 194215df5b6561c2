namespace Cubby.Boards;

/// <summary>The model of the running level's board: its cells, and the one road by which a hit reaches them.</summary>
static partial class LevelManager
{
    static int usingItems;

    public static Level? CurrentLevel { get; private set; }
    public static int GridWidth { get; private set; } = Const.CLOUMN;
    public static int GridHeight { get; private set; } = Const.ROW;

    /// <summary>Every cell, column by column from the left, each column from the bottom.</summary>
    public static IReadOnlyList<Slot> Slots => Cells;

    /// <summary>The level has ended, and nothing can be hit any more.</summary>
    public static bool IsFinish { get; set; }

    /// <summary>The level's opening guide is running.</summary>
    public static bool IsGuide { get; set; }

    /// <summary>Rockets, bombs and disco balls give way to three sizes of bomb, which never combine.</summary>
    public static bool UsesAlternativeBoosters => LayerConfigModel.Instance.BoosterType == "2";

    static List<Slot> Cells { get; } = [];

    public static void Init(Level level, IEnumerable<Slot> slots)
    {
        Slot[] cells = [.. slots];
        Clear();
        Cells.AddRange(cells);
        CurrentLevel = level;
        (GridWidth, GridHeight) = (level.GetWidth(), level.GetHeight());
        IsFinish = false;
        IsInShuffle = false;
        usingItems = 0;
    }

    public static void Clear()
    {
        CurrentLevel = null;
        Cells.Clear();
        Groups.Clear();
    }

    /// <summary>The cell at a column and row; null outside the grid.</summary>
    public static Slot? GetSlot(int x, int y) =>
        x >= 0 && x < GridWidth && y >= 0 && y < GridHeight ? GetSlot(x * GridHeight + y) : null;

    /// <summary>The cell of an index; null outside the list.</summary>
    public static Slot? GetSlot(int index) => index >= 0 && index < Cells.Count ? Cells[index] : null;

    public static bool TryUseShape(
        Slot? slot,
        Const.USE_TYPE useType,
        int? byBit = null,
        Slot? bySlot = null,
        bool haveToUse = false
    ) => TryUseShape(slot, new Hit(useType, byBit, bySlot, haveToUse));

    /// <summary>Hits a cell, and scores its item if that takes the hit. False only when there was nothing to hit.</summary>
    public static bool TryUseShape(Slot? slot, Hit hit)
    {
        if (slot?.Shape is not { } shape || IsFinish)
        {
            if (hit.IsBlast)
                slot?.LockNode?.ShakeWithEmpty();
            return false;
        }
        var score = shape.GetScore();
        if (slot.UseShape(hit))
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_ADD_SCORE, score);
        return true;
    }

    /// <summary>Hits what stands beside a cleared group, once for each of the group's cells that it touches.</summary>
    public static void BreakAround(IReadOnlyList<Slot> groupSlots)
    {
        // Runs on every tap: plain loops, and nothing allocated.
        for (var i = 0; i < groupSlots.Count; i++)
        {
            foreach (var neighbour in groupSlots[i].Neighbours)
            {
                var isFreeBooster = neighbour.IsNormalItem && !neighbour.IsDock;
                if (!isFreeBooster && !IsMember(groupSlots, neighbour))
                    TryUseShape(neighbour, Const.USE_TYPE.BE_HIT, groupSlots[0].ShapeBit);
            }
        }
    }

    static bool IsMember(IReadOnlyList<Slot> group, Slot slot)
    {
        for (var i = 0; i < group.Count; i++)
            if (group[i] == slot)
                return true;
        return false;
    }

    public static void BreakAround(Slot groupSlot) => BreakAround([groupSlot]);

    /// <summary>The goals are covered, counting the pieces in flight, or the level has no moves at all.</summary>
    public static bool IsGameFinsh() =>
        CollectionManager.Instance?.CheckSuccess() == true || CurrentLevel?.GetMoveCount() < 1;

    public static Const.PropType GetItemPropType(Shape? shape) =>
        shape?.Kind switch
        {
            Const.ITEM_ROCKET => Const.PropType.UseRocket,
            Const.ITEM_BOMB => Const.PropType.UseBomb,
            Const.ITEM_DISCO => Const.PropType.UseDisco,
            _ => Const.PropType.None,
        };

    /// <summary>Holds back the level's verdict, but not the fall, while an effect such as a plane is under way.</summary>
    public static void AddUsingItem() => usingItems++;

    public static void RemoveUsingItem()
    {
        if (usingItems-- == 1)
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_USING_ITEM_FINISH);
    }

    public static bool IsUsingItem() => usingItems > 0;
}
