using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cubby.Server;

namespace Cubby.Dev;

// Many sockets of one address: first with the costliest frames, as fast as their rate lets them, beside an honest player's
// heartbeats and fresh logins; then with the widest frames, beside everyone's syncs.
sealed partial class ServerBench
{
    const int HostileSockets = 99;
    const string CostlyAddress = "203.0.113.7";
    const string WideAddress = "203.0.113.8";
    const int StatisticsLevels = 20;
    const int LongestFigures = 1900;
    const int ReportedLocks = 64;
    const int WidestMembers = 20_000;
    const int LongestFrameZeros = 250_000;
    const int DrainTries = 100;

    static readonly TimeSpan AttackTime = TimeSpan.FromSeconds(20);
    static readonly TimeSpan HeartbeatGap = TimeSpan.FromMilliseconds(20);
    static readonly TimeSpan LoginGap = TimeSpan.FromMilliseconds(500);
    static readonly TimeSpan MemoryGap = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan DrainedReply = TimeSpan.FromMilliseconds(20);
    static readonly TimeSpan RateRefill = TimeSpan.FromSeconds(2);

    static readonly byte[][] CostlyFrames =
    [
        .. HeavyFrames.Select(frame => Encoded(frame.Key, frame.Parameters)),
        Encoded(
            "level_level_pass_success",
            new() { ["level_list"] = Members(MostWins, _ => new JsonObject { ["t"] = 30 }) }
        ),
        Encoded(
            "level_level_pass_success",
            new()
            {
                ["level_list"] = Members(
                    StatisticsLevels,
                    _ => new JsonObject { ["note"] = new string('x', LongestFigures) }
                ),
            }
        ),
        Encoded("profile_avatar_config", new() { ["config"] = Members(ReportedLocks, i => false, key: i => $"p{i}") }),
    ];

    // Refused unread, and the widest that is read: some sixty thousand values.
    static readonly byte[][] WideFrames =
    [
        Encoding.UTF8.GetBytes(
            $"{{\"cmd\":\"heart_beat\",\"params\":{{\"pad\":[{string.Join(",", Enumerable.Repeat("0", LongestFrameZeros))}]}}}}"
        ),
        Encoded("heart_beat", new() { ["pad"] = Members(WidestMembers, _ => new JsonArray(0, 0)) }),
    ];

    /// <summary>The honest player's heartbeats, and its fresh logins and binds, beside the costly frames.</summary>
    static async Task<string> BesideCostlyFrames(ServerProcess server)
    {
        var sockets = await HostileGuests(server.Address, CostlyAddress);
        using var honest = await WireClient.Guest(server.Address, "honest");
        using var stop = new CancellationTokenSource(AttackTime);
        var attacks = sockets.Select((socket, i) => Flood(socket, CostlyFrames, i, stop.Token)).ToArray();
        var (heartbeats, logins) = (new Samples(), new Samples());
        await Task.WhenAll(Heartbeats(honest, heartbeats, stop.Token), Logins(server.Address, logins, stop.Token));
        var (accepted, refused) = Totals(await Task.WhenAll(attacks));
        await Drain(sockets[0]);
        Array.ForEach(sockets, socket => socket.Dispose());
        return $"beside {HostileSockets} sockets of one address sending the costliest frames ({accepted} answered, "
            + $"{refused} refused as too fast): heartbeats 99th percentile {heartbeats.Percentile(99):F1} ms, "
            + $"slowest {heartbeats.Percentile(100):F1} ms; a fresh login and bind at most {logins.Percentile(100):F0} ms";
    }

    /// <summary>Everyone's syncs, and the server's memory, beside the widest frames.</summary>
    static async Task<string> BesideWideFrames(ServerProcess server, WireClient[] clients, int firstLevel)
    {
        var sockets = await HostileGuests(server.Address, WideAddress);
        var before = server.MemoryBytes / Megabyte;
        using var stop = new CancellationTokenSource();
        var attacks = sockets.Select((socket, i) => Flood(socket, WideFrames, i, stop.Token)).ToArray();
        var memory = MostMemory(server, stop.Token);
        var syncs = await SyncAll(clients, firstLevel, Rounds);
        await stop.CancelAsync();
        var (answered, refused) = Totals(await Task.WhenAll(attacks));
        var most = await memory / Megabyte;
        Array.ForEach(sockets, socket => socket.Dispose());
        return $"beside {HostileSockets} sockets of the widest frames ({answered} answered, {refused} refused as too fast): "
            + $"syncs median {syncs.Median:F1} ms, 99th percentile {syncs.Percentile(99):F1} ms, "
            + $"the server at {before} MB before and {most} MB at most";
    }

    /// <summary>
    /// Waits until the work that an address left queued is done, so that the next run measures only its own: the
    /// address's heartbeats wait behind that work, in its line. The socket first waits until its rate lets a heartbeat in.
    /// </summary>
    static async Task Drain(WireClient socket)
    {
        await Task.Delay(RateRefill);
        for (var tries = 0; tries < DrainTries; tries++)
        {
            var sent = Stopwatch.GetTimestamp();
            await socket.Call("heart_beat");
            if (Stopwatch.GetElapsedTime(sent) < DrainedReply)
                return;
        }
    }

    static string HostileDeviceOf(string address, int socket) => $"{HostileDevice} {address} {socket}";

    static async Task<WireClient[]> HostileGuests(Uri server, string address) =>
        await Task.WhenAll(
            Enumerable
                .Range(0, HostileSockets)
                .Select(i => WireClient.Guest(server, HostileDeviceOf(address, i), from: address))
        );

    /// <summary>Sends the frames in turn, each once the last is answered, until stopped; counts the answers by code.</summary>
    static async Task<(int Accepted, int Refused)> Flood(
        WireClient socket,
        byte[][] frames,
        int first,
        CancellationToken stop
    )
    {
        var (accepted, refused) = (0, 0);
        for (var sent = first; !stop.IsCancellationRequested; sent++)
        {
            await socket.Send(frames[sent % frames.Length]);
            var (_, result) = await socket.Receive();
            if ((int?)result["code"] == (int)Code.TooFast)
                refused++;
            else
                accepted++;
        }
        return (accepted, refused);
    }

    static async Task Heartbeats(WireClient honest, Samples samples, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            var sent = Stopwatch.GetTimestamp();
            await honest.Call("heart_beat");
            samples.Add(Stopwatch.GetElapsedTime(sent));
            await Task.Delay(HeartbeatGap, CancellationToken.None);
        }
    }

    /// <summary>A new player logs in and binds, as the game does at its start, again and again.</summary>
    static async Task Logins(Uri server, Samples samples, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            var sent = Stopwatch.GetTimestamp();
            using var player = await WireClient.Guest(server);
            samples.Add(Stopwatch.GetElapsedTime(sent));
            await Task.Delay(LoginGap, CancellationToken.None);
        }
    }

    static async Task<long> MostMemory(ServerProcess server, CancellationToken stop)
    {
        var most = 0L;
        while (!stop.IsCancellationRequested)
        {
            most = Math.Max(most, server.MemoryBytes);
            await Task.Delay(MemoryGap, CancellationToken.None);
        }
        return most;
    }

    static (int, int) Totals((int, int)[] counts) =>
        (counts.Sum(count => count.Item1), counts.Sum(count => count.Item2));

    static JsonObject Members(int count, Func<int, JsonNode?> value, Func<int, string>? key = null) =>
        new(Enumerable.Range(1, count).Select(i => KeyValuePair.Create(key?.Invoke(i) ?? $"{i}", value(i))));

    static byte[] Encoded(string cmd, JsonObject parameters) =>
        JsonSerializer.SerializeToUtf8Bytes(new { cmd, @params = parameters });
}
