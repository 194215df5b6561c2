namespace Cubby.Events;

/// <summary>Counts what the day's challenge asks for during a level.</summary>
sealed class DailyCollectManager : Singleton<DailyCollectManager>
{
    Pool? cellPool;
    bool isOpen;

    /// <summary>The kind that counts today; a booster's is its cell bit shifted right by 12.</summary>
    public int CollectType { get; set; }
    public int CollectNum { get; set; }
    public double EndTime { get; set; }

    /// <summary>Begins a level. A day that ends during it still counts to the level's end.</summary>
    public void Init(Node scene)
    {
        (CollectType, CollectNum, EndTime) = (DailyChallenge.Kind, 0, DailyChallenge.EndTime);
        isOpen = DailyChallenge.IsListed && !DailyChallenge.HasEnded && !MonthActivityHelper.IsInSideLevel;
        cellPool = scene
            .Add(new Node("daily_collect").OnLayer(Layers.Top))
            .Add(new Pool(() => DailyCollectCell.Create(CollectType)));
    }

    /// <summary>Counts one thing made at a world point. The caller has seen that it is of the day's kind.</summary>
    public void Collect(Vector2 position)
    {
        if (!isOpen)
            return;
        CollectNum++;
        cellPool?.Spawn(cellPool.Node).Require<DailyCollectCell>().PlayCollectAni(position);
    }

    public void CollectMoveCount(int movesLeft)
    {
        if (isOpen)
            CollectNum = movesLeft;
    }
}
