namespace Cubby.Shop;

/// <summary>The shop.</summary>
sealed class HallShopView : BaseWindow
{
    // TODO(shop): the products.
}
