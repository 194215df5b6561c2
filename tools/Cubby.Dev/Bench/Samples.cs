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
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public double Percentile(double percent) =>
        milliseconds.Order().ElementAt((int)((milliseconds.Count - 1) * percent / 100));
}
