namespace Cubby.Resources;

/// <summary>Makes a <see cref="Shape"/> class the item of some cell bits, and says what to have ready for it.</summary>
/// <param name="kinds">Cell bits without colour and thickness.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
sealed class ItemKindAttribute(params int[] kinds) : Attribute
{
    public int[] Kinds => kinds;

    /// <summary>The other kinds that it puts on the board.</summary>
    public int[] Brings { get; set; } = [];

    public string[] Effects { get; set; } = [];
    public string[] Sounds { get; set; } = [];
}
