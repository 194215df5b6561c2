namespace Cubby.Boards;

/// <summary>Fires the boosters that a disco combination made, one by one from the top left, then ends the move.</summary>
sealed class BoosterChain(Slot origin) : Component
{
    const float FirstShotSeconds = 0.8f;
    const float BombInterval = 0.3f;
    const float RocketInterval = 0.5f;
    const float RetrySeconds = 0.02f;
    const float SameRow = 0.01f;

    static readonly Comparer<Shape> InReadingOrder = Comparer<Shape>.Create(ReadingOrder);

    readonly Queue<ShapeHandle> waiting = new();
    ShapeHandle[] unsorted = [];
    float interval;
    float delay;
    bool isFiring;

    public void Start(IReadOnlyList<Shape> boosters)
    {
        var pace = boosters is [{ Kind: Const.ITEM_BOMB }, ..] ? BombInterval : RocketInterval;
        var handles = boosters.Select(booster => booster.Handle).ToArray();
        Timer.RegisterOnComplete(
            FirstShotSeconds - pace,
            () =>
            {
                delay = interval = pace;
                unsorted = [.. unsorted, .. handles];
                isFiring = true;
            },
            this
        );
    }

    public void Stop() => isFiring = false;

    protected override void OnUpdate()
    {
        if (!isFiring || (delay -= Clock.Delta) > 0)
            return;
        QueueInReadingOrder();
        if (waiting.Count > 0)
            FireNext();
        else
            Finish();
    }

    // Only a start hands over boosters to sort; the steps after it fire from the queue as it stands.
    void QueueInReadingOrder()
    {
        if (unsorted.Length == 0)
            return;
        var sorted = unsorted.Select(handle => handle.Shape).OfType<Shape>().Order(InReadingOrder);
        foreach (var booster in sorted)
            if (!waiting.Contains(booster.Handle))
                waiting.Enqueue(booster.Handle);
        unsorted = [];
    }

    // Higher rows first, and left to right within a row; boosters less than a hundredth apart in height share a row.
    static int ReadingOrder(Shape a, Shape b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        var (first, second) = (a.Node.WorldPosition, b.Node.WorldPosition);
        if (MathF.Abs(first.Y - second.Y) >= SameRow)
            return second.Y.CompareTo(first.Y);
        return first.X < second.X ? -1 : 1;
    }

    void FireNext()
    {
        delay = interval;
        var next = waiting.Dequeue();
        while (waiting.Count > 0 && next.Shape is not { IsUsing: false, CanUse: true, Node.IsActive: true })
            next = waiting.Dequeue();

        if (next.Shape is not { Node.IsActive: true } booster)
            return;
        if (booster.IsFalling)
        {
            waiting.Enqueue(next);
            delay = RetrySeconds;
            return;
        }
        LevelManager.TryUseShape(booster.Slot, Const.USE_TYPE.COPY, Const.ITEM_DISCO, origin);
    }

    void Finish()
    {
        isFiring = false;
        FallManager.RemoveTouchedCube(origin, Const.TOAWAKE_TYPE.ITEM);
        FallManager.SetCanSwallow(true);
    }
}
