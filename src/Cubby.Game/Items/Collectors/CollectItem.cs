namespace Cubby.Items;

/// <summary>An item that catches cleared cubes of its colour, and fires when it is full.</summary>
abstract class CollectItem : Shape
{
    int waitCount;
    int collectCount;

    /// <summary>The cubes that it takes.</summary>
    public int Capacity { get; private set; }

    /// <summary>Of the collectors of one kind and colour, the one of the lowest order is filled first.</summary>
    public int FillOrder { get; protected set; }

    /// <summary>Its colour, 0 to 5.</summary>
    public int MatchType { get; private set; }

    /// <summary>The world point at which its cubes arrive.</summary>
    public virtual Vector2 CollectPos => Node.WorldPosition;

    /// <summary>The cubes that have yet to arrive, those in the air among them.</summary>
    public int Remaining => Capacity - collectCount;

    /// <summary>A cube is flying towards it.</summary>
    protected bool IsExpecting => waitCount > 0;

    /// <summary>The collectors of its kind that are taking cubes.</summary>
    protected virtual CollectorItems? Registry => null;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Capacity = Math.Max(setup.Number("capacity") ?? 0, 1);
        FillOrder = setup.Number("order") ?? 0;
        MatchType = Math.Clamp(setup.Number("matchType") ?? 0, 0, Const.ColorsName.Length - 1);
        ColorBit = (MatchType + 1) << 8;
        IsDock = IsHinder = true;
    }

    public override bool Use(Hit hit) => false;

    public bool IsAvailable() => waitCount + collectCount < Capacity;

    /// <summary>A cube has set off towards it.</summary>
    public virtual void OnCollectItemStart()
    {
        waitCount++;
        if (!IsAvailable())
            Registry?.UnRegister(this);
    }

    /// <summary>A cube has arrived.</summary>
    public void OnCollectItemFinish()
    {
        if (IsGone)
            return;
        waitCount--;
        collectCount++;
        ShowArrival();
        if (Remaining == 0)
            OnFull();
    }

    /// <summary>Empties it, and lets it take cubes.</summary>
    protected virtual void ReStart()
    {
        waitCount = collectCount = 0;
        Registry?.Register(this);
    }

    protected virtual void ShowArrival() { }

    protected virtual void OnFull() { }

    /// <summary>Stops the fall and the taps while it fires.</summary>
    protected static void HoldBoard()
    {
        FallManager.StopFall();
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CHANGE_SWALLOW, true);
    }

    protected static void ReleaseBoard()
    {
        FallManager.StartFall();
        FallManager.ExpectFall();
    }
}
