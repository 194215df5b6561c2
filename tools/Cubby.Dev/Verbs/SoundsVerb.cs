using System.CommandLine;

namespace Cubby.Dev;

/// <summary>
/// Writes each sound and music loop as a 16-bit WAV, through the game's own synthesiser, and prints the figures an ear
/// would want: length, peak, loudness, offset and the edges.
/// </summary>
sealed class SoundsVerb : IVerb
{
    // The loudest tenth of a second is what a player hears of a short sound.
    const float WindowSeconds = 0.1f;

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
        Console.WriteLine("name\tfile\tseconds\tpeak_db\trms_db\tloud_db\tdc\tfirst\tlast");
        foreach (var name in SoundsCheck.Playable().Where(name => name.Contains(filter)).Order())
        {
            var samples = Audio.Synthesise(name);
            WriteWav(Path.Combine(folder, name.Replace('/', '_') + ".wav"), samples);
            var file = Path.GetFileNameWithoutExtension(book.Lines(name)[0].Place.Split(':')[0]);
            Console.WriteLine(
                $"{name}\t{file}\t{samples.Length / (float)Mixer.SampleRate:0.00}\t{Decibels(Peak(samples)):0.0}"
                    + $"\t{Decibels(Rms(samples)):0.0}\t{Decibels(LoudestWindow(samples)):0.0}"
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

    static float LoudestWindow(float[] samples)
    {
        var window = (int)(WindowSeconds * Mixer.SampleRate);
        var loudest = 0f;
        for (var start = 0; start < samples.Length; start += window / 4)
            loudest = MathF.Max(loudest, Rms(samples.AsSpan(start, Math.Min(window, samples.Length - start))));
        return loudest;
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
