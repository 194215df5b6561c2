/*
 * Plays tutorial steps in a simulated game and checks which taps they let through, what they show,
 * and that the board is handed back afterwards. Many tests write their steps as text, which Guided
 * appends to one small board and runs until the overlay is up; taps and waits then move the steps
 * on, and AssertIsOver checks the state left behind. Another test walks through the game's own
 * levels, with LessonLevels giving the cases and AssertTipLeavesTheStepInView the check. Slots are
 * read from the static LevelManager, so a level has to be running before they are looked at.
 */
namespace Cubby.Game.Tests;

public class TutorialTests
{
    /// <summary>
    /// Rows are written from the top down, but cells count from the bottom left: 0,0 and 1,0 are
    /// the red pair and 2,0 is the 1. The closing separator matters, as steps are appended
    /// directly.
    /// </summary>
    const string Board = "colours orange; goals red 99; | g g y; | b b y; | r r 1; ";
    const string TapRed = "guide guide_cubes type=cubes forced cells=0,0;1,0;2,0 hand=0,0";
    const string SeeGoals = "; guide guide_goals goals";
    const string TeachHammer = "guide guide_hammer type=prop prop=hammer forced";
    const string UseHammer = "; guide guide_hammer_use type=prop forced cells=2,0";
    const string Overlay = "guide_overlay";

    [Theory]
    [InlineData("fall")]
    [InlineData("goal")]
    public void A_forced_step_takes_only_its_own_move_and_the_next_waits_for_its_event(string next)
    {
        using var game = Guided($"{TapRed} next={next}{SeeGoals}; guide guide_moves moves");
        Assert.Equal(Layers.Top, LevelManager.Slots[0].Shape?.Node.EffectiveLayer);
        // A blue group outside the lit cells, a lit cell that is not part of the red pair, and the
        // back key: none may end the step or cost one of the 20 moves.
        game.TapCell(0, 1).TapCell(2, 0).Back().Wait(0.6);
        Assert.Equal((true, 20), (game.Scene.IsGuiding, game.Scene.MoveCount));

        game.TapCell(0, 0);
        Assert.Equal((false, 19), (game.Scene.IsGuiding, game.Scene.MoveCount));
        // The gap between two steps is locked too: no guide is showing, yet the settings stay out
        // of reach until the event has come.
        Assert.False(game.CanTap("settings"));

        game.RunUntil(() => game.Scene.IsGuiding, limitSeconds: 0.95).Wait(2);
        Assert.Contains(Word.GetWord("guide_goals"), game.Texts());
        // These steps are not forced, so a tap on 0,0 only leads on: from the goals to the moves,
        // then out of the guide. The count stays at 19 although a cell was tapped.
        Assert.Contains(Word.GetWord("guide_moves"), game.TapCell(0, 0).Texts());
        Assert.Equal(19, game.TapCell(0, 0).Scene.MoveCount);

        AssertIsOver(game);
        Assert.Equal((3, 3), (game.BiEvents(204681027).Count, game.BiEvents(204681028).Count));
    }

    /// <summary>
    /// The last number is how many steps appear, not how many are written. In the first case the
    /// forced step has no next and ends the guide. In level 1 the third step stays away despite
    /// next=fall. In the last case a blue pair can't serve the red goal, yet the step after
    /// next=goal still comes.
    /// </summary>
    [Theory]
    [InlineData(5, TapRed + SeeGoals, 1)]
    [InlineData(1, "guide guide_goals; " + TapRed + " next=fall" + SeeGoals, 2)]
    [InlineData(5, "guide guide_cubes forced cells=0,1 next=goal" + SeeGoals, 2)]
    public void The_board_is_given_back_whichever_way_the_steps_end(int level, string steps, int shown)
    {
        using var game = Guided(steps, level);
        for (var step = 0; step < shown; step++)
        {
            // A step without lit cells falls back to slot 0, which is enough for the goals step.
            var lit = LevelManager.Slots[game.Scene.Guidewindow.NowConfig?.HighLightSlots.FirstOrDefault() ?? 0];
            game.TapCell(lit.X, lit.Y).Wait(2.5);
        }
        Assert.Equal(shown, game.BiEvents(204681027).Count);
        AssertIsOver(game);
    }

    [Theory]
    [InlineData(" next=prop")]
    [InlineData("")]
    public void A_prop_is_taught_by_its_real_button(string next)
    {
        using var game = Guided(TeachHammer + next + UseHammer, level: 13);
        Assert.False(game.CanTap("glove"));
        // The first tap on the cell comes before the hammer is chosen and must do nothing. The
        // second comes with the hammer chosen but off the lit cell 2,0, so the second step must
        // still be showing.
        game.TapCell(0, 0).Tap("hammer").Wait(0.6).TapCell(0, 0);
        Assert.Contains(Word.GetWord("guide_hammer_use"), game.Texts());

        game.TapCell(2, 0).Wait(4);
        Assert.DoesNotContain('1', game.BoardText());
        // One hammer of five is gone, and using it costs no move.
        Assert.Equal((4, 20), (PropHelper.GetPropCount(VkConst.PROP_ID.HAMMER), game.Scene.MoveCount));
        AssertIsOver(game);
    }

    // A step about a button points at its hand cell all the same.
    [Theory]
    [InlineData(TapRed, 0, 0)]
    [InlineData(TeachHammer + " hand=1,1", 1, 1)]
    public void A_hand_stands_on_the_item_of_its_cell_and_grows_to_full_size(string steps, int col, int row)
    {
        using var game = Guided(steps, level: 13);
        var hand = game.NodesNamed("handSkeleton").Single().Parent!;
        var item = LevelManager.GetSlot(col, row)!.Shape!.Node;
        // Has to be read before the wait: the hand must already stand on its item while it is
        // still below full size.
        var grown = Vector2.Distance(hand.WorldPosition, item.WorldPosition) < 0.01f && hand.Scale.X < 1;
        game.Wait(0.3);
        Assert.Equal((true, 1f, 0f), (grown, hand.Scale.X, hand.Rotation));
    }

    [Fact]
    public void A_prop_that_was_used_up_is_not_taught_again_and_waiting_boosters_still_come()
    {
        using var game = TestGame.WithModels();
        // The stock is emptied before the level is entered, so the guide finds no hammer to teach
        // with when it would start.
        PropHelper.ChangePropCount(VkConst.PROP_ID.HAMMER, -5);
        game.EnterLevel($"boosters-by-guide 2; {Board}{TeachHammer}{UseHammer}", 10, Const.ITEM_BOMB)
            .PassBanner()
            .Wait(4);
        Assert.Contains('*', game.BoardText());
        AssertIsOver(game);
    }

    [Fact]
    public void Steps_are_read_with_their_defaults_and_only_flying_arrows_have_starts()
    {
        // Start positions are dealt out only to arrows whose arrowStartAnimation is true. The
        // first arrow gets null, the second takes the first pair (1, 3) and the third the second
        // pair (2, 4). A slot index missing from its shorter list becomes -1.
        var step = new NewHandGuideConfig(
            Json.TryParse(
                """
                {"guideType": 9, "nextGuideEvent": 7, "tipPosY": "12.5", "arrowActive": true, "arrowCount": 3,
                 "arrowTypes": [0, 9, 2], "arrowFollowTypes": [2, 8, 1], "arrowSlotTypeIndex": [5],
                 "arrowStartAnimation": [false, true, true], "arrowStartPostionXs": [1, 2], "arrowStartPostionYs": [3, 4]}
                """
            ) ?? new()
        );
        // The event number 7 reads as None instead of failing, and tipPosY is accepted as a
        // string.
        Assert.Equal((GuideType.Hinders, GuideTwiceEvent.None), (step.GuideType, step.NextGuideEvent));
        Assert.Equal((1, 12.5f, null), (step.TipScale, step.TipPosY, step.TipFollowSlotPos));
        Assert.Equal(
            [
                new(ArrowType.SmallToLeft, ArrowFollowType.Slot, 5, 1, default, null),
                new(ArrowType.BigToDown, ArrowFollowType.None, -1, 1, default, new(1, 3)),
                new GuideArrow(ArrowType.SmallToUp, ArrowFollowType.Goal, -1, 1, default, new(2, 4)),
            ],
            step.Arrows
        );
    }

    [Fact]
    public void Downloaded_texts_serve_until_a_language_is_chosen_and_a_broken_file_does_not()
    {
        using var game = TestGame.WithModels().ExpectError("guide json is error");
        Download("""{"guide_goals": "Fresh"}""");
        // The download stands alone: a tip it lacks is not taken from the words, though they have it.
        Assert.Equal(
            ("Fresh", Guide.MissingText, Guide.MissingText),
            (Guide.GetWord("guide_goals"), Guide.GetWord("guide_moves"), Guide.GetWord("unknown"))
        );

        LanguageManager.Instance.ChangeLanguage("German");
        Assert.StartsWith("Das sind", Guide.GetWord("guide_goals"));
        // This overwrites the good file, so the earlier "Fresh" must not come back either.
        Download("{");
        Assert.StartsWith("Das sind", Guide.GetWord("guide_goals"));

        static void Download(string text)
        {
            File.WriteAllText(
                Path.Combine(Directory.CreateDirectory(VkConst.ServerLevelDataDir).FullName, "Guide.json"),
                text
            );
            Guide.Init();
        }
    }

    /// <summary>
    /// The expected height is tip-y less 100, from the middle of the screen or from the followed
    /// cell: 150 gives 50, -300 gives -400, and 80 with tip-at ends 20 below the cell.
    /// </summary>
    [Theory]
    [InlineData("forced cells=0,0 tip-y=150")]
    [InlineData("tip-y=-300")]
    [InlineData("forced cells=0,0 tip-at=0,2 tip-y=80")]
    [InlineData("tip-at=2,0 tip-scale=1.5")]
    public void A_tip_stands_at_its_set_height_and_slides_down_onto_it(string placed)
    {
        using var game = Guided($"guide guide_cubes type=cubes {placed}");
        var step = game.Scene.Guidewindow.NowConfig!;
        var tip = game.NodesNamed(step.IsForced ? "tip" : "tip_btn").Single();
        // The middle of the screen, or the followed cell's height.
        var height = (step.TipFollowSlotPos is null ? 0 : Followed(tip, step)) + step.TipPosY - 100;
        Assert.True(tip.Y > height, "The tip slides down onto its place");

        game.Wait(0.5);
        Assert.Equal((0, height, step.TipScale), (tip.X, tip.Y, tip.Scale.X), Tolerance);

        static float Followed(Node tip, NewHandGuideConfig step)
        {
            // The tip's Y is local to its parent, so the slot's world position is carried into
            // that space before the two are compared.
            var slot = LevelManager.Slots[step.TipFollowSlotPos!.Value].WorldPosition;
            Matrix3x2.Invert(tip.Parent!.LocalToWorld, out var toTip);
            return Vector2.Transform(slot, toTip).Y;
        }
    }

    /// <summary>
    /// The limit of 0.01 holds for the sum of the three differences. The hash is constant because
    /// values that are equal only within a tolerance could otherwise hash apart.
    /// </summary>
    static readonly IEqualityComparer<(float, float, float)> Tolerance = EqualityComparer<(float, float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) + MathF.Abs(a.Item3 - b.Item3) < 0.01f,
        _ => 0
    );

    [Theory]
    [MemberData(nameof(LessonLevels))]
    public void No_step_of_the_game_hides_what_it_shows_under_its_tip(int level, int height)
    {
        using var game = TestGame.InLevel(level, new() { WindowSize = new(720, height) });
        game.RunUntil(() => game.Scene.IsGuiding).Wait(1.5);
        while (game.Scene.IsGuiding)
        {
            var step = game.Scene.Guidewindow.NowConfig!;
            AssertTipLeavesTheStepInView(game);
            // The button comes first, then the hand's cell or, without a hand, the first lit one,
            // and otherwise the overlay. The var pattern always matches and only names the cell.
            if (step.PropButton is { } prop)
                game.Tap(PropNode(game, prop));
            else if (
                step.IsForced
                && LevelManager.Slots[step.HandActive ? step.HandSlotPos : step.HighLightSlots[0]] is var cell
            )
                game.TapCell(cell.X, cell.Y);
            else
                game.Tap(Overlay);
            // Comparing with the step just answered keeps its last moments on screen from passing
            // for the next one. If no new step comes within 6 seconds, the lesson is over.
            if (!game.TryRunUntil(() => game.Scene.IsGuiding && game.Scene.Guidewindow.NowConfig != step, 6))
                break;
            game.Wait(1.5);
        }
    }

    // The usual window, a tall one and a short one.
    public static TheoryData<int, int> LessonLevels()
    {
        // A level listed here must open a guide by itself, since the test first runs until one
        // shows. The 61 levels and 3 heights make 183 cases.
        int[] levels =
        [
            1,
            2,
            3,
            4,
            5,
            6,
            7,
            10,
            11,
            13,
            16,
            17,
            20,
            21,
            25,
            26,
            31,
            36,
            41,
            46,
            51,
            56,
            62,
            71,
            78,
            86,
            93,
            101,
            108,
            116,
            123,
            131,
            138,
            146,
            153,
            161,
            168,
            176,
            183,
            191,
            198,
            206,
            213,
            221,
            228,
            236,
            243,
            251,
            258,
            266,
            273,
            281,
            288,
            296,
            303,
            311,
            318,
            326,
            333,
            341,
            348,
        ];
        var data = new TheoryData<int, int>();
        foreach (var level in levels)
        foreach (var height in new[] { 1280, 1600, 1040 })
            data.Add(level, height);
        return data;
    }

    static Node PropNode(TestGame game, int prop) =>
        prop == LevelProp.FireworksIndex
            ? game.Scene.InfoView.Fireworks.fireworksTran
            : game.Scene.BottomView.Buttons[prop].Node;

    // The tip lies on the screen, clear of the lit cells and items, the hand, the lifted button, and the goals and moves.
    static void AssertTipLeavesTheStepInView(TestGame game)
    {
        var step = game.Scene.Guidewindow.NowConfig!;
        var tip = ScreenBox(game.NodesNamed(step.IsForced ? "tip" : "tip_btn").Single());
        var cell = Rect.Around(Vector2.Zero, Vector2.One);
        // A HighLightHinder of 0 names no kind, so shapes are compared only when it is set.
        var lit = LevelManager
            .Slots.Where(slot =>
                step.HighLightSlots.Contains(slot.Index)
                || (step.HighLightHinder != 0 && slot.Shape?.TypeBit == step.HighLightHinder)
            )
            .Select(slot => cell.Transform(slot.Node.LocalToScreen));
        var hands = game.NodesNamed("hand")
            .SelectMany(hand => hand.GetAllInChildren<Image>())
            .Select(image => ScreenBox(image.Node));
        var bar = new[] { game.Scene.InfoView.Goal, game.Scene.InfoView.Step }.Select(ScreenBox);
        var button = step.PropButton is { } prop ? [ScreenBox(PropNode(game, prop))] : Array.Empty<Rect>();
        // Cutting the tip to the screen leaves it unchanged only when all of it lies inside.
        Assert.Equal(tip, tip.Intersect(Screen.Rect));
        Assert.All(
            lit.Concat(hands).Concat(bar).Concat(button),
            box => Assert.True(tip.Intersect(box).IsEmpty, $"The tip {tip} covers {box}")
        );
    }

    static Rect ScreenBox(Node node) => node.Rect.Transform(node.LocalToScreen);

    /// <summary>
    /// Returns one step after the overlay appears, while the hand is still growing and the tip
    /// still sliding; the tests of both rely on that.
    /// </summary>
    static TestGame Guided(string steps, int level = 5)
    {
        var game = TestGame.InLevel(Board + steps, level);
        return game.RunUntil(() => game.Shows(Overlay)).Step();
    }

    static void AssertIsOver(TestGame game)
    {
        Assert.False(game.Scene.IsGuiding || game.Shows("maskBg") || LevelManager.IsGuide);
        Assert.True(game.Settle().CanTap("settings"));
        // Gathered after Settle, so these are the sprites of a resting board. None may stay dimmed
        // or raised to Layers.Top, where a lit item stands during a step.
        var pictures = game.Scene.BallRoot.GetAllInChildren<Sprite>();
        Assert.All(
            pictures,
            picture => Assert.Equal((1, Layers.Default), (picture.Colour.R, picture.Node.EffectiveLayer))
        );
    }
}
