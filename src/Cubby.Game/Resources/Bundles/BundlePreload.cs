namespace Cubby.Resources;

/// <summary>Holds the bundles of one view for as long as it shows them.</summary>
sealed class BundlePreload
{
    readonly Dictionary<string, Bundle> _bundles = new(StringComparer.OrdinalIgnoreCase);
    int unloads;

    /// <summary>
    /// The task, for the view to run, that loads the named bundles, keeps them and then calls <paramref name="cbFun"/>.
    /// A load that fails is logged and calls nothing; one that ends after <see cref="UnloadBundle"/>, or after its view,
    /// lets its bundles go at once.
    /// </summary>
    public IEnumerable<Wait> LoadBundle(string[] names, Action cbFun)
    {
        var unloadsAtStart = unloads;
        var isKept = false;
        // Kept or let go as soon as they come, since the view may have stopped running the task by then.
        var result = ResourceManager02
            .Instance.LoadBundle(names)
            .OnCompleted(done =>
            {
                foreach (var bundle in done.Result ?? [])
                {
                    if (unloads != unloadsAtStart || !_bundles.TryAdd(bundle.Name, bundle))
                        ResourceManager02.Instance.UnloadBundle(bundle);
                }
                isKept = done.Result is not null && unloads == unloadsAtStart;
            });
        while (!result.IsDone)
            yield return Wait.NextFrame;
        if (result.Exception is { } error)
            Log.Warning($"Loads failure.Error:{error}");
        else if (isKept && unloads == unloadsAtStart)
            cbFun();
    }

    public void UnloadBundle()
    {
        unloads++;
        foreach (var bundle in _bundles.Values)
            ResourceManager02.Instance.UnloadBundle(bundle);
        _bundles.Clear();
    }
}
