namespace Cubby.Data;

/// <summary>Brings a stored segment configuration up to date, at every start.</summary>
static class SegmentRepair
{
    const int OutOfMovesAdsForOldPlayers = 3;

    static readonly string[] Blocks =
    [
        "side_house_game_config",
        "crown_ad_config",
        "local_chest_config",
        "activity",
        "OutOfMoveTimer",
        "ticket_match",
        "daily_ad_reward",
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

    /// <summary>Values whose default is no segment's rule, with the group whose serial is therefore cleared.</summary>
    static readonly (string Key, string Group)[] RuledValues =
    [
        ("Shop_Retime", "Shop_Retime"),
        ("outoflives_hascoin", "outoflives"),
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
        foreach (var key in Blocks)
            tree.AddMissing(key, fresh[key]);
        if (!tree.ContainsKey("StartGameAd_reward"))
            tree.CopyFrom(fresh, "StartGameAd_reward", "FailGameAd_reward");
        if (tree.EnsureObject("local_chest_config") is var chests && !chests.ContainsKey("levelchest_switch"))
            chests.CopyFrom(fresh["local_chest_config"], LaterChestKeys);
        RepairSerials(tree, fresh);

        // Every run starts with these two on, until the server says otherwise.
        tree["is_open_shop"] = true;
        if (tree["level_rate"] is { } rating && rating.ContainsKey("switch"))
            rating["switch"] = 1;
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
            if (tree.AddMissing(key, fresh[key]))
                serials[group] = "";
        serials.AddMissing("outofmoves_luckyspin", "");
    }
}
