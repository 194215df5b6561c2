using SkiaSharp;

namespace Cubby.Engine;

/// <summary>A component that draws. Drawing may never happen, so it must not change the game.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplied into what is drawn; its alpha is this graphic's own opacity.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>
    /// Drawn at its own size whatever its node's own scale, placed and turned with the node: the parts of a light that
    /// a ray's scale squeezes to a line still show.
    /// </summary>
    public bool KeepsSize { get; set; }

    /// <summary>The box it covers, in its node's space.</summary>
    public virtual Rect Bounds => Node.Rect;

    public Rect WorldBounds => Bounds.Transform(Node.LocalToWorld);

    protected internal abstract void Draw(in DrawContext context);
}

/// <summary>
/// What a graphic draws with. The canvas has the node's pivot at its origin and the node's units, with y DOWN, as Skia
/// likes it. A graphic may change the matrix, but must restore any clip that it sets.
/// </summary>
public readonly ref struct DrawContext
{
    public required SKCanvas Canvas { get; init; }

    /// <summary>The canvas's matrix: from the node's y-down space to device pixels.</summary>
    public required SKMatrix Matrix { get; init; }

    /// <summary>A shared paint, freshly reset: white at <see cref="Alpha"/>, smoothed, and grey when the node is.</summary>
    public required SKPaint Paint { get; init; }

    /// <summary>The opacity inherited from the nodes, without the graphic's own.</summary>
    public required float Alpha { get; init; }

    public required bool IsGrey { get; init; }

    /// <summary>Device pixels in one unit of the node, along its more stretched axis.</summary>
    public float PixelScale =>
        MathF.Max(new Vector2(Matrix.ScaleX, Matrix.SkewY).Length(), new Vector2(Matrix.SkewX, Matrix.ScaleY).Length());

    /// <summary>A y-up rectangle of the node as the canvas sees it.</summary>
    public static SKRect ToCanvas(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);
}
