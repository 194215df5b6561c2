namespace Cubby.Shop;

/// <summary>Offers a surprise box for an ad.</summary>
// TODO(shop): the window.
sealed class ADSurBoxWindow : BaseWindow;
