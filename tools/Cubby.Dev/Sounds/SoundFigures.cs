namespace Cubby.Dev;

/// <summary>
/// What an ear would notice of a sound, measured from its samples: how loud it is, how it starts and ends, where a loop
/// joins, and how much of it is hiss. Levels are in decibels below full scale.
/// </summary>
sealed class SoundFigures
{
    // The loudest moment, weighted as the ear hears (more of the presence, less of the bass), is what a player hears of
    // a short sound: the broadcasters' measure of loudness, over their window of 0.4 s.
    const float LoudnessWindowSeconds = 0.4f;

    // A sound is under way once it reaches a tenth of its peak.
    const float HeardShare = 0.1f;

    const float EdgeSeconds = 0.03f;

    // Above this a small speaker hisses and the ear tires; a chime's sparkle lies below it.
    public const float HighHertz = 7000;

    public SoundFigures(float[] samples, bool loops)
    {
        Samples = samples;
        Loops = loops;
        Weighted = LoudnessWeighting.Apply(samples, loops);
        Seconds = samples.Length / (float)Mixer.SampleRate;
        Peak = samples.Max(MathF.Abs);
        Offset = samples.Average();
        Rms = Decibels(RmsOf(samples));
        Loudness = LoudestWindow(LoudnessWindowSeconds);
        HeadSeconds =
            Array.FindIndex(samples, sample => MathF.Abs(sample) >= Peak * HeardShare) / (float)Mixer.SampleRate;
        var edge = (int)(EdgeSeconds * Mixer.SampleRate);
        Tail = Decibels(RmsOf(samples.AsSpan(Math.Max(0, samples.Length - edge)))) - LoudestWindowRms(EdgeSeconds);
        Edge = MathF.Max(MathF.Abs(samples[0]), MathF.Abs(samples[^1]));
        Seam = loops ? SeamJump(samples) : 0;
        High = HighShare(samples);
    }

    public float[] Samples { get; }
    public bool Loops { get; }

    /// <summary>The samples through the loudness weighting.</summary>
    public float[] Weighted { get; }

    public float Seconds { get; }
    public float Peak { get; }
    public float Offset { get; }
    public float Rms { get; }

    /// <summary>The loudest 0.4 s, weighted, in loudness units (LUFS).</summary>
    public float Loudness { get; }

    /// <summary>How long the sound takes to be heard after it is asked for.</summary>
    public float HeadSeconds { get; }

    /// <summary>The level of the last 30 ms against the loudest 30 ms: near 0 when the sound is cut off still ringing.</summary>
    public float Tail { get; }

    /// <summary>The larger of the first and the last sample: anything but silence there clicks.</summary>
    public float Edge { get; }

    /// <summary>For a loop, the bend where the end meets the start, against the sharpest bend inside: above 1 clicks.</summary>
    public float Seam { get; }

    /// <summary>The share of the energy above <see cref="HighHertz"/>, in decibels.</summary>
    public float High { get; }

    public static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));

    /// <summary>The loudness of each stretch of <paramref name="seconds"/>, a <paramref name="step"/> apart, for a curve.</summary>
    public float[] LoudnessCurve(float seconds, float step)
    {
        var (window, hop) = ((int)(seconds * Mixer.SampleRate), Math.Max(1, (int)(step * Mixer.SampleRate)));
        return
        [
            .. Enumerable
                .Range(0, Math.Max(1, Weighted.Length / hop))
                .Select(i => LufsOf(Weighted.AsSpan(i * hop, Math.Min(window, Weighted.Length - i * hop)))),
        ];
    }

    float LoudestWindow(float seconds) => -0.691f + LoudestWindowRms(seconds);

    float LoudestWindowRms(float seconds)
    {
        var window = (int)(seconds * Mixer.SampleRate);
        var loudest = 0f;
        for (var start = 0; start < Samples.Length; start += Math.Max(1, window / 4))
            loudest = MathF.Max(loudest, RmsOf(Weighted.AsSpan(start, Math.Min(window, Weighted.Length - start))));
        return Decibels(loudest);
    }

    static float LufsOf(ReadOnlySpan<float> weighted) => -0.691f + Decibels(RmsOf(weighted));

    static float RmsOf(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / Math.Max(samples.Length, 1));
    }

    static float SeamJump(float[] samples)
    {
        float Bend(int i) =>
            samples[(i + 1) % samples.Length] - 2 * samples[i] + samples[(i - 1 + samples.Length) % samples.Length];
        var sharpest = 0f;
        for (var i = 1; i < samples.Length - 1; i++)
            sharpest = MathF.Max(sharpest, MathF.Abs(Bend(i)));
        var join = MathF.Max(MathF.Abs(Bend(0)), MathF.Abs(Bend(samples.Length - 1)));
        return join / MathF.Max(sharpest, float.Epsilon);
    }

    static float HighShare(float[] samples)
    {
        const int size = 2048;
        var cut = (int)(HighHertz / Mixer.SampleRate * size);
        var (high, all) = (0.0, 0.0);
        for (var start = 0; start < samples.Length; start += size / 2)
        {
            var magnitudes = Fft.Magnitudes(samples, start, size);
            for (var bin = 1; bin < magnitudes.Length; bin++)
            {
                var energy = (double)magnitudes[bin] * magnitudes[bin];
                all += energy;
                if (bin >= cut)
                    high += energy;
            }
        }
        return 10 * MathF.Log10((float)Math.Max(high / Math.Max(all, 1e-12), 1e-9));
    }
}
