namespace Cubby.Engine;

/// <summary>Mono samples, which may still be in the making.</summary>
sealed class Sound
{
    public float[]? Samples { get; set; }
}

/// <summary>Sums what is playing into mono samples, for the host's audio thread to pull.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    const int MaxVoices = 24;

    // More copies of one sound than this only make it louder: a sweep of rockets or a flight of coins turns into a
    // wall of noise.
    const int MaxCopies = 2;

    // A volume moves this much a sample at most, so that no change clicks.
    const float Glide = 1f / 400;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    Voice? music;

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(output);
            voices.RemoveAll(static voice => voice.HasEnded);
        }
        foreach (ref var sample in output)
            sample = MathF.Tanh(sample);
    }

    internal void Play(Sound sound, float volume, bool loops)
    {
        lock (gate)
        {
            var copies = voices.FindAll(voice => voice.Sound == sound && voice.Target > 0);
            if (copies.Count >= MaxCopies)
                copies[0].Target = 0;
            if (voices.Count < MaxVoices)
                voices.Add(new(sound, volume, loops));
        }
    }

    internal bool IsSounding(Sound sound)
    {
        lock (gate)
            return voices.Exists(voice => voice.Sound == sound && voice.Target > 0 && !voice.HasEnded);
    }

    internal void Stop(Sound sound)
    {
        lock (gate)
            foreach (var voice in voices.Where(voice => voice.Sound == sound))
                voice.Target = 0;
    }

    internal void PlayMusic(Sound? sound, float volume)
    {
        lock (gate)
        {
            music?.Target = 0;
            music = sound is null ? null : new(sound, volume, loops: true);
            if (music is not null)
                voices.Add(music);
        }
    }

    internal void SetMusicVolume(float volume)
    {
        lock (gate)
            music?.Target = MathF.Max(volume, Glide);
    }

    sealed class Voice(Sound sound, float volume, bool loops)
    {
        float gain = volume;
        int position;

        public Sound Sound => sound;
        public float Target { get; set; } = volume;
        public bool HasEnded { get; private set; }

        public void AddTo(Span<float> output)
        {
            if (sound.Samples is not { } samples)
            {
                HasEnded = Target == 0;
                return;
            }
            for (var i = 0; i < output.Length && !HasEnded; i++)
            {
                gain += Math.Clamp(Target - gain, -Glide, Glide);
                output[i] += samples[position] * gain;
                position = (position + 1) % samples.Length;
                HasEnded = gain <= 0 || (position == 0 && !loops);
            }
        }
    }
}
