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
