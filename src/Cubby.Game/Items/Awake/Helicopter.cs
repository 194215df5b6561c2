namespace Cubby.Items;

/// <summary>An item that rises, and is collected at the top of its column.</summary>
// TODO(items): the item itself.
sealed class Helicopter : Shape
{
    /// <summary>Forgets the helicopters of the last level.</summary>
    public static void ResetLevel() { }
}
