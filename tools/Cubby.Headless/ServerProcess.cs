/*
 * Launches the server's assembly through the dotnet host, either as a server that runs until
 * disposed or as a single command awaited to its end. Start passes the process to the instance it
 * returns, which the caller must dispose.
 */
using System.Diagnostics;
using Cubby.Server;

namespace Cubby.Headless;

/// <summary>The stand-alone server in a process of its own, on a free port. Disposing it kills it without warning.</summary>
sealed class ServerProcess(Process process, Uri address) : IDisposable
{
    public Uri Address => address;

    public long PeakMemoryBytes
    {
        get
        {
            // Process keeps the figures it has read, so without a refresh a later call could
            // repeat an old one.
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    public long MemoryBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    public static async Task<ServerProcess> Start(string dataFolder, params string[] options)
    {
        var process = Launch([.. options, "--Port", "0"], dataFolder);
        // The first line printed must end with the address, after a space. Null means that the
        // output closed before any line came.
        var greeting = await process.StandardOutput.ReadLineAsync();
        return new(process, new((greeting ?? throw new IOException("The server did not start.")).Split(' ')[^1]));
    }

    /// <summary>Runs one of the operator's verbs, and gives its exit code and what it printed.</summary>
    public static async Task<(int ExitCode, string Output)> RunVerb(string dataFolder, params string[] words)
    {
        using var process = Launch(words, dataFolder);
        // Reading comes before waiting, since a child blocked on a full pipe would never exit.
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, output);
    }

    public void Dispose()
    {
        process.Kill();
        // Kill does not wait for the process to end.
        process.WaitForExit();
        process.Dispose();
    }

    static Process Launch(string[] arguments, string dataFolder)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(
            host,
            [typeof(GameServer).Assembly.Location, .. arguments, "--DataFolder", dataFolder]
        )
        {
            RedirectStandardOutput = true,
        };
        return Process.Start(start) ?? throw new IOException("The server did not start.");
    }
}
