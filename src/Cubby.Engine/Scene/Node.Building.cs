namespace Cubby.Engine;

// The chain with which templates are written: each step returns the node itself.
public sealed partial class Node
{
    public Node Named(string name)
    {
        Name = name;
        return this;
    }

    public Node At(float x, float y) => At(new Vector2(x, y));

    public Node At(Vector2 position)
    {
        Position = position;
        return this;
    }

    /// <summary>Places the pivot at an offset from a point of the parent: <c>At(Anchor.TopRight, -20, -20)</c>.</summary>
    public Node At(Vector2 anchor, float x, float y)
    {
        AnchorMin = AnchorMax = anchor;
        return At(x, y);
    }

    /// <summary>Lines one of its own edges or corners up with the parent's same one, plus an offset.</summary>
    public Node Docked(Vector2 anchor, float x = 0, float y = 0) => Pivoted(anchor).At(anchor, x, y);

    public Node Pivoted(Vector2 pivot)
    {
        Pivot = pivot;
        return this;
    }

    public Node Sized(float width, float height)
    {
        Size = new(width, height);
        return this;
    }

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public Node Stretched(float margin = 0) => Stretched(margin, margin, margin, margin);

    public Node Stretched(float left, float top, float right, float bottom)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SizeDelta = -new Vector2(left + right, top + bottom);
        Position = new Vector2(left, bottom) + SizeDelta * Pivot;
        return this;
    }

    /// <summary>Keeps its width, centred, and fills the parent's height less a margin above and below.</summary>
    public Node StretchedTall(float top, float bottom)
    {
        var width = Width;
        (AnchorMin, AnchorMax) = (new(0.5f, 0), new(0.5f, 1));
        SizeDelta = new Vector2(width, -(top + bottom));
        Position = new Vector2(width * (Pivot.X - 0.5f), bottom + SizeDelta.Y * Pivot.Y);
        return this;
    }

    public Node Scaled(float scale) => Scaled(scale, scale);

    public Node Scaled(float x, float y)
    {
        Scale = new(x, y);
        return this;
    }

    public Node Rotated(float degrees)
    {
        Rotation = degrees;
        return this;
    }

    public Node Faded(float alpha)
    {
        Alpha = alpha;
        return this;
    }

    public Node OnLayer(Layer layer, int order = 0)
    {
        Layer = layer;
        return Ordered(order);
    }

    public Node Ordered(int order)
    {
        Order = order;
        return this;
    }

    public Node Hidden(bool hidden = true)
    {
        SetActive(!hidden);
        return this;
    }

    /// <summary>Adds children; a null stands for one that is left out.</summary>
    public Node With(params IEnumerable<Node?> newChildren)
    {
        foreach (var child in newChildren)
            child?.SetParent(this);
        return this;
    }

    public Node With(Component component)
    {
        Add(component);
        return this;
    }

    /// <summary>Keeps this node in a field of the view that builds it.</summary>
    public Node Bind(out Node field) => field = this;

    /// <summary>Keeps this node's component, or the first of its kind below it, in a field.</summary>
    public Node Bind<T>(out T field)
        where T : Component
    {
        field = Require<T>();
        return this;
    }
}
