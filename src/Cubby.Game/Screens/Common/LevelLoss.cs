namespace Cubby.Screens;

/// <summary>The end of a level that the player gives up, from whichever window.</summary>
static class LevelLoss
{
    public static IReadOnlyDictionary<int, int>? GoalsLeft => CollectionManager.Instance?.GetRemainGoal();

    static UserInfoModel Record => UserInfoModel.Instance;

    /// <summary>Opens the failed window, and tells the server.</summary>
    public static void GiveUp()
    {
        GameFacade.InstanceScene?.IsFinish = true;
        ViewFactory.Instance.PopupWindow<GameFailedWindow>();
        GameSetting.PlayEffect("stg_pop_game_level_failed");
        if (MonthActivityHelper.IsInSideLevel)
            ReportSideLevel();
        else
            ReportMainLevel();
    }

    /// <summary>What the server is told of a lost main level, field by field in the order that it reads them.</summary>
    public static Json MainLevelResult() =>
        new()
        {
            ["level"] = Record.CurrentLevel,
            ["lives"] = Record.Lives,
            ["star"] = 0,
            ["score"] = 0,
            ["pass"] = false,
            ["crown"] = 0,
        };

    /// <summary>What the month activity is told of a lost side level.</summary>
    public static Json SideLevelResult() =>
        new()
        {
            ["type"] = VkConst.ActivityKey.monthactivity,
            ["sn"] = Record.MonthActivity["sn"],
            ["result"] = new Json
            {
                ["level"] = MonthActivityHelper.SideLevelIndex,
                ["star"] = 0,
                ["score"] = 0,
                ["pass"] = false,
            },
        };

    static void ReportMainLevel() =>
        NetworkManager.Instance.Request("level_set_level", MainLevelResult(), _ => Log.Info("提交胜利信息"));

    static void ReportSideLevel() =>
        NetworkManager.Instance.Request("event_submit_log", SideLevelResult(), _ => Log.Info("提交支线关卡失败信息"));
}
