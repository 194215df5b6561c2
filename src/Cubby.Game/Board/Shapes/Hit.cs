namespace Cubby.Boards;

/// <summary>One hit on a cell.</summary>
/// <param name="Type">What kind of thing hits.</param>
/// <param name="ByBit">The cell bit of what hits: beside a cleared group, that of its cubes.</param>
/// <param name="BySlot">The cell of the booster, prop or chain that hits.</param>
/// <param name="HaveToUse">A plane's hit, which counts even if its source has hit this item before.</param>
readonly record struct Hit(Const.USE_TYPE Type, int? ByBit = null, Slot? BySlot = null, bool HaveToUse = false)
{
    /// <summary>A faller has reached the bottom of its column.</summary>
    public static Hit Floor => new(Const.USE_TYPE.FLOOR);

    public bool IsFloor => Type == Const.USE_TYPE.FLOOR;

    /// <summary>From a booster or a prop, rather than from cubes or a disco ray.</summary>
    public bool IsBlast => Type is Const.USE_TYPE.ITEM or Const.USE_TYPE.PROP;

    /// <summary>From a group cleared beside the cell.</summary>
    public bool IsBeside => Type == Const.USE_TYPE.BE_HIT;

    public bool IsBlastOrBeside => IsBlast || IsBeside;

    /// <summary>The colour field of what hits, 0x100 to 0x600; 0 when it has none.</summary>
    public int ColorBit => Util.ColorValByBit(ByBit ?? 0);
}
