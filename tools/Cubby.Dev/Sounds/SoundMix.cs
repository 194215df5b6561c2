using System.Globalization;

namespace Cubby.Dev;

/// <summary>
/// Plays again, through the game's own mixer and offline, the effects and music that a game of `./dev play` asked for,
/// as its `sounds` command printed them, to see whether what overlaps piles up into a wall or is rounded off.
/// </summary>
static class SoundMix
{
    const int BlockSamples = 512;

    // The mixer rounds off a sum above full scale; this is what full scale comes out as.
    static readonly float RoundedOff = MathF.Tanh(1);

    public static SoundFigures Render(string playOutput)
    {
        var heard = File.ReadLines(playOutput)
            .Where(line => line.StartsWith("sounds: ", StringComparison.Ordinal))
            .SelectMany(line => line["sounds: ".Length..].Split(" | ", StringSplitOptions.RemoveEmptyEntries))
            .Select(entry => entry.Split(' ', 2))
            .Select(parts => (Time: float.Parse(parts[0], CultureInfo.InvariantCulture), Name: parts[1]))
            .OrderBy(sound => sound.Time)
            .ToArray();
        if (heard.Length == 0)
            throw new InvalidDataException($"{playOutput} has no line of sounds");
        var mixer = Stage.Current.Provide(new Mixer());
        var names = heard.Select(sound => sound.Name).Distinct().ToArray();
        foreach (var name in names)
            Audio.Preload(name);
        while (!names.All(Audio.IsReady))
            Thread.Sleep(10);

        var start = heard[0].Time;
        var output = new List<float>();
        var block = new float[BlockSamples];
        foreach (var (time, name) in heard)
        {
            while (output.Count < (time - start) * Mixer.SampleRate)
                output.AddRange(Mix(mixer, block));
            if (SoundBand.Of(name) is { Family: "music" } band)
                Audio.PlayMusic(name, band.Volume);
            else
                Audio.Play(name);
        }
        Audio.StopMusic();
        for (var tail = 0; tail < 3 * Mixer.SampleRate / BlockSamples; tail++)
            output.AddRange(Mix(mixer, block));
        return new([.. output], loops: false);
    }

    /// <summary>How long, in all, the mix was rounded off for being louder than full scale.</summary>
    public static float SecondsRoundedOff(SoundFigures mix) =>
        mix.Samples.Count(sample => MathF.Abs(sample) >= RoundedOff) / (float)Mixer.SampleRate;

    static float[] Mix(Mixer mixer, float[] block)
    {
        mixer.Mix(block);
        return block;
    }
}
