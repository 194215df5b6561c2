namespace Cubby.Engine;

/// <summary>Margins inside a rectangle. A single number serves for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Max - new Vector2(Right, Top));
}

/// <summary>A component that may set its own node's size. A layout lets it do so before placing the node.</summary>
public interface ISelfSizing
{
    void Refresh();
}

/// <summary>Tells the layout above how to treat this node.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Leaves the node where it is, as for a background or a badge.</summary>
    public bool IsIgnored { get; set; }

    /// <summary>Its share of the length that the other children of a row or column leave; 0 keeps its own.</summary>
    public float Flex { get; set; }
}

/// <summary>
/// Places its node's active children by their sizes, whatever their scales. It does so in the late pass, and only after
/// something changed, so children can be animated in between.
/// </summary>
public abstract class LayoutGroup : Component, ISelfSizing
{
    readonly List<(Node Node, Vector2 Size)> arranged = [];
    (Rect Rect, Insets Padding, Vector2 Align, Axes Fit, Vector4 Own)? arrangedFor;

    public Insets Padding { get; set; }

    /// <summary>Where the children sit when there is room to spare: one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>The sides of the node that follow the size of its children.</summary>
    public Axes FitToContent { get; set; }

    /// <summary>The size of the children and the padding, as last arranged.</summary>
    public Vector2 PreferredSize { get; private set; }

    private protected List<Node> Items { get; } = [];

    /// <summary>The kind's own settings, packed so that a change is noticed.</summary>
    private protected abstract Vector4 Settings { get; }

    /// <summary>Arranges now, for code that needs the positions in this frame.</summary>
    public void Rebuild()
    {
        arrangedFor = null;
        Refresh();
    }

    /// <summary>Arranges now if anything changed.</summary>
    public void Refresh()
    {
        if (!Enabled)
            return;
        CollectItems();
        if (IsUpToDate())
            return;

        SizeItems(Node.Size - Padding.Total);
        PreferredSize = Measure() + Padding.Total;
        FitToContent.Resize(Node, PreferredSize);
        var area = Padding.Shrink(Node.Rect);
        var size = PreferredSize - Padding.Total;
        var min = area.At(Align) - size * Align;
        Arrange(new(min, min + size));

        arrangedFor = (Node.Rect, Padding, Align, FitToContent, Settings);
        arranged.Clear();
        foreach (var item in Items)
            arranged.Add((item, item.Size));
    }

    protected override void OnEnable() => Refresh();

    protected internal override void OnLateUpdate() => Refresh();

    private protected virtual void SizeItems(Vector2 room) { }

    private protected abstract Vector2 Measure();

    private protected abstract void Arrange(Rect block);

    private protected static void Place(Node item, Vector2 bottomLeft) =>
        item.LocalPosition = bottomLeft + item.Size * item.Pivot;

    internal static void RefreshSize(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
            (node.Components[i] as ISelfSizing)?.Refresh();
    }

    void CollectItems()
    {
        Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.ActiveSelf || child.Get<LayoutElement>() is { IsIgnored: true })
                continue;
            RefreshSize(child);
            Items.Add(child);
        }
    }

    bool IsUpToDate()
    {
        if (arrangedFor != (Node.Rect, Padding, Align, FitToContent, Settings) || arranged.Count != Items.Count)
            return false;
        for (var i = 0; i < Items.Count; i++)
            if (arranged[i] != (Items[i], Items[i].Size))
                return false;
        return true;
    }
}
