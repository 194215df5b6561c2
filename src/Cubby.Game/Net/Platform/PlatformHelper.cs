namespace Cubby.Net;

/// <summary>The device's alerts, identifiers, browser and reachability.</summary>
static class PlatformHelper
{
    public static bool IsInternetReachable => Platform?.IsInternetReachable ?? false;

    static IPlatform? Platform => Stage.Current.FindService<IPlatform>();

    public static string GetIMEI() => Platform?.Imei ?? "";

    public static string GetAndroidId() => Platform?.AndroidId ?? "";

    /// <summary>The country of the device's settings, which the rankings of the player's location go by.</summary>
    public static string GetCountry() => Platform?.Country ?? "";

    public static void CheckNotificationAuth()
    {
        Log.Info("CheckNotificationAuth ===> showNotificationAlert");
        Platform?.ShowNotificationAlert();
    }

    /// <param name="answer">Gets "login" once the player has accepted.</param>
    public static void ShowPolicyAlert(Action<string> answer)
    {
        Log.Info(" need ShowPolicyAlert");
        Platform?.ShowPolicyAlert(answer);
    }

    public static void OpenUrl(string url) => Platform?.OpenUrl(url);

    public static void CancelNotification(int id) => Stage.Current.FindService<ILocalNotifications>()?.Cancel(id);
}
