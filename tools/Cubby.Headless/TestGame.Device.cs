using Cubby.Device;

namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>The device, on which flight mode can be switched.</summary>
    public DesktopPlatform Platform =>
        Stage.Current.FindService<IPlatform>() as DesktopPlatform ?? throw new InvalidOperationException("The stage has no device.");

    /// <summary>The web pages that the game would have opened.</summary>
    public List<Uri> OpenedPages { get; } = [];

    /// <summary>Fills in the device's sign-in dialog, and sends it.</summary>
    public TestGame SignIn(string name, string password) =>
        Tap("account_name").Press(EditKey.SelectAll).Type(name).Tap("account_password").Press(EditKey.SelectAll).Type(password).Tap("SignInAlert/submit");
}
