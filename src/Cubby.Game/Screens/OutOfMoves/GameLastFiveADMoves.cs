namespace Cubby.Screens;

/// <summary>Offers moves for an ad shortly before they run out.</summary>
// TODO(screens): the window.
sealed class GameLastFiveADMoves : BaseWindow;
