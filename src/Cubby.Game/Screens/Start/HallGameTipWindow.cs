namespace Cubby.Screens;

/// <summary>Shows a level's goals, and lets the player choose boosters and start it.</summary>
// TODO(screens): the window.
sealed class HallGameTipWindow : BaseWindow;
