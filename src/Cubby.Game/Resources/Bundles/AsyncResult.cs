namespace Cubby.Resources;

/// <summary>
/// A load that ends later, on the main thread: with its result, or with the exception that stopped it. Callers attach
/// what they do then.
/// </summary>
sealed class AsyncResult<T>
{
    readonly List<Action<AsyncResult<T>>> completions = [];

    /// <summary>The share done, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }
    public T? Result { get; private set; }
    public Exception? Exception { get; private set; }

    /// <summary>Has a completion called once the load has ended, or at once when it has.</summary>
    public AsyncResult<T> OnCompleted(Action<AsyncResult<T>> completion)
    {
        if (IsDone)
            completion(this);
        else
            completions.Add(completion);
        return this;
    }

    public void SetResult(T result) => End(result, null);

    public void SetException(Exception error) => End(default, error);

    void End(T? result, Exception? error)
    {
        if (IsDone)
            return;
        (Result, Exception, Progress, IsDone) = (result, error, error is null ? 1 : Progress, true);
        foreach (var completion in completions)
            Stage.Guard(() => completion(this));
        completions.Clear();
    }
}
