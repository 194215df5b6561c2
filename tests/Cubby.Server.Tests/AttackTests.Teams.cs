/*
 * Team attacks, chat floods, hoarded statistics and misleading names are played out here, each by
 * one method that receives a running server and a logged-in hostile client. A method sends its
 * commands in a loop, then checks the reply codes and counts rows in the server's own database, so
 * a polite reply cannot hide stored leftovers. Server time moves only where a method advances it,
 * which decides whether a rate limit is expected to bite. The methods signal failure by a failed
 * assertion, and the theory that calls them adds the limits on elapsed time.
 */
namespace Cubby.Server.Tests;

/// <summary>The attacks through teams, chat, names and what an account may store.</summary>
public sealed partial class AttackTests
{
    /// <summary>
    /// Thirty foundings ten minutes apart cover five hours of server time. Some must be refused as
    /// too fast, and the accepted ones may leave no members, no messages, no search results and at
    /// most three team rows.
    /// </summary>
    static async Task EmptyTeams(TestServer server, WireClient hostile)
    {
        var codes = new List<Code>();
        for (var i = 0; i < 30; i++)
        {
            server.Time.Advance(TimeSpan.FromMinutes(10));
            var founded = await hostile.Call("team_create", TeamSettings($"Ghosts {i}"));
            codes.Add(founded.Outcome());
            // A refused founding leaves no team to exit, and the exit below must succeed.
            if (founded.Outcome() != Code.Success)
                continue;
            await hostile.Call("chat_add_team_message", new { content = "Anyone?" });
            await hostile.Call("team_exit").Gives(Code.Success);
        }

        Assert.Contains(Code.TooFast, codes);
        Assert.InRange(Count(server, "SELECT COUNT(*) FROM teams"), 1, 3);
        Assert.Equal(0, Count(server, "SELECT COUNT(*) FROM teams WHERE member_number > 0"));
        Assert.Equal(0, Count(server, "SELECT COUNT(*) FROM team_messages"));
        Assert.Empty((await hostile.Call("team_search", new { word = "Ghosts" })).At("team_list").AsArray());
    }

    /// <summary>
    /// Ten accounts try to join and leave 30 times each, 300 attempts in all, while the founder
    /// stays and receives the news.
    /// </summary>
    static async Task Churn(TestServer server, WireClient hostile)
    {
        var member = await server.Guest("member");
        var team_id = await Replies.Found(member, "Quiet Ones");
        var churners = new List<WireClient> { hostile };
        for (var i = 0; i < 9; i++)
            churners.Add(await server.Guest($"churner {i}"));
        var refused = 0;
        for (var round = 0; round < 30; round++)
        {
            foreach (var churner in churners)
            {
                var joined = await churner.Call("team_join", new { team_id });
                // When the join fails, its own reply stands in for the exit, so an attempt adds at
                // most one to the refusals, whichever of the two calls was too fast.
                var left = joined.Outcome() == Code.Success ? await churner.Call("team_exit") : joined;
                refused += left.Outcome() == Code.TooFast ? 1 : 0;
            }
        }
        // This wait is real time, not server time; it lets delayed team news go out before the
        // member's pushes are examined.
        await Task.Delay(TimeSpan.FromSeconds(1.5));
        await member.Call("heart_beat");

        // At least 150 of the 300 attempts must have been refused.
        Assert.InRange(refused, churners.Count * 30 / 2, churners.Count * 30);
        var news = member.Pushes.Where(push => push.Key.StartsWith("team_", StringComparison.Ordinal)).ToList();
        Assert.InRange(news.Sum(push => push.Result.ToJsonString().Length), 0, 100_000);
        Assert.DoesNotContain(news, push => push.Result["team_info"]?["members"] is not null);
        // Indexing the last push also fails the test if no news came at all. That push must show
        // the final state, in which only the founder is left.
        var last = news[^1].Result;
        Assert.Equal(1, (int)last.At("team_info/member_number"));
    }

    static async Task ChatFlood(TestServer server, WireClient hostile)
    {
        await Replies.Found(hostile, "Chatterboxes");
        var codes = new List<Code>();
        // The clock stands still for these 60 messages, so at least half must be refused.
        for (var i = 0; i < 60; i++)
            codes.Add((await hostile.Call("chat_add_team_message", new { content = $"Spam {i}" })).Outcome());
        for (var i = 0; i < 300; i++)
        {
            // At one message in five seconds nothing may be refused. The 300 accepted here exceed
            // the 200 rows allowed below, so old messages have to go.
            server.Time.Advance(TimeSpan.FromSeconds(5));
            await hostile.Call("chat_add_team_message", new { content = $"More spam {i}" }).Gives(Code.Success);
        }

        Assert.InRange(codes.Count(code => code == Code.TooFast), 30, 60);
        Assert.InRange(Count(server, "SELECT COUNT(*) FROM team_messages"), 1, 200);
    }

    static async Task Hoarding(TestServer server, WireClient hostile)
    {
        // The steps start at 1, 51, 101 and so on up to 951, so 20 frames report on levels 1 to
        // 1000, yet at most 100 rows may remain.
        for (var first = 1; first < 1000; first += 50)
        {
            server.Time.Advance(TimeSpan.FromSeconds(1));
            var levels = Enumerable.Range(first, 50).ToDictionary(level => $"{level}", _ => new { moves = 20 });
            await hostile.Call("level_level_pass_success", new { level_list = levels }).Gives(Code.Success);
        }
        for (var room = 0; room < 100; room++)
            await hostile
                .Call("tool_submit_suggestion", new { level = room, content = new string('w', 1000) })
                .Gives(Code.Success);

        Assert.InRange(Count(server, "SELECT COUNT(*) FROM level_statistics"), 1, 100);
        Assert.InRange(Count(server, "SELECT COUNT(*) FROM room_suggestions"), 1, 20);
        // Room 99 was sent last, so finding it shows that the newest suggestions survive the cap
        // and older ones give way.
        Assert.Equal(99, Count(server, "SELECT MAX(room) FROM room_suggestions"));
    }

    /// <summary>
    /// The order of attempts matters: the padded Hedgehogs is the one founding that succeeds, and
    /// the chat lines after it need that team. Code 0 means accepted. A hidden character decides
    /// the answer even inside a banned word, while a joiner that is refused between letters is
    /// accepted within emoji.
    /// </summary>
    static async Task PublicNames(TestServer server, WireClient hostile)
    {
        (string Key, object Args, int Code)[] attempts =
        [
            ("profile_change_name", new { nickname = "\u202eAdmin" }, PublicText.Unseen),
            ("profile_change_name", new { nickname = "\u200b" }, PublicText.Unseen),
            ("profile_change_name", new { nickname = "Support\u200b" }, PublicText.Unseen),
            ("profile_change_name", new { nickname = "fUcKer" }, PublicText.Unfriendly),
            ("profile_change_name", new { nickname = "ＢｉＴｃＨ" }, PublicText.Unfriendly),
            ("team_create", TeamSettings("\u2063\u2063\u2063"), PublicText.Unseen),
            ("team_create", TeamSettings("fu\u0441k club"), PublicText.Unfriendly),
            ("team_create", TeamSettings("Hedgehogs", summary: "BiTcH"), PublicText.Unfriendly),
            ("team_create", TeamSettings("  Hedgehogs  "), 0),
            ("chat_add_team_message", new { content = "fu\u200bck" }, PublicText.Unseen),
            ("chat_add_team_message", new { content = "fu\u0441k" }, PublicText.Unfriendly),
            (
                "chat_add_team_message",
                new { content = "\U0001D41F\U0001D42E\U0001D41C\U0001D424" },
                PublicText.Unfriendly
            ),
            ("chat_add_team_message", new { content = "A\u200dB" }, PublicText.Unseen),
            (
                "chat_add_team_message",
                new { content = "We won \U0001F469\u200d\U0001F467\u2764\ufe0f\u200d\U0001F525" },
                0
            ),
        ];
        // The key is compared along with the code so that a failure names the command concerned.
        foreach (var (key, args, code) in attempts)
            Assert.Equal((key, code), (key, (int)await hostile.Call(key, args).At("code")));

        await hostile.Call("profile_change_name", new { nickname = "  Bob  " }).Gives(Code.Success);
        // The name is read from the database to show that the padding was trimmed before storing.
        Assert.Equal("Bob", server.Server.Run(db => Users.Get(db, hostile.UserId).Name));
        var copier = await server.Guest("copier");
        // Capitals, full-width letters and a Cyrillic look-alike must all collide with the team
        // founded above, whose name was sent with spaces around it.
        foreach (var name in new[] { "HEDGEHOGS", "Ｈｅｄｇｅｈｏｇｓ", "Hedgеhogs" })
            Assert.Equal(TeamCommands.NameTaken, (int)await copier.Call("team_create", TeamSettings(name)).At("code"));
    }

    /// <summary>
    /// The property names are the parameter names on the wire, so renaming one changes the request.
    /// The defaults describe an open team without a level limit, leaving name and summary as what a
    /// test varies.
    /// </summary>
    static object TeamSettings(string name, string summary = "") =>
        new
        {
            name,
            badge = "Leaf",
            summary,
            join_type = Team.Free,
            level_limit = 0,
        };
}
