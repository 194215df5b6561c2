using Cubby.Headless;
using SkiaSharp;

namespace Cubby.Game.Tests;

/// <summary>
/// The window draws the game letterboxed at its own pixel size over an opaque backdrop, where the pictures draw it at a
/// scale over black. Both must show the same pixels: nothing of the backdrop may show through a screen, and nothing
/// may depend on where the game sits in the window.
/// </summary>
public sealed class WindowDrawingTests
{
    static readonly SKColor Backdrop = new(0xE0, 0xF0, 0xFF);

    [Theory]
    [InlineData("level", 600, 960)]
    [InlineData("level", 1080, 2000)]
    [InlineData("lobby", 600, 960)]
    [InlineData("lobby", 1200, 1920)]
    public void A_screen_in_a_window_looks_as_its_picture_does(string screen, int windowWidth, int windowHeight)
    {
        using var game = screen == "level" ? TestGame.InLevel(25) : TestGame.InLobby(level: 25);
        game.Wait(3);
        var window = SKRect.Create(windowWidth, windowHeight);
        var viewport = SKRectI.Round(window.AspectFit(new(Screen.Width, Screen.Height)));
        var scale = viewport.Width / (float)Screen.Width;
        using var renderer = new Renderer();

        // A picture keeps the pixels of the scale that it was last drawn at; both ways draw at this one.
        renderer.Snapshot(game.Stage, scale).Dispose();
        using var picture = SKBitmap.FromImage(renderer.Snapshot(game.Stage, scale));
        using var drawn = new SKBitmap(windowWidth, windowHeight);
        using (var canvas = new SKCanvas(drawn))
        {
            canvas.Clear(Backdrop);
            renderer.Draw(game.Stage, canvas, viewport);
        }

        var (worst, at) = (0, (X: 0, Y: 0));
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
        {
            var (a, b) = (picture.GetPixel(x, y), drawn.GetPixel(x + viewport.Left, y + viewport.Top));
            var off = Math.Max(
                Math.Abs(a.Red - b.Red),
                Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))
            );
            if (off > worst)
                (worst, at) = (off, (x, y));
        }
        Assert.True(worst <= 2, $"The window's pixel at {at} is off the picture's by {worst}.");
    }
}
