namespace Cubby.Dev;

/// <summary>A kind of item, as the generator places it.</summary>
/// <param name="From">The hand-made level that teaches it. Only later ones are given it.</param>
/// <param name="Cell">Its "cell" line, in which {colour}, {thick} and {patch} are filled in.</param>
/// <param name="Goal">Null for one that only helps.</param>
/// <param name="Most">The most of them that make a fair level.</param>
sealed record Ingredient(int From, string Cell, string? Goal, int Most)
{
    static readonly Ingredient[] Table =
    [
        new(6, "Balloon", "balloon", 30) { Drops = true },
        new(11, "CrateLayer{thick}", "crate", 34) { Layers = (1, 3) },
        new(16, "Duck1", "duck", 2) { Sinks = true, Drops = true },
        new(21, "group1 bubble", "bubble", 40),
        new(26, "balloon:{colour}", "colorballoon", 18),
        new(31, "group1 cage", "frame", 24),
        new(36, "LightBulb", "lightbulb", 24) { Drops = true },
        new(41, "crate:{colour}", "coloredcrate", 16),
        new(46, "Pinata", "pinata", 9),
        new(51, "MagicHat", "carrot", 5) { Stays = true, Yields = 6 },
        new(56, "EasterEgg", "easteregg", 16) { Drops = true },
        new(62, "WaterMelon", "watermelon", 16) { Drops = true },
        new(71, "Jelly", "jelly", 20),
        new(78, "GiantDuck", "giantduck", 2) { Size = (2, 2), NeedsWayDown = true },
        new(86, "CanToss", "can", 4) { Size = (2, 2), Yields = 9 },
        new(93, "Oyster", "oyster", 12),
        new(101, "MetalCrate", "metalcrate", 10),
        new(108, "BarrelItem", "barrel", 10),
        new(116, "Honey", "honey", 18) { Drops = true },
        new(123, "vase:{colour}", "vase", 14),
        new(131, "PaperPlane thick=3", null, 5),
        new(138, "Soda4", "soda", 4) { Size = (2, 2), Yields = 4 },
        new(146, "DiamondOpen", "diamond", 16) { Drops = true },
        new(153, "Fish1", "bubble", 5) { Stays = true, Yields = 5 },
        new(161, "Billboard", "billboard", 24),
        new(168, "blaster:{colour}:up capacity=12", null, 4) { Size = (1, 2), Collects = true },
        new(176, "GiantPinata", "giantpinata", 2) { Size = (2, 2) },
        new(183, "MoleItem", "mole", 10),
        new(191, "DiyCrate thick={thick}", "diycrate", 24) { Layers = (2, 4) },
        new(191, "DiyCrate thick={thick} color={colour}", "diycoloredcrate", 10) { Layers = (1, 2) },
        new(198, "Soap", "soap", 8),
        new(206, "PenguinItem", "penguin", 10),
        new(213, "Balloon wall=w{patch} capacity=15 matchType={colour}", "balloon", 18) { Least = 6, Collects = true },
        new(221, "potion:{colour}", "potion", 12),
        new(228, "BirdHouse", "bird", 5) { Stays = true, Yields = 6 },
        new(236, "Coco", "coconut", 9),
        new(243, "BalloonGenerator1", "balloon", 5) { Stays = true, Yields = 5 },
        new(251, "Stone", "stone", 20) { Least = 4 },
        new(258, "UfoItem", "ufo", 2) { Sinks = true },
        new(266, "DiyBalloon thick={thick}", "diyballoon", 24) { Layers = (2, 2) },
        new(266, "DiyBalloon thick={thick} color={colour}", "diycoloredballoon", 12) { Layers = (1, 2) },
        new(273, "HanoiItem", "hanoi", 12),
        new(281, "GiftBox", "gift", 20),
        new(288, "WashMachine", "washer", 2) { Size = (2, 2) },
        new(296, "SharkItem capacity=10 matchType={colour} direction=up", null, 3) { Stays = true, Collects = true },
        new(303, "group1 diycage={thick}", "diyframe", 18) { Layers = (2, 3) },
        new(311, "tube:{colour}", "tube", 2) { Size = (3, 3), Yields = 8 },
        new(318, "Dolls hinder=Bomb thick=3", "dolls", 6),
        new(326, "DiyShop thick=8", "diyshop", 4) { Size = (2, 2), Yields = 8 },
        new(333, "SwitchItem", "switchitem", 6),
        new(341, "FlyPlane thick=3", null, 5),
        new(348, "Cement thick={thick}", "pinata", 5) { Layers = (2, 3) },
    ];

    public int Least { get; init; } = 1;
    public (int Width, int Height) Size { get; init; } = (1, 1);
    public (int Least, int Most) Layers { get; init; } = (1, 1);

    /// <summary>The pieces that each gives its goal.</summary>
    public int Yields { get; init; } = 1;

    /// <summary>More of it may fall in.</summary>
    public bool Drops { get; init; }

    /// <summary>It starts at the top, in no zone, and must be brought to the floor.</summary>
    public bool Sinks { get; init; }

    /// <summary>It too must be brought to the floor, but starts in a zone.</summary>
    public bool NeedsWayDown { get; init; }

    /// <summary>It never leaves its cell.</summary>
    public bool Stays { get; init; }

    /// <summary>It takes cubes of a colour, which therefore can't be a goal.</summary>
    public bool Collects { get; init; }

    public static IEnumerable<Ingredient> KnownAt(int level) => Table.Where(kind => kind.From < level);

    public bool Fits(Zone zone) =>
        !Sinks
        && (!Stays || zone.IsOnFloor)
        && zone.Tiling(Size.Width, Size.Height)?.Count is { } count
        && count >= Least
        && count <= Most;

    public bool GoesWith(Ingredient other) =>
        this != other && (Goal is null || Goal != other.Goal) && !Blocks(other) && !other.Blocks(this);

    bool Blocks(Ingredient other) => Stays && (other.Sinks || other.NeedsWayDown);
}
