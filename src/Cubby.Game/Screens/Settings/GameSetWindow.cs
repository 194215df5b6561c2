namespace Cubby.Screens;

/// <summary>The settings inside a level.</summary>
// TODO(screens): the window.
sealed class GameSetWindow : BaseWindow;
