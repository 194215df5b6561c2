/*
 * Sends server rules to LayerConfigModel as notices and checks what they change in the tree held
 * in Config.Data, in its stored text under layer_info and in the constants taken from it. Reply
 * wraps a block as the first segment of a rule, and RuleDownloadTests uses it too. Other tests
 * cover an old stored tree, the ads counted per day, and the attempts and play time of a level,
 * which stay in pass_level_time until the server confirms them. A stored tree must be written
 * before LoadModels, which reads it.
 */
namespace Cubby.Game.Tests;

public class SegmentConfigTests
{
    static LayerConfigModel Config => LayerConfigModel.Instance;

    /// <summary>
    /// A rule's names and values need not match the tree's. Maxlife lands in Max_life,
    /// join_level_limit in ticket_match.start_level, and a LifeTime of 2 is stored as a
    /// SelfRecoveryHeart of 0.5. Some rows pin values that the rule must not change: a null
    /// Max_life leaves 10, the level of piggy_bank stays 8, and levelchest_switch stays 1 when the
    /// star chest is switched off. A plan made of 0 and an empty text does not count as new. The sn
    /// entry holds "a", the key of the applied segment.
    /// </summary>
    [Theory]
    [InlineData("any", """{ "Maxlife": "12" }""", "Max_life", "12")]
    [InlineData("any", """{ "Maxlife": "12" }""", "sn.Max_life", "a")]
    [InlineData("any", """{ "LifeTime": 2, "LifeSwitch": 1 }""", "heart", "1")]
    [InlineData("any", """{ "LifeTime": 2, "LifeSwitch": 1 }""", "SelfRecoveryHeart", "0.5")]
    [InlineData("package", """{ "piggy_bank": { "level": 1 } }""", "piggy_bank.level", "8")]
    [InlineData("any", """{ "join_level_limit": 44 }""", "ticket_match.start_level", "44")]
    [InlineData(
        "any",
        """{ "StartGameAd_reward": { "Fail_Config": { "popup_type": "1" } } }""",
        "FailGameAd_reward.popup_type",
        "1"
    )]
    [InlineData("level_rate", """{ "rate_open": 1, "switch": 7 }""", "rate_open", "1")]
    [InlineData("level_rate", """{ "rate_open": 1, "switch": 7 }""", "level_rate.switch", "7")]
    [InlineData("crown_ad_config", """{ "switch": true }""", "crown_ad_config.popup_count", "0")]
    [InlineData("open_chest_config", """{ "starchest_switch": 0 }""", "local_chest_config.levelchest_switch", "1")]
    [InlineData("Fblike_layer", """{ "show_times_layer": 4 }""", "Fblike_layer.limitCount", "1")]
    [InlineData("newItem", """{ "plan_bomb": "2" }""", "newItem.isNew", "True")]
    [InlineData("newItem", """{ "plan_fireworks_level": 0, "plan_booster_way": "" }""", "newItem.isNew", "False")]
    [InlineData("Max_life", "null", "Max_life", "10")]
    [InlineData("gtgen", """{ "dtgen_url": "http://rooms" }""", "gtgen.dtgen_url", "http://rooms")]
    public void A_rule_of_the_first_segment_is_applied_and_stored(
        string group,
        string block,
        string path,
        string expected
    )
    {
        using var game = TestGame.Blank().LoadModels();
        Reply(group, block);
        // The dotted path is split into keys and looked up in the stored text, so a change made
        // only in memory would not pass.
        Assert.Equal(expected, Json.Parse(Prefs.GetString("layer_info")).GetString(path.Split('.')));
    }

    /// <summary>
    /// The last column is the key under sn, which can differ from the block's name: ticket_match is
    /// noted as ticket_match_config.
    /// </summary>
    [Theory]
    [InlineData("ticket_match", """{ "join_level_limit": 44 }""", "ticket_match_config")]
    [InlineData("OutOfMoveTimer", """{ "OutOfMoveTimer": { "second": 9 } }""", "OutOfMoveTimer")]
    [InlineData("daily_ad_reward", """{ "daily_ad_reward": { "max": 3 } }""", "daily_ad_reward")]
    public void A_rule_whose_block_the_tree_lacks_makes_none_but_notes_its_serial(
        string missing,
        string block,
        string snKey
    )
    {
        using var game = TestGame.Blank().LoadModels();
        // Taken out before the reply, so the rule finds no block to change. It must not create
        // one, yet its serial "a" is still noted.
        Config.Data.Remove(missing);
        Reply("any", block);
        var stored = Json.Parse(Prefs.GetString("layer_info"));
        Assert.Equal((null, "a"), (stored[missing]?.ToJson(), stored.GetString("sn", snKey)));
    }

    [Fact]
    public void A_booster_plan_reaches_the_board_and_its_style_waits_for_the_next_scene()
    {
        using var game = TestGame.Blank().LoadModels();
        Reply(
            "newItem",
            """
            { "need_bomb": 6, "disco_level": 9, "plan_booster_way": "2", "plan_prop_infinite_type": ["3", 4],
              "plan_tip": { "plan_tip_use_mix": { "switch": 1, "end_level": 30 } } }
            """
        );
        // A second rule with only plan_tip_goal is merged in: the mix switch and its end level of
        // 30 from the first rule are still there below.
        Reply("newItem", """{ "plan_tip": { "plan_tip_goal": { "switch": "1" } } }""");

        // The rule names the bomb and the disco only, so ROCKET keeps its 5.
        Assert.Equal((5, 6, 9), (Const.ITEM_ACT_NUM.ROCKET, Const.ITEM_ACT_NUM.BOMB, Const.Item_LayerNum.DISCO));
        // The list mixes text and number, "3" and 4, and both are read as ints.
        Assert.Equal([3, 4], Config.NewItemInfiniteType);
        Assert.Equal((true, 30, true), (Config.TipUseMixSwitch, Config.TipUseMixEndLevel, Config.TipGoalSwitch));
        // The style is stored but not yet in use. SetOtherData puts it in force, so boosters do
        // not change their look in the middle of a scene.
        Assert.False(Config.UsesAlternativeBoosters);
        ResourceManager.SetOtherData();
        Assert.True(Config.UsesAlternativeBoosters);
    }

    [Fact]
    public void An_old_stored_tree_is_completed_and_its_switches_are_forced_on()
    {
        using var game = TestGame.Blank();
        // Written before LoadModels, so the model meets it as the tree left on the device. It
        // lacks many blocks and has the shop and the level rating switched off.
        Prefs.SetString(
            "layer_info",
            """{ "Max_life": "12", "is_open_shop": false, "level_rate": { "switch": 0 }, "local_chest_config": { "starchest_goal": 35 } }"""
        );
        game.LoadModels();

        // The stored 12 is kept, while the shop and the rating switch come out on although the
        // text had them off.
        Assert.Equal((12, true, 1), (VkConst.HeartData.MaxHeart, Config.ShopType, Config.LevelRate.GetInt("switch")));
        // The goal of 35 survives, and the level chest switch that was missing beside it is filled
        // in. The ad blocks below come whole from the defaults.
        Assert.Equal((35, true), (Config.StarChestGoal, Config.IsLevelChestOn));
        Assert.Equal(3, Config.OutOfMoveAd.GetInt("adConfig", "maxAdsTimes"));
        Assert.True(Config.CheckCanShowAdBySwitch("FailGameAd_reward"));
        Assert.Equal("2", Json.Parse(Prefs.GetString("NoMovesAdConfig")).GetString("1200", "first", "reward_move"));
    }

    [Fact]
    public void The_last_moves_ad_table_follows_the_stored_text()
    {
        using var game = TestGame.Blank().LoadModels();
        Assert.Equal("2", Config.NoMovesAdTable.GetString("1200", "first", "reward_move"));
        Prefs.SetString(LayerConfigModel.NoMovesAdTableKey, """{ "1200": { "first": { "reward_move": "5" } } }""");
        // The table follows the stored text with no rule and no reload in between. Text that
        // cannot be parsed gives null and not the table read before.
        Assert.Equal("5", Config.NoMovesAdTable.GetString("1200", "first", "reward_move"));
        Prefs.SetString(LayerConfigModel.NoMovesAdTableKey, "not a table");
        Assert.Null(Config.NoMovesAdTable);
    }

    [Fact]
    public void An_ad_is_offered_until_the_days_cap()
    {
        using var game = TestGame.Blank().LoadModels();
        Reply("outofmove_ad", """{ "adConfig": { "switch": "1", "maxAdsTimes": 1 } }""");
        Assert.True(Config.CheckCanShowAdBySwitch("outofmove_ad") && Config.CheckCanShowAdByPlayTimes("outofmove_ad"));
        // One play brings the count to the cap of 1, and an ad is offered only while the count is
        // below it.
        Config.CountAdPlay("outofmove_ad");
        Assert.False(Config.CheckCanShowAdByPlayTimes("outofmove_ad"));
        // Looks at the last log line, so nothing may log between the check above and this one.
        Assert.Contains("Incentive: hasPlayTimes1, Incentive : 1", game.LogLines.Last());
    }

    [Fact]
    public void A_new_day_resets_the_ads_counted_in_the_blocks_that_are_there_and_adds_none()
    {
        using var game = TestGame.Blank().LoadModels();
        // The four blocks cover the cases of a new day: one with a nested block, one with only a
        // counter, one that is null and one that is missing.
        Config.Data["daily_ad_reward"] = Json.Parse("""{ "hasPlayAdTimes": 3, "daily_ad_other": { "day": 0 } }""");
        Config.Data["StartGameAd_reward"] = Json.Parse("""{ "hasPlayAdTimes": 2 }""");
        Config.Data["FailGameAd_reward"] = null;
        Config.Data.Remove("noMovesAd");
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TODAY_TIME_CHANGE);
        // Counters of 3 and 2 go back to 0 and day moves from 0 to 1. The null block stays null
        // and the missing one is not created.
        Assert.Equal(
            ("0", "1", "1", "0", "0", null, null),
            (
                Config.GetString("daily_ad_reward", "hasPlayAdTimes"),
                Config.GetString("daily_ad_reward", "daily_ad_other", "day"),
                Config.GetString("daily_ad_reward", "daily_ad_other", "times"),
                Config.GetString("StartGameAd_reward", "hasPlayAdTimes"),
                Config.GetString("daily_ad_reward", "daily_ad_other", "popup_count"),
                Config.Data["FailGameAd_reward"]?.ToJson(),
                Config.Data["noMovesAd"]?.ToJson()
            )
        );
    }

    [Fact]
    public void Attempts_and_play_time_are_counted_once_and_kept_until_confirmed()
    {
        using var game = TestGame.Blank().LoadModels();
        // The notices fall at 0, 20, 120, 150, 155 and 165 seconds, since each call moves the
        // clock before it sends.
        After(0, Const.Event.NOTICE_LEVEL_START);
        After(20, Const.Event.NOTICE_GAME_FAIL);
        After(100, Const.Event.NOTICE_LEVEL_START);
        After(30, Const.Event.NOTICE_GAME_FAIL);
        After(5, Const.Event.NOTICE_LEVEL_REVIVE, 1);
        After(10, Const.Event.NOTICE_LEVEL_SUCCESS);

        // Only time in play is summed: 20 + 30 + 10 = 60. The 100 seconds before the second start
        // and the 5 before the revive are left out, while time_duration below runs from the first
        // start to the win, 165. The second fail was revived, so fail_num is 1 and relife_num is
        // 1.
        Assert.Equal(60, Config.SumLevelTime);
        Assert.Equal(
            """{"1":{"level":"1","fail_num":1,"relife_num":1,"time_duration":165}}""",
            Prefs.GetString("pass_level_time")
        );
        // The confirmation also names level 2, which has no entry. Level 1 is removed and an empty
        // object remains stored.
        After(0, "Notice_level_level_pass_success", Json.Parse("""{ "level_list": [1, 2] }"""));
        Assert.Equal("{}", Prefs.GetString("pass_level_time"));

        void After(int seconds, string notice, object? body = null)
        {
            game.Time.MoveCalendar(TimeSpan.FromSeconds(seconds));
            EventManager.Instance.DispatchNotice(notice, body);
        }
    }

    /// <summary>A reply whose second segment would spoil every expectation.</summary>
    internal static void Reply(string group, string block) =>
        EventManager.Instance.DispatchNotice(
            "Notice_profile_rule",
            Json.Parse($$"""{ "group": "{{group}}", "rule_config": { "a": {{block}}, "0": { "Maxlife": 99 } } }""")
        );
}
