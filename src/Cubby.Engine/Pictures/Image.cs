using SkiaSharp;

namespace Cubby.Engine;

public enum ImageFit
{
    /// <summary>A picture with slices is sliced; any other is contained.</summary>
    Auto,

    /// <summary>As large as fits, keeping its proportions.</summary>
    Contain,
    Stretch,

    /// <summary>As small as covers the rectangle, keeping its proportions: the parts beyond it are drawn too.</summary>
    Cover,
}

public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
}

/// <summary>A picture in its node's rectangle: contained, stretched or sliced, and perhaps only partly filled.</summary>
public sealed class Image : PictureGraphic
{
    public ImageFit Fit { get; set; }

    /// <summary>The share that is drawn, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillDirection FillDirection { get; set; }

    public override Rect Bounds
    {
        get
        {
            var rect = Node.Rect;
            if (Picture is null || Fit == ImageFit.Stretch || IsSliced)
                return rect;
            var ratio = rect.Size / Picture.Size;
            var scale = Fit == ImageFit.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y);
            return Rect.Around(rect.Center, Picture.Size * scale);
        }
    }

    bool IsSliced => Fit == ImageFit.Auto && Picture?.Slices is not null;

    /// <summary>A loose node that shows a picture. A missing width or height follows from the picture's own.</summary>
    public static Node Create(string picture, float? width = null, float? height = null)
    {
        var image = new Image { Picture = Pictures.Get(picture) };
        var own = image.Picture.Size;
        var scale = width / own.X ?? height / own.Y ?? 1;
        return new Node(picture).Sized(width ?? own.X * scale, height ?? own.Y * scale).With(image);
    }

    // Borders keep their size, unless the rectangle is too small for them: then they all shrink alike.
    private protected override float UnitsPerPicturePixel(Picture picture, SKRect area) =>
        IsSliced && picture.Slices is { } slices
            ? MathF.Min(
                1,
                MathF.Min(area.Width / (slices.Left + slices.Right), area.Height / (slices.Top + slices.Bottom))
            )
            : base.UnitsPerPicturePixel(picture, area);

    private protected override void Paint(in DrawContext context, Picture picture, Raster raster, SKRect area)
    {
        if (FillAmount <= 0)
            return;
        var isPartial = FillAmount < 1;
        if (isPartial)
        {
            context.Canvas.Save();
            ClipToFill(context.Canvas, area);
        }
        if (IsSliced && picture.Slices is { } slices)
            PaintSliced(context, raster.Image, area, slices, picture);
        else
            base.Paint(context, picture, raster, area);
        if (isPartial)
            context.Canvas.Restore();
    }

    void PaintSliced(in DrawContext context, SKImage image, SKRect area, Slices slices, Picture picture)
    {
        var density = image.Width / picture.Size.X;
        var left = (int)(slices.Left * density);
        var top = (int)(slices.Top * density);
        var right = Math.Max(left + 1, image.Width - (int)(slices.Right * density));
        var bottom = Math.Max(top + 1, image.Height - (int)(slices.Bottom * density));

        // Skia keeps a nine-patch's borders at one unit a pixel, so it is drawn in the raster's pixels.
        var unitsPerPixel = UnitsPerPicturePixel(picture, area) / density;
        context.Canvas.Translate(area.Left, area.Top);
        context.Canvas.Scale(unitsPerPixel);
        var target = SKRect.Create(area.Width / unitsPerPixel, area.Height / unitsPerPixel);
        context.Paint.IsAntialias = false;
        context.Canvas.DrawImageNinePatch(
            image,
            new(left, top, right, bottom),
            target,
            SKFilterMode.Linear,
            context.Paint
        );
        context.Canvas.SetMatrix(context.Matrix);
    }

    void ClipToFill(SKCanvas canvas, SKRect area)
    {
        var (width, height) = (area.Width * FillAmount, area.Height * FillAmount);
        if (FillDirection != FillDirection.Clockwise)
        {
            canvas.ClipRect(
                FillDirection switch
                {
                    FillDirection.Right => area with { Right = area.Left + width },
                    FillDirection.Left => area with { Left = area.Right - width },
                    FillDirection.Up => area with { Top = area.Bottom - height },
                    _ => area with { Bottom = area.Top + height },
                }
            );
            return;
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.MidY);
        builder.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, forceMoveTo: false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
