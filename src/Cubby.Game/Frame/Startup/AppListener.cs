namespace Cubby.Frame;

/// <summary>Tells the game when it goes to the background, comes back, or quits. It lives on "AppEventListener".</summary>
sealed class AppListener : Component
{
    const int LastNotificationId = 8;

    protected override void OnCreate()
    {
        Stage.Current.PauseChanged += OnPauseChanged;
        Stage.Current.Quitting += OnQuitting;
    }

    protected override void OnDestroy()
    {
        Stage.Current.PauseChanged -= OnPauseChanged;
        Stage.Current.Quitting -= OnQuitting;
    }

    /// <summary>Cancels the reminders that the game schedules while it is away, under the ids 1 to 8.</summary>
    public static void ClearAllNotifications()
    {
        for (var id = 1; id <= LastNotificationId; id++)
            PlatformHelper.CancelNotification(id);
    }

    static void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
        {
            Log.Info("AppListener: the game goes to the background.");
            BIClientLog.GAME_APPLICATION_PAUSE();
        }
        else
            Resume();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_APP_PAUSE, isPaused);
        Prefs.Flush();
    }

    static void Resume()
    {
        Log.Info("AppListener: the game comes back.");
        BIClientLog.GAME_APPLICATION_RESUME();
        ClearAllNotifications();
        Prefs.SetInt("NeedNotifyRewardStar", 1);
        Prefs.SetInt("NeedNotifyRewardMilestone", 1);
        Prefs.Flush();
    }

    static void OnQuitting()
    {
        Log.Info("AppListener: the game quits.");
        BIClientLog.GAME_APPLICATION_QUIT();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_APP_QUIT, true);
        Prefs.Flush();
    }
}
