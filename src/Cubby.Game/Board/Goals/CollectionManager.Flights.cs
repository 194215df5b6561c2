namespace Cubby.Boards;

// Pieces that go to one goal in one frame start as one batch, at the frame's end, so that they can be staggered.
sealed partial class CollectionManager
{
    /// <summary>The batch of the cubes that fly into collectors on the board.</summary>
    public const int CollectorBatch = 1;

    // Every flight made during the level, by the key of its kind; a landed one is used again.
    readonly Dictionary<string, List<CollectAnimation>> collectAnimationPool = [];
    readonly List<(int Batch, CollectAnimation Flight)> queued = [];

    /// <summary>The first flight of a kind that is not in use; null when every one is.</summary>
    public CollectAnimation? GetFreeCollectAnimation(string strategyKey) =>
        PoolOf(strategyKey).Find(flight => flight.IsFree);

    /// <summary>A flight of a kind that is not in use, or a new one kept with the others of its kind.</summary>
    public T TakeCollectAnimation<T>(string strategyKey)
        where T : CollectAnimation, new()
    {
        if (GetFreeCollectAnimation(strategyKey) is T free)
            return free;
        var made = new T();
        PoolOf(strategyKey).Add(made);
        return made;
    }

    /// <summary>
    /// A flight of the kind that carries a piece to its goal, taken up for that piece and so in use; null when the piece
    /// has nothing to fly.
    /// </summary>
    public CollectAnimation? GetCollectAnimation(Shape shape)
    {
        var flight = GoalFlights.For(shape.GetGoalType(), this);
        return flight.RestAnimation(shape, this) ? flight : null;
    }

    /// <summary>Gives a flight its piece, and starts it with its batch. False when the piece has nothing to show.</summary>
    public bool Launch(CollectAnimation flight, Shape shape, int batch)
    {
        if (!flight.RestAnimation(shape, this))
            return false;
        queued.Add((batch, flight));
        return true;
    }

    /// <summary>A flight has landed: its piece counts for its goal.</summary>
    public void MoveCompleted(CollectAnimation flight) => OnGoalHit(flight.ItemType);

    protected override void OnLateUpdate()
    {
        if (queued.Count > 0)
            StartBatches();
    }

    void FlyToGoal(Shape shape, GoalItem icon)
    {
        if (GetCollectAnimation(shape) is { } flight)
            queued.Add((icon.GoalIndex, flight));
        else
            OnGoalHit(shape.GetGoalType());
    }

    void StartBatches()
    {
        var batches = queued.GroupBy(entry => entry.Batch, entry => entry.Flight).OrderBy(batch => batch.Key).ToList();
        queued.Clear();
        foreach (var batch in batches)
        {
            CollectAnimation[] together = [.. batch];
            foreach (var flight in together)
                flight.InsertDelays(together);
        }
    }

    // A flight cut off by the end of the level never lands, and none of them is wanted by the next level.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var pool in collectAnimationPool.Values)
            pool.Clear();
        collectAnimationPool.Clear();
        queued.Clear();
    }

    List<CollectAnimation> PoolOf(string strategyKey)
    {
        if (!collectAnimationPool.TryGetValue(strategyKey, out var pool))
            collectAnimationPool[strategyKey] = pool = [];
        return pool;
    }
}
