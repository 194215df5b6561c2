namespace Cubby.Items;

/// <summary>
/// An item that never leaves, and throws a piece for another goal onto the board at each hit. All of a kind draw on one
/// stock, and close when it is used up.
/// </summary>
abstract class Producer : Shape
{
    int piecesInAir;

    public override int MascotSkillPriority => 1;
    public override bool IsPlaneTarget => ResidueTimes > 0;
    public override bool CanAddBubble => false;

    /// <summary>The pieces that the level still wants thrown.</summary>
    protected abstract int ResidueTimes { get; set; }

    protected virtual bool IsSpent => ResidueTimes <= 0;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        ResidueTimes = LevelManager.CurrentLevel?.GetCollectGoalCount(GetCreateGoalType()) ?? 0;
        (IsDock, IsHinder, CanRecycle) = (true, true, false);
        Listen(Const.Event.NOTICE_AWARE_SWITCH_STATE, UseFinish);
        Listen(Const.Event.NOTICE_CHANGE_SWALLOW, UseFinish);
    }

    public override int GetThink() => ResidueTimes == 0 ? -1 : ResidueTimes;

    public override bool Use(Hit hit)
    {
        // A hit that finds no cell to throw at must leave the move gate open.
        var passesGate = hit.IsBlast || (hit.IsBeside && !IsStampedThisMove);
        if (!passesGate || ResidueTimes <= 0 || ReserveTarget() is not { } target)
            return false;
        if (hit.IsBeside)
            StampMove();
        ResidueTimes--;
        piecesInAir++;
        BeforeVerdict(Throw(target), () => Arrive(target));
        return false;
    }

    /// <summary>The point at a share t, 0 to 1, of the way along a quadratic Bézier curve.</summary>
    public static Vector2 GetBezierPosition(Vector2 from, Vector2 control, Vector2 to, float t) =>
        Trajectory.Bezier(from, control, to, t);

    /// <summary>
    /// Flies a piece along a curve in even steps, each eased in from the point before: step k (1 to n) starts at
    /// <paramref name="startAt"/> + k steps into the sequence.
    /// </summary>
    protected static void StepAlong(
        Sequence flight,
        Node piece,
        (Vector2 From, Vector2 Control, Vector2 To) curve,
        int steps,
        float startAt,
        float stepSeconds
    )
    {
        for (var step = 1; step <= steps; step++)
        {
            var point = GetBezierPosition(curve.From, curve.Control, curve.To, (float)step / steps);
            flight.Insert(startAt + step * stepSeconds, piece.MoveWorldTo(point, stepSeconds).SetEase(Ease.InSine));
        }
    }

    protected abstract Slot? ReserveTarget();

    /// <summary>Sends a piece on its way, and returns the seconds until it lands.</summary>
    protected abstract float Throw(Slot target);

    protected abstract void Land(Slot target);

    protected abstract void Close();

    void Arrive(Slot target)
    {
        Land(target);
        target.IsChoose = false;
        piecesInAir--;
        if (!IsGone)
            UseFinish();
    }

    void UseFinish()
    {
        if (!IsSpent || piecesInAir > 0 || !CUProp)
            return;
        CUProp = false;
        Close();
    }
}
