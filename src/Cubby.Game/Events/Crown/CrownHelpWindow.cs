/*
 * Builds the rules dialog of the crown streak from three rows of picture and word key, the first
 * showing the gold crown of the highest level.
 */
namespace Cubby.Events;

/// <summary>Explains the crown streak.</summary>
sealed class CrownHelpWindow : BaseWindow
{
    public CrownHelpWindow() => ViewName = "crown_help";

    protected override Node Layout() =>
        EventKit.Help(
            "rules_title",
            Close,
            EventKit.Rule(CrownHelper.PictureOf(CrownHelper.Highest), "crown_help_win"),
            EventKit.Rule(VkConst.PROP_ID.ROCKET, "crown_help_boosters"),
            EventKit.Rule("screens/broken_heart", "crown_help_lose")
        );
}
