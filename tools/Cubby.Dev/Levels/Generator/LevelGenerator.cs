/*
 * Searches for a level by trial. Make asks the planner for a plan, and Try has the bots play it
 * and turns their games into a number of moves. A plan outside the accepted range is altered by
 * Adjustments and tried again, while one that went wrong is dropped for a new proposal. The source
 * of the first plan in range is returned, with its tuning written in.
 */
namespace Cubby.Dev;

/// <summary>Makes a level: has plans proposed and played until one takes a fair number of moves and never gets stuck.</summary>
sealed class LevelGenerator(LevelPlanner planner, BotPool bots)
{
    const int ProbeGames = 3;
    const int MostPlans = 60;
    const int MostAdjustments = 2;
    const int ShortestGoodLevel = 17;
    const int LongestGoodLevel = 40;
    const int UsualLevel = 26;
    const int UsualColours = 4;

    /// <summary>Told of each plan that the bot could not finish.</summary>
    public Action<string>? Rejected { get; init; }

    public async Task<string> Make(LevelId level)
    {
        for (var plans = 0; plans < MostPlans; plans++)
        {
            LevelPlan? plan = planner.Propose(level);
            // One proposal gets at most three trials: its first, and one after each of two
            // adjustments.
            for (var adjustments = 0; plan is not null && adjustments <= MostAdjustments; adjustments++)
            {
                if (await Try(level, plan) is not { } tuning)
                    break;
                if (IsGood(tuning.Moves))
                    return tuning.WriteInto(plan.Write());
                // Adjustments is lazy, so the search stops at the first change the planner adopts,
                // and later ones never replace the level's plan. Null ends the loop, and a new
                // plan is proposed.
                plan = Adjustments(plan, tuning.Moves).FirstOrDefault(other => planner.TryAdopt(level, other));
            }
        }
        throw new InvalidOperationException($"No plan for {level} could be tuned.");
    }

    static bool IsGood(int moves) => moves is >= ShortestGoodLevel and <= LongestGoodLevel;

    /// <summary>
    /// Yields changes in order of preference. For a plan of 14 to 16 moves without a cube goal,
    /// that is first a goal of (2 * 26 - 2) / 10 * 10 = 50 cubes, then a fifth colour.
    /// </summary>
    static IEnumerable<LevelPlan> Adjustments(LevelPlan plan, int moves)
    {
        var thinner = plan
            .Fillings.Select(filling => filling with { Thick = filling.Kind.Layers.Least, Extra = 0 })
            .ToList();
        if (moves > LongestGoodLevel && plan.Colours > UsualColours)
            yield return plan with
            {
                Colours = UsualColours,
            };
        // Skipped when nothing would get thinner, since the same plan would only be played again.
        if (moves > LongestGoodLevel && !thinner.SequenceEqual(plan.Fillings))
            yield return plan with
            {
                Fillings = thinner,
            };

        // A move clears about two cubes of any one colour.
        if (moves < ShortestGoodLevel && plan.CubeGoal == 0 && moves > UsualLevel / 2)
            yield return plan with
            {
                CubeGoal = (2 * UsualLevel - 2) / 10 * 10,
            };
        if (moves < ShortestGoodLevel && plan.Colours == UsualColours)
            yield return plan with
            {
                Colours = UsualColours + 1,
            };
    }

    /// <summary>Null when a game went wrong. A plan that is plainly too long or too short gets only a few games.</summary>
    async Task<Tuning?> Try(LevelId level, LevelPlan plan)
    {
        var target = Tuning.TargetOf(level);
        var job = new BotJob(level, Tuning.ForTrial(plan.Write()), BotJob.TuningSeed, ProbeGames, BotJob.QuickSpeed);
        var report = await bots.Play(job);
        if (report.Problem is null && IsGood(Tuning.MovesFor(report.Games, target)))
        {
            // Seeds go on where the probe stopped, so its games are not repeated but count towards
            // the full number.
            var rest = await bots.Play(
                job with
                {
                    FirstSeed = job.FirstSeed + ProbeGames,
                    Games = Tuning.GamesFor(target) - ProbeGames,
                }
            );
            // Built from the second report, so a problem found there also rejects the plan.
            report = rest with { Games = [.. report.Games, .. rest.Games] };
        }
        if (report.Problem is null)
            return Tuning.Of(report.Games, Tuning.MovesFor(report.Games, target));
        Rejected?.Invoke(
            $"{level} ({plan.Drawing.Name}: {string.Join(", ", plan.Fillings.Select(each => each.Kind.Cell))}): {report.Problem}"
        );
        return null;
    }
}
