namespace Cubby.Headless;

/// <summary>The whole game without a window, driven as a player would drive it.</summary>
sealed partial class TestGame;
