namespace Cubby.Device;

/// <summary>The reminders that the game has scheduled, kept with the device's state. Nothing shows them on a desktop.</summary>
sealed class NotificationSchedule(DeviceState state) : ILocalNotifications
{
    const string Key = "notifications";

    public IEnumerable<int> Ids => Scheduled.Keys.Select(int.Parse);

    Json Scheduled => state.Data.EnsureObject(Key);

    public void Send(LocalNotification notification)
    {
        Scheduled[$"{notification.Id}"] = new()
        {
            ["due"] = $"{Clock.Now + notification.Delay:O}",
            ["title"] = notification.Title,
            ["message"] = notification.Message,
        };
        state.Set(Key, Scheduled);
    }

    public void Cancel(int id)
    {
        if (Scheduled.Remove($"{id}"))
            state.Set(Key, Scheduled);
    }
}
