namespace Cubby.Frame;

static partial class VkConst
{
    /// <summary>Outcome of an account connect, bind or logout attempt, reported to the account windows.</summary>
    public enum AccountReturnStatus
    {
        failed = 0,
        success = 1,
        disconnected = 2,
        nointernet = 3,
        logoutFailed = 4,
    }

    /// <summary>The lobby's bottom-bar pages.</summary>
    public enum PageType
    {
        leaderboard = 0,
        team = 1,
        main = 2,
        shop = 3,
        live = 4,
    }

    /// <summary>Sources of coins put into the piggy bank. The names are stored and sent as they stand.</summary>
    public enum PiggyReward
    {
        STAR_CHEST = 0,
        LEVEL_CHEST = 1,
        TEAM_MATCH = 2,
        PERSONAL_MATCH = 3,
        TEAM_CHEST = 4,
        Month_chest1 = 5,
        Month_chest2 = 6,
        Month_chest3 = 7,
        DAILY_REWARD = 8,
        DAILY_COLLECT = 9,
        TREARSURE_HUNT = 10,
    }

    /// <summary>Chest sources of piggy-bank coins. The names are stored and sent as they stand.</summary>
    public enum PiggyRewardFromChest
    {
        STAR_CHEST = 0,
        LEVEL_CHEST = 1,
        Month_chest1 = 2,
        Month_chest2 = 3,
        Month_chest3 = 4,
        TREARSURE_HUNT = 5,
        TEAM_CHEST = 6,
        DAILY_REWARD = 7,
    }

    /// <summary>Source of a prop grant or change, stored with each prop change and sent in the prop-change business log. The names are stored and sent as they stand.</summary>
    public enum PROP_FROM
    {
        NULL = 0,
        STAR_CHEST = 1,
        LEVEL_CHEST = 2,
        DAILY_REWARD = 3,
        PERSONAL_MATCH = 4,
        TEAM_MATCH = 5,
        QUIZ = 6,
        help = 7,
        GM = 8,
        MASTER_MATCH = 9,
        DAILY_COLLECT = 10,
        TREARSURE_HUNT = 11,
        TEAM_CHEST = 12,
        Month_chest1 = 13,
        Month_chest2 = 14,
        Month_chest3 = 15,
        returning_gift_1 = 16,
        returning_gift_2 = 17,
        returning_gift_3 = 18,
        CUSTOMER_SERVICE = 19,
        LUCKYSPIN = 20,
        UPDATE_REWARD = 21,
        AD_DAILY_REWARD = 22,
        FB_LIKE = 23,
        LEVEL_REWARD = 24,
    }

    /// <summary>How a lucky spin is paid for: not at all, by an ad or by coins.</summary>
    public enum LuckySpinType
    {
        none = 0,
        ad = 1,
        coin = 2,
    }

    /// <summary>State of the reward for updating the game: none, ready to receive, received.</summary>
    public enum UpdateRewardStatus
    {
        None = 0,
        CanReceive = 1,
        Received = 2,
    }

    /// <summary>States of a difficulty effect.</summary>
    public static class DiffStatusEffect
    {
        public const int none = 0;
        public const int close = 1;
        public const int open = 2;
    }

    /// <summary>Why the shop is opened: out of moves or buying a prop.</summary>
    public static class TO_SHOP
    {
        public const int OUTOFMOVE = 1;
        public const int BUY_PROP = 2;
    }

    /// <summary>Status values of a match.</summary>
    public static class MatchStatus
    {
        public const int noJoin = 1;
        public const int rank = 2;
        public const int end = 3;
        public const int receive = 4;
    }

    /// <summary>Status values of the treasure hunt.</summary>
    public static class HuntStatus
    {
        public const int noJoin = -1;
        public const int join = 0;
        public const int end = 1;
        public const int open = 2;
        public const int receive = 3;
    }

    /// <summary>Status values of team chests.</summary>
    public static class TeamChestStatus
    {
        public const int noJoin = -1;
        public const int rank = 1;
        public const int open = 4;
    }

    /// <summary>Status values of the month activity.</summary>
    public static class MonthActivityStatus
    {
        public const int locked = 0;
        public const int Unlock = 1;
        public const int hasOpen = 2;
    }

    /// <summary>Status values of the ticket match.</summary>
    public static class TicketInfoStatus
    {
        public const int noJoin = 1;
        public const int rank = 2;
        public const int pass = 3;
        public const int have_match_after = 4;
        public const int no_match_after = 5;
        public const int reward = 6;
        public const int success = 7;
        public const int fail = 8;
    }

    /// <summary>Goal kind of the daily challenge.</summary>
    public static class DailyCollectType
    {
        public const int none = 0;
        public const int rocket = 1;
        public const int bomb = 2;
        public const int disco = 3;
        public const int rocketBomb = 4;
        public const int bombBomb = 5;
        public const int discoDisco = 6;
        public const int moveCount = 7;
    }
}
