using SkiaSharp;

namespace Cubby.Game.Tests;

public sealed class HomeJourneyTests
{
    const string Cabin = "21";

    static GameHouseModel Home => GameHouseModel.Instance;

    static TestGame Rich(int diamonds = 9000, bool online = false) =>
        TestGame.InLobby(level: 3, options: new() { Online = online }, arrange: () => Home.DiamondCount = diamonds);

    static void FurnishFrom(TestGame game, int first)
    {
        for (var position = first; position < Home.GetProgress(Home.CurrentRoom).Total; position++)
            game.Furnish(position, style: position % 3 + 1);
    }

    // The queue offers the cabin as soon as the lobby is up; online the server's rules offer it from level 45.
    static TestGame InCabin(bool online)
    {
        var game = EnterCabin(online);
        Home.SideCoin = 1000;
        return game.Furnish(0);
    }

    static TestGame EnterCabin(bool online)
    {
        var game = online
            ? TestGame.InLobby(level: 45, options: new() { Online = true }).Restart().WaitForLobby()
            : TestGame.InLobby(level: 3, arrange: OpenCabin);
        return game.HearOut().Tap("home_accept").RunUntil(() => game.Shows($"fj{Cabin}")).Wait(1);

        static void OpenCabin()
        {
            var side = LayerConfigModel.Instance.SideHouseGameConfig;
            side["is_open"] = true;
            side["side_room_id_map"] = new Json { ["0"] = Cabin };
            side["side_room_config"] = Json.Parse(
                """{"21":{"show_level":1,"open_level":2,"end_time":2,"is_show_guide":true}}"""
            );
            LayerConfigModel.Instance.Save();
            Home.SetSideRoomIdMap(side["side_room_id_map"]);
        }
    }

    // Comes back from a level shortly before the countdown's end, and waits in the lobby until it is over.
    static void RunOutInTheLobby(TestGame game)
    {
        game.MoveClock(TimeSpan.FromMilliseconds(Home.MillisLeft(Cabin)) - TimeSpan.FromSeconds(20));
        game.WinLevelAndReturn().WaitForLobby().CloseWindows().Wait(25);
    }

    static TimeSpan PastTheEnd => TimeSpan.FromHours(GameHouseModel.SideHours(Cabin) + 1);

    [Fact]
    public void The_guides_hand_leaves_the_price_of_the_first_tool_in_sight()
    {
        using var game = TestGame.Start().PassStartUp();
        game.HearOut().HearOut().Tap("home_accept").Tap("build_0").RunUntil(() => game.CanTap("Body"));
        var (hand, price) = (Picture("_handAni"), Picture("price"));
        // Through a whole swing, from the tool to its place.
        for (var moment = 0; moment < 18; moment++)
        {
            game.Wait(0.1);
            Assert.True(hand.WorldBounds.Intersect(price.WorldBounds).IsEmpty);
        }

        Image Picture(string name) => game.NodesNamed(name).Single().Require<Image>();
    }

    // The invitation leaves with the lobby's buttons while the cabin's guide runs, and comes back after the purchase.
    [Fact]
    public void The_team_invitation_waits_until_the_cabin_guide_is_over()
    {
        using var game = TestGame.InLobby(level: 45, options: new() { Online = true }).Restart().WaitForLobby();
        game.HearOut().Tap("home_accept").RunUntil(() => game.Shows($"fj{Cabin}")).Wait(1);
        // The lobby offers it once the team's answer is in, which may come before the guide or during it.
        game.RunUntil(OfferTeam, what: "the team's invitation").Wait(1);
        Assert.False(game.CanTap("Team_invite_later"));
        Home.SideCoin = 1000;
        game.Furnish(0).Wait(2);
        game.Tap("Team_invite_later").Wait(1);

        bool OfferTeam()
        {
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_TEAM_INVITE_GUIDE);
            return game.Shows("Team_invite_later");
        }
    }

    // Only the first room's tools carry the hand that shows how to drag them; a tap on a tool moves nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_first_room_shows_how_to_drag_the_tool(bool inCabin)
    {
        using var game = inCabin ? InCabin(online: false) : Rich();
        game.Tap("build_1").RunUntil(() => game.CanTap("Body")).Wait(0.6);
        Assert.Equal(!inCabin, game.Shows("_handAni"));
        game.Tap("Body").Wait(0.3);
        Assert.Equal(!inCabin, game.Shows("_handAni"));
        game.Drag(At(game, "Body"), At(game, "drop_place")).WaitFor<HouseChooseWindow>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_is_guided_to_a_first_sofa_and_then_to_the_play_button(bool online)
    {
        using var game = TestGame.Start(new() { Online = online }).Tap("policy_accept").PassHomeGuide();
        Assert.Equal((1, 8), Home.GetProgress("0"));
        Assert.InRange(Home.DiamondCount, 0, 100);
        Assert.Equal(["play_level", "mask_btn"], game.Wait(1).Controls().Select(control => control.Name));
        game.Tap("play_level").WaitFor<HallGameTipWindow>();
        Assert.False(game.IsOpen<HouseGuideMaskWindow>());
    }

    // The tool is what the drag step lifts above the dimming; the piece itself comes up for the choice, and goes back after.
    [Fact]
    public void The_guide_lifts_the_first_piece_only_while_its_style_is_chosen()
    {
        using var game = TestGame.Start().Tap("policy_accept").HearOut().HearOut().Tap("home_accept");
        game.RunUntil(() => game.CanTap("build_0"));
        Layer? LayerOfPiece() => RoomNodes.Piece(game, 0).Children[0].Layer;

        game.Tap("build_0").RunUntil(() => game.CanTap("Body")).Wait(0.6);
        Assert.Null(LayerOfPiece());
        game.Drag(At(game, "Body"), At(game, "drop_place")).WaitFor<HouseChooseWindow>().Wait(0.5);
        Assert.Equal(Layers.UI, LayerOfPiece());
        game.Tap("style_1").Tap("_afrrimTrans");
        Assert.Null(LayerOfPiece());
    }

    // The undecorated look and the skip hint come 0.2 s into the show; a skip makes the furniture whole at once, over
    // that look, and takes the hint away.
    [Theory]
    [InlineData(0.1, false)]
    [InlineData(1.0, true)]
    public void A_skipped_finish_show_leaves_the_furniture_whole_over_what_came_before(double skipAt, bool hasBareLook)
    {
        using var game = Rich();
        game.Wait(1);
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_HOUSE_FINISH_CUR_ROOM, 1);
        var hinted = game.Wait(skipAt).Shows("_SkipTextObj");
        game.Tap(new Vector2(360, 400)).WaitFor<HouseFinishWindow>();
        Assert.Equal((hasBareLook, false), (hinted, game.Shows("_SkipTextObj")));
        var piece = RoomNodes.Piece(game, 0).Children[0];
        Assert.Equal(1f, piece.Get<Image>()!.Colour.A);
        var bare = piece.Find("0");
        Assert.Equal((hasBareLook, -1), (bare is not null, bare?.Order ?? -1));
    }

    // Left alone, the show waits 3 s, fades the n pieces in 0.3 s apart over 0.2 s each, and ends 2 s after the last.
    [Fact]
    public void An_unskipped_finish_show_ends_two_seconds_after_its_last_piece_has_come_back()
    {
        using var game = Rich();
        game.Wait(1);
        var end = 3 + 0.3 * Home.GetProgress(Home.CurrentRoom).Total + 0.2 + 2;
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_HOUSE_FINISH_CUR_ROOM, 1);
        game.Wait(end - 0.1);
        Assert.False(game.IsOpen<HouseFinishWindow>());
        game.Wait(0.2);
        Assert.True(game.IsOpen<HouseFinishWindow>());
    }

    // A choice opened from the preview logs its opening style as one outside it, and the styles picked after as inside.
    [Fact]
    public void A_restyle_from_the_preview_logs_its_opening_outside_it()
    {
        using var game = Rich();
        game.Furnish(0).Wait(2).Tap("preview").Wait(1).Tap("change_0").WaitFor<HouseChooseWindow>();
        game.Tap("style_2");
        Assert.Equal(
            ["False", "True"],
            game.BiEvents(204683038)
                .Where(e => e.GetString("param_1") == "type")
                .TakeLast(2)
                .Select(e => e.GetString("param_6"))
        );
    }

    // The guide hides the close button of the style choice; the window is used again, and the next choice has it back.
    [Fact]
    public void After_the_guide_the_next_choice_of_a_style_can_be_closed()
    {
        using var game = Rich();
        game.DragToolTo(0).WaitFor<HouseChooseWindow>();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_SHOW_HOUSE_GUIDE, HouseGuideController.ChooseStep);
        Assert.False(game.Wait(0.5).Shows("HouseChooseWindow/close"));
        var window = ViewFactory.Instance.GetWindow<HouseChooseWindow>()!.Node;
        Assert.False(window.FindDeep("_closeBtnObj")!.ActiveSelf);
        Assert.Same(
            window.FindDeep("style_2")!.Find("_frameTrans"),
            ViewFactory.Instance.GetWindow<HouseGuideMaskWindow>()!.Target
        );
        game.Tap("style_2").Tap("_afrrimTrans").HearOut();
        HouseGuideMaskWindow.Dismiss();
        game.Wait(1).DragToolTo(1).WaitFor<HouseChooseWindow>().Wait(0.5);
        Assert.True(game.CanTap("HouseChooseWindow/close"));
    }

    // The guide's first letter can only be accepted: it has no close button, and the back key leaves it up, both while it
    // is the top window and after the client's talk over it, when the key only asks to quit.
    [Fact]
    public void The_first_letter_of_the_guide_can_only_be_accepted()
    {
        using var game = TestGame.Start(new() { Online = false }).Tap("policy_accept").HearOut();
        game.WaitFor<HouseLetterWindow>().Back();
        Assert.Equal((true, false), (game.IsOpen<HouseLetterWindow>(), game.IsOpen<GameQuitWindow>()));
        game.HearOut();
        Assert.False(game.Shows("HouseLetterWindow/close"));
        game.Back().Wait(1);
        Assert.Equal((true, true), (game.IsOpen<HouseLetterWindow>(), game.IsOpen<GameQuitWindow>()));
        game.Back().Wait(1);
        Assert.Equal((true, false), (game.IsOpen<HouseLetterWindow>(), game.IsOpen<GameQuitWindow>()));
        game.Tap("home_accept").Furnish(0).WaitFor<HouseGuideMaskWindow>();
    }

    [Theory]
    [InlineData(9000, true)]
    [InlineData(0, false)]
    public void A_build_marker_that_the_player_can_afford_glitters_to_be_seen(int diamonds, bool glitters)
    {
        using var game = Rich(diamonds).Wait(1);
        var marker = game.NodesNamed("build_0").Single();
        var glitter = marker.Find("glitter")!;
        Assert.Equal(glitters, glitter.ActiveSelf);
        if (!glitters)
            return;

        // Drawn with and without it in one frame, so that only the glitter differs.
        using var lit = game.Picture();
        glitter.SetActive(false);
        using var plain = game.Picture();
        var around = SKRectI.Round(
            SKRect.Create(marker.ScreenPosition.X - 90, Screen.Height - marker.ScreenPosition.Y - 90, 180, 180)
        );
        Assert.InRange(ChangedPixels(lit, plain, around), 40, int.MaxValue);
    }

    // A swatch in the card's own cream would look like an empty card: each style's picture must stand out from it.
    [Fact]
    public void Every_style_of_the_living_rooms_wallpaper_shows_on_its_card()
    {
        const int Wall = 2;
        using var game = Rich().Furnish(0).Furnish(1).DragToolTo(Wall).WaitFor<HouseChooseWindow>().Wait(1);
        using var picture = game.Picture();
        using var pixels = SKBitmap.FromImage(picture);
        foreach (var style in (int[])[1, 2, 3])
        {
            var frame = game.NodesNamed($"style_{style}").Single().Find("_frameTrans")!;
            var swatch = frame.Children[0];
            var box = swatch.Rect.Transform(swatch.LocalToScreen);
            var card = frame.Rect.Transform(frame.LocalToScreen);
            var cream = pixels.GetPixel((int)card.Center.X, (int)(Screen.Height - card.Max.Y + 8));
            var area = SKRectI.Round(SKRect.Create(box.Min.X, Screen.Height - box.Max.Y, box.Width, box.Height));
            Assert.InRange(ShareUnlike(pixels, area, cream), 0.15, 1);
        }
    }

    // The share of an area's pixels that differ clearly from a colour.
    static double ShareUnlike(SKBitmap pixels, SKRectI area, SKColor colour)
    {
        var unlike = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        for (var x = area.Left; x < area.Right; x++)
        {
            var pixel = pixels.GetPixel(x, y);
            var distance =
                Math.Abs(pixel.Red - colour.Red)
                + Math.Abs(pixel.Green - colour.Green)
                + Math.Abs(pixel.Blue - colour.Blue);
            unlike += distance > 36 ? 1 : 0;
        }
        return (double)unlike / (area.Width * area.Height);
    }

    static int ChangedPixels(SKImage one, SKImage other, SKRectI area)
    {
        using var a = SKBitmap.FromImage(one);
        using var b = SKBitmap.FromImage(other);
        var changed = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        for (var x = area.Left; x < area.Right; x++)
            changed += a.GetPixel(x, y) == b.GetPixel(x, y) ? 0 : 1;
        return changed;
    }

    [Fact]
    public void A_position_is_paid_for_once_at_its_confirmation_and_restyled_for_free()
    {
        using var game = Rich(diamonds: 150);
        game.DragToolTo(0).Tap("HouseChooseWindow/close");
        Assert.Equal((150, 0), (Home.DiamondCount, Home.GetSkin("0", 0)));

        game.Furnish(0, style: 2).Wait(1).Tap(RoomNodes.Piece(game, 0)).Tap("style_3").Tap("_afrrimTrans");
        Assert.Equal((50, 3), (Home.DiamondCount, Home.GetSkin("0", 0)));

        game.DragToolTo(1).Wait(2);
        Assert.False(game.IsOpen<HouseChooseWindow>());
        Assert.True(game.CanTap("play_level"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finished_room_leads_through_its_reward_and_a_letter_into_the_next_and_the_list_leads_back(bool online)
    {
        using var game = Rich(online: online);
        var coins = UserInfoModel.Instance.Coins;
        FurnishFrom(game, 0);
        Home.IsFinishSuccessGuide = false;
        game.HearOut()
            .Tap("continue")
            .HearOut()
            .Tap("claim")
            .HearOut()
            .Tap("home_accept")
            .RunUntil(() => game.Shows("fj1"));
        Assert.Equal(coins + 200, UserInfoModel.Instance.Coins);

        game.Tap("room_list").Wait(1).Drag(new(150, 700), new(600, 700)).Wait(2).Tap("room_0/home_enter");
        game.RunUntil(() => game.Shows("fj0"));
    }

    // The room-finished guide ends as the room's reward window closes; a room without a reward leads straight on.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_finished_rooms_guide_ends_with_its_reward_and_either_way_the_next_rooms_letter_follows(
        bool hasRewards,
        bool guideEnds
    )
    {
        using var game = Rich();
        if (!hasRewards)
            LayerConfigModel.Instance.HouseGameConfig!["room_config"]![Home.CurrentRoom!]!.Remove("success_rewards");
        FurnishFrom(game, 0);
        Home.IsFinishSuccessGuide = false;
        HearOutUntil(game, () => game.CanTap("continue")).Tap("continue");
        if (hasRewards)
            HearOutUntil(game, () => game.CanTap("claim")).Tap("claim");
        game.RunUntil(game.IsOpen<HouseLetterWindow>);
        Assert.Equal((guideEnds, false), (Home.IsFinishSuccessGuide, Home.UnlockListContains(Home.GetGoToRoom())));
    }

    // Rating a finished room pays its reward once: the gift leaves the button when it is granted.
    [Fact]
    public void Rating_a_finished_room_pays_once_however_often_it_is_rated()
    {
        using var game = Rich();
        FurnishFrom(game, 0);
        Home.IsFinishSuccessGuide = true;
        HearOutUntil(game, () => game.CanTap("continue"));
        var coins = UserInfoModel.Instance.Coins;
        for (var rating = 0; rating < 2; rating++)
        {
            game.Tap("home_rate").Tap("HouseCommentWindow/_likeToogle").Tap("home_submit").Wait(1);
            if (game.IsOpen<ClaimRewardWindow>())
                game.Tap("claim").Wait(2);
        }
        Assert.Equal(coins + 50, UserInfoModel.Instance.Coins);
        Assert.True(game.IsOpen<HouseFinishWindow>());
    }

    // The finished room's cover opens by its own clip, with nothing more to celebrate it.
    [Fact]
    public void A_finished_room_is_uncovered_by_its_cover_alone()
    {
        using var game = Rich();
        FurnishFrom(game, 0);
        Home.IsFinishSuccessGuide = true;
        game.WaitFor<HouseFinishWindow>().TakeSounds();
        HearOutUntil(game, () => game.CanTap("continue"));
        var window = ViewFactory.Instance.GetWindow<HouseFinishWindow>()!;
        Assert.Empty(window.Node.GetAllInChildren<Effect>());
        Assert.DoesNotContain(game.TakeSounds(), sound => sound.EndsWith(" stg_celebration"));
    }

    // The debug lines of the home, each written where it happens.
    static readonly (string Line, Action<TestGame> Cause)[] DebugLines =
    [
        ("OnBeginDrag", game => game.DragToolTo(1).WaitFor<HouseChooseWindow>()),
        ("没有房间2结算弹窗的对话", game => OpenWithoutTalk(game, "2")),
        ("没有房间0邀请函的对话", game => LetterWithoutTalk(game, 0)),
    ];

    public static TheoryData<string> DebugLineNames => [.. DebugLines.Select(line => line.Line)];

    [Theory]
    [MemberData(nameof(DebugLineNames))]
    public void The_home_logs_its_debug_lines(string line)
    {
        using var game = Rich();
        DebugLines.Single(debug => debug.Line == line).Cause(game);
        Assert.Contains(line, game.LogLines.Select(logged => logged[(logged.IndexOf(' ') + 1)..]));
    }

    static void OpenWithoutTalk(TestGame game, string room)
    {
        LayerConfigModel.Instance.HouseGameConfig!["chat_config"]?[room]?.Remove("finish");
        for (var position = 0; position < Home.GetProgress(room).Total; position++)
            Home.ChangeSkin(room, position, 1);
        game.Open<HouseFinishWindow>(room);
        game.Wait(2);
    }

    static void LetterWithoutTalk(TestGame game, int index)
    {
        LayerConfigModel.Instance.HouseGameConfig!["chat_config"]?[Home.GetRealRoomId(index)!]?.Remove("letter");
        game.Open<HouseLetterWindow>(index);
        game.Wait(2);
    }

    // A letter with no talk of its own opens its envelope at once, and the envelope makes no sound of its own.
    [Fact]
    public void A_letter_without_its_talk_is_uncovered_at_once_and_silently()
    {
        using var game = Rich();
        game.TakeSounds();
        LetterWithoutTalk(game, 0);
        var cover = ViewFactory.Instance.GetWindow<HouseLetterWindow>()!.Node.FindDeep("_letterSgh")!;
        Assert.False(cover.IsActive);
        Assert.DoesNotContain(game.TakeSounds(), sound => sound.EndsWith(" home_letter"));
    }

    // The rate button keeps its gift while the rating's reward is on show, and gives it up as that window closes; the
    // rating window then shows none.
    [Fact]
    public void The_finished_room_learns_of_the_rating_s_reward_as_its_window_closes()
    {
        using var game = Rich();
        FurnishFrom(game, 0);
        Home.IsFinishSuccessGuide = true;
        HearOutUntil(game, () => game.CanTap("continue"));
        var finish = ViewFactory.Instance.GetWindow<HouseFinishWindow>()!.Node;
        var gift = finish.FindDeep("_giftIcon")!;
        Assert.NotEmpty(finish.FindDeep("_roomText")!.Require<Label>().Text);

        game.Tap("home_rate").Tap("HouseCommentWindow/_likeToogle").Tap("home_submit").WaitFor<ClaimRewardWindow>();
        Assert.True(gift.IsActive);
        game.Tap("claim").Wait(2);
        Assert.False(gift.IsActive);

        // A second rating has nothing more to give.
        game.Tap("home_rate").WaitFor<HouseCommentWindow>();
        Assert.False(ViewFactory.Instance.GetWindow<HouseCommentWindow>()!.Node.FindDeep("_giftIcon")!.ActiveSelf);
    }

    // A side room's finish window rates the normal room being decorated, by its index, whatever room it shows.
    [Fact]
    public void Rating_from_a_side_room_rates_the_normal_room_by_its_index()
    {
        using var game = InCabin(online: true);
        FurnishFrom(game, 1);
        HearOutUntil(game, () => game.CanTap("continue"));
        var normal = Home.GetRealRoomId(Home.RoomID) ?? "";
        game.Tap("home_rate").Tap("HouseCommentWindow/_unlikeToogle").Tap("home_submit").Wait(2);

        var (room, info) = game.Server.Run(db => db.One<(long, string)>("SELECT room, json FROM room_suggestions"));
        Assert.Equal(
            (Home.RoomID, string.Join(',', Home.GetRoomAllChooseStyle(normal)), "unlike"),
            ((int)room, Json.Parse(info).GetString("choose_style"), Json.Parse(info).GetString("like_or_unlike"))
        );
    }

    // With the fan page switched off, nothing opens after the last room; it follows only the last room's reward.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_last_room_finished_leads_to_the_fan_page_only_where_it_is_switched_on(
        bool isOn,
        bool hasRewards,
        bool offersFanPage
    )
    {
        using var game = TestGame.InLobby(level: 3, arrange: FurnishAllButTheLast);
        LayerConfigModel.Instance.FblikeLayer.EnsureObject("layerConfig")["last_home_switch"] = isOn;
        if (!hasRewards)
            LayerConfigModel.Instance.HouseGameConfig!["room_config"]![Home.CurrentRoom!]!.Remove("success_rewards");
        FurnishFrom(game, 0);
        HearOutUntil(game, () => game.CanTap("continue")).Tap("continue");
        if (hasRewards)
            HearOutUntil(game, () => game.CanTap("claim")).Tap("claim");
        game.Wait(2);
        Assert.Equal(
            (-1, offersFanPage, false),
            (Home.GetGoToRoom(), game.IsOpen<FKLikeWindow>(), game.IsOpen<HouseLetterWindow>())
        );

        static void FurnishAllButTheLast()
        {
            Home.DiamondCount = Diamonds;
            var last = Home.GetRoomDataCount() - 1;
            foreach (var index in Enumerable.Range(0, last))
            {
                var room = Home.GetRealRoomId(index) ?? "";
                foreach (var position in Enumerable.Range(0, Home.GetProgress(room).Total))
                    Home.ChangeSkin(room, position, 1);
                Home.RemoveUnlockPos(index + 1);
            }
            Home.RoomID = last;
        }
    }

    const int Diamonds = 9000;

    // The way from the last position of the first room into the next, step by step.
    static readonly (string Name, Action<TestGame> Take)[] LastSteps =
    [
        ("tap", game => game.Tap($"build_{LastPosition}").RunUntil(() => game.CanTap("Body")).Wait(0.6)),
        ("drag", game => game.Drag(At(game, "Body"), At(game, "drop_place")).WaitFor<HouseChooseWindow>()),
        ("choose", game => game.Tap("style_2").Wait(0.5)),
        ("confirm", game => game.Tap("_afrrimTrans")),
        ("talk", game => game.WaitFor<HouseTalkWindow>()),
        ("show begins", game => game.HearOut().Wait(1)),
        ("show zooms", game => game.Wait(3)),
        ("finish window", game => game.WaitFor<HouseFinishWindow>()),
        ("uncovered", game => HearOutUntil(game, () => game.CanTap("continue")).Wait(0.5)),
        ("reward", game => HearOutUntil(game.Tap("continue"), () => game.CanTap("claim"))),
        ("claim", game => game.Tap("claim").Wait(0.5)),
        ("letter", game => HearOutUntil(game, game.IsOpen<HouseLetterWindow>)),
        ("accept", game => HearOutUntil(game, () => game.CanTap("home_accept")).Tap("home_accept")),
        ("next room", game => game.RunUntil(() => game.Shows("fj1")).Wait(1)),
        ("room list", game => game.Tap("room_list").Wait(1).Drag(new(150, 700), new(600, 700)).Wait(2)),
        ("back to the first", game => game.Tap("room_0/home_enter").Wait(0.2)),
    ];

    static Vector2 At(TestGame game, string name) => game.NodesNamed(name).Single().ScreenPosition;

    static int LastPosition => Home.GetProgress("0").Total - 1;

    public static TheoryData<string> StepNames => [.. LastSteps.Select(step => step.Name)];

    [Theory]
    [MemberData(nameof(StepNames))]
    public void Quitting_at_any_step_loses_no_diamonds_and_locks_nothing(string quitAfter)
    {
        using var game = Rich(Diamonds);
        for (var position = 0; position < LastPosition; position++)
            game.Furnish(position, style: position % 3 + 1);
        foreach (var (_, take) in LastSteps.TakeWhile(step => step.Name != quitAfter))
            take(game);
        LastSteps.Single(step => step.Name == quitAfter).Take(game);
        var before = Saved();

        var locked = Home.Data.UnlockRoomIDList.ToList();
        game.Restart(killed: true).WaitForLobby();
        Assert.Equal(before, Saved());
        Assert.Subset(locked.ToHashSet(), Home.Data.UnlockRoomIDList.ToHashSet());
        var styles = Home.GetRoomAllChooseStyle("0");
        var paid = Enumerable
            .Range(0, styles.Count)
            .Where(at => styles[at] != 0)
            .Sum(GameHouseModel.ConfigOf("0").CostOf);
        Assert.Equal(Diamonds - paid, Home.DiamondCount);
        Assert.Equal(Home.IsFinishRoom("0"), !Home.UnlockListContains(1));

        // A player who quit before the letter's room finds it in the list, once the room's gift is handed over.
        if (Home.IsFinishRoom("0") && Home.RoomID == 0)
        {
            if (game.CanTap("claim"))
                game.Tap("claim").Wait(1);
            game.Tap("room_list").Wait(1).Drag(new(500, 700), new(250, 700)).Wait(2).Tap("room_1/home_enter");
            game.RunUntil(() => game.Shows("fj1"));
        }
    }

    // The gift of leaving a finished room is owed from the last purchase on: a game killed before the finish window
    // hands it over pays it at the next visit, and one killed after that pays it no more.
    [Theory]
    [InlineData("confirm")]
    [InlineData("talk")]
    [InlineData("finish window")]
    [InlineData("uncovered")]
    [InlineData("reward")]
    [InlineData("claim")]
    public void A_kill_after_the_last_purchase_pays_the_room_s_gift_once(string killAfter)
    {
        using var game = Rich(Diamonds);
        for (var position = 0; position < LastPosition; position++)
            game.Furnish(position, style: position % 3 + 1);
        var gift = Home.GetSuccessRewards("0") ?? [];
        Assert.NotEmpty(gift);
        var before = GiftCounts(gift);
        foreach (var (_, take) in LastSteps.TakeWhile(step => step.Name != killAfter))
            take(game);
        LastSteps.Single(step => step.Name == killAfter).Take(game);

        game.Restart(killed: true).WaitForLobby().PassWindows();
        Assert.Equal(gift.ConvertAll(prize => prize.Count), GiftCounts(gift).Zip(before, (now, was) => now - was));
        Assert.False(PrizeClaims.IsOwed("room_gift:0"));
        game.Restart().WaitForLobby().PassWindows();
        Assert.Equal(gift.ConvertAll(prize => prize.Count), GiftCounts(gift).Zip(before, (now, was) => now - was));
    }

    static List<int> GiftCounts(List<PropInfo> gift) => gift.ConvertAll(prize => PropHelper.GetPropCount(prize.PropId));

    // What the player has, apart from the rooms still locked, which a restart may unlock.
    static string Saved() =>
        $"{Home.DiamondCount} diamonds, room {Home.RoomID}, styles {string.Join(" ", Home.GetRoomAllChooseStyle("0"))}, "
        + $"bought at {Home.GetProgress("0").Done}";

    static TestGame HearOutUntil(TestGame game, Func<bool> isThere)
    {
        game.RunUntil(() => isThere() || game.IsOpen<HouseTalkWindow>());
        return isThere() ? game : game.HearOut().RunUntil(isThere);
    }

    [Fact]
    public void The_team_invitation_of_the_same_visit_leaves_the_side_room_and_its_guide_uncovered()
    {
        using var game = TestGame.InLobby(level: 45, options: new() { Online = true }).Restart().WaitForLobby();
        Assert.True(game.Shows("Team_invite_later"));

        game.HearOut().Tap("home_accept").RunUntil(() => game.Shows($"fj{Cabin}")).Wait(1);
        Assert.False(game.CanTap("Team_invite_later"));
        Assert.True(game.CanTap("build_0"));
    }

    // The cabin's guide starts with the room, under whatever the lobby's queue opens then, as after a restart.
    [Fact]
    public void The_guides_pointer_waits_under_a_window_that_opens_over_the_room()
    {
        using var game = EnterCabin(online: true);
        var marker = game.NodesNamed("build_0").Single();
        var pointing = () => game.Shows("house_guide2D/hand") && marker.Layer == Layers.Guide;
        Assert.True(pointing());

        game.Open<HallSettingsWindow>();
        game.Wait(0.5);
        Assert.False(game.Shows("house_guide2D/hand") || marker.Layer == Layers.Guide);
        game.CloseWindows().RunUntil(pointing);
    }

    [Theory]
    [InlineData(29, false, "")]
    [InlineData(30, true, "Pass Lv.40")]
    [InlineData(39, true, "Pass Lv.40")]
    [InlineData(40, false, "")]
    public void A_side_room_still_locked_shows_the_level_that_opens_it(int level, bool isLocked, string text)
    {
        using var game = TestGame.InLobby(
            level: level,
            arrange: () =>
            {
                var side = LayerConfigModel.Instance.SideHouseGameConfig;
                side["is_open"] = true;
                side["side_room_id_map"] = new Json { ["0"] = Cabin };
                side["side_room_config"] = Json.Parse(
                    """{"21":{"show_level":30,"open_level":40,"end_time":2,"is_show_guide":false}}"""
                );
                LayerConfigModel.Instance.Save();
                Home.SetSideRoomIdMap(side["side_room_id_map"]);
            }
        );
        game.CloseWindows().Wait(1);
        Assert.Equal(isLocked, game.Shows("side_in"));
        if (isLocked)
            Assert.Contains(text, game.Texts());
    }

    [Theory]
    [InlineData(0, 100_000, true)]
    [InlineData(100_000, 0, false)]
    public void In_a_side_room_the_arrow_to_the_play_button_still_asks_for_diamonds(
        int diamonds,
        int sideCoins,
        bool points
    )
    {
        using var game = InCabin(online: false).CloseWindows();
        (Home.DiamondCount, Home.SideCoin) = (diamonds, sideCoins);
        var arrows = 0;
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_SHOW_HALL_LEVEL_ARROW, () => arrows++, this);
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_HOUSE_GUIDE_FINISH);
        game.Step(2);
        Assert.Equal(points, arrows > 0);
    }

    [Fact]
    public void Side_rooms_switched_off_take_both_side_buttons_away_and_leave_the_play_buttons_badge_as_it_was()
    {
        using var game = InCabin(online: false).CloseWindows();
        Assert.True(game.Shows("side_out") && game.Shows("_levelBtnSideObj"));
        LayerConfigModel.Instance.SideHouseGameConfig["is_open"] = false;
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_REFRESH_HALL);
        game.Step(2);
        Assert.Equal(
            (false, false, true),
            (game.Shows("side_out"), game.Shows("side_in"), game.Shows("_levelBtnSideObj"))
        );
    }

    // A countdown that starts while another is watched replaces it, as the earlier room's has ended by then.
    [Fact]
    public void A_countdown_that_starts_anew_is_watched_from_its_own_end()
    {
        using var game = InCabin(online: false).Wait(1).CloseWindows();
        game.MoveClock(TimeSpan.FromMilliseconds(Home.MillisLeft(Cabin)) - TimeSpan.FromSeconds(20));
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_START_SIDE_TIMER);
        game.Wait(25);
        Assert.True(game.IsOpen<HouseSideFail>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_side_room_finished_in_time_never_fails(bool online)
    {
        using var game = InCabin(online);
        FurnishFrom(game, 1);
        RunOutInTheLobby(game.Wait(1).CloseWindows());
        Assert.False(game.IsOpen<HouseSideFail>());
        game.Restart(after: PastTheEnd).WaitForLobby();
        Assert.False(game.IsOpen<HouseSideFail>());
        Assert.True(Home.IsFinishRoom(Cabin));
    }

    // The failure window leaves the lobby's queue waiting when it closes; the rest of the visit follows the next advance.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_side_room_that_runs_out_returns_the_player_home_and_holds_the_queue(bool online)
    {
        using var game = InCabin(online);
        RunOutInTheLobby(game);
        Assert.True(game.IsOpen<HouseSideFail>());
        game.Restart(after: PastTheEnd).WaitFor<HouseSideFail>().Tap("back").RunUntil(() => game.Shows("fj0"));
        game.Wait(2);
        Assert.Equal((false, -1), (Home.IsInSide, Home.GetSideGoToRoomId()));
        Assert.NotEqual(0, HallFacade.Instance.TaskQueue.Count);
        Assert.Null(BaseWindow.TopWindow);
        HallFacade.Instance.DoNextTask();
        game.RunUntil(() => HallFacade.Instance.TaskQueue.Count == 0 || BaseWindow.TopWindow is not null);
    }

    // Two rows of five show every style of a room of ten; a larger room's strip scrolls up and down.
    [Theory]
    [InlineData("2", 10, false)]
    [InlineData("5", 11, true)]
    public void The_finished_rooms_styles_scroll_only_past_ten(string room, int styles, bool scrolls)
    {
        using var game = Rich();
        for (var position = 0; position < styles; position++)
            Home.ChangeSkin(room, position, 1);
        var window = game.Open<HouseFinishWindow>(room);
        game.Wait(1);
        var strip = window.Node.FindDeep("_imageParent")!.Get<ScrollView>()!;
        Assert.Equal((styles, scrolls, true), (strip.Content.Children.Count, strip.Interactable, strip.IsVertical));
    }
}
