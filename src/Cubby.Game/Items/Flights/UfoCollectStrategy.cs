/*
 * Lifts a helicopter, hangs a trail on it, waits for its column's turn and then runs the curve
 * together with two scale tweens. The trail is kept in a field from the end of the lift until
 * landing, where it is parted from the helicopter and recycled on its own timer.
 */
namespace Cubby.Items;

/// <summary>A helicopter lifts off the floor, and leaves a trail on its way to the goal.</summary>
sealed class UfoCollectStrategy : ItemFlight
{
    public const string TrailEffect = "effect_helicopter_end_trail";
    public const string FlySound = "item_helicopter_fly";

    const float Depth = 2;
    const float SecondsPerUnit = 0.075f;
    const float LiftHeight = 0.6f;
    const float LiftSeconds = 0.2f;
    const float SoundDelay = 0.3f;
    const float LargestScale = 1.5f;
    const float GrowingShare = 0.15f;
    const float TrailLingers = 1;

    Node? endTrail;

    protected override void Enter(Node piece, Vector2 start)
    {
        LiftTo(Layers.Max, start);
        piece.GetInChildren<Skeleton>()?.Play("effect_helicopter_land");
        Timer.RegisterOnComplete(SoundDelay, () => ShapeMusicManager.PlayEffect(FlySound), Master);
        // Must precede the sequence, whose scale tweens take their lengths from CurveDuration as
        // it is built: a curve of 2 seconds gives 0.3 of growing and 1.7 of shrinking.
        AimBelow(start, Depth, SecondsPerUnit);

        Tween
            .Sequence(piece)
            .Append(piece.MoveWorldYTo(start.Y + LiftHeight, LiftSeconds).SetEase(Ease.Linear).OnComplete(AddTrail))
            .AppendInterval(Stagger)
            .AppendCallback(StartCurve)
            .Append(piece.ScaleTo(LargestScale, GrowingShare * CurveDuration).SetEase(Ease.Linear))
            .Append(piece.ScaleTo(GoalImageScale, (1 - GrowingShare) * CurveDuration).SetEase(Ease.Linear));
    }

    protected override void MoveCompleted()
    {
        if (endTrail is { } trail)
        {
            // Moved out before the base method ends the flight, since BackAtRest recycles whatever
            // still hangs on a piece returning to its pool.
            trail.SetParent(RenderNode.Parent, keepWorldPlacement: true);
            var puffs = trail.OnLayer(Layers.Top).Require<Effect>();
            // The trail fades out where it is, and goes back to its pool when the helicopter has been gone a while.
            puffs.EndsItself = false;
            puffs.Stop();
            // Remembers this use of the trail, so that the timer leaves it alone if it has since
            // been recycled and taken out again.
            var use = Pool.UseOf(trail);
            Timer.RegisterOnComplete(
                TrailLingers,
                () =>
                {
                    if (Pool.UseOf(trail) == use)
                        ResourceManager.Recycle(trail);
                },
                Master
            );
        }
        endTrail = null;
        base.MoveCompleted();
    }

    void AddTrail()
    {
        endTrail = ResourceManager.CreateEffect(TrailEffect);
        endTrail?.SetParent(RenderNode.Find("1/end_Trail") ?? RenderNode);
        endTrail?.At(Vector2.Zero).Ordered(-1);
    }
}
