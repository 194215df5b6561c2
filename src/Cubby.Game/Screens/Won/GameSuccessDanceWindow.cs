namespace Cubby.Screens;

/// <summary>Celebrates a won level.</summary>
// TODO(screens): the window, which calls the scene's GameFinish and sets its IsOpenSuccWin.
sealed class GameSuccessDanceWindow : BaseWindow;
