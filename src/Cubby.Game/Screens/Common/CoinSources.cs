namespace Cubby.Screens;

/// <summary>Paying with coins, and where a player is sent who has too few.</summary>
static class CoinSources
{
    public static bool HasShop => LayerConfigModel.Instance.ShopType;

    public static bool TryPay(int price) => PropHelper.CheckAndChangePropCount(VkConst.PROP_ID.COIN, -price);

    /// <summary>Opens the shop or, without one, the ad for coins. False when a tip is all there is, and nothing will call back.</summary>
    /// <param name="shopType">One of <see cref="VkConst.TO_SHOP"/>, inside a level.</param>
    public static bool Open(string windowName, int price, CallbackData then, int? shopType = null)
    {
        BIClientLog.READY_SHOW_SHOP(windowName, HasShop ? "1" : "0");
        if (!HasShop)
            return OfferAd(then);

        VkConst.WindowNameForBi = windowName;
        var need = new ShopShowData(price - UserInfoModel.Instance.Coins);
        ViewFactory.Instance.PopupWindow<HallShopView>(shopType is null ? [need, then] : [need, then, shopType]);
        return true;
    }

    /// <summary>Offers coins for an ad. False when there is none left today.</summary>
    public static bool OfferAd(CallbackData then)
    {
        var canOffer = FreeCoins.CanOffer;
        if (canOffer)
            ViewFactory.Instance.PopupWindow<ADDailyCoinWindow>(then);
        else
            HallTipWindow.ShowWord("Tips_coin_low");
        return canOffer;
    }
}
