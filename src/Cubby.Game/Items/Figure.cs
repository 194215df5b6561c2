namespace Cubby.Items;

/// <summary>Brings skeletons, which are drawn in design pixels, into the board's world.</summary>
static class Figure
{
    /// <summary>Adds a skeleton to a node of the world, with its origin on that node.</summary>
    public static Skeleton On(Node parent, string skeleton) =>
        parent.Add(Skeleton.Create(skeleton).Scaled(1 / Screen.PixelsPerUnit)).Require<Skeleton>();

    /// <summary>
    /// A piece that flies to its goal: a node on the stage of the name that flights know it by, which twinkles on its way
    /// by the effect of that name.
    /// </summary>
    public static Node Flier(string name, Vector2 position) => Stage.Current.Root.Add(Effect.Create(name).At(position));

    /// <summary>A skeleton as such a piece; one that trails an effect of its own does without the twinkle.</summary>
    public static Node Flying(string skeleton, Vector2 position, string name, bool twinkles = true)
    {
        var node = twinkles ? Flier(name, position) : Stage.Current.Root.Add(new Node(name).At(position));
        On(node, skeleton);
        return node;
    }
}
