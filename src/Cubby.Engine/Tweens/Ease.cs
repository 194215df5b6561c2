/*
 * Turns a share of time into a share of change along a named curve. At settles the ends itself,
 * splits the enum value into a family and a form, gets the family's in curve from In, and mirrors
 * it for the other two forms. The split is arithmetic on the enum's order, so a family must stay
 * three neighbours: in, out, in-out.
 */
namespace Cubby.Engine;

/// <summary>The standard curves. After <see cref="Linear"/> they come in threes: in, out, and in-out.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Eases
{
    public const float DefaultOvershoot = 1.70158f;

    const float ElasticPeriod = 0.3f;
    const float InOutBackStretch = 1.525f;

    /// <summary>The curve's value at a share of the time.</summary>
    /// <param name="overshoot">How far a back curve overshoots, or an elastic one's amplitude.</param>
    public static float At(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // The ends are exact here because some formulas miss them: InExpo at 0 would give 2^-10.
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Math.Clamp(t, 0, 1);
        // OutCubic is 8 and InSine 1, so form is 7 % 3 = 1 and family is 8 - 1 = 7, InCubic.
        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        if (ease == Ease.InOutBack)
            overshoot *= InOutBackStretch;
        // OutQuad at 0.25 is 1 - 0.75² = 0.4375; InOutQuad at 0.75 is 1 - 0.5² / 2 = 0.875.
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ => t < 0.5f ? In(family, 2 * t, overshoot) / 2 : 1 - In(family, 2 - 2 * t, overshoot) / 2,
        };
    }

    static float In(Ease family, float t, float overshoot) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => Elastic(t - 1, MathF.Max(1, overshoot)),
            Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
            _ => 1 - Bounce(1 - t),
        };

    /// <summary>
    /// Needs an amplitude of at least 1, or Asin gives NaN. The phase makes the value exactly 1 at
    /// beforeEnd 0.
    /// </summary>
    static float Elastic(float beforeEnd, float amplitude) =>
        -amplitude
        * MathF.Pow(2, 10 * beforeEnd)
        * MathF.Sin(beforeEnd * MathF.Tau / ElasticPeriod - MathF.Asin(1 / amplitude));

    // Four parabolas of one shape, each a quarter as high as the one before.
    static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (middle, height) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - middle) * (x - middle);
    }
}
