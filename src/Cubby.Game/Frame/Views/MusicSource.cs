namespace Cubby.Frame;

/// <summary>The player of the background music, on the node "background_music" that stays across scenes.</summary>
sealed class MusicSource : Component
{
    public const string NodeName = "background_music";

    /// <summary>The clip that is playing; none while the music is stopped.</summary>
    public string? Clip => Audio.Music;

    public float Volume
    {
        get => Audio.MusicVolume;
        set => Audio.MusicVolume = value;
    }

    /// <summary>The stage's source, made there on first need.</summary>
    public static MusicSource OnStage =>
        Stage.Current.Root.Find(NodeName)?.Get<MusicSource>()
        ?? Stage.Current.Root.Add(new Node(NodeName) { IsPersistent = true }).Add(new MusicSource());

    /// <summary>Plays the clip from its start, looping.</summary>
    public void Play(string clip, float volume) => Audio.PlayMusic(clip, volume);

    public void Stop() => Audio.StopMusic();
}
