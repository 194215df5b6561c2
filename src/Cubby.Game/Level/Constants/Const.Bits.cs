namespace Cubby.Levels;

/// <summary>
/// The board's vocabulary. This file has the cell bits: thickness in bits 0-3, the lock in bits 4-7, the colour or a
/// small kind in bits 8-11, and larger kinds above those.
/// </summary>
static partial class Const
{
    public const int SHAPE_NULL = -1;
    public const int SHAPE_EMPTY = 0;

    /// <summary>The masks of a cell bit's fields, each with all below it: the layers, then the lock, the colour or small
    /// kind, and the item kind.</summary>
    public const int B_4 = 0xF,
        B_8 = 0xFF,
        B_12 = 0xFFF,
        B_16 = 0xFFFF;

    /// <summary>The first cube colour, and the step from one colour to the next.</summary>
    public const int SHAPE = 0x100;

    public const int LOCK_BUBBLE = 0x10;
    public const int LOCK_FRAME = 0x20;
    public const int LOCK_WALL = 0x30;
    public const int ITEM_DIY_FRAME = 0x60;

    public const int BALL_YELLOW = 0x100;
    public const int BALL_RED = 0x200;
    public const int BALL_BLUE = 0x300;
    public const int BALL_GREEN = 0x400;
    public const int BALL_PURPLE = 0x500;
    public const int BALL_ORANGE = 0x600;

    public const int BALL_HAT = 0x700;
    public const int BALL_DUCK = 0x800;
    public const int BALL_LIGHT = 0x900;
    public const int BALL_PINATA = 0xA00;
    public const int BALL_JELLY = 0xB00;
    public const int BALL_SHELL = 0xC00;
    public const int BALL_BARREL = 0xD00;
    public const int BALL_METAL = 0xE00;
    public const int BALL_PENGUIN = 0xF00;

    public const int ITEM_ROCKET = 0x1000;
    public const int ITEM_BOMB = 0x2000;
    public const int ITEM_DISCO = 0x3000;
    public const int ITEM_CRATE = 0x4000;
    public const int ITEM_BALLOON = 0x5000;
    public const int ITEM_EGG = 0x6000;
    public const int ITEM_WATERMWLON = 0x7000;
    public const int ITEM_METALCRATE = 0x8000;
    public const int ITEM_FISH = 0x9000;
    public const int ITEM_HONEY = 0xA000;
    public const int ITEM_DIAMOND = 0xB000;
    public const int ITEM_BOARD = 0xC000;
    public const int ITEM_DONUTMAKER = 0xD000;
    public const int ITEM_CHAMPAGNE = 0xE000;
    public const int ITEM_SOAP = 0xF000;

    public const int ITEM_DUCK4 = 0x10000;
    public const int ITEM_EASTBOMB = 0x11000;
    public const int ITEM_C4 = 0x12000;
    public const int ITEM_TNT = 0x13000;
    public const int ITEM_SHOP = 0x20000;
    public const int ITEM_DIY_SHOP = 0x21000;
    public const int ITEM_DIY_CRATE = 0x22000;
    public const int ITEM_DIY_BALLOON = 0x24000;
    public const int ITEM_SWITCH_ITEM = 0x25000;
    public const int ITEM_CEMENT = 0x26000;
    public const int ITEM_GIANTPINATA = 0x30000;
    public const int ITEM_COLOREDSODA = 0x40000;
    public const int ITEM_MOLE = 0x50000;
    public const int ITEM_PENGUIN = 0x60000;
    public const int ITEM_BIRDHOUSE = 0x70000;
    public const int ITEM_POTION = 0x80000;
    public const int ITEM_BARREL = 0x90000;
    public const int ITEM_PLACE = 0xA0000;
    public const int ITEM_STONE = 0xB0000;
    public const int ITEM_HELICOPTER = 0xC0000;
    public const int ITEM_BOOKSHELF = 0xD0000;
    public const int ITEM_RINGBOX = 0xE0000;
    public const int ITEM_PAPERPLANE = 0xF0000;
    public const int ITEM_CRYSTALBALL = 0x100000;
    public const int ITEM_VASE = 0x200000;
    public const int ITEM_WASHER = 0x300000;
    public const int ITEM_TUBE = 0x400000;
    public const int ITEM_FLYPLANE = 0x500000;
    public const int ITEM_SHARK_ITEM = 0xC00000;
    public const int ITEM_DOLLS = 0xD00000;

    // A second look for some kinds, which no level uses.
    public const int LOCK_METALFRAME = 0x1000020;
    public const int ITEM_GUMMYBEAR = 0x1000800;
    public const int ITEM_BISCUIT = 0x1004000;
    public const int ITEM_DONUT = 0x1005000;
    public const int ITEM_METALBISCUIT = 0x1008000;
    public const int ITEM_BALLOONMAKER = 0x100D000;
    public const int ITEM_GIANTGUMMYBEAR = 0x1010000;
}
