namespace Cubby.Engine;

public enum FontWeight
{
    Body,
    Heavy,
}

/// <summary>How a text looks and fits its rectangle. Lengths are in the node's units, and shrink with the text.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    public float Size { get; init; } = 32;
    public FontWeight Weight { get; init; }
    public Colour Colour { get; init; } = Colour.White;

    /// <summary>A rim outside the letters.</summary>
    public (Colour Colour, float Width) Outline { get; init; }

    /// <summary>A copy of the letters and their rim behind them, this far down.</summary>
    public (Colour Colour, float Drop) Shadow { get; init; }

    /// <summary>Where the text sits in its rectangle: one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; init; } = Anchor.Center;

    /// <summary>Breaks lines at the rectangle's width. Line feeds always break.</summary>
    public bool Wrap { get; init; }

    /// <summary>A text that does not fit shrinks as far as this size; 0 never shrinks.</summary>
    public float MinSize { get; init; }

    /// <summary>Cuts a text that still does not fit, and ends it with "…": for what players wrote.</summary>
    public bool Ellipsis { get; init; }

    /// <summary>The distance between lines, in multiples of the size.</summary>
    public float LineHeight { get; init; } = 1.25f;
}
