using SkiaSharp;

namespace Cubby.Dev;

/// <summary>A surface of the design size in memory, on which a benchmark draws its frames in software.</summary>
sealed class SoftwareScreen : IDisposable
{
    readonly Renderer renderer = new();
    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.DesignWidth, Screen.DesignHeight));

    public SKCanvas Canvas => surface.Canvas;

    public void Draw(Stage stage) =>
        renderer.Draw(stage, surface.Canvas, SKRect.Create(Screen.DesignWidth, Screen.DesignHeight));

    public void Dispose()
    {
        surface.Dispose();
        renderer.Dispose();
    }
}
