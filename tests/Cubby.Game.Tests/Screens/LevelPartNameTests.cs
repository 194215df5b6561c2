/*
 * Holds a table of named checks on the level's bars, windows, pools, reports and shakes, and runs
 * each as a test case of its own. A row has a function that reads something from a running game
 * and the value that it must give; A_level_part_goes_by_its_name starts a fresh level, looks the
 * row up and compares the two. Most rows use Lacking, whose empty answer means that the names were
 * found. The last two tests fire a volley in a level from FireworksLevel and follow the light on
 * its targets and a flier's way home.
 */
namespace Cubby.Game.Tests;

/// <summary>
/// The parts of the level's bars and windows that other parts of the game reach for by name, the reports they send and
/// the shakes they run, one row each; and how the fireworks look on their targets and go back to their pool.
/// </summary>
public sealed class LevelPartNameTests
{
    const string Board = "moves 9; goals green 9, crate 9; colours red blue; | rrbb; | rrbb; | bbrr; | bbrr";

    /// <summary>
    /// Expected is compared with the boxed result of Read, so both must have the same types, such
    /// as -46f for a float. The initialiser assigns through the indexer, so a row that repeats a
    /// name silently replaces the earlier one.
    /// </summary>
    static readonly Dictionary<string, (Func<TestGame, object> Read, object Expected)> Rows = new()
    {
        ["info bar: the side coins' counter, the fall's start and the meters go by their own names"] = (
            game =>
                Lacking(
                    game.Scene.Info,
                    "houseCoinTrans",
                    "houseCoinText",
                    "fallStartPosTrans",
                    "mascotSkill",
                    "levelLabel",
                    "GoalRoot",
                    "goal",
                    "step",
                    "moveText",
                    "lastFiveNum",
                    "maskBg"
                ),
            ""
        ),
        ["info bar: its content info sits 46 lower in a level before the fireworks bar's"] = (
            game => game.Scene.Info.SelfAndDescendants().Skip(1).Single(node => node.Name == "info").Y,
            -46f
        ),
        ["fireworks bar: energy lands on endPosObj, in the middle of the icon fireworksTran that bumps"] = (
            game =>
            {
                var bar = game.Scene.InfoView.Fireworks;
                // The landing point must be a child of the icon at offset zero; only then does it
                // stay in the icon's middle while the icon moves or scales.
                return (
                    Lacking(
                        bar.Node,
                        "slider",
                        "fireworksTran",
                        "endPosObj",
                        "collectSuccessObj",
                        "gatherObj",
                        "willUseObj"
                    ),
                    bar.endPosObj.Parent == bar.fireworksTran && bar.endPosObj.Position == Vector2.Zero
                );
            },
            ("", true)
        ),
        ["prop view: the overlay's background, which a tutorial hides, and the tip bar's parts"] = (
            game =>
                Lacking(
                    game.Scene.PropView.Node,
                    "bg",
                    "top",
                    "frameNomal",
                    "wordTrans",
                    "topBigTipLabel",
                    "topSmallTipLabel"
                ),
            ""
        ),
        ["start banner: its banner, dimming, goals, medal and ad offer go by their own names"] = (
            game =>
                Lacking(
                    game.Scene.Node,
                    "startObj",
                    "StartAnimationImage",
                    "goalLayout",
                    "medalObj",
                    "medalIcon",
                    "medalText",
                    "adObj",
                    "movesText"
                ),
            ""
        ),
        ["pools: the fireworks' balls and fliers and the props' figures are readied, one copy each, as what they are"] =
            (
                game =>
                {
                    // Maps each pool key to a test of what its copy must contain, since a pool
                    // could have the right name and hold the wrong thing.
                    var pools = new Dictionary<string, Func<Node, bool>>
                    {
                        [FireworksCollectAni.EffectName] = copy => copy.Get<FireworksCollectAni>() is not null,
                        [FlyPlaneAni.FireworkTrail] = copy => copy.Get<FlyPlaneAni>() is not null,
                        [LevelProp.Hammer.Effect] = copy => copy.FindDeep(PropFigures.Sparks) is not null,
                        [LevelProp.Glove.Effect] = copy => copy.Get<PropGlove>() is not null,
                        [LevelProp.Anvil.Effect] = copy => copy.GetInChildren<Skeleton>() is not null,
                    };
                    // Lists the keys whose pool is missing, does not hold exactly one copy, or
                    // holds a copy that fails its test. The list pattern covers the first two,
                    // because null does not match it either.
                    return string.Join(
                        " ",
                        pools
                            .Where(pool =>
                                game.Stage.Root.Find(pool.Key)?.Children is not [var copy] || !pool.Value(copy)
                            )
                            .Select(pool => pool.Key)
                    );
                },
                ""
            ),
        ["lost main level: the report's fields in the order the server reads them"] = (
            _ => string.Join(" ", LevelLoss.MainLevelResult().Keys),
            "level lives star score pass crown"
        ),
        ["lost side level: the month activity is told the side level's result, without lives or crown"] = (
            _ =>
            {
                var report = LevelLoss.SideLevelResult();
                // The outer and the inner keys are joined in their own order, so a field that
                // moves fails the row just as a missing one does.
                return $"{string.Join(" ", report.Keys)} / {string.Join(" ", report["result"]!.Keys)}";
            },
            "type sn result / level star score pass"
        ),
        ["shake: an upright shake leaves the bars' x alone and only drops them, by up to twice its least"] = (
            game =>
            {
                var info = game.Scene.Info;
                // The resting place is kept first, because the drops are measured against it and
                // not against the previous frame.
                var rest = info.Position;
                game.Scene.BottomView.DoShake([info], 0.5f, 15, 0, ScreenShaker.Direction["Y"]);
                // ToList runs the twenty steps once, here; a lazy query would step the game again
                // for each of the two checks below.
                var drops = Enumerable.Range(0, 20).Select(_ => game.Step().Scene.Info.Position - rest).ToList();
                // With a least strength of 15 the drop may reach twice that, 30 downwards. The Any
                // rules out a shake that never moved the bar.
                return drops.All(drop => drop.X == 0 && drop.Y is <= 0 and >= -30) && drops.Any(drop => drop.Y < 0);
            },
            true
        ),
        ["shake: the hammer's blow shakes the board alone, and everything is back in place after it"] = (
            game =>
            {
                // Both positions are noted before the blow, to compare with during and after the
                // shake.
                var (info, bottom) = (game.Scene.Info.Position, game.Scene.Bottom.Position);
                ViewComponent.SendNotification(Const.Event.NOTICE_SCENE_SHAKE, Const.ShakeType.Hammer);
                // This wait ends in the middle of the shake: the camera is off its place while the
                // info bar has not moved.
                game.Wait(1.65);
                var during = (Camera.Main.Shake != Vector2.Zero, game.Scene.Info.Position == info);
                // Half a second more is enough for the shake to end, so the camera's offset must
                // be back to zero.
                game.Wait(0.5);
                return (
                    during,
                    Camera.Main.Shake,
                    game.Scene.Info.Position == info,
                    game.Scene.Bottom.Position == bottom
                );
            },
            ((true, true), Vector2.Zero, true, true)
        ),
        ["added moves: the badge node with its countText starts at startTrans and bends through midTrans"] = (
            game =>
            {
                // The window is opened for 3 moves, which its label must show as "+3".
                var window = game.Open<GameAddMovesAniWindow>(3);
                Node Part(string name) => window.Node.FindDeep(name)!;
                // The places are read before the game takes another step, since the badge leaves
                // startTrans once the animation runs.
                return (
                    Lacking(window.Node, "node", "image", "countText", "startTrans", "midTrans"),
                    Part("countText").Get<Label>()!.Text,
                    Near(Part("node").WorldPosition, Part("startTrans").WorldPosition),
                    Part("midTrans").WorldPosition != Part("startTrans").WorldPosition
                );
            },
            ("", "+3", true, true)
        ),
        ["added moves: the window's image shows from the opening and goes at the arrival"] = (
            game =>
            {
                var image = game.Open<GameAddMovesAniWindow>(3).Node.FindDeep("image")!;
                // Read at once into a local, because the same node is asked again after the
                // animation.
                var opened = image.ActiveSelf;
                game.Wait(2.6);
                return (opened, image.ActiveSelf);
            },
            (true, false)
        ),
        ["won window: the figures, the story button, the rating's two states and the side coins' count"] = (
            game =>
            {
                // The count is set before the window opens, so that the label can show it.
                GameHouseModel.Instance.AddSideCoinCount = 7;
                var window = game.Open<GameSuccessDanceWindow>(false);
                game.Wait(2);
                return (
                    Lacking(window.Node, "role", "role2", "plotBtn", "ratingObj", "ratedObj", "cardObj", "_cardText"),
                    window.Node.FindDeep("_cardText")?.Get<Label>()?.Text
                );
            },
            ("", "7")
        ),
        ["failed window: a crown at stake shows its cracked levelNodes, and once saved its whole one with propCount"] =
            (
                game =>
                {
                    // The rule is changed in place in the model, so that losing puts the crown at
                    // stake; it has to be done before the first window opens.
                    var rule = LayerConfigModel.Instance.CrownAdConfig;
                    (rule["switch"], rule["popup_count"], rule["popup_type"]) = (true, 1, Json.ArrayOf([2]));
                    UserInfoModel.Instance.CrownLevel = 2;
                    (bool, string, string) Crown()
                    {
                        // The streak's own button in the side bar has levelNodes of its own.
                        var crown = game.Open<GameFailedWindow>().Node.FindDeep("medalObj")!;
                        // Gathers the indexes of the levelNodes that show. At crown level 2 the
                        // cracked one is index 1 and the whole one index 4, three further on.
                        var shown = Enumerable
                            .Range(0, 6)
                            .Where(index => crown.FindDeep($"levelNodes[{index}]")!.ActiveSelf);
                        var saved = crown.FindDeep("protectMedalObj")!;
                        // The state is read into a tuple before the window closes. The count is
                        // left empty while the crown is not saved, so the two states cannot be
                        // confused.
                        var read = (
                            crown.ActiveSelf,
                            string.Join(" ", shown),
                            saved.ActiveSelf ? saved.FindDeep("propCount")!.Get<Label>()!.Text : ""
                        );
                        // Closed so that the second call opens a new window, which then reads the
                        // changed flag.
                        ViewFactory.Instance.GetWindow<GameFailedWindow>()!.Close();
                        return read;
                    }
                    // The first state must be taken before the flag below is set, as the flag
                    // switches the window to the saved crown.
                    var atStake = Crown();
                    GameRunningData.Instance.IsWatchCrownAd = true;
                    return (atStake, Crown());
                },
                ((true, "1", ""), (true, "4", "X2"))
            ),
        ["won window with an ad: left and right mark the ad frame's corners, and closeBtntext counts down"] = (
            game =>
            {
                var window = game.Open<GameSuccessAdWindow>(false).Node;
                game.Wait(1);
                // Gives a node's origin in screen coordinates, so that the marks and the frame can
                // be compared although they may have different parents.
                static Vector2 OnScreen(Node node) => Vector2.Transform(Vector2.Zero, node.LocalToScreen);
                var frame = window.FindDeep("adCenterPos")!;
                // The frame's own rectangle is brought to the screen; its Min and Max are the
                // corners where left and right must stand.
                var area = frame.Rect.Transform(frame.LocalToScreen);
                var label = window.FindDeep("closeBtntext")!.Get<Label>()!;
                // Has to be evaluated now, one second after the opening, while the label still
                // counts and shows 2.
                var counting = label.Text == Word.Format("LvSuccess_btn_time", 2);
                // By 3.5 seconds after the opening the countdown is over, and the label shows the
                // plain button text in capitals.
                game.Wait(2.5);
                return (
                    Lacking(window, "left", "right", "closeBtntext"),
                    Near(OnScreen(window.FindDeep("left")!), area.Min),
                    Near(OnScreen(window.FindDeep("right")!), area.Max),
                    counting,
                    label.Text == Word.GetWord("LvSuccess_btn").ToUpperInvariant()
                );
            },
            ("", true, true, true, true)
        ),
        ["settings window: setBtn stands on the bar's button, and the off marks name their switches"] = (
            game =>
            {
                // The window is given the world position of the bar's button, and its own setBtn
                // must end up in the same place.
                var window = game.Open<GameSetWindow>(game.Scene.BottomView.SetBtn.WorldPosition);
                game.Wait(0.5);
                // The off mark is checked against the current music setting, whichever way that is
                // set.
                return (
                    Lacking(window.Node, "setBtn", "content", "noMusic", "noEffect"),
                    Near(window.Node.FindDeep("setBtn")!.WorldPosition, game.Scene.BottomView.SetBtn.WorldPosition),
                    window.Node.FindDeep("noMusic")!.ActiveSelf == !GameSetting.IsMusic
                );
            },
            ("", true, true)
        ),
        ["out-of-moves goal cells: each has its numLabel and goalSpr, ok_image and no_image"] = (
            game =>
            {
                var cells = game.Open<GameSaleMovesWindow>().Node.GetAllInChildren<NoMovesGoalItem>().ToList();
                // The count is checked first, because All is true for an empty list and the row
                // would pass without any cell.
                return cells.Count > 0
                    && cells.All(cell => Lacking(cell.Node, "numLabel", "goalSpr", "ok_image", "no_image") == "");
            },
            true
        ),
        [
            "failed window: medalObj with the crown area's two states, the boosters' count and the diamond badge's parts"
        ] = (
            game =>
            {
                // The crown streak's own button in the side bar counts its boosters under the same name.
                var window = game.Open<GameFailedWindow>().Node;
                // The propCount is looked for under protectMedalObj alone, because Lacking wants a
                // name exactly once and the whole window has it more often. Both answers are empty
                // when nothing is lacking, and so is their sum.
                var lacking =
                    Lacking(
                        window,
                        "medalObj",
                        "failMedalObj",
                        "protectMedalObj",
                        "diamond_icon",
                        "dropImg",
                        "diamondCount",
                        "failObj"
                    ) + Lacking(window.FindDeep("protectMedalObj")!, "propCount");
                // With no crown at stake the crown area's holder is away.
                return (lacking, window.FindDeep("medalObj")!.ActiveSelf);
            },
            ("", false)
        ),
    };

    /// <summary>
    /// Only the names are handed to the test runner; the functions stay in Rows and are found again
    /// by name.
    /// </summary>
    public static TheoryData<string> RowNames => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_level_part_goes_by_its_name(string row)
    {
        // Each row gets a game of its own, so what one row opens or changes in it is not left open
        // for the next.
        using var game = TestGame.InLevel(Board).Settle();
        var (read, expected) = Rows[row];
        Assert.Equal(expected, read(game));
    }

    [Theory]
    [InlineData("1", 3)]
    [InlineData("2 plan_fireworks_plane_count=3", 0)]
    public void Fireworks_light_their_cubes_until_struck_and_planes_light_none(string type, int lit)
    {
        // The type goes last into the plan string, so the second case can append a further plan,
        // the number of planes, to it.
        using var game = FireworksLevel(type);
        var view = game.Scene.PropView;

        game.Tap("fireGraph").TapCell(2, 1);
        // The shapes are listed before the volley strikes, so that the ones it removes from their
        // slots can still be checked afterwards.
        var items = LevelManager.Slots.Select(slot => slot.Shape).OfType<Shape>().ToList();
        // An item counts as lit when any picture in its body flashes with the light of the prop
        // view's highlight material.
        bool IsLit(Shape item) =>
            item.Body.GetAllInChildren<PictureGraphic>().Any(picture => picture.Flash == view.highlightMaterial.Light);
        // The tap is on a red cube and the board has three of them, so ordinary fireworks light 3;
        // planes light 0.
        Assert.Equal(lit, items.Count(IsLit));

        game.Settle(limitSeconds: 6);
        Assert.DoesNotContain(items, IsLit);
    }

    [Fact]
    public void A_landed_firework_hides_its_model_and_goes_back_to_its_pool_a_second_later()
    {
        using var game = FireworksLevel("1");
        game.Tap("fireGraph").TapCell(2, 1);
        // A landed flier is recognised by its model being scaled to zero, while its node is still
        // active.
        bool HasLanded(FlyPlaneAni flier) => flier.Node.FindDeep("realRocketTran")!.Scale == Vector2.Zero;
        game.RunUntil(() => Fliers(game).Any(HasLanded));
        // The flier is kept by reference, because Fliers no longer finds it once it is inactive.
        var flier = Fliers(game).First(HasLanded);
        var pool = game.Stage.Root.Find(FlyPlaneAni.FireworkTrail)!;

        // Together the two waits bracket the return: still out after 0.9 seconds, back after 1.1.
        game.Wait(0.9);
        Assert.True(flier.Node.IsActive);
        game.Wait(0.2);
        // Back in the pool, the node bears the pool's key as its name, is inactive and is a child
        // of the pool's node.
        Assert.Equal(
            (FlyPlaneAni.FireworkTrail, false, pool),
            (flier.Node.Name, flier.Node.IsActive, flier.Node.Parent)
        );
    }

    /// <summary>
    /// Spares in the pool have the same component, so only active nodes count as being in flight.
    /// </summary>
    static IEnumerable<FlyPlaneAni> Fliers(TestGame game) =>
        game.Stage.Root.GetAllInChildren<FlyPlaneAni>().Where(flier => flier.Node.IsActive);

    /// <summary>
    /// Enters level 24 with a bar that one booster fills, and returns the game when the bar is full
    /// and the board is at rest.
    /// </summary>
    static TestGame FireworksLevel(string type)
    {
        var game = TestGame
            .WithModels()
            .WithPlans($"plan_fireworks_level=1 plan_fireworks_max=1 plan_fireworks_type={type}")
            .EnterLevel("colours orange; goals crate 9; | H g g g; | r r b 1; | b y r y; | 1 g b 1", 24)
            .PassBanner();
        // Sets off the rocket in the top left corner to fill the bar; it clears the green cubes of
        // its row and leaves the three red ones.
        return game.TapCell(0, LevelManager.GridHeight - 1).RunUntil(() => game.Shows("collectSuccessObj")).Settle();
    }

    /// <summary>
    /// Allows for rounding in the transforms, where exact equality could fail.
    /// </summary>
    static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.001f;

    // The names that are not found exactly once under the root, shown or not.
    static string Lacking(Node root, params string[] names) =>
        string.Join(" ", names.Where(name => root.SelfAndDescendants().Count(node => node.Name == name) != 1));
}
