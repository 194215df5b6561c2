using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Cubby.Game.Tests;

/// <summary>
/// A web server on loopback. It never answers below /slow, breaks off half way below /cut, and does so below /flaky the
/// first time that each file is asked for.
/// </summary>
sealed class FileServer : IDisposable
{
    readonly WebApplication app;

    public FileServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(Serve);
        app.StartAsync().GetAwaiter().GetResult();
    }

    readonly ConcurrentDictionary<string, int> asked = new();

    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    public string Url(string path) => $"{app.Urls.First()}/{path}";

    public void Dispose() => ((IDisposable)app).Dispose();

    async Task Serve(HttpContext context)
    {
        var path = context.Request.Path;
        if (path.StartsWithSegments("/slow"))
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        if (!Files.TryGetValue(Path.GetFileName(path), out var file))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentLength = file.Length;
        var isFirst = asked.AddOrUpdate(path, 1, (_, count) => count + 1) == 1;
        var isCut = path.StartsWithSegments("/cut") || (path.StartsWithSegments("/flaky") && isFirst);
        await context.Response.Body.WriteAsync(isCut ? file[..(file.Length / 2)] : file);
    }
}
