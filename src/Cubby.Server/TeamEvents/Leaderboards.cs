namespace Cubby.Server;

/// <summary>The best players by level and the best teams by their members' levels, each followed by the caller's own entry.</summary>
sealed class Leaderboards(IPushes pushes, ComputerTeams computerTeams) : IService
{
    const int Listed = 100;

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
    JsonObject Players(Call call) =>
        Answer(call, "user_location", "SELECT id, level AS score FROM users", call.UserId, PlayerEntry);

    [Command("top_team_all")]
    JsonObject BestTeams(Call call) =>
        Answer(
            call,
            "team_location",
            "SELECT team_id AS id, SUM(level) AS score FROM team_members JOIN users ON users.id = user_id GROUP BY team_id",
            Teams.Of(call.Db, call.UserId)?.Id,
            TeamEntry
        );

    /// <param name="scores">SQL of our own that gives an id and a score.</param>
    JsonObject Answer(
        Call call,
        string locationScope,
        string scores,
        long? ownId,
        Func<Transaction, Place, JsonObject> entry
    )
    {
        computerTeams.EnsureFounded(call.Db);
        var places = call.Db.All<Place>(
            $"""
            SELECT * FROM (SELECT *, ROW_NUMBER() OVER (ORDER BY score DESC, id) AS ranking FROM ({scores}))
            WHERE ranking <= @Listed OR id = @ownId ORDER BY ranking
            """,
            new { Listed, ownId }
        );
        var list = new JsonArray([.. places.Select(place => entry(call.Db, place))]);

        // The game asks for both areas with one command. We don't know where players live, so they share one location.
        pushes.Push(call.Db, call.UserId, "top", new() { ["action"] = locationScope, ["list"] = list.DeepClone() });
        return new() { ["list"] = list };
    }

    sealed record Place
    {
        public long Id { get; init; }
        public long Score { get; init; }
        public int Ranking { get; init; }
    }
}
