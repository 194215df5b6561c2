/*
 * Ranks teams by the stars that TeamStars gives for a run, and pays prizes by rank. No ranking is
 * stored here: Standings works it out when asked, and RankOf finds a team's place in it. StatusOf
 * decides what a player is told of the run, from whether it is over, who brought stars and whether
 * the player has claimed.
 */
namespace Cubby.Server;

/// <summary>The teams' race for stars. A team is in it from its first star, and the members who won any share its prize.</summary>
sealed class TeamStarMatch(Calendar calendar, DataFiles files) : ITimedEvent, IPrizeMatch
{
    public const string Key = "team_star";

    const int TeamsListed = 50;

    readonly JsonArray prizes = files.ReadJson("server/team_match_prizes.json").AsArray();

    /// <summary>
    /// The numbers go to the game in the run's record, so the order here matters: Rank is 2, End 3
    /// and Receive 4.
    /// </summary>
    enum Status
    {
        NoJoin = 1,
        Rank,
        End,
        Receive,
    }

    public string Type => Key;

    public JsonObject? Listing(Call call)
    {
        if (!calendar.Admits(Key, call) || calendar.Latest(Key, call.Db.Now) is not { } run)
            return null;
        var status = StatusOf(call, run, Teams.Of(call.Db, call.UserId));
        return status == Status.Receive ? null : run.Record((int)status);
    }

    public JsonArray Claim(Call call)
    {
        var (run, team) = (RunOf(call), call.OwnTeam());
        if (!run.IsOver(call.Db.Now) || !TeamStars.HasContributed(call, run, team))
            throw new Refusal(Code.Forbidden, "There is no prize for you yet.");
        // Standings sums the shares of all teams, so it sits in the callback and runs only if Pay
        // calls it.
        return EventClaims.Pay(call, run, () => PrizesOf(RankOf(team, Standings(call.Db, run))));
    }

    // Whoever has nothing to claim from a finished run is through with it.
    static Status StatusOf(Call call, EventRun run, Team? team)
    {
        if (run.IsOver(call.Db.Now))
            return team is not null && TeamStars.HasContributed(call, run, team) && !EventClaims.Has(call, run)
                ? Status.End
                : Status.Receive;
        // A share alone isn't enough: a computer player has one from the start, with 0 stars until
        // its daily pace adds up to a whole star.
        var isIn = team is not null && TeamStars.Shares(call.Db, run, team.Id).Any(share => share.Stars > 0);
        return isIn ? Status.Rank : Status.NoJoin;
    }

    static List<Standing> Standings(Transaction db, EventRun run)
    {
        var shares = TeamStars.Shares(db, run).ToLookup(share => share.TeamId, share => share.Stars);
        var ids = Wire.Text(new JsonArray([.. shares.Select(team => (JsonNode)team.Key)]));
        var teams = Teams.Where(db, "id IN (SELECT value FROM json_each(@ids)) ORDER BY id", new { ids });
        var standings = teams.Select(team => new Standing(team, shares[team.Id].Sum()));
        // The sort is stable and the teams come by id, so of two teams with equal stars the lower
        // id ranks higher, and no rank is shared.
        return [.. standings.Where(each => each.Stars > 0).OrderByDescending(each => each.Stars)];
    }

    /// <summary>From 1; 0 for a team without a star.</summary>
    static int RankOf(Team team, List<Standing> standings) => standings.FindIndex(each => each.Team.Id == team.Id) + 1;

    [Command("match_get_result_team_star")]
    JsonObject Result(Call call)
    {
        var (run, team) = (RunOf(call), call.OwnTeam());
        var standings = Standings(call.Db, run);
        var rank = RankOf(team, standings);
        // A team ranked 73 is added after the first 50; one with rank 0 looks for index -1 and
        // adds nothing.
        var listed = standings.Index().Where(row => row.Index < TeamsListed || row.Index == rank - 1);
        var byHasStars = TeamStars.MemberRanking(call.Db, run, team).ToLookup(member => (int?)member["star"] > 0);
        return new()
        {
            ["match_info"] = run.Record((int)StatusOf(call, run, team)),
            ["ranking"] = rank,
            ["top_list"] = new JsonArray([.. listed.Select(row => Entry(row.Item, row.Index + 1))]),
            ["user_list"] = new JsonArray([.. byHasStars[true]]),
            ["watcher_list"] = new JsonArray([.. byHasStars[false]]),
            ["prize_list"] = PrizesOf(rank),
        };
    }

    JsonObject Entry(Standing standing, int rank) =>
        new()
        {
            ["team_info"] = standing.Team.Entry(),
            ["ranking"] = rank,
            ["star"] = standing.Stars,
            ["prize_list"] = PrizesOf(rank),
        };

    /// <summary>
    /// Rank 0 and ranks past the last prize give an empty array. The copy is needed because a JSON
    /// node can have only one parent, and prizes outlives the call.
    /// </summary>
    JsonArray PrizesOf(int rank) => prizes.ElementAtOrDefault(rank - 1)?.DeepClone().AsArray() ?? [];

    EventRun RunOf(Call call) => calendar.Get(Key, call.Args.Text("sn"), call.Db.Now);

    sealed record Standing(Team Team, int Stars);
}
