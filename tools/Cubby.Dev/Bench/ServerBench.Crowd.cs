using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cubby.Server;

namespace Cubby.Dev;

// The crowd in the database, the hostile client, and the rankings.
sealed partial class ServerBench
{
    const int Crowd = 200_000;
    const int MostWins = 10_000;
    const int MostStages = 20_000;
    const int RankingClients = 10;
    const int RankingCalls = 150;
    const string HostileDevice = "hostile";

    static readonly TimeSpan RankingGap = TimeSpan.FromMilliseconds(50);

    // The heaviest that one client can send: a catch-up of ten thousand unreported wins, twenty thousand master stages,
    // and both rankings. Its user is a master of the game already.
    static readonly (string Key, JsonObject Parameters)[] HeavyFrames =
    [
        (
            "profile_sync",
            new()
            {
                ["server"] = new JsonObject { ["currentLevel"] = MostWins, ["levels"] = ServerLoad.Wins(MostWins) },
            }
        ),
        ("match_master_submit", new() { ["levels"] = ServerLoad.Wins(MostStages, withScore: false) }),
        ("top_user_all", []),
        ("top_team_all", []),
    ];

    /// <summary>Users at levels from 1 to 1,200 in five countries, in teams of twenty, and the hostile clients' masters.</summary>
    static void AddCrowd(string folder)
    {
        var settings = new ServerSettings { DataFolder = folder };
        using var database = new Database(settings, TimeProvider.System);
        database
            .Run(db =>
            {
                ServerLoad.AddCrowd(db, Crowd);
                string[] devices =
                [
                    HostileDevice,
                    .. new[] { CostlyAddress, WideAddress }.SelectMany(address =>
                        Enumerable.Range(0, HostileSockets).Select(socket => HostileDeviceOf(address, socket))
                    ),
                ];
                return devices.Sum(device =>
                    db.Execute(
                        """
                        INSERT INTO users (name, level, created_at, seen_at) VALUES ('Hostile', 1201, @Seconds, @Seconds);
                        INSERT INTO accounts (user_id, device_hash, created_at) VALUES (last_insert_rowid(), @hash, @Seconds);
                        """,
                        new { db.Seconds, hash = Secrets.Hash(WireClient.DeviceKey(device)) }
                    )
                );
            })
            .GetAwaiter()
            .GetResult();
    }

    /// <summary>Sends the heavy frames in turn until stopped; gives how many went, and the slowest answer.</summary>
    static async Task<(int Frames, double Slowest)> Attack(WireClient hostile, CancellationToken stop)
    {
        // Made once, so that the attack costs this process little beside its honest clients.
        var frames = HeavyFrames
            .Select(frame =>
                (
                    frame.Key,
                    Bytes: JsonSerializer.SerializeToUtf8Bytes(new { cmd = frame.Key, @params = frame.Parameters })
                )
            )
            .ToArray();
        var (sent, slowest) = (0, 0.0);
        while (!stop.IsCancellationRequested)
        {
            var (key, bytes) = frames[sent++ % frames.Length];
            var start = Stopwatch.GetTimestamp();
            await hostile.Send(bytes);
            while ((await hostile.Receive()).Key != key) { }
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return (sent, slowest);
    }

    /// <summary>
    /// Players of two countries ask for each ranking in turn, one at a time, over long enough for the kept tops to renew.
    /// </summary>
    static async Task<string> AskRankings(Uri server)
    {
        var players = new WireClient[RankingClients];
        for (var i = 0; i < RankingClients; i++)
            players[i] = await WireClient.Guest(server, location: i % 2 == 0 ? "DE" : "JP");
        var boards = new Dictionary<string, Samples> { ["top_user_all"] = new(), ["top_team_all"] = new() };
        for (var call = 0; call < RankingCalls; call++)
            foreach (var (key, samples) in boards)
            {
                var sent = Stopwatch.GetTimestamp();
                var reply = await players[call % RankingClients].Call(key);
                if (reply["list"] is not JsonArray { Count: > 0 })
                    throw new InvalidOperationException($"A ranking failed: {reply}");
                samples.Add(Stopwatch.GetElapsedTime(sent));
                await Task.Delay(RankingGap);
            }
        Array.ForEach(players, player => player.Dispose());
        return string.Join(
            ", ",
            boards.Select(board =>
                $"{board.Key} 99th percentile {board.Value.Percentile(99):F1} ms, slowest {board.Value.Percentile(100):F1} ms"
            )
        );
    }
}
