namespace Cubby.Items;

/// <summary>The flight of cubes, and of all pieces without one of their own: a short drop, then a swing up to the goal.</summary>
class SolidColorCollectStrategyAnim : CollectAnimation
{
    const float MascotScale = 0.4f;
    const int TopOrder = 100;

    static Dictionary<string, float> Tuning => Const.CollectAniConfig.SolidConfig;

    protected override void StartAnimation()
    {
        if (IsMascotCollect)
            AimAtMascot();
        else
            CountInFlight();
        DropAndSwing(Tween.Sequence(RenderNode));
    }

    /// <summary>Adds the drop and the swing to a time line, and delays all of it by the piece's place in its batch.</summary>
    protected void DropAndSwing(Sequence timeline)
    {
        var node = RenderNode;
        var renderPos = node.WorldPosition;
        var stagger = XDistance * Tuning["_Solid_XDelay"];
        var depth = Tuning["_Solid_YOffset"] + YDistance;
        var dropEnd = renderPos with { Y = renderPos.Y - depth };
        var dropSeconds = depth * Tuning["_Solid_DownTimeMul"];

        var swing = SwingTowardsTarget(
            renderPos.X,
            Tuning["_Solid_MidPoint_XOffsetDiv"],
            Tuning["_Solid_MidPoint_minX"]
        );
        var dip = Tuning["_Solid_MidPoint_defaultY"] + YDistance * Tuning["_Solid_MidPoint_YOffsetMul"];
        MiddlePoint = dropEnd + new Vector2(swing, -dip);
        CurveDuration = Tuning["_Solid_CurveTimeMul"] * PathLength(dropEnd);

        var order = TopOrder - Shape.OrdersInRow * XDistance - (int)renderPos.Y;
        timeline
            .SetDelay(stagger)
            .Append(node.MoveWorldTo(dropEnd, dropSeconds).SetEase(Ease.Linear).OnComplete(BeforeCollect))
            .Join(node.ScaleTo(GoalImageScale, dropSeconds + CurveDuration).SetEase(Ease.Linear))
            .InsertCallback(dropSeconds + stagger, () => node.OnLayer(Layers.Top, order));
    }

    protected override void MoveCompleted()
    {
        if (!IsMascotCollect)
        {
            base.MoveCompleted();
            return;
        }
        Land();
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_MASCOT_SKILL_COLLECT_HIT_GOAL);
    }

    void AimAtMascot()
    {
        if (GameFacade.InstanceScene?.MascotSkillCollect is { } meter)
            TargetPos = Master.ToBoardWorld(meter.Node);
        GoalImageScale = MascotScale;
    }
}
