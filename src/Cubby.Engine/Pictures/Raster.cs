using SkiaSharp;

namespace Cubby.Engine;

/// <summary>
/// A picture's pixels at one scale, and copies of them turned in steps. In software a turned image is several times
/// dearer to draw than an upright one, so particles that turn draw a turned copy upright instead. The steps divide
/// the picture's own period: a twelve-rayed star needs copies over 30 degrees only, and a round one none.
/// </summary>
sealed class Raster(Picture picture, float scale, SKImage image) : IDisposable
{
    /// <summary>The steps of the picture's period.</summary>
    public const int Steps = 64;

    // What all turned copies may take together. Past it, particles are turned as they are drawn.
    const long Budget = 64 << 20;

    static long bytesTurned;

    SKImage?[]? turned;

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

    public void Dispose()
    {
        Image.Dispose();
        if (turned is null)
            return;
        foreach (var image in turned.OfType<SKImage>())
        {
            bytesTurned -= 4L * image.Width * image.Height;
            image.Dispose();
        }
        turned = null;
    }
}
