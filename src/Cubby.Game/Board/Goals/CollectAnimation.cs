namespace Cubby.Boards;

/// <summary>
/// Carries a cleared piece from its cell to its goal. A kind of flight plays its own entrance and ends on the curve
/// here. Flights are reused, so each start sets all that it needs.
/// </summary>
abstract class CollectAnimation
{
    const float LandedScale = 0.8f;
    const float CellHalfSide = 0.5f;

    // Longer than any flight: the timer is only there for its step in every frame.
    const float CurveTimerSeconds = 500;

    (CollectionManager Master, Slot Slot, Node Node)? piece;
    Timer? timer;

    /// <summary>The guide step that waits for a piece to arrive has yet to be told of one.</summary>
    public static bool IsNewhand { get; set; } = true;

    public bool IsFree => piece is null;

    /// <summary>The goal that the piece counts for.</summary>
    public int ItemType { get; private set; }

    /// <summary>The piece flies to the mascot's meter, and counts for no goal.</summary>
    public bool IsMascotCollect { get; set; }

    /// <summary>Columns from the end of its batch that is nearer to the target, and so starts first.</summary>
    public int XDistance { get; private set; }

    /// <summary>Rows above the lowest piece of its batch in the same column.</summary>
    public int YDistance { get; private set; }

    protected CollectionManager Master => Piece.Master;

    /// <summary>The cell that the piece left.</summary>
    protected Slot ReferenceSlot => Piece.Slot;

    /// <summary>What flies. It is done with on landing.</summary>
    protected Node RenderNode => Piece.Node;

    protected Vector2 TargetPos { get; set; }

    /// <summary>The curve's control point.</summary>
    protected Vector2 MiddlePoint { get; set; }

    protected float CurveDuration { get; set; }
    protected Ease EaseType { get; set; } = Ease.OutQuad;
    protected float GoalImageScale { get; set; }

    /// <summary>How a piece's height in its batch bends the kinds of flight that read it: the bend of the lowest.</summary>
    protected float YDelayMin { get; set; }

    /// <summary>How a piece's height in its batch bends the kinds of flight that read it: more for each row above.</summary>
    protected float YDelayMul { get; set; }

    /// <summary>
    /// By default each step of the curve starts from where the piece is by then, which pulls it in fast and lands it
    /// softly. True keeps the curve's first point where it was.
    /// </summary>
    protected virtual bool HasFixedStart => false;

    (CollectionManager Master, Slot Slot, Node Node) Piece =>
        piece ?? throw new InvalidOperationException("This flight carries no piece.");

    /// <summary>Takes up a piece. False when it has no cell to leave or no picture to fly.</summary>
    public bool RestAnimation(Shape shape, CollectionManager master)
    {
        if (shape.Slot is not { } slot || shape.GetGoalNode() is not { } node)
            return false;
        piece = (master, slot, node);
        ItemType = shape.GetGoalType();
        TargetPos = master.GetTargetPosition(ItemType);
        GoalImageScale = LandedScale;
        IsMascotCollect = false;
        node.Layer = Layers.Max;
        if (shape.IsSolidColorItem)
            SetCubeLayer();
        (YDelayMul, YDelayMin) = (Const.CollectFallOffset.Mul, Const.CollectFallOffset.Min);
        return true;
    }

    /// <summary>Finds its place among the flights that start with it, and starts.</summary>
    public void InsertDelays(IReadOnlyList<CollectAnimation> batch)
    {
        var own = ReferenceSlot;
        var extent = CollectData.Of(batch.Select(flight => flight.ReferenceSlot), TargetPos.X);
        XDistance = (int)(extent.StartFromLeft ? own.X - extent.MinX : extent.MaxX - own.X);
        YDistance = own.Y - extent.MinYForX(own.X);
        StartAnimation();
    }

    /// <summary>
    /// Plays the entrance, sets <see cref="MiddlePoint"/> and <see cref="CurveDuration"/>, and ends by calling
    /// <see cref="BeforeCollect"/>. A flight to a goal begins with <see cref="CountInFlight"/>.
    /// </summary>
    protected abstract void StartAnimation();

    protected void CountInFlight() => Master.IncreaseActiveCollectAnimationtCount(ItemType);

    /// <summary>The control point's offset from the start, sideways towards the target, and never less than a minimum.</summary>
    protected float SwingTowardsTarget(float startX, float divisor, float least) =>
        SwingTowards(startX, TargetPos.X, divisor, least);

    /// <summary>
    /// The sideways offset of a curve's control point from its start: towards the target, by the distance to it over a
    /// divisor, and never less than a minimum. A start right below the target swings to its left.
    /// </summary>
    public static float SwingTowards(float startX, float targetX, float divisor, float least)
    {
        var away = (startX - targetX) / divisor;
        return away < 0 ? MathF.Max(-away, least) : -MathF.Max(away, least);
    }

    /// <summary>The way from a point by the control point to the target.</summary>
    protected float PathLength(Vector2 from) =>
        Vector2.Distance(from, MiddlePoint) + Vector2.Distance(MiddlePoint, TargetPos);

    /// <summary>Starts the curve into the target that the flight has worked out.</summary>
    protected void BeforeCollect() => StartMoveToTarget(CurveDuration, MiddlePoint, TargetPos);

    /// <summary>Flies the piece on a curve bent towards <paramref name="control"/>, and lands it on the target.</summary>
    protected virtual void StartMoveToTarget(float duration, Vector2 control, Vector2 target)
    {
        var start = RenderNode.WorldPosition;
        var clock = 0f;
        timer = Timer.Register(CurveTimerSeconds, null, _ => Step(), isLooped: true, autoDestroyOwner: Master);

        void Step()
        {
            if (clock >= duration || TryAdvance() is false)
                MoveCompleted();
        }

        bool TryAdvance()
        {
            try
            {
                clock = MathF.Min(clock + Clock.Delta, duration);
                PlaceOnCurve(HasFixedStart ? start : RenderNode.WorldPosition, control, target, clock / duration);
                return true;
            }
            catch (Exception error)
            {
                Log.Error("collectAnimation" + error.Message);
                return false;
            }
        }
    }

    /// <summary>The piece has arrived: it counts for its goal.</summary>
    protected virtual void MoveCompleted()
    {
        var master = Master;
        Land();
        NewHandGuide();
        master.MoveCompleted(this);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_COLLECTION_ANI_FINISH);
    }

    /// <summary>Puts the piece away, and frees this flight.</summary>
    protected void Land()
    {
        timer?.Cancel();
        LetOutOfBoard();
        RenderNode.KillTweens();
        ResourceManager.Recycle(RenderNode);
        piece = null;
    }

    protected static void NewHandGuide()
    {
        if (!IsNewhand || GameFacade.InstanceScene?.NextGuideEvent != GuideTwiceEvent.CollectGoal)
            return;
        IsNewhand = false;
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_OPEN_SECOND_GUIDE_WINDOW, "isShowGoal");
    }

    void PlaceOnCurve(Vector2 from, Vector2 control, Vector2 target, float progress)
    {
        var t = EaseType.At(progress);
        var lastY = RenderNode.WorldPosition.Y;
        RenderNode.WorldPosition = (1 - t) * (1 - t) * from + 2 * t * (1 - t) * control + t * t * target;
        LetOutWhenBack(lastY);
    }

    // A cube starts among the board's items, and drops out from behind those below it.
    void SetCubeLayer()
    {
        var own = ReferenceSlot;
        var lowestRow = LevelManager.GetGroupBySlot(own).Append(own).Where(cell => cell.X == own.X).Min(cell => cell.Y);
        RenderNode.OnLayer(Layers.Default, Shape.OrdersInRow * lowestRow + 1 + own.Y);
        KeepInBoard();
    }

    // A cube's drop and the dip of its swing may take it below the board, where it must not poke out of the frame: it
    // is cut to the board's well until it climbs back into it, and is seen from there on, all the way to its goal.
    void KeepInBoard()
    {
        if (Master.Node.Get<Playfield>() is { } board)
            RenderNode.Add(new RectMask { Area = board.Well });
    }

    void LetOutOfBoard() => RenderNode.Get<RectMask>()?.Remove();

    void LetOutWhenBack(float lastY)
    {
        if (RenderNode.Get<RectMask>() is not { Area: { } well } mask)
            return;
        var y = RenderNode.WorldPosition.Y;
        var lowestEdge = y - CellHalfSide * RenderNode.WorldScale.Y;
        if (y > lastY && lowestEdge >= well.ToWorld(well.Rect.Min).Y)
            mask.Remove();
    }
}
