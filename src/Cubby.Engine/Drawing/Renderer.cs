using SkiaSharp;

namespace Cubby.Engine;

/// <summary>Draws a stage on any Skia canvas: a window's, through GL or in software, or a picture's.</summary>
public sealed class Renderer : IDisposable
{
    internal static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    readonly DisplayList<Graphic> graphics = new(skipTransparent: true, stopsAtBaked: true);
    readonly SKPaint paint = new();
    readonly SKRoundRect roundClip = new();

    /// <summary>Draws the screen into a rectangle of device pixels.</summary>
    public void Draw(Stage stage, SKCanvas canvas, SKRect viewport)
    {
        var toDevice =
            Matrix3x2.CreateScale(viewport.Width / Screen.Width, -viewport.Height / Screen.Height)
            * Matrix3x2.CreateTranslation(viewport.Left, viewport.Bottom);
        var saved = canvas.Save();
        (Rect Box, float Radius) clip = default;

        graphics.Collect(stage);
        for (var i = 0; i < graphics.Count; i++)
        {
            ref readonly var item = ref graphics[i];
            var placement = item.Placement;
            if (placement.Clip.IsEmpty || item.Component.Colour.A <= 0)
                continue;
            if (clip != (placement.Clip, placement.ClipRadius))
            {
                clip = (placement.Clip, placement.ClipRadius);
                canvas.RestoreToCount(saved);
                canvas.Save();
                Clip(canvas, clip.Box.Transform(toDevice), clip.Radius * toDevice.M11);
            }
            Draw(canvas, paint, item.Component, placement, FlipY * placement.ToScreen * toDevice);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>The graphics that a frame of the stage shows, back to front, in the order in which they are drawn.</summary>
    public static List<Graphic> DrawOrder(Stage stage)
    {
        var shown = new DisplayList<Graphic>(skipTransparent: true, stopsAtBaked: true);
        shown.Collect(stage);
        List<Graphic> order = [];
        for (var i = 0; i < shown.Count; i++)
            if (shown[i] is { Placement.Clip.IsEmpty: false, Component.Colour.A: > 0 } item)
                order.Add(item.Component);
        return order;
    }

    /// <summary>Draws the screen into a new picture, at a scale of the design size.</summary>
    public SKImage Snapshot(Stage stage, float scale = 1)
    {
        var info = new SKImageInfo((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Black);
        Draw(stage, surface.Canvas, info.Rect);
        return surface.Snapshot();
    }

    public void Dispose()
    {
        paint.Dispose();
        roundClip.Dispose();
    }

    void Clip(SKCanvas canvas, Rect box, float radius)
    {
        var rect = new SKRect(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);
        if (radius <= 0)
        {
            canvas.ClipRect(rect);
            return;
        }
        roundClip.SetRect(rect, radius, radius);
        canvas.ClipRoundRect(roundClip, antialias: true);
    }

    /// <summary>Draws one graphic with a matrix from its node's y-up space to the canvas's pixels.</summary>
    internal static void Draw(SKCanvas canvas, SKPaint paint, Graphic graphic, in Placement placement, in Matrix3x2 m)
    {
        if (m.GetDeterminant() == 0)
            return;
        var matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        canvas.SetMatrix(in matrix);
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = Colour.White.ToSkia(placement.Alpha);
        if (placement.IsGrey)
            paint.ColorFilter = ColourFilters.Grey;
        try
        {
            graphic.Draw(
                new DrawContext
                {
                    Canvas = canvas,
                    Matrix = matrix,
                    Paint = paint,
                    Alpha = placement.Alpha,
                    IsGrey = placement.IsGrey,
                }
            );
        }
        catch (Exception error)
        {
            // Left on, it would fill the log sixty times a second.
            graphic.Enabled = false;
            Log.Error(error);
        }
    }
}
