using Groups = Cubby.Frame.VkConst.ProfileRuleKeys;

namespace Cubby.Data;

/// <summary>Applies the rules that are known by the name of the group that they answer.</summary>
sealed class RulesByGroup(LayerConfigModel config)
{
    /// <summary>The preference key, "True" or "False", of whether the player may choose a rocket's direction.</summary>
    public const string ControlDirectionKey = "isControlDirection";

    Json Tree => config.Data;

    public void Apply(SegmentRule rule)
    {
        HandlerOf(rule.Group)?.Invoke(rule.Block);
        if (rule.Group is Groups.OpenChestConfig or Groups.NewItemConfig or Groups.Fblike_layer)
            config.SetLayerSN(rule.Group, rule.Sn);
    }

    static void SetDirectionControl(Json block) =>
        Prefs.SetString(ControlDirectionKey, block.GetBool(ControlDirectionKey).ToString());

    Action<Json>? HandlerOf(string group) =>
        group switch
        {
            Groups.CrownAdConfig => SetCrownAd,
            Groups.OpenChestConfig => SetChests,
            Groups.HouseGameConfig => new HomeRules(config).ApplyMainRooms,
            Groups.sideHouseGameConfig => new HomeRules(config).ApplySideRooms,
            Groups.NewItemConfig => config.SetServerNewItemConfig,
            Groups.Fblike_layer => SetLikeOffer,
            Groups.DirectionConfig => SetDirectionControl,
            Groups.StyleConfig => SetStyle,
            Groups.PlotGameConfig => SetPlot,
            Groups.quizConfig => SetQuiz,
            Groups.outofmove_ad => block => config.OutOfMoveAd.CopyFrom(block, "adConfig"),
            Groups.GtGen => SetContentAddress,
            Groups.ShopItemConfig or Groups.level_rate => block => Tree[group] = block,
            Groups.diffRuleConfig => DifficultyScoreHelper.InitRule,
            _ => null,
        };

    // The next start downloads the content that it names, before the models load.
    void SetContentAddress(Json block)
    {
        Log.Info("dtgen  " + block.ToJson());
        Tree[Groups.GtGen] = block;
    }

    void SetCrownAd(Json block) =>
        config.CrownAdConfig.CopyPresentFrom(block, "switch", "start_level", "popup_count", "popup_type");

    void SetChests(Json block)
    {
        Tree.CopyFrom(block, "starchest", "levelchest");
        Tree["masterstar"] = block.GetInt("masterstar");
        foreach (var key in block.Keys.Intersect(["levelchest_switch", "starchest_switch"]))
            config.LocalChestConfig[key] = block.GetInt(key);
        Tree.CopyPresentFrom(block, "levelCoinArray", "master_level");
    }

    // How often the offer may show is settled by the first rule, and a player who isn't new sees it once.
    void SetLikeOffer(Json block)
    {
        var offer = config.FblikeLayer;
        offer["layerConfig"] = block;
        if (!offer.GetBool("mark"))
            return;
        offer["limitCount"] = offer.GetBool("isCreat") ? block.GetInt("show_times_layer") : 1;
        offer["mark"] = false;
    }

    void SetStyle(Json block)
    {
        Tree[Groups.StyleConfig] = block;
        config.SetStyleByLayer();
    }

    void SetPlot(Json block)
    {
        config.PlotGameConfig["layer_config"] = block;
        config.CheckAndDownPlotConfig();
    }

    void SetQuiz(Json block)
    {
        config.QuizConfig["layer_config"] = block;
        if (block.GetInt("switch") == 1)
            config.CheckAndDownQuizConfig();
    }
}
