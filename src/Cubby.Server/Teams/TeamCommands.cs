namespace Cubby.Server;

/// <summary>Founding, editing and finding teams.</summary>
sealed class TeamCommands(TeamNews news, BannedWords bannedWords, ComputerTeams computers) : IService
{
    const int ShortestName = 3;
    const int LongestName = 20;
    const int LongestSummary = 240;
    const int HighestLevelLimit = 1200;
    const int ListLength = 30;

    [Command("team_get_join_team")]
    JsonObject OwnTeam(Call call) => news.Reply(call.Db, call.OwnTeam().Id);

    [Command("team_detail")]
    JsonObject Detail(Call call) => news.Reply(call.Db, call.Args.Long("team_id"));

    [Command("team_create")]
    JsonObject Create(Call call)
    {
        if (Teams.Of(call.Db, call.UserId) is not null)
            throw new Refusal(Code.Conflict, "You are in a team already.");
        var name = PublicText(call, "name", LongestName);
        var badge = call.Args.Text("badge", LongestName);
        if (name.Length < ShortestName)
            throw Args.Wrong("name");
        if (badge == "" || !badge.All(char.IsAsciiLetter))
            throw Args.Wrong("badge");

        var team = WithSettings(
            new()
            {
                Name = name,
                Badge = badge,
                LeaderId = call.UserId,
            },
            call
        );
        TeamMessages.Withdraw(call.Db, call.UserId, TeamMessage.JoinRequest);
        return news.Reply(call.Db, Teams.Found(call.Db, team));
    }

    [Command("team_edit")]
    void Edit(Call call)
    {
        var team = WithSettings(call.LedTeam(), call);
        call.Db.Execute(
            "UPDATE teams SET summary = @Summary, join_type = @JoinType, level_limit = @LevelLimit WHERE id = @Id",
            team
        );
        news.TeamChanged(call.Db, team.Id, call.UserId);
    }

    [Command("team_search")]
    JsonObject Search(Call call)
    {
        computers.EnsureFounded(call.Db);
        var found = Teams.Where(
            call.Db,
            "instr(lower(name), lower(@word)) > 0 ORDER BY length(name), member_number DESC LIMIT @ListLength",
            new { word = call.Args.Text("word").Trim(), ListLength }
        );
        return ListOf(call, found);
    }

    [Command("team_rand_list")]
    JsonObject Propose(Call call) => ListOf(call, Joinable(call));

    [Command("team_recommand")]
    JsonObject Recommend(Call call) =>
        Teams.Of(call.Db, call.UserId) is null && Joinable(call).Find(team => team.JoinType == Team.Free) is { } team
            ? news.Reply(call.Db, team.Id)
            : [];

    static JsonObject ListOf(Call call, List<Team> teams)
    {
        var awaited = TeamMessages.AwaitedTeams(call.Db, call.UserId);
        return new() { ["team_list"] = new JsonArray([.. teams.Select(EntryOf)]) };

        JsonObject EntryOf(Team team)
        {
            var entry = team.Entry();
            entry["waiting"] = awaited.Contains(team.Id);
            return entry;
        }
    }

    // Shuffled differently for each user and day, but steady meanwhile, so that a list doesn't jump when it is fetched again.
    List<Team> Joinable(Call call)
    {
        computers.EnsureFounded(call.Db);
        return Teams.Where(
            call.Db,
            """
            member_number < @MostMembers AND level_limit <= @Level
            AND id NOT IN (SELECT team_id FROM team_bans WHERE user_id = @UserId AND ends_at > @Seconds)
            ORDER BY (id + @UserId + @Seconds / 86400) * 7919 % 10007 LIMIT @ListLength
            """,
            new
            {
                Team.MostMembers,
                call.User().Level,
                call.UserId,
                call.Db.Seconds,
                ListLength,
            }
        );
    }

    Team WithSettings(Team team, Call call) =>
        team with
        {
            Summary = PublicText(call, "summary", LongestSummary),
            JoinType = call.Args.Text("join_type") is var type and (Team.Free or Team.Review)
                ? type
                : throw Args.Wrong("join_type"),
            LevelLimit = call.Args.Int("level_limit", max: HighestLevelLimit),
        };

    string PublicText(Call call, string name, int maxLength) =>
        call.Args.Line(name, maxLength) is var text && !bannedWords.AreIn(text) ? text : throw Args.Wrong(name);
}
