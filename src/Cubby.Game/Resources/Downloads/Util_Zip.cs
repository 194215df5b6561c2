using ICSharpCode.SharpZipLib.Zip;

namespace Cubby.Resources;

/// <summary>Makes and opens level packs, which are zip archives with a password.</summary>
static class Util_Zip
{
    const long MaxExtractedBytes = 512L * 1024 * 1024;

    public static byte[] CreateZip(IEnumerable<(string Name, byte[] Bytes)> files, string password)
    {
        var archive = new MemoryStream();
        using (var zip = new ZipOutputStream(archive) { Password = password })
        {
            foreach (var (name, bytes) in files)
            {
                zip.PutNextEntry(new(name) { Size = bytes.Length });
                zip.Write(bytes);
                zip.CloseEntry();
            }
        }
        return archive.ToArray();
    }

    /// <summary>
    /// Extracts an archive into a folder. A damaged archive, an entry without the password or one that leaves the folder
    /// throws.
    /// </summary>
    public static void ExtractZip(byte[] archive, string folder, string password)
    {
        using var zip = new ZipFile(new MemoryStream(archive)) { Password = password };
        var entries = zip.Cast<ZipEntry>().Where(entry => entry.IsFile).ToArray();
        if (entries.Length == 0 || entries.Sum(entry => entry.Size) > MaxExtractedBytes)
            throw new InvalidDataException("The archive is empty or too large.");
        // Ours are all made with the password; one that opens without it is not ours.
        if (entries.FirstOrDefault(entry => !entry.IsCrypted) is { } open)
            throw new InvalidDataException($"The archive's entry {open.Name} is not protected by the password.");

        foreach (var entry in entries)
        {
            var path = SafeFiles.PathWithin(folder, entry.Name);
            var bytes = new byte[entry.Size];
            using var stream = zip.GetInputStream(entry);
            stream.ReadExactly(bytes);
            VerifyChecksum(entry, bytes);
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? folder);
            File.WriteAllBytes(path, bytes);
        }
    }

    // Entries under AES carry no checksum: their stream authenticates them.
    static void VerifyChecksum(ZipEntry entry, byte[] bytes)
    {
        var checksum = new ICSharpCode.SharpZipLib.Checksum.Crc32();
        checksum.Update(bytes);
        if (entry.AESKeySize == 0 && checksum.Value != entry.Crc)
            throw new InvalidDataException($"The archive's entry {entry.Name} is damaged.");
    }
}
