namespace Cubby.Events;

/// <summary>Awards the medal of a won level. Its parameter is the number of tries.</summary>
// TODO(events): the window.
sealed class MedalMatchWinGameWindow : BaseWindow;
