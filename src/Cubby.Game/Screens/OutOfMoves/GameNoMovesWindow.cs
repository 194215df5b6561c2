namespace Cubby.Screens;

/// <summary>Offers to play on when the moves are spent. Its parameter is the revives so far.</summary>
// TODO(screens): the window.
sealed class GameNoMovesWindow : BaseWindow;
