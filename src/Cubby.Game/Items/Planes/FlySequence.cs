namespace Cubby.Items;

/// <summary>Builds the time line of a flight along an arc.</summary>
static class FlySequence
{
    // Each step's time is pulled this far towards the mean, so a flight slows a little in its bends.
    const float Evenness = 0.4f;

    /// <summary>A point of the cubic curve from a start to an end, by two control points.</summary>
    public static Vector2 GetPos(Vector2 startPos, Vector2 flyPos, Vector2 flyPos1, Vector2 endPos, float t) =>
        Vector2.Lerp(GetNormalPos(startPos, flyPos, flyPos1, t), GetNormalPos(flyPos, flyPos1, endPos, t), t);

    /// <summary>A point of the quadratic curve from a start to an end, by one control point.</summary>
    public static Vector2 GetNormalPos(Vector2 flyPos, Vector2 flyPos1, Vector2 addPos, float t) =>
        Trajectory.Bezier(flyPos, flyPos1, addPos, t);

    /// <summary>
    /// Moves a node along that curve in straight steps, at a mean speed in units a second. The time line comes with its
    /// length, which is that of the steps at that speed.
    /// </summary>
    public static SequenceT GetSequence(
        Node node,
        Vector2 startPos,
        Vector2 flyPos,
        Vector2 flyPos1,
        Vector2 endPos,
        int count,
        float speed,
        Ease ease = Ease.Linear
    )
    {
        var sequence = Tween.Sequence(node).SetEase(ease);
        if (count <= 0)
            return new(sequence, 0);
        var steps = Enumerable
            .Range(1, count)
            .Select(step => (End: PointAt(step), Seconds: Vector2.Distance(PointAt(step - 1), PointAt(step)) / speed))
            .ToList();
        var mean = steps.Average(step => step.Seconds);
        foreach (var (end, seconds) in steps)
            sequence.Append(node.MoveWorldTo(end, float.Lerp(seconds, mean, Evenness)).SetEase(Ease.Linear));
        return new(sequence, steps.Sum(step => step.Seconds));

        Vector2 PointAt(int step) => GetPos(startPos, flyPos, flyPos1, endPos, (float)step / count);
    }
}
