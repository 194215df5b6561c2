/*
 * Checks the rules, segments, A/B settings and level packs that a server reads from its folder. A
 * test writes files by passing them to server.Restart and then asks as a guest, since changed
 * files are tried out through a restart. Rule requests one group by name; the pack and download
 * tests also fetch over plain HTTP.
 */
using System.Net;
using ICSharpCode.SharpZipLib.Zip;

namespace Cubby.Server.Tests;

public sealed class RuleTests : IDisposable
{
    readonly TestServer server = new();
    /// <summary>
    /// Skips any proxy of the machine, because the requests go to the test's own server.
    /// </summary>
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task The_default_segment_turns_the_game_on()
    {
        var client = await server.Guest();

        Assert.Equal("open", (string?)await client.Call("profile_setup").At("shop_setting/status"));
        Assert.Equal("open", (string?)await client.Call("profile_config").At("shop_setting/status"));
        Assert.NotNull(await Rule(client, "event_track").At("rule_config/event_track_default/is_open"));
        Assert.Equal(
            30,
            (int)await Rule(client, "open_chest_config").At("rule_config/open_chest_config_default/starchest/1201")
        );
        // An unknown group is answered with an empty object and not with an error.
        Assert.Empty((await Rule(client, "no_such_group").At("rule_config")).AsObject());

        // The result depends on the player: a new guest gets false, and the same request gives
        // true once level 15 is synced.
        Assert.False((bool)await Rule(client, "outofmoves").At("rule_result/outofmoves_sale"));
        await client.Sync(15);
        Assert.True((bool)await Rule(client, "outofmoves").At("rule_result/outofmoves_sale"));
    }

    [Fact]
    public async Task Segments_change_an_operators_rule_member_by_member()
    {
        // With weight 0 nobody lands in "chosen" by themselves. In a segment's part, a member
        // replaces the default's, and null removes it.
        server.Restart(
            ("server/segments.json", """{ "even": 1, "odd": 1, "chosen": 0 }"""),
            (
                "server/rules/test.json",
                """
                { "default": { "a": { "b": 1, "c": 2 }, "d": "$url:gone?", "e": 3 },
                  "segments": { "odd": { "a": { "c": 5 }, "e": null }, "chosen": null } }
                """
            )
        );
        // The order matters: the first guest made falls into "odd" and the second into "even".
        var (odd, even) = (await server.Guest(), await server.Guest());

        // Odd keeps b = 1 from the default, changes c from 2 to 5 and loses e. The "$url:" member
        // d shows up for neither guest.
        Assert.Equal("""{"test_odd":{"a":{"b":1,"c":5}}}""", Wire.Text(await Rule(odd, "test").At("rule_config")));
        var list = await even.Call("profile_rule_list", new { groups = new[] { "test" } });
        Assert.Equal("""{"test_even":{"a":{"b":1,"c":2},"e":3}}""", Wire.Text(list.At("result/test/rule_config")));

        // The operator's verb moves the account, and its null rule then leaves nothing of the
        // group.
        server.Server.Run(db => server.Server.Get<SegmentVerb>().Run(db, [$"{odd.AccountId}", "chosen"]));
        Assert.Empty((await Rule(odd, "test").At("rule_config")).AsObject());
        Assert.Equal("segment_chosen", (string?)await odd.Call("profile_tag_all").At("result/0"));
    }

    [Fact]
    public async Task A_new_ab_serial_makes_the_game_ask_again()
    {
        var client = await server.Guest("phone");
        var setting = await client.Call("tool_ab_test_init").At("setting");
        Assert.Equal(1, (int)setting.At("ViewSkin"));
        // The game has just fetched this serial, so a new bind doesn't ask for it again.
        Assert.False((bool)await server.Rebind(client, "phone").At("force_ab"));

        server.Restart(("server/rules/ab_test.json", """{ "default": { "sn": "13", "setting": {} } }"""));

        Assert.True((bool)(await server.Guest("phone")).Bound.At("force_ab"));
    }

    [Fact]
    public async Task Level_files_become_a_pack_whose_version_follows_them()
    {
        // Files of earlier calls stay in place, so a call without files is a plain restart.
        async Task<JsonNode> PackAfter(params (string, string)[] files)
        {
            server.Restart(files);
            return await (await server.Guest()).Call("profile_setup").At("package");
        }

        // Without level files the package has no version.
        Assert.Null((await PackAfter())["version"]);
        var first = await PackAfter(("server/levels/0012.txt", "old"));
        // A restart with the same files must keep the version.
        Assert.Equal($"{first["version"]}", $"{(await PackAfter())["version"]}");
        // Same name, other content: the version has to follow what the file holds.
        var second = await PackAfter(("server/levels/0012.txt", "new"));
        Assert.NotEqual($"{first["version"]}", $"{second["version"]}");

        var archive = new MemoryStream(await http.GetByteArrayAsync($"{second["url"]}"));
        using var zip = new ZipFile(archive) { Password = server.Server.Settings.PackPassword };
        var entry = zip.GetEntry("0012.txt");
        // Reading with a password would also work on a plain entry, so encryption is checked on
        // its own.
        Assert.True(entry.IsCrypted);
        Assert.Equal("new", await new StreamReader(zip.GetInputStream(entry)).ReadToEndAsync());
    }

    /// <summary>
    /// The slashes are written as %2F because a plain "../" would be resolved by the client before
    /// it is sent. The last case names a server file without leaving the folder.
    /// </summary>
    [Theory]
    [InlineData("configs/ABStrategy.json", HttpStatusCode.OK)]
    [InlineData("..%2Fsegments.json", HttpStatusCode.NotFound)]
    [InlineData("configs/..%2F..%2Fserver.db", HttpStatusCode.NotFound)]
    [InlineData("server/segments.json", HttpStatusCode.NotFound)]
    public async Task Only_downloads_can_be_downloaded(string name, HttpStatusCode status) =>
        Assert.Equal(status, (await http.GetAsync($"{server.Address}downloads/{name}")).StatusCode);

    static Task<JsonNode> Rule(WireClient client, string group) => client.Call("profile_rule", new { group });
}
