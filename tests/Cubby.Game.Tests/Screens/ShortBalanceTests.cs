using static Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

/// <summary>
/// Each way that spends a balance, taken when the balance has gone short behind the window's back: the model refuses,
/// nothing goes below zero, and the player is offered more where there is an offer.
/// </summary>
public sealed class ShortBalanceTests
{
    const int Level = 10;
    const string Board = "moves 1; goals red 500; colours red; | rr; | rr";
    const string StartBoard = "goals red 500\n| .....\n| .....\n| .....";
    const string NoWindow = "";

    static UserInfoModel Record => UserInfoModel.Instance;
    static GameHouseModel Home => GameHouseModel.Instance;

    // Each leads to the tap that would spend, and takes the balance away first; it answers the balance left.
    static readonly Dictionary<string, Func<TestGame, Func<int>>> Paths = new()
    {
        ["retry, with the clock set back"] = game =>
        {
            // No warning of the diamonds at stake comes between.
            LayerConfigModel.Instance.HouseGameConfig?["is_open"] = false;
            game.TapCell(0, 0).WaitFor<GameNoMovesWindow>().Wait(2).Tap("close").WaitFor<GameFailedWindow>().Wait(1);
            SetBackTheClock(game);
            game.Tap("retry");
            return () => Record.Lives;
        },
        ["the start window, with the clock set back"] = game =>
        {
            OpenStart(game);
            SetBackTheClock(game);
            game.Tap("HallGameTipWindow/play");
            return () => Record.Lives;
        },
        ["the head start, with no life"] = game =>
        {
            game.LoadLevel(StartBoard);
            new StartAdOffer(VkConst.LayerAdPos.StartGameAdReward).MarkWatched();
            game.Open<ADRewardStartGameWindow>(
                false,
                new Dictionary<int, Dictionary<int, int>> { [1] = new() { [ROCKET] = 1 } }
            );
            (Record.Lives, Record.LastRecoveryTime) = (0, GlobalFuncTime.CurrentTimeMillis());
            game.Tap("play");
            return () => Record.Lives;
        },
        ["a chosen booster, used up before the level"] = game =>
        {
            OpenStart(game);
            game.Tap("booster0");
            // Behind the window's back, so that it does not take the choice away itself.
            Record.Items[$"{ROCKET}"] = 0;
            game.Tap("HallGameTipWindow/play").RunUntil(() => GameFacade.InstanceScene is { HasBegun: true }).Wait(4);
            return () => PropHelper.GetPropCount(ROCKET);
        },
        ["furniture, with the diamonds spent since the drop"] = game =>
        {
            game.DragToolTo(0).WaitFor<HouseChooseWindow>();
            Home.DiamondCount = 10;
            game.Tap("style_2").Tap("_afrrimTrans");
            return () =>
            {
                Assert.True(Home.IsSkinLock(Home.CurrentRoom!, 0), "The position was bought.");
                return Home.DiamondCount;
            };
        },
    };

    [Theory]
    [InlineData("retry, with the clock set back", nameof(HallOutOfLivesWindow), 0)]
    [InlineData("the start window, with the clock set back", nameof(HallOutOfLivesWindow), 0)]
    [InlineData("the head start, with no life", nameof(HallOutOfLivesWindow), 0)]
    [InlineData("a chosen booster, used up before the level", NoWindow, 0)]
    [InlineData("furniture, with the diamonds spent since the drop", NoWindow, 10)]
    public void A_short_balance_pays_nothing_and_stays_at_zero_or_above(string path, string open, int left)
    {
        using var game = path.StartsWith("retry")
            ? TestGame.InLevel(Board, Level)
            : TestGame.InLobby(Level, coins: 0, lives: 3, arrange: () => Home.DiamondCount = 9000);
        ABStrategyModel.Instance.SetDataValue("Boosterguide", 1);
        var level = GameFacade.InstanceScene;

        var balance = Paths[path](game);
        game.Wait(3);

        Assert.Equal(open, string.Join(' ', ViewFactory.Instance.OpenWindows.Select(window => window.GetType().Name)));
        Assert.Equal(left, balance());
        if (open == nameof(HallOutOfLivesWindow))
            Assert.True(GameFacade.InstanceScene == level, "A level was entered without a life.");
    }

    // Three hours back, more periods than there are lives.
    static void SetBackTheClock(TestGame game)
    {
        (Record.Lives, Record.LastRecoveryTime) = (3, GlobalFuncTime.CurrentTimeMillis());
        game.MoveClock(TimeSpan.FromHours(-3));
    }

    static void OpenStart(TestGame game)
    {
        game.LoadLevel(StartBoard);
        game.Open<HallGameTipWindow>();
        game.Wait(1);
    }
}
