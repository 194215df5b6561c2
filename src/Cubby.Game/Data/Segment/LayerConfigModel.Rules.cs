using Keys = Cubby.Frame.VkConst.LayerLevelConst;
using RuleKeys = Cubby.Frame.VkConst.ProfileRuleKeys;

namespace Cubby.Data;

// Asks the server for rules and applies them. The server picks the segment from the description that goes with each request.
sealed partial class LayerConfigModel
{
    static readonly string[] LobbyGroups =
    [
        "package",
        "Life_reduce",
        "Life_renew_time",
        "Max_life",
        "Team_max_life",
        "Ad_add_moves",
        "ios_rate",
        "Activity_Level",
        "Shop_Retime",
        "outoflives",
        "outofmoves_luckyspin",
        "piggy_bank",
        "StartPopAutoShowLevel",
        "ticket_match_config",
        "open_chest_config",
        "OutOfMoveTimer",
        "daily_ad_reward",
        "StartGameAd_reward",
        "crown_ad_config",
        "idlefish_config",
        "game_fish_config02",
        "house_game_config",
        "noMovesAd",
        "Fblike_layer",
        "StyleConfig",
        "newItem",
        "PlotGameConfig",
        "ShopItemConfig",
        "gtgen",
        "outofmove_ad",
        "level_rate",
        "side_house_game_config",
        "quizConfig",
        "diff_rule",
    ];

    // Asked for without a link, which holds only the last request. A run's first lobby is often built before the bind.
    readonly HashSet<string?> missedGroups = [];

    InventorySnapshot? inventory;

    /// <summary>The rating rule is asked for only until it has come once in a run.</summary>
    public bool RateIsGetRequest { get; set; }

    /// <summary>Asks for every group that the lobby refreshes.</summary>
    public void LayerConfig()
    {
        foreach (var group in LobbyGroups)
            if (group != RuleKeys.Ios_Rate || !RateIsGetRequest)
                RequestProfileRule(group);
    }

    public void RequestProfileRule(string? group)
    {
        if (!TCP.IsConnected())
            missedGroups.Add(group);
        NetworkManager.Instance.Request("profile_rule", GetGroupParam(group));
    }

    public void RequestProfileRuleList(Json groups) => Ask("profile_rule_list", "groups", groups);

    /// <summary>Asks for the player's tags, for the business log.</summary>
    /// <param name="pos">Where the player is, as <see cref="VkConst.LayerLevelConst"/> names it.</param>
    public void RequestTagAll(string pos) => Ask("profile_tag_all", Keys.Position, pos);

    /// <summary>The description of the player that goes with a request for a group.</summary>
    public Json GetGroupParam(string? type = null, IReadOnlyDictionary<string, string>? others = null)
    {
        if (inventory?.Second != Now)
            inventory = InventorySnapshot.Take(Now);
        var values = new Json();
        if (!string.IsNullOrEmpty(type))
            values["group"] = type;
        values["level_time_offset"] = LevelTimeOffset;
        values[Keys.LevelReviveCount] = ReviveCount;
        values[Keys.ItemTotalCount] = inventory.Counts;
        values[Keys.MailLiveCount] = inventory.GiftedLives;
        foreach (var (key, value) in others ?? new Dictionary<string, string>())
            values[key] = value;
        return values;
    }

    /// <summary>Applies the rule of a reply's first segment: by what it holds, then by the group that it answers.</summary>
    public void GetServeConfig(Json? reply)
    {
        var group = reply.GetString("group");
        Log.Info("LayerDataBack -----------> " + group);
        if (reply?["rule_config"] is not { Keys: [var sn, ..] } segments || segments[sn] is not { } block)
            return;
        var rule = new SegmentRule(group, sn, block);
        new RulesByContent(this).Apply(rule);
        new RulesByGroup(this).Apply(rule);
        Save();
    }

    public void SetTagAll(string tag) => Data["tag"] = tag;

    public string GetTagAll() => GetString("tag");

    void ListenForRules()
    {
        var bus = EventManager.Instance;
        bus.RegisterListener(VkConst.Event.NOTICE_BACK_TO_HALL, LayerConfig, this);
        bus.RegisterListener<bool>(VkConst.Event.NOTICE_ON_BINDUSER_FINISH, OnBindUserFinish, this);
        bus.RegisterListener<string?>(VkConst.Event.NOTICE_REQUESR_PROFILE_RULE, RequestProfileRule, this);
        bus.RegisterListener<Json?>("Notice_profile_rule", GetServeConfig, this);
        bus.RegisterListener<Json?>("Notice_profile_rule_list", GetServeConfigByList, this);
        bus.RegisterListener<Json?>("Notice_profile_tag_all", SendTagBiLog, this);
    }

    void Ask(string protocol, string key, Json value)
    {
        var values = GetGroupParam();
        values[key] = value;
        NetworkManager.Instance.Request(protocol, values);
    }

    void OnBindUserFinish(bool isNewUser)
    {
        if (isNewUser)
            RequestProfileRule(RuleKeys.IdleFishConfig);
        FblikeLayer["isCreat"] = isNewUser;
        RequestProfileRule(RuleKeys.NewItemConfig);
        RequestProfileRule(RuleKeys.DirectionConfig);
        RequestTagAll(Keys.Login);
        RequestProfileRule(RuleKeys.diffRuleConfig);
        foreach (var group in missedGroups.ToArray())
            RequestProfileRule(group);
        missedGroups.Clear();
        Save();
    }

    void GetServeConfigByList(Json? reply)
    {
        foreach (var ruleReply in reply?["result"]?.Items ?? [])
            GetServeConfig(ruleReply);
    }

    void SendTagBiLog(Json? reply)
    {
        if (reply?["result"] is not { IsArray: true } tags)
            return;
        string[] values = [reply.GetString(Keys.Position), .. tags.Items.Select(tag => tag.GetString())];
        SetTagAll(Json.ArrayOf(values).ToJson());
        BIClientLog.LAYER_TAG_ALL(values);
    }
}
