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

    public void DoNext(bool force)
    {
        IsRunning = HasTasks;
        queue.DoNext(force);
    }

    public void ClearAllTask()
    {
        IsRunning = false;
        queue.ClearTodoTask();
    }
}
