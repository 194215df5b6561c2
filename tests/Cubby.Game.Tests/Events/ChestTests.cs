using static Cubby.Frame.VkConst;
using static Cubby.Game.Tests.EventPlay;

namespace Cubby.Game.Tests;

public class ChestTests
{
    static LayerConfigModel Config => LayerConfigModel.Instance;

    // Each star pauses where its slot lies, spread 1.2 times as wide, from where they appear and a little lower left:
    // over it, and to either side of it.
    [Fact]
    public void The_stars_of_a_win_pause_where_their_slots_lie_spread_from_where_they_appear()
    {
        using var game = TestGame.OnWallpaper();
        GameRunningData.Instance.LastGameData = new(GainStar: 3);
        var window = game.Open<WinStarWindow>(new Node().At(-2, 4), new Node().At(1, -2));
        var stars = Enumerable.Range(0, 3).Select(slot => window.Node.FindDeep($"star{slot}")!).ToArray();
        var paused = new Vector2?[3];
        while (paused.Any(place => place is null))
        {
            game.Step();
            foreach (var (slot, star) in stars.Index())
                if (paused[slot] is null && star.GetInChildren<Effect>()!.Node.ActiveSelf)
                    paused[slot] = star.WorldPosition;
        }
        Vector2[] expected = [new(1, -0.3f), new(-0.2f, -0.8f), new(2.2f, -0.8f)];
        foreach (var (place, want) in paused.Zip(expected))
            Assert.True(Vector2.Distance(place!.Value, want) < 0.06f, $"{place} is not near {want}");
    }

    [Fact]
    public void The_level_chest_s_info_names_the_chest_s_level_as_stored()
    {
        using var game = TestGame.WithEvents(level: 57);
        Player.LevelChestLevel = 60;
        game.PassWindows().Open<HallMilestoneChestWindow>();
        Assert.Contains(Word.Format("TC_stn", 60), game.Texts());
    }

    static void FillWithCoins(PROP_FROM source) =>
        Prefs.SetString("ChestHelperData", $$"""{"{{source}}":[{"99999":[{"id":1,"count":50,"weight":1}]}]}""");

    // The royal frame, which starts locked.
    const int Frame = 5;

    // Coins, the home's pearls, which its own record keeps, and a frame, which the store of portraits keeps.
    static void FillWithPrizes(PROP_FROM source) =>
        Prefs.SetString(
            "ChestHelperData",
            $$"""
            {"{{source}}":[{"99999":[{"id":1,"count":50,"weight":1}]},{"99999":[{"id":21,"count":5,"weight":1}]},
                           {"99999":[{"id":19,"count":1,"imgId":{{Frame}},"weight":1}]}]}
            """
        );

    static (int Coins, int Pearls, bool HasFrame) PaidSince((int Coins, int Pearls) start) =>
        (
            Player.Coins - start.Coins,
            GameHouseModel.Instance.DiamondCount - start.Pearls,
            !PersonalInfoModel.Instance.IsLocked(Frame, isFrame: true)
        );

    static string StoredRecord => Prefs.GetString(KEY_USER_INFO) + Prefs.GetString(KEY_GUEST_INFO);

    [Theory]
    [InlineData(20, 22)]
    [InlineData(1, 2)]
    public void The_star_chest_pays_once_and_keeps_the_stars_beyond_its_goal(int goal, int stars)
    {
        using var game = TestGame.WithEvents(level: 8);
        FillWithCoins(PROP_FROM.STAR_CHEST);
        (Config.StarChestGoal, Player.StarChestStars) = (goal, stars);
        var coins = Player.Coins;
        game.Tap("play_level").Tap("star_chest").Tap("btnOpen");
        var advances = CountAdvances();

        game.Tap("claimCommonBtn").Back().Back().Wait(3);
        Assert.Equal((coins + 50, stars - goal, 20), (Player.Coins, Player.StarChestStars, Config.StarChestGoal));
        Assert.Single(advances);
        Assert.Equal(1, Clock.TimeScale);
    }

    // As when a restored record takes the stars away while the chest is open: it closes as usual, with nothing paid.
    [Fact]
    public void A_star_chest_claimed_short_of_its_goal_pays_nothing_and_still_closes()
    {
        using var game = TestGame.WithEvents(level: 8);
        FillWithCoins(PROP_FROM.STAR_CHEST);
        (Config.StarChestGoal, Player.StarChestStars) = (20, 22);
        var coins = Player.Coins;
        game.Tap("play_level").Tap("star_chest").Tap("btnOpen");
        var advances = CountAdvances();

        Player.StarChestStars = 19;
        game.Tap("claimCommonBtn").Wait(3);
        Assert.Equal((coins, 19, 20), (Player.Coins, Player.StarChestStars, Config.StarChestGoal));
        Assert.False(game.IsOpen<OpenChestWindow>());
        Assert.Single(advances);
    }

    [Theory]
    [InlineData("star_chest")]
    [InlineData("level_chest")]
    public void A_chest_drawn_above_the_others_for_its_guide_goes_back_among_them_when_tapped(string chest)
    {
        using var game = TestGame.WithEvents(level: 8).PassWindows();
        game.Tap("play_level").Wait(1);
        var button = game.NodesNamed(chest).Single().GetInParent<ChestButton>()!.Node;
        button.Order = 1;
        game.Tap(chest).Wait(1);
        Assert.Equal(0, button.Order);
    }

    // The speed-up shows while the chest flies and while its cards fly; a landing card brings the pace back.
    [Fact]
    public void The_speed_up_doubles_the_pace_until_a_card_lands_and_the_mask_holds_taps_while_cards_fly()
    {
        using var game = TestGame.WithEvents(level: 8);
        FillWithCoins(PROP_FROM.STAR_CHEST, 3);
        Config.StarChestGoal = Player.StarChestStars = 20;
        game.Tap("play_level").Tap("star_chest").Step(2);
        Assert.False(game.Shows("nodeMask"));
        game.Tap("btnSpeedUp");
        Assert.Equal(2, Clock.TimeScale);
        game.RunUntil(() => game.CanTap("btnOpen"));
        Assert.Equal((1f, false), (Clock.TimeScale, game.Shows("btnSpeedUp")));

        game.Tap("btnOpen").Step();
        Assert.True(game.Shows("nodeMask"));
        game.Tap("btnSpeedUp");
        Assert.Equal(2, Clock.TimeScale);
        game.RunUntil(() => Clock.TimeScale == 1, 0.5);
        Assert.True(game.Shows("btnSpeedUp"));
        game.RunUntil(() => game.CanTap("claimCommonBtn"));
        Assert.False(game.Shows("btnSpeedUp") || game.Shows("nodeMask") || game.Shows("openChestBg"));
    }

    // It is six still pictures in the dark, which stay as they are while the cards come out of it.
    [Fact]
    public void The_hunt_s_chest_stands_in_its_backdrop_behind_a_mask_that_lifts_when_the_cards_land()
    {
        using var game = TestGame.WithEvents(level: 60);
        FillWithCoins(PROP_FROM.TREARSURE_HUNT, 1);
        var window = game.PassWindows().Open<OpenChestWindow>(PROP_FROM.TREARSURE_HUNT).Node;
        var backdrop = game.NodesNamed("openChestBg").Single();
        Assert.Equal(1, backdrop.Alpha, 2);
        Assert.True(game.Shows("nodeMask"));
        string[] parts =
        [
            "TreasureHunt_toOpen_Shadow",
            "Treasurehunt_Closure",
            "Treasurehunt_toOpen_Di",
            "Treasurehunt_toOpen_Cover02",
            "Treasurehunt_toOpen_Cover01",
            "Treasurehunt_toOpen_Di_mask",
        ];
        var chest = window.FindDeep("chest")!;
        var pictures = parts.Select(part => chest.Find(part)!.Require<Image>().Picture).ToArray();
        Assert.Equal(parts.Select(part => ResourceManager.LoadSprite("Skin1/images/ui/activity/" + part)), pictures);
        Assert.All(pictures, Assert.NotNull);
        var shown = parts.Select(part => chest.Find(part)!.ActiveSelf).ToArray();

        game.Tap("btnOpen").RunUntil(() => game.CanTap("claimCommonBtn"));
        Assert.True(game.Shows("openChestBg") && !game.Shows("nodeMask"));
        Assert.Equal(shown, parts.Select(part => chest.Find(part)!.ActiveSelf));
        Assert.Equal((0.8f, true), (chest.Scale.X, chest.IsActive));
        Assert.Empty(window.GetAllInChildren<Skeleton>());
    }

    // The back key closes the chest while it is the top window. Its help leaves no top window when it closes, so the
    // key then asks to quit over the chest, and staying leaves the chest up.
    [Fact]
    public void In_the_lobby_the_back_key_closes_a_chest_and_after_its_help_asks_to_quit_over_it()
    {
        using var game = TestGame.WithEvents(level: 8).PassWindows();
        var open = () => ViewFactory.Instance.OpenWindows.Select(window => window.GetType().Name);
        game.Open<HallStarChestWindow>();
        game.Back().Wait(1);
        Assert.Empty(open());

        game.Open<HallStarChestWindow>();
        game.Tap("help").Wait(1).Back().Wait(1);
        Assert.Equal([nameof(HallStarChestWindow)], open());
        game.Back().Wait(1);
        Assert.Equal([nameof(HallStarChestWindow), nameof(GameQuitWindow)], open());
        game.Back().Wait(1);
        Assert.Equal([nameof(HallStarChestWindow)], open());
    }

    [Fact]
    public void An_ad_doubles_the_level_chest_which_moves_on_and_asks_for_a_rating()
    {
        using var game = TestGame.WithEvents(level: 57);
        FillWithCoins(PROP_FROM.LEVEL_CHEST);
        Player.LevelChestLevel = 40;
        var coins = Player.Coins;
        game.Tap("play_level").Tap("level_chest").Tap("btnOpen").Tap("claimAdBtn").SkipAd();
        Assert.Equal(coins, Player.Coins);

        game.Wait(3).Tap("claimAdBtn").WatchAd().WaitFor<HallGuideRateWindow>();
        Assert.Equal((coins + 100, 60), (Player.Coins, Player.LevelChestLevel));
        game.PassWindows().Tap("play_level").Tap("level_chest").WaitFor<HallMilestoneChestWindow>();
        Assert.Contains(game.Texts(), text => text.Contains("level 60"));
    }

    // Coins are logged first, then lives, then the timed boosters summed, then other props, whatever the cards' order.
    [Fact]
    public void A_chest_logs_its_economy_coins_lives_timed_boosters_then_the_rest()
    {
        using var game = TestGame.WithEvents(level: 57);
        Prefs.SetString(
            "ChestHelperData",
            """
            {"LEVEL_CHEST":[{"99999":[{"id":4,"count":1,"weight":1}]},{"99999":[{"id":14,"count":1,"seconds":900,"weight":1}]},
                            {"99999":[{"id":2,"count":2,"weight":1}]},{"99999":[{"id":14,"count":1,"seconds":900,"weight":1}]},
                            {"99999":[{"id":1,"count":50,"weight":1}]}]}
            """
        );
        Player.LevelChestLevel = 40;
        game.Tap("play_level").Tap("level_chest").Tap("btnOpen").Wait(3).Tap("claimWordBtn").Wait(3);
        var logs = game.BiEvents(204681103)
            .Where(log => log.GetString("window_name").StartsWith("level_chest", StringComparison.Ordinal))
            .Select(log => $"{log.GetString("economy_type")} {log.GetString("window_name")} {log.GetInt("count")}");
        Assert.Equal(
            [
                "pro_coins level_chest 50",
                "pro_hearts level_chest 2",
                "pro_prop level_chest_14 2",
                "pro_prop level_chest_4 1",
            ],
            logs
        );
    }

    [Fact]
    public void Short_tables_and_a_goal_of_nothing_leave_the_chests_a_goal()
    {
        using var game = TestGame.WithModels();
        Config.Data["starchest"] = Config.Data["levelchest"] = Json.ArrayOf([5, 5]);
        (Player.CurrentLevel, Player.LevelChestLevel, Player.StarChestStars) = (12, 10, 7);
        (Config.StarChestGoal, Config.LevelChestGoal) = (7, 0);
        ChestGoals.EmptyStarChest();
        ChestGoals.MoveLevelChestOn();
        Assert.Equal((7, 13), (Config.StarChestGoal, Player.LevelChestLevel));
    }

    [Fact]
    public void Chests_that_are_switched_off_can_be_opened_once_more()
    {
        using var game = TestGame.WithModels();
        Config.LocalChestConfig["starchest_switch"] = Config.LocalChestConfig["levelchest_switch"] = 0;
        (Player.CurrentLevel, Player.StarChestStars) = (12, Config.StarChestGoal);
        Assert.True(ChestGoals.HasStarChest && ChestGoals.HasLevelChest);
        ChestGoals.EmptyStarChest();
        ChestGoals.MoveLevelChestOn();
        Assert.False(ChestGoals.HasStarChest || ChestGoals.HasLevelChest);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_stars_of_a_win_fly_one_by_one_and_then_advance_the_queue(int stars)
    {
        using var game = TestGame.OnWallpaper();
        GameRunningData.Instance.LastGameData = new(GainStar: stars);
        var (landed, advances) = (SceneTestEx.Heard(Event.NOTICE_STAR_REACH_END), CountAdvances());
        game.Open<WinStarWindow>(new Node().At(-2, 4), new Node());
        game.RunUntil(() => !game.IsOpen<WinStarWindow>());
        Assert.Equal((stars, 1), (landed.Count, advances.Count));
    }

    static void FillWithCoins(PROP_FROM source, int cards) =>
        Prefs.SetString(
            "ChestHelperData",
            $$"""{"{{source}}":[{{string.Join(
                ",",
                Enumerable.Repeat("""{"99999":[{"id":1,"count":5,"weight":1}]}""", cards)
            )}}]}"""
        );

    static Node[] Cards(TestGame game) =>
        [.. game.Stage.Root.GetAllInChildren<ChestPropTipCell>().Select(card => card.Node)];

    // Where the cards land, by how many there are; of three, the middle one lands at 250 and settles at 200.
    [Theory]
    [InlineData(1, "0 200")]
    [InlineData(2, "140 200, -140 200")]
    [InlineData(3, "230 200, 0 200, -230 200")]
    [InlineData(4, "230 200, 0 200, -230 200, 0 4")]
    [InlineData(5, "230 318, 0 318, -230 318, 140 202, -140 202")]
    [InlineData(6, "230 318, 0 318, -230 318, 230 202, 0 202, -230 202")]
    [InlineData(7, "230 293, 0 293, -230 293, 230 147, 0 147, -230 147, 0 -9")]
    [InlineData(8, "230 293, 0 293, -230 293, 230 147, 0 147, -230 147, 140 9, -140 9")]
    [InlineData(9, "230 293, 0 293, -230 293, 230 147, 0 147, -230 147, 230 9, 0 9, -230 9")]
    public void A_chest_s_cards_land_in_its_places_for_their_number(int count, string places)
    {
        using var game = TestGame.WithEvents(level: 60);
        FillWithCoins(PROP_FROM.Month_chest1, count);
        game.PassWindows().Open<OpenChestWindow>(PROP_FROM.Month_chest1);
        var highest = 0f;
        for (var frame = 0; frame < 60; frame++)
            highest = Math.Max(highest, Cards(game.Step())[0 < count - 1 ? 1 : 0].Y);
        Assert.Equal(
            count == 3 ? 250 : float.Parse(places.Split(", ")[Math.Min(1, count - 1)].Split(' ')[1]),
            highest,
            2
        );
        var landed = Cards(game).Select(card => (card.Position, card.Scale.X));
        var expected = places.Split(", ").Select(place => place.Split(' ').Select(float.Parse).ToArray());
        Assert.Equal(expected.Select(xy => (new Vector2(xy[0], xy[1]), 0.8f)), landed);
    }

    // When the button to open it has grown, in seconds after the window opened, and what the chest plays meanwhile.
    [Theory]
    [InlineData((int)PROP_FROM.STAR_CHEST, 0.8, ChestKind.Waiting)]
    [InlineData((int)PROP_FROM.LEVEL_CHEST, 0.8, ChestKind.Waiting)]
    [InlineData((int)PROP_FROM.TREARSURE_HUNT, 0.5, null)]
    public void A_chest_that_waits_for_a_tap_offers_it_once_it_has_arrived(int from, double ready, string? loop)
    {
        var source = (PROP_FROM)from;
        using var game = TestGame.WithEvents(level: 60);
        FillWithCoins(source, 1);
        var window = game.PassWindows().Open<OpenChestWindow>(source).Node;
        // Not the chest's own lid, which has the same name.
        var open = window
            .SelfAndDescendants()
            .First(node => node.Name == "btnOpen" && node.GetInParent<Skeleton>() is null);
        game.Wait(ready - 0.1);
        Assert.True(open.ActiveSelf && Math.Abs(open.Scale.X - 1) > 0.005);
        game.Wait(0.15);
        Assert.Equal(1, open.Scale.X, 2);
        Assert.Equal(loop, window.GetAllInChildren<Skeleton>().SingleOrDefault()?.Current);
    }

    [Fact]
    public void The_team_chest_s_title_comes_first_and_then_its_cards_rise_together_below_their_places()
    {
        using var game = TestGame.WithEvents(level: 60);
        FillWithCoins(PROP_FROM.TEAM_CHEST, 2);
        game.PassWindows().Open<OpenChestWindow>(PROP_FROM.TEAM_CHEST);
        var title = game.NodesNamed("titleImg").Single();
        while (title.Scale.X < 1)
        {
            Assert.Equal([new(140, 0), new(-140, 0)], Cards(game).Select(card => card.Position));
            Assert.All(Cards(game), card => Assert.Equal(0, card.Scale.X));
            game.Step();
        }
        game.Wait(0.6);
        Assert.All(Cards(game), card => Assert.Equal(0.6f, card.Scale.X, 3));
        Assert.True(game.CanTap("claimCommonBtn"));
        Assert.False(game.Shows("close"));
    }

    // Each source brings its chest to the claim as a player would, in a lobby whose queue has steps waiting.
    public static TheoryData<string> Sources => ["star", "level", "hunt", "month", "team"];

    static readonly Dictionary<
        string,
        (
            PROP_FROM Source,
            int Level,
            double Day,
            Action<TestGame> BringToClaim,
            Func<bool> IsDue,
            Action<TestGame>? Reopen
        )
    > ChestSources = new()
    {
        ["star"] = (
            PROP_FROM.STAR_CHEST,
            8,
            0,
            game =>
            {
                (Config.StarChestGoal, Player.StarChestStars) = (20, 22);
                game.Tap("play_level").Tap("star_chest").Tap("btnOpen");
            },
            () => ChestGoals.IsStarChestDue,
            game => game.Tap("play_level").Tap("star_chest").Tap("btnOpen")
        ),
        // With the rate prompt that follows it.
        ["level"] = (
            PROP_FROM.LEVEL_CHEST,
            57,
            0,
            game =>
            {
                Player.LevelChestLevel = 40;
                game.Tap("play_level").Tap("level_chest").Tap("btnOpen");
            },
            () => ChestGoals.IsLevelChestDue,
            game => game.Tap("play_level").Tap("level_chest").Tap("btnOpen")
        ),
        ["hunt"] = (
            PROP_FROM.TREARSURE_HUNT,
            30,
            0,
            game =>
            {
                game.RelistEvents(4).WinMainLevel().PassWindows();
                TreasureHunt.Status = TreasureHunt.Stage.ChestReady;
                game.Tap("treasure_hunt").Tap("btnOpen");
            },
            () => TreasureHunt.IsChestReady,
            // Once it has been shown, the lobby's visit opens it by itself.
            game => game.Tap("btnOpen")
        ),
        ["month"] = (
            PROP_FROM.Month_chest1,
            60,
            0,
            game =>
            {
                MonthActivityHelper.SetState(0, MonthChest.Unlocked);
                game.Tap("month_activity").PassWindowsUntil<MonthActivityWindow>().Tap("chestBtns[0]");
            },
            () => MonthActivityHelper.StateOf(0) == MonthChest.Unlocked,
            null
        ),
        // On a Tuesday, once the team's stars are in and the server has accepted the opening.
        ["team"] = (
            PROP_FROM.TEAM_CHEST,
            40,
            1,
            game =>
            {
                game.JoinComputerTeam().PassWindows();
                game.BringStars(ActivityKey.teamChest, 200).Tap("team_chest").Wait(1);
                game.Tap("ClaimBtn").RunUntil(game.IsOpen<OpenChestWindow>);
            },
            () => PrizeClaims.IsOwed(PrizeClaims.ChestOf(PROP_FROM.TEAM_CHEST)),
            null
        ),
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_chest_holds_the_lobby_queue_and_a_window_over_it_until_it_has_paid(string name)
    {
        var (source, level, day, bringToClaim, _, _) = ChestSources[name];
        using var game = TestGame.WithEvents(level, day);
        FillWithCoins(source);
        bringToClaim(game);
        var (coins, advances) = (Player.Coins, CountAdvances());

        var cover = game.Wait(3).Open<CoveringWindow>();
        Assert.Equal((true, 0), (game.IsOpen<OpenChestWindow>(), advances.Count));

        cover.Close();
        ClaimWithoutAd(game).Wait(3);
        Assert.False(game.IsOpen<OpenChestWindow>());
        game.CloseWindows();
        Assert.Equal((coins + 50, 1), (Player.Coins, advances.Count));
    }

    // A hunt's or team's chest whose event has left the list while it stood open still pays and leaves the list
    // saved, but its economy goes unlogged.
    [Theory]
    [InlineData("hunt", ActivityKey.treasureHunt, "treasure_hunt", true)]
    [InlineData("hunt", ActivityKey.treasureHunt, "treasure_hunt", false)]
    [InlineData("team", ActivityKey.teamChest, "team_chest", true)]
    [InlineData("team", ActivityKey.teamChest, "team_chest", false)]
    public void A_chest_whose_event_has_gone_pays_without_its_economy_logs(
        string name,
        string activityKey,
        string economyName,
        bool listed
    )
    {
        var (source, level, day, bringToClaim, _, _) = ChestSources[name];
        using var game = TestGame.WithEvents(level, day);
        FillWithCoins(source);
        bringToClaim(game);
        game.Wait(3);
        Assert.NotNull(ActivityInfoModel.Instance.GetData(activityKey));
        if (!listed)
            ActivityInfoModel.Instance.RemoveData(activityKey);
        var coins = Player.Coins;

        ClaimWithoutAd(game).Wait(3);
        var logs = game.BiEvents(204681103)
            .Where(log => log.GetString("window_name").StartsWith(economyName, StringComparison.Ordinal))
            .Select(log => $"{log.GetString("economy_type")} {log.GetString("window_name")} {log.GetInt("count")}");
        var stored = Json.Parse(Prefs.GetString(ActivityInfoModel.Instance.PrefsKey));
        Assert.Equal(
            (coins + 50, listed ? $"pro_coins {economyName} 50" : "", false),
            (Player.Coins, string.Join(", ", logs), stored.ContainsKey(activityKey))
        );
    }

    // Where the game is killed, with the team's chest, the hunt's and the month's owed to the lobby's next visit from
    // when they are shown: with the chest shown, while its claim shrinks the buttons, in the step after it has paid
    // (the pay and the record's write are one transaction, so that is already on disk), once the record that owes the
    // frame has been written but not the store of portraits, and once both writes are done.
    public static TheoryData<string, string> KillPoints()
    {
        var cases = new TheoryData<string, string>();
        foreach (var name in ChestSources.Keys)
        foreach (var point in (string[])["shown", "shrinking", "paid", "owed", "written"])
            cases.Add(name, point);
        return cases;
    }

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void A_kill_between_winning_a_chest_and_its_paying_neither_loses_it_nor_pays_it_twice(
        string name,
        string killPoint
    )
    {
        var (source, level, day, bringToClaim, isDue, reopen) = ChestSources[name];
        using var game = TestGame.WithEvents(level, day);
        FillWithPrizes(source);
        bringToClaim(game);
        // As a win's own write would, the record holds that the chest is due.
        game.WaitFor<OpenChestWindow>().Wait(3);
        Player.SaveNow();
        var start = (Player.Coins, GameHouseModel.Instance.DiamondCount);
        var portraits = Prefs.GetString(PersonalInfoModel.Instance.PrefsKey);
        var isPaid = killPoint is "paid" or "owed" or "written";
        // The hunt and the month's activity tell the server of the chest, and only once the record holds its pay.
        var reports = () =>
            name switch
            {
                "hunt" => game.ClaimsOnServer(ActivityKey.treasureHunt),
                "month" => game.ClaimsOnServer(ActivityKey.monthactivity),
                _ => 1,
            };

        if (killPoint != "shown")
            ClaimWithoutAd(game);
        if (killPoint is "paid" or "owed" or "written")
            game.RunUntil(() => Player.Coins != start.Coins);
        if (killPoint == "owed")
        {
            game.RunUntil(() => StoredRecord.Contains($"portrait:frame:{Frame}"));
            Prefs.SetString(PersonalInfoModel.Instance.PrefsKey, portraits);
        }
        if (killPoint == "written")
            game.Step(3);
        game.Restart(killed: true).WaitForLobby();
        if (name is "hunt" or "month" or "team" && !isPaid)
            game.PassWindowsUntil<OpenChestWindow>();
        else
            game.PassWindows();
        Assert.Equal((isPaid ? (50, 5, true) : (0, 0, false), !isPaid), (PaidSince(start), isDue()));

        if (!isPaid)
        {
            Assert.Equal(name is "hunt" or "month" ? 0 : 1, reports());
            reopen?.Invoke(game);
            ClaimWithoutAd(game).Wait(3).PassWindows();
        }
        Assert.Equal(((50, 5, true), false, 1), (PaidSince(start), isDue(), reports()));
        game.Restart().WaitForLobby().PassWindows();
        Assert.Equal(((50, 5, true), false, 1), (PaidSince(start), isDue(), reports()));
    }

    // Shown over the top window, as the queue's windows that close what they cover.
    sealed class CoveringWindow : BaseWindow
    {
        public CoveringWindow() => IsHideOther = true;
    }

    // Beside an ad offer the plain claim is the word under it; without one it is the only control.
    static TestGame ClaimWithoutAd(TestGame game)
    {
        game.RunUntil(() => game.CanTap("claimWordBtn") || game.CanTap("claimCommonBtn"));
        return game.Tap(game.CanTap("claimWordBtn") ? "claimWordBtn" : "claimCommonBtn");
    }

    // A window opened over the won window would lie beneath its ad, so its opener hides the ad and its close asks again.
    [Fact]
    public void The_chest_and_crown_windows_over_a_won_window_hide_its_ad_and_bring_it_back_on_close()
    {
        using var game = TestGame.WithAds(level: 53, segment: "more_ads");
        game.EnterLevel("moves 1; goals red 2; | rr", 53).PassBanner().Settle().TapCell(0, 0);
        game.WaitFor<GameSuccessAdWindow>().Wait(4);
        Assert.True(game.Shows("feed_ad"));

        foreach (
            var (button, close) in new[] { ("star_chest", "HallStarChestWindow/close"), ("crown_streak", "btnClose") }
        )
        {
            game.Open<HallGameTipWindow>();
            game.Tap(button).Wait(1);
            Assert.False(game.Shows("feed_ad"), $"{button} left the ad over its window");
            game.Tap(close).Wait(3);
            Assert.True(game.Shows("feed_ad"), $"{close} left the ad hidden");
            game.Open<HallGameTipWindow>().Close();
        }

        FillWithCoins(PROP_FROM.STAR_CHEST);
        BaseWindow[] covers =
        [
            game.Open<HallMilestoneChestWindow>(),
            game.Open<HallCrownActivityLockWindow>(),
            game.Open<OpenChestWindow>(PROP_FROM.STAR_CHEST),
        ];
        foreach (var cover in covers)
        {
            MoxelController.Instance.HideNativeFeedAd();
            cover.Close();
            game.Wait(3);
            Assert.True(game.Shows("feed_ad"), $"{cover.GetType().Name} left the ad hidden");
        }
    }

    // A star chest that fills lets its rest end before it hops; a level chest that is reached hops at once.
    [Theory]
    [InlineData("star_chest", true)]
    [InlineData("level_chest", false)]
    public void A_chest_that_comes_due_hops_after_its_rest_or_at_once(string chest, bool waits)
    {
        using var game = TestGame.WithEvents(level: 8);
        (Config.StarChestGoal, Player.StarChestStars, Player.LevelChestLevel) = (20, 19, 9);
        game.Tap("play_level").WaitFor<HallGameTipWindow>().Wait(1);
        var figure = game.NodesNamed(chest).Single().GetAllInChildren<Skeleton>().Single();
        Assert.Equal(ChestKind.Idle, figure.Current);

        (Player.StarChestStars, Player.LevelChestLevel) = (20, 8);
        ViewComponent.SendNotification(VkConst.Event.NOTICE_USER_INFO_CHANGE);
        Assert.Equal(waits, figure.Current == ChestKind.Idle);
        game.Wait(figure.LengthOf(ChestKind.Idle) + 0.1);
        Assert.True(ChestKind.IsEager(figure.Current), figure.Current);
    }

    // A due chest stops calling once tapped; the level chest of the last main level goes with its tap.
    [Theory]
    [InlineData(8, "star_chest", true)]
    [InlineData(8, "level_chest", true)]
    [InlineData(1200, "level_chest", false)]
    public void A_tapped_chest_stops_calling_and_the_last_level_chest_goes(int level, string chest, bool stays)
    {
        using var game = TestGame.WithEvents(level: level);
        Config.StarChestGoal = Player.StarChestStars = 20;
        Player.LevelChestLevel = level;
        game.Tap("play_level").WaitFor<HallGameTipWindow>().Wait(1);
        var button = game.NodesNamed(chest).Single();
        Assert.True(button.FindDeep("nodeAnim")!.ActiveSelf);

        game.Tap(chest).WaitFor<OpenChestWindow>();
        // The last level chest goes as it is, still calling.
        var (root, due) = (button.GetInParent<ChestButton>()!.Node, button.FindDeep("nodeAnim")!);
        Assert.Equal((stays, !stays), (root.ActiveSelf, due.ActiveSelf));
    }

    // Back in the lobby after a win, the level chest is shown due by the level that the lobby showed before it, as the
    // lobby's own level is, while a tap opens it by the level reached.
    [Theory]
    [InlineData(true, 49, false)]
    [InlineData(true, 50, true)]
    [InlineData(true, -1, true)]
    [InlineData(false, 49, true)]
    public void Back_from_a_win_the_level_chest_shows_the_level_that_the_lobby_showed(
        bool won,
        int lobbyLevel,
        bool calls
    )
    {
        using var game = TestGame.WithEvents(level: 50);
        Player.LevelChestLevel = 50;
        game.Tap("play_level").WaitFor<HallGameTipWindow>().Wait(1);
        var button = game.NodesNamed("level_chest").Single();
        var running = GameRunningData.Instance;
        (running.LastGameData, running.LastHallData) = (new(49, WinFlag: won), new(lobbyLevel));

        ViewComponent.SendNotification(VkConst.Event.NOTICE_BACK_TO_HALL, running);
        Assert.Equal(
            (calls, !calls),
            (button.FindDeep("nodeAnim")!.ActiveSelf, button.FindDeep("nodeData")!.ActiveSelf)
        );
        game.Tap("level_chest").WaitFor<OpenChestWindow>();
    }
}
