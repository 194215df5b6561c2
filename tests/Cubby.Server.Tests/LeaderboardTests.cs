/*
 * Rankings are checked against counts taken directly from the database, with a crowd of generated
 * users around two real players. The first test builds a team, sets levels by SQL, compares the
 * replies with those counts and then times repeated requests; the second shows how long a ranking
 * is reused. Because rankings are kept for a few seconds of server time, a change must either
 * precede the first request or be followed by an advance of the clock.
 */
using System.Diagnostics;
using static Cubby.Server.Tests.Replies;

namespace Cubby.Server.Tests;

/// <summary>The rankings of players and teams, among many users.</summary>
public sealed class LeaderboardTests : IDisposable
{
    const int Crowd = 20_000;

    /// <summary>
    /// The test framework creates a new instance for each test, so no test sees another's users,
    /// and Dispose ends the server.
    /// </summary>
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Ranks_among_thousands_are_counted_right_and_answered_quickly()
    {
        var (me, mate) = (await server.Guest(location: "DE"), await server.Guest(location: "DE"));
        AddCrowd();
        await Found(me);
        await mate.Call("team_join", new { team_id = (await me.Call("team_get_join_team")).At("team_info/id") });
        server.Server.Run(db =>
            db.Execute(
                "UPDATE users SET level = 500 WHERE id IN (@me, @mate)",
                new { me = me.UserId, mate = mate.UserId }
            )
        );
        // Equal levels are ranked by the lower id, and AND binds tighter than OR. The number of
        // better users plus one is the expected rank.
        var better = Count("SELECT COUNT(*) FROM users WHERE level > 500 OR level = 500 AND id < @id", me.UserId);
        var betterHere = Count(
            "SELECT COUNT(*) FROM users WHERE location = 'DE' AND (level > 500 OR level = 500 AND id < @id)",
            me.UserId
        );

        var world = (await me.Call("top_user_all")).At("list").AsArray();
        // The ranking of the player's own country comes as a push along with the reply. Without
        // that push the list is empty and taking its last entry fails the test.
        var here = me.Pushes.Find(push => push.Key == "top_user_location").Result?["list"]?.AsArray() ?? [];
        // The list holds the top 100 and then the player's own row, hence 101 entries with the own
        // rank at the end.
        Assert.Equal((101, better + 1, 500), (world.Count, (int)world[^1]!.At("ranking"), (int)world[^1]!.At("level")));
        Assert.Equal(betterHere + 1, (int)here[^1]!.At("ranking"));
        Assert.Equal(
            (2, "Hedgehogs"),
            ((int)world[^1]!.At("team_info/member_number"), (string?)world[^1]!.At("team_info/name"))
        );
        Assert.True((int)world[0]!.At("level") >= (int)world[99]!.At("level"));

        var teams = (await me.Call("top_team_all")).At("list").AsArray();
        // The score is the sum of the members' levels, 500 and 500.
        Assert.Equal(1000, (long)teams[^1]!.At("score"));
        await mate.Call("team_exit").Gives(Code.Success);
        // Until the clock moves on, the kept ranking could still show the score from before the
        // exit.
        server.Time.Advance(TimeSpan.FromSeconds(10));
        teams = (await me.Call("top_team_all")).At("list").AsArray();
        Assert.Equal(500, (long)teams[^1]!.At("score"));
        Assert.Equal(Count("SELECT COUNT(*) FROM teams WHERE score > 500", 0) + 1, (int)teams[^1]!.At("ranking"));

        // Quick means within 5 s on an idle machine; on a busy one, within a few times what as many heartbeats take there.
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 200; i++)
            await me.Call("heart_beat").Gives(Code.Success);
        var heartbeats = clock.Elapsed.TotalSeconds;
        clock.Restart();
        for (var i = 0; i < 100; i++)
        {
            // The rounds pass through 200 seconds of server time, so the kept rankings run out
            // repeatedly and the cost of rebuilding them is timed too.
            server.Time.Advance(TimeSpan.FromSeconds(2));
            await me.Call("top_user_all").Gives(Code.Success);
            await me.Call("top_team_all").Gives(Code.Success);
        }
        // If the 200 heartbeats took 2 s, the 200 rankings may take 16 s; if they took 0.3 s, the
        // floor of 5 s applies.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, Math.Max(5, 8 * heartbeats));
    }

    [Fact]
    public async Task The_top_is_kept_for_a_few_seconds()
    {
        var (me, other) = (await server.Guest(), await server.Guest());
        await other.Sync(90);
        // This first request matters: it fills the kept ranking that must outlast the next sync.
        Assert.Equal(other.UserId, (long)await me.Call("top_user_all").At("list/0/user_id"));
        await me.Sync(99);

        Assert.Equal(other.UserId, (long)await me.Call("top_user_all").At("list/0/user_id"));
        server.Time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(me.UserId, (long)await me.Call("top_user_all").At("list/0/user_id"));
    }

    void AddCrowd() => server.Server.Run(db => ServerLoad.AddCrowd(db, Crowd));

    int Count(string sql, long id) => server.Server.Run(db => db.One<int>(sql, new { id }));
}
