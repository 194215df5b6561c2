namespace Cubby.Game.Tests;

public sealed class NewPlayerTests
{
    const int Levels = 10;
    const int MostTurns = 600;

    // What someone who wants to get on would press, by preference.
    static readonly string[] WaysOn = ["next", "claim", "continue", "retry", "play", "play_level", "close", "skip"];

    static UserInfoModel Player => UserInfoModel.Instance;

    static bool IsOnBoard =>
        GameFacade.InstanceScene is { HasBegun: true, IsFinish: false }
        && !ViewFactory.Instance.OpenWindows.Any(window => window.WindowType == WindowType.Normal);

    static bool IsBackHome => Player.CurrentLevel > Levels && HallFacade.Instance.InstanceScene is not null;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taps_alone_lead_from_the_first_start_through_ten_levels_and_back(bool online)
    {
        using var game = TestGame.Start(new() { Online = online }).Tap("policy_accept").PassHomeGuide();
        for (var turn = 0; !(IsBackHome && game.CanTap("play_level")); turn++)
        {
            var controls = game.Wait(0.5).Controls().ToList();
            Assert.True(
                turn < MostTurns,
                $"Stuck at level {Player.CurrentLevel}: {string.Join(", ", controls.Select(control => control.Name))}"
            );
            if (IsOnBoard)
                new LevelBot(game).PlayOn(seed: turn);
            else if (WaysOn.Except(IsBackHome ? ["play", "play_level"] : []).FirstOrDefault(game.CanTap) is { } way)
                game.Tap(way);
            else if (controls is [var only])
                game.Tap(only);
        }

        game.RunUntil(() => HallFacade.Instance.TaskQueue.Count == 0);
        var diamonds = GameHouseModel.Instance.DiamondCount;
        Assert.InRange(diamonds, 500, int.MaxValue);
        game.Restart().WaitForLobby();
        Assert.Equal((Levels + 1, diamonds), (Player.CurrentLevel, GameHouseModel.Instance.DiamondCount));
    }
}
