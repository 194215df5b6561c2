namespace Cubby.Net;

/// <summary>
/// The device's pool of short sounds, which knows each by its name and gives it an id as it loads. On a desktop the
/// engine's mixer plays them.
/// </summary>
sealed class AudioCenter
{
    readonly Dictionary<string, int> ids = [];
    int lastId;

    public int LoadSound(string name)
    {
        if (!ids.TryGetValue(name, out var id))
        {
            ids[name] = id = ++lastId;
            Audio.Preload(name);
        }
        return id;
    }

    public void PlaySound(string name, float volume) => Audio.Play(name, volume);

    public void StopSound(string name) => Audio.Stop(name);

    public void UnloadSound(string name)
    {
        ids.Remove(name);
        Audio.Unload(name);
    }
}
