namespace Cubby.Kits;

/// <summary>The game's few ways of setting text. Vary one with <c>with</c>, or resize it with <see cref="Sized"/>.</summary>
static class Styles
{
    // Below this share of its size a text is reported as clipped instead of shrinking further.
    const float SmallestShare = 0.55f;

    public static readonly Colour Ink = Palette.Get("ink").Main;
    public static readonly Colour Caramel = Colour.Hex(0xb36f33);

    /// <summary>Running text on paper.</summary>
    public static readonly TextStyle Body = new TextStyle { Colour = Ink, Wrap = true }.Sized(32);

    /// <summary>Small print on paper.</summary>
    public static readonly TextStyle Note = Body.Sized(24) with { Colour = Palette.Get("ink").Light };

    /// <summary>A section's heading on paper.</summary>
    public static readonly TextStyle Heading = new TextStyle { Colour = Caramel, Weight = FontWeight.Heavy }.Sized(34);

    /// <summary>A name or a figure on paper.</summary>
    public static readonly TextStyle Strong = Heading with { Colour = Ink };

    /// <summary>White with a dark rim: reads on any picture, and on a dim mask.</summary>
    public static readonly TextStyle Number = Rimmed("ink", 36);

    /// <summary>Running text on a dim mask.</summary>
    public static readonly TextStyle Light = Body with { Colour = Palette.Get("paper").Light };

    /// <summary>A window's title.</summary>
    public static readonly TextStyle Title = Rimmed("teal", 52);

    /// <summary>A cheer across the screen.</summary>
    public static readonly TextStyle Cheer = Rimmed("orange", 80) with { Colour = Palette.Get("gold").Light };

    /// <summary>White with a rim in a tone's dark shade, for text on something of that tone.</summary>
    public static TextStyle Rimmed(string tone, float size)
    {
        var rim = Palette.Get(tone).Dark;
        var style = new TextStyle
        {
            Weight = FontWeight.Heavy,
            Size = size,
            MinSize = size * SmallestShare,
        };
        return style with { Outline = (rim, size * 0.09f), Shadow = (rim, size * 0.05f) };
    }

    public static TextStyle Sized(this TextStyle style, float size)
    {
        var ratio = size / style.Size;
        return style with
        {
            Size = size,
            MinSize = size * SmallestShare,
            Outline = (style.Outline.Colour, style.Outline.Width * ratio),
            Shadow = (style.Shadow.Colour, style.Shadow.Drop * ratio),
        };
    }

    public static TextStyle Left(this TextStyle style) => style with { Align = Anchor.Left };

    public static TextStyle Right(this TextStyle style) => style with { Align = Anchor.Right };
}
