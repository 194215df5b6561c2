namespace Cubby.Frame;

/// <summary>Steps all timers once a frame. An error in a callback ends that frame's pass, and the stage logs it.</summary>
sealed class TimerManager : IFrameSystem
{
    readonly List<Timer> timers = [];

    public static TimerManager Current => Stage.Current.Service<TimerManager>();

    /// <summary>The timers that may still call something.</summary>
    public IEnumerable<Timer> Running => timers.Where(timer => !timer.IsDone);

    public void Add(Timer timer) => timers.Add(timer);

    public void CancelAllTimers()
    {
        foreach (var timer in timers)
            if (timer.CanCancelByAll)
                timer.Cancel();
    }

    public void Step(float delta) => UpdateAllTimers();

    // Timers that callbacks register lie beyond the count, and so wait for the next pass.
    void UpdateAllTimers()
    {
        for (int i = 0, count = timers.Count; i < count; i++)
            timers[i].Step();
        timers.RemoveAll(static timer => timer.IsDone);
    }
}
