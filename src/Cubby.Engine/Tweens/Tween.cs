namespace Cubby.Engine;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It plays by itself from the next tween pass, takes its start value when it starts, and goes on
/// whatever becomes of its node, so that its callbacks can be relied on. Only an endless one ends with its node.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    // Sums of sixtieths fall a hair short of round times.
    private protected const float Slack = 1e-4f;

    int cycle;
    bool hasStarted;
    bool isBackward;

    private protected Tween(object? target)
    {
        Target = Subject = target;
        Stage.Current.Service<TweenRunner>().Add(this);
    }

    /// <summary>Whether a tween that will end is playing: for hosts that wait for the game to rest.</summary>
    public static bool IsAnyEnding => Stage.Current.Service<TweenRunner>().IsAnyEnding;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds since it began, its delay included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Neither killed, nor ended without being kept.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused;
    public bool IsComplete { get; private set; }

    internal object? Target { get; set; }

    /// <summary>The node that it moves; for a sequence without a target, that of its first step.</summary>
    internal object? Subject { get; set; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal float Overshoot { get; set; } = Eases.DefaultOvershoot;
    internal Func<float, float>? Curve { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal bool IsRelative { get; set; }
    internal bool IsKept { get; set; }
    internal bool IsPaused { get; private set; }
    internal bool IsNested { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }
    internal float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public static Sequence Sequence(object? target = null) => new(target);

    public static Tween Number(float from, float to, float seconds, Action<float> set) =>
        Number(() => from, set, to, seconds);

    public static Tween Number(Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(null, get, set, to, seconds, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    public static Tween Vector(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(
            null,
            get,
            set,
            to,
            seconds,
            static (a, b, t) => t == 1 ? b : a + (b - a) * t,
            Vector2.Add
        );

    /// <summary>Calls back with the eased share of the time, from 0 to 1.</summary>
    public static Tween Progress(float seconds, Action<float> apply) => Number(0, 1, seconds, apply);

    /// <summary>Kills the tweens of a target.</summary>
    public static void KillOf(object target, bool complete = false) =>
        Stage.Current.Service<TweenRunner>().Kill(target, complete);

    public static bool IsTweening(object target) => Stage.Current.Service<TweenRunner>().IsTweening(target);

    /// <summary>Kills every tween without completing it, but for those of persistent nodes.</summary>
    public static void KillAll() => Stage.Current.Service<TweenRunner>().KillAll();

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsActive)
            return;
        IsActive = false;
        Call(Killed);
    }

    /// <summary>Jumps to the end, with all callbacks on the way. An endless tween has none.</summary>
    public void Complete()
    {
        if (IsActive && Loops >= 0)
            Seek(TotalDuration);
    }

    public void Pause() => IsPaused = true;

    public void PlayForward() => (IsPaused, isBackward) = (IsComplete, false);

    /// <summary>Plays back to the start, without callbacks, and pauses there.</summary>
    public void PlayBackward() => (IsPaused, isBackward) = (false, true);

    /// <summary>Goes back to the start values, and pauses.</summary>
    public void Rewind()
    {
        if (hasStarted)
            Seek(0);
        (IsComplete, IsPaused) = (false, true);
    }

    internal void Advance(float seconds)
    {
        Seek(Math.Max(0, Elapsed + (isBackward ? -seconds : seconds)));
        IsPaused |= isBackward && Elapsed == 0;
    }

    internal void Seek(float elapsed)
    {
        var isAtEnd = elapsed >= TotalDuration - Slack;
        if (isAtEnd && IsComplete)
            return;
        IsComplete = isAtEnd;
        Elapsed = isAtEnd ? TotalDuration : elapsed;
        if (!hasStarted && !TryStart())
            return;

        var played = Math.Max(0, Elapsed - Delay);
        var target =
            isAtEnd ? Loops - 1
            : Duration > 0 ? (int)(played / Duration)
            : 0;
        for (; cycle < target && IsActive; cycle++)
            EndCycle();
        cycle = target;
        var time = isAtEnd ? Duration : played - cycle * Duration;
        Show(IsCycleReversed ? Duration - time : time, isAtEnd && !IsCycleReversed);
        if (IsActive)
            Call(Updated);
        if (isAtEnd && IsActive)
            Finish();
    }

    /// <summary>Lets it play again from where it is, as a step of a looping sequence does.</summary>
    internal virtual void Rearm() => (IsComplete, Elapsed, cycle) = (false, 0, 0);

    internal bool HasStarted => hasStarted;

    private protected virtual void Begin() { }

    private protected abstract void Show(float time, bool isAtEnd);

    private protected virtual void BeginAnotherCycle() { }

    private protected static void Call(Action? callback)
    {
        if (callback is not null)
            Stage.Guard(callback);
    }

    bool IsCycleReversed => LoopType == LoopType.Yoyo && cycle % 2 == 1;

    bool TryStart()
    {
        if (Elapsed < Delay - Slack)
            return false;
        hasStarted = true;
        Begin();
        return IsActive;
    }

    void EndCycle()
    {
        Show(IsCycleReversed ? 0 : Duration, !IsCycleReversed);
        if (LoopType == LoopType.Restart)
            BeginAnotherCycle();
    }

    void Finish()
    {
        IsPaused = true;
        var ends = !IsKept && !IsNested;
        IsActive = !ends;
        Call(Completed);
        if (ends)
            Call(Killed);
    }
}
