/*
 * One theory drives a table of attacks, each entry pairing a description with a method that takes
 * the server and the hostile client. For each entry the theory starts a server with strict
 * settings, logs in an honest and a hostile guest, and lets the honest one send heartbeats in the
 * background while the attack runs. The attack method asserts what must not have been gained,
 * mostly by counting database rows. Afterwards the theory checks the attack's total time, stops
 * the heartbeats and checks the slowest of them.
 */
using System.Diagnostics;
using System.Net.WebSockets;

namespace Cubby.Server.Tests;

/// <summary>
/// A hostile client against a server with the stand-alone settings, on the loopback. Each attack is a loop bounded in
/// count and in time; meanwhile an honest player's heartbeats must be answered promptly.
/// </summary>
public sealed partial class AttackTests
{
    const int SecondsPerLevel = 20;
    const string RedEnvelopeTerms =
        """{ "is_on": true, "levels_apart": 3, "target_cents": 500, "cents": [300, 200, 100] }""";
    /// <summary>
    /// Both limits are measured in real time, whatever the attack does to the server's clock: the
    /// first covers a whole attack, the second any single heartbeat.
    /// </summary>
    static readonly TimeSpan Budget = TimeSpan.FromSeconds(20);
    static readonly TimeSpan Prompt = TimeSpan.FromSeconds(1);

    /// <summary>
    /// This is computed when read, so it may stand above the table; a static field initialised here
    /// would find the table still null. A new entry in the table becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Attacks => [.. Plans.Keys];

    /// <summary>
    /// The key is what the theory receives and what a test report shows, and it is used to look the
    /// method up again, so it must be unique.
    /// </summary>
    static readonly Dictionary<string, Func<TestServer, WireClient, Task>> Plans = new()
    {
        ["a catch-up of ten thousand unreported wins"] = CatchUp,
        ["twenty thousand master stages at once"] = MasterStages,
        ["the rankings asked for again and again among twenty thousand users"] = Rankings,
        ["red envelopes withdrawn by a player who never played"] = RedEnvelopes,
        ["seventy forged wins for a team chest"] = ForgedWins,
        ["the update reward earned by rebinding"] = UpdateRewards,
        ["author codes and tokens used again"] = Credentials,
        ["sockets left open after later binds, and many sockets at once"] = Sockets,
        ["an account left alone for days, then twelve hundred wins and a claimed level"] = IdleAccount,
        ["a one-time sale paid for again, and products never offered"] = SalesNotOffered,
        ["claims for event runs long over, and for events not yet reached"] = StaleEventClaims,
        ["teams founded and left empty again and again"] = EmptyTeams,
        ["ten accounts joining and leaving a team in turn"] = Churn,
        ["a member writing to the chat without pause"] = ChatFlood,
        ["statistics and suggestions for every level and room"] = Hoarding,
        ["names that hide characters, turn around or spell banned words oddly"] = PublicNames,
        ["costly statistics from many sockets of one address"] = CostlyFrames,
        ["frames of a quarter of a million values"] = WideFrames,
        ["frames of sixty thousand values that no command reads"] = UnreadWideFrames,
        ["sockets and logins from many addresses of one IPv6 subscriber"] = Subscriber,
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public async Task An_attack_gains_nothing_and_holds_nobody_up(string attack)
    {
        using var server = new TestServer(Strict);
        // The restart comes before the guests log in, so that their connections belong to the
        // server that has read these terms.
        server.Restart(("server/red_envelopes.json", RedEnvelopeTerms));
        server.Time.Advance(TimeSpan.FromDays(1));
        var (honest, hostile) = (await server.Guest("honest"), await server.Guest("hostile"));
        using var done = new CancellationTokenSource();
        // The task is deliberately not awaited here: it has to run alongside the attack.
        var slowest = Watch(honest, done.Token);
        var clock = Stopwatch.StartNew();

        await Plans[attack](server, hostile);

        Assert.InRange(clock.Elapsed, TimeSpan.Zero, Budget);
        // Cancelling must come before the await below, since the watch otherwise never ends.
        // Awaiting it also brings out any heartbeat that was not answered with success.
        await done.CancelAsync();
        Assert.InRange(await slowest, TimeSpan.Zero, Prompt);
    }

    /// <summary>
    /// A fresh object is built instead of a changed copy, so whatever is not named here has the
    /// defaults of the settings class, not the test values passed in. Port 0 lets the system choose
    /// a free port, and the one second to bind is what the two-second wait in the socket attack
    /// relies on.
    /// </summary>
    static ServerSettings Strict(ServerSettings builtIn) =>
        new()
        {
            DataFolder = builtIn.DataFolder,
            Port = 0,
            FlushesToDisk = false,
            SecondsToBind = 1,
            SecondsPerLevel = SecondsPerLevel,
        };

    /// <summary>Sends heartbeats until told to stop, and gives the slowest answer.</summary>
    static async Task<TimeSpan> Watch(WireClient honest, CancellationToken done)
    {
        var slowest = TimeSpan.Zero;
        while (!done.IsCancellationRequested)
        {
            var sent = Stopwatch.GetTimestamp();
            await honest.Call("heart_beat").Gives(Code.Success);
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(sent).Ticks));
            // The stop token is not passed on, because a cancelled delay would throw and lose the
            // result; the loop condition ends the watch instead.
            await Task.Delay(5, CancellationToken.None);
        }
        return slowest;
    }

    static async Task CatchUp(TestServer server, WireClient hostile)
    {
        var record = new JsonObject { ["currentLevel"] = 10_000, ["levels"] = ServerLoad.Wins(10_000) };
        var codes = new List<Code>();
        for (var i = 0; i < 8; i++)
            codes.Add((await hostile.Call("profile_sync", new { server = record })).Outcome());

        // A long frame counts as many short ones against the sender's rate.
        Assert.Contains(Code.TooFast, codes);
        // The record claimed level 10,000, but no server time passed to play in, so the stored
        // level must still be the first.
        Assert.Equal(1, LevelOf(server, hostile));
        Assert.InRange(Count(server, "SELECT COUNT(*) FROM reported_wins"), 0, 200);
    }

    static async Task MasterStages(TestServer server, WireClient hostile)
    {
        // The level is written straight to the database, so that a low level is not what keeps the
        // points at zero.
        server.Server.Run(db => db.Execute("UPDATE users SET level = 1201 WHERE id = @UserId", new { hostile.UserId }));
        for (var i = 0; i < 8; i++)
            await hostile.Call("match_master_submit", new { levels = ServerLoad.Wins(20_000, withScore: false) });
        // MAX over no rows is NULL, so the query gives 0 both when nothing was entered and when
        // the entries have no points.
        Assert.Equal(0, Count(server, "SELECT IFNULL(MAX(points), 0) FROM match_entries"));
    }

    /// <summary>
    /// Nothing is asserted about the rankings themselves; the test lies in the theory's limits on
    /// time. The two lists are asked for 50 times each, one second of server time apart.
    /// </summary>
    static async Task Rankings(TestServer server, WireClient hostile)
    {
        server.Server.Run(db => ServerLoad.AddCrowd(db, 20_000));
        for (var i = 0; i < 100; i++)
        {
            server.Time.Advance(TimeSpan.FromSeconds(1));
            await hostile.Call(i % 2 == 0 ? "top_user_all" : "top_team_all").Gives(Code.Success);
        }
    }

    /// <summary>
    /// The replies to the claimed level, the total and the opening are left unchecked, because only
    /// the outcome counts: five refused withdrawals and no row for any.
    /// </summary>
    static async Task RedEnvelopes(TestServer server, WireClient hostile)
    {
        var request = new { account_type = "paypal", email = "robin@example.org" };
        for (var i = 0; i < 5; i++)
        {
            await hostile.Sync(10_000);
            await hostile.Call("redenvelope_sync", new { total = 1_000_000 });
            await hostile.Call("redenvelope_open");
            Assert.False((bool)await hostile.Call("redenvelope_withdraw", request).At("status"));
        }
        Assert.Equal(0, Count(server, "SELECT COUNT(*) FROM withdrawals"));
    }

    static async Task ForgedWins(TestServer server, WireClient hostile)
    {
        Assert.NotNull(await Replies.Found(hostile, "Forgers"));
        await hostile.Sync(30);
        // Levels 30 to 99 at three stars each would be worth 210 stars, sent without any server
        // time passing. None may reach the team.
        foreach (var level in Enumerable.Range(30, 70))
            await hostile.Call(
                "level_set_level",
                new
                {
                    level,
                    pass = true,
                    star = 3,
                }
            );
        Assert.Equal(0, Count(server, "SELECT IFNULL(SUM(stars), 0) FROM team_stars"));
        await hostile.Call("event_team_chest_open", new { sn = "2030-03-05" }).Gives(Code.Forbidden);
    }

    /// <summary>
    /// Six versions, 1.0.0 to 1.0.5, are bound in turn; more than one gift would mean the reward
    /// can be repeated.
    /// </summary>
    static async Task UpdateRewards(TestServer server, WireClient hostile)
    {
        for (var minor = 0; minor < 6; minor++)
        {
            hostile.Version = $"1.0.{minor}";
            await server.Rebind(hostile, "hostile");
        }
        Assert.InRange(Count(server, "SELECT COUNT(*) FROM gifts WHERE type = 'app_upgrade'"), 0, 1);
    }

    static async Task Credentials(TestServer server, WireClient hostile)
    {
        for (var i = 0; i < 3; i++)
        {
            using var thief = await WireClient.Connect(server.Address);
            // The guest has already bound with this login, so presenting it again on a new socket
            // must fail, every time.
            Assert.Equal(401, (int)await thief.Bind(hostile.Login).At("code"));
        }
        for (var i = 0; i < 100; i++)
            await WireClient.LogInGuest(server.Address, "hostile");
        // Only two players exist, the honest and the hostile one. A hundred further logins must
        // not pile up tokens beyond two rows.
        Assert.Equal(2, Count(server, "SELECT COUNT(*) FROM credentials WHERE kind = 'token'"));
    }

    static async Task Sockets(TestServer server, WireClient hostile)
    {
        var earlier = new List<WireClient> { hostile };
        for (var i = 0; i < 19; i++)
            earlier.Add(await server.Guest("hostile"));
        var last = earlier[^1];
        // The wait is longer than the one second allowed for binding, after which the 19 replaced
        // sockets must be closed and only the last may answer.
        await Task.Delay(TimeSpan.FromSeconds(2));
        foreach (var socket in earlier.SkipLast(1))
            await Assert.ThrowsAnyAsync<WebSocketException>(() => socket.Call("heart_beat"));
        await last.Call("heart_beat").Gives(Code.Success);

        var refused = 0;
        for (var i = 0; i < 120; i++)
        {
            try
            {
                await server.Connect();
            }
            catch (WebSocketException)
            {
                refused++;
            }
        }
        // The honest player and the last socket already hold two of the 100 places, so at most 98
        // of the 120 attempts get in and at least 22 are refused.
        Assert.InRange(refused, 120 - 100 + 2, 120);
    }

    /// <summary>
    /// The query has to yield a single number; reading it through the server's own database shows
    /// what was really stored.
    /// </summary>
    static int Count(TestServer server, string sql) => server.Server.Run(db => db.One<int>(sql));

    static int LevelOf(TestServer server, WireClient player) =>
        server.Server.Run(db => Users.Get(db, player.UserId).Level);
}
