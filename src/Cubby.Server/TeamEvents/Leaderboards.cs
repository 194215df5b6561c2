namespace Cubby.Server;

/// <summary>
/// The best players by level and the best teams by their members' levels, each followed by the caller's own entry: of
/// the world, and of the caller's location. A team is of its leader's location. The lists come from indexes, and the top
/// of each is kept for a few seconds.
/// </summary>
sealed class Leaderboards(IPushes pushes, ComputerTeams computerTeams) : IService, IBindListener
{
    const int Listed = 100;
    static readonly TimeSpan Kept = TimeSpan.FromSeconds(5);

    static readonly Board PlayerBoard = new(
        Table: "users",
        Listed: "TRUE",
        InLocation: "users.location = @location",
        Score: "level",
        // The players at each level are counted in a table, and only those at the same level are counted one by one.
        Ahead: "(SELECT IFNULL(SUM(users), 0) FROM level_counts WHERE location = IFNULL(@location, '*') AND level > @Score)",
        Rows: """
        SELECT users.*, users.level AS score, teams.id AS team_id, teams.name AS team_name, teams.badge AS team_badge,
          (SELECT COUNT(*) FROM team_members AS mates WHERE mates.team_id = teams.id) AS team_members,
          (SELECT points FROM match_entries WHERE user_id = users.id AND type = 'master' ORDER BY joined_at DESC LIMIT 1)
            AS cups
        FROM (CHOSEN) AS users
        LEFT JOIN team_members ON team_members.user_id = users.id LEFT JOIN teams ON teams.id = team_members.team_id
        """
    );

    static readonly Board TeamBoard = new(
        Table: "teams",
        Listed: "EXISTS (SELECT 1 FROM team_members WHERE team_id = teams.id)",
        InLocation: "teams.location = @location",
        Score: "score",
        // A team with a score has members.
        Ahead: "(SELECT COUNT(*) FROM teams WHERE LOCATION AND score > @Score)",
        Rows: """
        SELECT teams.*, (SELECT COUNT(*) FROM team_members WHERE team_id = teams.id) AS member_number
        FROM (CHOSEN) AS teams
        """
    );

    readonly Dictionary<(Board, string?), (DateTimeOffset Until, List<JsonObject> Rows)> tops = [];

    /// <summary>Keeps the country that the device names, if it names one.</summary>
    public void OnBind(Call call, User user, JsonObject reply)
    {
        var location = call.Args.Text("location", fallback: "");
        if (location.Length != 2 || !location.All(char.IsAsciiLetterUpper) || location == user.Location)
            return;
        call.Db.Execute("UPDATE users SET location = @location WHERE id = @Id", new { location, user.Id });
        if (reply["user_info"] is JsonObject info)
            info["location_name"] = location;
    }

    [Command("top_user_all")]
    JsonObject BestPlayers(Call call) => Answer(call, "user_location", PlayerBoard, call.UserId, PlayerEntry);

    [Command("top_team_all")]
    JsonObject BestTeams(Call call) =>
        Answer(call, "team_location", TeamBoard, Teams.Of(call.Db, call.UserId)?.Id, TeamEntry);

    // The ranking is held in its place until the entry's rank is known.
    static JsonObject PlayerEntry(Row row)
    {
        var entry = new JsonObject
        {
            ["user_id"] = row.Id,
            ["nickname"] = row.Name,
            ["avatar_index"] = row.AvatarIndex,
            ["avatar_frame_index"] = row.AvatarFrameIndex,
            ["level"] = row.Level,
            ["ranking"] = 0,
            ["cups"] = row.Cups,
        };
        var team = row.TeamId is { } teamId
            ? new Team
            {
                Id = teamId,
                Name = row.TeamName,
                Badge = row.TeamBadge,
                MemberNumber = row.TeamMembers,
            }
            : null;
        entry["team_info"] = team?.Entry();
        entry["name"] = row.Name;
        entry["location_name"] = row.Location;
        return entry;
    }

    static JsonObject TeamEntry(Row row) =>
        new()
        {
            ["id"] = row.Id,
            ["name"] = row.Name,
            ["score"] = row.Score,
            ["ranking"] = 0,
            ["badge"] = row.Badge,
            ["member_number"] = row.MemberNumber,
        };

    /// <summary>Answers with the world's list, and pushes the location's: the game asks for both with one command.</summary>
    JsonObject Answer(Call call, string locationScope, Board board, long? ownId, Func<Row, JsonObject> entry)
    {
        computerTeams.EnsureFounded(call.Db);
        var location = call.User().Location;
        var local = List(call.Db, board, location, ownId, entry);
        pushes.Push(call.Db, call.UserId, "top", new() { ["action"] = locationScope, ["list"] = local });
        return new() { ["list"] = List(call.Db, board, null, ownId, entry) };
    }

    /// <summary>The top of a board, of the world or of a location, and the caller's own entry after it.</summary>
    JsonArray List(Transaction db, Board board, string? location, long? ownId, Func<Row, JsonObject> entry)
    {
        if (!tops.TryGetValue((board, location), out var top) || top.Until <= db.Now)
        {
            var rows = db.All<Row>(board.Top(location), new { location, Listed });
            top = (db.Now + Kept, [.. rows.Select((row, index) => Ranked(entry(row), index + 1))]);
            tops[(board, location)] = top;
        }
        var list = new JsonArray([.. top.Rows.Select(row => row.DeepClone())]);
        if (ownId is not { } id || top.Rows.Exists(row => (long?)row[board.IdName] == id))
            return list;
        if (db.First<Row>(board.One(location), new { location, id }) is { } own)
            list.Add(
                Ranked(
                    entry(own),
                    db.One<int>(
                        board.Rank(location),
                        new
                        {
                            location,
                            own.Id,
                            own.Score,
                        }
                    )
                )
            );
        return list;
    }

    static JsonObject Ranked(JsonObject entry, int ranking)
    {
        entry["ranking"] = ranking;
        return entry;
    }

    /// <summary>A ranking, whose order an index gives: the higher score first, then the lower id.</summary>
    /// <param name="Table">The table of the ranked rows.</param>
    /// <param name="Listed">What makes a row one of the board's.</param>
    /// <param name="Ahead">SQL that counts the rows of a higher score, in the location where it says LOCATION.</param>
    /// <param name="Rows">SQL of our own that gives the entries of the rows that CHOSEN selects, with all they show.</param>
    sealed record Board(string Table, string Listed, string InLocation, string Score, string Ahead, string Rows)
    {
        /// <summary>The name of the id in an entry.</summary>
        public string IdName => Table == "users" ? "user_id" : "id";

        public string Top(string? location) =>
            Chosen($"{Where(location)} ORDER BY {Table}.{Score} DESC, {Table}.id LIMIT @Listed")
            + $" ORDER BY {Table}.{Score} DESC, {Table}.id";

        public string One(string? location) => Chosen($"{Where(location)} AND {Table}.id = @id");

        /// <summary>Counts the rows before one, which has the score @Score and the id @Id.</summary>
        public string Rank(string? location) =>
            $"""
                SELECT 1 + {Ahead.Replace("LOCATION", InScope(location))}
                  + (SELECT COUNT(*) FROM {Table} WHERE {InScope(location)} AND {Score} = @Score AND id < @Id)
                """;

        string Chosen(string condition) => Rows.Replace("CHOSEN", $"SELECT {Table}.* FROM {Table} WHERE {condition}");

        string Where(string? location) => $"{Listed} AND {InScope(location)}";

        string InScope(string? location) => location is null ? "TRUE" : InLocation;
    }

    sealed record Row
    {
        public long Id { get; init; }
        public string Name { get; init; } = "";
        public int AvatarIndex { get; init; }
        public int AvatarFrameIndex { get; init; }
        public string Location { get; init; } = "";
        public int Level { get; init; }
        public long? TeamId { get; init; }
        public string TeamName { get; init; } = "";
        public string TeamBadge { get; init; } = "";
        public int TeamMembers { get; init; }
        public int Cups { get; init; }
        public string Badge { get; init; } = "";
        public int MemberNumber { get; init; }
        public long Score { get; init; }
    }
}
