namespace Cubby.Frame;

/// <summary>The game's shared vocabulary, and the few values that its scenes share while it runs.</summary>
static partial class VkConst
{
    public const string Version = "1.1.46";

    /// <summary>The version that goes with every server command and business-log event.</summary>
    public const string NowVersion = Version;

    /// <summary>The hello endpoint of the game's own server, which the GM console shows and switches to; null offline.</summary>
    public static string? ServerOnLine => GameSettings.Current.ServerAddress("/game_info");

    /// <summary>The hello endpoint of the test server, the GM console's other choice.</summary>
    public static string? ServerTest => GameSettings.Current.TestHello;

    /// <summary>The default entry of every table that depends on the A/B serial.</summary>
    public const string NORMALABSN = "default";

    public const string BACKGROUND_MUSIC = "music/map1";
    public const string GAMEPLAY_MUSIC = "music/gameplay1";
    public const string HallPrefabPos = "prefabs/hall_prefabs/";
    public const string GamePrefabPos = "prefabs/game_prefabs/";
    public const string TeamPrefabPos = "prefabs/hall_prefabs/team/";
    public const string TeamBadgePos = "images/ui/team_leader/";
    public const string MedalMatchPath = "Skin1/images/ui/medal_match/mc_league_";
    public const string MedalMatchAtlasPath = "Skin1/Atlas/medal_match";

    /// <summary>The seconds for which a fetched leaderboard counts as fresh.</summary>
    public const float UpdateLeaderboardTime = 300;

    /// <summary>The coins for the first login with an account.</summary>
    public const int FCoins = 100;

    // Keys of the preference store.
    public const string KEY_USER_INFO = "KEY_USER_INFO";
    public const string KEY_GUEST_INFO = "KEY_GUEST_INFO";
    public const string KEY_IS_FIRST_TIME = "KEY_IS_FIRST_TIME";
    public const string KEY_IS_FIRST_CERTIFICATION = "KEY_IS_FIRST_CERTIFICATION";
    public const string KEY_GAME_SETTING = "KEY_GAME_SETTING";
    public const string KEY_SNS_ID = "KEY_SNS_ID";
    public const string KEY_PLATFORM_TYPE = "KEY_PLATFORM_TYPE";
    public const string ANTIADDICTION_SHOWN = "ANTIADDICTION_SHOWN";
    public const string ANTIADDICTION_PAUSE_GUIDE = "ANTIADDICTION_PAUSE_GUIDE";
    public const string ANTIADDICTION_LIMIT_TIME = "ANTIADDICTION_LIMIT_TIME";

    /// <summary>A credential: use <see cref="Prefs.GetSecret"/> and <see cref="Prefs.SetSecret"/>.</summary>
    public const string KEY_TOKEN = "KEY_TOKEN";

    public static string PackPassword => GameSettings.Current.PackPassword;

    /// <summary>The running level is a side level of the month activity.</summary>
    public static bool isInSideLevel { get; set; }

    public static int sideLevelIndex { get; set; }

    /// <summary>1 once the level has offered its surprise box, 2 once the box's window has opened.</summary>
    public static int MainSurprisedBoxSwitch { get; set; }

    public static int SideSurprisedBoxSwitch { get; set; }

    /// <summary>How often the out-of-moves window has opened since a level was last left through it.</summary>
    public static int OutOfMovesWindowNum { get; set; }

    public static bool AutoShowMascotSkill { get; set; }

    /// <summary>The window that started the purchase, for the business log.</summary>
    public static string WindowNameForBi { get; set; } = "";

    public static bool IsOpenRateWindow { get; set; }

    /// <summary>Coins of the finished level that have yet to fly into the piggy bank.</summary>
    public static int OpenChestInGameGainCoin { get; set; }

    /// <summary>For each booster slot of the start window, when its free period ends, in milliseconds; 0 for none.</summary>
    public static long[] boosterEndTime { get; } = new long[6];

    /// <summary>The time stamp of the last level start, which ties a level's business-log events together.</summary>
    public static string NowTime { get; set; } = "-1";

    public static string ServerLevelDataDir => Path.Combine(GameSettings.Current.DataFolder, "LevelData");
    public static string DebugServerLevelDataDir => Path.Combine(GameSettings.Current.DataFolder, "DebugLevelData");
    public static bool NeedShowUpdateWindow { get; set; }

    /// <summary>The rules of lives.</summary>
    public static class HeartData
    {
        /// <summary>In milliseconds.</summary>
        public const float RecoveryHeartTime = 1_800_000;
        public const int MaxHelp = 5;
        public const float TopWidget = 58;

        /// <summary>Replaced by the segment's "Max_life".</summary>
        public static int MaxHeart { get; set; } = 5;
    }

    /// <summary>Who opened the lives window.</summary>
    public static class LiveWindowFrom
    {
        public const string TeamView = "TeamView";
        public const string AddLiveWindow = "AddLiveWindow";
    }

    /// <summary>The kinds of account.</summary>
    public static class PlatformType
    {
        public const string FACEBOOK = "facebook";
    }

    /// <summary>The prefixes of operating-log event ids, each but the last followed by a count.</summary>
    public static class BIOperatingRoot
    {
        public const string LEVEL_ROOT = "PASS_LEVEL_";
        public const string USE_ITEM_ROOT = "USE_ITEM_";
        public const string ADD_STEP_COIN = "ADD_STEP_COIN_";
        public const string ADD_STEP_ADS = "ADD_STEP_ADS_";
        public const string OPEN_SHOP = "OPEN_SHOP_";
        public const string CHARGE_CANCEL = "CHARGE_CANCEL_";
        public const string JOIN_TEAM = "JOIN_TEAM";
    }
}
