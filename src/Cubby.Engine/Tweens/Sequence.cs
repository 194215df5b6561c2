/*
 * Keeps steps sorted by start time and plays them by seeking each to its own local time. Building
 * calls extend Duration and mark each tween as nested, so that the runner leaves it to the
 * sequence. Show compares the new time with the last shown one to pick forward or backward play.
 * Rearming lets finished steps play again in the next cycle.
 */
namespace Cubby.Engine;

/// <summary>Tweens, pauses and callbacks on one time line. Its tweens are its own: only it can be killed.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> steps = [];
    float lastStart;
    float shownTime;

    internal Sequence(object? target)
        : base(target) { }

    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays a tween alongside the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>
    /// Join after this starts with the pause, not after it, since lastStart is the time before
    /// Duration grows.
    /// </summary>
    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(lastStart = Duration, callback);

    /// <summary>
    /// An empty sequence has no length, so the first Seek that reaches it completes it and calls
    /// back.
    /// </summary>
    public Sequence InsertCallback(float time, Action callback) =>
        Insert(time, new Sequence(null).OnComplete(callback));

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops < 0)
            throw new ArgumentException("An endless tween can't be a step of a sequence.", nameof(tween));
        tween.IsNested = true;
        Subject ??= tween.Subject;
        // Goes after steps with the same start, so equal starts play in the order they were
        // inserted.
        steps.Insert(steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        // The step's length is read now, so its delay and loops must be set before it is inserted.
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    internal override void Rearm()
    {
        base.Rearm();
        BeginAnotherCycle();
    }

    private protected override void BeginAnotherCycle()
    {
        shownTime = 0;
        foreach (var (_, tween) in steps)
            tween.Rearm();
    }

    private protected override void Show(float time, bool isAtEnd)
    {
        var goesBack = time < shownTime;
        shownTime = time;
        if (goesBack)
            ShowBackward(time);
        else
            for (var i = 0; i < steps.Count && IsActive && steps[i].Start <= time + Slack; i++)
                steps[i].Tween.Seek(isAtEnd ? steps[i].Tween.TotalDuration : Math.Max(0, time - steps[i].Start));
    }

    // The latest first, so that where two steps change one value the earlier has the last word.
    void ShowBackward(float time)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var (start, tween) = steps[i];
            var local = Math.Max(0, time - start);
            if (tween.HasStarted && local < tween.Elapsed)
                tween.Seek(local);
            // Back at or before its start, a step is made ready to play again when time next moves
            // forward.
            if (time <= start)
                tween.Rearm();
        }
    }
}
