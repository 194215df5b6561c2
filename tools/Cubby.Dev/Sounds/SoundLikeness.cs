namespace Cubby.Dev;

/// <summary>
/// How alike two sounds are to the ear: their spectrograms, in bands a third of an octave wide from 100 Hz to 10 kHz and frames of 23 ms,
/// compared as shapes. 1 is the same sound; sounds that a player must tell apart should lie well below it.
/// </summary>
sealed class SoundLikeness
{
    const int FrameSize = 1024;
    const int Bands = 20;
    const float LowestHertz = 100;
    const float RangeDb = 60;

    readonly float[][] frames;

    public SoundLikeness(float[] samples)
    {
        var edges = Enumerable
            .Range(0, Bands + 1)
            .Select(band => (int)(LowestHertz * MathF.Pow(2, band / 3f) / Mixer.SampleRate * FrameSize))
            .ToArray();
        frames =
        [
            .. Enumerable
                .Range(0, (samples.Length + FrameSize - 1) / FrameSize)
                .Select(frame => Fft.Magnitudes(samples, frame * FrameSize, FrameSize))
                .Select(magnitudes =>
                    Enumerable
                        .Range(0, Bands)
                        .Select(band => magnitudes[edges[band]..Math.Max(edges[band] + 1, edges[band + 1])].Sum())
                        .ToArray()
                ),
        ];
        // Levels above a floor 60 dB under the loudest band, so that a sound's own volume doesn't count.
        var loudest = SoundFigures.Decibels(frames.SelectMany(frame => frame).DefaultIfEmpty(0).Max());
        foreach (var frame in frames)
            for (var band = 0; band < Bands; band++)
                frame[band] = MathF.Max(0, SoundFigures.Decibels(frame[band]) - loudest + RangeDb);
    }

    /// <summary>The cosine of the two spectrograms, lined up at their starts.</summary>
    public float To(SoundLikeness other)
    {
        var (dot, mine, theirs) = (0.0, 0.0, 0.0);
        for (var frame = 0; frame < Math.Max(frames.Length, other.frames.Length); frame++)
        for (var band = 0; band < Bands; band++)
        {
            var (a, b) = (At(frames, frame, band), At(other.frames, frame, band));
            (dot, mine, theirs) = (dot + a * b, mine + a * a, theirs + b * b);
        }
        return (float)(dot / Math.Max(Math.Sqrt(mine * theirs), 1e-9));
    }

    static float At(float[][] frames, int frame, int band) => frame < frames.Length ? frames[frame][band] : 0;
}
