/*
 * Sets up one game from the command line, then feeds it commands from standard input until that
 * ends. Options are gathered first into a TestOptions, which later switches replace with changed
 * copies, and the game then starts in a level, in the lobby or from the beginning. Play splits the
 * input and hands each command to PlayCommands. An exception from a command passes straight out,
 * past the last waymarks and the closing count, though the game is still disposed.
 */
using System.CommandLine;

namespace Cubby.Dev;

/// <summary>Plays the game by commands from standard input.</summary>
sealed class PlayVerb : IVerb
{
    public Command Create()
    {
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1 };
        var data = new Option<string>("--data") { Description = "A data folder to keep; a new one is thrown away" };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "English" };
        var offline = new Option<bool>("--offline") { Description = "Play without the built-in server" };
        var debug = new Option<bool>("--debug") { Description = "Be a debug user" };
        var now = new Option<bool>("--now")
        {
            Description = "Start the clock at the real time, for data that the window will open",
        };
        var clock = new Option<DateTimeOffset?>("--clock")
        {
            Description = "Start the clock at this time, such as the window's own, for a copy of its data",
        };
        var waymarks = new Option<bool>("--waymarks")
        {
            Description = "Print each tap and drag, and the lines of the log that mark the way between them",
        };
        var segment = new Option<string>("--segment") { Description = "The segment to play in" };
        var level = new Option<int?>("--level")
        {
            Description = "Start in this level, without the login and the lobby",
        };
        var lobby = new Option<int?>("--lobby")
        {
            Description = "Start in the lobby at this level, past its guides, with 500 coins",
        };
        var server = new Option<string?>("--server") { Description = "Play against this server, not a built-in one" };
        var command = new Command("play", $"Play by commands from standard input: {PlayCommands.Usage}")
        {
            seed,
            data,
            language,
            offline,
            debug,
            now,
            clock,
            waymarks,
            segment,
            level,
            lobby,
            server,
        };
        command.SetAction(result =>
        {
            // The built-in server is left out for --offline and also for --server, which brings
            // its own. Within the ServerSettings lambda, "server" is the settings being changed,
            // not the option of that name.
            var options = new TestOptions
            {
                Seed = result.GetValue(seed),
                DataFolder = result.GetValue(data),
                Language = result.GetRequiredValue(language),
                Online = !result.GetValue(offline) && result.GetValue(server) is null,
                ServerSettings = server =>
                    server with
                    {
                        EveryoneIsDebug = result.GetValue(debug),
                        Segment = result.GetValue(segment),
                    },
            };
            if (result.GetValue(server) is { } address)
                options = options with { Settings = settings => settings with { ServerUrl = new(address) } };
            if (result.GetValue(clock) is { } time)
                options = options with { StartTime = time };
            // Comes after --clock, so it wins when both are given. The clock starts an hour behind
            // the system's: at 15:00 UTC the game begins at 14:00.
            if (result.GetValue(now))
                options = options with { StartTime = TimeProvider.System.GetUtcNow() - TimeSpan.FromHours(1) };
            // --level goes before --lobby when both are given. The test is for a value at all, so
            // 0 counts as given.
            using var game =
                result.GetValue(level) is { } number ? TestGame.InLevel(number, options)
                : result.GetValue(lobby) is { } reached ? TestGame.InLobby(reached, coins: 500, options: options)
                : TestGame.Start(options);
            // Followed only once the game has started, so taps made while setting it up are not
            // printed. Log lines from that time still are, with the first input.
            var marks = result.GetValue(waymarks) ? Waymarks.Follow(game) : null;
            var count = Play(game);
            // Waymarks prints log lines only when an input comes, so those after the last tap or
            // drag would be lost without this.
            marks?.Flush();
            game.Stage.Quit();
            Console.WriteLine($"played {count} commands");
        });
        return command;
    }

    /// <summary>
    /// Returns how many commands ran. Console.ReadLine gives null at the end of the input, which
    /// ends the loop; a blank line just holds no commands.
    /// </summary>
    static int Play(TestGame game)
    {
        var count = 0;
        while (Console.ReadLine() is { } line)
        {
            // "tap play_level; wait 2;" is two commands, as empty pieces are dropped. The split
            // comes before any command is read, so "type" cannot type a semicolon.
            foreach (
                var command in line.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            )
            {
                PlayCommands.Run(game, command.Split(' ', StringSplitOptions.RemoveEmptyEntries));
                count++;
            }
        }
        return count;
    }
}
