using SkiaSharp;

namespace Cubby.Engine;

/// <summary>What sprites and images share: a picture, flips, and the materials it can be drawn with.</summary>
public abstract class PictureGraphic : Graphic
{
    const int OutlineCopies = 12;

    (Colour Tint, Colour Flash, bool Grey) filterKey = (Colour.White, default, false);
    SKColorFilter? filter;
    float lastScale;

    public Picture? Picture { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Light added to the picture, as strong as its alpha.</summary>
    public Colour Flash { get; set; }

    /// <summary>Adds its light to what is behind instead of covering it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>A rim round the picture's shape, its width in the picture's pixels.</summary>
    public (Colour Colour, float Width) Outline { get; set; }

    /// <summary>How far a band of light has swept across the picture; it shows between 0 and 1.</summary>
    public float FlowLight { get; set; }

    /// <summary>How that light looks.</summary>
    public FlowLightBands FlowLightLook { get; set; } = FlowLightBands.Plain;

    /// <summary>Shows the picture of a name.</summary>
    public void Show(string picture) => Picture = Pictures.Get(picture);

    protected internal sealed override void Draw(in DrawContext context)
    {
        if (Picture is not { } picture)
            return;
        var area = DrawContext.ToCanvas(Bounds);
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var scale = context.PixelScale * UnitsPerPicturePixel(picture, area);
        var raster = picture.RasterAt(scale, exact: lastScale == 0 || MathF.Abs(scale / lastScale - 1) < 1e-4f);
        var image = raster.Image;
        lastScale = scale;

        if (FlipX || FlipY)
            context.Canvas.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1, area.MidX, area.MidY);
        if (Outline.Width > 0)
            DrawOutline(context, image, area, area.Width / picture.Size.X);

        context.Paint.Color = Colour.White.ToSkia(context.Alpha * Colour.A);
        if (Filter(context.IsGrey) is { } colourFilter)
            context.Paint.ColorFilter = colourFilter;
        if (IsAdditive)
            context.Paint.BlendMode = SKBlendMode.Plus;
        Paint(context, picture, raster, area);

        if (FlowLight is > 0 and < 1)
            DrawFlowLight(context, image, area);
    }

    private protected virtual float UnitsPerPicturePixel(Picture picture, SKRect area) =>
        MathF.Max(area.Width / picture.Size.X, area.Height / picture.Size.Y);

    // A picture that keeps to the screen's axes is drawn upright in device pixels: one turned by quarters or mirrored
    // from a copy turned so once, since in software a turned image costs several times an upright one.
    private protected virtual void Paint(in DrawContext context, Picture picture, Raster raster, SKRect area)
    {
        var matrix = context.Matrix;
        var isSoftware = context.Canvas.Context is null;
        var upright =
            FlipX || FlipY ? null
            : isSoftware ? raster.Squared(matrix)
            : matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } ? raster.Image
            : null;
        if (upright is null)
        {
            context.Canvas.DrawImage(raster.Image, area, Picture.Smooth, context.Paint);
            return;
        }

        var onDevice = matrix.MapRect(area);
        context.Canvas.ResetMatrix();
        // Copying whole pixels is both the sharpest and, in software, by far the quickest.
        // Only the pixels that show are copied.
        if (MathF.Abs(onDevice.Width - upright.Width) < 1 && MathF.Abs(onDevice.Height - upright.Height) < 1)
        {
            var (left, top) = (MathF.Round(onDevice.Left), MathF.Round(onDevice.Top));
            if (raster.Shown(upright) is ({ } shown, var offset))
                context.Canvas.DrawImage(
                    shown,
                    left + offset.X,
                    top + offset.Y,
                    SKSamplingOptions.Default,
                    context.Paint
                );
        }
        else
            raster.DrawShown(context.Canvas, upright, onDevice, Picture.Smooth, context.Paint);
        context.Canvas.SetMatrix(in matrix);
    }

    SKColorFilter? Filter(bool grey)
    {
        var key = (Tint: Colour.WithAlpha(1), Flash: Flash.A > 0 ? Flash : default, grey);
        if (key == filterKey)
            return filter;
        filter?.Dispose();
        filterKey = key;
        return filter = key == (Colour.White, default, false) ? null : ColourFilters.Create(key.Tint, key.Flash, grey);
    }

    void DrawOutline(in DrawContext context, SKImage image, SKRect area, float unitsPerPixel)
    {
        using var silhouette = SKColorFilter.CreateBlendMode(Outline.Colour.ToSkia(), SKBlendMode.SrcIn);
        context.Paint.ColorFilter = silhouette;
        for (var i = 0; i < OutlineCopies; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / OutlineCopies);
            var copy = area;
            copy.Offset(cos * Outline.Width * unitsPerPixel, sin * Outline.Width * unitsPerPixel);
            context.Canvas.DrawImage(image, copy, Picture.Smooth, context.Paint);
        }
        context.Paint.ColorFilter = null;
    }

    // Two bands, the narrow one trailing the wide one, lean across the picture and light only where it is drawn.
    void DrawFlowLight(in DrawContext context, SKImage image, SKRect area)
    {
        var look = FlowLightLook;
        var (wide, narrow) = (MathF.Sqrt(look.LargeWidth), MathF.Sqrt(look.LittleWidth));
        var reach = wide + look.Length + MathF.Abs(look.Skew) / 2;
        var middle = FlowLight * (1 + 2 * reach) - reach;
        var fit = SKMatrix.CreateScaleTranslation(
            area.Width / image.Width,
            area.Height / image.Height,
            area.Left,
            area.Top
        );
        using var shape = image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Picture.Smooth, fit);
        foreach (var (share, half) in (ReadOnlySpan<(float, float)>)[(middle, wide), (middle - look.Length, narrow)])
        {
            using var band = Band(area, share, half * area.Width, look);
            using var lit = SKShader.CreateCompose(shape, band, SKBlendMode.SrcIn);
            context.Paint.Shader = lit;
            context.Canvas.DrawRect(area, context.Paint);
        }
        context.Paint.Shader = null;
    }

    // Across the line through the share of the width at mid-height, leaning right as it rises.
    static SKShader Band(SKRect area, float share, float half, FlowLightBands look)
    {
        var across = new Vector2(1, look.Skew * area.Width / Math.Max(1, area.Height));
        across /= across.Length();
        var centre = new SKPoint(area.Left + area.Width * share, area.MidY);
        var offset = new SKPoint(across.X * half, across.Y * half);
        var clear = look.Colour.ToSkia(0);
        SKColor[] colours = [clear, look.Colour.ToSkia(look.Power), clear];
        return SKShader.CreateLinearGradient(centre - offset, centre + offset, colours, SKShaderTileMode.Clamp);
    }
}

/// <summary>
/// The look of a picture's band of light: its colour; its strength at the middle; the half-widths of a wide band and of a
/// narrow one behind it, squared, as shares of the picture's width; how far behind the narrow one runs; and how far the
/// bands lean, in widths across the picture's height.
/// </summary>
public readonly record struct FlowLightBands(
    Colour Colour,
    float Power,
    float LargeWidth,
    float LittleWidth,
    float Length,
    float Skew
)
{
    public static readonly FlowLightBands Plain = new(Colour.White, 0.6f, 0.02f, 0.002f, 0.15f, 0.4f);
}
