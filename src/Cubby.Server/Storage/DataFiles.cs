using System.Text.Json;

namespace Cubby.Server;

/// <summary>
/// The packed content ("server/segments.json", "configs/ChestConfig.json"), under the operator's own files in the data
/// folder's content/. Names are looked up in an index, never joined into a path.
/// </summary>
sealed class DataFiles : IService
{
    static readonly string[] Folders = ["server", "configs"];

    static readonly JsonDocumentOptions HandWritten = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    readonly Dictionary<string, string> paths = new(StringComparer.OrdinalIgnoreCase);

    public DataFiles(ServerSettings settings)
    {
        foreach (var root in new[] { PackedFolder(), Path.Combine(settings.DataFolder, "content") })
        foreach (var folder in Folders.Select(name => Path.Combine(root, name)).Where(Directory.Exists))
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            paths[Path.GetRelativePath(root, path).Replace('\\', '/')] = path;
    }

    public string? PathOf(string name) => paths.GetValueOrDefault(name);

    public string? ReadText(string name) => PathOf(name) is { } path ? File.ReadAllText(path) : null;

    /// <summary>Reads a file that must exist.</summary>
    public JsonNode ReadJson(string name)
    {
        try
        {
            var text = ReadText(name) ?? throw new InvalidDataException($"{name} is missing.");
            return JsonNode.Parse(text, documentOptions: HandWritten)
                ?? throw new InvalidDataException($"{name} is null.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{name} is not JSON: {error.Message}");
        }
    }

    /// <summary>Reads a file that must exist into records, whose properties it names in snake_case.</summary>
    public T Read<T>(string name)
    {
        try
        {
            return ReadJson(name).Deserialize<T>(Wire.Options) ?? throw new InvalidDataException($"{name} is null.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{name} has the wrong shape: {error.Message}");
        }
    }

    /// <summary>The names that start with a prefix, sorted.</summary>
    public IEnumerable<string> List(string prefix) =>
        paths
            .Keys.Where(name => name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);

    // A published program has the folder beside it; a built one finds it further up, in artifacts/.
    static string PackedFolder()
    {
        for (var place = new DirectoryInfo(AppContext.BaseDirectory); place is not null; place = place.Parent)
            if (Directory.Exists(Path.Combine(place.FullName, "content", "server")))
                return Path.Combine(place.FullName, "content");
        throw new InvalidDataException($"The server's content folder is missing from {AppContext.BaseDirectory}.");
    }
}
