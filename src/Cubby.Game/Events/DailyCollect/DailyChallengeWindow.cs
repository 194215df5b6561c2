/*
 * Builds the rules dialog of the daily challenge from three fixed rows of picture and word key,
 * without reading the challenge that the player holds.
 */
namespace Cubby.Events;

/// <summary>Explains the daily challenge.</summary>
sealed class DailyChallengeWindow : BaseWindow
{
    public DailyChallengeWindow() => ViewName = "dailychallenge_help";

    protected override Node Layout() =>
        EventKit.Help(
            "rules_title",
            Close,
            EventKit.Rule("events/target", "challenge_help_day"),
            EventKit.Rule("goals/RocketAndBomb", "challenge_help_win"),
            EventKit.Rule("props/coin", "challenge_help_coins")
        );
}
