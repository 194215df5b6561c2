using static Cubby.Frame.AutoEaseType;

namespace Cubby.Frame;

/// <summary>Turns time from 0 to 1 into progress. Nothing is clamped.</summary>
delegate float Easer(float t);

enum AutoEaseType
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubeIn,
    CubeOut,
    CubeInOut,
    BackIn,
    BackOut,
    BackInOut,
    ExpoIn,
    ExpoOut,
    ExpoInOut,
    SineIn,
    SineOut,
    SineInOut,
    ElasticIn,
    ElasticOut,
    ElasticInOut,
}

/// <summary>The curves that flights of collected pieces name by number. Unlike a tween's, some end a hair off 0 or 1.</summary>
static class AutoEase
{
    const float Overshoot = 1.70158f;
    const float ElasticPeriod = 0.3f;

    // Made once, in the order of their numbers.
    static readonly Easer[] ByType = [.. Enum.GetValues<AutoEaseType>().Select(Curve)];

    /// <summary>Linear for a number that names no curve.</summary>
    public static Easer FromType(AutoEaseType type) => ByType.ElementAtOrDefault((int)type) ?? ByType[0];

    static Easer Curve(AutoEaseType type) =>
        type switch
        {
            QuadIn => t => t * t,
            QuadOut => Mirror(QuadIn),
            QuadInOut => Join(QuadIn, QuadOut),
            CubeIn => t => t * t * t,
            CubeOut => Mirror(CubeIn),
            CubeInOut => Join(CubeIn, CubeOut),
            BackIn => t => t * t * ((Overshoot + 1) * t - Overshoot),
            BackOut => Mirror(BackIn),
            BackInOut => Join(BackIn, BackOut),
            ExpoIn => t => float.Exp2(10 * (t - 1)),
            ExpoOut => Mirror(ExpoIn),
            ExpoInOut => Join(ExpoIn, ExpoOut),
            SineIn => t => 1 - MathF.Cos(t * MathF.PI / 2),
            SineOut => t => MathF.Sin(t * MathF.PI / 2),
            SineInOut => t => 0.5f - MathF.Cos(t * MathF.PI) / 2,
            ElasticOut => t => float.Exp2(-10 * t) * MathF.Sin((t - ElasticPeriod / 4) * MathF.Tau / ElasticPeriod) + 1,
            ElasticIn => Mirror(ElasticOut),
            ElasticInOut => Join(ElasticIn, ElasticOut),
            // Linear.
            _ => t => t,
        };

    static Easer Mirror(AutoEaseType of)
    {
        var ease = Curve(of);
        return t => 1 - ease(1 - t);
    }

    static Easer Join(AutoEaseType first, AutoEaseType second)
    {
        var (into, outOf) = (Curve(first), Curve(second));
        return t => t <= 0.5f ? into(2 * t) / 2 : outOf(2 * t - 1) / 2 + 0.5f;
    }
}
