namespace Cubby.Server;

/// <summary>Who a socket acts for.</summary>
sealed record Session(long AccountId, long UserId, bool IsDebug);

/// <summary>One command while it is handled.</summary>
/// <param name="ClientVersion">The game's version; empty when the frame names none.</param>
sealed record Call(Transaction Db, Args Args, Connection Connection, string ClientVersion)
{
    public Session? Session { get; init; } = Connection.Session;

    /// <summary>The user bound to the socket. The "userId" that a frame names counts for nothing.</summary>
    public long UserId => Session?.UserId ?? throw new Refusal(Code.SessionInvalid, "Log in first.");
}
