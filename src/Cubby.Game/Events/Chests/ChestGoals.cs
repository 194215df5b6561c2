namespace Cubby.Events;

/// <summary>When the star chest and the level chest are due, and how their goals move on.</summary>
static class ChestGoals
{
    /// <summary>The bodies of NOTICE_HIDE_CHEST.</summary>
    public const string Star = "star";
    public const string Level = "level";

    public const int LastMainLevel = 1200;
    const int LastNewPlayerLevel = 2;
    const string HiddenKey = "isHideMilestoneChest";

    public static bool HasStarChest => Player.StarChestStars != 0 || Config.IsStarChestOn;
    public static bool IsStarChestDue => Player.StarChestStars >= Math.Max(1, Config.StarChestGoal);
    public static bool IsLevelChestDue => Player.CurrentLevel >= Player.LevelChestLevel;

    /// <summary>A player who has seen the level chest may still open it once after it has been switched off.</summary>
    public static bool HasLevelChest =>
        (Config.IsLevelChestOn || !(IsNewPlayer || Config.LocalChestConfig.GetBool(HiddenKey)))
        && !MasterMatchHelper.IsPlayMaster
        && Math.Max(Player.CurrentLevel, Player.LevelChestLevel) <= LastMainLevel;

    static bool IsNewPlayer => Player.CurrentLevel <= LastNewPlayerLevel;
    static UserInfoModel Player => UserInfoModel.Instance;
    static LayerConfigModel Config => LayerConfigModel.Instance;

    /// <summary>An empty star chest takes the goal that is current.</summary>
    public static void PrepareStarChest()
    {
        if (Player.StarChestStars == 0)
            TakeNextStarGoal();
    }

    /// <summary>A new player's first level chest is where the server's table puts it, or never comes.</summary>
    public static void PrepareLevelChest()
    {
        if (!IsNewPlayer)
            return;
        if (!Config.IsLevelChestOn)
            Config.LocalChestConfig[HiddenKey] = true;
        else if (TableEntry("levelchest") is { } level)
            Player.LevelChestLevel = Config.LevelChestGoal = level;
        Config.Save();
    }

    /// <summary>Stars beyond the goal stay for the next chest.</summary>
    public static void EmptyStarChest()
    {
        Player.StarChestStars = Math.Max(0, Player.StarChestStars - Config.StarChestGoal);
        TakeNextStarGoal();
        if (Player.StarChestStars == 0)
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_HIDE_CHEST, Star);
    }

    public static void MoveLevelChestOn()
    {
        Config.LevelChestGoal = TableEntry("levelchest") ?? Math.Max(1, Config.LevelChestGoal);
        Config.LocalChestConfig[HiddenKey] = !Config.IsLevelChestOn;
        Config.Save();
        if (!Config.IsLevelChestOn)
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_HIDE_CHEST, Level);
        else
            while (IsLevelChestDue)
                Player.LevelChestLevel += Config.LevelChestGoal;
    }

    static void TakeNextStarGoal()
    {
        var next = MasterMatchModel.Instance.GetIsMasterModel()
            ? Positive(Config.GetInt("masterstar"))
            : TableEntry("starchest");
        Config.StarChestGoal = next ?? Math.Max(1, Config.StarChestGoal);
        Config.Save();
    }

    /// <summary>A table's goal for the player's level; null when the table is missing, too short or says nothing usable.</summary>
    static int? TableEntry(string table) =>
        Positive(Config.Data.GetIntArray(table).ElementAtOrDefault(Player.CurrentLevel));

    static int? Positive(int goal) => goal > 0 ? goal : null;
}
