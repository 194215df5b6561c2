/*
 * Tests how an SVG source becomes a picture: tags in its name, cutting to visible pixels, reuse of
 * rasters, symmetry under turns, unknown paint and fitting to a rectangle. Most tests build the
 * picture from a short inline source and need no stage.
 */
using SkiaSharp;

namespace Cubby.Engine.Tests;

public sealed class PictureTests
{
    /// <summary>
    /// The first square is left out at stage 2 and the second appears only at 2 or 3, so one colour
    /// covers the picture at either stage. data-tone is the tone used when the name gives none.
    /// </summary>
    const string Source = """
        <svg viewBox="0 0 10 10" data-tone="wood">
          <rect width="10" height="10" fill="$main" data-unless="2"/>
          <rect width="10" height="10" fill="$blue.dark" data-if="2 3"/>
        </svg>
        """;

    [Theory]
    [InlineData("box", "#d58f49")]
    [InlineData("box:red", "#f4484e")]
    [InlineData("box:red:2", "#1762b8")]
    public void Tags_choose_the_tone_and_the_stage(string name, string expected)
    {
        using var bitmap = SKBitmap.FromImage(Picture.FromSvg(name, Source).Rasterise(3, exact: true));
        // Scale 3 makes the 10 units 30 pixels wide, and (15, 15) is the middle.
        Assert.Equal((30, SKColor.Parse(expected)), (bitmap.Width, bitmap.GetPixel(15, 15)));
    }

    // Copied upright, a picture copies only the box of its pixels that show, at their place in the whole picture.
    [Theory]
    [InlineData("""<rect x="3" y="2" width="4" height="5" fill="#f00"/>""", 3, 2, 4, 5)]
    [InlineData("""<rect width="10" height="10" fill="#f00"/>""", 0, 0, 10, 10)]
    [InlineData(
        """<rect x="9" y="0" width="1" height="1" fill="#f00"/><rect x="0" y="9" width="1" height="1" fill="#f00"/>""",
        0,
        0,
        10,
        10
    )]
    [InlineData("""<rect width="10" height="10" fill="#f00" opacity="0"/>""", 0, 0, 0, 0)]
    public void An_upright_picture_is_cut_to_what_shows(string shapes, int left, int top, int width, int height)
    {
        var raster = Picture.FromSvg("cut", $"""<svg viewBox="0 0 10 10">{shapes}</svg>""").RasterAt(1, exact: true);
        var (shown, offset) = raster.Shown(raster.Image);
        // With nothing visible the cut image is null and counts as 0 by 0. Two lone pixels in
        // opposite corners still need the whole 10 by 10 box.
        Assert.Equal((left, top, width, height), (offset.X, offset.Y, shown?.Width ?? 0, shown?.Height ?? 0));
        if (shown is null)
            return;

        using var whole = SKBitmap.FromImage(raster.Image);
        using var cut = SKBitmap.FromImage(shown);
        // Pixel (0, 0) of the cut must equal (left, top) of the whole, which is (3, 2) in the
        // first case.
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            Assert.Equal(whole.GetPixel(left + x, top + y), cut.GetPixel(x, y));
    }

    [Fact]
    public void A_growing_picture_is_not_rasterised_in_every_frame()
    {
        var picture = Picture.FromSvg("box", Source);
        // Asks for 50 scales, from 0.50 to 0.99. At most three different rasters may come back, so
        // neighbouring scales have to share one.
        var rasters = Enumerable.Range(50, 50).Select(percent => picture.Rasterise(percent / 100f)).Distinct();
        Assert.InRange(rasters.Count(), 1, 3);
    }

    /// <summary>
    /// The period is the smallest turn in degrees that leaves the shape as it was, with 0 for a
    /// circle, which any turn leaves alone. The third shape is centred on (50, 50), so half a turn
    /// restores it; the last is centred on (25, 45) and needs a full one.
    /// </summary>
    [Theory]
    [InlineData("""<circle cx="50" cy="50" r="40" fill="#fff"/>""", 0)]
    [InlineData("""<path d="M50 5L58 50L50 95L42 50ZM5 50L50 42L95 50L50 58Z" fill="#fff"/>""", 90)]
    [InlineData("""<rect x="20" y="45" width="60" height="10" fill="#fff"/>""", 180)]
    [InlineData("""<rect x="10" y="10" width="30" height="70" fill="#fff"/>""", 360)]
    public void A_turn_that_changes_nothing_is_found(string shape, float period) =>
        Assert.Equal(period, Picture.FromSvg("shape", $"""<svg viewBox="0 0 100 100">{shape}</svg>""").TurnPeriod);

    [Fact]
    public void Paint_that_is_not_there_is_an_error() =>
        Assert.Throws<InvalidDataException>(() =>
            Picture.FromSvg("box", """<svg viewBox="0 0 9 9"><rect fill="url(#g-plaid)"/></svg>""").Rasterise(1)
        );

    // A square picture in a rectangle twice as wide as it is high.
    [Theory]
    [InlineData(ImageFit.Contain, 20, 20)]
    [InlineData(ImageFit.Stretch, 40, 20)]
    [InlineData(ImageFit.Cover, 40, 40)]
    public void A_picture_is_contained_stretched_or_made_to_cover_its_rectangle(ImageFit fit, float width, float height)
    {
        var image = new Image { Picture = Picture.FromSvg("box", Source), Fit = fit };
        _ = new Node("box").Sized(40, 20).With(image);
        // The source is 10 by 10 and the rectangle 40 by 20. Contain takes the smaller scale, 2,
        // and gives 20 by 20; Cover takes the larger, 4, and gives 40 by 40, beyond the node's
        // height. The bounds stay centred on the node in each case.
        Assert.Equal(Rect.Around(default, new(width, height)), image.Bounds);
    }
}
