namespace Cubby.Data;

// The tree's values and blocks by name. Setters don't save. A rule may replace a block, so don't hold on to one.
sealed partial class LayerConfigModel
{
    /// <summary>Whether a won level gives its life back.</summary>
    public bool WinRefundsLife => GetInt("heart") == 0;

    public double HoursPerLife => GetDouble("SelfRecoveryHeart");

    /// <summary>How many gifted lives may wait in the inbox.</summary>
    public int MaxLifeBox => GetInt("Maxlifebox");

    /// <summary>Whether the out-of-lives window offers a refill for coins.</summary>
    public bool OutOfLivesHasCoin => GetBool("outoflives_hascoin");

    /// <summary>The switch of the rating prompt.</summary>
    public int RateOpen => GetInt("rate_open");

    /// <summary>Minutes until the shop offers coins for an ad again.</summary>
    public int ShopRetimeMinutes => GetInt("Shop_Retime");

    /// <summary>Whether the shop is open.</summary>
    public bool ShopType
    {
        get => GetBool("is_open_shop");
        set
        {
            Data["is_open_shop"] = value;
            if (!value)
                EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_CLOSE_SHOP);
        }
    }

    public int StarChestGoal
    {
        get => LocalChestConfig.GetInt("starchest_goal");
        set => LocalChestConfig["starchest_goal"] = value;
    }

    public int LevelChestGoal
    {
        get => LocalChestConfig.GetInt("levelchest_goal");
        set => LocalChestConfig["levelchest_goal"] = value;
    }

    public bool IsStarChestOn => LocalChestConfig.GetInt("starchest_switch") == 1;
    public bool IsLevelChestOn => LocalChestConfig.GetInt("levelchest_switch") == 1;

    /// <summary>The levels after which the lobby opens the level-start window by itself.</summary>
    public int[] StartPopShowLevel => StartPopAutoShowLevel.GetIntArray("start_window_level");

    /// <summary>The styles that the cubes may take, each with art of its own; the empty one is the plain cubes.</summary>
    public static readonly string[] CubeStyles = ["", "A", "B"];

    /// <summary>The style of the cubes: "A", "B", or empty for the plain ones.</summary>
    public string CubeStyle { get; private set; } = "";

    /// <summary>The lobby has made its first pop-up pass of this run.</summary>
    public bool IsLogin { get; set; }

    public string WeekCardProductId
    {
        get => GetString("WeekCardConfig", "layerConfig", "productId");
        set => Data.EnsureObject("WeekCardConfig").EnsureObject("layerConfig")["productId"] = value;
    }

    public Json Activity => Data.EnsureObject("activity");
    public Json PiggyBank => Data.EnsureObject("piggy_bank");
    public Json TicketMatch => Data.EnsureObject("ticket_match");
    public Json LocalChestConfig => Data.EnsureObject("local_chest_config");
    public Json SideHouseGameConfig => Data.EnsureObject("side_house_game_config");
    public Json StartPopAutoShowLevel => Data.EnsureObject("StartPopAutoShowLevel");
    public Json OutOfMoveTimer => Data.EnsureObject("OutOfMoveTimer");
    public Json DailyAdReward => Data.EnsureObject("daily_ad_reward");
    public Json CrownAdConfig => Data.EnsureObject("crown_ad_config");
    public Json StartGameAdReward => Data.EnsureObject("StartGameAd_reward");
    public Json FailGameAdReward => Data.EnsureObject("FailGameAd_reward");
    public Json NoMovesAd => Data.EnsureObject("noMovesAd");
    public Json OutOfMoveAd => Data.EnsureObject("outofmove_ad");
    public Json FblikeLayer => Data.EnsureObject("Fblike_layer");
    public Json PlotGameConfig => Data.EnsureObject("PlotGameConfig");
    public Json LevelRate => Data.EnsureObject("level_rate");
    public Json QuizConfig => Data.EnsureObject("quizConfig");

    /// <summary>Null until the server has sent it.</summary>
    public Json? ShopItemConfig => Data["ShopItemConfig"];

    /// <summary>Null until the home model has put it there.</summary>
    public Json? HouseGameConfig
    {
        get => Data["house_game_config"] is { IsObject: true } house ? house : null;
        set => Data["house_game_config"] = value;
    }

    /// <summary>The level at which one of the <see cref="VkConst.ActivityKey"/> events unlocks.</summary>
    public int ActivityStartLevel(string activityKey) => Activity.GetInt(activityKey);

    /// <summary>The level from which the lobby shows an event's entry.</summary>
    public int ActivityShowLevel(string activityKey) => Activity.GetInt(activityKey + "_show");

    public void SetStyleByLayer() =>
        CubeStyle = GetString("StyleConfig", "cube") is { } style && CubeStyles.Contains(style) ? style : "";
}
