/*
 * Plays account binding, login and logout through against the server of an OnlineWorld. Games
 * launched under different names act as separate devices on that server, and launching a name
 * again picks up what that device stored. The player model is reached through a static instance,
 * so a game is disposed before the next one is launched, and Player then reads the new one.
 * Outcomes are checked through the account messages, the player's level and what the server holds.
 */
using System.Text;
using static Cubby.Frame.VkConst.AccountReturnStatus;

namespace Cubby.Game.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so accounts and devices never
    /// carry over between cases.
    /// </summary>
    readonly OnlineWorld world = new();

    static UserInfoModel Player => UserInfoModel.Instance;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_second_device_gets_the_higher_record_and_its_own_guest_back_after_a_logout()
    {
        using (var first = world.Launch("first"))
        {
            first.ReachLevel(9).Connect("hazel");
            Assert.Equal(9, Player.CurrentLevel);
        }

        using (var second = world.Launch("second"))
        {
            // The guest's level 3 gives way to the account's 9 on connecting.
            second.ReachLevel(3).Connect("hazel");
            Assert.Equal(9, Player.CurrentLevel);

            // Level 11 is reached while connected, so it belongs to the account: the logout puts
            // the guest's 3 back here and on the server, and the first device later finds 11.
            second.ReachLevel(11);
            ShellFacade.Instance.AccountLogout(VkConst.PlatformType.FACEBOOK);
            second.ExpectAccountMessage(disconnected);
            Assert.Equal(3, Player.CurrentLevel);
            Assert.Equal(3, second.LevelOnServer());
        }

        using var again = world.Launch("first");
        Assert.Equal(11, Player.CurrentLevel);
    }

    [Fact]
    public void No_credential_is_logged_or_stored_in_the_clear()
    {
        List<string> secrets = ["acorn-secret"];
        List<string> texts = [];
        using (var game = world.Launch("device"))
        {
            // Credentials can change when connecting or restarting, so they are collected at each
            // stage; checking only the last ones would miss an earlier one that leaked.
            NoteSecrets();
            game.Connect("hazel");
            NoteSecrets();
            game.Restart().PassStartUp();
            NoteSecrets();
            game.ReachLevel(2).Stage.Quit();
            texts.AddRange(game.LogLines);
        }
        secrets.Add(new Device.DeviceState(world.Folder("device")).GuestKey);
        texts.AddRange(Directory.EnumerateFiles(world.Folder(""), "*", SearchOption.AllDirectories).Select(ReadShared));

        // Shows that the gathered texts do cover the session traffic, as otherwise the check below
        // could pass on having read nothing relevant.
        Assert.Contains(texts, text => text.Contains("session_id"));
        Assert.All(secrets, secret => Assert.DoesNotContain(texts, text => text.Contains(secret)));

        void NoteSecrets() =>
            secrets.AddRange(Prefs.GetSecret(VkConst.KEY_TOKEN), SDKBaseInfo.UserInfo.AuthorCode, Player.SessionId);

        static string ReadShared(string path)
        {
            // Sharing for read and write lets files be read that are still held open, and Latin1
            // turns each byte into one character, so binary files can be searched too.
            using var reader = new StreamReader(
                File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite),
                Encoding.Latin1
            );
            return reader.ReadToEnd();
        }
    }

    [Fact]
    public void A_wrong_password_may_be_corrected_and_a_cancelled_binding_leaves_a_guest_who_can_log_in()
    {
        // The account has to exist beforehand, so that the other device's password is wrong for
        // it.
        using (var owner = world.Launch("owner"))
            owner.Connect("hazel");
        using var game = world.Launch("other");

        game.StartBinding().SignIn("hazel", "wrong-guess").Wait(0.2);
        Assert.Contains(Word.GetWord("sign_in_wrong_password"), game.Texts());
        Assert.DoesNotContain("wrong-guess", game.Texts());

        game.Back().ExpectAccountMessage(failed).Wait(11);
        // Dropping the connection makes the next request log in afresh, which shows that the
        // cancelled binding hasn't spoilt the guest's login.
        TCP.Close();
        Assert.Equal(0, game.Ask("profile_setup").GetInt("code"));
        Assert.False(UserInfoModel.HasAccount);
    }

    [Fact]
    public void A_binding_that_the_server_refuses_ends_in_the_failure_window_as_a_guest()
    {
        using var game = world.Launch("device").ReachLevel(8);
        // A session id that isn't this player's makes the server refuse the binding, although the
        // name and password are accepted as typed.
        Player.SessionId = "someone-elses";

        game.StartBinding().SignIn("hazel", "acorn-secret").ExpectAccountMessage(failed);

        Assert.False(UserInfoModel.HasAccount);
        game.Restart().PassStartUp();
        Assert.Equal(8, game.LevelOnServer());
    }

    [Fact]
    public void A_logout_is_not_announced_while_it_has_not_happened()
    {
        using var game = world.Launch("device").Connect("hazel");
        var announcements = 0;
        // Registered after connecting, so that the login's own announcement isn't counted.
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_ACCOUNT_LOGIN_STATUS_CHANGE, () => announcements++);

        // With the link down before the logout begins, it must stop at once and leave the account
        // in place.
        game.Platform.IsInFlightMode = true;
        game.Open<HallSettingSaveProgressWindow>();
        game.Tap("btn_fk_logout_setting").Tap("confirm_logout").ExpectAccountMessage(nointernet);
        Assert.True(UserInfoModel.HasAccount);

        // The push gets through, and the guest's login doesn't.
        game.Platform.IsInFlightMode = false;
        // The link is cut again straight after this call, without a wait between, so the logout
        // fails at its later step; that must not be announced either.
        ShellFacade.Instance.AccountLogout(VkConst.PlatformType.FACEBOOK);
        game.Platform.IsInFlightMode = true;
        game.ExpectAccountMessage(logoutFailed);
        Assert.Equal(0, announcements);
    }

    // Each status shows its own icon: 0 went wrong, 1 kept, 2 no link.
    [Theory]
    [InlineData("pupop_save_process", "btn_login")]
    [InlineData("pupop_save_process", "btn_fk_connect_setting")]
    [InlineData("pupop_logoutAccount", "describe")]
    [InlineData("pupop_certification", "nameInputField")]
    [InlineData("pupop_certification2", "BtnCertification")]
    [InlineData("pupop_account_connect", "account/cloud:saved")]
    [InlineData("pupop_account_connect", "account/cloud:offline")]
    [InlineData("pupop_account_connect", "account/cloud:failed")]
    public void The_account_and_certification_windows_are_found_by_their_views_names(string view, string part)
    {
        using var game = world.Launch("device");
        // For the connect window, part picks the status to open with and is also the picture name
        // expected; for the others it names a node inside the view.
        BaseWindow window = view switch
        {
            "pupop_save_process" => game.Open<HallSettingSaveProgressWindow>(),
            "pupop_logoutAccount" => game.Open<AccountLogoutWindow>(VkConst.PlatformType.FACEBOOK),
            "pupop_certification" => game.Open<HallCertificationWindow>(),
            "pupop_certification2" => game.Open<HallAddictionLimit>(LimitMode.RemainingTime),
            _ => game.Open<AccountConnectWindow>(
                part switch
                {
                    "account/cloud:saved" => success,
                    "account/cloud:offline" => nointernet,
                    _ => logoutFailed,
                }
            ),
        };
        var root = game.Stage.Root.FindDeep(view);
        Assert.NotNull(root);
        if (view == "pupop_account_connect")
        {
            Assert.Equal(part, root.FindDeep("image")?.Get<Image>()?.Picture?.Name);
            Assert.NotNull(root.FindDeep("btn"));
            Assert.NotNull(root.FindDeep("title"));
            Assert.NotNull(root.FindDeep("describe"));
        }
        else
            Assert.NotNull(root.FindDeep(part));
        window.Close();
    }
}
