/*
 * Sends two GET requests to the built-in server and runs the game until both callbacks have come:
 * the known page must give a JSON object, the missing one only its status line through the error
 * callback.
 */
namespace Cubby.Game.Tests;

public sealed class HttpUtilTests
{
    [Fact]
    public void A_get_reads_its_answer_and_a_missing_page_fails_without_success()
    {
        using var game = TestGame.InLobby(10, options: new() { Online = true });
        var address = game.Server.Address;
        Json? answer = null;
        var (successes, failure) = (0, (string?)null);

        HttpUtil.HttpGet(new Uri(address, "game_info?user_id=1").ToString(), json => answer = json);
        HttpUtil.HttpGet(new Uri(address, "nothing_here").ToString(), _ => successes++, error => failure = error);
        game.RunUntil(() => answer is not null && failure is not null);

        Assert.True(answer?.IsObject);
        Assert.Equal((0, "HTTP/1.1 404"), (successes, failure));
    }
}
