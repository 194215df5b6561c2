namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>A player whose lobby has had the server's event list, some days after the usual start, and has no window open.</summary>
    public static TestGame WithEvents(int level, double daysLater = 0, TestOptions? options = null)
    {
        options ??= new();
        // The first list was asked for before the server knew the player's level.
        return WithAds(level, options: options with { StartTime = options.StartTime.AddDays(daysLater) })
            .RelistEvents();
    }

    /// <summary>Lets the lobby's queue run, closing whatever it opens, until a window of a class is open.</summary>
    public TestGame PassWindowsUntil<T>()
        where T : BaseWindow => PassWindowsUntil(IsOpen<T>);

    /// <summary>Lets the lobby's queue run to its end, closing whatever it opens.</summary>
    public TestGame PassWindows() =>
        PassWindowsUntil(() => HallFacade.Instance.TaskQueue.Count == 0 && !ViewFactory.Instance.OpenWindows.Any());

    /// <summary>Puts off the team's invitation if it is in, which keeps the lobby's left column of events aside.</summary>
    public TestGame PutOffInvitation() => CanTap(InviteLater) ? Tap(InviteLater).Wait(1.2) : this;

    const string InviteLater = "Team_invite_later";

    /// <summary>Moves the clock, and has the lobby ask for the event list again and go through its windows.</summary>
    public TestGame RelistEvents(double daysLater = 0)
    {
        MoveClock(TimeSpan.FromDays(daysLater));
        ActivityInfoModel.Instance.ReqNewEvent();
        return Wait(0.5).PassWindows();
    }

    /// <summary>Lets the lobby's queue run, closing whatever it opens, until something is so.</summary>
    public TestGame PassWindowsUntil(Func<bool> isThere) =>
        RunUntil(() =>
        {
            if (GameLoadingScene.IsUp)
                return false;
            if (isThere())
                return true;
            if (ViewFactory.Instance.OpenWindows.LastOrDefault(window => window is not FlightWindow) is { } open)
                Dismiss(open);
            return false;
        });

    // Only the events' windows are trusted to advance the queue by being closed: others leave that to their buttons.
    static void Dismiss(BaseWindow window)
    {
        if (window.GetType().Namespace == typeof(OpenChestWindow).Namespace)
        {
            window.Close();
            return;
        }
        window.Abandon();
        ViewComponent.SendNotification(VkConst.Event.NOTICE_SHOW_HOUSE_UI, true);
        HallFacade.Instance.DoNextTask();
    }
}
