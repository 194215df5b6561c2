namespace Cubby.Frame;

/// <summary>The screen that covers a scene switch.</summary>
sealed class GameLoadingScene : Component
{
    // TODO(frame): the loading screen.
    public static bool IsUp => false;
}
