/*
 * Runs a camera fitter and a highlight mask on a live stage and checks the state they leave on
 * their nodes. xUnit builds a new instance of the class for each test, so each has its own stage,
 * disposed afterwards.
 */
namespace Cubby.Game.Tests;

public sealed class AdaptationTests : IDisposable
{
    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The expected sizes are half the design height in hundreds of pixels: 1280 gives 6.4. They
    /// fit a 9:16 screen, where 1080 x 1280 is too wide for its height, so the width decides: 1080
    /// * 16 / 9 = 1920, hence 9.6.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 6.4f)]
    [InlineData(540, 960, 4.8f)]
    [InlineData(1080, 1280, 9.6f)]
    [InlineData(720, 1600, 8f)]
    public void Cameras_are_fitted_so_that_the_whole_design_screen_is_in_view(int width, int height, float size)
    {
        Camera own = new(),
            below = new();
        var holder = new Node("cameras") { Camera = own }.With(new Node("world") { Camera = below });
        stage.Root.Add(holder.With(new AdaptationCamera2D { DesignWidthPx = width, DesignHeightPx = height }));

        Assert.Equal(size, own.OrthographicSize, 1e-4f);
        Assert.Equal(size, below.OrthographicSize, 1e-4f);
    }

    [Fact]
    public void The_highlight_reuses_its_one_cover_and_moves_its_hole_only_when_told()
    {
        var target = stage.Root.Add(new Node("target").At(100, 200));
        var highlight = new MaskHighLight { Target = target };
        var holder = stage.Root.Add(new Node("guide").With(highlight));
        var cover = holder.FindDeep("guide_mask")!;
        var (box, material) = (cover.Require<Box>(), MaskHighLight.defaultMaterial!);
        Assert.True(cover.IsActive);
        Assert.Equal(new(100, 200), HoleCentre());
        Assert.Equal(new Vector4(100, 200, 0, 0), material.GetVector("_Center"));
        Assert.Equal((true, Colour.Black.WithAlpha(0.8f)), (material.IsOn(box), box.Colour));

        highlight.Enabled = false;
        Assert.False(cover.IsActive);
        Assert.Equal((false, Colour.White.WithAlpha(0.8f)), (material.IsOn(box), box.Colour));
        // The target moves while the highlight is off, so enabling must read its position afresh.
        target.At(300, 400);
        highlight.Enabled = true;
        Assert.Same(cover, holder.FindDeep("guide_mask"));
        Assert.Equal(new(300, 400), HoleCentre());

        // A move while enabled leaves the hole behind until SetShaderParam is called.
        target.At(0, 0);
        Assert.Equal(new(300, 400), HoleCentre());
        highlight.SetShaderParam();
        Assert.Equal(Vector2.Zero, HoleCentre());

        Vector2 HoleCentre() => Assert.Single(cover.Require<Box>().Holes).Area.Center;
    }
}
