using SkiaSharp;

namespace Cubby.Engine.Tests;

/// <summary>
/// A picture that keeps to the screen's axes, turned by quarters or mirrored, is copied from a turned raster; it must
/// show each of its quarters where a picture turned while it is drawn shows them.
/// </summary>
public sealed class TurnedPictureTests : IDisposable
{
    // Red, green, blue and yellow quarters, from the top left in reading order.
    const string Quarters = """
        <svg viewBox="0 0 100 100">
          <rect width="50" height="50" fill="#f00"/>
          <rect x="50" width="50" height="50" fill="#0f0"/>
          <rect y="50" width="50" height="50" fill="#00f"/>
          <rect x="50" y="50" width="50" height="50" fill="#ff0"/>
        </svg>
        """;

    readonly Stage stage = new();
    readonly Renderer renderer = new();

    public void Dispose()
    {
        renderer.Dispose();
        stage.Dispose();
    }

    [Theory]
    [InlineData(90, 1, 1)]
    [InlineData(180, 1, 1)]
    [InlineData(270, 1, 1)]
    [InlineData(-90, 1, 1)]
    [InlineData(0, -1, 1)]
    [InlineData(0, 1, -1)]
    [InlineData(90, -1, 1)]
    [InlineData(270, 1.5f, 0.5f)]
    public void A_picture_turned_by_quarters_shows_as_one_turned_while_drawn(float degrees, float x, float y) =>
        Assert.Equal(ColoursOfQuarters(degrees + 0.5f, x, y), ColoursOfQuarters(degrees, x, y));

    // The colours round the middle of the screen, from the top left in reading order.
    SKColor[] ColoursOfQuarters(float degrees, float scaleX, float scaleY)
    {
        var sprite = stage.Root.Add(
            new Node("quarters").With(new Sprite { Picture = Picture.FromSvg("quarters", Quarters) })
        );
        sprite.Rotated(degrees).Scaled(scaleX, scaleY);
        stage.Step();
        using var image = renderer.Snapshot(stage);
        using var bitmap = SKBitmap.FromImage(image);
        sprite.Destroy();
        var (middleX, middleY) = ((int)Screen.Width / 2, (int)Screen.Height / 2);
        return
        [
            .. from dy in (int[])[-12, 12]
            from dx in (int[])[-12, 12]
            select bitmap.GetPixel(middleX + dx, middleY + dy),
        ];
    }
}
