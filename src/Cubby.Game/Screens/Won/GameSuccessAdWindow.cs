namespace Cubby.Screens;

/// <summary>Celebrates a won level, beside an ad.</summary>
// TODO(screens): the window.
sealed class GameSuccessAdWindow : BaseWindow;
