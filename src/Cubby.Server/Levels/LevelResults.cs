namespace Cubby.Server;

/// <summary>How a main level ended.</summary>
/// <param name="Attempts">The attempts at this level, this one included; 0 when the game doesn't say.</param>
sealed record LevelResult(int Level, bool IsWon, int Stars, double Score, int Attempts, int Crown)
{
    const int MaxStars = 3;
    const int MaxCrown = 3;
    const double MaxScore = 1e12;

    /// <summary>
    /// The game reports a win twice, at once and with its next sync. Only one of them has this set: the one that is
    /// believed as the level after the last one won.
    /// </summary>
    public bool IsFirstWin { get; init; }

    /// <summary>The win was believed as it was played, by the command that reported it, and not in a catch-up.</summary>
    public bool IsLive { get; init; }

    public static LevelResult Read(Args args, int level, bool isWon) =>
        new(
            level,
            isWon,
            args.Int("star", 0, MaxStars, fallback: 0),
            args.Number("score", 0, MaxScore, fallback: 0),
            args.Int("number_of_play", fallback: 0),
            args.Int("crown", 0, MaxCrown, fallback: 0)
        );
}

/// <summary>A service that counts the levels which players win and lose.</summary>
interface ILevelListener : IService
{
    /// <summary>Also called, at the next sync, for each level that was won offline.</summary>
    void OnLevelEnd(Call call, LevelResult result);
}

/// <summary>
/// Records the results of main levels, and tells the listeners. A win counts as progress only once it is believed, as
/// the level after the last one won; <see cref="Progress"/> keeps it until then. A server that trusts its player takes
/// wins in any order, and the level that a record claims at once.
/// </summary>
sealed class LevelResults(IEnumerable<ILevelListener> listeners, Progress progress) : IBindListener
{
    public const int MaxLevel = 10_000;

    [Command("level_set_level")]
    void SetLevel(Call call)
    {
        var level = call.Args.Int("level", 1, MaxLevel);
        var result = LevelResult.Read(call.Args, level, call.Args.Bool("pass"));
        if (result.IsWon && progress.IsTrusting)
            Record(call, result with { IsFirstWin = !HasWon(call, level), IsLive = true });
        else if (result.IsWon && level >= call.User().Level)
        {
            Progress.Keep(call, Progress.MainLevels, result);
            Believe(call, level);
        }
        else
            Record(call, result);
    }

    /// <summary>The moves ran out. The player may yet buy more, so this is not a loss.</summary>
    [Command("level_level_fail")]
    static void OutOfMoves(Call call) =>
        call.Db.Execute(
            """
            INSERT INTO level_results (user_id, level, times_out_of_moves) VALUES (@UserId, @level, 1)
            ON CONFLICT (user_id, level) DO UPDATE SET times_out_of_moves = level_results.times_out_of_moves + 1
            """,
            new { call.UserId, level = call.Args.Int("level", 1, MaxLevel) }
        );

    /// <summary>What was kept while the player was away is believed as far as the time allows.</summary>
    public void OnBind(Call call, User user, JsonObject reply) => Believe(call);

    /// <summary>
    /// Keeps those wins of a record's "levels" that were never reported, and the level that the record has reached, and
    /// believes what it can. A damaged entry stays in the game's record until a sync succeeds, so it must not fail the
    /// sync: it is left out, and its level is passed over as one whose win was never told.
    /// </summary>
    public void CatchUp(Call call, JsonObject wins, int reached)
    {
        // A server that trusts its player takes those of the levels below its own too, that were never won.
        var from = progress.IsTrusting ? 1 : call.User().Level;
        progress.Keep(call, Progress.MainLevels, wins, from, keepsDamaged: false);
        call.Db.Execute(
            "UPDATE users SET claimed_level = MAX(claimed_level, @reached), seen_at = @Seconds WHERE id = @UserId",
            new
            {
                call.UserId,
                reached,
                call.Db.Seconds,
            }
        );
        if (progress.IsTrusting)
            Users.Reach(call.Db, call.UserId, reached);
        Believe(call);
    }

    /// <param name="reported">The level whose win this command reports as just played, if any.</param>
    void Believe(Call call, int? reported = null)
    {
        if (progress.IsTrusting)
        {
            progress.Run(call, TakeAny);
            return;
        }
        // The win that was just played is live if this command believes it; the jobs that come later catch up.
        progress.Run(call, each => TakeNext(each, each.Db == call.Db ? reported : null));
    }

    // A win that is known already was reported twice, at once and with the sync after it.
    bool TakeAny(Call call)
    {
        if (Progress.TakeFirst(call, Progress.MainLevels) is not { } win)
            return false;
        if (!HasWon(call, win.Level))
            Record(call, win.Result() with { IsFirstWin = true });
        return true;
    }

    /// <summary>
    /// Takes the next level: its kept win, or else the levels up to the next kept win or to the record's level, whose wins
    /// were never told (as after a restore from an older server), and so count for no event.
    /// </summary>
    bool TakeNext(Call call, int? live)
    {
        var allowance = progress.Allowance(call);
        if (allowance == 0)
            return false;
        var (level, claimed) = call.Db.One<(int, int)>(
            "SELECT level, claimed_level FROM users WHERE id = @UserId",
            new { call.UserId }
        );
        if (Progress.Take(call, Progress.MainLevels, level) is { } win)
        {
            progress.Spend(call, 1);
            Record(call, win.Result() with { IsFirstWin = !HasWon(call, level), IsLive = level == live });
            return true;
        }
        var passed = Math.Min(
            Math.Min(claimed, Progress.NextKept(call, Progress.MainLevels, level) ?? claimed) - level,
            allowance
        );
        if (passed <= 0)
            return false;
        progress.Spend(call, passed);
        Users.Reach(call.Db, call.UserId, level + (int)passed);
        return true;
    }

    static bool HasWon(Call call, int level) =>
        call.Db.First<bool>(
            "SELECT 1 FROM level_results WHERE user_id = @UserId AND level = @level AND wins > 0",
            new { call.UserId, level }
        );

    void Record(Call call, LevelResult result)
    {
        call.Db.Execute(
            """
            INSERT INTO level_results AS old (user_id, level, stars, score, wins, losses)
            VALUES (@UserId, @Level, @Stars * @won, @Score * @won, @won, 1 - @won)
            ON CONFLICT (user_id, level) DO UPDATE SET
              stars = CASE WHEN old.stars < excluded.stars THEN excluded.stars ELSE old.stars END,
              score = CASE WHEN old.score < excluded.score THEN excluded.score ELSE old.score END,
              wins = old.wins + excluded.wins,
              losses = old.losses + excluded.losses
            """,
            new
            {
                call.UserId,
                result.Level,
                result.Stars,
                result.Score,
                won = result.IsWon ? 1 : 0,
            }
        );
        if (result.IsWon)
            Users.Reach(call.Db, call.UserId, result.Level + 1);
        foreach (var listener in listeners)
            listener.OnLevelEnd(call, result);
    }
}
