using System.Net;

namespace Cubby.Server.Tests;

public sealed class FairQueueTests
{
    static readonly IPAddress Busy = IPAddress.Parse("203.0.113.7");
    static readonly IPAddress Quiet = IPAddress.Parse("198.51.100.1");

    [Fact]
    public void A_busy_address_waits_while_one_that_used_less_is_served()
    {
        var queue = new FairQueue<string>();
        foreach (var piece in new[] { "busy 1", "busy 2", "busy 3" })
            queue.Add(Busy, piece);
        Assert.Equal("busy 1", Take(queue, TimeSpan.FromMilliseconds(5)));
        queue.Add(Quiet, "quiet 1");
        queue.Add(Quiet, "quiet 2");

        // The quiet address has used nothing, and is served until it has used as much as the busy one.
        string[] order = [.. Enumerable.Range(0, 4).Select(_ => Take(queue, TimeSpan.FromMilliseconds(3)))];

        Assert.Equal(["quiet 1", "quiet 2", "busy 2", "busy 3"], order);
        Assert.False(queue.TryTake(out _));
    }

    [Fact]
    public void An_address_that_was_away_has_banked_nothing()
    {
        var queue = new FairQueue<string>();
        foreach (var piece in new[] { "busy 1", "busy 2", "busy 3", "busy 4" })
            queue.Add(Busy, piece);
        for (var i = 0; i < 3; i++)
            Take(queue, TimeSpan.FromSeconds(1));

        // The busy address has used three seconds while the quiet one was away: the quiet one starts level with it.
        foreach (var piece in new[] { "quiet 1", "quiet 2", "quiet 3" })
            queue.Add(Quiet, piece);
        string[] order = [.. Enumerable.Range(0, 4).Select(_ => Take(queue, TimeSpan.FromSeconds(1.4)))];

        Assert.Equal(["quiet 1", "busy 4", "quiet 2", "quiet 3"], order);
    }

    static string Take(FairQueue<string> queue, TimeSpan used)
    {
        Assert.True(queue.TryTake(out var piece));
        queue.Charge(used);
        return piece;
    }
}
