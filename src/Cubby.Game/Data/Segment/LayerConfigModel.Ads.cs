namespace Cubby.Data;

// Whether a rewarded ad may be offered. A placement is named by the key of its block.
sealed partial class LayerConfigModel
{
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
    public bool CheckCanShowAdByPlayTimes(string adPos)
    {
        if (GetValue(adPos, "adConfig") is null || AdSetting(adPos, "maxAdsTimes") is not { } max)
            return false;
        var played = GetInt(adPos, "hasPlayAdTimes");
        Log.Info($"Incentive: hasPlayTimes{played}, Incentive : {max}");
        return played < max;
    }

    /// <summary>Counts an ad that was watched at a placement, and saves.</summary>
    public void CountAdPlay(string adPos)
    {
        Data.EnsureObject(adPos).Increase("hasPlayAdTimes");
        Save();
    }

    /// <summary>Takes the server's daily ad reward into the tree's block, when the tree has one.</summary>
    public void SetDailyAdRewardConfig(Json? jsonData)
    {
        if (Data["daily_ad_reward"] is { IsObject: true } dailyAdReward)
        {
            dailyAdReward["server_config"] = jsonData?["daily_ad_reward"];
            dailyAdReward["adConfig"] = jsonData?["adConfig"];
        }
        Save();
    }

    int? AdSetting(string adPos, string key)
    {
        var setting = GetValue(adPos, "adConfig", key);
        if (setting is null)
            Log.Error($"LayerConfig:There is no {key} in the current AD space:{adPos}");
        return setting?.GetInt();
    }

    // Only the blocks that are there are reset: a missing or empty one stays as the server left it.
    void ResetDailyAds()
    {
        if (Data["daily_ad_reward"] is { IsObject: true } daily)
        {
            if (daily["daily_ad_other"] is { IsObject: true } other)
            {
                other["day_time"] = GlobalFuncTime.CurrentLocalDays();
                other.Increase("day");
                other["times"] = 1;
                other["popup_count"] = 0;
            }
            daily["hasPlayAdTimes"] = 0;
        }
        if (ZeroPlayTimes(VkConst.LayerAdPos.StartGameAdReward))
            ZeroPlayTimes(VkConst.LayerAdPos.FailGameAdReward);
        ZeroPlayTimes(VkConst.LayerAdPos.NoMovesAd);
        ZeroPlayTimes(VkConst.ProfileRuleKeys.outofmove_ad);
    }

    bool ZeroPlayTimes(string adPos)
    {
        if (Data[adPos] is not { IsObject: true } block)
            return false;
        block["hasPlayAdTimes"] = 0;
        return true;
    }
}
