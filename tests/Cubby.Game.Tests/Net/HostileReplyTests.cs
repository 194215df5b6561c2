using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Cubby.Game.Tests;

/// <summary>
/// Every reply and push that the game handles, in the shapes that a broken or hostile server might send, in place of the
/// built-in server's own: none may crash the game, open a window, or leave the record out of bounds once it has started
/// again from what it saved.
/// </summary>
public sealed partial class HostileReplyTests
{
    const long Year2100Millis = 4_102_444_800_000;

    // The login's reply, which a test can't ask for again, and a check that the game never sends.
    static readonly string[] NotAsked = ["bind_user", "match_master_check"];

    // Every name that the game's code holds which could be a member's: what a handler reads is among them.
    static readonly string[] Members =
    [
        .. NamesInTheGame().Where(name => name is not ("code" or "action" or "is_push")),
    ];

    static readonly Dictionary<string, Func<Json>> Forms = new()
    {
        ["every member missing"] = () => new(),
        ["every member a text"] = () => Every("abc"),
        ["every member a list"] = () => Every(Json.Array()),
        ["every member an object"] = () => Every(new Json()),
        ["every member null"] = () => Every(null),
        ["every member negative"] = () => Every(-5),
        ["every member below an int"] = () => Every(-2_147_483_649L),
        ["every member past an int"] = () => Every(2_147_483_648L),
        ["every member huge"] = () => Every(1e300),
        ["every member a time in 2100"] = () => Every(Year2100Millis),
        ["every member a time in 2100, in seconds"] = () => Every(Year2100Millis / 1000),
        ["every member a list of prizes of negative counts"] = () => Every(Json.Array(Prize(-5))),
        ["every member a list of prizes of huge counts"] = () => Every(Json.Array(Prize(int.MaxValue))),
        ["every member a list of prizes of unlimited lives for ever"] = () =>
            Every(Json.Array(Prize(int.MaxValue, VkConst.PROP_ID.HEART_TIME))),
        ["every member a record of negative counts"] = () => Every(Record(-5)),
        ["every member a record of counts past an int"] = () => Every(Record(2_147_483_648L)),
        ["every member a record of times in 2100"] = () => Every(Record(Year2100Millis)),
        ["every member a record of a level past the last"] = () => Every(Record(1, level: 99_999_999)),
    };

    // Forms that fill lists with orders, which may name a product that this version doesn't know.
    static readonly string[] NameProducts = ["list of prizes", "record"];

    public static TheoryData<string> FormNames => [.. Forms.Keys, "a reply to nothing", "a reply twice"];

    [Theory]
    [MemberData(nameof(FormNames))]
    public void No_reply_of_a_bad_form_crashes_opens_a_window_or_leaves_the_record_out_of_bounds(string form)
    {
        using var game = TestGame.InLobby(level: 30, options: new() { Online = true }).ClearLobby().RunUntilIdle();
        if (NameProducts.Any(form.Contains))
            game.ExpectError("unknown product");
        var opened = new List<string>();
        foreach (var key in ProtocolConfig.Instance.Protocols.Keys)
        {
            var windows = ViewFactory.Instance.OpenWindows.ToHashSet();
            Feed(game, key, form);
            game.RunUntilIdle();
            foreach (var window in ViewFactory.Instance.OpenWindows.Except(windows))
                opened.Add($"{key}: {window.GetType().Name}");
            game.ClearLobby();
        }

        Assert.Empty(opened);
        AssertSavedRecordInBounds(game);
    }

    public static TheoryData<string> ContentFormNames => [.. Forms.Keys];

    // The game's own requests, from the login on, each with its callback waiting, through a first level won: only the
    // login itself is answered as the server meant.
    [Theory]
    [MemberData(nameof(ContentFormNames))]
    public void A_game_whose_every_reply_is_rewritten_to_a_bad_form_plays_on_and_saves_a_record_in_bounds(string form)
    {
        using var game = TestGame.Start(new() { Online = true });
        // The game says so when the chest's rule, which it asks for itself, is no rule.
        game.ExpectError(ChestHelper.NoRule).ExpectError("The chest rule of level_chest_rule is no JSON object");
        if (NameProducts.Any(form.Contains))
            game.ExpectError("unknown product");
        game.Tap("policy_accept").RunUntil(() => game.Stage.Find<TCP>() is not null);
        RewriteEveryReply(form);
        game.WaitForLobby().ClearLobby().WinLevelAndReturn().RunUntilIdle();
        AssertSavedRecordInBounds(game);
    }

    // What has been rewritten since the last rewriting began: the tests of one class run one after another.
    static readonly List<string> Rewritten = [];

    static void RewriteEveryReply(string form)
    {
        Rewritten.Clear();
        var network = NetworkManager.Instance;
        foreach (var key in ProtocolConfig.Instance.Protocols.Keys.Where(key => !NotAsked.Contains(key)))
            network.RegisterListener(
                key,
                reply =>
                {
                    Rewritten.Add(key);
                    var result = Forms[form]();
                    (result["code"], result["action"]) = (0, reply.Get("result", "action")?.Clone());
                    reply["result"] = result;
                },
                typeof(HostileReplyTests)
            );
    }

    // Started again without the server, the game shows what it saved.
    static void AssertSavedRecordInBounds(TestGame game)
    {
        game.StopServer().Restart(killed: true).PassStartUp();
        var player = UserInfoModel.Instance;
        Assert.Null(player.FaultOfServerCopy(player.Server));
    }

    static void Feed(TestGame game, string key, string form)
    {
        var isPush = ProtocolConfig.Instance.Protocols.GetBool(key, "push");
        var asks = !isPush && !NotAsked.Contains(key) && form != "a reply to nothing";
        if (asks)
            NetworkManager.Instance.Request(key);
        var result = Forms.TryGetValue(form, out var make) ? make() : new Json();
        result["code"] = 0;
        game.Hear(key, result);
        if (form == "a reply twice")
            game.Hear(key, result);
    }

    static Json Every(Json? value)
    {
        var result = new Json();
        foreach (var name in Members)
            result[name] = value?.Clone();
        return result;
    }

    // A record's "server" part further ahead than the player's, and a prize, with bad counts and times.
    static Json Record(long value, int level = 41)
    {
        var record = Prize(value);
        record["currentLevel"] = level;
        foreach (var key in new[] { "heart", "lastRecoveryTime", "infiniteStrengthEndTime" })
            record[key] = value;
        record["items"] = new Json { [$"{VkConst.PROP_ID.COIN}"] = value, ["3"] = value };
        record["hallBoxData"] = new Json { ["starCount"] = value, ["level"] = value };
        record["house_game_data"] = new Json { ["diamondCount"] = value };
        return record;
    }

    static Json Prize(long count, int id = VkConst.PROP_ID.COIN) =>
        new()
        {
            ["id"] = id,
            ["prop_id"] = id,
            ["type"] = id,
            ["count"] = count,
            ["num"] = count,
            ["amount"] = count,
            ["seconds"] = count,
        };

    // The texts written in the game's code that have the shape of a member's name.
    static IEnumerable<string> NamesInTheGame()
    {
        using var file = File.OpenRead(typeof(UserInfoModel).Assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        var names = new SortedSet<string>(StringComparer.Ordinal);
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            var text = metadata.GetUserString(handle);
            if (MemberName().IsMatch(text))
                names.Add(text);
        }
        return names;
    }

    [GeneratedRegex("^[a-z][A-Za-z0-9_]{1,39}$")]
    private static partial Regex MemberName();
}
