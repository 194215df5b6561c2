namespace Cubby.Screens;

/// <summary>Flies added moves to the counter, and grants them.</summary>
// TODO(screens): the window.
sealed class GameAddMovesAniWindow : BaseWindow;
