/*
 * Plays the game at random over a range of seeds and ends with exit code 0 only when no seed
 * failed. With more than one seed and more than one job, SideBySide has PlayAlone start this same
 * assembly again for each seed, with one seed and one job, so that the child takes the path within
 * the process. There Survives sets up a game, lets a Monkey play it and turns an exception into a
 * printed failure. The parent learns the outcome from the child's exit code and passes on its
 * lines.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Cubby.Dev;

/// <summary>
/// Sets the monkey on new players and on players further on, with and without a server. The game's state is the
/// process's, so seeds played side by side each have a process of their own.
/// </summary>
sealed class MonkeyVerb : IVerb
{
    const int MasterLevel = 1201;

    // The level at which each seed begins, in turn; 0 is a first start, and the last is a player in the master match.
    static readonly int[] StartLevels = [0, 9, 26, 48, 130, 0, 415, MasterLevel];

    /// <summary>
    /// The keys are also the words that --from accepts, so the lookup by that option cannot miss.
    /// Each list is used as StartLevels is.
    /// </summary>
    static readonly Dictionary<string, int[]> Records = new()
    {
        ["new"] = [0],
        ["mid"] = [9, 26, 48, 130, 415],
        ["master"] = [MasterLevel],
    };

    public Command Create()
    {
        var seeds = new Option<int>("--seeds") { DefaultValueFactory = _ => 8 };
        var first = new Option<int>("--first") { DefaultValueFactory = _ => 0, Description = "The first seed" };
        var minutes = new Option<double>("--minutes")
        {
            DefaultValueFactory = _ => 10,
            Description = "Game minutes for each seed",
        };
        var shots = new Option<string>("--shots") { Description = "A folder for a picture of each failure" };
        var from = new Option<string>("--from")
        {
            Description = "Begin every seed from a new, mid-game or master-mode record, instead of each in turn",
        };
        from.AcceptOnlyFromAmong([.. Records.Keys]);
        var jobs = new Option<int>("--jobs")
        {
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
            Description = "Seeds played side by side",
        };
        var command = new Command("monkey", "Play at random, and fail on an error or a dead end")
        {
            seeds,
            first,
            minutes,
            shots,
            from,
            jobs,
        };
        command.SetAction(result =>
        {
            var all = Enumerable.Range(result.GetValue(first), result.GetValue(seeds)).ToArray();
            // The level follows from the seed's number, not from its place in the run, so a seed
            // begins alike when it is played alone. Seed 9 takes 9 % 8 = 1, level 9, from
            // StartLevels, but 9 % 5 = 4, level 415, from "mid".
            var levels = result.GetValue(from) is { } record ? Records[record] : StartLevels;
            var (length, folder) = (result.GetValue(minutes), result.GetValue(shots));
            int[] failed =
                all.Length > 1 && result.GetValue(jobs) > 1
                    ? SideBySide(all, result.GetValue(jobs), length, folder, result.GetValue(from))
                    : [.. all.Where(seed => !Survives(seed, levels[seed % levels.Length], length, folder))];
            // Both summaries begin with "monkey ", the prefix by which PlayAlone drops a child's
            // summary; change them together.
            Console.WriteLine(
                failed is []
                    ? $"monkey passed {all.Length} seeds"
                    : $"monkey failed on the seeds {string.Join(' ', failed)}"
            );
            return failed is [] ? 0 : 1;
        });
        return command;
    }

    // Each seed in a process of its own, which tells how it went; its lines are passed on as it ends.
    static int[] SideBySide(int[] seeds, int jobs, double minutes, string? shots, string? from)
    {
        var failed = new List<int>();
        Parallel.ForEach(
            seeds,
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            seed =>
            {
                var (lines, isPassed) = PlayAlone(seed, minutes, shots, from);
                // Seeds end on several threads. The lock guards the list and also keeps the lines
                // of one seed together on the console.
                lock (failed)
                {
                    Console.Write(lines);
                    if (!isPassed)
                        failed.Add(seed);
                }
            }
        );
        // Seeds fail in the order they end, so they are sorted for the summary.
        return [.. failed.Order()];
    }

    static (string Lines, bool IsPassed) PlayAlone(int seed, double minutes, string? shots, string? from)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // The host needs the assembly's path first. "--jobs 1" keeps the child from starting
        // children in turn. The start level is not passed, as the child works it out from the seed
        // and --from. Minutes are written in the invariant culture, so 2.5 has a point on every
        // machine.
        string[] arguments =
        [
            typeof(MonkeyVerb).Assembly.Location,
            "monkey",
            "--seeds",
            "1",
            "--first",
            $"{seed}",
            "--minutes",
            $"{minutes.ToString(CultureInfo.InvariantCulture)}",
            "--jobs",
            "1",
            .. shots is null ? Array.Empty<string>() : ["--shots", shots],
            .. from is null ? Array.Empty<string>() : ["--from", from],
        ];
        var start = new ProcessStartInfo(host, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var player = Process.Start(start) ?? throw new IOException($"The monkey of seed {seed} did not start.");
        // The errors are read in the background while the output is read to its end. Reading one
        // after the other could hang: a child that fills the unread pipe stops, and its other
        // stream never closes.
        var errors = player.StandardError.ReadToEndAsync();
        var output = player.StandardOutput.ReadToEnd();
        player.WaitForExit();
        // Its own summary of one seed says nothing that the parent's does not.
        var lines = string.Concat(
            output.Split('\n').Where(line => line != "" && !line.StartsWith("monkey ")).Select(line => line + "\n")
        );
        // Error text comes after the output and is not filtered. Any exit code but 0 counts as a
        // failed seed, a crash included.
        return (lines + errors.Result, player.ExitCode == 0);
    }

    /// <summary>
    /// The seed settles the conditions as well as the play. Seed 5 gives 5 % 3 = 2, so it is
    /// offline, and 5 / 3 % 3 = 1, so it has the second language; nine seeds in a row go through
    /// three languages, each with two online seeds and one offline.
    /// </summary>
    static bool Survives(int seed, int level, double minutes, string? shots)
    {
        var options = new TestOptions
        {
            Seed = seed,
            Online = seed % 3 != 2,
            Language = LanguageManager.Languages[seed / 3 % 3],
        };
        // Declared outside the try so that the failure line can tell the last actions; still null
        // when the set-up itself fails.
        Monkey? monkey = null;
        try
        {
            using var game =
                level == 0
                    ? TestGame.Start(options).PassStartUp()
                    : TestGame.InLobby(level, coins: 3000, options: options, arrange: GiveDiamonds);
            if (level == MasterLevel)
                EnterMasterMatch(game);
            // The picture has to be taken in here, because the game is disposed before the outer
            // catch runs. Rethrowing leaves the report to that catch. A failure in the set-up
            // above gets no picture.
            try
            {
                (monkey = new(game, seed)).Play(minutes);
            }
            catch when (shots is not null)
            {
                game.Shot(Path.Combine(shots, $"seed-{seed}.png"));
                throw;
            }
            var master = MasterMatchModel.Instance;
            var stage = master.GetIsMasterModel() ? $", master stage {master.GetShowLevel()}" : "";
            Console.WriteLine($"seed {seed}: from level {level} to {UserInfoModel.Instance.CurrentLevel}{stage}");
            return true;
        }
        catch (Exception error)
        {
            Console.WriteLine($"seed {seed} FAILED after {monkey?.LastActions}\n{error.Message}");
            return false;
        }

        // Grows with the level: 360 diamonds at level 9, 1040 at level 26. A first start, level 0,
        // does not use it.
        void GiveDiamonds() => GameHouseModel.Instance.DiamondCount = level * 40;
    }

    // Past the last level the player has yet to take up the match; offline there is none to take up.
    static void EnterMasterMatch(TestGame game)
    {
        if (!game.Options.Online)
            return;
        game.ComeBackAfter(TimeSpan.Zero).DrainQueue().Tap("play_level").Tap("master_start").DrainQueue();
        // Thrown so that the seed counts as failed, instead of playing on outside the match as if
        // it had been tried.
        if (!MasterMatchModel.Instance.GetIsMasterModel())
            throw new InvalidOperationException("The player did not get into the master match.");
    }
}
