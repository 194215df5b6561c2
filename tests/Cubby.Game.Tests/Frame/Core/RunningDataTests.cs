/*
 * Checks what the running data keeps when the player moves between lobby and level. Starting a
 * level copies the lobby's counts into LastHallData and resets the last game's result, and leaving
 * one replaces the level's facade. Both tests drive a real game and read the singletons
 * afterwards.
 */
namespace Cubby.Game.Tests;

public sealed class RunningDataTests
{
    static UserInfoModel Player => UserInfoModel.Instance;

    [Fact]
    public void Leaving_the_lobby_records_its_chest_stars_hunt_and_challenge_counts_and_forgets_the_last_win()
    {
        using var game = TestGame.WithEvents(level: 44);
        Player.StarChestStars = 7;
        Player.Server.EnsureObject("hallHuntData")["huntCount"] = 3;
        Player.Server.EnsureObject("dailyCollectData")["hasCollectNum"] = 5;
        // A win is planted so that the reset to -1, -1 and false can be seen.
        GameRunningData.Instance.LastGameData = new(43, 2, WinFlag: true);

        game.StartMainLevel();

        var hall = GameRunningData.Instance.LastHallData;
        Assert.Equal((7, 3, 5), (hall.HallBoxStar, hall.HallHuntData, hall.HallDailyCollectData));
        var last = GameRunningData.Instance.LastGameData;
        Assert.Equal((-1, -1, false), (last.Level, last.GainStar, last.WinFlag));
    }

    [Fact]
    public void Each_level_is_built_by_a_facade_of_its_own_which_names_the_running_level_until_the_player_leaves()
    {
        using var game = TestGame.InLevel(3);
        var (facade, scene) = (GameFacade.Instance, game.Scene);

        facade.BackHall();
        // The scene is cleared and the facade replaced as soon as BackHall returns, before the
        // lobby has come.
        Assert.Null(GameFacade.InstanceScene);
        Assert.NotSame(facade, GameFacade.Instance);

        game.WaitForLobby().EnterLevel(4).PassBanner();
        Assert.NotSame(scene, GameFacade.InstanceScene);
        Assert.Same(game.Scene, GameFacade.InstanceScene);
    }
}
