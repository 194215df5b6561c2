/*
 * Builds the "levels" command and its subcommands. Those that work on a choice of levels go
 * through Define, which adds the shared arguments and wraps the job in the same steps: read the
 * shelf, choose levels, open a bot pool, run, print a summary. The option objects are fields
 * because the same instance both declares an option on a command and later fetches its value from
 * the parse result. The kinds and bot commands skip Define, so they take neither ranges nor a bot
 * count.
 */
using System.CommandLine;

namespace Cubby.Dev;

/// <summary>Makes, tunes, proves and charts the levels, with bots that play side by side.</summary>
sealed class LevelsVerb : IVerb
{
    readonly Argument<string[]> ranges = new("levels")
    {
        Description = "Such as 7, 1-60, 61-1200/40 for every fortieth, or s1-30 for side levels; all without any",
    };
    readonly Option<int> jobs = new("--jobs")
    {
        Description = "Bots at once",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };
    readonly Option<int> games = new("--games") { Description = "Games of each level" };
    readonly Option<long> seed = new("--seed")
    {
        Description = "Another gives other levels, or other games in a report",
    };
    readonly Argument<string> folder = new("folder") { Description = "Where the pictures go" };

    public Command Create()
    {
        var bot = new Command("bot") { Hidden = true };
        bot.SetAction(_ => BotJob.Serve());
        var kinds = new Command("kinds", "List the level at which each kind of item comes first");
        kinds.SetAction(_ =>
        {
            foreach (var line in LevelKinds.Report(new LevelShelf()))
                Console.WriteLine(line);
        });
        return new Command("levels", "Generate, tune, verify and chart the levels")
        {
            Define(new("verify", "Win each level from its packed file"), (work, _) => work.Verify()),
            Define(
                new("tune", "Set the moves and stars of levels by the bot's games") { games },
                (work, result) => work.Tune(result.GetValue(games))
            ),
            Define(
                new("generate", "Make levels anew, but for the hand-made ones") { seed },
                (work, result) => work.Generate(result.GetValue(seed))
            ),
            Define(
                new("report", "Draw the difficulty curve and sheets of the boards") { folder, games, seed },
                (work, result) =>
                    work.Report(result.GetRequiredValue(folder), result.GetValue(games), result.GetValue(seed))
            ),
            kinds,
            bot,
        };
    }

    /// <summary>
    /// The run callback gets the parse result too, so that a job can read options only its own
    /// command has.
    /// </summary>
    Command Define(Command command, Func<LevelWork, ParseResult, Task<string>> run)
    {
        command.Add(ranges);
        command.Add(jobs);
        command.SetAction(result =>
        {
            var shelf = new LevelShelf();
            // Ranges may overlap: 1-10 with 5-12 gives each level once. Named levels aren't
            // checked against the shelf, which lets generate make ones that don't exist yet;
            // without any ranges, the shelf's own levels are taken.
            var chosen = result.GetValue(ranges) is [_, ..] texts
                ? texts.SelectMany(LevelId.Parse).Distinct()
                : shelf.Levels;
            using var bots = new BotPool(result.GetValue(jobs));
            var work = new LevelWork(shelf, [.. chosen], bots);
            // Blocks until the job is done, so the pool is disposed only after its last game and
            // Problems is final when read. GetResult throws a job's own exception, not an
            // AggregateException around it.
            var summary = run(work, result).GetAwaiter().GetResult();
            Console.WriteLine($"{summary}, {work.Problems} problems");
            // Any problem makes the exit code 1, so a script can tell a failed run.
            return work.Problems == 0 ? 0 : 1;
        });
        return command;
    }
}
