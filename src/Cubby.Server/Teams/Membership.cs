/*
 * Moves users into and out of teams, keeping member rows, join requests, bans and news in step.
 * Whoever gets in passes through Admit and whoever goes passes through Release; neither checks
 * anything, so the commands check bans, room and level beforehand. A team that isn't free gets a
 * join request in its chat instead, which its leader answers through Review. A refusal or a
 * dismissal also writes a ban for a day, which Join and Change look up.
 */
namespace Cubby.Server;

/// <summary>The ways into a team and out of it.</summary>
sealed class Membership(TeamNews news, AccountRates rates, ServerSettings settings) : IService
{
    static readonly TimeSpan BanLength = TimeSpan.FromDays(1);

    /// <summary>True just once, after a user's first join.</summary>
    public static bool TakeFirstJoin(Transaction db, long userId) =>
        db.Execute("UPDATE first_joins SET is_told = 1 WHERE user_id = @userId AND NOT is_told", new { userId }) > 0;

    [Command("team_join")]
    JsonObject Join(Call call)
    {
        var (db, team) = (call.Db, Teams.Get(call.Db, call.Args.Long("team_id")));
        if (Teams.Of(db, call.UserId) is not null)
            throw new Refusal(Code.Conflict, "You are in a team already.");
        if (BanOf(db, team, call.UserId) is { } code)
            throw new Refusal(code, "This team has sent you away.");
        CheckFits(team, call.User());
        // Comes after the checks, so that a join they refuse uses up none of the hourly moves. A
        // request that waits for review does use one.
        SpendMove(call);

        if (team.JoinType == Team.Free)
        {
            Admit(db, team, call.UserId, call.UserId);
            // Admit has to run first: it adds the first_joins row that TakeFirstJoin marks as
            // told. On a later join the row is told already, so is_first is false.
            return new() { ["result_code"] = 0, ["is_first"] = TakeFirstJoin(db, call.UserId) };
        }
        // Asking again while a request is open adds no second row and sends no notice, but gets
        // the same answer.
        if (!TeamMessages.AwaitedTeams(db, call.UserId).Contains(team.Id))
        {
            TeamMessages.Add(db, team.Id, call.UserId, TeamMessage.JoinRequest);
            news.ChatChanged(db, team.Id);
        }
        return new() { ["result_code"] = TeamCode.InReview, ["is_first"] = false };
    }

    [Command("team_change")]
    void Change(Call call)
    {
        var (from, to) = (call.OwnTeam("from_team_id"), Teams.Get(call.Db, call.Args.Long("to_team_id")));
        if (to.Id == from.Id)
            throw new Refusal(Code.Conflict, "That is your team.");
        // A change is immediate or not at all: no request is left with a team that reviews its
        // joins.
        if (to.JoinType != Team.Free || BanOf(call.Db, to, call.UserId) is not null)
            throw new Refusal(TeamCode.Rejected, "This team won't take you.");
        CheckFits(to, call.User());
        SpendMove(call);
        // Release must precede Admit, because RemoveMember deletes by user alone and would take
        // the new membership with the old. The checks come earlier still, so a full team is
        // refused before the user has left the old one.
        Release(call.Db, from, call.UserId, call.UserId);
        Admit(call.Db, to, call.UserId, call.UserId);
    }

    [Command("notify_review_join_team")]
    void Review(Call call)
    {
        var (db, team) = (call.Db, call.LedTeam());
        var request = TeamMessages.Get(db, team.Id, TeamMessage.JoinRequest, call.Args.Long("request_id"));
        switch (call.Args.Text("type"))
        {
            case "accept":
                // With the limit at 0 the leader's word overrides the level, so a user at level 40
                // may enter a team that asks for 500. A full team still refuses.
                CheckFits(team with { LevelLimit = 0 }, Users.Get(db, request.UserId));
                // No Close is needed here, as Admit withdraws the request itself.
                Admit(db, team, request.UserId, call.UserId);
                break;
            case "refuse":
                TeamMessages.Close(db, request.Id);
                Ban(db, team, request.UserId, TeamCode.Rejected);
                break;
            default:
                throw Args.Wrong("type");
        }
    }

    [Command("team_exit")]
    void Exit(Call call)
    {
        var team = call.OwnTeam();
        SpendMove(call);
        Release(call.Db, team, call.UserId, call.UserId);
    }

    [Command("team_fire")]
    void Fire(Call call)
    {
        var (team, userId) = (call.LedTeam(), call.Args.Long("user_id"));
        // Keeps the leader from dismissing themselves, and covers users in another team or in
        // none.
        if (userId == call.UserId || Teams.Of(call.Db, userId)?.Id != team.Id)
            throw new Refusal(Code.Forbidden, "That is no other member of your team.");
        Release(call.Db, team, userId, call.UserId);
        Ban(call.Db, team, userId, TeamCode.Kicked);
        // Release's news goes to those still in the team, so the dismissed user has to be told
        // separately.
        news.Dismissed(call.Db, userId);
    }

    // Every member hears of each, so one user may only come and go so often.
    void SpendMove(Call call) =>
        rates.Spend(call.Db, "team_move", call.UserId, settings.TeamMovesPerHour, TimeSpan.FromHours(1));

    /// <summary>
    /// Returns quietly or throws. Room is judged by the member number in the record passed in, and
    /// a level equal to the limit is enough.
    /// </summary>
    static void CheckFits(Team team, User user)
    {
        if (team.IsFull)
            throw new Refusal(TeamCode.Full, "The team is full.");
        if (user.Level < team.LevelLimit)
            throw new Refusal(TeamCode.LevelTooLow, "Your level is too low.");
    }

    /// <summary>
    /// Gives the code stored with the ban, which Join passes on as its refusal; null when there is
    /// no ban or it has run out. The end is exclusive: a ban ending at 1,086,400 no longer holds at
    /// that second.
    /// </summary>
    static int? BanOf(Transaction db, Team team, long userId) =>
        db.First<int?>(
            "SELECT code FROM team_bans WHERE team_id = @Id AND user_id = @userId AND ends_at > @Seconds",
            new
            {
                team.Id,
                userId,
                db.Seconds,
            }
        );

    static void Ban(Transaction db, Team team, long userId, int code) =>
        db.Execute(
            "INSERT OR REPLACE INTO team_bans VALUES (@Id, @userId, @code, @end)",
            new
            {
                team.Id,
                userId,
                code,
                end = (db.Now + BanLength).ToUnixTimeSeconds(),
            }
        );

    void Admit(Transaction db, Team team, long userId, long byUserId)
    {
        // Closes the user's requests to other teams as well, so that no second leader can accept
        // someone who has a team by now.
        TeamMessages.Withdraw(db, userId, TeamMessage.JoinRequest);
        Teams.AddMember(db, team.Id, userId);
        db.Execute("INSERT OR IGNORE INTO first_joins (user_id) VALUES (@userId)", new { userId });
        news.TeamChanged(db, team.Id, byUserId, userId);
        // The two ids differ when a leader has accepted the user, who then gets the whole team
        // pushed; one who joins directly has the command's own reply.
        if (userId != byUserId)
            news.Admitted(db, team.Id, userId);
    }

    void Release(Transaction db, Team team, long userId, long byUserId)
    {
        // Otherwise the old team could go on giving lives to someone who has left.
        TeamMessages.Withdraw(db, userId, TeamMessage.Help);
        Teams.RemoveMember(db, team.Id, userId);
        news.TeamChanged(db, team.Id, byUserId, userId);
    }
}
