namespace Cubby.Screens;

/// <summary>Asks before the player gives up a level, or quits the game.</summary>
// TODO(screens): the window.
sealed class GameQuitWindow : BaseWindow;
