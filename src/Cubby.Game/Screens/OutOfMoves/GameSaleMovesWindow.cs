namespace Cubby.Screens;

/// <summary>Sells moves and boosters when the moves are spent.</summary>
// TODO(screens): the window.
sealed class GameSaleMovesWindow : BaseWindow;
