namespace Cubby.Headless;

/// <summary>A clock that moves only when it is told to, in UTC. The game and its server share it.</summary>
sealed class ManualTime(DateTimeOffset start) : TimeProvider
{
    long calendarTicks = start.UtcTicks;
    long runningTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Volatile.Read(ref calendarTicks), TimeSpan.Zero);

    public override long GetTimestamp() => Volatile.Read(ref runningTicks);

    /// <summary>Lets time pass.</summary>
    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref runningTicks, span.Ticks);
        MoveCalendar(span);
    }

    /// <summary>Changes the date and time, either way, as a player could in the device's settings.</summary>
    public void MoveCalendar(TimeSpan span) => Interlocked.Add(ref calendarTicks, span.Ticks);
}
