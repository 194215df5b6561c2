namespace Cubby.Shop;

// What is mirrored to the server, or asked of it.
sealed partial class RedPaperConfigModel
{
    static readonly string[] LevelCounters = ["currentLevelPopTimes", "currentLevelProduceTime"];
    static readonly string[] DayCounters = ["todayOpenTimes", "currentDayPopTimes", "currentDayProduceTime"];

    public void RequestRedpaperStatus() => Ask("redenvelope_status", reply => TakeEndFlag(reply));

    /// <summary>Notes whether the envelopes have ended for this player. False when the reply doesn't say.</summary>
    public bool TakeEndFlag(Json reply)
    {
        if (reply["is_end"] is { } isEnd)
            RequestResult["is_end"] = isEnd.GetBool();
        return reply.ContainsKey("is_end");
    }

    /// <summary>Takes a reply to "redenvelope_balance". A refusal names no balance, and must not empty ours.</summary>
    public void TakeBalance(Json reply) => AmountTotal = reply["qqq"] is { } balance ? Money.Of(balance) : AmountTotal;

    void OnBindUserFinish(bool isCreate)
    {
        InitWithdrawData();
        if (!isCreate)
            GetDateFromServer();
    }

    void InitWithdrawData()
    {
        if (WithdrawRecordList is null)
            RequestRecordData();
        RequestRedpaperStatus();
    }

    // An existing account takes the server's copy of its counters.
    void GetDateFromServer() =>
        Ask("redenvelope_get_config", reply => Data["times"] = Json.TryParse(reply.GetString("config")) ?? Times);

    void SetDataToServer() =>
        NetworkManager.Instance.Request("redenvelope_set_config", new Json { ["config"] = Times.ToJson() });

    void OnRedPaperOpenSuccess() => RequestRecordData();

    void RequestRecordData() =>
        Ask("redenvelope_withdraw_log", reply => RequestResult["withdrawRecordList"] = reply["list"]);

    void SetLevelTimes(int level)
    {
        var key = MasterMatchHelper.IsPlayMaster ? MasterMatchModel.Instance.GetStageLevelIndex() : level;
        foreach (var limit in (string[])["levelOnceTimes", "levelTotalTimes"])
            Times[limit] = GetInt("levelConfig", $"{key}", limit);
        ResetCounters(LevelCounters);
    }

    void OnTodayTimeChange() => ResetCounters([.. DayCounters, .. LevelCounters]);

    void ResetCounters(string[] counters)
    {
        foreach (var counter in counters)
            Times[counter] = 0;
        SetDataToServer();
        Save();
    }

    void Ask(string key, Action<Json> take) => NetworkManager.Instance.Request(key, action: take + (_ => Save()));
}
