/*
 * Shows the bank's present state from PiggyBank and keeps only the offered piggy and whether the
 * popup queue waits. Layout binds its nodes to the fields that OnShow then fills. The bar climbs
 * from LastCoins to Coins, and MarkSeen moves the starting point up so that the same climb isn't
 * played again. Buying hands the product to ChargeHelper and closes the window; PiggyBank's own
 * listener handles the payment.
 */
namespace Cubby.Events;

/// <summary>Shows how full the piggy bank is, and sells a full one. Its parameter is true when the popup queue waits for it.</summary>
sealed class HallPiggyBankWindow : BaseWindow
{
    public HallPiggyBankWindow() => ViewName = "activity_PiggyBank";

    /// <summary>
    /// A float, so that FillOf divides without cutting off the fraction: 150 coins give 0.25, where
    /// whole numbers would give 0.
    /// </summary>
    const float BarCoins = 600;
    const float BarWidth = 520;
    const float FillSeconds = 1;
    const int CurrencySize = 45;
    const int FormerCurrencySize = 32;

    Label title = null!;
    Label coinText = null!;
    Label offerText = null!;
    Label price = null!;
    Label discountPrice = null!;
    Image picture = null!;
    ProgressBar bar = null!;
    Node light = null!;
    Node buyNode = null!;
    Node continueBtn = null!;
    Piggy item = Piggy.Small;
    bool isQueued;

    static PiggyBank Bank => PiggyBank.Instance;

    protected override Node Layout() =>
        Kit.Dialog(
            Kit.Title().Bind(out title),
            Close,
            ShopKit
                .Showcase(Kit.Picture("shop/piggy", 290).At(0, 16).Bind(out picture), 300)
                .With(Kit.Label(Styles.Cheer.Sized(64), 260, 84).At(0, -118).Bind(out coinText)),
            Kit.Area(BarWidth, 124)
                .With(
                    Kit.ProgressBar(BarWidth, tone: "gold").At(0, -38).Bind(out bar),
                    PriceTag(Piggy.Small),
                    PriceTag(Piggy.Big),
                    Kit.Picture("fx/twinkle", 80).At(0, -38).Bind(out light)
                ),
            Kit.Label(Styles.Body, Kit.ContentWidth).Bind(out offerText),
            Kit.Row(10, ShopKit.FormerPrice(out discountPrice), ShopKit.BuyButton(OnClickBuyBtn, out price))
                .Bind(out buyNode),
            Kit.Button("continue", ButtonColour.Green, Close).Bind(out continueBtn),
            EventKit.HelpButton(OnPiggyBankHelpClick)
        );

    protected override void OnShow(object?[] args)
    {
        // Once true it stays true, so showing the window again without the flag doesn't lose the
        // queue that waits for it.
        isQueued |= args.At<bool>(0);
        // Must come before the calls below: title, prices and log all read it, and the purchase
        // uses the same piggy.
        item = Bank.Offered;
        InitTitle();
        picture.Show(Bank.IsFull ? "shop/piggy:full" : "shop/piggy");
        coinText.Text = $"{Bank.Coins}";
        InitPriceTagPos();
        // Exactly one of the two is visible: buying for a full bank, continue for any other.
        buyNode.SetActive(Bank.IsFull);
        continueBtn.SetActive(!Bank.IsFull);
        UpdateProgressAction();
        CanBuyForBi();
    }

    void InitTitle() => title.Text = Word.GetWord(item.TitleWord);

    // The tags stand on the bar where their piggies are full; the offer is the piggy on show.
    void InitPriceTagPos()
    {
        // Sets texts only; the tags got their places from PriceTag in Layout. A price that
        // ChargeHelper returns as null is shown empty.
        offerText.Text = Word.Format("LPB_stn", item.Coins, item.Coins, item.Product.PercentOff);
        price.Text = ChargeHelper.Instance.GetProductCost(item.Product.Id, CurrencySize) ?? "";
        discountPrice.Text = ChargeHelper.Instance.GetProductDiscountCost(item.Product.Id, FormerCurrencySize) ?? "";
    }

    void CanBuyForBi()
    {
        if (Bank.IsFull)
            BIClientLog.READY_SHOW_SHOP(item.WindowName, "1");
    }

    protected override void OnClose()
    {
        if (isQueued)
            HallFacade.Instance.DoNextTask();
    }

    /// <summary>
    /// Capped at 1, so coins beyond BarCoins leave the bar full and don't push the light or a tag
    /// past its end.
    /// </summary>
    static float FillOf(int coins) => Math.Min(1, coins / BarCoins);

    /// <summary>
    /// Turns a share of the bar into an offset from its middle: 0 gives -260, 0.25 gives -130 and 1
    /// gives 260.
    /// </summary>
    static float PlaceOf(float fill) => (fill - 0.5f) * BarWidth;

    static Node PriceTag(Piggy piggy) =>
        Kit.Picture("shop/tag", 128)
            .At(PlaceOf(FillOf(piggy.Coins)), 20)
            .With(ShopKit.CoinAmount(piggy.Coins, 30).At(0, 10));

    static void OnPiggyBankHelpClick() => ViewFactory.Instance.PopupWindow<PiggyBankHelpWindow>();

    void UpdateProgressAction()
    {
        var (start, end) = (FillOf(Bank.LastCoins), FillOf(Bank.Coins));
        light.SetActive(end > start);
        // Draws the start of a climb, or the present coins if they fell, as when a new cycle sets
        // them to 0 while LastCoins still holds the old count.
        Fill(Math.Min(start, end));
        if (end <= start)
            return;
        // Runs only when there is a climb to show. The tween keeps its own start and end, so
        // moving LastCoins here doesn't disturb it.
        Bank.MarkSeen();
        Tween
            .Progress(FillSeconds, share => Fill(float.Lerp(start, end, share)))
            .OnComplete(() => light.SetActive(false));
    }

    void Fill(float fill)
    {
        bar.Value = fill;
        light.At(PlaceOf(fill), light.Y);
    }

    void OnClickBuyBtn()
    {
        if (!ChargeHelper.CheckConnection())
            return;
        // The window doesn't wait for the outcome. The bank stays full until the payment notice
        // reaches PiggyBank, which then clears the state.
        ChargeHelper.ChargeFrom(item.WindowName, new() { ["productId"] = item.Product.Id }, this);
        Close();
    }
}
