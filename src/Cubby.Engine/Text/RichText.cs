/*
 * Turns a source string into a flat list of letters, each with its source index, glyph, size and
 * colour. Read keeps one reader per thread, and ReadAll clears its state first, so a tag left open
 * in one text does not reach the next. Where a '<' has a '>' after it, Apply decides: a known tag
 * changes the stacks or the bold depth and is skipped, and anything else is read as text. X stays
 * 0 until a layout sets it.
 */
using System.Globalization;
using System.Text;

namespace Cubby.Engine;

/// <summary>A character as the tags left it, and then as a layout placed it.</summary>
/// <param name="Index">Where it starts in the source text.</param>
/// <param name="Colour">Null for the style's own.</param>
record struct Letter(int CodePoint, int Index, Glyph Glyph, float Size, Colour? Colour)
{
    /// <summary>From the start of its line, before any shrinking.</summary>
    public float X { get; set; }

    public readonly float Advance => Glyph.Advance * Size;
}

/// <summary>Reads nested color, size and b tags. Anything else in angle brackets is ordinary text.</summary>
sealed class RichText
{
    const float LargestSize = 500;

    static readonly (string Name, uint Rgb)[] NamedColours =
    [
        ("white", 0xffffff),
        ("black", 0x000000),
        ("grey", 0x808080),
        ("red", 0xf4484e),
        ("green", 0x2a8528),
        ("blue", 0x2f9bf0),
        ("yellow", 0xffc526),
        ("orange", 0xff8a2b),
        ("purple", 0xa35be8),
    ];

    /// <summary>
    /// An initializer would run on one thread only, so Read creates the reader on first use.
    /// </summary>
    [ThreadStatic]
    static RichText? shared;

    /// <summary>
    /// The innermost open tag is on top; an empty stack leaves the style's own colour.
    /// </summary>
    readonly Stack<Colour> colours = new();
    readonly Stack<float> sizes = new();
    int boldDepth;

    public static void Read(string text, TextStyle style, bool readsTags, List<Letter> letters) =>
        (shared ??= new()).ReadAll(text, style, readsTags, letters);

    void ReadAll(string text, TextStyle style, bool readsTags, List<Letter> letters)
    {
        letters.Clear();
        colours.Clear();
        sizes.Clear();
        boldDepth = 0;
        for (var index = 0; index < text.Length; )
        {
            var rest = text.AsSpan(index);
            // For an opening b tag, end is 2 and reading goes on 3 further. A refused tag gives up
            // only its '<' as a letter, so the second of two '<' in a row can still open a tag.
            if (readsTags && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && Apply(rest[1..end]))
            {
                index += end + 1;
                continue;
            }
            // A lone surrogate decodes to U+FFFD with length 1, so the index still moves on.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            var glyph = Fonts.Find(rune.Value, boldDepth > 0 ? FontWeight.Heavy : style.Weight);
            var size = sizes.TryPeek(out var tagged) ? tagged : style.Size;
            letters.Add(new(rune.Value, index, glyph, size, colours.TryPeek(out var colour) ? colour : null));
            index += length;
        }
    }

    bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            // A closing tag with nothing open is refused, and so shows as text.
            case "/color":
                return colours.TryPop(out _);
            case "/size":
                return sizes.TryPop(out _);
            case "b":
                boldDepth++;
                return true;
            case "/b" when boldDepth > 0:
                boldDepth--;
                return true;
        }
        // Without a '=' this is the whole tag, which both prefix tests then refuse. A size of 900
        // becomes 500, while a size of 0 is refused.
        var value = tag[(tag.IndexOf('=') + 1)..].Trim('"');
        if (tag.StartsWith("color=") && ParseColour(value) is { } colour)
            colours.Push(colour);
        else if (
            tag.StartsWith("size=")
            && float.TryParse(value, CultureInfo.InvariantCulture, out var size)
            && size > 0
        )
            sizes.Push(MathF.Min(size, LargestSize));
        else
            return false;
        return true;
    }

    static Colour? ParseColour(ReadOnlySpan<char> value)
    {
        foreach (var (name, rgb) in NamedColours)
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
                return Colour.Hex(rgb);
        return Colour.TryParse(value, out var colour) ? colour : null;
    }
}
