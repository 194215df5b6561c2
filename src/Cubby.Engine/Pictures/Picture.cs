using SkiaSharp;
using Svg.Skia;

namespace Cubby.Engine;

/// <summary>The borders of a picture that keep their size when it is stretched.</summary>
public readonly record struct Slices(float Left, float Top, float Right, float Bottom);

/// <summary>A drawing with a size in design pixels. It is parsed when first drawn, and rasterised as it is shown.</summary>
public sealed class Picture
{
    const int MaxRasters = 5;
    const int MaxRasterSide = 4096;

    readonly Func<SKPicture> load;
    readonly List<Raster> rasters = [];
    SKPicture? drawing;
    float? turnPeriod;

    internal Picture(string name, Vector2 size, Slices? slices, Func<SKPicture> load) =>
        (Name, Size, Slices, this.load) = (name, size, slices, load);

    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    public string Name { get; }

    /// <summary>
    /// The smallest turn in degrees that leaves the picture as it was: 360 for most, 30 for a star of twelve rays,
    /// and 0 for a round one, which no turn changes.
    /// </summary>
    public float TurnPeriod => turnPeriod ??= Symmetry.PeriodOf(this);
    public Vector2 Size { get; }
    public Slices? Slices { get; }

    /// <summary>A picture from SVG text in the notation of the art folder, such as one out of a bundle.</summary>
    /// <param name="name">Its name, with any tags after colons.</param>
    public static Picture FromSvg(string name, string svg)
    {
        var source = new SvgSource(name, svg);
        return new(name, source.Size, source.Slices, () => Record(source.Expand()));
    }

    /// <summary>A picture from a PNG or JPEG file's bytes; null when they are not one.</summary>
    public static Picture? FromEncoded(string name, byte[] bytes)
    {
        if (bytes.Length == 0 || SKImage.FromEncodedData(bytes) is not { } image)
            return null;
        return new(name, new(image.Width, image.Height), null, () => Record(image));
    }

    /// <summary>
    /// The picture as pixels, at about a scale. Unless an exact one is asked for, a raster at hand serves if it is near
    /// enough, so that a picture that grows or shrinks isn't rasterised in every frame.
    /// </summary>
    public SKImage Rasterise(float scale, bool exact = false) => RasterAt(scale, exact).Image;

    internal Raster RasterAt(float scale, bool exact = false)
    {
        scale = MathF.Min(scale, MaxRasterSide / MathF.Max(Size.X, Size.Y));
        var (low, high) = exact ? (0.998f, 1.002f) : (0.75f, 2.2f);
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            var raster = rasters[i];
            if (raster.Scale < scale * low || raster.Scale > scale * high)
                continue;
            rasters.RemoveAt(i);
            rasters.Add(raster);
            return raster;
        }

        if (rasters.Count == MaxRasters)
        {
            rasters[0].Dispose();
            rasters.RemoveAt(0);
        }
        if (!exact)
            scale = MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2) / 2);
        rasters.Add(new(this, scale, Render(scale)));
        return rasters[^1];
    }

    /// <summary>The picture at its own size as the bytes of a PNG file.</summary>
    public byte[] ToPng()
    {
        using var image = Render(1);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Frees the pixels. They are made again if the picture is drawn again.</summary>
    public void Release()
    {
        foreach (var raster in rasters)
            raster.Dispose();
        rasters.Clear();
    }

    /// <summary>Whether it is mostly opaque at a share of its width and height, from the top left.</summary>
    public bool IsPaintedAt(Vector2 share)
    {
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        canvas.Clear();
        canvas.Translate(-share.X * Size.X, -share.Y * Size.Y);
        canvas.DrawPicture(drawing ??= load());
        return pixel.GetPixel(0, 0).Alpha > byte.MaxValue / 2;
    }

    public override string ToString() => Name;

    /// <summary>Pixels at a scale, apart from the rasters that drawing keeps.</summary>
    internal SKImage Render(float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(Size.X * scale));
        var height = Math.Max(1, (int)MathF.Round(Size.Y * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        surface.Canvas.DrawPicture(drawing ??= load());
        return surface.Snapshot();
    }

    static SKPicture Record(string svg) =>
        new SKSvg().FromSvg(svg) ?? throw new InvalidDataException("The picture's SVG draws nothing.");

    static SKPicture Record(SKImage image)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(image.Width, image.Height)).DrawImage(image, 0, 0, Smooth);
        return recorder.EndRecording();
    }
}
