namespace Cubby.Boards;

/// <summary>Two measures of the work left on the board, for hints, offers and logs. They change no rule of play.</summary>
/// <param name="goals">The pieces still missing, by goal type.</param>
sealed class BoardScores(IReadOnlyDictionary<int, int> goals)
{
    /// <summary>The weight of a thing that takes one hit.</summary>
    const int Unit = 10;

    const int CubeUnderDuck = 5;
    const float ShopLayer = 2.5f;

    /// <summary>The cubes that stand below a row in a column.</summary>
    public static int GetDuckDownCube(int x, int y) =>
        Enumerable.Range(0, Math.Max(y, 0)).Count(row => LevelManager.GetSlot(x, row)?.Shape is Cube);

    /// <summary>Weighs what the goals need cleared; a thing counts for less the more cubes lie round it.</summary>
    public float LevelScore()
    {
        var sum = 0f;
        float? bestHat = null;
        foreach (var slot in LevelManager.Slots)
        {
            var connectivity = Connectivity.Instance.GetScore(slot.Index, LevelManager.Slots);
            if (connectivity == 0)
                connectivity = 1;
            if (slot.LockNode?.Kind is Const.LOCK_FRAME or Const.LOCK_BUBBLE)
                sum += Unit / connectivity;
            if (slot.Shape is { Kind: Const.BALL_HAT })
                bestHat = MathF.Max(bestHat ?? 0, connectivity);
            else if (slot.Shape is { } shape)
                sum += WorkIn(slot, shape) / connectivity;
        }
        sum += Unit * goals.GetValueOrDefault(GoalType.Carrot) / (bestHat ?? 1);
        return sum / Unit;
    }

    /// <summary>A whole number that drops whenever a move makes progress.</summary>
    public int RemainGoalScore() =>
        goals.Sum(goal => WeightOfPiece(goal.Key) * goal.Value)
        + Unit * LevelManager.Slots.Count(slot => slot.LockNode?.Kind == Const.LOCK_FRAME)
        + LevelManager.Slots.Sum(slot => slot.Shape is { } shape ? Adjustment(slot, shape) : 0);

    static int WeightOfPiece(int goalType) =>
        goalType switch
        {
            GoalType.SolidColor1 or GoalType.SolidColor2 => Unit / 2,
            GoalType.ColoredBalloon => 1,
            GoalType.LightBulb or GoalType.EasterEgg => 2 * Unit,

            // These are weighed where they stand on the board.
            GoalType.Duck or GoalType.GiantDuck or GoalType.Crate => 0,
            _ => Unit,
        };

    static int WorkUnder(Slot slot, Shape duck) =>
        CubeUnderDuck
        * (GetDuckDownCube(slot.X, slot.Y) + (duck.Kind == Const.ITEM_DUCK4 ? GetDuckDownCube(slot.X + 1, slot.Y) : 0));

    bool Wants(int goalType) => goals.ContainsKey(goalType);

    bool IsWantedInTwoStages(Shape shape) =>
        (shape.Kind == Const.BALL_LIGHT && Wants(GoalType.LightBulb))
        || (shape.Kind == Const.ITEM_EGG && Wants(GoalType.EasterEgg));

    float WorkIn(Slot slot, Shape shape) =>
        shape.Kind switch
        {
            Const.ITEM_BALLOON when Wants(GoalType.Balloon) => Unit,
            Const.BALL_DUCK when Wants(GoalType.Duck) => WorkUnder(slot, shape),
            Const.ITEM_DUCK4 when Wants(GoalType.GiantDuck) => WorkUnder(slot, shape),
            Const.ITEM_CRATE when Wants(GoalType.Crate) => Unit * shape.GetCurrentState(),
            Const.BALL_JELLY or Const.BALL_PINATA => Unit,
            Const.ITEM_SHOP => ShopLayer * shape.Thick,
            _ when IsWantedInTwoStages(shape) => shape.IsHalfDone ? Unit : 2 * Unit,
            _ when shape.IsSolidColorItem || shape.IsNormalItem => 0,
            _ => Wants(shape.GetGoalType()) ? Unit : 0,
        };

    int Adjustment(Slot slot, Shape shape) =>
        shape.Kind switch
        {
            Const.BALL_DUCK or Const.ITEM_DUCK4 when Wants(GoalType.Duck) || Wants(GoalType.GiantDuck) => WorkUnder(
                slot,
                shape
            ),
            Const.ITEM_CRATE when Wants(GoalType.Crate) && shape.ColorBit == 0 => Unit * shape.GetCurrentState(),
            _ when shape.IsNormalItem => -1,
            _ => shape.IsHalfDone && IsWantedInTwoStages(shape) ? -Unit : 0,
        };
}
