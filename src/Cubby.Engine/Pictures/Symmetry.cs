using SkiaSharp;

namespace Cubby.Engine;

/// <summary>Finds how far a picture can be turned without looking any different, by turning a small raster of it.</summary>
static class Symmetry
{
    const int Side = 64;

    // What a turn may change and still count as the same picture: the mean difference of the premultiplied channels
    // in the circle that stays inside the square, as a share of the picture's mean opacity there. Turning a raster
    // blurs its edges a little.
    const float Tolerance = 0.04f;

    static readonly float[] RoundTests = [9, 17, 31, 47, 83];
    static readonly float[] Periods = [30, 36, 45, 60, 72, 90, 120, 180];

    public static float PeriodOf(Picture picture)
    {
        if (MathF.Abs(picture.Size.X - picture.Size.Y) > picture.Size.X * 0.01f)
            return 360;
        using var image = picture.Render(Side / picture.Size.X);
        using var upright = SKBitmap.FromImage(image);
        if (upright.Width != Side || upright.Height != Side)
            return 360;
        if (RoundTests.All(degrees => IsUnchanged(image, upright, degrees)))
            return 0;
        return Periods.FirstOrDefault(degrees => IsUnchanged(image, upright, degrees), 360);
    }

    static bool IsUnchanged(SKImage image, SKBitmap upright, float degrees)
    {
        using var turned = new SKBitmap(Side, Side);
        using (var canvas = new SKCanvas(turned))
        {
            canvas.Clear();
            canvas.RotateDegrees(degrees, Side / 2f, Side / 2f);
            canvas.DrawImage(image, 0, 0, Picture.Smooth);
        }
        var (difference, opacity) = (0L, 0L);
        const float radius = Side / 2f - 2;
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        {
            var (dx, dy) = (x + 0.5f - Side / 2f, y + 0.5f - Side / 2f);
            if (dx * dx + dy * dy > radius * radius)
                continue;
            var (a, b) = (upright.GetPixel(x, y), turned.GetPixel(x, y));
            difference +=
                (
                    Math.Abs(a.Red * a.Alpha - b.Red * b.Alpha)
                    + Math.Abs(a.Green * a.Alpha - b.Green * b.Alpha)
                    + Math.Abs(a.Blue * a.Alpha - b.Blue * b.Alpha)
                ) / byte.MaxValue
                + Math.Abs(a.Alpha - b.Alpha);
            opacity += a.Alpha;
        }
        return opacity > 0 && difference / 4f <= opacity * Tolerance;
    }
}
