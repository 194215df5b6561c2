/*
 * Reports how players find, join and create teams, share lives and collect team rewards. The
 * methods go through Send or NO_PARAM_LOG and so carry the common fields as well. Many of them
 * have teamNameAndID as their only field, so the event id alone says whether a player was invited,
 * refused or joined. The team is passed in as one ready-made text and is not split or checked
 * here.
 */
using Counts = System.Collections.Generic.IReadOnlyDictionary<int, int>;

namespace Cubby.Analytics;

// Teams and the lives that they share.
static partial class BIClientLog
{
    public static void BI_SEND_MSG_TO_GM_BTN_CLICK() => NO_PARAM_LOG(204681039);

    public static void HALL_TEAMTOURNAMENT_GET_REWARD(int propId, int propCount) =>
        Send(204681035, ("propId", propId), ("propCount", propCount));

    public static void ASK_LIVES() => NO_PARAM_LOG(204681048);

    public static void GET_LIVES(string? type, string? fromName) =>
        Send(204681049, ("heart_type", type), ("from_name", fromName));

    public static void BI_HALL_TEAMCHEST_ICON_APPEAR(string? teamNameAndID, string? propCount) =>
        Send(204681052, ("teamNameAndID", teamNameAndID), ("propCount", propCount));

    public static void BI_HALL_TEAMCHEST_BTN_CLICK(string? teamNameAndID, string? propCount) =>
        Send(204681053, ("teamNameAndID", teamNameAndID), ("propCount", propCount));

    /// <summary>
    /// Gives one key for each reward: {5: 2} goes out as "reward5":"2". A null reward leaves just
    /// the team and the common fields.
    /// </summary>
    public static void BI_HALL_TEAMCHEST_GET_REWARD(string? teamNameAndID, Counts? reward) =>
        Send(204681054, [("teamNameAndID", teamNameAndID), .. Each("reward", reward)]);

    /// <summary>
    /// jsondata is sent as a text value inside the event's JSON, not as a nested object, so a
    /// reader has to parse it a second time. count goes under "add_lives_count" and livesCount
    /// under "lives_count".
    /// </summary>
    public static void ADD_LIVES(string? livesCount, string? count, string? jsondata) =>
        Send(204681057, ("lives_count", livesCount), ("add_lives_count", count), ("add_lives", jsondata));

    public static void HALL_TEAM_INVITE_JOIN(string? teamNameAndID) =>
        Send(204681060, ("teamNameAndID", teamNameAndID));

    public static void HALL_TEAM_INVITE_REFUSE(string? teamNameAndID) =>
        Send(204681061, ("teamNameAndID", teamNameAndID));

    public static void HALL_TEAM_INVITE_SUCCESS(string? teamNameAndID) =>
        Send(204681062, ("teamNameAndID", teamNameAndID));

    public static void SEND_LIVES(string? teamId, string? helpName) =>
        Send(204681063, ("team_id", teamId), ("help_name", helpName));

    public static void HALL_CLICK_PAGETEAM_JOIN_BTN(string? teamNameAndID) =>
        Send(204681083, ("teamNameAndID", teamNameAndID));

    public static void HALL_CLICK_TEAMINFO_JOIN_BTN(string? teamNameAndID) =>
        Send(204681084, ("teamNameAndID", teamNameAndID));

    public static void TEAMINFO_JOIN_SUCCESS(string? state, string? teamNameAndID) =>
        Send(204681085, ("state", state), ("teamNameAndID", teamNameAndID));

    /// <summary>
    /// state is an int here and text in TEAMINFO_JOIN_SUCCESS, but both reach the log as text under
    /// "state".
    /// </summary>
    public static void TEAM_INVITE_GUIDE_SHOW(int state, string? teamNameAndID) =>
        Send(204681086, ("state", state), ("teamNameAndID", teamNameAndID));

    public static void TEAM_INVITE_GUIDE_REFUSE_BTN(string? teamNameAndID) =>
        Send(204681087, ("teamNameAndID", teamNameAndID));

    public static void TEAM_INVITE_GUIDE_JOIN_BTN(string? teamNameAndID) =>
        Send(204681088, ("teamNameAndID", teamNameAndID));

    public static void TEAM_INVITE_GUIDE_JOIN_SUCCESS(string? teamNameAndID) =>
        Send(204681089, ("teamNameAndID", teamNameAndID));

    /// <summary>
    /// heart and coin come from the caller as text, under "heart_count" and "coin_count"; the coin
    /// balance is not read here.
    /// </summary>
    public static void HALL_TEAM_CREATE_SUCCESS(string? heart, string? coin, string? teamName) =>
        Send(204681101, ("heart_count", heart), ("coin_count", coin), ("team_name", teamName));
}
