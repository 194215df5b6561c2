namespace Cubby.Data;

// Whether a rewarded ad may be offered. A placement is named by the key of its block.
sealed partial class LayerConfigModel
{
    static readonly string[] AdPlacements =
    [
        VkConst.LayerAdPos.DailyAdReward,
        VkConst.LayerAdPos.StartGameAdReward,
        VkConst.LayerAdPos.FailGameAdReward,
        VkConst.LayerAdPos.NoMovesAd,
        VkConst.ProfileRuleKeys.OutofmoveAd,
    ];

    public bool CheckCanShowIncentiveAd(string adPos)
    {
        var obstacle =
            MonthActivityHelper.IsInSideLevel ? "IsInSideLevel"
            : !PlatformHelper.IsInternetReachable ? "NotReachable"
            : !CheckCanShowAdBySwitch(adPos) ? "CheckCanShowAdBySwitch"
            : null;
        if (obstacle is not null)
        {
            Log.Info("Incentive: " + obstacle);
            return false;
        }
        return UserInfoModel.Instance.CurrentLevel >= GetInt(adPos, "adConfig", "start_level")
            && CheckCanShowAdByPlayTimes(adPos);
    }

    public bool CheckCanShowAdBySwitch(string adPos) => AdSetting(adPos, "switch") == 1;

    /// <summary>Whether today's ads at a placement are still below its cap.</summary>
    public bool CheckCanShowAdByPlayTimes(string adPos) =>
        GetValue(adPos, "adConfig") is not null && GetInt(adPos, "hasPlayAdTimes") < AdSetting(adPos, "maxAdsTimes");

    /// <summary>Counts an ad that was watched at a placement, and saves.</summary>
    public void CountAdPlay(string adPos)
    {
        Data.EnsureObject(adPos).Increase("hasPlayAdTimes");
        Save();
    }

    public void SetDailyAdRewardConfig(Json? jsonData)
    {
        DailyAdReward["server_config"] = jsonData?["daily_ad_reward"];
        DailyAdReward["adConfig"] = jsonData?["adConfig"];
        Save();
    }

    int? AdSetting(string adPos, string key)
    {
        var setting = GetValue(adPos, "adConfig", key);
        if (setting is null)
            Log.Error($"LayerConfig:There is no {key} in the current AD space:{adPos}");
        return setting?.GetInt();
    }

    void ResetDailyAds()
    {
        var daily = DailyAdReward.EnsureObject("daily_ad_other");
        daily["day_time"] = GlobalFuncTime.CurrentLocalDays();
        daily.Increase("day");
        daily["times"] = 1;
        daily["popup_count"] = 0;
        foreach (var placement in AdPlacements)
            Data.EnsureObject(placement)["hasPlayAdTimes"] = 0;
    }
}
