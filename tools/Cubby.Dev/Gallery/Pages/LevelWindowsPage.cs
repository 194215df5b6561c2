/*
 * Photographs the windows around a level: starting it, pausing or quitting, running out of moves,
 * losing and winning. Draw runs one scenario after another, each in its own TestGame. Most
 * scenarios reach a window by writing the player's record, the running game's data or the
 * configuration, and then opening the window or tapping towards it. Such a write must come after
 * the game is started and before the window that shows it is opened. Nothing puts the
 * configuration back, so a scenario counts on its new game to begin with a fresh one.
 */
namespace Cubby.Dev;

/// <summary>The windows before and after a level, and those that interrupt it.</summary>
sealed class LevelWindowsPage : IGalleryPage
{
    /// <summary>
    /// The level number that the scenarios play under. The board itself comes from Source.
    /// </summary>
    const int Level = 60;
    /// <summary>
    /// One level on one line, its parts divided by "; ". LoadLevel is given line breaks instead, so
    /// Before turns "moves 20; goals red 30" into two lines. The board is seven rows of nine cells.
    /// </summary>
    const string Source =
        "moves 20; goals red 30, crate 4, balloon 2, bomb 1; | .........; | ..Q...Q..; | .........; | ....*....; | .........; | .........; | 11.....11";

    static UserInfoModel Record => UserInfoModel.Instance;
    static LayerConfigModel Config => LayerConfigModel.Instance;

    public void Draw(Gallery gallery)
    {
        Before(gallery);
        During(gallery);
        Lost(gallery);
        Spin(gallery);
        FirstMoveOffer(gallery);
        Won<GameSuccessDanceWindow>(gallery, "won", diamonds: false);
        Won<GameSuccessDanceWindow>(gallery, "won-plain", diamonds: false, rates: false);
        Won<GameSuccessDanceWindow>(gallery, "won-rewards", diamonds: true);
        Won<GameSuccessAdWindow>(gallery, "won-ad", diamonds: true);
        Won<GameSuccessDanceWindow>(gallery, "won-coins", diamonds: true, coins: true);
        Celebration(gallery);
    }

    static void Before(Gallery gallery)
    {
        using var game = TestGame.OnWallpaper(Online(gallery)).LoadModels();
        // The locked window is drawn before CurrentLevel is raised to 60. Moved below that, it
        // would show the level 60 player's boosters.
        game.LoadLevel("goals red 12\n| ...");
        gallery.Window<HallGameTipWindow>(game, "start-locked");

        Record.CurrentLevel = Level;
        game.LoadLevel(Source.Replace("; ", "\n"));
        // Adding the negative of the count leaves none, whatever was held: with 3 the change is
        // -3. The picture of buying a booster needs one that has run out.
        PropHelper.ChangePropCount(VkConst.PROP_ID.BOMB, -PropHelper.GetPropCount(VkConst.PROP_ID.BOMB));
        PropHelper.AddFreeItem(VkConst.PROP_ID.DISCO_FREE, seconds: 1800, count: 2);
        OfferAd(VkConst.LayerAdPos.StartGameAdReward);
        game.Open<HallGameTipWindow>();
        gallery.Shot(game.Tap("booster0").Wait(0.5), "start");
        gallery.Shot(game.Tap("booster1").Wait(0.5), "buy");
        // Two windows are open, the one for buying over the one for starting, so close is tapped
        // twice.
        game.Tap("close").Tap("close");
        gallery.Window<GameQuitWindow>(game, "quit-game");

        // A past day's level of the month, which is played again for coins or an ad.
        Record.MonthActivity["endTime"] = GlobalFuncTime.CurrentTimeMillis() + 20.5 * TimeSpan.MillisecondsPerDay;
        // The flag is kept by the helper and not by the window, so it is switched off again after
        // this one picture.
        MonthActivityHelper.SetInSideLevel(isInSideLevel: true, day: 3);
        gallery.Window<HallGameTipWindow>(game, "start-past-day");
        MonthActivityHelper.SetInSideLevel(isInSideLevel: false, day: 0);
    }

    static void During(Gallery gallery)
    {
        using var game = TestGame.InLevel(Source, Level, Online(gallery));
        game.Open<GameSetWindow>(game.Scene.BottomView.SetBtn.WorldPosition);
        gallery.Shot(game.Tap("music").Wait(0.8), "settings");
        gallery.Shot(game.Tap("exit").Wait(0.5), "quit");
        PutStreakAtStake();
        // The window is left with quit_stay and brought back with exit, so that it is built anew
        // from the changed state. The pictures go from a streak at stake, to a streak with
        // unlimited lives, to unlimited lives alone.
        gallery.Shot(game.Tap("quit_stay").Tap("exit").Wait(0.5), "quit-stakes");
        HeartHelper.AddFullHeart(TimeSpan.FromHours(1).TotalMilliseconds);
        gallery.Shot(game.Tap("quit_stay").Tap("exit").Wait(0.5), "quit-stakes-unlimited");
        // Sets both counts to 0, which takes back the stakes, while the hour of unlimited lives
        // from above goes on.
        GameRunningData.Instance.LastGameData.CrownLevel = DailyCollectManager.Instance.collectNum = 0;
        gallery.Shot(game.Tap("quit_stay").Tap("exit").Wait(0.5), "quit-unlimited");
        game.Tap("quit_stay").Tap("close").Wait(0.5);

        // The offer comes with five moves left, when the last-moves counter has taken over.
        game.Scene.UpdateMoves(game.Scene.MoveCount - 5);
        game.Open<GameLastFiveADMoves>(1, 3, 5);
        gallery.Shot(game.Wait(1), "last-moves");
        game.Wait(2).Open<GameAddMovesAniWindow>();
        gallery.Shot(game.Wait(1.4), "added-moves");
    }

    static void Lost(Gallery gallery)
    {
        using var game = TestGame.InLevel(Source, Level, Online(gallery));
        // Column 4 of row 3, counted from 0, is the * in the middle of Source.
        game.TapCell(4, 3).Settle().Open<GameSaleMovesWindow>();
        gallery.Shot(game.Wait(1), "sale");
        // The streak is put at stake while the sale is open, so that the tap on close brings the
        // warning. The two pictures are 0.25 and 0.75 after that tap.
        PutStreakAtStake();
        gallery.Shot(game.Tap("close").Wait(0.25), "sale-warning-dropping");
        gallery.Shot(game.Wait(0.5), "sale-warning");
        // Closed by code, since a tap on close leads into the warning.
        ViewFactory.Instance.GetWindow<GameSaleMovesWindow>()?.Close();

        game.Open<GameNoMovesWindow>(0);
        gallery.Shot(game.Wait(1.8), "no-moves");
        OfferAd(VkConst.ProfileRuleKeys.outofmove_ad);
        Config.OutOfMoveTimer["hasTimer"] = true;
        game.Open<GameNoMovesWindow>(4);
        gallery.Shot(game.Wait(0.2), "no-moves-last");
        PutStreakAtStake();
        gallery.Shot(game.Tap("close").Wait(0.5), "no-moves-warning");

        (Config.CrownAdConfig["switch"], Config.CrownAdConfig["popup_count"]) = (true, 1);
        Config.CrownAdConfig["popup_type"] = Json.ArrayOf([2]);
        // The warning is already up, so this tap gives up the level. The settings for the crown's
        // ad must be in place before it. The failed window then comes by itself and is waited for,
        // while the two after it are opened by hand.
        gallery.Shot(game.Tap("close").Wait(0.9), "giving-up");
        gallery.Shot(game.WaitFor<GameFailedWindow>().Wait(0.5), "failed-crown");
        GameRunningData.Instance.IsWatchCrownAd = true;
        gallery.Window<GameFailedWindow>(game, "failed-crown-saved");
        Record.CrownLevel = 0;
        gallery.Window<GameFailedWindow>(game, "failed");

        // After a lost level the head start gives moves first, and keeps the booster that follows a surprise.
        var offer = new StartAdOffer(VkConst.LayerAdPos.FailGameAdReward);
        // Marked as watched before its reward is read for the window, as it would be once the ad
        // had been seen.
        offer.MarkWatched();
        gallery.Window<ADRewardStartGameWindow>(game, "failed-head-start", true, offer.GetMainAdReward());
    }

    // A segment without a shop, whose first offer is the lucky spin's and not the sale.
    static void Spin(Gallery gallery)
    {
        using var game = TestGame.WithAds(Level, "no_shop", options: gallery.Options);
        gallery.Shot(game.RunOutOfMoves(Level).Wait(1.8), "no-moves-spin");
        gallery.Shot(game.Tap("lucky_spin").Wait(1), "lucky-spin");
        // The wait ends when the prize can be claimed and not after a set time, so the length of
        // the spin doesn't matter here.
        game.Tap("spin_for_ad").WatchAd().RunUntil(() => game.CanTap("claim"));
        gallery.Shot(game.Wait(0.6), "lucky-spin-prize");
    }

    // The level's banner, with the offer of moves for an ad before the first move.
    static void FirstMoveOffer(Gallery gallery)
    {
        using var game = TestGame.WithAds(Level, "more_ads", options: gallery.Options);
        gallery.Shot(game.EnterLevel(Source, Level).Wait(1.8), "banner-ad");
    }

    // With coins, the chests are off, and the level pays coins in their place. Without rates, the rate prompt is off.
    static void Won<T>(Gallery gallery, string name, bool diamonds, bool coins = false, bool rates = true)
        where T : GameSuccessWindow, new()
    {
        using var game = TestGame.InLevel(Source, Level, Online(gallery));
        if (!rates)
            Config.LevelRate["switch"] = 0;
        if (coins)
        {
            var chests = Config.LocalChestConfig;
            (chests["starchest_switch"], chests["levelchest_switch"], chests["isHideMilestoneChest"]) = (0, 0, true);
            Record.StarChestStars = 0;
            // The list is read by level, so it needs Level + 1 = 61 entries for index 60 to exist.
            // Each pays 25.
            Config.Data["levelCoinArray"] = Json.ArrayOf(Enumerable.Repeat(25, Level + 1));
        }
        // With diamonds, reward_level holds 60, this very level, and 40 is the count paid. Without
        // them it holds 0, which doesn't match the level, so the 40 is not paid.
        var rule = Config.Data.EnsureObject("house_game_config");
        (rule["reward_level"], rule["reward_count"]) = (Json.ArrayOf([diamonds ? Level : 0]), Json.ArrayOf([40]));
        GameHouseModel.Instance.AddSideCoinCount = diamonds ? 7 : 0;
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_ADD_SCORE, diamonds ? 14250 : 2480);
        // The window is opened straight from the running level, whose goals are not met, so all
        // that it shows has to be set up above.
        game.Wait(2).Open<T>(false);
        gallery.Shot(game.Wait(1.7), name);
    }

    // The cup among its fireworks, which nothing opens yet.
    static void Celebration(Gallery gallery)
    {
        using var game = TestGame.InLevel(Source, Level, gallery.Options);
        game.Wait(2).Open<GameCelebrationWindow>();
        // The first picture catches the screen still dimming, and the second follows at 0.19 + 0.6
        // = 0.79 after the opening.
        gallery.Shot(game.Wait(0.19), "celebration-dim");
        gallery.Shot(game.Wait(0.6), "celebration");
    }

    // Ads are offered only while there is a network.
    static TestOptions Online(Gallery gallery) => gallery.Options with { Online = true };

    /// <summary>
    /// Switches on the ad of one placement by replacing its adConfig whole; other settings of the
    /// placement stay. Call it before opening the window that makes the offer.
    /// </summary>
    static void OfferAd(string placement) =>
        Config.Data.EnsureObject(placement)["adConfig"] = Json.Parse(
            """{"switch":1,"maxAdsTimes":5,"showTimes":5,"reward":3}"""
        );

    /// <summary>
    /// Gives the player two things to lose, a crown level of 2 and 3 collected rockets. The largest
    /// possible end time keeps the collection from running out during a scenario. During clears
    /// both counts again by hand, and Lost calls this anew before each of its warnings.
    /// </summary>
    static void PutStreakAtStake()
    {
        GameRunningData.Instance.LastGameData.CrownLevel = 2;
        var daily = DailyCollectManager.Instance;
        (daily.collectType, daily.collectNum, daily.endTime) = (VkConst.DailyCollectType.rocket, 3, long.MaxValue);
    }
}
