using System.Text;

namespace Cubby.Server.Tests;

// Attacks on the server's work and memory, from many sockets of one address.
public sealed partial class AttackTests
{
    const string HostileAddress = "203.0.113.7";
    const int HostileSockets = 20;

    // A level's figures as the game reports them, for ten thousand levels: a frame of some hundred kilobytes.
    static readonly string Statistics = Frame(
        "level_level_pass_success",
        Members(("level_list", Members(Enumerable.Range(1, 10_000).Select(level => ($"{level}", """{"t": 30}""")))))
    );

    static async Task CostlyFrames(TestServer server, WireClient hostile)
    {
        var sockets = await HostileGuests(server);
        var replies = await Task.WhenAll(sockets.Select(socket => Repeat(socket, Statistics, times: 3)));
        Assert.All(replies.SelectMany(reply => reply), reply => Assert.InRange(Saved(reply), 0, 20));

        // The rows that a frame writes count against its sender's rate, beside its length: 64 rows, but not 1 kB.
        var locks = Frame(
            "profile_avatar_config",
            Members(("config", Members(Enumerable.Range(0, 64).Select(i => ($"p{i}", "false")))))
        );
        var codes = await Repeat(hostile, locks, times: 30);
        Assert.Contains(Code.TooFast, codes.Select(reply => reply.Outcome()));
    }

    static async Task WideFrames(TestServer server, WireClient hostile)
    {
        string[] wide =
        [
            Frame("heart_beat", Members(("pad", $"[{string.Join(",", Enumerable.Repeat("0", 250_000))}]"))),
            Frame("heart_beat", Members(("pad", Members(Enumerable.Range(0, 25_000).Select(i => ($"{i}", "0")))))),
        ];
        var sockets = await HostileGuests(server);
        var replies = await Task.WhenAll(
            sockets.Select((socket, i) => Repeat(socket, wide[i % wide.Length], times: 3))
        );
        Assert.All(replies.SelectMany(reply => reply), reply => Assert.Equal(Code.TooLarge, reply.Outcome()));
        await hostile.Call("heart_beat").Gives(Code.Success);
    }

    /// <summary>
    /// A frame as wide as may be read, which its command leaves unread: it is answered, and nothing of it is built, so
    /// that a flood of them costs the server little more than their text, and holds nobody up while it collects them.
    /// </summary>
    static async Task UnreadWideFrames(TestServer server, WireClient hostile)
    {
        var frame = Frame(
            "heart_beat",
            Members(("pad", Members(Enumerable.Range(0, 19_000).Select(i => ($"{i}", "[0, 0]")))))
        );
        var replies = await Repeat(hostile, frame, times: 4);
        Assert.All(replies, reply => Assert.Equal(Code.Success, reply.Outcome()));

        // Read as the server reads a frame before its command runs; the first fills the pools that parsing rents from.
        var text = Encoding.UTF8.GetBytes(frame);
        ReadAsRouted(text);
        var before = GC.GetAllocatedBytesForCurrentThread();
        ReadAsRouted(text);
        // Built whole, its tree would take some thirty times its text.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 * text.Length);

        static void ReadAsRouted(byte[] text) =>
            new Args(Wire.Parse(text)).Object("params").Text("action", fallback: "");
    }

    /// <summary>One subscriber's /64 holds more addresses than anyone could count, and is one client.</summary>
    static async Task Subscriber(TestServer server, WireClient hostile)
    {
        var addresses = Enumerable.Range(1, 130).Select(i => $"2001:db8:7:7:{i:x}::1").ToArray();
        var logins = await Task.WhenAll(addresses.Select(from => WireClient.LogInGuest(server.Address, from: from)));
        Assert.Contains(logins, login => $"{login["info"]}" == "TOO_MANY_TRIES");

        var opened = await Task.WhenAll(addresses.Select(TryConnect));
        Assert.Contains(false, opened);

        async Task<bool> TryConnect(string from)
        {
            try
            {
                await server.Connect(from);
                return true;
            }
            catch (System.Net.WebSockets.WebSocketException)
            {
                return false;
            }
        }
    }

    static async Task<WireClient[]> HostileGuests(TestServer server) =>
        await Task.WhenAll(
            Enumerable.Range(0, HostileSockets).Select(i => server.Guest($"hostile {i}", from: HostileAddress))
        );

    static string Frame(string cmd, string parameters) => Members(("cmd", $"\"{cmd}\""), ("params", parameters));

    static string Members(params IEnumerable<(string Name, string Json)> members) =>
        $"{{{string.Join(",", members.Select(member => $"\"{member.Name}\": {member.Json}"))}}}";

    /// <summary>Sends a frame some times over, one after the other, and gives the results.</summary>
    static async Task<List<JsonNode>> Repeat(WireClient socket, string frame, int times)
    {
        var bytes = Encoding.UTF8.GetBytes(frame);
        List<JsonNode> results = [];
        for (var i = 0; i < times; i++)
        {
            await socket.Send(bytes);
            results.Add((await socket.Receive()).Result);
        }
        return results;
    }

    static int Saved(JsonNode reply) => reply["level_list"]?.AsArray().Count ?? 0;
}
