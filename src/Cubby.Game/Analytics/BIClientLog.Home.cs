/*
 * Reports what the player does while decorating: diamonds, rooms, guides, talks, animations and
 * the side rooms. Every method passes its values to BI_COMMON after a fixed event number, without
 * any keys, so the position of a value is all that tells it apart here. Most values are texts, and
 * two of them swapped would still compile, so neither the order of the arguments nor that of the
 * values may change lightly. Where a roomType is taken, it is passed last.
 */
namespace Cubby.Analytics;

// Home decoration.
static partial class BIClientLog
{
    public static void IDLE_HOME_BTN(string? button, int diamond, string? roomID, string? roomType) =>
        BI_COMMON(204683020, button, diamond, roomID, roomType);

    /// <summary>
    /// The three amounts share a type, so only their order keeps the change, the total and the
    /// amount after it apart.
    /// </summary>
    public static void IDLE_DIAMOND_CHANGE(long num, long total, long after, string? eventname) =>
        BI_COMMON(204683027, num, total, after, eventname);

    /// <summary>
    /// The result stands between the diamonds and the room, so the room is the fourth value here
    /// but the third in IDLE_HOME_BTN.
    /// </summary>
    public static void IDLE_BUILE_ROOM(string? button, int diamond, string? result, string? roomID, string? roomType) =>
        BI_COMMON(204683036, button, diamond, result, roomID, roomType);

    public static void IDLE_INVITATION_CLICK(string? button, int diamond, string? roomID, string? roomType) =>
        BI_COMMON(204683037, button, diamond, roomID, roomType);

    /// <summary>
    /// The order sent is not the order of the parameters: bFlag goes seventh and roomType eighth,
    /// though they are declared the other way round.
    /// </summary>
    public static void IDLE_HOUSE_CLICK(
        string? id,
        string? type,
        int diamondCost,
        string? result,
        string? build,
        int diamond,
        string? roomType,
        bool bFlag
    ) => BI_COMMON(204683038, id, type, diamondCost, result, build, diamond, bFlag, roomType);

    /// <summary>
    /// As in IDLE_HOUSE_CLICK, the last two parameters change places: isInPreview is sent before
    /// roomType.
    /// </summary>
    public static void IDLE_HOUSE_WINDOW(
        string? win,
        string? roomId,
        int diamond,
        string? roomType,
        bool isInPreview
    ) => BI_COMMON(204683039, win, roomId, diamond, isInPreview, roomType);

    /// <summary>
    /// Showing and closing a guide send the same values, so only the event number tells them apart.
    /// </summary>
    public static void HOUSE_GUIDE_SHOW(string? win, string? roomType) => BI_COMMON(204683040, win, roomType);

    public static void HOUSE_GUIDE_CLOSE(string? win, string? roomType) => BI_COMMON(204683041, win, roomType);

    public static void HOUSE_FINISH_WINDOW(
        string? win,
        string? roomID,
        string? style,
        string? rewardId,
        string? rewardCount,
        string? roomType
    ) => BI_COMMON(204683042, win, roomID, style, rewardId, rewardCount, roomType);

    /// <summary>
    /// The button is put in third place, which moves the style and rewards one place further back
    /// than in HOUSE_FINISH_WINDOW.
    /// </summary>
    public static void HOUSE_FINISH_CLICK(
        string? win,
        string? roomID,
        string? btn,
        string? style,
        string? rewardId,
        string? rewardCount,
        string? roomType
    ) => BI_COMMON(204683043, win, roomID, btn, style, rewardId, rewardCount, roomType);

    /// <summary>
    /// The isLike value is a text chosen by the caller, while isComment is a true or false.
    /// </summary>
    public static void HOUSE_COMMENT_SUBMIT(
        string? roomId,
        string? style,
        string? isLike,
        string? rewardId,
        string? rewardCount,
        bool isComment,
        string? roomType
    ) => BI_COMMON(204683044, roomId, style, isLike, rewardId, rewardCount, isComment, roomType);

    public static void HOUSE_REWARD_WINDOW(
        string? roomId,
        string? rewardId,
        string? rewardCount,
        string? from,
        string? roomType
    ) => BI_COMMON(204683045, roomId, rewardId, rewardCount, from, roomType);

    /// <summary>
    /// Repeats the values of HOUSE_REWARD_WINDOW in the same order, so a claim can be matched to
    /// the window it came from.
    /// </summary>
    public static void HOUSE_REWARD_CLAIM(
        string? roomId,
        string? rewardId,
        string? rewardCount,
        string? from,
        string? roomType
    ) => BI_COMMON(204683046, roomId, rewardId, rewardCount, from, roomType);

    public static void HOUSE_ARROW_SHOW(string? type, string? roomType) => BI_COMMON(204683047, type, roomType);

    /// <summary>
    /// The four talk events, from here to HOUSE_TALK_BACK, share one order: type, id, talk,
    /// roomType.
    /// </summary>
    public static void HOUSE_TALK_SHOW(string? type, string? id, string? talkid, string? roomType) =>
        BI_COMMON(204683048, type, id, talkid, roomType);

    public static void HOUSE_TALK_FAST(string? type, string? id, string? talkid, string? roomType) =>
        BI_COMMON(204683049, type, id, talkid, roomType);

    public static void HOUSE_TALK_CLOSE(string? type, string? id, string? talkid, string? roomType) =>
        BI_COMMON(204683050, type, id, talkid, roomType);

    public static void HOUSE_TALK_BACK(string? type, string? id, string? talkId, string? roomType) =>
        BI_COMMON(204683051, type, id, talkId, roomType);

    /// <summary>
    /// Start, skip and close of an animation take the same three values and differ only in their
    /// number.
    /// </summary>
    public static void HOUSE_ANI_START(string? fjId, string? type, string? roomType) =>
        BI_COMMON(204683052, fjId, type, roomType);

    public static void HOUSE_ANI_SKIP(string? fjId, string? type, string? roomType) =>
        BI_COMMON(204683053, fjId, type, roomType);

    public static void HOUSE_ANI_CLOSE(string? fjId, string? type, string? roomType) =>
        BI_COMMON(204683054, fjId, type, roomType);

    /// <summary>
    /// The side room events from here on take no roomType.
    /// </summary>
    public static void HOUSE_SIDE_ICON_SHOW(string? roomId, string? type) => BI_COMMON(204683055, roomId, type);

    public static void HOUSE_SIDE_ICON_CLOSE(string? roomId, string? type) => BI_COMMON(204683056, roomId, type);

    /// <summary>
    /// All three values are texts, so a number has to be formatted before the call.
    /// </summary>
    public static void HOUSE_SIDE_COIN_CHANGE(string? count, string? change, string? res) =>
        BI_COMMON(204683057, count, change, res);

    /// <summary>
    /// Start, finish and fail share one order, with the coins last, so an attempt's start and
    /// outcome can be compared value by value.
    /// </summary>
    public static void HOUSE_SIDE_START(string? roomId, string? type, string? coin) =>
        BI_COMMON(204683058, roomId, type, coin);

    public static void HOUSE_SIDE_FINISH(string? roomId, string? type, string? coin) =>
        BI_COMMON(204683059, roomId, type, coin);

    public static void HOUSE_SIDE_FAIL(string? roomId, string? type, string? coin) =>
        BI_COMMON(204683060, roomId, type, coin);

    /// <summary>
    /// The time is passed as the number it is given, without rounding or a unit.
    /// </summary>
    public static void HOUSE_SIDE_LOAD(string? type, float time) => BI_COMMON(204683062, type, time);
}
