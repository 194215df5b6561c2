namespace Cubby.Items;

/// <summary>A switch. All of a level's are collected once all are on.</summary>
// TODO(items): the item itself.
sealed class SwitchItem : Shape
{
    /// <summary>Forgets the switches of the last level.</summary>
    public static void ResetLevel() { }
}
