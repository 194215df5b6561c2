/*
 * Checks how lives are won and lost with time, through HeartHelper and the player's two stored
 * values, Lives and LastRecoveryTime. Tests set those values or move the game's clock, then
 * recalculate; the last one reads the result from the lobby's top bar.
 */
namespace Cubby.Game.Tests;

public class HeartTests
{
    const double Minute = 60_000;

    static UserInfoModel Player => UserInfoModel.Instance;
    static double Now => GlobalFuncTime.CurrentTimeMillis();

    /// <summary>
    /// A life takes 30 minutes. 95 minutes give three lives and carry 5; a stamp 65 minutes ahead
    /// takes two and leaves it 5 ahead. At the maximum the stamp becomes now, and at no lives it
    /// stays where it is.
    /// </summary>
    [Theory]
    [InlineData(3, 95, 6, 5)]
    [InlineData(9, 120, 10, 0)]
    [InlineData(12, 10, 10, 0)]
    [InlineData(3, -29, 3, -29)]
    [InlineData(3, -65, 1, -5)]
    [InlineData(1, -185, 0, -155)]
    [InlineData(0, -185, 0, -185)]
    public void Lives_follow_the_clock_up_to_the_maximum_and_back_down_to_none(
        int lives,
        int minutesAgo,
        int expected,
        int minutesCarried
    )
    {
        using var game = TestGame.WithModels();
        (Player.Lives, Player.LastRecoveryTime) = (lives, Now - minutesAgo * Minute);
        HeartHelper.ReCalculate();
        Assert.Equal(expected, Player.Lives);
        Assert.Equal(minutesCarried, (Now - Player.LastRecoveryTime) / Minute, precision: 3);
    }

    // Setting the clock back moves the stamp into the future; setting it forward again moves it back as far, and
    // gives back the lives taken, no more.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(8, 3)]
    public void A_clock_set_back_and_forward_again_makes_no_lives(int lives, int whileBack)
    {
        using var game = TestGame.WithModels();
        (Player.Lives, Player.LastRecoveryTime) = (lives, Now - 10 * Minute);
        // With 8 lives the stamp is now 175 minutes ahead: five lives go and 25 minutes stay.
        // Moved back, it is 160 minutes old, which returns the five and leaves the first 10.
        Player.LastRecoveryTime += 185 * Minute;
        HeartHelper.ReCalculate();
        Assert.Equal(whileBack, Player.Lives);
        Player.LastRecoveryTime -= 185 * Minute;
        HeartHelper.ReCalculate();
        Assert.Equal(lives, Player.Lives);
        Assert.Equal(10, (Now - Player.LastRecoveryTime) / Minute, precision: 3);
    }

    [Fact]
    public void The_countdown_starts_with_the_first_life_spent_and_unlimited_time_adds_up()
    {
        using var game = TestGame.WithModels();
        Assert.False(HeartHelper.AddOneHeart());
        HeartHelper.ReduceHeart();
        game.MoveClock(TimeSpan.FromMinutes(10));
        HeartHelper.ReduceHeart();
        // Two lives are missing, 60 minutes in all, and 10 have passed; the second life spent must
        // not restart the countdown.
        Assert.Equal(50, HeartHelper.GetMaxRecoverTime() / Minute, precision: 2);

        HeartHelper.AddFullHeart(20 * Minute);
        HeartHelper.AddFullHeart(60 * Minute);
        // Costs nothing during unlimited time.
        HeartHelper.ReduceHeart();
        Assert.Equal((10, Now + 80 * Minute), (Player.Lives, HeartHelper.GetNextRecoverTimeStamp()));
    }

    [Fact]
    public void The_top_bar_gains_lives_while_it_is_shown_and_across_a_restart()
    {
        using var game = TestGame.InLobby(lives: 2);
        Assert.Equal("2", ShownLives());
        game.MoveClock(TimeSpan.FromMinutes(31)).Wait(1.1);
        Assert.Equal("3", ShownLives());

        game.Restart(after: TimeSpan.FromHours(1)).WaitForLobby();
        Assert.Equal("5", ShownLives());

        game.MoveClock(TimeSpan.FromHours(9)).Wait(1.1).Tap("lives");
        Assert.Contains(Word.GetWord("H_lives_full"), game.Texts());
        Assert.Contains(Word.GetWord("Tips_lives_full"), game.Texts());

        string ShownLives() => game.NodesNamed("lives/count").Single().Require<Label>().Text;
    }
}
