namespace Cubby.Server;

/// <summary>The figures behind the lobby's red dots: requests to answer, the wait for asking, and word from support.</summary>
sealed class TeamStatus(ComputerTeams computers) : IBindListener
{
    const string Key = "profile_status";

    // Straight to the socket, which doesn't count as the user's until the bind is committed.
    public void OnBind(Call call, User user, JsonObject reply)
    {
        if (Teams.Of(call.Db, user.Id) is null && !SupportChat.HasMessages(call.Db, user.Id))
            return;
        var status = Status(call);
        status["is_push"] = true;
        var frame = Wire.Frame(Key, null, status);
        call.Db.AfterCommit(() => call.Connection.Send(frame));
    }

    // Only the lobby pays for a first join, and only the lobby asks.
    [Command(Key)]
    JsonObject Ask(Call call) => Status(call, firstJoin: Membership.TakeFirstJoin(call.Db, call.UserId));

    JsonObject Status(Call call, bool? firstJoin = null)
    {
        var (db, team) = (call.Db, Teams.Of(call.Db, call.UserId));
        if (team is not null)
            computers.CatchUp(db, team);
        var requests = team is null ? [] : TeamMessages.Open(db, team.Id, TeamMessage.Help);
        var nextRequest = LifeRequests.NextRequestTime(db, call.UserId);
        var status = new JsonObject
        {
            ["can_help_num"] = requests.Count(request => LifeRequests.CanHelp(db, request, call.UserId)),
            ["can_request_help"] = team is not null && nextRequest <= db.Seconds,
            ["next_request_help_time"] = nextRequest,
        };
        if (firstJoin is { } isFirst)
            status["first_join_team"] = isFirst;
        status["have_new_cs_message"] = SupportChat.HasUnread(db, call.UserId);
        return status;
    }
}
