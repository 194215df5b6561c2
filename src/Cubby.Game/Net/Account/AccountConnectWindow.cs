/*
 * Shows one dialog whose title, text, icon and button all depend on an account status. Callers go
 * through Open, which passes the status, callback and platform type on to OnShow. OnShow picks the
 * status's row from Messages and builds the dialog from it. The row's action then decides what the
 * button does: just close, or close and try the bind or logout again with the stored platform
 * type.
 */
using static Cubby.Frame.VkConst;

namespace Cubby.Net;

/// <summary>
/// Tells how an account operation ended, or that there is no link. Its parameters are the status, an action for when it
/// closes, and the platform type.
/// </summary>
sealed class AccountConnectWindow : BaseWindow
{
    // The three icons: something went wrong, the progress is kept, and there is no link.
    static readonly string[] spritesCommon = ["account/cloud:failed", "account/cloud:saved", "account/cloud:offline"];

    /// <summary>
    /// Icon is an index into spritesCommon. The table is static and shared, so each action is
    /// handed the window it must act on. OnShow indexes it directly, so a status without a row here
    /// throws KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<
        AccountReturnStatus,
        (string Title, string Text, string Button, int Icon, Action<AccountConnectWindow> Action)
    > Messages = new()
    {
        [AccountReturnStatus.failed] = (
            "FbCnt_fail_title",
            "FbCnt_fail_stn",
            "FbCnt_fail_btn",
            0,
            window => window.OnClickConnect()
        ),
        [AccountReturnStatus.success] = (
            "FbCnt_success_title",
            "FbCnt_success_stn",
            "FbCnt_success_btn",
            1,
            window => window.OnClickContinue()
        ),
        [AccountReturnStatus.disconnected] = (
            "FbCnt_discnt_title",
            "FbCnt_discnt_stn",
            "FbCnt_discnt_btn",
            0,
            window => window.OnClickContinue()
        ),
        [AccountReturnStatus.nointernet] = (
            "FBCnt_nowifi_title",
            "FBCnt_nowifi_stn",
            "FbCnt_success_btn",
            2,
            window => window.OnClickContinue()
        ),
        [AccountReturnStatus.logoutFailed] = (
            "FbCnt_fail_title",
            "Fbquit_failed_stn",
            "LvFail_btn",
            0,
            window => window.onClickLogout()
        ),
    };

    Node holder = null!;
    Action? callback;
    string platformType = "";

    public AccountReturnStatus Status { get; private set; }

    public AccountConnectWindow() => ViewName = "pupop_account_connect";

    /// <summary>
    /// The window reads its arguments by position: status, callback, platform type. That is not the
    /// order of the parameters here, so keep this call and OnShow in step.
    /// </summary>
    public static void Open(AccountReturnStatus status, string? platformType = null, Action? closed = null) =>
        ViewFactory.Instance.PopupWindow<AccountConnectWindow>(status, closed, platformType);

    protected override Node Layout() => Kit.Area().Bind(out holder);

    protected override void OnShow(object?[] args)
    {
        Log.Info("account connectWindow show");
        Status = args.Required<AccountReturnStatus>(0);
        callback = args.At<Action>(1);
        // Without a type from the caller, a retry uses the one the shell holds as last clicked.
        platformType = args.At<string>(2).Or(ShellFacade.Instance.LoginTypeByClick);

        var (title, text, button, icon, action) = Messages[Status];
        // The dialog is built on each show because its content follows the status; clearing the
        // holder keeps an earlier dialog from staying underneath.
        holder.DestroyChildren();
        holder.Add(
            Kit.Dialog(
                Kit.Title(title).Named("title"),
                onClose: Close,
                Kit.Picture(spritesCommon[icon], height: 210).Named("image"),
                Kit.Body(text).Named("describe"),
                Kit.Button(button, ButtonColour.Blue, () => action(this)).Named("btn")
            )
        );
    }

    /// <summary>
    /// Runs for the dialog's own close control as well as its button, since both go through Close.
    /// </summary>
    protected override void OnClose() => callback?.Invoke();

    // Closed first, since another try may answer with this very window.
    void OnClickConnect()
    {
        Close();
        ShellFacade.Instance.BindAccount(platformType);
    }

    void OnClickContinue() => Close();

    void onClickLogout()
    {
        Close();
        ShellFacade.Instance.AccountLogout(platformType);
    }
}
