namespace Cubby.Net;

/// <summary>What the game asks of the device directly, beside the bridge.</summary>
interface IPlatform
{
    bool IsInternetReachable { get; }
    string Imei { get; }
    string AndroidId { get; }

    /// <summary>The country that the device is set to, as two capital letters; empty when it names none.</summary>
    string Country { get; }

    /// <summary>Shows the privacy policy, and answers "login" once the player has accepted it.</summary>
    void ShowPolicyAlert(Action<string> answer);

    void ShowNotificationAlert();

    /// <summary>Opens an http or https address in the browser, and refuses any other.</summary>
    void OpenUrl(string url);
}

/// <summary>A reminder for the time when the game is not in use, and how the device is to present it.</summary>
sealed record LocalNotification(
    int Id,
    TimeSpan Delay,
    string Title,
    string Message,
    Colour Background,
    bool Sound,
    bool Vibrate,
    bool Lights,
    string BigIcon,
    string? SoundName,
    string Channel,
    IReadOnlyList<string> Actions
);

/// <summary>The device's scheduler of reminders.</summary>
interface ILocalNotifications
{
    /// <summary>Schedules one, in place of any with its id.</summary>
    void Send(LocalNotification notification);

    void Cancel(int id);
}

/// <summary>The device's recorder of crashes.</summary>
interface ICrashReporter
{
    long UserId { set; }

    void Start(string appId, string channel, string version);
}
