namespace Cubby.Resources;

/// <summary>
/// Says, bundle by bundle, which folder a bundle is read from and whether it is deciphered: a downloaded copy wins over
/// the one at the base address.
/// </summary>
sealed class CustomBundleLoaderBuilderEx(BundleFolders folders, string baseUri, BundleCipher? decryptor)
{
    public CustomBundleLoaderBuilderEx(BundleFolders folders, string baseUri)
        : this(folders, baseUri, null) { }

    /// <summary>The loader of one bundle, which reads and opens it when it is called, on any thread.</summary>
    /// <exception cref="NotSupportedException">The bundle is enciphered in a way that this builder can't undo.</exception>
    public Func<Bundle> Create(BundleInfo bundle) =>
        Create(
            bundle,
            folders.IsStored(bundle) ? folders.Storable
                : baseUri == "" && BundleFolders.IsPackaged(bundle) ? BundleFolders.ReadOnly
                : baseUri
        );

    /// <summary>The loader of the copy that came with the game.</summary>
    public Func<Bundle> CreatePackaged(BundleInfo bundle) => Create(bundle, BundleFolders.ReadOnly);

    Func<Bundle> Create(BundleInfo bundle, string folder)
    {
        var isEnciphered = bundle.Encryption != "";
        if (isEnciphered && (decryptor is null || bundle.Encryption != BundleCipher.AlgorithmName))
            throw new NotSupportedException($"Not support the encryption algorithm '{bundle.Encryption}'.");
        return () => new(bundle, BundleFolders.Read(folder, bundle), isEnciphered ? decryptor : null);
    }
}
