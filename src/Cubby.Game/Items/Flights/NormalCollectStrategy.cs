namespace Cubby.Items;

/// <summary>A cube's flight into a collector on the board: a short drop, then a swing that comes up from below.</summary>
class NormalCollectStrategy : CollectAnimation
{
    const float ColumnDelay = 0.1f;
    const float LeastDrop = 1.8f;
    const float DropSecondsPerUnit = 0.075f;
    const float CurveSecondsPerUnit = 0.055f;
    const float ControlShare = 0.2f;

    /// <summary>The collector that it flies into.</summary>
    public CollectItem? Item { get; set; }

    protected override bool HasFixedStart => true;

    protected override void StartAnimation()
    {
        var cube = RenderNode.OnLayer(Layers.Top);
        var start = cube.WorldPosition;
        TargetPos = Item is { } item ? TargetOf(item) : start;

        var depth = YDistance + LeastDrop;
        var dropEnd = start with { Y = start.Y - depth };
        var dropSeconds = depth * DropSecondsPerUnit;
        MiddlePoint = Vector2.Lerp(start, TargetPos, ControlShare) - Vector2.UnitY * Vector2.Distance(start, TargetPos);
        CurveDuration = CurveSecondsPerUnit * PathLength(dropEnd);

        Tween
            .Sequence(cube)
            .SetDelay(XDistance * ColumnDelay)
            .Append(cube.MoveWorldTo(dropEnd, dropSeconds).SetEase(Ease.Linear).OnComplete(BeforeCollect))
            .Join(cube.ScaleTo(GoalImageScale, dropSeconds + CurveDuration).SetEase(Ease.Linear));
    }

    /// <summary>Where in the collector it ends.</summary>
    protected virtual Vector2 TargetOf(CollectItem item) => item.CollectPos;

    protected override void MoveCompleted()
    {
        var collector = Item;
        Land();
        NewHandGuide();
        // The collector counts the cube before the board hears that a flight has ended.
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_COLLECTITEM_ANI_FINISH, collector);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_COLLECTION_ANI_FINISH);
    }
}
