/*
 * Reports progress, clicks and rewards of the daily challenge, the treasure hunt, the month event
 * and the chests. Each method maps its arguments to named fields and passes them on with a fixed
 * event number, keeping no state. The keys often differ from the parameter names and from one
 * event to the next, so they have to be changed one event at a time. Rewards are spread into
 * fields by Each, under the prefix "reward".
 */
using Counts = System.Collections.Generic.IReadOnlyDictionary<int, int>;

namespace Cubby.Analytics;

// Timed events and chests.
static partial class BIClientLog
{
    /// <summary>
    /// The goal follows the rewards as "open_chest_goal", the key that BOX_CHEST_BUTTON_CLICK uses
    /// too.
    /// </summary>
    public static void HALL_STAR_CHEST_GET_REWARD(Counts? reward, int goal) =>
        Send(204681021, [.. Each("reward", reward), ("open_chest_goal", goal)]);

    /// <summary>The level chest's rewards; its level is given, but the log server takes no goal for this event.</summary>
    public static void HALL_MILESTONE_CHEST_GET_REWARD(Counts? reward, int goal) =>
        Send(204681023, [.. Each("reward", reward)]);

    /// <summary>
    /// The sn is the last parameter but the first field, "dailyCollect_sn", in all the daily
    /// challenge events.
    /// </summary>
    public static void BI_HALL_DAILYCHALLENGE_JOIN(int propID, int propCount, string? sn) =>
        Send(204681041, ("dailyCollect_sn", sn), ("propID", propID), ("propCount", propCount));

    public static void BI_HALL_DAILYCHALLENGE_SUCCESS(int propID, int propCount, string? sn) =>
        Send(204681042, ("dailyCollect_sn", sn), ("propID", propID), ("propCount", propCount));

    /// <summary>
    /// Besides the propCount it sends hasCollectCount, so a failed attempt also shows how far it
    /// got.
    /// </summary>
    public static void BI_HALL_DAILYCHALLENGE_FAIL(int propID, int propCount, int hasCollectCount, string? sn) =>
        Send(
            204681043,
            ("dailyCollect_sn", sn),
            ("propID", propID),
            ("propCount", propCount),
            ("hasCollectCount", hasCollectCount)
        );

    public static void BI_HALL_DAILYCHALLENGE_GET_REWARD(int propID, int propCount, int rewardCount, string? sn) =>
        Send(
            204681044,
            ("dailyCollect_sn", sn),
            ("propID", propID),
            ("propCount", propCount),
            ("rewardCount", rewardCount)
        );

    public static void BI_HALL_TREASUREHUNT_SUCCESS(string? huntSn, int propCount, string? time) =>
        Send(204681046, ("huntSn", huntSn), ("propCount", propCount), ("time", time));

    public static void BI_HALL_TREASUREHUNT_GET_REWARD(string? huntSn, int propCount, Counts? reward) =>
        Send(204681047, [("huntSn", huntSn), ("propCount", propCount), .. Each("reward", reward)]);

    /// <summary>
    /// Here propCount is text, while the other daily challenge events take a number; the caller
    /// does the formatting.
    /// </summary>
    public static void BI_HALL_DAILYCHALLENGE_BTN_CLICK(int propID, string? propCount, string? sn) =>
        Send(204681050, ("dailyCollect_sn", sn), ("propID", propID), ("propCount", propCount));

    public static void BI_HALL_TREASUREHUNT_BTN_CLICK(string? huntSn, string? propCount) =>
        Send(204681051, ("huntSn", huntSn), ("propCount", propCount));

    public static void ADD_UNLIMITLIVES(string? time) => Send(204681058, ("unlimit_time", time));

    /// <summary>
    /// The key is "month_Sn", with a capital S only, though the parameter is monthSN.
    /// </summary>
    public static void MONTH_ACTIVITY_GUIDE_SHOW(string? guideName, string? monthSN) =>
        Send(204681067, ("GuideName", guideName), ("month_Sn", monthSN));

    public static void MONTH_ACTIVITY_UNLOCK_LEVEL(string? day) => Send(204681070, ("unlockDay", day));

    public static void MONTH_ACTIVITY_GAME_START_WINDOW(string? btn) => Send(204681071, ("ClickBtn", btn));

    /// <summary>
    /// Opening sends no month_Sn; the reward event below sends the same three fields and adds it.
    /// </summary>
    public static void MONTH_ACTIVITY_CHEST_OPEN(string? chest, string? keyCount, string? today) =>
        Send(204681072, ("Chest", chest), ("keyCount", keyCount), ("today", today));

    public static void MONTH_ACTIVITY_CHEST_REWARD(string? chest, string? keyCount, string? today, string? monthSN) =>
        Send(204681073, ("Chest", chest), ("keyCount", keyCount), ("today", today), ("month_Sn", monthSN));

    /// <summary>
    /// The day goes under "day" here, but under "today" in the open and reward events.
    /// </summary>
    public static void MONTH_ACTIVITY_CHEST_CLICK(string? chest, string? status, string? keyCount, string? day) =>
        Send(204681075, ("Chest", chest), ("status", status), ("keyCount", keyCount), ("day", day));

    /// <summary>
    /// The two side level windows have numbers from the 204682 range, apart from the 204681 numbers
    /// around them.
    /// </summary>
    public static void SIDELEVEL_SUCCESS_WINDOW_SHOW() => NO_PARAM_LOG(204682029);

    public static void SIDELEVEL_FAIL_WINDOW_SHOW() => NO_PARAM_LOG(204682030);

    /// <summary>
    /// Shares its number with the overload below, so one event arrives either with or without
    /// "open_goal". Passing a goal of 0 still sends the field; only this overload leaves it out.
    /// </summary>
    public static void BOX_CHEST_OPEN(string? win) => Send(204681020, ("window_name", win));

    public static void BOX_CHEST_OPEN(string? win, int goal) =>
        Send(204681020, ("window_name", win), ("open_goal", goal));

    public static void BOX_CHEST_BUTTON_CLICK(string? win, string? type) =>
        Send(204681022, ("window_name", win), ("button_type", type));

    /// <summary>
    /// The goal's key is "open_chest_goal" here but "open_goal" in BOX_CHEST_OPEN. As there, both
    /// overloads report under one number.
    /// </summary>
    public static void BOX_CHEST_BUTTON_CLICK(string? win, string? type, int goal) =>
        Send(204681022, ("window_name", win), ("button_type", type), ("open_chest_goal", goal));
}
