/*
 * Serves texts, requests for lives and join requests as one chat, since all three are rows of
 * team_messages. Fetch merges the open ones and Record gives each type its own fields. Add and
 * Delete handle texts alone; LifeRequests and Membership write the other types. A change is
 * announced to online members by a notice without the message itself.
 */
namespace Cubby.Server;

/// <summary>Reading, writing and deleting a team's messages.</summary>
sealed class TeamChat(
    TeamNews news,
    BannedWords bannedWords,
    ComputerTeams computers,
    AccountRates rates,
    ServerSettings settings
) : IService
{
    const int LongestMessage = 400;

    [Command("chat_get_team_message")]
    JsonObject Fetch(Call call)
    {
        var team = call.OwnTeam();
        computers.CatchUp(call.Db, team);
        // Join requests are shown to the leader alone, as only the leader may answer them in
        // Membership.
        string[] types =
            team.LeaderId == call.UserId
                ? [TeamMessage.Text, TeamMessage.Help, TeamMessage.JoinRequest]
                : [TeamMessage.Text, TeamMessage.Help];
        // Open gives up to 100 of each type, newest first; sorting by id mixes the types and turns
        // the order to oldest first.
        var messages = types
            .SelectMany(type => TeamMessages.Open(call.Db, team.Id, type))
            .OrderBy(message => message.Id);
        return new() { ["message_list"] = new JsonArray([.. messages.Select(message => Record(call, message))]) };
    }

    [Command("chat_add_team_message")]
    void Add(Call call)
    {
        var (team, content) = (
            call.OwnTeam(),
            bannedWords.Checked(call.Args, "content", LongestMessage, isMessage: true)
        );
        if (content == "")
            throw Args.Wrong("content");
        rates.Spend(call.Db, "chat", call.UserId, settings.ChatMessagesPerMinute, TimeSpan.FromMinutes(1));
        TeamMessages.Add(call.Db, team.Id, call.UserId, TeamMessage.Text, content);
        // Runs after Add so that the new text is among those kept: with 50 to keep, the 51st
        // newest and all older ones go. Help and join requests are not touched.
        TeamMessages.DropOldTexts(call.Db, team.Id, settings.ChatMessagesKept);
        news.ChatChanged(call.Db, team.Id);
    }

    [Command("chat_del_team_message")]
    void Delete(Call call)
    {
        var team = call.OwnTeam();
        // Asking for the text type means that a help or join request can't be closed by its id
        // here.
        var message = TeamMessages.Get(call.Db, team.Id, TeamMessage.Text, call.Args.Long("message_ids"));
        if (call.UserId != message.UserId && call.UserId != team.LeaderId)
            throw new Refusal(Code.Forbidden, "Only its author or the leader may delete a message.");
        // The row stays, closed and with its content emptied, and still counts among the texts
        // kept.
        TeamMessages.Close(call.Db, message.Id);
        news.ChatChanged(call.Db, team.Id, call.UserId);
    }

    static JsonObject Record(Call call, TeamMessage message)
    {
        JsonObject record = new()
        {
            ["type"] = message.Type,
            ["add_time"] = message.AddedAt,
            ["user_info"] = Users.Get(call.Db, message.UserId).Info(),
            ["message_id"] = message.Id,
        };
        // Whatever is neither a text nor a join request is treated as a request for lives, so a
        // new type needs its own branch.
        if (message.Type == TeamMessage.Text)
            record["content"] = message.Content;
        else if (message.Type == TeamMessage.JoinRequest)
            record["request_id"] = message.Id;
        else
            record["help_info"] = HelpInfo(message.Id, LifeRequests.Helpers(call.Db, message), call.UserId);
        return record;
    }

    /// <summary>
    /// With helpers 7 and 9 and reader 9, help_num is 2 and have_help is true.
    /// </summary>
    static JsonObject HelpInfo(long id, List<long> helpers, long readerId) =>
        new()
        {
            ["id"] = id,
            ["help_num"] = helpers.Count,
            ["have_help"] = helpers.Contains(readerId),
        };
}
