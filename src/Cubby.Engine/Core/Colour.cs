/*
 * Keeps colour channels as unclamped floats, so that a tint may exceed 1 or a blend overshoot;
 * they are limited only when ToSkia turns them into bytes for drawing.
 */
using System.Globalization;
using SkiaSharp;

namespace Cubby.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(uint rgb, float alpha = 1) =>
        Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Colour Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "rrggbb" or "rrggbbaa", with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Colour colour)
    {
        text = text.TrimStart('#');
        colour = default;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.HexNumber, null, out var bits))
            return false;
        // Eight digits carry alpha in the lowest byte: ff000080 shifts down to ff0000, and 0x80 /
        // 255 gives an alpha of about 0.5.
        colour = text.Length == 6 ? Hex(bits) : Hex(bits >> 8, (byte)bits / 255f);
        return true;
    }

    /// <summary>
    /// A t outside 0 to 1 runs past the two ends.
    /// </summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia(float alpha = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * alpha));

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 gives 128, and 1 gives 255.5, which
    /// still becomes 255.
    /// </summary>
    static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
