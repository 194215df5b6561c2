namespace Cubby.Server;

/// <summary>
/// Describes teams to the game, and tells their members what has changed: the team's figures and the members who came
/// or went, not the whole team. Changes that come fast are gathered and sent together, at most one message a team for
/// each <see cref="ServerSettings.TeamNewsSeconds"/>.
/// </summary>
sealed class TeamNews(IPushes pushes, Database database, TimeProvider time, ServerSettings settings)
    : IService,
        IDisposable
{
    /// <summary>The game takes this push as it takes the answer to asking for its team.</summary>
    const string TeamPush = "team_accept_join";

    const string NewsPush = "team_news";

    readonly TimeSpan gathering = TimeSpan.FromSeconds(settings.TeamNewsSeconds);
    readonly Dictionary<long, long> lastSent = [];
    readonly Dictionary<long, Gathered> gathered = [];

    /// <summary>A reply that holds a team's whole record.</summary>
    public JsonObject Reply(Transaction db, long teamId) => new() { ["team_info"] = Record(db, Teams.Get(db, teamId)) };

    public JsonObject Record(Transaction db, Team team)
    {
        var members = Teams.Members(db, team.Id);
        var record = Figures(team, members);
        record["members"] = new JsonArray([.. members.Select((member, index) => MemberRecord(db, member, index))]);
        return record;
    }

    /// <summary>Tells a player whose request the leader has taken of the whole team.</summary>
    public void Admitted(Transaction db, long teamId, long userId)
    {
        if (pushes.IsOnline(userId))
            pushes.Push(db, userId, TeamPush, Reply(db, teamId));
    }

    /// <summary>
    /// Tells the team's members but the one who has made the change, at once or soon after with others. A member who
    /// has come or gone is named.
    /// </summary>
    public void TeamChanged(Transaction db, long teamId, long byUserId, long? memberId = null)
    {
        HashSet<long> named = memberId is { } id ? [id] : [];
        lock (gathered)
        {
            var since = lastSent.TryGetValue(teamId, out var sent) ? time.GetElapsedTime(sent) : TimeSpan.MaxValue;
            if (gathered.TryGetValue(teamId, out var waiting))
            {
                waiting.Members.UnionWith(named);
                // The timer may come late on a busy machine; a change after the time is the turn of what was gathered.
                if (since < gathering)
                    return;
                gathered.Remove(teamId);
                waiting.Timer?.Dispose();
                Note(teamId);
                Send(db, teamId, waiting.Members, except: null);
                return;
            }
            if (since >= gathering)
            {
                Note(teamId);
                Send(db, teamId, named, except: byUserId);
                return;
            }
            var later = new Gathered(named);
            later.Timer = time.CreateTimer(
                _ => database.Later(db => SendGathered(db, teamId)),
                null,
                gathering - since,
                Timeout.InfiniteTimeSpan
            );
            gathered[teamId] = later;
        }
    }

    public void Dismissed(Transaction db, long userId) =>
        pushes.Push(db, userId, TeamPush, new() { ["code"] = TeamCode.NoTeam });

    public void ChatChanged(Transaction db, long teamId, long? exceptUserId = null)
    {
        foreach (var userId in Listeners(db, teamId, exceptUserId))
            pushes.Push(db, userId, "chat_new_message_notice");
    }

    public void Dispose()
    {
        lock (gathered)
            foreach (var waiting in gathered.Values)
                waiting.Timer?.Dispose();
    }

    void SendGathered(Transaction db, long teamId)
    {
        HashSet<long> members;
        lock (gathered)
        {
            if (!gathered.Remove(teamId, out var waiting))
                return;
            waiting.Timer?.Dispose();
            members = waiting.Members;
            Note(teamId);
        }
        Send(db, teamId, members, except: null);
    }

    // What was sent long enough ago is forgotten, so that the table holds only the teams that are changing now.
    void Note(long teamId)
    {
        var now = time.GetTimestamp();
        if (lastSent.Count > Team.MostMembers * 1000)
            foreach (var (id, sent) in lastSent)
                if (time.GetElapsedTime(sent, now) >= gathering)
                    lastSent.Remove(id);
        lastSent[teamId] = now;
    }

    /// <summary>The team's figures, and of the members named those who are in it and those who are not.</summary>
    void Send(Transaction db, long teamId, IReadOnlySet<long> named, long? except)
    {
        var team = Teams.Where(db, "id = @teamId", new { teamId }).FirstOrDefault();
        if (team is null)
            return;
        var members = Teams.Members(db, team.Id);
        var present = members.Index().Where(row => named.Contains(row.Item.UserId));
        var news = new JsonObject
        {
            ["team_info"] = Figures(team, members),
            ["members"] = new JsonArray([.. present.Select(row => MemberRecord(db, row.Item, row.Index))]),
            ["gone"] = new JsonArray([
                .. named.Except(members.Select(member => member.UserId)).Select(id => (JsonNode)id),
            ]),
        };
        foreach (
            var userId in members
                .Select(member => member.UserId)
                .Where(userId => userId != except && pushes.IsOnline(userId))
        )
            pushes.Push(db, userId, NewsPush, news);
    }

    // In the order in which the game keeps its own team.
    JsonObject Figures(Team team, List<TeamMember> members)
    {
        var record = team.Entry();
        record["online"] = members.Count(member => pushes.IsOnline(member.UserId));
        record["summary"] = team.Summary;
        record["score"] = members.Sum(member => (long)member.Level);
        record["helps_number"] = members.Sum(member => member.Helps);
        record["level_limit"] = team.LevelLimit;
        record["join_type"] = team.JoinType;
        record["leader_id"] = team.LeaderId;
        return record;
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

    /// <summary>The members who have come or gone since the last message, whose turn is due when the timer fires.</summary>
    sealed class Gathered(HashSet<long> members)
    {
        public HashSet<long> Members => members;
        public ITimer? Timer { get; set; }
    }
}
