/*
 * Runs the server as a separate process on a temporary folder, to test what an in-process server
 * can't show: data that outlives a kill, and operator verbs run beside a live server. The tests
 * end their processes with using, before Dispose deletes the folder.
 */
using System.Net.WebSockets;

namespace Cubby.Server.Tests;

public sealed class StandAloneTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("cubby-server").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_kill_loses_no_acknowledged_write()
    {
        // The last level confirmed to each client, raised after the Success reply.
        var acknowledged = new int[8];
        // Keeps the test's continuation from running inside the writer that completes it.
        var busy = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Task writers;
        using (var doomed = await ServerProcess.Start(folder, "--FrameBurst", "100000"))
        {
            var clients = await Task.WhenAll(acknowledged.Select((_, i) => WireClient.Guest(doomed.Address, $"{i}")));
            writers = Task.WhenAll(clients.Select(WriteUntilCutOff));
            // WhenAny gives the finished task; the second await rethrows if a writer failed before
            // any reached 50.
            await await Task.WhenAny(busy.Task, writers);
        }
        // Ends when all writers have stopped, so the numbers are final.
        await Assert.ThrowsAsync<WebSocketException>(() => writers);

        using var server = await ServerProcess.Start(folder);
        for (var i = 0; i < acknowledged.Length; i++)
        {
            using var client = await WireClient.Guest(server.Address, $"{i}");
            // A write may be stored while its reply is lost: after 50 confirmed, 50 or 51 is
            // right.
            Assert.InRange(await client.StoredLevel() ?? 0, acknowledged[i], acknowledged[i] + 1);
        }

        async Task WriteUntilCutOff(WireClient client, int index)
        {
            using var owned = client;
            while (true)
            {
                await client.Sync(acknowledged[index] + 1);
                // Several writers can reach 50, hence Try.
                if (++acknowledged[index] == 50)
                    busy.TrySetResult();
            }
        }
    }

    [Fact]
    public async Task An_operator_sends_gifts_and_reads_reviews_while_the_server_runs()
    {
        using var server = await ServerProcess.Start(folder);
        using var client = await WireClient.Guest(server.Address);
        await client.Call("tool_review", new { content = "More\u001bhedgehogs" });

        Assert.Equal(0, (await ServerProcess.RunVerb(folder, "gift", $"{client.AccountId}", "1=500")).ExitCode);
        // No account has this id, so the verb reports failure by its exit code.
        Assert.Equal(1, (await ServerProcess.RunVerb(folder, "gift", "999", "1=500")).ExitCode);

        // The escape character in the review is printed as a space.
        Assert.Contains("More hedgehogs", (await ServerProcess.RunVerb(folder, "reviews")).Output);
        Assert.Equal(500, (int)await client.Call("profile_fetch_gift").At("list/0/config/1"));
    }
}
