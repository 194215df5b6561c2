namespace Cubby.Game.Tests;

public sealed class NewPlayerTests
{
    const int Levels = 10;
    const int ShopLevel = 9;
    const int TeamLevel = 20;
    const int MostTurnsALevel = 60;
    const string CoinPack = "VK20468C000002";
    const int PackCoins = 500;
    const int TeamPrice = 100;
    const int TeamChestLevel = 23;

    // What someone who wants to get on would press, by preference.
    static readonly string[] WaysOn = ["next", "claim", "continue", "retry", "play", "play_level", "close", "skip"];

    static UserInfoModel Player => UserInfoModel.Instance;
    static GameHouseModel Home => GameHouseModel.Instance;

    static bool IsOnBoard =>
        GameFacade.InstanceScene is { HasBegun: true, IsFinish: false }
        && !ViewFactory.Instance.OpenWindows.Any(window => window.WindowType == WindowType.Normal);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taps_alone_lead_from_the_first_start_through_ten_levels_and_back(bool online)
    {
        using var game = TestGame.Start(new() { Online = online }).Tap("policy_accept").PassHomeGuide();
        PlayUpTo(game, Levels + 1);

        game.RunUntil(() => HallFacade.Instance.TaskQueue.Count == 0);
        var diamonds = Home.DiamondCount;
        Assert.InRange(diamonds, 500, int.MaxValue);
        game.Restart().WaitForLobby();
        Assert.Equal((Levels + 1, diamonds), (Player.CurrentLevel, Home.DiamondCount));
    }

    // The long way that CI takes: every step is a tap that the hit test lets through. A Tuesday, when the team chest is on.
    [Fact]
    public void One_journey_goes_from_the_first_start_to_a_room_a_purchase_a_team_and_an_event()
    {
        var options = new TestOptions { Online = true };
        using var game = TestGame.Start(options with { StartTime = options.StartTime.AddDays(1) });
        game.Tap("policy_accept").PassHomeGuide();
        Assert.True(Home.GetProgress(Home.CurrentRoom).Done > 0, "The guide placed nothing in the room.");

        PlayUpTo(game, ShopLevel);
        var coins = Player.Coins;
        game.Tap("coins").WaitFor<HallShopView>().Wait(1).Tap($"{CoinPack}/buy").PayAndClaim();
        Assert.Equal(coins + PackCoins, Player.Coins);

        PlayUpTo(game, TeamLevel);
        coins = Player.Coins;
        game.Tap("team_tab").Wait(1).Tap("Team_tab_create").Tap("team_name").Type("Hedgehogs");
        game.Tap("form/right").Tap("Team_create").RunUntil(() => TeamRecord.Own is not null);
        Assert.Equal(coins - TeamPrice, Player.Coins);

        PlayUpTo(game, TeamChestLevel);
        game.Restart().WaitForLobby();
        Assert.True(game.Shows("team_chest"), "The team chest did not appear.");
        var stars = TeamChestRecord.Current?.Stars ?? 0;
        PlayUpTo(game, TeamChestLevel + 2);

        var record = (Player.CurrentLevel, Player.Coins, TeamRecord.Own?.Id, Home.DiamondCount);
        game.Restart().WaitForLobby();
        Assert.Equal(record, (Player.CurrentLevel, Player.Coins, TeamRecord.Own?.Id, Home.DiamondCount));
        Assert.InRange(TeamChestRecord.Current?.Stars - stars ?? 0, 2, 6);
    }

    /// <summary>Taps on through whatever comes, with the bot on the boards, until the lobby offers a level of a number.</summary>
    internal static void PlayUpTo(TestGame game, int level)
    {
        var mostTurns = MostTurnsALevel * Math.Max(1, level - Player.CurrentLevel);
        for (var turn = 0; !(IsBackHome() && game.CanTap("play_level")); turn++)
        {
            var controls = game.Wait(0.5).Controls().ToList();
            Assert.True(
                turn < mostTurns,
                $"Stuck at level {Player.CurrentLevel}: {string.Join(", ", controls.Select(control => control.Name))}"
            );
            if (IsOnBoard)
                new LevelBot(game).PlayOn(seed: turn);
            else if (WaysOn.Except(IsBackHome() ? ["play", "play_level"] : []).FirstOrDefault(game.CanTap) is { } way)
                game.Tap(way);
            else if (controls is [var only])
                game.Tap(only);
        }

        bool IsBackHome() => Player.CurrentLevel >= level && HallFacade.Instance.InstanceScene is not null;
    }
}
