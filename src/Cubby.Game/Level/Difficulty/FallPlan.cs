namespace Cubby.Levels;

/// <summary>How likely a new cube is to repeat a neighbour's colour, by the moves spent and the best booster so far.</summary>
sealed class FallPlan
{
    const int MoveBands = 6;
    const int ScoreBands = 7;
    const int MAXDIFFLEVEL = 6;

    static readonly Const.PropType[] ScoredKinds =
    [
        .. Enum.GetValues<Const.PropType>()
            .Where(kind => kind is >= Const.PropType.MixRocket and <= Const.PropType.UseDiscoDisco),
    ];

    readonly float[] chances;
    readonly int[] scores;
    readonly int[] moveThresholds;
    readonly int[] scoreThresholds;
    readonly int[][] levels;

    FallPlan(Json? plan)
    {
        chances = [.. plan.GetList("diffData").Select(chance => chance.GetFloat())];
        scores = plan.GetIntArray("scores");
        moveThresholds = [.. plan.GetIntArray("steps").Take(MoveBands)];
        scoreThresholds = [.. plan.GetIntArray("accs").Take(ScoreBands)];
        levels = [.. plan.GetList("diffs").Take(MoveBands).Select(row => row.GetIntArray().Take(ScoreBands).ToArray())];
        MaxNoChangeStep = plan?["maxNoChangeStep"] is { } limit ? limit.GetInt() : 15;
    }

    /// <summary>The falls without a better booster after which the score starts again.</summary>
    public int MaxNoChangeStep { get; }

    bool IsWhole =>
        chances.Length > MAXDIFFLEVEL
        && scores.Length >= ScoredKinds.Length
        && (moveThresholds.Length, scoreThresholds.Length, levels.Length) == (MoveBands, ScoreBands, MoveBands)
        && levels.All(row => row.Length == ScoreBands && row.All(level => level is >= 0 and <= MAXDIFFLEVEL));

    /// <summary>Null when a list is too short, or names a level that has no chance.</summary>
    public static FallPlan? Read(Json? plan) => new FallPlan(plan) is { IsWhole: true } whole ? whole : null;

    public float ChanceAt(int level) => chances[level];

    /// <summary>0 for a kind that has no score.</summary>
    public int ScoreOf(Const.PropType kind) => scores.ElementAtOrDefault(Array.IndexOf(ScoredKinds, kind));

    public int LevelAt(int movesSpent, int score)
    {
        var moveBand = Array.FindLastIndex(moveThresholds, threshold => threshold < movesSpent);
        var scoreBand = Array.FindLastIndex(scoreThresholds, threshold => threshold <= score);
        return levels[Math.Max(moveBand, 0)][Math.Max(scoreBand, 0)];
    }
}
