namespace Cubby.Data;

/// <summary>What the player owns, as the rule requests of one second describe it to the server.</summary>
/// <param name="Counts">By prop id. Unlimited lives count as their seconds left.</param>
sealed record InventorySnapshot(int Second, Json Counts, int GiftedLives)
{
    public static InventorySnapshot Take(int second)
    {
        var user = UserInfoModel.Instance;
        var counts = user.Items.Clone();
        foreach (var propId in PropHelper.FreeItemIds)
            counts[$"{propId}"] = PropHelper.GetPropCount(propId);
        var unlimitedUntil = (long)user.InfiniteStrengthEndTime / TimeSpan.MillisecondsPerSecond;
        counts[VkConst.PROP_ID_STRING.HEART] = user.Lives;
        counts[VkConst.PROP_ID_STRING.HEART_TIME] = Math.Max(0, unlimitedUntil - second);
        counts[VkConst.PROP_ID_STRING.PEARL] = GameHouseModel.Instance.DiamondCount;
        return new(second, counts, user.LiveList.Count);
    }
}
