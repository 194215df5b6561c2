/*
 * Feeds replies to an online game by hand and counts what its listeners are told. A reply uses up
 * a frame that was sent and is still waiting; with none waiting it is dropped, unless it counts as
 * a push. The tests check this by counts, by the order of two different commands, and by a log of
 * ordinary play in which nothing may be dropped.
 */
namespace Cubby.Game.Tests;

/// <summary>A message from the server reaches the game as a reply only when it answers a frame that was sent.</summary>
public sealed class UnaskedReplyTests
{
    /// <summary>
    /// The columns are command, frames sent, replies heard, whether the reply calls itself a push,
    /// and deliveries. With one profile_status sent and two heard, the second finds no frame and 1
    /// is delivered. The is_push mark gets an unasked profile_status through but not
    /// match_master_check, while the last two commands need neither frame nor mark.
    /// </summary>
    [Theory]
    [InlineData("match_master_check", 0, 1, false, 0)]
    [InlineData("match_master_check", 0, 1, true, 0)]
    [InlineData("profile_status", 1, 2, false, 1)]
    [InlineData("profile_status", 0, 1, false, 0)]
    [InlineData("profile_status", 0, 1, true, 1)]
    [InlineData("profile_status", 2, 2, false, 2)]
    [InlineData("chat_help_lives_notice", 0, 2, false, 2)]
    [InlineData("team_accept_join", 0, 1, false, 1)]
    public void A_reply_is_heard_once_for_each_frame_sent_and_a_push_whenever_it_comes(
        string protocol,
        int sent,
        int heard,
        bool saysPush,
        int delivered
    )
    {
        using var game = TestGame.InLobby(options: new() { Online = true }).ClearLobby().RunUntilIdle();
        // Counted before anything is heard, so that a window opened by the dropped
        // match_master_check would show as a difference.
        var windows = ViewFactory.Instance.OpenWindows.Count();
        var deliveries = 0;
        EventManager.Instance.RegisterListener<Json?>(ProtocolConfig.NoticeOf(protocol), _ => deliveries++, this);

        // All frames go out before the first reply is heard, so the row with two sent has both
        // waiting at once.
        for (var i = 0; i < sent; i++)
            NetworkManager.Instance.Request(protocol);
        var result = new Json { ["code"] = 0 };
        if (saysPush)
            result["is_push"] = true;
        for (var i = 0; i < heard; i++)
            game.Hear(protocol, result);
        game.RunUntilIdle();

        Assert.Equal(delivered, deliveries);
        if (protocol == "match_master_check")
            Assert.Equal(windows, ViewFactory.Instance.OpenWindows.Count());
    }

    // Every frame's routing name is the one that its reply carries, or the server's own replies would be dropped.
    [Fact]
    public void No_reply_of_the_server_is_dropped_from_a_login_through_a_won_level()
    {
        using var game = TestGame.InLobby(level: 30, options: new() { Online = true }).ClearLobby();
        game.WinLevelAndReturn().RunUntilIdle();
        TeamModel.RequestStatus();
        NetworkManager.Instance.Request("top_friend_all");
        game.RunUntilIdle();

        Assert.DoesNotContain(game.LogLines, line => line.Contains("answers nothing", StringComparison.Ordinal));
        // Proves that the traffic was logged at all, or the check above would pass on an empty
        // log. It also shows a routing name that differs from its key: top_friend_all travels as
        // "top".
        Assert.Contains(game.LogLines, line => line.Contains("\"cmd\":\"top\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reply_answers_the_oldest_frame_of_its_kind_and_those_before_it_lost_theirs()
    {
        using var game = TestGame.InLobby(options: new() { Online = true }).ClearLobby().RunUntilIdle();
        var heard = new List<string>();
        foreach (var key in new[] { "profile_status", "profile_lives_gift" })
            EventManager.Instance.RegisterListener<Json?>(ProtocolConfig.NoticeOf(key), _ => heard.Add(key), this);

        NetworkManager.Instance.Request("profile_status");
        NetworkManager.Instance.Request("profile_lives_gift");
        // Read straight after the second request, so it is that frame's place and not the first
        // one's.
        var placeOfSecond = TCP.LastSent;
        game.Hear("profile_lives_gift", new() { ["code"] = 0 });
        // The reply moves the mark to the second frame, past the first. The profile_status that
        // comes next is therefore too late, and the list holds only profile_lives_gift.
        Assert.Equal(placeOfSecond, TCP.LastReply);
        game.Hear("profile_status", new() { ["code"] = 0 }).RunUntilIdle();

        Assert.Equal(["profile_lives_gift"], heard);
    }
}
