namespace Cubby.Game.Tests;

/// <summary>Each way out of the windows in a level, taken in haste: the level always has a way on, and nothing counts twice.</summary>
public sealed class WaysOutTests
{
    const string Back = "<back>";
    const string Board = "";
    const int Level = 10;
    const int Coins = 250;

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
    [InlineData("quit", "quit_stay", Board, 0, 1)]
    [InlineData("quit", "<back>", Board, 0, 1)]
    [InlineData("quit", "quit quit", nameof(GameFailedWindow), 0, 1)]
    [InlineData("buy", "close buy", Board, 0, 1)]
    [InlineData("buy", "<back>", Board, 0, 1)]
    public void Ends_in_one_place(string window, string presses, string open, int spent, int moves)
    {
        using var game = InLastMove();
        var losses = Count(Const.Event.NOTICE_GAME_FAIL);

        Press(game, Open(game, window), presses);
        game.Wait(6);

        Assert.Equal(open, string.Join(' ', ViewFactory.Instance.OpenWindows.Select(each => each.GetType().Name)));
        Assert.Equal((Coins - spent, moves), (UserInfoModel.Instance.Coins, game.Scene.MoveCount));
        Assert.Equal(open == Board ? 0 : 1, losses());
        if (open == Board)
            Assert.Equal(moves - 1, game.TapCell(0, 0).Scene.MoveCount);
    }

    [Theory]
    [InlineData("continue continue")]
    [InlineData("<back> <back>")]
    public void A_won_level_is_booked_once_and_leads_to_the_lobby(string presses)
    {
        using var game = TestGame.InLevel("moves 1; goals red 2; | rr", Level);
        var diamonds = GameHouseModel.Instance.DiamondCount + DiamondIcon.RewardOf(Level);
        game.TapCell(0, 0).WaitFor<GameSuccessDanceWindow>().Wait(0.5);

        Press(game, Window<GameSuccessDanceWindow>(), presses);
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

        game.Wait(2).Tap("continue").Back();
        Assert.True(game.IsOpen<GameSuccessAdWindow>());

        game.Wait(1).Back().WaitForLobby();
    }

    [Fact]
    public void Continues_cost_more_each_time_until_the_coins_run_out()
    {
        using var game = InLastMove();
        PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, 100);

        foreach (var coinsLeft in new[] { 250, 50, 50 })
        {
            game.Scene.UpdateMoves(game.Scene.MoveCount);
            new OutOfMoves(game.Scene).OnGameFail();
            game.WaitFor<GameNoMovesWindow>().Wait(2).Tap("play_on").Wait(7);
            Assert.Equal(coinsLeft, UserInfoModel.Instance.Coins);
        }
        Assert.True(game.IsOpen<GameNoMovesWindow>());
        Assert.Equal(2, game.Scene.ResurgentCount);
    }

    [Fact]
    public void The_countdown_gives_the_level_up_unless_the_player_has_paid()
    {
        foreach (var pays in new[] { false, true })
        {
            using var game = InLastMove();
            LayerConfigModel.Instance.OutOfMoveTimer["hasTimer"] = true;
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
        GameRunningData.Instance.LastGameData.CrownLevel = 2;
        (record.Lives, record.LastRecoveryTime) = (0, GlobalFuncTime.CurrentTimeMillis());
        var (losses, clears) = (Count(Const.Event.NOTICE_GAME_FAIL), Count(VkConst.Event.NOTICE_CROWN_LEVEL_CLEAR));

        game.TapCell(0, 0).WaitFor<GameNoMovesWindow>().Wait(2).Tap("close").Wait(2);
        Assert.True(game.Shows("warning"));
        game.Tap("close").WaitFor<GameFailedWindow>();
        GameRunningData.Instance.IsWatchCrownAd = GameRunningData.Instance.IsAddUserPupopCount = true;

        game.Tap("retry").Wait(1);
        if (game.IsOpen<HallOutOfLivesWindow>())
            game.Tap("close");
        game.WaitFor<GameFailedWindow>();
        Assert.Equal((2, 1, 0), (record.CrownLevel, losses(), clears()));

        // A life that has come due meanwhile counts.
        var lost = game.Scene;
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
        UserInfoModel.Instance.Items[VkConst.PROP_ID_STRING.COIN] = Coins;
        LayerConfigModel.Instance.HouseGameConfig?["is_open"] = false;
        return game;
    }

    static BaseWindow Open(TestGame game, string window)
    {
        if (window is "no-moves" or "sale")
            game.TapCell(0, 0).WaitFor<GameNoMovesWindow>();
        if (window == "sale")
            Window<GameNoMovesWindow>().Close();
        return window switch
        {
            "no-moves" => Window<GameNoMovesWindow>(),
            "sale" => game.Open<GameSaleMovesWindow>(),
            "added-moves" => game.Open<GameAddMovesAniWindow>(),
            "last-moves" => game.Open<GameLastFiveADMoves>(2, 3, 1),
            "settings" => game.Open<GameSetWindow>(),
            "quit" => game.Open<GameQuitWindow>(),
            _ => game.Open<HallBuyPropWindow>(VkConst.PROP_ID.HAMMER, null),
        };
    }

    static T Window<T>()
        where T : BaseWindow => Assert.IsType<T>(ViewFactory.Instance.GetWindow<T>());

    static void Press(TestGame game, BaseWindow window, string presses)
    {
        foreach (var name in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name == Back)
                game.Back();
            else
                window.Node.GetAllInChildren<Button>().First(button => button.Node.Name == name).Click();
        }
    }

    static Func<int> Count(string notice)
    {
        var count = 0;
        EventManager.Instance.RegisterListener(notice, () => count++, new object());
        return () => count;
    }
}
