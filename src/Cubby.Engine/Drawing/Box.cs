using SkiaSharp;

namespace Cubby.Engine;

/// <summary>Fills its node's rectangle with a flat colour. With holes in it, it is a guide's mask.</summary>
public sealed class Box : Graphic
{
    public Box() { }

    public Box(Colour colour, float cornerRadius = 0) => (Colour, CornerRadius) = (colour, cornerRadius);

    public float CornerRadius { get; set; }

    /// <summary>Rounded boxes left undrawn, in the node's space. A radius of half the size makes a circle.</summary>
    public List<(Rect Area, float Radius)> Holes { get; } = [];

    protected internal override void Draw(in DrawContext context)
    {
        var canvas = context.Canvas;
        var saved = canvas.Save();
        foreach (var (area, radius) in Holes)
        {
            using var hole = new SKRoundRect(DrawContext.ToCanvas(area), radius);
            canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
        }
        context.Paint.Color = Colour.ToSkia(context.Alpha);
        canvas.DrawRoundRect(DrawContext.ToCanvas(Node.Rect), CornerRadius, CornerRadius, context.Paint);
        canvas.RestoreToCount(saved);
    }
}
