namespace Cubby.Items;

/// <summary>A collector that, once it is full and the board has settled, runs along its row or column.</summary>
abstract class LineCollector : CollectItem
{
    protected const string GatherEffect = "effect_spacerocket_gather";

    const float LaunchDelay = 0.7f;
    const float RestAfterRun = 0.5f;

    bool hasSettled;
    bool isFirstOfMove;
    bool isReady;

    public override bool CanAddBubble => false;
    public override bool IsPlaneTarget => false;

    protected Direction Facing { get; private set; }

    /// <summary>One cell's step in the way that it faces.</summary>
    protected Vector2 Forward => new(Facing.Step().X, Facing.Step().Y);

    /// <summary>The turn of a picture that is drawn facing up.</summary>
    protected float Heading => float.RadiansToDegrees(MathF.Atan2(-Forward.X, Forward.Y));

    protected bool IsUpright => Facing is Direction.Top or Direction.Down;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Facing = (Direction)(setup.Number("direction") ?? 0);
        CanRecycle = CUProp = false;
        Listen(Const.Event.NOTICE_FALL_FINISH_BEFORE, OnSettled);
        Listen(Const.Event.NOTICE_TOUCH_START, OnTouchStart);
    }

    public override int GetGoalType() => GoalType.Blaster;

    public override int GetCurrentState() => ColorFlag(ColorBit) | (Remaining << 12);

    public override void OnCollectItemStart()
    {
        base.OnCollectItemStart();
        if (!IsAvailable() && Slot is { } cell)
            CollectItemManager.Instance?.AddCollecting(cell);
    }

    protected override void ReStart()
    {
        base.ReStart();
        (isFirstOfMove, isReady) = (true, false);
    }

    protected override void ShowArrival()
    {
        if (!isFirstOfMove)
            return;
        isFirstOfMove = false;
        SpawnEffect($"{GatherEffect}:{ColourName}");
        PlayCollectAni();
    }

    protected override void OnFull()
    {
        isReady = true;
        TryLaunch();
    }

    /// <summary>Greets the first cube of a move.</summary>
    protected abstract void PlayCollectAni();

    /// <summary>The board has just been stopped for it.</summary>
    protected virtual void OnCountdown() { }

    /// <summary>Starts up, and in the end calls <see cref="RunAlong"/>.</summary>
    protected abstract void Launch();

    /// <summary>Visits some cells one after the other, and then gives the board back.</summary>
    protected static void RunAlong(Slot home, List<Slot> line, float stepSeconds, Action<Slot> visit, Action? done)
    {
        FallManager.CollectUseItem(home);
        foreach (var (step, cell) in line.Index())
            Timer.RegisterOnComplete(step * stepSeconds, () => visit(cell), home);
        Timer.RegisterOnComplete(Math.Max(line.Count - 1, 0) * stepSeconds + RestAfterRun, Complete, home);

        // The cell is freed last, so that the verdict waits for what falls into the cleared line. A run that has met
        // no cell but its own has ended no effect, and says nothing of one.
        void Complete()
        {
            CollectItemManager.Instance?.SubCollecting(home);
            ReleaseBoard();
            if (line.Exists(cell => cell != home))
                EventManager.Instance.DispatchNotice(Const.Event.NOTICE_COLLECTION_ANI_FINISH);
            FallManager.RemoveUseItem(home);
            done?.Invoke();
        }
    }

    void OnTouchStart() => (hasSettled, isFirstOfMove) = (false, true);

    void OnSettled()
    {
        hasSettled = true;
        TryLaunch();
    }

    void TryLaunch()
    {
        if (!isReady || !hasSettled || Slot is not { } cell)
            return;
        isReady = false;
        FallManager.CollectUseItem(cell);
        HoldBoard();
        OnCountdown();
        After(LaunchDelay, Launch);
    }
}
