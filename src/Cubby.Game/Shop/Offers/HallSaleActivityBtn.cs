using static Cubby.Frame.VkConst.Event;

namespace Cubby.Shop;

/// <summary>A sale that the server offers this player.</summary>
/// <param name="Entry">Its entry in the server's list.</param>
sealed record Sale(Json Entry)
{
    public string ProductId => Entry.GetString("productId");

    /// <summary>The sale that the lobby prefers among some products, if there is one.</summary>
    public static Sale? Among(List<Json> products) =>
        ChargeHelper
            .HallSaleProductsID.SelectMany(id => products.Where(entry => entry.GetString("productId") == id))
            .Select(entry => new Sale(entry))
            .FirstOrDefault();

    /// <summary>The end that the last entry with one gives, in epoch milliseconds; the list's sale need not be its owner.</summary>
    public static long? EndAmong(List<Json> products) =>
        products.LastOrDefault(entry => entry.ContainsKey("endTime"))?.GetInt64("endTime")
        * TimeSpan.MillisecondsPerSecond;
}

/// <summary>The lobby's button of the sale. Each new sale opens its window once by itself.</summary>
sealed class HallSaleActivityBtn : HallEntryButton
{
    const string ShownKey = "saleProductId";

    // How long the queue's step waits for this visit's product list before the lobby's popups go on without the sale.
    const float ReplySeconds = 5;

    // The sales' end, in epoch milliseconds, kept from list to list and from visit to visit; 0 until a list gives one.
    static long endTime;

    readonly CountDownTimer countDown = new() { ShowFormat = ShowFormat.dh_m, FinishShowText = "sale" };

    // Kept when a list holds no sale: only the button hides.
    Sale? sale;
    bool hasReply;
    Timer? stepWaiting;

    public override void Init(params object?[] args)
    {
        if (!LayerConfigModel.Instance.ShopType)
        {
            CloseBtn();
            return;
        }
        var coins = UserInfoModel.Instance.Coins;
        hasReply = false;
        Listen<Json>(ProtocolConfig.NoticeOf("shop_products"), OnProducts);
        Listen(NOTICE_SDK_WAITTING_BACK, () => ChargeHelper.RequestProducts(coins));
        // A run's first lobby is built before the link is up.
        Listen(NOTICE_ON_BINDUSER_FINISH, () => ChargeHelper.RequestProducts(coins));
        Listen(NOTICE_PLAY_SALE_ACTIVITY, AutoShowWindow);
        Listen(NOTICE_CLOSE_SHOP, CloseBtn);
        Listen(NOTICE_CONNECTON_CLOSE, OnLinkLost);
        if (TCP.IsConnected())
            ChargeHelper.RequestProducts(coins);
        Node.SetActive(false);
    }

    protected override Node Layout()
    {
        var button = Kit.SideButton("shop/sale", OnClickBtn, out var caption).Named("sale");
        caption.Node.Named("countDown").Add(countDown);
        return button;
    }

    // The window of a sale that has ended shows that, and its button stays until a list without the sale comes.
    static bool IsOver => endTime <= GlobalFuncTime.CurrentTimeMillis();

    static void OnSwitchOpen(Sale offer, bool isQueued)
    {
        if (offer.ProductId == ChargeHelper.HallSaleProductsID[0])
            ViewFactory.Instance.PopupWindow<HallSaleActivityWindow>(endTime, offer.Entry, isQueued);
        else
            ViewFactory.Instance.PopupWindow<HallSale2ActivityWindow>(endTime, offer.Entry, isQueued);
    }

    void HandleProducts(List<Json> products)
    {
        if (Sale.EndAmong(products) is { } end)
            countDown.SetEndTime(endTime = end);
        else if (endTime == 0)
        {
            countDown.Stop();
            countDown.SetLabel(Word.GetWord("sale"));
        }
        var offer = Sale.Among(products);
        sale = offer ?? sale;
        Node.SetActive(offer is not null);
    }

    void OnProducts(Json reply)
    {
        HandleProducts(reply.GetList("products"));
        hasReply = true;
        if (stepWaiting is not null)
            EndWaiting(TryShowWindow);
    }

    void CloseBtn()
    {
        RemoveAllLister();
        StayAway(NOTICE_PLAY_SALE_ACTIVITY);
        if (stepWaiting is not null)
            EndWaiting(() => HallFacade.Instance.DoNextTask());
    }

    // A reply lost with the link never comes: the list that the next login asks for is too late for this step.
    void OnLinkLost()
    {
        if (stepWaiting is not null)
            EndWaiting(TryShowWindow);
    }

    // Whether the sale opens by itself depends on this visit's product list, so the step waits for it while the link is
    // up; without one in time, or without a link, the popups go on as they do when no sale is offered.
    void AutoShowWindow()
    {
        if (hasReply || !TCP.IsConnected())
        {
            TryShowWindow();
            return;
        }
        Timer.Cancel(stepWaiting);
        stepWaiting = Timer.RegisterOnComplete(
            ReplySeconds,
            () => EndWaiting(() => HallFacade.Instance.DoNextTask()),
            this
        );
    }

    void EndWaiting(Action then)
    {
        Timer.Cancel(stepWaiting);
        stepWaiting = null;
        then();
    }

    void TryShowWindow()
    {
        var record = UserInfoModel.Instance.Game;
        // A sale that is already over would show nothing: it is not spent as seen.
        if (endTime == 0 || sale is null || sale.ProductId == record.GetString(ShownKey) || IsOver)
        {
            HallFacade.Instance.DoNextTask();
            return;
        }
        record[ShownKey] = sale.ProductId;
        // Kept at once: a player who quits from the window must not meet the same sale again as new.
        UserInfoModel.Instance.Save();
        BIClientLog.HALL_SALE_ACTIVITY_SHOW(sale.ProductId);
        OnSwitchOpen(sale, isQueued: true);
    }

    void OnClickBtn()
    {
        BIClientLog.HALL_BTN_CLICK(nameof(HallSaleActivityBtn));
        if (sale is not null)
            OnSwitchOpen(sale, isQueued: false);
    }
}
