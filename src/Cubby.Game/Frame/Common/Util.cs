namespace Cubby.Frame;

/// <summary>Takes apart a cell bit, the packed number that names what stands in a board cell.</summary>
static class Util
{
    /// <summary>The kind of item. The low bits hold its state, and how many they are depends on the range it lies in.</summary>
    public static int ShapeTypeByBit(int bit) =>
        bit switch
        {
            <= 0xFF => bit,
            <= 0xFFF => bit & ~0xFF,
            <= 0x9FFFF => bit & ~0xFFF,
            <= 0xFFFFFF => bit & ~0xFFFF,
            <= 0x1000FFF => bit & ~0xFF,
            <= 0x2000000 => bit & ~0xFFF,
            <= 0x2001000 => bit & ~0xFF,
            _ => bit & ~0xFFF,
        };

    public static int ColorValByBit(int bit) => bit & 0xF00;

    public static int ThickByBit(int bit) => bit & 0xF;

    /// <summary>Whether it is a booster, of either set.</summary>
    public static bool BitIsNormalItem(int bit) => bit is (>= 0x1000 and <= 0x3600) or (>= 0x11000 and <= 0x13000);

    /// <summary>Whether it is a plain colour cube.</summary>
    public static bool BitIsCube(int bit) => bit is >= 0x100 and <= 0x600;
}
