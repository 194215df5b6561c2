namespace Cubby.Shop;

/// <summary>Buys products in the store, and delivers them.</summary>
sealed class ChargeHelper : Singleton<ChargeHelper>
{
    // TODO(shop): purchases.
    public void Init() { }

    public void RequestNewCharge() { }
}
