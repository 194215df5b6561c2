namespace Cubby.Screens;

/// <summary>The banner with which a level starts.</summary>
sealed class GameStartAnimationWindow : BaseWindow
{
    // TODO(screens): the goals and their animation.
}
