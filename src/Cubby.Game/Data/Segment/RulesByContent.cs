/*
 * Applies a segment rule by what its block contains, where RulesByGroup goes by the group's name.
 * Apply looks through Rows for the first one whose predicate accepts the rule, runs that row's
 * action on the block, and then notes the segment's serial under the row's own group key. The
 * actions write into the configuration tree, hand the block to the config model, or send the value
 * on as a notice for another model to store.
 */
using Groups = Cubby.Frame.VkConst.ProfileRuleKeys;

namespace Cubby.Data;

/// <summary>The server's answer for one group: the serial of the player's segment, and that segment's block.</summary>
sealed record SegmentRule(string Group, string Sn, Json Block);

/// <summary>Applies the rules that are known by a key in their block. Only the first row that matches counts.</summary>
sealed class RulesByContent(LayerConfigModel config)
{
    Json Tree => config.Data;

    /// <summary>
    /// Order decides when a block holds keys of several rows: one with both "LifeSwitch" and
    /// "LifeTime" sets only "heart", and only that row's serial is noted. The package row alone
    /// goes by the rule's group and notes no serial, yet a row above it still wins if the block has
    /// that row's key. The list is built anew at each read.
    /// </summary>
    Row[] Rows =>
        [
            Value("LifeSwitch", Groups.Life_reduce, value => Tree["heart"] = value.GetInt()),
            Value("LifeTime", Groups.Life_renew_time, value => Tree["SelfRecoveryHeart"] = (double)value.GetFloat()),
            Value("Maxlife", Groups.Max_life, value => SetMaxLives(value.GetInt())),
            Value("Maxlifebox", Groups.Team_max_life, value => Tree["Maxlifebox"] = value.GetInt()),
            Value("AdsFiveMovesTime", Groups.Ad_add_moves, value => Tree["addFivemoves"] = value.GetInt()),
            Value("rate_open", Groups.Ios_Rate, value => SetRatingSwitch(value.GetInt())),
            Value("activity", Groups.Activity_Level, value => Tree["activity"] = value),
            Value("Shop_Retime", Groups.Shop_Retime, value => Tree["Shop_Retime"] = value.GetInt()),
            Value("outoflives_hascoin", Groups.OutOfLives, value => Tree["outoflives_hascoin"] = value.GetBool()),
            Forward(
                "outofmoves_luckyspin",
                Groups.Outofmoves_luckyspin,
                VkConst.Event.NOTICE_MOVES_LUCKYSPIN_CONFIG_BACK
            ),
            new(
                rule => rule.Group == Groups.Package,
                null,
                block => Util_DownloadZip.Instance.CheckServerLevelData(block)
            ),
            Value("piggy_bank", Groups.PiggyBank, value => Tree["piggy_bank"] = value),
            Forward("medalMatch", Groups.MedalMatch, VkConst.Event.NOTICE_MEDAL_MATCH_CONFIG_BACK),
            Block("pic_url", Groups.NewPackage, config.HandelNewPackageData),
            Value(
                "StartPopAutoShowLevel",
                Groups.StartPopAutoShowLevel,
                value => Tree["StartPopAutoShowLevel"] = value
            ),
            Block("join_level_limit", Groups.TicketMatchConfig, SetTicketMatch),
            Value("OutOfMoveTimer", Groups.OutOfMove_timer, SetOutOfMovesTimer),
            Block("daily_ad_reward", Groups.DailyAdReward, config.SetDailyAdRewardConfig),
            Value("StartGameAd_reward", Groups.StartGameAd_reward, SetStartWindowAds),
            Value("noMovesAd", Groups.NOMovesAd, SetLastMovesAd),
        ];

    public void Apply(SegmentRule rule)
    {
        // An array block, or one that no row accepts, changes neither the settings nor the
        // serials.
        if (rule.Block.IsArray || Array.Find(Rows, row => row.Matches(rule)) is not { } row)
            return;
        row.Apply(rule.Block);
        // The serial follows the action, so an action that throws leaves the old serial in place.
        // An action that returns early still gets its serial noted.
        if (row.SnKey is not null)
            config.SetLayerSN(row.SnKey, rule.Sn);
    }

    /// <summary>A row that takes the whole block which has the key.</summary>
    static Row Block(string key, string snKey, Action<Json> apply) =>
        new(rule => rule.Block.ContainsKey(key), snKey, apply);

    /// <summary>A row that takes just the key's value.</summary>
    static Row Value(string key, string snKey, Action<Json?> apply) => Block(key, snKey, block => apply(block[key]));

    /// <summary>A row whose value belongs to another model.</summary>
    static Row Forward(string key, string snKey, string notice) =>
        Value(key, snKey, value => EventManager.Instance.DispatchNotice(notice, value));

    /// <summary>
    /// Overwrites all four members, so nothing of an earlier rule survives: with no offer,
    /// "adConfig" and "reward_config" become null.
    /// </summary>
    static void SetAdSteps(Json placement, Json? offered)
    {
        placement["adConfig"] = offered?["adConfig"];
        placement["popup_type"] = offered.GetInt("popup_type");
        placement["reward_config"] = offered?["reward_config"];
        placement["movesFirst"] = offered.GetBool("movesFirst");
    }

    void SetMaxLives(int lives)
    {
        // Both copies of the limit are set before the notice goes out, so its listeners already
        // read the new one.
        Tree["Max_life"] = VkConst.HeartData.MaxHeart = lives;
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_CHANGE_HEART);
    }

    void SetRatingSwitch(int state)
    {
        Tree["rate_open"] = state;
        config.RateIsGetRequest = true;
    }

    // A block that the tree lacks is not made for a rule: the rule only sets what is there.
    void SetTicketMatch(Json block)
    {
        if (Tree["ticket_match"] is not { IsObject: true } ticketMatch)
            return;
        ticketMatch["is_open"] = block.GetBool("is_open");
        // The limit changes its name on the way: a "join_level_limit" of 30 is stored as a
        // "start_level" of 30.
        ticketMatch["start_level"] = block.GetInt("join_level_limit");
    }

    void SetOutOfMovesTimer(Json? timer)
    {
        // A missing or non-object timer block is left as it is, as with the ticket match;
        // SegmentRepair adds both blocks at start when their keys are missing.
        if (Tree["OutOfMoveTimer"] is not { IsObject: true } outOfMoveTimer)
            return;
        outOfMoveTimer["hasTimer"] = timer.GetBool("hasTimer");
        outOfMoveTimer["closeWindow"] = timer.GetBool("closeWindow");
        outOfMoveTimer["second"] = timer.GetInt("second");
    }

    /// <summary>
    /// One value feeds two placements, before a level and after a failed one. Each is overwritten
    /// even when its half is missing.
    /// </summary>
    void SetStartWindowAds(Json? ads)
    {
        SetAdSteps(config.StartGameAdReward, ads?["Start_Config"]);
        SetAdSteps(config.FailGameAdReward, ads?["Fail_Config"]);
    }

    void SetLastMovesAd(Json? ad)
    {
        // The copy comes first, so that the check after it runs with the new values in place.
        config.NoMovesAd.CopyFrom(ad, "adConfig", "url", "version", "master");
        config.CheckAndDownLevelConfig();
    }

    /// <param name="SnKey">The group under which the segment's serial is noted, if it is.</param>
    sealed record Row(Predicate<SegmentRule> Matches, string? SnKey, Action<Json> Apply);
}
