namespace Cubby.Game.Tests;

/// <summary>The skin folders that the server's assignment and the player's record choose, as drawn.</summary>
public sealed class SkinTests
{
    [Fact]
    public void The_lobby_background_is_drawn_from_the_folder_that_the_server_chose_and_else_from_the_base_skin()
    {
        using var game = TestGame.Start(new() { Online = true }).PassStartUp();

        Assign("HallBackgroundImage", 3);
        Assert.Equal("Skin3/images/map/hallImage", Background(game).Name);
        Assert.NotEqual(Pixels("images/map/hallImage"), Pixels(Background(game).Name));

        // No skin has a seventh folder, so the base skin's picture stands in for it.
        Assign("HallBackgroundImage", 7);
        Assert.Equal("images/map/hallImage", Background(game).Name);
        Assert.Null(ResourceManager.LoadSprite("Skin3/images/map/no_such_picture"));
    }

    [Theory]
    [InlineData(2, "Skin2/kit/dialog")]
    [InlineData(1, "kit/dialog")]
    [InlineData(7, "kit/dialog")]
    public void A_dialog_is_framed_in_the_window_skin_that_the_server_chose(int folder, string frame)
    {
        using var game = TestGame.Start(new() { Online = true }).PassStartUp();
        Assign("ViewSkin", folder);
        game.Open<HallGuideRateWindow>();

        var drawn = game.NodesNamed("guide_rate")
            .Single(node => node.Get<Image>() is not null)
            .Require<Image>()
            .Picture!;
        Assert.Equal(frame, drawn.Name);
        Assert.Equal(folder == 2, Pixels(drawn.Name) != Pixels("kit/dialog"));
    }

    // A window's frame is drawn in the skin of its own group: most windows take the window skin that the server chose;
    // the home's windows ("Skin1") and those of no group take the record's, as does the fireworks hint (a group of its
    // own) while the server leaves that group alone.
    [Theory]
    [InlineData(typeof(HallGuideRateWindow), "Skin2/kit/dialog")]
    [InlineData(typeof(HouseCommentWindow), "kit/dialog", false, "1")]
    [InlineData(typeof(HallNewDailyRewardWindow), "kit/dialog")]
    [InlineData(typeof(FireworkHintWindow), "kit/dialog")]
    public void A_window_s_frame_is_drawn_in_the_skin_of_its_own_group(Type window, string frame, params object?[] args)
    {
        using var game = TestGame.Start(new() { Online = true }).PassStartUp();
        Assign("ViewSkin", 2);
        var opened = (BaseWindow)
            typeof(TestGame).GetMethod(nameof(TestGame.Open))!.MakeGenericMethod(window).Invoke(game, [args])!;
        Assert.Equal(frame, PictureOf(opened.Node, Kit.DialogTag));
    }

    // Each group that the server can switch, what it draws or plays, and that thing in the second skin.
    [Theory]
    [InlineData("FirstLoadingImage0", "title", "Skin2/app/playroom")]
    [InlineData("FirstLoadingImage0", "title_wallpaper", "Skin2/kit/wallpaper")]
    [InlineData("FirstLoadingImage0", "firework_hint", "Skin2/kit/dialog")]
    [InlineData("LevelLoadingImage", "loading", "Skin2/app/loading_bg")]
    [InlineData("HallBackgroundMusic", "music/map1", "Skin2/music/map1")]
    [InlineData("LevelBackgroundMusic", "music/gameplay1", "Skin2/music/gameplay1")]
    [InlineData("LevelBackgroundImage", "level_background", "Skin2/images/map/hallImage")]
    [InlineData("SolidColorImageGroup", "cube", "Skin2/items/cube:yellow:plain:")]
    [InlineData("BombBootsterResource", "crown_help", "Skin2/props/rocket")]
    [InlineData("hall_top", "hall_top", "Skin2/hall/plaque")]
    [InlineData("hall_bottom", "hall_bottom", "Skin2/hall/shelf")]
    [InlineData("hall_home", "hall_home", "Skin2/kit/button:Green")]
    [InlineData("ViewSkin", "info", "Skin2/screens/awning")]
    [InlineData("ViewSkin", "bottom", "Skin2/screens/tray")]
    [InlineData("ViewSkin", "prop_view", "Skin2/kit/orb:teal")]
    public void What_each_group_draws_or_plays_comes_from_the_folder_that_the_server_chose(
        string group,
        string shown,
        string skinned
    )
    {
        using var game = TestGame.Start(new() { Online = true }).PassStartUp();
        var plain = Drawn(game, shown);

        Assign(group, 2);
        Assert.Equal(skinned, Drawn(game, shown));
        if (shown.StartsWith("music/"))
            Assert.True(Audio.Exists(skinned) && plain == shown);
        else
            Assert.NotEqual(Pixels(plain), Pixels(skinned));
    }

    // The picture drawn, or the music played, for a row of the table above.
    static string Drawn(TestGame game, string shown) =>
        shown switch
        {
            "title" => PictureOf(TitleCard.Create(), "app/playroom"),
            "title_wallpaper" => PictureOf(TitleCard.Create(), "kit/wallpaper"),
            "loading" => PictureOf(LoadingScreen(game), "bgImg"),
            "firework_hint" => InWindow<FireworkHintWindow>(game, root => PictureOf(root, Kit.DialogTag)),
            "crown_help" => InWindow<CrownHelpWindow>(game, root => PictureOf(root, "props/rocket")),
            "level_background" => PictureOf(game.Stage.Root.Add(BgSpriteCtrl.Create(isLevel: true)), "gameBg"),
            "cube" => Cube.PictureOf(1 << 8).Name,
            "hall_top" => PictureOf(Lobby(game).HallTopView!.Coins.Node, "contentActionTrans"),
            "hall_bottom" => PictureOf(Lobby(game).HallBottomView!.Node, "hall/shelf"),
            "hall_home" => PictureOf(Lobby(game).HallHomeView!.LevelButton.Node, "kit/button:Green"),
            "info" => PictureOf(Level(game).Info, "screens/awning"),
            "bottom" => PictureOf(Level(game).Bottom, "screens/tray"),
            "prop_view" => PictureOf(Level(game).BottomView.Buttons[0].Node, LevelProp.All[0].Name),
            _ => Played(shown),
        };

    // The lobby's bars and home view take their skin as the lobby is built, at every return to it.
    static HallMainScene Lobby(TestGame game)
    {
        var built = false;
        HallFacade.Instance.Start(() => built = true);
        game.RunUntil(() => built);
        return HallFacade.Instance.InstanceScene!;
    }

    // The level's views take their skin as the level scene builds them, at every level.
    static GameLevelScene Level(TestGame game) => game.EnterLevel(1).PassBanner().Scene;

    static Node LoadingScreen(TestGame game)
    {
        GameLoadingScene.Instance.Show(GameLoadingScene.Instance.Close, new SwitchSceneData());
        game.Wait(3);
        return GameLoadingScene.Instance.Node;
    }

    // A window is built anew at each opening, in the skin of that moment.
    static string InWindow<T>(TestGame game, Func<Node, string> drawn)
        where T : BaseWindow, new()
    {
        var window = game.Open<T>();
        var picture = drawn(window.Node);
        window.Close();
        game.Wait(1);
        return picture;
    }

    static string Played(string clip)
    {
        GameSetting.ReplaceClip(clip);
        return Audio.Music!;
    }

    // The picture of the node of that name, or of the dialog frame, which is marked.
    static string PictureOf(Node root, string name) =>
        root.SelfAndDescendants()
            .First(node => node.Name == name || (name == Kit.DialogTag && node.Tag == name))
            .Require<Image>()
            .Picture!.Name;

    // What the server's segments choose for a level: the skin of its bars, cubes and boosters, the cubes' style, and
    // the booster set. A source level's board has a rocket and a bomb on it. A cube goal's icon keeps the record's skin.
    [Theory]
    [InlineData("default", "screens/awning", "items/cube:yellow:plain:", "items/cube:yellow", "Bomb,Rocket")]
    [InlineData("candy", "Skin2/screens/awning", "Skin2/items/cube:yellow:plain:", "items/cube:yellow", "Bomb,Rocket")]
    [InlineData(
        "round_cubes",
        "screens/awning",
        "items/cube:yellow:plain:A",
        "items/cube:yellow:plain:A",
        "Bomb,Rocket"
    )]
    [InlineData(
        "faceted_cubes",
        "screens/awning",
        "items/cube:yellow:plain:B",
        "items/cube:yellow:plain:B",
        "Bomb,Rocket"
    )]
    [InlineData("second_boosters", "screens/awning", "items/cube:yellow:plain:", "items/cube:yellow", "C4,EasyBomb")]
    public void A_level_is_drawn_as_the_segment_that_the_server_puts_the_player_in_chooses(
        string segment,
        string awning,
        string yellowCube,
        string yellowGoal,
        string boosters
    )
    {
        using var game = TestGame.WithAds(level: TestGame.SourceLevel, segment: segment);
        game.EnterLevel(TestGame.SourceLevel).PassBanner();

        var shapes = LevelManager.Slots.Select(slot => slot.Shape).OfType<Shape>().ToList();
        var cube = shapes.OfType<Cube>().First(shape => shape.ColorBit == 1 << 8);
        var made = shapes.OfType<ComboItem>().ToList();
        Assert.Equal(
            (awning, yellowCube, yellowGoal, boosters),
            (
                PictureOf(game.Scene.Info, "screens/awning"),
                cube.MainPicture!.Name,
                GoalPictures.Of(GoalType.SolidColor1)!.Name,
                string.Join(",", made.Select(shape => shape.GetType().Name).Order())
            )
        );
        // A booster of the second skin is drawn from its own art, the others from the base skin's.
        Assert.All(made, shape => Assert.Equal(segment == "candy", shape.MainPicture!.Name.StartsWith("Skin2/")));
    }

    [Fact]
    public void Each_skin_draws_its_own_colourway_of_the_symbols_among_the_team_badges()
    {
        using var game = TestGame.InLobby();
        var drawn = new HashSet<string>();
        foreach (var skin in Enumerable.Range(0, VkConst.Skin.Count))
        {
            UserInfoModel.Instance.Data["skin"] = skin;
            var path = TeamBadges.PictureOf("Music");
            Assert.Equal($"Skin{skin}/images/ui/team_leader/Music", path);
            Assert.True(drawn.Add(Pixels(path)), $"Skin {skin} draws a badge of another skin.");
            // A flag and a medal keep their colours in every skin.
            Assert.Equal(Pixels("images/ui/team_leader/canada"), Pixels(TeamBadges.PictureOf("canada")));
            Assert.Equal(Pixels(VkConst.RANK_ICON[1]), Pixels(ResourceManager.GetRankIcon(1)));
        }
    }

    // Whatever folder the server names for a group, what the group draws there has a colourway of its own.
    [Theory]
    [InlineData("kit/dialog")]
    [InlineData("hall/plaque")]
    [InlineData("hall/shelf")]
    [InlineData("screens/awning")]
    [InlineData("screens/tray")]
    [InlineData("app/loading_bg")]
    [InlineData("images/map/hallImage")]
    public void Each_skin_folder_draws_its_own_look_of_a_picture_that_the_server_can_switch(string picture)
    {
        using var game = TestGame.Blank();
        var looks = VkConst.Skin.Select(folder => Pixels(folder + picture)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    // The server's assignment of a skin folder to a kind of asset.
    static void Assign(string kind, int folder)
    {
        EventManager.Instance.DispatchNotice(
            "Notice_tool_ab_test_init",
            new Json
            {
                ["status"] = true,
                ["sn"] = "21",
                ["setting"] = new Json { [kind] = folder },
            }
        );
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_CHANGE_LEVEL_MODEL);
    }

    static Picture Background(TestGame game) => game.NodesNamed("hallBg").Single().Require<Image>().Picture!;

    static string Pixels(string path)
    {
        // The raster belongs to the picture, which keeps it for the next drawing.
        var raster = ResourceManager.LoadSprite(path)!.Rasterise(0.25f, exact: true);
        using var bitmap = SkiaSharp.SKBitmap.FromImage(raster);
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bitmap.Bytes));
    }
}
