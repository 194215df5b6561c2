/*
 * Reads the start value once, in Begin, then blends from it to the end by the eased share and
 * hands the result to the setter. Rearming does not run Begin again, so each loop reuses the same
 * two values and a relative end is added only once.
 */
namespace Cubby.Engine;

/// <summary>Takes one value from where it is at the start to an end.</summary>
sealed class ValueTween<T> : Tween
    where T : struct
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> blend;
    readonly Func<T, T, T> add;
    T from;
    T to;

    public ValueTween(
        object? target,
        Func<T> get,
        Action<T> set,
        T to,
        float seconds,
        Func<T, T, float, T> blend,
        Func<T, T, T> add
    )
        : base(target) =>
        (this.get, this.set, this.to, Duration, this.blend, this.add) = (
            get,
            set,
            to,
            Math.Max(0, seconds),
            blend,
            add
        );

    private protected override void Begin()
    {
        from = get();
        if (IsRelative)
            to = add(from, to);
    }

    private protected override void Show(float time, bool isAtEnd)
    {
        // Without a length there is nothing to divide by: a reversed last cycle then shows the
        // start value.
        var share =
            isAtEnd ? 1
            : Duration > 0 ? time / Duration
            : 0;
        set(blend(from, to, Curve?.Invoke(share) ?? Ease.At(share, Overshoot)));
    }
}
