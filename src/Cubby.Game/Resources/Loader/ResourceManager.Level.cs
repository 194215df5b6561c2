namespace Cubby.Resources;

static partial class ResourceManager
{
    static Level? level;

    /// <summary>The level that was loaded last.</summary>
    public static Level Level => level ??= new(0);

    public static void LoadLevel()
    {
        // TODO(level): find, decipher and read the player's level.
    }
}
