namespace Cubby.Data;

/// <summary>Brings a stored segment configuration up to date, at every start.</summary>
static class SegmentRepair
{
    const int OutOfMovesAdsForOldPlayers = 3;

    /// <summary>The blocks that a tree gets when it lacks them, in the order in which they are added to it.</summary>
    static readonly string[] EarlyBlocks = ["side_house_game_config", "crown_ad_config", "local_chest_config"];

    static readonly string[] LateBlocks =
    [
        "OutOfMoveTimer",
        "ticket_match",
        "daily_ad_reward",
        "StartGameAd_reward",
        "noMovesAd",
        "Fblike_layer",
        "StartPopAutoShowLevel",
        "newItem",
        "StyleConfig",
        "PlotGameConfig",
        "ShopItemConfig",
        "outofmove_ad",
        "level_rate",
        "quizConfig",
    ];

    /// <summary>
    /// Values whose default is no segment's rule, with the group whose serial is therefore cleared; a group without a
    /// value gets a serial when it has none.
    /// </summary>
    static readonly (string? Key, string Group)[] RuledValues =
    [
        ("Shop_Retime", "Shop_Retime"),
        ("outoflives_hascoin", "outoflives"),
        (null, "outofmoves_luckyspin"),
        ("piggy_bank", "piggy_bank"),
    ];

    static readonly string[] SerialGroups =
    [
        "outofmoves",
        "ad_config",
        "update",
        "Life_reduce",
        "Life_renew_time",
        "Ad_add_moves",
        "Team_max_life",
        "Max_life",
        "ios_rate",
        "Activity_Level",
        "piggy_bank",
        "StartPopAutoShowLevel",
        "OutOfMoveTimer",
        "daily_ad_reward",
        "StartGameAd_reward",
        "noMovesAd",
        "Fblike_layer",
        "StyleConfig",
        "PlotGameConfig",
    ];

    static readonly string[] LaterChestKeys =
    [
        "levelchest_switch",
        "starchest_switch",
        "master_interval",
        "coinAni",
        "isHideMilestoneChest",
    ];

    /// <summary>Repairs a tree with values taken out of a fresh one.</summary>
    public static void FixDataForOldUser(Json tree, Json fresh)
    {
        AdaptToOldPlayers(fresh);
        AddMissing(tree, fresh, EarlyBlocks);
        if (tree.EnsureObject("local_chest_config") is var chests && !chests.ContainsKey("levelchest_switch"))
            chests.CopyFrom(fresh["local_chest_config"], LaterChestKeys);
        // Every run starts with the shop on, until the server says otherwise.
        tree["is_open_shop"] = true;
        tree.AddMissing("activity", fresh["activity"]);
        RepairSerials(tree, fresh);
        AddMissing(tree, fresh, LateBlocks);
        if (tree["level_rate"] is { } rating && rating.ContainsKey("switch"))
            rating["switch"] = 1;
    }

    static void AddMissing(Json tree, Json fresh, string[] blocks)
    {
        foreach (var key in blocks)
            // The ads after a failed level came with those before one.
            if (tree.AddMissing(key, fresh[key]) && key == "StartGameAd_reward")
                tree["FailGameAd_reward"] = fresh["FailGameAd_reward"];
    }

    static void AdaptToOldPlayers(Json fresh)
    {
        fresh["PlotGameConfig"]?.Remove("nowPart");
        fresh["PlotGameConfig"]?.Remove("masterMark");
        fresh.Get("outofmove_ad", "adConfig")?["maxAdsTimes"] = OutOfMovesAdsForOldPlayers;
    }

    static void RepairSerials(Json tree, Json fresh)
    {
        var hadSerials = tree["sn"] is { IsObject: true };
        var serials = tree.EnsureObject("sn");
        foreach (var group in hadSerials ? [] : SerialGroups)
            serials[group] = "";
        foreach (var (key, group) in RuledValues)
            if (key is null ? !serials.ContainsKey(group) : tree.AddMissing(key, fresh[key]))
                serials[group] = "";
    }
}
