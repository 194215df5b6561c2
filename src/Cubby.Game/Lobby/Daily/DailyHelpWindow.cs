/*
 * Builds a fixed dialog of text and three prize pictures that keeps no state of its own; the
 * dialog's close and the green button both just call Close, so reading it claims nothing.
 */
namespace Cubby.Lobby;

/// <summary>Explains the daily reward.</summary>
sealed class DailyHelpWindow : BaseWindow
{
    public DailyHelpWindow() => ViewName = "activity_daily_help";

    protected override Node Layout() =>
        Kit.Dialog(
            "rules_title",
            onClose: Close,
            Kit.Well(
                Kit.Row(
                    16,
                    Kit.Picture("kit/gift:blue", 100),
                    Kit.Picture("kit/gift:purple", 124),
                    Kit.Picture("kit/chest:red", 190)
                )
            ),
            Kit.Body("daily_help"),
            Kit.Button("ok", ButtonColour.Green, Close)
        );
}
