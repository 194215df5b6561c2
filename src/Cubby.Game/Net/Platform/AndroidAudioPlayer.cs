namespace Cubby.Net;

/// <summary>Plays the game's short sounds through the device's sound pool, which it makes at its first use.</summary>
static class AndroidAudioPlayer
{
    static AudioCenter? soundObj;

    static AudioCenter SoundCenter => soundObj ??= new();

    public static void PlaySound(string name, float volume = 1) => SoundCenter.PlaySound(name, volume);

    public static void StopSound(string name) => SoundCenter.StopSound(name);

    public static int LoadSound(string name) => SoundCenter.LoadSound(name);

    public static void UnloadSound(string name) => SoundCenter.UnloadSound(name);
}
