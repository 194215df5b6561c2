using static Cubby.Frame.VkConst;

namespace Cubby.Net;

/// <summary>
/// Tells how an account operation ended, or that there is no link. Its parameters are the status, an action for when it
/// closes, and the platform type.
/// </summary>
sealed class AccountConnectWindow : BaseWindow
{
    static readonly Dictionary<AccountReturnStatus, (string Title, string Text, string Button, string Icon)> Messages =
        new()
        {
            [AccountReturnStatus.Failed] = (
                "FbCnt_fail_title",
                "FbCnt_fail_stn",
                "FbCnt_fail_btn",
                "account/cloud:failed"
            ),
            [AccountReturnStatus.Success] = (
                "FbCnt_success_title",
                "FbCnt_success_stn",
                "FbCnt_success_btn",
                "account/cloud:saved"
            ),
            [AccountReturnStatus.Disconnected] = (
                "FbCnt_discnt_title",
                "FbCnt_discnt_stn",
                "FbCnt_discnt_btn",
                "account/cloud:failed"
            ),
            [AccountReturnStatus.Nointernet] = (
                "FBCnt_nowifi_title",
                "FBCnt_nowifi_stn",
                "FbCnt_success_btn",
                "account/cloud:offline"
            ),
            [AccountReturnStatus.LogoutFailed] = (
                "FbCnt_fail_title",
                "Fbquit_failed_stn",
                "LvFail_btn",
                "account/cloud:failed"
            ),
        };

    Node holder = null!;
    Action? callback;
    string platformType = "";

    public AccountReturnStatus Status { get; private set; }

    public static void Open(AccountReturnStatus status, string? platformType = null, Action? closed = null) =>
        ViewFactory.Instance.PopupWindow<AccountConnectWindow>(status, closed, platformType);

    protected override Node Layout() => Kit.Area().Bind(out holder);

    protected override void OnShow(object?[] args)
    {
        Log.Info("account connectWindow show");
        Status = args.Required<AccountReturnStatus>(0);
        callback = args.At<Action>(1);
        platformType = args.At<string>(2).Or(ShellFacade.Instance.LoginTypeByClick);

        var (title, text, button, icon) = Messages[Status];
        holder.DestroyChildren();
        holder.Add(
            Kit.Dialog(
                title,
                onClose: Close,
                Kit.Picture(icon, height: 210),
                Kit.Body(text),
                Kit.Button(button, ButtonColour.Blue, GoOn).Named("account_ok")
            )
        );
    }

    protected override void OnClose() => callback?.Invoke();

    // Closed first, since another try may answer with this very window.
    void GoOn()
    {
        Close();
        if (Status == AccountReturnStatus.Failed)
            ShellFacade.Instance.BindAccount(platformType);
        else if (Status == AccountReturnStatus.LogoutFailed)
            ShellFacade.Instance.AccountLogout(platformType);
    }
}
