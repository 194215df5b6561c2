using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cubby.Engine;

/// <summary>A component, with all that it inherits from the nodes above it.</summary>
readonly record struct Placed<T>(T Component, Placement Placement);

/// <summary>Where and how a node shows on the screen.</summary>
record struct Placement(Matrix3x2 ToWorld, Camera Camera, int Rank, int Order, float Alpha, Rect Clip)
{
    public bool IsGrey { get; set; }
    public bool IsOnCanvas { get; set; }
    public float ClipRadius { get; set; }

    public readonly Matrix3x2 ToScreen =>
        (IsOnCanvas ? ToWorld : ToWorld * Matrix3x2.CreateTranslation(Camera.Shake)) * Camera.WorldToScreenMatrix;
}

/// <summary>
/// The running components of one kind, back to front. Drawing and hit testing share it, so they agree. For drawing,
/// a baked node stands for the graphics below it.
/// </summary>
sealed class DisplayList<T>(bool skipTransparent, bool stopsAtBaked = false)
    where T : Component
{
    readonly List<Placed<T>> found = [];
    readonly List<(int Rank, int Order, int Index)> keys = [];

    // Only graphics can keep their size; a list of colliders is spared the test.
    readonly bool holdsGraphics = typeof(T).IsAssignableTo(typeof(Graphic));

    public int Count => keys.Count;

    public ref readonly Placed<T> this[int position] => ref CollectionsMarshal.AsSpan(found)[keys[position].Index];

    public void Collect(Stage stage)
    {
        found.Clear();
        keys.Clear();
        Visit(stage.Root, new(Matrix3x2.Identity, stage.MainCamera, Layer.Default.Rank, 0, 1, Screen.Rect));
        keys.Sort();
    }

    /// <summary>Collects what is below a node, placed in the node's own space.</summary>
    public void Collect(Node root, Camera camera)
    {
        found.Clear();
        keys.Clear();
        var start = new Placement(Matrix3x2.Identity, camera, Layer.Default.Rank, 0, 1, Screen.Rect);
        var children = root.ChildList;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], start);
        keys.Sort();
    }

    // Every hit test and every picture walks the whole tree, so the walk reads the node's own lists, not their
    // interfaces, and tests each component's kind once. The first taps of a level come while the runtime is still busy
    // compiling the level's own code, so the walk is compiled for speed from its first call rather than waiting for
    // its turn in the slower tiers.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Visit(Node node, Placement placement)
    {
        placement.Alpha *= node.Alpha;
        if (!node.IsActive || (skipTransparent && placement.Alpha <= 0))
            return;

        var above = placement.ToWorld;
        placement.ToWorld = node.LocalToParent * above;
        placement.Camera = node.Camera ?? placement.Camera;
        placement.Order += node.Order;
        placement.IsGrey |= node.IsGrey;
        if (node.Layer is { } layer)
            (placement.Rank, placement.Clip, placement.ClipRadius) = (layer.Rank, Screen.Rect, 0);

        // A node's canvas and mask hold for its own graphics too, whichever order they were added in.
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
                continue;
            if (component is Canvas)
                placement.IsOnCanvas = true;
            else if (component is RectMask mask)
                Clip(mask, ref placement);
        }
        var isBaked = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
                continue;
            if (component is T wanted)
                Take(wanted, placement, node, above);
            isBaked |= stopsAtBaked && component is Baked;
        }
        if (isBaked)
            return;

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], placement);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Take(T wanted, in Placement placement, Node node, in Matrix3x2 above)
    {
        keys.Add((placement.Rank, placement.Order, found.Count));
        var keepsSize = holdsGraphics && Unsafe.As<Graphic>(wanted).KeepsSize;
        found.Add(new(wanted, keepsSize ? placement with { ToWorld = node.UnscaledToParent * above } : placement));
    }

    static void Clip(RectMask mask, ref Placement placement)
    {
        var (area, toScreen) = mask.Area is { } other
            ? (other, AreaToScreen(other, placement))
            : (mask.Node, placement.ToScreen);
        placement.Clip = placement.Clip.Intersect(area.Rect.Transform(toScreen));
        placement.ClipRadius = mask.CornerRadius * MathF.Abs(toScreen.M11);
    }

    // Another node's rectangle, shaken with the world when the mask's node is shaken too.
    static Matrix3x2 AreaToScreen(Node area, Placement placement) =>
        (placement with { ToWorld = area.LocalToWorld, Camera = area.EffectiveCamera }).ToScreen;
}
