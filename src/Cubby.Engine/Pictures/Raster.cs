using SkiaSharp;

namespace Cubby.Engine;

/// <summary>
/// A picture's pixels at one scale, and copies of them turned in steps. In software a turned image is several times
/// dearer to draw than an upright one, so particles that turn draw a turned copy upright instead. The steps divide
/// the picture's own period: a twelve-rayed star needs copies over 30 degrees only, and a round one none. A picture
/// turned by quarters or mirrored, as a column's rocket is, draws an exact copy laid that way.
/// </summary>
sealed class Raster(Picture picture, float scale, SKImage image) : IDisposable
{
    /// <summary>The steps of the picture's period.</summary>
    public const int Steps = 64;

    // What all turned copies may take together. Past it, pictures are turned as they are drawn.
    const long Budget = 64 << 20;

    static long bytesTurned;

    SKImage?[]? turned;
    SKImage?[]? squared;

    // Where each copy of this raster (its image, a squared or a turned copy) has pixels that show, and the upright
    // copies cut to that box; most pictures have clear margins, and in software even a clear pixel costs its blend.
    readonly Dictionary<SKImage, Cut> cuts = new(ReferenceEqualityComparer.Instance);

    public float Scale { get; } = scale;
    public SKImage Image { get; } = image;

    /// <summary>The side of a turned copy: the diagonal, so that the picture fits in any turn.</summary>
    public int TurnedSide =>
        (int)MathF.Ceiling(MathF.Sqrt(Image.Width * Image.Width + Image.Height * Image.Height)) + 1;

    /// <summary>Whether a turn changes nothing that shows.</summary>
    public bool IsRound => picture.TurnPeriod == 0;

    /// <summary>
    /// The most that the rim of a turned copy lies off the true turn with every so many steps, in pixels when it is
    /// drawn at a side of so many pixels.
    /// </summary>
    public float RimError(int every, float drawnSide) =>
        drawnSide / 2 * float.DegreesToRadians(picture.TurnPeriod / Steps * every / 2);

    /// <summary>The nearest step to a clockwise turn in degrees on a y-down canvas, among every so many steps.</summary>
    public int StepOf(float degrees, int every = 1)
    {
        var share = degrees / picture.TurnPeriod;
        var step = (int)MathF.Round((share - MathF.Floor(share)) * Steps / every) * every;
        return step % Steps;
    }

    /// <summary>
    /// The pixels turned by a step, centred on a square of <see cref="TurnedSide"/>; null when the budget is spent, and
    /// the caller turns the picture as it draws.
    /// </summary>
    public SKImage? Turned(int step)
    {
        turned ??= new SKImage?[Steps];
        if (turned[step] is { } image)
            return image;
        var side = TurnedSide;
        var bytes = 4L * side * side;
        if (bytesTurned + bytes > Budget)
            return null;
        bytesTurned += bytes;
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Clear();
        surface.Canvas.Translate(side / 2f, side / 2f);
        surface.Canvas.RotateDegrees(step * picture.TurnPeriod / Steps);
        surface.Canvas.DrawImage(Image, -Image.Width / 2f, -Image.Height / 2f, Picture.Smooth);
        return turned[step] = surface.Snapshot();
    }

    /// <summary>
    /// The pixels as a matrix that keeps to the axes shows them, turned by quarters or mirrored, one pixel to a pixel:
    /// the image itself when the matrix is upright, and null when it leaves the axes or the budget is spent.
    /// </summary>
    public SKImage? Squared(in SKMatrix matrix)
    {
        if (Orientation.Of(matrix) is not { } orientation)
            return null;
        if (orientation.IsUpright)
            return Image;
        squared ??= new SKImage?[Orientation.Count];
        if (squared[orientation.Index] is { } image)
            return image;
        var bytes = 4L * Image.Width * Image.Height;
        if (bytesTurned + bytes > Budget)
            return null;
        bytesTurned += bytes;
        var (width, height) = orientation.Swaps ? (Image.Height, Image.Width) : (Image.Width, Image.Height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear();
        surface.Canvas.SetMatrix(orientation.Onto(width, height));
        // Whole pixels land on whole pixels, so the nearest one is the exact one.
        surface.Canvas.DrawImage(Image, 0, 0, SKSamplingOptions.Default);
        return squared[orientation.Index] = surface.Snapshot();
    }

    /// <summary>
    /// An upright copy of this raster (its image or a squared copy) cut to the box of its pixels that show, and where
    /// that lies in the copy: copied there pixel for pixel, it shows exactly what the whole copy shows. Null when
    /// nothing of it shows.
    /// </summary>
    public (SKImage? Image, SKPointI Offset) Shown(SKImage copy)
    {
        var cut = CutOf(copy);
        if (cut.Box.IsEmpty)
            return (null, default);
        if (cut.Image is null)
            cuts[copy] = cut = cut with { Image = copy.Subset(cut.Box) ?? copy };
        return (cut.Image, cut.Box.Location);
    }

    /// <summary>
    /// Draws a copy of this raster into an area, sampling only the part of it that shows and a margin of clear pixels
    /// wide enough that the edge of what is drawn, smoothed, falls on clear pixels.
    /// </summary>
    public void DrawShown(SKCanvas canvas, SKImage copy, SKRect area, SKSamplingOptions sampling, SKPaint paint)
    {
        var box = CutOf(copy).Box;
        if (box.IsEmpty)
            return;
        var (across, down) = (area.Width / copy.Width, area.Height / copy.Height);
        var margin = 1 + (int)MathF.Ceiling(1 / MathF.Max(MathF.Min(across, down), 1e-3f));
        var source = SKRectI.Intersect(
            SKRectI.Inflate(box, margin, margin),
            new SKRectI(0, 0, copy.Width, copy.Height)
        );
        // An edge that the cut leaves where it was stays exactly where it was.
        var part = new SKRect(
            source.Left == 0 ? area.Left : area.Left + source.Left * across,
            source.Top == 0 ? area.Top : area.Top + source.Top * down,
            source.Right == copy.Width ? area.Right : area.Left + source.Right * across,
            source.Bottom == copy.Height ? area.Bottom : area.Top + source.Bottom * down
        );
        canvas.DrawImage(copy, source, part, sampling, paint);
    }

    Cut CutOf(SKImage copy)
    {
        if (!cuts.TryGetValue(copy, out var cut))
        {
            using var pixels = copy.PeekPixels();
            var box = pixels is { BytesPerPixel: 4 } ? ShownBox(pixels) : new SKRectI(0, 0, copy.Width, copy.Height);
            cuts[copy] = cut = new(box, box.Width == copy.Width && box.Height == copy.Height ? copy : null);
        }
        return cut;
    }

    // The smallest box that holds every pixel whose alpha is not 0.
    static SKRectI ShownBox(SKPixmap pixels)
    {
        var bytes = pixels.GetPixelSpan();
        var (width, height, stride) = (pixels.Width, pixels.Height, pixels.RowBytes);
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = bytes.Slice(y * stride, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
                if (row[x * 4 + 3] != 0)
                {
                    first = x;
                    break;
                }
            if (first < 0)
                continue;
            var last = width - 1;
            while (row[last * 4 + 3] == 0)
                last--;
            (left, right) = (Math.Min(left, first), Math.Max(right, last + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        return right > left ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }

    // A copy's box of pixels that show, and the copy cut to it once it has been asked for.
    readonly record struct Cut(SKRectI Box, SKImage? Image);

    public void Dispose()
    {
        foreach (var (copy, cut) in cuts)
            if (cut.Image is { } image && image != copy)
                image.Dispose();
        cuts.Clear();
        Image.Dispose();
        foreach (var image in (turned ?? []).Concat(squared ?? []).OfType<SKImage>())
        {
            bytesTurned -= 4L * image.Width * image.Height;
            image.Dispose();
        }
        (turned, squared) = (null, null);
    }

    // Which way a matrix that keeps to the axes lays the picture's x and y: swapped or not, and either reversed.
    readonly record struct Orientation(bool Swaps, bool MirrorsX, bool MirrorsY)
    {
        public const int Count = 8;

        // A quarter turn in single precision leaves a trace of the other axis.
        const float Tolerance = 1e-4f;

        public bool IsUpright => !Swaps && !MirrorsX && !MirrorsY;

        public int Index => (Swaps ? 4 : 0) + (MirrorsX ? 2 : 0) + (MirrorsY ? 1 : 0);

        public static Orientation? Of(in SKMatrix m)
        {
            var size = MathF.Max(
                MathF.Max(MathF.Abs(m.ScaleX), MathF.Abs(m.ScaleY)),
                MathF.Max(MathF.Abs(m.SkewX), MathF.Abs(m.SkewY))
            );
            bool IsNone(float value) => MathF.Abs(value) <= size * Tolerance;
            if (m.Persp0 != 0 || m.Persp1 != 0 || size == 0)
                return null;
            if (IsNone(m.SkewX) && IsNone(m.SkewY) && !IsNone(m.ScaleX) && !IsNone(m.ScaleY))
                return new(false, m.ScaleX < 0, m.ScaleY < 0);
            if (IsNone(m.ScaleX) && IsNone(m.ScaleY) && !IsNone(m.SkewX) && !IsNone(m.SkewY))
                return new(true, m.SkewX < 0, m.SkewY < 0);
            return null;
        }

        // From the picture's pixels onto a copy of a size, laid this way: x' goes by y when swapped, and by x otherwise.
        public SKMatrix Onto(int width, int height)
        {
            var (x, y) = (MirrorsX ? -1f : 1f, MirrorsY ? -1f : 1f);
            var (left, top) = (MirrorsX ? width : 0, MirrorsY ? height : 0);
            return Swaps ? new(0, x, left, y, 0, top, 0, 0, 1) : new(x, 0, left, 0, y, top, 0, 0, 1);
        }
    }
}
