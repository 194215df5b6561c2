namespace Cubby.Resources;

/// <summary>The object pools, by the key of their template. A pool ends with its scene unless it is persistent.</summary>
sealed class PathPool
{
    readonly Dictionary<string, KeyedPool> pools = [];

    public static PathPool Instance => Stage.Current.Service<PathPool>();

    public bool ContainPath(string key) => pools.ContainsKey(key);

    /// <summary>How many pools the scene has; one more in the middle of play means that the preload missed a template.</summary>
    public int Count => pools.Count;

    /// <summary>Makes the pool of a key, unless it has one.</summary>
    public void AddObjectPoolEx(string key, Func<Node> template, int preload = 0, bool persist = false)
    {
        if (ContainPath(key))
            return;
        var node = Stage.Current.Root.Add(new Node(key) { IsPersistent = persist });
        node.Add(new KeyedPool(pools, key, template)).Preload(preload);
    }

    /// <summary>An active copy from the key's pool; null when it has none. <see cref="Pool.Despawn"/> takes it back.</summary>
    public Node? Spawn(string key, Node? parent = null) => pools.GetValueOrDefault(key)?.Spawn(parent);

    sealed class KeyedPool(Dictionary<string, KeyedPool> registry, string key, Func<Node> template) : Pool(template)
    {
        protected override void OnEnable() => registry.TryAdd(key, this);

        protected override void OnDisable() => registry.Remove(key);
    }
}
