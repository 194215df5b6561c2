/*
 * Takes three competitions from joining to payout by moving the game's clock. A typical test
 * starts in the lobby at a chosen level, lets ComeBackAfter carry it hours or days ahead, gains
 * progress through Win or ReportWins, and then checks the singleton models and the open windows.
 * Win plays one-tap levels through the game scene, ReportWins only sends results to the server,
 * and ClaimAgain asks a second time for a prize already paid. Tests of rules, texts and logs hand
 * JSON straight to a model or a notification. As the models are shared, a test holds its TestGame
 * for as long as it reads them.
 */
namespace Cubby.Game.Tests;

/// <summary>The medal, master and ticket matches against the real server, which starts on a Monday morning.</summary>
public sealed class MatchTests
{
    /// <summary>
    /// Two red cubes, a goal of two and a single move: one tap on cell 0, 0 clears both and wins
    /// the level.
    /// </summary>
    const string OneTap = "moves 1\ngoals red 2\n| rr";

    static readonly TestOptions Online = new() { Online = true };

    static UserInfoModel Player => UserInfoModel.Instance;
    static MasterMatchModel Master => MasterMatchModel.Instance;
    static TicketMatchModel Tickets => TicketMatchModel.Instance;

    [Fact]
    public void A_locked_medal_match_names_its_start_level_in_place_of_its_countdown()
    {
        // Level 25 lies below the start level of 30, so the button has its locked look; the season
        // tests enter at 31 to be past it.
        using var game = TestGame.InLobby(25, options: Online).PassWindows();
        var button = game.PutOffInvitation().NodesNamed("medal_match").Single();
        Assert.Equal(
            (true, false, Word.Format("LvStart_title", 30)),
            (
                button.Find("lockNode")!.ActiveSelf,
                button.Find("noLockNode")!.ActiveSelf,
                button.FindDeep("lockLevel")!.Require<Label>().Text
            )
        );
    }

    // The server's rule replaces the whole configuration and is stored field by field, each reward number as its
    // text; a rule whose reward numbers are no texts changes nothing.
    [Fact]
    public void The_medal_match_s_rule_is_stored_field_by_field_and_a_malformed_one_is_not()
    {
        using var game = TestGame.WithModels();
        var model = MedalMatchConfigModel02.Instance;
        // Set beforehand so that the false in the stored text proves a replacement of the whole
        // configuration, not a merge into it.
        model.HasShowLockBtn = true;
        ViewComponent.SendNotification(
            VkConst.Event.NOTICE_MEDAL_MATCH_CONFIG_BACK,
            Json.Parse(
                """{"score": [5, 3], "gift": 4, "extra": 1, "reward": [[{"id": "7", "count": "1", "seconds": "3600", "weight": 2}], [], [], []]}"""
            )
        );
        // What the rule lacks or gives in the wrong shape takes its default: no heartTime becomes
        // 0 and the number given as gift becomes an empty list. The unknown extra and weight are
        // left out.
        const string Stored =
            """{"heartTime":0,"gift":[],"score":[5,3],"reward":[[{"id":"7","count":"1","seconds":"3600"}],[],[],[]],"hasShowLockBtn":false}""";
        Assert.Equal(Stored, Prefs.GetString("medal_match"));
        var gift = Assert.Single(model.GetReward(0));
        // The stored texts become numbers only when a reward is read.
        Assert.Equal((7, 1, 3600), (gift.PropId, gift.Count, gift.Seconds));

        // The id is a number here and not a text. Nothing of the rule is taken, so even its
        // heartTime of 60 stays out, and both the stored text and the live value remain as they
        // were.
        ViewComponent.SendNotification(
            VkConst.Event.NOTICE_MEDAL_MATCH_CONFIG_BACK,
            Json.Parse("""{"heartTime": 60, "reward": [[{"id": 1, "count": "5", "seconds": "0"}], [], []]}""")
        );
        Assert.Equal((Stored, 0), (Prefs.GetString("medal_match"), model.data.heartTime));
    }

    [Fact]
    public void A_medal_season_is_announced_scored_and_paid_once_and_the_next_is_a_grade_higher()
    {
        // Coming back after no time at all still makes the game return to the lobby, while the
        // clock stays on Monday morning, before the season can be played.
        using var game = TestGame.InLobby(31, options: Online).ComeBackAfter(TimeSpan.Zero).PassWindows();
        Assert.True(game.PutOffInvitation().Tap("medal_match").IsOpen<MedalMatchBeforeWindow>());
        // Six and a half days after Monday morning is Sunday evening, still inside the season, so
        // the single day added further down is enough to end it.
        game.PassWindows().ComeBackAfter(TimeSpan.FromDays(6.5)).ReachWindow<MedalMatchRankWindow>().PassWindows();
        // The unlimited strength is there before any level of the season is won.
        Assert.True(HeartHelper.IsInfiniteStrength());

        Win(game, times: 3);
        // Three wins count as three medals and 30 points, which is 10 a win, and put the player
        // first.
        Assert.Equal(
            (30, 1, 3),
            (
                MedalSeason.Record.GetInt("point"),
                MedalSeason.Record.GetInt("ranking"),
                MedalSeason.Own.GetInt("goldCount")
            )
        );
        // Read just before the claim, so that the 40 coins are the box's alone and the coins from
        // winning levels stay out of the sum.
        var coins = Player.Coins;
        game.PutOffInvitation().Tap("medal_match").Tap("MedalMatchGiftWindow/claim").Wait(4);
        Assert.Equal(
            (coins + 40, MedalSeason.BoxClaimed, false),
            (Player.Coins, MedalSeason.BoxState(0), game.IsOpen<MedalMatchRankWindow>())
        );

        game.ComeBackAfter(TimeSpan.FromDays(1)).ReachWindow<MedalMatchGiftWindow>();
        // Kept now because the next season brings a new number, while the repeated claim must name
        // the finished one.
        var sn = MedalSeason.Sn;
        coins = Player.Coins;
        game.Tap("MedalMatchGiftWindow/claim").WaitFor<MedalMatchGradeUpWindow>();
        Assert.Equal(coins + 500, Player.Coins);
        // The server has paid this season already, so the second claim is answered with null.
        Assert.Null(ClaimAgain(game, "league", sn));

        game.PassWindows().ComeBackAfter(TimeSpan.Zero).PassWindows();
        // The new season starts a grade higher with its medals and its first box back at 0.
        Assert.Equal((2, 0, 0), (MedalSeason.Grade, MedalSeason.Own.GetInt("goldCount"), MedalSeason.BoxState(0)));
        Assert.NotEqual(sn, MedalSeason.Sn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_season_without_a_prize_can_be_left_with_or_without_the_link(bool isLinked)
    {
        // Four hours into Monday the season is already running, unlike straight after the start,
        // so the win below counts for it.
        using var game = TestGame.InLobby(31, options: Online).ComeBackAfter(TimeSpan.FromHours(4)).PassWindows();
        Win(game, times: 1);
        game.ComeBackAfter(TimeSpan.FromDays(7)).ReachWindow<MedalMatchRankWindow>().Wait(1);
        // The flag and the closing of the connection work together: closing drops the present
        // link, and flight mode keeps the game without one.
        game.Platform.IsInFlightMode = !isLinked;
        if (!isLinked)
            TCP.Close();

        game.Wait(1).Tap("MedalMatchRankWindow/close").Wait(1);
        Assert.False(game.IsOpen<MedalMatchRankWindow>());
        // The window closes either way, but the season is marked as claimed and the grade window
        // follows only when the server could be reached.
        Assert.Equal(
            (isLinked, isLinked),
            (MedalSeason.Own.GetBool("hasClaim"), game.IsOpen<MedalMatchGradeMidWindow>())
        );
    }

    [Fact]
    public void An_event_list_without_the_league_leaves_the_seasons_medals()
    {
        using var game = TestGame.InLobby(31, options: Online).ComeBackAfter(TimeSpan.FromHours(4)).PassWindows();
        // Written straight into the player's own record, which has to outlast the clearing of the
        // event list below.
        MedalSeason.Own["goldCount"] = 2;
        ActivityInfoModel.Instance.Clear();
        Assert.Equal(2, MedalSeason.Own.GetInt("goldCount"));
    }

    [Fact]
    public void The_last_level_leads_into_the_master_match_which_pays_once_and_starts_again()
    {
        using var game = TestGame.InLobby(1200, options: Online).ComeBackAfter(TimeSpan.FromDays(6.5)).PassWindows();
        Win(game, times: 1);
        Assert.False(MasterMatchHelper.IsPlayMaster);
        // Win has installed only the level after the current one, so the first master stage needs
        // its one-tap board before the match is started from the lobby.
        game.InstallLevel(ResourceManager.LoadJson("Configs/MasterLevels").GetIntArray()[0], OneTap);
        game.Tap("play_level").Tap("master_start").PassWindows();

        Win(game, times: 3);
        // Three stages won make the fourth the one shown, while the ordinary level stays at 1201.
        // The empty LevelDatas means that the server has accepted each stage.
        Assert.Equal(
            (4, 1201, 1, 0),
            (Master.GetShowLevel(), Player.CurrentLevel, Master.Ranking, Master.LevelDatas.Count)
        );

        game.ComeBackAfter(TimeSpan.FromDays(1)).PassWindows();
        // Both are taken before the prize is drawn: the coins for the sum, the number because the
        // claim is repeated after the match has started over.
        var (coins, sn) = (Player.Coins, Master.Sn);
        game.Tap("play_level").Wait(1);
        Assert.Equal("1", game.Node("labelStarCountEnd").Require<Label>().Text);
        game.Tap("MasterMatchWindow/btnDrawReward").Wait(3);
        Assert.Equal(coins + 1500, Player.Coins);
        Assert.Null(ClaimAgain(game, "master", sn));
        // After the payout the match is back at stage 1 and not joined.
        Assert.Equal((1, VkConst.MatchStatus.noJoin), (Master.Stage, Master.MatchStatus));
    }

    [Fact]
    public void The_last_level_won_without_the_link_leads_into_the_master_match_once_it_is_back()
    {
        using var game = TestGame.InLobby(1200, options: Online).ComeBackAfter(TimeSpan.FromDays(6.5)).PassWindows();
        // The link has to be gone before the level is won, so that the win reaches the server only
        // after the reconnection.
        game.Platform.IsInFlightMode = true;
        TCP.Close();
        Win(game, times: 1);
        game.Platform.IsInFlightMode = false;
        game.Reconnect().PassWindows();

        game.Tap("play_level").Wait(1);
        // The start window must open, and the demand for an update must not come in its place.
        Assert.Equal((true, false), (game.IsOpen<MasterStartWindow>(), game.IsOpen<ForceUpdateWindow>()));
    }

    [Fact]
    public void A_refused_submission_keeps_its_stages()
    {
        // A player at level 5 is far from the master match, so the server turns the submission
        // down.
        using var game = TestGame.InLobby(5, options: Online).Wait(2);
        Master.LevelDatas["1"] = new() { ["star"] = 1 };
        Master.SubLevelData();
        game.Wait(1);
        // Stages leave LevelDatas when they are accepted; a refused one has to stay, or the
        // player's progress would be lost.
        Assert.Equal(["1"], Master.LevelDatas.Keys);
    }

    [Fact]
    public void A_grade_lost_sinks_as_it_changes()
    {
        using var game = TestGame.InLobby(31, options: Online).ComeBackAfter(TimeSpan.Zero).PassWindows();
        // Single also asserts that the window holds exactly one clip player, so a second one would
        // fail the test here.
        var down = game.Open<MedalMatchGradeDownWindow>().Node.GetAllInChildren<ClipPlayer>().Single();
        Assert.Equal((MedalMatchGradeWindow.LeagueDown, true), (down.Current, down.IsPlaying));
        var up = game.Open<MedalMatchGradeUpWindow>().Node.GetAllInChildren<ClipPlayer>().Single();
        // The window for a grade gained has a clip player too, but nothing is set to play on it.
        Assert.Null(up.Current);
    }

    // The answer to a tap is read in the frame after it, so a late one is handed to the button as the link would.
    [Fact]
    public void A_late_answer_to_the_ticket_button_opens_nothing_and_logs_how_long_it_took()
    {
        using var game = TestGame.InLobby(46, options: Online).ComeBackAfter(TimeSpan.FromDays(2)).PassWindows();
        // Each reply is kept with the time of its arrival, against which the logged delay is
        // measured.
        List<(Json Reply, double Time)> replies = [];
        EventManager.Instance.RegisterListener(
            ProtocolConfig.NoticeOf("match_ticket_info"),
            body => replies.Add(((Json)body!, Clock.Time)),
            replies
        );
        var button = game.Stage.Root.GetAllInChildren<TicketMatchBtn>().Single();
        // The tap's own answer may open a window, so that is closed; the wait then makes the
        // recorded reply 1.5 seconds old.
        game.Tap("ticket_match").CloseWindows().Wait(1.5);
        // Lines logged up to now are dropped, so that Single can only meet the line from the call
        // below.
        game.ForgetLog();

        button.OnAnswer(replies[^1].Reply);
        // The number follows the full-width colon, so the text after that character is parsed.
        var late = game.LogLines.Single(line => line.Contains("请求超时 ："));
        // The button counts from its request and the test from the reply, up to a frame later.
        // After 1.5 seconds the logged value may therefore lie between 1.5 and 1.5 plus one frame,
        // with 1e-6 for rounding.
        var sinceReply = Clock.Time - replies[^1].Time;
        Assert.InRange(
            double.Parse(late[(late.IndexOf('：') + 1)..]),
            sinceReply,
            sinceReply + Clock.FrameSeconds + 1e-6
        );
        // One more frame is run, since a window asked for by the late answer might open only then.
        Assert.False(game.Step().IsOpen<TicketMatchWindow>());
    }

    [Fact]
    public void The_ticket_button_shows_its_finished_look_when_its_countdown_runs_out()
    {
        using var game = TestGame.InLobby(46, options: Online).ComeBackAfter(TimeSpan.FromDays(2)).PassWindows();
        var button = game.Stage.Root.GetAllInChildren<TicketMatchBtn>().Single();
        var finished = button.Node.FindDeep("blueNode")!;
        Assert.False(finished.ActiveSelf);
        // The countdown gets 1.5 seconds: the check after 0.5 finds it running with the icon
        // moving, and the one 2.5 seconds later finds it over and the icon at rest.
        button.Node.GetAllInChildren<CountDownTimer>().Single().RunTo(CountDownTimer.CurrentTimeMillis() + 1500);
        var ani = button.Node.FindDeep("icon")!.Get<ClipPlayer>()!;
        Assert.False(game.Wait(0.5).Stage.Root.FindDeep("blueNode")!.ActiveSelf);
        Assert.True(ani.IsPlaying);
        Assert.True(game.Wait(2.5).Stage.Root.FindDeep("blueNode")!.ActiveSelf);
        Assert.False(ani.IsPlaying);
    }

    // The countdown's plate goes while no round runs, and comes back with the next report of one.
    [Fact]
    public void The_ticket_button_shows_its_countdown_only_while_a_round_runs()
    {
        using var game = TestGame.InLobby(46, options: Online).ComeBackAfter(TimeSpan.FromDays(2)).PassWindows();
        var timeNode = game.Stage.Root.GetAllInChildren<TicketMatchBtn>().Single().Node.FindDeep("timeNode")!;
        // The server's times are in seconds, the timer's clock in milliseconds; the round ends an
        // hour from now.
        var ends = CountDownTimer.CurrentTimeMillis() / 1000 + 3600;
        // The query is lazy: the reports are sent only when Assert.Equal walks it, one status
        // after another in this order. Walking it twice would send them twice.
        var shown = new[]
        {
            VkConst.TicketInfoStatus.have_match_after,
            VkConst.TicketInfoStatus.rank,
            VkConst.TicketInfoStatus.no_match_after,
        }.Select(status =>
        {
            Tickets.UpdateData(
                new()
                {
                    ["code"] = 0,
                    ["status"] = status,
                    ["match_end_time"] = ends,
                }
            );
            return timeNode.ActiveSelf;
        });
        Assert.Equal([false, true, false], shown);
    }

    // Every ticket-match event begins with the match's eight values, each as its decimal text, the minutes left
    // truncated and never below zero.
    [Theory]
    [InlineData(90, "1")]
    [InlineData(-90, "0")]
    public void The_ticket_match_logs_begin_with_its_eight_values_as_texts(int secondsLeft, string minutesLeft)
    {
        using var game = TestGame.WithModels();
        // 90 seconds are 1.5 minutes and are logged as 1; 90 seconds past the end would be -1.5
        // and are logged as 0.
        var end = CountDownTimer.CurrentTimeMillis() / 1000 + secondsLeft;
        Tickets.UpdateData(
            new()
            {
                ["code"] = 0,
                ["match_sn"] = "m7",
                ["match_end_time"] = end,
                ["match_ticket_amount"] = 12000,
                ["join_total"] = 40,
                ["pass_total"] = 3,
                ["pass_level_num"] = 10,
                ["ticket_amount"] = 250,
            }
        );
        Tickets.ReportShown("ready");
        var log = game.BiEvents(BiEventHall.BI_TICKET_MATCH_WINDOW_SHOW).Last();
        // Nine parameters are read: the eight values of the match, and last the state given to
        // ReportShown.
        var values = Enumerable.Range(0, 9).Select(i => log[$"param_{i}"]).ToList();
        // The type is checked before the texts are joined, so a value logged as a number fails
        // with its own JSON in the message.
        Assert.All(values, value => Assert.True(value is { IsString: true }, $"{value?.ToJson()} is no text"));
        // The 5 is not among the fields of the update above; it comes from the model itself.
        Assert.Equal(
            $"m7 {minutesLeft} 12000 40 3 5 10 250 ready",
            string.Join(' ', values.Select(value => value.GetString()))
        );
    }

    // Only the states that change the window's groups log its showing, and only when the opener names the state.
    [Theory]
    [InlineData(VkConst.TicketInfoStatus.have_match_after, "nexttime")]
    [InlineData(VkConst.TicketInfoStatus.no_match_after, "ready")]
    [InlineData(VkConst.TicketInfoStatus.rank, "passlevel")]
    [InlineData(VkConst.TicketInfoStatus.reward, null)]
    [InlineData(VkConst.TicketInfoStatus.success, null)]
    public void The_ticket_window_logs_the_state_that_its_opener_names(int status, string? logged)
    {
        using var game = TestGame.InLobby(46, options: Online).ComeBackAfter(TimeSpan.FromDays(2)).PassWindows();
        // The model is set to one fixed state, so a row such as rank, logged as passlevel, shows
        // that the log follows the opener's argument and not the model.
        Tickets.UpdateData(new() { ["code"] = 0, ["status"] = VkConst.TicketInfoStatus.have_match_after });
        // Reaching the lobby may already have logged such events, so only those after this count
        // are examined.
        var before = game.BiEvents(BiEventHall.BI_TICKET_MATCH_WINDOW_SHOW).Count;
        game.Open<TicketMatchWindow>(status);
        var shown = game.BiEvents(BiEventHall.BI_TICKET_MATCH_WINDOW_SHOW).Skip(before).ToList();
        Assert.Equal(logged is null ? 0 : 1, shown.Count);
        if (logged is not null)
            Assert.Contains($"\"{logged}\"", shown[0].ToString());
    }

    [Fact]
    public void Tickets_are_won_shared_and_exchanged_once_and_a_missed_round_pays_nothing()
    {
        using var game = TestGame.InLobby(46, options: Online).ComeBackAfter(TimeSpan.FromDays(2)).PassWindows();
        Win(game, times: 1);
        Assert.Equal((VkConst.TicketInfoStatus.rank, 1), (Tickets.Status, Tickets.HasPassLevel));
        // The one level really played gives a HasPassLevel of 1; the rest of the target is only
        // reported, which is enough to complete the round.
        ReportWins(game, Tickets.TargetLevel);

        // The start on Monday plus two days is a Wednesday; four more days lead past the end of
        // the round, and three after that reach the next one.
        game.ComeBackAfter(TimeSpan.FromDays(4)).ReachWindow<TicketMatchRewardWindow>();
        var share = Tickets.RewardTickets;
        game.Tap("TicketMatchRewardWindow/claim").Back().Wait(3).PassWindows();
        // Claiming adds exactly the announced share, and the match then waits for its next round.
        Assert.Equal((share, VkConst.TicketInfoStatus.have_match_after), (Tickets.CurrentTickets, Tickets.Status));

        game.ComeBackAfter(TimeSpan.FromDays(3)).PassWindows();
        // One level falls short of the target, so this round ends in the plain match window
        // without a reward.
        ReportWins(game, 1);
        game.ComeBackAfter(TimeSpan.FromDays(4)).ReachWindow<TicketMatchWindow>().Back().PassWindows();
        // Each pass is one week: three days to reach the round, 15 wins to complete it, and four
        // days to its reward.
        for (var round = 0; round < 4; round++)
        {
            ReportWins(game.ComeBackAfter(TimeSpan.FromDays(3)).PassWindows(), 15);
            game.ComeBackAfter(TimeSpan.FromDays(4))
                .ReachWindow<TicketMatchRewardWindow>()
                .Back()
                .Wait(3)
                .PassWindows();
        }
        // The four completed rounds bring 2000 tickets together, and the missed one adds nothing
        // to the sum.
        Assert.Equal(share + 2 * (400 + 600), Tickets.CurrentTickets);

        game.Tap("ticket_match")
            .Tap("ticket_exchange")
            .Tap("emailNode")
            .Type("pip@example.org")
            .Tap("exchange")
            .Wait(1);
        // The button is held and clicked twice in the same frame. The exchange costs 1000, so
        // share + 2000 must become share + 1000; a second exchange would take another 1000.
        var confirm = game.NodesNamed("ticket_confirm").First().Require<Button>();
        confirm.Click();
        confirm.Click();
        game.Wait(1).Tap("TicketMatchExchangeWindow/ticket_records").WaitFor<TicketMatchListWindow>().Wait(1);
        Assert.Equal(share + 1000, Tickets.CurrentTickets);
        // The list of records must also show one pending exchange and not two.
        Assert.Single(game.Texts(), Word.GetWord("RBC_ing"));

        // A report whose code is not 0 carries no usable data, and the tickets must stay as they
        // are.
        Tickets.UpdateData(new() { ["code"] = 500 });
        Assert.Equal(share + 1000, Tickets.CurrentTickets);
    }

    // The points help gives each attempt the points that the configuration gives it.
    [Fact]
    public void The_points_help_shows_the_configured_points_of_each_attempt()
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        // Five scores are configured but the help is checked for four attempts, so the fifth has
        // no label here.
        ViewComponent.SendNotification(
            VkConst.Event.NOTICE_MEDAL_MATCH_CONFIG_BACK,
            Json.Parse("""{"score": [9, 7, 5, 3, 1], "reward": [[], [], [], []]}""")
        );
        var window = game.Open<MedalMatchHelp1Window>().Node;
        // The index and its brackets are part of the node's name, as in scoreTexts[0].
        Assert.Equal(
            ["9", "7", "5", "3"],
            Enumerable.Range(0, 4).Select(attempt => window.FindDeep($"scoreTexts[{attempt}]")!.Require<Label>().Text)
        );
    }

    // The medal match's small windows name the listed season in their logs; the locked one comes before any season.
    [Theory]
    [InlineData(typeof(MedalMatchBeforeWindow), "ok", "7")]
    [InlineData(typeof(MedalMatchGradeUpWindow), "continue", "7")]
    [InlineData(typeof(MedalMatchLockWindow), "ok", "")]
    public void The_medal_windows_log_the_season_that_they_stand_for(Type window, string button, string sn)
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        // The season is put into the event list directly, without a server. It is there for the
        // locked window as well, which must log an empty text all the same.
        ActivityInfoModel.Instance.Data[VkConst.ActivityKey.leagueMatch] = new() { ["sn"] = "7", ["status"] = 1 };
        ViewFactory.Instance.PopupWindow(window);
        game.Step().Tap(button);
        // Two entries are expected, the window's showing and then the press of its button, both
        // with the season as their first parameter.
        var logs = game.BiEvents(BiEventHall.BI_MEDAL_MATCH_WINDOW_SHOW)
            .Concat(game.BiEvents(BiEventHall.BI_MEDAL_MATCH_COMMON_BTN_CLICK))
            .Select(log => log.GetString("param_0"));
        Assert.Equal([sn, sn], logs);
    }

    // The offer's price groups its thousands, and pressing the offer one ticket short says that the tickets fall short.
    [Fact]
    public void The_exchange_offer_shows_its_price_grouped_and_refuses_a_player_one_ticket_short()
    {
        using var game = TestGame.OnWallpaper();
        // The player holds 12344 tickets and the offer costs 12345, the nearest case that must
        // still be refused.
        TicketMatchModel.Instance.UpdateData(
            Json.Parse(
                """{"code": 0, "ticket_amount": 12344, "exchange_config": [{"ticket_num": 12345, "qqq": "5"}]}"""
            )
        );
        var window = game.Open<TicketMatchExchangeWindow>().Node;
        Assert.Contains("12,345", game.Texts());
        // The greyed button shows and the field for the address stays hidden, so the exchange
        // cannot go further.
        Assert.Equal(
            (true, false),
            (window.FindDeep("btnGrayNode")!.ActiveSelf, window.FindDeep("emailNode")!.ActiveSelf)
        );
        game.Tap("step").WaitFor<TicketMatchTipWindow>();
        Assert.Contains("not enough", game.Texts());
    }

    // A paid exchange shows its amount, the others how far they are; a status of no known kind changes neither text.
    [Fact]
    public void The_ticket_records_show_a_paid_amount_or_how_far_an_exchange_has_come()
    {
        using var game = TestGame.OnWallpaper();
        // The last record has an amount but a status of 9, so its 7 dollars must not be shown.
        var records = Json.Parse(
            """{"list": [{"status": 0}, {"status": 1, "money": "$5"}, {"status": 2}, {"status": 9, "money": "$7"}]}"""
        );
        var window = game.Open<TicketMatchListWindow>(records).Node;
        game.Step();
        var rows = window
            .GetAllInChildren<TicketMatchListItem>()
            .Select(row => $"{Shown(row.Node, "qqqText")}|{Shown(row.Node, "desText")}");
        // A dash stands for a hidden label and nothing for a visible empty one. The last row hides
        // its amount and shows a description without text, while the paid row hides its
        // description.
        Assert.Equal([$"-|{Word.GetWord("RBC_ing")}", "$5|-", $"-|{Word.GetWord("Ticket_btn5")}", "-|"], rows);

        static string Shown(Node row, string name) =>
            row.FindDeep(name) is { ActiveSelf: true } text ? text.Require<Label>().Text : "-";
    }

    // A share that the server refuses, here for a match that it does not know, is not counted: the window says so and goes.
    [Fact]
    public void A_refused_share_of_the_ticket_match_pays_nothing_and_says_so()
    {
        using var game = AtTicketShare();
        var tickets = Tickets.CurrentTickets;
        // The claim names the match by this value, so the changed one makes the server refuse
        // while the window stays as it was.
        Tickets.Data["match_sn"] = "gone";

        game.Tap("TicketMatchRewardWindow/claim").Wait(1);
        Assert.Contains(Word.GetWord("match_unavailable"), game.Texts());
        // The message is read after one second; by three seconds later the window has closed
        // itself.
        game.Wait(3);
        Assert.Equal((tickets, false), (Tickets.CurrentTickets, game.IsOpen<TicketMatchRewardWindow>()));
    }

    // The answer goes to a notice that nobody hears, while the link stays up; the next press claims again.
    [Fact]
    public void A_ticket_share_whose_answer_was_lost_on_a_live_link_is_claimed_again_by_the_next_press()
    {
        using var game = AtTicketShare();
        var share = Tickets.RewardTickets;
        // This is the live protocol entry shared by the whole program, so its notice has to be put
        // back before the second press, whose answer would otherwise go unheard too.
        var protocol = ProtocolConfig.Instance.Protocols["match_ticket_accept"]!;
        var notice = protocol.GetString("notice");

        game.Tap("TicketMatchRewardWindow/claim");
        // Changed after the tap and before a further frame is run: the request is already on its
        // way, and only its answer is misdirected.
        protocol["notice"] = "Notice_nobody_hears";
        game.Wait(3);
        protocol["notice"] = notice;
        Assert.True(game.IsOpen<TicketMatchRewardWindow>());

        game.Tap("TicketMatchRewardWindow/claim").Wait(4);
        // The server has been asked twice, yet the player ends with the share exactly once.
        Assert.Equal((share, false), (Tickets.CurrentTickets, game.IsOpen<TicketMatchRewardWindow>()));
    }

    /// <summary>The ticket match's reward window, the player having completed a match that is now over.</summary>
    static TestGame AtTicketShare()
    {
        // The game is returned open, and the caller has to dispose of it.
        var game = TestGame.InLobby(46, options: Online).ComeBackAfter(TimeSpan.FromDays(2)).PassWindows();
        Win(game, times: 1);
        ReportWins(game, Tickets.TargetLevel);
        return game.ComeBackAfter(TimeSpan.FromDays(4)).ReachWindow<TicketMatchRewardWindow>();
    }

    /// <summary>
    /// Spaces around the address are accepted, while a plus sign in the name and the six-letter
    /// ending museum are refused.
    /// </summary>
    [Theory]
    [InlineData(" a.b@mail.example.org ", true)]
    [InlineData("a+b@example.org", false)]
    [InlineData("a@example.museum", false)]
    public void An_address_is_checked_before_it_is_sent(string text, bool isSound) =>
        Assert.Equal(isSound, TicketMatchExchangeWindow.CheckIsEmail(text));

    /// <summary>
    /// Plays the current level to its end as often as asked, starting and ending in the lobby with
    /// the windows passed. It serves ordinary levels and master stages alike.
    /// </summary>
    static void Win(TestGame game, int times)
    {
        for (var win = 0; win < times; win++)
        {
            // Stages count from 1 and the array from 0, so the entry at Master.Stage is the one
            // after the current stage: at stage 1 it is the second level.
            var next = MasterMatchHelper.IsPlayMaster
                ? ResourceManager.LoadJson("Configs/MasterLevels").GetIntArray()[Master.Stage]
                : Player.CurrentLevel + 1;
            // Both the level about to be played and the one that follows are replaced, so that the
            // next pass also finds a one-tap board.
            game.InstallLevel(Master.GetStageLevelIndex(), OneTap).InstallLevel(next, OneTap);
            // A streak's boosters would take the place of the two cubes.
            Player.CrownLevel = GameRunningData.Instance.LastGameData.CrownLevel = 0;
            // Loaded again after the installation, so that the scene opens with the new board.
            ResourceManager.LoadLevel(haveTo: true);
            HallFacade.Instance.EnterGame(new(IsEnterGame: true));
            game.RunUntil(() => GameFacade.InstanceScene is not null).PassBanner().Settle().TapCell(0, 0);
            game.RunUntil(() => BaseWindow.TopWindow is GameSuccessWindow).Wait(1);
            // Closed by hand so that the return to the lobby does not go through the success
            // window's own buttons.
            BaseWindow.TopWindow?.Close();
            GameFacade.Instance.BackHall();
            game.WaitForLobby().PassWindows();
        }
    }

    // Straight to the server, which is quicker than playing them.
    static void ReportWins(TestGame game, int count)
    {
        // The counter lives in the player's game data, so levels do not repeat between calls: if
        // the first call reports 15 levels from 100 to 114, the next begins at 115.
        var first = 100 + Player.Game.Increase("reportedWins", count) - count;
        foreach (var level in Enumerable.Range(first, count))
            NetworkManager.Instance.Request("level_set_level", new() { ["level"] = level, ["pass"] = true });
        // The requests are sent without waiting for each answer; this second lets the answers
        // arrive before the caller reads the models.
        game.Wait(1);
    }

    static Json? ClaimAgain(TestGame game, string type, string sn)
    {
        // Starts as an empty object, so that a null result can only come from the reply; a claim
        // that is never answered returns the object and fails the caller's check.
        Json? answer = new();
        MatchPrize.Claim(type, sn, reply => answer = reply);
        game.Wait(1);
        return answer;
    }
}
