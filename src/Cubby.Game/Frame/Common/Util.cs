namespace Cubby.Frame;

/// <summary>Takes apart a cell bit, the packed number that names what stands in a board cell.</summary>
static class Util
{
    /// <summary>The kind of item. The low bits hold its state, and how many they are depends on the range it lies in.</summary>
    public static int ShapeTypeByBit(int bit) =>
        bit switch
        {
            <= Const.B_8 => bit,
            <= Const.B_12 => bit & ~Const.B_8,
            <= 0x9FFFF => bit & ~Const.B_12,
            <= 0xFFFFFF => bit & ~Const.B_16,
            <= 0x1000FFF => bit & ~Const.B_8,
            <= 0x2000000 => bit & ~Const.B_12,
            <= 0x2001000 => bit & ~Const.B_8,
            _ => bit & ~Const.B_12,
        };

    public static int ColorValByBit(int bit) => bit & 0xF00;

    public static int ThickByBit(int bit) => bit & Const.B_4;

    /// <summary>What a cell keeps of the bit that laid its lock: all of it but the layers.</summary>
    public static int LockTypeByBit(int value) => value & ~Const.B_4;

    /// <summary>Whether it is a booster, of either set.</summary>
    public static bool BitIsNormalItem(int bit) => bit is (>= 0x1000 and <= 0x3600) or (>= 0x11000 and <= 0x13000);

    /// <summary>Whether it is a plain colour cube.</summary>
    public static bool BitIsCube(int bit) => bit is >= 0x100 and <= 0x600;
}
