using System.Globalization;

namespace Cubby.Lobby;

/// <summary>Decides what is in a chest or a gift: one reward for each of its slots, drawn from the table for the player's level.</summary>
static class ChestHelper
{
    const string KeyData = "ChestHelperData";
    const string KeyVersion = "ChestHelperVersion";
    const string DefaultConfig = "Configs/ChestConfig";
    const int FullInbox = 20;

    /// <summary>The error of a reply to the rule's request that holds no rule.</summary>
    public const string NoRule = "The reply to level_chest_rule has no rule";

    /// <summary>The server's rule, once there is one, and else the packaged one, which is stored in its place.</summary>
    public static Json GetConfig()
    {
        if (string.IsNullOrEmpty(Prefs.GetString(KeyData)))
            Prefs.SetString(KeyData, ResourceManager.LoadText(DefaultConfig) ?? "");
        if (Json.TryParse(Prefs.GetString(KeyData)) is { IsObject: true } stored)
            return stored;
        Log.Error($"The chest rule in {KeyData} is no JSON object");
        return new Json();
    }

    /// <summary>A new draw; a source that the configuration lacks is an error, and draws nothing.</summary>
    public static List<PropInfo> GetChestReward(VkConst.PROP_FROM source)
    {
        var config = GetConfig();
        if (!config.ContainsKey($"{source}"))
        {
            Log.Error($"The chest rule has no {source}");
            return [];
        }
        return
        [
            .. config
                .GetList($"{source}")
                .Select(slot => GetRandomReward(GetFitLevelReward(slot, UserInfoModel.Instance.CurrentLevel)))
                .OfType<Json>()
                .Select(PropHelper.ReadReward),
        ];
    }

    /// <summary>The table under the lowest bound that is above a level.</summary>
    public static Json? GetFitLevelReward(Json slot, int level)
    {
        var table = slot
            .Members.Where(bracket => NumberOf(bracket.Key) > level)
            .OrderBy(bracket => NumberOf(bracket.Key))
            .Select(bracket => bracket.Value)
            .FirstOrDefault();
        if (table is null)
            Log.Error("chest Config wrong");
        return table;
    }

    /// <summary>One entry, by weight. Lives are passed over while the inbox is full of them.</summary>
    public static Json? GetRandomReward(Json? table)
    {
        var entries = table.GetList();
        if (UserInfoModel.Instance.LiveList.Count >= FullInbox)
            entries.RemoveAll(entry => entry.GetInt("id") == VkConst.PROP_ID.HEART);
        return GlobalFunc.SetADRewardInfoJson(Json.Array(entries));
    }

    /// <summary>A gift from customer service, whose counts are keyed by prop id. A gift only gives: a count below zero is none.</summary>
    public static List<PropInfo> GetServiceChestReward(Json? counts) =>
        [
            .. from member in counts?.Members ?? []
            let id = NumberOf(member.Key)
            where id is not null
            select PropHelper.CreatePropInfo(id.Value, Math.Max(0, member.Value.GetInt())),
        ];

    /// <summary>Fetches the server's rule if its version is new. A lost or bad reply is asked for again next time.</summary>
    public static void CheckChestConfigVersion(string version)
    {
        var known = Prefs.GetString(KeyVersion);
        if (known == version)
            return;
        Log.Info($"宝箱配置版本更新：{known}-------->{version}");
        NetworkManager.Instance.Request("level_chest_rule", action: reply => Store(reply, version));
    }

    // The rule comes as the text of a JSON object; the version is kept only with a rule, so a bad reply is asked again.
    static void Store(Json reply, string version)
    {
        if (!reply.ContainsKey("rule"))
        {
            Log.Error(NoRule);
            return;
        }
        var rule = reply.GetString("rule");
        if (Json.TryParse(rule) is not { IsObject: true })
        {
            Log.Error($"The chest rule of level_chest_rule is no JSON object: {rule}");
            return;
        }
        Prefs.SetString(KeyData, rule);
        Prefs.SetString(KeyVersion, version);
        Prefs.Flush();
    }

    static int? NumberOf(string key) => int.TryParse(key, CultureInfo.InvariantCulture, out var number) ? number : null;
}
