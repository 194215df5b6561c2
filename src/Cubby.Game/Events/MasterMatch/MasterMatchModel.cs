using static Cubby.Frame.VkConst.Event;
using Status = Cubby.Events.MasterMatchStatus;

namespace Cubby.Events;

/// <summary>The master match, in which those who have won every main level play numbered stages. It keeps the running one's record.</summary>
sealed class MasterMatchModel : Singleton<MasterMatchModel>, IModel
{
    const string StoreKey = "masterMatch";

    // The stages of each submission that has yet to be answered, oldest first.
    readonly Queue<string[]> submitted = new();
    JsonSource stored = new();
    JsonSource table = new();
    int[] stageLevels = [];
    Json data = Fresh();

    /// <summary>The next stage to play, from 1.</summary>
    public int Stage => data.GetInt("stage");

    public int GetStage() => Stage;

    public int GetStatus() => MatchStatus;

    /// <summary>A <see cref="VkConst.MatchStatus"/>, or 0 without a match. Setting it does not save.</summary>
    public int MatchStatus
    {
        get => data.GetInt("status");
        set => data["status"] = value;
    }

    public string Sn => data.GetString("sn");
    public bool IsEnter => data.GetBool("isEnter");
    public long EndTime => data.GetInt64("end_time");
    public int Ranking => data.GetInt("ranking");

    /// <summary>The won stages that the server has yet to confirm.</summary>
    public Json LevelDatas => data.EnsureObject("levelDatas");

    public void LoadJsonStr() =>
        (stored, table) = (JsonSource.Saved(StoreKey), JsonSource.Packaged("Configs/MasterLevels"));

    public Task AnalysisJson() => JsonSource.ParseAll(stored, table);

    public void Init()
    {
        stageLevels = table.Tree.GetIntArray();
        if (stored.Tree is { IsObject: true } record && record.GetInt("stage") > 0)
            data = record;
        else
            ResetData();

        var bus = EventManager.Instance;
        bus.RegisterListener<Json?>(ProtocolConfig.NoticeOf("match_master_submit"), OnSubmitLevelSuccess, this);
        bus.RegisterListener<Json?>(ProtocolConfig.NoticeOf("match_master_check"), OnMatserCheckVersion, this);
        bus.RegisterListener<LastGameData>(NOTICE_GAME_FINISH, OnGameFinish, this);
        bus.RegisterListener(NOTICE_CHANGE_USER, OnUserChange, this);
    }

    public bool GetIsMasterModel() => IsEnter || MatchStatus is Status.joinned or Status.finished;

    /// <summary>The number that is shown as the level everywhere.</summary>
    public int GetShowLevel() => GetIsMasterModel() ? Stage : UserInfoModel.Instance.CurrentLevel;

    /// <summary>The level file to load. Between the last main level and the match there is none to play, so the last one stays.</summary>
    public int GetStageLevelIndex() =>
        GetIsMasterModel() && stageLevels.Length > 0
            ? stageLevels[(Stage - 1) % stageLevels.Length]
            : Math.Min(UserInfoModel.Instance.CurrentLevel, MasterMatchHelper.ReachLevel);

    /// <summary>Takes the match's record of the event list; null when it has none.</summary>
    public void UpdateData(Json? entry)
    {
        if (entry is null || entry.GetString("sn") != Sn)
            ResetData();
        if (entry is not null)
        {
            data["sn"] = entry.GetString("sn");
            data["stage"] = Math.Max(Stage, entry.GetInt("master_level"));
            MatchStatus = entry.GetInt("status");
            data["isEnter"] = IsEnter || MatchStatus >= Status.joinned;
            (data["end_time"], data["ranking"]) = ((long)entry.GetDouble("end_time"), entry.GetInt("ranking"));
        }
        Announce();
    }

    // Another account has logged in.
    void OnUserChange()
    {
        ResetData();
        Announce();
    }

    public void SetEnter()
    {
        data["isEnter"] = true;
        Announce();
        EventManager.Instance.DispatchNotice(NOTICE_BACK_TO_HALL);
    }

    public void ResetData()
    {
        data = Fresh();
        submitted.Clear();
        Save();
    }

    public void Save() => Prefs.SetString(StoreKey, data.ToJson());

    /// <summary>Sends every stage that is not confirmed, also those sent before.</summary>
    public void SubLevelData()
    {
        if (MonthActivityHelper.IsInSideLevel)
            return;
        // While the link is down only the last command is kept, so the earlier ones will get no answer.
        if (!TCP.IsConnected())
            submitted.Clear();
        submitted.Enqueue([.. LevelDatas.Keys]);
        NetworkManager.Instance.Request("match_master_submit", new() { ["levels"] = LevelDatas.Clone() });
    }

    static Json Fresh() =>
        Json.Parse(
            """{"stage": 1, "status": 0, "sn": "", "isEnter": false, "end_time": 0, "ranking": 0, "levelDatas": {}}"""
        );

    static void OnMatserCheckVersion(Json? reply)
    {
        if (reply.IsOk())
            ViewFactory.Instance.PopupWindow<MasterStartWindow>();
        else
            ViewFactory.Instance.PopupWindow<ForceUpdateWindow>();
    }

    void Announce()
    {
        EventManager.Instance.DispatchNotice(NOTICE_CHANGE_LEVEL_MODEL);
        EventManager.Instance.DispatchNotice(NOTICE_MASTER_DATA_UPDATE);
        Save();
    }

    void OnGameFinish(LastGameData result)
    {
        if (!result.WinFlag || !GetIsMasterModel() || MonthActivityHelper.IsInSideLevel)
            return;
        LevelDatas[$"{Stage}"] = new()
        {
            ["star"] = result.Star,
            ["number_of_play"] = UserInfoModel.Instance.PlayTimes,
        };
        data.Increase("stage");
        SubLevelData();
        Save();
    }

    void OnSubmitLevelSuccess(Json? reply)
    {
        if (!submitted.TryDequeue(out var stages) || !reply.IsOk())
            return;
        foreach (var stage in stages)
            LevelDatas.Remove(stage);
        Save();
    }
}
