using SkiaSharp;

namespace Cubby.Engine.Tests;

/// <summary>
/// A box under a node squeezed to a line shows at its own size when it keeps its size, and as the line otherwise; the
/// node's turn and place hold either way.
/// </summary>
public sealed class KeepsSizeTests : IDisposable
{
    readonly Stage stage = new();
    readonly Renderer renderer = new();

    public void Dispose()
    {
        renderer.Dispose();
        stage.Dispose();
    }

    [Theory]
    [InlineData(true, 0f, 0, 30, 0)]
    [InlineData(false, 0f, 0, 30, 255)]
    [InlineData(true, 90f, 30, 0, 0)]
    [InlineData(false, 90f, 30, 0, 255)]
    [InlineData(false, 90f, 0, 30, 0)]
    public void A_squeezed_box_shows_at_its_own_size_only_when_it_keeps_it(
        bool keepsSize,
        float rotation,
        int dx,
        int dy,
        int red
    )
    {
        var ui = stage.Root.Add(Canvas.Create("ui", Layer.Default));
        ui.Add(new Node("white").Sized(Screen.Width, Screen.Height)).Add(new Box(Colour.White));
        var squeezed = ui.Add(new Node("squeezed").Sized(100, 100));
        squeezed.Scale = new(1, 0.05f);
        squeezed.Rotation = rotation;
        squeezed.Add(new Box(Colour.Black) { KeepsSize = keepsSize });
        stage.Step();

        using var image = renderer.Snapshot(stage);
        using var picture = SKBitmap.FromImage(image);
        var (x, y) = ((int)Screen.Width / 2 + dx, (int)Screen.Height / 2 + dy);
        Assert.Equal(red, picture.GetPixel(x, y).Red);
    }
}
