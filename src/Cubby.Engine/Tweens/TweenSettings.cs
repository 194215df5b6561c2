namespace Cubby.Engine;

/// <summary>The chain that sets a tween up, right after it is made.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>The default is out-quad. A sequence always runs evenly.</summary>
        public T SetEase(Ease ease, float overshoot = Eases.DefaultOvershoot)
        {
            (tween.Ease, tween.Overshoot) = (ease, overshoot);
            return tween;
        }

        public T SetEase(Func<float, float> curve)
        {
            tween.Curve = curve;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = Math.Max(0, seconds);
            return tween;
        }

        /// <summary>Plays it a number of times, or <see cref="Tween.Forever"/>.</summary>
        public T SetLoops(int cycles, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (cycles == 0 ? 1 : cycles, type);
            return tween;
        }

        /// <summary>Takes the end value as a change to the start value.</summary>
        public T SetRelative()
        {
            tween.IsRelative = true;
            return tween;
        }

        /// <summary>Keeps it after its end, to be played backward or again.</summary>
        public T SetKept()
        {
            tween.IsKept = true;
            return tween;
        }

        /// <summary>Says by what it can be killed.</summary>
        public T SetTarget(object target)
        {
            tween.Target = tween.Subject = target;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }

        /// <summary>Called once however it ends, completed or not.</summary>
        public T OnKill(Action callback)
        {
            tween.Killed = callback;
            return tween;
        }
    }
}
