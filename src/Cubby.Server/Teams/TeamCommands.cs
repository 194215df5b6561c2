/*
 * Lets players found, edit, view and find teams. Create and Edit both take summary, join type and
 * level limit through WithSettings, while name and badge are set only at founding. Search goes by
 * the folded name; the proposed list and the recommendation share Joinable, which picks teams with
 * room that suit the user's level and haven't banned them. Lists hold short entries, and replies
 * about a single team come whole from TeamNews.
 */
namespace Cubby.Server;

/// <summary>Founding, editing and finding teams.</summary>
sealed class TeamCommands(
    TeamNews news,
    BannedWords bannedWords,
    ComputerTeams computers,
    AccountRates rates,
    ServerSettings settings
) : IService
{
    /// <summary>The code of a name that another team has, written alike.</summary>
    public const int NameTaken = 409101;

    const int ShortestName = 3;
    const int LongestName = 20;
    const int LongestSummary = 240;
    const int HighestLevelLimit = 1200;
    const int ListLength = 30;

    // The teams whose names begin with the word searched for that are looked at, in order of name, to pick the list.
    const int SearchedLength = 300;

    [Command("team_get_join_team")]
    JsonObject OwnTeam(Call call) => news.Reply(call.Db, call.OwnTeam().Id);

    [Command("team_detail")]
    JsonObject Detail(Call call) => news.Reply(call.Db, call.Args.Long("team_id"));

    [Command("team_create")]
    JsonObject Create(Call call)
    {
        if (Teams.Of(call.Db, call.UserId) is not null)
            throw new Refusal(Code.Conflict, "You are in a team already.");
        var name = bannedWords.Checked(call.Args, "name", LongestName);
        var badge = call.Args.Text("badge", LongestName);
        if (name.Length < ShortestName)
            throw Args.Wrong("name");
        // The test for an empty badge is needed because All is true of an empty string.
        if (badge == "" || !badge.All(char.IsAsciiLetter))
            throw Args.Wrong("badge");
        // Compares folded names and only among teams with members, so the name of a team that
        // everyone has left is free again.
        if (Teams.IsNameTaken(call.Db, name))
            throw new Refusal(NameTaken, "Another team has that name.");

        var team = WithSettings(
            new()
            {
                Name = name,
                Badge = badge,
                LeaderId = call.UserId,
            },
            call
        );
        // Spent after the checks, so that a refused form doesn't cost one of the day's foundings.
        rates.Spend(call.Db, "team_create", call.UserId, settings.TeamsFoundedPerDay, TimeSpan.FromDays(1));
        // The founder is about to have a team, so no leader may still accept an older request.
        TeamMessages.Withdraw(call.Db, call.UserId, TeamMessage.JoinRequest);
        return news.Reply(call.Db, Teams.Found(call.Db, team));
    }

    [Command("team_edit")]
    void Edit(Call call)
    {
        // The copy carries the new settings, and the update writes just those three columns.
        // WithSettings throws on a bad value before anything is stored.
        var team = WithSettings(call.LedTeam(), call);
        call.Db.Execute(
            "UPDATE teams SET summary = @Summary, join_type = @JoinType, level_limit = @LevelLimit WHERE id = @Id",
            team
        );
        news.TeamChanged(call.Db, team.Id, call.UserId);
    }

    // By the start of the name, in any of the ways of writing it, from the index of names.
    [Command("team_search")]
    JsonObject Search(Call call)
    {
        computers.EnsureFounded(call.Db);
        // Names are stored folded in name_key, so the word must be folded the same way to match.
        var word = PublicText.Folded(call.Args.Text("word").Trim());
        // The range from the word up to the word plus the highest char holds the keys that begin
        // with it: "cat" finds "cat" and "cattle" but not "car". An exact match comes first in key
        // order, so the cut at 300 can't lose it. Of those, the 30 with the shortest names are
        // listed, larger teams first among equal lengths.
        var found = Teams.Where(
            call.Db,
            """
            id IN (SELECT id FROM teams WHERE member_number > 0 AND name_key >= @word AND name_key < @beyond
                ORDER BY name_key LIMIT @SearchedLength)
            ORDER BY length(name), member_number DESC, id LIMIT @ListLength
            """,
            new
            {
                word,
                beyond = word + char.MaxValue,
                SearchedLength,
                ListLength,
            }
        );
        return ListOf(call, found);
    }

    [Command("team_rand_list")]
    JsonObject Propose(Call call) => ListOf(call, Joinable(call));

    /// <summary>
    /// Gives an empty object to a user who has a team, or when none of the teams picked by Joinable
    /// is free to enter.
    /// </summary>
    [Command("team_recommand")]
    JsonObject Recommend(Call call) =>
        Teams.Of(call.Db, call.UserId) is null && Joinable(call).Find(team => team.JoinType == Team.Free) is { } team
            ? news.Reply(call.Db, team.Id)
            : [];

    /// <summary>
    /// The awaited teams are read once for the whole list, rather than once for each entry.
    /// </summary>
    static JsonObject ListOf(Call call, List<Team> teams)
    {
        var awaited = TeamMessages.AwaitedTeams(call.Db, call.UserId);
        return new() { ["team_list"] = new JsonArray([.. teams.Select(EntryOf)]) };

        JsonObject EntryOf(Team team) =>
            new()
            {
                ["id"] = team.Id,
                ["name"] = team.Name,
                ["member_number"] = team.MemberNumber,
                ["badge"] = team.Badge,
                ["waiting"] = awaited.Contains(team.Id),
            };
    }

    // Shuffled differently for each user and day, but steady meanwhile, so that a list doesn't jump when it is fetched again:
    // the teams that follow a place in the order of ids, read from there on and from the start if need be.
    List<Team> Joinable(Call call)
    {
        computers.EnsureFounded(call.Db);
        // Without any teams this is 0, which makes start 0 too and leaves the second range, 0 to
        // -1, empty.
        var last = call.Db.First<long>("SELECT IFNULL(MAX(id), 0) FROM teams");
        // The remainder keeps start between 0 and last. For user 5 on day 20,000 with last 9,
        // 20,005 * 7919 % 10 is 5, so ids 5 to 9 are read first and then 0 to 4.
        var start = (call.UserId + call.Db.Seconds / TimeSpan.SecondsPerDay) * 7919 % (last + 1);
        var teams = new List<Team>();
        // The second range takes only what the first left over: after 12 teams the limit is 18,
        // and after 30 it is 0, which reads none.
        foreach (var (from, to) in new[] { (start, last), (0, start - 1) })
            teams.AddRange(
                Teams.Where(
                    call.Db,
                    """
                    id BETWEEN @from AND @to AND member_number < @MostMembers AND level_limit <= @Level
                    AND id NOT IN (SELECT team_id FROM team_bans WHERE user_id = @UserId AND ends_at > @Seconds)
                    ORDER BY id LIMIT @left
                    """,
                    new
                    {
                        from,
                        to,
                        Team.MostMembers,
                        call.User().Level,
                        call.UserId,
                        call.Db.Seconds,
                        left = ListLength - teams.Count,
                    }
                )
            );
        // Mixes the teams picked so that neighbouring ids don't stay together. With start 5, ids
        // 5, 6 and 7 get the keys 9141, 7053 and 4965 and come out as 7, 6, 5. It rests on start
        // alone, so the order holds for the day.
        return [.. teams.OrderBy(team => (team.Id + start) * 7919 % 10007)];
    }

    /// <summary>
    /// Returns a changed copy and stores nothing; the caller writes it. A join type other than the
    /// two known ones is refused, as Join and Change decide by it.
    /// </summary>
    Team WithSettings(Team team, Call call) =>
        team with
        {
            Summary = bannedWords.Checked(call.Args, "summary", LongestSummary, isMessage: true),
            JoinType = call.Args.Text("join_type") is var type and (Team.Free or Team.Review)
                ? type
                : throw Args.Wrong("join_type"),
            LevelLimit = call.Args.Int("level_limit", max: HighestLevelLimit),
        };
}
