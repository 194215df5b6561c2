/*
 * Starts a fixed number of child processes and lends each to one job at a time. Play takes an idle
 * process from the channel, sends the job as one line of JSON, reads one line back as the report,
 * and returns the process. ForEach limits its parallel work to the number of processes, and
 * Dispose closes their inputs.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Threading.Channels;

namespace Cubby.Dev;

/// <summary>Bots that play side by side. Each is a process, since a process holds one game at a time.</summary>
sealed class BotPool : IDisposable
{
    readonly Channel<Process> idle = Channel.CreateUnbounded<Process>();
    readonly List<Process> bots;

    public BotPool(int count)
    {
        bots = [.. Enumerable.Range(0, count).Select(_ => StartBot())];
        bots.ForEach(bot => idle.Writer.TryWrite(bot));
    }

    public async Task<BotReport> Play(BotJob job)
    {
        // Waits while all bots are busy, so no two jobs share one bot's input and output.
        var bot = await idle.Reader.ReadAsync();
        await bot.StandardInput.WriteLineAsync(JsonSerializer.Serialize(job));
        // Null means that the bot's output has ended. The throw comes before the bot is handed
        // back, so a dead one is not lent again.
        var answer = await bot.StandardOutput.ReadLineAsync() ?? throw new IOException($"A bot died in {job.Level}.");
        idle.Writer.TryWrite(bot);
        return JsonSerializer.Deserialize<BotReport>(answer) ?? throw new IOException("A bot gave no report.");
    }

    /// <summary>Works through some levels, as many at once as there are bots, and shows the progress.</summary>
    public Task ForEach<T>(IReadOnlyList<T> levels, Func<T, Task> work)
    {
        const int progressEvery = 50;
        var (done, start) = (0, Stopwatch.GetTimestamp());
        return Parallel.ForEachAsync(
            levels,
            new ParallelOptions { MaxDegreeOfParallelism = bots.Count },
            async (level, _) =>
            {
                await work(level);
                // Increment gives each worker its own count, so each fiftieth level is reported
                // once even when several finish together.
                if (Interlocked.Increment(ref done) is var count && count % progressEvery == 0)
                    Console.Error.WriteLine(
                        $"{count} of {levels.Count} after {Stopwatch.GetElapsedTime(start).TotalSeconds:0} s"
                    );
            }
        );
    }

    // A bot ends when its input does.
    public void Dispose() => bots.ForEach(bot => bot.StandardInput.Close());

    static Process StartBot()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(BotPool).Assembly.Location, "levels", "bot"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_gcConcurrent"] = "0", ["DOTNET_GCgen0size"] = "4000000" },
        };
        return Process.Start(start) ?? throw new IOException("A bot could not be started.");
    }
}
