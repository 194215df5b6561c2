namespace Cubby.Game.Tests;

/// <summary>Claims of prizes that the server pays, against answers that carry no more than they must.</summary>
public sealed class PrizeClaimTests
{
    static readonly Json Claim = new() { ["type"] = "league", ["sn"] = "2030-03-04" };

    // The server is not asked: the test gives each answer, as a server that sends only the fields of the protocol.
    [Theory]
    [InlineData(
        PrizeClaims.MatchPrize,
        """{"code": 0, "type": "league", "prize_list": [{"id": 1, "num": 40}]}""",
        true
    )]
    [InlineData(PrizeClaims.MatchPrize, """{"code": 0, "type": "team_star", "prize_list": []}""", false)]
    [InlineData(PrizeClaims.MatchPrize, """{"code": 0, "sn": "2030-02-25", "type": "league"}""", false)]
    [InlineData(PrizeClaims.TeamChest, """{"code": 0}""", true)]
    [InlineData(PrizeClaims.TeamChest, """{"code": 7}""", true)]
    public void An_answer_of_the_claim_s_command_answers_it_unless_it_names_another(
        string command,
        string answer,
        bool answers
    )
    {
        using var game = TestGame.InLobby(40, options: new() { Online = true }).RunUntilIdle(2);
        ProtocolConfig.Instance.Protocols[command]!["cmd"] = command + "_unheard";
        List<Json?> answered = [];
        PrizeClaims.Instance.Claim(command, Claim, answered.Add);
        game.Step(2);
        Assert.Empty(answered);

        ViewComponent.SendNotification(ProtocolConfig.NoticeOf(command), Json.Parse(answer));
        Assert.Equal(answers ? 1 : 0, answered.Count);
        Assert.Equal(!answers, PrizeClaims.IsPending(command, Claim.GetString("sn")));
    }

    // A prize only gives: a count below zero in a reply would otherwise take from the balance.
    [Fact]
    public void A_prize_that_a_reply_lists_below_zero_gives_nothing()
    {
        using var game = TestGame.WithModels();
        var player = UserInfoModel.Instance;
        (player.Items["1"], player.Items["3"]) = (300, 2);

        MatchPrize.GrantLate(
            Json.Parse(
                """
                {"type": "league", "prize_list": [{"id": 1, "num": -500}, {"id": 3, "num": -2}, {"id": 1, "num": 40}]}
                """
            )
        );

        Assert.Equal((340, 2), (player.Coins, PropHelper.GetPropCount(3)));
        Assert.Equal(0, PropHelper.ReadReward(Json.Parse("""{"id": 1, "count": -5}""")).Count);
        Assert.Equal(
            [0, 2],
            ChestHelper.GetServiceChestReward(Json.Parse("""{"1": -5, "3": 2}""")).Select(gift => gift.Count)
        );
    }

    // The answer goes to a notice that nobody hears, while the link stays up; the claim asked for again is sent again.
    [Fact]
    public void A_claim_whose_answer_was_lost_on_a_live_link_is_sent_again_when_it_is_asked_for_again()
    {
        using var game = TestGame.InLobby(40, options: new() { Online = true }).RunUntilIdle(2);
        var protocol = ProtocolConfig.Instance.Protocols[PrizeClaims.TeamChest]!;
        var notice = protocol.GetString("notice");
        var args = new Json { ["sn"] = "nothing" };
        List<Json?> answered = [];
        protocol["notice"] = "Notice_nobody_hears";
        PrizeClaims.Instance.Claim(PrizeClaims.TeamChest, args, answered.Add);
        game.Step(3);
        Assert.Empty(answered);
        Assert.True(TCP.IsConnected());

        protocol["notice"] = notice;
        PrizeClaims.Instance.Claim(PrizeClaims.TeamChest, args, answered.Add);
        game.Step(3);
        Assert.Single(answered);
        Assert.False(PrizeClaims.IsPending(PrizeClaims.TeamChest, "nothing"));
    }

    // A claim that no window asks for again, as one sent after a login, and a report of a prize that the game has paid.
    [Theory]
    [InlineData(PrizeClaims.TeamChest)]
    [InlineData(PrizeClaims.ResultReport)]
    public void A_claim_or_report_whose_answer_was_lost_on_a_live_link_is_sent_again_past_its_patience(string command)
    {
        using var game = TestGame.InLobby(40, options: new() { Online = true }).RunUntilIdle(2);
        var protocol = ProtocolConfig.Instance.Protocols[command]!;
        var notice = protocol.GetString("notice");
        var args = new Json { ["sn"] = "nothing", ["type"] = "daily" };
        protocol["notice"] = "Notice_nobody_hears";
        if (command == PrizeClaims.ResultReport)
        {
            PrizeClaims.Instance.Report(command, args);
            PrizeClaims.Instance.OnRecordWritten();
        }
        else
            PrizeClaims.Instance.Claim(command, args, _ => { });
        game.Wait(3);
        Assert.True(Unanswered());
        Assert.True(TCP.IsConnected());

        protocol["notice"] = notice;
        game.Wait(25);
        Assert.False(Unanswered());

        bool Unanswered() =>
            command == PrizeClaims.ResultReport
                ? PrizeClaims.HasUnansweredReports
                : PrizeClaims.IsPending(command, "nothing");
    }

    // The server is slow rather than silent: the claim sent again past its patience is answered twice.
    [Fact]
    public void The_second_answer_of_a_claim_sent_twice_is_not_taken_for_the_next_claim_s()
    {
        using var game = TestGame.InLobby(40, options: new() { Online = true }).RunUntilIdle(2);
        ProtocolConfig.Instance.Protocols[PrizeClaims.TeamChest]!["cmd"] = PrizeClaims.TeamChest + "_unheard";
        List<string> answered = [];
        foreach (var sn in (string[])["first", "second"])
            PrizeClaims.Instance.Claim(PrizeClaims.TeamChest, new Json { ["sn"] = sn }, _ => answered.Add(sn));
        game.Wait(25);

        for (var answer = 0; answer < 2; answer++)
            ViewComponent.SendNotification(
                ProtocolConfig.NoticeOf(PrizeClaims.TeamChest),
                Json.Parse("""{"code": 0}""")
            );
        Assert.Equal(["first"], answered);
        Assert.True(PrizeClaims.IsPending(PrizeClaims.TeamChest, "second"));

        ViewComponent.SendNotification(ProtocolConfig.NoticeOf(PrizeClaims.TeamChest), Json.Parse("""{"code": 0}"""));
        Assert.Equal(["first", "second"], answered);
    }
}
