namespace Cubby.Frame;

/// <summary>Tells the game when it goes to the background, comes back, or quits.</summary>
sealed class AppListener : Singleton<AppListener>
{
    const int LastNotificationId = 8;

    public AppListener()
    {
        Stage.Current.PauseChanged += OnPauseChanged;
        Stage.Current.Quitting += OnQuitting;
    }

    static void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
            BIClientLog.GAME_APPLICATION_PAUSE();
        else
            Resume();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_APP_PAUSE, isPaused);
        Prefs.Flush();
    }

    static void Resume()
    {
        BIClientLog.GAME_APPLICATION_RESUME();
        ClearAllNotifications();
        Prefs.SetInt("NeedNotifyRewardStar", 1);
        Prefs.SetInt("NeedNotifyRewardMilestone", 1);
    }

    static void OnQuitting()
    {
        BIClientLog.GAME_APPLICATION_QUIT();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_APP_QUIT, true);
        Prefs.Flush();
    }

    static void ClearAllNotifications()
    {
        for (var id = 1; id <= LastNotificationId; id++)
            PlatformHelper.CancelNotification(id);
    }
}
