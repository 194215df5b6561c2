namespace Cubby.Server;

/// <summary>Which prizes of which runs a user has taken. An event with several prizes gives each a name.</summary>
static class EventClaims
{
    public static bool Has(Call call, EventRun run, string prize = "") =>
        call.Db.First<bool>(
            "SELECT 1 FROM event_claims WHERE user_id = @UserId AND type = @Type AND sn = @Sn AND prize = @prize",
            Row(call, run, prize)
        );

    /// <summary>Notes a claim, and refuses the request when it is not the first.</summary>
    public static void Take(Call call, EventRun run, string prize = "")
    {
        if (Has(call, run, prize))
            throw new Refusal(Code.Conflict, "That prize has been claimed.");
        call.Db.Execute(
            "INSERT INTO event_claims (user_id, type, sn, prize, claimed_at) VALUES (@UserId, @Type, @Sn, @prize, @Seconds)",
            Row(call, run, prize)
        );
    }

    /// <summary>
    /// Pays a prize once. A claim that has been paid is answered with the same prize again, so that one whose answer was
    /// lost with the link can be made again: the game grants only the first answer that reaches it.
    /// </summary>
    public static JsonArray Pay(Call call, EventRun run, Func<JsonArray> prize, string name = "")
    {
        var paid = call.Db.First<string>(
            "SELECT COALESCE(reply, '[]') FROM event_claims WHERE user_id = @UserId AND type = @Type AND sn = @Sn AND prize = @prize",
            Row(call, run, name)
        );
        if (paid is not null)
            return JsonNode.Parse(paid)?.AsArray() ?? [];
        var granted = prize();
        Take(call, run, name);
        call.Db.Execute(
            "UPDATE event_claims SET reply = @reply WHERE user_id = @UserId AND type = @Type AND sn = @Sn AND prize = @prize",
            new
            {
                call.UserId,
                run.Type,
                run.Sn,
                prize = name,
                reply = granted.ToJsonString(),
            }
        );
        return granted;
    }

    static object Row(Call call, EventRun run, string prize) =>
        new
        {
            call.UserId,
            run.Type,
            run.Sn,
            prize,
            call.Db.Seconds,
        };
}
