/*
 * Aims the curve and starts it without an entrance, while a separate tween changes the duck's
 * scale along the way.
 */
namespace Cubby.Items;

/// <summary>A duck sets off at once, and swells on its way as if it came towards the player.</summary>
sealed class DuckCollectStrategy : ItemFlight
{
    static Dictionary<string, float> Tuning => Const.CollectAniConfig.DuckConfig;

    protected override void Enter(Node piece, Vector2 start)
    {
        var swing = start.X < TargetPos.X ? Tuning["_Duck_MidPoint_X"] : -Tuning["_Duck_MidPoint_X"];
        var dip = YDelayMin + YDistance * YDelayMul;
        Aim(start, start + new Vector2(swing, -dip), Tuning["_Duck_CurveTimeMul"]);
        // Aim comes before this and Swell, as it sets the CurveDuration that Swell multiplies.
        BeforeCollect();
        Swell(piece);
    }

    void Swell(Node piece)
    {
        var growing = Tuning["_Duck_MaxScale_ChangeTimeMul"];
        var held = Tuning["_Duck_MaxScale_LastTimeMul"];
        var shrinking = Tuning["_Duck_MinScale_ChangeTimeMul"];
        var whole = growing + held + shrinking;
        var (first, last) = (piece.Scale, piece.Scale * GoalImageScale);
        var largest = last * Tuning["_Duck_MaxScale"];

        Tween
            .Progress(whole * CurveDuration, share => piece.Scale = ScaleAt(share * whole))
            .SetEase(Ease.InQuad)
            .SetTarget(piece);

        // Time counts in shares of the curve. With shares of 0.2, 0.3 and 0.5, a time of 0.4 is
        // clamped to 0 and holds the largest scale, and 0.75 gives 0.25 / 0.5, halfway down to the
        // last.
        Vector2 ScaleAt(float time) =>
            time < growing
                ? Vector2.Lerp(first, largest, time / growing)
                : Vector2.Lerp(largest, last, MathF.Max(time - growing - held, 0) / shrinking);
    }
}
