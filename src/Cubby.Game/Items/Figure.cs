namespace Cubby.Items;

/// <summary>Brings skeletons, which are drawn in design pixels, into the board's world.</summary>
static class Figure
{
    /// <summary>Adds a skeleton to a node of the world, with its origin on that node.</summary>
    public static Skeleton On(Node parent, string skeleton) =>
        parent.Add(Skeleton.Create(skeleton).Scaled(1 / Screen.PixelsPerUnit)).Require<Skeleton>();

    /// <summary>A skeleton on the stage, as a piece that flies to its goal, in a node of the name that flights know it by.</summary>
    public static Node Flying(string skeleton, Vector2 position, string name)
    {
        var node = Stage.Current.Root.Add(new Node(name).At(position));
        On(node, skeleton);
        return node;
    }
}
