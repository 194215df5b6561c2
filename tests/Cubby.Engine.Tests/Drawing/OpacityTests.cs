using SkiaSharp;

namespace Cubby.Engine.Tests;

/// <summary>
/// Black at 0.8 over white must read 51, in a picture of the stage and in a window's drawing alike, whether the opacity
/// is the box's own, its node's or its parent's.
/// </summary>
public sealed class OpacityTests : IDisposable
{
    readonly Stage stage = new();
    readonly Renderer renderer = new();

    public void Dispose()
    {
        renderer.Dispose();
        stage.Dispose();
    }

    [Theory]
    [InlineData(0.8f, 1f, 1f)]
    [InlineData(1f, 0.8f, 1f)]
    [InlineData(1f, 1f, 0.8f)]
    public void Black_at_four_fifths_over_white_reads_51(float boxAlpha, float nodeAlpha, float parentAlpha)
    {
        var ui = stage.Root.Add(Canvas.Create("ui", Layer.Default));
        ui.Add(new Node("white").Sized(Screen.Width, Screen.Height)).Add(new Box(Colour.White));
        var dark = ui.Add(new Node("dark").Sized(200, 200));
        dark.Alpha = parentAlpha;
        var box = dark.Add(new Node("box").Sized(200, 200));
        box.Alpha = nodeAlpha;
        box.Add(new Box(Colour.Black.WithAlpha(boxAlpha)));
        stage.Step();

        using var image = renderer.Snapshot(stage);
        using var picture = SKBitmap.FromImage(image);
        using var window = new SKBitmap(
            (int)Screen.Width,
            (int)Screen.Height,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using (var canvas = new SKCanvas(window))
            renderer.Draw(stage, canvas, SKRect.Create(Screen.Width, Screen.Height));

        var (x, y) = ((int)Screen.Width / 2, (int)Screen.Height / 2);
        Assert.Equal((51, 51), (picture.GetPixel(x, y).Red, window.GetPixel(x, y).Red));
    }
}
