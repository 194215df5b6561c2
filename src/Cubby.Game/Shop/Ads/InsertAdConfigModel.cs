using static Cubby.Frame.VkConst.ADInsert;

namespace Cubby.Shop;

/// <summary>
/// When an interstitial may follow a won or a lost level: by a rule of levels played, or one of time passed. None does
/// until the server's rule has come in this run.
/// </summary>
sealed class InsertAdConfigModel() : BaseModel<InsertAdConfigModel>("insertAd_config", "Configs/InsertAdsConfig")
{
    const string Group = VkConst.ProfileRuleKeys.InsertADConfig;
    const string LevelRule = "LevelConfig";
    const string TimeRule = "SecondConfig";
    const string LogHead = "InsertVideo——————————————";
    const int UsualStartLevel = 15;

    Json? successConfig;
    Json? failConfig;

    // The rule whose gap was found wide enough last.
    string? passedRule;

    /// <summary>No interstitial plays for so many seconds after a rewarded ad.</summary>
    public int InsertSpaceSecondByReward => GetInt("InsertSpaceSecondByReward");

    /// <summary>A win's interstitial follows the won window, instead of coming before it.</summary>
    public bool InsertPlayAfterSuccess => successConfig.GetBool("InsertPlayAfterSuccess");

    public override void Init()
    {
        base.Init();
        if (Saved.Tree is { IsObject: true })
            GiveRulesTheirExceptions();
        Save();
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_BACK_TO_HALL, RequestProfileRule, this);
        EventManager.Instance.RegisterListener<Json?>(ProtocolConfig.NoticeOf("profile_rule"), GetServeConfig, this);
    }

    /// <summary>Writes the tree as indented text.</summary>
    public void Save() => Prefs.SetString(PrefsKey, Data.ToJson(indented: true));

    // A stored tree from before levels could be spared gets an empty list of them in each rule.
    void GiveRulesTheirExceptions()
    {
        foreach (var block in new[] { Data["SuccessInsert"], Data["FailInsert"] })
        foreach (var rule in new[] { block?[LevelRule], block?[TimeRule] })
            if (rule is { IsObject: true } && !rule.ContainsKey("notInsertLevel"))
                rule.EnsureArray("notInsertLevel");
    }

    public void SetData() => (successConfig, failConfig) = (Data["SuccessInsert"], Data["FailInsert"]);

    public int InsertStartLevel(string position) => BlockOf(position)?.GetInt("start_level") ?? UsualStartLevel;

    public bool CanPlayShowInsertAd(string position)
    {
        Log.Info(LogHead + "Check Insert Video + adPos" + position);
        var block = BlockOf(position);
        var isLevelFirst = block.GetBool("LevelFirst");
        if (!CheckCurrentLevelCanShowInsert(block?[isLevelFirst ? LevelRule : TimeRule], position))
            return false;
        if (
            isLevelFirst ? CheckLevelCanShow(block?[LevelRule], position) : CheckTimeCanShow(block?[TimeRule], position)
        )
            return true;
        Log.Info(LogHead + (isLevelFirst ? "turn to time" : "turn to level"));
        return isLevelFirst
            ? CheckTimeCanShow(block?[TimeRule], position)
            : CheckLevelCanShow(block?[LevelRule], position);
    }

    /// <summary>Counts an interstitial that has started, under the rule that allowed it.</summary>
    public void AfterPlayProcessData(string position)
    {
        if (passedRule == LevelRule)
            Data[successfulWindowOpenLevelTime] = 0;
        else if (passedRule == TimeRule)
            Data[InsertOpenTime] = GlobalFuncTime.CurrentTimeSec();
        if (passedRule is not null)
            CountersOf(position).Increase(CounterOf(passedRule));
        Save();
    }

    static bool IsWin(string position) => position == VkConst.ADBtnPos.MainSuccesInsert;

    static string CounterOf(string rule) => rule == LevelRule ? "levelTimes" : "secondTimes";

    static bool CheckCurrentLevelCanShowInsert(Json? rule, string position)
    {
        if (rule is null)
            return false;
        // After a win the record has moved on to the next level already.
        var level = UserInfoModel.Instance.CurrentLevel - (IsWin(position) ? 1 : 0);
        var isSpared = rule.GetIntArray("notInsertLevel").Contains(level);
        Log.Info(LogHead + (isSpared ? "This level does not play: " : "This level can play: ") + level);
        if (isSpared)
            BIClientLog.PLAY_INSERT_PLAY_FAIL($"{MoXelErrorType.no_insert_level}", "-");
        return !isSpared;
    }

    static void RequestProfileRule() =>
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_REQUESR_PROFILE_RULE, Group);

    Json? BlockOf(string position) => IsWin(position) ? successConfig : failConfig;

    // These are never reset: "max_times" holds for the life of the record.
    Json CountersOf(string position) => Data.EnsureObject(IsWin(position) ? "successMaxTimes" : "failMaxTimes");

    bool CheckLevelCanShow(Json? rule, string position)
    {
        if (rule is null)
        {
            Log.Info(LogHead + " LevelConfig is null");
            return false;
        }
        if (!rule.GetBool("is_open") || GetInt(successfulWindowOpenLevelTime) < rule.GetInt("space_level"))
            return false;
        passedRule = LevelRule;
        return CheckInsertMaxTimes(rule, position);
    }

    bool CheckTimeCanShow(Json? rule, string position)
    {
        var sinceLast = GlobalFuncTime.CurrentTimeSec() - Math.Truncate(GetDouble(InsertOpenTime));
        if (!rule.GetBool("is_open") || sinceLast < rule.GetInt("space_second"))
            return false;
        passedRule = TimeRule;
        return CheckInsertMaxTimes(rule, position);
    }

    // Counted under the rule whose gap has just passed.
    bool CheckInsertMaxTimes(Json? rule, string position) =>
        CountersOf(position).GetInt(CounterOf(passedRule!)) < rule.GetInt("max_times");

    void GetServeConfig(Json? reply)
    {
        if (reply.GetString("group") != Group)
            return;
        if (reply?["rule_config"] is { Keys: [var sn, ..] } rules)
        {
            if (sn != "" && rules[sn] is null)
                return;
            if (sn != "" && rules.Get(sn, "InsertConfig") is { } config)
                Take(config, sn);
            SetData();
        }
        Save();
    }

    void Take(Json config, string sn)
    {
        Log.Info(LogHead + "Get server data");
        Data.CopyPresentFrom(config, "switch", "SuccessInsert", "FailInsert");
        if (config["InsertSpaceSecondByReward"] is { } seconds)
            Data["InsertSpaceSecondByReward"] = seconds.GetInt();
        LayerConfigModel.Instance.SetLayerSN(Group, sn);
    }
}
