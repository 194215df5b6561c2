using static Cubby.Frame.VkConst.Event;

namespace Cubby.Shop;

/// <summary>The ad placements: their switches and limits, their rewards, and how often each has played today.</summary>
sealed partial class AdsConfigModel() : BaseModel<AdsConfigModel>("ads_config", "Configs/ADRewardConfig")
{
    const string Group = VkConst.ProfileRuleKeys.ADTimesConfig;
    const int UsualStartLevel = 10;
    const string UsualGiftCoins = "15";

    /// <summary>The serial of the server's rule whose display configuration is in force.</summary>
    public string AD_SN
    {
        get => GetString("ad_sn");
        set => Data["ad_sn"] = value;
    }

    /// <summary>The switches, start levels, daily maxima and the settings of single offers.</summary>
    public Json? DisplayConfig => Data["displayConfig"];

    /// <summary>The surprise box's last reward, which waits here for the lobby.</summary>
    public Json SurprisedBox => Data.EnsureObject("SurprisedBox");

    /// <summary>The coins that the free-coin ad offers.</summary>
    public string MainDailyGiftCoin =>
        (FirstGift(Data["mainADRewardConfig"]) ?? FirstGift(Defaults.Tree?["reward"]))?.GetString("count")
        ?? UsualGiftCoins;

    Json Plays => Data.EnsureObject("hasPlayTimes");

    /// <summary>The name under which a placement is limited and counted.</summary>
    public static string KeyOf(string placement) => VkConst.WindowAdMap.GetValueOrDefault(placement, placement);

    public override void Init()
    {
        if (Saved.Tree is { IsObject: true } stored)
        {
            Data = stored;
            Repair();
        }
        else
        {
            StartAfresh();
            Save();
        }

        var bus = EventManager.Instance;
        bus.RegisterListener(NOTICE_TODAY_TIME_CHANGE, ResetHasPlayAdsTimes, this);
        bus.RegisterListener(NOTICE_BACK_TO_HALL, SetConfigFromServer, this);
        bus.RegisterListener<object?>(NOTICE_CHAGRE_RESULT_CONFIRM, OnChargeConfirm, this);
        bus.RegisterListener<Json?>(ProtocolConfig.NoticeOf("profile_rule"), OnConfigDataBack, this);
    }

    /// <summary>Writes the tree as indented text.</summary>
    public void Save() => Prefs.SetString(PrefsKey, Data.ToJson(indented: true));

    public int PlaysToday(string placement) => GetInt("hasPlayTimes", placement);

    public int GetAdStartLevel(string placement) =>
        DisplayConfig?.GetInt("startLevel", KeyOf(placement)) ?? UsualStartLevel;

    /// <summary>Counts a play, and the day too if it is that day's first. The two counts choose the placement's reward.</summary>
    public void AddUseTime(string placement)
    {
        var (lastDays, today) = (Data.EnsureObject("mainDayTimes"), GlobalFuncTime.CurrentLocalDays());
        if (lastDays.GetInt(placement) < today)
        {
            lastDays[placement] = today;
            Data.EnsureObject("mainOpenDays").Increase(placement);
        }
        AddIncentiveUseTime(placement);
    }

    /// <summary>Counts a play against the placement's daily limit.</summary>
    public void AddIncentiveUseTime(string placement)
    {
        Plays.Increase(placement);
        Save();
    }

    public void AddBannerUseTime(string placement)
    {
        var key = KeyOf(placement);
        if (!Plays.ContainsKey(key))
            return;
        AddIncentiveUseTime(key);
        Log.Info($"Banner AD use time + 1 , now time : {PlaysToday(key)} ,, {key}");
    }

    public void AddOpenScreenUseTime()
    {
        const string key = VkConst.ADBtnPos.OpenScreen;
        if (!Plays.ContainsKey(key))
            return;
        AddIncentiveUseTime(key);
        Log.Info($"OpenScreen AD use time + 1 , now time : {PlaysToday(key)}");
    }

    static Json? FirstGift(Json? rewards) =>
        rewards.GetList(VkConst.ADBtnPos.MainDailyGift, VkConst.NORMALABSN).FirstOrDefault();

    static void SetConfigFromServer() => EventManager.Instance.DispatchNotice(NOTICE_REQUESR_PROFILE_RULE, Group);

    // A purchase may move the player to a segment with fewer ads.
    static void OnChargeConfirm(object? isSuccess)
    {
        if (isSuccess is true)
            SetConfigFromServer();
    }

    void ResetHasPlayAdsTimes()
    {
        Data["hasPlayTimes"] = Zeros(Plays.Keys);
        Data["todayTime"] = GlobalFuncTime.CurrentLocalDays();
        Save();
    }

    void OnConfigDataBack(Json? reply)
    {
        if (reply.GetString("group") != Group)
            return;
        var sn = reply?["rule_result"]?.Keys.FirstOrDefault() ?? "";
        if (
            sn != ""
            && reply.GetBool("rule_result", sn)
            && reply.Get("rule_config", sn) is { } rule
            && rule.ContainsKey("maxAdsTimes")
        )
        {
            if (sn != AD_SN)
                BIClientLog.GAME_AD_LAYER_CHANGE(sn);
            AD_SN = sn;
            LayerConfigModel.Instance.SetLayerSN(Group, sn);
            Data["displayConfig"] = rule;
        }
        Save();
    }
}
