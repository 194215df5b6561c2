/*
 * Plays level 25 through with a bot and reads the events the game sent: the three guide steps must
 * come in order, the fireworks must finish once, and the level must be won.
 */
namespace Cubby.Game.Tests;

public class LessonTests
{
    const int GuideShown = 204681027;
    const int FireworksFinished = 204682049;

    [Fact]
    public void The_fireworks_lesson_fills_the_bar_and_fires_it_before_the_player_goes_on()
    {
        const int level = 25;
        using var game = TestGame.WithModels().WithServerFireworks();
        var played = new LevelBot(game).Play(level, seed: 3);

        Assert.Equal(
            ["25_1", "25_2", "25_3"],
            game.BiEvents(GuideShown).Select(step => step["levelDescription"]?.ToString())
        );
        Assert.Single(game.BiEvents(FireworksFinished));
        Assert.True(played.IsWon);
    }
}
