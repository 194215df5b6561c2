using System.Security.Cryptography;
using System.Text;

namespace Cubby.Resources;

/// <summary>One bundle's entry in the manifest.</summary>
/// <param name="Encryption">The cipher's name; empty for a plain bundle.</param>
/// <param name="Assets">The bundle paths of what it holds, in lower case.</param>
sealed record BundleInfo(
    string Name,
    string Variant,
    string File,
    long Size,
    string Hash,
    string Encryption,
    string[] Assets
)
{
    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <exception cref="InvalidDataException">These are not the bytes that the manifest describes.</exception>
    public byte[] Verify(byte[] bytes) =>
        HashOf(bytes) == Hash ? bytes : throw new InvalidDataException($"The bundle {Name} is damaged.");
}

/// <summary>Says which bundles there are, and which of them holds each asset.</summary>
sealed class BundleManifest
{
    public const string FileName = "manifest.dat";

    // Of two bundles with one name, the later variant is used.
    static readonly string[] ActiveVariants = ["", "hd"];

    readonly Dictionary<string, BundleInfo> byName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, BundleInfo> byAsset = new(StringComparer.OrdinalIgnoreCase);

    public BundleManifest(IReadOnlyList<BundleInfo> bundles)
    {
        foreach (var bundle in ActiveVariants.SelectMany(variant => bundles.Where(each => each.Variant == variant)))
            byName[bundle.Name] = bundle;
        foreach (var bundle in Bundles)
        foreach (var asset in bundle.Assets)
            byAsset[asset] = bundle;
    }

    public IReadOnlyCollection<BundleInfo> Bundles => byName.Values;

    /// <summary>The bundle paths of every asset that some bundle holds.</summary>
    public IEnumerable<string> Assets => byAsset.Keys;

    /// <summary>The path inside the bundles of what the game calls by a resource path.</summary>
    public static string BundlePath(string resourcePath) => $"Resources/{resourcePath}".ToLowerInvariant();

    /// <exception cref="InvalidDataException">It is no manifest, or one of its file names leaves the folder.</exception>
    public static BundleManifest Parse(byte[] bytes) =>
        Json.TryParse(Encoding.UTF8.GetString(bytes))?["bundles"] is { IsArray: true } bundles
            ? new([.. bundles.Items.Select(ParseEntry)])
            : throw new InvalidDataException("The bundle manifest is damaged.");

    public BundleInfo? Named(string name) => byName.GetValueOrDefault(name);

    public BundleInfo? Holding(string resourcePath) => byAsset.GetValueOrDefault(BundlePath(resourcePath));

    public byte[] ToBytes()
    {
        var entries = Bundles.Select(bundle => new Json
        {
            ["name"] = bundle.Name,
            ["variant"] = bundle.Variant,
            ["file"] = bundle.File,
            ["size"] = bundle.Size,
            ["hash"] = bundle.Hash,
            ["encrypted"] = bundle.Encryption != "",
            ["algorithm"] = bundle.Encryption,
            ["assets"] = Json.ArrayOf(bundle.Assets),
        });
        return Encoding.UTF8.GetBytes(new Json { ["bundles"] = Json.Array(entries) }.ToJson());
    }

    static BundleInfo ParseEntry(Json entry)
    {
        var file = entry.GetString("file");
        SafeFiles.PathWithin(".", file);
        if (file.StartsWith(FileName, StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException($"A bundle can't be called {file}.");
        return new(
            entry.GetString("name"),
            entry.GetString("variant"),
            file,
            entry.GetInt64("size"),
            entry.GetString("hash"),
            entry.GetBool("encrypted") ? entry.GetString("algorithm") : "",
            [.. entry["assets"]?.Items.Select(asset => asset.ToString()) ?? []]
        );
    }
}
