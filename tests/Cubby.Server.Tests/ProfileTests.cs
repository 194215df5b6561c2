/*
 * Plays a game client against an in-process server and checks what the profile, shop, level, gift
 * and report commands answer. xUnit builds a new instance of the class for each test, so every
 * test starts with its own server, database and clock. A test calls commands through a guest
 * client, reads the replies with At and Gives, and turns to server.Server.Run where it needs the
 * database itself. Guests that share a device name such as "phone" are the same account, which is
 * how tests play a later return of one player.
 */
namespace Cubby.Server.Tests;

public sealed class ProfileTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_record_comes_back_whole_also_when_it_was_sent_as_text()
    {
        // Unknown members, the trailing zero of 1.50, a null, Japanese text and angle brackets are
        // each something that a parse and rewrite could drop, shorten or escape.
        const string record = """{"currentLevel":5,"unknown":{"ハリネズミ":[1.50,null,"<b>"]},"levels":{}}""";
        var client = await server.Guest();

        // The record goes in as a string, so it is JSON text inside the JSON of the call.
        await client.Call("profile_sync", new { server = record }).Gives(Code.Success);

        // Comparing text instead of trees makes member order, number format and escaping count
        // too.
        Assert.Equal(record, Wire.Text(await client.Call("profile_get_game_info").At("info")));
    }

    [Fact]
    public async Task A_paid_order_is_listed_with_its_product_its_charge_and_its_number_in_that_order()
    {
        var client = await server.Guest();
        var sn = (string)(await client.Call("shop_make_order", new { type = "manual" }).At("order_sn"))!;
        // Payment has no client command in this test, so it is booked directly through Orders; the
        // returned sn goes unused.
        server.Server.Run(db =>
        {
            server.Server.Get<Orders>().Pay(db, client.UserId, sn, "VK20468C000001");
            return sn;
        });

        var order = (await client.Call("profile_fetch_product").At("list/0")).AsObject();

        // A JsonObject enumerates its members in the order of the text, so this checks the order
        // as well as the names.
        Assert.Equal(["product_id", "charge", "sn"], order.Select(pair => pair.Key));
        Assert.Equal(
            ("VK20468C000001", 1.99, sn),
            ((string?)order["product_id"], (double?)order["charge"], (string?)order["sn"])
        );
    }

    [Fact]
    public async Task A_win_counts_once_whether_it_is_reported_or_only_synced()
    {
        var client = await server.Guest();
        // One lost try reaches the server through two commands, this one and level_set_level with
        // pass = false. The row expected for level 1 has a single loss.
        await client.Call("level_level_fail", new { level = 1 }).Gives(Code.Success);
        await client
            .Call(
                "level_set_level",
                new
                {
                    level = 1,
                    star = 0,
                    pass = false,
                }
            )
            .Gives(Code.Success);
        await client.Call(
            "level_set_level",
            new
            {
                level = 1,
                star = 3,
                score = 900.5,
                pass = true,
            }
        );
        // Level 1 was already won live, level 2 is known from the record alone, and level 3 is a
        // string where an object belongs. The sync must still succeed and leave no row for level
        // 3.
        const string record = """{"currentLevel":4,"levels":{"1":{"star":3},"2":{"star":2},"3":"damaged"}}""";
        await client.Call("profile_sync", new { server = record }).Gives(Code.Success);
        // The same record again must not raise a win count.
        await client.Call("profile_sync", new { server = record });

        var rows = server.Server.Run(db =>
            db.All<(int, int, int, int)>("SELECT level, stars, wins, losses FROM level_results ORDER BY level")
        );
        // Read as level, stars, wins, losses: level 1 keeps one win although it was reported once
        // and synced twice.
        Assert.Equal([(1, 3, 1, 1), (2, 2, 1, 0)], rows);
        // The player's level follows currentLevel, 4, and not the highest level with a result, 2.
        Assert.Equal(4, server.Server.Run(db => Users.Get(db, client.UserId).Level));
    }

    [Fact]
    public async Task The_name_and_avatar_are_checked_and_come_with_the_next_bind()
    {
        var client = await server.Guest("phone");
        (string Nickname, int Code)[] refused =
        [
            (" ", 400),
            ("two\nlines", PublicText.Unseen),
            ("bullshit", PublicText.Unfriendly),
            (new string('x', 21), 400),
        ];
        // The codes are compared as plain numbers because PublicText has its own beside those of
        // Code. The 21 letters are refused for length.
        foreach (var (nickname, code) in refused)
            Assert.Equal(code, (int)await client.Call("profile_change_name", new { nickname }).At("code"));
        // Quote, bracket and comment marks would break a statement put together from text; the
        // name must come back unchanged.
        await client.Call("profile_change_name", new { nickname = "x'); --" }).Gives(Code.Success);
        // A negative index is refused even though the frame beside it is valid.
        await client
            .Call("profile_change_avatar", new { avatar_index = -1, avatar_frame_index = 0 })
            .Gives(Code.BadRequest);
        await client.Call("profile_change_avatar", new { avatar_index = 4, avatar_frame_index = 2 });

        // A second guest on the same device binds to the same account, so its user_info shows what
        // was stored.
        var info = (await server.Guest("phone")).Bound.At("user_info");
        Assert.Equal(
            ("x'); --", 4, 2),
            ((string?)info["name"], (int?)info["avatar_index"], (int?)info["avatar_frame_index"])
        );
    }

    [Fact]
    public async Task An_avatar_that_was_won_is_not_locked_again()
    {
        var client = await server.Guest();
        // True means locked. The same marks are sent before and after p3 is won, like a game that
        // has forgotten the win.
        var marks = new { config = new { p3 = true, f1 = true } };
        await client.Call("profile_avatar_config", marks);
        await client.Call("profile_avatar_config", new { config = new { p3 = false } });

        var locks = await client.Call("profile_avatar_config", marks).At("config");

        // p3 stays unlocked against the later true, while f1, which was never reported as won,
        // stays locked.
        Assert.Equal((false, true), ((bool)locks.At("p3"), (bool)locks.At("f1")));
    }

    [Fact]
    public async Task A_returning_player_gets_one_gift_that_only_they_can_confirm()
    {
        await server.Guest("phone");
        // Fifteen days without a bind make the player "returning" at the next one.
        server.Time.Advance(TimeSpan.FromDays(15));
        await server.Guest("phone");
        // This is the third bind on the phone and the second since the absence; gift_total must
        // still be 1.
        var (client, other) = (await server.Guest("phone"), await server.Guest());
        Assert.Equal(1, (int)client.Bound.At("gift_total"));
        Assert.Equal("returning", (string?)await client.Call("profile_config").At("user_category"));

        var gift = await client.Call("profile_fetch_gift").At("list/0");
        Assert.Equal("returning_gift_2", (string?)gift["sn"]);
        // The id is sent as text here, while the update test sends the number node as it came.
        var claim = new { id = $"{gift["id"]}" };
        // The stranger tries first, while the gift is still open, so NotFound can't come from an
        // earlier confirmation.
        await other.Call("profile_fetch_gift_success", claim).Gives(Code.NotFound);
        await client.Call("profile_fetch_gift_success", claim).Gives(Code.Success);
        // Confirming again succeeds like the first time, so a game that missed the reply can
        // repeat the call.
        await client.Call("profile_fetch_gift_success", claim).Gives(Code.Success);

        Assert.Empty((await client.Call("profile_fetch_gift").At("list")).AsArray());
        // The category runs out with time alone: no new bind happens before it reads "normal".
        server.Time.Advance(TimeSpan.FromDays(4));
        Assert.Equal("normal", (string?)await client.Call("profile_config").At("user_category"));
    }

    [Fact]
    public async Task An_update_is_rewarded_once_for_each_offer_however_often_the_version_rises()
    {
        var client = await server.Guest("phone");
        // The version falls once and then rises several times, also back to a number seen before,
        // and all of it may yield a single gift.
        foreach (var version in new[] { "1.1.0", "1.0.0", "1.1.0", "1.1.1", "1.1.2", "1.2.0" })
        {
            // The version has to be set before the bind that reports it.
            client.Version = version;
            await server.Rebind(client, "phone");
        }
        var gifts = await client.Call("profile_fetch_gift").At("list");
        var gift = gifts.At("0");
        await client.Call("profile_fetch_gift_success", new { id = gift["id"] });

        Assert.Single(gifts.AsArray());
        Assert.NotEmpty(gift.At("config/reward").AsArray());
        Assert.Equal(0, (int)await server.Rebind(client, "phone").At("gift_total"));

        // A different sn makes a new offer. The data outlives the restart, so the phone is still
        // the same account.
        server.Restart(("server/rules/update_reward.json", """{ "default": { "reward": [] }, "sn": "spring" }"""));
        client = await server.Guest("phone");
        foreach (var version in new[] { "1.3.0", "1.4.0" })
        {
            client.Version = version;
            await server.Rebind(client, "phone");
        }
        // The earlier gift was confirmed above, so this 1 belongs to the new offer, and two rises
        // did not make it 2.
        Assert.Equal(1, (int)client.Bound.At("gift_total"));
    }

    [Fact]
    public async Task The_games_reports_are_taken_and_say_what_it_may_stop_sending()
    {
        var client = await server.Guest();
        (string Key, object Parameters)[] reports =
        [
            (
                "profile_save_uuid",
                new
                {
                    uuid = "d",
                    deviceId = "d",
                    googleId = "g",
                }
            ),
            ("profile_user_type_tag", new { level_once_time = 40, level_sum_time = 900 }),
            (
                "tool_submit_suggestion",
                new
                {
                    content = "",
                    level = 3,
                    info = new { like_or_unlike = 1 },
                }
            ),
            ("tool_ad_count", new { type = "reward" }),
            (
                "tool_save_ad_info",
                new
                {
                    provider = "",
                    slotId = "s",
                    adType = "reward",
                    ad_info = new { price = "" },
                }
            ),
        ];
        // Concatenating the list with itself sends every report twice: a repeat must succeed too,
        // as must the empty strings in some of them.
        foreach (var (key, parameters) in reports.Concat(reports))
            await client.Call(key, parameters).Gives(Code.Success);

        // The reply lists the saved levels as numbers, so the key "12" comes back as 12.
        var saved = await client.Call(
            "level_level_pass_success",
            JsonNode.Parse("""{"level_list":{"12":{"fails":1}}}""")
        );
        Assert.Equal(12, (int)saved.At("level_list/0"));
        // The same 100 coins give true on the first day and false one day later, so day0 depends
        // on the clock and not on the amount.
        Assert.True((bool)await client.Call("profile_day_coin_used_num", new { coin = 100 }).At("day0"));
        server.Time.Advance(TimeSpan.FromDays(1));
        Assert.False((bool)await client.Call("profile_day_coin_used_num", new { coin = 100 }).At("day0"));
    }
}
