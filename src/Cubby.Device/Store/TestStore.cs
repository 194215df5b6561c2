/*
 * Answers the game's two store commands over the bridge. A price request is answered at once,
 * while a charge opens a StoreAlert and is answered when one of its callbacks runs: Pay, Fail or
 * the cancel response.
 */
namespace Cubby.Device;

/// <summary>The store, which takes no money. It tells the server of a payment before it tells the game.</summary>
sealed class TestStore(AccountService accounts, DeviceBridge bridge) : IDeviceService
{
    public void Register(DeviceBridge bridge)
    {
        bridge.OnCommand("getPayList", _ => SendPrices());
        bridge.OnCommand("charge", Charge);
    }

    static Json Listing(ChargeDetails product) =>
        new()
        {
            ["ourProductId"] = product.OurProductId,
            ["productiId"] = product.ProductId,
            ["price_amount_micros"] = product.PriceAmountMicros,
            ["price_currency_code"] = product.PriceCurrencyCode,
        };

    void SendPrices()
    {
        var listings = Products.All.Select(product => Listing(new(product)));
        bridge.Respond("get_googlePlayList_success", new() { ["info"] = Json.Array(listings) });
    }

    /// <summary>
    /// An unknown product is refused with charge_fail before a dialog is shown.
    /// </summary>
    void Charge(Json command)
    {
        if (Products.Find(command.GetString("productId")) is not { } product)
        {
            Fail("UNKNOWN_PRODUCT");
            return;
        }
        DeviceAlert.Show(
            new StoreAlert(
                product,
                pay: () => Pay(command),
                fail: () => Fail("DECLINED"),
                cancel: () => bridge.Respond("charge_cancel")
            )
        );
    }

    /// <summary>
    /// The game hears charge_success only from the post's success callback, which keeps the server
    /// first. Fail is the other callback, so the text it is given reaches the game as info. The
    /// command's extraData goes along unchanged as the order.
    /// </summary>
    void Pay(Json command) =>
        accounts.PostAs(
            command.GetString("userId"),
            "/store/test_payment",
            new() { ["order"] = command["extraData"], ["productId"] = command["productId"] },
            _ => bridge.Respond("charge_success"),
            Fail
        );

    void Fail(string info) => bridge.Respond("charge_fail", new() { ["info"] = info });
}
