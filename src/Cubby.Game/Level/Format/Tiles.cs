/*
 * Turns the tile ids of level files into the cell bits that the board works with, through one
 * table built when the type is first used. The families gather ids in an order that carries
 * meaning, BitRows pairs each id with its bit, and BitOf looks the bit up. KindOf reduces that bit
 * to a kind of item, on which AlternativeBitOf and TakesProperties rest, while GroupNameOf answers
 * for ids that are drawn from a group and so have no bit of their own. GoalKind reads several
 * families too, as the tiles that count toward a goal.
 */
using static Cubby.Levels.TiledEditorId;

namespace Cubby.Levels;

/// <summary>What each tile id stands for. A family lists its tiles by colour, from yellow, or by variant.</summary>
static class Tiles
{
    /// <summary>
    /// In a family by colour the position is the colour number that ColourBit takes: 0 yellow, 1
    /// red, 2 blue, 3 green, 4 purple, 5 orange. A family in another order would give its tiles the
    /// wrong colours.
    /// </summary>
    public static readonly TiledEditorId[] Cubes = Run(SolidColor1, SolidColor6);
    public static readonly TiledEditorId[] Discos = Run(DiscoBallColor1, DiscoBallColor6);
    public static readonly TiledEditorId[] Vases = Run(VaseYellow, VaseOrange);
    public static readonly TiledEditorId[] Potions = Run(PotionYellow, PotionOrange);
    public static readonly TiledEditorId[] ColouredBalloons = Run(ColoredBallon1, ColoredBallon6);
    public static readonly TiledEditorId[] Walls = Run(WallYellow, WallOrange);
    public static readonly TiledEditorId[] Tubes = Run(TubeYellow, TubeOrange);
    public static readonly TiledEditorId[] ColouredSodas = Run(ColoredSodaYellow, ColoredSodaPurple);
    public static readonly TiledEditorId[] Ducks = Run(Duck1, Duck5);
    /// <summary>
    /// A family by variant: the position is added to the bit, so the first tile gets plain
    /// ITEM_CRATE and the next one ITEM_CRATE + 1.
    /// </summary>
    public static readonly TiledEditorId[] Crates = Run(TiledEditorId.Crate, CrateLayer2);

    /// <summary>
    /// Listed one by one, so the order written here sets the colours, not the values of the ids.
    /// The yellow one must stay first also for GoalKind.RemapTile, which looks up the replacement
    /// of a goal's first source only.
    /// </summary>
    public static readonly TiledEditorId[] ColouredCrates =
    [
        ColorCrateYellow0,
        ColorCrateRed0,
        ColorCrateBlue0,
        ColorCrateGreen0,
        ColorCratePurple0,
        ColorCrateOrange0,
    ];

    /// <summary>By colour, then up, down, right and left.</summary>
    public static readonly TiledEditorId[][] Blasters =
    [
        [BlasterYellowUp, BlasterYellowDown, BlasterYellowRight, BlasterYellowLeft],
        [BlasterRedUp, BlasterRedDown, BlasterRedRight, BlasterRedLeft],
        [BlasterBlueUp, BlasterBlueDown, BlasterBlueRight, BlasterBlueLeft],
        [BlasterGreenUp, BlasterGreenDown, BlasterGreenRight, BlasterGreenLeft],
        [BlasterPurpleUp, BlasterPurpleDown, BlasterPurpleRight, BlasterPurpleLeft],
        [BlasterOrangeUp, BlasterOrangeDown, BlasterOrangeRight, BlasterOrangeLeft],
    ];

    /// <summary>
    /// Must stay below the families: static fields are set from top to bottom, and BitRows would
    /// otherwise read arrays that are still null. ToDictionary throws on a repeated id, so an id
    /// that gets a second row makes the first use of the type fail.
    /// </summary>
    static readonly Dictionary<TiledEditorId, int> Bits = BitRows().ToDictionary();

    /// <summary>Null for a group tile, and for an id that stands for nothing.</summary>
    public static int? BitOf(TiledEditorId tile) => Bits.TryGetValue(tile, out var bit) ? bit : null;

    /// <summary>The kind of item that a tile places; 0 for none.</summary>
    public static int KindOf(TiledEditorId tile) => Util.ShapeTypeByBit(BitOf(tile) ?? Const.SHAPE_EMPTY);

    /// <summary>The booster of the second set that takes a tile's place; null when the tile is no booster.</summary>
    public static int? AlternativeBitOf(TiledEditorId tile) =>
        KindOf(tile) switch
        {
            Const.ITEM_ROCKET => Const.ITEM_EASTBOMB,
            Const.ITEM_BOMB => Const.ITEM_C4,
            Const.ITEM_DISCO => Const.ITEM_TNT,
            _ => null,
        };

    /// <summary>The group from which a tile is drawn; null for any other tile.</summary>
    public static string? GroupNameOf(TiledEditorId tile) =>
        tile switch
        {
            Group1 => ItemGroup.MainColours,
            Group2 => ItemGroup.SecondColours,
            Group9 => "group9",
            _ => null,
        };

    /// <summary>Whether the tile's item is set up from its cell's properties.</summary>
    public static bool TakesProperties(TiledEditorId tile) =>
        tile is TiledEditorId.FlyPlane or (>= TiledEditorId.SharkItem and <= TiledEditorId.Cement)
        || KindOf(tile) == Const.ITEM_CHAMPAGNE;

    /// <summary>
    /// Picks by numeric value, both ends included, and GetValues yields the values in ascending
    /// order. An enum member added between the two ends therefore joins the family and shifts the
    /// position, and with it the colour or variant, of those after it.
    /// </summary>
    static TiledEditorId[] Run(TiledEditorId first, TiledEditorId last) =>
        [.. Enum.GetValues<TiledEditorId>().Where(tile => tile >= first && tile <= last)];

    /// <summary>
    /// Counts from 1, so that yellow differs from no colour at all: colour 0 gives 1 * BALL_YELLOW
    /// and colour 2, blue, gives 3 * BALL_YELLOW.
    /// </summary>
    static int ColourBit(int colour) => (colour + 1) * Const.BALL_YELLOW;

    /// <summary>
    /// The colour is merged in with OR, so the family's bit must not overlap the colour bits. Cubes
    /// pass 0 and are left with the colour alone.
    /// </summary>
    static IEnumerable<(TiledEditorId, int)> ByColour(TiledEditorId[] family, int bit) =>
        family.Select((tile, colour) => (tile, bit | ColourBit(colour)));

    /// <summary>
    /// Adds the position to the first bit: the two rockets, from ITEM_ROCKET + 1, get ITEM_ROCKET +
    /// 1 and ITEM_ROCKET + 2.
    /// </summary>
    static IEnumerable<(TiledEditorId, int)> Numbered(TiledEditorId[] family, int firstBit) =>
        family.Select((tile, variant) => (tile, firstBit + variant));

    /// <summary>
    /// Several ids may share a bit, as both balloon generators do, but each id may have one row
    /// only. A blaster combines colour and turn: blue is 2 and right is 2, which gives
    /// ITEM_CHAMPAGNE + 3 * BALL_YELLOW + 1 + 2. LevelLink looks up some of these exact values,
    /// such as ITEM_FISH + 1 and + 2, so a change of numbering here has to be made there as well.
    /// </summary>
    static (TiledEditorId, int)[] BitRows() =>
        [
            (None, Const.SHAPE_NULL),
            (Empty, Const.SHAPE_EMPTY),
            (Seperator, Const.SHAPE_EMPTY),
            .. ByColour(Cubes, 0),
            .. ByColour(Walls, Const.LOCK_WALL),
            .. ByColour(Discos, Const.ITEM_DISCO),
            .. ByColour(Vases, Const.ITEM_VASE),
            .. ByColour(Potions, Const.ITEM_POTION),
            .. ByColour(ColouredBalloons, Const.ITEM_BALLOON),
            .. ByColour(ColouredCrates, Const.ITEM_CRATE),
            .. ByColour(ColouredSodas, Const.ITEM_COLOREDSODA + 4),
            .. ByColour(Tubes, Const.ITEM_TUBE),
            .. Blasters.SelectMany((turns, colour) => Numbered(turns, Const.ITEM_CHAMPAGNE + ColourBit(colour) + 1)),
            .. Numbered(Ducks, Const.BALL_DUCK + 1),
            .. Numbered(Crates, Const.ITEM_CRATE),
            .. Numbered([RocketHorizantal, RocketVertical], Const.ITEM_ROCKET + 1),
            .. Numbered([Fish1, Fish2], Const.ITEM_FISH + 1),
            .. Numbered([DiamondOpen, DiamondClose], Const.ITEM_DIAMOND + 1),
            .. Numbered([Soda4, Soda5], Const.ITEM_COLOREDSODA + 4),
            (TiledEditorId.Frame, Const.LOCK_FRAME),
            (TiledEditorId.GiftBox, Const.ITEM_RINGBOX),
            (TiledEditorId.HanoiItem, Const.ITEM_BOOKSHELF),
            (TiledEditorId.UfoItem, Const.ITEM_HELICOPTER),
            (TiledEditorId.BirdHouse, Const.ITEM_BIRDHOUSE),
            (TiledEditorId.Pinata, Const.BALL_PINATA),
            (TiledEditorId.Balloon, Const.ITEM_BALLOON),
            (TiledEditorId.LightBulb, Const.BALL_LIGHT),
            (TiledEditorId.CanToss, Const.ITEM_SHOP),
            (TiledEditorId.EasterEgg, Const.ITEM_EGG),
            (TiledEditorId.GiantPinata, Const.ITEM_GIANTPINATA),
            (TiledEditorId.BalloonGenerator1, Const.ITEM_DONUTMAKER),
            (TiledEditorId.BalloonGenerator2, Const.ITEM_DONUTMAKER),
            (TiledEditorId.Soap, Const.ITEM_SOAP),
            (TiledEditorId.MoleItem, Const.ITEM_MOLE),
            (TiledEditorId.PenguinItem, Const.ITEM_PENGUIN),
            (TiledEditorId.BarrelItem, Const.ITEM_BARREL),
            (TiledEditorId.Coco, Const.ITEM_CRYSTALBALL),
            (TiledEditorId.Bomb, Const.ITEM_BOMB),
            (TiledEditorId.Oyster, Const.BALL_SHELL),
            (TiledEditorId.WaterMelon, Const.ITEM_WATERMWLON),
            (TiledEditorId.MetalCrate, Const.ITEM_METALCRATE),
            (TiledEditorId.Honey, Const.ITEM_HONEY),
            (TiledEditorId.Billboard, Const.ITEM_BOARD),
            (TiledEditorId.Stone, Const.ITEM_STONE),
            (TiledEditorId.FlyPlane, Const.ITEM_FLYPLANE),
            (TiledEditorId.MagicHat, Const.BALL_HAT),
            (TiledEditorId.GiantDuck, Const.ITEM_DUCK4),
            (TiledEditorId.Jelly, Const.BALL_JELLY),
            (TiledEditorId.WashMachine, Const.ITEM_WASHER),
            (TiledEditorId.SharkItem, Const.ITEM_SHARK_ITEM),
            (TiledEditorId.Dolls, Const.ITEM_DOLLS),
            (TiledEditorId.PaperPlane, Const.ITEM_PAPERPLANE),
            (TiledEditorId.DiyShop, Const.ITEM_DIY_SHOP),
            (TiledEditorId.DiyCrate, Const.ITEM_DIY_CRATE),
            (TiledEditorId.DiyFrame, Const.ITEM_DIY_FRAME),
            (TiledEditorId.DiyBalloon, Const.ITEM_DIY_BALLOON),
            (TiledEditorId.SwitchItem, Const.ITEM_SWITCH_ITEM),
            (TiledEditorId.Cement, Const.ITEM_CEMENT),
        ];
}
