namespace Cubby.Home;

/// <summary>
/// Decides which of a level's cubes carry a side coin: the guaranteed coins on the first board or spread over the first
/// taps, and then a share of those collected again, up to the level's limit.
/// </summary>
sealed class SideCoinDealer(SideCoinRule rule)
{
    int stepsLeft = rule.StartStep;
    int lastCollectCoinCount;

    // The guaranteed coins for the next refill. Below nought, so many are overdue.
    int startFallCount;

    public SideCoinRule Rule => rule;

    /// <summary>The coins shown so far, of every kind.</summary>
    public int CurrentNum { get; private set; }

    /// <summary>The guaranteed coins placed so far.</summary>
    public int CurrentStartNum { get; private set; }

    bool IsSpent => rule.MaxCount > 0 && CurrentNum >= rule.MaxCount;

    public void DealBoard(IReadOnlyList<Cube> cubes) => CurrentStartNum += Pick(cubes, rule.MinCount - CurrentStartNum);

    public void CountCollected() => lastCollectCoinCount++;

    public void TouchSuccess()
    {
        var missing = rule.MinCount - CurrentStartNum;
        if (missing <= 0)
            startFallCount = 0;
        else if (stepsLeft >= 1)
            startFallCount = (int)MathF.Ceiling(missing / (float)stepsLeft--);
        else
            startFallCount = -missing;
    }

    public void DealRefill(IReadOnlyList<Cube> cubes)
    {
        if (cubes.Count == 0 || IsSpent)
            return;
        var rest = DealOverdue(cubes);
        if (rest.Count == 0)
            return;

        var ratio = rule.Ratios.Count > 0 ? Rng.Game.Pick(rule.Ratios) : 0;
        var wanted = startFallCount + (int)MathF.Ceiling(ratio * lastCollectCoinCount);
        Pick(rest, wanted);
        CurrentStartNum += Math.Min(startFallCount, rest.Count);
        if (startFallCount <= rest.Count)
            lastCollectCoinCount = 0;
        if (rest.Count <= wanted)
            startFallCount = 0;
    }

    /// <summary>Forces the overdue coins on the first cubes, and returns the others.</summary>
    IReadOnlyList<Cube> DealOverdue(IReadOnlyList<Cube> cubes)
    {
        if (startFallCount >= 0)
            return cubes;
        var forced = Math.Min(-startFallCount, cubes.Count);
        foreach (var cube in cubes.Take(forced))
            SetCube(cube);
        startFallCount = 0;
        CurrentStartNum += forced;
        return [.. cubes.Skip(forced)];
    }

    /// <summary>Gives so many of the cubes a coin, or all if there are too few, and returns how many that was.</summary>
    int Pick(IReadOnlyList<Cube> cubes, int count)
    {
        var toGive = count;
        for (var i = 0; i < cubes.Count && toGive > 0; i++)
        {
            var left = cubes.Count - i;
            if (left > toGive && Rng.Game.Range(0, left) > toGive)
                continue;
            SetCube(cubes[i]);
            toGive--;
        }
        return count - toGive;
    }

    void SetCube(Cube cube)
    {
        var isShown = !IsSpent;
        if (isShown)
            CurrentNum++;
        cube.InitSpecialIcon(isShown);
    }
}
