using static Cubby.Frame.VkConst.Event;

namespace Cubby.Shop;

/// <summary>A product, and the way in which the player has chosen to pay for it.</summary>
/// <param name="Type">Empty for the store's usual one.</param>
sealed record PayObject(Json Data, string Type = "");

/// <summary>
/// Buys products: an order on the server, a payment in the store, and then the delivery of whatever the server lists as
/// paid. The store's word alone never grants anything.
/// </summary>
sealed partial class ChargeHelper : Singleton<ChargeHelper>
{
    const int BuyClickEvent = 204681183;

    // What was last asked for.
    PayObject purchase = new(new());

    static NetworkManager Network => NetworkManager.Instance;
    static UserInfoModel Player => UserInfoModel.Instance;

    string ProductId => purchase.Data.GetString("productId");

    /// <summary>Starts the purchase of an entry's "productId". The outcome comes in notices.</summary>
    public static void Charge(Json product, object? caller)
    {
        var type = caller is HallShopView { IsAuto: false } ? "manual" : "auto";
        Instance.MakeOrder(new(product), new() { ["type"] = type });
    }

    /// <summary>Starts a purchase for a window, under whose name the business log then follows it.</summary>
    public static void ChargeFrom(string windowName, Json product, object? caller)
    {
        BIClientLog.BI_COMMON(BuyClickEvent, windowName, product.GetString("productId"));
        VkConst.WindowNameForBi = windowName;
        Charge(product, caller);
    }

    /// <summary>Whether the server can be reached. If it can't, the player is told, and the link is asked for.</summary>
    public static bool CheckConnection()
    {
        if (TCP.IsConnectedOrReload())
            return true;
        AccountConnectWindow.Open(VkConst.AccountReturnStatus.nointernet);
        return false;
    }

    /// <summary>Asks what this player may buy. Everyone who listens to "shop_products" gets the reply.</summary>
    public static void RequestProducts(int coins, int? needCoin = null)
    {
        var query = new Json { ["current_coin"] = coins };
        if (needCoin is { } need)
            query["coin"] = need;
        Network.Request("shop_products", query);
    }

    public void Init()
    {
        var bus = EventManager.Instance;
        bus.RegisterListener<Json?>(ProtocolConfig.NoticeOf("profile_fetch_product"), NewCharge, this);
        bus.RegisterListener(ProtocolConfig.NoticeOf("profile_new_order_notice"), RequestNewCharge, this);
        bus.RegisterListener<PayObject>(NOTICE_METHOD_PAYMENT, ChoosePaymentMethod, this);
        bus.RegisterListener(NOTICE_LOADING_FINISH, ShowDelivered, this);

        var device = SDKNotificationCenter.DefaultCenter;
        device.AddEventLisener(SDKEventType.GET_GGLIST_SUCCESS, this, GetInofListCall);
        device.AddEventLisener(SDKEventType.CHARGE_FAIL, this, result => ChargeFail(result.UserInfo));
        device.AddEventLisener(SDKEventType.CHARGE_CANCEL, this, ChargCancel);
        device.AddEventLisener(SDKEventType.CHARGE_SUCCESS, this, _ => RequestNewCharge());
    }

    static void Post(string notice, object? body = null) => EventManager.Instance.DispatchNotice(notice, body);

    static void LogOutcome(string status, string productId, float money = 0, string sn = "") =>
        BIClientLog.GAME_CHARGE_CALLBACK(VkConst.WindowNameForBi, status, productId, money, sn);

    void ChoosePaymentMethod(PayObject choice) => MakeOrder(choice, parameters: null);

    void MakeOrder(PayObject choice, Json? parameters)
    {
        purchase = choice;
        SDKWaittingWindows.Instance.Show(SDKWaittingWindows.Charge);
        // An earlier order's reply may have been lost with the link.
        Network.StopWaiting("shop_make_order", Pay);
        Network.Request("shop_make_order", parameters, Pay);
    }

    void Pay(Json order)
    {
        var sn = order.GetString("order_sn");
        Log.Info("Charge ==> shop_make_order back orderId : " + sn);
        if (!SDKWaittingWindows.Instance.IsShown)
            return;
        if (GetProductCostCount(ProductId) is not { } price)
            SDKWaittingWindows.Instance.Close();
        else if (!order.IsOk() || sn == "")
            ChargeFail(order.ToJson());
        else
            SDKInterface.Charge(ProductId, productName: "", price, productCount: "1", purchase.Type, extraData: sn);
    }

    void ChargeFail(object? reason)
    {
        Log.Info($"<color=yellow> 充值失败 ChargeFail:{reason}</color>");
        EndUnpaid("failure");
    }

    void ChargCancel(SDKNotification result)
    {
        Log.Info($"<color=yellow> 充值取消 ChargeCancel:{result.UserInfo}</color>");
        EndUnpaid("cancel");
        var count = Player.AddOtherCount(VkConst.OtherCountType.ShopBuyCancel);
        BIClientLog.SendOperatingLog(VkConst.BIOperatingRoot.CHARGE_CANCEL + count);
    }

    void EndUnpaid(string status)
    {
        Post(NOTICE_SDK_WAITTING_BACK);
        if (CanShowWindows)
            ViewFactory.Instance.PopupWindow<HallShopBuySuccess>(false);
        LogOutcome(status, ProductId);
    }
}
