/*
 * Runs one job over the chosen levels by handing a callback for each to the bot pool. The
 * callbacks play games, pass what went wrong to Complain, and in Tune and Generate write the new
 * text to the shelf. Callbacks may overlap, so the shared counters are changed through
 * Interlocked. Problems is meaningful only once a job's task has ended, and it adds up over all
 * jobs run on the same instance.
 */
using System.Collections.Concurrent;

namespace Cubby.Dev;

/// <summary>What can be done with a choice of levels. Each job prints its problems as it goes, and returns its result in a line.</summary>
sealed class LevelWork(LevelShelf shelf, IReadOnlyList<LevelId> levels, BotPool bots)
{
    const int MostTriesToWin = 60;
    const int GamesByHand = 100;
    const int GamesInReport = 20;

    int problems;

    public int Problems => problems;

    public async Task<string> Verify()
    {
        var played = 0;
        await bots.ForEach(
            levels,
            async level =>
            {
                var report = await bots.Play(
                    new(level, Source: null, BotJob.MeasuringSeed, MostTriesToWin, Speed: 1, StopsAtWin: true)
                );
                // Counts the games really played, which can be fewer than the limit, as play stops
                // at a win.
                Interlocked.Add(ref played, report.Games.Count);
                Complain(
                    level,
                    report.Problem ?? (report.WinRate() == 0 ? $"not won in {MostTriesToWin} games" : null)
                );
            }
        );
        // The subtraction holds because each level complains at most once here, on a fresh
        // instance.
        return $"{levels.Count - problems} of {levels.Count} levels won, in {played} games";
    }

    public async Task<string> Tune(int games)
    {
        await bots.ForEach(
            levels,
            async level =>
            {
                // The trial text has moves to spare and no tutorial, so the games show how many
                // moves a win takes rather than whether the present limit is enough.
                var job = new BotJob(
                    level,
                    Tuning.ForTrial(shelf[level]),
                    BotJob.TuningSeed,
                    games > 0 ? games : GamesByHand,
                    BotJob.QuickSpeed
                );
                var report = await bots.Play(job);
                Complain(level, report.Problem);
                // Without sound games there is nothing to tune from, so the level keeps its old
                // text.
                if (report.Problem is not null)
                    return;
                // Whether it is a lesson is asked of the shelf's text, since the trial text has
                // lost its guide lines.
                var needed = Tuning.MovesFor(report.Games, Tuning.TargetOf(level, shelf.IsLesson(level)));
                Console.WriteLine(
                    $"{level}: needs {needed} moves, half of the games {Tuning.MovesFor(report.Games, 0.5)}"
                );
                // A level that needs too many moves is reported but still saved, at the clamped
                // limit: 52 needed gives a problem and 45 moves, while 9 needed gives 15 moves and
                // no problem.
                Complain(level, needed > Tuning.MostMoves ? "too long" : null);
                var tuning = Tuning.Of(report.Games, Math.Clamp(needed, Tuning.FewestMoves, Tuning.MostMoves));
                shelf.Save(level, tuning.WriteInto(shelf[level]));
            }
        );
        return $"{levels.Count} levels tuned";
    }

    public async Task<string> Generate(long seed)
    {
        // Chosen levels that the shelf doesn't hold yet count as not hand-made, so this also adds
        // new ones.
        List<LevelId> wanted = [.. levels.Where(level => !shelf.IsHandMade(level))];
        var drawings = Drawing.ReadAll(Path.Combine(LevelShelf.Folder, "boards.drawings"));
        // The planner is given the levels that stay as they are, hand-made or not chosen, and not
        // the old texts of those about to be replaced.
        var planner = new LevelPlanner(drawings, shelf.Levels.Except(wanted).Select(shelf.SourceOf), seed);
        var generator = new LevelGenerator(planner, bots)
        {
            Rejected = why => Console.WriteLine("dropped a plan for " + why),
        };
        await bots.ForEach(wanted, async level => shelf.Save(level, await generator.Make(level)));
        return $"{wanted.Count} levels generated";
    }

    public async Task<string> Report(string folder, int games, long seed)
    {
        ConcurrentDictionary<LevelId, double> rates = [];
        // Started but not awaited yet, so that the sheets can be drawn while the bots play.
        var measuring = bots.ForEach(
            levels,
            async level =>
            {
                var report = await bots.Play(
                    new(
                        level,
                        Source: null,
                        seed > 0 ? seed : BotJob.MeasuringSeed,
                        games > 0 ? games : GamesInReport,
                        BotJob.QuickSpeed
                    )
                );
                // Set before any complaint, as the table below looks up a rate for each level,
                // even one whose games had a problem.
                rates[level] = report.WinRate();
                Complain(
                    level,
                    report.Problem
                        ?? (rates[level] < Tuning.LowestWinRate ? $"won only {rates[level]:P0} of the time" : null)
                );
            }
        );
        Directory.CreateDirectory(folder);
        BoardSheets.Save(folder, levels);
        // The rates are complete only after this, so the table and the chart must come later.
        await measuring;

        File.WriteAllLines(
            Path.Combine(folder, "win-rates.csv"),
            levels.Select(level => $"{level},{rates[level]:0.00}")
        );
        File.WriteAllText(Path.Combine(folder, "difficulty.svg"), DifficultyChart.Draw(rates));
        return $"{levels.Count} levels in {folder}, won {rates.Values.Average():P0} of the time";
    }

    /// <summary>
    /// Null means that all is well, which lets callers pass a condition's outcome straight in. Each
    /// call with a problem adds one to the count that decides the exit code.
    /// </summary>
    void Complain(LevelId level, string? problem)
    {
        if (problem is null)
            return;
        Interlocked.Increment(ref problems);
        Console.WriteLine($"{level}: {problem}");
    }
}
