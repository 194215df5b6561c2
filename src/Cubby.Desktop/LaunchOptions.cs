/*
 * Defines the command line and merges it with the other sources of settings. Command parses the
 * arguments into a LaunchOptions and hands it to the callback, here DesktopGame.Run. That calls
 * ReadSettings first, and ReadServerSettings only if it starts the built-in server, since the
 * latter needs the data folder and the pack password of the finished game settings. Both read the
 * same file and variables through Configuration.
 */
using System.CommandLine;
using Cubby.Server;
using Microsoft.Extensions.Configuration;

namespace Cubby.Desktop;

/// <summary>What the command line asks for.</summary>
sealed record LaunchOptions(
    string? DataFolder,
    Uri? Server,
    bool Offline,
    bool Debug,
    bool Verbose,
    bool Software,
    long? Seed
)
{
    /// <summary>
    /// The number that the callback returns becomes the result of the invoked command, and so the
    /// exit code.
    /// </summary>
    public static RootCommand Command(Func<LaunchOptions, int> run)
    {
        var data = new Option<string>("--data-dir") { Description = "The folder for saves, downloads and logs" };
        var server = new Option<Uri>("--server")
        {
            Description = "Join this game server instead of starting the built-in one",
            CustomParser = result =>
            {
                var address = ServerAddress(result.Tokens[0].Value);
                // The error joins the parse result's errors, which Program prints before anything
                // is run.
                if (address is null)
                    result.AddError("--server takes an http, https, ws or wss address.");
                return address;
            },
        };
        var offline = new Option<bool>("--offline") { Description = "Play without any server" };
        var debug = new Option<bool>("--debug") { Description = "Be a debug user of the built-in server" };
        var verbose = new Option<bool>("--verbose") { Description = "Print the whole log" };
        var software = new Option<bool>("--software") { Description = "Draw without OpenGL" };
        // Nullable, so that a seed of 0 differs from none; without one DesktopGame picks a random
        // seed.
        var seed = new Option<long?>("--seed") { Description = "Seed the game's chance, to repeat a run" };
        var command = new RootCommand("Cubby, a tap-to-blast cube puzzle.")
        {
            data,
            server,
            offline,
            debug,
            verbose,
            software,
            seed,
        };
        command.SetAction(result =>
            run(
                new(
                    result.GetValue(data),
                    result.GetValue(server),
                    result.GetValue(offline),
                    result.GetValue(debug),
                    result.GetValue(verbose),
                    result.GetValue(software),
                    result.GetValue(seed)
                )
            )
        );
        return command;
    }

    /// <summary>The defaults, under settings.json in the data folder, under CUBBY_ variables, under the command line.</summary>
    public GameSettings ReadSettings()
    {
        // The folder must be known before settings.json can be found in it. It therefore comes
        // from the command line or the default alone, and a DataFolder from the file or a variable
        // is overwritten below.
        var folder = Path.GetFullPath(DataFolder ?? new GameSettings().DataFolder);
        var settings = new GameSettings { SystemLanguage = Sdl.SystemLanguage() };
        Configuration(folder).Bind(settings);
        // Offline beats --server, which beats the configured address. If the address ends up null
        // without --offline, DesktopGame starts the built-in server.
        return settings with { DataFolder = folder, ServerUrl = Offline ? null : Server ?? settings.ServerUrl };
    }

    /// <summary>The built-in server's settings, which the section "Server" of the same sources can change.</summary>
    public ServerSettings ReadServerSettings(GameSettings game)
    {
        var settings = ServerSettings.BuiltIn(Path.Combine(game.DataFolder, "server"));
        // Only the values that are present replace the built-in ones; the variable
        // CUBBY_Server__EveryoneIsDebug, for one, reaches the property EveryoneIsDebug.
        Configuration(game.DataFolder).Bind("Server", settings);
        // The pack password is the game's, whatever the section says, so that the two agree. The
        // --debug switch can turn debugging on, but its absence doesn't turn off what the section
        // has set.
        return settings with { PackPassword = game.PackPassword, EveryoneIsDebug = Debug || settings.EveryoneIsDebug };
    }

    /// <summary>
    /// A later source wins, so a variable beats the file. The file may be missing, but one that
    /// can't be parsed raises an InvalidDataException, which DesktopGame.Run reports.
    /// </summary>
    static IConfiguration Configuration(string folder) =>
        new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(folder, "settings.json"), optional: true)
            .AddEnvironmentVariables("CUBBY_")
            .Build();

    /// <summary>
    /// Replaces just the two letters "ws", so ws becomes http and wss becomes https. Relative text
    /// or another scheme gives null.
    /// </summary>
    static Uri? ServerAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address)
            ? address.Scheme switch
            {
                "http" or "https" => address,
                "ws" or "wss" => new Uri("http" + address.AbsoluteUri["ws".Length..]),
                _ => null,
            }
            : null;
}
