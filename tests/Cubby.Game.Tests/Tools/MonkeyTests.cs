namespace Cubby.Game.Tests;

public sealed class MonkeyTests
{
    // Seeds whose monkey minimises the game early, for longer than the whole run.
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void A_run_lasts_its_minutes_of_play_however_long_the_game_lies_minimised(long seed)
    {
        const double Minutes = 2;
        using var game = TestGame.InLobby(30, options: new() { Seed = seed });
        new Monkey(game, seed).Play(Minutes);
        Assert.True(game.Frames >= Minutes * 60 * Clock.FramesPerSecond, $"It played {game.Frames} frames.");
    }
}
