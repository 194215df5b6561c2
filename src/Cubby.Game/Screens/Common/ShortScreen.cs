namespace Cubby.Screens;

/// <summary>
/// Fits a tall window to a screen shorter than the design's, as at 2:3, so that its top and its buttons stay on it: the
/// window shrinks by the share of the design's height that the screen has, and its place with it. On a screen of the
/// design's height or a taller one it keeps its size and place.
/// </summary>
static class ShortScreen
{
    public static float Scale => MathF.Min(1, Screen.Height / Screen.DesignHeight);

    /// <summary>
    /// The same share for what a page holds under its title bar, which keeps its height on any screen: the room left
    /// under the bar over the room that the design leaves there.
    /// </summary>
    public static float PageScale =>
        MathF.Min(1, (Screen.Height - Kit.PageBarHeight) / (Screen.DesignHeight - Kit.PageBarHeight));

    /// <summary>Places the node at a height of the design's screen, shrunk with a shorter screen.</summary>
    public static Node FittedAt(this Node node, float y) => node.At(0, y * Scale).Scaled(Scale);

    /// <summary>Shrinks what a page holds, about the middle of the room under its bar, with a shorter screen.</summary>
    public static Node FittedUnderBar(this Node node) => node.Scaled(PageScale);

    /// <summary>
    /// Shrinks a layer over the whole screen, about its middle, with a shorter screen, while its edges stay on the
    /// screen's: what it holds keeps the design's places in the layer's own units, and it still covers every point.
    /// </summary>
    public static Node FittedOver(this Node node)
    {
        var grown = Screen.Size * (1 / Scale - 1) / 2;
        return node.Stretched(-grown.X, -grown.Y, -grown.X, -grown.Y).Scaled(Scale);
    }
}
