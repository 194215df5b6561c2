/*
 * Takes rewarded ad offers from their button to their reward and checks that only a watched ad
 * pays. Placements maps a name to a setup that brings the game to the offer and returns the button
 * with a check of the reward; the first theory crosses these with four outcomes. Setups change
 * model singletons, so they run after TestGame.WithAds has made the game, and they read starting
 * balances before the ad is tapped. The other tests look closer at the head start, the surprise
 * box and the logged events.
 */
using Cubby.Device;
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

/// <summary>Each rewarded placement round a level, through each way that its ad can go.</summary>
public sealed class AdPlacementTests
{
    const int Level = 55;
    /// <summary>
    /// The goal asks for greens where the board and its colours hold only red and blue, so tapping
    /// does not win the level. Each corner lies in a block of four, which makes cell 0, 0 a valid
    /// move.
    /// </summary>
    const string Board = "moves 9; goals green 99; colours red blue; | rrbb; | rrbb; | bbrr; | bbrr";

    // Each leads to its offer, and gives the button to tap and the question whether the reward has come.
    static readonly Dictionary<string, Func<TestGame, (string Button, Func<bool> IsPaid)>> Placements = new()
    {
        ["start"] = game =>
        {
            game.Open<HallGameTipWindow>();
            return ("start_ad", () => HallFacade.BeforeData is { Count: 1 });
        },
        ["second start ad"] = game =>
        {
            // The count of watched ads is kept outside the offer object, so marking it on this one
            // is seen by the window and by the next offer. One ad gives one entry in BeforeData,
            // as in the setup above, and the second must bring them to 3.
            new StartAdOffer(VkConst.LayerAdPos.StartGameAdReward).MarkWatched();
            game.Open<ADRewardStartGameWindow>(
                false,
                new StartAdOffer(VkConst.LayerAdPos.StartGameAdReward).GetMainAdReward()
            );
            return ("watch_ad", () => HallFacade.BeforeData is { Count: 3 });
        },
        ["lives"] = game =>
        {
            (UserInfoModel.Instance.Lives, UserInfoModel.Instance.LastRecoveryTime) = (
                0,
                GlobalFuncTime.CurrentTimeMillis()
            );
            // The recovery time was set to now along with the lives, so a life that appears during
            // the test comes from the ad and not from waiting.
            game.Open<HallOutOfLivesWindow>();
            // The coins layout carries its own copy of the ad offer.
            var adButton = LayerConfigModel.Instance.OutOfLivesHasCoin ? "mainAdObj2" : "mainAdObj";
            return (adButton, () => UserInfoModel.Instance.Lives == 1);
        },
        ["free coins"] = game =>
        {
            // Read before the ad, so that the check measures the gain of 30 whatever the starting
            // balance is.
            var coins = UserInfoModel.Instance.Coins;
            game.Open<ADDailyCoinWindow>();
            return ("watch_ad", () => UserInfoModel.Instance.Coins == coins + 30);
        },
        ["shop without products"] = game =>
        {
            var coins = UserInfoModel.Instance.Coins;
            LayerConfigModel.Instance.ShopType = false;
            game.Open<HallShopView>();
            return ("CoinAdBtn_free", () => UserInfoModel.Instance.Coins == coins + 30);
        },
        ["daily gift"] = game =>
        {
            var coins = UserInfoModel.Instance.Coins;
            LayerConfigModel.Instance.DailyAdReward.EnsureObject("server_config")["popup_type"] = "adplus";
            game.Open<DailyAdRewardWindow>();
            // The size of the gift is left open here, so the check asks only that the coins went
            // up.
            return ("claim_more", () => UserInfoModel.Instance.Coins > coins);
        },
        ["retry"] = game =>
        {
            InLevel(game).Open<GameFailedWindow>();
            // Without any BeforeData the comparison is with null and so false; without a MOVES
            // entry it is with 0.
            return ("start_ad", () => HallFacade.BeforeData?.GetValueOrDefault(Id.MOVES) == 3);
        },
        ["crown"] = game =>
        {
            InLevel(game);
            // Set before the failed window opens, since the window has to find a crown to offer.
            UserInfoModel.Instance.CrownLevel = 3;
            game.Open<GameFailedWindow>();
            return ("crown_keep", () => GameRunningData.Instance.IsWatchCrownAd);
        },
        ["first move"] = game =>
        {
            game.EnterLevel(Board, Level);
            // The board's 9 moves and 2 from the ad make 11. The level is entered without InLevel,
            // so the banner is not passed here and the theory waits for the button itself.
            return ("free", () => game.Scene.MoveCount == 11);
        },
        ["last moves"] = game =>
        {
            InLevel(game).Open<GameLastFiveADMoves>(5, 3, 2);
            // The 9 moves of the board and 3 from the ad make 12.
            return ("watch_ad", () => game.Scene.MoveCount == 12);
        },
        ["out of moves"] = game =>
        {
            // The switch has to be on before the tap that spends the last move, because that tap
            // brings up the offer. The count is then 0, and the ad raises it to 2.
            LayerConfigModel.Instance.OutOfMoveAd.EnsureObject("adConfig")["switch"] = 1;
            InLastMove(game).TapCell(0, 0);
            return ("moves_ad", () => game.Scene.MoveCount == 2);
        },
        ["side level's continue"] = game =>
        {
            InLastMove(game);
            // Switched after the level is entered and before its last move, so the board is loaded
            // as a normal level but runs out as a side level. From 0 moves the ad leads to 5.
            MonthActivityHelper.SetInSideLevel(true, 1);
            game.TapCell(0, 0);
            return ("play_on_ad", () => game.Scene.MoveCount == 5);
        },
        ["surprise box"] = game =>
        {
            InLevel(game).Open<ADSurprisedBoxGameOverWindow>();
            return ("watch_ad", () => game.Texts().Contains("+60"));
        },
        ["plane"] = game =>
        {
            InLevel(game);
            ADPlaneBtn.Instance?.Init(levelCount: 1);
            game.Tap("realbtn");
            // BoardText writes boosters as H, V, * and @. The board starts with none of them, so
            // one that appears was brought by the plane.
            return ("watch_ad", () => game.BoardText().Any("HV*@".Contains));
        },
        ["chest doubling"] = game =>
        {
            // The stored table leaves a single possible prize of 50 coins, so the draw has one
            // result. With a goal of 1 and 2 stars held the chest can be opened, and the ad
            // doubles 50 to 100.
            Prefs.SetString("ChestHelperData", """{"STAR_CHEST":[{"99999":[{"id":1,"count":50,"weight":1}]}]}""");
            (LayerConfigModel.Instance.StarChestGoal, UserInfoModel.Instance.StarChestStars) = (1, 2);
            var coins = UserInfoModel.Instance.Coins;
            game.Tap("play_level").Tap("star_chest").Tap("btnOpen");
            return ("claimAdBtn", () => UserInfoModel.Instance.Coins == coins + 100);
        },
        ["lucky spin"] = game =>
        {
            LayerConfigModel.Instance.ShopType = false;
            // This check runs the game for up to 5 seconds instead of only reading state, and
            // gives false if the prize never comes.
            game.RunOutOfMoves(Level).Tap("lucky_spin");
            // The wheel takes its time; only then is its prize there to claim.
            return ("spin_for_ad", () => game.TryRunUntil(() => game.CanTap("claim"), limitSeconds: 5));
        },
        ["past day's side level"] = game =>
        {
            // An end 20 days ahead keeps the month's activity running while the level is played.
            UserInfoModel.Instance.MonthActivity["endTime"] = Clock.Now.AddDays(20).ToUnixTimeMilliseconds();
            MonthActivityHelper.SetInSideLevel(true, 1);
            game.InstallLevel(1, Board.Replace("; ", "\n"), isSideLevel: true).Open<HallGameTipWindow>();
            var coins = UserInfoModel.Instance.Coins;
            // The ad pays for the entry here: the level has started, no coins were spent, and the
            // placement counts one play.
            return (
                "start_replay_ad",
                () =>
                    GameFacade.InstanceScene is not null
                    && UserInfoModel.Instance.Coins == coins
                    && AdsConfigModel.Instance.PlaysToday(VkConst.ADBtnPos.SideStartWindow_Past) == 1
            );
        },
        ["mascot skill"] = game =>
        {
            // One colour, so that the corner still lies in a group wherever the throw lands.
            game.EnterLevel("moves 9; goals crate 99; colours red; | rrrr; | rrrr; | 1111; | 1111", Level)
                .PassBanner();
            // Feeding 3 meets the ReleaseCount below. The goal of 99 crates falls only if the
            // skill is then thrown and breaks some.
            game.Scene.MascotSkillCollect.Init(
                new Json
                {
                    ["ReadyCount"] = 2,
                    ["ReleaseCount"] = 3,
                    ["BombType"] = 1,
                    ["LevelCount"] = 1,
                    ["GoalName"] = "SolidColored",
                }
            );
            game.FeedMascot(3);
            return ("watch_ad", () => game.Scene.Goals.GetGoalCount(GoalType.Crate) < 99);
        },
    };

    /// <summary>
    /// The 18 placements and 4 outcomes make 72 cases, and a new entry in Placements is covered
    /// without a change here.
    /// </summary>
    public static IEnumerable<object[]> Cases =>
        from placement in Placements.Keys
        from outcome in new[] { "watched", "skipped", "failed", "not ready" }
        select new object[] { placement, outcome };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_watched_ad_pays_and_there_is_always_a_way_on(string placement, string outcome)
    {
        // Watched and skipped share a supply that works and part only after the tap; the other two
        // need a supply that fails.
        var supply = outcome switch
        {
            "failed" => AdSupply.FailsToPlay,
            "not ready" => AdSupply.FailsToLoad,
            _ => AdSupply.Ready,
        };
        using var game = TestGame.WithAds(Level, supply: supply);
        var (button, isPaid) = Placements[placement](game);

        game.RunUntil(() => game.CanTap(button)).Wait(0.6).Tap(button);
        if (outcome == "watched")
            game.WatchAd();
        else if (outcome == "skipped")
            game.Wait(2).SkipAd();
        // Gives the ad time to go and the reward time to arrive. The checks below would otherwise
        // pass for an unpaid outcome merely because they came too soon.
        game.Wait(6);

        Assert.Equal(outcome == "watched", isPaid());
        Assert.False(game.Shows(nameof(VideoAd)));
        // A passing tip is a window too, but leaves the taps to the lobby or the board beneath it.
        var aWindowTakesTaps = game.Controls().Any(control => control.GetInParent<BaseWindow>() is not null);
        if (!aWindowTakesTaps && GameFacade.InstanceScene is null)
            Assert.True(game.CanTap("play_level"));
        else if (!aWindowTakesTaps)
            Assert.Equal(game.Scene.MoveCount - 1, game.Settle().TapCell(0, 0).Scene.MoveCount);
    }

    [Fact]
    public void A_head_start_reaches_the_board_but_not_the_inventory_and_forgets_an_old_box()
    {
        using var game = TestGame.WithAds(Level);
        game.InstallLevel(Level, Board.Replace("; ", "\n"));
        ResourceManager.LoadLevel(haveTo: true);
        // Both are read before the head start, to show that its boosters bypass the inventory and
        // that the level costs one life.
        var (owned, lives) = (PropHelper.GetUserAllProps(), UserInfoModel.Instance.Lives);
        VkConst.MainSurprisedBoxSwitch = 1;

        // The first ad is offered by the start window and the second by the head start window that
        // follows it.
        game.Tap("play_level").Tap("start_ad").WatchAd().Wait(2).Tap("watch_ad").WatchAd().Wait(1);
        // Back must bring no further ad, and the window must stay so that play can be tapped next.
        Assert.False(game.Back().CanTap("watch_ad"));
        game.Tap("play").RunUntil(() => GameFacade.InstanceScene is not null).PassBanner().Wait(6).Settle();

        Assert.Equal(3, game.BoardText().Count("HV*@".Contains));
        Assert.Equal(owned, PropHelper.GetUserAllProps());
        Assert.Equal((lives - 1, 0), (UserInfoModel.Instance.Lives, VkConst.MainSurprisedBoxSwitch));
        // Two ads were watched, but a whole head start counts as one play.
        Assert.Equal(1, LayerConfigModel.Instance.StartGameAdReward.GetInt("hasPlayAdTimes"));
    }

    // Past the last step that the server allows, only play is left, and nothing is granted.
    [Theory]
    [InlineData(1, 1, "btn_normal", 1)]
    [InlineData(3, 1, "btn_ad", 1)]
    [InlineData(3, 2, "btn_ad", 2)]
    [InlineData(2, 2, "btn_normal", 2)]
    [InlineData(3, 3, "btn_normal", 3)]
    [InlineData(1, 2, "btn_normal", 0)]
    public void The_head_start_offers_a_further_ad_only_while_the_server_allows_another_step(
        int stepLimit,
        int watched,
        string shown,
        int granted
    )
    {
        using var game = TestGame.WithAds(Level);
        var offer = new StartAdOffer(VkConst.LayerAdPos.StartGameAdReward);
        LayerConfigModel.Instance.StartGameAdReward["popup_type"] = stepLimit;
        // The window is not handed this offer, so it learns of the watched ads from the shared
        // count.
        for (var ad = 0; ad < watched; ad++)
            offer.MarkWatched();
        // Step 1 gives one of booster 4, step 2 one of 5 and step 3 one of 6. As the ids differ,
        // the number of entries in BeforeData equals the number of steps granted.
        var steps = Enumerable
            .Range(1, 3)
            .ToDictionary(step => step, step => new Dictionary<int, int> { [step + 3] = 1 });
        game.Open<ADRewardStartGameWindow>(false, steps);

        Assert.Equal((true, false), (game.Shows(shown), game.Shows(shown == "btn_ad" ? "btn_normal" : "btn_ad")));
        // With a limit of 1 and 2 ads watched nothing is granted, and a missing BeforeData counts
        // as 0.
        Assert.Equal(granted, HallFacade.BeforeData?.Count ?? 0);
        game.Tap("play").RunUntil(() => GameFacade.InstanceScene is not null);
    }

    [Theory]
    [InlineData(Id.SHUFFLE, 2, "2 Dice for this level!")]
    [InlineData(Id.ROCKET, 2, "2 Rockets for this level!")]
    [InlineData(Id.BOMB, 1, "1 Bomb for this level!")]
    public void A_head_start_names_its_booster_in_the_right_number(int id, int count, string text)
    {
        using var game = TestGame.WithAds(Level);
        // One watched ad makes step 1 the granted step, which is the only one in the dictionary
        // below.
        new StartAdOffer(VkConst.LayerAdPos.StartGameAdReward).MarkWatched();
        game.Open<ADRewardStartGameWindow>(
            false,
            new Dictionary<int, Dictionary<int, int>> { [1] = new() { [id] = count } }
        );

        Assert.Equal(text, game.Node("rewardText").Require<Label>().Text);
        var granted = game.Node("propPos").GetAllInChildren<Label>().Select(label => label.Text);
        Assert.Contains($"+{count}", granted);
    }

    /// <summary>
    /// The stored isad is 1 for a watched ad and 2 for a declined one. The multiple is 1 when the
    /// entry has no plus, and it is stored even if the ad was declined.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 18, "count": 1, "imgId": 4}""", true, 1, 1)]
    [InlineData("""{"id": 1, "count": 20, "imgId": 4, "plus": 3}""", true, 1, 3)]
    [InlineData("""{"id": 1, "count": 20, "imgId": 4, "plus": 3}""", false, 2, 3)]
    public void A_box_from_the_fifth_move_is_offered_after_the_win_and_stored_for_the_lobby(
        string entry,
        bool watches,
        int isad,
        int multiple
    )
    {
        using var game = TestGame.WithAds(Level);
        var ads = AdsConfigModel.Instance;
        ads.Data.EnsureObject("mainADRewardConfig")["MainSurpriseBox"] = Json.Parse($$"""{"default": [{{entry}}]}""");
        ads.DisplayConfig?.EnsureObject("SurpriseBoxConfig").EnsureObject("MainSurpriseBox")["rate"] = 1;
        // Each tap clears a pair of reds, so 6 moves of 2 meet the goal of 12 with the last one.
        game.EnterLevel("moves 6; goals red 12; colours red; | rr", Level).PassBanner();
        for (var move = 1; move <= 6; move++)
        {
            // Asked before each tap: the box is there only ahead of the sixth, once five moves are
            // done. It leaves the taps to the board.
            Assert.Equal(move > 5, game.Settle().IsOpen<ADSurBoxWindow>());
            game.TapCell(0, 0);
        }

        game.Tap("continue", limitSeconds: 30).WaitFor<ADSurprisedBoxGameOverWindow>();
        if (watches)
            game.Tap("watch_ad").WatchAd();
        // The lobby also pays the coins that wait in coinAni, so they belong to the expected sum.
        // It is read after the ad and before the claim.
        var coins = UserInfoModel.Instance.Coins + LayerConfigModel.Instance.LocalChestConfig.GetInt("coinAni");
        game.Tap("claim").RunUntil(() => HallFacade.Instance.InstanceScene is not null).WaitForLobby();
        // A watched ad gives 20 * 3 = 60 coins and a declined one 20, while a box with a booster
        // adds none.
        var boxCoins = Json.Parse(entry).GetInt("id") == Id.COIN ? 20 * (watches ? multiple : 1) : 0;
        Assert.Equal(coins + boxCoins, UserInfoModel.Instance.Coins);

        var box = ads.SurprisedBox;
        Assert.Equal(
            (isad, multiple, 4, 1),
            (box.GetInt("isad"), box.GetInt("multiple"), box.GetInt("imgId"), ads.PlaysToday("MainSurpriseBox"))
        );
    }

    // Without a shop, since its sale would take the place of the out-of-moves window.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ad_button_logs_its_tap_once_and_an_ad_that_would_not_start(bool isRefused)
    {
        const int AdFailed = 204680020;
        const int AdButtonTapped = 204680028;
        using var game = TestGame.WithAds(Level, supply: isRefused ? AdSupply.FailsToLoad : AdSupply.Ready);
        game.Open<ADDailyCoinWindow>();

        game.RunUntil(() => game.CanTap("watch_ad")).Wait(0.6).Tap("watch_ad");

        // Single fails on no event as well as on a second one.
        var tap = Assert.Single(game.BiEvents(AdButtonTapped));
        Assert.Equal("ad_daily_coin_ClickAD", tap.GetString("WindowName"));
        Assert.Equal(
            isRefused ? ["ad_daily_coin"] : [],
            game.BiEvents(AdFailed).Select(log => log.GetString("playWindowName"))
        );
    }

    /// <summary>
    /// Cuts the board to one move, so the next tap ends the level with its goal unmet. The board is
    /// settled on return and can be tapped at once.
    /// </summary>
    static TestGame InLastMove(TestGame game)
    {
        LayerConfigModel.Instance.ShopType = false;
        return game.EnterLevel(Board.Replace("moves 9", "moves 1"), Level).PassBanner().Settle();
    }

    static TestGame InLevel(TestGame game) => game.EnterLevel(Board, Level).PassBanner().Settle();
}
