namespace Cubby.Server;

/// <summary>The match of those who have won every main level: a cup for each stage. The first stage won joins a group.</summary>
sealed class MasterMatch(
    Calendar calendar,
    MatchEntries entries,
    Standings standings,
    League league,
    TicketMatch tickets,
    Progress progress
) : ITimedEvent, IPrizeMatch, IBindListener
{
    const int LastMainLevel = 1200;
    const int Offered = 1;
    const int Joined = 2;
    const int Finished = 3;
    const int Received = 4;

    public string Type => "master";

    MatchRules Rules => standings.Master;

    public JsonObject? Listing(Call call)
    {
        if (call.User().Level <= LastMainLevel)
            return null;
        if (entries.Unclaimed(call, Type) is var (last, played))
            return Record(call, last, played);
        return calendar.Running(Type, call.Db.Now) is { } run ? Record(call, run, MatchEntries.Find(call, run)) : null;
    }

    public JsonArray Claim(Call call) =>
        entries.Claim(call, Type, (run, entry) => Rules.PrizeOf(RankOf(call, run, entry), entry.Points));

    /// <summary>The cups of the last master match that a user has played, which rankings show beside their name.</summary>
    public static int CupsOf(Transaction db, long userId) =>
        db.First<int>(
            "SELECT points FROM match_entries WHERE user_id = @userId AND type = 'master' ORDER BY joined_at DESC LIMIT 1",
            new { userId }
        );

    [Command("match_master_check")]
    static void Check(Call call)
    {
        if (call.User().Level <= LastMainLevel)
            throw new Refusal(Code.Forbidden, "The master match comes after the last level.");
    }

    /// <summary>
    /// Stages count in their order and once, however often they are sent, and no faster than a person plays them: the
    /// others are kept until they can be believed. Those of a match that is over come too late.
    /// </summary>
    [Command("match_master_submit")]
    void Submit(Call call)
    {
        Check(call);
        var stages = call.Args.Object("levels");
        if (RunOf(call) is not { } run)
            return;
        progress.Keep(call, TrackOf(run), stages.Tree, NextStage(call, run), keepsDamaged: true);
        progress.Run(call, each => TakeNext(each, run));
    }

    /// <summary>Stages that were kept while the player was away are believed as far as the time allows.</summary>
    public void OnBind(Call call, User user, JsonObject reply)
    {
        if (user.Level > LastMainLevel && RunOf(call) is { } run)
            progress.Run(call, each => TakeNext(each, run));
    }

    EventRun? RunOf(Call call) =>
        entries.Unclaimed(call, Type) is null && calendar.Running(Type, call.Db.Now) is { } run ? run : null;

    static string TrackOf(EventRun run) => $"{run.Type} {run.Sn}";

    static int NextStage(Call call, EventRun run) => (MatchEntries.Find(call, run)?.Points ?? 0) + 1;

    bool TakeNext(Call call, EventRun run)
    {
        if (run.IsOver(call.Db.Now) || progress.Allowance(call) == 0)
            return false;
        if (Progress.Take(call, TrackOf(run), NextStage(call, run)) is not { } stage)
            return false;
        progress.Spend(call, 1);
        MatchEntries.Score(call, MatchEntries.Join(call, run, Rules.GroupSize), 1);
        league.CountWin(call, Math.Max(1, stage.Attempts));
        tickets.CountWin(call, call.User().Level);
        return true;
    }

    [Command("match_get_result_master")]
    JsonObject Result(Call call)
    {
        var (run, entry) = entries.Named(call, Type);
        var rows = standings.Of(call, run, entry, Rules);
        return new()
        {
            ["match_info"] = new JsonObject { ["status"] = StatusOf(call, run, entry) },
            ["ranking"] = Standings.RankOf(rows, call.UserId),
            ["top_list"] = new JsonArray([.. rows.Select(Row)]),
        };

        JsonObject Row(Standing row, int index) =>
            new()
            {
                ["ranking"] = index + 1,
                ["cups"] = $"{row.Points}",
                ["user_info"] = row.UserInfo,
                ["team_info"] = Teams.Of(call.Db, row.UserId)?.Entry(),
                ["prize_list"] = Rules.PrizeOf(index + 1, row.Points),
            };
    }

    static int StatusOf(Call call, EventRun run, MatchEntry? entry) =>
        entry is null ? Offered
        : !run.IsOver(call.Db.Now) ? Joined
        : EventClaims.Has(call, run) ? Received
        : Finished;

    int RankOf(Call call, EventRun run, MatchEntry entry) =>
        Standings.RankOf(standings.Of(call, run, entry, Rules), call.UserId);

    JsonObject Record(Call call, EventRun run, MatchEntry? entry)
    {
        var record = run.Record(StatusOf(call, run, entry));
        (record["master_level"], record["ranking"]) = entry is null
            ? (1, 0)
            : (entry.Points + 1, RankOf(call, run, entry));
        return record;
    }
}
