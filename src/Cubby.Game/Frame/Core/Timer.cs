/*
 * Measures a delay as the gap between a clock and a start time instead of summing frame deltas.
 * The Register methods build a timer and hand it to TimerManager, whose pass calls Step until
 * IsDone holds, then drops it. Cancel, Pause and Resume invoke no callback: they set marks that
 * Step and the getters read. Nothing clears a completion or a cancel, so a finished timer has to
 * be registered anew.
 */
namespace Cubby.Frame;

/// <summary>A delayed or repeated call. It fires in the frame's one timer pass, never while it is being registered.</summary>
sealed class Timer
{
    readonly Action? onComplete;
    readonly Action<float>? onUpdate;
    readonly Component? owner;
    double startTime;
    double lastUpdateTime;
    float? elapsedAtCancel;
    float? elapsedAtPause;

    Timer(Action? onComplete, Action<float>? onUpdate, Component? owner, bool usesRealTime)
    {
        (this.onComplete, this.onUpdate, this.owner, UsesRealTime) = (onComplete, onUpdate, owner, usesRealTime);
        startTime = lastUpdateTime = Now;
    }

    public float Duration { get; private init; }
    public bool IsLooped { get; private init; }
    public bool UsesRealTime { get; }

    /// <summary>False for a timer that must survive scene switches.</summary>
    public bool CanCancelByAll { get; private init; }

    public bool IsCompleted { get; private set; }
    public bool IsCancelled => elapsedAtCancel.HasValue;
    public bool IsPaused => elapsedAtPause.HasValue;
    public bool IsOwnerDestroyed => owner is { IsDestroyed: true };
    public bool IsDone => IsCompleted || IsCancelled || IsOwnerDestroyed;

    double Now => UsesRealTime ? Clock.RealTime : Clock.Time;
    bool IsDue => Now >= startTime + Duration;

    /// <param name="onUpdate">Called in every pass, with the seconds elapsed.</param>
    /// <param name="autoDestroyOwner">The timer ends when this is destroyed.</param>
    public static Timer Register(
        float duration,
        Action? onComplete,
        Action<float>? onUpdate = null,
        bool isLooped = false,
        bool useRealTime = false,
        Component? autoDestroyOwner = null,
        bool canCancelByAll = true
    )
    {
        var timer = new Timer(onComplete, onUpdate, autoDestroyOwner, useRealTime)
        {
            Duration = duration,
            IsLooped = isLooped,
            CanCancelByAll = canCancelByAll,
        };
        TimerManager.Current.Add(timer);
        return timer;
    }

    public static Timer RegisterOnComplete(
        float duration,
        Action? onComplete,
        Component? autoDestroyOwner = null,
        bool canCancelByAll = true
    ) => Register(duration, onComplete, autoDestroyOwner: autoDestroyOwner, canCancelByAll: canCancelByAll);

    /// <summary>
    /// Leaves canCancelByAll at true, so a loop that must outlast CancelAllRegisteredTimers has to
    /// go through Register.
    /// </summary>
    public static Timer RegisterOnCompleteLoop(
        float duration,
        Action? onComplete,
        Component? autoDestroyOwner = null
    ) => Register(duration, onComplete, isLooped: true, autoDestroyOwner: autoDestroyOwner);

    public static void Cancel(Timer? timer) => timer?.Cancel();

    public static void CancelAllRegisteredTimers() => TimerManager.Current.CancelAllTimers();

    public void Cancel()
    {
        // The right side is read first, so a paused timer keeps its paused time as the cancelled
        // one.
        if (!IsDone)
            (elapsedAtCancel, elapsedAtPause) = (GetTimeElapsed(), null);
    }

    public void Pause()
    {
        // A second Pause keeps the first value.
        if (!IsDone)
            elapsedAtPause ??= GetTimeElapsed();
    }

    public void Resume()
    {
        // The start time needs no change here, since Step has moved it along during the pause.
        if (!IsDone)
            elapsedAtPause = null;
    }

    /// <summary>
    /// Capped at Duration: with 2 seconds and passes at 1.9 and 2.1, onUpdate receives 1.9, then 2.
    /// </summary>
    public float GetTimeElapsed() =>
        IsCompleted || IsDue ? Duration : elapsedAtCancel ?? elapsedAtPause ?? (float)(Now - startTime);

    public float GetTimeRemaining() => Duration - GetTimeElapsed();

    public float GetRatioComplete() => GetTimeElapsed() / Duration;

    public float GetRatioRemaining() => GetTimeRemaining() / Duration;

    /// <summary>This timer's turn in the pass.</summary>
    public void Step()
    {
        if (IsDone)
            return;
        var now = Now;
        // Keeps the elapsed time still: started at 10 and paused at 12, a pass at 13 moves the
        // start to 11, again 2 seconds.
        if (IsPaused)
            startTime += now - lastUpdateTime;
        lastUpdateTime = now;
        if (IsPaused)
            return;

        onUpdate?.Invoke(GetTimeElapsed());
        // Checked again because onUpdate may have cancelled the timer or destroyed its owner.
        if (IsDone || !IsDue)
            return;
        // Counts from this pass, so lateness isn't caught up: a 1-second loop firing at 1.3 is
        // next due at 2.3. State changes before onComplete, which can therefore cancel a loop,
        // while a single timer already counts as completed.
        if (IsLooped)
            startTime = now;
        else
            IsCompleted = true;
        onComplete?.Invoke();
    }
}
