/*
 * Drives the month activity through its helper, a single calendar cell, the lobby button and a
 * whole month of play. The day number, the keys and the chest states are all read from the
 * player's month record, so the tests set that record or shift the clock and then ask the helper
 * or the screen. The long test depends on its order: each shift of days starts from the state that
 * the steps before it left.
 */
using static Cubby.Game.Tests.EventPlay;

namespace Cubby.Game.Tests;

public class MonthActivityTests
{
    /// <summary>
    /// The expected days fit 30 minus the whole days left, rounded down: 29.5 gives 30 - 29 = 1,
    /// 0.5 gives 30, and a moment past the end gives 31. Before an end time is set the day is 0.
    /// </summary>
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

    // A record from before the activity, or a server's copy, may lack it: what is asked of it then leaves it missing.
    [Fact]
    public void Asking_about_a_month_that_the_record_lacks_stores_nothing()
    {
        using var game = TestGame.WithModels();
        Player.Server.Remove("monthActivity");
        Assert.Equal(
            (0, 0, false, MonthChest.Locked, MonthActivityHelper.Days),
            (
                MonthActivityHelper.GetKeyCount(),
                MonthActivityHelper.GetTodayIndex(),
                MonthActivityHelper.HasNews,
                MonthActivityHelper.StateOf(0),
                MonthActivityHelper.TargetOf(0)
            )
        );
        MonthActivityHelper.Join();
        Assert.False(Player.Server.ContainsKey("monthActivity"));
    }

    // Which face a day shows for the month's day, and the key's size in it.
    [Theory]
    [InlineData(0, 3, "lock")]
    [InlineData(12, 12, "today")]
    [InlineData(12, 5, "past")]
    [InlineData(12, 20, "lock")]
    [InlineData(31, 30, "past")]
    public void A_day_shows_one_face_for_the_month_s_day(int today, int index, string face)
    {
        using var game = TestGame.OnWallpaper();
        var cell = new MonthActivityCell(1);
        game.Stage.Root.Add(new Node("cell").With(cell));
        cell.Init(index, today);
        var day = cell.Node.FindDeep($"day{index}")!;
        // The key is a child of the day as well, so it is left out; exactly one of the other
        // children may be active.
        var shown = day.Children.Where(child => child.ActiveSelf && child != cell.KeyObj).ToList();
        Assert.Single(shown);
        // The face is told by its place among the children, so the day's node must keep the order
        // lock, past, today.
        Assert.Equal(
            ((string[])["lock", "past", "today"]).ToList().IndexOf(face),
            day.Children.ToList().IndexOf(shown[0])
        );
        Assert.Equal(0.4f, cell.KeyObj.Scale.X);
        Assert.Equal(
            $"{index}",
            cell.Node.FindDeep(face == "today" ? "todayText" : "unlockText")!.Require<Label>().Text
        );
    }

    [Fact]
    public void The_month_s_button_turns_its_key_every_five_seconds()
    {
        using var game = TestGame.WithEvents(level: 60).PassWindows();
        var button = game.NodesNamed("month_activity").Single();
        // Just past the five seconds the clip is caught while it plays; a second later it has to
        // have ended, so it does not loop.
        game.Wait(5.1);
        var ani = button.GetAllInChildren<ClipPlayer>().Single();
        Assert.Equal((MonthActivityBtn.KeyAnimation, true), (ani.Current, ani.IsPlaying));
        game.Wait(1);
        Assert.False(ani.IsPlaying);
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
        // Nine of the ten days are won and day 3 is not, so replaying day 3 brings the tenth key,
        // and with it the first chest unlocks.
        Player.MonthActivity["hasWinArray"] = Json.ArrayOf([1, 1, 0, 1, 1, 1, 1, 1, 1, 1]);
        game.Tap("month_activity").WinDay(3, "start_replay").PassWindowsUntil<MonthActivityWindow>();
        game.RunUntil(() => MonthActivityHelper.StateOf(0) == MonthChest.Unlocked).PassWindows();

        // It is over, but its chests can still be opened.
        game.RelistEvents(daysLater: 19).Tap("month_activity");
        // Both are taken before the chest is opened, so that the rise in coins and the single
        // advance can only come from this claim.
        var (coins, advances) = (Player.Coins, CountAdvances());
        game.Tap("chestBtns[0]").Tap("claimCommonBtn").Wait(3);
        Assert.True(Player.Coins > coins);
        Assert.Single(advances);
        HallFacade.Instance.ClearTodoTask();
        Assert.False(game.Tap("month_activity").Tap("chestBtns[0]").IsOpen<OpenChestWindow>());

        // The shifts add up: 11 and 19 days end the month, two more still hide the button, and
        // three more bring a new month with day 1, no keys and a locked chest.
        Assert.False(game.PassWindows().RelistEvents(daysLater: 2).Shows("month_activity"));
        Assert.True(game.RelistEvents(daysLater: 3).Shows("month_activity"));
        Assert.Equal((1, 0), (MonthActivityHelper.GetTodayIndex(), MonthActivityHelper.GetKeyCount()));
        Assert.Equal(MonthChest.Locked, MonthActivityHelper.StateOf(0));
    }
}
