namespace Cubby.Levels;

/// <summary>The items that other items bring onto the board.</summary>
static class LevelLink
{
    const int ThirdFamily = 0x2000000;

    static readonly Dictionary<int, int> _linkBitMap = new()
    {
        [Const.ITEM_FISH + 1] = Const.LOCK_BUBBLE,
        [Const.ITEM_FISH + 2] = Const.LOCK_BUBBLE,
        [Const.ITEM_SOAP] = Const.LOCK_BUBBLE,
        [Const.ITEM_DONUTMAKER] = Const.ITEM_BALLOON,
        [Const.ITEM_BALLOONMAKER] = Const.ITEM_DONUT,
        [ThirdFamily | Const.ITEM_DONUTMAKER] = ThirdFamily | Const.ITEM_BALLOON,
    };

    /// <summary>Appends the cell bits that a cell bit brings, then those that they bring in turn.</summary>
    public static void GetLinkIDs(int id, List<int> linkIds)
    {
        if (!_linkBitMap.TryGetValue(id, out var linked))
            return;
        linkIds.Add(linked);
        GetLinkIDs(linked, linkIds);
    }
}
