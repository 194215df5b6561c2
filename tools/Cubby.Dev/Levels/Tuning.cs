namespace Cubby.Dev;

/// <summary>A level's moves and star scores, from games in which the bot had moves to spare.</summary>
sealed record Tuning(int Moves, int[] Stars)
{
    public const int FewestMoves = 15;
    public const int MostMoves = 45;
    public const double LowestWinRate = 0.15;

    /// <summary>The moves of a game that is played to see how many it takes.</summary>
    public const int SpareMoves = 60;

    const int EasyLevels = 20;
    const int PointsPerMoveLeft = 2580;
    const int StarRounding = 500;

    // By a level's last digit: every tenth is hard, and the next is a rest.
    static readonly double[] SawTooth = [0.33, 0.85, 0.8, 0.73, 0.66, 0.55, 0.75, 0.66, 0.58, 0.5];

    /// <summary>The share of its games that the bot should win.</summary>
    public static double TargetOf(LevelId level, bool isLesson = false) =>
        level switch
        {
            { IsSide: true } => 0.8 - level.Index * 0.012,
            { Index: <= EasyLevels } => 0.96,
            _ when isLesson => 0.88,
            _ => SawTooth[level.Index % SawTooth.Length],
        };

    /// <summary>The fewer games a level is meant to be won in, the more it takes to be sure of that.</summary>
    public static int GamesFor(double target) => target < 0.45 ? 40 : 20;

    /// <summary>The moves within which about a share of the games were won.</summary>
    public static int MovesFor(IEnumerable<BotGame> games, double share)
    {
        var needed = games.Select(game => game.IsWon ? game.Moves : 2 * SpareMoves).Order().ToArray();

        // The mean of the games near that rank is steadier than the one at it.
        var (rank, reach) = (
            (int)Math.Round(share * (needed.Length - 1)),
            (int)(needed.Length * Math.Min(0.12, (1 - share) / 2))
        );
        return (int)Math.Round(needed[Math.Max(rank - reach, 0)..Math.Min(rank + reach + 1, needed.Length)].Average());
    }

    /// <summary>One star for any win, two for two wins in three, and three for the best third.</summary>
    public static Tuning Of(IEnumerable<BotGame> games, int moves)
    {
        var wins = games.Where(game => game.IsWon && game.Moves <= moves).DefaultIfEmpty(new(true, moves, 0)).ToArray();
        var scores = wins.Select(game => game.Score + (moves - game.Moves) * PointsPerMoveLeft).Order().ToArray();
        var first = Math.Max(wins.Min(game => game.Score) / 2 / 100 * 100, 100);
        var second = Above(first, scores[scores.Length / 3]);
        return new(moves, [first, second, Above(second, scores[scores.Length * 2 / 3])]);

        static int Above(int last, int score) => Math.Max(score / StarRounding, last / StarRounding + 1) * StarRounding;
    }

    /// <summary>A level's text, with these lines in place of those it had.</summary>
    public string WriteInto(string source)
    {
        var lines = source
            .TrimEnd()
            .Split('\n')
            .Where(line => !line.StartsWith("moves ") && !line.StartsWith("stars "))
            .ToList();
        lines.InsertRange(
            lines.FindIndex(line => line.StartsWith("goals ")),
            [$"moves {Moves}", $"stars {string.Join(' ', Stars)}"]
        );
        return string.Join('\n', lines) + "\n";
    }

    /// <summary>A level's text as it is played for tuning: with moves to spare, and without its tutorial.</summary>
    public static string ForTrial(string source)
    {
        var lines = source.Split('\n').Where(line => !line.StartsWith("guide ") && !line.StartsWith("arrow "));
        return new Tuning(SpareMoves, [1, 2, 3]).WriteInto(string.Join('\n', lines));
    }
}
