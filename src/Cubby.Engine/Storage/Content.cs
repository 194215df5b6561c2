namespace Cubby.Engine;

/// <summary>
/// The packed content that ships with the game. Names ("configs/UserInfo.json") ignore case and are looked up in an
/// index, never joined into a path, since some come from a server.
/// </summary>
public static class Content
{
    static readonly Lazy<string> folder = new(Locate);
    static readonly Lazy<Dictionary<string, string>> index = new(BuildIndex);

    public static string Folder => folder.Value;

    public static bool Exists(string name) => index.Value.ContainsKey(name);

    public static string? ReadText(string name) => PathOf(name) is { } path ? File.ReadAllText(path) : null;

    public static byte[]? ReadBytes(string name) => PathOf(name) is { } path ? File.ReadAllBytes(path) : null;

    /// <summary>The file behind a name, for a library that wants to open it itself.</summary>
    public static string? PathOf(string name) => index.Value.GetValueOrDefault(name);

    /// <summary>The names that start with a prefix, sorted.</summary>
    public static IEnumerable<string> List(string prefix) =>
        index
            .Value.Keys.Where(name => name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);

    // A published program has the folder beside it; a built one finds it further up, in artifacts/.
    static string Locate()
    {
        for (var place = new DirectoryInfo(AppContext.BaseDirectory); place is not null; place = place.Parent)
        {
            var candidate = Path.Combine(place.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException($"The game's content folder is missing from {AppContext.BaseDirectory}.");
    }

    static Dictionary<string, string> BuildIndex() =>
        Directory
            .EnumerateFiles(Folder, "*", SearchOption.AllDirectories)
            .ToDictionary(
                path => Path.GetRelativePath(Folder, path).Replace('\\', '/'),
                StringComparer.OrdinalIgnoreCase
            );
}
