using System.Diagnostics.CodeAnalysis;

namespace Cubby.Engine;

/// <summary>A behaviour on a node. An error in a hook is logged, and the frame goes on.</summary>
public abstract class Component
{
    Node? node;
    bool isCreated;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    /// <summary>This component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncEnabled();
        }
    } = true;

    /// <summary>Enabled, and on an active node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }
    internal Hooks Enrolled { get; set; }

    /// <summary>Counts the times its node went inactive, which ends its routines.</summary>
    internal int Spell { get; private set; }

    public static bool Exists([NotNullWhen(true)] Component? component) => component is { IsDestroyed: false };

    /// <summary>Runs a routine up to its first wait, then on over the frames, until the node goes inactive.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Stage.Current.Routines.Start(this, steps);

    /// <summary>Takes just this component off its node, at once.</summary>
    public void Remove()
    {
        Enabled = false;
        End();
        node?.Remove(this);
    }

    /// <summary>On joining a node, loose or not: the place to build the parts that a template is made of.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Once, when the node is first active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first update; all new components have this before any of them updates.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnEndOfFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is on {node.Path} already.");
        node = owner;
        OnAttach();
    }

    internal void Create()
    {
        if (isCreated || IsDestroyed || !Node.IsActive)
            return;
        isCreated = true;
        Invoke(static self => self.OnCreate());
    }

    internal void SyncEnabled()
    {
        if (node is { IsActive: false })
            Spell++;
        var running = isCreated && Enabled && !IsDestroyed && node is { IsActive: true };
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            Stage.Current.Schedule.Enrol(this);
        Invoke(running ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        if (isCreated)
            Invoke(static self => self.OnDestroy());
    }

    internal void Invoke(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
