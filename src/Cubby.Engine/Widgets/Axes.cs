/*
 * Names the sides of a rectangle as flags, and sets a node's size on the chosen sides while
 * leaving the other as it is.
 */
namespace Cubby.Engine;

/// <summary>Which sides of a rectangle something applies to.</summary>
[Flags]
public enum Axes
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

static class AxesExtensions
{
    public static bool Has(this Axes axes, Axes side) => (axes & side) != 0;

    public static void Resize(this Axes axes, Node node, Vector2 size)
    {
        if (axes.Has(Axes.Width))
            node.Width = size.X;
        if (axes.Has(Axes.Height))
            node.Height = size.Y;
    }
}
