namespace Cubby.Data;

/// <summary>
/// The configuration that the server chooses for the player's segment, or "layer". It starts from the packaged defaults,
/// and the server's rules overwrite it block by block. Features keep a few counters in their blocks, and save those themselves.
/// </summary>
sealed partial class LayerConfigModel() : BaseModel<LayerConfigModel>("layer_info", "Configs/LayerConfig")
{
    /// <summary>The preference key of the table, by level, of the ads that are offered in the last moves.</summary>
    public const string NoMovesAdTableKey = "NoMovesAdConfig";

    JsonSource startGameAdDefaults = new();
    JsonSource noMovesAdDefaults = new();
    bool isInitialised;
    string? noMovesAdText;
    Json? noMovesAdTable;

    public override void LoadJsonStr()
    {
        base.LoadJsonStr();
        startGameAdDefaults = JsonSource.Packaged("Configs/StartGameAdConfig");
        noMovesAdDefaults = JsonSource.Packaged("Configs/NoMovesAdBaseConfig");
    }

    public override Task AnalysisJson() => JsonSource.ParseAll(Saved, Defaults, startGameAdDefaults, noMovesAdDefaults);

    public override void Init()
    {
        if (Saved.Tree is { IsObject: true } stored)
        {
            Data = stored;
            SegmentRepair.FixDataForOldUser(stored, NewTree());
        }
        else
            Data = NewTree();
        if (Prefs.GetString(NoMovesAdTableKey) == "")
            Prefs.SetString(NoMovesAdTableKey, ResourceManager.LoadText("Configs/NoMovesAdConfig") ?? "");

        isInitialised = true;
        Save();
        VkConst.HeartData.MaxHeart = GetInt("Max_life");
        SetNewItemConfig();
        InitLevel();
        ListenForRules();
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_TODAY_TIME_CHANGE, OnChangeDay, this);
    }

    /// <summary>
    /// The stored table of last-moves ads, by level. It runs to about two hundred kilobytes and is read at every level start,
    /// so it is parsed once for each text that is stored; callers only read it. Null when the text is no JSON.
    /// </summary>
    public Json? NoMovesAdTable
    {
        get
        {
            var text = Prefs.GetString(NoMovesAdTableKey);
            if (!ReferenceEquals(text, noMovesAdText))
                (noMovesAdText, noMovesAdTable) = (text, Json.TryParse(text));
            return noMovesAdTable;
        }
    }

    public void Save()
    {
        if (isInitialised)
            Prefs.SetString(PrefsKey, Data.ToJson(indented: true));
    }

    /// <summary>
    /// Takes the server's shop switch ("status" "open" or not) and saves it. A switch that changed reaches the lobby's
    /// top bar as a coin change, so that its coin counter offers the shop, or stops offering it, at once: on a first
    /// start the lobby is up before the server has said.
    /// </summary>
    public void SetShopSetting(Json shop)
    {
        var (wasOpen, isOpen) = (ShopType, shop.GetString("status") == "open");
        ShopType = isOpen;
        Save();
        if (isOpen != wasOpen)
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_CHANGE_COIN);
    }

    /// <summary>Only saves: the tree is never replaced as a whole.</summary>
    public override void UpdateData(Json json) => Save();

    /// <summary>Notes the segment for which the server chose a group's rule.</summary>
    public void SetLayerSN(string layerKey, string layerSN)
    {
        if (Data["sn"] is not { IsObject: true } serials || serials[layerKey]?.ToString() == layerSN)
            return;
        serials[layerKey] = layerSN;
        Save();
    }

    public string GetLayerSN(string layerKey) => GetString("sn", layerKey);

    Json NewTree()
    {
        var tree = Defaults.Tree?.Clone() ?? new();
        tree[VkConst.LayerAdPos.StartGameAdReward] = startGameAdDefaults.Tree?["Start_Config"]?.Clone();
        tree[VkConst.LayerAdPos.FailGameAdReward] = startGameAdDefaults.Tree?["Fail_Config"]?.Clone();
        tree[VkConst.LayerAdPos.NoMovesAd] = noMovesAdDefaults.Tree?.Clone();
        return tree;
    }

    void OnChangeDay()
    {
        ResetDailyAds();
        // The fail window's popups of the crown's ad are counted by the day too, or their cap would hold for ever.
        if (Data["crown_ad_config"] is { IsObject: true } crown)
            crown["user_popup_count"] = 0;
        DiffDayChange();
        ChangeDayByUserPlayTime();
        Save();
    }
}
