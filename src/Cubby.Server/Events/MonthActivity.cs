namespace Cubby.Server;

/// <summary>The month of side levels. It is listed until its three chests have been opened.</summary>
sealed class MonthActivity(Calendar calendar) : ITimedEvent, IReportedEvent
{
    const int Days = 30;
    const int Chests = 3;
    const int GraceDays = 2;

    public string Type => "month_activity";

    public JsonObject? Listing(Call call) =>
        calendar.Admits(Type, call)
        && calendar.Latest(Type, call.Db.Now) is { } run
        && IsOpen(call, run)
        && !IsFinished(call, run)
            ? run.Record()
            : null;

    /// <summary>The keys are not checked, since a day can be won offline.</summary>
    public void OnResult(Call call, EventRun run) =>
        EventClaims.Take(call, run, Prize(call.Args.Object("result").Int("id", 1, Chests)));

    public void OnLog(Call call, EventRun run)
    {
        var result = call.Args.Object("result");
        call.Db.Execute(
            """
            INSERT INTO month_days AS old (user_id, sn, day, wins, losses) VALUES (@UserId, @Sn, @day, @won, 1 - @won)
            ON CONFLICT (user_id, sn, day) DO UPDATE SET wins = old.wins + @won, losses = old.losses + 1 - @won
            """,
            new
            {
                call.UserId,
                run.Sn,
                day = result.Int("level", 1, Days),
                won = result.Bool("pass") ? 1 : 0,
            }
        );
    }

    /// <summary>Those who took part get some days more in which to open their chests.</summary>
    public bool IsOpen(Call call, EventRun run) =>
        !run.IsOver(call.Db.Now)
        || (
            !run.IsOver(call.Db.Now.AddDays(-GraceDays))
            && call.Db.First<bool>(
                "SELECT 1 FROM month_days WHERE user_id = @UserId AND sn = @Sn",
                new { call.UserId, run.Sn }
            )
        );

    static bool IsFinished(Call call, EventRun run) =>
        Enumerable.Range(1, Chests).All(chest => EventClaims.Has(call, run, Prize(chest)));

    static string Prize(int chest) => $"chest{chest}";
}
