namespace Cubby.Server;

/// <summary>A week of daily challenges. The game picks the day's target by the player's own calendar.</summary>
sealed class DailyChallenge(Calendar calendar) : ITimedEvent, IReportedEvent
{
    public string Type => "daily_challenge";

    public JsonObject? Listing(Call call) => calendar.Running(Type, call)?.Record();

    /// <summary>A report names no day, but the calendar gives no two days of a week the same target.</summary>
    public void OnResult(Call call, EventRun run)
    {
        var result = call.Args.Object("result");
        var (kind, target) = (result.Int("prop_id"), result.Int("prop_target"));
        var days = run.Fields["prop_list"] as JsonArray ?? [];
        if (!days.Any(day => (int?)day?["id"] == kind && (int?)day["target"] == target))
            throw Args.Wrong("result");
        EventClaims.Take(call, run, $"{kind}x{target}");
    }
}
