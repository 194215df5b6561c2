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
    /// The frame that a shape shows for its type bit, from the board's atlas of the base skin: most are named after the
    /// kind's template, the rest below. The wall and the placeholder of a large item have none.
    /// </summary>
    public static IReadOnlyDictionary<int, string> SHAPE_IMAGE => shapeImage ??= BuildShapeImage();

    static Dictionary<int, string>? shapeImage;

    static Dictionary<int, string> BuildShapeImage()
    {
        var frames = SHAPE_RES.Where(kind => kind.Key is not (SHAPE_NULL or ITEM_PLACE)).ToDictionary();
        foreach (
            var (colour, index) in new[]
            {
                BALL_YELLOW,
                BALL_RED,
                BALL_BLUE,
                BALL_GREEN,
                BALL_PURPLE,
                BALL_ORANGE,
            }.Select((colour, index) => (colour, index + 1))
        )
        {
            frames[colour] = "solidColor" + index;
            frames[ITEM_DISCO | colour] = "discoball" + index;
        }
        (int Bit, string Frame)[] ownNames =
        [
            (BALL_JELLY, "jelly"),
            (BALL_METAL, "metalCrate"),
            (ITEM_ROCKET, "rocket_verticle"),
            (ITEM_ROCKET + 1, "rocket_verticle"),
            (ITEM_ROCKET + 2, "rocket_verticle"),
            (ITEM_BOMB, "bomb"),
            (ITEM_DISCO, "discoball1"),
            (ITEM_EASTBOMB, "easyBomb"),
            (ITEM_C4, "c4"),
            (ITEM_TNT, "tnt"),
            (ITEM_BALLOON, "balloon"),
            (ITEM_EGG, "EasterEgg0"),
            (ITEM_FISH, "effect_yu1"),
            (ITEM_HONEY, "honey1"),
            (ITEM_DIAMOND, "effect_zuanshi"),
            (ITEM_DUCK4, "effect_yazi_da"),
            (ITEM_SHOP, "effect_guantoudian"),
            (ITEM_COLOREDSODA, "effect_sudashui_kuang"),
        ];
        foreach (var (bit, frame) in ownNames)
            frames[bit] = frame;
        return frames;
    }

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
