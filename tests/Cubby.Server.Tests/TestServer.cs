using System.Collections.Concurrent;

namespace Cubby.Server.Tests;

/// <summary>A real server on a new data folder and a clock of its own. An error that it logs fails the test.</summary>
sealed class TestServer : IDisposable
{
    readonly ConcurrentQueue<string> errors = [];
    readonly List<WireClient> clients = [];

    public TestServer(Func<ServerSettings, ServerSettings>? change = null)
    {
        var settings = ServerSettings.BuiltIn(Folder) with { FlushesToDisk = false, HasComputerPlayers = false };
        Server = GameServer.Start(change?.Invoke(settings) ?? settings, Time, Record);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("cubby-server").FullName;

    /// <summary>Starts on a Monday morning.</summary>
    public ManualTime Time { get; } = new(new(2030, 3, 4, 9, 0, 0, TimeSpan.Zero));
    public GameServer Server { get; private set; }
    public Uri Address => Server.Address;

    /// <param name="from">The address that the client comes from; without, the loopback.</param>
    public async Task<WireClient> Guest(string? device = null, string location = "", string? from = null) =>
        Own(await WireClient.Guest(Address, device, location, from));

    /// <summary>Binds a device's guest again on the same socket, with a new login as the game makes.</summary>
    public async Task<JsonNode> Rebind(WireClient client, string device) =>
        await client.Bind(await WireClient.LogInGuest(Address, device));

    public async Task<WireClient> Connect() => Own(await WireClient.Connect(Address));

    /// <summary>A socket from an address that a proxy on the loopback names.</summary>
    public async Task<WireClient> Connect(string from) => Own(await WireClient.Connect(Address, from));

    public Task<JsonNode> Post(string path, object body) => WireClient.Post(Address, path, body);

    /// <summary>Starts the server again, with some data files of an operator's own.</summary>
    public void Restart(params (string Name, string Text)[] files)
    {
        Server.Dispose();
        foreach (var (name, text) in files)
        {
            var file = new FileInfo(Path.Combine(Folder, "content", name));
            file.Directory?.Create();
            File.WriteAllText(file.FullName, text);
        }
        Server = GameServer.Start(Server.Settings, Time, Record);
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(errors);
    }

    WireClient Own(WireClient client)
    {
        lock (clients)
            clients.Add(client);
        return client;
    }

    void Record(bool isError, string text)
    {
        if (isError)
            errors.Enqueue(text);
    }
}
