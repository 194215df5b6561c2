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

    // The tunings that the game ships with, until the server sends its own.
    static readonly Dictionary<Kind, string> packagedTuning = new()
    {
        [Kind.ad] = "Configs/luckySpinMovesAd",
        [Kind.coin] = "Configs/luckySpinMovesCoin",
    };

    static string ConfigKey(Kind kind) => config_key[kind];

    static string RewardKey(Kind kind) => reward_key[kind];

    static void StorePackagedTunings()
    {
        var stored = false;
        foreach (var kind in Kinds)
        {
            if (
                Prefs.GetString(ConfigKey(kind)) != ""
                || ResourceManager.LoadText(packagedTuning[kind]) is not { Length: > 0 } packaged
            )
                continue;
            Prefs.SetString(ConfigKey(kind), packaged);
            stored = true;
        }
        if (stored)
            Prefs.Flush();
    }

    static void UpdateLevelConfig(SpinLevelConfig config, int level) =>
        config.Fill(
            Json.TryParse(Prefs.GetString(ConfigKey(config.type))).Get("levels_config").ForLevel(level),
            Json.TryParse(Prefs.GetString(RewardKey(config.type))).ForLevel(level)
        );

    SpinLevelConfig TuningOf(Kind kind) => levelConfigDic[kind];

    void OnGameInitFinish()
    {
        defaultRewardDic.Clear();
        CheckAndUpdateLevelConfig();
    }

    void CheckAndUpdateLevelConfig()
    {
        var level = UserInfoModel.Instance.CurrentLevel;
        if (SpinLevelConfig.nowLevel == level)
            return;
        foreach (var config in levelConfigDic.Values)
            UpdateLevelConfig(config, level);
        SpinLevelConfig.nowLevel = level;
    }

    // The server's setting is kept with the next save.
    void OnLayerDataBack(Json? setting)
    {
        Data["common_config"] = setting;
        foreach (var kind in Kinds)
            CheckAndDownLevelConfig(kind);
        foreach (var kind in Kinds)
            CheckAndDownRewardConfig(kind);
    }

    void CheckAndDownLevelConfig(Kind kind)
    {
        var rule = Rule(kind);
        Fetch(kind, rule.GetString("version"), rule.GetString("url"), "local_version", ConfigKey(kind));
    }

    // A setting without a version of the sure rewards withdraws them.
    void CheckAndDownRewardConfig(Kind kind)
    {
        var version = Rule(kind).GetString("reward_version");
        if (version == "" && Used(kind).GetString(RewardVersion) != "")
        {
            UserData(kind)[RewardVersion] = "";
            Prefs.SetString(RewardKey(kind), "");
            Prefs.Flush();
            return;
        }
        Fetch(kind, version, Rule(kind).GetString("reward_url"), RewardVersion, RewardKey(kind));
    }

    void Fetch(Kind kind, string version, string url, string versionKey, string textKey)
    {
        if (version == "" || version == Used(kind).GetString(versionKey))
            return;
        Util_DownloadZip.Instance.DownConfigData(
            url,
            text =>
            {
                // Throws for what is no JSON, so that the old table stays.
                _ = Json.Parse(text);
                Log.Info($"Lucky spin {NameOf(kind)} table {versionKey} {version} downloaded");
                UserData(kind)[versionKey] = version;
                Save();
                Prefs.SetString(textKey, text);
                Prefs.Flush();
            }
        );
    }
}
