using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Cubby.Game.Tests;

/// <summary>A web server on loopback. It never answers below /slow, and breaks off half way below /cut.</summary>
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
        await context.Response.Body.WriteAsync(path.StartsWithSegments("/cut") ? file[..(file.Length / 2)] : file);
    }
}
