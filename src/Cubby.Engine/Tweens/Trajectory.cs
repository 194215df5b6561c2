/*
 * Turns points into a chain of straight pieces with a running length at each sample, so that At
 * can find a position by distance travelled. Smooth legs are first cut into short pieces. The two
 * lists run in parallel, and At relies on the distances never falling.
 */
namespace Cubby.Engine;

/// <summary>A way through some points, travelled at an even speed.</summary>
public sealed class Trajectory
{
    const int SamplesPerLeg = 12;

    readonly List<Vector2> samples;
    readonly List<float> distances = [0];

    /// <param name="smooth">A Catmull-Rom curve instead of straight lines.</param>
    public Trajectory(IReadOnlyList<Vector2> points, bool smooth)
    {
        // Smooth leaves out each leg's end, so the last point is added here: 3 points give 2 * 12
        // + 1 = 25 samples.
        samples = smooth ? [.. Smooth(points), points[^1]] : [.. points];
        for (var i = 1; i < samples.Count; i++)
            distances.Add(distances[^1] + Vector2.Distance(samples[i - 1], samples[i]));
    }

    public static Vector2 Bezier(Vector2 start, Vector2 control, Vector2 end, float t) =>
        Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, end, t), t);

    /// <summary>The point at a share of the length.</summary>
    public Vector2 At(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * distances[^1];
        var index = distances.BinarySearch(distance);
        if (index >= 0)
            return samples[index];
        // The complement is the first larger distance. With distances 0, 3, 7 and share 0.5, 3.5
        // gives index 2 and within 0.5 / 4 = 0.125.
        index = ~index;
        var within = (distance - distances[index - 1]) / (distances[index] - distances[index - 1]);
        return Vector2.Lerp(samples[index - 1], samples[index], within);
    }

    static IEnumerable<Vector2> Smooth(IReadOnlyList<Vector2> points)
    {
        for (var leg = 0; leg < points.Count - 1; leg++)
        {
            var (start, end) = (points[leg], points[leg + 1]);
            // The outermost legs lack a neighbour, so the index is clamped and their own end point
            // stands in.
            var leave = start + (end - points[Math.Max(0, leg - 1)]) / 6;
            var arrive = end - (points[Math.Min(points.Count - 1, leg + 2)] - start) / 6;
            for (var i = 0; i < SamplesPerLeg; i++)
            {
                var t = (float)i / SamplesPerLeg;
                yield return Vector2.Lerp(Bezier(start, leave, arrive, t), Bezier(leave, arrive, end, t), t);
            }
        }
    }
}
