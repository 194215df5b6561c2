namespace Cubby.Shop;

/// <summary>
/// One product on the shop's page, drawn from what it really grants. Its parts are named by the product's place among the
/// shop's products, the bundles', the discounts' and, for the boosters it grants, among the bundles that grant that booster.
/// </summary>
sealed class ShopCell(Product product, Action buy) : ViewComponent
{
    static readonly Dictionary<int, string> BoosterImageLists = new()
    {
        [VkConst.PROP_ID.ROCKET] = "RockImages",
        [VkConst.PROP_ID.BOMB] = "BombImages",
        [VkConst.PROP_ID.DISCO] = "DiscoImages",
    };

    public const float Width = 664;

    const int CurrencySize = 24;
    const int FormerCurrencySize = 22;
    const float ClockBand = 44;

    Label price = null!;
    Label? formerPrice;
    Node? clock;

    public void InitShopCost()
    {
        price.Text = ChargeHelper.Instance.GetProductCost(product.Id, CurrencySize) ?? "";
        formerPrice?.Text = ChargeHelper.Instance.GetProductDiscountCost(product.Id, FormerCurrencySize) ?? "";
    }

    public void CountDownTo(long endMillis)
    {
        clock?.SetActive(true);
        clock?.GetInChildren<CountDownTimer>()?.SetEndTime(endMillis);
    }

    int Index => ChargeHelper.ShopProductsId.ToList().IndexOf(product.Id);

    protected override Node Layout()
    {
        var card = ChargeHelper.ShopCoinId.Contains(product.Id) ? CoinPack() : Bundle();
        price.Node.Named($"shopCost[{Index}]");
        return card.Named(product.Id);
    }

    // The cells before this one that grant the same booster count its place.
    string? BoosterImageName(PropInfo reward) =>
        BoosterImageLists.TryGetValue(reward.PropId, out var list)
            ? $"{list}[{ChargeHelper.ShopSaleId.TakeWhile(id => id != product.Id).Count(id => Grants(id, reward.PropId))}]"
            : null;

    static bool Grants(string productId, int propId) =>
        Products.Get(productId).Rewards.Any(reward => reward.PropId == propId);

    Node CoinPack() =>
        Kit.Card(Width, 108)
            .With(
                Kit.Picture(ShopKit.PictureOf(product.Id), 132).At(-236, 8),
                Kit.Label(Styles.Strong.Sized(48).Left(), 220, 70, $"{product.Coins}").At(-30, 4),
                ShopKit.BuyButton(buy, out price, 224, 84).At(204, 4)
            );

    string DiscountCostName =>
        $"discountCost[{ChargeHelper.shopDiscountItems.Select(item => item.ProductId).ToList().IndexOf(product.Id)}]";

    Node Bundle()
    {
        var isSale = product.Discount is not null;
        var tone = isSale ? "purple" : "teal";
        // A sale's card is taller, so that its countdown has a band of its own above the goods.
        var drop = isSale ? ClockBand / 2 : 0;
        var card = Kit.Card(Width, 288 + drop * 2, tone)
            .With(
                Kit.Card(Width - 20, 186).At(0, 44 - drop),
                Kit.Picture("kit/glow:gold", 230, 180).At(-200, 48 - drop),
                Kit.Picture(ShopKit.PictureOf(product.Id), 200)
                    .Named($"shopImages[{ChargeHelper.ShopSaleId.ToList().IndexOf(product.Id)}]")
                    .At(-200, 58 - drop),
                ShopKit.CoinAmount(product.Coins, 40).At(-200, -14 - drop),
                ShopKit.Extras(product, 84, BoosterImageName).At(120, 48 - drop),
                Kit.Label(Styles.Rimmed(tone, 34).Left(), isSale ? 256 : 390, 60, product.Name)
                    .Pivoted(Anchor.Left)
                    .At(-308, -90 - drop),
                ShopKit.BuyButton(buy, out price, 224, 84).At(204, -92 - drop)
            );
        if (!isSale)
            return card;
        clock = Kit.Countdown(190, 36, ShowFormat.dh_m, "finished").At(170, 144 - 4).Hidden();
        return card.With(
            Kit.Card(130, 56)
                .At(22, -92 - drop)
                .With(ShopKit.FormerPrice(out formerPrice, 114, 28).Named(DiscountCostName).At(0, 3)),
            ShopKit.Rosette(product.PercentOff, 96).At(-290, 108 + drop),
            clock
        );
    }
}
