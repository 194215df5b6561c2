/*
 * Keeps the medal and ticket matches' log ids as plain numbers, with no logic. Being constants,
 * they are copied into the code that uses them when it is compiled.
 */
namespace Cubby.Events;

/// <summary>The business-log events of the medal and ticket matches' windows, by their ids.</summary>
static class BiEventHall
{
    public const int BI_MEDAL_MATCH_WIN_LEVEL = 204681140;
    public const int BI_MEDAL_MATCH_FIRST_TRY_WIN = 204681146;
    public const int BI_MEDAL_MATCH_WINDOW_SHOW = 204681150;
    public const int BI_MEDAL_MATCH_COMMON_BTN_CLICK = 204681151;
    /// <summary>
    /// The ticket ids run without a gap from 204681161 to 204681173.
    /// </summary>
    public const int BI_JOIN_TICKET_MATCH_SUCCESS = 204681161;
    public const int BI_TICKET_MATCH_COMPLETE = 204681162;
    public const int BI_TICKET_MATCH_FAIL = 204681163;
    public const int BI_TICKET_MATCH_REWARD = 204681164;
    public const int BI_TICKET_MATCH_REWARD_CLAIM = 204681165;
    public const int BI_TICKET_MATCH_REWARD_CLAIM_SUCCESS = 204681166;
    public const int BI_TICKET_MATCH_CLICK_EXCHANGE = 204681167;
    public const int BI_TICKET_MATCH_CLICK_WITHDRAW = 204681168;
    public const int BI_TICKET_MATCH_CLICK_CONFIRM = 204681169;
    public const int BI_TICKET_MATCH_CLICK_HALL_ICON = 204681170;
    public const int BI_TICKET_MATCH_WINDOW_SHOW = 204681171;
    public const int BI_TICKET_MATCH_BTN_CLICK = 204681172;
    /// <summary>
    /// Distinct from BI_TICKET_MATCH_CLICK_WITHDRAW, 204681168; both are ints, so the compiler
    /// can't catch a mix-up.
    /// </summary>
    public const int BI_TICKET_MATCH_CLICK_WITHDRAW_BTN = 204681173;
}
