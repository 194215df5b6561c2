namespace Cubby.Frame;

/// <summary>The queue of the lobby's top banner, which shows one tip at a time.</summary>
sealed class TopTipWindowTaskHelper : Singleton<TopTipWindowTaskHelper>
{
    readonly TaskQueue queue = new();

    public bool IsRunning { get; private set; }
    public bool HasTasks => queue.Count > 0;

    public void AddTask(Action task)
    {
        Log.Info("add tip window Task");
        queue.AddTask(task);
        if (!IsRunning)
            DoNext(force: false);
    }

    /// <summary>
    /// Runs the next tip. The banner counts as busy from then until a step finds nothing waiting; a step refused because
    /// the last tip failed leaves it idle, so that the next tip only waits.
    /// </summary>
    public void DoNext(bool force)
    {
        IsRunning = HasTasks && (force || !queue.IsOccupied);
        queue.DoNext(force);
        // Every tip that was left failed.
        if (queue.IsOccupied && !HasTasks)
            IsRunning = false;
    }

    public void ClearAllTask()
    {
        IsRunning = false;
        queue.ClearTodoTask();
    }
}
