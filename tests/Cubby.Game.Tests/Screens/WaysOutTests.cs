/*
 * Sends scripted presses to the windows around the end of a level and checks where the player ends
 * up, what was paid, and that a loss or win is booked once. Two large tables name a window, the
 * presses and the expected end: Open, OpenFailed or OpenStart brings the window up, Press sends
 * the presses, and the game runs on before the state is read. The other tests follow single rules,
 * such as rising prices, the countdown and the saved streak. Coins, lives, settings and open
 * windows live in shared singletons, so they are set only once a game exists.
 */
using Kind = Cubby.Frame.VkConst.LuckySpinType;

namespace Cubby.Game.Tests;

/// <summary>Each way out of the windows in a level, taken in haste: the level always has a way on, and nothing counts twice.</summary>
public sealed class WaysOutTests
{
    /// <summary>
    /// Back and Later are read by Press as the back key and a pause; the other words of a press
    /// string are names of buttons.
    /// </summary>
    const string Back = "<back>";
    const string Later = "<later>";
    const string Board = "";
    /// <summary>
    /// Attempt and Lobby are places rather than windows, so the check looks at the scenes for them
    /// and not at the open windows.
    /// </summary>
    const string Attempt = "<attempt>";
    const string Lobby = "<lobby>";
    /// <summary>
    /// Not a real number of lives: the check replaces it with MaxHeart.
    /// </summary>
    const int FullLives = -1;
    const int Level = 10;
    const int Coins = 250;
    const int SpinPrice = 80;
    const int WheelMoves = 4;

    // The wheel's, and the packaged table's sure move.
    const int SpinMoves = WheelMoves + 1;

    /// <summary>The window; the presses, all in one frame; what is open afterwards; and the coins spent and moves left then.</summary>
    [Theory]
    [InlineData("no-moves", "play_on", Board, 100, 5)]
    [InlineData("no-moves", "play_on play_on close <back>", Board, 100, 5)]
    [InlineData("no-moves", "close", nameof(GameFailedWindow), 0, 0)]
    [InlineData("no-moves", "close play_on close", nameof(GameFailedWindow), 0, 0)]
    [InlineData("no-moves", "<back> play_on <back>", nameof(GameFailedWindow), 0, 0)]
    [InlineData("sale", "play_on play_on close <back>", Board, 100, 5)]
    [InlineData("sale", "close close play_on", nameof(GameFailedWindow), 0, 0)]
    [InlineData("sale", "<back> <back>", nameof(GameFailedWindow), 0, 0)]
    [InlineData("added-moves", "<back> <back>", Board, 0, 6)]
    [InlineData("last-moves", "", Board, 0, 1)]
    [InlineData("last-moves", "close watch_ad close", Board, 0, 1)]
    [InlineData("last-moves", "watch_ad close", Board, 0, 1)]
    [InlineData("settings", "close close", Board, 0, 1)]
    [InlineData("settings", "<back> <back>", nameof(GameQuitWindow), 0, 1)]
    [InlineData("quit", "quit_stay", Board, 0, 1)]
    [InlineData("quit", "<back>", Board, 0, 1)]
    [InlineData("quit", "quit quit", nameof(GameFailedWindow), 0, 1)]
    [InlineData("buy", "close buy", Board, 0, 1)]
    [InlineData("buy", "<back>", Board, 0, 1)]
    [InlineData("no-moves with a spin", "lucky_spin play_on close", nameof(OpenLuckySpinMovesWindow), 0, 0)]
    [InlineData("no-moves with a spin", "play_on lucky_spin <back>", Board, 100, 5)]
    [InlineData("ad-spin", "close close <back>", nameof(OpenLuckySpinMovesWindow), 0, 0)]
    [InlineData("ad-spin", "<back> <back> close", nameof(OpenLuckySpinMovesWindow), 0, 0)]
    [InlineData("coin-spin", "close <back> coin_btn", nameof(GameNoMovesWindow), 0, 0)]
    [InlineData("coin-spin", "coin_btn coin_btn close <later> claim claim <back>", Board, SpinPrice, SpinMoves)]
    [InlineData("coin-spin", "coin_btn <later> <back> <back>", Board, SpinPrice, SpinMoves)]
    public void Ends_in_one_place(string window, string presses, string open, int spent, int moves)
    {
        // The level starts with one move. Playing on from 0 gives 5 moves for 100 coins, the
        // added-moves window raises the unspent 1 to 6, and the coin wheel gives 4 and 1 for 80
        // coins.
        using var game = InLastMove();
        var losses = Count(Const.Event.NOTICE_GAME_FAIL);

        Press(game, Open(game, window), presses);
        game.Wait(6);

        // The names are joined, so a second window left open adds a word and fails the case.
        Assert.Equal(open, string.Join(' ', ViewFactory.Instance.OpenWindows.Select(each => each.GetType().Name)));
        Assert.Equal((Coins - spent, moves), (UserInfoModel.Instance.Coins, game.Scene.MoveCount));
        Assert.Equal(open == nameof(GameFailedWindow) ? 1 : 0, losses());
        // Back on the board the level must also be playable: with 5 moves left, a tap has to leave
        // 4.
        if (open == Board)
            Assert.Equal(moves - 1, game.TapCell(0, 0).Scene.MoveCount);
    }

    /// <summary>
    /// The windows that lead to a new attempt or to the lobby. The window; the presses; where the player is then; and
    /// the lives and coins left.
    /// </summary>
    [Theory]
    [InlineData("failed", "retry retry", Attempt, 4, Coins)]
    [InlineData("failed", "retry close <back>", Attempt, 4, Coins)]
    [InlineData("failed", "close close retry", Lobby, 5, Coins)]
    [InlineData("failed", "<back> <back>", Lobby, 5, Coins)]
    [InlineData("failed without lives", "retry retry", nameof(HallOutOfLivesWindow), 0, Coins)]
    [InlineData("out of lives", "close close", nameof(GameFailedWindow), 0, Coins)]
    [InlineData("out of lives", "<back> close lives_refill", nameof(GameFailedWindow), 0, Coins)]
    [InlineData("out of lives", "<back> <back>", Lobby, 0, Coins)]
    [InlineData("out of lives", "lives_refill lives_refill close", nameof(GameFailedWindow), FullLives, Coins - 100)]
    [InlineData("start", "play play close", Attempt, 4, Coins)]
    [InlineData("start", "close close play", Lobby, 5, Coins)]
    [InlineData("start", "<back> <back>", Lobby, 5, Coins)]
    [InlineData("start without lives", "play play", nameof(HallOutOfLivesWindow), 0, Coins)]
    [InlineData("out of lives at the start", "close close <back>", Lobby, 0, Coins)]
    [InlineData("out of lives at the start", "<back> close", nameof(HallGameTipWindow), 0, Coins)]
    public void Leads_on_once(string window, string presses, string then, int lives, int coins)
    {
        // The words of the name choose the setup. "out of lives at the start" begins in the lobby
        // with 0 lives, while "failed without lives" begins in a level, also with 0. A new case
        // has to keep to these words.
        var (inLobby, hasLives) = (window.StartsWith("start") || window.EndsWith("start"), !window.Contains("lives"));
        // The game comes first, as the lives are set on its record. Setting the recovery time to
        // now keeps a life from coming back by itself during the case.
        using var game = inLobby ? TestGame.InLobby(Level, Coins) : InLastMove();
        (UserInfoModel.Instance.Lives, UserInfoModel.Instance.LastRecoveryTime) = (
            hasLives ? 5 : 0,
            GlobalFuncTime.CurrentTimeMillis()
        );
        // Null in the lobby. In a level it is kept so that the old scene can't pass for a new
        // attempt.
        var level = GameFacade.InstanceScene;
        BaseWindow opened = inLobby ? OpenStart(game) : OpenFailed(game);
        // This window is reached by asking for an attempt with no lives left. It then takes the
        // presses instead of the window that led to it.
        if (window.StartsWith("out of lives"))
        {
            Press(game, opened, inLobby ? "play" : "retry").Wait(1);
            opened = Window<HallOutOfLivesWindow>();
        }

        // Buttons are looked up in this one window, but the back key goes to the game. So "close
        // close" on the lives window ends at the failed window, while two backs go on through that
        // one to the lobby.
        Press(game, opened, presses).Wait(6);

        var open = ViewFactory.Instance.OpenWindows.Select(each => each.GetType().Name);
        if (then == Attempt)
            Assert.True(GameFacade.InstanceScene is { } attempt && attempt != level);
        else if (then == Lobby)
            Assert.True(
                GameFacade.InstanceScene is null && HallFacade.Instance.InstanceScene?.HallHomeView is not null
            );
        else
            Assert.Equal(then, string.Join(' ', open));
        // Starting an attempt takes one life, 5 to 4, and a refill takes 100 of the 250 coins.
        // Leaving for the lobby takes neither.
        Assert.Equal(
            (lives == FullLives ? VkConst.HeartData.MaxHeart : lives, coins),
            (UserInfoModel.Instance.Lives, UserInfoModel.Instance.Coins)
        );
    }

    // With an ad, the won window can't be left in its first seconds.
    [Theory]
    [InlineData(false, "continue continue")]
    [InlineData(false, "<back> <back>")]
    [InlineData(true, "continue <back> <later> continue continue <back>")]
    [InlineData(true, "<later> <back> <back> continue")]
    public void A_won_level_is_booked_once_and_leads_to_the_lobby(bool withAd, string presses)
    {
        const string Won = "moves 1; goals red 2; | rr";
        using var game = withAd
            ? TestGame.WithAds(Level, "more_ads").EnterLevel(Won, Level).PassBanner()
            : TestGame.InLevel(Won, Level);
        // Worked out before the winning tap, while the count doesn't yet hold the reward that is
        // to be added once.
        var diamonds = GameHouseModel.Instance.DiamondCount + DiamondIcon.RewardOf(Level);
        // The type test also finds GameSuccessAdWindow, which derives from GameSuccessWindow. The
        // Window helper wants the exact type and would fail on it.
        game.TapCell(0, 0).RunUntil(() => ViewFactory.Instance.OpenWindows.Any(window => window is GameSuccessWindow));
        var won = ViewFactory.Instance.OpenWindows.OfType<GameSuccessWindow>().Single();
        Assert.Equal(withAd, won is GameSuccessAdWindow);

        // Half a second is still inside the time in which the ad window can't be left, so presses
        // before "<later>" must come to nothing.
        Press(game.Wait(0.5), won, presses);
        game.WaitForLobby();

        Assert.Equal(
            (Level + 1, diamonds),
            (UserInfoModel.Instance.CurrentLevel, GameHouseModel.Instance.DiamondCount)
        );
    }

    [Fact]
    public void The_won_window_with_an_ad_waits_three_seconds()
    {
        using var game = InLastMove();
        game.Open<GameSuccessAdWindow>(false);

        // After 2 seconds both the button and the back key are refused; one second more makes
        // three, and back leads to the lobby.
        game.Wait(2).Tap("continue").Back();
        Assert.True(game.IsOpen<GameSuccessAdWindow>());

        game.Wait(1).Back().WaitForLobby();
    }

    // A spin's sure reward makes the wheel on its entry smaller; without one the entry shows none.
    [Theory]
    [InlineData("{}", false, 1f)]
    [InlineData("""{"4096": 1, "8": 2}""", true, 0.7f)]
    public void The_lucky_spins_entry_shows_its_sure_reward_only_when_there_is_one(
        string reward,
        bool shown,
        float wheelScale
    )
    {
        // The tables are read as the level starts.
        using var game = TestGame.WithModels();
        // InLastMove enters the level itself, which would be too early for these tables, so its
        // board, coins and setting are repeated below.
        OfferLuckySpin();
        var sure = new Json { [$"{Level}"] = new Json { ["1"] = Json.Parse(reward) } };
        Prefs.SetString("KEY_MOVES_REWARD_AD", sure.ToJson());
        game.EnterLevel("moves 1; goals red 500; colours red; | rr; | rr", Level).PassBanner();
        UserInfoModel.Instance.Items[VkConst.PROP_ID_STRING.COIN] = Coins;
        LayerConfigModel.Instance.HouseGameConfig?["is_open"] = false;
        game.TapCell(0, 0).WaitFor<GameNoMovesWindow>().Wait(2);
        Assert.Equal(
            (true, shown, wheelScale),
            (game.Shows("lucky_spin"), game.Shows("spinRewardNode"), game.NodesNamed("spinIcon").Single().Scale.X)
        );
    }

    [Fact]
    public void Continues_cost_more_each_time_until_the_coins_run_out()
    {
        using var game = InLastMove();
        // Makes 350 coins. The first continue costs 100 and leaves 250, the second costs 200 and
        // leaves 50, and the third is refused and leaves the 50 alone.
        PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, 100);

        foreach (var coinsLeft in new[] { 250, 50, 50 })
        {
            game.Scene.UpdateMoves(game.Scene.MoveCount);
            // The failure is raised directly, so the moves bought in the round before needn't be
            // played out.
            new OutOfMoves(game.Scene).OnGameFail();
            game.WaitFor<GameNoMovesWindow>().Wait(2).Tap("play_on").Wait(7);
            Assert.Equal(coinsLeft, UserInfoModel.Instance.Coins);
        }
        // The refused press leaves the window open and is not counted as a continue, so the count
        // below stays at 2.
        Assert.True(game.IsOpen<GameNoMovesWindow>());
        Assert.Equal(2, game.Scene.ResurgentCount);
    }

    [Fact]
    public void The_countdown_gives_the_level_up_unless_the_player_has_paid()
    {
        // Each round has a game of its own, disposed of before the next begins.
        foreach (var pays in new[] { false, true })
        {
            using var game = InLastMove();
            LayerConfigModel.Instance.OutOfMoveTimer["hasTimer"] = true;
            // At 5.7 seconds the countdown is still running and play_on can be pressed. The 5
            // seconds waited below carry it past its end, so an unpaid level must be lost by then.
            game.TapCell(0, 0).WaitFor<GameNoMovesWindow>().Wait(5.7);
            if (pays)
                game.Tap("play_on");

            Assert.Equal(!pays, game.Wait(5).IsOpen<GameFailedWindow>());
        }
    }

    [Fact]
    public void A_streak_is_warned_of_once_and_a_saved_one_survives_a_retry_without_lives()
    {
        using var game = InLastMove();
        var (record, rule) = (UserInfoModel.Instance, LayerConfigModel.Instance.CrownAdConfig);
        (rule["switch"], rule["popup_count"], rule["popup_type"]) = (true, 1, Json.ArrayOf([2]));
        // A streak of 2 meets a rule that allows one warning, in a player with no lives to retry
        // with.
        GameRunningData.Instance.LastGameData.CrownLevel = 2;
        (record.Lives, record.LastRecoveryTime) = (0, GlobalFuncTime.CurrentTimeMillis());
        var (losses, clears) = (Count(Const.Event.NOTICE_GAME_FAIL), Count(VkConst.Event.NOTICE_CROWN_LEVEL_CLEAR));

        // The first close brings up the streak's warning instead of ending the level; only the
        // second gives the level up.
        game.TapCell(0, 0).WaitFor<GameNoMovesWindow>().Wait(2).Tap("close").Wait(2);
        Assert.True(game.Shows("PanelCrownAndCollect"));
        game.Tap("close").WaitFor<GameFailedWindow>();
        // Puts the state of a saved streak in place directly, with no ad shown.
        GameRunningData.Instance.IsWatchCrownAd = GameRunningData.Instance.IsAddUserPupopCount = true;

        game.Tap("retry").Wait(1);
        // The lives window may or may not have come up; either way the player must be back at the
        // failed window.
        if (game.IsOpen<HallOutOfLivesWindow>())
            game.Tap("close");
        game.WaitFor<GameFailedWindow>();
        // The retry came to nothing, so the streak still stands at 2, the loss is booked once and
        // no clearing of the streak was announced.
        Assert.Equal((2, 1, 0), (record.CrownLevel, losses(), clears()));

        // A life that has come due meanwhile counts.
        var lost = game.Scene;
        // The recovery time was set to the start of the test, so moving the clock by one full
        // period makes a life due. The retry spends it, which is why Lives is 0 again below.
        game.MoveClock(TimeSpan.FromMilliseconds(HeartHelper.RecoveryHeartTime)).Tap("retry");
        game.RunUntil(() => GameFacade.InstanceScene is { } scene && scene != lost);
        Assert.Equal(
            (0, 2, 1),
            (record.Lives, GameRunningData.Instance.LastGameData.CrownLevel, rule.GetInt("user_popup_count"))
        );
    }

    // A board that always has a group, in a level that pays no diamonds to warn of.
    static TestGame InLastMove()
    {
        var game = TestGame.InLevel("moves 1; goals red 500; colours red; | rr; | rr", Level);
        // Written after the level has loaded, so the cases start from exactly 250 coins.
        UserInfoModel.Instance.Items[VkConst.PROP_ID_STRING.COIN] = Coins;
        LayerConfigModel.Instance.HouseGameConfig?["is_open"] = false;
        return game;
    }

    static BaseWindow Open(TestGame game, string window)
    {
        // For the no-moves window the spin has to be on offer before the last move is played, or
        // its entry would be missing. For the two wheels it is offered only after that window has
        // closed.
        if (window == "no-moves with a spin")
            OfferLuckySpin();
        // These windows belong to a level with 0 moves, so the last one is played first. The
        // others open with it unspent, which is why their cases count from 1.
        if (window is "no-moves" or "no-moves with a spin" or "sale" or "ad-spin" or "coin-spin")
            game.TapCell(0, 0).WaitFor<GameNoMovesWindow>();
        // Closed directly and not by its button, since giving up there would book a loss before
        // the case begins.
        if (window is "sale" or "ad-spin" or "coin-spin")
            Window<GameNoMovesWindow>().Close();
        if (window is "ad-spin" or "coin-spin")
            OfferLuckySpin();
        // "buy" is not named, so it reaches the last arm, as would a misspelt window.
        return window switch
        {
            "no-moves" or "no-moves with a spin" => Window<GameNoMovesWindow>(),
            "sale" => game.Open<GameSaleMovesWindow>(),
            "ad-spin" => game.Open<OpenLuckySpinMovesWindow>(Kind.ad),
            "coin-spin" => game.Open<OpenLuckySpinMovesWindow>(Kind.coin),
            "added-moves" => game.Open<GameAddMovesAniWindow>(),
            "last-moves" => game.Open<GameLastFiveADMoves>(2, 3, 1),
            "settings" => game.Open<GameSetWindow>(),
            "quit" => game.Open<GameQuitWindow>(),
            _ => game.Open<HallBuyPropWindow>(VkConst.PROP_ID.HAMMER, null),
        };
    }

    // Both wheels, whose first slot is moves.
    static void OfferLuckySpin()
    {
        var prizes = Json.Array(
            new Json
            {
                ["id"] = VkConst.PROP_ID.COIN,
                ["count"] = 5,
                ["weight"] = 1,
            }
        );
        // The offer has two halves: the daily limits, the price and the prizes go out in this
        // notification, while the moves on the wheel are stored in Prefs below. Both are needed.
        ViewComponent.SendNotification(
            VkConst.Event.NOTICE_MOVES_LUCKYSPIN_CONFIG_BACK,
            new Json
            {
                ["switch"] = 1,
                ["ad"] = new Json { ["day_times"] = 1, ["reward"] = prizes },
                ["coin"] = new Json
                {
                    ["day_times"] = 1,
                    ["cost"] = SpinPrice,
                    ["reward"] = prizes.Clone(),
                },
            }
        );
        // The enum names are lower case, so the key is raised to capitals: KEY_MOVES_CONFIG_AD and
        // KEY_MOVES_CONFIG_COIN. In the raw text only doubled braces are filled in, so steps
        // becomes "4".
        foreach (var kind in new[] { Kind.ad, Kind.coin })
            Prefs.SetString(
                $"KEY_MOVES_CONFIG_{kind}".ToUpperInvariant(),
                new Json
                {
                    ["levels_config"] = new Json
                    {
                        [$"{Level}"] = Json.Parse(
                            $$"""{"startTimes": 0, "startRate": 1, "maxRate": 1, "steps": "{{WheelMoves}}", "maxTimes": 1}"""
                        ),
                    },
                }.ToJson()
            );
    }

    // In a level whose moves have run out, given up.
    static GameFailedWindow OpenFailed(TestGame game)
    {
        // Plays the last move and gives up, so the failed window comes by the game's own course
        // and the level behind it is really lost.
        game.TapCell(0, 0).WaitFor<GameNoMovesWindow>().Wait(2).Tap("close").WaitFor<GameFailedWindow>().Wait(1);
        return Window<GameFailedWindow>();
    }

    static HallGameTipWindow OpenStart(TestGame game)
    {
        // Loaded before the window opens, because its play button goes on to start a level.
        game.LoadLevel("goals red 500\n| .....\n| .....\n| .....");
        game.Open<HallGameTipWindow>();
        game.Wait(1);
        return Window<HallGameTipWindow>();
    }

    /// <summary>
    /// Wants exactly T: a missing window or one of a derived type fails here, before any press is
    /// sent.
    /// </summary>
    static T Window<T>()
        where T : BaseWindow => Assert.IsType<T>(ViewFactory.Instance.GetWindow<T>());

    // All in one frame, but for the pause that "<later>" stands for.
    static TestGame Press(TestGame game, BaseWindow window, string presses)
    {
        // A button is found by its node's name and clicked directly, so a press can still reach a
        // window that an earlier one has closed. First throws when the window has no such button,
        // which makes a misspelt press fail the test.
        foreach (var name in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name == Back)
                game.Back();
            else if (name == Later)
                game.Wait(10);
            else
                window.Node.GetAllInChildren<Button>().First(button => button.Node.Name == name).Click();
        }
        return game;
    }

    /// <summary>
    /// Returns a function and not a number: the listener raises the captured count, and a later
    /// call reads the total at that moment. It has to be set up before the events it counts.
    /// </summary>
    static Func<int> Count(string notice)
    {
        var count = 0;
        EventManager.Instance.RegisterListener(notice, () => count++, new object());
        return () => count;
    }
}
