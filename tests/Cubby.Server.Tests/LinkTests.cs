/*
 * The socket protocol is tested from the outside here: the naming of replies, malformed and
 * oversized frames, rates, the closing of sockets, and the public address given behind a proxy.
 * Each test starts its own server, with a limit lowered where the default would take too long to
 * reach. Rates follow the server's clock, which a test advances, while the closing of sockets is
 * awaited in real time. One test goes past the socket to the database, to show that refused work
 * leaves nothing behind.
 */
using System.Net.WebSockets;
using System.Text;

namespace Cubby.Server.Tests;

public sealed class LinkTests
{
    [Fact]
    public async Task A_reply_names_the_command_and_the_action()
    {
        using var server = new TestServer();
        var client = await server.Guest();
        foreach (var (action, code) in new[] { ("get_game_info", Code.Success), ("nonsense", Code.NotFound) })
        {
            // With three dollar signs only triple braces are filled in, so the braces of the JSON
            // stay as they are.
            await client.Send($$$"""{"cmd":"profile","params":{"action":"{{{action}}}"}}""");
            var (key, result) = await client.Receive();
            Assert.Equal(($"profile_{action}", code), (key, result.Outcome()));
        }
    }

    [Fact]
    public async Task Ten_thousand_malformed_frames_are_each_refused()
    {
        using var server = new TestServer();
        var client = await server.Guest();
        // These are wrong shapes, repeated names, also in a value no command needs, halves of
        // surrogate pairs, a number too large, broken JSON inside a string, and 40 nested arrays.
        string[] broken =
        [
            "",
            "[]",
            "null",
            """{"cmd":{}}""",
            """{"cmd":"heart_beat","cmd":"heart_beat"}""",
            """{"cmd":"heart_beat","params":[1]}""",
            """{"cmd":"\ud800"}""",
            """{"cmd":"profile_sync","params":{"server":{"currentLevel":1e999}}}""",
            """{"cmd":"profile_sync","params":{"server":{"currentLevel":2,"\udc00":1}}}""",
            """{"cmd":"profile_sync","params":{"server":{"currentLevel":2,"currentLevel":3}}}""",
            """{"cmd":"heart_beat","params":{"pad":[{"a":1,"a":2}]}}""",
            """{"cmd":"profile_sync","params":{"server":"{\"currentLevel\":"}}""",
            """{"cmd":"heart_beat","deep":""" + new string('[', 40) + new string(']', 40) + "}",
        ];
        var whole = """{"cmd":"profile_sync","params":{"server":{"currentLevel":2}}}"""u8.ToArray();
        // The fixed seed makes a failing frame come up again in the next run.
        var random = new Random(1);
        for (var i = 0; i < 10_000; i++)
        {
            // The three kinds take turns: a listed frame, a valid frame cut short, and a valid
            // frame with a stray byte after its first 12. The upper bound of Next is exclusive, so
            // a cut frame always lacks at least its last byte. A byte from 0x80 up between ASCII
            // characters is never valid UTF-8.
            var frame = (i % 3) switch
            {
                0 => Encoding.UTF8.GetBytes(broken[i / 3 % broken.Length]),
                1 => whole[..random.Next(whole.Length)],
                _ => [.. whole[..12], (byte)random.Next(0x80, 0x100), .. whole[12..]],
            };
            // A text message must be valid UTF-8 by the WebSocket standard, and a receiver may
            // drop the connection over it. Sent as binary, the stray byte gets as far as the
            // server's own parsing.
            await client.Send(frame, i % 3 == 2 ? WebSocketMessageType.Binary : WebSocketMessageType.Text);
            Assert.Equal(Code.BadRequest, (await client.Receive()).Result.Outcome());
        }
        // The same connection must still do useful work after 10,000 refusals.
        await client.Sync(2);
    }

    [Fact]
    public async Task No_handler_fails_on_missing_parameters()
    {
        using var server = new TestServer(settings => settings with { EveryoneIsDebug = true });
        var client = await server.Guest();
        // Taking the keys from the router means that a new command is covered without a change
        // here. Any refusal will do, as long as it is not a server fault.
        foreach (var key in Router.Keys)
            Assert.NotEqual(Code.ServerFault, (await client.Call(key)).Outcome());
    }

    [Fact]
    public async Task Size_and_rate_are_bounded_without_ending_the_connection()
    {
        using var server = new TestServer(settings =>
            settings with
            {
                MaxFrameBytes = 10_000,
                FrameBurst = 3,
                FramesPerSecond = 1,
            }
        );
        var client = await server.Guest();

        await client.Send(new string(' ', 20_000));
        Assert.Equal(Code.TooLarge, (await client.Receive()).Result.Outcome());
        // The clock stands still, so nothing is added to the burst of 3: this heartbeat still fits
        // and the next does not. One second then allows one more frame.
        await client.Call("heart_beat").Gives(Code.Success);
        await client.Call("heart_beat").Gives(Code.TooFast);
        server.Time.Advance(TimeSpan.FromSeconds(1));
        await client.Call("heart_beat").Gives(Code.Success);
    }

    [Fact]
    public async Task A_socket_whose_user_has_bound_another_is_closed_like_one_never_bound()
    {
        using var server = new TestServer(settings => settings with { SecondsToBind = 1 });
        var (first, never) = (await server.Guest("phone"), await server.Connect());
        var later = await server.Guest("phone");
        // Right after the later bind the first socket still answers; it is closed only when its
        // time to bind has run out, as the two-second wait then shows.
        await first.Call("heart_beat").Gives(Code.Success);
        await Task.Delay(TimeSpan.FromSeconds(2));

        await later.Call("heart_beat").Gives(Code.Success);
        foreach (var closed in new[] { first, never })
            await Assert.ThrowsAnyAsync<WebSocketException>(() => closed.Call("heart_beat"));
    }

    [Fact]
    public async Task One_address_has_a_bounded_number_of_sockets()
    {
        using var server = new TestServer(settings => settings with { SocketsPerAddress = 3 });
        var open = new List<WireClient> { await server.Guest(), await server.Connect(), await server.Connect() };
        await Assert.ThrowsAnyAsync<WebSocketException>(server.Connect);

        open[0].Dispose();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The server notices a closed socket a little later, so the attempt is repeated for up to
        // ten seconds. The successful one takes the place that became free.
        while (await TryConnect(server) is null)
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "A closed socket still counted.");
        await open[1].Call("heart_beat").Gives(Code.Success);
    }

    /// <summary>
    /// Turns a refused connection into null, and pauses briefly so that the caller's loop does not
    /// spin.
    /// </summary>
    static async Task<WireClient?> TryConnect(TestServer server)
    {
        try
        {
            return await server.Connect();
        }
        catch (WebSocketException)
        {
            await Task.Delay(20);
            return null;
        }
    }

    [Fact]
    public async Task Refused_work_leaves_no_change_and_no_push_while_its_neighbours_are_kept()
    {
        using var server = new TestServer();
        var (sender, receiver) = (await server.Guest(), await server.Guest());
        var (database, lives) = (server.Server.Get<Database>(), server.Server.Get<LifeGifts>());

        var work = Enumerable
            .Range(0, 40)
            .Select(i =>
                database.Run(db =>
                {
                    lives.Send(db, sender.UserId, receiver.UserId, "TEAM");
                    // The refusal comes after the gift was sent, so the server has both a row and
                    // a push to take back. Even numbers succeed, which leaves 20 of the 40.
                    return i % 2 == 0 ? i : throw new Refusal(Code.Conflict, "Changed my mind.");
                })
            );
        // WhenAll starts the lazy sequence and waits for all 40 to end before it throws, so the
        // counts below are final.
        await Assert.ThrowsAsync<Refusal>(() => Task.WhenAll(work));

        var list = await receiver.Call("profile_lives_gift").At("list");
        Assert.Equal(20, list.AsArray().Count);
        Assert.Equal(sender.UserId, (long)list.At("0/from_user_info/user_id"));
        Assert.Equal(Enumerable.Repeat("chat_help_lives_notice", 20), receiver.Pushes.Select(push => push.Key));
        // Reading the list took the gifts, so a second reading finds none.
        Assert.Empty((await receiver.Call("profile_lives_gift").At("list")).AsArray());
    }

    [Fact]
    public async Task Behind_a_proxy_the_hello_gives_the_public_address()
    {
        using var server = new TestServer();
        // The machine's own proxy settings are bypassed, so that the request goes straight to the
        // test server with just the headers set here.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        http.DefaultRequestHeaders.Add("X-Forwarded-For", "203.0.113.9");
        // The forwarded scheme https is what makes the socket's address begin with wss, although
        // the request itself reaches the server directly.
        http.DefaultRequestHeaders.Add("X-Forwarded-Proto", "https");
        http.DefaultRequestHeaders.Add("X-Forwarded-Host", "cubby.example");

        // The test hello, to which the GM console can switch, names the same socket.
        foreach (var path in (string[])["game_info?user_id=1", "test/game_info?user_id=1"])
            Assert.Equal(
                """{"host":"wss://cubby.example/socket"}""",
                await http.GetStringAsync(new Uri(server.Address, path))
            );
    }
}
