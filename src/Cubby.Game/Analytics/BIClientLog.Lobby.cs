/*
 * Reports what is tapped, shown and collected in the lobby and in the window that starts a level.
 * Events with no values of their own go through NO_PARAM_LOG, the others through Send, and both
 * add the common fields. Hearts, lives and coins are mostly passed in by the caller; only
 * HALL_START_WINDOW_PLAY reads the coin balance itself. Several events share the same fields, so
 * the id is what separates them.
 */
using Counts = System.Collections.Generic.IReadOnlyDictionary<int, int>;

namespace Cubby.Analytics;

// The lobby and the level-start window.
static partial class BIClientLog
{
    /// <summary>
    /// roomType goes under the plain key "type".
    /// </summary>
    public static void HALL_LEVEL_BTN_CLICK(string? state, string? roomType) =>
        Send(204681001, ("state", state), ("type", roomType));

    public static void HALL_ADD_HEART_BTN_CLICK(int heart, int coin) =>
        Send(204681008, ("heart", heart), ("coin", coin));

    public static void HALL_TEAM_TAB_CLICK(int lives) => Send(204681012, ("lives", lives));

    public static void HALL_SETTINGS_TAB_CLICK() => NO_PARAM_LOG(204681014);

    /// <summary>
    /// The show and close events of both guides, in the lobby and out of a level, carry just
    /// levelDescription. A new one copied from these needs its own id, or it is counted as the old
    /// event.
    /// </summary>
    public static void BI_HALL_GUIDE_SHOW(string? levelDescription) =>
        Send(204681027, ("levelDescription", levelDescription));

    public static void BI_HALL_GUIDE_CLOSE(string? levelDescription) =>
        Send(204681028, ("levelDescription", levelDescription));

    public static void HALL_DAYLIBONUS_GET_REWARD(int propId, int propCount, int days) =>
        Send(204681034, ("propId", propId), ("propCount", propCount), ("days", days));

    public static void BI_OUTOFLEVEL_GUIDE_SHOW(string? levelDescription) =>
        Send(204681036, ("levelDescription", levelDescription));

    public static void BI_OUTOFLEVEL_GUIDE_CLOSE(string? levelDescription) =>
        Send(204681037, ("levelDescription", levelDescription));

    public static void SUPPORT_BTN_CLICK() => NO_PARAM_LOG(204681038);

    public static void HALL_USER_LAYER_INFO(string? nowslice, string? startslice, int changeLevel, int levelCount) =>
        Send(
            204681040,
            ("nowslice", nowslice),
            ("startslice", startslice),
            ("changeLevel", changeLevel),
            ("levelCount", levelCount)
        );

    public static void HALL_BTN_CLICK(string? btnName) => Send(204681055, ("btnName", btnName));

    /// <summary>
    /// giftSn has its own key, apart from the common "sn", which would overwrite it if the names
    /// were the same.
    /// </summary>
    public static void HALL_RETURN_GIFT_SHOW(int giftId, string? giftSn) =>
        Send(204681064, ("giftId", giftId), ("giftSn", giftSn));

    public static void HALL_RETURN_GIFT_GET(int giftId, string? giftSn) =>
        Send(204681065, ("giftId", giftId), ("giftSn", giftSn));

    public static void HALL_CS_GIFT_SHOW(int giftId) => Send(204681068, ("giftId", giftId));

    public static void HALL_CS_GIFT_GET(int giftId) => Send(204681069, ("giftId", giftId));

    public static void HALL_RATE_CLICK(string? form) => Send(204681076, ("form", form));

    public static void HALL_RATE_WINDOW_SHOW() => NO_PARAM_LOG(204681077);

    public static void HALL_RATE_COMPLAIN_CLICK() => NO_PARAM_LOG(204681078);

    public static void HALL_REFILL_CLICK(string? type, int heart) => Send(204681090, ("type", type), ("heart", heart));

    public static void HALL_WINDOW_SHOW(string? windowName) => Send(204681100, ("window_name", windowName));

    public static void HALL_START_WINDOW_SHOW() => NO_PARAM_LOG(204681002);

    public static void HALL_START_WINDOW_CLOSE() => NO_PARAM_LOG(204681003);

    /// <summary>
    /// The two prefixes keep the dictionaries apart: booster 4 carried once and owned three times
    /// gives "boostersCarried4":"1" and "boostersOwned4":"3". With one prefix the second count
    /// would replace the first. "coin" is the balance when this runs, so a change of coins before
    /// the call shows in it. from is a number and fromName a text, each with its own key.
    /// </summary>
    public static void HALL_START_WINDOW_PLAY(
        Counts? boostersCarried,
        Counts? boostersOwned,
        int from,
        int crownLevel,
        string? fromName,
        string? levelVersion
    ) =>
        Send(
            204681004,
            [
                ("from", from),
                ("crownLevel", crownLevel),
                ("coin", Coins),
                ("from_name", fromName),
                ("level_version", levelVersion),
                .. Each("boostersCarried", boostersCarried),
                .. Each("boostersOwned", boostersOwned),
            ]
        );

    /// <summary>
    /// isGuide and isClick are ints and go out as the digits given. Making them bool would change
    /// the logged text to "True" or "False".
    /// </summary>
    public static void CLICK_START_WINDOW_BOOSTER(int isGuide, int isClick, int propId) =>
        Send(204681080, ("isGuide", isGuide), ("isClick", isClick), ("propId", propId));

    public static void AUTO_START_WINDOW_BOOSTER(int propId) => Send(204681081, ("propId", propId));

    public static void START_WINDOW_BOOSTER_GUIDE_SHOW() => NO_PARAM_LOG(204681091);

    public static void AUTO_START_WINDOW_SHOW() => NO_PARAM_LOG(204681092);

    public static void CLICK_START_WINDOW_CLOSE_BTN() => NO_PARAM_LOG(204681093);
}
