namespace Cubby.Boards;

/// <summary>Fills a gap in the board, unseen. Nothing moves or hurts it, and items fall past it.</summary>
[ItemKind(Const.SHAPE_NULL)]
sealed class Wall : Shape
{
    public override bool CanAddBubble => false;
    public override bool IsPlaneTarget => false;

    public override int GetGoalType() => GoalType.Wall;

    public override bool Use(Hit hit) => false;

    public override void Destroy() { }
}
