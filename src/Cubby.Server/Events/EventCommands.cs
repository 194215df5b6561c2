namespace Cubby.Server;

/// <summary>A service that has an item in the event list.</summary>
interface ITimedEvent : IService
{
    /// <summary>The caller's record of the event, or null when it is not to be listed.</summary>
    JsonObject? Listing(Call call);
}

/// <summary>An event that the game runs by itself, and reports on.</summary>
interface IReportedEvent : IService
{
    string Type { get; }

    /// <summary>Whether the run still takes the player's reports: while it is on, unless the event gives more time.</summary>
    bool IsOpen(Call call, EventRun run) => !run.IsOver(call.Db.Now);

    /// <summary>The player has taken a prize.</summary>
    void OnResult(Call call, EventRun run);

    /// <summary>The player has finished one of the event's own levels.</summary>
    void OnLog(Call call, EventRun run) => throw new Refusal(Code.NotFound, "That event has no levels.");
}

/// <summary>The commands that the timed events share.</summary>
sealed class EventCommands(Calendar calendar, IEnumerable<ITimedEvent> events, IEnumerable<IReportedEvent> reported)
    : IService
{
    [Command("profile_events")]
    JsonObject List(Call call) =>
        new() { ["event_list"] = new JsonArray([.. events.Select(each => each.Listing(call)).OfType<JsonObject>()]) };

    [Command("event_submit_result")]
    void SubmitResult(Call call)
    {
        var (subject, run) = Subject(call);
        subject.OnResult(call, run);
    }

    [Command("event_submit_log")]
    void SubmitLog(Call call)
    {
        var (subject, run) = Subject(call);
        subject.OnLog(call, run);
    }

    (IReportedEvent, EventRun) Subject(Call call)
    {
        // The hunt's is the one report that names no type.
        var type = call.Args.Text("type", fallback: TreasureHunt.Key);
        var subject = reported.FirstOrDefault(each => each.Type == type) ?? throw Args.Wrong("type");
        var run = calendar.Get(type, call.Args.Text("sn"), call.Db.Now);
        // What the game reports of a run that is over, or that it could not yet take part in, is not its own.
        if (!subject.IsOpen(call, run))
            throw new Refusal(Code.Forbidden, "That event is over.");
        if (!calendar.Admits(type, call))
            throw new Refusal(Code.Forbidden, "That event is for later levels.");
        return (subject, run);
    }
}
