/*
 * Turns a flight's place in its batch into a timed drop, and leaves the curve's control point and
 * duration on the flight. When the drop ends, DownAnimationEnded reads both from there, so they
 * are set before the tween is built. InsertDelays must have run first, as it sets XDelay and
 * YDelay.
 */
namespace Cubby.Boards;

/// <summary>The per-object flight of a cube: a drop by its height in its batch, then a swing up to its target.</summary>
sealed class SolidColorCollectStrategy : ICollectStrategy
{
    /// <summary>
    /// Seconds per unit of the path by way of the control point: 10 units take 0.45 s.
    /// </summary>
    public const float SPEED_EFFECT = 0.045f;

    const float ColumnDelay = 0.035f;
    const float LeastDrop = 1.8f;
    const float DropSecondsPerUnit = 0.075f;
    const float SwingDivisor = 4;
    const float LeastSwing = 0.6f;
    const float DipBelowDrop = 0.5f;

    public void StartAnimation(NodeCollectAnimation master)
    {
        if (master.Node.IsDestroyed)
        {
            master.DoRecycle();
            return;
        }
        var node = master.Node;
        var start = node.WorldPosition;
        // Two rows up gives 3.8 units, dropped in 0.285 s: higher pieces fall further at the same
        // speed.
        var depth = master.YDelay + LeastDrop;
        var dropEnd = start with { Y = start.Y - depth };
        var swing = CollectAnimation.SwingTowards(start.X, master.TargetPosition.X, SwingDivisor, LeastSwing);
        master.MiddlePoint = new(start.X + swing, dropEnd.Y - (master.YDelay + DipBelowDrop));
        master.CurveDuration =
            SPEED_EFFECT
            * (
                Vector2.Distance(dropEnd, master.MiddlePoint)
                + Vector2.Distance(master.TargetPosition, master.MiddlePoint)
            );
        var dropSeconds = depth * DropSecondsPerUnit;
        // The scaling starts with the drop and lasts through the curve's duration too.
        Tween
            .Sequence(node)
            .SetDelay(master.XDelay > 0 ? master.XDelay * ColumnDelay : 0)
            .Append(node.MoveWorldTo(dropEnd, dropSeconds).SetEase(Ease.Linear).OnComplete(master.DownAnimationEnded))
            .Join(node.ScaleTo(master.GoalImageScale, dropSeconds + master.CurveDuration).SetEase(Ease.Linear));
    }

    public void MoveCompleted(NodeCollectAnimation master) => master.DoRecycle();
}
