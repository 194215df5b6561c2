/*
 * Shows the box's picture and an explaining text with buttons that only close the window, and logs
 * its opening and closing.
 */
namespace Cubby.Shop;

/// <summary>Explains the surprise box to a player who has tapped it.</summary>
sealed class ADSurprisedBoxWindow : BaseWindow
{
    public ADSurprisedBoxWindow() => ViewName = "ad_surprisebox_pupop";

    protected override Node Layout() =>
        Kit.Dialog(
            "surprise_title",
            onClose: Close,
            Kit.Well(Kit.ContentWidth, 280).With(Kit.Rays(280), Kit.Picture("ads/surprise_box", 200).Bobbing()),
            Kit.Body("surprise_text"),
            Kit.Button("ok", ButtonColour.Green, Close)
        );

    protected override void OnShow(object?[] args) =>
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(nameof(ADSurprisedBoxWindow), "onshow");

    /// <summary>
    /// The ok button and the dialog's own close action both call Close, so this one hook logs
    /// either as "close_btn".
    /// </summary>
    protected override void OnClose() =>
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(nameof(ADSurprisedBoxWindow), "close_btn");
}
