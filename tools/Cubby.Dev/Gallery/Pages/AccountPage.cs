/*
 * Draws the account and limit windows over one game on the wallpaper, then three alerts of the
 * device. A window that only has to be opened goes through gallery.Window; the rest are raised by
 * hand, given time with game.Wait and caught with gallery.Shot. The policy alert is accepted and
 * the reminders are left with Back before the next alert goes up.
 */
using Cubby.Device;

namespace Cubby.Dev;

/// <summary>The account and certification windows, and the device's own alerts.</summary>
sealed class AccountPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        using var game = TestGame.OnWallpaper(gallery.Options);
        gallery.Window<HallSettingSaveProgressWindow>(game, "save");
        gallery.Window<AccountLogoutWindow>(game, "logout", VkConst.PlatformType.FACEBOOK);
        foreach (var status in Enum.GetValues<VkConst.AccountReturnStatus>())
            gallery.Window<AccountConnectWindow>(game, $"{status}", status);
        gallery.Window<HallCertificationWindow>(game, "certification");
        gallery.Window<HallAddictionLimit>(game, "limit", LimitMode.RemainingTime);
        // The same window is drawn before and after this report, in the same mode. Its numbers
        // agree: 3600 online out of 5400 leaves 1800.
        ShellFacade.Instance.UpdateAntiAddictionInfo(
            new("", null, """{"varified": true, "onlineTime": 3600, "limitTime": 5400, "remainTime": 1800}""")
        );
        gallery.Window<HallAddictionLimit>(game, "limit-minor", LimitMode.RemainingTime);

        SDKWaittingWindows.Instance.Show();
        gallery.Shot(game.Wait(31), "waiting");
        SDKWaittingWindows.Instance.Close();

        PlatformHelper.ShowPolicyAlert(_ => { });
        gallery.Shot(game.Wait(0.1), "policy");
        game.Tap("policy_accept");
        PlatformHelper.CheckNotificationAuth();
        gallery.Shot(game.Wait(0.1), "reminders");
        game.Back();
        // The callback ignores what was typed and answers WRONG_PASSWORD, so the picture shows a
        // refused sign-in.
        DeviceAlert.Show(new SignInAlert((alert, _, _) => alert.TryExplain("WRONG_PASSWORD"), () => { }));
        gallery.Shot(game.SignIn("hazel", "acorns").Wait(0.5), "sign-in");
    }
}
