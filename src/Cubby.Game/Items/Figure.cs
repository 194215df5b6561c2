namespace Cubby.Items;

/// <summary>Brings skeletons, which are drawn in design pixels, into the board's world.</summary>
static class Figure
{
    /// <summary>Adds a skeleton to a node of the world, with its origin on that node.</summary>
    public static Skeleton On(Node parent, string skeleton) =>
        parent.Add(Skeleton.Create(skeleton).Scaled(1 / Screen.PixelsPerUnit)).Require<Skeleton>();
}
