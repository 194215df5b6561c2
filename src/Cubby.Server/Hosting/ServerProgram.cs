/*
 * Serves the game until a signal arrives, or runs a single operator verb and exits. Main takes the
 * words before the first "--" as the verb and its arguments, and the rest as settings. Both ways
 * register the same services, but a verb works directly on the database and starts no listener.
 * The exit code is 0 on success, 1 on a failure and 2 for an unknown verb.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Cubby.Server;

/// <summary>Something that an operator does from the command line, whether or not the server is running.</summary>
interface IOperatorVerb : IService
{
    /// <summary>The verb and its arguments: "segment USER NAME".</summary>
    string Usage { get; }

    /// <summary>Does it, and gives the text to print. Throws a <see cref="Refusal"/> on wrong arguments.</summary>
    string Run(Transaction db, string[] words);
}

/// <summary>The stand-alone server: [VERB ARGUMENTS] [--Setting value ...].</summary>
static class ServerProgram
{
    static async Task<int> Main(string[] args)
    {
        var words = args.TakeWhile(arg => !arg.StartsWith("--", StringComparison.Ordinal)).ToArray();
        try
        {
            // Answered before the settings are read, so a faulty settings.json can't keep the help
            // from showing.
            if (args is ["--help"])
                return await RunVerb(new(), ["help"]);
            var settings = ReadSettings(args[words.Length..]);
            return words.Length == 0 ? await Serve(settings) : await RunVerb(settings, words);
        }
        catch (Exception error)
            when (error
                    is Refusal
                        or SocketException
                        or FormatException
                        or InvalidOperationException
                        or InvalidDataException
            )
        {
            await Console.Error.WriteLineAsync(error.Message);
            return 1;
        }
    }

    /// <summary>The defaults, under settings.json in the data folder, under the environment, under the command line.</summary>
    static ServerSettings ReadSettings(string[] options)
    {
        // Read ahead of settings.json because the data folder says where that file lies. A
        // DataFolder inside the file is therefore overridden below.
        var given = new ConfigurationBuilder().AddEnvironmentVariables("CUBBY_SERVER_").AddCommandLine(options).Build();
        var folder = Path.GetFullPath(given[nameof(ServerSettings.DataFolder)] ?? new ServerSettings().DataFolder);
        var settings = new ServerSettings();
        // Later sources win. An unknown name in settings.json or among the options throws, and
        // Main prints the message.
        new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(folder, "settings.json"), optional: true)
            .AddConfiguration(given)
            .Build()
            .Bind(settings, binder => binder.ErrorOnUnknownConfiguration = true);
        return settings with { DataFolder = folder };
    }

    static async Task<int> Serve(ServerSettings settings)
    {
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // Disposed before the two registrations above, so a second signal during the shutdown is
        // still caught.
        await using var server = GameServer.Start(settings, TimeProvider.System, Print);
        // Launch has logged the reason for a failed start already, so the exception is swallowed
        // here and only the exit code tells.
        await server.Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (server.Ready.IsFaulted)
            return 1;
        Console.WriteLine($"Serving {settings.DataFolder} at {server.Address}");
        await stop.Task;
        return 0;

        void Stop(PosixSignalContext signal)
        {
            // Without this the signal would end the process before the server is disposed.
            signal.Cancel = true;
            stop.TrySetResult();
        }
    }

    static async Task<int> RunVerb(ServerSettings settings, string[] words)
    {
        await using var services = new ServiceCollection()
            .AddGame(settings, TimeProvider.System, Print)
            .BuildServiceProvider();
        var verbs = services.GetServices<IOperatorVerb>().ToList();
        // A verb is found by the first word of its usage text, so changing that word renames the
        // command.
        if (verbs.Find(verb => verb.Usage.Split(' ')[0] == words[0]) is { } chosen)
        {
            Console.WriteLine(await services.GetRequiredService<Database>().Run(db => chosen.Run(db, words[1..])));
            return 0;
        }
        Console.WriteLine("Usage: Cubby.Server [VERB] [--Setting value ...]. Without a verb it serves. The verbs:");
        verbs.ForEach(verb => Console.WriteLine($"  {verb.Usage}"));
        // No verb needs to be called "help": it falls through to this list like an unknown word,
        // but counts as success.
        return words[0] == "help" ? 0 : 2;
    }

    static void Print(bool isError, string text) =>
        Console.Error.WriteLine($"{DateTimeOffset.UtcNow:u} {(isError ? "error" : "warning")} {text}");
}
