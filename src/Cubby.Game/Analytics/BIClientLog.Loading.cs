/*
 * Reports the start, success, failure and duration of loads and downloads. Apart from
 * DOWN_LEVEL_SUCCESS, the events go through BI_COMMON, so the order of the arguments decides the
 * keys.
 */
namespace Cubby.Analytics;

// Loading and downloads.
static partial class BIClientLog
{
    public static void DOWN_LEVEL_SUCCESS(string? version) => Send(204681102, ("level_version", version));

    public static void HOUSE_ROOM_CONFIG_DOWNLOAD_SUCCESS(string? url, float time) => BI_COMMON(204684063, url, time);

    public static void HOUSE_ROOM_CONFIG_DOWNLOAD_FAIL(string? url) => BI_COMMON(204684064, url);

    public static void HOUSE_ROOM_CONFIG_DOWNLOAD_START(string? url) => BI_COMMON(204684065, url);

    /// <summary>
    /// With "a", "b" and 1.5 the event carries "param_0":"a", "param_1":"b" and "param_2":"1.5",
    /// followed by the common fields.
    /// </summary>
    public static void LOAD_USE_TIME(string? type, string? goal, float time) => BI_COMMON(204685001, type, goal, time);

    public static void LOAD_START(string? type, string? goal) => BI_COMMON(204685002, type, goal);

    public static void LOAD_SUCCESS(string? type, string? goal) => BI_COMMON(204685003, type, goal);

    public static void LOAD_DTGEN_START(string? version) => BI_COMMON(204685004, version);

    public static void LOAD_DTGEN_SUCCESS(string? version, float time) => BI_COMMON(204685005, version, time);

    public static void LOAD_DTGEN_FAIL(string? version, float progress) => BI_COMMON(204685006, version, progress);
}
