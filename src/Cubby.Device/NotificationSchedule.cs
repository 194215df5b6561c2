namespace Cubby.Device;

/// <summary>The reminders that the game has scheduled, kept with the device's state. Nothing shows them on a desktop.</summary>
sealed class NotificationSchedule(DeviceState state) : ILocalNotifications
{
    const string Key = "notifications";

    public IEnumerable<int> Ids => Scheduled.Keys.Select(int.Parse);

    /// <summary>What is kept of a scheduled reminder; null when none has the id.</summary>
    public Json? Find(int id) => Scheduled[$"{id}"];

    Json Scheduled => state.Data.EnsureObject(Key);

    public void Send(LocalNotification notification)
    {
        Scheduled[$"{notification.Id}"] = new()
        {
            ["due"] = $"{Clock.Now + notification.Delay:O}",
            ["title"] = notification.Title,
            ["message"] = notification.Message,
            ["channel"] = notification.Channel,
            ["sound"] = notification.Sound,
            ["vibrate"] = notification.Vibrate,
            ["lights"] = notification.Lights,
        };
        state.Set(Key, Scheduled);
    }

    public void Cancel(int id)
    {
        if (Scheduled.Remove($"{id}"))
            state.Set(Key, Scheduled);
    }
}
