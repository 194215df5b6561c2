namespace Cubby.Resources;

/// <summary>
/// Loads content bundles by name, and assets by resource path: from the bundles when the manifest has them, else from
/// the packaged content. The manifest is read once, at first use, which is after the download at start-up.
/// </summary>
sealed class ResourceManager02 : Singleton<ResourceManager02>
{
    readonly BundleFolders folders = new(GameSettings.Current);
    readonly BundleCipher cipher = new(GameSettings.Current);
    readonly BundleManifest packaged = BundleFolders.ReadPackagedManifest();
    readonly BundleManifest manifest;
    readonly Dictionary<string, Bundle> loaded = new(StringComparer.OrdinalIgnoreCase);

    public ResourceManager02() => manifest = folders.ReadDownloadedManifest() ?? packaged;

    public bool IsLoaded(string name) => loaded.ContainsKey(name);

    /// <summary>Takes one use of a bundle, and always answers, in a later frame, whether that worked.</summary>
    public void LoadBundle(string name, Action<bool> done)
    {
        Log.Info("aaaaaaaaa=02 " + name);
        var present = loaded.GetValueOrDefault(name);
        Background.Run(
            _ => Task.FromResult(present ?? Open(name)),
            bundle =>
            {
                loaded.TryAdd(name, bundle);
                loaded[name].Uses++;
                done(true);
            },
            error =>
            {
                Log.Error($"ResourceManager02.LoadBundle== Error::{name}: {error.Message}");
                done(false);
            }
        );
    }

    /// <summary>Gives one use back. The bundle is unloaded with its last.</summary>
    public void UnloadBundle(string name)
    {
        if (!loaded.TryGetValue(name, out var bundle) || --bundle.Uses > 0)
            return;
        loaded.Remove(name);
        bundle.ReleasePictures();
    }

    /// <summary>A text by its path with its extension: "Configs/House/LocalRoomData.json".</summary>
    public string? LoadText(string path) => LoadAsset(path, bundle => bundle.Text(path), () => Content.ReadText(path));

    /// <summary>A picture by its path without extension, perhaps with tags.</summary>
    public Picture? LoadSprite(string name)
    {
        var path = name.Split(':')[0];
        return LoadAsset(
            path + ".svg",
            bundle => bundle.Picture(name.Insert(path.Length, ".svg")),
            () => ResourceManager.LoadSprite(name)
        );
    }

    /// <summary>Whether the content at a resource path has come with the game or been downloaded.</summary>
    public bool HasResourceForDtGen(string path) => manifest.Holding(path) is not null;

    T? LoadAsset<T>(string path, Func<Bundle, T?> fromBundle, Func<T?> fromPackage)
        where T : class
    {
        var holder = manifest.Holding(path) ?? packaged.Holding(path);
        var asset =
            holder is null ? fromPackage()
            : Peek(holder.Name) is { } bundle ? fromBundle(bundle)
            : null;
        if (asset is null)
            Log.Error(
                "ResourceManager02.LoadAsset<T>== Error::" + (holder is null ? $"02 {path}" : $"01 Resources/{path}")
            );
        return asset;
    }

    // An asset of a bundle that nobody holds is still served, by opening the bundle just for it.
    Bundle? Peek(string name)
    {
        var bundle = loaded.GetValueOrDefault(name);
        if (bundle is null)
            Stage.Guard(() => bundle = Open(name));
        return bundle;
    }

    Bundle Open(string name)
    {
        var fallback = packaged.Named(name);
        var info =
            manifest.Named(name) ?? fallback ?? throw new FileNotFoundException("The manifest has no such bundle.");
        try
        {
            return new(info, folders.Read(info), cipher);
        }
        catch (Exception error) when (fallback is not null)
        {
            Log.Error($"ResourceManager02.LoadBundle== Error::{name}: {error.Message} The packaged one serves.");
            return new(fallback, BundleFolders.ReadPackaged(fallback.File), cipher);
        }
    }
}
