namespace Cubby.Frame;

/// <summary>Actions that run one at a time, each when it is asked for: as a rule, by the window of the one before.</summary>
sealed class TaskQueue
{
    readonly Queue<Action> tasks = new();

    // An action is running, or the last one failed.
    bool isOccupied;

    public int Count => tasks.Count;

    /// <summary>An action is running, or the last one failed, so that only a forced step runs the next.</summary>
    public bool IsOccupied => isOccupied;

    public void AddTask(params IEnumerable<Action> more)
    {
        foreach (var task in more)
            tasks.Enqueue(task);
    }

    /// <summary>Puts actions before those that wait, so that they run next.</summary>
    public void AddNextTask(params IEnumerable<Action> more)
    {
        var waiting = tasks.ToArray();
        tasks.Clear();
        AddTask(more);
        AddTask(waiting);
    }

    public void AddTodoTask(params IEnumerable<Action> more)
    {
        AddTask(more);
        DoNext();
    }

    /// <summary>Runs the next action. One that fails is logged, and the one after it runs in its place.</summary>
    public void DoNext(bool force = false)
    {
        if (isOccupied && !force)
            return;
        while (tasks.TryDequeue(out var task))
        {
            isOccupied = true;
            try
            {
                task();
                isOccupied = false;
                return;
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
        }
    }

    public void ClearTodoTask()
    {
        isOccupied = false;
        tasks.Clear();
    }
}
