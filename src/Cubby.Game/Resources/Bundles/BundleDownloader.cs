namespace Cubby.Resources;

/// <summary>Brings the storable folder up to a server's manifest, which takes effect only once all its bundles are in.</summary>
static class BundleDownloader
{
    /// <param name="progress">Told the share that has arrived, on the main thread.</param>
    /// <param name="done">Told whether the new manifest is now in force.</param>
    public static void Update(string baseUrl, Action<float> progress, Action<bool> done)
    {
        var (settings, background) = (GameSettings.Current, Background.Current);
        var folders = new BundleFolders(settings);
        var step = "BundleManifest";
        Background.Run(
            Fetch,
            done,
            error =>
            {
                Log.Warning($"Downloads {step} failure.Error:{error.Message}");
                done(false);
            }
        );

        async Task<bool> Fetch(CancellationToken stopping)
        {
            var manifest = await Web.Get(UrlOf(BundleManifest.FileName), settings.ManifestTimeout, stopping);
            var missing = BundleManifest.Parse(manifest).Bundles.Where(bundle => !folders.Has(bundle)).ToArray();
            folders.StageManifest(manifest);
            step = "Bundles";

            var (arrived, total) = (0L, Math.Max(1, missing.Sum(bundle => bundle.Size)));
            foreach (var bundle in missing)
            {
                folders.Store(bundle, await Web.Get(UrlOf(bundle.File), settings.DownloadTimeout, stopping));
                var share = (float)(arrived += bundle.Size) / total;
                background.Post(() => progress(share));
            }
            folders.CommitManifest();
            return true;
        }

        string UrlOf(string file) => $"{baseUrl.TrimEnd('/')}/{file}";
    }
}
