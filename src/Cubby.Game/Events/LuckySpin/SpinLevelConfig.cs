namespace Cubby.Events;

/// <summary>How one kind of lucky spin is tuned for one level. A level that the tables lack allows no spin.</summary>
sealed class SpinLevelConfig(Json? tuning, Json? defaultReward)
{
    const int LastRewardTier = 5;

    static readonly int[] RewardProps =
    [
        VkConst.PROP_ID.ROCKET,
        VkConst.PROP_ID.BOMB,
        VkConst.PROP_ID.DISCO,
        VkConst.PROP_ID.MOVES,
    ];

    /// <summary>The spins that the level allows until it is won.</summary>
    public int MaxTimes => tuning.GetInt("maxTimes");

    /// <summary>The counts on the wheel's slots of moves. What is no positive number is left out.</summary>
    public IEnumerable<int> StepsArray =>
        tuning
            .GetString("steps")
            .Split(',')
            .Select(step => int.TryParse(step, out var moves) ? moves : 0)
            .Where(moves => moves > 0);

    /// <summary>The chance of winning moves, which grows with the revives so far.</summary>
    public float MovesChance(int revives)
    {
        var later = revives + 1 - tuning.GetInt("startTimes");
        var start = tuning.GetFloat("startRate");
        return later < 0
            ? 0
            : MathF.Max(start, MathF.Min(start + tuning.GetFloat("addRate") * later, tuning.GetFloat("maxRate")));
    }

    /// <summary>What a spin brings whatever the wheel shows: rockets, bombs, disco balls and moves, with the zeros.</summary>
    public (int Prop, int Count)[] DefaultReward(int revives)
    {
        var counts = defaultReward?[$"{Math.Clamp(revives + 1, 1, LastRewardTier)}"];
        return Array.ConvertAll(RewardProps, prop => (prop, counts.GetInt($"{prop}")));
    }
}
