namespace Cubby.Engine;

/// <summary>The running stage's three times: the game's, the real one since the start, and the calendar's.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;
    public const float MaxTimeScale = 50;

    public static long Frame => Stage.Current.Frame;

    /// <summary>Game seconds since the start; one value for a whole frame.</summary>
    public static double Time => Stage.Current.GameTime;

    /// <summary>Game seconds in this frame.</summary>
    public static float Delta => Stage.Current.Delta;

    /// <summary>Seconds since the start, whatever the time scale, and also while paused.</summary>
    public static double RealTime => Stage.Current.RealTime;

    public static float TimeScale
    {
        get => Stage.Current.TimeScale;
        set => Stage.Current.TimeScale = Math.Clamp(value, 0, MaxTimeScale);
    }

    /// <summary>The device's date and time, with its offset from UTC.</summary>
    public static DateTimeOffset Now => Stage.Current.Options.Time.GetLocalNow();
}
