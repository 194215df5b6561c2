namespace Cubby.Net;

/// <summary>The pool of short sounds, which on a desktop is the engine's mixer.</summary>
static class AndroidAudioPlayer
{
    public static void PlaySound(string name, float volume = 1) => Audio.Play(name, volume);

    public static void StopSound(string name) => Audio.Stop(name);

    public static void LoadSound(string name) => Audio.Preload(name);

    public static void UnloadSound(string name) => Audio.Unload(name);
}
