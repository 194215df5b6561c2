using SkiaSharp;

namespace Cubby.Engine;

/// <summary>
/// Draws the pictures below its node from one image of them all, made again only when one of them changes: for a
/// large group that keeps still, such as a board's frame, which would otherwise cost a draw a piece in every frame.
/// Anything below it but plain pictures, a clip, or a turned or stretched canvas, and it draws them one by one.
/// </summary>
public sealed class Baked : Graphic
{
    readonly DisplayList<Graphic> graphics = new(skipTransparent: true, stopsAtBaked: true);
    readonly SKPaint paint = new();
    SKImage? image;
    int madeHash;

    // The device pixel of the image's top left, and where the pictures' top left was when it was made.
    Vector2 corner;
    Vector2 madeAt;

    protected internal override void Draw(in DrawContext context)
    {
        graphics.Collect(Node, Node.Camera ?? Camera.Main);
        var matrix = context.Matrix;
        var toDevice = Renderer.FlipY * ToMatrix3x2(matrix);
        if (matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } || !IsPlain() || Area() is not { } area)
        {
            DrawEach(context.Canvas, toDevice);
            context.Canvas.SetMatrix(matrix);
            return;
        }

        var hash = Signature(matrix.ScaleX, matrix.ScaleY);
        var min = ToVector(matrix.MapPoint(area.Left, area.Top));
        if (image is null || madeHash != hash)
            Bake(toDevice, area, matrix, hash);

        // A shake moves the image by whole pixels, which is both quick and sharp.
        var (dx, dy) = (MathF.Round(min.X - madeAt.X), MathF.Round(min.Y - madeAt.Y));
        var place = corner + new Vector2(dx, dy);
        context.Canvas.ResetMatrix();
        context.Paint.Color = Colour.White.ToSkia(context.Alpha * Colour.A);
        context.Canvas.DrawImage(image!, place.X, place.Y, SKSamplingOptions.Default, context.Paint);
        context.Canvas.SetMatrix(matrix);
    }

    protected override void OnDisable() => Forget();

    protected override void OnDestroy()
    {
        Forget();
        paint.Dispose();
    }

    void Forget()
    {
        image?.Dispose();
        image = null;
    }

    void Bake(in Matrix3x2 toDevice, SKRect area, SKMatrix matrix, int hash)
    {
        Forget();
        madeAt = ToVector(matrix.MapPoint(area.Left, area.Top));
        var max = ToVector(matrix.MapPoint(area.Right, area.Bottom));
        corner = new Vector2(MathF.Floor(madeAt.X), MathF.Floor(madeAt.Y));
        var size = new Vector2(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)) - corner;
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y)));
        surface.Canvas.Clear();
        DrawEach(surface.Canvas, toDevice * Matrix3x2.CreateTranslation(-corner));
        image = surface.Snapshot();
        madeHash = hash;
    }

    void DrawEach(SKCanvas canvas, in Matrix3x2 toDevice)
    {
        for (var i = 0; i < graphics.Count; i++)
        {
            ref readonly var item = ref graphics[i];
            if (item.Placement.Clip.IsEmpty || item.Component.Colour.A <= 0)
                continue;
            Renderer.Draw(
                canvas,
                paint,
                item.Component,
                item.Placement,
                Renderer.FlipY * item.Placement.ToWorld * toDevice
            );
        }
    }

    bool IsPlain()
    {
        for (var i = 0; i < graphics.Count; i++)
        {
            ref readonly var item = ref graphics[i];
            if (item.Component is not (Image or Sprite) || item.Placement.Clip != Screen.Rect)
                return false;
            if (item.Component is PictureGraphic { FlowLight: > 0 and < 1 })
                return false;
        }
        return true;
    }

    // The box of all the pictures in the node's y-down space, or null when there are none.
    SKRect? Area()
    {
        var box = default(Rect);
        for (var i = 0; i < graphics.Count; i++)
        {
            ref readonly var item = ref graphics[i];
            var bounds = item.Component.Bounds.Transform(item.Placement.ToWorld);
            box = i == 0 ? bounds : box.Union(bounds);
        }
        return graphics.Count == 0 ? null : DrawContext.ToCanvas(box);
    }

    int Signature(float scaleX, float scaleY)
    {
        var hash = new HashCode();
        hash.Add(scaleX);
        hash.Add(scaleY);
        for (var i = 0; i < graphics.Count; i++)
        {
            ref readonly var item = ref graphics[i];
            var graphic = (PictureGraphic)item.Component;
            hash.Add(graphic);
            hash.Add(item.Placement.ToWorld);
            hash.Add(item.Placement.Alpha);
            hash.Add(item.Placement.IsGrey);
            hash.Add(graphic.Colour);
            hash.Add(graphic.Picture);
            hash.Add((graphic.FlipX, graphic.FlipY, graphic.Flash, graphic.IsAdditive, graphic.Outline));
            hash.Add(graphic.Bounds);
            if (graphic is Image picture)
                hash.Add((picture.Fit, picture.FillAmount, picture.FillDirection));
        }
        return hash.ToHashCode();
    }

    static Vector2 ToVector(SKPoint point) => new(point.X, point.Y);

    static Matrix3x2 ToMatrix3x2(SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);
}
