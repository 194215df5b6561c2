using Cubby.Server;

namespace Cubby.Headless;

// The built-in server of an online game. It outlives the game's restarts, and an error that it logs fails the run too.
sealed partial class TestGame
{
    GameServer? server;

    public GameServer Server => server ?? throw new InvalidOperationException("This game has no built-in server.");

    /// <summary>Ends the server and its sockets, as a lost link would.</summary>
    public TestGame StopServer()
    {
        server?.Dispose();
        return this;
    }

    /// <summary>
    /// Lets the next command of a protocol go unanswered while the link stays up, as when a message is lost on the way;
    /// the command after it is answered.
    /// </summary>
    public TestGame LoseNextAnswer(string protocol)
    {
        var row = ProtocolConfig.Instance.Protocols[protocol]!;
        var command = row.GetString("cmd");
        row["cmd"] = command + "_unheard";
        var answer = NetworkManager.RoutingName(
            new()
            {
                ["cmd"] = row["cmd"],
                ["result"] = new Json { ["action"] = row.GetString("params", "action") },
            }
        );
        NotificationCenter
            .GetInstance(nameof(NetworkManager))
            .RegisterListener(answer, () => row["cmd"] = command, this, isOnce: true);
        return this;
    }

    /// <summary>
    /// Hands the link a message under a protocol key, as if the server had sent it now: the link takes it for the reply
    /// to a frame still owed one, for a push, or for nothing. It takes the place of the server's own reply, which then
    /// answers nothing.
    /// </summary>
    public TestGame Hear(string protocol, Json result)
    {
        var row =
            ProtocolConfig.Instance.Protocols[protocol] ?? throw new ArgumentException($"There is no {protocol}.");
        var message = result.Clone();
        if (row.GetString("params", "action") is { Length: > 0 } action)
            message["action"] = action;
        TCP.OnSocketMsg(new Json { ["cmd"] = row.GetString("cmd"), ["result"] = message }.ToJson());
        return this;
    }

    /// <summary>Starts the server, or starts it again on the same port and data.</summary>
    public TestGame StartServer()
    {
        StopServer();
        var settings =
            server?.Settings
            ?? Options.ServerSettings(
                ServerSettings.BuiltIn(Path.Combine(DataFolder, "server")) with
                {
                    FlushesToDisk = false,
                }
            );
        server = GameServer.Start(
            settings,
            Time,
            (isError, text) => Record(isError ? LogLevel.Error : LogLevel.Warning, text)
        );
        return this;
    }
}
