/*
 * Builds a rules dialog of two rows: the level chest with the configured LevelChestGoal passed to
 * its text, read at layout, and a gift picture for the prizes.
 */
namespace Cubby.Events;

/// <summary>Explains the level chest.</summary>
sealed class MilestonechestHelpWindow : BaseWindow
{
    public MilestonechestHelpWindow() => ViewName = "milestonechest_help";

    protected override Node Layout() =>
        EventKit.Help(
            "rules_title",
            Close,
            EventKit.Rule(
                VkConst.PROP_FROM.LEVEL_CHEST,
                "Infor_PCB1",
                LayerConfigModel.Instance.LevelChestGoal,
                "text"
            ),
            EventKit.Rule("kit/gift", "chest_help_prizes")
        );
}
