namespace Cubby.Boards;

/// <summary>
/// Anything that stands in a cell or lies over it. This file has its life and the hits; the others have its look, its
/// fall, and what the board asks about it.
/// </summary>
abstract partial class Shape : Component
{
    // Long enough for the falls and flights that an action causes to have begun.
    const float AftermathSeconds = 0.05f;

    bool isDock;
    bool isListening;
    bool isRemoved;

    /// <summary>The cell bit. It starts as the kind; an item whose colour or variant matters to others adds that.</summary>
    public int Bit { get; protected set; }

    /// <summary>The cell bit without colour and thickness, such as <see cref="Const.ITEM_CRATE"/>; a cube's is its colour.</summary>
    public int Kind { get; private set; }

    /// <summary>The bit by which guides and booster combinations tell items apart. It starts as the kind.</summary>
    public int TypeBit { get; protected set; }

    public int ColorBit { get; protected set; }

    /// <summary>Layers left.</summary>
    public int Thick { get; protected set; }

    public int Score { get; protected set; }

    /// <summary>The cell it stands in or, once it is removed, stood in last.</summary>
    public Slot? Slot { get; private set; }

    public int Index => Slot?.Index ?? 0;

    /// <summary>Held in place, by its own nature or by the lock over it: it neither falls nor groups.</summary>
    public virtual bool IsDock
    {
        get => isDock || Slot?.LockNode is { isDock: true };
        set => isDock = value;
    }

    /// <summary>An obstacle.</summary>
    public bool IsHinder { get; protected set; }

    /// <summary>Reserved by an effect that is about to reach it. Being hit or falling clears this.</summary>
    public bool IsUsing { get; set; }

    /// <summary>False while a combination keeps it for itself.</summary>
    public bool CanUse { get; set; } = true;

    /// <summary>A booster that the game placed itself: a disco ball's copy, or one of the end bonus.</summary>
    public bool IsMix { get; set; }

    /// <summary>A cube that carries a coin.</summary>
    public bool IsSpecial { get; set; }

    /// <summary>The booster that its group would make, or that it can combine; 0 for neither, -1 until it is known.</summary>
    public int GroupType { get; protected set; } = -1;

    /// <summary>The direction of the rocket that its group would make: 1 along the row, 2 along the column.</summary>
    public int Dir { get; protected set; }

    /// <summary>Its group was of a rocket's size when last seen.</summary>
    public bool LastIsRocket { get; set; } = true;

    /// <summary>Counts its spawns. A pooled item is the same object in each.</summary>
    public int Life { get; private set; }

    /// <summary>It has left the board.</summary>
    public bool IsGone => isRemoved || IsDestroyed;

    public ShapeHandle Handle => new(this);

    /// <summary>It goes back to its pool when it leaves; otherwise it is destroyed.</summary>
    public bool CanRecycle { get; protected set; } = true;

    /// <summary>The move (its <see cref="Level.MoveSerial"/>) that the last hit let through by the move gate was dealt in.</summary>
    protected int MoveCount { get; set; }

    protected static int MovesLeft => LevelManager.CurrentLevel?.CurrentMoves ?? 0;

    /// <summary>The move being made. Unlike <see cref="MovesLeft"/>, no two moves share it.</summary>
    protected static int CurrentMove => Level.MoveSerial;

    /// <summary>The stamp of an item that no move has reached yet.</summary>
    protected const int NoMove = -1;

    /// <summary>Whether the move gate has already let a hit through in this move.</summary>
    protected bool IsStampedThisMove => MoveCount == CurrentMove;

    protected void StampMove() => MoveCount = CurrentMove;

    public static int RandomRocketDirection() => Rng.Game.Range(1, 3);

    /// <summary>Makes it a new item, not yet in a cell. An override calls this first, then sets what differs.</summary>
    public virtual void Init(ItemSetup setup)
    {
        Life++;
        Bit = TypeBit = Kind = setup.Kind;
        ColorBit = Thick = Score = 0;
        MoveCount = NoMove;
        isRemoved = isDock = IsHinder = OnFloorCanCollect = false;
        CanRecycle = CUProp = CanUse = true;
        Slot = null;
        InitLook();
        ResetFall();
    }

    /// <summary>Back to rest: unreserved, upright and in no group. The spawner calls this after <see cref="Init"/>.</summary>
    public virtual void Reset()
    {
        IsUsing = IsMix = false;
        CanUse = true;
        GroupType = -1;
        Dir = RandomRocketDirection();
        ResetLook();
        ResetFall();
    }

    /// <summary>Takes its place in a cell: when it is put on the board, and for each cell that it falls through.</summary>
    public virtual void SetSlot(Slot slot, bool updateSortingOrder)
    {
        Slot = slot;
        Node.Position = slot.Node.Position;
        if (updateSortingOrder)
            UpdateSortingOrder();
    }

    /// <summary>It has been put on the board, by the level's build or by the refill.</summary>
    public virtual void StartInit() { }

    /// <summary>The wall of dynamite over it has gone.</summary>
    public virtual void ReEnable() { }

    public virtual void SetGroupType(int groupType, int rocketDirection) { }

    /// <summary>Takes a hit. True earns the item's score; from a lock it means that the lock is broken.</summary>
    public virtual bool Use(Hit hit) => UseUp();

    /// <summary>
    /// Loses a layer, redrawn by <paramref name="showLayers"/>; the last layer uses it up, as
    /// <see cref="Use"/> does. True when it is used up.
    /// </summary>
    protected bool TakeLayer(Action showLayers, string effect, string? sound = null)
    {
        if (--Thick == 0)
            return UseUp();
        showLayers();
        ShowDamage(effect, sound);
        return false;
    }

    bool UseUp()
    {
        OnUseFinish();
        Remove();
        return true;
    }

    /// <summary>Is swept away whole, however many layers it has left.</summary>
    public virtual void Destroy() => Remove();

    /// <summary>Leaves the board: empties its cell, runs <see cref="OnRemoved"/>, and goes back to its pool.</summary>
    public new virtual void Remove()
    {
        if (IsGone)
            return;
        LeaveBoard();
        OnRemoved();
        Release();
    }

    /// <summary>Leaves the board without a sound, and counts for nothing.</summary>
    public void Discard() => Discard(toPool: true);

    /// <param name="toPool">False destroys the view instead of handing it back to its pool.</param>
    public void Discard(bool toPool)
    {
        if (IsGone)
            return;
        LeaveBoard();
        Release(toPool);
    }

    protected virtual void OnUseFinish() { }

    /// <summary>It has just left its cell. By default it flies to its goal.</summary>
    protected virtual void OnRemoved() => Collect(needAnim: true);

    /// <summary>Counts one piece towards its goal, by a flight or at once.</summary>
    protected void Collect(bool needAnim) => CollectionManager.Instance?.Collect(this, needAnim);

    /// <summary>
    /// The once-a-move rule: every blast passes, but only the first hit from a group beside it. On the last move all of
    /// those pass, unless the rule is strict.
    /// </summary>
    protected bool PassMoveGate(Hit hit, bool isStrict = false)
    {
        if (hit.IsBlast)
            return true;
        if (!hit.IsBeside || (IsStampedThisMove && (isStrict || MovesLeft != 0)))
            return false;
        StampMove();
        return true;
    }

    /// <summary>Whether the hit is a blast, or comes from a group of its colour beside it; of any colour if it has none.</summary>
    protected bool IsOwnColourOrBlast(Hit hit) =>
        hit.IsBlast || (hit.IsBeside && (ColorBit == 0 || hit.ColorBit == ColorBit));

    /// <summary>Runs an action later, if this item is still on the board. Not for releasing a hold: that must always run.</summary>
    protected Timer After(float seconds, Action action)
    {
        var handle = Handle;
        return Timer.RegisterOnComplete(
            seconds,
            () =>
            {
                if (handle.Shape is not null)
                    action();
            }
        );
    }

    /// <summary>Runs an action later, even if this item has gone by then, and keeps the level from being lost before.</summary>
    protected void BeforeVerdict(float seconds, Action action)
    {
        LevelManager.AddUsingItem();
        Timer.RegisterOnComplete(seconds, action, Slot);
        Timer.RegisterOnComplete(seconds + AftermathSeconds, LevelManager.RemoveUsingItem, Slot);
    }

    /// <summary>Listens to a notice for as long as this item is on the board.</summary>
    protected void Listen(string notice, Action action)
    {
        isListening = true;
        EventManager.Instance.RegisterListener(notice, action, this);
    }

    protected override void OnDestroy() => LetGo();

    void LeaveBoard()
    {
        isRemoved = true;
        Slot?.Forget(this);
        KillTweens();
        ResetFall();
        LetGo();
    }

    // Whatever way an item goes, it must not keep a move from ending.
    void LetGo()
    {
        FallManager.RemoveOneFall(this);
        FallManager.RemoveTouchedCube(this, Const.TOAWAKE_TYPE.CUBE);
        if (isListening)
            EventManager.Instance.RemoveListener(this);
        isListening = false;
    }

    void Release(bool toPool = true)
    {
        if (toPool && CanRecycle)
            ResourceManager.Recycle(Node);
        else
            Node.Hidden().Destroy();
    }
}
