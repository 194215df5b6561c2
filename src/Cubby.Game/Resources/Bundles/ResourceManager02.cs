namespace Cubby.Resources;

/// <summary>
/// Loads content bundles by name, and assets by resource path: from the bundles when the manifest has them, else from
/// the packaged content. The manifest is read once, at first use, which is after the download at start-up.
/// </summary>
sealed class ResourceManager02 : Singleton<ResourceManager02>
{
    /// <summary>The bundles kept loaded for the whole run, by name.</summary>
    public static readonly Dictionary<string, Bundle> Bundles = new(StringComparer.OrdinalIgnoreCase);

    readonly BundleFolders folders = new(GameSettings.Current);
    readonly BundleManifest packaged = BundleFolders.ReadPackagedManifest();
    readonly BundleManifest manifest;
    readonly CustomBundleLoaderBuilderEx builder;
    readonly Dictionary<string, Bundle> loaded = new(StringComparer.OrdinalIgnoreCase);

    public ResourceManager02()
    {
        manifest = folders.ReadDownloadedManifest() ?? packaged;
        builder = new(folders, BundleFolders.ReadOnly, new BundleCipher(GameSettings.Current));
    }

    public bool IsLoaded(string name) => loaded.ContainsKey(name);

    /// <summary>
    /// Takes one use of each named bundle, which <see cref="UnloadBundle"/> gives back. The result comes in a later frame:
    /// the bundles in the order named, or the exception that stopped one of them, and then none is taken.
    /// </summary>
    public AsyncResult<Bundle[]> LoadBundle(params string[] names)
    {
        Log.Info("aaaaaaaaa=02 " + string.Concat(names));
        var result = new AsyncResult<Bundle[]>();
        Bundle?[] present = [.. names.Select(loaded.GetValueOrDefault)];
        Background.Run(
            _ => Task.FromResult(names.Select((name, index) => present[index] ?? Open(name)).ToArray()),
            opened => result.SetResult([.. opened.Select(TakeUse)]),
            error =>
            {
                Log.Error("ResourceManager02.LoadBundle== Error::" + string.Join("  ", names));
                result.SetException(error);
            }
        );
        return result;
    }

    /// <summary>Gives one use back. The bundle is unloaded with its last.</summary>
    public void UnloadBundle(Bundle bundle)
    {
        if (loaded.GetValueOrDefault(bundle.Name) != bundle || --bundle.Uses > 0)
            return;
        loaded.Remove(bundle.Name);
        bundle.ReleasePictures();
    }

    /// <summary>
    /// A text by its path with its extension ("Configs/House/LocalRoomData.json"), or a picture by its path without
    /// one, perhaps with tags. Null, which the log names, when neither the bundles nor the packaged content have it.
    /// </summary>
    public T? LoadAsset<T>(string path)
        where T : class
    {
        var holder = HolderOf<T>(path);
        var asset =
            holder is null ? FromPackage<T>(path)
            : Peek(holder.Name) is { } bundle ? FromBundle<T>(bundle, path)
            : null;
        if (asset is null)
            Log.Error(
                "ResourceManager02.LoadAsset<T>== Error::"
                    + (holder is null ? $"02 {path}" : $"01 Resources/{AssetFile<T>(path)}")
            );
        return asset;
    }

    /// <summary>An asset as <see cref="LoadAsset"/> finds it, given in a later frame.</summary>
    public AsyncResult<T> LoadAssetAsync<T>(string path)
        where T : class => Later(() => Find<T>(HolderOf<T>(path), path));

    /// <summary>
    /// Assets as <see cref="LoadAsset"/> finds them, given in a later frame: all from the bundles when the manifest maps
    /// every path, else all from the packaged content.
    /// </summary>
    public AsyncResult<T[]> LoadAssetsAsync<T>(params string[] paths)
        where T : class
    {
        var holders = paths.Select(HolderOf<T>).ToArray();
        var isMapped = holders.All(holder => holder is not null);
        return Later(() => paths.Select((path, index) => Find<T>(isMapped ? holders[index] : null, path)).ToArray());
    }

    /// <summary>Whether the content in force holds an asset whose path ends with a resource path, in any case.</summary>
    public bool HasResourceForDtGen(string path)
    {
        var probe = BundleManifest.BundlePath(path);
        return manifest.Assets.Any(asset => asset.EndsWith(probe, StringComparison.OrdinalIgnoreCase));
    }

    Bundle TakeUse(Bundle opened)
    {
        loaded.TryAdd(opened.Name, opened);
        var bundle = loaded[opened.Name];
        bundle.Uses++;
        return bundle;
    }

    BundleInfo? HolderOf<T>(string path) =>
        manifest.Holding(AssetFile<T>(path)) ?? packaged.Holding(AssetFile<T>(path));

    // Pictures are SVG files; their tags say how to draw them.
    static string AssetFile<T>(string path) => typeof(T) == typeof(Picture) ? path.Split(':')[0] + ".svg" : path;

    static T? FromPackage<T>(string path)
        where T : class =>
        typeof(T) == typeof(Picture) ? ResourceManager.LoadSprite(path) as T : Content.ReadText(path) as T;

    static T? FromBundle<T>(Bundle bundle, string path)
        where T : class =>
        typeof(T) == typeof(Picture)
            ? bundle.Picture(path.Insert(path.Split(':')[0].Length, ".svg")) as T
            : bundle.Text(path) as T;

    T Find<T>(BundleInfo? holder, string path)
        where T : class =>
        (holder is null ? FromPackage<T>(path) : FromBundle<T>(Peek(holder.Name)!, path))
        ?? throw new FileNotFoundException($"{typeof(T).Name} {path} is missing.");

    static AsyncResult<TResult> Later<TResult>(Func<TResult> load)
    {
        var result = new AsyncResult<TResult>().OnCompleted(done =>
        {
            if (done.Exception is { } error)
                Log.Error("ResourceManager02.LoadAssetAsync<T>== Error::" + error.Message);
        });
        Background.Current.Post(() =>
        {
            try
            {
                result.SetResult(load());
            }
            catch (Exception error)
            {
                result.SetException(error);
            }
        });
        return result;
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
            return builder.Create(info)();
        }
        catch (Exception error) when (fallback is not null)
        {
            // A damaged download gives way to the copy that came with the game.
            Log.Error($"ResourceManager02.LoadBundle== Error::{name}: {error.Message} The packaged one serves.");
            return builder.CreatePackaged(fallback)();
        }
    }
}
