namespace Cubby.Items;

/// <summary>A lock that lets every hit through, and pops with the cube or booster under it.</summary>
// TODO(items): its look, its popping and its goal.
[ItemKind(Const.LOCK_BUBBLE)]
sealed class Bubble : Shape
{
    public override bool Use(Hit hit) => false;
}
