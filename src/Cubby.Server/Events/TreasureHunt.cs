namespace Cubby.Server;

/// <summary>The treasure hunt. The game counts the map pieces; a hunt is listed until its chest has been opened.</summary>
sealed class TreasureHunt(Calendar calendar) : ITimedEvent, IReportedEvent
{
    public const string Key = "treasure_hunt";

    public string Type => Key;

    public JsonObject? Listing(Call call) =>
        calendar.Running(Key, call) is { } run && !EventClaims.Has(call, run) ? run.Record() : null;

    public void OnResult(Call call, EventRun run) => EventClaims.Take(call, run);
}
