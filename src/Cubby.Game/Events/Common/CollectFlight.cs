namespace Cubby.Events;

/// <summary>
/// How a count that a level won flies into its lobby button: it rises to where it starts, squashes, waits, squashes
/// again as it takes off, and flies along the curve that bends toward a control point. Each button tunes it.
/// </summary>
sealed class CollectFlight
{
    public float start_Y_offset = 1;
    public float start_Y_time = 0.3f;
    public float start_scale = 0.5f;
    public float start_scale_time = 0.3f;
    public float start_alpha = 0.5f;
    public float start_alpha_time = 0.3f;
    public float mid_scale_Y1 = 0.7f;
    public float mid_scale_Y1_time = 0.1f;
    public float mid_scale_Y2 = 1;
    public float mid_scale_Y2_time = 0.1f;
    public float mid_wait_time = 0.5f;
    public float duration = 0.5f;
    public float scale_Y1 = 0.7f;
    public float scale_Y1_time = 0.05f;
    public float scale_Y2 = 1;
    public float scale_Y2_time = 0.05f;
    public float scale_X1 = 0.7f;
    public float scale_X1_time = 0.1f;
    public float scale_X2 = 0.7f;
    public float scale_X2_time = 0.1f;

    /// <summary>
    /// It fades in as it rises, and its wait starts with the squash at the top; otherwise it fades in, then rises, and
    /// waits after the squash.
    /// </summary>
    public bool FadesWhileRising { get; init; }

    /// <summary>Only the sideways place follows the curve: the height stays the start's.</summary>
    public bool KeepsHeight { get; init; }

    /// <summary>Flies a group through three points of its parent; the parts fade in as it rises.</summary>
    public Sequence Play(Node group, IEnumerable<Node> parts, Vector2 start, Vector2 control, Vector2 end)
    {
        group.Hidden(false).At(start - new Vector2(0, start_Y_offset * Screen.PixelsPerUnit)).Scaled(start_scale);
        var rise = Tween.Sequence(group);
        foreach (var part in parts)
            rise.Insert(0, part.Faded(start_alpha).FadeTo(1, start_alpha_time));
        var risesAt = FadesWhileRising ? 0 : start_alpha_time;
        rise.Insert(risesAt, group.MoveTo(start, start_Y_time))
            .Insert(risesAt, group.ScaleTo(1, start_scale_time).SetEase(Ease.OutBack));
        var top = risesAt + Math.Max(start_Y_time, start_scale_time);
        var squash = Tween
            .Sequence(group)
            .Append(group.ScaleYTo(mid_scale_Y1, mid_scale_Y1_time))
            .Append(group.ScaleYTo(mid_scale_Y2, mid_scale_Y2_time));
        rise.Insert(top, squash);
        var takeOff = FadesWhileRising ? top + mid_wait_time : top + squash.Duration + mid_wait_time;
        return rise.Insert(takeOff, MoveToTarget(group, start, control, end));
    }

    Sequence MoveToTarget(Node group, Vector2 start, Vector2 control, Vector2 end)
    {
        var squash = Tween
            .Sequence(group)
            .Append(group.ScaleYTo(scale_Y1, scale_Y1_time))
            .Append(group.ScaleYTo(scale_Y2, scale_Y2_time))
            .Append(group.ScaleXTo(scale_X1, scale_X1_time))
            .Append(group.ScaleXTo(scale_X2, scale_X2_time));
        var flight = Tween
            .Progress(
                duration,
                t =>
                {
                    var point = Trajectory.Bezier(start, control, end, t);
                    group.Position = KeepsHeight ? point with { Y = start.Y } : point;
                }
            )
            .SetEase(Ease.Linear)
            .SetTarget(group);
        return Tween.Sequence(group).AppendCallback(() => group.Position = start).Append(squash).Join(flight);
    }
}
