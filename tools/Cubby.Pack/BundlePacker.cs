namespace Cubby.Pack;

/// <summary>Packs each folder of content/bundles into an enciphered bundle, and writes their manifest.</summary>
static class BundlePacker
{
    const string Folder = "bundles";

    public static void Pack(PackJob job, GameSettings settings)
    {
        var cipher = new BundleCipher(settings);
        var sources = job.Sources(Folder).ToArray();
        var bundles = sources
            .GroupBy(source => source.Split('/')[1])
            .Select(files => Bundle.Build(files.Key, [.. files.Select(AssetOf)], cipher))
            .ToArray();

        // A file's name holds its hash, so one that exists is up to date.
        foreach (var (info, file) in bundles)
            job.Produce($"{Folder}/{info.File}", [], () => file);
        job.Write(
            $"{Folder}/{BundleManifest.FileName}",
            new BundleManifest([.. bundles.Select(bundle => bundle.Info)]).ToBytes()
        );

        (string, byte[]) AssetOf(string source) => (source.Split('/', 3)[2], File.ReadAllBytes(job.SourcePath(source)));
    }
}
