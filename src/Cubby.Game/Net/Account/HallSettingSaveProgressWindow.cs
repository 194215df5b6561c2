/*
 * Offers a connect button or a logout button, depending on whether a social account id is stored.
 * Init subscribes to the account status event and draws once; each later event runs SetLoginState
 * again, which reads the stored preferences afresh, so the window holds no account state of its
 * own.
 */
namespace Cubby.Net;

/// <summary>Offers to keep the player's progress in an account, or to log that out.</summary>
sealed class HallSettingSaveProgressWindow : BaseWindow
{
    Label describe = null!;
    Node btn_login = null!;

    public HallSettingSaveProgressWindow() => ViewName = "pupop_save_process";

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Listen(VkConst.Event.NOTICE_ACCOUNT_LOGIN_STATUS_CHANGE, SetLoginState);
        SetLoginState();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "account_title",
            onClose: Close,
            Kit.Picture("account/cloud:upload", height: 210),
            Kit.Label(Styles.Body, Kit.ContentWidth).Bind(out describe),
            Kit.Area(Kit.ContentWidth, 108).Named("btn_login").Bind(out btn_login)
        );

    void SetLoginState()
    {
        const string platform = VkConst.PlatformType.FACEBOOK;

        var isGuest = Prefs.GetString(VkConst.KEY_SNS_ID) == "";
        describe.Text = isGuest ? Word.GetWord("account_offer") : Word.GetWord("account_connected");
        // Cleared first, or each status change would add another button. An account of a different
        // platform gets the connected text but no button.
        btn_login.DestroyChildren();
        if (isGuest)
            btn_login.Add(LoginConnectBtn.Connect(platform));
        else if (Prefs.GetString(VkConst.KEY_PLATFORM_TYPE) == platform)
            btn_login.Add(LoginConnectBtn.Logout(platform));
    }
}
