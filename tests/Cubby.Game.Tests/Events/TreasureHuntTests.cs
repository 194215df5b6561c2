/*
 * Plays the treasure hunt through the lobby, from its listing and the count of won levels to the
 * chest's single payment and the next hunt a week later. Each test makes its own game at a chosen
 * level and drives it by relisting events, winning levels and tapping. Progress is read from the
 * window's text, or planted in the player's stored data to skip levels. The chained steps depend
 * on the lobby state that the step before leaves.
 */
using static Cubby.Game.Tests.EventPlay;

namespace Cubby.Game.Tests;

public class TreasureHuntTests
{
    /// <summary>
    /// Differs from DayOfWeek.Friday, which is 5, so the two can't be exchanged.
    /// </summary>
    const int Friday = 4;

    [Fact]
    public void A_hunt_comes_fills_pays_once_and_comes_round_again()
    {
        using var game = TestGame.WithEvents(level: 30);
        Assert.False(game.Shows("treasure_hunt"));
        game.RelistEvents(Friday).WinMainLevel().PassWindows().Tap("treasure_hunt");
        Assert.Contains("1/10", game.Texts());

        // Plants nine of the ten wins, so that the single win below completes the hunt: 9 + 1 =
        // 10.
        Player.HallHuntData["huntCount"] = 9;
        game.PassWindows().WinMainLevel().PassWindows();
        Assert.Equal(TreasureHunt.Stage.ChestReady, TreasureHunt.Status);
        var button = game.NodesNamed("treasure_hunt").Single();
        Assert.Equal(HallTreasureHuntBtn.SparkleClip, button.Require<ClipPlayer>().Current);
        var coins = Player.Coins;
        game.Tap("treasure_hunt").Tap("btnOpen").Tap("claimCommonBtn").Wait(3).RelistEvents();
        Assert.True(Player.Coins > coins);
        Assert.Null(ActivityInfoModel.Instance.GetData("treasure_hunt"));
        Assert.False(game.Shows("treasure_hunt"));

        // A week on, a new hunt starts from 0 and not from the old 10; three days after that it is
        // gone again.
        game.RelistEvents(daysLater: 7).Tap("treasure_hunt");
        Assert.Contains("0/10", game.Texts());
        Assert.False(game.PassWindows().RelistEvents(daysLater: 3).Shows("treasure_hunt"));
    }

    [Fact]
    public void The_hunt_s_window_shows_the_target_that_the_listed_hunt_asks_for_now()
    {
        using var game = TestGame.WithEvents(level: 30);
        game.RelistEvents(Friday).WinMainLevel().PassWindows();
        // Changes the listed hunt after a win was counted: the window must follow it to 1/12 while
        // TreasureHunt.Target stays 10.
        ActivityInfoModel.Instance.GetData(VkConst.ActivityKey.treasureHunt)!["prop_target"] = 12;
        game.Tap("treasure_hunt");
        Assert.Contains("1/12", game.Texts());
        Assert.Equal(10, TreasureHunt.Target);
    }

    [Fact]
    public void A_hunt_whose_report_was_lost_is_not_offered_again()
    {
        using var game = TestGame.WithEvents(level: 30, Friday);
        TreasureHunt.Status = TreasureHunt.Stage.ChestOpened;
        Assert.False(game.RelistEvents().Shows("treasure_hunt"));
    }

    [Fact]
    public void Levels_won_before_the_hunt_unlocks_count_for_nothing()
    {
        using var game = TestGame.WithEvents(level: 27, Friday);
        // A full count is planted while the hunt is still locked at level 27. The win that unlocks
        // it must leave 0/10, neither 10 nor 1.
        Player.HallHuntData["huntCount"] = 10;
        game.PutOffInvitation().Tap("treasure_hunt").WaitFor<HallTreasureHuntLockWindow>().PassWindows();
        game.WinMainLevel().PassWindows().PutOffInvitation().Tap("treasure_hunt");
        Assert.Contains("0/10", game.Texts());
    }
}
