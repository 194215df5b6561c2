using System.Collections.Concurrent;
using System.Globalization;

namespace Cubby.Server;

/// <summary>When the timed events run. It is worked out from calendar.json and the clock, so it never runs out.</summary>
sealed class Calendar(DataFiles files, RuleBook rules) : IService
{
    const string FileName = "server/calendar.json";
    const string LevelsGroup = "Activity_Level";

    readonly ConcurrentDictionary<string, EventSchedule> rows = new(Read(files));

    /// <summary>The last run to have started, over or not. Null for an event that the calendar lacks.</summary>
    public EventRun? Latest(string type, DateTimeOffset now) => rows.GetValueOrDefault(type)?.RunAt(type, now);

    public EventRun? Running(string type, DateTimeOffset now) =>
        Latest(type, now) is { } run && !run.IsOver(now) ? run : null;

    /// <summary>The run that is on, if the caller has come far enough for it.</summary>
    public EventRun? Running(string type, Call call) => Admits(type, call) ? Running(type, call.Db.Now) : null;

    public EventRun? Before(EventRun run) => Latest(run.Type, run.Start.AddTicks(-1));

    /// <summary>The run that a serial names. One that is unknown, or still to come, refuses the request.</summary>
    public EventRun Get(string type, string sn, DateTimeOffset now)
    {
        var isDay = DateOnly.TryParseExact(sn, EventRun.SnFormat, CultureInfo.InvariantCulture, default, out var day);
        var run = isDay ? Latest(type, day.ToDateTime(TimeOnly.MaxValue, DateTimeKind.Utc)) : null;
        return run?.Sn == sn && run.Start <= now ? run : throw new Refusal(Code.NotFound, "No such event.");
    }

    /// <summary>Whether the caller has reached the event's level.</summary>
    public bool Admits(string type, Call call) => Admits(type, call, call.User().Level);

    /// <summary>Whether a level is at or past the event's level, as a won level must be to count for it.</summary>
    public bool Admits(string type, Call call, int level) =>
        rows.GetValueOrDefault(type) is { } row
        && (row.From is null || level >= ((int?)rules.Group(call, LevelsGroup)?["activity"]?[row.From] ?? 0));

    /// <summary>The run that is on, if the level that was played is far enough for it.</summary>
    public EventRun? RunningAt(string type, Call call, int level) =>
        Admits(type, call, level) ? Running(type, call.Db.Now) : null;

    /// <summary>Ends an event's run early, until the server restarts.</summary>
    public void Close(string type, DateTimeOffset end) => rows[type] = Row(type) with { CutAt = end };

    /// <summary>Starts an event's runs anew from a time, until the server restarts.</summary>
    public void Restart(string type, DateTimeOffset start) =>
        rows[type] = Row(type) with { Starts = start, CutAt = null };

    EventSchedule Row(string type) =>
        rows.GetValueOrDefault(type) ?? throw new Refusal(Code.NotFound, "No such event.");

    static Dictionary<string, EventSchedule> Read(DataFiles files)
    {
        var rows = files.Read<Dictionary<string, EventSchedule>>(FileName);
        if (rows.Keys.FirstOrDefault(type => !rows[type].IsSound) is { } unsound)
            throw new InvalidDataException($"{FileName}: each run of {unsound} must end before the next one starts.");
        return rows;
    }
}
