namespace Cubby.Frame;

/// <summary>A component with one instance: the one on the stage, or else a new one that outlives scene switches.</summary>
abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    static T? instance;

    /// <summary>The name of the node that a new instance is made on.</summary>
    protected virtual string ObjectName => $"(singleton) {typeof(T).FullName}";

    /// <exception cref="InvalidOperationException">The game has quit; see <see cref="InstanceUnlessQuitting"/>.</exception>
    public static T Instance =>
        Exists(instance)
            ? instance
            : InstanceUnlessQuitting
                ?? throw new InvalidOperationException($"The game has quit before {typeof(T).Name} was made.");

    /// <summary>The instance, for code that may run during or after the quit.</summary>
    public static T? InstanceUnlessQuitting
    {
        get
        {
            if (!Stage.Current.IsQuitting)
                return Exists(instance) ? instance : instance = FindOrCreate();
            Log.Warning(
                $"[Singleton] {typeof(T).Name} already destroyed on application quit. Won't create again - returning null."
            );
            return null;
        }
    }

    static T FindOrCreate()
    {
        var found = Stage.Current.Root.GetAllInChildren<T>().Where(component => component.Node.IsActive).ToList();
        if (found.Count > 1)
            Log.Warning($"[Singleton] {typeof(T).Name} should never be more than 1 in scene!");
        if (found.Count > 0)
            return found[0];

        // Known before it joins the stage, since its own hooks may ask for it.
        var made = instance = new T();
        var node = new Node(made.ObjectName) { IsPersistent = true };
        node.Add(made);
        Stage.Current.Root.With(node);
        return made;
    }
}
