namespace Cubby.Boards;

/// <summary>
/// Lays out the per-object flights that were registered in a frame, one batch for each goal icon, once the frame's
/// updates are over. No flow registers any yet, so it stays empty.
/// </summary>
sealed class CollectManager : Component
{
    const int GoalIcons = 4;
    const int Capacity = 90;

    readonly List<NodeCollectAnimation>[] queues =
    [
        .. Enumerable.Range(0, GoalIcons).Select(_ => new List<NodeCollectAnimation>(Capacity)),
    ];
    bool dirty;

    public static CollectManager? Instance { get; private set; }

    /// <summary>Queues a flight under its goal icon, to be laid out after this frame's updates.</summary>
    public void Register(NodeCollectAnimation collectAnimation)
    {
        queues[collectAnimation.TopPanelGoalId].Add(collectAnimation);
        dirty = true;
    }

    protected override void OnAttach() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnLateUpdate()
    {
        if (!dirty)
            return;
        dirty = false;
        foreach (var queue in queues.Where(queue => queue.Count > 0))
        {
            var batch = CollectData.Of(queue.Select(flight => flight.ReferencedSlot!), queue[0].TargetPosition.X);
            foreach (var flight in queue)
                flight.InsertDelays(batch, flight.ReferencedSlot!);
            queue.Clear();
        }
    }
}
