namespace Cubby.Dev;

/// <summary>
/// The broadcasters' weighting of loudness: a shelf of +4 dB above 1.7 kHz, where the ear is keenest, and a cut below
/// 38 Hz, which it hardly hears.
/// </summary>
static class LoudnessWeighting
{
    static readonly double[] Shelf = MakeShelf();
    static readonly double[] HighPass = MakeHighPass();

    /// <summary>The weighted samples. A loop's filters start on its own end, as when it plays round again.</summary>
    public static float[] Apply(float[] samples, bool loops) => Filter(Filter(samples, Shelf, loops), HighPass, loops);

    static double[] MakeShelf()
    {
        var (a, w, q) = (Math.Pow(10, 3.99984 / 40), Math.Tau * 1681.974 / Mixer.SampleRate, 0.7071752);
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        var root = 2 * Math.Sqrt(a) * alpha;
        return
        [
            a * ((a + 1) + (a - 1) * cos + root),
            -2 * a * ((a - 1) + (a + 1) * cos),
            a * ((a + 1) + (a - 1) * cos - root),
            (a + 1) - (a - 1) * cos + root,
            2 * ((a - 1) - (a + 1) * cos),
            (a + 1) - (a - 1) * cos - root,
        ];
    }

    static double[] MakeHighPass()
    {
        var (w, q) = (Math.Tau * 38.13547 / Mixer.SampleRate, 0.5003270);
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        return [(1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha];
    }

    static float[] Filter(float[] samples, double[] k, bool loops)
    {
        var output = new float[samples.Length];
        double x1 = 0,
            x2 = 0,
            y1 = 0,
            y2 = 0;
        var first = loops ? -Math.Min(samples.Length, Mixer.SampleRate) : 0;
        for (var i = first; i < samples.Length; i++)
        {
            var x = samples[(i + samples.Length) % samples.Length];
            var y = (k[0] * x + k[1] * x1 + k[2] * x2 - k[4] * y1 - k[5] * y2) / k[3];
            (x2, x1, y2, y1) = (x1, x, y1, y);
            if (i >= 0)
                output[i] = (float)y;
        }
        return output;
    }
}
