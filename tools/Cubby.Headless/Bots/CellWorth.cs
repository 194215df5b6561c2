namespace Cubby.Headless;

/// <summary>What a hit on each cell of the running board would do for the goals, as far as a player can see that.</summary>
sealed class CellWorth
{
    const float GoalItem = 3;
    const float GoalCube = 1.2f;
    const float InTheWay = 0.9f;
    const float UnderSinker = 1;
    const float FeedsCollector = 0.7f;
    const float AnyCube = 0.05f;

    // New cubes beside a goal's item are a new chance of a group there.
    const float StirShare = 0.06f;

    // The last pieces of a goal are worth more, down from this many and up to this factor.
    const float FewPieces = 12;
    const float MostUrgency = 5;

    // Since only boosters hurt such an item, a booster is best spent on it.
    const float BlastOnlyBonus = 1.5f;

    static readonly int[] BlastOnlyKinds =
    [
        Const.BALL_PINATA,
        Const.ITEM_CEMENT,
        Const.ITEM_METALCRATE,
        Const.ITEM_GIANTPINATA,
    ];
    static readonly int[] SinkerKinds = [Const.BALL_DUCK, Const.ITEM_DUCK4, Const.ITEM_HELICOPTER];

    readonly CollectionManager goals;
    readonly float[] ofBlast;
    readonly HashSet<int> collectedColours;

    public CellWorth(CollectionManager goals)
    {
        this.goals = goals;
        var slots = LevelManager.Slots;
        var things = slots.SelectMany(slot => new[] { slot.Shape, slot.LockNode });
        collectedColours = [.. things.OfType<CollectItem>().Select(collector => (collector.MatchType + 1) << 8)];
        ofBlast = [.. slots.Select(WorthOf)];
        var plain = ofBlast.ToArray();
        foreach (var slot in slots.Where(slot => slot is { Shape: Cube, IsDock: false }))
            ofBlast[slot.Index] +=
                StirShare
                * LevelManager
                    .GetNeighborSlots(slot)
                    .Where(next => next.Shape is not Cube || next.LockNode is not null)
                    .Sum(next => plain[next.Index]);
        NeedsBoosters = slots.Any(slot => slot.Shape?.Whole is { } item && IsBlastOnly(item) && IsWanted(item));
    }

    /// <summary>A goal can be reached only by boosters.</summary>
    public bool NeedsBoosters { get; }

    /// <summary>For a blast on the cell, or for clearing its cube.</summary>
    public float OfBlast(Slot slot) => ofBlast[slot.Index];

    /// <summary>For a group of a colour that is cleared beside the cell.</summary>
    public float OfHitBeside(Slot slot, int colour)
    {
        if (slot.LockNode is { IsDock: true })
            return OfBlast(slot);
        if (slot.Shape?.Whole is not { IsNormalItem: false, IsSolidColorItem: false } item || IsBlastOnly(item))
            return 0;
        var minds = Const.ColorNameOf(item.ColorBit) is not null && item is not Vase { Thick: 1 };
        return minds && item.ColorBit != colour ? 0 : OfBlast(slot);
    }

    /// <summary>For using up a booster, when that is a goal.</summary>
    public float OfSpending(int boosterGoal) => 2 * GoalItem * Urgency(boosterGoal);

    static bool IsBlastOnly(Shape item) => BlastOnlyKinds.Contains(item.Kind) || item is CrystalBall { Thick: > 1 };

    /// <summary>0 for a goal that is reached or that the level lacks.</summary>
    float Urgency(int goalType) =>
        goals.GetGoalCount(goalType) - goals.GetActiveCollectAnimationsCount(goalType) is > 0 and var left
            ? Math.Clamp(FewPieces / left, 1, MostUrgency)
            : 0;

    float Urgency(Shape item) => MathF.Max(Urgency(item.GetGoalType()), Urgency(item.GetCreateGoalType()));

    bool IsWanted(Shape item) => Urgency(item) > 0;

    float WorthOf(Slot slot)
    {
        if (slot.LockNode is { Kind: Const.LOCK_WALL } || slot.Shape?.Whole is not { } item || slot.IsWall)
            return 0;
        if (slot.LockNode is { IsDock: true } cage)
            return MathF.Max(GoalItem * Urgency(cage), InTheWay);
        if (item is CollectItem || SinkerKinds.Contains(item.Kind) || !item.IsPlaneTarget)
            return 0;

        var worth = UnderSinker * UrgencyOfSinkerAbove(slot);
        if (item.IsSolidColorItem || item.IsNormalItem)
            return worth + CubeWorth(slot, item);
        return worth + MathF.Max(GoalItem * Urgency(item) * (IsBlastOnly(item) ? BlastOnlyBonus : 1), InTheWay);
    }

    float CubeWorth(Slot slot, Shape cube) =>
        AnyCube
        + (slot.LockNode is { } bubble ? GoalItem * Urgency(bubble) : 0)
        + (cube.IsSolidColorItem ? GoalCube * Urgency(cube) : 0)
        + (collectedColours.Contains(cube.Bit) ? FeedsCollector : 0);

    float UrgencyOfSinkerAbove(Slot slot)
    {
        for (var above = slot.Above; above is not null; above = above.Above)
            if (above.Shape?.Whole is { } item && SinkerKinds.Contains(item.Kind))
                return Urgency(item);
        return 0;
    }
}
