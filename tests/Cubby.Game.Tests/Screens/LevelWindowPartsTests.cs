/*
 * Checks the windows around a level through a table of rows run by one xUnit theory. Each row is
 * keyed by the sentence that names its test, and holds a delegate that opens a game, one that
 * reduces what is on screen to a single comparable value, and the value expected. Many readers go
 * on driving the game, tapping, waiting or changing models between readings, so the order of
 * statements inside them matters. Rows also write to shared singletons such as
 * UserInfoModel.Instance and GameRunningData.Instance, usually before the window that reads them
 * opens. The helpers at the end bring a game to the common starting points and wait for the window
 * to come in.
 */
using static Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

/// <summary>The parts of the windows before, in and after a level that other code finds by name, doing their jobs.</summary>
public sealed class LevelWindowPartsTests
{
    /// <summary>
    /// The goal row's test rests on these two goals: it expects two active icons and the text "500
    /// 9". That text is sorted as strings, so 500 comes before 9. Changing a goal here means
    /// changing that row too.
    /// </summary>
    const string Level = "goals red 500, crate 9\n| .....\n| .....\n| .....";

    // Each row opens a window, in the lobby at a level or in a level, and reads its parts.
    static readonly Dictionary<string, (Func<TestGame> Open, Func<TestGame, object> Read, object Expected)> Rows = new()
    {
        ["start: below the booster level every slot shows its unlockObjects, and the play button its holder"] = (
            () => StartWindow(level: 3),
            game =>
                (
                    game.NodesNamed("unlockObjects").Count(),
                    game.Shows("greenObjects"),
                    game.Shows("commonBtn/play"),
                    game.Shows("coinBtn"),
                    game.Shows("adBtn"),
                    game.NodesNamed("nowLevelLabel").Single().Get<Label>()!.Text.Contains('3')
                ),
            (3, false, true, false, false, true)
        ),
        [
            "start: at the booster level the slots show greenObjects, and selectboosters with its icon_item stands above the lesson's mask"
        ] = (
            () => StartWindow(level: 7),
            game =>
                (
                    game.NodesNamed("greenObjects").Count(),
                    game.Shows("unlockObjects"),
                    game.NodesNamed("selectboosters").Single().Order,
                    game.NodesNamed("selectboosters/icon_item/boosterNodes").Count(),
                    OrderWithin(
                        game.NodesNamed("icon_item").Single(),
                        game.NodesNamed("selectboosters").Single().Parent!
                    )
                ),
            (3, false, 8, 3, 8)
        ),
        ["start: the goal row's icons show their picture in goalSpr and the count in numLabel"] = (
            () => StartWindow(level: 8),
            game =>
                (
                    game.NodesNamed("goalLayout")
                        .Single()
                        .GetAllInChildren<GoalItem>()
                        .Count(icon => icon.Node.ActiveSelf),
                    string.Join(
                        " ",
                        game.NodesNamed("goalLayout/numLabel").Select(label => label.Get<Label>()!.Text).Order()
                    ),
                    game.NodesNamed("goalLayout/goalSpr").All(picture => picture.Get<Image>()!.Picture is not null)
                ),
            (2, "500 9", true)
        ),
        ["start: when the star chest's mark goes and no level chest may show, sidebarObj goes with it"] = (
            () =>
                Lobby(
                    level: 8,
                    game =>
                    {
                        // Level chests are ruled out before the window opens, leaving the star
                        // chest as the one thing that holds sidebarObj up. Were a level chest
                        // still allowed, the sidebar would have a reason to stay after the star
                        // chest goes, and the row's second value could not be false.
                        var chests = LayerConfigModel.Instance.LocalChestConfig;
                        (chests["levelchest_switch"], chests["isHideMilestoneChest"]) = (0, true);
                        UserInfoModel.Instance.StarChestStars = 12;
                        game.Open<HallGameTipWindow>();
                    }
                ),
            game =>
            {
                // Kept in a local because the same open window is read again after the models
                // change.
                var shown = game.Shows("sidebarObj");
                UserInfoModel.Instance.StarChestStars = 0;
                LayerConfigModel.Instance.LocalChestConfig["starchest_switch"] = 0;
                // The window stays open while the stars and the switch are changed under it, so
                // this notification is what tells it to look again. The frame stepped in the
                // return line lets it act before the second reading.
                ViewComponent.SendNotification(VkConst.Event.NOTICE_HIDE_CHEST, ChestGoals.Star);
                return (shown, game.Step().Shows("sidebarObj"));
            },
            (true, false)
        ),
        [
            "start: re-opened with a PropList, the window chooses its boosters again; the failed window takes the bare list"
        ] = (
            () =>
                Lobby(
                    level: 8,
                    game =>
                    {
                        PropHelper.ChangePropCount(BOMB, 2);
                        // Both openings of this row carry the same bomb, and differ in the type of
                        // the argument: a PropList here, a plain List<int> in the reader. The
                        // first is expected to turn one toggle on and the second none.
                        game.Open<HallGameTipWindow>(new PropList([BOMB]));
                    }
                ),
            game =>
            {
                // Gives one word for each slot, in the order the nodes are found, so "False True
                // False" means that the second slot alone is chosen. Each slot must have a Toggle
                // beneath it, or the reading throws.
                static string Chosen(TestGame game) =>
                    string.Join(
                        " ",
                        game.NodesNamed("boosterNodes").Select(slot => slot.GetInChildren<Toggle>()!.IsOn)
                    );
                // Taken as a string before the window is opened again, since the toggles are live
                // and the next opening changes them.
                var again = Chosen(game);
                game.Open<HallGameTipWindow>(new List<int> { BOMB });
                // Lobby waited for the first opening only, so the second needs its own half second
                // to come in.
                return (again, Chosen(game.Wait(0.5)));
            },
            ("False True False", "False False False")
        ),
        ["buy: a bomb is named in textPropName and textTip, priced in textPropPrice, and shown in propParent"] = (
            () => Lobby(level: 8, game => game.Open<HallBuyPropWindow>(BOMB, null)),
            game =>
                (
                    Text(game, "textPropName") == Word.GetWord(PropHelper.GetPropName(BOMB)),
                    Text(game, "textTip") == Word.Format("BuyProp_stn", Text(game, "textPropName")),
                    Text(game, "textPropPrice"),
                    game.NodesNamed("propParent").Single().Children.Count > 0
                ),
            (true, true, "150", true)
        ),
        ["out of moves: PlayOnBtn, Cost, countDown and the lucky spin's luckySpinBtn are the offer's parts"] = (
            () => OutOfMoves(index: 2),
            game =>
                (
                    game.Shows("PlayOnBtn/play_on"),
                    Text(game, "Cost"),
                    game.Shows("countDown"),
                    game.Shows("luckySpinBtn/lucky_spin") == game.Shows("spinIcon"),
                    game.Shows("adsBtn")
                ),
            (true, "300", false, true, false)
        ),
        ["out of moves: in the segment with the moves ad, movesAdBtn shows and the lucky spin's luckySpinBtn is away"] =
            (
                () => TestGame.WithAds(30, segment: "moves_ad").StopServer().RunOutOfMoves(30).Wait(2.5),
                game => (game.Shows("movesAdBtn/moves_ad"), game.Shows("luckySpinBtn"), game.Shows("PlayOnBtn")),
                (true, false, true)
            ),
        ["out of moves: the sale's crown tip holds a crownNodes icon for each level, and shows the streak's alone"] = (
            () =>
                InLevel(game =>
                {
                    // Crown levels count from one and the icons from zero: level 2 is
                    // crownNodes[1], hence the expected "False True False".
                    GameRunningData.Instance.LastGameData.CrownLevel = 2;
                    game.Open<GameSaleMovesWindow>();
                }),
            game =>
            {
                // The crown tip is reached by closing the sale window. The first wait lets that
                // window come in far enough to be tapped, and the second lets the tip appear.
                game.Wait(0.5).Tap("close").Wait(0.6);
                var tip = game.NodesNamed("CrownObj").Single();
                // Two of the three icons are expected to be hidden, and their ActiveSelf is still
                // read, so the search has to return inactive nodes as well.
                var icons = Enumerable.Range(0, 3).Select(level => tip.FindDeep($"crownNodes[{level}]")!);
                return string.Join(" ", icons.Select(icon => icon.ActiveSelf));
            },
            "False True False"
        ),
        ["lucky spin: the ad spin shows ad_btn, four piece stars and no rewardNode; coinBtnText holds the price"] = (
            () => InLevel(game => game.Open<OpenLuckySpinMovesWindow>(VkConst.LuckySpinType.ad)),
            game =>
                (
                    game.Shows("ad_btn/spin_for_ad"),
                    game.Shows("coin_btn"),
                    game.NodesNamed("piece").Count(),
                    game.Shows("rewardNode"),
                    game.NodesNamed("rewardProp").Count(),
                    // The coin spin's button waits hidden, priced.
                    game.Stage.Root.FindDeep("coinBtnText")!.Get<Label>()!.Text
                        == $"{LuckySpinMovesModel.Instance.CoinCost}"
                ),
            (true, false, 4, false, 0, true)
        ),
        ["hint: the text panel tipTrans says the hint's word in tipText, and the goal hint lifts the goal panel"] = (
            () =>
                InLevel(game =>
                    game.Open<TipGuideWindow>(new TipGoal(), new List<Slot> { LevelManager.GetSlot(0, 0)! }, null)
                ),
            game =>
                (
                    Text(game, "tipTrans/tipText") == Word.GetWord(new TipGoal().GuideWord),
                    game.Scene.InfoView.Goal.Layer?.Name
                ),
            (true, "render_ui_group")
        ),
        ["tutorial: a step that any tap ends bobs its smallArrows beside tip_btn_lab"] = (
            () => Guided("guide guide_goals"),
            game =>
                (game.Shows("tip_btn/smallArrows"), Text(game, "tip_btn/tip_btn_lab") == Guide.GetWord("guide_goals")),
            (true, true)
        ),
        ["tutorial: an arrow that flies in restarts the hand's tapping clip 0.3 s after it appears"] = (
            () =>
                Guided(
                    "guide guide_goals; guide guide_cubes type=cubes forced cells=0,0;1,0 hand=0,0; arrow down at=0,0 from=0,100"
                ),
            game =>
            {
                // A tap ends the first step, and the second opens in the same frame; its hand's clip runs on from
                // then, until it starts again.
                var hand = game.Tap(game.PointOf("guide_overlay"))
                    .Stage.Root.FindDeep("handSkeleton")!
                    .Get<Skeleton>()!;
                // Minus one means that no restart has been seen. If none comes within the 60
                // frames the loop allows, this value reaches the comparison and the row fails
                // rather than running on.
                var restartedAt = -1f;
                // last holds the clip's time before each step, so a time lower than last means
                // that the clip went back to its start. The "is var _" test is always true and
                // only lets the step run inside the condition. A restart at frame 18 gives 18 / 60
                // = 0.3, and rounding to a tenth lets frames 16 to 20 pass alike.
                for (var (frame, last) = (1, hand.Time); frame <= 60 && restartedAt < 0; frame++, last = hand.Time)
                    if (game.Step() is var _ && hand.Time < last)
                        restartedAt = MathF.Round(frame / 60f, 1);
                return (hand.Current, restartedAt, hand.IsPlaying);
            },
            ("UIeffect_hand_click_2", 0.3f, true)
        ),
        ["tutorial: an arrow at tip_btn shows after 0.5 s, at its offset from where the tip began its 100-unit slide"] =
            (
                () =>
                {
                    // Guided is not used here because it waits half a second after the overlay
                    // shows, which would use up the very delay this row measures.
                    var game = TestGame.InLevel(
                        "colours orange; goals red 99; | g g y; | b b y; | r r 1; guide guide_goals; arrow down at=tip offset=0,120",
                        5
                    );
                    // Stops as soon as the overlay shows, which is the moment the reader's 0.45 s
                    // and 0.1 s are counted from.
                    return game.RunUntil(() => game.Shows("guide_overlay"));
                },
                game =>
                {
                    var arrow = game.Stage.Root.FindDeep("arrow_small")!;
                    var tip = game.NodesNamed("tip_btn").Single();
                    // The two readings stand on either side of the 0.5 s delay: 0.45 s here, and
                    // 0.55 s after the wait below.
                    var early = game.Wait(0.45).Shows("arrow_small");
                    game.Wait(0.1);
                    // The arrow stands 120 above the place where the tip began, and the tip has
                    // since slid 100 down from there, so they are 120 + 100 = 220 apart. Across
                    // they share the same X, as the offset's first number is 0.
                    return (
                        early,
                        game.Shows("arrow_small"),
                        MathF.Round(arrow.Y - tip.Y),
                        MathF.Round(arrow.X - tip.X)
                    );
                },
                (false, true, 220f, 0f)
            ),
        ["tutorial: the hand grows from half its size in 0.25 s, and only then taps"] = (
            () => Guided("guide guide_goals; guide guide_cubes type=cubes forced cells=0,0;1,0 hand=0,0"),
            game =>
            {
                // The tap ends the goals step, and the hand belongs to the cubes step that
                // follows.
                var hand = game.Tap(game.PointOf("guide_overlay")).Stage.Root.FindDeep("handSkeleton")!;
                var skeleton = hand.Get<Skeleton>()!;
                // Both values are taken before the wait, while the hand is still small. The growth
                // is in the parent's scale, not the skeleton node's own, and rounding to a tenth
                // keeps a scale just short of 1 from counting as growing.
                var growing = (MathF.Round(hand.Parent!.Scale.X, 1) < 1, skeleton.IsPlaying);
                // Longer than the 0.25 s of growth, so the scale must be exactly 1 by the next
                // reading.
                game.Wait(0.3);
                return (growing, hand.Parent.Scale.X, skeleton.Current, skeleton.IsPlaying);
            },
            ((true, false), 1f, "UIeffect_hand_click_2", true)
        ),
        ["tutorial: a step on the shuffle button lights maskBg's fourth frame round it, and the glove's stays dark"] = (
            () => Guided("guide guide_hammer type=prop prop=shuffle", level: 24),
            game =>
            {
                var frames = game.NodesNamed("maskBg").Single().Children;
                // Every lit frame is kept and its index joined into the text, so a second one
                // would show up, as in "1 3", and fail the row. The indexes count from zero, which
                // makes the fourth frame "3".
                var lit = frames.Where(frame => frame.ActiveSelf).ToList();
                return (
                    string.Join(" ", frames.Select(frame => frame.Name)),
                    string.Join(" ", lit.Select(frame => frames.ToList().IndexOf(frame))),
                    Vector2.Distance(lit[0].WorldPosition, game.NodesNamed("booster/shuffle").Single().WorldPosition)
                        < 0.01f
                );
            },
            ("hammerFrame gloveFrame anvilFrame shuffleFrame", "3", true)
        ),
        ["tutorial: maskNode's maskRect stands on the shuffle button at its size, and is 0 x 0 once the step ends"] = (
            () => Guided("guide guide_hammer type=prop prop=shuffle", level: 24),
            game =>
            {
                var rect = game.NodesNamed("maskNode/maskRect").Single();
                var button = game.NodesNamed("booster/shuffle").Single();
                // Compared before the tap, because rect is the same node whose size is read again
                // once the step is over. The check that the button has some width stops two empty
                // sizes from passing as a match.
                var shown = (
                    rect.Size == button.Size && button.Size.X > 0,
                    Vector2.Distance(rect.WorldPosition, button.WorldPosition) < 0.01f
                );
                game.Tap(game.PointOf("guide_overlay")).Wait(0.1);
                return (shown, rect.Size);
            },
            ((true, true), Vector2.Zero)
        ),
        ["tutorial: a language's own tips table holds its tips, and no other word of the game"] = (
            () => InLevel(_ => Guide.ChangeLanguage("German")),
            _ =>
                (
                    Guide.GetWord("guide_goals").StartsWith("Das sind", StringComparison.Ordinal),
                    Guide.GetWord("Tips_ads_failed"),
                    Guide.data is { IsObject: true }
                ),
            (true, Guide.MissingText, true)
        ),
        [
            "out of moves: a level given up tells the server its level, lives, stars, score, pass and crown, in that order"
        ] = (
            () => InLevel(_ => UserInfoModel.Instance.Lives = 3),
            _ =>
                LevelLoss
                    .MainLevelResult()
                    .ToJson()
                    .Replace($"\"level\":{UserInfoModel.Instance.CurrentLevel},", "\"level\":L,"),
            """{"level":L,"lives":3,"star":0,"score":0,"pass":false,"crown":0}"""
        ),
        ["bottom bar: a running free prop shows freeNodes, its count in freeBoostersCountLabel and its freeCountDown"] =
            (
                () =>
                    InLevel(_ =>
                    {
                        // Ten minutes far outlast the wait before the reading, so the free prop is
                        // still running then. The count of 2 is the "2" expected in
                        // freeBoostersCountLabel, while propsCountLabel is expected to be empty.
                        PropHelper.AddFreeItem(HAMMER_FREE, seconds: 600, count: 2);
                        // The bar is already on screen when the item is added, so it is told of
                        // the change by notification.
                        ViewComponent.SendNotification(VkConst.Event.NOTICE_PROPS_CHANGE);
                    }),
                game =>
                {
                    // Parts are looked up beneath the hammer's own node, so that another booster's
                    // part of the same name is not read instead.
                    var hammer = game.NodesNamed("booster").Single().FindDeep("hammer")!;
                    Node Part(string name) => hammer.FindDeep(name)!;
                    return (
                        Part("freeNodes").ActiveSelf,
                        Part("freeBoostersCountLabel").Get<Badge>()!.Text,
                        Part("freeCountDown").ActiveSelf,
                        Part("propsCountLabel").Get<Badge>()!.Text
                    );
                },
                (true, "2", true, "")
            ),
        ["fireworks hint: its three hints pop in 0.1 s apart, each in 0.2 s"] = (
            () => InLevel(game => game.Open<FireworkHintWindow>(), seconds: 0.05),
            game =>
            {
                var hints = game.NodesNamed("hints").ToList();
                // The window has been open for 0.05 s. The hints start at 0, 0.1 and 0.2 s, so
                // only the first has any size yet.
                var early = string.Join(" ", hints.Select(hint => hint.Scale.X > 0));
                // The last hint starts at 0.2 s and takes 0.2 s, ending at 0.4 s; this wait brings
                // the total to 0.45 s.
                game.Wait(0.4);
                return (early, hints.All(hint => hint.Scale == Vector2.One));
            },
            ("True False False", true)
        ),
        ["fireworks hint: closed while its hints pop in, the hints still to come stay out"] = (
            () => InLevel(game => game.Open<FireworkHintWindow>(), seconds: 0.05),
            game =>
            {
                // The nodes are held from before the window closes, so their scales can still be
                // read afterwards.
                var hints = game.NodesNamed("hints").ToList();
                ViewFactory.Instance.GetWindow<FireworkHintWindow>()!.Close();
                // Runs well past 0.1 and 0.2 s, when the second and third hints would have
                // started, so a pop that outlived the window would be caught.
                game.Wait(0.5);
                return string.Join(" ", hints.Select(hint => hint.Scale.X > 0));
            },
            "True False False"
        ),
    };

    /// <summary>
    /// Only the key goes to xUnit: a string can be listed and run as a test case of its own, which
    /// the row's delegates do not allow.
    /// </summary>
    public static TheoryData<string> RowNames => [.. Rows.Keys];

    /// <summary>
    /// Looks its row up by name, opens the game and compares. Expected and read values meet as
    /// plain objects, so a row's tuple should have the same element types as its reader's, such as
    /// 220f beside the float from MathF.Round. The game is disposed of even when the reading or the
    /// comparison throws.
    /// </summary>
    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_level_window_part_does_its_job(string row)
    {
        var (open, read, expected) = Rows[row];
        using var game = open();
        Assert.Equal(expected, read(game));
    }

    // Orders add up from a node to its ancestors.
    static int OrderWithin(Node node, Node top) => node == top ? 0 : node.Order + OrderWithin(node.Parent!, top);

    static TestGame StartWindow(int level) => Lobby(level, game => game.Open<HallGameTipWindow>());

    /// <summary>
    /// Loads the level's text before calling open, so the window finds its goals in place, and
    /// whatever open sets in the models comes before the half-second wait. The player has no coins
    /// and five lives unless open changes that.
    /// </summary>
    static TestGame Lobby(int level, Action<TestGame> open)
    {
        var game = TestGame.InLobby(level, coins: 0, lives: 5);
        game.LoadLevel(Level);
        open(game);
        return game.Wait(0.5);
    }

    /// <summary>
    /// Waits two seconds where InLevel would wait half of one, and passes index on as the window's
    /// argument.
    /// </summary>
    static TestGame OutOfMoves(int index) => InLevel(game => game.Open<GameNoMovesWindow>(index), seconds: 2);

    /// <summary>
    /// Adds the steps to the end of a small board's text; several steps are parted by semicolons.
    /// It returns half a second after the overlay first shows, so a row that times the start of the
    /// first step has to build its own game.
    /// </summary>
    static TestGame Guided(string steps, int level = 5)
    {
        var game = TestGame.InLevel("colours orange; goals red 99; | g g y; | b b y; | r r 1; " + steps, level);
        return game.RunUntil(() => game.Shows("guide_overlay")).Wait(0.5);
    }

    /// <param name="seconds">How long the window has to come in before it is read.</param>
    static TestGame InLevel(Action<TestGame> open, double seconds = 0.5)
    {
        // The banner is passed and the level settled before open runs, so seconds counts from the
        // window's opening alone.
        var game = TestGame.InLevel(Level).PassBanner().Settle();
        open(game);
        return game.Wait(seconds);
    }

    /// <summary>
    /// Fails when the name matches no node or more than one, so a part that is missing or doubled
    /// cannot go unnoticed. The name may be a path such as "tipTrans/tipText", and the Label must
    /// be on the node itself.
    /// </summary>
    static string Text(TestGame game, string name) => game.NodesNamed(name).Single().Get<Label>()!.Text;
}
