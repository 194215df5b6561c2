using System.Diagnostics.CodeAnalysis;

namespace Cubby.Engine;

/// <summary>
/// One thing in the scene tree. A new node is loose: it and its components come alive when it joins a living parent or
/// the stage, so a template can be built and set up first.
/// </summary>
public sealed partial class Node(string name = "")
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isStageRoot;

    public string Name { get; set; } = name;
    public string? Tag { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    // The same two lists for the engine's walks of the whole tree, which read them without an interface call a node.
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>This node's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>On the stage, with its own switch and all its ancestors' on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True from the end of the frame in which it was destroyed. Its fields stay readable.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>A top-level node with this set outlives a change of scene.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>Raised when a child is added, removed, moved in the order, or switched on or off.</summary>
    public event Action? ChildrenChanged;

    /// <summary>Later siblings are drawn in front. Values out of range mean first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.ChildrenChanged?.Invoke();
        }
    }

    public string Path => Parent is null or { isStageRoot: true } ? Name : $"{Parent.Path}/{Name}";

    internal static Node CreateStageRoot() => new("Stage") { isStageRoot = true, IsActive = true };

    public static bool Exists([NotNullWhen(true)] Node? node) => node is { IsDestroyed: false };

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Adds a child, which keeps its local placement, and returns the child.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds a component and returns it. On an active node it is created and enabled at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Create();
        component.SyncEnabled();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Moves this node under another; null makes it loose.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} can't become its own descendant.");

        var world = keepWorldPlacement ? LocalToWorld : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPlacement)
            PlaceInWorld(world);
        parent?.ChildrenChanged?.Invoke();
        if (parent is { IsDestroyed: true })
            DestroyNow();
        else
            SyncActive();
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        Parent?.ChildrenChanged?.Invoke();
        SyncActive();
    }

    /// <summary>Destroys this node and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.Current.DestroyLater(this);

    /// <summary>Switches the children off at once, so that layouts skip them, and destroys them.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.SetActive(false);
            child.Destroy();
        }
    }

    public override string ToString() => Path;

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        var doomed = SelfAndDescendants().ToArray();
        foreach (var node in doomed)
            node.IsActive = false;
        var theirComponents = doomed.SelectMany(node => node.components).ToArray();
        foreach (var component in theirComponents)
            component.SyncEnabled();
        foreach (var node in doomed)
            node.IsDestroyed = true;
        foreach (var component in theirComponents)
            component.End();
        Detach();
    }

    internal void Remove(Component component) => components.Remove(component);

    void Detach()
    {
        var former = Parent;
        Parent = null;
        former?.children.Remove(this);
        former?.ChildrenChanged?.Invoke();
    }

    // All components of a subtree are created before any is enabled, so that they can find one another ready.
    void SyncActive()
    {
        var touched = Stage.Current.Scratch;
        var start = touched.Count;
        Spread(touched);
        var end = touched.Count;
        for (var i = start; i < end; i++)
            touched[i].Create();
        for (var i = start; i < end; i++)
            touched[i].SyncEnabled();
        touched.RemoveRange(start, end - start);
    }

    void Spread(List<Component> touched)
    {
        var active = ActiveSelf && !IsDestroyed && Parent is { IsActive: true };
        if (active == IsActive || isStageRoot)
            return;
        IsActive = active;
        touched.AddRange(components);
        foreach (var child in children)
            child.Spread(touched);
    }
}
