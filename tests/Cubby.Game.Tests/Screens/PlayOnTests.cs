using Kind = Cubby.Frame.VkConst.LuckySpinType;

namespace Cubby.Game.Tests;

/// <summary>
/// Playing on, by taps, with too few coins: the store sells them, and the moves or lives are then paid for; and giving
/// up and trying again. Coins, lives and boosters are checked at each step.
/// </summary>
public sealed class PlayOnTests
{
    const string Pack = "VK20468C000002";
    const int PackCoins = 500;
    const string Board = "moves 1; goals green 99; colours red blue; | rrbb; | rrbb; | bbrr; | bbrr";

    static UserInfoModel Player => UserInfoModel.Instance;
    static int Rockets => PropHelper.GetPropCount(VkConst.PROP_ID.ROCKET);

    [Fact]
    public void The_plain_offer_sends_a_player_without_coins_to_the_store_and_then_takes_the_price()
    {
        // Below the levels of the sale and of the lucky spin.
        using var game = FromTheLobby(level: 12, coins: 0);
        var rockets = Rockets;
        game.Tap("booster0")
            .Tap("HallGameTipWindow/play")
            .RunUntil(() => GameFacade.InstanceScene is { HasBegun: true })
            .Wait(3);
        Assert.Equal((0, 2, rockets - 1), Purse());

        game.TapCell(3, 3).WaitFor<GameNoMovesWindow>().Wait(2).Tap("play_on").WaitFor<HallShopView>().Wait(1);
        Assert.Equal((0, 2, rockets - 1), Purse());

        game.Tap($"{Pack}/buy").PayAndClaim().Wait(3);
        Assert.Equal((PackCoins - 100, 2, rockets - 1), Purse());
        Assert.Equal((5, 1), (game.Scene.MoveCount, game.Scene.ResurgentCount));
        Assert.Empty(ViewFactory.Instance.OpenWindows);
        Assert.Equal(4, game.TapCell(0, 0).Scene.MoveCount);

        // Then the player gives up, and tries again with another rocket.
        GiveUp(SpendMoves(game));
        Assert.Equal((PackCoins - 100, 2, rockets - 1), Purse());

        var lost = game.Scene;
        game.Tap("booster0").Tap("retry");
        game.RunUntil(() => GameFacade.InstanceScene is { HasBegun: true } scene && scene != lost).Wait(3);
        Assert.Equal((PackCoins - 100, 1, rockets - 2), Purse());
        Assert.Equal((1, 0), (game.Scene.MoveCount, game.Scene.ResurgentCount));
    }

    [Fact]
    public void The_coin_spin_sends_a_player_without_coins_to_the_store_and_then_spins()
    {
        using var game = FromTheLobby(level: 20, coins: 100);
        TuneCoinSpinToWinMoves(20);
        var rockets = Rockets;
        game.Tap("HallGameTipWindow/play").RunUntil(() => GameFacade.InstanceScene is { HasBegun: true }).Step();
        Assert.Equal((100, 2, rockets), Purse());

        // The first offer of a level is the sale, and its coins are paid from the purse.
        game.TapCell(3, 3).WaitFor<GameSaleMovesWindow>().Wait(2).Tap("play_on").Wait(4);
        Assert.Equal((0, 2, rockets), Purse());
        Assert.Equal(5, game.Scene.MoveCount);

        SpendMoves(game).WaitFor<GameNoMovesWindow>().Wait(2).Tap("lucky_spin").Wait(1).Tap("close").Wait(2);
        game.Tap("coin_btn").WaitFor<HallShopView>().Wait(1);
        Assert.Equal((0, 2, rockets), Purse());

        game.Tap($"{Pack}/buy").PayAndClaim();
        game.RunUntil(() => game.CanTap("claim"));
        Assert.Equal((PackCoins - LuckySpinMovesModel.Instance.CoinCost, 2, rockets), Purse());

        var boostersOnBoard = game.BoardText().Count(cell => cell is 'H' or 'V');
        game.Tap("claim").RunUntil(() => game.Scene.MoveCount > 0).Wait(3);
        Assert.Equal((PackCoins - LuckySpinMovesModel.Instance.CoinCost, 2, rockets), Purse());
        Assert.Equal(2, game.Scene.ResurgentCount);
        Assert.True(game.BoardText().Count(cell => cell is 'H' or 'V') > boostersOnBoard);
        Assert.Empty(ViewFactory.Instance.OpenWindows);
    }

    [Fact]
    public void A_retry_without_lives_sends_a_player_without_coins_to_the_store_for_the_refill()
    {
        using var game = FromTheLobby(level: 12, coins: 0, lives: 1);
        var rockets = Rockets;
        game.Tap("HallGameTipWindow/play").RunUntil(() => GameFacade.InstanceScene is { HasBegun: true }).Step();
        GiveUp(game.TapCell(3, 3));
        Assert.Equal((0, 0, rockets), Purse());

        game.Tap("retry").WaitFor<HallOutOfLivesWindow>().Wait(1).Tap("lives_refill").WaitFor<HallShopView>().Wait(1);
        game.Tap($"{Pack}/buy").PayAndClaim().WaitFor<GameFailedWindow>().Wait(1);
        Assert.Equal((PackCoins - 100, VkConst.HeartData.MaxHeart, rockets), Purse());

        var lost = game.Scene;
        game.Tap("retry").RunUntil(() => GameFacade.InstanceScene is { HasBegun: true } scene && scene != lost);
        Assert.Equal((PackCoins - 100, VkConst.HeartData.MaxHeart - 1, rockets), Purse());
    }

    // Coins, lives, and rockets in the inventory.
    static (int, int, int) Purse() => (Player.Coins, Player.Lives, Rockets);

    static TestGame FromTheLobby(int level, int coins, int lives = 3)
    {
        var game = TestGame.InLobby(level, coins, lives, options: new() { Online = true }).WithShopButtons();
        PropHelper.ChangePropCount(VkConst.PROP_ID.ROCKET, 2);
        game.LoadLevel(Board.Replace("; ", "\n"));
        // The new rockets fly to the play button first.
        return game.Wait(2).Tap("play_level").WaitFor<HallGameTipWindow>().Wait(1);
    }

    // The coin spin's first slot is moves, whatever the revives.
    static void TuneCoinSpinToWinMoves(int level) =>
        Prefs.SetString(
            $"KEY_MOVES_CONFIG_{Kind.coin}".ToUpperInvariant(),
            new Json
            {
                ["levels_config"] = new Json
                {
                    [$"{level}"] = Json.Parse(
                        """{"startTimes": 0, "startRate": 1, "maxRate": 1, "steps": "4", "maxTimes": 1}"""
                    ),
                },
            }.ToJson()
        );

    // From the offer to play on, which may first warn of what is at stake.
    static void GiveUp(TestGame game)
    {
        game.WaitFor<GameNoMovesWindow>().Wait(2).Tap("close").Wait(2);
        if (!game.IsOpen<GameFailedWindow>())
            game.Tap("close");
        game.WaitFor<GameFailedWindow>().Wait(1);
    }

    // Taps the board's groups until the moves are spent.
    static TestGame SpendMoves(TestGame game)
    {
        while (game.Scene.MoveCount > 0)
            for (var cell = 0; cell < 16 && game.Scene.MoveCount > 0; cell++)
                game.TapCell(cell % 4, cell / 4).Settle();
        return game;
    }
}
