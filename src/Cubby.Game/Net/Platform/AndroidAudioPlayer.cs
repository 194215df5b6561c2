namespace Cubby.Net;

/// <summary>The pool of short sounds.</summary>
// TODO(net): keep the sounds ready in the mixer.
static class AndroidAudioPlayer
{
    public static void LoadSound(string name) { }

    public static void UnloadSound(string name) { }
}
