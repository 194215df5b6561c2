namespace Cubby.Engine.Tests;

public sealed class PlacementTests : IDisposable
{
    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // A column that fills a parent's height keeps its own width and its margins on any shape of parent.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    [InlineData(1280, 800)]
    public void A_tall_stretch_keeps_its_width_and_margins(float parentWidth, float parentHeight)
    {
        var column = new Node("column").Sized(600, 100).StretchedTall(top: 410, bottom: 10);
        new Node("parent").Sized(parentWidth, parentHeight).With(column);

        var left = column.LocalPosition.X + column.Rect.Min.X;
        var bottom = column.LocalPosition.Y + column.Rect.Min.Y;
        var top = column.LocalPosition.Y + column.Rect.Max.Y;
        Assert.Equal(600, column.Width);
        Assert.Equal(-300, left);
        Assert.Equal(-parentHeight / 2 + 10, bottom);
        Assert.Equal(parentHeight / 2 - 410, top);
    }
}
