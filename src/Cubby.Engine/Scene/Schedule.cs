/*
 * Finds by reflection which hooks a component's class overrides, and keeps a member list for each
 * repeating hook. Enrol fills the lists; a component leaves one when that list's pass finds it not
 * running. One with a first-frame hook also queues for StartNewComponents, and its other hooks are
 * held back until that has reached it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cubby.Engine;

[Flags]
enum Hooks
{
    None = 0,
    FirstFrame = 1,
    Update = 2,
    LateUpdate = 4,
    EndOfFrame = 8,
}

/// <summary>Calls the per-frame hooks, on just the running components that override them, in the order they joined.</summary>
sealed class Schedule
{
    static readonly ConcurrentDictionary<Type, Hooks> HooksByType = new();

    readonly List<Component> starting = [];
    readonly Pass[] passes =
    [
        new(Hooks.Update, static component => component.OnUpdate()),
        new(Hooks.LateUpdate, static component => component.OnLateUpdate()),
        new(Hooks.EndOfFrame, static component => component.OnEndOfFrame()),
    ];

    public void Enrol(Component component)
    {
        var hooks = HooksByType.GetOrAdd(component.GetType(), FindHooks);
        if ((hooks & Hooks.FirstFrame) == 0)
            component.HasStarted = true;
        else if (!component.HasStarted)
            starting.Add(component);

        // Enrolled holds the lists it is already in, so enrolling again adds no duplicate: hooks 6
        // with Enrolled 2 leaves 4, the late pass alone.
        foreach (var pass in passes)
            if ((hooks & ~component.Enrolled & pass.Hook) != 0)
                pass.Members.Add(component);
        component.Enrolled = hooks;
    }

    public void StartNewComponents()
    {
        // The count is read anew each turn, so components that enrol during a first-frame hook
        // start in this same call.
        for (var i = 0; i < starting.Count; i++)
        {
            // One that isn't running is dropped unstarted, so a later Enrol can queue it again.
            if (starting[i] is not { IsRunning: true, HasStarted: false } component)
                continue;
            component.HasStarted = true;
            component.Invoke(static self => self.OnFirstFrame());
        }
        starting.Clear();
    }

    public void Run(Hooks hook)
    {
        foreach (var pass in passes)
            if (pass.Hook == hook)
                pass.Run();
    }

    /// <summary>
    /// Method names are built from the enum's names, so a hook and its method must be renamed
    /// together.
    /// </summary>
    static Hooks FindHooks(Type type) =>
        Enum.GetValues<Hooks>()
            .Where(hook => Overrides(type, $"On{hook}"))
            .Aggregate(Hooks.None, (all, hook) => all | hook);

    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, []) is { } found
        && found.DeclaringType != typeof(Component);

    sealed record Pass(Hooks Hook, Action<Component> Call)
    {
        public List<Component> Members { get; } = [];

        // Those that join during the pass wait for the next frame; those that stopped are dropped on the way.
        public void Run()
        {
            var (count, kept) = (Members.Count, 0);
            for (var i = 0; i < count; i++)
            {
                var component = Members[i];
                if (!component.IsRunning)
                {
                    // Without this, Enrol would take it for a member still and not add it back.
                    component.Enrolled &= ~Hook;
                    continue;
                }
                Members[kept++] = component;
                if (component.HasStarted)
                    component.Invoke(Call);
            }
            // With 5 members of which 2 stopped, kept is 3 and two slots go; any that joined
            // meanwhile move down behind the rest.
            Members.RemoveRange(kept, count - kept);
        }
    }
}
