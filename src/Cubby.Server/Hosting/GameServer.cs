using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.HttpOverrides;

namespace Cubby.Server;

/// <summary>A running server, alone in its process or inside the game's.</summary>
sealed class GameServer : IDisposable, IAsyncDisposable
{
    static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(30);
    static readonly TimeSpan ShutdownPatience = TimeSpan.FromSeconds(2);

    readonly Socket listener;
    readonly Task<WebApplication> starting;
    int isStopped;

    GameServer(ServerSettings settings, TimeProvider time, LogSink log)
    {
        var wanted = new IPEndPoint(IPAddress.Parse(settings.Host), settings.Port);
        listener = new(wanted.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(wanted);
        listener.Listen();
        Address = new($"http://{listener.LocalEndPoint}/");
        Settings = settings with { Port = Address.Port };
        starting = Task.Run(() => Launch(time, log));
    }

    public Uri Address { get; }

    /// <summary>The settings in force, with the port that was taken.</summary>
    public ServerSettings Settings { get; }

    /// <summary>Done when requests are answered. If the server can't start this fails, and the reason is logged.</summary>
    public Task Ready => starting;

    /// <summary>Takes the port and returns at once. Whoever connects early is answered as soon as the server is up.</summary>
    public static GameServer Start(ServerSettings settings, TimeProvider time, LogSink log) => new(settings, time, log);

    /// <summary>One of the server's services, for tests and tools. Waits for the start.</summary>
    public T Get<T>()
        where T : notnull => starting.GetAwaiter().GetResult().Services.GetRequiredService<T>();

    /// <summary>Runs work in a transaction and waits for the commit, for tests and tools.</summary>
    public T Run<T>(Func<Transaction, T> work) => Get<Database>().Run(work).GetAwaiter().GetResult();

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref isStopped, 1) == 1)
            return;
        await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!starting.IsCompletedSuccessfully)
            return;
        await using var app = await starting;
        using var patience = new CancellationTokenSource(ShutdownPatience);
        await app.StopAsync(patience.Token);
    }

    async Task<WebApplication> Launch(TimeProvider time, LogSink log)
    {
        WebApplication? app = null;
        try
        {
            app = Build(time, log);
            app.UseForwardedHeaders(new() { ForwardedHeaders = ForwardedHeaders.All });
            app.UseWebSockets(new() { KeepAliveInterval = PingInterval, KeepAliveTimeout = PingInterval });
            foreach (var endpoints in app.Services.GetServices<IEndpoints>())
                endpoints.Map(app);
            await app.StartAsync();
            return app;
        }
        catch (Exception error)
        {
            log(isError: true, $"The server could not start: {error.Message}");
            listener.Dispose();
            if (app is not null)
                await app.DisposeAsync();
            throw;
        }
    }

    WebApplication Build(TimeProvider time, LogSink log)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder
            .WebHost.UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(IPAddress.Parse(Settings.Host), Settings.Port);
                kestrel.Limits.MaxRequestBodySize = JsonHttp.MaxBodyBytes;
                kestrel.AddServerHeader = false;
            });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>().AddGame(Settings, time, log);
        return builder.Build();
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program that owns the process.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
