namespace Cubby.Frame;

static partial class VkConst
{
    /// <summary>What the update window remembers: when it was last shown, whether the update is forced, and the store address to open.</summary>
    public static class UpdateWindowKey
    {
        public const string UpdateWindowLastShowTime = "UpdateWindowLastShowTime";
        public const string UpdateWindowIsForce = "UpdateWindowIsForce";
        public const string UpdateWindowUrl = "UpdateWindowUrl";
    }

    /// <summary>The asset kinds whose skin folder the A/B strategy can switch.</summary>
    public static class ABStrategyType
    {
        public const string FirstLoadingImage0 = "FirstLoadingImage0";
        public const string HallBackgroundImage = "HallBackgroundImage";
        public const string LevelBackgroundImage = "LevelBackgroundImage";
        public const string SolidColorImageGroup = "SolidColorImageGroup";
        public const string HallBackgroundMusic = "HallBackgroundMusic";
        public const string LevelBackgroundMusic = "LevelBackgroundMusic";
        public const string LevelDifficultPrompt = "LevelDifficultPrompt";
        public const string LevelLoadingImage = "LevelLoadingImage";
        public const string BombBootsterResource = "BombBootsterResource";
        public const string ViewSkin = "ViewSkin";
    }

    /// <summary>The default skin folder of each asset kind.</summary>
    public static class ABStrategy
    {
        public const string FirstLoadingImage0 = "Skin1/";
        public const string HallBackgroundImage = "Skin1/";
        public const string LevelBackgroundImage = "Skin1/";
        public const string SolidColorImageGroup = "Skin1/";
        public const string HallBackgroundMusic = "Skin1/";
        public const string LevelBackgroundMusic = "Skin1/";
        public const string LevelDifficultPrompt = "Skin1/";
        public const string LevelLoadingImage = "Skin1/";
        public const string BombBootsterResource = "Skin1/";
        public const string ViewSkin = "Skin1/";
    }

    /// <summary>Server reply codes as texts.</summary>
    public static class EventCode
    {
        public const string OK = "0";
        public const string NoTeam = "501009";
        public const string REBIND_FK = "35";
    }

    /// <summary>Type keys of the timed events in the server's event data and in the segment configuration.</summary>
    public static class ActivityKey
    {
        public const string personalMatch = "personal_star";
        public const string teamMatch = "team_star";
        public const string dailyReward = "daily_reward";
        public const string crownActivity = "crown_reward";
        public const string masterMatch = "master";
        public const string quizActivity = "quiz";
        public const string dailyCollect = "daily_challenge";
        public const string treasureHunt = "treasure_hunt";
        public const string teamChest = "team_chest";
        public const string monthactivity = "month_activity";
        public const string jigsawActivity = "jigsaw_activity";
        public const string jigsawWindowActivity = "jigsaw_window_activity";
        public const string leagueMatch = "league";
        public const string buildActivity = "build_activity";
        public const string ticketMatch = "ticket";
        public const string weekCard = "week";
    }

    /// <summary>Source tag of profile photos won in the jigsaw.</summary>
    public static class PersonHeadFrom
    {
        public const string Puzzle = "puzzle";
    }

    /// <summary>Name of the jigsaw picture whose reward is a profile photo.</summary>
    public static class PhotoType
    {
        public const string SummerBeach = "Summer Beach";
    }

    /// <summary>Names of the running counters kept in the player record and used in operating-log ids.</summary>
    public static class OtherCountType
    {
        public const string GameProp = "gameProp";
        public const string BugMoveByCoin = "bugMoveByCoin";
        public const string BugMoveByAd = "bugMoveByAd";
        public const string ShopBuyCancel = "shopBuyCancel";
        public const string ShopBrowse = "shopBrowse";
    }

    /// <summary>Daily task types.</summary>
    public static class HallTaskType
    {
        public const string OpenStartChest = "OpenStartChest";
        public const string OpenLevelChest = "OpenLevelChest";
        public const string OpenStLvChest = "OpenStLvChest";
        public const string PassLevelNormal = "PassLevelNormal";
        public const string PassLevelByThreeStar = "PassLevelByThreeStar";
        public const string PassLevelByFirst = "PassLevelByFirst";
        public const string CollectStar = "CollectStar";
        public const string UseProps = "UseProp";
        public const string UseCoins = "UseCoin";
        public const string SendHearts = "SendHeart";
        public const string WatchAdByReward = "WatchAdByReward";
        public const string WatchAdByInsert = "WatchAdByInsert";
        public const string WatchAdByReIn = "WatchAdByReIn";
        public const string EnterGame = "EnterGame";
    }

    /// <summary>Kinds of the floating top tip.</summary>
    public static class TopTipWindowType
    {
        public const string TaskFinish = "taskFinish";
        public const string MedalMatchEnterGame = "medalMatchEnterGame";
        public const string MedalMatchWin = "medalMatchWin";
    }

    /// <summary>Kinds of home rooms.</summary>
    public static class HouseRoomType
    {
        public const string side = "side";
        public const string normal = "normal";
    }
}
