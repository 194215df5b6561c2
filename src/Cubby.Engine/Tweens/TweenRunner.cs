/*
 * Holds the tweens and advances those that play by themselves; nested ones are driven by their
 * sequence. Killing only marks a tween inactive, and Step drops it from the list after its loop,
 * so callbacks can add or kill tweens while a loop runs.
 */
namespace Cubby.Engine;

/// <summary>Steps a stage's tweens, in the order they were made.</summary>
sealed class TweenRunner : IFrameSystem
{
    readonly List<Tween> tweens = [];

    public bool IsAnyEnding => tweens.Exists(tween => tween is { IsPlaying: true, IsNested: false, Loops: >= 0 });

    public void Add(Tween tween) => tweens.Add(tween);

    public bool IsTweening(object target) =>
        tweens.Exists(tween => tween is { IsPlaying: true, IsNested: false } && tween.Target == target);

    public void Step(float delta)
    {
        // The count is taken first, so a tween made by a callback waits for the next step.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsNested)
                continue;
            // A finished tween that is kept counts as paused, so it goes with its node too.
            if (tween.Subject is Node { IsDestroyed: true } && (tween.Loops < 0 || tween.IsPaused))
                tween.Kill();
            if (tween.IsPlaying)
                Advance(tween, delta);
        }
        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    public void Kill(object target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            if (tweens[i] is { IsNested: false } tween && tween.Target == target)
                tween.Kill(complete);
    }

    public void KillAll()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            if (!tweens[i].IsNested && !IsPersistent(tweens[i].Subject as Node))
                tweens[i].Kill();
    }

    static bool IsPersistent(Node? node) => node is not null && (node.IsPersistent || IsPersistent(node.Parent));

    static void Advance(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception error)
        {
            // Killed so that it does not throw again on the next step; the other tweens go on.
            tween.Kill();
            Log.Error(error);
        }
    }
}
