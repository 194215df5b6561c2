/*
 * Maps goal names to icon paths by parsing two compact lists of name:picture pairs, one for each
 * path prefix, and adding three entries whose values don't fit either. ToDictionary runs once,
 * when the class is initialised, and throws on a repeated name, so a goal may stand in just one of
 * the lists. Lookups heed case.
 */
namespace Cubby.Levels;

static partial class Const
{
    /// <summary>
    /// Ends in the start of the file name, not in a slash, because Icons joins the picture straight
    /// on: Bird:bread becomes images/ui/goal/Goal_bread.
    /// </summary>
    const string GoalFolder = "images/ui/goal/Goal_";
    const string LaterGoalFolder = "images/ui/goal/Goal/Goal_";

    /// <summary>The icon of each goal, by its name: empty for one that shows none.</summary>
    public static readonly IReadOnlyDictionary<string, string> GOAL_RES = Icons(
            GoalFolder,
            """
            Rocket:rocket Bomb:bomb DiscoBall:disco EasyBomb:easyBomb C4:C4 TNT:TNT SolidColor1:solidColor1
            SolidColor2:solidColor2 SolidColor3:solidColor3 SolidColor4:solidColor4 SolidColor5:solidColor5
            SolidColor6:solidColor6 Duck:duck1 ColoredBalloon:colored_balloon Balloon:balloon Pinata:pinata
            LightBulb:bulb Crate:crate ColoredCrate:colored_crate Bubble:bubble GiantDuck:giant_duck
            EasterEgg:easteregg MagicHat:magic_hat Carrot:carrot Jelly:jelly CanToss:can Cage:frame
            GiantPinata:giant_pinata Oyster:oyster Soda:soda WaterMelon:watermelon MetalCrate:metalcrate Honey:honey
            Diamond:diamond Billboard:board Soap:soap Mole:mole Penguin:penguin Bird:bread Potion:potion Stone:stone
            Barrel:barrel Ufo:helicopter
            """
        )
        .Concat(
            Icons(
                LaterGoalFolder,
                """
                Hanoi:bookshelf Gift:ring Coconut:crystalBall Vase:bucket_shell Washer:washer Tube:light SharkItem:shark
                Dolls:dolls DiyShop:diyShop DiyCrate:diyCrate DiyColoredCrate:diyColoredCrate DiyFrame:diyFrame
                DiyBalloon:diyBalloon DiyColoredBalloon:diyColoredBalloon SwitchItem:switchItem Cement:cement
                """
            )
        )
        .Append(KeyValuePair.Create("SolidColored", "images/ui/game_ui/ad_mascot_cube"))
        .Append(KeyValuePair.Create("Fish", ""))
        .Append(KeyValuePair.Create("BalloonGenerator", ""))
        .ToDictionary();

    /// <summary>The names of the cube pieces that fly to a colour's goal, in colour order; the cube style follows them.</summary>
    public static readonly string[] GOAL_DROP_CUBE_NAME =
    [
        "Goal_solidColor1",
        "Goal_solidColor2",
        "Goal_solidColor3",
        "Goal_solidColor4",
        "Goal_solidColor5",
        "Goal_solidColor6",
    ];

    /// <summary>
    /// Splits at spaces and line breaks, so a pair may stand anywhere on a line but can't contain a
    /// space. Gift:ring with the later folder gives the key Gift and images/ui/goal/Goal/Goal_ring.
    /// A pair without a colon throws on pair[1], and text after a second colon is dropped.
    /// </summary>
    static IEnumerable<KeyValuePair<string, string>> Icons(string folder, string pairs) =>
        pairs
            .Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(':'))
            .Select(pair => KeyValuePair.Create(pair[0], folder + pair[1]));
}
