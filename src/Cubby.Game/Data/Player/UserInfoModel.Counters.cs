namespace Cubby.Data;

// The day change, and the small operations that count something and save.
sealed partial class UserInfoModel
{
    public decimal RedPaperAmountTotal
    {
        get => Money.Of(RedPaper["paper_amount_total"]);
        set => SaveRedPaper("paper_amount_total", Money.ToJson(value));
    }

    public decimal RedPaperAmountMax
    {
        get => Money.Of(RedPaper["paper_amount_max"]);
        set => SaveRedPaper("paper_amount_max", Money.ToJson(value));
    }

    public int RedPaperAmountCount
    {
        get => RedPaper.GetInt("paper_amount_count");
        set => SaveRedPaper("paper_amount_count", value);
    }

    /// <summary>The attempts at the current level.</summary>
    public int PlayTimes => Server.GetInt("medalMatch", "playTimes");

    Json RedPaper => Server.EnsureObject("red_paper_config");

    /// <summary>Runs everybody's daily resets if a new local day has begun. The lobby asks whenever it is shown.</summary>
    public void CheckDayChange()
    {
        var today = GlobalFuncTime.CurrentLocalDays();
        if (TodayTime >= today)
            return;
        Post(VkConst.Event.NOTICE_TODAY_TIME_CHANGE);
        Log.Info($"{TodayTime} ---> {today}  新的一天");
        Data["todayTime"] = today;
        Save();
    }

    /// <summary>Raises one of the <see cref="VkConst.OtherCountType"/> counts, and gives its new value.</summary>
    public int AddOtherCount(string type)
    {
        if (Server["other_count"] is not { } counts || !counts.ContainsKey(type))
        {
            Log.Error("other_count is not this type ::" + type);
            return 0;
        }
        var count = counts.Increase(type);
        Save();
        return count;
    }

    /// <summary>Counts an attempt at the current level, or starts that count again.</summary>
    public int AddPlayTimesPerLevel(bool isAdd)
    {
        if (Server["medalMatch"] is { } match && match.ContainsKey("playTimes"))
        {
            match["playTimes"] = isAdd ? PlayTimes + 1 : 0;
            Save();
        }
        return PlayTimes;
    }

    /// <summary>A level that was won at the first attempt earns a gold medal.</summary>
    public void TryAddGoldMedalCount()
    {
        Log.Info($"第{PlayTimes}次闯关获胜");
        if (PlayTimes != 1)
            return;
        var medals = MedalMatch.Increase("goldCount");
        Save();
        var thirdGiftGoal = MedalMatchConfigModel02.Instance.data.giftArr.ElementAtOrDefault(2);
        BIClientLog.BI_COMMON(
            BiEventHall.BI_MEDAL_MATCH_FIRST_TRY_WIN,
            MedalMatch.GetString("sn"),
            medals,
            thirdGiftGoal
        );
    }

    /// <summary>Begins the medal match's season <paramref name="sn"/>.</summary>
    public void ResetMedalMatchData(string sn)
    {
        var match = MedalMatch;
        match["goldCount"] = 0;
        match["giftStatus"] = Json.ArrayOf(new int[match["giftStatus"]?.Count ?? 0]);
        match["hasClaim"] = false;
        match["sn"] = sn;
        Post(VkConst.Event.NOTICE_REQUESR_PROFILE_RULE, VkConst.ProfileRuleKeys.MedalMatch);
        Save();
    }

    public void SetUpdateRewardStatus(VkConst.UpdateRewardStatus status)
    {
        if (UpdateReward is not { } reward)
            return;
        reward["is_receive"] = (int)status;
        Save();
    }

    /// <summary>Tells the server that the update reward has been taken. Its answer is told apart from the gifts'.</summary>
    public void UpdateRewardToServer() => ServerGifts.Confirm(ServerGifts.UpdateReward);

    /// <summary>Fetches the lives that team mates have sent into the inbox.</summary>
    public void RequestGiftedLives() => NetworkManager.Instance.Request("profile_lives_gift");

    void GetLivesList(Json? reply)
    {
        if (reply.IsOk() && reply?["list"] is { IsArray: true, Count: > 0 } lives)
        {
            foreach (var life in lives.Items)
                LiveList.Add(life);
            Save();
            BIClientLog.LIVE_COIN_DETAIL("pro_hearts", "ask_lives", lives.Count);
            BIClientLog.ADD_LIVES($"{LiveList.Count}", $"{lives.Count}", lives.ToJson());
        }
        Post(VkConst.Event.NOTICE_GIFT_LIFE_CHANGE);
    }

    void OnChangeDay()
    {
        DifficultyData["playFailTimes"] = 0;
        DifficultyData["lastFailLevel"] = CurrentLevel;
        DifficultyData["passLevelStatus"] = 0;
        Game["mascotSkillHasShow"] = false;
        Data["pupopNewPackageTimes"] = 0;
    }

    void SaveRedPaper(string key, Json value)
    {
        RedPaper[key] = value;
        Save();
    }
}
