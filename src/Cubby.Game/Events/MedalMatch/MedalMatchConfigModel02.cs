namespace Cubby.Events;

/// <summary>The medal match's settings.</summary>
/// <param name="HeartTime">Seconds of unlimited lives at a season's start.</param>
/// <param name="GiftArr">The gold medals at which the three gift boxes open.</param>
/// <param name="ScoreArr">The points of a win at the first, second, third and any later attempt.</param>
/// <param name="Reward2Arr">What each gift box holds: one list of rewards {"id", "count", "seconds"} for each.</param>
sealed record MedalMatchConfig(int HeartTime, int[] GiftArr, int[] ScoreArr, List<Json> Reward2Arr);

/// <summary>Keeps the medal match's configuration: the server's last rule, or else the packaged one.</summary>
sealed class MedalMatchConfigModel02 : Singleton<MedalMatchConfigModel02>, IModel
{
    const string StoreKey = "medal_match";
    const int Boxes = 3;

    static readonly string[] RewardKeys = ["id", "count", "seconds"];

    JsonSource stored = new();
    JsonSource packaged = new();
    Json tree = new();
    List<Json> boxes = [];

    public MedalMatchConfig Data { get; private set; } = new(0, [], [], []);

    /// <summary>The lobby has shown the locked button, and so goes on showing it offline.</summary>
    public bool HasShowLockBtn
    {
        get => tree.GetBool("hasShowLockBtn");
        set
        {
            if (value == HasShowLockBtn)
                return;
            tree["hasShowLockBtn"] = value;
            SaveToLocal();
        }
    }

    public void LoadJsonStr() =>
        (stored, packaged) = (JsonSource.Saved(StoreKey), JsonSource.Packaged("Configs/MedalMatchConfig"));

    public Task AnalysisJson() => JsonSource.ParseAll(stored, packaged);

    public void InitLocal() => UpdateData(IsSound(stored.Tree) ? stored.Tree : packaged.Tree);

    public void RegisterListener() =>
        EventManager.Instance.RegisterListener<Json?>(VkConst.Event.NOTICE_MEDAL_MATCH_CONFIG_BACK, UpdateData, this);

    public bool CheckIsInMatch() => ActivityInfoModel.Instance.CheckIsInMatch();

    /// <summary>What a gift box holds; nothing when no three boxes were ever configured.</summary>
    public List<PropInfo> GetReward(int index) =>
        boxes
            .ElementAtOrDefault(index)
            .GetList()
            .ConvertAll(reward =>
                PropHelper.CreatePropInfo(
                    reward.GetInt("id"),
                    reward.GetInt("count"),
                    seconds: reward.GetInt("seconds")
                )
            );

    static bool IsSound(Json? config) =>
        config?["reward"] is { IsArray: true } lists
        && lists
            .Items.SelectMany(list => list.GetList())
            .All(reward =>
                RewardKeys.All(key => reward[key] is { IsString: true } text && int.TryParse(text.GetString(), out _))
            );

    void UpdateData(Json? config)
    {
        if (config is null || !IsSound(config))
            return;
        tree = config.Clone();
        Data = new(
            tree.GetInt("heartTime"),
            tree.GetIntArray("gift"),
            tree.GetIntArray("score"),
            tree.GetList("reward")
        );
        SetReward();
        SaveToLocal();
    }

    // The gift boxes change only when the tree holds all three.
    void SetReward()
    {
        if (Data.Reward2Arr is { Count: >= Boxes } lists)
            boxes = lists;
    }

    void SaveToLocal() => Prefs.SetString(StoreKey, tree.ToJson());
}
