using System.Collections.Concurrent;

namespace Cubby.Engine;

/// <summary>
/// Plays the sounds of content/sounds by name. Unless the host has provided a <see cref="Mixer"/> nothing is synthesised,
/// but a name that has no recipe is still an error.
/// </summary>
public static class Audio
{
    static readonly Lazy<RecipeBook> Book = new(() => new("sounds"));
    static readonly ConcurrentDictionary<string, Sound> Sounds = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Names => Book.Value.Names;

    /// <summary>The music that is playing.</summary>
    public static string? Music => State.Music;

    public static float MusicVolume
    {
        get => State.MusicVolume;
        set
        {
            State.MusicVolume = Math.Clamp(value, 0, 1);
            Output?.SetMusicVolume(State.MusicVolume);
        }
    }

    /// <summary>The effects that have been played on this stage.</summary>
    public static IReadOnlySet<string> Heard => State.Heard;

    /// <summary>Raised on this stage for each effect and each piece of music that is asked to play, in order.</summary>
    public static event Action<string> Played
    {
        add => State.Played += value;
        remove => State.Played -= value;
    }

    static Playing State => Stage.Current.Service<Playing>();
    static Mixer? Output => Stage.Current.FindService<Mixer>();

    public static bool Exists(string name) => Book.Value.Has(name);

    /// <summary>Has a sound synthesised now, so that its first playing isn't late.</summary>
    public static void Preload(string name) => Load(name);

    /// <summary>Whether a sound asked for has its samples made, so that it would sound at once.</summary>
    public static bool IsReady(string name) => Sounds.TryGetValue(name, out var sound) && sound.Samples is not null;

    /// <summary>Whether a sound is heard now; never on a stage without a speaker.</summary>
    public static bool IsSounding(string name) =>
        Sounds.TryGetValue(name, out var sound) && Output?.IsSounding(sound) == true;

    /// <summary>Frees a sound's samples, once it has stopped playing.</summary>
    public static void Unload(string name) => Sounds.TryRemove(name, out _);

    public static void Play(string name, float volume = 1, bool loop = false)
    {
        State.Heard.Add(name);
        State.Played?.Invoke(name);
        if (Load(name) is { } sound)
            Output?.Play(sound, volume, loop);
    }

    public static void Stop(string name)
    {
        if (Sounds.TryGetValue(name, out var sound))
            Output?.Stop(sound);
    }

    /// <summary>Loops a piece from its start, in place of the one that was playing.</summary>
    public static void PlayMusic(string name, float volume)
    {
        (State.Music, State.MusicVolume) = (name, volume);
        State.Played?.Invoke(name);
        Output?.PlayMusic(Load(name), volume);
    }

    public static void StopMusic()
    {
        State.Music = null;
        Output?.PlayMusic(null, 0);
    }

    /// <summary>A recipe's samples, made here and now.</summary>
    public static float[] Synthesise(string name) => Synthesiser.Render([.. Book.Value.Expand(name)]);

    static Sound? Load(string name)
    {
        if (!Exists(name))
            Log.Error($"Missing sound: {name}");
        return Exists(name) && Output is not null ? Sounds.GetOrAdd(name, StartSynthesis) : null;
    }

    static Sound StartSynthesis(string name)
    {
        var sound = new Sound();
        _ = Task.Run(() => Stage.Guard(() => sound.Samples = Synthesise(name)));
        return sound;
    }

    sealed class Playing
    {
        public string? Music { get; set; }
        public float MusicVolume { get; set; }
        public HashSet<string> Heard { get; } = [];
        public Action<string>? Played { get; set; }
    }
}
