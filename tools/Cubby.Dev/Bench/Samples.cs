/*
 * Gathers durations, timed here or by the caller, and sorts them when a percentile is asked for.
 */
using System.Diagnostics;

namespace Cubby.Dev;

/// <summary>Timings in milliseconds.</summary>
sealed class Samples
{
    readonly List<double> milliseconds = new(capacity: 4096);

    public double Median => Percentile(50);

    public void Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        Add(Stopwatch.GetElapsedTime(start));
    }

    /// <summary>Any thread may call this.</summary>
    public void Add(TimeSpan time)
    {
        lock (milliseconds)
            milliseconds.Add(time.TotalMilliseconds);
    }

    /// <summary>
    /// Rounds the rank down: of 5 samples, 99 gives index 3, the second slowest, and 100 the
    /// slowest. Throws when empty.
    /// </summary>
    public double Percentile(double percent) =>
        milliseconds.Order().ElementAt((int)((milliseconds.Count - 1) * percent / 100));
}
