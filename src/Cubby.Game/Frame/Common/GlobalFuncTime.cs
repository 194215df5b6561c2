using System.Globalization;

namespace Cubby.Frame;

/// <summary>The device's time in the forms that records keep, and durations as short texts.</summary>
static class GlobalFuncTime
{
    public enum ShowFormat
    {
        /// <summary>"01:02:03", "02:05" or "05"; with units "01h02m", "02m" or "05".</summary>
        hms,

        /// <summary>"62:03" or "45".</summary>
        ms,

        /// <summary>Every unit that is not zero: "1d2h30m".</summary>
        dh_m,

        /// <summary>The largest unit alone, with minutes rounded up: "1d", "2h", "5m" or "45s".</summary>
        d_h_m,
    }

    /// <summary>Milliseconds since 1970 in UTC.</summary>
    public static double CurrentTimeMillis() => (Clock.Now - DateTimeOffset.UnixEpoch).TotalMilliseconds;

    /// <summary>Seconds since 1970 in UTC.</summary>
    public static double CurrentTimeSec() => (Clock.Now - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>The day number of daily resets. Only the whole hours of the device's offset count.</summary>
    public static int CurrentLocalDays() =>
        (int)(((long)CurrentTimeSec() + Clock.Now.Offset.Hours * TimeSpan.SecondsPerHour) / TimeSpan.SecondsPerDay);

    /// <summary>Whole seconds since 1970 on the local wall clock.</summary>
    public static double GetTimeStamp() => Math.Round((Clock.Now.DateTime - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>The local wall-clock time some seconds from now.</summary>
    public static DateTime GetNewLocalDataTime(long seconds) => Clock.Now.DateTime.AddSeconds(seconds);

    /// <summary>A duration with each number padded to a width. One that has run out counts as zero.</summary>
    public static string ParseTime(ShowFormat format, int width, long milliseconds, bool withUnits = false)
    {
        var seconds = Math.Max(0, milliseconds) / TimeSpan.MillisecondsPerSecond;
        var duration = new Duration(seconds, width);
        return format switch
        {
            ShowFormat.hms => withUnits ? duration.HoursAndMinutes() : duration.HourClock(),
            ShowFormat.ms => duration.MinuteClock(),
            ShowFormat.dh_m => string.Concat(duration.Units()),
            _ => duration.RoundedUp().Units().FirstOrDefault(""),
        };
    }

    readonly record struct Duration(long TotalSeconds, int Width)
    {
        long TotalMinutes => TotalSeconds / TimeSpan.SecondsPerMinute;
        long TotalHours => TotalSeconds / TimeSpan.SecondsPerHour;
        long Seconds => TotalSeconds % TimeSpan.SecondsPerMinute;
        long Minutes => TotalMinutes % TimeSpan.MinutesPerHour;

        public string HourClock() =>
            TotalHours > 0 ? $"{Pad(TotalHours)}:{Pad(Minutes)}:{Pad(Seconds)}" : MinuteClock();

        public string MinuteClock() => TotalMinutes > 0 ? $"{Pad(TotalMinutes)}:{Pad(Seconds)}" : Pad(Seconds);

        public string HoursAndMinutes() => TotalMinutes > 0 ? Unit(TotalHours, "h") + Unit(Minutes, "m") : Pad(Seconds);

        public IEnumerable<string> Units()
        {
            var (days, hours) = Math.DivRem(TotalHours, TimeSpan.HoursPerDay);
            string[] units = [Unit(days, "d"), Unit(hours, "h"), Unit(Minutes, "m"), Unit(Seconds, "s")];
            return units.Where(unit => unit != "");
        }

        // Only where minutes are the largest unit; the sixtieth carries into the hour.
        public Duration RoundedUp() =>
            TotalHours == 0 && Minutes > 0 && Seconds > 0
                ? this with
                {
                    TotalSeconds = (Minutes + 1) * TimeSpan.SecondsPerMinute,
                }
                : this;

        string Unit(long amount, string unit) => amount > 0 ? Pad(amount) + unit : "";

        string Pad(long amount) => amount.ToString($"D{Width}", CultureInfo.InvariantCulture);
    }
}
