/*
 * Offers one button to allow reminders; the dialog's close control and the back key both count as
 * refusal, and Answer dismisses the alert before decided hears either.
 */
namespace Cubby.Device;

/// <summary>Asks whether the game may send reminders.</summary>
sealed class NotificationAlert(Action<bool> decided) : DeviceAlert
{
    protected override Node Dialog() =>
        Kit.Dialog(
            "reminders_title",
            onClose: OnBack,
            Kit.Picture("kit/bell:gold", 160),
            Kit.Body("reminders_text"),
            Kit.Button("reminders_allow", ButtonColour.Green, () => Answer(() => decided(true)))
        );

    protected override void OnBack() => Answer(() => decided(false));
}
