using System.CommandLine;

namespace Cubby.Dev;

/// <summary>
/// Writes each sound and music loop as a 16-bit WAV, through the game's own synthesiser, and prints the figures an ear
/// would want: length, peak, level, loudness, offset and the edges.
/// </summary>
sealed class SoundsVerb : IVerb
{
    // The loudest moment, weighted as the ear hears (more of the presence, less of the bass), is what a player hears of
    // a short sound: the broadcasters' measure of loudness, over their window of 0.4 s.
    const float WindowSeconds = 0.4f;

    public Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "Where to write the WAVs" };
        var filter = new Argument<string>("filter")
        {
            DefaultValueFactory = _ => "",
            Description = "Only sounds with this in their name",
        };
        var command = new Command("sounds", "Write every sound as a WAV and print its figures") { folder, filter };
        command.SetAction(result => Run(result.GetRequiredValue(folder), result.GetRequiredValue(filter)));
        return command;
    }

    static void Run(string folder, string filter)
    {
        using var game = TestGame.Blank();
        Directory.CreateDirectory(folder);
        var book = new RecipeBook("sounds");
        Console.WriteLine("name\tfile\tseconds\tpeak_db\trms_db\tloud_lufs\tdc\tfirst\tlast");
        foreach (var name in SoundsCheck.Playable().Where(name => name.Contains(filter)).Order())
        {
            var samples = Audio.Synthesise(name);
            WriteWav(Path.Combine(folder, name.Replace('/', '_') + ".wav"), samples);
            var file = Path.GetFileNameWithoutExtension(book.Lines(name)[0].Place.Split(':')[0]);
            Console.WriteLine(
                $"{name}\t{file}\t{samples.Length / (float)Mixer.SampleRate:0.00}\t{Decibels(Peak(samples)):0.0}"
                    + $"\t{Decibels(Rms(samples)):0.0}\t{Loudness(samples):0.0}"
                    + $"\t{samples.Average():0.0000}\t{samples[0]:0.000}\t{samples[^1]:0.000}"
            );
        }
    }

    static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / Math.Max(samples.Length, 1));
    }

    /// <summary>The loudest window of the samples, weighted, in loudness units below full scale.</summary>
    static float Loudness(float[] samples)
    {
        var weighted = Weigh(Weigh(samples, Shelf()), HighPass());
        var window = (int)(WindowSeconds * Mixer.SampleRate);
        var loudest = 0f;
        for (var start = 0; start < weighted.Length; start += window / 4)
            loudest = MathF.Max(loudest, Rms(weighted.AsSpan(start, Math.Min(window, weighted.Length - start))));
        return -0.691f + Decibels(loudest);
    }

    // The two stages of the weighting: a shelf of +4 dB above 1.7 kHz, and a cut below 38 Hz.
    static double[] Shelf()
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

    static double[] HighPass()
    {
        var (w, q) = (Math.Tau * 38.13547 / Mixer.SampleRate, 0.5003270);
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        return [(1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha];
    }

    static float[] Weigh(float[] samples, double[] k)
    {
        var output = new float[samples.Length];
        double x1 = 0,
            x2 = 0,
            y1 = 0,
            y2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var y = (k[0] * samples[i] + k[1] * x1 + k[2] * x2 - k[4] * y1 - k[5] * y2) / k[3];
            (x2, x1, y2, y1) = (x1, samples[i], y1, y);
            output[i] = (float)y;
        }
        return output;
    }

    static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));

    static void WriteWav(string path, float[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var bytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
