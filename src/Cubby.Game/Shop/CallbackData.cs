namespace Cubby.Shop;

/// <summary>How a window goes on that has sent the player for coins, lives or a prop. Exactly one of the two runs.</summary>
sealed record CallbackData(Action? Success = null, Action? Fail = null);
