/*
 * Reports how a level ends: passed, failed or quit, along with the out-of-moves and lose-crown
 * windows on the way and the purchases that extend play. The methods hold no state and don't
 * depend on one another, so the caller decides which events are sent and in what order. They go
 * through Send, which adds the common fields after the event's own. Most figures come from the
 * caller, but the coin balance and the maximum of hearts are read when the method runs. Remaining
 * goals are spread at the end, one "goal" key for each entry.
 */
using Counts = System.Collections.Generic.IReadOnlyDictionary<int, int>;

namespace Cubby.Analytics;

// The ways in which a level ends.
static partial class BIClientLog
{
    /// <summary>
    /// "coin" is the balance at the moment of the call, so calling this before or after a change of
    /// coins alters what is logged. The three step values go under unlike keys: stepLeft under
    /// "stepLeft", stepLeft2 under "param_3" and stepLeft3 under "param_4". Format writes
    /// infiniteStrengthEndTime with up to 15 digits, so 1234567890123 goes out whole and not in
    /// exponent form.
    /// </summary>
    public static void LEVEL_PASS_LEVEL(
        int leftMoves,
        int score,
        int heart,
        double infiniteStrengthEndTime,
        string? firstTry,
        string? crownLevel,
        int status,
        string? fromName,
        string? levelVersion,
        string? allProp,
        int stepLeft,
        string? levelScore,
        int totalScore,
        int nomovesTimes,
        int stepLeft2,
        int stepLeft3,
        int levelCount
    ) =>
        Send(
            204682005,
            ("leftMoves", leftMoves),
            ("score", score),
            ("coin", Coins),
            ("heart", heart),
            ("infiniteStrengthEndTime", infiniteStrengthEndTime),
            ("max_heart", VkConst.HeartData.MaxHeart),
            ("first_try", firstTry),
            ("crownLevel", crownLevel),
            ("status", status),
            ("from_name", fromName),
            ("level_version", levelVersion),
            ("allProp", allProp),
            ("stepLeft", stepLeft),
            ("levelScore", levelScore),
            ("totalScore", totalScore),
            ("nomoves_times", nomovesTimes),
            ("param_3", stepLeft2),
            ("param_4", stepLeft3),
            ("levelCount", levelCount)
        );

    /// <summary>
    /// nomovesTimes is text here but an int in LEVEL_PASS_LEVEL; both end up as text under
    /// "nomoves_times". "param_3" and "param_4" are written by hand, as BI_COMMON would number the
    /// values from 0 and drop the named keys.
    /// </summary>
    public static void LEVEL_FAILED_LEVEL(
        Counts? remainGoals,
        int score,
        string? nomovesTimes,
        string? fromName,
        int keyCount,
        string? levelScore,
        string? levelVersion,
        int stepLeft,
        int totalScore,
        int stepLeft2,
        int stepLeft3
    ) =>
        Send(
            204682006,
            [
                ("score", score),
                ("coin", Coins),
                ("nomoves_times", nomovesTimes),
                ("from_name", fromName),
                ("keyCount", keyCount),
                ("levelScore", levelScore),
                ("level_version", levelVersion),
                ("stepLeft", stepLeft),
                ("totalScore", totalScore),
                ("param_3", stepLeft2),
                ("param_4", stepLeft3),
                .. Goals(remainGoals),
            ]
        );

    public static void LEVEL_FINISH_WINDOW_SHOW(int score) => Send(204682007, ("score", score));

    /// <summary>
    /// The source goes under "from", not under the "from_name" key that LEVEL_BUY_STEPS_SUCCESS and
    /// others use. hasBundle is sent as "True" or "False".
    /// </summary>
    public static void LEVEL_OUT_OF_MOVES_WINDOW_SHOW(
        Counts? remainGoals,
        int crownLevel,
        int cost,
        string? from,
        bool hasBundle
    ) =>
        Send(
            204682008,
            [
                ("crownLevel", crownLevel),
                ("cost", cost),
                ("from", from),
                ("hasBundle", hasBundle),
                .. Goals(remainGoals),
            ]
        );

    /// <summary>
    /// Unlike the lose-crown events, this one and LEVEL_OUT_OF_MOVES_WINDOW_CONTINUE carry no
    /// crownLevel; the level shows only through the common fields.
    /// </summary>
    public static void LEVEL_OUT_OF_MOVES_WINDOW_CLOSE(Counts? remainGoals, int cost) =>
        Send(204682009, [("cost", cost), .. Goals(remainGoals)]);

    /// <summary>
    /// Shares its fields with the CLOSE and CONTINUE events of this window, so the id alone tells
    /// the three apart.
    /// </summary>
    public static void LEVEL_LOSE_CROWN_WINDOW_SHOW(Counts? remainGoals, int crownLevel, int cost) =>
        Send(204682010, [("crownLevel", crownLevel), ("cost", cost), .. Goals(remainGoals)]);

    public static void LEVEL_LOSE_CROWN_WINDOW_CLOSE(Counts? remainGoals, int crownLevel, int cost) =>
        Send(204682011, [("crownLevel", crownLevel), ("cost", cost), .. Goals(remainGoals)]);

    public static void LEVEL_LOSE_CROWN_WINDOW_CONTINUE(Counts? remainGoals, int crownLevel, int cost) =>
        Send(204682012, [("crownLevel", crownLevel), ("cost", cost), .. Goals(remainGoals)]);

    public static void LEVEL_OUT_OF_MOVES_WINDOW_CONTINUE(Counts? remainGoals, int cost) =>
        Send(204682013, [("cost", cost), .. Goals(remainGoals)]);

    public static void LEVEL_TAP_TO_SKIP(int leftMoves) => Send(204682014, ("leftMoves", leftMoves));

    public static void LEVEL_OUTOFMOVES_RETRY_SUCCESS(string? btnName) => Send(204682016, ("btnName", btnName));

    public static void HALL_QUIT_BTN_CLICK(Counts? remainGoals, int scene) =>
        Send(204682017, [("scene", scene), .. Goals(remainGoals)]);

    public static void LEVEL_BUY_STEPS_SUCCESS(Counts? remainGoals, int cost, string? fromName, string? levelVersion) =>
        Send(
            204682021,
            [("cost", cost), ("from_name", fromName), ("level_version", levelVersion), .. Goals(remainGoals)]
        );

    /// <summary>
    /// abGroup goes under "ABgroup", while LEVEL_ENTER_GAME_DIFF has a key "abilityGroup".
    /// "userLayer" and "diffScore" are spelled the same in both events.
    /// </summary>
    public static void LEVEL_EXIT_GAME_DIFF(
        string? abGroup,
        string? userLayer,
        string? onceScore,
        string? diffScore,
        string? boosterCount,
        string? isWin
    ) =>
        Send(
            204682026,
            ("ABgroup", abGroup),
            ("userLayer", userLayer),
            ("onceScore", onceScore),
            ("diffScore", diffScore),
            ("boosterCount", boosterCount),
            ("isWin", isWin)
        );

    /// <summary>
    /// "nomoves_times" takes noMovesTotal here, and the argument named nomovesTimes goes under
    /// "param_0". In LEVEL_FAILED_LEVEL the same key takes nomovesTimes, so copying lines between
    /// the two would mix up the counts. The coin balance is not part of this event.
    /// </summary>
    public static void LEVEL_GAME_FAIL(
        Counts? remainGoals,
        int heart,
        double infiniteStrengthEndTime,
        string? fromName,
        int keyCount,
        int nomovesTimes,
        int coinBuyMoves,
        int luckyBuyMoves,
        string? levelScore,
        string? levelVersion,
        int stepLeft,
        int totalScore,
        int noMovesTotal,
        int stepLeft2,
        int stepLeft3
    ) =>
        Send(
            204682032,
            [
                ("heart", heart),
                ("infiniteStrengthEndTime", infiniteStrengthEndTime),
                ("max_heart", VkConst.HeartData.MaxHeart),
                ("from_name", fromName),
                ("keyCount", keyCount),
                ("param_0", nomovesTimes),
                ("param_1", coinBuyMoves),
                ("param_2", luckyBuyMoves),
                ("levelScore", levelScore),
                ("level_version", levelVersion),
                ("stepLeft", stepLeft),
                ("totalScore", totalScore),
                ("nomoves_times", noMovesTotal),
                ("param_3", stepLeft2),
                ("param_4", stepLeft3),
                .. Goals(remainGoals),
            ]
        );

    public static void LEVEL_OUTOFMOVES_SALE_CLICK(string? btnName) => Send(204682033, ("btnName", btnName));

    /// <summary>
    /// sn needs a key of its own. Under "sn" it would be lost, because Send appends a common field
    /// with that key and ToJson lets the later value win.
    /// </summary>
    public static void LEVEL_OUTOFMOVES_SALE_REQUEST(string? result, string? sn) =>
        Send(204682034, ("result", result), ("request_sn", sn));
}
