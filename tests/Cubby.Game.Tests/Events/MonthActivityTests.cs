using static Cubby.Game.Tests.EventPlay;

namespace Cubby.Game.Tests;

public class MonthActivityTests
{
    [Theory]
    [InlineData(29.5, 1)]
    [InlineData(0.5, 30)]
    [InlineData(-0.001, 31)]
    public void The_day_is_counted_back_from_the_end(double daysLeft, int day)
    {
        using var game = TestGame.WithModels();
        Assert.Equal(0, MonthActivityHelper.GetTodayIndex());
        Player.MonthActivity["endTime"] = Clock.Now.AddDays(daysLeft).ToUnixTimeMilliseconds();
        Assert.Equal(day, MonthActivityHelper.GetTodayIndex());
    }

    [Fact]
    public void A_month_gives_keys_for_its_days_pays_a_chest_once_and_comes_round_again()
    {
        using var game = TestGame.WithEvents(level: 60);
        game.Tap("month_activity").WaitFor<HallGuideWindow>().WinDay(1).PassWindowsUntil<MonthActivityWindow>();
        Assert.Contains("0/30", game.Texts());
        game.RunUntil(() => game.Texts().Contains("1/30")).Tap("day2");
        Assert.False(game.IsOpen<HallGameTipWindow>());
        Assert.Equal(60, Player.CurrentLevel);

        game.PassWindows().RelistEvents(daysLater: 11);
        Player.MonthActivity["hasWinArray"] = Json.ArrayOf([1, 1, 0, 1, 1, 1, 1, 1, 1, 1]);
        game.Tap("month_activity").WinDay(3, "start_replay").PassWindowsUntil<MonthActivityWindow>();
        game.RunUntil(() => MonthActivityHelper.StateOf(0) == MonthChest.Unlocked).PassWindows();

        // It is over, but its chests can still be opened.
        game.RelistEvents(daysLater: 19).Tap("month_activity");
        var (coins, advances) = (Player.Coins, CountAdvances());
        game.Tap("chest1").Tap("claim").Wait(3);
        Assert.True(Player.Coins > coins);
        Assert.Single(advances);
        HallFacade.Instance.ClearTodoTask();
        Assert.False(game.Tap("month_activity").Tap("chest1").IsOpen<OpenChestWindow>());

        Assert.False(game.PassWindows().RelistEvents(daysLater: 2).Shows("month_activity"));
        Assert.True(game.RelistEvents(daysLater: 3).Shows("month_activity"));
        Assert.Equal((1, 0), (MonthActivityHelper.GetTodayIndex(), MonthActivityHelper.GetKeyCount()));
        Assert.Equal(MonthChest.Locked, MonthActivityHelper.StateOf(0));
    }
}
