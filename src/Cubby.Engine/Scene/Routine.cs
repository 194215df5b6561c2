/*
 * Runs iterator methods in slices spread over frames. Starting one runs it at once to its first
 * yield; after that an ordinary pass and an end-of-frame pass resume those that are due, then drop
 * the finished ones. The yielded Wait stays the iterator's current value, and is tested in a pass
 * until it lets the routine go on.
 */
namespace Cubby.Engine;

/// <summary>What a routine yields: how long it sleeps. Every wait lasts at least to the next pass.</summary>
public readonly struct Wait
{
    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal bool IsEndOfFrame { get; private init; }

    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    public static Wait Seconds(float gameSeconds) => new() { Duration = gameSeconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}

/// <summary>A task that runs over several frames, owned by a component.</summary>
public sealed class Routine
{
    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    /// <summary>
    /// The owner's Spell at the start; once the two differ, the routine counts as done.
    /// </summary>
    readonly int spell;
    long sleptInFrame;
    double wakeTime;
    bool hasEnded;

    internal Routine(Component owner, IEnumerable<Wait> steps) =>
        (this.owner, this.steps, spell) = (owner, steps.GetEnumerator(), owner.Spell);

    public bool IsDone => hasEnded || owner.IsDestroyed || owner.Spell != spell;

    public void Stop() => hasEnded = true;

    internal void Resume(bool atEndOfFrame)
    {
        var wait = steps.Current;
        // Seconds(0.5f) yielded at time 2 in frame 10 is due from frame 11 on, once time reaches
        // 2.5. An end-of-frame wait can fall due in the frame that yielded it.
        var isDue = wait.IsEndOfFrame
            ? atEndOfFrame
            : !atEndOfFrame && Clock.Frame > sleptInFrame && Clock.Time >= wakeTime;
        if (isDue && !IsDone)
            Advance(wait.Condition);
    }

    internal void Advance(Func<bool>? condition = null)
    {
        try
        {
            // The iterator isn't moved, so the same condition is asked again in the next ordinary
            // pass.
            if (condition?.Invoke() == false)
                return;
            hasEnded |= !steps.MoveNext();
            (sleptInFrame, wakeTime) = (Clock.Frame, Clock.Time + steps.Current.Duration);
        }
        catch (Exception error)
        {
            hasEnded = true;
            Log.Error(error);
        }
    }
}

sealed class Routines
{
    readonly List<Routine> running = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Advance();
        running.Add(routine);
        return routine;
    }

    public void Resume(bool atEndOfFrame)
    {
        // Routines started during the pass join past this count and wait for the next one.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Resume(atEndOfFrame);
        running.RemoveAll(static routine => routine.IsDone);
    }
}
