/*
 * Shifts a small bee sideways from its cell, then moves it on both axes while it grows to full
 * size. The curve is aimed first, because a callback at a set time starts it, whether or not these
 * moves have ended.
 */
namespace Cubby.Items;

/// <summary>A bee darts out sideways and climbs before it makes for the goal. No goal has this flight yet.</summary>
sealed class BeeCollectStrategy : ItemFlight
{
    const float FirstScale = 0.48f;

    static Dictionary<string, float> Tuning => Const.CollectAniConfig.BeeConfig;

    protected override void Enter(Node piece, Vector2 start)
    {
        var side = start.X < 0 ? -1 : 1;
        var swing = SwingTowardsTarget(start.X, Tuning["_Bee_MidPoint_XOffsetDiv"], Tuning["_Bee_MidPoint_minX"]);
        var dart = swing * Tuning["_Bee_XOffsetMul"];
        var first = start with { X = start.X - side * Tuning["_Bee_AppearPosX"] };
        Aim(start, first + new Vector2(dart, -Tuning["_Bee_MidPoint_YOffsetMul"]), Tuning["_Bee_CurveTimeMul"]);

        var seconds = Tuning["_Bee_XTime"];
        // Both scales share the sign of side: from X = -2 the bee stays mirrored, going from
        // (-0.48, 0.48) to (-1, 1).
        piece.Scaled(side * FirstScale, FirstScale).WorldPosition = first;
        Tween
            .Sequence(piece)
            .Append(piece.MoveWorldXTo(start.X + dart, seconds).SetEase(Ease.Linear))
            .Join(piece.MoveWorldYTo(start.Y + Tuning["_Bee_YOffset"], seconds).SetEase(Ease.InQuart))
            .Join(piece.ScaleTo(new Vector2(side, 1), seconds))
            .InsertCallback(Tuning["_Bee_StartCurveTime"], StartCurve);
    }
}
