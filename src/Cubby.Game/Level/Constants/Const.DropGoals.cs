using Tile = Cubby.Levels.TiledEditorId;

namespace Cubby.Levels;

static partial class Const
{
    /// <summary>The goal that a drop group with this tile waits on, spelt as the level must spell it.</summary>
    public static readonly IReadOnlyDictionary<Tile, string> IDTOGoalString = ByKey<Tile, string>([
        ("balloongoal", [Tile.Balloon]),
        ("colorballoongoal", Tiles.ColouredBalloons),
        ("duckgoal", Tiles.Ducks),
        ("lightbulbgoal", [Tile.LightBulb]),
        ("pinatagoal", [Tile.Pinata]),
        ("easteregggoal", [Tile.EasterEgg]),
        ("oystergoal", [Tile.Oyster]),
        ("watermelongoal", [Tile.WaterMelon]),
        ("honeygoal", [Tile.Honey]),
        ("diamondgoal", [Tile.DiamondOpen, Tile.DiamondClose]),
        ("soapgoal", [Tile.Soap]),
        ("potiongoal", Tiles.Potions),
        ("ufogoal", [Tile.UfoItem]),
        ("dollsgoal", [Tile.CrateLayer3]),
        ("sharkitemgoal", [Tile.SharkItem]),
        ("diyshopgoal", [Tile.DiyShop]),
        ("diycrategoal", [Tile.DiyCrate]),
        ("diyframegoal", [Tile.DiyFrame]),
        ("diyballoongoal", [Tile.DiyBalloon]),
        ("switchitemgoal", [Tile.SwitchItem]),
        ("cementgoal", [Tile.Cement]),
        ("diycoloredcrategoal", [Tile.DiyColoredCrate]),
        ("diycoloredballoongoal", [Tile.DiyColoredBalloon]),
    ]);
}
