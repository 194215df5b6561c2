/*
 * Drives a real server through client sockets and checks the codes, pushes and records that team
 * calls bring back. Each test builds its state with the helpers at the end: Found creates a team
 * and gives its id, Chat reads the team's messages, and CodeOf keeps only the code of a reply.
 * xUnit makes a new instance for each test, so no test sees another's users or clock. Disposing
 * the server also asserts that it logged no error, so a test can still fail after its last line.
 */
namespace Cubby.Server.Tests;

/// <summary>What only the server can enforce in a team.</summary>
public sealed class TeamTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Forbidden_actions_are_refused()
    {
        // Four standings towards one team: its founder, one who joins it, the founder of another
        // team, and one who stays without a team.
        var (leader, member, rival, loner) = (
            await server.Guest(),
            await server.Guest(),
            await server.Guest(),
            await server.Guest()
        );
        var team_id = await Found(leader);
        // The limit of 50 is above a new guest's level, so a change or a join to this team meets
        // LevelTooLow.
        var elite = await Found(rival, limit: 50, name: "Elite");
        await member.Call("team_join", new { team_id });
        await leader.Call("chat_add_team_message", new { team_id, content = "Hello" });
        // This request goes through, which makes the member's second one in the table too early:
        // 429.
        await member.Call("team_request_lives", new { team_id });
        // The older message comes first: index 0 is the leader's text, index 1 the member's
        // request for lives.
        var messages = await Chat(leader);
        var (text, help_id) = ((long?)messages[0]?["message_id"], (long?)messages[1]?["help_info"]?["id"]);
        // The leader's first gift must succeed, so that the 403 in the table is the answer to a
        // second gift for the same request.
        Assert.Equal(0, await CodeOf(leader, "team_send_lives", new { team_id, help_id }));

        (WireClient Who, string Key, object Args, int Code)[] attempts =
        [
            (loner, "chat_get_team_message", new { team_id }, TeamCode.NoTeam),
            (rival, "chat_get_team_message", new { team_id }, 403),
            (rival, "chat_add_team_message", new { team_id, content = "Hi" }, 403),
            (rival, "chat_del_team_message", new { message_ids = text }, 404),
            (rival, "team_send_lives", new { help_id }, 404),
            (rival, "team_fire", new { user_id = member.UserId }, 403),
            (rival, "team_join", new { team_id }, 409),
            (member, "chat_del_team_message", new { message_ids = text }, 403),
            (member, "chat_add_team_message", new { content = new string('a', 401) }, 400),
            (member, "chat_add_team_message", new { content = " \n" }, 400),
            (member, "team_fire", new { user_id = leader.UserId }, 403),
            (member, "team_edit", Settings(), 403),
            (member, "notify_review_join_team", new { type = "accept", request_id = 1 }, 403),
            (member, "team_request_lives", new { team_id }, 429),
            (member, "team_send_lives", new { help_id }, 403),
            (member, "team_create", Settings(), 409),
            (member, "team_change", new { from_team_id = team_id, to_team_id = elite }, TeamCode.LevelTooLow),
            (leader, "team_send_lives", new { help_id }, 403),
            (leader, "team_fire", new { user_id = leader.UserId }, 403),
            (loner, "team_join", new { team_id = elite }, TeamCode.LevelTooLow),
            (loner, "team_create", Settings(badge: "../kit/close"), 400),
            (loner, "team_create", Settings(name: new string('a', 21)), 400),
        ];
        // The attempts share one state and run in order; each is to be refused and so leave that
        // state as it was for the next. The key is compared beside the code so that a failure
        // names the call.
        foreach (var (who, key, args, code) in attempts)
            Assert.Equal((key, code), (key, await CodeOf(who, key, args)));
    }

    [Fact]
    public async Task A_hundred_racing_for_the_last_place_leave_the_team_at_fifty()
    {
        var leader = await server.Guest();
        var team_id = await Found(leader);
        // The leader and 48 added members make 49, which leaves one place of the 50. Count runs at
        // once and calls Fill for each number.
        server.Server.Run(db => Enumerable.Range(0, 48).Count(_ => Fill(db)));
        // The racers log in before the race, so that their joins overlap and not their logins.
        var racers = await Task.WhenAll(Enumerable.Range(0, 100).Select(_ => server.Guest()));

        // WhenAll goes through the whole query before it waits, so all the joins are started
        // without waiting for one another's replies.
        var codes = await Task.WhenAll(racers.Select(racer => CodeOf(racer, "team_join", new { team_id })));

        // The two counts add up to the 100 racers, so no third code can hide among the replies.
        Assert.Equal((1, 99), (codes.Count(code => code == 0), codes.Count(code => code == TeamCode.Full)));
        // Asks for the team itself as well, since the replies alone would not show a member too
        // many.
        Assert.Equal(50, (int?)(await leader.Call("team_get_join_team"))["team_info"]?["member_number"]);

        // Gives a bool only because Count needs a condition; the work is the added member.
        bool Fill(Transaction db)
        {
            Teams.AddMember(db, team_id, Users.Create(db).Id);
            return true;
        }
    }

    [Fact]
    public async Task A_reviewed_join_pays_once_and_a_kick_bars_for_a_day()
    {
        var (leader, player) = (await server.Guest(), await server.Guest());
        var team_id = await Found(leader, Team.Review);
        Assert.Equal(TeamCode.InReview, (int?)(await player.Call("team_join", new { team_id }))["result_code"]);
        // The team is called Hedgehogs, so the search has to match a part of a name in either
        // case.
        Assert.True((bool?)(await player.Call("team_search", new { word = "HEDGE" }))["team_list"]?[0]?["waiting"]);

        // A request to join reaches the leader as a chat message, which carries the id that the
        // review needs.
        var request_id = (long?)(await Chat(leader))[0]?["request_id"];
        await leader.Call("notify_review_join_team", new { type = "accept", request_id });
        // Reading the status uses the flag up: the first call gives true and the second false, so
        // no other profile_status may come before these two.
        Assert.True((bool?)(await player.Call("profile_status"))["first_join_team"]);
        Assert.False((bool?)(await player.Call("profile_status"))["first_join_team"]);
        Assert.Contains(player.Pushes, push => push.Key == "team_accept_join");

        // Settings makes the team free to join again, so that the refusal after the kick comes
        // from the kick and not from a review.
        await leader.Call("team_edit", Settings());
        // Marks where the earlier pushes end: the acceptance has already sent a team_accept_join,
        // and only those from the kick are to be counted.
        var heard = player.Pushes.Count;
        await leader.Call("team_fire", new { user_id = player.UserId });
        Assert.Equal(TeamCode.Kicked, await CodeOf(player, "team_join", new { team_id }));
        var told = player.Pushes.Skip(heard).Where(push => push.Key == "team_accept_join").ToList();
        // The kick uses the same key as the acceptance, told apart by its code, and must arrive
        // once.
        Assert.Equal([TeamCode.NoTeam], told.Select(push => (int?)push.Result["code"]));
        // An hour more than the day that the bar lasts.
        server.Time.Advance(TimeSpan.FromHours(25));
        Assert.False((bool?)(await player.Call("team_join", new { team_id }))["is_first"]);

        // With the leader gone, the one remaining member must have become the leader.
        await leader.Call("team_exit", new { team_id });
        Assert.Equal(player.UserId, (long?)(await player.Call("team_get_join_team"))["team_info"]?["leader_id"]);
    }

    [Fact]
    public async Task Computer_players_fill_a_request_over_time()
    {
        // The shared server has computer players switched off, so this test starts a second one
        // with them on.
        using var own = new TestServer(settings => settings with { HasComputerPlayers = true });
        var player = await own.Guest();
        var team_id = (long?)(await player.Call("team_recommand"))["team_info"]?["id"];
        await player.Call("team_join", new { team_id });
        await player.Call("team_request_lives", new { team_id });

        own.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(1, (int?)(await player.Call("profile_status"))["can_help_num"]);

        Assert.Equal(5, (await player.Call("profile_lives_gift"))["list"]?.AsArray().Count);
        // Single also asserts that the chat holds just one message; its author is a computer
        // player, so it is not the player's own request.
        Assert.EndsWith("(CPU)", (string?)Assert.Single(await Chat(player))?["user_info"]?["name"]);
    }

    [Fact]
    public async Task Computer_players_have_names_of_their_own_that_say_what_they_are()
    {
        using var own = new TestServer(settings => settings with { HasComputerPlayers = true });
        await (await own.Guest()).Call("team_recommand");

        // Reads the database directly, and the join leaves out computer players that are in no
        // team.
        var names = await own
            .Server.Get<Database>()
            .Run(db =>
                db.All<string>(
                    "SELECT users.name FROM users JOIN team_members ON team_members.user_id = users.id WHERE is_computer"
                )
            );
        // Comes first because the two checks below would pass on an empty list.
        Assert.True(names.Count > 100);
        Assert.All(names, name => Assert.EndsWith(" (CPU)", name));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public async Task The_records_the_game_keeps_list_their_fields_in_its_order()
    {
        // The calls up to the reading of the chat leave at least one of each record that the table
        // looks up: a text, a request for lives and a message to support.
        var (leader, member) = (await server.Guest(), await server.Guest());
        var team_id = await Found(leader);
        await member.Call("team_join", new { team_id });
        await leader.Call("chat_add_team_message", new { team_id, content = "Hello" });
        await member.Call("team_request_lives", new { team_id });
        await leader.Call("gmcs_add_message", new { content = "Hello" });
        var messages = await Chat(leader);

        (string Record, JsonNode? Tree, string Keys)[] records =
        [
            (
                "team",
                (await leader.Call("team_get_join_team"))["team_info"],
                "id name badge member_number online summary score helps_number level_limit join_type leader_id members"
            ),
            (
                "member",
                (await leader.Call("team_detail", new { team_id }))["team_info"]?["members"]?[0],
                "user_id nickname ranking helps level cups"
            ),
            (
                "list entry",
                (await leader.Call("team_search", new { word = "Hedgehogs" }))["team_list"]?[0],
                "id name member_number badge waiting"
            ),
            ("text message", messages[0], "type add_time user_info message_id content"),
            ("request for lives", messages[1], "type add_time user_info message_id help_info"),
            ("help", messages[1]?["help_info"], "id help_num have_help"),
            ("author", messages[0]?["user_info"], "user_id name avatar_index avatar_frame_index"),
            (
                "support message",
                (await leader.Call("gmcs_get_message"))["message_list"]?[0],
                "type content add_time message_id user_info"
            ),
            (
                "status",
                await leader.Call("profile_status"),
                "can_help_num can_request_help next_request_help_time first_join_team have_new_cs_message"
            ),
            (
                "player on a board",
                (await leader.Call("top_user_all"))["list"]?[0],
                "user_id nickname avatar_index avatar_frame_index level ranking cups team_info"
            ),
            ("team on a board", (await leader.Call("top_team_all"))["list"]?[0], "id name score ranking badge"),
        ];
        foreach (var (record, tree, keys) in records)
        {
            var expected = keys.Split(' ');
            // Fields outside the expected ones are dropped, so a record may have more of them, but
            // a missing or misplaced one fails. For "id help_num have_help", a reply with id,
            // have_help, help_num gives "id have_help help_num", which differs. A record that is
            // not there gives an empty text and fails under its name.
            var given = tree?.AsObject().Select(field => field.Key).Where(expected.Contains) ?? [];
            Assert.Equal((record, keys), (record, string.Join(' ', given)));
        }
    }

    /// <summary>
    /// The property names are the field names on the wire. The defaults are accepted as they are,
    /// so a test changes only the value it is about.
    /// </summary>
    static object Settings(string name = "Hedgehogs", string badge = "Leaf", string type = Team.Free, int limit = 0) =>
        new
        {
            name,
            badge,
            summary = "",
            join_type = type,
            level_limit = limit,
        };

    /// <summary>
    /// Gives 0 when the reply has no team, so a failed creation shows in the calls that use the id,
    /// not here.
    /// </summary>
    static async Task<long> Found(
        WireClient leader,
        string type = Team.Free,
        int limit = 0,
        string name = "Hedgehogs"
    ) => (long?)(await leader.Call("team_create", Settings(name, type: type, limit: limit)))["team_info"]?["id"] ?? 0;

    /// <summary>
    /// A reply without a list gives an empty array, on which an index of 0 throws.
    /// </summary>
    static async Task<JsonArray> Chat(WireClient reader) =>
        (await reader.Call("chat_get_team_message"))["message_list"]?.AsArray() ?? [];

    /// <summary>
    /// Null when the reply has no code, which equals no expected code and so fails the assert.
    /// </summary>
    static async Task<int?> CodeOf(WireClient client, string key, object args) =>
        (int?)(await client.Call(key, args))["code"];
}
