/*
 * Checks how reported wins become levels, team stars, match points and red envelopes. Wins arrive
 * live through Win, or in bulk as a Record of Wins inside profile_sync. Each test builds its own
 * server, plain or from Paced, which asks for 20 seconds of the test clock per level. The server
 * may go on working after its reply, so tests wait with Until before they compare final numbers,
 * which Count, LevelOf and Points read from the database.
 */
using static Cubby.Server.Tests.Replies;

namespace Cubby.Server.Tests;

/// <summary>Progress is believed in order and at a person's pace; one frame's work is bounded, and nothing is lost.</summary>
public sealed class ProgressTests
{
    /// <summary>
    /// The expected numbers rest on this: ten minutes are 600 seconds, and 600 / 20 allows 30
    /// levels.
    /// </summary>
    const int SecondsPerLevel = 20;
    /// <summary>
    /// Amounts are in cents but are answered in whole units, so the first two envelopes, 300 and
    /// 200, read as "3" and "2".
    /// </summary>
    const string Terms = """{ "is_on": true, "levels_apart": 3, "target_cents": 500, "cents": [300, 200, 100] }""";
    /// <summary>
    /// Real time, unlike the server's clock, which moves when a test advances it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_catch_up_of_thousands_of_wins_lets_others_in_and_finishes_over_later_jobs()
    {
        const int wins = 3000;
        using var server = new TestServer();
        var (player, other) = (await server.Guest(), await server.Guest());

        // The current level is the next one to play, hence one more than the wins.
        await player.Call("profile_sync", new { server = Record(wins + 1, Wins(1, wins)) }).Gives(Code.Success);
        await other.Call("heart_beat").Gives(Code.Success);
        // The other player was answered while the work was under way: at least one win is counted,
        // but not yet all 3000.
        Assert.InRange(Count(server, "SELECT COUNT(*) FROM level_results"), 1, wins - 1);

        await Until(server, () => Count(server, "SELECT COUNT(*) FROM level_results") == wins);
        Assert.Equal(wins + 1, LevelOf(server, player));
        // Wins that wait to be counted sit in reported_wins, so an empty table means that none is
        // left over.
        Assert.Equal(0, Count(server, "SELECT COUNT(*) FROM reported_wins"));
    }

    [Fact]
    public async Task A_master_submission_of_thousands_of_stages_lets_others_in_and_counts_each_once()
    {
        const int stages = 3000;
        using var server = new TestServer();
        var (master, other) = (await server.Guest(), await server.Guest());
        // match_master_submit answers Forbidden to the level 1 guest of the next test, so the
        // level is written straight into the table.
        server.Server.Run(db => db.Execute("UPDATE users SET level = 1201"));

        await master.Call("match_master_submit", new { levels = Wins(1, stages) }).Gives(Code.Success);
        await other.Call("heart_beat").Gives(Code.Success);
        // A stage is worth one point, so the points show how far the work has come.
        Assert.InRange(Points(server), 1, stages - 1);

        // The same stages are sent again while the first submission is unfinished; counting them
        // twice would end above 3000.
        await master.Call("match_master_submit", new { levels = Wins(1, stages) }).Gives(Code.Success);
        await Until(server, () => Points(server) == stages);
        // Until stops at the first moment of equality. One more round trip gives leftover jobs the
        // chance to push the points too far.
        await master.Call("heart_beat");
        Assert.Equal(stages, Points(server));
    }

    [Fact]
    public async Task A_fresh_guest_that_reports_a_thousand_levels_at_once_is_believed_at_a_persons_pace()
    {
        using var server = Paced();
        server.Restart(("server/red_envelopes.json", Terms));
        server.Time.Advance(TimeSpan.FromDays(1));
        var cheat = await server.Guest();
        // Without a team there would be no team stars to compare.
        await Found(cheat);
        var start = server.Time.GetUtcNow();

        await cheat.Call("profile_sync", new { server = Record(10_000, Wins(1, 1000)) }).Gives(Code.Success);
        // Levels 30 to 99 are also claimed as live wins. They are accepted with Success but must
        // not count yet.
        foreach (var level in Enumerable.Range(30, 70))
            await Win(cheat, level);
        await cheat.Call("redenvelope_sync", new { total = 3 });
        await cheat.Call("match_master_submit", new { levels = Wins(1, 100) }).Gives(Code.Forbidden);
        // The clock has not moved since the guest was made, so no level can have been played.
        Assert.Equal(1, LevelOf(server, cheat));
        Assert.Equal(0, Count(server, "SELECT IFNULL(SUM(stars), 0) FROM team_stars"));
        Assert.False((bool)await cheat.Call("redenvelope_open").At("status"));

        // Ten minutes later, thirty levels could have been played; the rest waits.
        server.Time.Advance(TimeSpan.FromMinutes(10));
        // This sync carries no wins, so the progress that follows comes from those kept earlier.
        await cheat.Sync(10_000);
        await Until(server, () => LevelOf(server, cheat) == 31);
        // After one more call the level must still be 31 and not creep past the pace.
        await cheat.Call("heart_beat");
        Assert.Equal(31, LevelOf(server, cheat));
        // Team stars count from level 23 on: levels 23 to 30 are 8 wins of 3 stars, 24 in all.
        Assert.Equal(3 * (30 - 22), Count(server, "SELECT SUM(stars) FROM team_stars"));
        var played = (server.Time.GetUtcNow() - start).TotalSeconds;
        Assert.True(LevelOf(server, cheat) - 1 <= played / SecondsPerLevel);
        // Some wins still wait, but no more than 200 of the 1000 reported are kept.
        Assert.InRange(Count(server, "SELECT COUNT(*) FROM reported_wins"), 1, 200);
    }

    [Fact]
    public async Task Red_envelopes_are_earned_by_levels_won_live_and_not_by_a_catch_up()
    {
        using var server = Paced();
        server.Restart(("server/red_envelopes.json", Terms));
        var player = await server.Guest();
        // Each win comes a minute after the last, well within the pace. Levels 1 and 4 earn an
        // envelope, so a third opening finds none.
        foreach (var level in Enumerable.Range(1, 4))
        {
            server.Time.Advance(TimeSpan.FromMinutes(1));
            await Win(player, level);
        }
        // The first level earns one, and each third after it another.
        Assert.Equal("3 2 none", await Open(player, 3));

        // Thirty levels won offline are believed when they come back with the record, but pay nothing.
        server.Time.Advance(TimeSpan.FromHours(1));
        // Levels 5 to 34 are 30 wins, and an hour allows 180, so the pace holds none of them back.
        await player.Call("profile_sync", new { server = Record(35, Wins(5, 34)) }).Gives(Code.Success);
        await Until(server, () => LevelOf(server, player) == 35);
        Assert.Equal("none", await Open(player, 1));
    }

    /// <summary>Opens envelopes, and tells what each held.</summary>
    static async Task<string> Open(WireClient player, int times)
    {
        // A reply without qqq means that no envelope was opened and is listed as "none".
        var opened = new List<string>();
        for (var i = 0; i < times; i++)
            opened.Add((await player.Call("redenvelope_open"))["qqq"]?.ToString() ?? "none");
        return string.Join(' ', opened);
    }

    /// <summary>What a player gets from the server after forty levels, played in any of the ways that people play.</summary>
    [Theory]
    [InlineData("online", false)]
    [InlineData("online", true)]
    [InlineData("offline", false)]
    [InlineData("offline, then a restore on a new device", false)]
    public async Task Honest_play_sees_no_difference(string how, bool isPaced)
    {
        const int levels = 40;
        using var server = isPaced ? Paced() : new TestServer();
        // Moves the clock to a day on which stars for the team are counted.
        server.Time.Advance(TimeSpan.FromDays(1));
        var phone = await server.Guest("phone");
        await Found(phone);
        // The named account ties the devices together: binding it on the tablet later must lead to
        // this same user.
        var account = await server.Post(
            "account/bind",
            new
            {
                type = "name",
                name = "Hazel",
                password = "prickly pear",
            }
        );
        await phone.Bind(account);
        await phone.Sync(1);

        // Holds the wins not yet sent. Online it is emptied after each level; offline it grows to
        // all 40.
        var unsynced = new JsonObject();
        // After four levels 60 seconds have passed, against the 80 that the pace asks for; the 120
        // seconds of level 5 make up for it.
        foreach (var level in Enumerable.Range(1, levels))
        {
            // A level takes two minutes, and the first ones a few seconds less than the least.
            server.Time.Advance(TimeSpan.FromSeconds(level < 5 ? SecondsPerLevel - 5 : 120));
            unsynced[$"{level}"] = new JsonObject
            {
                ["star"] = 3,
                ["score"] = 100,
                ["number_of_play"] = 1,
            };
            if (how != "online")
                continue;
            await Win(phone, level);
            await phone.Call("profile_sync", new { server = Record(level + 1, unsynced) }).Gives(Code.Success);
            // Needs a new object, because the old one now belongs to the sent record and a
            // JsonNode can have one parent only.
            unsynced = [];
        }
        var device = how.EndsWith("device", StringComparison.Ordinal) ? "tablet" : "phone";
        var back = await server.Guest(device);
        await back.Bind(
            await server.Post(
                "account/bind",
                new
                {
                    type = "name",
                    name = "Hazel",
                    password = "prickly pear",
                }
            )
        );
        // Online there is nothing left to send but the level; offline this one call brings every
        // win.
        await back.Call("profile_sync", new { server = Record(levels + 1, unsynced) }).Gives(Code.Success);

        await Until(server, () => LevelOf(server, back) == levels + 1);
        Assert.Equal(phone.UserId, back.UserId);
        // Levels 23 to 40 are 18 wins of 3 stars, 54 in all.
        Assert.Equal(3 * (levels - 22), Count(server, "SELECT SUM(stars) FROM team_stars"));
        // wins = 1 also shows that an online win, which was both reported live and synced, counted
        // once.
        Assert.Equal(levels, Count(server, "SELECT COUNT(*) FROM level_results WHERE wins = 1 AND stars = 3"));
        Assert.Equal(levels + 1, (int)await back.Call("profile_get_game_info").At("info/currentLevel"));
    }

    static TestServer Paced() => new(settings => settings with { SecondsPerLevel = SecondsPerLevel });

    /// <summary>
    /// Both ends are included, so Wins(5, 34) holds 30 levels. The cast gives the pairs the value
    /// type that JsonObject's constructor takes.
    /// </summary>
    static JsonObject Wins(int from, int to) =>
        new(
            Enumerable
                .Range(from, to - from + 1)
                .Select(level => KeyValuePair.Create($"{level}", (JsonNode?)new JsonObject { ["star"] = 3 }))
        );

    /// <summary>
    /// Takes over the wins object as its child, so the same object can't be put into a second
    /// record.
    /// </summary>
    static JsonObject Record(int level, JsonObject wins) => new() { ["currentLevel"] = level, ["levels"] = wins };

    /// <summary>
    /// Reports the win alone, without syncing a record first.
    /// </summary>
    static Task Win(WireClient player, int level) =>
        player
            .Call(
                "level_set_level",
                new
                {
                    level,
                    pass = true,
                    star = 3,
                    score = 100,
                    number_of_play = 1,
                }
            )
            .Gives(Code.Success);

    static int Count(TestServer server, string sql) => server.Server.Run(db => db.One<int>(sql));

    static int LevelOf(TestServer server, WireClient player) =>
        server.Server.Run(db => Users.Get(db, player.UserId).Level);

    /// <summary>
    /// Takes the highest score of any master entry, and 0 while there is none.
    /// </summary>
    static int Points(TestServer server) =>
        Count(server, "SELECT IFNULL(MAX(points), 0) FROM match_entries WHERE type = 'master'");

    /// <summary>Waits for the jobs that were queued behind the reply.</summary>
    static async Task Until(TestServer server, Func<bool> condition)
    {
        // The condition is tried before any waiting, then about every 10 milliseconds, until
        // Patience runs out and the test fails.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, "The work that was left for later was never done.");
            await Task.Delay(10);
        }
    }
}
