namespace Cubby.Screens;

/// <summary>
/// Fits a tall window to a screen shorter than the design's, as at 2:3, so that its top and its buttons stay on it: the
/// window shrinks by the share of the design's height that the screen has, and its place with it. On a screen of the
/// design's height or a taller one it keeps its size and place.
/// </summary>
static class ShortScreen
{
    public static float Scale => MathF.Min(1, Screen.Height / Screen.DesignHeight);

    /// <summary>Places the node at a height of the design's screen, shrunk with a shorter screen.</summary>
    public static Node FittedAt(this Node node, float y) => node.At(0, y * Scale).Scaled(Scale);
}
