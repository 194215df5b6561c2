namespace Cubby.Items;

/// <summary>A penguin jumps out of its shell and flaps to keep its height before it gets away.</summary>
sealed class PenguinCollectStrategy : ItemFlight
{
    const float Depth = 1.5f;
    const float SecondsPerUnit = 0.045f;
    const float LeanDegrees = 10;
    const float JumpSeconds = 0.1f;

    protected override void Enter(Node piece, Vector2 start)
    {
        LiftTo(Layers.Top, start);
        piece.GetInChildren<Skeleton>()?.Play("effect_penguin_posui4");
        AimBelow(start, Depth, SecondsPerUnit);

        // Its body, not the whole piece, leans into the way that it is going.
        var lean = start.X > TargetPos.X ? -LeanDegrees : LeanDegrees;
        var father = piece.FindDeep("father") ?? piece;
        Tween
            .Sequence(piece)
            .Append(Hover(height: 1, JumpSeconds))
            .Join(father.RotateTo(lean, JumpSeconds))
            .AppendInterval(0.2f)
            .Append(Hover(height: 0.5f, seconds: 0.4f))
            .Append(Hover(height: 1.2f, seconds: 0.3f))
            .AppendInterval(Stagger)
            .AppendCallback(StartCurveAndShrink);

        Tween Hover(float height, float seconds) => piece.MoveWorldYTo(start.Y + height, seconds).SetEase(Ease.Linear);
    }
}
