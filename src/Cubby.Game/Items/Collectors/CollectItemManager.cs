namespace Cubby.Items;

/// <summary>Knows the running level's collectors, and decides which of them gets a cube.</summary>
sealed class CollectItemManager(CollectionManager flights) : LevelInstance<CollectItemManager>
{
    readonly HashSet<Slot> collecting = [];

    readonly CollectorItems champgnes = new();
    readonly CollectorItems firecrackers = new();
    readonly CollectorItems sharks = new();

    public CollectorItems GetChampgnes() => champgnes;

    public CollectorItems GetFirecracker() => firecrackers;

    public CollectorItems GetSharks() => sharks;

    /// <summary>Listens for the cubes that set off into a collector, and for those that reach one, from the level's start.</summary>
    public void Init()
    {
        EventManager.Instance.RegisterListener<int>(Const.Event.NOTICE_COLLECTITEM_ANI_START, OnCubeCollectStart, this);
        EventManager.Instance.RegisterListener<object?>(
            Const.Event.NOTICE_COLLECTITEM_ANI_FINISH,
            OnCubeCollectFinish,
            this
        );
    }

    /// <summary>Whether a collector of any kind takes cubes of a colour (0 to 5).</summary>
    public bool CanBeCollected(int colour) =>
        champgnes.CanBeCollected(colour) || firecrackers.CanBeCollected(colour) || sharks.CanBeCollected(colour);

    /// <summary>
    /// Offers a cleared cube, whose colour (0 to 5) is no goal, to the first space rocket, or else to the first wall,
    /// or else to every robot at once.
    /// </summary>
    public void Feed(Shape cube, int colour)
    {
        if (!CanBeCollected(colour))
            return;
        if ((champgnes.GetActiveItem(colour) ?? firecrackers.GetActiveItem(colour)) is { } first)
        {
            if (Send(cube, first))
                EventManager.Instance.DispatchNotice(Const.Event.NOTICE_COLLECTITEM_ANI_START, colour);
            return;
        }
        foreach (var robot in Enumerable.Reverse(sharks.GetActiveItems(colour)))
            if (Send(cube, robot))
                robot.OnCollectItemStart();
    }

    /// <summary>Holds back the level's verdict for the collector in a cell, from its last cube to the end of its run.</summary>
    public void AddCollecting(Slot slot) => collecting.Add(slot);

    public void SubCollecting(Slot slot) => collecting.Remove(slot);

    public bool IsCollecting() => collecting.Count > 0;

    protected override void OnAttach()
    {
        base.OnAttach();
        Init();
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener(this);
        base.OnDestroy();
    }

    // The first collector of the colour that a cube has set off for counts it as on its way.
    void OnCubeCollectStart(int colour) =>
        (
            champgnes.GetActiveItem(colour) ?? firecrackers.GetActiveItem(colour) ?? sharks.GetActiveItem(colour)
        )?.OnCollectItemStart();

    void OnCubeCollectFinish(object? payload)
    {
        if (payload is Champagne or Firecracker or SharkItem)
            ((CollectItem)payload).OnCollectItemFinish();
    }

    // Whether a flight has set off; one without a cell to leave from does not.
    bool Send(Shape cube, CollectItem collector)
    {
        var flight =
            collector is Firecracker
                ? flights.TakeCollectAnimation<WallCollectStrategy>("WallCollectStrategy")
                : flights.TakeCollectAnimation<NormalCollectStrategy>("NormalCollectStrategy");
        flight.Item = collector;
        return flights.Launch(flight, cube, CollectionManager.CollectorBatch);
    }
}
