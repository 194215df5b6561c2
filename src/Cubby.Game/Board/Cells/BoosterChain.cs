namespace Cubby.Boards;

/// <summary>Fires the boosters that a disco combination made, one by one from the top left, then ends the move.</summary>
sealed class BoosterChain(Slot origin) : Component
{
    const float FirstShotSeconds = 0.8f;
    const float BombInterval = 0.3f;
    const float RocketInterval = 0.5f;
    const float RetrySeconds = 0.02f;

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

    void QueueInReadingOrder()
    {
        var sorted = unsorted
            .Select(handle => handle.Shape)
            .OfType<Shape>()
            .OrderByDescending(booster => MathF.Round(booster.Node.Y, 2))
            .ThenBy(booster => booster.Node.X);
        foreach (var booster in sorted)
            if (!waiting.Contains(booster.Handle))
                waiting.Enqueue(booster.Handle);
        unsorted = [];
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
        FallManager.RemoveTouchedCube(origin, Touched.Item);
        FallManager.SetCanSwallow(true);
    }
}
