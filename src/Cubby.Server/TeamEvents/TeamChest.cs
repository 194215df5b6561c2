namespace Cubby.Server;

/// <summary>The team chest: once a team's stars reach the target, each member may open it once.</summary>
sealed class TeamChest(Calendar calendar) : ITimedEvent
{
    public const string Key = "team_chest";

    const int Collecting = 1;
    const int Earned = 4;

    public JsonObject? Listing(Call call)
    {
        if (
            !calendar.Admits(Key, call)
            || calendar.Latest(Key, call.Db.Now) is not { } run
            || EventClaims.Has(call, run)
        )
            return null;
        var team = Teams.Of(call.Db, call.UserId);
        var total = team is null ? 0 : Total(call, run, team);
        var isEarned = total >= Target(run);

        // An earned chest waits until the next one starts, for those who helped to fill it.
        if (run.IsOver(call.Db.Now) && !(isEarned && team is not null && TeamStars.HasContributed(call, run, team)))
            return null;
        var record = run.Record(isEarned ? Earned : Collecting);
        (record["star_total"], record["reward"]) = (total, false);
        return record;
    }

    static int Target(EventRun run) => (int?)run.Fields["prop_target"] ?? int.MaxValue;

    static int Total(Call call, EventRun run, Team team) =>
        TeamStars.Shares(call.Db, run, team.Id).Sum(share => share.Stars);

    [Command("event_team_chest_detail")]
    JsonObject Detail(Call call) =>
        new() { ["user_list"] = new JsonArray([.. TeamStars.MemberRanking(call.Db, RunOf(call), call.OwnTeam())]) };

    /// <summary>Opens the chest; opening it again, as after a lost answer, is answered with the same yes.</summary>
    [Command("event_team_chest_open")]
    JsonObject Open(Call call)
    {
        var (run, team) = (RunOf(call), call.OwnTeam());
        var mayOpen = run.IsOver(call.Db.Now) ? TeamStars.HasContributed(call, run, team) : calendar.Admits(Key, call);
        if (!mayOpen || Total(call, run, team) < Target(run))
            throw new Refusal(Code.Forbidden, "That chest has not been earned.");
        EventClaims.Pay(call, run, () => []);
        return new() { ["sn"] = run.Sn };
    }

    EventRun RunOf(Call call) => calendar.Get(Key, call.Args.Text("sn"), call.Db.Now);
}
