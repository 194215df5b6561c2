namespace Cubby.Net;

/// <summary>The device's pool of short sounds, which plays them instead of the engine's sources. Sounds go by name.</summary>
interface IAudioCenter
{
    /// <summary>Loads a sound, and answers the pool's id of it.</summary>
    int LoadSound(string soundName);

    void PlaySound(string soundFile, float volume);

    void StopSound(string soundFile);

    void UnloadSound(string soundFile);
}

/// <summary>The device's own classes, of which the game makes objects by their full names, as a phone's runtime would.</summary>
interface IDeviceClasses
{
    /// <summary>A new object of the class of that name made with those arguments, or null when the device has no such class.</summary>
    object? New(string className, params object[] arguments);
}
