/*
 * Starts a server and plays two games against it, Ann's inside the test and Ben's in a child
 * process that takes commands on its input and answers on its output. Ann makes a team, Ben joins
 * it, and then messages and a life pass between them. Since the two run at their own pace, each
 * step waits until it sees the other side's effect before the next begins.
 */
using System.Diagnostics;
using System.Text;
using Cubby.Server;

namespace Cubby.Game.Tests;

/// <summary>Two games running at once on one stand-alone server. The second plays in a process of its own.</summary>
public sealed class LiveTeamTests : IDisposable
{
    /// <summary>
    /// Both games start at this level: Ann's through InLobby, Ben's through the command line.
    /// </summary>
    const int Level = 20;

    /// <summary>
    /// Holds the data of the server and of both games, each in a folder of its own.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("cubby-live").FullName;

    /// <summary>
    /// xUnit calls this after the test method, whose using declarations have by then ended Ben's
    /// process, Ann's game and the server, in that order.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_running_game_is_shown_the_others_messages_and_a_life_is_asked_for_and_given()
    {
        // Without computer players, a second member of the team can only be Ben.
        var settings = ServerSettings.BuiltIn(Path.Combine(folder, "server")) with { HasComputerPlayers = false };
        using var server = GameServer.Start(settings, new ManualTime(new TestOptions().StartTime), (_, _) => { });
        var options = new TestOptions
        {
            DataFolder = Path.Combine(folder, "ann"),
            Settings = game => game with { ServerUrl = server.Address },
        };
        using var ann = TestGame.InLobby(Level, options: options, coins: 500).CloseWindows().Tap("team_tab").Wait(1);
        ann.Tap("Team_tab_create").Tap("teamName").Type("Hedgehogs").Tap("form/right").Tap("canCreateBtn").Wait(1);

        using var ben = new Peer(server.Address, Path.Combine(folder, "ben"));
        ben.Run(
            "close; tap team_tab; wait 1; tap Team_tab_search; tap edit; type hedge; tap btnSearch; tap btn",
            "wait 1; tap HallTeamInfoJoinWindow/Team_join; wait 2"
        );
        // Ben's wish to join waits for Ann's yes, so she plays on until the button can be tapped,
        // and then until her team counts two.
        ann.RunUntil(() => ann.CanTap("accept")).Tap("accept").RunUntil(() => TeamRecord.Own?.MemberNumber == 2);

        ann.Tap("chat_text").Type("Good morning, team").Tap("send");
        Assert.Equal("until: seen Good morning, team", ben.Ask("until Good morning, team", "until:"));

        // The Japanese text also checks that letters outside ASCII survive the pipe, the server
        // and the chat.
        ben.Run("tap chat_text; type こんにちは、みんな; tap send; wait 1; tap askLives; wait 1");
        ann.RunUntil(() => ann.Texts().Contains("こんにちは、みんな"));
        ann.RunUntil(() => ann.CanTap("helpBtn")).Wait(1).Tap("helpBtn").RunUntil(() => ann.Shows("helpBtnGray"));

        // The list is the first output that starts with a bracket, and it must hold the one life
        // that Ann gave.
        var lives = ben.Ask("wait 3; get server.lives_list", "[");
        Assert.Single(Json.Parse(lives).Items);
    }

    /// <summary>A game played by commands, in the lobby at the level of the test.</summary>
    sealed class Peer : IDisposable
    {
        /// <summary>
        /// Limits the wait for each line of output, not for a whole answer.
        /// </summary>
        static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

        readonly Process process;

        public Peer(Uri server, string dataFolder)
        {
            // The build folder's name picks the matching build of the other program: from
            // bin/Cubby.Game.Tests/debug the path leads to bin/Cubby.Dev/debug/Cubby.Dev.dll.
            var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
            var dev = Path.Combine(AppContext.BaseDirectory, "..", "..", "Cubby.Dev", configuration, "Cubby.Dev.dll");
            if (!File.Exists(dev))
                throw new FileNotFoundException("The command line that plays the second game was not built.", dev);
            // The dotnet command line sets this variable to its own path; without it, dotnet is
            // looked up on the PATH.
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            string[] arguments = [dev, "play", "--lobby", $"{Level}", "--server", $"{server}", "--data", dataFolder];
            // The input is written as UTF-8 without a byte order mark, which would otherwise stand
            // before the first command.
            process =
                Process.Start(
                    new ProcessStartInfo(host, arguments)
                    {
                        RedirectStandardInput = true,
                        RedirectStandardOutput = true,
                        StandardInputEncoding = new UTF8Encoding(false),
                        StandardOutputEncoding = Encoding.UTF8,
                    }
                ) ?? throw new IOException("The second game did not start.");
        }

        /// <summary>Plays commands, and returns once they have all been played.</summary>
        public void Run(params string[] lines)
        {
            // The texts command added at the end prints its line only after the commands before
            // it, so that line tells that they are done.
            foreach (var line in lines)
                Ask(line + "; texts", "texts:");
        }

        /// <summary>Plays commands, and gives the first line of output that starts as said.</summary>
        public string Ask(string line, string start)
        {
            process.StandardInput.WriteLine(line);
            process.StandardInput.Flush();
            while (true)
            {
                var reading = process.StandardOutput.ReadLineAsync();
                // A null line means that the output has ended, so a game that has quit is reported
                // at once, in the same way as one that is silent.
                if (!reading.Wait(Patience) || reading.Result is not { } output)
                    throw new TimeoutException($"The second game did not answer '{line}'.");
                if (output.StartsWith(start, StringComparison.Ordinal))
                    return output;
            }
        }

        public void Dispose()
        {
            // The end of its input lets the second game finish by itself; it is killed if it still
            // runs after 20 seconds.
            process.StandardInput.Close();
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
                process.Kill();
            process.Dispose();
        }
    }
}
