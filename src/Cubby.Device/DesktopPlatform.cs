using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;

namespace Cubby.Device;

/// <summary>The computer as the game's device: its network, its browser, its identifiers and its two alerts.</summary>
sealed class DesktopPlatform(GameSettings settings, DeviceState state) : IPlatform, IExpansionFiles, IDeviceService
{
    const string NotificationsAllowed = "notificationsAllowed";

    // Asking the system takes far too long to do before every command.
    const long NetworkCheckMilliseconds = 3000;

    long nextNetworkCheck;
    bool hasNetwork;

    /// <summary>Switches the link off, as a phone's flight mode does.</summary>
    public bool IsInFlightMode { get; set; }

    /// <summary>Shows a web address. A host without a screen puts its own here.</summary>
    public Action<Uri> Browser { get; set; } = OpenSystemBrowser;

    public bool IsInternetReachable =>
        !IsInFlightMode && settings.ServerUrl is { } server && (server.IsLoopback || HasNetwork());
    public string Imei => state.Id("imei");
    public string AndroidId => state.Id("deviceId");

    /// <summary>From the system's regional settings at first; a host may set another.</summary>
    public string Country { get; set; } = SystemCountry();

    // The packed content is built beside the program, so there is nothing to fetch.
    public string StorageLocation => Path.GetDirectoryName(Content.Folder) ?? "";
    public string MainFile => Directory.Exists(Content.Folder) ? Content.Folder : "";

    public void FetchMainFile() =>
        Log.Error($"The packed content is missing from {Content.Folder}; build the game again.");

    public void Register(DeviceBridge bridge)
    {
        bridge.OnMethod(
            "IsPushPermission",
            _ =>
                bridge.Respond(
                    "get_push_permission",
                    new() { ["isOpen"] = state.Data.GetBool(NotificationsAllowed) ? "true" : "false" }
                )
        );
        bridge.OnMethod(
            "GetGoogleID",
            _ =>
                bridge.Respond(
                    "get_googleId_success",
                    new() { ["googleId"] = state.Id("advertisingId"), ["deviceId"] = AndroidId }
                )
        );
    }

    // The game runs with invariant globalisation, whose region is the pseudo-country "IV"; the locale's variables, as in
    // "de_DE.UTF-8", name the country on systems that have them.
    static string SystemCountry()
    {
        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var locale = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrEmpty(locale))
                continue;
            var country = locale.Split('_', '.', '@') is [_, var region, ..] ? region : "";
            return IsCountry(country) ? country : "";
        }
        try
        {
            var country = RegionInfo.CurrentRegion.TwoLetterISORegionName;
            return IsCountry(country) && country != "IV" ? country : "";
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    static bool IsCountry(string text) => text.Length == 2 && text.All(char.IsAsciiLetterUpper);

    public void ShowPolicyAlert(Action<string> answer) =>
        DeviceAlert.Show(new PolicyAlert(accepted: () => answer("login"), declined: Stage.Current.RequestQuit));

    public void ShowNotificationAlert()
    {
        if (!state.Data.GetBool(NotificationsAllowed))
            DeviceAlert.Show(new NotificationAlert(isAllowed => state.Set(NotificationsAllowed, isAllowed)));
    }

    // Some addresses come from the server, and the system would start a program for any other scheme.
    public void OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Browser(address);
        else
            Log.Warning($"'{url}' is no web address, and was not opened.");
    }

    static void OpenSystemBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Error($"No browser opened {address}: {error.Message}");
        }
    }

    bool HasNetwork()
    {
        if (Environment.TickCount64 >= nextNetworkCheck)
        {
            hasNetwork = NetworkInterface.GetIsNetworkAvailable();
            nextNetworkCheck = Environment.TickCount64 + NetworkCheckMilliseconds;
        }
        return hasNetwork;
    }
}
