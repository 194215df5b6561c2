namespace Cubby.Server;

/// <summary>A user's part in one run of a match.</summary>
sealed record MatchEntry
{
    public long UserId { get; init; }
    public string Type { get; init; } = "";
    public string Sn { get; init; } = "";
    public int Grade { get; init; }
    public int GroupId { get; init; }
    public int Points { get; init; }
    public long JoinedAt { get; init; }
}

/// <summary>The table of entries, which all the matches share.</summary>
sealed class MatchEntries(Calendar calendar) : IService
{
    public static MatchEntry? Find(Call call, EventRun run) =>
        call.Db.First<MatchEntry>(
            "SELECT * FROM match_entries WHERE user_id = @UserId AND type = @Type AND sn = @Sn",
            new
            {
                call.UserId,
                run.Type,
                run.Sn,
            }
        );

    /// <summary>The caller's entry, made if need be in the first group of the grade that has room.</summary>
    public static MatchEntry Join(Call call, EventRun run, int groupSize, int grade = 1) =>
        Find(call, run)
        ?? call.Db.One<MatchEntry>(
            """
            INSERT INTO match_entries (user_id, type, sn, grade, group_id, joined_at, scored_at)
            SELECT @UserId, @Type, @Sn, @grade, COUNT(*) / @groupSize + 1, @Seconds, @Seconds
            FROM match_entries WHERE type = @Type AND sn = @Sn AND grade = @grade
            RETURNING *
            """,
            new
            {
                call.UserId,
                run.Type,
                run.Sn,
                grade,
                groupSize,
                call.Db.Seconds,
            }
        );

    public static void Score(Call call, MatchEntry entry, int points) =>
        call.Db.Execute(
            "UPDATE match_entries SET points = points + @points, scored_at = @Seconds WHERE user_id = @UserId AND type = @Type AND sn = @Sn",
            new
            {
                entry.UserId,
                entry.Type,
                entry.Sn,
                points,
                call.Db.Seconds,
            }
        );

    /// <summary>The entries of a group, best first. Of equal points, those that were reached first count more.</summary>
    public static List<MatchEntry> GroupOf(Call call, MatchEntry entry) =>
        call.Db.All<MatchEntry>(
            """
            SELECT * FROM match_entries WHERE type = @Type AND sn = @Sn AND grade = @Grade AND group_id = @GroupId
            ORDER BY points DESC, scored_at, user_id
            """,
            entry
        );

    /// <summary>The last run that is over and in which the caller scored. One that they sat out leaves no trace.</summary>
    public (EventRun Run, MatchEntry Entry)? LastPlayed(Call call, string type)
    {
        var entries = call.Db.All<MatchEntry>(
            "SELECT * FROM match_entries WHERE user_id = @UserId AND type = @type AND points > 0 ORDER BY sn DESC LIMIT 2",
            new { call.UserId, type }
        );
        foreach (var entry in entries)
            if (
                calendar.Latest(type, DateTimeOffset.FromUnixTimeSeconds(entry.JoinedAt)) is { } run
                && run.Sn == entry.Sn
                && run.IsOver(call.Db.Now)
            )
                return (run, entry);
        return null;
    }

    /// <summary>A run whose result the caller has yet to take. They join no other until they have.</summary>
    public (EventRun Run, MatchEntry Entry)? Unclaimed(Call call, string type) =>
        LastPlayed(call, type) is { } last && !EventClaims.Has(call, last.Run) ? last : null;

    /// <summary>The run that the request's "sn" names, and the caller's entry in it.</summary>
    public (EventRun Run, MatchEntry Entry) Named(Call call, string type)
    {
        var run = calendar.Get(type, call.Args.Text("sn"), call.Db.Now);
        return (run, Find(call, run) ?? throw new Refusal(Code.NotFound, "You have no part in that match."));
    }

    /// <summary>Pays the caller's result of the named run, which must be over; a second claim gets the same answer.</summary>
    public JsonArray Claim(Call call, string type, Func<EventRun, MatchEntry, JsonArray> prize)
    {
        var (run, entry) = Named(call, type);
        if (!run.IsOver(call.Db.Now))
            throw new Refusal(Code.Forbidden, "That match is not over.");
        return EventClaims.Pay(call, run, () => prize(run, entry));
    }
}
