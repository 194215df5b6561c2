namespace Cubby.Boards;

/// <summary>One hit on a cell.</summary>
/// <param name="Type">What kind of thing hits.</param>
/// <param name="ByBit">The cell bit of what hits: beside a cleared group, that of its cubes.</param>
/// <param name="BySlot">The cell of the booster, prop or chain that hits.</param>
/// <param name="HaveToUse">A plane's hit, which counts even if its source has hit this item before.</param>
readonly record struct Hit(UseType Type, int? ByBit = null, Slot? BySlot = null, bool HaveToUse = false)
{
    /// <summary>A faller has reached the bottom of its column.</summary>
    public static Hit Floor => new((UseType)(-1));

    public bool IsFloor => Type == Floor.Type;

    /// <summary>From a booster or a prop, rather than from cubes or a disco ray.</summary>
    public bool IsBlast => Type is UseType.ITEM or UseType.PROP;

    /// <summary>From a group cleared beside the cell.</summary>
    public bool IsBeside => Type == UseType.BE_HIT;

    /// <summary>The colour field of what hits, 0x100 to 0x600; 0 when it has none.</summary>
    public int ColorBit => Util.ColorValByBit(ByBit ?? 0);
}
