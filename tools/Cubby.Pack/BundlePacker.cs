namespace Cubby.Pack;

/// <summary>What goes into one bundle, by resource path.</summary>
sealed record BundleSource(string Name, IReadOnlyList<(string Path, byte[] Bytes)> Assets);

/// <summary>Enciphers the bundles, and writes their manifest.</summary>
static class BundlePacker
{
    public static void Pack(PackJob job, GameSettings settings, IEnumerable<BundleSource> sources)
    {
        var cipher = new BundleCipher(settings);
        var bundles = sources.Select(source => Bundle.Build(source.Name, source.Assets, cipher)).ToArray();
        foreach (var (info, file) in bundles)
            job.Write($"bundles/{info.File}", file);
        job.Write(
            $"bundles/{BundleManifest.FileName}",
            new BundleManifest([.. bundles.Select(bundle => bundle.Info)]).ToBytes()
        );
    }
}
