/*
 * Draws a laid-out text either straight onto the canvas or by way of a kept picture. Draw takes
 * the direct way when the layout's Version is new and the text is opaque, upright and at a steady
 * scale; otherwise ImageFor reuses or makes the picture. Both ways end in Paint, which lays
 * shadow, outline and letters over each other through PaintLetters. Only the Version tells one
 * text from another here, so a painter must stay with one layout. It owns its picture and colour
 * filter until Dispose.
 */
using SkiaSharp;

namespace Cubby.Engine;

/// <summary>
/// Draws one label's text. A text that just changed is drawn letter by letter, which allocates nothing; one that stays
/// is kept as a picture, which is quick to copy and fades as one piece with its rim.
/// </summary>
sealed class TextPainter : IDisposable
{
    const float LargestSide = 4096;
    /// <summary>
    /// The share of the style's size kept free around the picture, for strokes that reach past the
    /// measured text.
    /// </summary>
    const float Overhang = 0.25f;
    const float MostEnlargement = 1.15f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    SKImage? image;
    /// <summary>
    /// Pixels of the picture per layout unit; the margin below is in those pixels. Both describe
    /// the present image and change with it.
    /// </summary>
    float imageScale;
    int imageMargin;
    int version;
    float lastScale;
    (Colour Tint, bool IsGrey) filterKey = (Colour.White, false);
    SKColorFilter? filter;

    /// <summary>Draws with the text's top left at a point of the canvas.</summary>
    public void Draw(in DrawContext context, TextLayout layout, SKPoint corner, Colour tint)
    {
        var (canvas, paint, scale) = (context.Canvas, context.Paint, context.PixelScale);
        var isSteady = lastScale == 0 || IsSame(scale, lastScale);
        var isNew = version != layout.Version;
        (version, lastScale) = (layout.Version, scale);
        // ImageFor compares scales only, so a picture of the old text has to go here.
        if (isNew)
            DropImage();

        var matrix = context.Matrix.PreConcat(SKMatrix.CreateTranslation(corner.X, corner.Y));
        var isAligned = isSteady && matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        // On whole pixels, a picture of the exact scale is copied without blur.
        if (isAligned)
            (matrix.TransX, matrix.TransY) = (MathF.Round(matrix.TransX), MathF.Round(matrix.TransY));
        // The tint lies in the paint and not in the picture, so a new tint needs no new picture.
        if (Filter(tint, context.IsGrey) is { } colourFilter)
            paint.ColorFilter = colourFilter;

        var alpha = context.Alpha * tint.A;
        // Paint ignores alpha, and faded layers would show through one another, so a fading text
        // goes by way of the picture.
        if (isNew && isAligned && alpha >= 1)
        {
            Paint(canvas, paint, layout, matrix);
            return;
        }

        if (ImageFor(layout, scale, isSteady) is not { } picture)
            return;
        // An exact picture needs only to be moved. Otherwise its own scale is divided out: a
        // picture made at 2 under a matrix of 3 is enlarged 1.5 times.
        var isExact = isAligned && IsSame(matrix.ScaleX, imageScale) && IsSame(matrix.ScaleY, imageScale);
        matrix = isExact
            ? SKMatrix.CreateTranslation(matrix.TransX, matrix.TransY)
            : matrix.PreConcat(SKMatrix.CreateScale(1 / imageScale, 1 / imageScale));
        canvas.SetMatrix(in matrix);
        paint.Color = Colour.White.ToSkia(alpha);
        canvas.DrawImage(picture, -imageMargin, -imageMargin, isExact ? SKSamplingOptions.Default : Smooth, paint);
    }

    /// <summary>
    /// The key is reset along with the filter, so a later Draw creates the filter again instead of
    /// taking null for a match.
    /// </summary>
    public void Dispose()
    {
        DropImage();
        filter?.Dispose();
        (filter, filterKey) = (null, (Colour.White, false));
    }

    /// <summary>
    /// Relative, so it suits any scale: over 4096 pixels the difference stays below 0.41 of a
    /// pixel.
    /// </summary>
    static bool IsSame(float a, float b) => MathF.Abs(a / b - 1) < 1e-4f;

    void DropImage()
    {
        image?.Dispose();
        image = null;
    }

    SKColorFilter? Filter(Colour tint, bool isGrey)
    {
        // Alpha is left out, as the paint's colour carries it; a fade therefore keeps the same
        // filter. Plain white needs none.
        var key = (Tint: tint.WithAlpha(1), isGrey);
        if (key == filterKey)
            return filter;
        filter?.Dispose();
        filterKey = key;
        return filter = key == (Colour.White, false) ? null : ColourFilters.Create(key.Tint, default, isGrey);
    }

    // While the label grows or shrinks, a picture of roughly the right size serves.
    SKImage? ImageFor(TextLayout layout, float scale, bool isSteady)
    {
        var style = layout.Style;
        var margin = style.Size * Overhang + style.Outline.Width + MathF.Abs(style.Shadow.Drop);
        // A text 1000 wide with a margin of 12 may reach a scale of 4096 / 1024 = 4.
        var largestScale = LargestSide / (MathF.Max(layout.Size.X, layout.Size.Y) + 2 * margin);
        scale = MathF.Min(scale, largestScale);
        // While the scale changes, a picture made at 2 serves for anything up to 2.3.
        if (image is not null && (isSteady ? IsSame(scale, imageScale) : scale <= imageScale * MostEnlargement))
            return image;

        DropImage();
        // Rounding up to a power of two keeps redraws rare during a change: 1.3 gives a picture at
        // 2.
        imageScale = isSteady ? scale : MathF.Min(largestScale, MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale))));
        imageMargin = (int)MathF.Ceiling(margin * imageScale);
        // The extra pixel makes up for the fraction that the cast to int cuts off.
        var size = layout.Size * imageScale + new Vector2(2 * imageMargin + 1);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        if (surface is null)
            return null;
        using var paint = new SKPaint { IsAntialias = true };
        var matrix = SKMatrix.CreateScaleTranslation(imageScale, imageScale, imageMargin, imageMargin);
        Paint(surface.Canvas, paint, layout, matrix);
        // The snapshot outlives the surface, and DropImage disposes of it.
        return image = surface.Snapshot();
    }

    static void Paint(SKCanvas canvas, SKPaint paint, TextLayout layout, SKMatrix matrix)
    {
        var (outline, shadow) = (layout.Style.Outline, layout.Style.Shadow);
        // Letters are placed at their size before shrinking, so the layout's scale comes in here
        // and shrinks outline and drop as well.
        matrix = matrix.PreConcat(SKMatrix.CreateScale(layout.Scale, layout.Scale));
        paint.StrokeJoin = SKStrokeJoin.Round;
        if (shadow.Colour.A > 0)
        {
            var dropped = matrix.PreConcat(SKMatrix.CreateTranslation(0, shadow.Drop));
            PaintLetters(canvas, paint, layout, dropped, shadow.Colour, outline.Width);
        }
        if (outline.Width > 0)
            PaintLetters(canvas, paint, layout, matrix, outline.Colour, outline.Width);
        // Comes last, to cover the half of the outline that falls inside the letters.
        PaintLetters(canvas, paint, layout, matrix, null, 0);
    }

    /// <summary>
    /// Shapes have the design size, so the canvas is zoomed for each letter size and positions are
    /// divided by the zoom. At a zoom of 0.5, a rim of 2 gives a stroke of 8, which shows as 4,
    /// half of it outside the letter. Without a colour, each letter takes its own or the style's.
    /// </summary>
    static void PaintLetters(
        SKCanvas canvas,
        SKPaint paint,
        TextLayout layout,
        SKMatrix matrix,
        Colour? colour,
        float rim
    )
    {
        paint.Style = rim > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // No letter has a zoom of 0, so the first one drawn sets the matrix.
        var zoom = 0f;
        foreach (var line in layout.Lines)
        {
            var indent = layout.IndentOf(line);
            foreach (ref readonly var letter in layout.Letters[line.Start..line.End])
            {
                if (letter.Glyph.Shape is not { } shape)
                    continue;
                if (zoom != letter.Size / Fonts.DesignSize)
                {
                    zoom = letter.Size / Fonts.DesignSize;
                    canvas.SetMatrix(matrix.PreConcat(SKMatrix.CreateScale(zoom, zoom)));
                    paint.StrokeWidth = 2 * rim / zoom;
                }
                paint.Color = (colour ?? letter.Colour ?? layout.Style.Colour).ToSkia();
                canvas.DrawText(shape, (indent + letter.X) / zoom, line.Baseline / zoom, paint);
            }
        }
    }
}
