namespace Cubby.Items;

/// <summary>A cube's flight into the dial of a wall of dynamite, which it ends in the middle of.</summary>
sealed class WallCollectStrategy : NormalCollectStrategy
{
    protected override Vector2 TargetOf(CollectItem item) => item.Node.WorldPosition;
}
