namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>Lets time pass for the game and its server, and enters the lobby anew.</summary>
    public TestGame ComeBackAfter(TimeSpan span)
    {
        Time.Advance(span);
        RunUntil(TCP.IsConnected);
        GameFacade.Instance.BackHall();
        return WaitForLobby();
    }

    /// <summary>Closes whatever else the lobby opens, until a window of a class is open.</summary>
    public TestGame ReachWindow<T>()
        where T : BaseWindow
    {
        for (var tries = 0; tries < 20 && !Wait(1).IsOpen<T>(); tries++)
            DismissWindows();
        return WaitFor<T>(limitSeconds: 1);
    }

    /// <summary>
    /// Closes whatever the lobby opens, until its queue has ended, and gives up quietly after a while. It moves the queue
    /// on by hand for some windows, so it would hide a stall: it is for the tools that only want a quiet lobby, and
    /// tests use <see cref="PassWindows"/>.
    /// </summary>
    public TestGame DrainQueue()
    {
        for (
            var tries = 0;
            tries < 40 && (HallFacade.Instance.TaskQueue.Count > 0 || ViewFactory.Instance.OpenWindows.Any());
            tries++
        )
            DismissWindows().Wait(0.5);
        return Wait(1);
    }

    TestGame DismissWindows()
    {
        foreach (
            var window in ViewFactory
                .Instance.OpenWindows.Where(window => window.WindowType == WindowType.Normal)
                .ToArray()
        )
        {
            window.Close();
            // These leave the advancing to their buttons.
            if (window is HallNewDailyRewardWindow or HouseLetterWindow or HallGuideWindow)
                HallFacade.Instance.DoNextTask();
        }
        return this;
    }
}
