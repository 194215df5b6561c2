/*
 * Builds the two account buttons and handles their clicks. Each button captures its platform type:
 * connecting starts the binding at once through ShellFacade, while logging out only opens
 * AccountLogoutWindow with that type. Both clicks log under one event id and differ in the name.
 */
namespace Cubby.Net;

/// <summary>The buttons that connect an account and log it out.</summary>
static class LoginConnectBtn
{
    const int ClickEvent = 204681160;

    public static Node Connect(string type) =>
        Kit.IconButton("account_connect", "kit/person:white", ButtonColour.Blue, () => OnCLickConnectBtn(type))
            .Named("btn_fk_connect_setting");

    public static Node Logout(string type) =>
        Kit.IconButton("account_logout", "kit/exit:white", ButtonColour.Orange, () => OnClickLogoutBtn(type))
            .Named("btn_fk_logout_setting");

    static void OnCLickConnectBtn(string type)
    {
        ShellFacade.Instance.BindAccount(type);
        BIClientLog.BI_COMMON(ClickEvent, "FacebookConnectBtn");
    }

    static void OnClickLogoutBtn(string type)
    {
        ViewFactory.Instance.PopupWindow<AccountLogoutWindow>(type);
        BIClientLog.BI_COMMON(ClickEvent, "FacebookDisConnectBtn");
    }
}
