/*
 * Hands the game replies written by the test and checks what the team, ranking, support and prize
 * views make of them. Reply sends a Json under the notice that the protocol names for a request,
 * just as if an answer had arrived, and its listeners have run when it returns. Some tests have to
 * lose a real answer: they rename the protocol's notice, let the answer pass unheard and put the
 * name back. That table is shared by the whole game, so the name must be restored before an answer
 * is to be heard again. The InTeam, AtFilledChest and AtEndedStarMatch helpers bring a game to the
 * needed state, and the calling test disposes of it.
 */
namespace Cubby.Game.Tests;

/// <summary>The team views against replies that carry only the fields that the protocol gives, whoever sends them.</summary>
public sealed class TeamReplyTests
{
    const int Level = 30;

    /// <summary>
    /// The team page is open at the end, so its views are already listening when a test sends its
    /// first reply.
    /// </summary>
    static TestGame InTeam() =>
        TestGame
            .InLobby(Level, coins: 500, options: new() { Online = true })
            .CloseWindows()
            .JoinComputerTeam()
            .Tap("team_tab")
            .Wait(1);

    static void Reply(string key, Json result) => ViewComponent.SendNotification(ProtocolConfig.NoticeOf(key), result);

    /// <summary>
    /// The sender is another user than the player, so the message is drawn in an OtherChat cell,
    /// where ScaleOf looks for it.
    /// </summary>
    static Json Message(int id, long addTime, string content) =>
        Json.Parse(
            $$"""
            { "message_id": {{id}}, "add_time": {{addTime}}, "type": "text", "content": "{{content}}",
              "user_info": { "user_id": 999999, "name": "Mia", "avatar_index": 2, "avatar_frame_index": 0 } }
            """
        );

    static Json Messages(params Json[] list) => new() { ["code"] = 0, ["message_list"] = Json.Array(list) };

    /// <summary>
    /// Expects exactly one cell with the text: Single throws when the message is missing or drawn
    /// twice.
    /// </summary>
    static float ScaleOf(TestGame game, string text) =>
        game.NodesNamed("OtherChat")
            .Single(cell => cell.GetAllInChildren<Label>().Any(label => label.Text == text))
            .Scale.X;

    [Fact]
    public void A_chat_message_is_newer_by_when_it_was_written_not_by_its_number()
    {
        using var game = InTeam();
        var first = Message(50, 1_000, "first");
        Reply("chat_get_team_message", Messages(first));
        game.Wait(0.5);

        // The second message has the lower number, 40 against 50, but the later time, 2,000
        // against 1,000, so it must count as new.
        Reply("chat_get_team_message", Messages(first, Message(40, 2_000, "later, with a lower number")));
        game.Step();
        Assert.True(ScaleOf(game, "later, with a lower number") < 1, "A newer message grows in.");
        // It grows straight to its size and never past it.
        var scales = Enumerable.Range(0, 30).Select(_ => ScaleOf(game.Step(), "later, with a lower number")).ToList();
        // With both bounds at 1, the largest of the thirty scales must be exactly 1: the cell has
        // reached its full size and never gone beyond.
        Assert.InRange(scales.Max(), 1, 1);

        game.Wait(1);
        Reply("chat_get_team_message", Messages(first, Message(90, 2_000, "as old, with a higher number")));
        game.Step();
        // The newest time shown so far was already 2,000, so this message is not newer despite its
        // number 90, and it stands at full size after one step.
        Assert.Equal(1, ScaleOf(game, "as old, with a higher number"));
    }

    /// <summary>
    /// Starts with nobody having helped, so each answered gift can be read as a rise of help_num
    /// from 0 to 1.
    /// </summary>
    static Json HelpRequest(int helpId) =>
        Json.Parse(
            $$"""
            { "add_time": 1000, "type": "help", "help_info": { "id": {{helpId}}, "help_num": 0, "have_help": false },
              "user_info": { "user_id": 999999, "name": "Mia", "avatar_index": 2, "avatar_frame_index": 0 } }
            """
        );

    /// <summary>The team chat, once it shows these requests for lives.</summary>
    static HallTeamChatView ChatWith(TestGame game, params Json[] requests)
    {
        Reply("chat_get_team_message", Messages(requests));
        game.Wait(0.5);
        // Finds the chat by walking up from a request's button, which exists only once the cells
        // have been built; hence the wait before it.
        return game.NodesNamed("helpBtn").First().GetInParent<HallTeamChatView>()!;
    }

    /// <summary>
    /// Reads the very object that the test passed in. The chat counts an answered gift in that
    /// object, so no view has to be searched.
    /// </summary>
    static int HelpNum(Json request) => request.GetInt("help_info", "help_num");

    [Fact]
    public void A_life_whose_answer_was_lost_on_a_live_link_can_be_given_again_and_later_answers_go_to_their_own_gives()
    {
        using var game = InTeam();
        var (lost, next) = (HelpRequest(501), HelpRequest(502));
        var chat = ChatWith(game, lost, next);
        var protocol = ProtocolConfig.Instance.Protocols["team_send_lives"]!;
        var notice = protocol.GetString("notice");

        // The server's own answers go unheard; the test answers by hand.
        protocol["notice"] = "Notice_nobody_hears";
        chat.SendLife(new(lost), default);
        // After these 16 seconds without an answer the first gift no longer blocks the same
        // request, and it can be given again below.
        game.Wait(16);
        chat.SendLife(new(next), default);
        chat.SendLife(new(lost), default);
        // Lets the server's answers to the later gifts go by while the notice is still renamed.
        // Restored sooner, it would let them be counted beside those sent by hand.
        game.Wait(1);
        protocol["notice"] = notice;

        // Answers carry no id and are matched to the waiting gifts in the order of sending. The
        // request next was sent before the repeated one, so the first answer raises next and the
        // second raises lost.
        ViewComponent.SendNotification(notice, new Json { ["code"] = 0 });
        Assert.Equal((0, 1), (HelpNum(lost), HelpNum(next)));
        ViewComponent.SendNotification(notice, new Json { ["code"] = 0 });
        Assert.Equal((1, 1), (HelpNum(lost), HelpNum(next)));
    }

    [Fact]
    public void The_team_page_leads_its_cells_to_its_chat_while_it_lives_and_is_forgotten_with_its_lobby()
    {
        using var game = InTeam();
        var chat = ChatWith(game, HelpRequest(701));
        // Kept in a variable because the static Instance is expected to be null once the lobby is
        // gone, while the page itself must still lead to its chat.
        var page = HallTeamView.Instance;

        game.EnterLevel(1);
        Assert.Equal((chat, null), (page?.ChatView, HallTeamView.Instance));
    }

    [Fact]
    public void A_life_given_without_a_link_is_not_sent_and_its_tip_says_so()
    {
        using var game = InTeam();
        var (first, second) = (HelpRequest(601), HelpRequest(602));
        var chat = ChatWith(game, first, second);

        // Flight mode is set before the link is closed, so both gifts are attempted with no
        // connection.
        game.Platform.IsInFlightMode = true;
        TCP.Close();
        chat.SendLife(new(first), default);
        chat.SendLife(new(second), default);
        game.Step(2);

        Assert.Contains(Word.GetWord("Team_nocnt_stn_big"), game.Texts());
        // A late yes finds no gift waiting for it, since neither was sent, and so both counts stay
        // 0.
        Reply("team_send_lives", new Json { ["code"] = 0 });
        Assert.Equal((0, 0), (HelpNum(first), HelpNum(second)));
    }

    /// <summary>
    /// The cups shown are one fewer than the master level: level 4 shows 3, and level 1 shows no
    /// cup at all.
    /// </summary>
    [Theory]
    [InlineData(4, "3")]
    [InlineData(1, null)]
    public void The_own_cups_of_the_master_match_show_on_every_tab_of_the_leaderboards(int stage, string? cups)
    {
        using var game = TestGame.InLobby(Level).CloseWindows();
        MasterMatchModel.Instance.UpdateData(new() { ["sn"] = "m1", ["master_level"] = stage });
        game.Open<HallTeamRankingWindow>();
        game.Wait(1).Tap("Team_tab_leaders");
        foreach (var tab in (string[])["Top_players", "Top_teams", "Top_friends"])
        {
            game.Tap(tab).Wait(0.5);
            // With no cup node this is null, which matches the expected null. Two nodes would
            // throw, so a tab cannot show the cups twice.
            var shown = game.NodesNamed("cupNode").SingleOrDefault();
            Assert.Equal(cups, shown?.GetAllInChildren<Label>().Single().Text);
        }
    }

    [Fact]
    public void A_list_reply_fills_the_list_that_its_action_names_and_is_kept()
    {
        using var game = TestGame.InLobby(Level).CloseWindows();
        game.Open<HallTeamRankingWindow>();
        game.Wait(1).Tap("Team_tab_leaders").Tap("Top_local").Wait(0.5);
        // The first row has no team_info and the second has one, so both shapes of a row must be
        // drawn.
        var list = Json.Parse(
            """
            [{ "user_id": 77, "nickname": "Rosa", "avatar_index": 1, "avatar_frame_index": 0, "level": 412, "ranking": 1, "cups": 0 },
             { "user_id": 78, "nickname": "Kenji", "avatar_index": 3, "avatar_frame_index": 0, "level": 398, "ranking": 2, "cups": 5,
               "team_info": { "id": 9, "name": "Night Owls", "badge": "moon", "member_number": 12 } }]
            """
        );
        // The code comes as a text here, and the list is filed under its action, user_location,
        // which differs from the name of the request.
        Reply(
            "top_user_location",
            new()
            {
                ["code"] = "0",
                ["action"] = "user_location",
                ["list"] = list,
            }
        );
        game.Wait(0.5);
        Assert.Contains("Kenji", game.Texts());
        Assert.Contains("Night Owls", game.Texts());
        Assert.Equal(2, UserInfoModel.Instance.Game["leaderboards"]?["user_location"]?.Items.Count());
        // Another list stays unset, so the reply was kept only under the action it named.
        Assert.Null(UserInfoModel.Instance.Game["leaderboards"]?["user_all"]);
    }

    [Fact]
    public void A_rude_word_in_a_name_searched_or_founded_is_refused_with_the_names_tip()
    {
        using var game = TestGame.InLobby(Level, coins: 500, options: new() { Online = true }).CloseWindows();
        game.Tap("team_tab").Wait(1);
        var tip = Word.GetWord("Enter_name_invild");
        (string Tab, string Field, string Send)[] forms =
        [
            ("Team_tab_search", "edit", "btnSearch"),
            ("Team_tab_create", "teamName", "canCreateBtn"),
        ];
        foreach (var (tab, field, send) in forms)
        {
            game.Tap(tab).Tap(field).Type("Bastards").Tap(send).Step(2);
            Assert.Contains(tip, game.Texts());
            // Waits for the first form's tip to go away. Were it still on screen, the check for
            // the second form would pass without a tip of its own.
            game.Wait(3);
        }
        Assert.Null(TeamRecord.Own);
    }

    // The server may send whether a join request waits as a boolean or as its text, in either case.
    [Fact]
    public void A_proposed_team_shows_its_view_button_or_its_pending_mark_by_its_waiting_as_a_boolean_or_a_text()
    {
        using var game = TestGame.InLobby(Level, coins: 500, options: new() { Online = true }).CloseWindows();
        game.Tap("team_tab").Wait(1);
        Reply(
            "team_rand_list",
            Json.Parse(
                """
                { "team_list": [
                  { "id": 901, "name": "Waits", "member_number": 3, "badge": "Leaf", "waiting": true },
                  { "id": 902, "name": "Open", "member_number": 4, "badge": "Bone", "waiting": "false" },
                  { "id": 903, "name": "Waits too", "member_number": 5, "badge": "Cloud", "waiting": "True" },
                  { "id": 904, "name": "Unsaid", "member_number": 6, "badge": "Crown" } ] }
                """
            )
        );
        game.Wait(0.5);

        // Maps each visible cell's first label with any text, the team's name, to whether its view
        // button and its pending mark are switched on. Inactive cells are left out because they
        // may hold no team.
        var looks = game
            .Stage.Root.GetAllInChildren<TeamJoinCell>()
            .Where(cell => cell.Node.IsActive)
            .ToDictionary(
                cell => cell.Node.GetAllInChildren<Label>().First(label => label.Text.Length > 0).Text,
                cell => (cell.Node.FindDeep("btn")!.ActiveSelf, cell.Node.FindDeep("peddingBtn")!.ActiveSelf)
            );
        // Each pair is the view button, then the pending mark. A team whose reply says nothing
        // about waiting shows neither.
        Assert.Equal(
            [(false, true), (true, false), (false, true), (false, false)],
            new[] { "Waits", "Open", "Waits too", "Unsaid" }.Select(name => looks[name])
        );
    }

    // Support lists its conversation newest first, and marks the player's own messages with a type 1, or its text; any
    // other text is support's.
    [Fact]
    public void A_support_conversation_runs_oldest_first_with_the_players_own_messages_told_by_their_type()
    {
        using var game = TestGame.InLobby(Level).CloseWindows();
        game.Open<GmChatView>();
        game.Wait(1);
        Reply(
            "gmcs_get_message",
            Json.Parse(
                """
                { "message_list": [
                  { "message_id": 4, "type": "01", "content": "Anything else?", "add_time": 400, "user_info": { "name": "Support" } },
                  { "message_id": 3, "type": 2, "content": "Glad to help.", "add_time": 300, "user_info": { "name": "Support" } },
                  { "message_id": 2, "type": "1", "content": "Thank you!", "add_time": 200, "user_info": { "name": "Me" } },
                  { "message_id": 1, "type": 1, "content": "My sofa flew off.", "add_time": 100, "user_info": { "name": "Me" } } ] }
                """
            )
        );
        game.Wait(0.5);

        Assert.Equal(
            ["My sofa flew off.", "Thank you!", "Glad to help.", "Anything else?"],
            GmChatModel.Instance.list_chatview.Select(message => message.Content)
        );
        // The type 1 and the text "1" make two messages of the player's own. The number 2 and the
        // text "01" make two of support's, so the text is compared as it stands and not as a
        // number.
        Assert.Equal(
            (2, 2),
            (
                game.NodesNamed("OwnChat").Count(node => node.IsActive),
                game.NodesNamed("OtherChat").Count(node => node.IsActive)
            )
        );
    }

    [Fact]
    public void A_link_lost_while_leaving_takes_the_wait_away_and_leaves_the_yes_greyed()
    {
        using var game = InTeam();
        game.Open<HallTeamDelmsgWindow>(HallTeamDelmsgWindow.LeaveTeam);
        game.Wait(1);
        var protocol = ProtocolConfig.Instance.Protocols["team_exit"]!;
        var notice = protocol.GetString("notice");
        // The server's answer goes unheard, as one lost with the link.
        protocol["notice"] = "Notice_nobody_hears";
        game.Tap("btnNormal").Step(2);
        var window = ViewFactory.Instance.OpenWindows.OfType<HallTeamDelmsgWindow>().Single().Node;
        // Read while the link is still up, since the same node is expected to be inactive after
        // the link is lost.
        var waited = window.FindDeep("WaitNetwork")?.IsActive;
        game.Platform.IsInFlightMode = true;
        TCP.Close();
        game.Step(2);
        // Put back before the checks, so that a failing check does not leave the renamed notice
        // behind.
        protocol["notice"] = notice;

        Assert.Equal(
            (true, false, true, true),
            (
                waited,
                window.FindDeep("WaitNetwork")?.IsActive,
                game.Shows("btnGray"),
                game.IsOpen<HallTeamDelmsgWindow>()
            )
        );
    }

    // A join is answered with its code, and on a yes with whether it only went to the leader and whether it was the first.
    [Theory]
    [InlineData("""{ "code": 0, "result_code": 601009 }""", "Tips_team_1havehad", "switch search", true)]
    [InlineData("""{ "code": 0, "is_first": true }""", null, "switch first", false)]
    [InlineData("""{ "code": 0, "is_first": false }""", null, "switch", false)]
    [InlineData("""{ "code": 501014 }""", "Tips_team_full", "", true)]
    [InlineData("""{ "code": 429 }""", "Tips_too_often", "", true)]
    public void A_join_answered_in_the_protocols_shape_tips_and_posts_as_it_says(
        string reply,
        string? tip,
        string notices,
        bool showsCoins
    )
    {
        using var game = TestGame.InLobby(Level).CloseWindows();
        // Starts with the label on, so the cases can tell a real join, which turns it off, from a
        // refusal or a waiting request, which leaves it on.
        UserInfoModel.Instance.Game["showCoinsLabel"] = true;
        var heard = new List<string>();
        var bus = EventManager.Instance;
        foreach (
            var (notice, name) in new[]
            {
                (VkConst.Event.NOTICE_TEAM_SWITCH, "switch"),
                (VkConst.Event.NOTICE_SEARCH_TEAM_AGAIN, "search"),
                (VkConst.Event.NOTICE_JOIN_TEAM_FIRST, "first"),
            }
        )
            bus.RegisterListener(notice, () => heard.Add(name), heard);

        // The join is asked for before its reply is sent, so the answer has a team to belong to.
        TeamJoining.Join(new(new Json { ["id"] = 7, ["name"] = "Owls" }), () => { });
        Reply("team_join", Json.Parse(reply));
        game.Step(2);

        Assert.Equal(notices, string.Join(" ", heard));
        // A code of 0 is not enough to lose the label: the case that also carries a result_code
        // keeps it, as the refusals do.
        Assert.Equal(showsCoins, TeamModel.ShowsCoinsLabel);
        if (tip is not null)
            Assert.Contains(Word.GetWord(tip), game.Texts());
    }

    // The server's own status says "first" once; a broken or hostile one may say it on every reply, before and after a
    // restart, and with a join that said so too.
    [Fact]
    public void The_coins_of_a_first_team_join_are_paid_once_however_often_the_replies_say_first()
    {
        using var game = TestGame.InLobby(Level, coins: 500).CloseWindows();
        UserInfoModel.Instance.Game["showCoinsLabel"] = true;
        var first = new Json { ["code"] = 0, ["first_join_team"] = true };

        TeamJoining.Join(new(new Json { ["id"] = 7, ["name"] = "Owls" }), () => { });
        Reply("team_join", new Json { ["code"] = 0, ["is_first"] = true });
        // The join above has already paid the 100 coins, so neither of these two statuses may add
        // to them.
        Reply("profile_status", first);
        Reply("profile_status", first);
        // The game is killed and started again, so that payment was made can only be known from
        // what had been saved.
        game.Wait(2).Restart(killed: true).PassStartUp().CloseWindows();
        Reply("profile_status", first);
        game.Wait(2);

        // Four replies have said first by now, and the balance is 600, not 900.
        Assert.Equal(500 + 100, UserInfoModel.Instance.Coins);
        Assert.False(TeamModel.ShowsCoinsLabel);
    }

    /// <summary>A filled team chest's window.</summary>
    static TestGame AtFilledChest()
    {
        // The player joins a team before the stars are brought, because the chest is the team's.
        // The 200 stars fill it.
        var game = TestGame.WithEvents(level: 40, daysLater: 1).JoinComputerTeam().PassWindows();
        return game.BringStars(VkConst.ActivityKey.teamChest, 200).Tap("team_chest").Wait(1);
    }

    /// <summary>Presses the claim, and stops once it has been sent, before any answer has been read.</summary>
    static void SendClaim(TestGame game)
    {
        // Press and release are fed by hand with a single step after each, so that a test can put
        // its own reply ahead of the server's.
        var point = game.PointOf("ClaimBtn");
        game.Stage.Input.FeedPress(point);
        game.Step();
        game.Stage.Input.FeedRelease(point);
        game.Step();
    }

    [Fact]
    public void A_filled_chest_s_list_lies_on_its_yellow_backing()
    {
        using var game = AtFilledChest();
        // A node without a picture gives an empty name, so a missing backing fails the comparison
        // and does not throw.
        string Backing(string name) => game.NodesNamed(name).Single().Require<Image>().Picture?.Name ?? "";
        Assert.Equal(("kit/card:yellow", "kit/card:yellow"), (Backing("ScrollBg"), Backing("viewportImg")));
    }

    [Fact]
    public void A_chest_claim_answered_with_its_code_alone_opens_the_chest()
    {
        using var game = AtFilledChest();
        SendClaim(game);
        // The reply has no prize list, and the chest must open on the code alone.
        Reply(PrizeClaims.TeamChest, new() { ["code"] = 0 });
        Assert.True(game.IsOpen<OpenChestWindow>());
        game.Wait(2);
        // The claim did reach the server as well, and after its own answer has had time to arrive
        // it has still been counted once.
        Assert.Equal(1, game.ClaimsOnServer(VkConst.ActivityKey.teamChest));
    }

    [Fact]
    public void A_chest_claim_asked_for_again_while_its_answer_is_out_is_sent_again()
    {
        using var game = AtFilledChest();
        // Counts the server's answers in the game's log, so it sees them whether or not a listener
        // took them.
        int Answers() =>
            game.LogLines.Count(line => line.Contains("<==TCP client") && line.Contains("team_chest_open"));
        SendClaim(game);
        Json? again = null;
        var sn = UserInfoModel.Instance.TeamChest.GetString("sn");
        // Asks again with the same sn while the first claim is unanswered. The callback shows when
        // this second request has its own answer.
        PrizeClaims.Instance.Claim(PrizeClaims.TeamChest, new() { ["sn"] = sn }, answer => again = answer);
        game.RunUntil(() => again is not null).Wait(1);
        // Both claims are answered, but the server books only one, so asking again cannot pay
        // twice.
        Assert.Equal((2, 1), (Answers(), game.ClaimsOnServer(VkConst.ActivityKey.teamChest)));
    }

    [Fact]
    public void A_star_match_claim_whose_answer_was_lost_on_a_live_link_is_sent_again_by_the_next_press()
    {
        using var game = AtEndedStarMatch();
        Reply(
            "match_get_result_team_star",
            Json.Parse(
                """{ "code": 0, "match_info": { "status": 3 }, "ranking": 1, "top_list": [], "user_list": [] }"""
            )
        );
        game.Wait(1);
        Assert.Contains(Word.GetWord("ATT_ed_btn_claim"), game.Texts());
        var protocol = ProtocolConfig.Instance.Protocols[PrizeClaims.MatchPrize]!;
        var notice = protocol.GetString("notice");

        // The first claim's answer will arrive over the live link without a listener, as if it had
        // been lost.
        protocol["notice"] = "Notice_nobody_hears";
        game.Tap("btnDrawReward").Wait(1);
        protocol["notice"] = notice;
        // The answer is in the log, yet the window is still open, because it closes only when the
        // claim's notice is heard.
        Assert.Equal((1, true), (AnswersOf(game, "\"receive_prize\""), game.IsOpen<HallTeamMatchRankWindow>()));

        game.Tap("btnDrawReward").Wait(1);
        // A second answer proves that the press sent the claim again, and this time the notice is
        // heard and the window closes.
        Assert.Equal((2, false), (AnswersOf(game, "\"receive_prize\""), game.IsOpen<HallTeamMatchRankWindow>()));
    }

    /// <summary>
    /// The callers pass the action with its quotation marks, so a longer name that merely contains
    /// it is not counted.
    /// </summary>
    static int AnswersOf(TestGame game, string action) =>
        game.LogLines.Count(line => line.Contains("<==TCP client") && line.Contains(action));

    /// <summary>The star match's window after the match has ended, the player's team having played it.</summary>
    static TestGame AtEndedStarMatch()
    {
        // The team has to be joined and the stars brought while the match runs. Only then are the
        // events listed three days later, when it has ended.
        var game = TestGame.WithEvents(level: 40, daysLater: 4).PutOffInvitation().JoinComputerTeam();
        game.BringStars(VkConst.ActivityKey.teamMatch, 900).RelistEvents(daysLater: 3).PassWindows();
        // Takes the record's endShow entry away, so that the notice below opens the window of the
        // ended match.
        HallTeamMatchBtn.Record?.Remove("endShow");
        ViewComponent.SendNotification(VkConst.Event.NOTICE_SHOW_WINDOW_TEAM_MATCH);
        return game.Wait(2);
    }

    [Fact]
    public void A_star_match_ranking_and_claim_in_the_protocols_shape_show_the_rank_and_pay_the_prize()
    {
        using var game = AtEndedStarMatch();
        // The team is ranked 30th and is not in the top list, which holds only another team.
        var result = Json.Parse(
            """
            { "code": 0, "match_info": { "status": 3 }, "ranking": 30,
              "top_list": [{ "team_info": { "id": 501, "name": "Far Ahead", "badge": "Crown" }, "ranking": 1, "star": 4000 }],
              "user_list": [{ "user_info": { "name": "Mia" }, "user_id": 999999, "ranking": 1, "star": 12 }],
              "prize_list": [{ "id": 1, "num": 200, "seconds": 0, "imgId": 0 }] }
            """
        );
        Reply("match_get_result_team_star", result);
        game.Wait(1);
        Assert.Contains("Far Ahead", game.Texts());
        // Rank 30 has the continue wording on its button, where rank 1 in the lost answer test has
        // the claim wording.
        Assert.Contains(Word.GetWord("ATT_ed_btn_continue"), game.Texts());
        Assert.False(game.Shows("own_rank"));

        var coins = UserInfoModel.Instance.Coins;
        // Pressed by hand and not by Tap, so the reply below comes before the server's own answer
        // can be read.
        var point = game.PointOf("btnDrawReward");
        game.Stage.Input.FeedPress(point);
        game.Step();
        game.Stage.Input.FeedRelease(point);
        game.Step();
        Reply(
            PrizeClaims.MatchPrize,
            Json.Parse("""{ "code": 0, "type": "team_star", "prize_list": [{ "id": 1, "num": 200 }] }""")
        );
        // Checked straight after the reply: the 200 coins are paid as the answer is heard, before
        // the window has had time to close.
        Assert.Equal(coins + 200, UserInfoModel.Instance.Coins);
        Assert.False(game.Wait(1).IsOpen<HallTeamMatchRankWindow>());
    }
}
