/*
 * Puts up a confirmation dialog and logs out only when its red button is tapped; the dialog's
 * close control just closes it. OnShow keeps the platform type for that tap.
 */
namespace Cubby.Net;

/// <summary>Asks before logging an account out. Its parameter is the platform type.</summary>
sealed class AccountLogoutWindow : BaseWindow
{
    Label describe = null!;
    string type = "";

    public AccountLogoutWindow() => ViewName = "pupop_logoutAccount";

    protected override Node Layout() =>
        Kit.Dialog(
            "account_logout",
            onClose: Close,
            Kit.Picture("account/cloud:leaving", height: 210),
            Kit.Body("account_logout_ask").Named("describe").Bind(out describe),
            Kit.Button("account_logout", ButtonColour.Red, OnClickLogout).Named("confirm_logout")
        );

    protected override void OnShow(object?[] args)
    {
        Log.Info("account logout window show");
        type = args.At<string>(0) ?? "";
        // Facebook has its own question; for other types the one set in Layout stands.
        if (type == VkConst.PlatformType.FACEBOOK)
            describe.Text = Word.GetWord("OutFb_stn-2");
    }

    void OnClickLogout()
    {
        Close();
        ShellFacade.Instance.AccountLogout(type);
    }
}
