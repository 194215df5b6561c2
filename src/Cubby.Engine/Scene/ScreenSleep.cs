namespace Cubby.Engine;

/// <summary>Whether the device may dim and lock its screen while the game runs. The host follows it.</summary>
public sealed class ScreenSleep
{
    /// <summary>The device's own time-out applies until the game says otherwise.</summary>
    public bool NeverSleeps { get; set; }
}
