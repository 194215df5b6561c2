/*
 * Feeds server replies, one table row at a time, to a lobby at level 9 and compares what each
 * leaves in the models. The test finds the row by its description, sets up the state that rows
 * share, delivers the reply, lets the game take a step and only then calls the row's reader. Most
 * replies are posted as the notice of their key, while the task configuration is handed straight
 * to the task model. `layerBefore` carries the difficulty group from before the reply to the row
 * that checks that it did not change.
 */
namespace Cubby.Game.Tests;

/// <summary>
/// The lobby's replies as plain as a server may send them: only the members that the game reads, ids as numbers or as
/// numeric text, and nothing that our own server adds.
/// </summary>
public sealed class LobbyReplyTests
{
    /// <summary>
    /// The rule holds a single reward, so the weighted draw has one possible outcome and the row
    /// can expect its count, 77. It is JSON kept as text, and goes into the reply as a string
    /// member.
    /// </summary>
    const string ChestRule = """{"LEVEL_CHEST":[{"99999":[{"id":1,"count":77,"weight":1}]}]}""";

    // The set-up reply's member that the daily tasks take, which comes with the login rather than as a reply of its own.
    const string TaskConfig = "task_config";

    /// <summary>
    /// A property, so that each use asks for the current Instance instead of keeping one from an
    /// earlier test's game.
    /// </summary>
    static UserInfoModel Player => UserInfoModel.Instance;

    static HallTaskModel Tasks => HallTaskModel.Instance;

    // Each row hears one reply in the lobby and reads what it left behind.
    static readonly Dictionary<string, (string Key, string Reply, Func<object> Read, object Expected)> Rows = new()
    {
        ["profile: the three members it always has set the category and change nothing else"] = (
            "profile_config",
            """{"code":0,"user_category":"new","difficult_config_version":"","difficult_config_base_day_version":""}""",
            () =>
                (Player.GetString("userCategory"), Player.UserLayer == layerBefore, LayerConfigModel.Instance.ShopType),
            ("new", true, true)
        ),
        ["profile: a new difficulty group is stored, and is the first one too"] = (
            "profile_config",
            """{"difficult_group":"g2","user_category":"","difficult_config_version":"","difficult_config_base_day_version":""}""",
            () => (Player.UserLayer, Player.GetString("userStartLayer")),
            ("g2", "g2")
        ),
        ["profile: a shop that is not open is switched off"] = (
            "profile_config",
            """{"code":0,"shop_setting":{"status":"close"},"user_category":"","difficult_config_version":"","difficult_config_base_day_version":""}""",
            () => LayerConfigModel.Instance.ShopType,
            false
        ),
        ["gifts: a returning gift keeps its numeric id as text, and its source"] = (
            "profile_fetch_gift",
            """{"list":[{"type":"returning","id":5,"sn":"returning_gift_2"}]}""",
            () => (Gift(ServerGifts.Returning).GetString("id"), Gift(ServerGifts.Returning).GetString("sn")),
            ("5", "returning_gift_2")
        ),
        ["gifts: a support gift keeps its map of rewards"] = (
            "profile_fetch_gift",
            """{"list":[{"type":"cs","id":"6","config":{"1":500,"2":1}}]}""",
            () => Gift(ServerGifts.FromSupport).Get("config")!.ToJson(),
            """{"1":500,"2":1}"""
        ),
        ["gifts: an update reward is stored whole, and waits to be received"] = (
            "profile_fetch_gift",
            """{"list":[{"type":"app_upgrade","id":9,"config":{"word":"Hi","reward":[{"id":"1","count":"20","seconds":"0"}]}}]}""",
            () => (Player.UpdateReward.GetInt("id"), Player.UpdateReward.GetInt("is_receive")),
            (9, (int)VkConst.UpdateRewardStatus.CanReceive)
        ),
        ["gifts: a list with nothing in it stores nothing"] = (
            "profile_fetch_gift",
            """{"code":0}""",
            () => (Gift(ServerGifts.Returning).GetString("sn"), Player.UpdateReward is null),
            ("", true)
        ),
        ["chests: the rule arrives as text and is drawn from"] = (
            "level_chest_rule",
            new Json { ["code"] = 0, ["rule"] = ChestRule }.ToJson(),
            () =>
                (
                    ChestHelper.GetChestReward(VkConst.PROP_FROM.LEVEL_CHEST)[0].Count,
                    Prefs.GetString("ChestHelperVersion")
                ),
            (77, "8")
        ),
        ["chests: a refusal has no rule, and the version is asked for again"] = (
            "level_chest_rule",
            """{"code":404}""",
            () =>
                (
                    ChestHelper.GetChestReward(VkConst.PROP_FROM.LEVEL_CHEST).Count > 0,
                    Prefs.GetString("ChestHelperVersion")
                ),
            (true, "")
        ),
        ["tasks: the set-up's task configuration gives its figures as numbers or numeric texts"] = (
            TaskConfig,
            """{"actives":["10",20,"40"],"reward":[[{"id":"1","count":"25","seconds":"0"}],[],[]],"task":{"UseCoin":["200"]}}""",
            () => (Tasks.Threshold(2), Tasks.Reward(0)[0].Count, Tasks.GetTaskMaxCount("UseCoin")),
            (40, 25, 200)
        ),
    };

    // The difficulty group of a new player, before any reply.
    static string layerBefore = "";

    static Json Gift(string kind) => ServerGifts.Of(kind);

    /// <summary>
    /// Only the descriptions become theory data; the test looks up the delegates and expected
    /// values by them.
    /// </summary>
    public static TheoryData<string> RowNames => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_plain_reply_does_in_the_lobby_what_it_says(string row)
    {
        var (key, reply, read, expected) = Rows[row];
        using var game = TestGame.InLobby(level: 9);
        // Starts as open, so that the closing row has something to switch off and the row that
        // should change nothing can see it stay true.
        LayerConfigModel.Instance.ShopType = true;
        // Taken once the lobby is up but before the reply is delivered; later it would already
        // hold the group that the reply set.
        layerBefore = Player.UserLayer;
        // Asking for version 8 first gives the reply a version to settle: the rule's arrival
        // leaves "8" stored, and the refusal leaves it empty.
        if (key == "level_chest_rule")
            ChestHelper.CheckChestConfigVersion("8");
        // Announced before the reply is delivered, so that the error for a missing rule is
        // expected when it comes.
        game.ExpectError(ChestHelper.NoRule);
        if (key == TaskConfig)
            Tasks.SetServerData(Json.Parse(reply)!);
        else
            SceneTestEx.Post(ProtocolConfig.NoticeOf(key), Json.Parse(reply));
        game.Step();
        // Both sides are boxed, and tuples are equal only when their element types match too. That
        // is why the update reward's status is cast to int in its row.
        Assert.Equal(expected, read());
    }
}
