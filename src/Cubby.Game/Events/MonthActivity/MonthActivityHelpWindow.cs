/*
 * Lays out a rules dialog from three pairs of a picture and a text key, with the window's own
 * Close as its close handler.
 */
namespace Cubby.Events;

/// <summary>Explains the month activity.</summary>
sealed class MonthActivityHelpWindow : BaseWindow
{
    public MonthActivityHelpWindow() => ViewName = "monthactivity_help";

    protected override Node Layout() =>
        EventKit.Help(
            "rules_title",
            Close,
            EventKit.Rule("events/calendar", "month_help_day"),
            EventKit.Rule("kit/key", "month_help_key"),
            EventKit.Rule("kit/clock", "month_help_past")
        );
}
