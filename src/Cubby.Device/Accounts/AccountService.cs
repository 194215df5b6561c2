/*
 * Answers the game's login and account-binding commands by asking the game server. Register ties
 * the commands to the methods here, and each outcome goes back to the game as a named response on
 * the bridge. Requests all pass through Post, which also keeps the token that a reply carries, by
 * user id. PostAs uses those tokens to let other code send requests for an account that has logged
 * in.
 */
using System.Net.Mime;
using System.Text;

namespace Cubby.Device;

/// <summary>Logs in at the game server: as this data folder's guest, by a token, or with a name and a password.</summary>
sealed class AccountService(GameSettings settings, DeviceState state, IPlatform platform, DeviceBridge bridge)
    : IDeviceService
{
    /// <summary>
    /// Also the answer when no server is configured, not just when a request fails.
    /// </summary>
    const string NoLink = "NETWORK_ERROR";

    // By account, for those that have logged in during this run.
    readonly Dictionary<string, string> tokens = [];

    // The game logs in again whenever it has something to send, which must not bring the dialog back each time.
    bool hasAskedForPassword;

    public void Register(DeviceBridge bridge)
    {
        bridge.OnCommand("login", command => Login(command.GetString("loginType")));
        bridge.OnCommand("loginByToken", command => LoginAt("/account/token", new() { ["token"] = command["token"] }));
        bridge.OnCommand("bindAccount", command => Bind(command.GetString("bindType")));
    }

    /// <summary>Posts to the server in the name of an account that has logged in.</summary>
    public void PostAs(string userId, string path, Json body, Action<Json> granted, Action<string> refused)
    {
        // Writes into the caller's body. An account without a token in this run sends an empty
        // one, and the request still goes out.
        body["token"] = tokens.GetValueOrDefault(userId, "");
        Post(path, body, granted, refused);
    }

    void Login(string type)
    {
        // A guest needs no dialog, so this comes before the question of whether one was shown;
        // Post checks the connection itself.
        if (type == AndroidSDKInterface.Guest)
        {
            LoginAt("/account/guest", new() { ["deviceKey"] = state.GuestKey });
        }
        else if (!platform.IsInternetReachable)
        {
            // Checked before the flag is set, so that an attempt without a connection doesn't use
            // up the one dialog.
            FailLogin(NoLink);
        }
        else if (hasAskedForPassword)
        {
            bridge.Respond("login_cancel");
        }
        else
        {
            // Set when the dialog is shown, whatever comes of it; later password logins in this
            // run are answered with login_cancel at once. Bind neither reads nor sets it.
            hasAskedForPassword = true;
            AskForPassword(type, "login_success", "login_fail", "login_cancel");
        }
    }

    void LoginAt(string path, Json body) =>
        Post(path, body, account => bridge.Respond("login_success", account), FailLogin);

    void FailLogin(string info) => bridge.Respond("login_fail", new() { ["info"] = info });

    void Bind(string type) => AskForPassword(type, "bind_account_success", "bind_account_fail", "bind_account_cancel");

    /// <summary>
    /// Shared by login and binding, which post to the same path and differ only in the names of
    /// their responses.
    /// </summary>
    void AskForPassword(string type, string success, string failure, string cancel)
    {
        DeviceAlert.Show(new SignInAlert(Submit, cancelled: () => bridge.Respond(cancel, new() { ["type"] = type })));

        void Submit(SignInAlert alert, string name, string password) =>
            Post(
                "/account/bind",
                new()
                {
                    ["type"] = type,
                    ["name"] = name,
                    ["password"] = password,
                },
                account => End(alert, success, account),
                info =>
                {
                    // If the dialog can explain the refusal it stays open for another try, and the
                    // game hears nothing yet. Otherwise it closes and the failure is sent.
                    if (!alert.TryExplain(info))
                        End(alert, failure, new() { ["type"] = type, ["info"] = info });
                }
            );
    }

    void End(SignInAlert alert, string callback, Json members)
    {
        alert.Dismiss();
        bridge.Respond(callback, members);
    }

    void Post(string path, Json body, Action<Json> granted, Action<string> refused)
    {
        // Here refused runs before Post returns, while the outcome of a sent request comes through
        // the callbacks given to HttpUtil.
        if (!platform.IsInternetReachable || settings.ServerAddress(path) is not { } address)
        {
            refused(NoLink);
            return;
        }
        HttpUtil.Send(
            address,
            new StringContent(body.ToJson(), Encoding.UTF8, MediaTypeNames.Application.Json),
            Read,
            _ => refused(NoLink)
        );

        void Read(HttpReply reply)
        {
            var answer = Json.TryParse(reply.Body);
            if (answer?["token"] is not null)
                tokens[answer.GetString("userId")] = answer.GetString("token");
            // Both are needed: a successful status without a userId in the body still ends as a
            // refusal.
            if (reply.IsSuccess && answer?["userId"] is not null)
                granted(answer);
            else
                refused(answer.GetString("info").Or("SERVER_ERROR"));
        }
    }
}
