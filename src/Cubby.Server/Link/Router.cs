using System.Reflection;

namespace Cubby.Server;

/// <summary>Hands each frame to its handler, in a transaction of its own, and makes the one reply that it is owed.</summary>
sealed class Router(IServiceProvider services, Database database, ILogger<Router> log) : IService
{
    /// <summary>The "cmd" of the reply to a frame that names none.</summary>
    const string Unreadable = "error";

    readonly Dictionary<string, Route> routes = Handlers()
        .ToDictionary(
            handler => handler.Command.Key,
            handler => new Route(
                handler.Command.Access,
                Bind(handler.Method, services.GetRequiredService(handler.Type))
            )
        );

    /// <summary>The protocol keys that have a handler.</summary>
    public static IEnumerable<string> Keys => Handlers().Select(handler => handler.Command.Key);

    public static byte[] RefuseUnread(Refusal refusal) => Wire.Frame(Unreadable, null, Result(refusal));

    /// <summary>The reply to a frame from a sender over its rate, which reads no further than the names it needs.</summary>
    public static byte[] RefuseTooFast(ReadOnlySpan<byte> text)
    {
        var (named, namedAction) = Wire.RouteOf(text);
        return Wire.Frame(named ?? Unreadable, namedAction, Result(new(Code.TooFast, "Too many requests.")));
    }

    /// <summary>The reply, and how many rows the command wrote, for which the sender is charged.</summary>
    /// <param name="nodes">The frame's values, as <see cref="Wire.Nodes"/> counted them.</param>
    public async Task<(byte[] Reply, int RowsWritten)> Answer(
        Connection connection,
        ReadOnlyMemory<byte> text,
        int nodes
    )
    {
        var cmd = Unreadable;
        string? action = null;
        try
        {
            var frame = new Args(Wire.Parse(text.Span, nodes));
            cmd = frame.Text("cmd");
            var args = frame.Has("params") ? frame.Object("params") : new([]);
            action = args.Text("action", fallback: "") is { Length: > 0 } named ? named : null;
            var route = Find(action is null ? cmd : $"{cmd}_{action}", connection.Session);
            var version = frame.Text("version", fallback: "");
            var (result, rowsWritten) = await database.Run(
                connection.Address,
                db => (route.Handle(new(db, args, connection, version)), db.RowsWritten)
            );
            return (Wire.Frame(cmd, action, result), rowsWritten);
        }
        catch (Refusal refusal)
        {
            return (Wire.Frame(cmd, action, Result(refusal)), 0);
        }
        catch (Exception error)
        {
            log.LogError(error, "{Cmd} {Action} failed.", cmd, action);
            return (Wire.Frame(cmd, action, Result(new(Code.ServerFault, "The server failed."))), 0);
        }
    }

    static JsonObject Result(Refusal refusal) => new() { ["code"] = (int)refusal.Code, ["info"] = refusal.Message };

    static IEnumerable<(Type Type, MethodInfo Method, CommandAttribute Command)> Handlers() =>
        from type in Services.Types
        from method in type.GetMethods(
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        )
        from command in method.GetCustomAttributes<CommandAttribute>()
        select (type, method, command);

    static Func<Call, JsonObject> Bind(MethodInfo method, object service)
    {
        var target = method.IsStatic ? null : service;
        if (method.ReturnType != typeof(void))
            return method.CreateDelegate<Func<Call, JsonObject>>(target);
        var handle = method.CreateDelegate<Action<Call>>(target);
        return call =>
        {
            handle(call);
            return [];
        };
    }

    Route Find(string key, Session? session) =>
        routes.GetValueOrDefault(key) switch
        {
            null => throw new Refusal(Code.NotFound, "No such command."),
            { Access: not Access.Anyone } when session is null => throw new Refusal(
                Code.SessionInvalid,
                "Log in first."
            ),
            { Access: Access.DebugUser } when session is not { IsDebug: true } => throw new Refusal(
                Code.Forbidden,
                "Only for debug users."
            ),
            var route => route,
        };

    sealed record Route(Access Access, Func<Call, JsonObject> Handle);
}
