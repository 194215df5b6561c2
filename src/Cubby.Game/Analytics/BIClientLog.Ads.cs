/*
 * Reports what happens to rewarded, inserted, banner and feed ads, and to the windows and buttons
 * that offer them. Each method pairs a fixed event number with its values and passes them on at
 * once, through Send with named fields, NO_PARAM_LOG with none, or BI_COMMON with values by
 * position. Nothing is remembered between calls, so a caller must report each step itself, success
 * and failure alike. The keys for a window differ between events, so a key can't be copied from a
 * neighbouring method without checking.
 */
using Counts = System.Collections.Generic.IReadOnlyDictionary<int, int>;

namespace Cubby.Analytics;

// Ads, and the windows that offer them.
static partial class BIClientLog
{
    /// <summary>
    /// The rewards come last and under an empty prefix, where the chest events pass "reward" to the
    /// same helper.
    /// </summary>
    public static void PLAY_AD_SUCCESS(string? playWindowName, Counts? reward, string? count = "") =>
        Send(204680019, [("playWindowName", playWindowName), .. IfGiven("count", count), .. Each("", reward)]);

    /// <summary>
    /// Takes the same window and count as the success event but no reward.
    /// </summary>
    public static void PLAY_AD_FAIL(string? playWindowName, string? count = "") =>
        Send(204680020, [("playWindowName", playWindowName), .. IfGiven("count", count)]);

    public static void LOAD_REWARD_AD_SUCCESS() => NO_PARAM_LOG(204680021);

    public static void LOAD_REWARD_AD_FAIL() => NO_PARAM_LOG(204680022);

    /// <summary>
    /// The isGaming text is sent under the key "position", as in the failure event. Only the
    /// success event also takes where the ad was opened from and the level version.
    /// </summary>
    public static void PLAY_REWARD_AD_SUCCESS(
        string? window,
        string? isGaming,
        string? fromName,
        string? levelVersion
    ) =>
        Send(
            204680023,
            ("WindowName", window),
            ("position", isGaming),
            ("from_name", fromName),
            ("level_version", levelVersion)
        );

    public static void PLAY_REWARD_AD_FAIL(string? window, string? isGaming) =>
        Send(204680024, ("WindowName", window), ("position", isGaming));

    public static void REWARD_AD_CLICK(string? window) => Send(204680025, ("WindowName", window));

    public static void REWARD_AD_CLOSE(string? window) => Send(204680026, ("WindowName", window));

    /// <summary>
    /// The count defaults to an empty text and goes through IfGiven, so callers that have none can
    /// leave it out.
    /// </summary>
    public static void REWARD_AD_BUTTON_SHOW(string? window, string? count = "") =>
        Send(204680027, [("WindowName", window), .. IfGiven("count", count)]);

    /// <summary>
    /// Takes no window, unlike the close event below it; a report that needs the window has to get
    /// it from there or from GOTO_PLAY_INSERT.
    /// </summary>
    public static void PLAY_INSERT_SUCCESS() => NO_PARAM_LOG(204680047);

    public static void PLAY_INSERT_CLOSE(string? playWindowName) => Send(204680048, ("playWindowName", playWindowName));

    /// <summary>
    /// The adType argument travels as "ad_load_type", not under its own name.
    /// </summary>
    public static void Load_AD_Info(string? slotId, string? provider, string? adType) =>
        Send(204680049, ("ad_slotId", slotId), ("ad_provider", provider), ("ad_load_type", adType));

    /// <summary>
    /// These two events use the key "playInfoWindowName", not the "playWindowName" of the other
    /// play events.
    /// </summary>
    public static void PLAY_InfoAD_SUCCESS(string? playInfoWindowName) =>
        Send(204680050, ("playInfoWindowName", playInfoWindowName));

    public static void PLAY_InfoAD_Fail(string? playInfoWindowName) =>
        Send(204680051, ("playInfoWindowName", playInfoWindowName));

    public static void PLAY_INSERT_LOAD_FAIL() => NO_PARAM_LOG(204680054);

    /// <summary>
    /// The ad_sn is read from the ads configuration at the moment of the call, so it names the
    /// configuration current then. GAME_AD_LAYER_CHANGE instead takes it from its caller.
    /// </summary>
    public static void PLAY_INSERT_PLAY_FAIL(string? errorMsg, string? detail) =>
        Send(204680055, ("error", errorMsg), ("ad_sn", AdsConfigModel.Instance.AD_SN), ("detail", detail));

    public static void GOTO_PLAY_INSERT(string? playWindowName) => Send(204680056, ("playWindowName", playWindowName));

    public static void LOAD_BANNER_AD_SUCCESS() => NO_PARAM_LOG(204680057);

    public static void LOAD_BANNER_AD_FAIL() => NO_PARAM_LOG(204680058);

    /// <summary>
    /// Banner events spell the key "window_name", while the reward events use "WindowName".
    /// </summary>
    public static void SHOW_BANNER_AD(string? windowName) => Send(204680059, ("window_name", windowName));

    public static void HIDE_BANNER_AD(string? windowName) => Send(204680060, ("window_name", windowName));

    public static void CLICK_BANNER_AD(string? windowName) => Send(204680061, ("window_name", windowName));

    public static void LOAD_NATIVEFEED_AD_SUCCESS() => NO_PARAM_LOG(204680063);

    public static void LOAD_NATIVEFEED_AD_FAIL() => NO_PARAM_LOG(204680064);

    public static void SHOW_NATIVEFEED_AD() => NO_PARAM_LOG(204680065);

    public static void HIDE_NATIVEFEED_AD() => NO_PARAM_LOG(204680066);

    public static void GAME_AD_LAYER_CHANGE(string? sn) => Send(204680067, ("ad_sn", sn));

    /// <summary>
    /// The time is already text, so the caller chooses its format.
    /// </summary>
    public static void REWARD_AD_BUTTON_CLICK(string? window, string? time, string? count = "") =>
        Send(204680028, [("WindowName", window), ("time", time), .. IfGiven("count", count)]);

    public static void REWARD_WINDOW_SHOW(string? window, string? count = "") =>
        Send(204680029, [("WindowName", window), .. IfGiven("count", count)]);

    public static void REWARD_NOAD_BUTTON_CLICK(string? window, string? btnName, string? count = "") =>
        Send(204680030, [("WindowName", window), ("ButtonName", btnName), .. IfGiven("count", count)]);

    /// <summary>
    /// The values go by position without keys: the window must stay first and the count second. The
    /// count is passed even when it is empty, since IfGiven is not used here.
    /// </summary>
    public static void PLAY_REWARD_RECEIVED(string? window, string? count) => BI_COMMON(204680073, window, count);

    /// <summary>
    /// The names of the windows that report their ads under a name of each place they open in: the out-of-lives window in
    /// the lobby or in a level, and the out-of-moves and level-start windows in a side level of the month event.
    /// </summary>
    public static class AdWindowNames
    {
        /// <summary>
        /// Differs from OutOfLivesButton only in the case of the last word: in a level this gives
        /// "pupop_outoflives_game" and the button "pupop_outoflives_Game". The two are not
        /// interchangeable wherever names are compared by case.
        /// </summary>
        public static string OutOfLives(bool inLevel) => inLevel ? "pupop_outoflives_game" : "pupop_outoflives_hall";

        /// <summary>The name under which the out-of-lives window reports that its ad button shows.</summary>
        public static string OutOfLivesButton(bool inLevel) =>
            inLevel ? "pupop_outoflives_Game" : "pupop_outoflives_Hall";

        /// <summary>The out-of-moves window's retry ad, which it shows only in a side level.</summary>
        public const string OutOfMovesInSideLevel = "pupop_outofmove_30D";

        /// <summary>
        /// A start after a failure has a name of its own: true gives "pupop_fail_30D", false
        /// "pupop_start_booster_30D".
        /// </summary>
        public static string LevelStartInSideLevel(bool isFail) =>
            isFail ? "pupop_fail_30D" : "pupop_start_booster_30D";
    }
}
