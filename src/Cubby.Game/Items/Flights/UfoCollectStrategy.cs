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
            trail.SetParent(RenderNode.Parent, keepWorldPlacement: true);
            trail.OnLayer(Layers.Top).Require<Effect>().Stop();
            Timer.RegisterOnComplete(TrailLingers, trail.Destroy, Master);
        }
        endTrail = null;
        base.MoveCompleted();
    }

    void AddTrail() =>
        endTrail = (RenderNode.Find("1/end_Trail") ?? RenderNode).Add(Effect.Create(TrailEffect).Ordered(-1));
}
