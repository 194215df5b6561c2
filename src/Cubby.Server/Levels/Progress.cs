using System.Globalization;

namespace Cubby.Server;

/// <summary>A win that the game has reported and the server has yet to believe.</summary>
sealed record ReportedWin
{
    public int Level { get; init; }
    public int Stars { get; init; }
    public double Score { get; init; }
    public int Attempts { get; init; }
    public int Crown { get; init; }

    public LevelResult Result() => new(Level, IsWon: true, Stars, Score, Attempts, Crown);
}

/// <summary>
/// Believes the progress that the game reports in order, and no faster than a person can play: each level or stage takes
/// at least <see cref="ServerSettings.SecondsPerLevel"/>, counted from when the user was made. Time in which nothing was
/// played banks no more than <see cref="Slack"/> levels, so that an account left alone, or kept idle on a socket, gains
/// no head start on the rankings and the prizes. What can't be believed yet is kept, and believed later. One job takes a
/// bounded number of steps and queues the rest behind the work that waits.
/// </summary>
sealed class Progress(Database database, ServerSettings settings, ILogger<Progress> log) : IService
{
    /// <summary>The track of the main levels; a master match's stages have one for each run.</summary>
    public const string MainLevels = "";

    const int StepsPerJob = 20;

    /// <summary>
    /// How many levels idle time may bank, and how many further than the time allows a report may reach and still be
    /// kept. A person who plays while connected reports each win at once, and so never needs more; one who comes back
    /// with more levels won offline has the rest believed at the pace while connected.
    /// </summary>
    public const int Slack = 100;

    /// <summary>
    /// Keeps the wins of a record's "levels" or a match's "levels", from a level on, as far ahead as a person could have
    /// come by now, with a margin. Those further ahead, which nobody plays so fast, are not kept; nor are they looked at.
    /// </summary>
    /// <param name="keepsDamaged">Whether an entry that is not an object still counts, as a win without stars.</param>
    public void Keep(Call call, string track, JsonObject wins, int from, bool keepsDamaged)
    {
        var horizon = from + Math.Min(Allowance(call), LevelResults.MaxLevel) + Slack;
        foreach (var (key, entry) in wins)
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
                continue;
            if (level < from || level > horizon || level > LevelResults.MaxLevel)
                continue;
            var result = TryRead(entry, level) ?? (keepsDamaged ? new(level, IsWon: true, 0, 0, 0, 0) : null);
            if (result is not null)
                Keep(call, track, result);
        }
    }

    static LevelResult? TryRead(JsonNode? entry, int level)
    {
        if (entry is not JsonObject fields)
            return null;
        try
        {
            return LevelResult.Read(new(fields), level, isWon: true);
        }
        catch (Refusal)
        {
            return null;
        }
    }

    /// <summary>Keeps one win, unless one of that level is kept already.</summary>
    public static void Keep(Call call, string track, LevelResult result) =>
        call.Db.Execute(
            """
            INSERT INTO reported_wins (user_id, track, level, stars, score, attempts, crown)
            VALUES (@UserId, @track, @Level, @Stars, @Score, @Attempts, @Crown) ON CONFLICT DO NOTHING
            """,
            new
            {
                call.UserId,
                track,
                result.Level,
                result.Stars,
                result.Score,
                result.Attempts,
                result.Crown,
            }
        );

    /// <summary>Takes the kept win of a level out, with those before it, which come too late to count.</summary>
    public static ReportedWin? Take(Call call, string track, int level) =>
        call
            .Db.All<ReportedWin>(
                "DELETE FROM reported_wins WHERE user_id = @UserId AND track = @track AND level <= @level RETURNING *",
                new
                {
                    call.UserId,
                    track,
                    level,
                }
            )
            .Find(win => win.Level == level);

    /// <summary>Takes the kept win of the lowest level out.</summary>
    public static ReportedWin? TakeFirst(Call call, string track) =>
        call.Db.First<ReportedWin>(
            """
            DELETE FROM reported_wins WHERE rowid = (
              SELECT rowid FROM reported_wins WHERE user_id = @UserId AND track = @track ORDER BY level LIMIT 1
            ) RETURNING *
            """,
            new { call.UserId, track }
        );

    /// <summary>The first kept win after a level, if any.</summary>
    public static int? NextKept(Call call, string track, int after) =>
        call.Db.First<int?>(
            "SELECT MIN(level) FROM reported_wins WHERE user_id = @UserId AND track = @track AND level > @after",
            new
            {
                call.UserId,
                track,
                after,
            }
        );

    /// <summary>Whether the server believes the game at any speed and in any order, as the built-in server does.</summary>
    public bool IsTrusting => settings.SecondsPerLevel == 0;

    /// <summary>How many more levels or stages could have been played by now.</summary>
    public long Allowance(Call call)
    {
        if (IsTrusting)
            return long.MaxValue;
        var since = call.Db.One<long>($"SELECT {PacedSince} FROM users WHERE id = @UserId", Pace(call));
        return Math.Max(0, (call.Db.Seconds - since) / settings.SecondsPerLevel);
    }

    // When the levels believed so far could have been played, but no earlier than the slack before now.
    const string PacedSince = "MAX(paced_at, created_at, @Seconds - @Slack * @SecondsPerLevel)";

    object Pace(Call call, long levels = 0) =>
        new
        {
            call.UserId,
            call.Db.Seconds,
            Slack,
            settings.SecondsPerLevel,
            levels,
        };

    /// <summary>Counts levels or stages as played, against the allowance.</summary>
    public void Spend(Call call, long levels)
    {
        if (IsTrusting)
            return;
        call.Db.Execute(
            $"UPDATE users SET paced_at = {PacedSince} + @levels * @SecondsPerLevel WHERE id = @UserId",
            Pace(call, levels)
        );
    }

    /// <summary>
    /// Takes steps while each says that there may be more, up to a bound; a job queued behind those that wait takes the
    /// next ones, and so on. What is left when the server stops waits for the user's next command.
    /// </summary>
    public void Run(Call call, Func<Call, bool> step)
    {
        for (var steps = 0; steps < StepsPerJob; steps++)
            if (!step(call))
                return;
        call.Db.AfterCommit(() =>
            database
                .Later(db => Run(call with { Db = db }, step))
                .ContinueWith(
                    failed => log.LogError(failed.Exception, "Believing the progress of {User} failed.", call.UserId),
                    CancellationToken.None,
                    TaskContinuationOptions.OnlyOnFaulted,
                    TaskScheduler.Default
                )
        );
    }
}
