namespace Cubby.Boards;

/// <summary>
/// A flight that lives on the object that flies, rather than in a pool of the goals. It is prepared where it stands,
/// which is its target, and is laid out in its batch by <see cref="CollectManager"/>; nothing starts one yet.
/// </summary>
sealed class NodeCollectAnimation : Component
{
    const float TopOrderDrop = 50;

    static ICollectStrategy? solidColor;

    bool isPrepared;

    public NodeCollectAnimation() => solidColor ??= new SolidColorCollectStrategy();

    /// <summary>What the strategies fly with: the one of cubes.</summary>
    public static ICollectStrategy Strategy => solidColor!;

    /// <summary>The picture whose drawing order follows the flight's place in its batch, when it has one.</summary>
    public Sprite? CollectSpriteRenderer { get; set; }

    public Slot? ReferencedSlot { get; private set; }
    public Level? CurrentLevel { get; private set; }
    public int GoalType { get; private set; }

    /// <summary>Which of the goal bar's icons, 0 to 3, it flies to.</summary>
    public int TopPanelGoalId { get; set; }

    public Vector2 TargetPosition { get; set; }
    public Vector2 MiddlePoint { get; set; }
    public float CurveDuration { get; set; }
    public float GoalImageScale { get; set; } = 1;

    /// <summary>Columns from the end of its batch that starts first.</summary>
    public float XDelay { get; private set; }

    /// <summary>Rows above the lowest piece of its batch in its column.</summary>
    public float YDelay { get; private set; }

    public bool StartFromLeft { get; private set; } = true;

    /// <summary>Takes the level; the first time only, the cell and the goal too, and its own place as the target.</summary>
    public NodeCollectAnimation Prepare(Level currentLevel, int goalType, Sprite? sprite, Slot currentCell)
    {
        CurrentLevel = currentLevel;
        if (!isPrepared)
        {
            (ReferencedSlot, GoalType, TargetPosition) = (currentCell, goalType, Node.WorldPosition);
            isPrepared = true;
        }
        return this;
    }

    /// <summary>Finds its place in its batch. It does not start.</summary>
    public void InsertDelays(CollectData c, Slot referencedSlot)
    {
        StartFromLeft = c.StartFromLeft;
        YDelay = referencedSlot.Y - c.MinYForX(referencedSlot.X);
        XDelay = StartFromLeft ? referencedSlot.X - c.MinX : c.MaxX - referencedSlot.X;
        if (CollectSpriteRenderer is not null)
            UpdateSortingOrder(CollectSpriteRenderer.Node.Order + (int)YDelay - (int)TopOrderDrop);
    }

    /// <summary>Waits a frame, and starts nothing: the strategy flies it.</summary>
    public void StartAnimation() => Run(OneFrame());

    public void UpdateSortingOrder(int order) => CollectSpriteRenderer?.Node.Order = order;

    /// <summary>Forgets its flight, to be prepared again.</summary>
    public void DoRecycle()
    {
        Node.SetScale(1);
        Node.Rotation = 0;
        (CurrentLevel, CurveDuration, GoalType, MiddlePoint, TargetPosition) = (null, 0, 0, default, default);
        (TopPanelGoalId, GoalImageScale, XDelay, YDelay, isPrepared, StartFromLeft) = (0, 1, 0, 0, false, true);
    }

    /// <summary>Where the drop ends: the curve to the target starts.</summary>
    public void DownAnimationEnded() =>
        Run(Auto.CurveToGlobal(Node, MiddlePoint, TargetPosition, CurveDuration, AutoEaseType.QuadOut));

    static IEnumerable<Wait> OneFrame()
    {
        yield return Wait.NextFrame;
    }
}
