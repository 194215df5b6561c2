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

    static Json Failure(int level) =>
        new()
        {
            ["level"] = level,
            ["star"] = 0,
            ["score"] = 0,
            ["pass"] = false,
        };

    static void ReportMainLevel()
    {
        var result = Failure(Record.CurrentLevel);
        (result["lives"], result["crown"]) = (Record.Lives, 0);
        NetworkManager.Instance.Request("level_set_level", result, _ => Log.Info("提交胜利信息"));
    }

    static void ReportSideLevel() =>
        NetworkManager.Instance.Request(
            "event_submit_log",
            new Json
            {
                ["type"] = VkConst.ActivityKey.Monthactivity,
                ["sn"] = Record.MonthActivity["sn"],
                ["result"] = Failure(MonthActivityHelper.SideLevelIndex),
            },
            _ => Log.Info("提交支线关卡失败信息")
        );
}
