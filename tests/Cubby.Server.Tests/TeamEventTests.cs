/*
 * Plays the timed team events, the rankings and the red envelopes against an in-process server. A
 * test first moves the clock to a day on which its event runs, then earns points through Win,
 * which syncs the level before it reports the win. Claims name the event by its sn, and the
 * database shows how often a claim was really booked. Local reads the ranking of a location, which
 * is pushed apart from the reply.
 */
using static Cubby.Server.Tests.Replies;

namespace Cubby.Server.Tests;

/// <summary>Who may take a team event's prize, and what bounds a red envelope's balance.</summary>
public sealed class TeamEventTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_match_pays_each_contributor_only_at_its_end_and_answers_a_second_claim_alike()
    {
        server.Time.Advance(TimeSpan.FromDays(4));
        var (winner, watcher, loner) = (await server.Guest(), await server.Guest(), await server.Guest());
        // Found runs before the join is sent, so the team exists by then.
        await watcher.Call("team_join", new { team_id = await Found(winner) });
        await Win(winner, level: 30);
        // The same level is won twice, and the 3 stars below show that it counts once.
        await Win(winner, level: 30);
        var claim = new { type = "team_star", sn = "2030-03-08" };

        var result = await winner.Call("match_get_result_team_star", claim);
        Assert.Equal(3, (int?)result["top_list"]?[0]?["star"]);
        // A member who added no stars is listed as a watcher, apart from the contributors.
        Assert.Equal(watcher.UserId, (long?)result["watcher_list"]?[0]?["user_id"]);
        // Joining the names in order checks the sequence of the fields as well as their presence.
        Assert.Equal(
            "user_info user_id ranking star team_info",
            string.Join(' ', result["user_list"]?[0]?.AsObject().Select(field => field.Key) ?? [])
        );
        // The match is still running, so even the winner is refused.
        Assert.Equal(403, (int?)(await winner.Call("match_receive_prize", claim))["code"]);

        // Now the match is over. A player without a team, a member without stars and the
        // contributor each get a different answer.
        server.Time.Advance(TimeSpan.FromDays(3));
        foreach (
            var (who, code) in (IEnumerable<(WireClient, int)>)[(loner, TeamCode.NoTeam), (watcher, 403), (winner, 0)]
        )
            Assert.Equal(code, (int?)(await who.Call("match_receive_prize", claim))["code"]);

        // The first answer may have been lost with the link: the game grants whichever answer reaches it first.
        var first = server.Server.Run(db => db.First<string>("SELECT reply FROM event_claims"));
        // Even a day later the claim is answered with the stored reply, and no second row is
        // added.
        server.Time.Advance(TimeSpan.FromDays(1));
        var again = await winner.Call("match_receive_prize", claim);
        Assert.Equal((0, "2030-03-08"), ((int?)again["code"], (string?)again["sn"]));
        Assert.Equal(first, again["prize_list"]?.ToJsonString());
        Assert.Equal(1, server.Server.Run(db => db.First<int>("SELECT COUNT(*) FROM event_claims")));
    }

    [Fact]
    public async Task A_chest_opens_once_when_it_is_full_and_says_so_again_when_asked_again()
    {
        server.Time.Advance(TimeSpan.FromDays(1));
        var player = await server.Guest();
        await Found(player);

        // The chest opens at level 23: the win that brings a player there counts nothing towards it.
        await Win(player, level: 22);
        Assert.Equal(0, server.Server.Run(db => db.First<int>("SELECT COUNT(*) FROM team_stars")));
        await Win(player, level: 30);
        Assert.Equal(3, server.Server.Run(db => db.First<int>("SELECT SUM(stars) FROM team_stars")));
        var chest = new { sn = "2030-03-05" };
        // Three stars don't fill the chest.
        Assert.Equal(403, (int?)(await player.Call("event_team_chest_open", chest))["code"]);

        // Fills the chest directly; the 1 checks that a single row held the stars.
        Assert.Equal(1, server.Server.Run(db => db.Execute("UPDATE team_stars SET stars = 200")));
        // Both openings answer with the sn, but one claim is booked.
        foreach (var _ in (int[])[1, 2])
            Assert.Equal("2030-03-05", (string?)(await player.Call("event_team_chest_open", chest))["sn"]);
        Assert.Equal(1, server.Server.Run(db => db.First<int>("SELECT COUNT(*) FROM event_claims")));
    }

    [Fact]
    public async Task The_ticket_match_counts_no_win_from_below_its_first_level()
    {
        // Moves to a day on which the ticket match runs.
        server.Time.Advance(TimeSpan.FromDays(2));
        var player = await server.Guest();
        await Win(player, level: 44);
        // Winning 44 takes the player to 45, but the win itself was below the first level and
        // makes no entry.
        Assert.Equal(0, server.Server.Run(db => db.First<int>("SELECT COUNT(*) FROM match_entries")));
        await Win(player, level: 45);
        Assert.Equal(1, server.Server.Run(db => db.First<int>("SELECT SUM(points) FROM match_entries")));
    }

    [Fact]
    public async Task Rankings_show_the_cups_of_the_last_master_match()
    {
        var master = await server.Guest();
        await Found(master);
        // Writes the level that the master match needs straight into the table.
        server.Server.Run(db => db.Execute("UPDATE users SET level = 1201"));
        // The stages are empty objects: a cup is counted per stage, without any stars.
        var stages = new JsonObject { ["1"] = new JsonObject(), ["2"] = new JsonObject() };
        Assert.Equal(0, (int?)(await master.Call("match_master_submit", new { levels = stages }))["code"]);

        var board = await master.Call("top_user_all");
        Assert.Equal(2, (int?)board["list"]?[0]?["cups"]);
        var team = await master.Call("team_get_join_team");
        // The team's member list must agree with the ranking on the cups.
        Assert.Equal(2, (int?)team["team_info"]?["members"]?[0]?["cups"]);
    }

    [Fact]
    public async Task The_rankings_of_a_location_hold_its_players_and_the_teams_that_they_lead()
    {
        // The third guest names no location and so must not appear in the Japanese list.
        var (aiko, hans, ren) = (
            await server.Guest(location: "JP"),
            await server.Guest(location: "DE"),
            await server.Guest()
        );
        Assert.Equal("JP", (string?)aiko.Bound["user_info"]?["location_name"]);
        await Found(hans);
        await ren.Call("team_join", new { team_id = await Found(aiko, "Kitsune") });

        Assert.Equal([$"{aiko.UserId}"], await Local(aiko, "top_user_all", "user_id"));
        // The reply itself is not bound to a location: a player in Germany sees one in Japan.
        Assert.Contains(
            (await hans.Call("top_user_all"))["list"]!.AsArray(),
            entry => (long?)entry?["user_id"] == aiko.UserId
        );
        // A team is placed by its leader, so a member without a location changes nothing.
        Assert.Equal(["Kitsune"], await Local(aiko, "top_team_all", "name"));
        Assert.Equal(["Hedgehogs"], await Local(hans, "top_team_all", "name"));
    }

    /// <summary>The list of the caller's location, which comes as a push beside the reply.</summary>
    static async Task<string[]> Local(WireClient player, string key, string field)
    {
        // Drops older pushes, so that an earlier list can't be taken for this one.
        player.Pushes.Clear();
        await player.Call(key);
        var scope = key == "top_user_all" ? "top_user_location" : "top_team_location";
        // The push may arrive before the reply, and is then already in Pushes, or after it. When
        // Find matches nothing its Result is null, and the next message is awaited.
        var push = player.Pushes.Find(each => each.Key == scope).Result ?? (await player.Receive()).Result;
        return [.. push["list"]!.AsArray().Select(entry => entry?[field]?.ToString() ?? "")];
    }

    [Fact]
    public async Task Envelopes_are_bounded_by_levels_and_withdrawn_once()
    {
        const string terms = """{ "is_on": true, "levels_apart": 3, "target_cents": 500, "cents": [300, 200, 100] }""";
        server.Restart(("server/red_envelopes.json", terms));
        var player = await server.Guest();
        // Asks for 5, which is the target of 500 cents.
        var request = new
        {
            qqq = 5,
            account_type = "paypal",
            email = "robin@example.org",
        };

        await Win(player, level: 1);
        // The game claims 999 and three envelopes, but level 1 has earned one, so the balance
        // becomes 3. That envelope is then used up, and opening another fails.
        await player.Call("redenvelope_sync", new { qqq = 999, total = 3 });
        Assert.Equal(3, (double?)(await player.Call("redenvelope_balance"))["qqq"]);
        Assert.False((bool?)(await player.Call("redenvelope_open"))["status"]);
        // A balance of 3 is below the target of 5.
        Assert.False((bool?)(await player.Call("redenvelope_withdraw", request))["status"]);

        // Level 4 is three after the first and earns the second envelope: 300 + 200 cents make 5.
        await Win(player, level: 4);
        Assert.Equal(5, (double?)(await player.Call("redenvelope_open"))["total_qqq"]);
        Assert.True((bool?)(await player.Call("redenvelope_withdraw", request))["status"]);
        // The first withdrawal used the balance, so the same request now fails.
        Assert.False((bool?)(await player.Call("redenvelope_withdraw", request))["status"]);

        // The operator marks withdrawal 1 as paid, which the player's log then shows as status
        // true.
        server.Server.Run(db => server.Server.Get<Withdrawals>().Run(db, ["paid", "1"]));
        Assert.True((bool?)(await player.Call("redenvelope_withdraw_log"))["list"]?[0]?["status"]);
    }

    /// <summary>Wins a level as the game does, whose record has reached it by then and has been synced.</summary>
    static async Task Win(WireClient player, int level)
    {
        // The sync must come first: it brings the player to the level that is then won.
        await player.Sync(level);
        await player.Call(
            "level_set_level",
            new
            {
                level,
                pass = true,
                star = 3,
            }
        );
    }
}
