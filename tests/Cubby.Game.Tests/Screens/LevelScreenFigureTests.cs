/*
 * Checks the screens round a level through a single theory over a table, in which a row pairs a
 * reader with the value it must give. The theory takes a row's name, starts a fresh game on Board,
 * gets it past the banner and at rest, and runs the reader. A reader may change shared models,
 * enter another level or open a window before it reads, and state that a window depends on is set
 * before the window opens. The helpers below the table open windows and wait until the figure can
 * be read.
 */
namespace Cubby.Game.Tests;

/// <summary>The figures, words and names of the windows and bars round a level, one row each.</summary>
public sealed class LevelScreenFigureTests
{
    /// <summary>
    /// Nine moves let LastMoves reach five by spending four. Only red and blue fall in, so the goal
    /// of 99 greens can't be reached and the level stays open while a reader works. The four rows
    /// matter to the hint rows, which take row 3 as the upper board and row 0 as the lower.
    /// </summary>
    const string Board =
        "moves 9; stars 1000 2000 3000; goals green 99; colours red blue; | rrbb; | rrbb; | bbrr; | bbrr";
    /// <summary>
    /// The number of goals is what counts here, as the banner closes its icons up by 50 for three
    /// of them. Green and crate have no piece on the board.
    /// </summary>
    const string ThreeGoals = "moves 9; goals green 9, crate 9, red 9; colours red blue; | rrbb; | rrbb";
    /// <summary>
    /// One goal fewer than ThreeGoals, for the out-of-moves window, where two goals keep a spacing
    /// of 0.
    /// </summary>
    const string TwoGoals = "moves 9; goals green 9, crate 9; colours red blue; | rrbb; | rrbb";

    // A row rocket in the top left corner charges the fireworks bar.
    const string FireworksBoard = "colours orange; goals crate 9; | H g g g; | r r b 1; | b y r y; | 1 g b 1";

    // Each row brings a level into a state and reads one thing off it.
    static readonly Dictionary<string, (Func<TestGame, object> Read, object Expected)> Rows = new()
    {
        ["info bar: the name plate's one caption, levelLabel, is the shown level"] = (
            game =>
                game.NodesNamed("levelLabel").Single().Get<Label>()!.Text
                    == Word.Format("H_start_level", UserInfoModel.Instance.CurrentLevel)
                && !game.NodesNamed("level").Any(),
            true
        ),
        ["moves: at five left the red last-moves counter stands in for the normal one"] = (
            game =>
                LastMoves(game) is var shown
                && shown.Shows("lastFiveNum")
                && !shown.Shows("moveText")
                && shown.Scene.MoveText == shown.Node("lastFiveNum").Get<Label>()
                && shown.Scene.MoveText.TextColour == Palette.Get("red").Main
                && shown.Scene.MoveText.Text == "5",
            true
        ),
        ["moves: the last-moves counter grows to 1.4 in 0.3 s, shrinks back in 0.3 s and rests 0.6 s"] = (
            game =>
                string.Join(
                    " ",
                    new[] { 0.3, 0.3, 0.6, 0.3 }.Select(step =>
                        MathF.Round(LastMovesAfter(game, step).Node("lastFiveNum").Scale.X, 1)
                    )
                ),
            "1.4 1 1 1.4"
        ),
        ["moves: a move made mid-beat starts the next beat from the size that the counter had"] = (
            game =>
            {
                // Half of the 0.3 s growth has passed, so the scale lies between 1 and 1.4. The
                // move spent next must not drop it back to 1, which is why the new scale is
                // compared with the one read just before, with no wait between.
                var grown = LastMovesAfter(game, 0.15).Node("lastFiveNum").Scale.X;
                game.Scene.UpdateMoves(1);
                return grown > 1.1f && game.Node("lastFiveNum").Scale.X >= grown;
            },
            true
        ),
        ["moves: moves added while the last-moves counter stands in are on the hidden normal one too"] = (
            game =>
            {
                // Spending four of nine moves leaves 5, and adding 2 gives 7. The text is read
                // from InfoView.MoveText, the normal counter, and not from Scene.MoveText, which
                // at this point is the red one.
                LastMoves(game).Scene.UpdateMoves(2, add: true);
                return game.Scene.InfoView.MoveText.Text;
            },
            "7"
        ),
        ["moves: added moves bring the normal counter back, showing them"] = (
            game =>
            {
                // 5 + 5 = 10, which is above the last five. ChangeMovesAni runs after the count
                // has been raised, and Scene.MoveText must then be the normal label again, so that
                // later updates reach the counter in sight.
                LastMoves(game).Scene.UpdateMoves(5, add: true);
                game.Scene.Moves.ChangeMovesAni();
                return !game.Shows("lastFiveNum")
                    && game.Shows("moveText")
                    && game.Scene.MoveText == game.Node("moveText").Get<Label>()
                    && game.Scene.MoveText.Text == "10";
            },
            true
        ),
        ["sale: the pink panel waits out of sight"] = (game => Open<GameSaleMovesWindow>(game).Node("pinkBg").Y, 650f),
        ["sale: the pink panel comes down with a warning"] = (
            game => Open<GameSaleMovesWindow>(game, AtStake).Tap("close").Wait(0.6).Node("pinkBg").Y,
            152f
        ),
        ["sale: the coin price"] = (game => Open<GameSaleMovesWindow>(game).Texts().Contains("100"), true),
        ["no moves: the third revive's price"] = (
            game => Open<GameNoMovesWindow>(game, args: 3).Texts().Contains("400"),
            true
        ),
        ["no moves: a revive past the fifth pays the fifth's price and shows its offer"] = (
            game =>
                Open<GameNoMovesWindow>(game, args: 7) is var shown
                && shown.Texts().Contains("500")
                && shown.Shows("MovesNode[4]"),
            true
        ),
        ["no moves: without a spin on offer the panel rests in the middle at full size"] = (
            game =>
                Open<GameNoMovesWindow>(game, args: 0) is var shown
                    ? (
                        shown.Shows("lucky_spin"),
                        shown.Node("_moveContent").X,
                        shown.Node("_moveContent/content").Scale.X
                    )
                    : default,
            (false, 0f, 1f)
        ),
        ["no moves: the mascot of the warning has grown in 0.3 s"] = (
            game => Open<GameNoMovesWindow>(game, AtStake, 0).Tap("close").Wait(0.32).Node("roleBox").Scale.X,
            1f
        ),
        ["no moves: the warning's tips"] = (
            game =>
                Open<GameNoMovesWindow>(game, AtStake, 0).Tap("close").Wait(0.4) is var shown
                && shown.Shows("PanelCrownAndCollect")
                && shown.Shows("PanelCrown")
                && shown.Shows("NodeCrown[1]"),
            true
        ),
        ["last moves: full size after its 0.8 s"] = (
            game => Open<GameLastFiveADMoves>(game, args: [4, 5, 3]).Wait(0.85).Node("pupop_moves_ad/content").Scale.X,
            1f
        ),
        ["last moves: its words carry the moves"] = (
            game =>
                Open<GameLastFiveADMoves>(game, args: [4, 5, 3]).Texts() is var texts
                && texts.Contains(Word.Format("Ads_3moves", 5))
                && texts.Contains(Word.Format("Ads_add3moves", 5)),
            true
        ),
        ["out of moves: a jelly goal with 12 pieces left"] = (
            _ => NoMovesGoalItem.ProgressText(GoalType.Jelly, 30, left: 12),
            "<color=#E52636>0</color><color=#385686>/12</color>"
        ),
        ["out of moves: a plain goal reached"] = (
            _ => NoMovesGoalItem.ProgressText(GoalType.Crate, 4, left: 0),
            "<color=#385686>4/4</color>"
        ),
        ["out of moves: the cells' marks"] = (
            game =>
                Open<GameNoMovesWindow>(game, args: 0) is var shown
                && shown.Shows("goal")
                && shown.Shows("no_image")
                && !shown.Shows("ok_image"),
            true
        ),
        ["quit: a streak of 2 shows its crown and the streak's word"] = (
            game =>
                Open<GameQuitWindow>(game, AtStake) is var shown
                && shown.Shows("panelCrown")
                && shown.Shows("nodeCrown[1]")
                && shown.NodesNamed("label1").Single().Get<Label>()!.Text == Word.GetWord("QuitCrown_stn"),
            true
        ),
        ["quit: giving up a side level is reported as a quit too"] = (
            game =>
            {
                // The side level is set before the window opens. The event is counted 1 s after
                // the tap on quit, and a count of 1 also rules out a second report.
                MonthActivityHelper.SetInSideLevel(isInSideLevel: true, day: 1);
                return Open<GameQuitWindow>(game).Tap("quit").Wait(1).BiEvents(204682017).Count;
            },
            1
        ),
        ["hint: the text stands 2.8 below a hand in the upper board"] = (game => HintTextOffset(game, row: 3), -2.8f),
        ["hint: the text stands 2.8 above a hand in the lower board"] = (game => HintTextOffset(game, row: 0), 2.8f),
        ["hint: the text keeps the middle of the screen, whichever column the hand points at"] = (
            game =>
            {
                // Column 0 is the far left of the board, so a text that followed the hand sideways
                // would stand well off the middle. Subtracting the camera's X makes the middle of
                // the screen 0.
                game.Open<TipGuideWindow>(new TipGoal(), new List<Slot> { LevelManager.GetSlot(0, 3)! }, null);
                return MathF.Round(game.Node("tipTrans").WorldPosition.X - Camera.Main.Position.X, 3);
            },
            0f
        ),
        ["goals: the effect of a goal reached"] = (_ => Effect.Exists("UIeffect_In_ReachGoalFirst"), true),
        ["fireworks: the armed and the fired effects"] = (
            _ =>
                Effect.Exists("UIeffect_skill_firework_loop_Animation")
                && Effect.Exists("UIeffect_skill_firework_ignition_Animation"),
            true
        ),
        ["banner: three goals close up by 50"] = (
            game => game.EnterLevel(ThreeGoals).Wait(0.5).Node("goalLayout").Get<RowLayout>()!.Spacing,
            -50f
        ),
        ["start window: four goals close up by 50, their icons apart"] = (
            game =>
            {
                // LoadLevel is given its parts on separate lines, where EnterLevel is given them
                // with semicolons between. The level is loaded before the start window opens, as
                // the window shows its goals.
                game.LoadLevel("moves 9\ngoals green 9, crate 9, red 9, blue 9\n| rrbb");
                game.Open<HallGameTipWindow>();
                game.Wait(1);
                var icons = game.Node("goalLayout").GetAllInChildren<GoalItem>().Select(icon => icon.Node).ToList();
                // A negative spacing could make the icons overlap, so the distance between the
                // first two is compared with the side of an icon as drawn, which is GoalItem.Side
                // times its world scale.
                return (
                    game.Node("goalLayout").Get<RowLayout>()!.Spacing,
                    icons[1].WorldPosition.X - icons[0].WorldPosition.X > GoalItem.Side * icons[0].WorldScale.X
                );
            },
            (-50f, true)
        ),
        ["out of moves: two goals stand side by side"] = (
            game =>
                Open<GameNoMovesWindow>(game.EnterLevel(TwoGoals).PassBanner(), args: 0)
                    .NodesNamed("goal")
                    .Select(node => node.Get<RowLayout>())
                    .Single(row => row is not null)!
                    .Spacing,
            0f
        ),
        ["fireworks: the energy's floating tip shows 1 right of and 0.8 above the bar's end, green, bare"] = (
            game =>
            {
                game.WithPlans("plan_fireworks_level=1").EnterLevel("goals crate 9; | H g g g; | r r b 1", 24);
                // Row 0 is the bottom one, so (0, 1) is the H, the rocket that clears the three
                // greens beside it. The tip is not there at once, hence the run until it shows.
                game.PassBanner().TapCell(0, 1).RunUntil(() => game.Shows("tip"));
                // Both positions are in world units, so the offset doesn't depend on where the tip
                // and the bar hang in the node tree.
                var offset = game.Node("tip").WorldPosition - game.Scene.InfoView.Fireworks.endPosObj.WorldPosition;
                return (
                    MathF.Round(offset.X, 2),
                    MathF.Round(offset.Y, 1),
                    game.IsOpen<HallTipWindow>()
                        && !game.Node("tip").Parent!.Children.Single(node => node.Name == "kit/plate").ActiveSelf,
                    game.Node("tip").Get<Label>()!.TextColour == Colour.Bytes(56, 249, 4)
                );
            },
            (1f, 0.8f, true, true)
        ),
        ["fireworks: a batch's gathering shows from its first landing for 2 s"] = (
            game =>
            {
                game.WithPlans("plan_fireworks_level=1").EnterLevel("goals crate 9; | H g g g; | r r b 1", 24);
                game.PassBanner().TapCell(0, 1).RunUntil(() => game.Shows("tip"));
                // The clock starts at the first landing, when the tip appears. The next two reads
                // come 1.9 s and 2.1 s later, one on either side of the 2 s.
                var landed = game.Shows("gatherObj");
                var still = game.Wait(1.9).Shows("gatherObj");
                return (landed, still, game.Wait(0.2).Shows("gatherObj"));
            },
            (true, true, false)
        ),
        ["fireworks: a ball pops out at half its size and is whole 0.5 s later, its trail whole throughout"] = (
            game =>
            {
                var ball = FireworksCollectAni.Spawn(Vector2.Zero)!;
                ball.Init(new Vector2(0, 6), () => { });
                // The ball's picture is a child of the node that flies. The child alone starts at
                // 0.5 while the flying node keeps scale 1, so whatever else hangs on that node is
                // not shrunk with the picture.
                var picture = ball.Node.FindDeep("ball")!;
                // Copied before the wait, since both scales are read again from the same nodes
                // afterwards.
                var popping = (picture.Scale.X, ball.Node.Scale.X);
                game.Wait(0.5);
                return (popping, MathF.Round(picture.Scale.X, 2), ball.Node.Scale.X);
            },
            ((0.5f, 1f), 1f, 1f)
        ),
        ["fireworks: a ball flies in a copy from its pool, which is back there, inactive, 0.5 s after it lands"] = (
            game =>
            {
                var landed = false;
                var ball = FireworksCollectAni.Spawn(Vector2.Zero)!;
                // The node is kept in a local so that it can still be examined after it has gone
                // back to the pool, and compared with the node that the next Spawn hands out.
                var copy = ball.Node;
                ball.Init(new Vector2(0, 6), () => landed = true);
                game.RunUntil(() => landed);
                // At the landing the picture is switched off but the copy itself stays on, so the
                // copy can't go back to the pool yet.
                var atLanding = (copy.ActiveSelf, copy.FindDeep("ball")!.ActiveSelf);
                // This is 0.4 s after the landing, when the copy must still be out. The wait that
                // follows brings it to 0.55 s, past the 0.5 s, and the copy must then be inactive.
                var waiting = game.Wait(0.4).Scene.Node.SelfAndDescendants().Contains(copy) || copy.ActiveSelf;
                game.Wait(0.15);
                return (atLanding, waiting, copy.ActiveSelf, FireworksCollectAni.Spawn(Vector2.Zero)?.Node == copy);
            },
            ((true, false), true, false, true)
        ),
        ["won: a reward shows the reward part in place of the win picture, spaced as the dialog"] = (
            game => WonPanel(game, rewards: true, rates: true),
            (true, false, true, 22f, 0f, true)
        ),
        ["won: with no reward the win picture stands 130 above the rate prompt"] = (
            game => WonPanel(game, rewards: false, rates: true),
            (false, true, true, 130f, 0f, true)
        ),
        ["won: with neither the layout's top inset is -180, and the win picture rises clear of the score"] = (
            game => WonPanel(game, rewards: false, rates: false),
            (false, true, false, 22f, -180f, true)
        ),
        ["tutorial: the hand's tap"] = (_ => Skeleton.AnimationsOf("guide_hand").Single(), "UIeffect_hand_click_2"),
        ["props: the figures and effects of their uses"] = (
            _ =>
                string.Join(" ", LevelProp.All.Select(prop => prop.Effect))
                + $" {LevelProp.All.Take(3).All(prop => PropFigures.TemplateOf(prop.Effect) is not null && Skeleton.Names.Contains(prop.Effect))}",
            "daojv_chuizi daojv_quanji daojv_tiezhan daojv_xuanzhong True"
        ),
        ["banner: the goals are not ticked while it shows"] = (
            game =>
            {
                // The level is entered again without PassBanner, because the theory has already
                // got past the first banner and this row needs one that is still showing.
                game.EnterLevel(Board).Wait(0.5);
                return GameStartAnimationWindow.Instance?.IsStartAniWindow == true;
            },
            true
        ),
        ["start window: the column of marks hides when none is due"] = (
            game =>
            {
                var chests = LayerConfigModel.Instance.LocalChestConfig;
                (chests["starchest_switch"], chests["levelchest_switch"]) = (0, 0);
                UserInfoModel.Instance.CurrentLevel = 1;
                game.Open<HallGameTipWindow>();
                return game.Wait(1).Shows("sidebarObj");
            },
            false
        ),
        ["views: the settings"] = (game => HasView<GameSetWindow>(game, "gk_setting"), true),
        ["views: the quit window"] = (game => HasView<GameQuitWindow>(game, "pupop_quit"), true),
        ["views: the celebration"] = (game => HasView<GameCelebrationWindow>(game, "gk_celebration"), true),
        ["views: the last moves' offer"] = (
            game => HasView<GameLastFiveADMoves>(game, "pupop_moves_ad/content", 4, 5, 3),
            true
        ),
        ["views: the last five moves, which nothing opens"] = (
            game => HasView<GameLastFiveMoves>(game, "gk_lastfivemoves"),
            true
        ),
        ["views: the added moves"] = (game => HasView<GameAddMovesAniWindow>(game, "popup_add_moves_ani"), true),
        ["views: the lucky spin"] = (
            game => HasView<OpenLuckySpinMovesWindow>(game, "open_luckyspin_window", VkConst.LuckySpinType.ad),
            true
        ),
        ["views: the out-of-moves window"] = (game => HasView<GameNoMovesWindow>(game, "pupop_outofmove", 0), true),
        ["views: the sale of moves"] = (game => HasView<GameSaleMovesWindow>(game, "pupop_moves_sale"), true),
        ["no moves: slides in out-back, past its place before it settles"] = (
            game => SlideX<GameNoMovesWindow>(game, "_moveContent", 1.2, 0) > Screen.Width * 0.05f,
            true
        ),
        ["lucky spin: slides in out-back in 1 s, past its place halfway"] = (
            game => SlideX<OpenLuckySpinMovesWindow>(game, "contentTrans", 0.5, VkConst.LuckySpinType.ad) > 0,
            true
        ),
        ["lucky spin: the rim's lights swap phase every 1.5 s, by place in runs of seven"] = (
            game =>
            {
                game.Open<OpenLuckySpinMovesWindow>(VkConst.LuckySpinType.ad);
                // A light that is out keeps its node with an alpha of 0, so it still has a place
                // in the string. The place within a run of seven decides the phase: 0101010
                // 0101010 01 makes the first string, and the second string swaps every digit.
                string Lit() => string.Concat(game.NodesNamed("lightList").Select(light => light.Alpha > 0 ? 1 : 0));
                var phases = new List<string> { Lit() };
                // The reads fall at 0, 1.4, 1.6 and 3.1 s. With a swap at 1.5 s and another at 3
                // s, the first two match, the third is the opposite and the last is the first
                // again.
                foreach (var seconds in new[] { 1.4, 0.2, 1.5 })
                {
                    game.Wait(seconds);
                    phases.Add(Lit());
                }
                return string.Join(" ", phases);
            },
            "0101010010101001 0101010010101001 1010101101010110 0101010010101001"
        ),
        ["sale: slides in in-back, first drawing further off to the left"] = (
            game => SlideX<GameSaleMovesWindow>(game, "pupop_moves_sale", 0.1) < -Screen.Width,
            true
        ),
        ["views: the fireworks' hint"] = (game => HasView<FireworkHintWindow>(game, "firework_hint"), true),
        ["views: the new prop"] = (game => HasView<GamePropWindow>(game, "pupop_prop", 3), true),
        ["new prop: its picture at 0.8"] = (
            game =>
            {
                game.Open<GamePropWindow>(3);
                // The scale is read after 1 s, when the window has had time to come in, so that it
                // is the picture's resting scale.
                return game.Wait(1).Node("hammerSpr").Scale.X;
            },
            0.8f
        ),
        ["views: the won window"] = (
            game => HasView<GameSuccessDanceWindow>(game, "pupop_gq_start_dance", false),
            true
        ),
        ["views: the won window with an ad"] = (
            game => HasView<GameSuccessAdWindow>(game, "pupop_gq_start_ad", false),
            true
        ),
        ["start window: a past day's ad is reported under the side level's names"] = (
            game =>
            {
                // The activity ends 20.5 days from now, so that day 3 counts as past. The half day
                // keeps the number of whole days left from changing while the test runs.
                UserInfoModel.Instance.MonthActivity["endTime"] =
                    GlobalFuncTime.CurrentTimeMillis() + 20.5 * TimeSpan.MillisecondsPerDay;
                MonthActivityHelper.SetInSideLevel(isInSideLevel: true, day: 3);
                game.Open<HallGameTipWindow>();
                game.Wait(1).Tap("start_replay_ad").Wait(0.5);
                // Last takes the newest report under each event id, so reports made before this
                // window opened don't matter. The second name belongs to the tap on the ad button,
                // which is why the tap comes first.
                return (
                    game.BiEvents(204680027).Last()["WindowName"]!.GetString(),
                    game.BiEvents(204680028).Last()["WindowName"]!.GetString()
                );
            },
            ("pupop_start_booster_30D", "pupop_start_booster_30D_ClickAD")
        ),
        ["no moves: a side level's retry ad is reported under the side level's name"] = (
            game =>
            {
                MonthActivityHelper.SetInSideLevel(isInSideLevel: true, day: 1);
                // The window's name is searched for among the reports under this id, so the row
                // holds whatever else is reported beside it and in whatever order.
                return Open<GameNoMovesWindow>(game, args: 0)
                    .BiEvents(204680027)
                    .Select(shown => shown["WindowName"]!.GetString())
                    .Contains("pupop_outofmove_30D");
            },
            true
        ),
        ["start window: the pictures behind the boosters"] = (
            game =>
            {
                UserInfoModel.Instance.CurrentLevel = 30;
                game.Open<HallGameTipWindow>();
                return string.Join(
                    " ",
                    game.Wait(1).NodesNamed("boosterMaskIcons").Select(mask => mask.Require<Image>().Picture?.Name)
                );
            },
            "kit/orb:teal kit/orb:blue kit/orb:purple"
        ),
        ["goals: a cube goal's icon is drawn in the segment's cube style"] = (
            _ =>
            {
                LayerConfigModel.Instance.Data["StyleConfig"] = new Json { ["cube"] = "B" };
                // The new style has no effect on the pictures until it is applied from the data,
                // so this call has to come between the write and the reads.
                LayerConfigModel.Instance.SetStyleByLayer();
                return (
                    GoalPictures.Of(GoalType.SolidColor2)?.Name,
                    GoalPictures.Of(GoalType.Crate) == Pictures.Get("goals/Crate"),
                    GlobalFunc.GetGoalCubeName("SolidColor7")
                );
            },
            ("items/cube:red:plain:B", true, "")
        ),
        ["info bar: four goals show at 0.6 each in a bar 280 wide, apart"] = (
            game =>
            {
                game.EnterLevel("moves 9; goals green 9, crate 9, red 9, blue 9; colours red blue; | rrbb; | rrbb");
                // The same goals appear on the banner first, so it is passed before the bar's own
                // row of icons is measured.
                var row = game.PassBanner().Scene.InfoView.GoalRoot;
                var icons = row.GetAllInChildren<GoalItem>().Select(icon => icon.Node).ToList();
                var apart = icons[1].WorldPosition.X - icons[0].WorldPosition.X;
                return (
                    string.Join(" ", icons.Select(icon => icon.Scale.X)),
                    row.Width,
                    apart >= GoalItem.Side * icons[0].WorldScale.X
                );
            },
            ("0.6 0.6 0.6 0.6", 280f, true)
        ),
        ["info bar: the score's circle, its stars at a sixth either side of the middle and at its end, lit in turn"] = (
            game =>
            {
                var bar = game.Scene.InfoView.Score;
                // X is measured from the middle of the bar. A sixth to the left, a sixth to the
                // right and half the width are a third, two thirds and the whole of the way along
                // it.
                var marks = game.NodesNamed("scoreStarBg").Select(mark => MathF.Round(mark.X / bar.Node.Width, 3));
                var places = string.Join(" ", marks);
                // Without the animation the star count can be read straight after the call. 1500
                // lies between the first two thresholds of Board, 1000 and 2000, so one star is
                // lit.
                bar.UpdateProgress(1500, ignoreAni: true);
                // Kept in a local, because the next call changes StarCount from 1 to 3.
                var litAtHalf = bar.StarCount;
                bar.UpdateProgress(2000, ignoreAni: true);
                return (game.Shows("ProgressCircle"), places, litAtHalf, bar.StarCount);
            },
            (true, "-0.167 0.167 0.5", 1, 3)
        ),
        ["end bonus: the skip tip fades in over 0.5 s while its words shrink to 0.9 in 0.6 s and grow back in 0.6 s"] =
            (
                game =>
                {
                    game.Scene.BottomView.Tip.Show(() => { });
                    var words = game.Node("tap_to_skip");
                    return string.Join(
                        " ",
                        new[] { 0.3, 0.3, 0.3, 0.3 }.Select(step =>
                            $"{MathF.Round(game.Wait(step).Node("tip").Alpha, 2)}/{MathF.Round(words.Scale.X, 3)}"
                        )
                    );
                },
                "0.84/0.925 1/0.9 1/0.975 1/1"
            ),
        ["goals: a hit shakes the icon's picture for 0.22 s and leaves it as it was"] = (
            game =>
            {
                var icon = game.Scene.InfoView.GoalRoot.GetAllInChildren<GoalItem>().First();
                // The shake moves the picture inside the icon, so the picture's scale is what is
                // read and not that of the icon's node.
                var picture = icon.Node.FindDeep("goalSpr")!;
                icon.PlayGoalCollectHit();
                game.Wait(0.05);
                var shaken = picture.Scale != Vector2.One;
                // This makes 0.25 s since the hit, just past the 0.22 s of the shake. The scale
                // must be exactly one again, as a remainder would add up over many hits.
                game.Wait(0.2);
                return (shaken, picture.Scale);
            },
            (true, Vector2.One)
        ),
        ["goals: a hit's spark is a child of the icon, standing on it, for 1 s"] = (
            game =>
            {
                var icon = game.Scene.InfoView.GoalRoot.GetAllInChildren<GoalItem>().First();
                // The spark is found as the one child added after this count, so the row needs no
                // name for it. Single fails if a hit adds none or more than one.
                var before = icon.Node.Children.Count;
                icon.PlayGoalCollectHit();
                var spark = icon.Node.Children.Skip(before).Single();
                var standing = Vector2.Distance(spark.WorldPosition, icon.Node.WorldPosition) < 0.01f;
                // After 1.1 s the spark must have left the icon. Its own reference is kept, so its
                // parent can still be asked for.
                game.Wait(1.1);
                return (standing, spark.Parent == icon.Node);
            },
            (true, false)
        ),
        ["lucky spin: the guaranteed reward keeps rocket, bomb, disco and moves in place, as X and the count"] = (
            game =>
            {
                // The view is built on its own, without the spin's window, and is added to the
                // stage so that the lookups by name can find it.
                game.Stage.Root.Add(Kit.View(out SureRewards sure));
                string Show(params (int Prop, int Count)[] reward)
                {
                    // The rewards are passed in the order given, which differs from the order of
                    // the places: moves, rocket, disco must come out as rocket, none, disco,
                    // moves.
                    var any = sure.Show(reward.Select(prop => PropHelper.CreatePropInfo(prop.Prop, prop.Count)));
                    // Children includes the inactive icons, so an empty place shows as a dash and
                    // keeps its position. In the first call that reads X1,-,X2,X3.
                    var places = game.Node("rewardLayout")
                        .Children.Select(icon =>
                            icon.ActiveSelf ? icon.FindDeep("spinRewardCount")!.Get<Label>()!.Text : "-"
                        );
                    // The grid has 3 columns for three rewards and 2 for two. With no reward at
                    // all it has 2 as well, and Show returns false.
                    var columns = game.Node("rewardLayout").Get<GridLayout>()!.Columns;
                    return $"{any} {string.Join(",", places)} {columns}";
                }
                return string.Join(
                    " | ",
                    Show((VkConst.PROP_ID.MOVES, 3), (VkConst.PROP_ID.ROCKET, 1), (VkConst.PROP_ID.DISCO, 2)),
                    Show((VkConst.PROP_ID.BOMB, 2), (VkConst.PROP_ID.MOVES, 1)),
                    Show()
                );
            },
            "True X1,-,X2,X3 3 | True -,X2,-,X1 2 | False -,-,-,- 2"
        ),
        ["lucky spin: a timed booster's slot wears the unlimited mark, another's not"] = (
            game =>
            {
                game.Stage.Root.Add(Kit.View(out PrizeWheel wheel));
                // One of the two prizes has Seconds and the other has none. The timed one accounts
                // for the four marks in sight, so a mark on a slot of the plain rocket would raise
                // the count.
                wheel.Show([
                    new PropInfo
                    {
                        PropId = VkConst.PROP_ID.ROCKET_FREE,
                        Count = 1,
                        Seconds = 600,
                    },
                    new PropInfo { PropId = VkConst.PROP_ID.ROCKET, Count = 1 },
                ]);
                return game.NodesNamed("infiniteImages").Count();
            },
            4
        ),
        ["props: a prop's tip has a text box of 265 by 200, and shows the prop's picture"] = (
            game =>
            {
                // The prop's index also picks the entries in the lists of pictures and arrows, so
                // the glove's tip shows props[1] and frameArrow[1].
                game.Scene.PropView.Arm(LevelProp.Glove.Index);
                return (game.Node("wordTrans").Size, game.Shows("props[1]"), game.Shows("frameArrow[1]"));
            },
            (new Vector2(265, 200), true, true)
        ),
        ["props: the fireworks bar's tip has a text box of 345 by 200, and no prop's picture"] = (
            game =>
            {
                // Index 0 has an arrow like the others but no picture, so props[0] must stay out
                // of sight while frameArrow[0] shows.
                game.Scene.PropView.Arm(LevelProp.FireworksIndex);
                return (game.Node("wordTrans").Size, game.Shows("props[0]"), game.Shows("frameArrow[0]"));
            },
            (new Vector2(345, 200), false, true)
        ),
        ["props: the tips stand clear of a board of nine rows"] = (
            game =>
            {
                // Nine rows are the tallest case checked here. Neighbours within a row differ in
                // colour.
                game.EnterLevel(
                    "moves 9; goals green 99; colours red blue; " + string.Concat(Enumerable.Repeat("| rbrbrbrbr; ", 9))
                );
                game.PassBanner().Settle();
                var well = game.Scene.Playfield.Well;
                // The top edge of the well is taken in world units, because the tip's frame and
                // the well hang in different parts of the tree and can only be compared there.
                var boardTop = well.ToWorld(well.Rect.Max).Y;
                return new[] { LevelProp.Hammer.Index, LevelProp.FireworksIndex }.All(index =>
                {
                    game.Scene.PropView.Arm(index);
                    // The frame is looked up while the tip shows, and its lower edge is read
                    // through the kept reference after OnClickPropBtn. That call comes before the
                    // next index is armed.
                    var frame = game.Node("frameNomal");
                    game.Scene.PropView.OnClickPropBtn();
                    return frame.ToWorld(frame.Rect.Min).Y >= boardTop;
                });
            },
            true
        ),
        ["props: the planes' tip shares the fireworks' title"] = (
            game =>
            {
                // Both words are checked because the planes share only the title with the
                // fireworks; the smaller line has a key of its own.
                game.WithPlans("plan_fireworks_type=2").Scene.PropView.Arm(LevelProp.FireworksIndex);
                return (
                    game.Node("topBigTipLabel").Get<Label>()!.Text == Word.GetWord("Tap_prop_fireworks_title"),
                    game.Node("topSmallTipLabel").Get<Label>()!.Text == Word.GetWord("Tap_prop_plane_stn")
                );
            },
            (true, true)
        ),
        ["anvil: it comes in from 7 up, and its crash bursts on the bottom of the screen"] = (
            game =>
            {
                game.EnterLevel(Board, 24).PassBanner().Settle().Tap("anvil").TapCell(1, 1);
                // Read straight after the tap, before any time passes, so this is the height at
                // which the anvil starts. The test on the skeleton picks the figure out from the
                // pool, which has the same name.
                var start = game.NodesNamed(LevelProp.Anvil.Effect)
                    .Single(node => node.Children.Any(part => part.Get<Skeleton>() is not null))
                    .Y;
                var burst = game.Wait(1.45).Node("daojv_tiezhan_baozha").WorldPosition.Y;
                // Taking away the lower edge of what the camera sees gives the burst's height
                // above the bottom of the screen, which must be 0.
                return (start, MathF.Round(burst - Camera.Main.VisibleWorld.Min.Y, 3));
            },
            (7f, 0f)
        ),
        ["added moves: the badge pops from 0.5 to 1 in 0.5 s with the plain ease, not past its size"] = (
            game =>
            {
                var badge = game.Open<GameAddMovesAniWindow>().Node.FindDeep("node")!;
                // Halfway through the 0.5 s, an ease-out that has covered 0.75 of the way gives
                // 0.5 + 0.75 * 0.5 = 0.875, which rounds to 0.9.
                game.Wait(0.25);
                var halfway = MathF.Round(badge.Scale.X, 1);
                var largest = halfway;
                // The scale is followed frame by frame, since a pop that ran past 1 and came back
                // could slip between two longer waits. The largest value seen must be 1.
                for (var frame = 0; frame < 20; frame++)
                {
                    game.Step();
                    largest = MathF.Max(largest, badge.Scale.X);
                }
                return (halfway, MathF.Round(largest, 3));
            },
            (0.9f, 1f)
        ),
        ["fireworks: the bar stays full while its charge flies, and is emptied at once 2.2 s after the use"] = (
            game =>
            {
                // With a maximum of 1 a single use of the rocket fills the bar. The plan is set
                // before the level is entered.
                game.WithPlans("plan_fireworks_level=1 plan_fireworks_max=1").EnterLevel(FireworksBoard, 24);
                game.PassBanner()
                    .TapCell(0, LevelManager.GridHeight - 1)
                    .RunUntil(() => game.Shows("collectSuccessObj"))
                    .Settle();
                var bar = game.Scene.InfoView.Fireworks.Node.GetAllInChildren<ProgressBar>().Single();
                // The button arms the fireworks and the cell spends them. The bar is read in the
                // same moment and must still be full.
                game.Tap("fireGraph").TapCell(2, 1);
                var atUse = bar.Value;
                // The reads at 2.1 s and 2.25 s lie on either side of the 2.2 s. A value of 0 at
                // the second also shows that the bar empties in one go and not by degrees.
                game.Wait(2.1);
                var firing = bar.Value;
                game.Wait(0.15);
                return (atUse, firing, bar.Value);
            },
            (1f, 1f, 0f)
        ),
        ["fireworks: fireworksAni loops its armed state, stops on a cancel, and plays the ignition 0.2 s after a use"] =
            (
                game =>
                {
                    game.WithPlans("plan_fireworks_level=1 plan_fireworks_max=1").EnterLevel(FireworksBoard, 24);
                    game.PassBanner()
                        .TapCell(0, LevelManager.GridHeight - 1)
                        .RunUntil(() => game.Shows("collectSuccessObj"))
                        .Settle();
                    var ani = game.Node("fireworksAni").Get<ClipPlayer>()!;
                    (string?, bool) Playing() => (ani.Current, ani.IsPlaying);
                    // A full bar alone plays nothing; the clip starts with the tap that arms it.
                    var full = Playing();
                    game.Tap("fireGraph").Step();
                    var armed = Playing();
                    // The second tap on the same button puts the fireworks away, after which no
                    // clip is left on the player at all: Current is null.
                    game.Tap("fireGraph").Step();
                    var cancelled = Playing();
                    // At 0.1 s after the use the armed loop is still the current clip, and at 0.3
                    // s the ignition has taken over, so the change falls between the two reads.
                    game.Tap("fireGraph").Step().TapCell(2, 1).Wait(0.1);
                    var waiting = ani.Current;
                    game.Wait(0.2);
                    return (full, armed, cancelled, waiting, Playing());
                },
                (
                    ((string?)null, false),
                    ("UIeffect_skill_firework_loop_Animation", true),
                    ((string?)null, false),
                    "UIeffect_skill_firework_loop_Animation",
                    ("UIeffect_skill_firework_ignition_Animation", true)
                )
            ),
        ["quit: a side level warns only of its key, and label1 is hidden"] = (
            game =>
            {
                MonthActivityHelper.SetInSideLevel(isInSideLevel: true, day: 1);
                // A streak is put at stake on purpose: in a side level the window must still leave
                // the crown panel out and warn of the key.
                AtStake();
                var shown = Open<GameQuitWindow>(game);
                return (shown.Shows("loseKeyNode"), shown.Shows("panelCrown"), shown.NodesNamed("label1").Any());
            },
            (true, false, false)
        ),
        ["quit: with nothing at stake the plain warning shows, and label1 is hidden"] = (
            game =>
                Open<GameQuitWindow>(game) is var shown
                    ? (shown.Shows("panelNoCrown"), shown.NodesNamed("label1").Any())
                    : default,
            (true, false)
        ),
        ["new prop: the keys of its titles, the anvil's being Weight"] = (
            _ => string.Join(" ", LevelProp.All.Select(prop => GamePropWindow.TitleKeys[prop.Id])),
            "Hammer Shovel Weight Shuffle"
        ),
        ["glove: its three moves"] = (
            _ => string.Join(" ", Skeleton.AnimationsOf("daojv_quanji").Order()),
            "effect_chidouren effect_chidouren_ready effect_chidouren_start"
        ),
    };

    /// <summary>
    /// Only the names go to xUnit, which can list and run them one by one. The readers are
    /// delegates, which it can't write out as test data.
    /// </summary>
    public static TheoryData<string> RowNames => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_level_screen_shows_its_figure(string row)
    {
        // Each row gets a new game that is disposed at the end, so a row can spend moves or open
        // windows without tidying up.
        using var game = TestGame.InLevel(Board).PassBanner().Settle();
        var (read, expected) = Rows[row];
        // Both values are boxed, so they must agree in type as well as in value: a reader that
        // returns a float needs 0f in its row, since 0 would not be equal.
        Assert.Equal(expected, read(game));
    }

    /// <summary>
    /// Gives the height of the text above the hand, negative when it stands below. The row of the
    /// slot decides which side is used, so the text stays on the board's side of the hand: row 3
    /// gives -2.8 and row 0 gives 2.8.
    /// </summary>
    static float HintTextOffset(TestGame game, int row)
    {
        var slot = LevelManager.GetSlot(0, row)!;
        game.Open<TipGuideWindow>(new TipGoal(), new List<Slot> { slot }, null);
        return MathF.Round(game.Node("tipTrans").WorldPosition.Y - game.Node("hand").WorldPosition.Y, 3);
    }

    /// <summary>
    /// The short wait lets the window draw its first frames. The name is that of a node in the
    /// window's view, so the row fails if the window opens but builds another view.
    /// </summary>
    static bool HasView<T>(TestGame game, string name, params object?[] args)
        where T : BaseWindow, new()
    {
        game.Open<T>(args);
        return game.Wait(0.1).Shows(name);
    }

    /// <summary>
    /// Reads the view's X in the middle of its slide, counted from the place where it comes to rest
    /// at 0. A positive value means that it has gone past that place, and one below minus the
    /// screen's width that it has first drawn back. The wait therefore has to end before the slide
    /// does.
    /// </summary>
    static float SlideX<T>(TestGame game, string view, double seconds, params object?[] args)
        where T : BaseWindow, new()
    {
        game.Open<T>(args);
        return game.Wait(seconds).Node(view).X;
    }

    // What the won window's panel shows, how its layout is set, and whether its parts and the stars, the score and
    // the continue button all stand apart inside the dialog.
    static (bool, bool, bool, float, float, bool) WonPanel(TestGame game, bool rewards, bool rates)
    {
        // The rates, the reward level and the coins are set before the window opens, as they
        // decide which parts it shows. Both cases write their value, so nothing is left to a
        // default.
        LayerConfigModel.Instance.LevelRate["switch"] = rates ? 1 : 0;
        LayerConfigModel.Instance.Data.EnsureObject("house_game_config")["reward_level"] = Json.ArrayOf([0]);
        GameHouseModel.Instance.AddSideCoinCount = rewards ? 7 : 0;
        game.Open<GameSuccessDanceWindow>(false);
        var layout = game.Wait(2).Node("panelLayout").Require<ColumnLayout>();
        var dialog = layout.Node.Parent!;
        // The dialog is reached as the layout's parent, so this guards the measuring below: with
        // another node in between, the boxes would be compared with the wrong frame.
        Assert.Equal("content", dialog.Name);
        Node Part(string name) => dialog.SelfAndDescendants().Single(node => node.Name == name);
        // The stars have no part name to look for, so the first grey star is found and the box of
        // its parent, which holds the row, is taken.
        var stars = ScreenBox(dialog.SelfAndDescendants().First(node => node.Name == "kit/star:grey").Parent!);
        // Parts that are switched off still have a rectangle, which would count as an overlap, so
        // they are left out.
        var parts = layout.Node.Children.Where(part => part.ActiveSelf).Select(ScreenBox);
        var boxes = parts.Prepend(ScreenBox(Part("score"))).Prepend(stars).Append(ScreenBox(Part("continue"))).ToList();
        var frame = ScreenBox(dialog);
        var clear =
            boxes.All(box => box.Intersect(frame) == box)
            && boxes.SelectMany((box, i) => boxes.Skip(i + 1), (a, b) => a.Intersect(b).IsEmpty).All(apart => apart);
        return (
            game.Shows("rewardPart"),
            game.Shows("winImg"),
            game.Shows("ratePart"),
            layout.Spacing,
            layout.Padding.Top,
            clear
        );
    }

    /// <summary>
    /// Carries the node's own rectangle into screen space, where boxes from different parents and
    /// scales can be compared.
    /// </summary>
    static Rect ScreenBox(Node node) => node.Rect.Transform(node.LocalToScreen);

    /// <summary>
    /// Spends four moves, which reaches the last five only from a level of nine, as Board is. It
    /// returns the same game, so that a row can go on from there.
    /// </summary>
    static TestGame LastMoves(TestGame game)
    {
        game.Scene.UpdateMoves(4);
        return game;
    }

    // The first step spends the moves down to five, the later ones only wait.
    static TestGame LastMovesAfter(TestGame game, double seconds) =>
        (game.Scene.MoveCount > 5 ? LastMoves(game) : game).Wait(seconds);

    /// <summary>
    /// Gives the player a streak of 2 to lose. It is passed to Open as the step to run before the
    /// window, or called directly when a row has more to set up.
    /// </summary>
    static void AtStake() => GameRunningData.Instance.LastGameData.CrownLevel = 2;

    static TestGame Open<T>(TestGame game, Action? arrange = null, params object?[] args)
        where T : BaseWindow, new()
    {
        // Runs before the window opens, because the window chooses its panels from this state.
        arrange?.Invoke();
        game.Open<T>(args);
        // Two seconds let a window finish coming in, so that resting figures are read.
        // GameLastFiveADMoves gets no wait, since one of its rows measures the 0.85 s from the
        // opening itself.
        return game.Wait(typeof(T) == typeof(GameLastFiveADMoves) ? 0 : 2);
    }
}

/// <summary>
/// Lets a row name one node and read it in a single expression.
/// </summary>
static class FigureRows
{
    /// <summary>
    /// Single throws when the name matches no node or several, so a row can't read the wrong one
    /// unnoticed. Rows that expect several, such as the goals, use NodesNamed instead.
    /// </summary>
    public static Node Node(this TestGame game, string name) => game.NodesNamed(name).Single();
}
