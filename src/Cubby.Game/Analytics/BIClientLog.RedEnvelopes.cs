/*
 * Reports clicks, openings and withdrawals of red envelopes. Amounts arrive as text and are sent
 * unchanged, so the caller decides how they are written.
 */
namespace Cubby.Analytics;

// Red envelopes.
static partial class BIClientLog
{
    /// <summary>
    /// The keys differ from the arguments: pos becomes "position" and canReceive "state".
    /// </summary>
    public static void REDBAG_CLICK_BTN(string? pos, string? canReceive) =>
        Send(204680033, ("position", pos), ("state", canReceive));

    public static void GAME_REDPAPER_CLICK_RECORD_BTN() => NO_PARAM_LOG(204680039);

    public static void GAME_REDPAPER_WITHDRAW_SUCCESS(string? amountWithdraw, string? amountTotal) =>
        Send(204680044, ("amountWithdraw", amountWithdraw), ("amountTotal", amountTotal));

    public static void GAME_REDPAPER_WITHDRAW_FAIL(string? amountWithdraw, string? amountTotal) =>
        Send(204680045, ("amountWithdraw", amountWithdraw), ("amountTotal", amountTotal));

    /// <summary>
    /// The total goes under "amount_total" here but under "amountTotal" in the withdraw events; the
    /// two spellings are separate keys.
    /// </summary>
    public static void HW_REDPAPER_OPEN_WINDOW_DATA_BACK(string? amountTotal, string? amountThisTime, string? from) =>
        Send(204680052, ("amount_total", amountTotal), ("amount_thistime", amountThisTime), ("from", from));

    public static void HW_REDPAPER_CLICK_BTN(string? window, string? btn, string? totalAmount) =>
        Send(204680053, ("window_name", window), ("btn_name", btn), ("amount_total", totalAmount));
}
