/*
 * Applies the server's set-up data and its rules for ad logging, ad slots and the update window.
 * CheckSetUpData hands each section of a profile_setup reply to the model that keeps it, and a
 * missing section leaves its model alone. OnGetServeConfig takes the ad rules through the listener
 * that is registered after binding. The update window is asked for separately by
 * RequestUpdateWindow, whose callback OnUpdateRule stores the rule and decides whether the window
 * is due.
 */
using static Cubby.Frame.VkConst.UpdateWindowKey;
using static Cubby.Net.SDKBaseInfo.SystemInfo;

namespace Cubby.Net;

// The server's set-up data, and the rules that belong to no model.
sealed partial class ShellFacade
{
    static LayerConfigModel Segment => LayerConfigModel.Instance;

    /// <summary>Asks whether the lobby should show the update window.</summary>
    public void RequestUpdateWindow()
    {
        // Without a connection the failure is only logged, and NeedShowUpdateWindow keeps its
        // value.
        if (TCP.IsConnected())
            NetworkManager.Instance.Request(
                "profile_rule",
                Segment.GetGroupParam(VkConst.ProfileRuleKeys.UpdateWindow),
                OnUpdateRule
            );
        else
            BIClientLog.HALL_UPDATEWINDOW_REQUEST("No_network", "none");
    }

    /// <summary>
    /// Both RequestConfiguration and UseABStrategy request this data, so it can run more than once
    /// in a session and must bear repeating.
    /// </summary>
    static void CheckSetUpData(Json setup)
    {
        if (setup["package"] is { } package)
            Util_DownloadZip.Instance.CheckServerLevelData(package);
        if (setup["team_guide"] is { } teamGuide)
            SetTeamInviteGuide(teamGuide);
        if (setup["jigsaw_config"] is { } jigsaw)
            JigsawModel.Instance.SetServerData(jigsaw);
        if (setup["task_config"] is { } tasks)
            HallTaskModel.Instance.SetServerData(tasks);
        if (setup["shop_setting"] is { } shop)
            Segment.SetShopSetting(shop);
        if (setup["profile_config"] is { } profile)
            PersonalInfoModel.Instance.SetServerData(profile);
        if (setup["daily_ad_reward"] is { } dailyAds)
        {
            Segment.SetDailyAdRewardConfig(dailyAds);
            Segment.Save();
        }
    }

    static void SetTeamInviteGuide(Json teamGuide)
    {
        Player.TeamInviteGuide["level"] = teamGuide["level"];
        // The server gives the level, but whether the guide is on depends on the player having no
        // team at this moment.
        Player.TeamInviteGuide["enable"] = Player.Team is null;
        Player.Save();
    }

    static void OnGetServeConfig(Json reply)
    {
        // Only the first key is looked at, so a reply with two rules has its second one ignored;
        // no keys means nothing to do.
        if (reply["rule_config"] is not { Keys: [var serial, ..] } groups)
            return;
        if (serial.Contains(VkConst.ProfileRuleKeys.AdsLogSwitch))
            SetAdsLogSetting(groups[serial]);
        if (serial.Contains(VkConst.ProfileRuleKeys.AdsSlotIds))
            SetAdsSlotIdSetting(groups[serial]);
    }

    static void SetAdsLogSetting(Json? config)
    {
        var isOpen = config.GetString("is_open");
        Log.Info("[AdsLog]RequestAdsLogSetting ");
        Log.Info("[AdsLog]isOpen:" + isOpen);
        // Only the exact text "true" turns the log on; a missing or different value turns it off.
        SDKInterface.SetAdsLog(isOpen == "true");
    }

    static void SetAdsSlotIdSetting(Json? config)
    {
        Log.Info("[AdsLog]RequestAdsSlotIdSetting ");
        // An id that is missing or empty in the reply keeps the one in use, so the server can
        // replace a single slot.
        MoXelRewardVideoId = config.GetString("reward").Or(MoXelRewardVideoId);
        MoXelIntersitialId = config.GetString("interstitial").Or(MoXelIntersitialId);
        MoXelBannerId = config.GetString("banner").Or(MoXelBannerId);
        MoXelNativeFeedId = config.GetString("nativefeed").Or(MoXelNativeFeedId);
        Log.Info($"[AdsLog]slots: {MoXelRewardVideoId}, {MoXelIntersitialId}, {MoXelBannerId}, {MoXelNativeFeedId}");
    }

    static void OnUpdateRule(Json reply)
    {
        var serial = reply["rule_result"]?.Keys.FirstOrDefault();
        if (serial is null)
        {
            // No serial means that no update rule applies, which still counts as a successful
            // request below.
            VkConst.NeedShowUpdateWindow = false;
        }
        else if (reply.GetBool("rule_result", serial) && !TryTakeUpdateRule(serial, reply.Get("rule_config", serial)))
        {
            // The rule lacks its force flag. TryTakeUpdateRule has stored nothing by then, so
            // there is nothing to flush.
            BIClientLog.HALL_UPDATEWINDOW_REQUEST("fail", "sn");
            return;
        }
        BIClientLog.HALL_UPDATEWINDOW_REQUEST("success", serial ?? "none");
        Log.Info("请求强制更新弹窗的策略----> 成功 " + (serial ?? "noUpdate"));
        Prefs.Flush();
    }

    static bool TryTakeUpdateRule(string serial, Json? rule)
    {
        // Checked before anything is written, so a rule is stored whole or not at all.
        if (rule?["is_force_update"] is not { } forceFlag)
            return false;
        var isForced = forceFlag.GetBool();
        var secondsSinceShown = Clock.Now.ToUnixTimeSeconds() - Prefs.GetInt(UpdateWindowLastShowTime);
        Segment.SetLayerSN(VkConst.ProfileRuleKeys.UpdateWindow, serial);
        Prefs.SetString(UpdateWindowUrl, rule.GetString("url"));
        Prefs.SetInt(UpdateWindowIsForce, isForced ? 1 : 0);
        // The interval comes in milliseconds: 86,400,000 becomes 86,400 seconds, so a window last
        // shown 90,000 seconds ago is due and one shown 80,000 seconds ago isn't. A forced update
        // ignores the interval.
        VkConst.NeedShowUpdateWindow =
            isForced || rule.GetInt64("interval") / TimeSpan.MillisecondsPerSecond < secondsSinceShown;
        return true;
    }
}
