/*
 * Answers yes or no for an ad by chaining small tests: network, switch, player level, time gaps
 * and daily count. Each chain stops at the first no, so the order of the tests decides which
 * reason Refuse passes on. Interstitials take their switch from InsertAdConfigModel, the other
 * types from AdsConfigModel's display configuration.
 */
using System.Globalization;

namespace Cubby.Shop;

// Whether a placement may show an ad now. The rules only read, and only an interstitial's refusal is reported.
sealed partial class MoxelController
{
    const int InterstitialsPerDay = 5;

    /// <summary>
    /// Has no entry for Insert, which CheckCanShowAdByPlayTimes keeps away from this lookup; a
    /// further type that reaches it needs an entry, or the indexer throws.
    /// </summary>
    static readonly Dictionary<AdType, string> MissingMaximumLogs = new()
    {
        [AdType.Incentive] = "当前广告位置缺少每天播放最大次数的配置：",
        [AdType.Banner] = "banner广告缺少每天播放最大次数的配置：",
        [AdType.NativeFeed] = "当前信息流广告位置缺少广告每天播放最大次数的配置：",
        [AdType.OpenScreen] = "开屏广告缺少每天播放最大次数的配置：",
    };

    static int PlayerLevel => UserInfoModel.Instance.CurrentLevel;

    /// <summary>The rule of the lobby and of main and master levels.</summary>
    public bool CheckCanShowAD(string placement, AdType type)
    {
        if (MonthActivityHelper.IsInSideLevel)
            return Refuse(type, MoXelErrorType.is_side);
        if (!PlatformHelper.IsInternetReachable)
            return Refuse(type, MoXelErrorType.NET_error);
        // Only rewarded ads and feed cards go on to the start level and daily maximum; for other
        // types the switch alone decides.
        return CheckCanShowAdBySwitch(type)
            && (type is not (AdType.Incentive or AdType.NativeFeed) || IsDue(placement, type));
    }

    /// <summary>
    /// Unlike CheckCanShowAD, this tests neither the network nor the start level.
    /// </summary>
    public bool CheckCanShowADInSideLevel(string placement, AdType type) =>
        CheckCanShowAdBySwitch(type) && CheckCanShowAdByPlayTimes(placement, type);

    public bool CanPlayInfoAd(string placement, bool isSideLevel) =>
        isSideLevel
            ? CheckCanShowADInSideLevel(placement, AdType.NativeFeed)
            : CheckCanShowAD(placement, AdType.NativeFeed);

    public bool CheckCanShowBannerAd(string placement) =>
        CheckCanShowAdBySwitch(AdType.Banner) && IsDue(placement, AdType.Banner);

    public bool CheckCanShowADForInsert(string placement)
    {
        var rules = InsertAdConfigModel.Instance;
        // lastRewardPlayTime is 0 until a rewarded ad has been completed in this run, so the gap
        // is then the whole time since 1970 and passes.
        var sinceReward = GlobalFuncTime.CurrentTimeSec() - lastRewardPlayTime;
        if (!PlatformHelper.IsInternetReachable)
            return Refuse(AdType.Insert, MoXelErrorType.NET_error);
        if (!CheckCanShowAdBySwitch(AdType.Insert))
            return false;
        if (sinceReward < rules.InsertSpaceSecondByReward)
            return Refuse(
                AdType.Insert,
                MoXelErrorType.reward_time,
                sinceReward.ToString("#0.0", CultureInfo.InvariantCulture)
            );
        if (PlayerLevel < rules.InsertStartLevel(placement))
            return Refuse(AdType.Insert, MoXelErrorType.low_start_level);
        // This also notes in the model which rule's gap has passed, and AfterPlayProcessData later
        // counts the ad under that rule.
        return rules.CanPlayShowInsertAd(placement);
    }

    /// <summary>
    /// A missing configuration, switch block or switch counts as off; only the text "1" is on.
    /// </summary>
    public bool CheckCanShowAdBySwitch(AdType type)
    {
        var name = SwitchName(type);
        if ((type == AdType.Insert ? InsertAdConfigModel.Instance.Data : Config.DisplayConfig) is not { } config)
            return Refuse(type, MoXelErrorType.no_model);
        if (config["switch"] is not { } switches)
            return Refuse(type, MoXelErrorType.no_model_switch);
        if (switches[name] is not { } value)
        {
            Log.Error($"CheckCanShowAdBySwitch : No switch---{name},sn = {Config.AD_SN}");
            return Refuse(type, MoXelErrorType.no_model_switch_insert);
        }
        return value.GetString() == "1" || Refuse(type, MoXelErrorType.switch_close);
    }

    /// <summary>
    /// Placements with the same key share one maximum and one count. With a maximum of 3, counts 0
    /// to 2 pass and 3 is refused. An interstitial is measured against InterstitialsPerDay, yet is
    /// still refused if the maxAdsTimes block is missing.
    /// </summary>
    public bool CheckCanShowAdByPlayTimes(string placement, AdType type)
    {
        var key = AdsConfigModel.KeyOf(placement);
        if (Config.DisplayConfig?["maxAdsTimes"] is not { } maxima)
            return Refuse(type, Config.DisplayConfig is null ? MoXelErrorType.no_config : MoXelErrorType.no_config_max);
        if (type != AdType.Insert && maxima[key] is null)
        {
            Log.Error(MissingMaximumLogs[type] + key);
            return false;
        }
        var count = Config.PlaysToday(key);
        return count < (type == AdType.Insert ? InterstitialsPerDay : maxima.GetInt(key))
            || Refuse(type, MoXelErrorType.no_play_count, $"{count}");
    }

    bool IsDue(string placement, AdType type) =>
        PlayerLevel >= Config.GetAdStartLevel(placement) && CheckCanShowAdByPlayTimes(placement, type);

    /// <summary>
    /// A side level outranks a master match, and banners have no master switch: in a master match
    /// an interstitial reads "MasterInsertSwitch", but a banner "MainBannerSwitch".
    /// </summary>
    static string SwitchName(AdType type)
    {
        var isMaster = MasterMatchHelper.IsPlayMaster && type != AdType.Banner;
        var mode =
            MonthActivityHelper.IsInSideLevel ? "Side"
            : isMaster ? "Master"
            : "Main";
        return type switch
        {
            AdType.Incentive => mode + "RewardSwitch",
            AdType.Insert => mode + "InsertSwitch",
            AdType.NativeFeed => mode + "InfoSwitch",
            AdType.Banner => mode + "BannerSwitch",
            _ => "",
        };
    }

    /// <summary>
    /// The result is false in every case, so callers can return it directly or put it after "||".
    /// </summary>
    static bool Refuse(AdType type, MoXelErrorType reason, string detail = "-")
    {
        if (type == AdType.Insert)
            ReportInsert(reason, detail);
        return false;
    }
}
