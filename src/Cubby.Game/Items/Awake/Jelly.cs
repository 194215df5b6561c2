namespace Cubby.Items;

/// <summary>An obstacle that grows after each move that leaves it unhurt.</summary>
// TODO(items): the item itself.
sealed class Jelly : Shape
{
    /// <summary>False once the goals are reached: it spreads no more.</summary>
    public static bool Active { get; set; }

    /// <summary>It may spread after this move.</summary>
    public static bool CanSpawn { get; set; }
}
