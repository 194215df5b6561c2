namespace Cubby.Resources;

/// <summary>Where bundles lie: downloaded ones in the data folder, and the packaged ones among the content.</summary>
sealed class BundleFolders(GameSettings settings)
{
    /// <summary>The packaged content's folder of bundles, which always holds a manifest and the base bundles.</summary>
    public const string ReadOnly = "bundles/";

    /// <summary>The data folder's, where downloads are stored.</summary>
    public string Storable { get; } = Path.Combine(settings.DataFolder, "Bundles");

    string LiveManifest => Path.Combine(Storable, BundleManifest.FileName);
    string StagedManifest => LiveManifest + ".bak";

    public static BundleManifest ReadPackagedManifest() => BundleManifest.Parse(ReadPackaged(BundleManifest.FileName));

    public static byte[] ReadPackaged(string file) =>
        Content.ReadBytes(ReadOnly + file) ?? throw new FileNotFoundException($"The bundle file {file} is missing.");

    /// <summary>The downloaded manifest; null when there is none, or none that can be read.</summary>
    public BundleManifest? ReadDownloadedManifest()
    {
        Log.Info("houseGame ManifestFile check " + LiveManifest);
        Log.Info("houseGame ManifestFile dir " + (File.Exists(LiveManifest) ? Storable : ReadOnly));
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

    /// <summary>A bundle's file from one of the two folders.</summary>
    public static byte[] Read(string folder, BundleInfo bundle) =>
        folder == ReadOnly ? ReadPackaged(bundle.File) : File.ReadAllBytes(SafeFiles.PathWithin(folder, bundle.File));

    public byte[] Read(BundleInfo bundle) => Read(IsStored(bundle) ? Storable : ReadOnly, bundle);

    public bool IsStored(BundleInfo bundle) => File.Exists(PathOf(bundle));

    public static bool IsPackaged(BundleInfo bundle) => Content.Exists(ReadOnly + bundle.File);

    /// <summary>Whether an undamaged copy is at hand.</summary>
    public bool Has(BundleInfo bundle) =>
        (IsStored(bundle) || IsPackaged(bundle)) && BundleInfo.HashOf(Read(bundle)) == bundle.Hash;

    public void Store(BundleInfo bundle, byte[] file) => SafeFiles.Write(PathOf(bundle), bundle.Verify(file));

    public void StageManifest(byte[] manifest) => SafeFiles.Write(StagedManifest, manifest);

    public void CommitManifest() => SafeFiles.Write(LiveManifest, File.ReadAllBytes(StagedManifest));

    string PathOf(BundleInfo bundle) => SafeFiles.PathWithin(Storable, bundle.File);
}
