/*
 * Handles the notice of a finished level and ignores a loss. A win on a side level is only
 * reported to the server; any other win feeds the star chest and the star task, and outside the
 * master match it also advances the main level. The setters don't save, so one save follows all
 * the changes.
 */
namespace Cubby.Data;

// What a won level does to the record, and what the server is told of it.
sealed partial class UserInfoModel
{
    const int MaxCrown = 3;
    const int DefaultCrownStartLevel = 52;

    /// <summary>
    /// Computed for the report, not stored. With the default start, level 51 gives 0, and level 52
    /// with a CrownLevel of 3 stays at 3.
    /// </summary>
    int CrownAfterWin
    {
        get
        {
            var startLevel = LayerConfigModel.Instance.Activity[VkConst.ActivityKey.crownActivity]?.GetInt();
            return CurrentLevel < (startLevel ?? DefaultCrownStartLevel) ? 0 : Math.Min(CrownLevel + 1, MaxCrown);
        }
    }

    void OnGameFinish(LastGameData result)
    {
        if (!result.WinFlag)
            return;
        if (MonthActivityHelper.IsInSideLevel)
        {
            ReportSideLevel(result);
            return;
        }
        FillStarChest(result.GainStar);
        HallTaskModel.Instance.AddTaskCount(VkConst.HallTaskType.CollectStar, result.Star);
        if (!MasterMatchHelper.IsPlayMaster)
            PassMainLevel(result);
        Save();
    }

    // A chest that has been begun goes on filling after the server has switched chests off.
    void FillStarChest(int stars)
    {
        var config = LayerConfigModel.Instance;
        // The goal is checked before adding, so a win may overshoot it: with a goal of 20, 18
        // stars and 3 more make 21, and later wins add nothing.
        if (StarChestStars < config.StarChestGoal && (StarChestStars != 0 || config.IsStarChestOn))
            StarChestStars += stars;
    }

    void PassMainLevel(LastGameData result)
    {
        NetworkManager.Instance.Request(
            "level_set_level",
            new Json
            {
                ["level"] = CurrentLevel,
                ["star"] = result.Star,
                ["lives"] = Lives,
                ["score"] = (double)result.Score,
                ["pass"] = true,
                ["number_of_play"] = PlayTimes,
                ["crown"] = CrownAfterWin,
            },
            _ => Log.Info("提交胜利信息")
        );
        // Travels inside the "server" part until RecordSync removes it, once a push that carried
        // it is confirmed; the reply above clears nothing.
        UnsyncedLevels[$"{CurrentLevel}"] = new Json
        {
            ["star"] = result.Star,
            ["score"] = (double)result.Score,
            ["number_of_play"] = PlayTimes,
        };
        // Comes last, since the request, the crown and the entry's key read the level just won.
        CurrentLevel++;
    }

    void ReportSideLevel(LastGameData result) =>
        NetworkManager.Instance.Request(
            "event_submit_log",
            new Json
            {
                ["type"] = VkConst.ActivityKey.monthactivity,
                ["sn"] = MonthActivity["sn"],
                ["result"] = new Json
                {
                    ["level"] = MonthActivityHelper.SideLevelIndex,
                    ["star"] = result.Star,
                    ["score"] = (double)result.Score,
                    ["pass"] = true,
                },
            },
            _ => Log.Info("提交支线关卡胜利信息")
        );
}
