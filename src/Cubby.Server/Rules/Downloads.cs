using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.StaticFiles;

namespace Cubby.Server;

/// <summary>A file that anyone may fetch, and a text that changes when the file does.</summary>
sealed record Download(byte[] Bytes, string Version)
{
    const int HashLength = 12;

    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes))[..HashLength];
}

/// <summary>Serves the files in server/downloads/, the game's configs ("configs/ChestConfig.json") and the level pack.</summary>
sealed class Downloads(DataFiles files, ServerSettings settings) : IEndpoints
{
    const string Route = "downloads/";

    static readonly FileExtensionContentTypeProvider ContentTypes = new();

    readonly ConcurrentDictionary<string, Download> loaded = new(StringComparer.OrdinalIgnoreCase);
    readonly Lazy<Download?> levelPack = new(() => LevelPack.Build(files, settings.PackPassword));

    public static string UrlOf(string origin, string name) => origin + Route + name;

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet(Route + "{**name}", Send);

    public Download? Find(string name)
    {
        var file = FileOf(name);
        if (files.PathOf(file) is { } path)
            return loaded.GetOrAdd(file, _ => Load(file, path));
        return name == LevelPack.Name ? levelPack.Value : null;
    }

    /// <summary>Whether a name is a download, or a folder of them that ends in a slash.</summary>
    public bool Exists(string name) => name.EndsWith('/') ? files.List(FileOf(name)).Any() : Find(name) is not null;

    public JsonNode ReadJson(string name) => files.ReadJson(FileOf(name));

    static string FileOf(string name) =>
        name.StartsWith("configs/", StringComparison.Ordinal) ? name : $"server/downloads/{name}";

    // A config that states its own version is the same as the game's packaged copy until that is raised.
    Download Load(string file, string path)
    {
        var bytes = File.ReadAllBytes(path);
        var tree = file.EndsWith(".json", StringComparison.Ordinal) ? files.ReadJson(file) as JsonObject : null;
        return new(bytes, tree?["version"]?.ToString() ?? Download.HashOf(bytes));
    }

    async Task Send(HttpContext context)
    {
        if (context.GetRouteValue("name") is not string name || Find(name) is not { } download)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentType = ContentTypes.TryGetContentType(name, out var type)
            ? type
            : "application/octet-stream";
        context.Response.ContentLength = download.Bytes.Length;
        await context.Response.Body.WriteAsync(download.Bytes, context.RequestAborted);
    }
}
