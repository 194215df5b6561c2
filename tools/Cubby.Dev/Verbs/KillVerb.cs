/*
 * Plays both sides of the test under one command. Without --victim it is the killer: it runs
 * several chains side by side, each with its own data folder, and each chain starts this same
 * assembly again as a victim, kills it after a random time and checks what is left. The victim
 * reports on its standard output, through KillVictim, what it started from and what it has saved.
 * A chain carries the best progress reported so far and the game's clock from one kill to the
 * next, and ends at the first kill that shows a fault.
 */
using System.CommandLine;
using System.Diagnostics;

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

    // Each start comes an hour after the last moment that the killed game reported, so that its clock never goes back.
    static readonly TimeSpan Absence = TimeSpan.FromHours(1);

    const string StoreFile = "preferences.db";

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
        // The hidden options are how RunAndKill speaks to the process it starts; their names must
        // match the arguments built there.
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
            // This is the started process. Play goes on until the kill, and comes back only if the
            // game reaches its last level.
            if (result.GetValue(victim) is { } folder)
            {
                KillVictim.Play(
                    folder,
                    result.GetValue(seed),
                    result.GetValue(online),
                    new(result.GetValue(at), TimeSpan.Zero)
                );
                return 0;
            }
            // At least one chain runs, even when zero or fewer are asked for.
            var (count, width) = (result.GetValue(times), Math.Max(1, result.GetValue(chains)));
            var faults = new List<string>[width];
            // Each chain writes only its own slot of faults, so no lock is needed. The remainder
            // goes to the first chains: 10 kills over 4 chains are 3, 3, 2 and 2. The seeds differ
            // by chain: seed 1 gives 1000, 1001 and so on.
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

    /// <summary>
    /// Answers the faults of one chain; an empty list means that it passed. The seed fixes how long
    /// each game lives and whether it is online, though not the exact point at which the kill
    /// strikes.
    /// </summary>
    static List<string> KillAgainAndAgain(int seed, int kills)
    {
        var folder = Directory.CreateTempSubdirectory("cubby-kill").FullName;
        var rng = new Rng(seed);
        var (saved, faults) = (new KillProgress(), new List<string>());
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
            // Checked before saved takes in this run's own saves. A game that started at level 5
            // and saved level 7 would otherwise seem to have started behind itself.
            if (report.Started is { } started && started.IsBehind(saved))
                faults.Add(Fault($"the game started at {started}, behind the saved {saved}"));
            // A game killed before its first save reports none, and the mark stays where it was.
            saved = KillProgress.Max(saved, report.Saved ?? saved);
            // The store may be ahead of what was reported, since the victim flushes first and
            // tells afterwards, and a kill can fall between the two. Only a store that is behind
            // is a fault.
            if (StoredProgress(folder) is var (stored, problem) && problem is not null)
                faults.Add(Fault(problem));
            else if (stored.IsBehind(saved))
                faults.Add(Fault($"the store holds {stored}, behind the saved {saved}"));
            if (Directory.GetFiles(folder, "*damaged*", SearchOption.AllDirectories) is [var damaged, ..])
                faults.Add(Fault($"a damaged file was put aside: {Path.GetFileName(damaged)}"));

            // If the game was killed before it told any time, the clock goes on from the time it
            // was started with.
            clock = (report.LastTime ?? clock) + Absence;
            starts += report.Started is null ? 0 : 1;
            saves += report.Saves;
        }
        Console.WriteLine(
            $"chain {seed}: {kills} kills, {starts} of them after the login, {saves} saves acknowledged, up to {saved}"
        );
        // The data is deleted only after a clean chain; otherwise it stays for a closer look, and
        // its folder is named with the faults.
        if (faults.Count == 0)
            Directory.Delete(folder, recursive: true);
        else
            faults.Add($"chain {seed} kept its data in {folder}");
        return faults;
    }

    /// <summary>
    /// What one victim told before it died. Started is null if the kill came before its first line,
    /// Saved if no save was reported; Failure is set only when the game ended before it was killed.
    /// </summary>
    sealed record Report(
        KillProgress? Started,
        KillProgress? Saved,
        int Saves,
        DateTimeOffset? LastTime,
        string? Failure
    );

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
        // Both outputs are read while the game runs; a pipe that nobody empties fills up, and
        // would then block the game in the middle of a write.
        var errors = victim.StandardError.ReadToEndAsync();
        var reading = Task.Run(() =>
        {
            while (victim.StandardOutput.ReadLine() is { } line)
                lock (lines)
                    lines.Add(line);
        });

        // The victim is meant to outlive its allotted time, so an exit within it is a failure,
        // told with all that it wrote to its error output.
        var failure = victim.WaitForExit(life) ? $"the game ended by itself:\n{errors.Result}" : null;
        victim.Kill();
        // The process must be gone before the caller opens its store, and the reader must reach
        // the end of the pipe, so that lines written just before the kill still count. After that
        // the list is no longer shared and needs no lock.
        victim.WaitForExit();
        reading.Wait();

        KillProgress? started = null,
            saved = null;
        var (saves, lastTime) = (0, (DateTimeOffset?)null);
        foreach (var words in lines.Select(line => line.Split(' ')))
        {
            // A line is a word, the level, the number furnished and the UTC ticks, parted by
            // spaces, as KillVictim.Tell writes it. Later lines replace earlier ones, so the last
            // save and the last time remain.
            var progress = new KillProgress(int.Parse(words[1]), int.Parse(words[2]));
            lastTime = new DateTimeOffset(long.Parse(words[3]), TimeSpan.Zero);
            if (words[0] == "started")
                started = progress;
            else
                (saved, saves) = (progress, saves + 1);
        }
        return new(started, saved, saves, lastTime, failure);
    }

    /// <summary>The progress of the record that the store holds, through the store itself, or a problem.</summary>
    static (KillProgress Progress, string? Problem) StoredProgress(string folder)
    {
        // A game killed before it wrote anything leaves no store. That counts as no progress, not
        // as a problem; the caller still finds a fault if something had been reported as saved.
        if (!File.Exists(Path.Combine(folder, StoreFile)))
            return (new(), null);
        List<KillProgress?> records;
        lock (StageGate)
        {
            using var stage = new Stage();
            stage.Provide(PreferenceStore.Open(folder));
            // InStore reads only as it is enumerated, so the list is filled here, while the stage
            // and its store are still open.
            records = [.. KillProgress.InStore()];
        }
        if (records.Contains(null))
            return (new(), "a stored record is not whole");
        // Takes the best of each figure over the records, so an empty store comes out as level 0
        // with nothing furnished.
        return (records.Aggregate(new KillProgress(), (best, record) => KillProgress.Max(best, record!.Value)), null);
    }
}
