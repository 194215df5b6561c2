namespace Cubby.Shop;

/// <summary>
/// The window of one of the lobby's sales. Its parameters are the sale's end in epoch milliseconds, the product's entry
/// in the server's list, and whether the popup queue waits for it.
/// </summary>
/// <param name="windowName">Its name in the business log.</param>
abstract class SaleWindow(string productId, string windowName, int formerCurrencySize) : BaseWindow
{
    const int CurrencySize = 45;

    readonly Product product = Products.Get(productId);
    Node clock = null!;
    CountDownTimer countDown = null!;
    Label price = null!;
    Label discountPrice = null!;
    Json? entry;
    bool isQueued;

    protected override Node Layout()
    {
        var title = Kit.Title();
        title.Require<Label>().Text = product.Name;
        clock = Kit.Countdown(240, format: ShowFormat.dh_m, finishWord: "finished")
            .Named("countDown")
            .Bind(out countDown);
        return Kit.Dialog(
            title,
            Close,
            ShopKit
                .Showcase(Kit.Picture(ShopKit.PictureOf(productId), 320).At(0, 20).Bobbing(6), 300)
                .With(
                    ShopKit.CoinAmount(product.Coins, 64).At(0, -116),
                    ShopKit.Rosette(product.PercentOff, 150).At(196, 76).Pulsing()
                ),
            Kit.Well(ShopKit.Extras(product, 108, BoosterImageName)),
            clock,
            Kit.Row(10, ShopKit.FormerPrice(out discountPrice), ShopKit.BuyButton(OnClickBuyGoldBtn, out price))
        );
    }

    /// <summary>The name of the picture of one of the boosters among the goods, if the window names them.</summary>
    protected virtual string? BoosterImageName(PropInfo reward) => null;

    protected override void OnShow(object?[] args)
    {
        var end = args.Required<long>(0);
        entry = args.Required<Json>(1);
        isQueued |= args.At<bool>(2);
        clock.SetActive(end > 0);
        countDown.SetEndTime(end);
        // A sale that ends while it is shown takes its window with it; one that had ended says so and stays.
        if (end > GlobalFuncTime.CurrentTimeMillis())
            countDown.FinishCallback = Close;
        price.Text = ChargeHelper.Instance.GetProductCost(productId, CurrencySize) ?? "";
        discountPrice.Text = ChargeHelper.Instance.GetProductDiscountCost(productId, formerCurrencySize) ?? "";
        BIClientLog.READY_SHOW_SHOP(windowName, "1");
    }

    protected override void OnClose()
    {
        if (isQueued)
            HallFacade.Instance.DoNextTask();
    }

    void OnClickBuyGoldBtn()
    {
        if (entry is null || !ChargeHelper.CheckConnection())
            return;
        ChargeHelper.ChargeFrom(windowName, entry, this);
        Close();
    }
}

/// <summary>The sale of the Journey's Bundle, whose boosters are named by their place among the pre-level boosters.</summary>
sealed class HallSaleActivityWindow : SaleWindow
{
    public HallSaleActivityWindow()
        : base(ChargeHelper.HallSaleProductsID[0], "pupop_breakingice1", 36) => ViewName = "pupop_sale";

    protected override string? BoosterImageName(PropInfo reward) =>
        PropHelper.BoosterId.ToList().IndexOf(reward.PropId) is >= 0 and var index ? $"boosterImages[{index}]" : null;
}

/// <summary>The sale of the New Friend Package.</summary>
sealed class HallSale2ActivityWindow : SaleWindow
{
    public HallSale2ActivityWindow()
        : base(ChargeHelper.HallSaleProductsID[1], "pupop_breakingice2", 32) => ViewName = "pupop_sale2";
}
