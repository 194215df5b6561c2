using System.IO.Compression;
using System.Text;

namespace Cubby.Resources;

/// <summary>An opened bundle: its assets by resource path. The file is an enciphered zip archive.</summary>
sealed class Bundle
{
    readonly Dictionary<string, byte[]> assets = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Picture> pictures = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="decryptor">Deciphers the file; none for a plain one.</param>
    public Bundle(BundleInfo info, byte[] file, BundleCipher? decryptor)
    {
        Name = info.Name;
        info.Verify(file);
        using var archive = new ZipArchive(new MemoryStream(decryptor?.Apply(file) ?? file));
        foreach (var entry in archive.Entries)
        {
            using var stream = entry.Open();
            stream.ReadExactly(assets[entry.FullName] = new byte[entry.Length]);
        }
    }

    public string Name { get; }

    /// <summary>How many holders keep it loaded.</summary>
    public int Uses { get; set; }

    /// <summary>Makes a bundle's file and its manifest entry. The same assets always give the same file.</summary>
    public static (BundleInfo Info, byte[] File) Build(
        string name,
        IReadOnlyList<(string Path, byte[] Bytes)> assets,
        BundleCipher cipher
    )
    {
        var plain = new MemoryStream();
        using (var archive = new ZipArchive(plain, ZipArchiveMode.Create))
        {
            foreach (var (path, bytes) in assets)
            {
                var entry = archive.CreateEntry(BundleManifest.BundlePath(path));
                entry.LastWriteTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        var file = cipher.Apply(plain.ToArray());
        var hash = BundleInfo.HashOf(file);
        string[] paths = [.. assets.Select(asset => BundleManifest.BundlePath(asset.Path))];
        return (
            new(name, "", $"{name}-{hash[..12]}.bundle", file.Length, hash, BundleCipher.AlgorithmName, paths),
            file
        );
    }

    public string? Text(string path) =>
        assets.TryGetValue(BundleManifest.BundlePath(path), out var bytes) ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The picture of an SVG asset, which may be followed by tags: "rooms/sofa.svg:red".</summary>
    public Picture? Picture(string path)
    {
        if (!pictures.TryGetValue(path, out var picture) && Text(path.Split(':')[0]) is { } svg)
            pictures[path] = picture = Engine.Picture.FromSvg(path, svg);
        return picture;
    }

    public void ReleasePictures()
    {
        foreach (var picture in pictures.Values)
            picture.Release();
    }
}
