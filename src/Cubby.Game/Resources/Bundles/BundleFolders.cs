namespace Cubby.Resources;

/// <summary>Where bundles lie: downloaded ones in the data folder, and the packaged ones among the content.</summary>
sealed class BundleFolders(GameSettings settings)
{
    const string ReadOnlyFolder = "bundles/";

    readonly string storable = Path.Combine(settings.DataFolder, "Bundles");

    string LiveManifest => Path.Combine(storable, BundleManifest.FileName);
    string StagedManifest => LiveManifest + ".bak";

    public static BundleManifest ReadPackagedManifest() => BundleManifest.Parse(ReadPackaged(BundleManifest.FileName));

    public static byte[] ReadPackaged(string file) =>
        Content.ReadBytes(ReadOnlyFolder + file)
        ?? throw new FileNotFoundException($"The bundle file {file} is missing.");

    /// <summary>The downloaded manifest; null when there is none, or none that can be read.</summary>
    public BundleManifest? ReadDownloadedManifest()
    {
        Log.Info("houseGame ManifestFile check " + LiveManifest);
        Log.Info("houseGame ManifestFile dir " + (File.Exists(LiveManifest) ? storable : ReadOnlyFolder));
        try
        {
            return File.Exists(LiveManifest) ? BundleManifest.Parse(File.ReadAllBytes(LiveManifest)) : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Error($"{LiveManifest}: {error.Message}");
            return null;
        }
    }

    public byte[] Read(BundleInfo bundle) =>
        File.Exists(PathOf(bundle)) ? File.ReadAllBytes(PathOf(bundle)) : ReadPackaged(bundle.File);

    /// <summary>Whether an undamaged copy is at hand.</summary>
    public bool Has(BundleInfo bundle) =>
        (File.Exists(PathOf(bundle)) || Content.Exists(ReadOnlyFolder + bundle.File))
        && BundleInfo.HashOf(Read(bundle)) == bundle.Hash;

    public void Store(BundleInfo bundle, byte[] file) => SafeFiles.Write(PathOf(bundle), bundle.Verify(file));

    public void StageManifest(byte[] manifest) => SafeFiles.Write(StagedManifest, manifest);

    public void CommitManifest() => SafeFiles.Write(LiveManifest, File.ReadAllBytes(StagedManifest));

    string PathOf(BundleInfo bundle) => SafeFiles.PathWithin(storable, bundle.File);
}
