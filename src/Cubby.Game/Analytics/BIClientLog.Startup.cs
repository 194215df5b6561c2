/*
 * Reports start-up, login, pause and quit, the update window and the binding of attribution ids.
 * Most events go through Send and so carry the common fields, whose level part is left out while
 * the current level reads as -1. The two BINDAFID-style events bypass Send.
 */
namespace Cubby.Analytics;

// Start-up, login and forced updates.
static partial class BIClientLog
{
    public static void GAME_LOGIN_SCENE_ENTER() => NO_PARAM_LOG(204680001);

    public static void GAME_HELLO(bool success, int statusCode) =>
        Send(204680003, ("success", success), ("statusCode", statusCode));

    public static void GAME_START_LOAD_HALL() => NO_PARAM_LOG(204680004);

    public static void GAME_ENTER_HALL() => NO_PARAM_LOG(204680005);

    /// <summary>
    /// Reads IsGaming when called: "1" during a game, otherwise "0". Call it before that flag is
    /// reset.
    /// </summary>
    public static void GAME_APPLICATION_QUIT() =>
        Send(204680006, ("position", GameRunningData.Instance.IsGaming ? 1 : 0));

    public static void GAME_APPLICATION_PAUSE() => NO_PARAM_LOG(204680007);

    public static void GAME_APPLICATION_RESUME() => NO_PARAM_LOG(204680008);

    public static void GAME_SHELL_INIT() => NO_PARAM_LOG(204680011);

    public static void GAME_START_LOGIN() => NO_PARAM_LOG(204680012);

    public static void GAME_LOGIN_SUCCESS() => NO_PARAM_LOG(204680013);

    public static void GAME_LOGIN_FAILURE() => NO_PARAM_LOG(204680015);

    public static void GAME_BIND_USER(bool isNewUser, string? local) =>
        Send(204680016, ("isNewUser", isNewUser), ("country", local));

    public static void HALL_UPDATEWINDOW_REQUEST(string? result, string? sn) =>
        Send(204681096, ("result", result), ("request_sn", sn));

    public static void HALL_UPDATEWINDOW_CLICK(string? btnName, string? url) =>
        Send(204681097, ("btnName", btnName), ("url", url));

    public static void HALL_UPDATEWINDOW_SHOW(string? state, string? isForce) =>
        Send(204681098, ("state", state), ("is_force", isForce));

    /// <summary>
    /// Goes straight to the device, so it has no common fields, doesn't raise the counter and
    /// writes no log line. BINDGAAFID works likewise.
    /// </summary>
    public static void BINDAFID(string? afId) =>
        SDKInterface.SendBiLog(4001, ToJson([("attribution_device_id", afId)]));

    public static void BINDGAAFID(string? afId) => SDKInterface.SendBiLog(-1, ToJson([("af_device_id", afId)]));

    /// <summary>
    /// The sequence is spread, not sent as one value: "a", "b" become "param_0" and "param_1". Null
    /// adds no values.
    /// </summary>
    public static void LAYER_TAG_ALL(IEnumerable<string?>? paramsValues) => BI_COMMON(204681200, paramsValues);
}
