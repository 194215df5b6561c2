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
    [InlineData("BombBootsterResource", "crown_boosters", "Skin2/props/bomb")]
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
            "crown_boosters" => PictureOf(CrownHelper.Boosters(100), "props/bomb"),
            "level_background" => PictureOf(game.Stage.Root.Add(BgSpriteCtrl.Create(isLevel: true)), "background"),
            "cube" => Cube.PictureOf(1 << 8).Name,
            "hall_top" => PictureOf(Lobby(game).HallTopView!.Coins.Node, "hall/plaque"),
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

    [Fact]
    public void Each_skin_draws_its_own_colourway_of_the_symbols_among_the_team_badges()
    {
        using var game = TestGame.InLobby();
        var drawn = new HashSet<string>();
        foreach (var skin in Enumerable.Range(0, VkConst.Skin_.Count))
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

    static Picture Background(TestGame game) => game.NodesNamed("background").Single().Require<Image>().Picture!;

    static string Pixels(string path)
    {
        // The raster belongs to the picture, which keeps it for the next drawing.
        var raster = ResourceManager.LoadSprite(path)!.Rasterise(0.25f, exact: true);
        using var bitmap = SkiaSharp.SKBitmap.FromImage(raster);
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bitmap.Bytes));
    }
}
