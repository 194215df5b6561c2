using Kind = Cubby.Frame.VkConst.LuckySpinType;

namespace Cubby.Events;

/// <summary>How one kind of lucky spin is tuned for the level being played. A level that the tables lack allows no spin.</summary>
sealed class SpinLevelConfig(Kind type)
{
    const int LastRewardTier = 5;

    static readonly int[] RewardProps =
    [
        VkConst.PROP_ID.ROCKET,
        VkConst.PROP_ID.BOMB,
        VkConst.PROP_ID.DISCO,
        VkConst.PROP_ID.MOVES,
    ];

    /// <summary>The main level for which the records of both kinds were last filled; 0 before the first.</summary>
    public static int nowLevel;

    public Kind type { get; } = type;

    /// <summary>The first revive, counted from 1, from which moves have a chance.</summary>
    public int startTimes { get; private set; }
    public float startRate { get; private set; }
    public float addRate { get; private set; }
    public float maxRate { get; private set; }

    /// <summary>The counts of the wheel's slots of moves, as the table writes them.</summary>
    public string[] stepsArray { get; private set; } = [];

    /// <summary>The sure rewards of this level, by the revive count.</summary>
    public Json? defaultReward { get; private set; }

    /// <summary>The spins that the level allows until it is won.</summary>
    public int maxTimes { get; private set; }

    /// <summary>Takes a level's entries of the kind's tuning and sure-reward tables; a missing entry leaves zeros.</summary>
    public void Fill(Json? tuning, Json? levelReward)
    {
        (startTimes, maxTimes) = (tuning.GetInt("startTimes"), tuning.GetInt("maxTimes"));
        (startRate, addRate, maxRate) = (
            tuning.GetFloat("startRate"),
            tuning.GetFloat("addRate"),
            tuning.GetFloat("maxRate")
        );
        stepsArray = tuning.GetString("steps") is { Length: > 0 } steps ? steps.Split(',') : [];
        defaultReward = levelReward;
    }

    /// <summary>The counts on the wheel's slots of moves. What is no positive number is left out.</summary>
    public IEnumerable<int> MoveSteps =>
        stepsArray.Select(step => int.TryParse(step, out var moves) ? moves : 0).Where(moves => moves > 0);

    /// <summary>The chance of winning moves, which grows with the revives so far.</summary>
    public float MovesChance(int revives)
    {
        var later = revives + 1 - startTimes;
        return later < 0 ? 0 : MathF.Max(startRate, MathF.Min(startRate + addRate * later, maxRate));
    }

    /// <summary>What a spin brings whatever the wheel shows: rockets, bombs, disco balls and moves, with the zeros.</summary>
    public (int Prop, int Count)[] DefaultReward(int revives)
    {
        var counts = defaultReward?[$"{Math.Clamp(revives + 1, 1, LastRewardTier)}"];
        return Array.ConvertAll(RewardProps, prop => (prop, counts.GetInt($"{prop}")));
    }
}
