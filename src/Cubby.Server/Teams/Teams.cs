namespace Cubby.Server;

/// <summary>Up to fifty users who chat and share lives.</summary>
sealed record Team
{
    public const int MostMembers = 50;
    public const string Free = "free";
    public const string Review = "review";

    public long Id { get; init; }
    public string Name { get; init; } = "";
    public string Badge { get; init; } = "";
    public string Summary { get; init; } = "";
    public string JoinType { get; init; } = Free;
    public int LevelLimit { get; init; }
    public long LeaderId { get; init; }
    public int MemberNumber { get; init; }

    public bool IsFull => MemberNumber >= MostMembers;

    /// <summary>What a list shows of it.</summary>
    public JsonObject Entry() =>
        new()
        {
            ["id"] = Id,
            ["name"] = Name,
            ["badge"] = Badge,
            ["member_number"] = MemberNumber,
        };
}

/// <summary>A user as one of a team.</summary>
sealed record TeamMember
{
    public long UserId { get; init; }
    public string Name { get; init; } = "";
    public int Level { get; init; }

    /// <summary>The lives given in the last seven days.</summary>
    public int Helps { get; init; }

    public bool IsComputer { get; init; }
}

/// <summary>The codes that the game's team views know.</summary>
static class TeamCode
{
    public const int NoTeam = 501009;
    public const int Kicked = 501012;
    public const int Full = 501014;
    public const int Rejected = 501015;
    public const int LevelTooLow = 501016;
    public const int InReview = 601009;
}

/// <summary>The tables of teams and their members.</summary>
static class Teams
{
    // A team without members is hidden from all but the stars won in it.
    const string WithMembers = "SELECT * FROM teams WHERE member_number > 0";

    /// <param name="condition">SQL of our own, with an order and a limit if need be.</param>
    public static List<Team> Where(Transaction db, string condition, object? values = null) =>
        db.All<Team>($"{WithMembers} AND {condition}", values);

    public static Team Get(Transaction db, long id) =>
        Where(db, "id = @id", new { id }).FirstOrDefault() ?? throw new Refusal(Code.NotFound, "No such team.");

    /// <summary>A user's team; null without one.</summary>
    public static Team? Of(Transaction db, long userId) =>
        Where(db, "id = (SELECT team_id FROM team_members WHERE user_id = @userId)", new { userId }).FirstOrDefault();

    /// <summary>The sender's team, which must be the one that the command names, if it names any.</summary>
    public static Team OwnTeam(this Call call, string idName = "team_id")
    {
        var team = Of(call.Db, call.UserId) ?? throw new Refusal(TeamCode.NoTeam, "You are in no team.");
        return call.Args.Long(idName, fallback: team.Id) == team.Id
            ? team
            : throw new Refusal(Code.Forbidden, "That is not your team.");
    }

    /// <summary>The same, for a command that only the leader may give.</summary>
    public static Team LedTeam(this Call call) =>
        call.OwnTeam() is var team && team.LeaderId == call.UserId
            ? team
            : throw new Refusal(Code.Forbidden, "Only the leader may do that.");

    /// <summary>The highest level first.</summary>
    public static List<TeamMember> Members(Transaction db, long teamId) =>
        db.All<TeamMember>(
            """
            SELECT user_id, name, level, is_computer,
                (SELECT COUNT(*) FROM team_helps WHERE user_id = users.id AND given_at > @weekAgo) AS helps
            FROM team_members JOIN users ON users.id = user_id WHERE team_id = @teamId ORDER BY level DESC, user_id
            """,
            new { teamId, weekAgo = db.Now.AddDays(-7).ToUnixTimeSeconds() }
        );

    /// <summary>Stores a team, with its leader as the only member, and gives its id.</summary>
    public static long Found(Transaction db, Team team, bool isComputer = false)
    {
        var id = db.One<long>(
            """
            INSERT INTO teams (name, name_key, badge, summary, join_type, level_limit, leader_id)
            VALUES (@Name, @nameKey, @Badge, @Summary, @JoinType, @LevelLimit, @LeaderId) RETURNING id
            """,
            new
            {
                team.Name,
                nameKey = PublicText.Folded(team.Name),
                team.Badge,
                team.Summary,
                team.JoinType,
                team.LevelLimit,
                team.LeaderId,
            }
        );
        AddMember(db, id, team.LeaderId, isComputer);
        return id;
    }

    public static void AddMember(Transaction db, long teamId, long userId, bool isComputer = false) =>
        db.Execute(
            "INSERT INTO team_members VALUES (@userId, @teamId, @Seconds, @isComputer)",
            new
            {
                userId,
                teamId,
                db.Seconds,
                isComputer,
            }
        );

    /// <summary>Whether a team that others can find has this name, in any of the ways of writing it.</summary>
    public static bool IsNameTaken(Transaction db, string name) =>
        db.First<bool>(
            "SELECT 1 FROM teams WHERE name_key = @key AND member_number > 0",
            new { key = PublicText.Folded(name) }
        );

    /// <summary>
    /// A leader who goes is followed by the member who has been there longest. The last one to go leaves the team
    /// hidden, and its chat and bans are deleted; the messages for which lives were given stay, as the lives count.
    /// </summary>
    public static void RemoveMember(Transaction db, long teamId, long userId) =>
        db.Execute(
            """
            DELETE FROM team_members WHERE user_id = @userId;
            UPDATE teams SET leader_id = COALESCE(
                (SELECT user_id FROM team_members WHERE team_id = @teamId ORDER BY joined_at, user_id LIMIT 1), leader_id)
            WHERE id = @teamId AND leader_id = @userId;
            DELETE FROM team_bans WHERE team_id = @teamId AND (SELECT member_number FROM teams WHERE id = @teamId) = 0;
            DELETE FROM team_messages WHERE team_id = @teamId AND (SELECT member_number FROM teams WHERE id = @teamId) = 0
                AND id NOT IN (SELECT message_id FROM team_helps)
            """,
            new { teamId, userId }
        );
}
