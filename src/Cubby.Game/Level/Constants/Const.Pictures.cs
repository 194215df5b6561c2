namespace Cubby.Levels;

// The names of board pictures.
static partial class Const
{
    /// <summary>
    /// The start of a cube's picture name, by the group type whose booster its group would make. The colour index and the
    /// cube style follow: "solidColorHint_Bomb_2" is a red cube of a bomb's group.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> SHAPE_GROUP_RES = new Dictionary<int, string>
    {
        [GROUP_TYPE.NONE] = "solidColor",
        [GROUP_TYPE.ROCKET] = "solidColorHint_Rocket_",
        [GROUP_TYPE.BOMB] = "solidColorHint_Bomb_",
        [GROUP_TYPE.DISCO] = "solidColorHint_Disco_",
        [GROUP_TYPE.EASYBOMB] = "cb_solidColorHint_Rocket_",
        [GROUP_TYPE.C4] = "cb_solidColorHint_Bomb_",
        [GROUP_TYPE.TNT] = "cb_solidColorHint_Disco_",
    };

    /// <summary>
    /// The frame that a shape shows for its type bit, from the board's atlas of the base skin. The placeholder of a large
    /// item has none.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> SHAPE_IMAGE = new Dictionary<int, string>
    {
        [SHAPE_EMPTY] = "",
        [LOCK_BUBBLE] = "Bubble",
        [LOCK_FRAME] = "Frame",
        [LOCK_WALL] = "ItemWall",
        [BALL_YELLOW] = "solidColor1",
        [BALL_RED] = "solidColor2",
        [BALL_BLUE] = "solidColor3",
        [BALL_GREEN] = "solidColor4",
        [BALL_PURPLE] = "solidColor5",
        [BALL_ORANGE] = "solidColor6",
        [BALL_HAT] = "Oven",
        [BALL_DUCK] = "Duck",
        [BALL_LIGHT] = "Orange",
        [BALL_PINATA] = "Pinata",
        [BALL_JELLY] = "jelly",
        [BALL_SHELL] = "HermitCrab",
        [BALL_METAL] = "metalCrate",
        [ITEM_ROCKET] = "rocket_verticle",
        [ITEM_ROCKET + 1] = "rocket_verticle",
        [ITEM_ROCKET + 2] = "rocket_verticle",
        [ITEM_BOMB] = "bomb",
        [ITEM_DISCO] = "discoball1",
        [ITEM_DISCO | BALL_YELLOW] = "discoball1",
        [ITEM_DISCO | BALL_RED] = "discoball2",
        [ITEM_DISCO | BALL_BLUE] = "discoball3",
        [ITEM_DISCO | BALL_GREEN] = "discoball4",
        [ITEM_DISCO | BALL_PURPLE] = "discoball5",
        [ITEM_DISCO | BALL_ORANGE] = "discoball6",
        [ITEM_EASTBOMB] = "easyBomb",
        [ITEM_C4] = "c4",
        [ITEM_TNT] = "tnt",
        [ITEM_CRATE] = "Crate",
        [ITEM_BALLOON] = "balloon",
        [ITEM_EGG] = "EasterEgg0",
        [ITEM_WATERMWLON] = "WaterMelon",
        [ITEM_METALCRATE] = "MetalCrate",
        [ITEM_FISH] = "effect_yu1",
        [ITEM_HONEY] = "honey1",
        [ITEM_DIAMOND] = "effect_zuanshi",
        [ITEM_DUCK4] = "effect_yazi_da",
        [ITEM_SHOP] = "effect_guantoudian",
        [ITEM_GIANTPINATA] = "GiantPinata",
        [ITEM_COLOREDSODA] = "effect_sudashui_kuang",
        [ITEM_BOARD] = "Board",
        [ITEM_DONUTMAKER] = "DonutMaker",
        [ITEM_CHAMPAGNE] = "Champagne",
        [ITEM_SOAP] = "Soap",
        [ITEM_MOLE] = "Mole",
        [ITEM_PENGUIN] = "Penguin",
        [ITEM_BIRDHOUSE] = "BirdHouse",
        [ITEM_POTION] = "Potion",
        [ITEM_BARREL] = "Barrel",
        [ITEM_STONE] = "Stone",
        [ITEM_HELICOPTER] = "Helicopter",
        [ITEM_BOOKSHELF] = "BookShelf",
        [ITEM_RINGBOX] = "RingBox",
        [ITEM_PAPERPLANE] = "PaperPlane",
        [ITEM_CRYSTALBALL] = "CrystalBall",
        [ITEM_VASE] = "Vase",
        [ITEM_WASHER] = "Washer",
        [ITEM_TUBE] = "Tube",
        [ITEM_FLYPLANE] = "FlyPlane",
        [ITEM_DOLLS] = "Dolls",
        [ITEM_SHARK_ITEM] = "SharkItem",
        [ITEM_DIY_SHOP] = "DiyShop",
        [ITEM_DIY_CRATE] = "DiyCrate",
        [ITEM_DIY_FRAME] = "DiyFrame",
        [ITEM_DIY_BALLOON] = "DiyBalloon",
        [ITEM_SWITCH_ITEM] = "SwitchItem",
        [ITEM_CEMENT] = "Cement",
    };

    /// <summary>
    /// The tints of break effects and rays, by cell bit: cubes, discos, crates and balloons, plain and coloured. A used
    /// cube breaks and counts only when its bit has one, as every cube colour does.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Colour> SHAPE_COLOR = BuildShapeColours();

    static Dictionary<int, Colour> BuildShapeColours()
    {
        var colours = new Dictionary<int, Colour>();
        void Row(int first, int step, params (byte R, byte G, byte B)[] tints)
        {
            foreach (var (index, (r, g, b)) in tints.Index())
                colours[first + index * step] = Colour.Bytes(r, g, b);
        }
        (byte, byte, byte)[] bright =
        [
            (251, 220, 48),
            (255, 28, 165),
            (27, 163, 253),
            (30, 250, 30),
            (171, 83, 255),
            (249, 115, 62),
        ];
        Row(1, 1, (253, 207, 57), (233, 63, 70), (48, 153, 241), (89, 201, 83), (147, 59, 206));
        Row(
            BALL_YELLOW,
            SHAPE,
            (247, 200, 37),
            (203, 58, 76),
            (53, 142, 227),
            (128, 178, 39),
            (191, 34, 177),
            (235, 117, 46)
        );
        Row(
            ITEM_DISCO | BALL_YELLOW,
            SHAPE,
            (255, 236, 105),
            (255, 83, 82),
            (90, 181, 255),
            (120, 236, 131),
            (201, 89, 251),
            (255, 186, 94)
        );
        Row(ITEM_CRATE, SHAPE, (231, 150, 2));
        Row(ITEM_CRATE | BALL_YELLOW, SHAPE, bright);
        Row(ITEM_BALLOON, SHAPE, (27, 249, 215));
        Row(ITEM_BALLOON | BALL_YELLOW, SHAPE, bright);
        Row(ITEM_BISCUIT, SHAPE, (231, 150, 2));
        Row(
            ITEM_BISCUIT | BALL_YELLOW,
            SHAPE,
            (252, 233, 57),
            (237, 46, 54),
            (53, 175, 219),
            (111, 200, 54),
            (196, 76, 214),
            (244, 116, 36)
        );
        Row(ITEM_DONUT, SHAPE, (250, 200, 138));
        Row(
            ITEM_DONUT | BALL_YELLOW,
            SHAPE,
            (255, 211, 37),
            (255, 66, 67),
            (17, 184, 251),
            (121, 217, 45),
            (250, 35, 255),
            (255, 162, 35)
        );
        return colours;
    }
}
