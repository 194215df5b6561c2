namespace Cubby.Server;

/// <summary>The one road by which the server speaks to users unasked. Several machines would put a broker behind it.</summary>
interface IPushes
{
    bool IsOnline(long userId);

    /// <summary>Sends a message under a protocol key once the transaction is committed. Users who are offline miss it.</summary>
    void Push(Transaction db, long userId, string key, JsonObject? result = null);
}

/// <summary>Knows which socket each user is bound to. A user has one: binding another ends the earlier session.</summary>
sealed class Presence : IService, IPushes
{
    readonly Dictionary<long, Connection> connections = [];

    public bool IsOnline(long userId) => Find(userId) is not null;

    public void Push(Transaction db, long userId, string key, JsonObject? result = null)
    {
        var frame = Wire.Frame(key, null, result ?? []);
        db.AfterCommit(() => Find(userId)?.Send(frame));
    }

    public void Bind(Connection connection, Session session)
    {
        lock (connections)
        {
            Unbind(connection);
            EndSession(session.UserId);
            connections[session.UserId] = connection;
            connection.Session = session;
        }
    }

    public void Unbind(Connection connection)
    {
        lock (connections)
            if (connection.Session is { } session)
                EndSession(session.UserId);
    }

    /// <summary>The user's next command is answered with <see cref="Code.SessionInvalid"/>.</summary>
    public void EndSession(long userId)
    {
        lock (connections)
            if (connections.Remove(userId, out var connection))
                connection.Session = null;
    }

    Connection? Find(long userId)
    {
        lock (connections)
            return connections.GetValueOrDefault(userId);
    }
}
