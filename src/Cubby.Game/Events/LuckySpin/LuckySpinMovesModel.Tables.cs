using Kind = Cubby.Frame.VkConst.LuckySpinType;

namespace Cubby.Events;

// Each kind has two tables by level, its tuning and its sure rewards, which the server's rule keeps up to date.
sealed partial class LuckySpinMovesModel
{
    const string RewardVersion = "reward_local_version";

    internal readonly Dictionary<Kind, SpinLevelConfig> levelConfigDic = Kinds.ToDictionary(
        kind => kind,
        kind => new SpinLevelConfig(kind)
    );

    // The preference keys under which each kind's downloaded tables are kept.
    static readonly Dictionary<Kind, string> config_key = new()
    {
        [Kind.ad] = "KEY_MOVES_CONFIG_AD",
        [Kind.coin] = "KEY_MOVES_CONFIG_COIN",
    };
    static readonly Dictionary<Kind, string> reward_key = new()
    {
        [Kind.ad] = "KEY_MOVES_REWARD_AD",
        [Kind.coin] = "KEY_MOVES_REWARD_COIN",
    };

    static string ConfigKey(Kind kind) => config_key[kind];

    static string RewardKey(Kind kind) => reward_key[kind];

    static void UpdateLevelConfig(SpinLevelConfig config, int level)
    {
        var tuning = Prefs.GetString(ConfigKey(config.type)) is { Length: > 0 } stored
            ? stored
            : ResourceManager.LoadText($"Configs/luckySpinMoves{config.type}");
        config.Fill(
            Json.TryParse(tuning).Get("levels_config").ForLevel(level),
            Json.TryParse(Prefs.GetString(RewardKey(config.type))).ForLevel(level)
        );
    }

    SpinLevelConfig TuningOf(Kind kind) => levelConfigDic[kind];

    void OnGameInitFinish()
    {
        DefaultRewardDic.Clear();
        var level = UserInfoModel.Instance.CurrentLevel;
        if (SpinLevelConfig.nowLevel == level)
            return;
        foreach (var config in levelConfigDic.Values)
            UpdateLevelConfig(config, level);
        SpinLevelConfig.nowLevel = level;
    }

    void OnLayerDataBack(Json? setting)
    {
        Data["common_config"] = setting;
        foreach (var kind in Kinds)
        {
            var rule = Rule(kind);
            Fetch(kind, rule.GetString("version"), rule.GetString("url"), "local_version", ConfigKey(kind));
            if (rule.GetString("reward_version") is { Length: > 0 } version)
                Fetch(kind, version, rule.GetString("reward_url"), RewardVersion, RewardKey(kind));
            else
                Keep(kind, RewardVersion, version: "", RewardKey(kind), text: "");
        }
        Save();
    }

    void Fetch(Kind kind, string version, string url, string versionKey, string textKey)
    {
        if (version == "" || version == UserData(kind).GetString(versionKey))
            return;
        Util_DownloadZip.Instance.DownConfigData(
            url,
            text =>
            {
                // Throws for what is no JSON, so that the old table stays.
                _ = Json.Parse(text);
                Keep(kind, versionKey, version, textKey, text);
            }
        );
    }

    void Keep(Kind kind, string versionKey, string version, string textKey, string text)
    {
        UserData(kind)[versionKey] = version;
        Prefs.SetString(textKey, text);
        Save();
    }
}
