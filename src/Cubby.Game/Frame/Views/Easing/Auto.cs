namespace Cubby.Frame;

/// <summary>Moves a node along a quadratic curve, as a routine for <see cref="Component.Run"/>.</summary>
static class Auto
{
    public static IEnumerable<Wait> CurveToGlobal(
        Node node,
        Vector2 control,
        Vector2 target,
        float duration,
        AutoEaseType ease
    ) => CurveToGlobal(node, control, target, duration, AutoEase.FromType(ease));

    /// <summary>The points are world positions. The start is wherever the node is at the first step.</summary>
    public static IEnumerable<Wait> CurveToGlobal(
        Node node,
        Vector2 control,
        Vector2 target,
        float duration,
        Easer ease
    )
    {
        var start = node.WorldPosition;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed = MathF.Min(elapsed + Clock.Delta, duration);
            var progress = ease(elapsed / duration);
            var leaving = Vector2.Lerp(start, control, progress);
            var arriving = Vector2.Lerp(control, target, progress);
            node.WorldPosition = Vector2.Lerp(leaving, arriving, progress);
            yield return Wait.NextFrame;
        }
        node.WorldPosition = target;
    }
}
