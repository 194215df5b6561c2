/*
 * Pins the sizes, times, stored numbers and resource names that the frame relies on, so that a
 * changed figure or a renamed picture fails in its own row. Tests of a shape pass the window's
 * size as the game is made, because the screen takes its shape then. Timed effects are sampled
 * between waits, once on the way and once at the end. The small window classes at the bottom show
 * a window's own figures to the assertions.
 */
namespace Cubby.Game.Tests;

/// <summary>The loading screen's, the windows' and the screen's own figures and names, as rows.</summary>
public sealed class FrameFiguresTests
{
    /// <summary>
    /// Sizes are half heights at 100 pixels a unit, so 1280 gives 6.4. A taller window keeps the
    /// design's width: 720 * 2340 / 1080 = 1560, or 7.8. A squatter one, such as 1536 by 2048,
    /// would need just 960, so the design's own height is kept.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 720, 1280, 6.4f)]
    [InlineData(1080, 2340, 720, 1280, 7.8f)]
    [InlineData(1536, 2048, 720, 1280, 6.4f)]
    // A landscape window shows the design upright, as the canvases do, rather than on its side (3.6).
    [InlineData(1920, 1080, 720, 1280, 6.4f)]
    [InlineData(720, 1280, 950, 1689, 8.445f)]
    public void A_camera_is_fitted_to_the_window(int width, int height, int designWidth, int designHeight, float size)
    {
        var fit = new AdaptationCamera2D { DesignWidthPx = designWidth, DesignHeightPx = designHeight };
        Assert.Equal(size, fit.VisibleHeight((float)width / height) / 2, 0.001f);
    }

    /// <summary>
    /// A tall window keeps the width of 720 and grows in height. Upright windows squatter than 2:3
    /// are held at 720 by 1080, as 700 by 1000 and 900 by 1000 show. A landscape window keeps the
    /// height of 1280 and takes the width 1280 * 1280 / 720 = 2275.6.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(720, 1560, 720, 1560)]
    [InlineData(700, 1000, 720, 1080)]
    [InlineData(900, 1000, 720, 1080)]
    [InlineData(1280, 720, 2275.6f, 1280)]
    public void The_screen_takes_the_window_s_shape(int width, int height, float screenWidth, float screenHeight)
    {
        using var game = TestGame.Blank(new() { WindowSize = new(width, height) });
        game.Stage.Root.Add(
            new Node("scene").With(new AdaptationCamera2D()).With(new CameraSizer()).With(new CanvasAdaptation())
        );
        // Already as the scene is made, so that what its first frame opens is laid out for that shape.
        Assert.Equal((screenWidth, screenHeight), (MathF.Round(Screen.Width, 1), MathF.Round(Screen.Height, 1)));
        // The components also run on each frame here, and must leave the shape as it was set.
        game.Step(2);
        Assert.Equal((screenWidth, screenHeight), (MathF.Round(Screen.Width, 1), MathF.Round(Screen.Height, 1)));
    }

    /// <summary>
    /// The first two rows are neighbouring floats on either side of 1.499, which pins the tablet's
    /// limit. Exactly 16:9 is neither shorter nor longer.
    /// </summary>
    [Theory]
    [InlineData(1.49899995f, true, true, false)]
    [InlineData(1.49900007f, false, true, false)]
    [InlineData(16f / 9, false, false, false)]
    [InlineData(0.5f, true, true, false)]
    [InlineData(2f, false, false, true)]
    public void The_camera_s_shape_decides_the_tablet_and_the_16_9_marks(
        float aspect,
        bool isIpad,
        bool isShorter,
        bool isLonger
    )
    {
        using var game = TestGame.Blank();
        Screen.Shape.Set(aspect, 1);
        // The marks are static and keep the last measurement, so the shape has to be set before
        // measuring.
        CameraHelper.Measure(Camera.Main, 0);
        Assert.Equal(
            (isIpad, isShorter, isLonger),
            (CameraHelper.IsIpad, CameraHelper.IsShorterThan16x9, CameraHelper.IsLongerThan16x9)
        );
        // One full camera height below the bottom edge, so out of view.
        Assert.Equal(CameraHelper.Bottom.Y - CameraHelper.Height, CameraHelper.DialogDownY);
    }

    /// <summary>
    /// Without the fit to width the scale is 1280 / 720, about 1.778; with it the sprite keeps the
    /// scale 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1280f / 720)]
    [InlineData(true, 1)]
    public void The_scene_s_background_is_scaled_to_the_camera(bool toFitWidth, float scale)
    {
        using var game = TestGame.Blank();
        var background = new Node("bg").With(new Sprite());
        game.Stage.Root.Add(background);
        // The sizer works as it joins the stage, since the scale is read without stepping a frame.
        // The background is therefore handed over ready made.
        game.Stage.Root.Add(
            new Node("scene").With(
                new CameraSizer
                {
                    CurrentBackgroundSpriteRenderer = background.Require<Sprite>(),
                    BackgroundScaleToFitWidth = toFitWidth,
                }
            )
        );
        Assert.Equal(scale, background.Scale.X, 0.0001f);
    }

    /// <summary>
    /// The frame is always 720 high in these rows and takes the screen's proportions: 720 * 720 /
    /// 1280 = 405 wide. Each corner is half the frame, with 10 more in width: 405 / 2 + 10 = 212.5
    /// and 1280 / 2 + 10 = 650.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 405, 720, 212.5f, 360)]
    [InlineData(1280, 720, 1280, 720, 650, 360)]
    public void The_loading_screen_s_frame_follows_the_screen(
        int width,
        int height,
        float frameWidth,
        float frameHeight,
        float cornerWidth,
        float cornerHeight
    )
    {
        using var game = TestGame.Blank(new() { WindowSize = new(width, height) }).LoadModels();
        var loading = GameLoadingScene.Instance.Node;
        Assert.Equal(new Vector2(frameWidth, frameHeight), loading.FindDeep("frameImg")!.Size);
        Assert.All(
            Enumerable.Range(1, 4),
            corner => Assert.Equal(new Vector2(cornerWidth, cornerHeight), loading.FindDeep($"conner{corner}")!.Size)
        );
    }

    [Theory]
    [InlineData("loadingAni1", "Loading_animation_character_open", "Loading_animation_character_close")]
    [InlineData("loadingAni2", "Loading_animation_character_02_open", "Loading_animation_character_02_close")]
    public void Each_loading_character_has_its_open_and_close_clips(string animator, string open, string close)
    {
        using var game = TestGame.Blank().LoadModels();
        var loading = GameLoadingScene.Instance.Node;
        var player = loading.FindDeep(animator)!.Require<ClipPlayer>();
        // Clips are found by their exact names, and the second character's carry 02 where the
        // first's carry no number.
        Assert.True(player.Has(open) && player.Has(close));
        Assert.NotNull(loading.FindDeep(animator)!.Get<GameLoadingAni>());
        Assert.Equal("game_loading", loading.Name);
        Assert.All(["bg", "bgImg", "frameImg", "loadingImg"], name => Assert.NotNull(loading.FindDeep(name)));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    [InlineData(900, 1000)]
    [InlineData(1280, 720)]
    public void The_loading_screen_s_tip_stands_over_the_curtains_fringe_and_clear_of_the_cubes(int width, int height)
    {
        // The height from the bottom of the screen that the tip must keep clear of.
        const float fringe = 110;
        using var game = TestGame.Blank(new() { WindowSize = new(width, height) }).LoadModels();
        var loading = GameLoadingScene.Instance.Node;
        // Tip, cubes and curtains have their own parents, so their rectangles can be compared only
        // after each is brought to screen coordinates.
        static Rect OnScreen(Node node) => node.Rect.Transform(node.LocalToScreen);
        var tip = OnScreen(loading.FindDeep("tip")!);
        // The upper limit leaves room for the tip's own height, so the whole tip stays on the
        // screen.
        Assert.InRange(tip.Min.Y, fringe, Screen.Height - tip.Height);
        Assert.All(
            Enumerable.Range(1, 5),
            cube => Assert.True(OnScreen(loading.FindDeep($"cube{cube}")!).Intersect(tip).IsEmpty, $"cube{cube}")
        );
        Assert.All(
            ["left", "right"],
            side => Assert.Equal(Screen.Height, OnScreen(loading.FindDeep(side)!).Height, 0.5f)
        );
    }

    /// <summary>
    /// The figures agree with a frame less 40 each way. Inside 365 by 680 the height decides,
    /// giving 1200 by 680. Inside 1240 by 680 the width decides, and the height follows as 680 *
    /// 1240 / 1200 = 702.67, a little more than is needed.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1200, 680)]
    [InlineData(1280, 720, 1240, 702.67f)]
    public void The_room_s_picture_covers_the_inside_of_the_frame(int width, int height, float shownWidth, float shown)
    {
        using var game = TestGame.Blank(new() { WindowSize = new(width, height) }).LoadModels();
        GameLoadingScene.Instance.Show(null, new());
        var picture = GameLoadingScene.Instance.Node.FindDeep("loadingImg")!;
        Assert.Equal((shownWidth, shown), (picture.Size.X, MathF.Round(picture.Size.Y, 2)));
    }

    [Fact]
    public void The_loading_tip_is_clear_while_the_curtains_close_and_then_fades_in_over_three_quarters_of_a_second()
    {
        using var game = TestGame.Blank().LoadModels();
        GameLoadingScene.Instance.Show(null, new());
        var tip = GameLoadingScene.Instance.Node.FindDeep("tip")!;
        // Still within the 0.4 seconds in which the curtains close.
        game.Wait(0.35);
        Assert.Equal(0, tip.Alpha);
        // The 0.05 ends the closing and the 0.5 is two thirds of the fade, so the tip must be
        // partly clear. Another 0.3 passes the fade's end at 0.75.
        game.Wait(0.05 + 0.5);
        Assert.InRange(tip.Alpha, 0.3f, 0.99f);
        game.Wait(0.3);
        Assert.Equal(1, tip.Alpha);
    }

    [Fact]
    public void Every_room_of_the_home_has_its_picture_for_the_loading_screen()
    {
        using var game = TestGame.Blank().LoadModels();
        var home = GameHouseModel.Instance;
        Assert.All(
            Enumerable.Range(0, home.GetRoomDataCount()),
            index =>
                Assert.NotNull(ResourceManager.LoadSprite($"Skin1/images/map/fj{home.GetRealRoomId(index)}_loading"))
        );
    }

    [Theory]
    [InlineData("game_loading", typeof(GameLoadingScene))]
    [InlineData("AppEventListener", typeof(AppListener))]
    [InlineData("InputManager", typeof(InputManager))]
    [InlineData("background_music", typeof(MusicSource))]
    [InlineData("tcpManager", typeof(TCP))]
    public void The_start_leaves_its_named_objects_on_the_stage_for_the_whole_run(string name, Type component)
    {
        using var game = TestGame.Start().PassStartUp();
        // Looks only at the root's direct children and expects a single match, so an object made
        // twice fails as well as a missing one.
        var found = game.Stage.Root.Children.Where(node => node.Name == name).ToArray();
        var node = Assert.Single(found);
        Assert.True(node.IsPersistent);
        // Compares exact types, so a derived component would not do.
        Assert.Contains(node.Components, each => each.GetType() == component);
    }

    /// <summary>
    /// Style 2 changes the pictures but not the ids: the bomb then shows DC_C4, the same frame that
    /// the C4 prop has under the empty style.
    /// </summary>
    [Theory]
    [InlineData(VkConst.PROP_ID.ROCKET, "", "UI_Rocket")]
    [InlineData(VkConst.PROP_ID.BOMB, "", "UI_Bomb")]
    [InlineData(VkConst.PROP_ID.DISCO, "", "UI_Disco")]
    [InlineData(VkConst.PROP_ID.ROCKET, "2", "DC_EasyBomb")]
    [InlineData(VkConst.PROP_ID.BOMB, "2", "DC_C4")]
    [InlineData(VkConst.PROP_ID.DISCO, "2", "DC_TNT")]
    [InlineData(VkConst.PROP_ID.C4, "", "DC_C4")]
    public void A_booster_s_frame_is_found_by_its_name_under_the_booster_style(int booster, string style, string frame)
    {
        using var game = TestGame.Blank().LoadModels();
        // The config goes in first, as SetBoosterType takes the style from it.
        LayerConfigModel.Instance.SetServerNewItemConfig(new() { ["plan_booster_way"] = style });
        LayerConfigModel.Instance.SetBoosterType();
        Assert.Equal(ResourceManager.BaseSkin + frame, PropHelper.GetPropFrame(booster).Name);
    }

    [Fact]
    public void The_medals_of_the_first_three_ranks_are_found_by_their_names_and_differ()
    {
        using var game = TestGame.Blank();
        string[] names = ["number1", "number2", "number3"];
        // The order matters too: the values must run from the first rank to the third.
        Assert.Equal(names.Select(name => "images/ui/team_leader/" + name), [.. VkConst.RANK_ICON.Values]);
        var medals = names.Select(name => ResourceManager.LoadSprite("Skin1/images/ui/team_leader/" + name)).ToArray();
        Assert.All(medals, Assert.NotNull);
        // Three different pictures rule out one shared picture standing in for all; the missing
        // fourth shows that a wrong name gives null.
        Assert.Equal(3, medals.Distinct().Count());
        Assert.Null(ResourceManager.LoadSprite("Skin1/images/ui/team_leader/number4"));
    }

    [Theory]
    [InlineData(VkConst.DailyCollectType.rocket, "DC_rocket")]
    [InlineData(VkConst.DailyCollectType.bomb, "DC_bomb")]
    [InlineData(VkConst.DailyCollectType.disco, "DC_disco")]
    [InlineData(VkConst.DailyCollectType.rocketBomb, "DC_rocketbomb")]
    [InlineData(VkConst.DailyCollectType.bombBomb, "DC_bombbomb")]
    [InlineData(VkConst.DailyCollectType.discoDisco, "DC_discodisco")]
    [InlineData(VkConst.DailyCollectType.moveCount, "DC_moves")]
    public void A_daily_challenge_s_picture_is_found_in_the_activities_folder_by_its_kind_s_name(int kind, string name)
    {
        using var game = TestGame.Blank();
        Assert.Equal(name, VkConst.DailyCollectResName[kind]);
        // The folder is written skin1 here and Skin1 in other tests, and the picture must be found
        // under this spelling too.
        Assert.NotNull(ResourceManager.LoadSprite("skin1/images/ui/activity/" + name));
        Assert.Equal("images/ui/activity/" + name, DailyChallenge.PictureOf(kind));
    }

    /// <summary>
    /// The numbers are stored, so members must keep them: inserting or reordering one would give
    /// old values another meaning.
    /// </summary>
    [Theory]
    [InlineData(typeof(LoadingType), nameof(LoadingType.None), 0)]
    [InlineData(typeof(LoadingType), nameof(LoadingType.DefaultType), 1)]
    [InlineData(typeof(LoadingType), nameof(LoadingType.Refresh), 2)]
    [InlineData(typeof(LoadingType), nameof(LoadingType.Login), 3)]
    [InlineData(typeof(LoadingType), nameof(LoadingType.Build), 4)]
    [InlineData(typeof(LoadingType), nameof(LoadingType.Fish), 5)]
    [InlineData(typeof(LoadingType), nameof(LoadingType.House), 6)]
    [InlineData(typeof(TouchMode), nameof(TouchMode.None), 0)]
    [InlineData(typeof(TouchMode), nameof(TouchMode.Window), 1)]
    [InlineData(typeof(TouchMode), nameof(TouchMode.Screen), 2)]
    [InlineData(typeof(WindowAnimation), nameof(WindowAnimation.Scale), 1)]
    [InlineData(typeof(WindowAnimation), nameof(WindowAnimation.Fade), 2)]
    [InlineData(typeof(WindowAnimation), nameof(WindowAnimation.MoveFromLeft), 3)]
    [InlineData(typeof(WindowAnimation), nameof(WindowAnimation.MoveToRight), 4)]
    [InlineData(typeof(WindowType), nameof(WindowType.Modal), 1)]
    [InlineData(typeof(WindowType), nameof(WindowType.Float), 2)]
    public void The_stored_values_of_the_frame_s_kinds(Type kind, string name, int value) =>
        Assert.Equal(name, Enum.GetName(kind, value));

    [Fact]
    public void A_window_pops_from_98_hundredths_for_8_tenths_of_a_second_and_the_music_plays_at_its_kind_s_volume()
    {
        using var game = TestGame.OnWallpaper();
        var window = game.Open<Popped>();
        // In order: the scale at the start and at the end, the seconds between them, the easing
        // and the scale's scope.
        Assert.Equal((new Vector2(0.98f), Vector2.One, 0.8f, Ease.OutElastic, 2f), window.Pop);
        Assert.Equal((0.3f, 0.7f), (GameSetting.HallVolumeMax, GameSetting.GameVolumeMax));
    }

    [Fact]
    public void A_floating_tip_rises_six_tenths_of_a_unit_over_a_faint_background_and_closes_after_3_2_seconds()
    {
        using var game = TestGame.OnWallpaper();
        string? closed = null;
        // Listens before the tip is shown; the closing notice carries the tip's own text.
        EventManager.Instance.RegisterListener<string>(
            VkConst.Event.NOTICE_TIPWINDOW_CLOSE,
            text => closed = text,
            this
        );
        HallTipWindow.ShowText("hello");
        var bg = game.Step().Stage.Root.FindDeep("HallTipWindow")!.FindDeep("bg")!;
        // Taken after one frame as the base from which the rise is measured.
        var start = bg.WorldPosition.Y;
        Assert.Equal(0.4f, bg.Children[0].Alpha, 0.001f);
        game.Wait(2.9);
        // At 2.9 seconds the rise is complete but the tip is still open. The next 0.4 make 3.3 and
        // pass the closing at 3.2.
        Assert.Equal((0.6f, null), (MathF.Round(bg.WorldPosition.Y - start, 4), closed));
        game.Wait(0.4);
        Assert.Equal("hello", closed);
    }

    /// <summary>
    /// A window without a layout has no dimming at all. One with a layout gets 0.62, unless its
    /// constructor has set a mask of its own, which must be kept.
    /// </summary>
    [Theory]
    [InlineData(nameof(Bare), 0f, 0f)]
    [InlineData(nameof(Laid), 0.62f, 0.15f)]
    [InlineData(nameof(LaidDarker), 0.8f, 0.15f)]
    public void A_window_dims_what_is_behind_it_only_as_its_layout_or_its_class_says(
        string window,
        float mask,
        float seconds
    )
    {
        using var game = TestGame.OnWallpaper();
        BaseWindow shown = window switch
        {
            nameof(Bare) => game.Open<Bare>(),
            nameof(Laid) => game.Open<Laid>(),
            _ => game.Open<LaidDarker>(),
        };
        var dim = shown.Node.Find("windowMask")?.Require<Box>();
        Assert.Equal((mask, seconds), ((Dimmed)shown).Dim);
        Assert.Equal(mask > 0, dim is not null);
        game.Step();
        // After one frame the mask must have begun to fade in, but be well short of its full
        // value, so a jump to the end fails.
        if (dim is not null)
            Assert.InRange(dim.Colour.A, 0.01f, mask - 0.1f);
        game.Wait(seconds);
        // Bare has no mask node, so its missing box counts as 0.
        Assert.Equal(mask, dim?.Colour.A ?? 0, 0.01f);
    }

    /// <summary>
    /// The number of speeds is checked as well: 500 coins and 100 diamonds fly with five trails, 10
    /// side coins with four.
    /// </summary>
    [Theory]
    [InlineData("coins", 500, new[] { 0.8f, 0.9f, 1, 1.1f, 1.2f })]
    [InlineData("diamonds", 100, new[] { 0.4f, 0.5f, 0.6f, 0.7f, 0.8f })]
    [InlineData("side coins", 10, new[] { 0.4f, 0.5f, 0.6f, 0.7f })]
    public void Each_flying_gain_s_trail_plays_a_tenth_faster_than_the_one_before(
        string gain,
        int amount,
        float[] speeds
    )
    {
        using var game = TestGame.OnWallpaper();
        var layer = game.Stage.Root.Add(new FlightLayer().Place).Require<FlightLayer>();
        var flight = gain switch
        {
            "coins" => GainFlight.Coins,
            "diamonds" => GainFlight.Diamonds,
            _ => GainFlight.SideCoins,
        };
        flight.Start(layer, amount, game.Stage.Root, () => { });
        // Read straight after the start with no frame between, while the trails are still on the
        // layer.
        var trails = layer.Node.GetAllInChildren<ChangeEffectSpeed>().Select(trail => trail.Node.Require<Effect>());
        Assert.Equal(speeds, trails.Select(trail => MathF.Round(trail.Speed, 2)));
    }

    /// <summary>
    /// Length is held between 0 and 0.5 and lean between 0 and 1, so 0.7 becomes 0.5 and -0.1
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f, 0.1f, 0.2f)]
    [InlineData(0.7f, -0.1f, 0.5f, 0)]
    [InlineData(-1, 1.5f, 0, 1)]
    public void A_flowing_light_hands_its_bands_to_the_picture_with_the_length_and_lean_kept_in_range(
        float length,
        float skew,
        float keptLength,
        float keptSkew
    )
    {
        using var game = TestGame.OnWallpaper();
        var light = new ImageFlowLight { Length = length, SkewRadio = skew };
        var picture = game.Stage.Root.Add(Kit.Picture("hall/bolt", 100).With(light)).Require<Image>();
        game.Wait(0.3);
        Assert.Equal(
            new FlowLightBands(new(1, 0.92f, 0.016f), 0.55f, 0.003f, 0.0003f, keptLength, keptSkew),
            picture.FlowLightLook
        );
        Assert.Equal((5f, 100000f), (light.Speed, light.EndMoveTime));
        // The light's position has moved about as far as the 0.3 seconds waited, allowing for a
        // few frames more.
        Assert.InRange(picture.FlowLight, 0.3f, 0.4f);

        var material = light.ImageMat!;
        Assert.True(material.IsOn(picture));
        Assert.Equal(new Colour(1, 0.92f, 0.016f), material.GetColor("_FlowlightColor"));
        // Must stay in step with the names below. Lean comes before length here, the other way
        // round than in FlowLightBands.
        float[] shown = [0.55f, 5, 0.003f, 0.0003f, keptSkew, keptLength, light.MoveTime, 1, 1, 0, 0];
        string[] names =
        [
            "_Power",
            "_MoveSpeed",
            "_LargeWidth",
            "_LittleWidth",
            "_SkewRadio",
            "_Lengthlitandlar",
            "_MoveTime",
            "_WidthRate",
            "_HeightRate",
            "_XOffset",
            "_YOffset",
        ];
        Assert.Equal(shown, names.Select(material.GetFloat));

        // Switching the picture off ends the light: after it is on again the position stays 0 and
        // the material is no longer put on.
        picture.Node.SetActive(false);
        picture.Node.SetActive(true);
        game.Wait(0.3);
        Assert.Equal(0, picture.FlowLight);
        Assert.False(material.IsOn(picture));
    }

    /// <summary>
    /// Each text is a piece's name with its x and y, in the order of the children, so the drawing
    /// order is checked too.
    /// </summary>
    [Theory]
    [InlineData("character1 -260 0", "film1 220 40")]
    [InlineData("character1 -260 80", "sticker1 250 -180")]
    [InlineData("character2 260 -160", "sticker2 -230 0")]
    [InlineData("character2 260 -160", "sticker3 -250 50")]
    [InlineData("character3 260 150", "sticker1 -260 -180")]
    [InlineData("character3 260 150", "film1 -230 -110")]
    [InlineData("film1 -230 -110", "sticker3 230 50")]
    [InlineData("film2 250 -130", "sticker2 -230 0")]
    [InlineData("character3 -260 80", "film1 190 35", "sticker3 230 -60")]
    [InlineData("character2 260 -160", "film2 -230 -40", "sticker2 -230 60")]
    public void The_scrapbook_decoration_draws_each_of_its_groups_with_its_named_pieces_in_place(params string[] pieces)
    {
        using var game = TestGame.OnWallpaper();
        var wanted = string.Join(", ", pieces);
        // The group is drawn at random. If the ten groups here are equally likely, 200 draws miss
        // a given one with a chance of 0.9^200, under one in a billion.
        var drawn = Enumerable
            .Range(0, 200)
            .Select(_ => game.Stage.Root.Add(new Node("decoration").With(new DecorationRandom())))
            .Select(decoration =>
                string.Join(", ", decoration.Children.Select(piece => $"{piece.Name} {piece.X:0} {piece.Y:0}"))
            );
        Assert.Contains(wanted, drawn);
    }

    /// <summary>
    /// Each path starts at the window's root picture; the steps after it are parts found at any
    /// depth below the step before.
    /// </summary>
    public static TheoryData<string, string> WindowParts =>
        new()
        {
            { nameof(LanguageUI), "pupop_language/EnglishBtn" },
            { nameof(LanguageUI), "pupop_language/EnglishUpBtn" },
            { nameof(LanguageUI), "pupop_language/GermanBtn" },
            { nameof(LanguageUI), "pupop_language/GermanUpBtn" },
            { nameof(LanguageUI), "pupop_language/JapaneseBtn" },
            { nameof(LanguageUI), "pupop_language/JapaneseUpBtn" },
            { nameof(CheckLanguageUI), "pupop_check_change_language" },
            { nameof(HallTipWindow), "hall_tips_window/bg/tip" },
        };

    [Theory]
    [MemberData(nameof(WindowParts))]
    public void A_frame_window_names_its_root_and_parts(string window, string part)
    {
        using var game = TestGame.OnWallpaper();
        // Set before opening, since the confirming window is given no language as an argument.
        LanguageUI.temp_language = "German";
        BaseWindow opened = window switch
        {
            nameof(LanguageUI) => game.Open<LanguageUI>(),
            nameof(CheckLanguageUI) => game.Open<CheckLanguageUI>(),
            _ => game.Open<HallTipWindow>("tip"),
        };
        // Once a step isn't found the null is carried through the remaining steps, so the message
        // below names the whole path instead of a crash.
        var found = part.Split('/').Aggregate((Node?)opened.Node, (node, step) => node?.FindDeep(step));
        Assert.True(found is not null, $"{window} has no {part}");
    }

    [Theory]
    [InlineData("English", "EnglishUpBtn")]
    [InlineData("German", "GermanUpBtn")]
    [InlineData("Japanese", "JapaneseUpBtn")]
    public void The_language_window_shows_only_the_current_language_in_its_chosen_look(string language, string chosen)
    {
        using var game = TestGame.OnWallpaper();
        // The preference is written first, because the window marks the language that it finds
        // when it opens.
        Prefs.SetString("newLanguage", language);
        var window = game.Open<LanguageUI>();
        game.Step(2);
        string[] shown =
        [
            .. new[] { "EnglishBtn", "EnglishUpBtn", "GermanBtn", "GermanUpBtn", "JapaneseBtn", "JapaneseUpBtn" }.Where(
                name => window.Node.FindDeep(name)!.ActiveSelf
            ),
        ];
        // Of six buttons in three pairs, three are shown: the chosen look for the current language
        // and the plain one for the other two.
        Assert.Equal(3, shown.Length);
        Assert.Contains(chosen, shown);
        // Dropping Up gives the plain twin, as GermanUpBtn gives GermanBtn; the two must not be
        // shown together.
        Assert.DoesNotContain(chosen.Replace("Up", ""), shown);
    }

    // 您 is in neither base face, and in both the Japanese and the wide face, so it shows which face is the fallback.
    [Theory]
    [InlineData("English", 0, "", null)]
    [InlineData("German", 1, "Fonts/German/German", "Noto Sans SC")]
    [InlineData("Japanese", 2, "Fonts/Japanese/Japanese", "Noto Sans JP")]
    public void A_language_change_takes_up_the_language_s_own_word_table_and_fallback_face(
        string language,
        int column,
        string address,
        string? faceOfShared
    )
    {
        // Starts in another language, so that the change really has a table and a face to replace.
        using var game = TestGame.WithModels(new() { Language = language == "English" ? "Japanese" : "English" });
        LanguageManager.Instance.ChangeLanguage(language);

        Assert.Equal(address, LanguageManager.Instance.address);
        var table = Word.data!;
        // Equal counts together with a match for each row leave no room for a missing or a
        // left-over key.
        Assert.Equal(WordTable.Rows.Count, table.Members.Count());
        Assert.All(WordTable.Rows.Values, row => Assert.Equal(row.Texts[column], table[row.Key]?.ToString()));
        // English has no fallback: its lists are emptied, also after another language's face.
        Assert.Equal(faceOfShared is null ? [] : [faceOfShared], Fonts.FallbackFamilies);
        Assert.Equal(faceOfShared, Fonts.FallbackFor('您', _ => null)?.FamilyName);
    }

    // The identity check and the play limits speak Chinese whatever the language, and a clean machine has no system
    // font for it.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void The_fixed_chinese_texts_draw_from_packed_faces_in_every_language(string language)
    {
        using var game = TestGame.WithModels(new() { Language = language });
        // As the start does, before any view is shown.
        Word.Init();
        string[] texts =
        [
            "根据国家法规要求：为预防青少年过度游戏，未满18岁的用户和身份证信息不完整的用户将受到防沉迷系统的限制",
            "您的游戏游戏时长已达上限，您下次可登录时间为2026年01月02日0时0分",
            "您今日已使用1小时30分钟，未成年人用户每日游戏时间不超过90秒。请合理安排游戏时间。",
            "您的消费限额为:单笔50元，每月最多200元，您当前剩余额度为。请适度娱乐，理性消费。",
        ];
        // Runes up to 0x2e80, such as Latin letters and digits, are left out, as the test is about
        // the Chinese characters and their wide punctuation. A failure lists the characters
        // without a face.
        var missing = string.Concat(texts)
            .EnumerateRunes()
            .Where(rune => rune.Value > 0x2e80 && Fonts.FallbackFor(rune.Value, Fonts.StandInFor) is null)
            .Select(rune => rune.ToString());
        Assert.Empty(missing);
    }

    [Fact]
    public void The_grey_material_is_found_by_its_path_before_the_start_loads_it_and_greys_what_it_is_put_on()
    {
        using var game = TestGame.OnWallpaper();
        var grey = ResourceManager.GetUIGrayMaterial();
        Assert.Equal("common/material/UI_Gray", grey?.Path);
        // Both ways must give the same object, not two equal copies.
        Assert.Same(grey, ResourceManager.LoadMaterial(ResourceManager.UIGrayMaterialPath));
        var button = game.Stage.Root.Add(Kit.Area(10, 10).With(Kit.Area(5, 5)));
        UIMaterial.Put(button, grey);
        Assert.True(button.IsGrey);
        // Putting on null takes the grey off again.
        UIMaterial.Put(button, null);
        Assert.False(button.IsGrey);
    }

    /// <summary>
    /// Coins carry their amount in the name and a plus sign, while other counted props show x. The
    /// free rocket shows its time, 1500 / 60 = 25 minutes, and a photo frame has an empty caption.
    /// Hearts and gloves give no icon.
    /// </summary>
    [Theory]
    [InlineData(VkConst.PROP_ID.COIN, 100, 0, "stripPropCoin100", "+100")]
    [InlineData(VkConst.PROP_ID.HAMMER, 3, 0, "stripPropHammer", "x3")]
    [InlineData(VkConst.PROP_ID.ROCKET_FREE, 1, 1500, "prop", "25m")]
    [InlineData(VkConst.PROP_ID.PROP_PHOTO_FRAME, 1, 0, "prop", "")]
    [InlineData(VkConst.PROP_ID.HEART, 2, 0, null, null)]
    [InlineData(VkConst.PROP_ID.GLOVE, 2, 0, null, null)]
    public void A_prize_s_icon_is_built_only_for_the_props_that_prize_lists_show(
        int propId,
        int count,
        int seconds,
        string? name,
        string? caption
    )
    {
        using var game = TestGame.OnWallpaper();
        var icon = GlobalFunc.GetProp(propId, count, seconds, 0);
        Assert.Equal(name, icon?.Name);
        if (icon is null)
            return;
        var control = icon.Require<PropControl>();
        // A timed prop writes its caption to another label than a counted one.
        Assert.Equal(caption, propId == VkConst.PROP_ID.ROCKET_FREE ? control.TimeText.Text : control.LabelCount.Text);
    }

    /// <summary>
    /// Lets the test read the mask's strength and fade time of its subclasses as one pair.
    /// </summary>
    abstract class Dimmed : BaseWindow
    {
        public (float, float) Dim => (Mask, MaskAniTime);
    }

    /// <summary>
    /// Has no layout of its own, which is the case that must stay undimmed.
    /// </summary>
    sealed class Bare : Dimmed;

    sealed class Laid : Dimmed
    {
        protected override Node Layout() => Kit.Area(300, 300);
    }

    sealed class LaidDarker : Dimmed
    {
        /// <summary>
        /// Set in the constructor, before the window is opened, so that the default must give way
        /// to it.
        /// </summary>
        public LaidDarker() => Mask = 0.8f;

        protected override Node Layout() => Kit.Area(300, 300);
    }

    sealed class Popped : BaseWindow
    {
        public (Vector2, Vector2, float, Ease, float) Pop =>
            (StartVec, EndVec, ScaleAniTime, ScaleEaseType, ScaleScope);
    }
}
