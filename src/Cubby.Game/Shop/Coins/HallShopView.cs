/*
 * Runs the shop window from opening to closing. OnShow picks one of three states: a note when
 * offline, the product list, or the page with coins for an ad. For the list, InitShop hides the
 * cells and requests the products; the reply reaches OnGotProducts, and Arrange decides which
 * cells to show. The field answer holds what OnClose will run, so whoever wants another outcome
 * must set it before calling Close.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Shop;

/// <summary>
/// The shop: bundles and coin packs, or coins for an ad where the segment has no shop. A window that lacks coins opens it
/// with a <see cref="ShopShowData"/> and a <see cref="CallbackData"/>.
/// </summary>
sealed partial class HallShopView : BaseWindow
{
    const string WindowName = "pupop_hall";
    const int StateEvent = 204681156;

    CallbackData? callback;

    // What follows the closing, however that comes about.
    Action? answer;
    /// <summary>
    /// 0 when the window is opened without a ShopShowData. It goes with each product request, but
    /// filters the cells only during a game.
    /// </summary>
    int needCoin;
    /// <summary>
    /// The entries of the latest reply. A purchase is made from the entry found here, so a tap on a
    /// product that isn't listed only writes a log line.
    /// </summary>
    List<Json> products = [];
    ShopArrangement arrangement = new([], [], []);

    public HallShopView()
    {
        WindowAnimation = WindowAnimation.Fade;
        BackKeyButton = (BackKeyOrder.Shop, OnClickCloseBtn);
        ViewName = "page_shop";
    }

    /// <summary>Decides the type of the orders that it makes.</summary>
    public bool IsAuto { get; private set; }

    static UserInfoModel Player => UserInfoModel.Instance;
    static LayerConfigModel Segment => LayerConfigModel.Instance;
    static Dictionary<int, int> Inventory => PropHelper.GetUserAllProps(isIncludeZero: true);

    protected override void OnShow(object?[] args)
    {
        // InitShop adds its listeners on each showing; any left from an earlier one would run
        // their handlers twice.
        RemoveAllLister();
        Node.SetActive(true);
        needCoin = args.At<ShopShowData>(0)?.NeedCoin ?? 0;
        callback = args.At<CallbackData>(1);
        // Failure is the starting answer, so a closing without a purchase result still tells the
        // window that asked.
        answer = callback?.Fail;
        ShowCoins();

        var isOnline = TCP.IsConnected();
        LogState(isOnline);
        offlineNote.SetActive(!isOnline);
        haveShop.SetActive(false);
        noShop.Node.SetActive(false);
        if (!isOnline)
            ShowLoading();
        else if (Segment.ShopType)
            InitShop();
        else
            InitNoShop();
    }

    protected override void OnClose()
    {
        BIClientLog.HALL_SHOP_CLOSE(Player.Coins, Inventory);
        VkConst.WindowNameForBi = "";
        RemoveAllLister();
        // Runs last, when this window no longer listens and the log's window name is cleared, so
        // nothing here undoes what the answer sets.
        answer?.Invoke();
    }

    static void LogState(bool isOnline)
    {
        if (isOnline)
            BIClientLog.READY_SHOW_SHOP(WindowName, Segment.ShopType ? "1" : "0");
        var page = Segment.ShopType ? "shop" : "no_shop";
        BIClientLog.BI_COMMON(StateEvent, isOnline ? page : "no_network");
    }

    void InitShop()
    {
        IsAuto = true;
        haveShop.SetActive(true);
        BIClientLog.HALL_SHOP_OPEN(Player.Lives, Player.Coins, Inventory);
        var visits = Player.AddOtherCount(VkConst.OtherCountType.ShopBrowse);
        BIClientLog.SendOperatingLog(VkConst.BIOperatingRoot.OPEN_SHOP + visits);
        // Prices are read anew for each showing, and every cell stays hidden until the reply says
        // which are on offer.
        foreach (var cell in productDic.Values)
        {
            cell.InitShopCost();
            cell.Node.SetActive(false);
        }
        moreOfferNode.SetActive(false);

        // Read once and captured by RequestProducts, so a request repeated after the SDK's notice
        // sends the same balance as the first.
        var coins = Player.Coins;
        Listen<bool>(NOTICE_CHAGRE_RESULT_CONFIRM, OnChargeConfirm);
        Listen<Json>(ProtocolConfig.NoticeOf("shop_products"), OnGotProducts);
        Listen(NOTICE_CLOSE_SHOP, SetClose);
        Listen(NOTICE_PROPS_CHANGE, ShowCoins);
        Listen(NOTICE_SDK_WAITTING_BACK, RequestProducts);
        RequestProducts();
        ShowLoading();
        BIClientLog.READY_SHOW_SHOP(WindowName, "1");

        void RequestProducts() => ChargeHelper.RequestProducts(coins, needCoin);
    }

    // The segment has turned the shop off while it was open.
    void SetClose()
    {
        // A repeated notice must not set up the free coins page, and log it, a second time.
        if (!noShop.Node.ActiveSelf)
            InitNoShop();
    }

    void InitNoShop()
    {
        // Hiding the list and the loading sign matters when SetClose calls this while the shop is
        // open; OnShow has already hidden the list.
        haveShop.SetActive(false);
        HideLoading();
        // When OnShow comes straight here, nothing listens for changed props, so the page itself
        // has to refresh the coin count through this callback.
        noShop.Show(this, earned: ShowCoins);
        BIClientLog.READY_SHOW_SHOP(WindowName, "0");
    }

    void ShowCoins() => pearlCountText.Text = $"{Player.Coins}";

    void OnGotProducts(Json reply)
    {
        HideLoading();
        BIClientLog.HALL_SHOP_SHOW(Player.Lives, Player.Coins, Inventory);
        products = reply.GetList("products");
        foreach (var entry in products)
            Log.Info("<color=yellow>product : </color>" + entry.ToJson());
        // The server gives seconds and the countdown takes milliseconds: 1,700,000 becomes
        // 1,700,000,000. Entries without a cell are passed over.
        foreach (var entry in products.Where(entry => entry.ContainsKey("endTime")))
            productDic
                .GetValueOrDefault(entry.GetString("productId"))
                ?.CountDownTo(entry.GetInt64("endTime") * TimeSpan.MillisecondsPerSecond);
        Arrange();
        Player.Game["products"] = reply["products"];
        Player.Save();
    }

    void Arrange()
    {
        // In a game that lacks 500 coins, a product with 300 is left out, bundles included.
        // Outside a game the limit is 0.
        arrangement = ShopArrangement.Of(
            products.Select(entry => entry.GetString("productId")),
            leastCoins: GameRunningData.Instance.IsGaming ? needCoin : 0,
            Segment.ShopItemConfig.Get("shop")
        );
        SetShowItemPos();
        if (!arrangement.Shown.Any())
            return;
        moreOfferNode.BringToFront();
        // The button slides in last: after two bundles and three coin packs it has index 5 and
        // starts after 0.2 s.
        ShowShopCell(CellsOf(arrangement.Shown).Append(moreOfferNode));
    }

    IEnumerable<Node> CellsOf(IEnumerable<string> productIds) => productIds.Select(id => productDic[id].Node);

    void OnClickMoreOfferBtn()
    {
        moreOfferNode.SetActive(false);
        ShowShopCell(CellsOf(arrangement.Hidden));
        BIClientLog.HALL_SHOP_MORE_ITEM_BTN_CLICK(Player.Coins, Inventory);
    }

    void OnClickBuyGoldBtn(string productId)
    {
        if (!ChargeHelper.CheckConnection())
            return;
        var index = ChargeHelper.ShopProductsId.ToList().IndexOf(productId);
        BIClientLog.HALL_SHOP_ITEM_BTN_CLICK(index, Player.Coins, Inventory);
        if (products.Find(entry => entry.GetString("productId") == productId) is { } product)
            ChargeHelper.ChargeFrom(VkConst.WindowNameForBi, product, this);
        else
            Log.Info("HallHomeView————no item+productID=" + productId);
    }

    void OnChargeConfirm(bool isBought)
    {
        // Must be set before Close, since OnClose runs it.
        answer = isBought ? callback?.Success : callback?.Fail;
        Close();
    }

    void OnClickCloseBtn()
    {
        // It is hidden while a purchase's rewards are shown, and their confirmation will close it.
        if (!Node.ActiveSelf)
            return;
        // The ad window takes over the callback and runs its Fail later, so this replaces the
        // plain Fail instead of adding to it.
        if (FreeCoins.CanOffer)
            answer = () => ViewFactory.Instance.PopupWindow<ADDailyCoinWindow>(callback);
        Close();
    }
}
