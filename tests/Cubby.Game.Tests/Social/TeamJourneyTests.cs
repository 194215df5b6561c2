/*
 * Plays the team pages and the support chat by taps and notices, and checks the player's coins,
 * lives, team record and open windows afterwards. Tests with one player mostly take their game
 * from Online, which brings its own server. The two tests with two players start one GameServer
 * themselves and pass Ann and Ben through a local Visit function, one after the other. What one
 * visit leaves for the next lies on that server and in the player's own data folder, so the order
 * of the visits is part of each story. Player and TeamRecord.Own belong to the running game, so
 * they are read inside a visit.
 */
using Cubby.Server;

namespace Cubby.Game.Tests;

/// <summary>Teams and support by taps, against a real server.</summary>
public sealed class TeamJourneyTests
{
    const int Level = 20;

    /// <summary>
    /// Asks for the instance at each use, so that after a restart or in the next visit it gives the
    /// player of the game then running.
    /// </summary>
    static UserInfoModel Player => UserInfoModel.Instance;

    // The page loads the new team as it opens and as the switch begins; both in one go must ask the server once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_join_asks_for_the_new_team_once(bool isFromTeamPage)
    {
        using var game = TestGame.InLobby(Level, options: new() { Online = true }).CloseWindows();
        // The join below names team 1, so the computer teams must stand on the server before it is
        // sent.
        game.Server.Run(db =>
        {
            game.Server.Get<ComputerTeams>().EnsureFounded(db);
            return true;
        });
        if (isFromTeamPage)
            game.Tap("team_tab").Wait(1);
        var loads = 0;
        // The last argument is the listener's owner, and RemoveListener below takes the listener
        // off by that same object.
        NetworkManager.Instance.RegisterListener("team_get_join_team", _ => loads++, this);

        TeamJoining.Join(new(new Json { ["id"] = 1 }), () => { });
        // The three seconds after the team has arrived leave time for a second load, which would
        // raise the count to 2.
        game.RunUntil(() => TeamRecord.Own is not null).Wait(3);
        NetworkManager.Instance.RemoveListener(this);
        Assert.Equal((1, true), (loads, game.IsOpen<HallTeamRankingWindow>()));
    }

    // A process runs one game at a time, so the two players take turns.
    [Fact]
    public void Two_players_found_join_chat_share_a_life_and_part()
    {
        // Holds the server's data and one folder for each player, so that a player who comes back
        // finds the earlier progress.
        var folder = Directory.CreateTempSubdirectory("cubby-teams").FullName;
        var settings = ServerSettings.BuiltIn(Path.Combine(folder, "server")) with { HasComputerPlayers = false };
        // The server's clock starts at the default start time of TestOptions, which the games in
        // Visit use too.
        using var server = GameServer.Start(settings, new ManualTime(new TestOptions().StartTime), (_, _) => { });

        Visit(
            "ann",
            game =>
            {
                var coins = Player.Coins;
                // The tap on form/right makes the team one whose leader must accept newcomers. The
                // chest test below founds its team without it, and there a join succeeds at once.
                game.Tap("Team_tab_create").Tap("teamName").Type("Hedgehogs").Tap("form/right").Tap("canCreateBtn");
                game.Tap("chat_text").Type("<b>Hello</b>").Tap("send").Wait(1);
                Assert.Equal(coins - 100, Player.Coins);
            }
        );
        Visit(
            "ben",
            game =>
            {
                game.Tap("Team_tab_search").Tap("edit").Type("hedge").Tap("btnSearch").Tap("btn").Wait(1);
                // The request only waits now: the pending mark appears, and the card closes
                // without a team having been joined.
                game.Tap("HallTeamInfoJoinWindow/Team_join").RunUntil(() => game.Shows("peddingBtn"));
                Assert.False(game.Wait(1).IsOpen<HallTeamInfoJoinWindow>());
            }
        );
        // While there is no team record the comparison with null is false, so the run goes on
        // until the record exists and counts both players.
        Visit("ann", game => game.Tap("accept").RunUntil(() => TeamRecord.Own?.MemberNumber == 2));
        Visit(
            "ben",
            game =>
            {
                Assert.False(TeamModel.ShowsCoinsLabel);
                // The tags are still in the shown text, so a message is displayed as it was typed
                // and not read as markup.
                Assert.Contains("<b>Hello</b>", game.Texts());
                game.Tap("chat_text").Type("こんにちは").Tap("send").Tap("askLives").Wait(1);
                Assert.True(game.Shows("askLivesGray") && game.Shows("OwnHeart"));
            }
        );
        Visit(
            "ann",
            game =>
            {
                // Read at the start of this visit, so the check of the one coin for helping does
                // not depend on what founding the team cost.
                var coins = Player.Coins;
                game.Tap("helpBtn").RunUntil(() => game.Shows("helpBtnGray"));
                Assert.Equal(coins + 1, Player.Coins);
                Assert.Contains("こんにちは", game.Texts());
                // Ben's message is deleted by Ann, who as founder may remove what another member
                // wrote.
                game.Tap("OtherChat/chat_bubble").Tap("Team_delete").Tap("btnNormal").Wait(1);
                Assert.DoesNotContain("こんにちは", game.Texts());
                game.Tap("Team_tab_members").Tap("member2").Tap("Team_kick").Tap("yes").Tap("Team_kick");
                // The count falls from 2 to 1 only once the kick has come back into the team
                // record, so the visit must not end before that.
                game.RunUntil(() => TeamRecord.Own?.MemberNumber == 1);
            }
        );
        // Ben has lost his team while he was away, but the life that Ann gave him is still his.
        Visit("ben", _ => Assert.Equal((null, 1), (Player.Team, Player.LiveList.Count)));

        // The server keeps its data inside the folder, so it is stopped before the folder is
        // deleted. The using declaration still covers a test that fails earlier.
        server.Dispose();
        Directory.Delete(folder, recursive: true);

        // Runs one visit from start to end: a game on the player's own folder, linked to the
        // shared server, with the team page open before the play begins.
        void Visit(string name, Action<TestGame> play)
        {
            var options = new TestOptions
            {
                DataFolder = Path.Combine(folder, name),
                Settings = game => game with { ServerUrl = server.Address },
            };
            using var game = TestGame.InLobby(Level, options: options, coins: 500);
            play(game.CloseWindows().Tap("team_tab").Wait(1));
            // Saved before the game is disposed of, because the player's next visit starts from
            // the same folder.
            Player.SaveNow();
        }
    }

    // A Tuesday, when the team chest is on; both players are past the level at which it opens.
    [Fact]
    public void A_second_player_joins_an_open_team_at_once_and_both_fill_its_chest()
    {
        var folder = Directory.CreateTempSubdirectory("cubby-teams").FullName;
        var settings = ServerSettings.BuiltIn(Path.Combine(folder, "server")) with { HasComputerPlayers = false };
        // One value sets both the server's clock and the games' StartTime, so both sides agree on
        // the day and with it on whether the chest is on.
        var start = new TestOptions().StartTime.AddDays(1);
        using var server = GameServer.Start(settings, new ManualTime(start), (_, _) => { });

        Visit("ann", game => game.Tap("Team_tab_create").Tap("teamName").Type("Hedgehogs").Tap("canCreateBtn").Wait(1));
        Visit(
            "ben",
            game =>
            {
                game.Tap("Team_tab_search").Tap("edit").Type("hedge").Tap("btnSearch").Tap("btn").Wait(1);
                // Nobody accepts here: the count reaches 2 within Ben's own visit, and no pending
                // mark is left.
                game.Tap("HallTeamInfoJoinWindow/Team_join").RunUntil(() => TeamRecord.Own?.MemberNumber == 2);
                Assert.False(game.Shows("peddingBtn"));
            }
        );
        // Holds Ann's reading first and Ben's second. Ben counts after Ann has played, so a shared
        // chest must show him more than she saw: if she left 5 stars, he has to read at least 6.
        var stars = new List<int>();
        foreach (var name in (string[])["ann", "ben"])
            Visit(name, game => stars.Add(PlayALevelAndCountChestStars(game)));
        Assert.True(stars[0] > 0 && stars[1] > stars[0], $"The chest's stars went {string.Join(", ", stars)}.");

        server.Dispose();
        Directory.Delete(folder, recursive: true);

        void Visit(string name, Action<TestGame> play)
        {
            var options = new TestOptions
            {
                DataFolder = Path.Combine(folder, name),
                StartTime = start,
                Settings = game => game with { ServerUrl = server.Address },
            };
            using var game = TestGame.InLobby(ChestLevel, options: options, coins: 500);
            play(game.CloseWindows().Tap("team_tab").Wait(1));
            Player.SaveNow();
        }
    }

    const int ChestLevel = 30;

    /// <summary>
    /// Wins one level, from 30 on to 31 for a fresh player, and lists the events again so that the
    /// record holds the server's count. Without a chest record the result is 0, which fails the
    /// check for the first player.
    /// </summary>
    static int PlayALevelAndCountChestStars(TestGame game)
    {
        game.CloseWindows().PlayOnTo(Player.CurrentLevel + 1);
        game.RelistEvents().Wait(1);
        return TeamChestRecord.Current?.Stars ?? 0;
    }

    [Fact]
    public void The_invitation_leads_into_a_team_which_can_be_changed_and_left()
    {
        using var game = Online();
        var coins = Player.Coins;
        // Starts the lobby's invitation step by hand, and the sliding panel offers its team.
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TEAM_INVITE_GUIDE);

        game.Wait(1.5).Tap("Team_join").Tap("askLives").Wait(2);
        // The first join pays 100 coins, a life asked for has arrived within the wait, and a
        // player in a team is no longer invited.
        Assert.Equal((coins + 100, 1, false), (Player.Coins, Player.LiveList.Count, TeamInviteGuide.IsEnabled));
        Assert.Equal(1, TeamWindowShows(game));

        // Picks a team that is surely not the present one: 2 when the invitation led into team 1,
        // otherwise 1.
        var otherId = TeamRecord.Own?.Id == 1 ? 2 : 1;
        // The badge is a relative path and no plain badge name, and the card must still open and
        // its join go through.
        game.CloseWindows().Open<HallTeamInfoJoinWindow>(new Json { ["id"] = otherId, ["badge"] = "../../kit/close" });
        game.Wait(1).Tap("HallTeamInfoJoinWindow/Team_join").Tap("btnYes").Wait(2);
        // The balance is still only 100 above the start, so changing teams does not pay the first
        // join again.
        Assert.Equal((otherId, coins + 100), (TeamRecord.Own?.Id, Player.Coins));
        Assert.IsType<HallTeamRankingWindow>(Assert.Single(ViewFactory.Instance.OpenWindows));

        // Being able to tap a proposed team again shows that the page has gone back to its look
        // for a player without a team.
        game.Tap("infoBtn").Tap("Team_leave").Tap("btnNormal").RunUntil(() => game.CanTap("btn"));
        Assert.True(TeamInviteGuide.IsEnabled);
    }

    // The lobby invites through its sliding panel, and no step of it opens the window form of the invitation; opened,
    // the window offers the server's team as the panel does, and gives the queue its turn when it closes.
    [Fact]
    public void The_invitation_window_is_opened_by_no_visit_and_joins_or_is_put_off_when_opened()
    {
        using var game = Online();
        game.Restart().WaitForLobby().PassWindows().RunUntil(() => game.Shows("Team_invite_later"));
        Assert.DoesNotContain($"Info: Shows {nameof(HallTeamInviteWindow)}", game.LogLines);

        // Counting starts before the window opens, so the single advance expected below can only
        // come from this showing and its closing.
        var advances = EventPlay.CountAdvances();
        game.Open<HallTeamInviteWindow>();
        game.Wait(1).Tap("HallTeamInviteWindow/Team_invite_later").Wait(1);
        var refused = Assert.Single(game.BiEvents(204681061)).GetString("teamNameAndID");
        Assert.False(string.IsNullOrEmpty(refused));
        Assert.Equal((false, 1), (game.IsOpen<HallTeamInviteWindow>(), advances.Count));
        // The refusal is stored in milliseconds of the game's clock. It was tapped about a second
        // ago, so an age from 0 to 2000 proves that this tap wrote it.
        var sinceRefusal =
            game.Time.GetUtcNow().ToUnixTimeMilliseconds() - Player.Game.GetInt64("teamInvite", "lastTime");
        Assert.InRange(sinceRefusal, 0, 2000);

        game.Open<HallTeamInviteWindow>();
        game.Wait(1).Tap("HallTeamInviteWindow/Team_join").Wait(2);
        Assert.NotNull(TeamRecord.Own);
        // Both events of the join must name the team that was refused before, so the second
        // opening offers the same one.
        Assert.Equal(refused, Assert.Single(game.BiEvents(204681060)).GetString("teamNameAndID"));
        Assert.Equal(refused, Assert.Single(game.BiEvents(204681062)).GetString("teamNameAndID"));
        Assert.False(game.IsOpen<HallTeamInviteWindow>());
    }

    // From level 45 the server offers the cabin, whose guide points into the room where the invitation would lie.
    [Fact]
    public void The_invitation_steps_aside_while_the_room_is_guided_and_comes_back()
    {
        using var game = TestGame.InLobby(level: 45, options: new() { Online = true }).Restart().WaitForLobby();
        game.HearOut().Tap("home_accept").RunUntil(() => game.Shows("fj21")).Wait(1);
        Assert.False(game.CanTap("Team_invite_later"));

        // Gives the player side coins to furnish with, since the invitation returns only after the
        // guided step in the room is done.
        GameHouseModel.Instance.SideCoin = 1000;
        game.Furnish(0).RunUntil(() => game.CanTap("Team_invite_later"));
        Assert.True(TeamInviteGuide.IsDue);
    }

    // At login the lobby may reach its step before the server's recommendation is in: the step ends, a team named later
    // in the visit slides nothing in, and the next step offers it.
    [Fact]
    public void An_invitation_step_before_a_team_is_named_ends_and_the_next_step_offers_it()
    {
        using var game = Online();
        // The first refusal holds for one day, so moving the clock by two makes the invitation due
        // again.
        game.Tap("Team_invite_later").Wait(2).MoveClock(TimeSpan.FromDays(2));
        var replies = 0;
        EventManager.Instance.RegisterListener<object?>(
            ProtocolConfig.NoticeOf("team_recommand"),
            _ => replies++,
            this
        );
        // An empty recommendation names no team, so the step started next has nothing to offer and
        // ends.
        ViewComponent.SendNotification(ProtocolConfig.NoticeOf("team_recommand"), new Json());
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TEAM_INVITE_GUIDE);

        NetworkManager.Instance.Request("team_recommand");
        // The notice sent by hand above was the first reply, and the server's answer to the
        // request is the second.
        game.RunUntil(() => replies == 2).Wait(2);
        Assert.False(game.CanTap("Team_invite_later"));
        // The one event stems from the panel that was put off at the start. The step without a
        // team added none, and the panel shown below brings the count to 2.
        Assert.Single(game.BiEvents(204681086));

        ViewComponent.SendNotification(VkConst.Event.NOTICE_TEAM_INVITE_GUIDE);
        game.RunUntil(() => game.CanTap("Team_invite_later"));
        Assert.Equal(2, game.BiEvents(204681086).Count());
    }

    [Fact]
    public void Each_refusal_puts_the_invitation_off_for_longer()
    {
        using var game = Online();
        // The wait grows from 1 day to 3 and then 7, and the repeated 7 shows that it grows no
        // further.
        foreach (var days in (int[])[1, 3, 7, 7])
        {
            Assert.True(TeamInviteGuide.IsDue);
            TeamInviteGuide.NoteRefused();
            // Stops a minute short of the end, for the first refusal at 23 hours and 59 minutes.
            // The two minutes added below carry the clock one minute past it, where the next round
            // expects the invitation to be due.
            game.Time.Advance(TimeSpan.FromDays(days) - TimeSpan.FromMinutes(1));
            Assert.False(TeamInviteGuide.IsDue);
            game.Time.Advance(TimeSpan.FromMinutes(2));
        }
    }

    [Fact]
    public void A_lost_link_is_said_and_the_next_visit_brings_it_back()
    {
        using var game = Online();
        game.Tap("team_tab").Wait(1).StopServer().RunUntil(() => game.Shows("Team_nocnt_stn_big"));
        // After the server is back, the page is closed and opened anew, and a team that can be
        // tapped shows that the list was loaded again.
        game.StartServer().Wait(60).Back().Tap("team_tab").RunUntil(() => game.CanTap("btn"));
    }

    [Fact]
    public void An_answer_from_support_lights_the_dot_until_a_status_says_it_has_been_fetched()
    {
        using var game = Online();
        game.Open<GmChatView>();
        game.Tap("m_textInputField").Type("Help!").Tap("m_sendButton").Wait(1).CloseWindows();
        var support = game.Server.Get<SupportChat>();
        // Called without words, the support command returns the conversations that wait for an
        // answer.
        var waiting = game.Server.Run(db => support.Run(db, []));
        Assert.EndsWith("Help!", waiting);

        // The third word of the waiting line, without its colon, says whom to answer: from "a b
        // 17: Help!" it would take 17.
        game.Server.Run(db => support.Run(db, [waiting.Split(' ')[2].TrimEnd(':'), "Coming."]));
        game.RunUntil(() => GmChatModel.Instance.list_chatview.Count == 2);
        // Read before the tap on the team page, because that tap fetches the status that puts the
        // dot out.
        var lit = GmChatModel.Instance.IsNewMessage;
        // The team page asks for the status, which no longer counts the fetched answer as new.
        game.Tap("team_tab").Wait(1);

        Assert.Equal((true, false), (lit, GmChatModel.Instance.IsNewMessage));
        Assert.Equal(["Help!", "Coming."], GmChatModel.Instance.list_chatview.Select(message => message.Content));
    }

    // A match ranking opens a team's card with no team page behind it; joining there opens the page, which stores the team.
    [Fact]
    public void A_team_joined_from_its_card_alone_is_stored_on_its_opened_team_page()
    {
        using var game = Online();
        game.Server.Run(db =>
        {
            game.Server.Get<ComputerTeams>().EnsureFounded(db);
            return true;
        });
        game.Open<HallTeamInfoJoinWindow>(new Json { ["id"] = 1 });
        game.Wait(1).Tap("Team_join").RunUntil(() => TeamRecord.Own is not null).Wait(1);
        Assert.Equal(
            (1, true, false, 1),
            (
                TeamRecord.Own?.Id,
                game.IsOpen<HallTeamRankingWindow>(),
                game.IsOpen<HallTeamInfoJoinWindow>(),
                TeamWindowShows(game)
            )
        );
    }

    // Joining from outside opens the team window once: it comes up with the new team, and no second show reloads it.
    static int TeamWindowShows(TestGame game) =>
        game.LogLines.Count(line => line == $"Info: Shows {nameof(HallTeamRankingWindow)}");

    /// <summary>
    /// The top of the range is 150 for a leader at level 120 and 1200 at 1180. Raising stops there,
    /// Team_max returns to it after a minus, and a minus on the untouched form leaves 0.
    /// </summary>
    [Theory]
    [InlineData(120, "raise raise raise raise", 150)]
    [InlineData(120, "Team_max minus Team_max", 150)]
    [InlineData(1180, "Team_max", 1200)]
    [InlineData(120, "minus", 0)]
    public void The_level_limit_goes_one_step_past_the_leader(int level, string taps, int limit)
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        Player.CurrentLevel = level;
        var form = game.Open<HallTeamEditWindow>().Node.Require<TeamSettingsForm>();
        foreach (var tap in taps.Split(' '))
            game.Tap(tap);
        // Writes the form into an empty object, so the limit is read from what would be sent and
        // not from a label.
        Assert.Equal(limit, form.WriteTo(new()).GetInt("level_limit"));
    }

    /// <summary>
    /// A negative age counts as zero, and fractions are cut, so 59.9 seconds do not become a
    /// minute. 90,000 seconds are 86,400 and 3,600, one day and one hour, and smaller units are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(-30, "0m 0s ago")]
    [InlineData(59.9, "0m 59s ago")]
    [InlineData(3600, "1h 0m ago")]
    [InlineData(90_000, "1d 1h ago")]
    public void An_age_has_two_units_and_no_sign(double seconds, string text)
    {
        using var game = TestGame.OnWallpaper();
        Assert.Equal(text, ChatMessageCell.ConvertTime(seconds));
    }

    /// <summary>
    /// A lobby without open windows, linked to a server of its own. The caller disposes of the
    /// game.
    /// </summary>
    static TestGame Online() => TestGame.InLobby(Level, coins: 500, options: new() { Online = true }).CloseWindows();
}
