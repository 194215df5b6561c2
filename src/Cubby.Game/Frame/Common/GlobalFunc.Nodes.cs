namespace Cubby.Frame;

// Switching nodes on and off, moving one coordinate, and building empty nodes and widgets.
static partial class GlobalFunc
{
    /// <summary>Switches a node on or off only when it is not so already, so that it hears of no change otherwise.</summary>
    public static void CheckAndSetActivite(Node? node, bool show)
    {
        if (node is not null && node.ActiveSelf != show)
            node.SetActive(show);
    }

    public static void SetLocalPositionX(Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalPositionY(Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    public static void SetPositionX(Node node, float x) => node.WorldPosition = node.WorldPosition with { X = x };

    public static void SetPositionY(Node node, float y) => node.WorldPosition = node.WorldPosition with { Y = y };

    /// <summary>Turns a node to a number of degrees.</summary>
    public static void SetRotation(Node node, float z) => node.Rotation = z;

    /// <summary>
    /// Moves a widget under a parent, keeping its local placement. A template gives it the template's size and place;
    /// without one its scale goes back to 1.
    /// </summary>
    public static void SetParentTrans(Node widget, Node parent, Node? template = null)
    {
        widget.SetParent(parent);
        if (template is null)
        {
            widget.Scale = Vector2.One;
            return;
        }
        widget.SizeDelta = template.SizeDelta;
        widget.Position = template.Position;
        widget.Scale = template.Scale;
    }

    /// <summary>A new empty widget under a parent, at its centre, at scale 1.</summary>
    public static Node CreateRectNode(Node parent, string name) => parent.Add(new Node(name));

    /// <summary>A new empty node on a layer under a parent, at its centre, at scale 1.</summary>
    public static Node CreateTransform(Node parent, string name, Layer layer) =>
        parent.Add(new Node(name).OnLayer(layer));

    /// <summary>A new node with a sprite on a layer under a parent.</summary>
    public static Sprite CreateSprite2D(Node parent, string name, Layer layer) =>
        TryComponent<Sprite>(CreateTransform(parent, name, layer));

    /// <summary>A new widget with an image under a parent.</summary>
    public static Image CreateImage(Node parent, string name) => TryComponent<Image>(CreateRectNode(parent, name));

    /// <summary>The direct children of a node, in their order.</summary>
    public static Node[] GetOneLayerTransform(Node node) => [.. node.Children];

    /// <summary>The node's component of a kind, added when it has none.</summary>
    public static T TryComponent<T>(Node node)
        where T : Component, new() => node.Get<T>() ?? node.Add<T>();
}
