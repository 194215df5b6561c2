using System.Collections.Concurrent;

namespace Cubby.Engine;

/// <summary>
/// The road from other threads back to the main one. It also counts the answers that are due, so that a host which steps
/// faster than real time can wait for them.
/// </summary>
public sealed class Background
{
    readonly ConcurrentQueue<Action> inbox = new();
    readonly CancellationTokenSource stopping = new();
    int due;

    /// <summary>Take this on the main thread and keep it: work that outlives its stage must not reach the next one.</summary>
    public static Background Current => Stage.Current.Background;

    public bool IsAnswerDue => Volatile.Read(ref due) > 0;
    public bool HasMail => !inbox.IsEmpty;

    /// <summary>Cancelled when the stage ends.</summary>
    public CancellationToken Stopping => stopping.Token;

    /// <summary>Does work off the main thread, then calls exactly one of the two callbacks on it.</summary>
    public static void Run<T>(Func<CancellationToken, Task<T>> work, Action<T> done, Action<Exception>? failed = null)
    {
        var background = Current;
        var answer = background.Expect();
        _ = Task.Run(async () =>
        {
            using (answer)
            {
                try
                {
                    var result = await work(background.Stopping);
                    background.Post(() => done(result));
                }
                catch (Exception error)
                {
                    background.Post(() => (failed ?? Log.Error)(error));
                }
            }
        });
    }

    /// <summary>Runs an action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => inbox.Enqueue(action);

    /// <summary>Notes that an answer from outside is due, until the result is disposed (on any thread, once or more).</summary>
    public IDisposable Expect()
    {
        Interlocked.Increment(ref due);
        return new Answer(this);
    }

    /// <summary>
    /// Runs, on the main thread, what has been posted so far. The stage does this at the start of each frame; a host that
    /// waits between frames for answers that are due may do it while it waits.
    /// </summary>
    public void Deliver()
    {
        for (var left = inbox.Count; left > 0 && inbox.TryDequeue(out var action); left--)
            Stage.Guard(action);
    }

    internal void Stop() => stopping.Cancel();

    sealed class Answer(Background owner) : IDisposable
    {
        int settled;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref settled, 1) == 0)
                Interlocked.Decrement(ref owner.due);
        }
    }
}
