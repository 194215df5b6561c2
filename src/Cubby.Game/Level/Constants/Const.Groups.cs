namespace Cubby.Levels;

// Small sets of named values.
static partial class Const
{
    /// <summary>What hits an item.</summary>
    public enum USE_TYPE
    {
        /// <summary>A faller has reached the bottom of its column.</summary>
        FLOOR = -1,
        TOUCH,

        /// <summary>A group was cleared beside it.</summary>
        BE_HIT,

        /// <summary>A booster's blast.</summary>
        ITEM,
        DISCO,

        /// <summary>It is used up by a merge or a combination.</summary>
        MIX,

        /// <summary>A booster that a disco ball made is fired in its turn.</summary>
        COPY,

        /// <summary>A prop, a plane, the mascot, or a booster that one of those fired.</summary>
        PROP,
    }

    /// <summary>What the player did with boosters. The values of making one are its cell bit.</summary>
    public enum PropType
    {
        None = 0,
        MixRocket = ITEM_ROCKET,
        MixBomb = ITEM_BOMB,
        MixDisco = ITEM_DISCO,
        UseRocket,
        UseBomb,
        UseDisco,
        UseRocketRocket,
        UseBombRocket,
        UseBombBomb,
        UseDiscoRocket,
        UseDiscoBomb,
        UseDiscoDisco,
        UseEasyBomb,
        UseC4,
        UseTNT,
    }

    /// <summary>The combinations, by the initials of rocket, bomb and disco ball.</summary>
    public enum ComboType
    {
        RR = 1,
        RB,
        BB,
        DR,
        DB,
        DD,
    }

    public enum LEVEL_STATE
    {
        NORMAL,

        /// <summary>An armed prop takes the next tap on the board.</summary>
        PROP,
    }

    public enum ShakeType
    {
        Hammer,
        Glove,
        Anvil,
        Shuffle,
        BigBomb,
        Blaster,
        MascotSkill,
    }

    /// <summary>The nine pieces of a cell's border, in reading order.</summary>
    public enum BorderFlag
    {
        /// <summary>No piece: setting it changes nothing.</summary>
        None = -1,
        TopLeft,
        Top,
        TopRight,
        Left,
        Center,
        Right,
        BottomLeft,
        Bottom,
        BottomRight,
    }

    public enum MascotSkillType
    {
        DIAMOND_3 = 1,
        SQUARE_3,
    }

    public enum TipGuideType
    {
        TipUseMix = 1,
        TipGoal,
    }

    /// <summary>What a tap on a group makes: the cell bit of a booster, or a combination of boosters.</summary>
    public static class GROUP_TYPE
    {
        public const int NONE = 0;
        public const int ITEM = 0xFFFF;
        public const int ROCKET = ITEM_ROCKET;
        public const int BOMB = ITEM_BOMB;
        public const int DISCO = ITEM_DISCO;
        public const int EASYBOMB = ITEM_EASTBOMB;
        public const int C4 = ITEM_C4;
        public const int TNT = ITEM_TNT;
    }

    /// <summary>The kinds of thing a move takes up, which the board waits for before it settles.</summary>
    public static class TOAWAKE_TYPE
    {
        /// <summary>An item or cell whose effect is under way. While there is one, the board doesn't count as settled.</summary>
        public const string ITEM = "item";
        public const string CUBE = "cube";
        public const string PROP = "prop";
    }

    public static class ZORDER
    {
        public const int SHAPE = 1;
        public const int ITEM = 42;
        public const int LOCK = 85;
        public const int EFFECT = 200;
        public const int TOP = 500;
    }

    public static class BOMB_CONFIG
    {
        public const float BOMB_TIME = 0.075f;
        public const float DOUBLE_BOMB_TIME = 0.65f;
    }

    public static class ANVIL
    {
        public const float START_TIME = 0.3f;
        public const float MOVE_TIME = 0.7f;
        public const float OFFSET_TIME = 0.3f;
    }
}
