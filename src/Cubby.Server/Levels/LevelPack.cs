using ICSharpCode.SharpZipLib.Zip;

namespace Cubby.Server;

/// <summary>Zips the level files in server/levels/, which replace the game's own.</summary>
static class LevelPack
{
    public const string Name = "Leveldata.zip";
    const string Folder = "server/levels/";

    /// <summary>Null when there are no such files.</summary>
    public static Download? Build(DataFiles files, string password)
    {
        var levels = files
            .List(Folder)
            .Select(name => (Name: name[Folder.Length..], Bytes: File.ReadAllBytes(files.PathOf(name) ?? name)))
            .ToList();
        if (levels.Count == 0)
            return null;
        using var archive = new MemoryStream();
        using (var zip = new ZipOutputStream(archive) { Password = password })
        {
            foreach (var (name, bytes) in levels)
            {
                zip.PutNextEntry(new(name) { Size = bytes.Length });
                zip.Write(bytes);
            }
        }
        // The archive's bytes differ each time it is enciphered, so the version is taken from what went in.
        var contents = string.Join('\n', levels.Select(level => $"{level.Name} {Download.HashOf(level.Bytes)}"));
        return new(archive.ToArray(), Download.HashOf(System.Text.Encoding.UTF8.GetBytes(contents)));
    }
}
