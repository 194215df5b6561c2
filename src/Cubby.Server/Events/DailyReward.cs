namespace Cubby.Server;

/// <summary>A prize for each day on which the player comes back. A streak's prizes grow for a week, and a missed day starts it again.</summary>
sealed class DailyReward(Calendar calendar, DataFiles files) : ITimedEvent
{
    const string Type = "daily_reward";

    readonly JsonArray prizes = files.ReadJson("server/daily_reward.json").AsArray();

    public JsonObject? Listing(Call call)
    {
        if (Offer(call) is not { } today)
            return null;
        var earlierDays = DayClaimed(call, calendar.Before(today)) % prizes.Count;
        var record = today.Record();
        record["sn2"] = today.Sn;
        record["consecutive_days"] = earlierDays + 1;
        record["prize_list"] = PrizeList(earlierDays);
        record["prizes_received"] = new JsonArray([.. Enumerable.Range(0, earlierDays).Select(PrizeList)]);
        return record;
    }

    /// <summary>The game keeps an offer until it is drawn, so one of an earlier day counts as today's. A repeat changes nothing.</summary>
    [Command("event_open")]
    void Open(Call call)
    {
        if (call.Args.Text("type") != Type)
            throw Args.Wrong("type");
        calendar.Get(Type, call.Args.Text("sn"), call.Db.Now);
        if (Offer(call) is not { } today)
            return;
        var day = DayClaimed(call, calendar.Before(today)) % prizes.Count + 1;
        EventClaims.Take(call, today, prize: $"{day}");
    }

    /// <summary>Which day of its streak a run was for the caller; 0 when its prize was not taken.</summary>
    static int DayClaimed(Call call, EventRun? run) =>
        call.Db.First<int>(
            "SELECT CAST(prize AS INTEGER) FROM event_claims WHERE user_id = @UserId AND type = @Type AND sn = @Sn",
            new
            {
                call.UserId,
                Type,
                run?.Sn,
            }
        );

    // The day of signing up is no coming back.
    EventRun? Offer(Call call) =>
        calendar.Running(Type, call) is { } today
        && call.User().CreatedAt < today.Start.ToUnixTimeSeconds()
        && DayClaimed(call, today) == 0
            ? today
            : null;

    JsonArray PrizeList(int day) => new(prizes[day]?.DeepClone());
}
