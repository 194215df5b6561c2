using static Cubby.Frame.VkConst;

namespace Cubby.Events;

/// <summary>One opened chest: the rewards drawn from it, their crediting, and the bookkeeping of its source.</summary>
sealed class ChestClaim
{
    readonly PROP_FROM source;

    // As drawn, whatever an ad makes of them: that is what is logged and reported.
    readonly Dictionary<int, int> drawnCounts = [];
    readonly Json drawnList = Json.Array();

    public ChestClaim(PROP_FROM source)
    {
        this.source = source;
        // The hunt's and the month's buttons need their event in the list, which the next login may not bring again,
        // as when its time is up: the record keeps the chest owed until the pay is written, lest a kill in between leave
        // a chest with no button to open it. The server hears of it only once that write is done.
        if (IsToldAsPaid(source))
        {
            PrizeClaims.Owe(PrizeClaims.ChestOf(source));
            Player.Save();
        }
        Rewards = ChestHelper.GetChestReward(source);
        foreach (var reward in Rewards)
        {
            reward.From = source;
            drawnCounts[reward.PropId] = reward.Count;
            drawnList.Add(new Json { ["prop_id"] = reward.PropId, ["prop_num"] = reward.Count });
        }
    }

    public List<PropInfo> Rewards { get; }

    /// <summary>What had to be reached for it, where the log asks for that.</summary>
    public int? Goal =>
        source switch
        {
            PROP_FROM.STAR_CHEST => LayerConfigModel.Instance.StarChestGoal,
            PROP_FROM.LEVEL_CHEST => Player.LevelChestLevel,
            _ => null,
        };

    /// <summary>
    /// A star chest pays only while its stars reach the goal, which they may no longer do when it is claimed, as when
    /// it was opened twice.
    /// </summary>
    public bool IsPayable => source != PROP_FROM.STAR_CHEST || ChestGoals.IsStarChestDue;

    static UserInfoModel Player => UserInfoModel.Instance;

    /// <summary>Whether an owed chest of a source may still be opened.</summary>
    public static bool IsStillDue(PROP_FROM source) =>
        source switch
        {
            PROP_FROM.TREARSURE_HUNT => TreasureHunt.IsChestReady,
            _ when IsToldAsPaid(source) => MonthActivityHelper.StateOf(source - PROP_FROM.Month_chest1)
                == MonthChest.Unlocked,
            _ => true,
        };

    static bool IsToldAsPaid(PROP_FROM source) =>
        source is PROP_FROM.TREARSURE_HUNT or (>= PROP_FROM.Month_chest1 and <= PROP_FROM.Month_chest3);

    public void Multiply(int factor) => Rewards.ForEach(reward => PropHelper.Multiply(reward, factor));

    public void Credit()
    {
        foreach (var reward in Rewards)
        {
            if (reward.PropId == PROP_ID.COIN && GameRunningData.Instance.IsGaming)
                OpenChestInGameGainCoin = reward.Count;
            PropHelper.ChangePropCountNoNotice(reward.PropId, reward.Count, source, reward.Seconds, reward.ImgId);
        }
        if (Settle())
            LogEconomy();
    }

    static void CountTasks(string task)
    {
        HallTaskModel.Instance.AddTaskCount(task, 1);
        HallTaskModel.Instance.AddTaskCount(HallTaskType.OpenStLvChest, 1);
    }

    // Whether the event was still listed: a chest whose event has already gone pays, but its economy goes unlogged.
    static bool Unlist(string activityKey)
    {
        var listed = ActivityInfoModel.Instance.GetData(activityKey) is not null;
        ActivityInfoModel.Instance.RemoveData(activityKey);
        ActivityInfoModel.Instance.Save(isNeedViewChange: true);
        return listed;
    }

    /// <summary>Does the bookkeeping of the chest's source, and says whether its economy is to be logged.</summary>
    bool Settle()
    {
        var isLogged = true;
        PrizeClaims.Settle(PrizeClaims.ChestOf(source));
        switch (source)
        {
            case PROP_FROM.STAR_CHEST:
                BIClientLog.HALL_STAR_CHEST_GET_REWARD(drawnCounts, LayerConfigModel.Instance.StarChestGoal);
                ChestGoals.EmptyStarChest();
                CountTasks(HallTaskType.OpenStartChest);
                break;
            case PROP_FROM.LEVEL_CHEST:
                BIClientLog.HALL_MILESTONE_CHEST_GET_REWARD(drawnCounts, Player.LevelChestLevel);
                ChestGoals.MoveLevelChestOn();
                CountTasks(HallTaskType.OpenLevelChest);
                break;
            case PROP_FROM.TREARSURE_HUNT:
                BIClientLog.BI_HALL_TREASUREHUNT_GET_REWARD(TreasureHunt.Sn, TreasureHunt.Target, drawnCounts);
                TreasureHunt.Finish(drawnList);
                isLogged = Unlist(ActivityKey.treasureHunt);
                break;
            case PROP_FROM.TEAM_CHEST:
                isLogged = SettleTeamChest();
                break;
            default:
                MonthActivityHelper.MarkChestOpened(source - PROP_FROM.Month_chest1);
                break;
        }
        Player.Save(isNeedViewChange: true);
        return isLogged;
    }

    bool SettleTeamChest()
    {
        Player.TeamChest["star"] = 0;
        if (Player.Team is { } team)
            BIClientLog.BI_HALL_TEAMCHEST_GET_REWARD($"{team.GetString("name")}+{team.GetString("id")}", drawnCounts);
        return Unlist(ActivityKey.teamChest);
    }

    // Coins come first in the logs, then lives, then the timed boosters, then every other prop.
    static int LogOrder(int propId) =>
        propId switch
        {
            PROP_ID.COIN => 0,
            PROP_ID.HEART => 1,
            _ when PropHelper.IsFreeItem(propId) => 2,
            _ => 3,
        };

    void LogEconomy()
    {
        var name = ChestKind.Of(source).EconomyName;
        var logged = Rewards
            .Where(reward => reward.PropId != PROP_ID.HEART_TIME)
            .GroupBy(reward => reward.PropId)
            .OrderBy(same => LogOrder(same.Key));
        foreach (var same in logged)
        {
            var count = PropHelper.IsFreeItem(same.Key) ? same.Sum(reward => reward.Count) : same.Last().Count;
            var (economy, window) = same.Key switch
            {
                PROP_ID.COIN => ("pro_coins", name),
                PROP_ID.HEART => ("pro_hearts", name),
                _ => ("pro_prop", $"{name}_{same.Key}"),
            };
            BIClientLog.LIVE_COIN_DETAIL(economy, window, count);
        }
    }
}
