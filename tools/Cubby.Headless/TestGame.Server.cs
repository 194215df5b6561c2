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
