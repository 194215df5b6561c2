/*
 * Shows one product with its price and turns the player's choice into one of three callbacks, each
 * handed to Answer. The close control, the cancel button and the back action share OnBack, so they
 * all count as cancelling.
 */
namespace Cubby.Device;

/// <summary>The test store's checkout, at which a payment can be made, cancelled, or made to fail.</summary>
sealed class StoreAlert(Product product, Action pay, Action fail, Action cancel) : DeviceAlert
{
    /// <summary>
    /// The price text comes from ChargeDetails, as do the prices that TestStore lists.
    /// </summary>
    protected override Node Dialog() =>
        Kit.Dialog(
            "store_title",
            onClose: OnBack,
            Kit.Picture("shop/card:blue", 180),
            Kit.Well(
                Kit.Label(Styles.Heading, 480, 50, product.Name),
                Kit.Label(Styles.Strong.Sized(52), 480, 70, new ChargeDetails(product).Cost(currencySize: 30))
            ),
            Kit.Body("store_notice"),
            Kit.Button("store_pay", ButtonColour.Green, () => Answer(pay), 440),
            Kit.Row(
                16,
                Kit.Button("cancel", ButtonColour.Blue, OnBack, 250, 80),
                Kit.Button("store_fail", ButtonColour.Red, () => Answer(fail), 250, 80)
            )
        );

    protected override void OnBack() => Answer(cancel);
}
