/*
 * Keeps the product's entry from OnShow until a button picks a way to pay, then sends both in a
 * notice on which ChargeHelper makes the order.
 */
namespace Cubby.Shop;

/// <summary>Asks how to pay, for stores that have several ways. Its parameter is the product's entry.</summary>
sealed class HallPayment : BaseWindow
{
    public HallPayment() => ViewName = "pupop_payment";

    PayObject payObject = new(new());

    protected override Node Layout() =>
        Kit.Dialog(
            "payment_title",
            Close,
            Kit.Picture("shop/basket", 200),
            Kit.IconButton("payment_wallet", "shop/card:green", ButtonColour.Green, () => Choose("weixin"), 480),
            Kit.IconButton("payment_account", "shop/card:blue", ButtonColour.Blue, () => Choose("velkin.ali"), 480)
        );

    protected override void OnShow(object?[] args) => payObject = new(args.Required<Json>(0));

    void Choose(string type)
    {
        // The copy changes only the type, which Pay hands to the store once the order is made.
        SendNotification(VkConst.Event.NOTICE_METHOD_PAYMENT, payObject with { Type = type });
        Close();
    }
}
