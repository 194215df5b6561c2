namespace Cubby.Items;

/// <summary>An item that catches cleared cubes of its colour, and fires when it is full.</summary>
// TODO(items): its capacity and counting.
abstract class CollectItem : Shape
{
    /// <summary>Its colour, 0 to 5.</summary>
    public int MatchType { get; protected set; }
}
