/*
 * Turns moments of play on the board into log events: entering a level, taps, boosters, shuffles,
 * mascot skills, moves and coin use. A method pairs a fixed event id with ordered fields and hands
 * them to Send, which raises the shared counter, appends the common fields, logs the JSON and
 * passes it to the device. BI_COMMON does the same for values that are known only by position. Tap
 * and Goals build the groups of fields that several events share. A null text is still set under
 * its key, while a null Counts adds no key at all.
 */
using System.Globalization;
using Field = (string Key, object? Value);
using Counts = System.Collections.Generic.IReadOnlyDictionary<int, int>;

namespace Cubby.Analytics;

// Playing a level.
static partial class BIClientLog
{
    /// <summary>
    /// crownLevel is text here and an int in LEVEL_BOOSTER_INFO. Format turns both into text, so
    /// "12" and 12 reach the log alike.
    /// </summary>
    public static void GAME_ENTER_LEVEL(string? crownLevel, string? fromName, string? levelVersion, string? firstTry) =>
        Send(
            204680009,
            ("crownLevel", crownLevel),
            ("from_name", fromName),
            ("level_version", levelVersion),
            ("first_try", firstTry)
        );

    /// <summary>
    /// The goals come last because their number varies. With remainGoals {3: 5, 7: 0} the event
    /// ends its own fields with "goal3":"5" and "goal7":"0", so a goal with nothing left is still
    /// sent if the caller keeps it in the dictionary.
    /// </summary>
    public static void LEVEL_SLOT_CLICK(
        int slotX,
        int slotY,
        int shapeBit,
        int leftMoves,
        Counts? remainGoals,
        int score,
        string? fromName,
        string? levelVersion
    ) =>
        Send(
            204682001,
            [
                .. Tap(slotX, slotY, shapeBit, leftMoves),
                ("score", score),
                ("from_name", fromName),
                ("level_version", levelVersion),
                .. Goals(remainGoals),
            ]
        );

    /// <summary>
    /// Writes leftMoves itself instead of through Tap, because this event has no slot to report.
    /// </summary>
    public static void LEVEL_BOOSTER_BTN_CLICK(int boosterType, int leftMoves, Counts? remainGoals, int score) =>
        Send(
            204682002,
            [("boosterType", boosterType), ("leftMoves", leftMoves), ("score", score), .. Goals(remainGoals)]
        );

    /// <summary>
    /// Tap's four fields are also spread into LEVEL_SLOT_CLICK and the two HALL_LEVEL booster
    /// events, so a field added to Tap, or moved in it, changes the format of those events too.
    /// </summary>
    public static void LEVEL_BOOSTER_USE_SLOT_CLICK(
        int boosterType,
        int slotX,
        int slotY,
        int shapeBit,
        int leftMoves,
        Counts? remainGoals,
        int score
    ) =>
        Send(
            204682003,
            [
                ("boosterType", boosterType),
                .. Tap(slotX, slotY, shapeBit, leftMoves),
                ("score", score),
                .. Goals(remainGoals),
            ]
        );

    public static void LEVEL_BOOSTER_BTN_CANCEL(int boosterType) => Send(204682004, ("boosterType", boosterType));

    /// <summary>
    /// Each joins the prefix and the dictionary key: {2: 3} becomes "booster2":"3". With null
    /// boosters just crownLevel and the common fields go out.
    /// </summary>
    public static void LEVEL_BOOSTER_INFO(int crownLevel, Counts? boosters) =>
        Send(204682015, [("crownLevel", crownLevel), .. Each("booster", boosters)]);

    public static void HALL_LEVEL_GENERATE_BOOSTER(
        int slotX,
        int slotY,
        int shapeBit,
        int leftMoves,
        Counts? remainGoals
    ) => Send(204682018, [.. Tap(slotX, slotY, shapeBit, leftMoves), .. Goals(remainGoals)]);

    /// <summary>
    /// The arguments don't follow the order of the fields: type comes last here but goes out first
    /// after the tap. cost, boosterCount and count are all ints, so the compiler won't notice if a
    /// caller swaps them.
    /// </summary>
    public static void HALL_LEVEL_TRIGGER_BOOSTER(
        int slotX,
        int slotY,
        int shapeBit,
        int leftMoves,
        Counts? remainGoals,
        int cost,
        string? firstTry,
        int boosterCount,
        int count,
        string? type
    ) =>
        Send(
            204682019,
            [
                .. Tap(slotX, slotY, shapeBit, leftMoves),
                ("type", type),
                ("cost", cost),
                ("first_try", firstTry),
                ("boosterCount", boosterCount),
                ("count", count),
                .. Goals(remainGoals),
            ]
        );

    /// <summary>
    /// Joined packs a whole list into one text value: slots 3, 0, 5 go out as "3,0,5". A null list
    /// leaves its key out, but an empty list sends the key with an empty text. The lengths of slots
    /// and states are not compared, so the caller must keep the two in step if they are to be read
    /// side by side.
    /// </summary>
    public static void HALL_LEVEL_STATUS(
        IEnumerable<int>? slots,
        IEnumerable<int>? states,
        int leftMoves,
        Counts? boostersOwned,
        string? fromName,
        string? levelVersion,
        int stepLeft,
        string? levelScore,
        string? firstTry
    ) =>
        Send(
            204682020,
            [
                ("leftMoves", leftMoves),
                ("from_name", fromName),
                ("level_version", levelVersion),
                ("stepLeft", stepLeft),
                ("levelScore", levelScore),
                ("first_try", firstTry),
                .. Each("boostersOwned", boostersOwned),
                .. Joined("slots", slots),
                .. Joined("shapeStates", states),
            ]
        );

    public static void LEVEL_AUTO_SHUFFLE() => NO_PARAM_LOG(204682024);

    /// <summary>
    /// levelVer goes under "levelVersion" and levelVersion under "level_version". These are
    /// separate keys that differ only in spelling, so don't merge them. Ten of the arguments are
    /// strings, which makes a swap easy to miss. daySwitch is sent as "True" or "False", not as 1
    /// or 0.
    /// </summary>
    public static void LEVEL_ENTER_GAME_DIFF(
        string? userLayer,
        string? abilityGroup,
        string? diffScore,
        string? dayScore,
        string? levelScore,
        string? recurScore,
        bool daySwitch,
        int abilityStatus,
        int passLevelStatus,
        string? levelVer,
        string? dayVer,
        string? fromName,
        int totalScore,
        int difflevel,
        string? levelVersion,
        string? id
    ) =>
        Send(
            204682025,
            ("userLayer", userLayer),
            ("abilityGroup", abilityGroup),
            ("diffScore", diffScore),
            ("dayScore", dayScore),
            ("levelScore", levelScore),
            ("recurScore", recurScore),
            ("daySwitch", daySwitch),
            ("abilityStatus", abilityStatus),
            ("passLevelStatus", passLevelStatus),
            ("levelVersion", levelVer),
            ("dayVersion", dayVer),
            ("from_name", fromName),
            ("totalScore", totalScore),
            ("difflevel", difflevel),
            ("level_version", levelVersion),
            ("productId", id)
        );

    /// <summary>
    /// Has the same fields as MASCOT_SKILL_BLAST_LATER and differs only in the id. The moves and
    /// goals are not read from the game here, so the caller must pass the values as they stand at
    /// each of the two moments.
    /// </summary>
    public static void MASCOT_SKILL_BLAST_BEFORE(int slotX, int slotY, int leftMoves, Counts? remainGoals) =>
        Send(204682027, [("slotX", slotX), ("slotY", slotY), ("leftMoves", leftMoves), .. Goals(remainGoals)]);

    public static void MASCOT_SKILL_BLAST_LATER(int slotX, int slotY, int leftMoves, Counts? remainGoals) =>
        Send(204682028, [("slotX", slotX), ("slotY", slotY), ("leftMoves", leftMoves), .. Goals(remainGoals)]);

    public static void MASCOT_SKILL_BLAST_SLOT(int stepSet, int stepLeft, string? shapeName) =>
        Send(204682031, ("stepSet", stepSet), ("stepLeft", stepLeft), ("shapeName", shapeName));

    public static void LEVEL_REALLY_MOVE(
        string? type,
        int leftMoves,
        Counts? remainGoals,
        string? fromName,
        string? levelVersion
    ) =>
        Send(
            204682044,
            [
                ("leftMoves", leftMoves),
                ("type", type),
                ("from_name", fromName),
                ("level_version", levelVersion),
                .. Goals(remainGoals),
            ]
        );

    /// <summary>
    /// The position gives the key: nowMove is "param_0", lastMove "param_1" and sum "param_2". A
    /// value put in front would shift the ones after it.
    /// </summary>
    public static void FIREWORKS_MIX(int nowMove, int lastMove, int sum) =>
        BI_COMMON(204682048, nowMove, lastMove, sum);

    /// <summary>
    /// The score is turned into text here to fix it at two decimals: 12.5 goes out as "12.50",
    /// where Format alone would give "12.5". The invariant culture keeps the point as decimal sign
    /// on any device.
    /// </summary>
    public static void FIREWORKS_USE_FINISH(int nowMove, int lastMove, int sum, float score) =>
        BI_COMMON(204682049, nowMove, lastMove, sum, score.ToString("F2", CultureInfo.InvariantCulture));

    /// <summary>
    /// The order of the arguments is the format: type is "param_0" and revive "param_5".
    /// </summary>
    public static void HOUSE_COIN_USE_DETAIL(
        string? type,
        int maxValue,
        int minValue,
        int actually,
        int surplus,
        int revive
    ) => BI_COMMON(204682051, type, maxValue, minValue, actually, surplus, revive);

    /// <summary>Where a tap on the board landed, the bit of what stood there, and the moves left.</summary>
    static Field[] Tap(int slotX, int slotY, int shapeBit, int leftMoves) =>
        [("slotX", slotX), ("slotY", slotY), ("shapeBit", shapeBit), ("leftMoves", leftMoves)];
}
