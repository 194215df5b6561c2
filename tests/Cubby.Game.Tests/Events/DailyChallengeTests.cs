using static Cubby.Game.Tests.EventPlay;

namespace Cubby.Game.Tests;

public class DailyChallengeTests
{
    static void Hold(int kind, int count, int target)
    {
        var record = Player.Server.EnsureObject("dailyCollectData");
        (record["collectType"], record["hasCollectNum"], record["maxCollectNum"]) = (kind, count, target);
    }

    [Fact]
    public void Rockets_meet_the_challenge_which_pays_once_and_is_followed_by_the_next_days()
    {
        using var game = TestGame.WithEvents(level: 44);
        Assert.Equal((1, 20, 1), (DailyChallenge.Kind, DailyChallenge.Target, DailyChallenge.Week));
        game.WinMainLevel().PassWindowsUntil<HallGuideWindow>().Tap("daily_challenge");
        Assert.Contains("1/20", game.Texts());

        Hold(kind: 1, count: 19, target: 20);
        game.PassWindows().WinMainLevel().PassWindowsUntil<HallDailyCollectWindow>();
        var coins = Player.Coins;
        game.Tap("OCW_btn_claim").PassWindows().RelistEvents();
        Assert.Equal(coins + DailyChallenge.Coins, Player.Coins);
        Assert.False(game.Shows("daily_challenge"));

        Assert.True(game.RelistEvents(daysLater: 1).Shows("daily_challenge"));
        Assert.Equal((2, 0, 2), (DailyChallenge.Kind, DailyChallenge.Count, DailyChallenge.Week));
    }

    [Fact]
    public void The_lobby_remembers_the_progress_it_was_left_with_until_the_count_lands_and_the_claim_clears_it()
    {
        using var game = TestGame.WithEvents(level: 44);
        var lobby = GameRunningData.Instance.LastHallData;
        Hold(kind: 1, count: 5, target: 20);
        game.StartMainLevel();
        Assert.Equal(5, GameRunningData.Instance.LastHallData.HallDailyCollectData);
        Assert.NotSame(lobby, GameRunningData.Instance.LastHallData);

        game.Win().PassWindows();
        Assert.Equal((6, 6), (DailyChallenge.Count, GameRunningData.Instance.LastHallData.HallDailyCollectData));

        Hold(kind: 1, count: 19, target: 20);
        game.WinMainLevel().PassWindowsUntil<HallDailyCollectWindow>();
        Assert.Equal(20, GameRunningData.Instance.LastHallData.HallDailyCollectData);
        game.Tap("OCW_btn_claim");
        Assert.Equal(0, GameRunningData.Instance.LastHallData.HallDailyCollectData);
    }

    [Fact]
    public void Moves_left_count_on_their_day()
    {
        using var game = TestGame.WithEvents(level: 44, daysLater: 2);
        game.WinMainLevel();
        Assert.Equal((7, 2), (DailyChallenge.Kind, DailyChallenge.Count));
    }

    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 20)]
    public void Midnight_takes_only_a_challenge_that_fell_short(int count, int kept)
    {
        using var game = TestGame.WithEvents(level: 44);
        Hold(kind: 1, count, target: 20);
        game.RelistEvents(daysLater: 1);
        Assert.Equal(kept, DailyChallenge.Count);
    }
}
