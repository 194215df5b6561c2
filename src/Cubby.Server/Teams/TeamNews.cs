namespace Cubby.Server;

/// <summary>Describes teams to the game, and tells their members what has changed.</summary>
sealed class TeamNews(IPushes pushes) : IService
{
    // The game takes this push as it takes the answer to asking for its team, so it serves for every change.
    const string TeamPush = "team_accept_join";

    /// <summary>A reply that holds a team's whole record.</summary>
    public JsonObject Reply(Transaction db, long teamId) => new() { ["team_info"] = Record(db, Teams.Get(db, teamId)) };

    public JsonObject Record(Transaction db, Team team)
    {
        var members = Teams.Members(db, team.Id);
        var record = team.Entry();
        record["summary"] = team.Summary;
        record["join_type"] = team.JoinType;
        record["level_limit"] = team.LevelLimit;
        record["leader_id"] = team.LeaderId;
        record["online"] = members.Count(member => pushes.IsOnline(member.UserId));
        record["score"] = members.Sum(member => (long)member.Level);
        record["helps_number"] = members.Sum(member => member.Helps);
        record["members"] = new JsonArray([.. members.Select((member, index) => MemberRecord(db, member, index))]);
        return record;
    }

    /// <summary>Sends the team's record to all its members but the one who has changed it.</summary>
    public void TeamChanged(Transaction db, long teamId, long byUserId)
    {
        JsonObject? reply = null;
        foreach (var userId in Listeners(db, teamId, byUserId))
            pushes.Push(db, userId, TeamPush, reply ??= Reply(db, teamId));
    }

    public void Dismissed(Transaction db, long userId) =>
        pushes.Push(db, userId, TeamPush, new() { ["code"] = TeamCode.NoTeam });

    public void ChatChanged(Transaction db, long teamId, long? exceptUserId = null)
    {
        foreach (var userId in Listeners(db, teamId, exceptUserId))
            pushes.Push(db, userId, "chat_new_message_notice");
    }

    static JsonObject MemberRecord(Transaction db, TeamMember member, int index) =>
        new()
        {
            ["user_id"] = member.UserId,
            ["nickname"] = member.Name,
            ["ranking"] = index + 1,
            ["helps"] = member.Helps,
            ["level"] = member.Level,
            ["cups"] = MasterMatch.CupsOf(db, member.UserId),
        };

    IEnumerable<long> Listeners(Transaction db, long teamId, long? exceptUserId) =>
        db.All<long>("SELECT user_id FROM team_members WHERE team_id = @teamId", new { teamId })
            .Where(userId => userId != exceptUserId && pushes.IsOnline(userId));
}
