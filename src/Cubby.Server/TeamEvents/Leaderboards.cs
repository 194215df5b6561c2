namespace Cubby.Server;

/// <summary>
/// The best players by level and the best teams by their members' levels, each followed by the caller's own entry: of
/// the world, and of the caller's location. A team is of its leader's location.
/// </summary>
sealed class Leaderboards(IPushes pushes, ComputerTeams computerTeams) : IService, IBindListener
{
    const int Listed = 100;

    const string PlayerScores = "SELECT id, level AS score, location FROM users";

    const string TeamScores = """
        SELECT team_id AS id, SUM(users.level) AS score, leaders.location
        FROM team_members JOIN users ON users.id = user_id
        JOIN teams ON teams.id = team_id JOIN users AS leaders ON leaders.id = teams.leader_id
        GROUP BY team_id
        """;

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

    static JsonObject PlayerEntry(Transaction db, Place place)
    {
        var user = Users.Get(db, place.Id);
        var entry = user.Info();
        entry["nickname"] = user.Name;
        entry["level"] = user.Level;
        entry["ranking"] = place.Ranking;
        entry["cups"] = MasterMatch.CupsOf(db, user.Id);
        entry["team_info"] = Teams.Of(db, user.Id)?.Entry();
        return entry;
    }

    static JsonObject TeamEntry(Transaction db, Place place)
    {
        var entry = Teams.Get(db, place.Id).Entry();
        (entry["score"], entry["ranking"]) = (place.Score, place.Ranking);
        return entry;
    }

    [Command("top_user_all")]
    JsonObject Players(Call call) => Answer(call, "user_location", PlayerScores, call.UserId, PlayerEntry);

    [Command("top_team_all")]
    JsonObject BestTeams(Call call) =>
        Answer(call, "team_location", TeamScores, Teams.Of(call.Db, call.UserId)?.Id, TeamEntry);

    /// <summary>Answers with the world's list, and pushes the location's: the game asks for both with one command.</summary>
    /// <param name="scores">SQL of our own that gives an id, a score and a location.</param>
    JsonObject Answer(
        Call call,
        string locationScope,
        string scores,
        long? ownId,
        Func<Transaction, Place, JsonObject> entry
    )
    {
        computerTeams.EnsureFounded(call.Db);
        var location = call.User().Location;
        var local = List(call.Db, $"SELECT * FROM ({scores}) WHERE location = @location", ownId, location, entry);
        pushes.Push(call.Db, call.UserId, "top", new() { ["action"] = locationScope, ["list"] = local });
        return new() { ["list"] = List(call.Db, scores, ownId, location, entry) };
    }

    static JsonArray List(
        Transaction db,
        string scores,
        long? ownId,
        string location,
        Func<Transaction, Place, JsonObject> entry
    )
    {
        var places = db.All<Place>(
            $"""
            SELECT * FROM (SELECT *, ROW_NUMBER() OVER (ORDER BY score DESC, id) AS ranking FROM ({scores}))
            WHERE ranking <= @Listed OR id = @ownId ORDER BY ranking
            """,
            new
            {
                Listed,
                ownId,
                location,
            }
        );
        return new JsonArray([.. places.Select(place => entry(db, place))]);
    }

    sealed record Place
    {
        public long Id { get; init; }
        public long Score { get; init; }
        public int Ranking { get; init; }
    }
}
