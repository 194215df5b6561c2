namespace Cubby.Boards;

/// <summary>Lets the board settle after each change, and says when it has. This file has the holds that delay that.</summary>
static partial class FallManager
{
    static readonly HashSet<Slot> UsingItems = [];
    static readonly HashSet<Shape> FallingShapes = [];

    /// <summary>What the current move has taken up, by kind. While its "item" list holds anything, the board waits.</summary>
    public static readonly TouchedLists touchedItems = new();

    static bool canFall;
    static bool canSwallow = true;
    static bool hasFallen;
    static bool isMoveDone;
    static bool hasWokenItems;

    /// <summary>The guide step that waits for a fall has yet to be told of one.</summary>
    public static bool IsNewhand { get; set; } = true;

    /// <param name="fallStartY">The world height at which new items appear.</param>
    public static void Init(Level level, IEnumerable<Slot> slots, float fallStartY)
    {
        Clear();
        ValidCells.AddRange(slots.Where(slot => !slot.IsWall));
        FillingCells.AddRange(ValidCells.Where(slot => slot.IsFilling));
        refill = new Refill(level);
        fallPointY = fallStartY;
        canSwallow = IsNewhand = true;
        StartRunning();
    }

    public static void Clear()
    {
        ValidCells.Clear();
        FillingCells.Clear();
        UsingItems.Clear();
        FallingShapes.Clear();
        touchedItems.Clear();
        refill = null;
        hasFallen = isMoveDone = hasWokenItems = hasSpawned = false;
    }

    public static void StartRunning() => canFall = true;

    public static void StopRunning() => canFall = false;

    public static bool CanFall() => canFall;

    /// <summary>Holds the whole board still, until <see cref="StartFall"/>.</summary>
    public static void StopFall() => StopRunning();

    /// <summary>Lets items fall again, and the player tap if that is allowed.</summary>
    public static void StartFall()
    {
        StartRunning();
        if (canSwallow)
            ReleaseTaps();
    }

    /// <summary>Whether taps may be released. Allowing it releases them, unless the level is over.</summary>
    public static void SetCanSwallow(bool state)
    {
        if (state && LevelManager.IsGameFinsh())
            return;
        canSwallow = state;
        if (state)
            ReleaseTaps();
    }

    public static bool GetCanSwallow() => canSwallow;

    public static bool IsBusy() => !canFall || UsingItems.Count > 0 || FallingShapes.Count > 0;

    public static bool IsUsingItem() => UsingItems.Count > 0;

    /// <summary>Nothing starts to fall while any cell is in use.</summary>
    public static void CollectUseItem(Slot item) => UsingItems.Add(item);

    public static void RemoveUseItem(Slot item) => UsingItems.Remove(item);

    /// <param name="type">"cube", "item" or "prop" (<see cref="Const.TOAWAKE_TYPE"/>).</param>
    public static void CollectTouchedCube(object cube, string type) => touchedItems.Add(cube, type);

    /// <summary>Once this leaves its own list and the "item" list empty, the move's aftermath is due.</summary>
    public static void RemoveTouchedCube(object cube, string type)
    {
        if (touchedItems.Remove(cube, type) && touchedItems[type].Count == 0 && !IsHoldingItem())
            isMoveDone = true;
    }

    static bool IsHoldingItem() => touchedItems[Const.TOAWAKE_TYPE.ITEM].Count > 0;

    public static void AddOneFall(Shape shape) => hasFallen |= FallingShapes.Add(shape);

    /// <summary>Has the finish notices posted once the board is at rest, even if nothing turns out to fall.</summary>
    public static void ExpectFall() => hasFallen = true;

    public static void RemoveOneFall(Shape shape) => FallingShapes.Remove(shape);

    /// <summary>One pass, after the items have had their own step of the frame.</summary>
    public static void Step()
    {
        if (canFall && refill is not null && !IsUsingItem())
        {
            Drop();
            Spawn(refill);
        }
        if (isMoveDone)
            EndMove();
        if ((hasFallen || hasWokenItems) && !IsBusy())
            Settle();
    }

    static void EndMove()
    {
        if (LevelManager.CurrentLevel?.GetPropState() == true)
        {
            isMoveDone = false;
            ReleaseTaps();
            return;
        }
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_AWARE_SWITCH_STATE);
        hasWokenItems = true;
        isMoveDone = false;
    }

    static void Settle()
    {
        NewHandGuide();
        hasFallen = hasWokenItems = false;
        if (IsHoldingItem())
            return;
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_FALL_FINISH_BEFORE);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_FALL_FINISH);
    }

    static void NewHandGuide()
    {
        if (!IsNewhand || GameFacade.InstanceScene?.NextGuideEvent != GuideTwiceEvent.FallFinish)
            return;
        IsNewhand = false;
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_OPEN_SECOND_GUIDE_WINDOW, "isShowItem");
    }

    static void ReleaseTaps() => EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CHANGE_SWALLOW, false);
}
