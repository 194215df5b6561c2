/*
 * Names the string keys of the segment configuration and the short text codes that some settings
 * take. ProfileRuleKeys lists rule objects, NewItemType and LayerLevelConst list finer settings,
 * statistics and event names, and the last three classes list values rather than keys. The
 * constant's name is only for C# callers; the text is what has to match the data, including its
 * mixed casing and underscores. Renaming a constant is therefore harmless to the data, while
 * editing its text makes lookups miss what was stored or sent under the old one.
 */
namespace Cubby.Frame;

static partial class VkConst
{
    /// <summary>Keys of the server's rule objects kept in the segment configuration.</summary>
    public static class ProfileRuleKeys
    {
        /// <summary>
        /// Plural, unlike "outofmove_ad" below and LayerLevelConst.OutOfMove, whose text is
        /// "outofmove". The three are different keys and cannot stand in for one another.
        /// </summary>
        public const string OutOfMoves = "outofmoves";
        public const string ADTimesConfig = "ad_config";
        public const string UpdateWindow = "update";
        public const string Life_reduce = "Life_reduce";
        public const string Life_renew_time = "Life_renew_time";
        public const string Ad_add_moves = "Ad_add_moves";
        public const string Team_max_life = "Team_max_life";
        public const string Max_life = "Max_life";
        public const string Ios_Rate = "ios_rate";
        public const string Activity_Level = "Activity_Level";
        public const string Redpaper_config = "Redpaper_config";
        public const string Chest_config = "Chest_config";
        public const string Shop_Retime = "Shop_Retime";
        public const string OutOfLives = "outoflives";
        public const string Outofmoves_luckyspin = "outofmoves_luckyspin";
        /// <summary>
        /// The key text shares nothing with the constant's name, so search the configuration for
        /// "event_track".
        /// </summary>
        public const string AdsLogSwitch = "event_track";
        public const string AdsSlotIds = "ad_slotid";
        public const string MedalMatch = "medal_match";
        public const string PiggyBank = "piggy_bank";
        public const string Package = "package";
        public const string NewPackage = "new_package";
        public const string ProductOrder = "product_order";
        public const string StartPopAutoShowLevel = "StartPopAutoShowLevel";
        public const string TicketMatchConfig = "ticket_match_config";
        /// <summary>
        /// The text has no underscore, although the constant's name has one.
        /// </summary>
        public const string OutOfMove_timer = "OutOfMoveTimer";
        public const string InsertADConfig = "insertADConfig";
        public const string OpenChestConfig = "open_chest_config";
        public const string DailyAdReward = "daily_ad_reward";
        public const string StartGameAd_reward = "StartGameAd_reward";
        public const string CrownAdConfig = "crown_ad_config";
        public const string IdleFishConfig = "idlefish_config";
        public const string GameFishConfig02 = "game_fish_config02";
        public const string HouseGameConfig = "house_game_config";
        public const string NOMovesAd = "noMovesAd";
        /// <summary>
        /// Same text as NewItemType.NewItem, so both constants address the same key and have to
        /// change together.
        /// </summary>
        public const string NewItemConfig = "newItem";
        public const string Fblike_layer = "Fblike_layer";
        /// <summary>
        /// Another key whose text differs from its name: the data says "ControlDirection".
        /// </summary>
        public const string DirectionConfig = "ControlDirection";
        public const string StyleConfig = "StyleConfig";
        public const string PlotGameConfig = "PlotGameConfig";
        public const string ShopItemConfig = "ShopItemConfig";
        public const string WeekCardConfig = "WeekCardConfig";
        public const string GtGen = "gtgen";
        public const string outofmove_ad = "outofmove_ad";
        public const string level_rate = "level_rate";
        public const string sideHouseGameConfig = "side_house_game_config";
        /// <summary>
        /// The numbers 1 to 3 stand for rocket, bomb and disco, in the same order as the ids
        /// 0x1000, 0x2000 and 0x3000 in PROP_ID.
        /// </summary>
        public const string item_level1 = "rocket_level";
        public const string item_level2 = "bomb_level";
        public const string item_level3 = "disco_level";
        public const string quizConfig = "quizConfig";
        public const string diffRuleConfig = "diff_rule";
    }

    /// <summary>Keys of the new-item and booster plan settings in the segment configuration.</summary>
    public static class NewItemType
    {
        public const string NewItem = "newItem";
        public const string needRocket = "need_rocket";
        public const string needBomb = "need_bomb";
        public const string needDisco = "need_disco";
        public const string planBomb = "plan_bomb";
        public const string planRB = "plan_rb";
        /// <summary>
        /// The capital BB is part of the key. An ordinal comparison, the default for string keys in
        /// a Dictionary, would not match "plan_bb".
        /// </summary>
        public const string planBB = "plan_BB";
        public const string planMix = "plan_mix";
        public const string planBoosterWay = "plan_booster_way";
        public const string planFireworksType = "plan_fireworks_type";
        public const string planFireworksLevel = "plan_fireworks_level";
        public const string plaFireworksMax = "plan_fireworks_max";
        public const string planFireworksPlaneCount = "plan_fireworks_plane_count";
        public const string planPropInfiniteLevel = "plan_prop_infinite_level";
        public const string planPropInfiniteType = "plan_prop_infinite_type";
        public const string planPropRewardCount = "plan_prop_reward_count";
        public const string planPropPreShowLevel = "plan_prop_pre_show_level";
        public const string planBoosterStartLevel = "plan_booster_start_level";
        public const string planTip = "plan_tip";
        public const string planTipUseMix = "plan_tip_use_mix";
        public const string planTipGoal = "plan_tip_goal";
        /// <summary>
        /// From here to the end of the class the texts drop the "plan_" prefix. Names as general as
        /// "switch" or "start_level" are unique only within the object that holds them, so do not
        /// look them up beside unrelated settings.
        /// </summary>
        public const string planTipSwitch = "switch";
        public const string planTipStartLevel = "start_level";
        public const string planTipEndLevel = "end_level";
        public const string planTipNoMeanTime = "no_mean_time";
        public const string planOptionRocketDir = "rocket_dir";
        public const string planOptionPreBoosterSort = "pre_booster_sort";
        public const string planOptionPreBoosterPos = "pre_booster_pos";
    }

    /// <summary>Keys of the level statistics and difficulty records kept with the segment configuration, and of their report events.</summary>
    public static class LayerLevelConst
    {
        public const string LevelList = "level_list";
        public const string PassLevelTime = "pass_level_time";
        public const string LevelFirstEnterTime = "level_first_enter_time";
        /// <summary>
        /// The key ends in "time" although the constant is named as a count; read the value as a
        /// number of revives, not as a duration.
        /// </summary>
        public const string LevelMaxReviveCount = "level_max_revive_time";
        /// <summary>
        /// Stored under "single_buy_steps_total", so the data shows no "revive" in this key. The
        /// similar "consecutive_fail_buy_steps_total" below is a separate entry.
        /// </summary>
        public const string LevelReviveCount = "single_buy_steps_total";
        public const string LevelNeedUploadCoin = "level_need_upload_coin";
        /// <summary>
        /// This key and the next three are in Pascal case while their neighbours use underscores;
        /// keep each as it is written.
        /// </summary>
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
        /// <summary>
        /// Differs from HallTaskType.EnterGame, whose text is "EnterGame". The shared name does not
        /// make the two interchangeable.
        /// </summary>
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
        /// <summary>
        /// These are texts, not numbers, so compare them with strings. "1" and "2" also occur in
        /// PlanType and FireworksType, and the compiler accepts a constant from the wrong class
        /// without complaint.
        /// </summary>
        public const string Normal = "1";
        public const string ThreeBomb = "2";
    }

    /// <summary>Plan numbers of the segment configuration's plans.</summary>
    public static class PlanType
    {
        /// <summary>
        /// Letters map to numbers counted from 1, so PlanC is "3"; there is no "0" plan in this
        /// list.
        /// </summary>
        public const string PlanA = "1";
        public const string PlanB = "2";
        public const string PlanC = "3";
        public const string PlanD = "4";
        public const string PlanE = "5";
    }

    /// <summary>Kind of the fireworks prop: none, fireworks or paper plane.</summary>
    public static class FireworksType
    {
        /// <summary>
        /// Unlike the two classes above, this one starts at "0" and gives it a meaning of its own.
        /// The values are kinds, not prop ids: fireworks is "1" here but 22 in PROP_ID, and the
        /// plane is "2" here but 26 there.
        /// </summary>
        public const string None = "0";
        public const string Fireworks = "1";
        public const string Plane = "2";
    }
}
