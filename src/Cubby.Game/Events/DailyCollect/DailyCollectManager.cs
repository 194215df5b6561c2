namespace Cubby.Events;

/// <summary>Counts what the day's challenge asks for during a level.</summary>
sealed class DailyCollectManager : Singleton<DailyCollectManager>
{
    /// <summary>The kind that counts today; a booster's is its cell bit shifted right by 12.</summary>
    public int CollectType { get; set; }

    public void Collect(int type, Vector2 position, bool needAni)
    {
        // TODO(events): count it, and fly its icon to the counter.
    }

    public int CollectNum { get; set; }

    public void CollectMoveCount() { }

    public double EndTime { get; set; }
}
