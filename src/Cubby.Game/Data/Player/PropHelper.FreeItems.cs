namespace Cubby.Data;

// Free items are props that expire. Each id has a count for every end time, in milliseconds since 1970.
static partial class PropHelper
{
    public static readonly IReadOnlyList<int> FreeItemIds =
    [
        VkConst.PROP_ID.HAMMER_FREE,
        VkConst.PROP_ID.GLOVE_FREE,
        VkConst.PROP_ID.ANVIL_FREE,
        VkConst.PROP_ID.SHUFFLE_FREE,
        VkConst.PROP_ID.ROCKET_FREE,
        VkConst.PROP_ID.BOMB_FREE,
        VkConst.PROP_ID.DISCO_FREE,
    ];

    const int FreeItemExpiredEvent = 204681112;

    public static bool IsFreeItem(int propId) => FreeItemIds.Contains(propId);

    public static void AddFreeItem(int propId, int seconds, int count)
    {
        Log.Info($"add free item:{propId}time:{seconds}count:{count}");
        var end = (long)GlobalFuncTime.CurrentTimeMillis() + seconds * TimeSpan.MillisecondsPerSecond;
        FreeItemsOf(propId).Increase($"{end}", count);
        User.Save();
    }

    /// <summary>Clears away what has expired, and gives the earliest end of the rest; 0 when nothing is left.</summary>
    public static long GetRecentFreeItemEndTime(int propId)
    {
        var now = GlobalFuncTime.CurrentTimeMillis();
        var counts = FreeItemsOf(propId);
        foreach (var key in counts.Keys.Where(key => now >= EndTimeOf(key)).ToList())
        {
            BIClientLog.LIVE_COIN_DETAIL("cons_prop", $"prop_lost_{propId}", counts.GetInt(key));
            counts.Remove(key);
            BIClientLog.BI_COMMON(FreeItemExpiredEvent, propId, GetPropCount(propId));
        }
        return counts.Keys.Select(EndTimeOf).DefaultIfEmpty().Min();
    }

    /// <summary>Uses the item that would expire first.</summary>
    public static void UseFreeItem(int propId)
    {
        var counts = FreeItemsOf(propId);
        if (counts.Count == 0)
            return;
        var end = GetRecentFreeItemEndTime(propId);
        var key = $"{end}";
        if (!counts.ContainsKey(key))
        {
            Log.Error($"use free item failed + no freeItem in this endTime : propid:{propId}endtime:{key}");
            return;
        }
        var left = counts.Increase(key, -1);
        BIClientLog.LIVE_COIN_DETAIL("cons_prop", $"prop_{propId}", 1);
        if (left < 1 || GlobalFuncTime.CurrentTimeMillis() > end)
            counts.Remove(key);
        User.Save();
    }

    // Asking about an id must not put it into the record, unless it belongs there.
    static Json FreeItemsOf(int propId) => IsFreeItem(propId) ? User.FreeItems.EnsureObject($"{propId}") : new();

    static long EndTimeOf(string key) => ((Json)key).GetInt64();

    static void ChangeFreeItem(int propId, int count, int seconds)
    {
        if (count > 0)
            AddFreeItem(propId, seconds, count);
        else if (count < 0)
        {
            UseFreeItem(propId);
            CountPropUse();
        }
    }
}
