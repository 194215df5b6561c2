/*
 * Lays out three illustrated rules about tasks, points and chests, with a note and a button that
 * closes the dialog.
 */
namespace Cubby.Lobby;

/// <summary>Explains the daily tasks.</summary>
sealed class HallTaskHelpWindow : BaseWindow
{
    public HallTaskHelpWindow()
    {
        ViewName = "task_help";
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "tasks_title",
            onClose: Close,
            Kit.Well(
                Rule("hall/tasks", "tasks_help_do"),
                Rule("hall/bolt", "tasks_help_points"),
                Rule("kit/chest:gold", "tasks_help_chests")
            ),
            Kit.Note("tasks_help_renew"),
            Kit.Button("ok", ButtonColour.Green, Close)
        );

    /// <summary>
    /// Picture, gap and text take 100 + 20 + 370 = 490 in width.
    /// </summary>
    static Node Rule(string picture, string word) =>
        Kit.Row(20, Kit.Picture(picture, 100, 100), Kit.Text(word, Styles.Body.Sized(28).Left(), 370));
}
