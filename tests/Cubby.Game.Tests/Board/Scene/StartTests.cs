/*
 * Plays the opening of a level through the game itself: the banner, the name plate, the scene's
 * nodes, the boosters placed before the first move, and the diamonds a level pays. A test builds a
 * TestGame first, because the models it then changes (the streak level, BeforeData, prop counts)
 * are shared singletons. Those changes come before EnterLevel, since the level reads them as it
 * starts. PassBanner then hands the board over, and Settle lets the drops land before the board's
 * symbols and the remaining props are counted.
 */
namespace Cubby.Game.Tests;

public class StartTests
{
    /// <summary>
    /// Row 0 is the last one written. A tap at column 2, row 0 therefore hits the first red of "y g
    /// r r b", which joins the red beside it and the one above that into a group of three.
    /// </summary>
    const string Rows = "| r r b g y; | g y y b r; | b b g r y; | y g r r b";
    const string Source = SceneTestEx.Endless + Rows;

    /// <summary>
    /// Gives a game in which the player holds exactly three bombs, so a test that expects 2
    /// afterwards has seen one paid for.
    /// </summary>
    static TestGame WithBombs()
    {
        var game = TestGame.WithModels();
        // The call takes a difference and not a total. With 1 bomb held it adds 2, with 5 held it
        // takes 2 away.
        PropHelper.ChangePropCount(Const.ITEM_BOMB, 3 - PropHelper.GetPropCount(Const.ITEM_BOMB));
        return game;
    }

    [Fact]
    public void The_banner_holds_the_board_and_hands_it_over_once()
    {
        using var game = TestGame.WithModels().EnterLevel(Source);
        // Listening starts while the banner is still up, so the notice sent when it closes can't
        // be missed.
        var finished = SceneTestEx.Heard(Const.Event.NOTICE_STAET_ANI_FINISH);
        // This cell belongs to a group of three reds, so the tap would cost a move if the banner
        // let it through. The count staying at 20 shows that it doesn't.
        game.Wait(1.5).TapCell(2, 0);
        Assert.Equal(20, game.Scene.MoveCount);
        game.Tap("startObj/close").Wait(0.8);
        Assert.True(game.Scene.HasBegun);
        // Three more seconds give a second notice time to arrive, which Assert.Single would then
        // catch.
        game.Wait(3);
        Assert.Single(finished);
    }

    [Theory]
    [InlineData(false, "Level ")]
    [InlineData(true, "Stage ")]
    public void The_name_plate_reads_the_level_or_in_a_master_match_its_stage(bool isMaster, string caption)
    {
        using var game = TestGame.WithModels();
        // The match has to be entered before the level, because the plate is read as the level's
        // start left it.
        if (isMaster)
            MasterMatchModel.Instance.SetEnter();
        game.EnterLevel(Source);
        var plate = game.NodesNamed("levelLabel").Single().Require<Label>();
        Assert.Equal(caption + MasterMatchModel.Instance.GetShowLevel(), plate.Text);
    }

    [Fact]
    public void The_scene_names_the_parts_that_the_level_reaches_for()
    {
        using var game = TestGame.WithModels().EnterLevel(Source);
        string[] names =
        [
            "game_level_scene",
            "guanqia",
            "swallowTouch",
            "info",
            "bottom",
            "prop",
            "Guide",
            "BorderRoot",
        ];
        // The top bar's content is named "info" too, inside the bar: the part is the outermost of the name.
        Assert.All(names, name => Assert.Single(game.NodesNamed(name), node => !IsWithinNamed(node.Parent, name)));
        Assert.Equal("newGuide", game.Scene.NewGuide.Name);
    }

    /// <summary>
    /// The walk starts at the node it is given, so the caller passes the parent to keep a node's
    /// own name from counting. Past the root the parent is null and the answer is false, which is
    /// what an outermost node gets.
    /// </summary>
    static bool IsWithinNamed(Node? node, string name)
    {
        for (; node is not null; node = node.Parent)
            if (node.Name == name)
                return true;
        return false;
    }

    /// <summary>
    /// With no streak the chosen bomb alone is placed. At streak level 2 four more come with it,
    /// making 5, yet the bomb count still drops just from 3 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 5, 2)]
    public void Streak_boosters_are_free_and_chosen_ones_are_paid_for(int crownLevel, int placed, int bombsLeft)
    {
        using var game = WithBombs();
        GameRunningData.Instance.LastGameData.CrownLevel = crownLevel;
        // An empty set of start props keeps them out of the count, leaving the streak's boosters
        // and the chosen one.
        HallFacade.BeforeData = [];
        game.EnterLevel(Source, 30, 0, Const.ITEM_BOMB).PassBanner().Settle();
        Assert.Equal((placed, bombsLeft), (game.Count("HV*"), PropHelper.GetPropCount(Const.ITEM_BOMB)));
    }

    [Fact]
    public void A_dropping_rocket_is_its_frame_above_its_cell_the_lying_one_higher_while_it_waits_hidden_to_land()
    {
        using var game = TestGame.WithModels();
        PropHelper.ChangePropCount(Const.ITEM_ROCKET, 1 - PropHelper.GetPropCount(Const.ITEM_ROCKET));
        // There is no Settle here, because the rocket has to be caught while it is still dropping.
        game.EnterLevel(Source, 30, Const.ITEM_ROCKET).PassBanner();
        Node? picture = null;
        // The picture is taken once it is stretched beyond 1.5 in height. The loop's step still
        // runs after the find, so the checks below see the drop one frame later. After 120 frames
        // without a find, picture stays null and the next assertion fails.
        for (var frame = 0; frame < 120 && picture is null; frame++, game.Step())
            picture = game.NodesNamed("booster_drop").FirstOrDefault(node => node.Scale.Y > 1.5f);

        Assert.NotNull(picture);
        // The search reaches inactive nodes too, and the one inactive rocket is the piece that
        // waits for its picture to land.
        var dropped = Assert.Single(
            GameFacade.InstanceScene!.BallRoot.GetAllInChildren<Rocket>(),
            rocket => !rocket.Node.IsActive
        );
        // Which cube gives way isn't known beforehand, so the target is taken to be the slot
        // nearest to the picture.
        var cell = LevelManager.Slots.MinBy(slot => Vector2.Distance(slot.Node.Position, picture.Position))!;
        var (frameName, raise) =
            dropped.Direction == RocketDirection.Horizontal
                ? ("rocket_horizontal", 0.056f)
                : ("rocket_verticle", 0.005f);
        Assert.Equal(cell.Node.Position + new Vector2(0, raise), picture.Position);
        Assert.Same(ResourceManager.GetFrame(frameName), picture.Require<Sprite>().Picture);
        game.Settle();
        // The piece that waited hidden is the very object that ends up in the cell, now active,
        // and the picture that stood for it is gone.
        Assert.Same(dropped, cell.Shape);
        Assert.True(dropped.Node.IsActive);
        Assert.False(game.Shows("booster_drop"));
    }

    [Fact]
    public void The_foot_of_a_ducks_column_carries_the_pooled_arrow_that_its_preload_made()
    {
        using var game = TestGame
            .WithModels()
            .EnterLevel("colours orange; goals duck 1; cell E Duck1; | r E b; | g y r; | # b g")
            .PassBanner();
        // Filtering on IsActive passes over arrows that lie unused in the pool. One column holds a
        // duck, so one arrow may be showing.
        var arrow = Assert.Single(
            game.Stage.Root.GetAllInChildren<Effect>(),
            effect => effect.Name == ExitArrows.ArrowEffect && effect.Node.IsActive
        );
        Assert.Equal(LevelManager.GetSlot(1, 0)!.Node, arrow.Node.Parent);
        // The comparer accepts a place up to 0.11 away from the point 0.4 below the slot.
        Assert.Equal(new Vector2(0, -0.4f), arrow.Node.Position, (a, b) => Vector2.Distance(a, b) < 0.11f);
        Assert.NotNull(arrow.Node.Get<Sprite>()?.Picture);
    }

    /// <summary>
    /// At streak level 1 the free boosters take both cubes of this two-cell board. The chosen bomb
    /// is left without a place, so the player must still hold all three.
    /// </summary>
    [Fact]
    public void A_booster_that_finds_no_cube_is_not_paid_for()
    {
        using var game = WithBombs();
        GameRunningData.Instance.LastGameData.CrownLevel = 1;
        game.EnterLevel(SceneTestEx.Endless + "| r r", 30, Const.ITEM_BOMB).PassBanner().Settle();
        Assert.Equal((2, 3), (game.Count("HV*"), PropHelper.GetPropCount(Const.ITEM_BOMB)));
    }

    [Fact]
    public void A_start_prop_that_finds_no_cube_soon_lets_go_of_the_board()
    {
        using var game = TestGame.WithModels();
        // Three rockets meet two cubes, so the third has nowhere to go. The touch blocker has to
        // come off within half a second all the same, or the board would stay locked.
        HallFacade.BeforeData = new() { [Const.ITEM_ROCKET] = 3 };
        game.EnterLevel(SceneTestEx.Endless + "| r r", 30).PassBanner();
        Assert.True(game.Scene.SwallowTouch.ActiveSelf);
        game.Wait(0.5);
        Assert.False(game.Scene.SwallowTouch.ActiveSelf);
        Assert.Equal(2, game.Wait(3).Settle().Count("HV"));
    }

    [Fact]
    public void Start_props_come_before_the_chosen_boosters()
    {
        using var game = WithBombs();
        HallFacade.BeforeData = new() { [Const.ITEM_ROCKET] = 2 };
        game.EnterLevel(Source, 30, Const.ITEM_BOMB).PassBanner().Settle();
        Assert.Equal((2, 1), (game.Count("HV"), game.Count("*")));
        // The start props are used up by this level. Were they left in place, the next level
        // entered would be given them again.
        Assert.Null(HallFacade.BeforeData);
    }

    /// <summary>
    /// The window is checked before anything settles, while it is still open. Afterwards the single
    /// rocket and the single bomb, with the bomb count down from 3 to 2, show that closing the
    /// window didn't place or charge for the chosen booster twice.
    /// </summary>
    [Fact]
    public void Extra_moves_among_the_start_props_open_their_window_and_bring_the_chosen_boosters_once()
    {
        using var game = WithBombs();
        HallFacade.BeforeData = new() { [VkConst.PROP_ID.MOVES] = 2, [Const.ITEM_ROCKET] = 1 };
        game.EnterLevel(Source, 30, Const.ITEM_BOMB).PassBanner();
        Assert.True(game.Scene.HaveMoves);
        Assert.True(game.IsOpen<GameAddMovesAniWindow>());
        var prop = Assert.Single(game.Stage.Root.GetAllInChildren<AdPropCtrl>());
        Assert.Equal(new Vector2(0.5f, 1), prop.Node.WorldPosition);
        // Settling on both sides of the wait lets the window finish first and then the boosters
        // that follow it.
        game.Settle().Wait(3).Settle();

        var placed = GameFacade.InstanceScene!.BallRoot.GetAllInChildren<ComboItem>().ToList();
        Assert.Equal((1, 1, 2), (game.Count("HV"), game.Count("*"), PropHelper.GetPropCount(Const.ITEM_BOMB)));
        Assert.All(placed, booster => Assert.True(booster.IsBooster));
    }

    [Fact]
    public void Boosters_that_wait_for_the_first_move_come_once_and_leave_its_score()
    {
        using var game = WithBombs();
        game.EnterLevel("boosters-by-step 2; " + Source, 30, Const.ITEM_BOMB).PassBanner().Settle();
        Assert.Equal(0, game.Count("*"));
        game.TapCell(2, 0).Settle();
        // A second end of a fall is announced by hand. If the waiting bomb were not struck off
        // once placed, this would bring another and take a second one from the player. The score
        // of 30 is that of the tapped group of three.
        SceneTestEx.Post(Const.Event.NOTICE_FALL_FINISH);
        game.Settle();
        Assert.Equal((1, 2, 30f), (game.Count("*"), PropHelper.GetPropCount(Const.ITEM_BOMB), game.Scene.CurrentScore));
    }

    // A side level ships with no copy of its own, so a download that can't be read leaves it with none.
    [Fact]
    public void A_malformed_level_leaves_the_player_in_the_lobby_with_the_life()
    {
        // Two errors are expected in turn: the installed file that can't be read, then the
        // built-in copy that isn't there.
        using var game = TestGame
            .WithModels()
            .ExpectError("Level file b0999 can't be read")
            .ExpectError("Resources Load Error::Skin1/LevelJiaMi/b0999");
        (UserInfoModel.Instance.Lives, UserInfoModel.Instance.LastRecoveryTime) = (
            3,
            GlobalFuncTime.CurrentTimeMillis()
        );
        (VkConst.isInSideLevel, VkConst.sideLevelIndex) = (true, 999);
        game.InstallLevelFile("b0999", "not a level");
        // The stored hearts are noted before the start, so the last assertion can tell whether the
        // failed entry took a life.
        var hearts = UserInfoModel.Instance.GetInt("server", "heart");
        // Entry goes through the loading scene here, since that is where a level that can't be
        // read has to turn back to the lobby.
        GameLoadingScene.Instance.Show(GameLoadingScene.Instance.GoToGame, new(IsEnterGame: true));
        game.WaitFor<HallTipWindow>();
        Assert.Contains(Word.GetWord("level_unreadable"), game.Texts());
        Assert.Null(GameFacade.InstanceScene);
        Assert.False(GameRunningData.Instance.IsGaming);
        Assert.Equal(hearts, UserInfoModel.Instance.GetInt("server", "heart"));
    }

    /// <summary>
    /// Level 10 stands second in reward_level and so gets the second count, 2. Level 11 isn't
    /// listed. Level 12 stands third, where reward_count has no entry, and gets null rather than an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(11, null)]
    [InlineData(12, null)]
    public void A_level_pays_the_diamonds_at_its_place_in_the_list(int level, int? diamonds)
    {
        using var game = TestGame.WithModels();
        LayerConfigModel.Instance.Data["house_game_config"] = Json.Parse(
            """{"is_open":true,"reward_level":[5,10,12],"reward_count":[1,2]}"""
        );
        Assert.Equal(diamonds, DiamondIcon.RewardOf(level));
    }
}
