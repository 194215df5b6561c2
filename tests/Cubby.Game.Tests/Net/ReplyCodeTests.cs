/*
 * Checks that IsOk takes a code of 0, as number or as text, and a reply without a code for
 * success, and the other codes tried for failure.
 */
namespace Cubby.Game.Tests;

public class ReplyCodeTests
{
    [Theory]
    [InlineData("""{"code":0}""", true)]
    [InlineData("""{"code":"0"}""", true)]
    [InlineData("""{"list":[]}""", true)]
    [InlineData("""{"code":501009}""", false)]
    [InlineData("""{"code":"35"}""", false)]
    public void Only_the_code_of_success_counts_as_done(string reply, bool isOk) =>
        Assert.Equal(isOk, Json.Parse(reply).IsOk());
}
