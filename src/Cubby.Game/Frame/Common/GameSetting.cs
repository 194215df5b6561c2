namespace Cubby.Frame;

/// <summary>The player's sound and music switches, and the way to play either.</summary>
static class GameSetting
{
    public static void PlayEffect(string name)
    {
        // TODO(frame): play the sound, if effects are switched on.
    }
}
