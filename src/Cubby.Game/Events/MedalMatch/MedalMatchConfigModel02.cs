namespace Cubby.Events;

/// <summary>Keeps the medal match's configuration: the server's last rule, or else the packaged one.</summary>
sealed class MedalMatchConfigModel02 : Singleton<MedalMatchConfigModel02>, IModel
{
    /// <summary>The medal match's settings, in the order in which the stored copy writes them.</summary>
    public sealed class Data
    {
        /// <summary>Seconds of unlimited lives at a season's start.</summary>
        public int heartTime { get; init; }

        /// <summary>The gold medals at which the three gift boxes open.</summary>
        public int[] giftArr { get; init; } = [];

        /// <summary>The points of a win at the first, second, third and any later attempt.</summary>
        public int[] scoreArr { get; init; } = [];

        /// <summary>What each gift box holds.</summary>
        public Reward[][] reward2Arr { get; init; } = [];

        /// <summary>The lobby has shown the locked button, and so goes on showing it offline.</summary>
        public bool hasShowLockBtn { get; set; }
    }

    /// <summary>One reward of a gift box; the JSON form writes each number as a decimal text.</summary>
    public readonly record struct Reward(int id, int count, int seconds);

    const string _StoreKey = "medal_match";
    const string _DefaultCfgPath = "Configs/MedalMatchConfig";
    const int Boxes = 3;

    JsonSource stored = new();
    JsonSource packaged = new();
    List<PropInfo>[]? _reward;

    public Data data { get; private set; } = new();

    public bool HasShowLockBtn
    {
        get => data.hasShowLockBtn;
        set
        {
            if (value == data.hasShowLockBtn)
                return;
            data.hasShowLockBtn = value;
            SaveToLocal();
        }
    }

    public void LoadJsonStr() =>
        (stored, packaged) = (JsonSource.Saved(_StoreKey), JsonSource.Packaged(_DefaultCfgPath));

    public Task AnalysisJson() => JsonSource.ParseAll(stored, packaged);

    // A stored copy that can't be read gives way to the packaged one, so that the boxes are never left empty.
    public void InitLocal() => UpdateData(JsonDataToData(stored.Tree) is not null ? stored.Tree : packaged.Tree);

    public void RegisterListener() =>
        EventManager.Instance.RegisterListener<Json?>(VkConst.Event.NOTICE_MEDAL_MATCH_CONFIG_BACK, UpdateData, this);

    public bool CheckIsInMatch() => ActivityInfoModel.Instance.CheckIsInMatch();

    /// <summary>What a gift box holds; nothing when no three boxes were ever configured.</summary>
    public List<PropInfo> GetReward(int index)
    {
        if (_reward is null)
            SetReward();
        return _reward?.ElementAtOrDefault(index) ?? [];
    }

    /// <summary>
    /// A tree without its gift boxes, with a reward number that is no decimal text, or with a number out of its bounds
    /// (a count or a goal below zero, a prize or the season's unlimited lives longer than a prize lasts) reads as
    /// nothing, and the last sound rule stays.
    /// </summary>
    public static Data? JsonDataToData(Json? config)
    {
        if (config?["reward"] is not { IsArray: true } boxes)
            return null;
        var rewards = boxes.Items.Select(box => box.GetList().Select(ReadReward).ToArray()).ToArray();
        if (rewards.Any(box => box.Any(reward => reward is null)))
            return null;
        Data read = new()
        {
            hasShowLockBtn = config.GetBool("hasShowLockBtn"),
            heartTime = config.GetInt("heartTime"),
            giftArr = config.GetIntArray("gift"),
            scoreArr = config.GetIntArray("score"),
            reward2Arr = Array.ConvertAll(rewards, box => Array.ConvertAll(box, reward => reward!.Value)),
        };
        return IsWithinBounds(read) ? read : null;
    }

    static bool IsWithinBounds(Data read) =>
        IsDuration(read.heartTime)
        && read.giftArr.All(gift => gift >= 0)
        && read.scoreArr.All(score => score >= 0)
        && read.reward2Arr.All(box =>
            box.All(reward =>
                PropHelper.PrizeCount(reward.id, reward.count) == reward.count && IsDuration(reward.seconds)
            )
        );

    static bool IsDuration(int seconds) => seconds is >= 0 and <= PropHelper.MostPrizeSeconds;

    /// <summary>The stored form: field by field, every reward number as its decimal text.</summary>
    public static Json DataToJsonData(Data data) =>
        new()
        {
            ["heartTime"] = data.heartTime,
            ["gift"] = Json.Array(data.giftArr.Select(gift => (Json)gift)),
            ["score"] = Json.Array(data.scoreArr.Select(score => (Json)score)),
            ["reward"] = Json.Array(data.reward2Arr.Select(box => Json.Array(box.Select(WriteReward)))),
            ["hasShowLockBtn"] = data.hasShowLockBtn,
        };

    static Reward? ReadReward(Json reward) =>
        DecimalText(reward, "id") is { } id
        && DecimalText(reward, "count") is { } count
        && DecimalText(reward, "seconds") is { } seconds
            ? new(id, count, seconds)
            : null;

    static int? DecimalText(Json reward, string key) =>
        reward[key] is { IsString: true } text && int.TryParse(text.GetString(), out var value) ? value : null;

    static Json WriteReward(Reward reward) =>
        new()
        {
            ["id"] = $"{reward.id}",
            ["count"] = $"{reward.count}",
            ["seconds"] = $"{reward.seconds}",
        };

    void UpdateData(Json? config)
    {
        if (JsonDataToData(config) is not { } read)
            return;
        data = read;
        SetReward();
        SaveToLocal();
    }

    // The gift boxes change only when the configuration holds all three.
    void SetReward()
    {
        if (data.reward2Arr.Length < Boxes)
            return;
        _reward =
        [
            .. data
                .reward2Arr.Take(Boxes)
                .Select(box =>
                    box.Select(reward => PropHelper.CreatePropInfo(reward.id, reward.count, seconds: reward.seconds))
                        .ToList()
                ),
        ];
    }

    void SaveToLocal()
    {
        Prefs.SetString(_StoreKey, DataToJsonData(data).ToJson());
        Prefs.Flush();
    }
}
