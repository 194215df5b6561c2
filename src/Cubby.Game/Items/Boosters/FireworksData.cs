namespace Cubby.Items;

/// <summary>A booster that has been spent, and where in the world: the fireworks gather their energy from these.</summary>
sealed record FireworksData(Vector2 ItemPos, Const.PropType Type);
