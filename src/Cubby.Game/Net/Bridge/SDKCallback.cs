/*
 * Maps each command name that the device reports to a bus event and to how it is logged.
 * AndroidSDKInterface looks the name up for each reply, sends the business-log event if the entry
 * has one, dispatches the bus event, and last logs an error for entries marked IsError. The lookup
 * is case-sensitive, and a name that is not in the table leads only to a warning. Two names may
 * share an event: login_fail and login_failed both give LOGIN_FAIL. IsLogged is set for
 * initialization, reward and interstitial callbacks, but not for banners or native feeds.
 */
using static Cubby.Net.BiEventTypeCommon;
using static Cubby.Net.SDKEventType;

namespace Cubby.Net;

/// <summary>
/// What one of the device's callbacks leads to: a raw business-log event, if any, and then an event on the bus. The ad
/// module's own callbacks are logged as they come.
/// </summary>
sealed record SDKCallback(string Event, int? BiEvent = null, bool IsError = false, bool IsLogged = false)
{
    /// <summary>By the callback's command, whose case and spelling are the device's.</summary>
    public static readonly IReadOnlyDictionary<string, SDKCallback> Table = new Dictionary<string, SDKCallback>
    {
        ["login_success"] = new(LOGIN_SUCCESS, BI_LOGIN_SUCCESS),
        ["login_fail"] = new(LOGIN_FAIL, BI_LOGIN_FAIL),
        ["login_failed"] = new(LOGIN_FAIL, BI_LOGIN_FAIL),
        ["login_cancel"] = new(LOGIN_CANCEL, BI_LOGIN_FAIL),
        ["bind_account_success"] = new(BIND_ACCOUNT_SUCCESS, BI_FK_ACCOUNT_BIND_SUCCESS),
        ["bind_account_fail"] = new(BIND_ACCOUNT_FAIL, BI_FK_ACCOUNT_BIND_FAIL),
        ["bind_account_cancel"] = new(BIND_ACCOUNT_CANCEL, BI_FK_ACCOUNT_BIND_CANCEL),
        ["charge_success"] = new(CHARGE_SUCCESS, BI_CHARGE_SUCCESS),
        ["charge_fail"] = new(CHARGE_FAIL, BI_CHARGE_FAIL),
        ["charge_cancel"] = new(CHARGE_CANCEL, BI_CHARGE_FAIL),
        ["get_googlePlayList_success"] = new(GET_GGLIST_SUCCESS),
        ["get_googlePlayList_fail"] = new(GET_GGLIST_FAIL, IsError: true),
        ["surveyBean_sucess"] = new(SURVEY_BEAN_SUCCESS),
        ["surveyBean_fail"] = new(SURVEY_BEAN_FAIL, IsError: true),
        ["surveyAPI_Change"] = new(SURVEY_API_CHANGE),
        ["get_push_permission"] = new(PUSH_IS_OPENORNOT),
        ["get_googleId_success"] = new(Get_GOOLEID_SUCCESS),
        ["moxel_init_success"] = new(MOXEL_INIT_SUCCESS, IsLogged: true),
        ["moxel_init_fail"] = new(MOXEL_INIT_FAIL, IsLogged: true),
        ["moxel_reward_load_success"] = new(MOXEL_REWARD_LOAD_SUCCESS, IsLogged: true),
        ["moxel_reward_load_fail"] = new(MOXEL_REWARD_LOAD_FAIL, IsLogged: true),
        ["moxel_reward_playBack_error"] = new(MOXEL_REWARD_PLAYBACK_ERROR, IsLogged: true),
        ["moxel_reward_clicked"] = new(MOXEL_REWARD_CLICK, IsLogged: true),
        ["moxel_reward_closed"] = new(MOXEL_REWARD_CLOSED, IsLogged: true),
        ["moxel_reward_completed"] = new(MOXEL_REWARD_COMPLETED, IsLogged: true),
        ["moxel_reward_start"] = new(MOXEL_REWARD_START, IsLogged: true),
        ["moxel_interstitial_load_success"] = new(MOXEL_INTERSTITIAL_LOAD_SUCCESS, IsLogged: true),
        ["moxel_interstitial_load_fail"] = new(MOXEL_INTERSTITIAL_LOAD_FAIL, IsLogged: true),
        ["moxel_interstitial_playBack_error"] = new(MOXEL_INTERSTITIAL_PLAYBACK_ERROR, IsLogged: true),
        ["moxel_interstitial_clicked"] = new(MOXEL_INTERSTITIAL_CLICK, IsLogged: true),
        ["moxel_interstitial_closed"] = new(MOXEL_INTERSTITIAL_CLOSED, IsLogged: true),
        ["moxel_interstitial_start"] = new(MOXEL_INTERSTITIAL_PLAY_START, IsLogged: true),
        ["moxel_Banner_load_success"] = new(MOXEL_BANNERAD_LOAD_SUCCESS),
        ["moxel_Banner_fail"] = new(MOXEL_BANNERAD_LOAD_FAILED),
        ["moxel_Banner_clicked"] = new(MOXEL_BANNERAD_CLICKED),
        ["moxel_bannerad_will_show"] = new(MOXEL_BANNERAD_WILL_SHOW),
        ["moxel_Banner_close"] = new(MOXEL_BANNERAD_CLOSED),
        ["moxel_NativeFeed_load_success"] = new(MOXEL_NATIVEFEED_LOAD_SUCCESS),
        ["moxel_NativeFeed_fail"] = new(MOXEL_NATIVEFEED_LOAD_FAILED),
        ["moxel_NativeFeed_clicked"] = new(MOXEL_NATIVEFEED_CLICKED),
        ["moxel_NativeFeed_will_show"] = new(MOXEL_NATIVEFEED_WILL_SHOW),
        ["moxel_NativeFeed_close"] = new(MOXEL_NATIVEFEED_DISLIKE),
    };
}

/// <summary>The ids of the bridge's own business-log events, which carry no common fields.</summary>
static class BiEventTypeCommon
{
    /// <summary>
    /// Sent before the login command itself, by guest, platform and token logins alike.
    /// </summary>
    public const int BI_LOGIN_START = 99990001;
    /// <summary>
    /// Sent only once the user id has been taken from the reply, so a login reply without one is
    /// not counted.
    /// </summary>
    public const int BI_LOGIN_SUCCESS = 99990002;
    /// <summary>
    /// Also covers a cancelled login. The bus keeps the two apart, as LOGIN_CANCEL and LOGIN_FAIL.
    /// </summary>
    public const int BI_LOGIN_FAIL = 99990003;
    /// <summary>
    /// Sent only when both the platform type and the user id are present.
    /// </summary>
    public const int BI_FK_ACCOUNT_BIND_START = 99990004;
    public const int BI_FK_ACCOUNT_BIND_SUCCESS = 99990005;
    public const int BI_FK_ACCOUNT_BIND_FAIL = 99990006;
    /// <summary>
    /// A cancelled binding has an id of its own, unlike a cancelled login or charge, which is
    /// logged as a failure.
    /// </summary>
    public const int BI_FK_ACCOUNT_BIND_CANCEL = 99990007;
    /// <summary>
    /// Sent only for a player with a user id other than 0, and it carries the whole charge command.
    /// </summary>
    public const int BI_CHARGE_START = 99990009;
    public const int BI_CHARGE_SUCCESS = 99990010;
    /// <summary>
    /// Also covers charge_cancel, so the business log alone can't tell a cancelled purchase from a
    /// failed one.
    /// </summary>
    public const int BI_CHARGE_FAIL = 99990011;
    /// <summary>
    /// No entry of the callback table leads to this event.
    /// </summary>
    public const int BI_SOCKET_OPEN = 99990050;
}
