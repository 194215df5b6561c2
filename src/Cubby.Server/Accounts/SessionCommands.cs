namespace Cubby.Server;

/// <summary>A service that has something to do, or to add to the reply, when a user is bound.</summary>
interface IBindListener : IService
{
    /// <param name="user">The user as before this bind: when last seen, and with which version.</param>
    void OnBind(Call call, User user, JsonObject reply);
}

/// <summary>Binds a socket to a user, and answers its heartbeat.</summary>
sealed class SessionCommands(Presence presence, ServerSettings settings, IEnumerable<IBindListener> listeners)
    : IService
{
    // Also answered when the session has ended, or two idle devices would take it from each other for ever.
    [Command("heart_beat", Access.Anyone)]
    static JsonObject HeartBeat(Call call) => new() { ["timestamp"] = call.Db.Now.ToUnixTimeMilliseconds() };

    [Command("bind_user", Access.Anyone)]
    JsonObject Bind(Call call)
    {
        var db = call.Db;
        var account = ProvenAccount(call);
        var oldUserId = ProvenOldUser(call);
        var user = account.UserId is { } userId ? Users.Get(db, userId) : FirstUser(db, account, oldUserId);
        var isDebug = settings.EveryoneIsDebug || settings.DebugUsers.Contains(account.Id);
        var session = new Session(account.Id, user.Id, isDebug);
        JsonObject reply = new()
        {
            ["user_info"] = user.Info(),
            ["session_id"] = Users.OpenSession(db, user.Id, call.ClientVersion),
            ["is_create"] = account.UserId is null,
            ["is_debug"] = isDebug,
        };
        foreach (var listener in listeners)
            listener.OnBind(call with { Session = session }, user, reply);
        db.AfterCommit(() => presence.Bind(call.Connection, session));
        return reply;
    }

    /// <summary>An author code binds once.</summary>
    static Account ProvenAccount(Call call) =>
        Credential.AuthorCode.Take(call.Db, call.Args.Text("authorCode")) is { } account
        && account.Id == call.Args.Long("userId")
            ? account
            : throw new Refusal(Code.Unauthorised, "The author code is not this user's.");

    static long? ProvenOldUser(Call call)
    {
        var id = call.Args.Long("old_user_id", fallback: 0);
        if (id == 0)
            return null;
        return Users.HasSession(call.Db, id, call.Args.Text("old_session_id", fallback: ""))
            ? id
            : throw new Refusal(Code.Unauthorised, "The old session is not the old user's.");
    }

    /// <summary>A new account takes over the guest that the player was, with team, events and purchases.</summary>
    static User FirstUser(Transaction db, Account account, long? oldUserId)
    {
        var user = oldUserId is { } id && Accounts.ReleaseGuest(db, id) ? Users.Get(db, id) : Users.Create(db);
        Accounts.Link(db, account.Id, user.Id);
        return user;
    }
}
