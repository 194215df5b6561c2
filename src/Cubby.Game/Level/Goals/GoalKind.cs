/*
 * Holds the table of goals and finds a row in it either by the name in a level file or by a tile.
 * LevelGoal looks its name up with Named, then may swap the row: it sends RemapTile through the
 * player's remap twice and asks Of which goal the resulting tile counts toward. Afterwards Order
 * sorts the goal bar, while Level.GetCellBit uses Sources and CountsTiles to lower the number of
 * pieces still to drop as the start board is read.
 */
using Tile = Cubby.Levels.TiledEditorId;

namespace Cubby.Levels;

/// <summary>A goal that a level file may name.</summary>
/// <param name="Sources">The tiles whose items count toward it.</param>
/// <param name="Order">Its place in the goal bar, the smallest first.</param>
/// <param name="CountsTiles">Whether each such tile on the start board is one piece less to drop.</param>
sealed record GoalKind(string[] Names, int Type, Tile[] Sources, int Order = GoalKind.Usual, bool CountsTiles = false)
{
    /// <summary>
    /// Ranks for Order, of which only the relative size matters. LevelGoal.ListOf sorts with
    /// OrderBy, which is stable, so goals of equal rank keep the order of the file: red cubes,
    /// balloons, ducks becomes ducks (5), balloons (50), red cubes (100).
    /// </summary>
    const int Giants = 1;
    const int Ducks = 5;
    const int Bubbles = 10;
    /// <summary>
    /// The default of the Order parameter, so a row that names no rank lands between the bubbles
    /// and the crates.
    /// </summary>
    const int Usual = 50;
    const int ColouredCrates = 55;
    /// <summary>
    /// Shared by plain crates and frames, one step behind the coloured crates.
    /// </summary>
    const int Crates = 56;
    /// <summary>
    /// For boosters and plain cubes, and for a goal whose name is not known.
    /// </summary>
    const int Last = 100;

    /// <summary>
    /// Kept out of the table, so neither Named nor Of can return it. LevelGoal puts it in place of
    /// a null from Named, logs the name and leaves its ItemName empty.
    /// </summary>
    public static readonly GoalKind Unknown = new([], GoalType.None, [], Last);

    /// <summary>
    /// Both lookups take the first match, so the order of rows matters where a tile has two.
    /// DiyCrate and DiyBalloon each do: Of gives the plain goal for them, and the coloured ones at
    /// the end are reached by name only. The bubble goal has no sources, so no tile leads to it. A
    /// type listed in RemapTile needs at least one source, since its first is read without a check.
    /// For a crate goal whose tile is remapped to DiyCrate, which itself stays as it is, Of returns
    /// the "diycrategoal" row.
    /// </summary>
    static readonly GoalKind[] All =
    [
        new(["rocketgoal"], GoalType.Rocket, [Tile.RocketHorizantal, Tile.RocketVertical], Last, CountsTiles: true),
        new(["bombgoal"], GoalType.Bomb, [Tile.Bomb], Last, CountsTiles: true),
        new(["discogoal"], GoalType.DiscoBall, Tiles.Discos, Last, CountsTiles: true),
        new(["coloredcubegoal"], GoalType.SolidColored, [Tile.SolidColored], Last, CountsTiles: true),
        new(["yellowcubegoal"], GoalType.SolidColor1, [Tile.SolidColor1], Last, CountsTiles: true),
        new(["redcubegoal"], GoalType.SolidColor2, [Tile.SolidColor2], Last, CountsTiles: true),
        new(["bluecubegoal"], GoalType.SolidColor3, [Tile.SolidColor3], Last, CountsTiles: true),
        new(["greencubegoal"], GoalType.SolidColor4, [Tile.SolidColor4], Last, CountsTiles: true),
        new(["purplecubegoal"], GoalType.SolidColor5, [Tile.SolidColor5], Last, CountsTiles: true),
        new(["orangecubegoal"], GoalType.SolidColor6, [Tile.SolidColor6], Last, CountsTiles: true),
        new(["bubblegoal"], GoalType.Bubble, [], Bubbles),
        new(["crategoal"], GoalType.Crate, Tiles.Crates, Crates),
        new(["framegoal"], GoalType.Cage, [Tile.Frame], Crates),
        new(["coloredcrategoal", "colorcrategoal"], GoalType.ColoredCrate, Tiles.ColouredCrates, ColouredCrates),
        new(["giantduckgoal"], GoalType.GiantDuck, [Tile.GiantDuck], Giants, CountsTiles: true),
        new(["giantpinatagoal"], GoalType.GiantPinata, [Tile.GiantPinata], Giants),
        new(["duckgoal"], GoalType.Duck, Tiles.Ducks, Ducks, CountsTiles: true),
        new(["balloongoal"], GoalType.Balloon, [Tile.Balloon], CountsTiles: true),
        new(["watermelongoal", "pumpkingoal"], GoalType.WaterMelon, [Tile.WaterMelon], CountsTiles: true),
        new(["carrotgoal"], GoalType.Carrot, [Tile.MagicHat]),
        new(
            ["colorballoongoal", "coloredballoongoal"],
            GoalType.ColoredBalloon,
            Tiles.ColouredBalloons,
            CountsTiles: true
        ),
        new(["lightbulbgoal"], GoalType.LightBulb, [Tile.LightBulb], CountsTiles: true),
        new(["jellygoal"], GoalType.Jelly, [Tile.Jelly]),
        new(["pinatagoal"], GoalType.Pinata, [Tile.Pinata], CountsTiles: true),
        new(["cangoal"], GoalType.CanToss, [Tile.CanToss]),
        new(["easteregggoal"], GoalType.EasterEgg, [Tile.EasterEgg], CountsTiles: true),
        new(["oystergoal"], GoalType.Oyster, [Tile.Oyster], CountsTiles: true),
        new(["sodagoal"], GoalType.Soda, [Tile.Soda4, Tile.Soda5, .. Tiles.ColouredSodas]),
        new(["metalcrategoal"], GoalType.MetalCrate, [Tile.MetalCrate]),
        new(["honeygoal"], GoalType.Honey, [Tile.Honey], CountsTiles: true),
        new(["diamondgoal"], GoalType.Diamond, [Tile.DiamondOpen, Tile.DiamondClose], CountsTiles: true),
        new(["billboardgoal", "bilboardgoal", "shelfgoal"], GoalType.Billboard, [Tile.Billboard]),
        new(["soapgoal"], GoalType.Soap, [Tile.Soap], CountsTiles: true),
        new(["molegoal"], GoalType.Mole, [Tile.MoleItem], CountsTiles: true),
        new(["penguingoal"], GoalType.Penguin, [Tile.PenguinItem], CountsTiles: true),
        new(["birdgoal", "toastergoal"], GoalType.Bird, [Tile.BirdHouse]),
        new(["potiongoal"], GoalType.Potion, Tiles.Potions, CountsTiles: true),
        new(["stonegoal"], GoalType.Stone, [Tile.Stone]),
        new(["ufogoal"], GoalType.Ufo, [Tile.UfoItem], CountsTiles: true),
        new(["hanoigoal"], GoalType.Hanoi, [Tile.HanoiItem]),
        new(["barrelgoal"], GoalType.Barrel, [Tile.BarrelItem]),
        new(["giftgoal"], GoalType.Gift, [Tile.GiftBox]),
        new(["coconutgoal"], GoalType.Coconut, [Tile.Coco]),
        new(["vasegoal"], GoalType.Vase, Tiles.Vases, CountsTiles: true),
        new(["washergoal"], GoalType.Washer, [Tile.WashMachine]),
        new(["tubegoal"], GoalType.Tube, Tiles.Tubes, CountsTiles: true),
        new(["dollsgoal"], GoalType.Dolls, [Tile.Dolls]),
        new(["sharkitemgoal"], GoalType.SharkItem, [Tile.SharkItem]),
        new(["diyshopgoal"], GoalType.DiyShop, [Tile.DiyShop]),
        new(["diycrategoal"], GoalType.DiyCrate, [Tile.DiyCrate]),
        new(["diyframegoal"], GoalType.DiyFrame, [Tile.DiyFrame]),
        new(["diyballoongoal"], GoalType.DiyBalloon, [Tile.DiyBalloon]),
        new(["switchitemgoal"], GoalType.SwitchItem, [Tile.SwitchItem]),
        new(["cementgoal"], GoalType.Cement, [Tile.Cement]),
        new(["diycoloredcrategoal"], GoalType.DiyColoredCrate, [Tile.DiyCrate]),
        new(["diycoloredballoongoal"], GoalType.DiyColoredBalloon, [Tile.DiyBalloon]),
    ];

    /// <summary>The tile whose A/B replacement changes this goal; null when none does.</summary>
    public Tile? RemapTile =>
        Type
            is GoalType.Crate
                or GoalType.ColoredCrate
                or GoalType.Balloon
                or GoalType.GiantDuck
                or GoalType.Carrot
                or GoalType.Duck
                or GoalType.ColoredBalloon
                or GoalType.MetalCrate
            ? Sources[0]
            : null;

    /// <summary>
    /// Compares whole names and minds their case; LevelGoal trims the name beforehand. A row may
    /// carry several spellings, so "pumpkingoal" finds the watermelon goal. Null when no row has
    /// the name.
    /// </summary>
    public static GoalKind? Named(string name) => Array.Find(All, kind => kind.Names.Contains(name));

    /// <summary>The goal that a tile's item counts toward; null when it has none.</summary>
    public static GoalKind? Of(Tile tile) => Array.Find(All, kind => kind.Sources.Contains(tile));
}
