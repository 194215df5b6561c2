namespace Cubby.Net;

/// <summary>Plays the game's short sounds through the device's sound pool, which it makes at its first use.</summary>
static class AndroidAudioPlayer
{
    /// <summary>The class of the device's sound pool, in the package of the application's id.</summary>
    public const string AudioCenterClass = "AudioCenter";

    // How many sounds the pool may play at once.
    const int MaxStreams = 5;

    static IAudioCenter? soundObj;
    static bool isInit;

    /// <summary>The device's sound pool, once the first sound has made it.</summary>
    public static IAudioCenter? SoundCenter => soundObj;

    // The application's activity, which the pool belongs to.
    static Stage ActivityObj => Stage.Current;

    /// <summary>Makes the sound pool, once.</summary>
    public static void Init()
    {
        if (isInit)
            return;
        isInit = true;
        soundObj =
            Stage
                .Current.FindService<IDeviceClasses>()
                ?.New($"{AndroidSDKClass.UniqueID}.{AudioCenterClass}", MaxStreams, ActivityObj) as IAudioCenter;
        if (soundObj is null)
            Log.Error("The device has no sound pool; short sounds stay silent.");
    }

    public static void PlaySound(string soundFile, float volume = 1)
    {
        Init();
        soundObj?.PlaySound(soundFile, volume);
    }

    public static void StopSound(string soundFile)
    {
        Init();
        soundObj?.StopSound(soundFile);
    }

    /// <summary>Loads a sound into the pool; callers have no use for the pool's id of it.</summary>
    public static int LoadSound(string soundName)
    {
        Init();
        return soundObj?.LoadSound(soundName) ?? 0;
    }

    public static void UnloadSound(string soundFile)
    {
        Init();
        soundObj?.UnloadSound(soundFile);
    }
}
