/*
 * Names the strings that serve as keys for ad rewards, placements, timing records and switches,
 * and for the kinds of cash withdrawal. It holds no logic: code passes a constant on, and its text
 * is what has to match the setting or record under that key. Several texts differ from their
 * constant's name, so the name cannot stand in for the text. A constant can be renamed along with
 * its uses, but a changed text no longer finds what was stored under the old one.
 */
namespace Cubby.Frame;

static partial class VkConst
{
    /// <summary>Keys of the rewarded-ad reward settings in the segment configuration.</summary>
    public static class LayerAdPos
    {
        /// <summary>
        /// The texts in this class mix snake case, Pascal case and camel case, so each has to be
        /// copied exactly and cannot be built from the name.
        /// </summary>
        public const string DailyAdReward = "daily_ad_reward";
        public const string StartGameAdReward = "StartGameAd_reward";
        public const string FailGameAdReward = "FailGameAd_reward";
        /// <summary>
        /// Has no _reward ending, unlike the three keys above, so code that adds or strips that
        /// ending would miss it.
        /// </summary>
        public const string NoMovesAd = "noMovesAd";
    }

    /// <summary>Ad placement names: rewarded buttons, interstitials, banners and the open-screen ad of each window, for main levels and side levels.</summary>
    public static class ADBtnPos
    {
        /// <summary>
        /// The text shares nothing with the name but the word side; a search for the placement in
        /// settings or reports has to use sideLevelOpen.
        /// </summary>
        public const string SideStartWindow_Past = "sideLevelOpen";
        public const string SideAddMovesWindow = "sideLevelRetry";
        /// <summary>
        /// The text drops the underscore of the name, so nameof would give a different placement.
        /// </summary>
        public const string SideStartWindow_Today = "SideStartWindowToday";
        public const string SideLevelLastFive = "SideLevelLastFive";
        public const string SideLevelFirstMove = "SideLevelFirstMove";
        public const string SideLevelSurpriseBox = "SideLevelSurpriseBox";
        public const string MainStartWindow = "MainStartWindow";
        public const string MainSuccessWindow = "MainSuccessWindow";
        public const string MainFailWindow = "MainFailWindow";
        public const string MainAddMovesWindow = "MainAddMovesWindow";
        public const string MainSurpriseBox = "MainSurpriseBox";
        public const string MainLivesWindow = "MainLivesWindow";
        public const string MainDailyGift = "MainDailyGift";
        public const string MainChestDouble = "MainChestDouble";
        public const string MainDailyDouble = "MainDailyDouble";
        public const string MainLastFive = "MainLastFive";
        public const string MainFirstMove = "MainFirstMove";
        public const string MainLittlePlane = "MainLittlePlane";
        public const string SideLittlePlane = "SideLittlePlane";
        /// <summary>
        /// Succes has one s at its end here, in name and text alike, while MainSuccessWindow and
        /// MainBannerSuccess have two.
        /// </summary>
        public const string MainSuccesInsert = "MainSuccesInsert";
        public const string MainFailInsert = "MainFailInsert";
        public const string OpenScreen = "OpenScreen";
        public const string MainMascotSkill = "MainMascotSkill";
        /// <summary>
        /// Banners come in pairs for main and side levels: start, fail and success here, and moves
        /// further down.
        /// </summary>
        public const string MainBannerStart = "MainBannerStart";
        public const string MainBannerFail = "MainBannerFail";
        public const string MainBannerSuccess = "MainBannerSuccess";
        public const string SideBannerStart = "SideBannerStart";
        public const string SideBannerFail = "SideBannerFail";
        public const string SideBannerSuccess = "SideBannerSuccess";
        public const string MainBannerMoves = "MainBannerMoves";
        public const string SideBannerMoves = "SideBannerMoves";
        public const string RedpaperBannerHW = "RedpaperBannerHW";
        public const string MainFireworks = "MainFireworks";
    }

    /// <summary>Keys of the interstitial timing records.</summary>
    public static class ADInsert
    {
        public const string InsertOpenTime = "InsertOpenTime";
        /// <summary>
        /// Begins with a small letter in both name and text, unlike the key above it.
        /// </summary>
        public const string successfulWindowOpenLevelTime = "successfulWindowOpenLevelTime";
    }

    /// <summary>Placement names of native ads.</summary>
    public static class ADInfo
    {
        public const string MainSuccessWindowInfo = "MainSuccessWindowInfo";
        public const string SideLevelSuccessWindowInfo = "SideLevelSuccessWindowInfo";
        /// <summary>
        /// The text leaves out the word Window, which the two texts above keep.
        /// </summary>
        public const string RedBagWindowInfo = "RedBagInfo";
    }

    /// <summary>Keys of the ad switches per placement family.</summary>
    public static class ADSwitch
    {
        /// <summary>
        /// Main, Master and Side each have a reward, an insert and an info switch, nine in all. A
        /// new family needs its own three.
        /// </summary>
        public const string MainRewardSwitch = "MainRewardSwitch";
        public const string MainInsertSwitch = "MainInsertSwitch";
        public const string MainInfoSwitch = "MainInfoSwitch";
        public const string MasterRewardSwitch = "MasterRewardSwitch";
        public const string MasterInsertSwitch = "MasterInsertSwitch";
        public const string MasterInfoSwitch = "MasterInfoSwitch";
        public const string SideRewardSwitch = "SideRewardSwitch";
        public const string SideInsertSwitch = "SideInsertSwitch";
        public const string SideInfoSwitch = "SideInfoSwitch";
        public const string OpenScreenSwitch = "OpenScreenSwitch";
        /// <summary>
        /// Only side and main levels have a banner switch; there is none for Master.
        /// </summary>
        public const string SideBannerSwitch = "SideBannerSwitch";
        public const string MainBannerSwitch = "MainBannerSwitch";
    }

    /// <summary>Withdrawal kinds of red-envelope cash rewards.</summary>
    public static class RedPaperWithdrawType
    {
        /// <summary>
        /// The texts are lower case with underscores. OnlyLogin and Login are separate kinds, so a
        /// test for the text login has to compare the whole string.
        /// </summary>
        public const string Newbie = "newbie";
        public const string Login = "login";
        public const string Queue = "queue";
        public const string Vip = "vip";
        public const string OnlyLogin = "only_login";
        public const string OnlyLevel = "only_level";
    }
}
