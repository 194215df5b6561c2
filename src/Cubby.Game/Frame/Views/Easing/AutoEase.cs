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

    public static readonly Easer Linear = t => t;
    public static readonly Easer QuadIn = t => t * t;
    public static readonly Easer QuadOut = Mirror(QuadIn);
    public static readonly Easer QuadInOut = Join(QuadIn, QuadOut);
    public static readonly Easer CubeIn = t => t * t * t;
    public static readonly Easer CubeOut = Mirror(CubeIn);
    public static readonly Easer CubeInOut = Join(CubeIn, CubeOut);
    public static readonly Easer BackIn = t => t * t * ((Overshoot + 1) * t - Overshoot);
    public static readonly Easer BackOut = Mirror(BackIn);
    public static readonly Easer BackInOut = Join(BackIn, BackOut);
    public static readonly Easer ExpoIn = t => float.Exp2(10 * (t - 1));
    public static readonly Easer ExpoOut = Mirror(ExpoIn);
    public static readonly Easer ExpoInOut = t => t < 0.5f ? ExpoIn(2 * t) / 2 : ExpoOut(2 * t - 1) / 2 + 0.5f;
    public static readonly Easer SineIn = t => 1 - MathF.Cos(t * MathF.PI / 2);
    public static readonly Easer SineOut = t => MathF.Sin(t * MathF.PI / 2);
    public static readonly Easer SineInOut = t => 0.5f - MathF.Cos(t * MathF.PI) / 2;
    public static readonly Easer ElasticOut = t =>
        float.Exp2(-10 * t) * MathF.Sin((t - ElasticPeriod / 4) * MathF.Tau / ElasticPeriod) + 1;
    public static readonly Easer ElasticIn = Mirror(ElasticOut);
    public static readonly Easer ElasticInOut = Join(ElasticIn, ElasticOut);

    static readonly Easer[] ByType =
    [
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
    ];

    /// <summary>Linear for a number that names no curve.</summary>
    public static Easer FromType(AutoEaseType type) => ByType.ElementAtOrDefault((int)type) ?? Linear;

    static Easer Mirror(Easer ease) => t => 1 - ease(1 - t);

    static Easer Join(Easer first, Easer second) => t => t <= 0.5f ? first(2 * t) / 2 : second(2 * t - 1) / 2 + 0.5f;
}
