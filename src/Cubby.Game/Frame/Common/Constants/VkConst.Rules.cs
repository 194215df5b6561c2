namespace Cubby.Frame;

static partial class VkConst
{
    /// <summary>Keys of the server's rule objects kept in the segment configuration.</summary>
    public static class ProfileRuleKeys
    {
        public const string OutOfMoves = "outofmoves";
        public const string ADTimesConfig = "ad_config";
        public const string UpdateWindow = "update";
        public const string LifeReduce = "Life_reduce";
        public const string LifeRenewTime = "Life_renew_time";
        public const string AdAddMoves = "Ad_add_moves";
        public const string TeamMaxLife = "Team_max_life";
        public const string MaxLife = "Max_life";
        public const string IosRate = "ios_rate";
        public const string ActivityLevel = "Activity_Level";
        public const string RedpaperConfig = "Redpaper_config";
        public const string ChestConfig = "Chest_config";
        public const string ShopRetime = "Shop_Retime";
        public const string OutOfLives = "outoflives";
        public const string OutofmovesLuckyspin = "outofmoves_luckyspin";
        public const string AdsLogSwitch = "event_track";
        public const string AdsSlotIds = "ad_slotid";
        public const string MedalMatch = "medal_match";
        public const string PiggyBank = "piggy_bank";
        public const string Package = "package";
        public const string NewPackage = "new_package";
        public const string ProductOrder = "product_order";
        public const string StartPopAutoShowLevel = "StartPopAutoShowLevel";
        public const string TicketMatchConfig = "ticket_match_config";
        public const string OutOfMove_timer = "OutOfMoveTimer";
        public const string InsertADConfig = "insertADConfig";
        public const string OpenChestConfig = "open_chest_config";
        public const string DailyAdReward = "daily_ad_reward";
        public const string StartGameAdReward = "StartGameAd_reward";
        public const string CrownAdConfig = "crown_ad_config";
        public const string IdleFishConfig = "idlefish_config";
        public const string GameFishConfig02 = "game_fish_config02";
        public const string HouseGameConfig = "house_game_config";
        public const string NOMovesAd = "noMovesAd";
        public const string NewItemConfig = "newItem";
        public const string FblikeLayer = "Fblike_layer";
        public const string DirectionConfig = "ControlDirection";
        public const string StyleConfig = "StyleConfig";
        public const string PlotGameConfig = "PlotGameConfig";
        public const string ShopItemConfig = "ShopItemConfig";
        public const string WeekCardConfig = "WeekCardConfig";
        public const string GtGen = "gtgen";
        public const string OutofmoveAd = "outofmove_ad";
        public const string LevelRate = "level_rate";
        public const string SideHouseGameConfig = "side_house_game_config";
        public const string item_level1 = "rocket_level";
        public const string item_level2 = "bomb_level";
        public const string item_level3 = "disco_level";
        public const string QuizConfig = "quizConfig";
        public const string DiffRuleConfig = "diff_rule";
    }

    /// <summary>Keys of the new-item and booster plan settings in the segment configuration.</summary>
    public static class NewItemType
    {
        public const string NewItem = "newItem";
        public const string NeedRocket = "need_rocket";
        public const string NeedBomb = "need_bomb";
        public const string NeedDisco = "need_disco";
        public const string PlanBomb = "plan_bomb";
        public const string PlanRB = "plan_rb";
        public const string PlanBB = "plan_BB";
        public const string PlanMix = "plan_mix";
        public const string PlanBoosterWay = "plan_booster_way";
        public const string PlanFireworksType = "plan_fireworks_type";
        public const string PlanFireworksLevel = "plan_fireworks_level";
        public const string PlaFireworksMax = "plan_fireworks_max";
        public const string PlanFireworksPlaneCount = "plan_fireworks_plane_count";
        public const string PlanPropInfiniteLevel = "plan_prop_infinite_level";
        public const string PlanPropInfiniteType = "plan_prop_infinite_type";
        public const string PlanPropRewardCount = "plan_prop_reward_count";
        public const string PlanPropPreShowLevel = "plan_prop_pre_show_level";
        public const string PlanBoosterStartLevel = "plan_booster_start_level";
        public const string PlanTip = "plan_tip";
        public const string PlanTipUseMix = "plan_tip_use_mix";
        public const string PlanTipGoal = "plan_tip_goal";
        public const string PlanTipSwitch = "switch";
        public const string PlanTipStartLevel = "start_level";
        public const string PlanTipEndLevel = "end_level";
        public const string PlanTipNoMeanTime = "no_mean_time";
        public const string PlanOptionRocketDir = "rocket_dir";
        public const string PlanOptionPreBoosterSort = "pre_booster_sort";
        public const string PlanOptionPreBoosterPos = "pre_booster_pos";
    }

    /// <summary>Keys of the level statistics and difficulty records kept with the segment configuration, and of their report events.</summary>
    public static class LayerLevelConst
    {
        public const string LevelList = "level_list";
        public const string PassLevelTime = "pass_level_time";
        public const string LevelFirstEnterTime = "level_first_enter_time";
        public const string LevelMaxReviveCount = "level_max_revive_time";
        public const string LevelReviveCount = "single_buy_steps_total";
        public const string LevelNeedUploadCoin = "level_need_upload_coin";
        public const string LastLevelTime = "LastLevelTime";
        public const string LevelTimeOffset = "LevelTimeOffset";
        public const string SumLevelTime = "SumLevelTime";
        public const string SumHouseTime = "SumHouseTime";
        public const string Level = "level";
        public const string FailNum = "fail_num";
        public const string RelifeNum = "relife_num";
        public const string TimeDuration = "time_duration";
        public const string ConsecutiveFailBuyStepsTotal = "consecutive_fail_buy_steps_total";
        public const string MailLiveCount = "mail_live_count";
        public const string ItemTotalCount = "item_total_count";
        public const string Position = "position";
        public const string Login = "login";
        public const string EnterHall = "hall";
        public const string EnterGame = "game";
        public const string Success = "success";
        public const string OutOfMove = "outofmove";
        public const string PaySuccess = "pay";
        public const string Fail = "fail";
        public const string DayPassLevel = "day_pass_level";
        public const string TryLevel = "try_level";
        public const string NoMoveLevel = "no_move_level";
        public const string LastNoMoveLevel = "last_no_move_level";
        public const string LastFailLevel = "last_fail_level";
    }

    /// <summary>Booster style of the level: the normal set or the alternative set of three bombs.</summary>
    public static class BoosterType
    {
        public const string Normal = "1";
        public const string ThreeBomb = "2";
    }

    /// <summary>Plan numbers of the segment configuration's plans.</summary>
    public static class PlanType
    {
        public const string PlanA = "1";
        public const string PlanB = "2";
        public const string PlanC = "3";
        public const string PlanD = "4";
        public const string PlanE = "5";
    }

    /// <summary>Kind of the fireworks prop: none, fireworks or paper plane.</summary>
    public static class FireworksType
    {
        public const string None = "0";
        public const string Fireworks = "1";
        public const string Plane = "2";
    }
}
