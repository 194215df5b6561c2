namespace Cubby.Events;

/// <summary>Counts what the day's challenge asks for during a level.</summary>
sealed class DailyCollectManager : Singleton<DailyCollectManager>
{
    Pool? cellPool;
    bool isOpen;

    /// <summary>The kind that counts today; a booster's is its cell bit shifted right by 12.</summary>
    public int collectType { get; set; }
    public int collectNum { get; set; }

    /// <summary>The day's end, in milliseconds since 1970.</summary>
    public long endTime { get; set; }

    /// <summary>Begins a level. A day that ends during it still counts to the level's end.</summary>
    public void Init(Node scene)
    {
        (collectType, collectNum, endTime) = (DailyChallenge.Kind, 0, DailyChallenge.EndTime);
        isOpen = DailyChallenge.IsListed && !DailyChallenge.HasEnded && !MonthActivityHelper.IsInSideLevel;
        cellPool = scene
            .Add(new Node("cellPool").OnLayer(Layers.Top))
            .Add(new Pool(() => DailyCollectCell.Create(collectType)));
    }

    /// <summary>A rising icon from the pool, active, under the manager's node.</summary>
    public DailyCollectCell? CreateOneCell() => cellPool?.Spawn(cellPool.Node).Require<DailyCollectCell>();

    /// <summary>Hands an icon back to the pool, inactive.</summary>
    public static void RemoveOneCell(DailyCollectCell cell) => Pool.Despawn(cell.Node);

    public bool CanCollect() => isOpen;

    /// <summary>
    /// Counts one thing of a kind, made at a world point; the moves left of a won level are taken as the count. The
    /// caller has seen that the kind is the day's, so the icon that rises is the day's.
    /// </summary>
    public void Collect(int type, Vector2 position, bool needAni)
    {
        if (!CanCollect())
            return;
        if (type == VkConst.DailyCollectType.moveCount)
        {
            collectNum = LevelManager.CurrentLevel?.CurrentMoves ?? 0;
            return;
        }
        collectNum++;
        if (needAni)
            CreateOneCell()?.PlayCollectAni(position);
    }

    /// <summary>At a win, before the moves left turn into boosters.</summary>
    public void CollectMoveCount() => Collect(VkConst.DailyCollectType.moveCount, Vector2.Zero, needAni: false);
}
