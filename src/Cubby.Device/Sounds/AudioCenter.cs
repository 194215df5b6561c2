namespace Cubby.Device;

/// <summary>
/// The device's pool of short sounds. It knows each sound by its name and gives it an id as it loads, and lets at most
/// its number of streams sound at once: a new one stops the oldest. It plays through the speaker of its activity.
/// </summary>
sealed class AudioCenter(int maxStreams, Stage activity) : IAudioCenter
{
    readonly Dictionary<string, int> ids = [];

    // The sounds that have been started, oldest first, until they stop sounding.
    readonly List<string> streams = [];
    int lastId;

    public Stage Activity => activity;

    public int MaxStreams => maxStreams;

    /// <summary>The sounds that sound, oldest first.</summary>
    public IReadOnlyList<string> Streams
    {
        get
        {
            streams.RemoveAll(name => !Audio.IsSounding(name));
            return streams;
        }
    }

    public int LoadSound(string soundName)
    {
        if (!ids.TryGetValue(soundName, out var id))
        {
            ids[soundName] = id = ++lastId;
            Audio.Preload(soundName);
        }
        return id;
    }

    /// <summary>Plays a sound, which is loaded first when it was not.</summary>
    public void PlaySound(string soundFile, float volume)
    {
        LoadSound(soundFile);
        if (Streams.Count >= maxStreams)
            StopSound(streams[0]);
        Audio.Play(soundFile, volume);
        streams.Add(soundFile);
    }

    public void StopSound(string soundFile)
    {
        Audio.Stop(soundFile);
        streams.RemoveAll(name => name == soundFile);
    }

    /// <summary>Forgets a sound; what of it is sounding plays to its end.</summary>
    public void UnloadSound(string soundFile)
    {
        ids.Remove(soundFile);
        Audio.Unload(soundFile);
    }
}

/// <summary>The classes that the device has of the application's own: its sound pool.</summary>
sealed class DeviceClasses(GameSettings settings) : IDeviceClasses
{
    public object? New(string className, params object[] arguments) =>
        (className, arguments) switch
        {
            _ when className == $"{settings.ApplicationId}.{AndroidAudioPlayer.AudioCenterClass}"
                    && arguments is [int streams, Stage activity] => new AudioCenter(streams, activity),
            _ => null,
        };
}
