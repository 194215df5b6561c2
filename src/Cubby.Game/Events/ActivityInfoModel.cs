using Key = Cubby.Frame.VkConst.ActivityKey;

namespace Cubby.Events;

/// <summary>The timed events that the server has listed, by type. What the game marks in a record stays for as long as its serial does.</summary>
sealed class ActivityInfoModel() : BaseModel<ActivityInfoModel>("activity_info")
{
    const int Running = 1;
    const int Ranking = 2;
    const int LastMainLevel = 1200;
    const int UsualCrownLevel = 52;
    const int HighestCrown = 3;

    static UserInfoModel Player => UserInfoModel.Instance;

    public override void Init()
    {
        base.Init();
        var bus = EventManager.Instance;
        bus.RegisterListener(VkConst.Event.NOTICE_CROWN_LEVEL_CLEAR, CrownLevelClear, this);
        bus.RegisterListener<LastGameData>(VkConst.Event.NOTICE_GAME_FINISH, OnGameFinish, this);
        bus.RegisterListener(VkConst.Event.NOTICE_CHANGE_USER, (Action)Clear + ReqNewEvent, this);
        bus.RegisterListener<Json?>(ProtocolConfig.NoticeOf("profile_sync"), OnRecordStored, this);
    }

    // The server offers the master match from the level that it knows. At a login the list is asked for before the
    // record is pushed, so a last level won without the link would leave the game demanding an update until the
    // lobby is entered again.
    void OnRecordStored(Json? reply)
    {
        if (reply.IsOk() && Player.CurrentLevel > LastMainLevel && GetData(Key.masterMatch) is null)
            ReqNewEvent();
    }

    /// <summary>An event's record; null when it is not running.</summary>
    public Json? GetData(string activityKey) => Data[activityKey];

    public void RemoveData(string activityKey) => Data.Remove(activityKey);

    public bool CheckIsInMatch() => GetData(Key.leagueMatch).GetInt("status") == Ranking;

    public void ReqNewEvent() =>
        NetworkManager.Instance.Request(
            "profile_events",
            new Json { ["game_over"] = Player.CurrentLevel > LastMainLevel }
        );

    // The stored list always holds "temp" at 0, which is no event; the next merge drops it again.
    public void Save(bool isNeedViewChange)
    {
        Data["temp"] = 0;
        Store();
        if (isNeedViewChange)
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_ACTIVITY_INFO_CHANGE);
    }

    /// <summary>
    /// True the first time that an event's record is given a mark, such as that one of its windows has been shown. The
    /// mark is kept at once, and stays for as long as the record's serial does.
    /// </summary>
    public bool TakeMark(Json? record, string mark)
    {
        if (record is null || record.ContainsKey(mark))
            return false;
        record[mark] = true;
        Save(isNeedViewChange: false);
        return true;
    }

    public void Clear()
    {
        Data = new();
        Save(isNeedViewChange: true);
    }

    /// <summary>Merges the server's list, and drops the events that it no longer has.</summary>
    public override void UpdateData(Json eventList)
    {
        var listed = eventList.GetList().FindAll(item => item.GetString("type") != "");
        listed.ForEach(Merge);
        foreach (var type in Data.Keys.Except(listed.Select(item => item.GetString("type"))).ToList())
            Data.Remove(type);
        CheckMasterMatch();
        Save(isNeedViewChange: true);
    }

    void CheckMasterMatch() => MasterMatchModel.Instance.UpdateData(GetData(Key.masterMatch));

    /// <summary>Remembers an event's "sn2" as claimed, and tells the server that it has been opened once that is written.</summary>
    /// <param name="sn">The name of the record's member that the server is to be told.</param>
    public void CompareServerDataSn(string type, string sn)
    {
        if (GetData(type) is not { } record)
            return;
        Player.Game.EnsureObject("client_" + type)["sn"] = record.GetString("sn2");
        PrizeClaims.Instance.Report(
            PrizeClaims.OpenReport,
            new Json { ["type"] = type, ["sn"] = record.GetString(sn) }
        );
        Player.SyncLocalDataToServer();
        Player.Save();
    }

    /// <summary>Marks a daily reward's prize as one to draw, unless it has been drawn. True when it is marked.</summary>
    static bool CheckDaily(Json record)
    {
        var isOffered = record.GetString("type") == Key.dailyReward && record.GetInt("status") == Running;
        if (!isOffered || Player.Game.GetString("client_" + Key.dailyReward, "sn") == record.GetString("sn2"))
            return false;
        (record["canDraw"], record["reward"]) = (true, record["prize_list"]?[0]);
        return true;
    }

    static void CrownLevelClear() => Player.CrownLevel = GameRunningData.Instance.LastHallData.CrownLevel = 0;

    static void AdvanceCrown(bool isWin)
    {
        var start = LayerConfigModel.Instance.GetValue("activity", Key.crownActivity)?.GetInt() ?? UsualCrownLevel;
        if (Player.CurrentLevel < start)
            return;
        if (Player.CurrentLevel == start)
            Player.CrownLevel = -1;
        if (isWin)
            Player.CrownLevel = Math.Min(Player.CrownLevel + 1, HighestCrown);
    }

    // A daily reward that waits to be drawn is not replaced. One that was drawn without the server hearing of it must be.
    void Merge(Json item)
    {
        var type = item.GetString("type");
        var stored = GetData(type);
        if (stored is not null && CheckDaily(stored))
            return;
        CheckDaily(item);
        if (stored is null || stored.GetString("sn") != item.GetString("sn"))
            Data[type] = item;
        else
            ChangeObjectValue(stored, item);
    }

    // The keys that the server did not send, the local marks, stay.
    static void ChangeObjectValue(Json stored, Json item)
    {
        foreach (var key in item.Keys)
            stored[key] = item[key];
    }

    void OnGameFinish(LastGameData result)
    {
        if (MonthActivityHelper.IsInSideLevel)
            return;
        AdvanceHunt(result.WinFlag);
        if (result is { WinFlag: true, DailyCollectNum: > 0 } && GetData(Key.dailyCollect).GetInt("status") == Running)
        {
            var challenge = Player.Server.EnsureObject("dailyCollectData");
            challenge["hasCollectNum"] = challenge.GetInt("hasCollectNum") + result.DailyCollectNum;
        }
        AdvanceCrown(result.WinFlag);
    }

    void AdvanceHunt(bool isWin)
    {
        var progress = Player.HallHuntData;
        if (GetData(Key.treasureHunt) is not { } hunt || progress.GetInt("currentStatus", "score") >= 1)
            return;
        var target = hunt.GetInt("prop_target");
        if (isWin)
            progress["huntCount"] = Math.Min(progress.GetInt("huntCount") + 1, target);
        progress["target"] = target;
    }
}
