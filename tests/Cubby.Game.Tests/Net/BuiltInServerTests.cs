/*
 * Checks that the built-in server, stopped and started again after the clock has moved three days,
 * keeps the address in the game's settings and tells the game's time.
 */
namespace Cubby.Game.Tests;

public sealed class BuiltInServerTests
{
    [Fact]
    public void The_server_keeps_the_games_time_and_its_address_across_restarts()
    {
        using var game = TestGame.Blank(new() { Online = true });
        var address = GameSettings.Current.ServerUrl;

        game.MoveClock(TimeSpan.FromDays(3)).StopServer().StartServer().Restart();

        Assert.Equal(address, game.Server.Address);
        Assert.Equal(address, GameSettings.Current.ServerUrl);
        Assert.Equal(game.Time.GetUtcNow(), game.Server.Run(db => db.Now));
    }
}
