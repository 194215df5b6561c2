using static Cubby.Frame.VkConst;

namespace Cubby.Net;

// Connecting the guest to an account, and logging that out again.
sealed partial class ShellFacade
{
    BindStatus bindStatus;
    bool isClosingForLogout;

    /// <summary>What the next good bind reply completes.</summary>
    enum BindStatus
    {
        None,
        BindAccount,
        Logout,
    }

    /// <summary>The platform type of the account button pressed last.</summary>
    public string LoginTypeByClick { get; private set; } = "";

    static SDKWaittingWindows Overlay => SDKWaittingWindows.Instance;

    public void BindAccount(string type)
    {
        LoginTypeByClick = type;
        Log.Info("BindUser: bindAccount ----> " + type);
        if (!TCP.IsConnectedOrReload())
        {
            AccountConnectWindow.Open(AccountReturnStatus.nointernet, type);
            return;
        }

        bindStatus = BindStatus.BindAccount;
        Player.SyncLocalDataToServer();
        Overlay.Show();
        if (isLogined)
        {
            Bridge.BindAccount(type, $"{SDKBaseInfo.UserInfo.UserId}");
            return;
        }
        Overlay.AwaitServer(OnBindingBroken);
        Login(needTimer: false);
    }

    /// <summary>Saves the account's record on the server, and then goes back to the guest's.</summary>
    public void AccountLogout(string type)
    {
        LoginTypeByClick = type;
        if (!TCP.IsConnectedOrReload())
        {
            AccountConnectWindow.Open(AccountReturnStatus.nointernet, type);
            return;
        }

        Overlay.Show(SDKWaittingWindows.Logout);
        Player.LogoutToSyncData(BecomeGuest, OnLogoutRefused);
    }

    /// <summary>The name that a new account is given, as the language writes it.</summary>
    static string AccountName(string name) =>
        (name, LanguageManager.Instance.GetCurrentLanguage()) switch
        {
            (LanguageManager.DefaultPlayerName, "Japanese") => "プレーヤー",
            (LanguageManager.DefaultPlayerName, "German") => "Spieler",
            _ => name,
        };

    void OnBindAccountSuccess(SDKNotification result)
    {
        if (result.Payload is not { } account)
        {
            OnBindingBroken();
            return;
        }

        TakeAccount(account);
        SDKBaseInfo.UserInfo.UserName = AccountName(SDKBaseInfo.UserInfo.UserName);
        var (snsId, type) = (account.GetString("snsId"), account.GetString("type"));
        Log.Info($"BindAccountSuccess: sns id {snsId}, user {SDKBaseInfo.UserInfo.UserId}, type {type}");
        Player.SaveNow();
        StoreAccount(snsId, account.GetString("token"), type);
        Overlay.AwaitServer(OnBindingBroken);
        BindUser(Player.UserId, Player.SessionId);

        var running = GameRunningData.Instance;
        (running.IsLogout, running.IsGaming, running.LastGameData) = (false, false, new());
    }

    void OnBindAccountFail(SDKNotification result)
    {
        bindStatus = BindStatus.None;
        ForgetToken();
        var type = result.Payload.GetString("type").Or(LoginTypeByClick);
        Log.Info("BindAccountFail--------->type: " + type);
        AccountConnectWindow.Open(AccountReturnStatus.failed, type);
    }

    void OnBindingBroken()
    {
        // The server has not taken the account, so the player must stay the guest that the window says they are.
        var isRebinding = false;
        if (bindStatus == BindStatus.BindAccount)
        {
            StoreAccount("", "", "");
            Player.Save();
            GameRunningData.Instance.IsLogout = true;
            isRebinding = TCP.IsConnected();
            TCP.Close();
        }
        bindStatus = BindStatus.None;
        Overlay.Close();
        AccountConnectWindow.Open(AccountReturnStatus.failed, LoginTypeByClick);

        // A link that was up lost only the answer: the guest logs in again, so that the window's retry finds a link.
        if (isRebinding)
            Login(needTimer: false);
    }

    void BecomeGuest()
    {
        isClosingForLogout = true;
        TCP.Close();
        Log.Info(" LogoutToSyncData success !!!!!");
        StoreAccount("", "", "");
        Prefs.SetString(KEY_USER_INFO, "");
        Player.ReDataToGuest();
        Prefs.Flush();
        GameRunningData.Instance.IsLogout = true;
        bindStatus = BindStatus.Logout;
        // The record is the guest's from here on, so even a failure has to rebuild the lobby.
        Overlay.AwaitServer(() => Overlay.FinishInLobby(AccountReturnStatus.logoutFailed));
        Bridge.Login();
    }

    void OnLogoutRefused()
    {
        Log.Info(" LogoutToSyncData fail !!!!!");
        AccountConnectWindow.Open(AccountReturnStatus.logoutFailed, LoginTypeByClick);
        Overlay.Close();
    }

    void OnTcpClose()
    {
        if (!isClosingForLogout)
            SDKWaittingWindows.NoteServerFailure();
        isClosingForLogout = false;
    }

    void AnnounceAccountChange()
    {
        Log.Info($"OnBindUser: bind status {bindStatus}");
        if (bindStatus != BindStatus.None)
            Post(VkConst.Event.NOTICE_ACCOUNT_LOGIN_STATUS_CHANGE, bindStatus == BindStatus.BindAccount);
        bindStatus = BindStatus.None;
    }

    static void StoreAccount(string snsId, string token, string platformType)
    {
        Prefs.SetString(KEY_SNS_ID, snsId);
        Prefs.SetSecret(KEY_TOKEN, token);
        Prefs.SetString(KEY_PLATFORM_TYPE, platformType);
    }
}
