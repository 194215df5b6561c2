/*
 * Checks the lobby's guide overlay, HallGuideWindow, in a simulated game: what it leaves tappable,
 * which events it answers, and where its frames, arrows and hand come to rest. A test builds a
 * TestGame, sets the shared models, opens a guide by kind over a target node or plays its way to
 * one, and lets game time pass before it reads any node. Positions are compared in the space of
 * the "pointers" node, which InPointers supplies for frames and arrows, while AssertOnScreen and
 * AssertStandsBelow hold the geometry rules that several tests share. The last test has another
 * subject, the PageView that turns the pages of a ScrollView.
 */
namespace Cubby.Game.Tests;

public class HallGuideTests
{
    /// <summary>
    /// The kinds end differently. A tap in the middle of the screen closes Plot and moves the
    /// queued task on once; Milestone stays open through the same tap, and after
    /// NOTICE_GUIDE_FINISH the task has still not moved.
    /// </summary>
    [Theory]
    [InlineData(HallGuideWindow.Milestone, 0)]
    [InlineData(HallGuideWindow.Plot, 1)]
    public void A_guide_leaves_just_its_target_to_tap(string kind, int advances)
    {
        using var game = TestGame.InLobby();
        var steps = 0;
        // Both callbacks raise the same counter, so a step is counted whichever of the two the
        // queue calls.
        HallFacade.Instance.AddTask(() => steps++, () => steps++);
        var target = game.NodesNamed("lives").Single();
        game.Open<HallGuideWindow>(kind, target);
        Assert.Equal((true, false), (game.CanTap("lives"), game.CanTap("play_level")));
        // Back must not close a guide.
        Assert.True(game.Back().IsOpen<HallGuideWindow>());

        game.Tap(Screen.Size / 2);
        Assert.Equal(kind != HallGuideWindow.Plot, game.IsOpen<HallGuideWindow>());
        ViewComponent.SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
        game.Step();
        // Order 0 and a tappable play button show that the guide has let go of its target and of
        // the rest of the lobby.
        Assert.Equal((advances, 0, true), (steps, target.Order, game.CanTap("play_level")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tapping_away_the_home_guide_gives_the_room_its_markers_back(bool homeGuide)
    {
        using var game = TestGame.InLobby();
        GameHouseModel.Instance.Data.IsGuide = homeGuide;
        var heard = 0;
        // The listener is keyed by this test object and removed by that key before the assertion,
        // so a failed count can't leave it on the shared EventManager.
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_HOUSE_GUIDE_FINISH, () => heard++, this);
        game.Open<HallGuideWindow>(HallGuideWindow.Plot, game.NodesNamed("lives").Single());

        game.Tap(Screen.Size / 2);
        EventManager.Instance.RemoveListener(this);
        Assert.Equal(homeGuide ? 1 : 0, heard);
    }

    // Each kind slides its own frame in, and the frame's small arrow nudges 10 on and back, on and on.
    [Theory]
    [InlineData(HallGuideWindow.MonthActivity, "monthActivityWindow")]
    [InlineData(HallGuideWindow.Jigsaw, "guideFrame")]
    public void A_guide_slides_in_its_own_frame_and_nudges_its_small_arrow(string kind, string frame)
    {
        using var game = TestGame.InLobby();
        game.Open<HallGuideWindow>(kind, game.NodesNamed("lives").Single());
        Assert.True(game.Wait(0.5).Shows(frame));
        var arrows = game.NodesNamed($"{frame}/smallArrow").ToList();
        var arrow = Assert.Single(arrows);
        // It rests at the middle of its room.
        const float rest = 0;
        var reach = new List<float>();
        // Steps through 132 frames one at a time. The run has to hold both ends of the nudge,
        // because Max is checked against the far end and Min against the rest position.
        for (var frames = 0; frames < 2 * 66; frames++)
            reach.Add(StepX(game, arrow) - rest);
        Assert.Equal(10, reach.Max(), 0.5f);
        Assert.Equal(0, reach.Min(), 0.5f);
    }

    /// <summary>
    /// Moves the game on by one step before it reads X, so each call gives the next frame's
    /// position.
    /// </summary>
    static float StepX(TestGame game, Node node)
    {
        game.Step();
        return node.X;
    }

    [Fact]
    public void The_booster_guide_ends_with_the_start_window()
    {
        using var game = TestGame.InLobby(level: 7);
        game.Tap("play_level").WaitFor<HallGuideWindow>().Wait(0.5);
        Assert.Contains(Word.GetWord("booster_guide"), game.Texts());
        // Closes the window under the guide and leaves the guide itself alone; the guide then has
        // three steps to go away by itself.
        ViewFactory.Instance.GetWindow<HallGameTipWindow>()?.Close();
        Assert.False(game.Step(3).IsOpen<HallGuideWindow>());
    }

    // The month's frame rests in the middle of the screen; the jigsaw's arrow stands 200 above its target and points
    // down, under its words 500 above the target.
    [Theory]
    [InlineData(HallGuideWindow.MonthActivity, "settings", "monthActivityWindow", false, 0f)]
    [InlineData(HallGuideWindow.MonthActivity, "play_level", "monthActivityWindow", false, 0f)]
    [InlineData(HallGuideWindow.Jigsaw, "play_level", "guideFrame", true, 500f)]
    [InlineData(HallGuideWindow.Jigsaw, "task_tab", "guideFrame", true, 500f)]
    public void A_guides_frame_rests_at_its_kinds_height(
        string kind,
        string name,
        string frame,
        bool byTarget,
        float height
    )
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        // Several nodes can bear the name, so the one that is active is taken.
        var target = game.NodesNamed(name).First(node => node.IsActive);
        game.Open<HallGuideWindow>(kind, target);
        game.Wait(1);
        var pointers = game.NodesNamed("pointers").Single();
        var at = pointers.ToLocal(target.WorldPosition);
        var words = game.NodesNamed(frame).Single();
        // For the month's guide the target drops out of the sum, and two targets at different
        // places must give the same height. For the jigsaw, a target at Y -300 puts the words at
        // 200 and the arrow at -100.
        Assert.Equal(height + (byTarget ? at.Y : 0), InPointers(words).Y, 0.5f);
        if (kind != HallGuideWindow.Jigsaw)
            return;
        var arrow = game.NodesNamed("normalArrow").Single();
        Assert.Equal(new Vector2(at.X, at.Y + 200), InPointers(arrow), Near);
        // At 0 the arrow points right, as the story guide's does from the left of its button, so
        // -90 turns it down.
        Assert.Equal(-90f, arrow.Rotation);
    }

    // The boosters' frame stands right of the middle when the start window shows a chest, and further left when not.
    [Theory]
    [InlineData(7, false, -10f)]
    [InlineData(2, false, -167f)]
    [InlineData(2, true, -10f)]
    public void The_booster_guides_frame_stands_by_the_start_windows_chests(int level, bool starChest, float x)
    {
        using var game = TestGame.InLobby(level: level).CloseWindows();
        // The chest settings are fixed before either window opens. With the level chest off and no
        // stars, the two level 2 rows differ only in the star chest's switch, which moves the
        // frame from -167 to -10; level 7 gives -10 with both switches off.
        var config = LayerConfigModel.Instance.LocalChestConfig;
        (config["starchest_switch"], config["levelchest_switch"]) = (starChest ? 1 : 0, 0);
        UserInfoModel.Instance.Server.EnsureObject("hallBoxData")["starCount"] = 0;
        game.Open<HallGameTipWindow>();
        game.Open<HallGuideWindow>(HallGuideWindow.SelectPop);
        // The frame comes in with a delay: it must still be hidden after 0.1 seconds and at rest a
        // second later.
        Assert.False(game.Wait(0.1).Shows("selectProp"));
        var frame = game.Wait(1).NodesNamed("selectProp").Single();
        Assert.Equal((x, -41f), (frame.X, frame.Y));
    }

    // In a level the story's arrow stands left of its button and points at it, or, where that is off the screen, as
    // far right of it pointing back; its words rest 400 above the button.
    [Fact]
    public void The_story_guide_in_a_level_points_its_arrow_from_beside_the_button()
    {
        using var game = StoryAfterAWin().Wait(1);
        var target = Target(game);
        var at = game.NodesNamed("pointers").Single().ToLocal(target.WorldPosition);
        var arrow = game.NodesNamed("normalArrow").Single();
        // The arrow goes left only if the point 35 beyond its place is still on the screen. On a
        // screen 1000 wide the left edge is -500: a button at -300 gives -475, so left; one at
        // -400 gives -575, so right.
        var isLeft = at.X - 140 - 35 >= -Screen.Width / 2;
        Assert.Equal(new Vector2(at.X + (isLeft ? -140 : 140), at.Y + 20), InPointers(arrow), Near);
        Assert.Equal(isLeft ? 0f : 180f, arrow.Rotation);
        Assert.Equal(at.Y + 400, InPointers(game.NodesNamed("guideFrame").Single()).Y, 0.5f);
    }

    // Once all stars have arrived, the star chest's guide at level 3 slides its frame up to -229 a moment later;
    // at other levels the stars only make the focus pulse.
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void All_stars_arriving_show_the_star_chests_frame_only_at_level_three(int level, bool shows)
    {
        using var game = TestGame.InLobby(level: level).CloseWindows();
        game.Open<HallGuideWindow>(HallGuideWindow.Milestone, game.NodesNamed("lives").Single());
        ViewComponent.SendNotification(VkConst.Event.NOTICE_STAR_ALL_REACH);
        // This holds for both rows; at level 3 it proves the delay, and the next second gives the
        // slide time to end.
        Assert.False(game.Wait(0.1).Shows("collectStarChest"));
        game.Wait(1);
        Assert.Equal(shows, game.Shows("collectStarChest"));
        if (shows)
            Assert.Equal(-229, game.NodesNamed("collectStarChest").Single().Y, 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guide_follows_a_target_that_slides_in_or_shows_late_and_keeps_its_hand_below_it(bool showsLate)
    {
        using var game = TestGame.InLobby();
        var target = game.NodesNamed("lives").Single();
        var rest = target.Position;
        // The target starts 300 to the right and takes 0.6 seconds to come back, so it is still on
        // its way when the wait of 0.3 ends. A guide that read the position once, on opening,
        // would end up beside it.
        target.X += 300;
        target.MoveXTo(rest.X, 0.6f);
        target.SetActive(!showsLate);
        game.Open<HallGuideWindow>(HallGuideWindow.Milestone, target);
        game.Wait(0.3);
        target.SetActive(true);
        game.Wait(1);

        var hand = game.NodesNamed("openMilestoneChest").Single();
        AssertStandsBelow(game, hand);
        Assert.True(game.CanTap("lives"));
    }

    /// <summary>How the game itself comes to show each guide, over the button or window that it is for.</summary>
    public static TheoryData<string> Journeys => [.. GuideJourneys.Keys];

    /// <summary>
    /// The values are functions, so a game is built only inside the test that asks for it. Journeys
    /// hands xunit just the keys, so a new entry here is tested without further change. The two
    /// journeys that start from a notice end in HouseGuideMaskWindow, the others in
    /// HallGuideWindow.
    /// </summary>
    static readonly Dictionary<string, Func<TestGame>> GuideJourneys = new()
    {
        ["daily collect"] = () =>
            TestGame.WithEvents(level: 44).WinLevelAndReturn().PassWindowsUntil<HallGuideWindow>(),
        ["month"] = () => TestGame.WithEvents(level: 60).Tap("month_activity").WaitFor<HallGuideWindow>(),
        ["jigsaw"] = () => Opened(TestGame.WithEvents(level: 34), game => game.Open<JigsawPuzzleWindow>(true)),
        ["boosters"] = () => TestGame.InLobby(level: 7).Tap("play_level").WaitFor<HallGuideWindow>(),
        ["story"] = () => Opened(TestGame.WithStory(level: 22), game => OpenOn(game, HallGuideWindow.Plot, "story")),
        ["team chest"] = () =>
            Opened(TestGame.InLobby(level: 30), game => OpenOn(game, HallGuideWindow.TeamChest, "settings")),
        ["level chest"] = () =>
            Opened(TestGame.InLobby(level: 30), game => OpenOn(game, HallGuideWindow.Milestone, "lives")),
        ["story after a win"] = StoryAfterAWin,
        ["room list"] = () => Noticed(VkConst.Event.NOTICE_SHOW_ROOM_LIST_GUIDE),
        ["home's level"] = () => Noticed(VkConst.Event.NOTICE_SHOW_LEVEL_GUIDE),
    };

    [Theory]
    [MemberData(nameof(Journeys))]
    public void Every_guide_keeps_its_pointers_and_words_on_the_screen_and_its_hand_below_the_target(string journey)
    {
        // The extra 1.5 seconds let slides and delays finish, since the checks are on resting
        // places.
        using var game = GuideJourneys[journey]().Wait(1.5);
        AssertOnScreen(game);
        Assert.All(
            game.Stage.Root.GetAllInChildren<Label>(),
            label => Assert.False(label.IsRunning && label.IsClipped)
        );
    }

    // The booster guide finds its boosters in the start window.
    static Node Target(TestGame game) =>
        ViewFactory.Instance.GetWindow<HallGuideWindow>()?.Target
        ?? ViewFactory.Instance.GetWindow<HouseGuideMaskWindow>()?.Target
        ?? game.NodesNamed("booster0").Single();

    // The won window that carries a feed ad points at the story's button, while the ad and a task's banner lie over it.
    static TestGame StoryAfterAWin()
    {
        var options = new TestOptions { ServerSettings = server => server with { Segment = "more_ads" } };
        var game = TestGame.WithStory(level: 22, options);
        // Two reds are asked for and a row of three is laid out, so the single tap at the end has
        // to win the level.
        game.InstallLevel(22, "moves 2\ngoals red 2\ncolours red blue\n| r r r\n| b b b");
        // Comes after InstallLevel, so that the small level is the one loaded when play is tapped.
        ResourceManager.LoadLevel(haveTo: true);
        game.Tap("play_level").Tap("play").RunUntil(() => GameFacade.InstanceScene is not null).PassBanner();
        return game.Settle().TapCell(1, 1).WaitFor<HallGuideWindow>();
    }

    static TestGame Noticed(string notice)
    {
        var game = TestGame.InLobby(level: 12);
        ViewComponent.SendNotification(notice);
        return game.WaitFor<HouseGuideMaskWindow>();
    }

    /// <summary>
    /// Waits after the step because the step may open the guide itself, as OpenOn does, or only the
    /// window that brings the guide up, as the jigsaw's journey does.
    /// </summary>
    static TestGame Opened(TestGame game, Action<TestGame> open)
    {
        open(game);
        return game.WaitFor<HallGuideWindow>();
    }

    static void OpenOn(TestGame game, string kind, string name) =>
        game.Open<HallGuideWindow>(kind, game.NodesNamed(name).First(node => node.IsActive));

    // Every pointer and frame that shows lies on the screen, and a hand stands below its target.
    static void AssertOnScreen(TestGame game)
    {
        var shown = game.NodesNamed("pointers").Concat(game.NodesNamed("frames")).SelectMany(group => group.Children);
        // Cutting a box to the screen leaves it unchanged only if it lies wholly inside; one that
        // sticks out by 5 comes back smaller and fails.
        foreach (var box in shown.SelectMany(Boxes))
            Assert.True(box == box.Intersect(Screen.Rect), $"{box} runs off the screen");
        foreach (var hand in game.NodesNamed("openMilestoneChest").Where(hand => hand.IsActive))
            AssertStandsBelow(game, hand);
    }

    // The hand stands its kind's distance below the focus, which is on the target, and its fingertip reaches up.
    static void AssertStandsBelow(TestGame game, Node hand)
    {
        // Climbs from the hand through its group to the node that holds the groups, and finds the
        // focus below that.
        var focus = hand.Parent!.Parent!.FindDeep("maskNode")!;
        Assert.Equal(Target(game).WorldPosition, focus.WorldPosition, Near);
        // Y grows upwards, so a positive difference means the hand is lower: focus at 100 and hand
        // at -60 give 160. The two positions can be subtracted because both groups share the
        // window's middle.
        var below = focus.Position - hand.Position;
        Assert.Equal(0, below.X, 0.5f);
        // Any of the three distances passes; which kind has which is not checked here.
        Assert.Contains(MathF.Round(below.Y), new[] { 160f, 150f, 130f });
        Assert.True(hand.Children.Single().Y > 0);
    }

    /// <summary>
    /// Points less than 1 apart count as equal. The constant hash keeps that rule valid, since near
    /// points would otherwise hash differently.
    /// </summary>
    static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 1,
        _ => 0
    );

    // Where a pointer stands among the pointers, which share the window's middle.
    static Vector2 InPointers(Node node) =>
        node.Parent!.Name is "pointers" or "frames" ? node.Position : node.Parent.Position + node.Position;

    /// <summary>
    /// Walks the tree from the node down. An inactive node ends its whole branch, so hidden kinds
    /// don't count, and nodes with an empty box are dropped while their children are still visited.
    /// </summary>
    static IEnumerable<Rect> Boxes(Node node) =>
        node.ActiveSelf ? node.Children.SelectMany(Boxes).Prepend(ScreenBox(node)).Where(box => !box.IsEmpty) : [];

    static Rect ScreenBox(Node node) => node.Rect.Transform(node.LocalToScreen);

    /// <summary>
    /// With no sensitivity a drag of 300 falls back and one of 400 turns the page; with 40, a drag
    /// of 200 is enough. The last row pulls beyond the final page and must stay there.
    /// </summary>
    [Theory]
    [InlineData(1, -400, 0, 2)]
    [InlineData(1, -300, 0, 1)]
    [InlineData(1, -200, 40, 2)]
    [InlineData(1, 400, 0, 0)]
    [InlineData(2, -400, 0, 2)]
    public void A_pager_turns_past_half_a_page_or_on_a_flick(int page, float distance, float sensitivity, int expected)
    {
        using var game = TestGame.OnWallpaper();
        var node = ViewFactory.Instance.UICanvas!.Add(new Node("pageView").Stretched());
        var scroll = node.Add(new ScrollView(ScrollDirection.LeftToRight));
        scroll.Content.With(Kit.Area(), Kit.Area(), Kit.Area()).Width = 3 * Screen.Width;
        var pager = node.Add(new PageView { Sensitivity = sensitivity });
        pager.Init();
        pager.SetPage(page);

        // Centres the drag on the screen: -400 runs from 200 right of the middle to 200 left of
        // it.
        var start = Screen.Size / 2 - new Vector2(distance / 2, 0);
        game.Drag(start, start + new Vector2(distance, 0)).Wait(1);
        Assert.Equal(expected, pager.CurrentPageIndex);
        // Progress runs from 0 to 1 over three pages, so page 1 rests at 0.5.
        Assert.Equal(expected / 2f, scroll.Progress, precision: 2);
    }
}
