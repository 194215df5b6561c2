namespace Cubby.Shop;

/// <summary>Buys products in the store, and delivers them.</summary>
sealed class ChargeHelper : Singleton<ChargeHelper>
{
    // TODO(shop): purchases.
    public void Init() { }

    public void RequestNewCharge() { }

    public static string GameSaleMovesProductsID => "";

    public string? GetProductCost(string productId, int currencySize) => null;

    public string? GetProductDiscountCost(string productId, int currencySize) => null;

    public string? GetProductCostCount(string productId) => null;

    // TODO(shop): request the shop's products with these coins as "current_coin", once the server answers that.
    public void RequestProducts(int coins) { }

    public void Charge(Json product, BaseWindow window) { }
}
