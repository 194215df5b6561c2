/*
 * Checks that the ad-success event sent from the out-of-lives window carries a window name that
 * depends on whether the window was opened in a level or in the lobby.
 */
namespace Cubby.Game.Tests;

public class AdWindowNameTests
{
    [Theory]
    [InlineData(false, "pupop_outoflives_hall")]
    [InlineData(true, "pupop_outoflives_game")]
    public void The_out_of_lives_window_reports_an_ads_lives_under_the_name_of_its_place(bool inLevel, string name)
    {
        using var game = inLevel ? TestGame.InLevel("goals red 9; | r r b") : TestGame.InLobby(lives: 0);
        (UserInfoModel.Instance.Lives, UserInfoModel.Instance.LastRecoveryTime) = (
            0,
            GlobalFuncTime.CurrentTimeMillis()
        );
        game.Open<HallOutOfLivesWindow>().PayAdLives(2);
        game.Wait(3);
        // Exactly two events are expected, both under the same name.
        Assert.Equal([name, name], game.BiEvents(204680019).Select(fields => fields.GetString("playWindowName")));
    }
}
