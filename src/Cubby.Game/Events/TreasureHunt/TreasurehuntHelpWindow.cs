/*
 * Lays out the three rules of the hunt, piece, map and chest, and unlike the hunt's other windows
 * does not itself call DoNextTask on closing.
 */
namespace Cubby.Events;

/// <summary>Explains the treasure hunt.</summary>
sealed class TreasurehuntHelpWindow : BaseWindow
{
    public TreasurehuntHelpWindow() => ViewName = "Treasurehunt_help";

    protected override Node Layout() =>
        EventKit.Help(
            "rules_title",
            Close,
            EventKit.Rule("events/map_piece", "hunt_help_piece"),
            EventKit.Rule("events/map", "hunt_help_map"),
            EventKit.Rule(VkConst.PROP_FROM.TREARSURE_HUNT, "hunt_help_chest")
        );
}
