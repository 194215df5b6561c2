namespace Cubby.Resources;

/// <summary>Holds the bundles of one view for as long as it shows them.</summary>
sealed class BundlePreload
{
    readonly List<string> held = [];
    int unloads;

    /// <summary>Loads a bundle and answers whether that worked, unless the holder has been unloaded meanwhile.</summary>
    public void LoadBundle(string name, Action<bool> done)
    {
        var unloadsAtStart = unloads;
        ResourceManager02.Instance.LoadBundle(
            name,
            isLoaded =>
            {
                var isWanted = unloads == unloadsAtStart;
                if (isLoaded && isWanted)
                    held.Add(name);
                else if (isLoaded)
                    ResourceManager02.Instance.UnloadBundle(name);
                if (isWanted)
                    done(isLoaded);
            }
        );
    }

    public void UnloadBundle()
    {
        unloads++;
        held.ForEach(ResourceManager02.Instance.UnloadBundle);
        held.Clear();
    }
}
