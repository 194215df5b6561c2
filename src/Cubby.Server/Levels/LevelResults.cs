namespace Cubby.Server;

/// <summary>How a main level ended.</summary>
/// <param name="Attempts">The attempts at this level, this one included; 0 when the game doesn't say.</param>
sealed record LevelResult(int Level, bool IsWon, int Stars, double Score, int Attempts, int Crown)
{
    const int MaxStars = 3;
    const int MaxCrown = 3;
    const double MaxScore = 1e12;

    /// <summary>The game reports a win twice, at once and with its next sync. Only one of them has this set.</summary>
    public bool IsFirstWin { get; init; }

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

/// <summary>Records the results of main levels, and tells the listeners.</summary>
sealed class LevelResults(IEnumerable<ILevelListener> listeners) : IService
{
    public const int MaxLevel = 10_000;

    [Command("level_set_level")]
    void SetLevel(Call call)
    {
        var level = call.Args.Int("level", 1, MaxLevel);
        Record(call, LevelResult.Read(call.Args, level, call.Args.Bool("pass")));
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

    /// <summary>Records those wins of a record's "levels" that were never reported.</summary>
    public void CatchUp(Call call, Args wins)
    {
        foreach (var (key, _) in wins.Tree)
            if (int.TryParse(key, out var level) && level is >= 1 and <= MaxLevel && !HasWon(call, level))
                if (TryRead(wins, key, level) is { } result)
                    Record(call, result);
    }

    // A damaged entry stays in the game's record until a sync succeeds, so it must not fail the sync.
    static LevelResult? TryRead(Args wins, string key, int level)
    {
        try
        {
            return LevelResult.Read(wins.Object(key), level, isWon: true);
        }
        catch (Refusal)
        {
            return null;
        }
    }

    static bool HasWon(Call call, int level) =>
        call.Db.First<bool>(
            "SELECT 1 FROM level_results WHERE user_id = @UserId AND level = @level AND wins > 0",
            new { call.UserId, level }
        );

    void Record(Call call, LevelResult result)
    {
        result = result with { IsFirstWin = result.IsWon && !HasWon(call, result.Level) };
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
