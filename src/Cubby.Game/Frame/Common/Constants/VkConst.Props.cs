/*
 * Gives each prop an integer id and hangs the other prop data on it. PROP_NAME and PROP_RES are
 * lookup tables keyed by PROP_ID, and PROP_ID_STRING repeats some of those ids as decimal text.
 * Neither table covers the whole id list, so indexing one with an id it lacks throws
 * KeyNotFoundException; use TryGetValue where the id may be any prop. A new prop needs an unused
 * id first, then its name, icon and text key where those are wanted. The tables are filled through
 * indexers, so two props sharing an id would silently keep only the later entry.
 */
namespace Cubby.Frame;

static partial class VkConst
{
    /// <summary>Each prop's name, which is also its key in the word tables.</summary>
    public static readonly IReadOnlyDictionary<int, string> PROP_NAME = new Dictionary<int, string>
    {
        [PROP_ID.COIN] = "Coin",
        [PROP_ID.HEART] = "Life",
        [PROP_ID.HAMMER] = "Hammer",
        [PROP_ID.GLOVE] = "Shovel",
        [PROP_ID.ANVIL] = "Anvil",
        [PROP_ID.SHUFFLE] = "Shuffle",
        [PROP_ID.MOVES] = "Move",
        [PROP_ID.HAMMER_FREE] = "Hammer_free",
        [PROP_ID.GLOVE_FREE] = "Glove_free",
        [PROP_ID.ANVIL_FREE] = "Anvil_free",
        [PROP_ID.SHUFFLE_FREE] = "Shuffle_free",
        [PROP_ID.ROCKET_FREE] = "Rocket_free",
        [PROP_ID.BOMB_FREE] = "Bomb_free",
        [PROP_ID.DISCO_FREE] = "Disco_free",
        [PROP_ID.PROP_REDBAG] = "Prop_Redbag",
        [PROP_ID.PEARL] = "Pearl",
        [PROP_ID.ROCKET] = "Rocket",
        [PROP_ID.BOMB] = "Bomb",
        [PROP_ID.DISCO] = "Disco",
        [PROP_ID.EASYBOMB] = "EasyBomb",
        [PROP_ID.C4] = "C4",
        [PROP_ID.TNT] = "TNT",
    };

    /// <summary>The template of each prop's icon.</summary>
    public static readonly IReadOnlyDictionary<int, string> PROP_RES = new Dictionary<int, string>
    {
        [PROP_ID.COIN] = HallPrefabPos + "prop/propCoin",
        [PROP_ID.HEART] = HallPrefabPos + "prop/propHeart",
        [PROP_ID.HAMMER] = HallPrefabPos + "prop/propHammer",
        [PROP_ID.GLOVE] = HallPrefabPos + "prop/propGlove",
        [PROP_ID.ANVIL] = HallPrefabPos + "prop/propAnvil",
        [PROP_ID.SHUFFLE] = HallPrefabPos + "prop/propShuffle",
        [PROP_ID.HEART_TIME] = HallPrefabPos + "prop/propHeartTime",
        [PROP_ID.MOVES] = HallPrefabPos + "prop/propMoves",
        [PROP_ID.HAMMER_FREE] = HallPrefabPos + "prop/propHammerFree",
        [PROP_ID.GLOVE_FREE] = HallPrefabPos + "prop/propGloveFree",
        [PROP_ID.ANVIL_FREE] = HallPrefabPos + "prop/propAnvilFree",
        [PROP_ID.SHUFFLE_FREE] = HallPrefabPos + "prop/propShuffleFree",
        [PROP_ID.ROCKET_FREE] = HallPrefabPos + "prop/propRocketFree",
        [PROP_ID.BOMB_FREE] = HallPrefabPos + "prop/propBombFree",
        [PROP_ID.DISCO_FREE] = HallPrefabPos + "prop/propDiscoFree",
        [PROP_ID.PROP_REDBAG] = HallPrefabPos + "prop/propRedbag",
        [PROP_ID.PROP_PROFILE_PHOTO] = HallPrefabPos + "prop/propProfilePhoto",
        [PROP_ID.PROP_PHOTO_FRAME] = HallPrefabPos + "prop/propPhotoFrame",
        [PROP_ID.PEARL] = HallPrefabPos + "prop/propPearl",
        [PROP_ID.EASYBOMB_FREE] = HallPrefabPos + "prop/propEasyBombFree",
        [PROP_ID.C4_FREE] = HallPrefabPos + "prop/propC4Free",
        [PROP_ID.TNT_FREE] = HallPrefabPos + "prop/propTNTFree",
        [PROP_ID.ROCKET] = HallPrefabPos + "prop/propRocket",
        [PROP_ID.BOMB] = HallPrefabPos + "prop/propBomb",
        [PROP_ID.DISCO] = HallPrefabPos + "prop/propDisco",
        [PROP_ID.EASYBOMB] = HallPrefabPos + "prop/propEasyBomb",
        [PROP_ID.C4] = HallPrefabPos + "prop/propC4",
        [PROP_ID.TNT] = HallPrefabPos + "prop/propTNT",
    };

    /// <summary>Everything that can be owned, granted or spent. A booster's id is its cell bit.</summary>
    public static class PROP_ID
    {
        public const int COIN = 1;
        public const int HEART = 2;
        public const int HAMMER = 3;
        public const int GLOVE = 4;
        public const int ANVIL = 5;
        public const int SHUFFLE = 6;
        /// <summary>
        /// Has an icon in PROP_RES but no entry in PROP_NAME, so a name lookup with 7 finds
        /// nothing.
        /// </summary>
        public const int HEART_TIME = 7;
        public const int MOVES = 8;
        /// <summary>
        /// Separate from PROP_REDBAG (17). Only 17 has a name and an icon in the tables; 9 appears
        /// in neither.
        /// </summary>
        public const int REDBAG = 9;
        /// <summary>
        /// The four ids from here are the plain tool ids plus 7: HAMMER 3 gives 10, and SHUFFLE 6
        /// gives 13. The free boosters after them do not follow that offset from ROCKET, BOMB and
        /// DISCO.
        /// </summary>
        public const int HAMMER_FREE = 10;
        public const int GLOVE_FREE = 11;
        public const int ANVIL_FREE = 12;
        public const int SHUFFLE_FREE = 13;
        public const int ROCKET_FREE = 14;
        public const int BOMB_FREE = 15;
        public const int DISCO_FREE = 16;
        public const int PROP_REDBAG = 17;
        public const int PROP_PROFILE_PHOTO = 18;
        public const int PROP_PHOTO_FRAME = 19;
        public const int GOODLUCK = 20;
        public const int PEARL = 21;
        public const int PROP_FIREWORKS = 22;
        /// <summary>
        /// This id and the next two have icons but no names in the tables above.
        /// </summary>
        public const int EASYBOMB_FREE = 23;
        public const int C4_FREE = 24;
        public const int TNT_FREE = 25;
        public const int PROP_PLANE = 26;
        public const int ROCKET = 0x1000;
        public const int BOMB = 0x2000;
        /// <summary>
        /// Equals ROCKET | BOMB (0x1000 | 0x2000), so a test such as (value &amp; ROCKET) != 0 also
        /// matches a disco. Compare the whole masked value to tell the three apart.
        /// </summary>
        public const int DISCO = 0x3000;
        /// <summary>
        /// The second booster trio repeats the first with 0x10000 added: 0x1000 becomes 0x11000,
        /// and DISCO's 0x3000 becomes TNT's 0x13000.
        /// </summary>
        public const int EASYBOMB = 0x11000;
        public const int C4 = 0x12000;
        public const int TNT = 0x13000;
    }

    /// <summary>The prop ids that are keys in the player record.</summary>
    public static class PROP_ID_STRING
    {
        /// <summary>
        /// Each text must equal the decimal form of the same-named PROP_ID. They are written out by
        /// hand because int.ToString() is not a constant expression, so the compiler does not
        /// notice when the two drift apart.
        /// </summary>
        public const string COIN = "1";
        public const string HEART = "2";
        public const string HAMMER = "3";
        public const string GLOVE = "4";
        public const string ANVIL = "5";
        public const string SHUFFLE = "6";
        public const string HEART_TIME = "7";
        public const string HAMMER_FREE = "10";
        public const string GLOVE_FREE = "11";
        public const string ANVIL_FREE = "12";
        public const string SHUFFLE_FREE = "13";
        public const string ROCKET_FREE = "14";
        public const string BOMB_FREE = "15";
        public const string DISCO_FREE = "16";
        public const string PEARL = "21";
        /// <summary>
        /// Decimal text of 0x1000, which is what ToString() gives for PROP_ID.ROCKET; the
        /// hexadecimal spelling would be a different key.
        /// </summary>
        public const string ROCKET = "4096";
        public const string BOMB = "8192";
        public const string DISCO = "12288";
    }
}
