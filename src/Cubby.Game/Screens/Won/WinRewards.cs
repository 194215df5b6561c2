namespace Cubby.Screens;

/// <summary>What a won level pays. It is asked after the level is booked, so the player's level is already the next one.</summary>
static class WinRewards
{
    static LayerConfigModel Config => LayerConfigModel.Instance;
    static GameHouseModel Home => GameHouseModel.Instance;
    static int NextLevel => UserInfoModel.Instance.CurrentLevel;

    /// <summary>Whether the player is asked how they liked the level.</summary>
    public static bool AsksForRating
    {
        get
        {
            var levels = Config.LevelRate.GetIntArray("level_array");
            var isMainLevel = !MonthActivityHelper.IsInSideLevel && !MasterMatchHelper.IsPlayMaster;
            return isMainLevel
                && Config.LevelRate.GetInt("switch") != 0
                && (levels.Length == 0 || levels.Contains(NextLevel - 1));
        }
    }

    /// <summary>Counts the win towards the master match's story and coins.</summary>
    public static void CountWin()
    {
        Config.PlotGameConfig["masterMark"] = Config.PlotGameConfig.GetInt("masterMark") + 1;
        Config.LocalChestConfig["master_interval"] = Config.LocalChestConfig.GetInt("master_interval") + 1;
        Config.Save();
    }

    /// <summary>Marks the story as having something new, when this win opens a part of it.</summary>
    public static void OpenStoryPart()
    {
        var plot = Config.PlotGameConfig;
        var isOpened = MasterMatchHelper.IsPlayMaster
            ? plot.GetInt("masterMark") >= plot.GetInt("layer_config", "master_level")
            : plot.GetIntArray("layer_config", "level").Contains(NextLevel - 1);
        if (!isOpened)
            return;
        plot["nowPart"] = false;
        Config.Save();
    }

    /// <summary>Credits the diamonds for the home; null when the level pays none.</summary>
    public static int? CreditDiamonds(int movesLeft)
    {
        var wonLevel = Math.Max(NextLevel - 1, 1);
        if (Config.HouseGameConfig is not { } rule || BaseDiamonds(rule, wonLevel) is not { } diamonds)
            return null;
        var (before, total) = (Home.DiamondCount, diamonds + DiamondsPerMove(rule, movesLeft) * movesLeft);
        (Home.DiamondCount, Home.AddDiamondCount) = (before + total, total);
        BIClientLog.IDLE_DIAMOND_CHANGE(before, total, before + total, $"{wonLevel}");
        return total;
    }

    /// <summary>Credits the side coins that were collected on the board; null when there were none.</summary>
    public static int? CreditSideCoins()
    {
        var (before, coins) = (Home.SideCoin, Home.AddSideCoinCount);
        if (coins == 0)
            return null;
        Home.AddSideCoin(coins);
        BIClientLog.HOUSE_SIDE_COIN_CHANGE($"{before}", $"+{coins}", $"{NextLevel}");
        return coins;
    }

    /// <summary>Sets coins aside for the lobby to pay; null when the level earns none.</summary>
    public static int? ReserveCoins()
    {
        var coins = MasterMatchHelper.IsPlayMaster ? MasterCoins() : CoinsInPlaceOfChests();
        if (coins < 1)
            return null;
        var chests = Config.LocalChestConfig;
        (chests["master_interval"], chests["coinAni"]) = (0, chests.GetInt("coinAni") + coins);
        if (!MasterMatchHelper.IsPlayMaster)
            VkConst.OpenChestInGameGainCoin = coins;
        Config.Save();
        return coins;
    }

    static int? BaseDiamonds(Json rule, int wonLevel)
    {
        if (MasterMatchModel.Instance.GetIsMasterModel())
        {
            var (space, wonStage) = (rule.GetInt("master_space"), MasterMatchModel.Instance.GetShowLevel() - 1);
            return space > 0 && wonStage % space == 1 ? rule.GetInt("master_reward") : null;
        }
        var (place, counts) = (
            Array.IndexOf(rule.GetIntArray("reward_level"), wonLevel),
            rule.GetIntArray("reward_count")
        );
        return place >= 0 && place < counts.Length ? counts[place] : null;
    }

    // The table's keys are thresholds of moves left, and the highest that was reached counts.
    static int DiamondsPerMove(Json rule, int movesLeft)
    {
        var thresholds = (rule["step_reward"]?.Keys ?? []).Select(key => int.TryParse(key, out var moves) ? moves : 0);
        return rule.GetInt("step_reward", $"{thresholds.Where(moves => moves <= movesLeft).Append(0).Max()}");
    }

    static int MasterCoins() =>
        Config.Data.GetIntArray("master_level") is [var wins, var coins, ..]
        && Config.LocalChestConfig.GetInt("master_interval") >= wins
            ? coins
            : 0;

    static int CoinsInPlaceOfChests()
    {
        var hasStarChest = UserInfoModel.Instance.StarChestStars != 0 || Config.IsStarChestOn;
        var hasLevelChest = Config.IsLevelChestOn || !Config.LocalChestConfig.GetBool("isHideMilestoneChest");
        return hasStarChest || hasLevelChest
            ? 0
            : Config.Data.GetIntArray("levelCoinArray").ElementAtOrDefault(NextLevel - 1);
    }
}
