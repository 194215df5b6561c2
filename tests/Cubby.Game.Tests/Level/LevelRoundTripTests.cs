namespace Cubby.Game.Tests;

public class LevelRoundTripTests
{
    // Going into a level and back to the lobby leaves nothing behind: no listener or node more each time.
    [Fact]
    public void Playing_the_same_level_again_and_again_keeps_nothing()
    {
        const int level = 25;
        using var game = TestGame.InLobby(level: level, lives: 5, options: new() { Online = true });
        var settled = RoundTrips(2);
        var later = RoundTrips(6);
        Assert.Equal(settled, later);

        (int Listeners, int Nodes) RoundTrips(int count)
        {
            for (var i = 0; i < count; i++)
            {
                game.EnterLevel(level).PassBanner().Picture().Dispose();
                GameFacade.Instance.BackHall();
                game.Wait(1).WaitForLobby().Picture().Dispose();
            }
            return (NotificationCenter.ListenerCount, Count(game.Stage.Root));
        }
    }

    static int Count(Node node) => 1 + node.Children.Sum(Count);
}
