/*
 * Ranks players of one grade in groups by the points of their first wins. Listing is also where a
 * player joins: it shows an unclaimed past season first, then an announcement until the opening,
 * and after that makes the entry. CountWin scores only for an entry that exists. Result and Claim
 * rank the group through Standings, and GradeOf works out the next grade from the last season
 * played.
 */
namespace Cubby.Server;

/// <summary>The medal match: groups in six grades, points for wins by their attempt, and a step up or down at a season's end.</summary>
sealed class League(Calendar calendar, MatchEntries entries, Standings standings, RuleBook rules)
    : ITimedEvent,
        IPrizeMatch,
        ILevelListener
{
    const int Announced = 1;
    const int Running = 2;
    const int Ended = 3;
    const int TopGrade = 6;

    /// <summary>
    /// Names the runs in the calendar and the rows in match_entries, so a new value would cut
    /// players off from their stored entries.
    /// </summary>
    public string Type => "league";

    MatchRules Rules => standings.League;

    public JsonObject? Listing(Call call)
    {
        if (entries.Unclaimed(call, Type) is var (last, played))
            return Record(call, last, played, Ended);
        if (calendar.Running(Type, call) is not { } run)
            return null;
        if (call.Db.Now >= OpeningOf(run))
            return Record(call, run, Join(call, run), Running);

        // Until the opening there is no entry, so the grade is worked out afresh, and "end_time"
        // is when the announcement ends, not the season.
        var record = run.Record(Announced);
        (record["grade"], record["end_time"]) = (GradeOf(call), OpeningOf(run).ToUnixTimeMilliseconds());
        return record;
    }

    public void OnLevelEnd(Call call, LevelResult result)
    {
        if (result.IsFirstWin)
            CountWin(call, result.Attempts);
    }

    /// <summary>Scores a win for a caller who has joined the running season.</summary>
    public void CountWin(Call call, int attempts)
    {
        if (calendar.Running(Type, call.Db.Now) is not { } run || MatchEntries.Find(call, run) is not { } entry)
            return;
        // Attempts pick a place in the list, held to its ends: of three scores, 1 attempt takes
        // the first and 5 take the third.
        if (rules.Group(call, "medal_match")?["medalMatch"]?["score"] is JsonArray { Count: > 0 } score)
            MatchEntries.Score(call, entry, (int?)score[Math.Clamp(attempts, 1, score.Count) - 1] ?? 0);
    }

    public JsonArray Claim(Call call) =>
        entries.Claim(
            call,
            Type,
            (run, entry) =>
                Rules.PrizeOf(Standings.RankOf(standings.Of(call, run, entry, Rules), call.UserId), entry.Points)
        );

    [Command("match_get_result_league")]
    JsonObject Result(Call call)
    {
        var (run, entry) = entries.Named(call, Type);
        var rows = standings.Of(call, run, entry, Rules);
        var own = Standings.RankOf(rows, call.UserId);
        var reply = new JsonObject
        {
            ["ranking"] = own,
            ["result_flag"] = ZoneOf(own, rows.Count, entry.Grade),
            ["prize_list"] = PrizeOf(own, entry.Points),
            ["up_list"] = new JsonArray(),
            ["hold_list"] = new JsonArray(),
            ["down_list"] = new JsonArray(),
        };
        // The zone's name picks the list, so the three keys above must match what ZoneOf gives.
        foreach (var (index, row) in rows.Index())
            reply[ZoneOf(index + 1, rows.Count, entry.Grade) + "_list"]
                ?.AsArray()
                .Add(
                    new JsonObject
                    {
                        ["point"] = row.Points,
                        ["prize_list"] = PrizeOf(index + 1, row.Points),
                        ["user_info"] = row.UserInfo,
                    }
                );
        return reply;
    }

    static DateTimeOffset OpeningOf(EventRun run) => run.Start.AddHours((double?)run.Fields["announced_hours"] ?? 0);

    /// <summary>
    /// Looking first spares GradeOf, which would otherwise rank the last season's group at each
    /// listing.
    /// </summary>
    MatchEntry Join(Call call, EventRun run) =>
        MatchEntries.Find(call, run) ?? MatchEntries.Join(call, run, Rules.GroupSize, GradeOf(call));

    // In a group too small for both zones, nobody goes down.
    string ZoneOf(int rank, int rows, int grade) =>
        rank <= Rules.Up && grade < TopGrade ? "up"
        : rank > Math.Max(rows - Rules.Down, Rules.Up + Rules.Down) && grade > 1 ? "down"
        : "hold";

    /// <summary>
    /// With 30 rows, Up 10 and Down 5, grade 3 becomes 4 for ranks 1 to 10 and 2 for ranks 26 to
    /// 30. ZoneOf holds back steps above the top grade or below 1. Who has never scored in a
    /// finished season starts at 1.
    /// </summary>
    int GradeOf(Call call)
    {
        if (entries.LastPlayed(call, Type) is not var (run, entry))
            return 1;
        var rows = standings.Of(call, run, entry, Rules);
        return ZoneOf(Standings.RankOf(rows, call.UserId), rows.Count, entry.Grade) switch
        {
            "up" => entry.Grade + 1,
            "down" => entry.Grade - 1,
            _ => entry.Grade,
        };
    }

    // This match's lists call a duration "time".
    JsonArray PrizeOf(int rank, int points)
    {
        var prizes = Rules.PrizeOf(rank, points);
        // Rules.PrizeOf gives a deep clone, so adding to it leaves the shared rules unchanged.
        foreach (var prize in prizes.OfType<JsonObject>())
            prize["time"] = (int?)prize["seconds"] ?? 0;
        return prizes;
    }

    JsonObject Record(Call call, EventRun run, MatchEntry entry, int status)
    {
        var record = run.Record(status);
        (record["grade"], record["group_id"], record["point"]) = (entry.Grade, entry.GroupId, entry.Points);
        record["ranking"] = Standings.RankOf(standings.Of(call, run, entry, Rules), call.UserId);
        return record;
    }
}
