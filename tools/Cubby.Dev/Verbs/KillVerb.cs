using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cubby.Dev;

/// <summary>
/// Kills a game that plays on its own, in a process of its own, at random moments, again and again on the same data. After
/// each kill the record must be whole, and hold at least what the game had written to disk before it: nothing that was
/// saved may be lost, neither in the store nor by the next start's login.
/// </summary>
sealed class KillVerb : IVerb
{
    const double ShortestLife = 0.2;
    const double LongestLife = 6;
    const int MostLevels = 1200;

    // Each start comes an hour after the last moment that the killed game reported, so that its clock never goes back.
    static readonly TimeSpan Absence = TimeSpan.FromHours(1);

    static readonly string[] RecordKeys = [VkConst.KEY_USER_INFO, VkConst.KEY_GUEST_INFO];

    const string StoreFile = "preferences.db";

    // What someone who wants to get on would press, by preference. Nothing that could change the account is pressed.
    static readonly string[] WaysOn =
    [
        "next",
        "home_accept",
        "claim",
        "continue",
        "retry",
        "play",
        "play_level",
        "close",
        "skip",
    ];

    // The store is read through a stage, of which a process has one at a time.
    static readonly Lock StageGate = new();

    public Command Create()
    {
        var times = new Option<int>("--times") { DefaultValueFactory = _ => 200, Description = "Kills in all" };
        var chains = new Option<int>("--chains")
        {
            DefaultValueFactory = _ => 4,
            Description = "Data folders that are played and killed side by side",
        };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var victim = new Option<string>("--victim") { Hidden = true };
        var online = new Option<bool>("--online") { Hidden = true };
        var at = new Option<long>("--at") { Hidden = true };
        var command = new Command("kill", "Kill a playing game at random moments, and check that no save is lost")
        {
            times,
            chains,
            seed,
            victim,
            online,
            at,
        };
        command.SetAction(result =>
        {
            if (result.GetValue(victim) is { } folder)
            {
                Play(folder, result.GetValue(seed), result.GetValue(online), new(result.GetValue(at), TimeSpan.Zero));
                return 0;
            }
            var (count, width) = (result.GetValue(times), Math.Max(1, result.GetValue(chains)));
            var faults = new List<string>[width];
            Parallel.For(
                0,
                width,
                new() { MaxDegreeOfParallelism = width },
                chain =>
                    faults[chain] = KillAgainAndAgain(
                        result.GetValue(seed) * 1000 + chain,
                        count / width + (chain < count % width ? 1 : 0)
                    )
            );
            var all = faults.SelectMany(list => list).ToList();
            all.ForEach(Console.WriteLine);
            Console.WriteLine(all is [] ? $"kill passed {count} kills" : $"kill failed: {all.Count} faults");
            return all is [] ? 0 : 1;
        });
        return command;
    }

    /// <summary>What the record holds that only grows with play.</summary>
    readonly record struct Progress(int Level, int Furnished)
    {
        public bool IsBehind(Progress other) => Level < other.Level || Furnished < other.Furnished;

        public override string ToString() => $"level {Level}, {Furnished} furnished";

        /// <summary>The progress of a stored record; null when the text is no whole record.</summary>
        public static Progress? Of(string text)
        {
            try
            {
                if (JsonNode.Parse(text) is not JsonObject record || record["game"] is not JsonObject)
                    return null;
                if (record["server"] is not JsonObject server)
                    return null;
                var rooms = server["house_game_data"]?["roomData"] as JsonObject ?? [];
                var furnished = rooms
                    .Select(room => room.Value as JsonObject ?? [])
                    .SelectMany(room => room.Select(position => position.Value?["skin"]?.GetValue<int>() ?? 0))
                    .Count(skin => skin > 0);
                return new(server["currentLevel"]?.GetValue<int>() ?? 0, furnished);
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
            {
                return null;
            }
        }

        public static Progress Max(Progress a, Progress b) =>
            new(Math.Max(a.Level, b.Level), Math.Max(a.Furnished, b.Furnished));
    }

    // ---- The killer, in this process.

    static List<string> KillAgainAndAgain(int seed, int kills)
    {
        var folder = Directory.CreateTempSubdirectory("cubby-kill").FullName;
        var rng = new Rng(seed);
        var (saved, faults) = (new Progress(), new List<string>());
        var clock = new TestOptions().StartTime;
        var (starts, saves) = (0, 0);
        for (var kill = 0; kill < kills && faults.Count == 0; kill++)
        {
            var life = TimeSpan.FromSeconds(rng.Range((float)ShortestLife, (float)LongestLife));
            var online = rng.Chance(0.5f);
            var report = RunAndKill(folder, seed * 10_000 + kill, online, clock, life);
            string Fault(string what) =>
                $"chain {seed}, kill {kill} ({(online ? "online" : "offline")}, after {life.TotalSeconds:0.0} s): {what}";

            if (report.Failure is { } failure)
                faults.Add(Fault(failure));
            if (report.Started is { } started && started.IsBehind(saved))
                faults.Add(Fault($"the game started at {started}, behind the saved {saved}"));
            saved = Progress.Max(saved, report.Saved ?? saved);
            if (StoredProgress(folder) is var (stored, problem) && problem is not null)
                faults.Add(Fault(problem));
            else if (stored.IsBehind(saved))
                faults.Add(Fault($"the store holds {stored}, behind the saved {saved}"));
            if (Directory.GetFiles(folder, "*damaged*", SearchOption.AllDirectories) is [var damaged, ..])
                faults.Add(Fault($"a damaged file was put aside: {Path.GetFileName(damaged)}"));

            clock = (report.LastTime ?? clock) + Absence;
            starts += report.Started is null ? 0 : 1;
            saves += report.Saves;
        }
        Console.WriteLine(
            $"chain {seed}: {kills} kills, {starts} of them after the login, {saves} saves acknowledged, up to {saved}"
        );
        if (faults.Count == 0)
            Directory.Delete(folder, recursive: true);
        else
            faults.Add($"chain {seed} kept its data in {folder}");
        return faults;
    }

    sealed record Report(Progress? Started, Progress? Saved, int Saves, DateTimeOffset? LastTime, string? Failure);

    static Report RunAndKill(string folder, long seed, bool online, DateTimeOffset clock, TimeSpan life)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] arguments =
        [
            typeof(KillVerb).Assembly.Location,
            "kill",
            "--victim",
            folder,
            "--seed",
            $"{seed}",
            "--at",
            $"{clock.UtcTicks}",
            .. online ? ["--online"] : Array.Empty<string>(),
        ];
        var start = new ProcessStartInfo(host, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var victim = Process.Start(start) ?? throw new IOException("The game did not start.");
        var lines = new List<string>();
        var errors = victim.StandardError.ReadToEndAsync();
        var reading = Task.Run(() =>
        {
            while (victim.StandardOutput.ReadLine() is { } line)
                lock (lines)
                    lines.Add(line);
        });

        var failure = victim.WaitForExit(life) ? $"the game ended by itself:\n{errors.Result}" : null;
        victim.Kill();
        victim.WaitForExit();
        reading.Wait();

        Progress? started = null,
            saved = null;
        var (saves, lastTime) = (0, (DateTimeOffset?)null);
        foreach (var words in lines.Select(line => line.Split(' ')))
        {
            var progress = new Progress(int.Parse(words[1]), int.Parse(words[2]));
            lastTime = new DateTimeOffset(long.Parse(words[3]), TimeSpan.Zero);
            if (words[0] == "started")
                started = progress;
            else
                (saved, saves) = (progress, saves + 1);
        }
        return new(started, saved, saves, lastTime, failure);
    }

    /// <summary>The progress of the record that the store holds, through the store itself, or a problem.</summary>
    static (Progress Progress, string? Problem) StoredProgress(string folder)
    {
        if (!File.Exists(Path.Combine(folder, StoreFile)))
            return (new(), null);
        List<Progress?> records;
        lock (StageGate)
        {
            using var stage = new Stage();
            stage.Provide(PreferenceStore.Open(folder));
            records = [.. RecordKeys.Select(key => Prefs.GetString(key)).Where(text => text != "").Select(Progress.Of)];
        }
        if (records.Contains(null))
            return (new(), "a stored record is not whole");
        return (records.Aggregate(new Progress(), (best, record) => Progress.Max(best, record!.Value)), null);
    }

    // ---- The victim, in a process of its own. It plays on until it is killed.

    static void Play(string folder, long seed, bool online, DateTimeOffset at)
    {
        var options = new TestOptions
        {
            DataFolder = folder,
            Seed = seed,
            Online = online,
            StartTime = at,
            ServerSettings = server => server with { FlushesToDisk = true },
        };
        using var game = TestGame.Start(options).PassStartUp();
        Tell("started", game, Progress.Of(UserInfoModel.Instance.Data.ToJson()));
        if (!GameHouseModel.Instance.IsFinishHouseGuide)
            TryPassHomeGuide(game);
        for (var turn = 0; UserInfoModel.Instance.CurrentLevel < MostLevels; turn++)
        {
            Act(game, turn);
            // What a flush has written stays written, whenever the process ends after it.
            Prefs.Flush();
            Tell("saved", game, StoredProgress());
        }
    }

    static void TryPassHomeGuide(TestGame game)
    {
        try
        {
            game.PassHomeGuide();
        }
        catch (TimeoutException)
        {
            // A kill in the middle of the guide leaves it at a step of its own; the taps below take it on.
        }
    }

    static void Act(TestGame game, int turn)
    {
        var controls = game.Wait(0.5).Controls().ToList();
        if (IsOnBoard)
            new LevelBot(game).PlayOn(seed: turn);
        else if (game.CanTap("build_icon"))
            game.Drag(
                game.NodesNamed("build_icon").First().ScreenPosition,
                game.NodesNamed("drop_place").First().ScreenPosition
            );
        else if (game.CanTap("style_1"))
            game.Tap("style_1").Tap("confirm");
        // Now and then it tries to furnish; a purchase that it can't afford is refused, and it plays on.
        else if (turn % 4 == 0 && controls.Find(control => control.Name.StartsWith("build_")) is { } marker)
            game.Tap(marker);
        else if (WaysOn.FirstOrDefault(game.CanTap) is { } way)
            game.Tap(way);
        else if (controls is [var only])
            game.Tap(only);
    }

    static bool IsOnBoard =>
        GameFacade.InstanceScene is { HasBegun: true, IsFinish: false }
        && !ViewFactory.Instance.OpenWindows.Any(window => window.WindowType == WindowType.Normal);

    static Progress? StoredProgress() =>
        RecordKeys
            .Select(key => Prefs.GetString(key))
            .Where(text => text != "")
            .Select(Progress.Of)
            .Aggregate(
                (Progress?)null,
                (best, record) => record is { } known ? Progress.Max(best ?? known, known) : best
            );

    static void Tell(string what, TestGame game, Progress? progress)
    {
        if (progress is not { } known)
            throw new InvalidOperationException($"The game's record is not whole when {what}.");
        Console.WriteLine($"{what} {known.Level} {known.Furnished} {game.Time.GetUtcNow().UtcTicks}");
    }
}
