/*
 * Requests for lives are rows of type help in team_messages, and each life given is a row in
 * team_helps that points to its request. Asking checks the cool-down, closes the user's earlier
 * request and adds a new one. Giving looks up an open request in the giver's own team, checks
 * CanHelp, stores the help and sends the gift. The static queries also serve the chat and the
 * lobby's status.
 */
namespace Cubby.Server;

/// <summary>Asking a team for lives, and giving them.</summary>
sealed class LifeRequests(TeamNews news, LifeGifts gifts) : IService
{
    public const int LivesInRequest = 5;
    /// <summary>
    /// Counted from the time of asking, in seconds: a request added at 1,000,000 allows the next at
    /// 1,014,400. Closed requests count too, so closing one doesn't shorten the wait.
    /// </summary>
    public const int CoolDownSeconds = 4 * 60 * 60;

    /// <summary>When a user may ask again, in whichever team; 0 before the first request.</summary>
    public static long NextRequestTime(Transaction db, long userId) =>
        db.First<long?>(
            "SELECT MAX(added_at) + @CoolDownSeconds FROM team_messages WHERE user_id = @userId AND type = @Help",
            new
            {
                userId,
                TeamMessage.Help,
                CoolDownSeconds,
            }
        ) ?? 0;

    public static List<long> Helpers(Transaction db, TeamMessage request) =>
        db.All<long>("SELECT user_id FROM team_helps WHERE message_id = @Id", new { request.Id });

    /// <summary>
    /// Looks neither at the team nor at whether the request is open; callers get the request from
    /// TeamMessages.Get or Open, which see to both.
    /// </summary>
    public static bool CanHelp(Transaction db, TeamMessage request, long userId) =>
        request.UserId != userId && !Helpers(db, request).Contains(userId);

    /// <summary>Opens a request, in place of the user's last one.</summary>
    public static void Open(Transaction db, long teamId, long userId)
    {
        // Must come before Add, since it closes all the user's help rows and would close the new
        // one too.
        TeamMessages.Withdraw(db, userId, TeamMessage.Help);
        TeamMessages.Add(db, teamId, userId, TeamMessage.Help);
    }

    /// <summary>Gives a request one life. The fifth closes it.</summary>
    public void Give(Transaction db, TeamMessage request, long helperId)
    {
        db.Execute(
            "INSERT INTO team_helps VALUES (@Id, @helperId, @Seconds)",
            new
            {
                request.Id,
                helperId,
                db.Seconds,
            }
        );
        gifts.Send(db, helperId, request.UserId, TeamMessage.Help);
        // Counted after the insert, so with four earlier helps the count is 5 and the request
        // closes; TeamMessages.Get then no longer finds it.
        if (Helpers(db, request).Count >= LivesInRequest)
            TeamMessages.Close(db, request.Id);
    }

    [Command("team_request_lives")]
    void Request(Call call)
    {
        var team = call.OwnTeam();
        if (call.Db.Seconds < NextRequestTime(call.Db, call.UserId))
            throw new Refusal(Code.TooFast, "You have asked too recently.");
        Open(call.Db, team.Id, call.UserId);
        news.ChatChanged(call.Db, team.Id, call.UserId);
    }

    [Command("team_send_lives")]
    void Send(Call call)
    {
        var request = TeamMessages.Get(call.Db, call.OwnTeam().Id, TeamMessage.Help, call.Args.Long("help_id"));
        if (!CanHelp(call.Db, request, call.UserId))
            throw new Refusal(Code.Forbidden, "You can't give to this request.");
        Give(call.Db, request, call.UserId);
        news.ChatChanged(call.Db, request.TeamId, call.UserId);
    }
}
