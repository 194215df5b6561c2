namespace Cubby.Levels;

/// <summary>The mechanism that a rule switches on.</summary>
enum DiffType
{
    Normal,

    /// <summary>The colour weights of <see cref="DiffManager"/>.</summary>
    Diff,

    /// <summary>The repeats of <see cref="FallDiffBoosterScoreManager"/>.</summary>
    DreamDiff,
}

/// <summary>A rule from the server: which mechanism applies to a player whose recent play lies within its ranges.</summary>
sealed class DiffRule
{
    const int AnyPayBehave = -1;
    static readonly string[] RangeKeys = ["dayLevel", "perLevel", "energy", "noMove", "fail"];

    readonly Json rule;
    readonly IntRange[] ranges;

    // What the last check answered: a rule that did not hold switches nothing on.
    bool canUseRule;

    DiffRule(Json rule, IntRange[] ranges) => (this.rule, this.ranges) = (rule, ranges);

    public string Id => rule.GetString("id");
    public int Order => rule.GetInt("order");

    /// <summary>Null, with a warning, when one of the ranges can't be read.</summary>
    public static DiffRule? Read(Json rule)
    {
        IntRange[] ranges = [.. RangeKeys.Select(key => IntRange.Parse(rule.GetString(key), ',')).OfType<IntRange>()];
        if (ranges.Length == RangeKeys.Length)
            return new(rule, ranges);
        Log.Warning($"The difficulty rule \"{rule.GetString("id")}\" has a bad range, and is skipped.");
        return null;
    }

    public bool CheckUseDiff(int payBehave, int dayLevel, int perLevel, int energy, int noMove, int fail)
    {
        var wanted = rule.GetInt("payBehave");
        return canUseRule =
            (wanted == AnyPayBehave || wanted == payBehave)
            && ranges.Zip([dayLevel, perLevel, energy, noMove, fail]).All(fact => fact.First.Contains(fact.Second));
    }

    public DiffType GetDiffType() =>
        !canUseRule ? DiffType.Normal
        : rule.GetString("planSwitch") == "1" ? DiffType.Diff
        : rule.GetString("diffPlanSwitch") == "1" ? DiffType.DreamDiff
        : DiffType.Normal;
}
