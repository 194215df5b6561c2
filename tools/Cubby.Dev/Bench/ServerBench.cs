using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Cubby.Dev;

/// <summary>
/// Many bound clients push their records at a steady rate to a stand-alone server that commits to disk, among 200,000
/// users: quietly, and then beside one client that sends the heaviest frames it can, in a loop. Then many sockets of one
/// address attack, with costly frames and with wide ones. Then the rankings.
/// </summary>
sealed partial class ServerBench : IBench
{
    const int Clients = 2000;
    const int SyncsPerSecond = 1250;
    const int WarmUpRounds = 2;
    const int Rounds = 10;
    const int RecordEntries = 80;
    const int Megabyte = 1024 * 1024;

    static readonly TimeSpan Gap = TimeSpan.FromSeconds(1.0 / SyncsPerSecond);

    // About 4 kB, as after some weeks of play.
    static readonly object[] Filling =
    [
        .. Enumerable
            .Range(0, RecordEntries)
            .Select(i => new
            {
                sn = $"season {i}",
                count = i,
                hasClaim = false,
            }),
    ];

    public string Run() => InTempFolder(Measure);

    /// <summary>Runs the work in a folder of its own, which is deleted after.</summary>
    public static string InTempFolder(Func<string, Task<string>> measure)
    {
        var folder = Directory.CreateTempSubdirectory("cubby-bench");
        try
        {
            return measure(folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task<string> Measure(string folder)
    {
        var (server, clients) = await StartCrowd(folder);
        using var _ = server;
        var (quiet, rate) = await SyncQuietly(clients);

        Console.WriteLine("syncing beside a hostile client");
        using var hostile = await WireClient.Guest(server.Address, HostileDevice);
        using var stop = new CancellationTokenSource();
        var attack = Attack(hostile, stop.Token);
        var beside = await SyncAll(clients, firstLevel: 1 + WarmUpRounds + Rounds, Rounds);
        await stop.CancelAsync();
        var (frames, slowest) = await attack;

        Console.WriteLine("beside the costliest frames");
        var costly = await BesideCostlyFrames(server);
        Console.WriteLine("syncing beside the widest frames");
        var wide = await BesideWideFrames(server, clients, firstLevel: 1 + WarmUpRounds + 2 * Rounds);

        Console.WriteLine("asking for the rankings");
        var boards = await AskRankings(server.Address);
        var peak = server.PeakMemoryBytes / Megabyte;
        Array.ForEach(clients, client => client.Dispose());
        return $"{Clients} clients, {rate:F0} syncs a second, median {quiet.Median:F1} ms, "
            + $"99th percentile {quiet.Percentile(99):F1} ms, {peak} MB at most; "
            + $"beside a hostile client ({frames} heavy frames, the slowest answered in {slowest:F0} ms): "
            + $"median {beside.Median:F1} ms, 99th percentile {beside.Percentile(99):F1} ms; "
            + $"{costly}; {wide}; among {Crowd} users, {boards}";
    }

    /// <summary>Only the quiet syncs, and then those beside the widest frames: quicker, to work on the second.</summary>
    public static async Task<string> MeasureWide(string folder)
    {
        var (server, clients) = await StartCrowd(folder);
        using var _ = server;
        var (quiet, rate) = await SyncQuietly(clients);
        Console.WriteLine("syncing beside the widest frames");
        var wide = await BesideWideFrames(server, clients, firstLevel: 1 + WarmUpRounds + Rounds);
        Array.ForEach(clients, client => client.Dispose());
        return $"{Clients} clients, {rate:F0} syncs a second, median {quiet.Median:F1} ms, "
            + $"99th percentile {quiet.Percentile(99):F1} ms; {wide}";
    }

    /// <summary>The crowd in the database, the server, and the honest clients bound to it.</summary>
    static async Task<(ServerProcess, WireClient[])> StartCrowd(string folder)
    {
        Console.WriteLine($"adding {Crowd} users");
        AddCrowd(folder);
        var server = await ServerProcess.Start(
            folder,
            ["--LoginsPerMinute", $"{Clients * 2}", "--SocketsPerAddress", $"{Clients * 2}"]
        );
        var clients = new WireClient[Clients];
        Console.WriteLine($"binding {Clients} clients");
        await Parallel.ForAsync(0, Clients, async (i, _) => clients[i] = await WireClient.Guest(server.Address));
        return (server, clients);
    }

    /// <summary>The syncs with nothing beside them, after a warm-up, and how many went in a second.</summary>
    static async Task<(Samples, double Rate)> SyncQuietly(WireClient[] clients)
    {
        Console.WriteLine("syncing");
        await SyncAll(clients, firstLevel: 1, WarmUpRounds);
        var clock = Stopwatch.StartNew();
        var quiet = await SyncAll(clients, firstLevel: 1 + WarmUpRounds, Rounds);
        return (quiet, Clients * Rounds / clock.Elapsed.TotalSeconds);
    }

    static async Task<Samples> SyncAll(WireClient[] clients, int firstLevel, int rounds)
    {
        var samples = new Samples();
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(clients.Select(SyncRounds));
        return samples;

        async Task SyncRounds(WireClient client, int index)
        {
            for (var round = 0; round < rounds; round++)
            {
                var wait = Gap * (round * Clients + index) - clock.Elapsed;
                if (wait > TimeSpan.Zero)
                    await Task.Delay(wait);
                var sent = clock.Elapsed;
                var record = new { currentLevel = firstLevel + round, filling = Filling };
                var reply = await client.Call("profile_sync", new { server = record });
                if ((bool?)reply["is_stored"] != true)
                    throw new InvalidOperationException($"A sync failed: {reply}");
                samples.Add(clock.Elapsed - sent);
            }
        }
    }
}

/// <summary>The honest syncs, and then the same beside the widest frames, alone: part of the server's bench.</summary>
sealed class ServerWideBench : IBench
{
    public bool IsPart => true;

    public string Run() => ServerBench.InTempFolder(ServerBench.MeasureWide);
}
