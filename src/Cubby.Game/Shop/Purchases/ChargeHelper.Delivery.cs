using System.Globalization;
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Shop;

// The delivery of paid orders, whatever made the game ask for them.
sealed partial class ChargeHelper
{
    const string Unusable = "analyzefailure";

    // Paid orders are asked for again until a list comes, so that a lost answer leaves none waiting for the next login;
    // a server that keeps refusing is left alone after a few minutes.
    const float FetchPatienceSeconds = 20;
    const int MaxFetchResends = 15;

    // Granted, and waiting for a scene in which they can be shown.
    readonly List<PropInfo> unshown = [];
    readonly ResendGuard fetchPatience = new(FetchPatienceSeconds, MaxFetchResends);

    static bool CanShowWindows => ViewFactory.Instance.UICanvas is not null && !GameLoadingScene.IsUp;

    /// <summary>Asks the server for the orders that are paid and not yet acknowledged.</summary>
    public void RequestNewCharge()
    {
        FetchPaid();
        fetchPatience.Arm(FetchPaid);
    }

    static void FetchPaid() => Network.Request("profile_fetch_product");

    static void ClearCacheProducts()
    {
        Player.Game.Remove("products");
        Player.Save();
    }

    void NewCharge(Json? reply)
    {
        if (!reply.IsOk() || reply?["list"] is not { IsArray: true } orders)
        {
            LogOutcome(Unusable, "");
            Log.Info("ChargeFail newCharge=======>:" + (reply?.ToJson() ?? "result is Null"));
            ClearCacheProducts();
            return;
        }
        fetchPatience.Lift();
        foreach (var order in orders.Items)
            Deliver(order.GetString("product_id"), order.GetFloat("charge"), order.GetString("sn"));
        if (orders.Count == 0)
        {
            LogOutcome(Unusable, "result_list count <= 0");
            Log.Info("ChargeFail newCharge=======>: result_list count <= 0");
        }
        if (CanShowWindows)
            ShowDelivered();
        Post(NOTICE_SDK_WAITTING_BACK);
        Player.SyncLocalDataToServer();
        ClearCacheProducts();
    }

    void Deliver(string productId, float charge, string sn)
    {
        if (Products.Find(productId) is not { } product)
        {
            Log.Error($"Order {sn} is for the unknown product {productId}, and is left to a later version.");
            return;
        }
        var granted = Player.Game.EnsureObject("charge_sn");
        if (!granted.GetBool(sn))
        {
            AFClientLog.AF_PURCHASE(charge);
            LogOutcome("success", productId, charge, sn);
            LayerConfigModel.Instance.RequestTagAll("pay");
            Log.Info($"ChargeSuccess=======>prodId: {productId} sn: {sn}");
            AddProp(product, charge);
            granted[sn] = true;
            Post(NOTICE_PAYMENT_SUCCESS_RESULT, productId);
            DifficultyScoreHelper.OnPaySuccess();
        }
        // The server forgets an order that is acknowledged, so its goods must be on the disk first.
        Player.SaveNow();
        Prefs.Flush();
        Network.Request("profile_fetch_product_success", new() { ["sn"] = sn });
    }

    void AddProp(Product product, float charge)
    {
        var source = string.Create(CultureInfo.InvariantCulture, $"{charge}_{product.Id}");
        foreach (var reward in shopItems[product.Id].Select(item => PropHelper.CreatePropInfo(item.PropId, item.Count)))
        {
            PropHelper.LogReward(reward, source);
            PropHelper.Grant(reward);
            if (unshown.Find(other => other.PropId == reward.PropId) is { } earlier)
                earlier.Count += reward.Count;
            else
                unshown.Add(reward);
        }
    }

    void ShowDelivered()
    {
        if (unshown.Count == 0 || ViewFactory.Instance.UICanvas is null)
            return;
        PropHelper.ShowRewardWindow([.. unshown], titleType: "shop");
        unshown.Clear();
    }
}
