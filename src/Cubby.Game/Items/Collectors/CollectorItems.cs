namespace Cubby.Items;

/// <summary>The collectors of one kind that are taking cubes, in the order in which they are filled.</summary>
sealed class CollectorItems
{
    readonly List<CollectItem> items = [];

    /// <summary>Of two with the same order, the earlier one comes first.</summary>
    public void Register(CollectItem item) =>
        items.Insert(items.FindLastIndex(other => other.FillOrder <= item.FillOrder) + 1, item);

    public void UnRegister(CollectItem item) => items.Remove(item);

    public bool CanBeCollected(int colour) => items.Exists(item => item.MatchType == colour);

    public CollectItem? GetActiveItem(int colour) => items.Find(item => item.MatchType == colour);

    public List<CollectItem> GetActiveItems(int colour) => items.FindAll(item => item.MatchType == colour);
}
