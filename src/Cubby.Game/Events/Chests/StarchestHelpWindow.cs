/*
 * Lays out three rules through EventKit, with Close behind both the dialog and its button; the
 * goal is read once, as Layout runs.
 */
namespace Cubby.Events;

/// <summary>Explains the star chest.</summary>
sealed class StarchestHelpWindow : BaseWindow
{
    public StarchestHelpWindow() => ViewName = "starchest_help";

    protected override Node Layout() =>
        EventKit.Help(
            "rules_title",
            Close,
            EventKit.Rule("kit/star", "star_chest_help"),
            EventKit.Rule(VkConst.PROP_FROM.STAR_CHEST, "Infor_SCB1", LayerConfigModel.Instance.StarChestGoal, "text"),
            EventKit.Rule("kit/gift", "chest_help_prizes")
        );
}
