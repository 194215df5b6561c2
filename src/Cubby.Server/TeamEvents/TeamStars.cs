namespace Cubby.Server;

/// <summary>The stars that one user has brought one team.</summary>
sealed record StarShare
{
    public long TeamId { get; init; }
    public long UserId { get; init; }
    public int Stars { get; init; }
}

/// <summary>Counts the stars of first wins towards the team events that are on.</summary>
sealed class TeamStars(Calendar calendar) : ILevelListener
{
    const int ComputerPaces = 5;

    public void OnLevelEnd(Call call, LevelResult result)
    {
        if (!result.IsFirstWin || result.Stars == 0 || Teams.Of(call.Db, call.UserId) is not { } team)
            return;
        // The player's level is already past the won one; the won level itself must have reached the event.
        foreach (var type in (string[])[TeamStarMatch.Key, TeamChest.Key])
            if (calendar.RunningAt(type, call, result.Level) is { } run)
                Add(call, run, team, result.Stars);
    }

    /// <summary>The shares in a run, of one team or of all.</summary>
    public static List<StarShare> Shares(Transaction db, EventRun run, long? teamId = null)
    {
        var values = new
        {
            run.Type,
            run.Sn,
            teamId,
        };
        var ofTeam = teamId is null ? "" : "AND team_id = @teamId";
        var won = db.All<StarShare>($"SELECT * FROM team_stars WHERE type = @Type AND sn = @Sn {ofTeam}", values);
        var computers = db.All<StarShare>($"SELECT * FROM team_members WHERE is_computer {ofTeam}", values);
        return [.. won, .. computers.Select(share => share with { Stars = ComputerStars(share.UserId, run, db.Now) })];
    }

    public static bool HasContributed(Call call, EventRun run, Team team) =>
        Shares(call.Db, run, team.Id).Any(share => share.UserId == call.UserId);

    /// <summary>A team's present members as a ranking's entries, those with the most stars first.</summary>
    public static List<JsonObject> MemberRanking(Transaction db, EventRun run, Team team)
    {
        var stars = Shares(db, run, team.Id).ToDictionary(share => share.UserId, share => share.Stars);
        var members = Teams.Members(db, team.Id).OrderByDescending(member => stars.GetValueOrDefault(member.UserId));
        return [.. members.Select(Entry)];

        JsonObject Entry(TeamMember member, int index) =>
            new()
            {
                ["user_info"] = new JsonObject { ["name"] = member.Name },
                ["user_id"] = member.UserId,
                ["ranking"] = index + 1,
                ["star"] = stars.GetValueOrDefault(member.UserId),
                ["team_info"] = team.Entry(),
            };
    }

    // A few stars a day, at a pace that differs from player to player and from run to run.
    static int ComputerStars(long userId, EventRun run, DateTimeOffset now)
    {
        var starsADay = 1 + (userId + run.Number) % ComputerPaces;
        return (int)(starsADay * ((run.IsOver(now) ? run.End : now) - run.Start).TotalDays);
    }

    static void Add(Call call, EventRun run, Team team, int stars) =>
        call.Db.Execute(
            """
            INSERT INTO team_stars AS old VALUES (@Type, @Sn, @Id, @UserId, @stars)
            ON CONFLICT (type, sn, team_id, user_id) DO UPDATE SET stars = old.stars + excluded.stars
            """,
            new
            {
                run.Type,
                run.Sn,
                team.Id,
                call.UserId,
                stars,
            }
        );
}
