/*
 * Copies a server reply into the player's record and the configuration models. Apply treats each
 * field on its own, so one that is absent leaves its old value in place. The groups are set
 * directly and saved together, while the configuration tables go through Refresh, which starts a
 * download only when the version differs. Its callback then replaces the table, so a table can
 * change after Apply has returned.
 */
namespace Cubby.Lobby;

/// <summary>Applies the reply to "profile_config": the player's groups, newer configurations, and the shop's switch.</summary>
static class ProfileConfig
{
    const string AdVersionKey = "mainADRewardVersion";

    static UserInfoModel Player => UserInfoModel.Instance;

    public static void Apply(Json? reply)
    {
        if (reply is null || !reply.IsOk())
            return;
        if (reply["ability_group"] is { } ability)
            Player.Data["abilityGroup"] = ability.GetString();
        if (reply["difficult_group"] is { } layer)
            SetLayer(layer.GetString());
        if (reply["user_category"] is { } category)
            SetCategory(category.GetString(), reply["difficult_return_config"]);
        // SetLayer and SetCategory write to the record without saving it, so this save has to come
        // after both.
        Player.Save();

        var (byLevel, byDay) = (DifficultConfigModel.Instance, DayDifficultConfigModel.Instance);
        Refresh(
            reply,
            "difficult_config",
            byLevel.GetString("version"),
            Logged("基于失败次数的配置更新成功: ", byLevel.Replace)
        );
        Refresh(
            reply,
            "difficult_config_base_day",
            byDay.GetString("version"),
            Logged("基于天数的配置更新成功: ", byDay.Replace)
        );
        Refresh(
            reply,
            "global_ad_config",
            AdsConfigModel.Instance.GetString(AdVersionKey),
            (text, version, _) => ReplaceAdRewards(text, version)
        );
        if (reply["chest_config_version"] is { } chests)
            ChestHelper.CheckChestConfigVersion(chests.GetString());
        if (reply["shop_setting"] is { } shop)
            LayerConfigModel.Instance.SetShopSetting(shop);
    }

    static void SetLayer(string layer)
    {
        if (Player.UserLayer != layer)
        {
            (Player.Data["userLayer"], Player.Data["changeLayerLevel"]) = (layer, Player.CurrentLevel);
            // Sent once the record holds the new layer, so that a listener which reads it gets the
            // new one.
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_USERLAYER_CHANGE);
            BIClientLog.HALL_USER_LAYER_INFO(
                layer,
                Player.GetString("userStartLayer"),
                Player.CurrentLevel,
                levelCount: 0
            );
        }
        // Written only while it is still blank, so it keeps the first layer while userLayer
        // follows each change.
        if (Player.GetString("userStartLayer") == "")
            Player.Data["userStartLayer"] = layer;
    }

    static void SetCategory(string category, Json? returnScores)
    {
        // Only a change goes on from here, so a reply that repeats "returning" does not start the
        // returning player's difficulty again.
        if (Player.GetString("userCategory") == category)
            return;
        Player.Data["userCategory"] = category;
        if (category != "returning")
            return;
        Log.Info("状态改变为回流用户，为其设置回流状态的动态难度策略");
        DifficultyScoreHelper.SetStartRecurUser(returnScores);
    }

    // The version is stored with the text, so a download that fails is tried again after the next reply.
    static void Refresh(Json reply, string name, string knownVersion, Action<string, string, string> replace)
    {
        // For "difficult_config" these are difficult_config_version and difficult_config_url.
        // Versions are compared only for being different, so a lower one is downloaded too.
        var (version, url) = (reply.GetString($"{name}_version"), reply.GetString($"{name}_url"));
        if (version != knownVersion && url != "")
            Util_DownloadZip.Instance.DownConfigData(url, text => replace(text, version, url));
    }

    /// <summary>
    /// Fits a replace that takes text and version to the three values that Refresh passes on; the
    /// address serves only the log.
    /// </summary>
    static Action<string, string, string> Logged(string done, Action<string, string> replace) =>
        (text, version, url) =>
        {
            Log.Info(done + url);
            replace(text, version);
        };

    static void ReplaceAdRewards(string text, string version)
    {
        // Returning here leaves the stored version as it was, so the next reply with a differing
        // version downloads the table again.
        if (Json.TryParse(text).Get("reward") is not { } rewards)
        {
            Log.Info("loadADRewardJsonError: loadADRewardJson error:the table has no rewards");
            return;
        }
        var ads = AdsConfigModel.Instance;
        (ads.Data["mainADRewardConfig"], ads.Data[AdVersionKey]) = (rewards, version);
        ads.Save();
    }
}
