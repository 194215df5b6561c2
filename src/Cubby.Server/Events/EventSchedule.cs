namespace Cubby.Server;

/// <summary>A row of the calendar: when an event runs, over and over, and for whom.</summary>
/// <param name="Starts">The start of run 0.</param>
/// <param name="From">The key in the segment's "activity" block that gives the first level to take part.</param>
/// <param name="Fields">Sets of fields, which the runs take in turn.</param>
sealed record EventSchedule(
    DateTimeOffset Starts,
    int EveryDays,
    double LastsDays,
    string? From = null,
    JsonObject[]? Fields = null
)
{
    /// <summary>When a GM has ended the run that was on.</summary>
    public DateTimeOffset? CutAt { get; init; }

    public bool IsSound => LastsDays > 0 && LastsDays <= EveryDays;

    /// <summary>The last run to have started by then; null before the first.</summary>
    public EventRun? RunAt(string type, DateTimeOffset time)
    {
        if (time < Starts)
            return null;
        var period = TimeSpan.FromDays(EveryDays);
        var number = (time - Starts).Ticks / period.Ticks;
        var start = Starts.AddTicks(number * period.Ticks);
        var fields = Fields is { Length: > 0 } ? Fields[number % Fields.Length] : [];
        var end = start.AddDays(LastsDays);
        return new(type, number, start, CutAt is { } cut && cut >= start && cut < end ? cut : end, fields);
    }
}
