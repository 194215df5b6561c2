using Cubby.Device;

namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>The device, on which flight mode can be switched.</summary>
    public DesktopPlatform Platform =>
        Stage.Current.FindService<IPlatform>() as DesktopPlatform
        ?? throw new InvalidOperationException("The stage has no device.");

    /// <summary>The web pages that the game would have opened.</summary>
    public List<Uri> OpenedPages { get; } = [];

    /// <summary>Accepts the privacy policy if it is shown, and runs until the loading screen has gone.</summary>
    public TestGame PassStartUp()
    {
        if (Prefs.GetInt(VkConst.KEY_IS_FIRST_TIME, 1) == 1)
            Tap("policy_accept");
        return RunUntil(() => Stage.Find<TCP>() is not null && !GameLoadingScene.IsUp).RunUntilIdle(limitSeconds: 3);
    }

    /// <summary>Fills in the device's sign-in dialog, and sends it.</summary>
    public TestGame SignIn(string name, string password) =>
        Tap("account_name")
            .Press(EditKey.SelectAll)
            .Type(name)
            .Tap("account_password")
            .Press(EditKey.SelectAll)
            .Type(password)
            .Tap("SignInAlert/submit");
}
