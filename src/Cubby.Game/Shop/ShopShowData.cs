namespace Cubby.Shop;

/// <summary>Tells the shop how many coins the player lacks.</summary>
sealed record ShopShowData(int NeedCoin);
