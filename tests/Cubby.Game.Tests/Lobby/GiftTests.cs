/*
 * Checks the gifts a player is handed in the lobby: the daily reward, the server's gifts, the
 * update reward and the surprise box. The tests write a gift's data into the shared models or let
 * the test server supply it, open or await its window, claim it by taps and compare the coins and
 * props with what was due. Many then restart the game through ComeBack, since the main rule is
 * that a gift is paid once, whatever restarts, lost connections or repeated lists come in between.
 * Confirmations from the server are played by posting notices, and the marks of listed events are
 * checked on the model alone.
 */
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public class GiftTests
{
    static readonly TestOptions Online = new() { Online = true };

    static UserInfoModel Player => UserInfoModel.Instance;

    /// <summary>
    /// Restarts the game with the clock moved on by the given days and waits for the lobby. 0 is a
    /// plain restart, and 0.1 is 2.4 hours, which the tests use as a later visit on the same day.
    /// </summary>
    static TestGame ComeBack(TestGame game, double days) => game.Restart(after: TimeSpan.FromDays(days)).WaitForLobby();

    /// <summary>
    /// The five seconds cover the claim's animation, so the prize has been paid and the window has
    /// had time to go before the test reads on.
    /// </summary>
    static void Claim(TestGame game) => game.Tap("claim").Wait(5);

    /// <summary>
    /// The first day's prize is 50 coins and the second's a rocket. Staying away for two days skips
    /// one, so the streak starts over and pays the first prize again: 50 + 50 = 100.
    /// </summary>
    [Fact]
    public void The_daily_reward_comes_once_a_day_and_a_missed_day_restarts_its_streak()
    {
        using var game = TestGame.InLobby(level: 27, coins: 0, options: Online);
        Assert.False(game.IsOpen<HallNewDailyRewardWindow>());
        Claim(ComeBack(game, 1));
        game.CloseWindows();
        Assert.Equal((50, 0), (Player.Coins, HallFacade.Instance.TaskQueue.Count));
        Assert.False(ComeBack(game, 0.1).IsOpen<HallNewDailyRewardWindow>());

        var rockets = PropHelper.GetPropCount(Id.ROCKET);
        // Leaving the window by Back, without tapping claim, still pays the day's prize.
        ComeBack(game, 1).Back().Wait(5);
        Assert.Equal(rockets + 1, PropHelper.GetPropCount(Id.ROCKET));
        Claim(ComeBack(game, 2));
        Assert.Equal(100, Player.Coins);
    }

    [Fact]
    public void A_daily_reward_that_is_drawn_offline_neither_repeats_nor_blocks_the_next()
    {
        using var game = TestGame.InLobby(level: 27, coins: 0, options: Online);
        // The server is stopped before the claim and started again only for the next visit, so the
        // draw has to be remembered on the player's side for that visit to show no window.
        Claim(ComeBack(game, 1).StopServer().Wait(1));
        Assert.False(ComeBack(game.StartServer(), 0.1).IsOpen<HallNewDailyRewardWindow>());
        Assert.True(ComeBack(game, 1).IsOpen<HallNewDailyRewardWindow>());
    }

    // A list of past prizes shorter than the streak leaves those days without a picture; today's prize still pays.
    [Fact]
    public void A_streak_with_too_few_past_prizes_shows_the_days_and_pays_today()
    {
        using var game = TestGame.InLobby(level: 27, coins: 0).CloseWindows();
        ActivityInfoModel.Instance.Data[VkConst.ActivityKey.dailyReward] = Json.Parse(
            """{"sn":"d1","canDraw":true,"consecutive_days":4,"reward":{"id":1,"num":50},"prizes_received":[[{"id":1,"num":50}]]}"""
        );
        game.Open<HallNewDailyRewardWindow>();
        // On the fourth day of the streak the three days before it are ticked, though
        // prizes_received lists just one.
        Assert.Equal(3, game.NodesNamed("yes_check").Count());
        Assert.Equal(["day1", "day2", "day3"], DaysShowing(game, "brownBg"));
        Assert.Equal(["day1", "day2", "day3"], DaysShowing(game, "mask_bg"));
        Assert.Equal(["day4"], DaysShowing(game, "greenBg"));
        Assert.Equal(["day4"], DaysShowing(game, "blue_box"));
        Assert.Equal(["day5", "day6", "day7"], DaysShowing(game, "whiteBg"));
        Assert.Equal(["day5", "day6", "day7"], DaysShowing(game, "unknownBoxs"));
        Claim(game);
        Assert.Equal(50, Player.Coins);
        Assert.False(game.IsOpen<HallNewDailyRewardWindow>());
    }

    // The claim view brings today's prize in by its first animator; the red packet's area stays shut, and pays nothing.
    [Fact]
    public void The_daily_claim_shows_todays_prize_in_its_first_prize_area_only()
    {
        using var game = TestGame.InLobby(level: 27, coins: 0).CloseWindows();
        ActivityInfoModel.Instance.Data[VkConst.ActivityKey.dailyReward] = Json.Parse(
            """{"sn":"d1","canDraw":true,"consecutive_days":1,"reward":{"id":1,"num":50}}"""
        );
        var window = game.Open<HallNewDailyRewardWindow>();
        game.Tap("claim").Wait(1);
        var (first, packet) = (
            window.Node.FindDeep("mascot_nodeProp_ani[0]")!,
            window.Node.FindDeep("mascot_nodeProp_ani[1]")!
        );
        // After one second the calendar has given way to the claim view: content is off, claimObj
        // is on, and of the two prize areas only the first is active.
        Assert.Equal(
            (false, true, true, false),
            (
                window.Node.FindDeep("content")!.ActiveSelf,
                window.Node.FindDeep("claimObj")!.ActiveSelf,
                first.ActiveSelf,
                packet.ActiveSelf
            )
        );
        Assert.NotEmpty(first.FindDeep("mascot_nodeProp[0]")!.Children);
        Assert.Empty(packet.FindDeep("mascot_nodeProp[1]")!.Children);
        game.Wait(4);
        Assert.Equal((50, 0), (Player.Coins, PropHelper.GetPropCount(VkConst.PROP_ID.PROP_REDBAG)));
    }

    // The server hears of the draw only once the record holds its prize, or it would offer it no more.
    [Fact]
    public void A_kill_between_drawing_the_daily_reward_and_writing_it_leaves_it_to_be_drawn_again()
    {
        using var game = TestGame.InLobby(level: 27, coins: 0, options: Online);
        // Stops as soon as the coins show in memory, which is before the record is written.
        ComeBack(game, 1).Tap("claim").RunUntil(() => Player.Coins > 0);
        var heard = () => game.ClaimsOnServer(VkConst.ActivityKey.dailyReward);
        // Waits up to a second of real time, not game time, so that a report sent too early could
        // reach the server. Without this the 0 below might only mean that it was still on its way.
        SpinWait.SpinUntil(() => heard() > 0, TimeSpan.FromSeconds(1));
        game.Restart(killed: true).WaitForLobby();
        // The kill loses the coins, and the server has heard of no claim, so the same reward can
        // be drawn again below and reported once.
        Assert.Equal((0, 0), (Player.Coins, heard()));

        Claim(game);
        game.CloseWindows();
        Assert.False(ComeBack(game, 0.1).IsOpen<HallNewDailyRewardWindow>());
        Assert.Equal((50, 1, false), (Player.Coins, heard(), PrizeClaims.HasUnansweredReports));
    }

    // The gift window's ribbon keeps both titles and shows the one of its gift.
    [Theory]
    [InlineData(ServerGifts.Returning, (int)VkConst.PROP_FROM.returning_gift_1, "titleReturn", "titleCS")]
    [InlineData(ServerGifts.FromSupport, (int)VkConst.PROP_FROM.CUSTOMER_SERVICE, "titleCS", "titleReturn")]
    public void A_gift_shows_its_own_title_of_the_two(string kind, int source, string shown, string hidden)
    {
        using var game = TestGame.InLobby(level: 8);
        ServerGifts.Of(ServerGifts.FromSupport)["config"] = Json.Parse("""{"1":500}""");
        var titles = game.Open<HallRewardWindow>((VkConst.PROP_FROM)source, kind).Node.FindDeep("AllTitles")!;
        Assert.Equal((true, false), (titles.FindDeep(shown)!.ActiveSelf, titles.FindDeep(hidden)!.ActiveSelf));
    }

    [Fact]
    public void A_returning_player_gets_one_gift_which_the_server_confirms()
    {
        using var game = TestGame.InLobby(level: 8, coins: 0, options: Online);
        ComeBack(game, 8);
        // The list may come after the queue's step, and is then shown on the next visit.
        if (!game.IsOpen<HallRewardWindow>())
            ComeBack(game, 0);
        Claim(game);
        Assert.Equal(
            (200, false, "returning"),
            (Player.Coins, ServerGifts.IsUnconfirmed(ServerGifts.Returning), Player.GetString("userCategory"))
        );
        // Two restarts, because a gift listed late would only be shown on the visit after.
        Assert.False(ComeBack(ComeBack(game, 0), 0).IsOpen<HallRewardWindow>());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_bare_confirmation_ends_the_wait_of_the_one_gift_that_waits_and_never_guesses_between_two(
        bool bothWait,
        bool stillWaits
    )
    {
        // Both marks are written straight into the records rather than through MarkClaimed, and
        // the notice carries a code but no id. When both gifts wait, nothing tells which one it
        // answers, so the returning gift must go on waiting.
        using var game = TestGame.InLobby();
        ServerGifts.Of(ServerGifts.Returning)["id"] = 7;
        ServerGifts.Of(ServerGifts.Returning)["reward"] = true;
        ServerGifts.Of(ServerGifts.FromSupport)["id"] = 8;
        ServerGifts.Of(ServerGifts.FromSupport)["reward"] = bothWait;
        SceneTestEx.Post(ProtocolConfig.NoticeOf("profile_fetch_gift_success"), new Json { ["code"] = 0 });
        Assert.Equal(stillWaits, ServerGifts.IsUnconfirmed(ServerGifts.Returning));
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    public void Bare_confirmations_answer_the_gifts_in_the_order_that_they_were_sent(
        int firstCode,
        int secondCode,
        bool returningWaits,
        bool fromSupportWaits
    )
    {
        using var game = TestGame.InLobby();
        // MarkClaimed is called for Returning first, so the first code answers that gift and the
        // second the support gift. Codes 1 and 0 therefore leave Returning waiting and confirm the
        // other; a failed answer still uses up its turn.
        foreach (var (kind, id) in new[] { (ServerGifts.Returning, 7), (ServerGifts.FromSupport, 8) })
        {
            ServerGifts.Of(kind)["id"] = id;
            ServerGifts.MarkClaimed(kind);
        }
        foreach (var code in new[] { firstCode, secondCode })
            SceneTestEx.Post(ProtocolConfig.NoticeOf("profile_fetch_gift_success"), new Json { ["code"] = code });
        Assert.Equal(
            (returningWaits, fromSupportWaits),
            (ServerGifts.IsUnconfirmed(ServerGifts.Returning), ServerGifts.IsUnconfirmed(ServerGifts.FromSupport))
        );
    }

    [Fact]
    public void Gifts_that_are_listed_again_before_their_confirmation_are_not_paid_again()
    {
        const string list = """
            {"list":[{"type":"cs","id":4,"config":{"1":500,"2":1}},
            {"type":"app_upgrade","id":5,"config":{"word":"Hi","reward":[{"id":1,"count":20,"seconds":0}]}}]}
            """;
        using var game = TestGame.InLobby(coins: 0, arrange: () => ServerGifts.FetchGiftEvent(Json.Parse(list)));
        // One claim for each listed gift: 500 coins from the first and 20 from the second make
        // 520, and the first also adds the one entry in LiveList. Listing both again and
        // restarting must change neither number.
        Claim(game);
        Claim(game);
        ServerGifts.FetchGiftEvent(Json.Parse(list));
        ComeBack(game.Step(2), 0);
        Assert.Empty(ViewFactory.Instance.OpenWindows);
        Assert.Equal((520, 1), (Player.Coins, Player.LiveList.Count));
    }

    [Fact]
    public void An_event_keeps_its_marks_for_as_long_as_its_serial()
    {
        using var game = TestGame.WithModels();
        var events = ActivityInfoModel.Instance;
        events.UpdateData(Json.Parse("""[{"type":"league","sn":17,"status":1},{"type":"week","sn":1},{"sn":2}]"""));
        events.GetData("league")?["joinShow"] = true;
        // The serial comes as the text "17" after the number 17 and still counts as the same, so
        // joinShow survives while the status is updated. The week event is gone because this list
        // no longer names it, and the entry without a type leaves no key. A serial of 18 makes it
        // a new event without the mark.
        events.UpdateData(Json.Parse("""[{"type":"league","sn":"17","status":2}]"""));
        Assert.True(events.CheckIsInMatch() && events.GetBool("league", "joinShow"));
        Assert.Equal(["league", "temp"], events.Data.Keys);
        events.UpdateData(Json.Parse("""[{"type":"league","sn":18,"status":2}]"""));
        Assert.False(events.GetBool("league", "joinShow"));
        events.UpdateData(Json.Parse("[]"));
        Assert.Equal("""{"temp":0}""", Prefs.GetString("activity_info"));
    }

    [Theory]
    [InlineData(7, 60)]
    [InlineData(8, 0)]
    [InlineData(9, 45)]
    public void The_update_reward_freezes_its_grid_a_frame_after_it_shows_and_nudges_its_second_row(
        int count,
        float nudge
    )
    {
        using var game = TestGame.InLobby();
        var window = OfferUpdateReward(game, count, "Thank you for updating!");
        var cells = window.Node.FindDeep("rewards")!.Children;
        Assert.Equal(count, cells.Count);
        Assert.All(cells, cell => Assert.Equal(0.6f, cell.GetInChildren<PropControl>()!.Node.Scale.X));
        // Cells 0 and 1 share a column, one in each row, as do 2 and 3, so the difference in X is
        // the second row's shift: 60 for seven prizes, none for eight and 45 for nine.
        Assert.Equal([nudge, nudge], [cells[1].X - cells[0].X, cells[3].X - cells[2].X]);
        Assert.Contains("Thank you for updating!", game.Texts());
    }

    /// <summary>
    /// gift_update_text is a key in the word list and comes out in German. The second text is no
    /// key, so it is shown as it was sent.
    /// </summary>
    [Theory]
    [InlineData("German", "gift_update_text", "Danke fürs Aktualisieren! Hier ist etwas für unterwegs.")]
    [InlineData("German", "Frohe Feiertage!", "Frohe Feiertage!")]
    public void The_update_reward_shows_the_word_the_server_names_in_the_players_language_or_its_own_text(
        string language,
        string word,
        string shown
    )
    {
        using var game = TestGame.InLobby(options: new() { Language = language });
        OfferUpdateReward(game, 2, word);
        Assert.Contains(shown, game.Texts());
    }

    // One with nothing to give, or with a reward that can't be read, goes the next frame and stays waiting.
    [Theory]
    [InlineData("""{"word":"gift_update_text"}""", "zero")]
    [InlineData("""{"word":"gift_update_text","reward":[{"count":5,"seconds":0}]}""", "error::")]
    [InlineData("""{"word":"gift_update_text","reward":[{"id":1,"count":5}]}""", "error::")]
    [InlineData("""{"word":"gift_update_text","reward":[{"id":1,"count":5,"seconds":"soon"}]}""", "error::")]
    public void An_update_reward_with_nothing_to_give_goes_the_next_frame_and_stays_waiting(
        string config,
        string logged
    )
    {
        // The rows are a config without a reward list, which logs "zero", and prizes without an
        // id, without seconds or with seconds that are no number, which log "error::".
        using var game = TestGame.InLobby().CloseWindows();
        UserInfoModel.Instance.Server["update_reward_config"] = new Json
        {
            ["id"] = 3,
            ["is_receive"] = 1,
            ["config"] = Json.Parse(config),
        };
        ViewFactory.Instance.PopupWindow<HallUpdateRewardWindow>();
        Assert.True(game.IsOpen<HallUpdateRewardWindow>());
        game.Step(2);
        Assert.False(game.IsOpen<HallUpdateRewardWindow>());
        Assert.StartsWith(logged, game.BiEvents(204681157).Single().GetString("param_0"));
        // is_receive keeps its 1, so the reward is still there to be offered later.
        Assert.Equal(1, UserInfoModel.Instance.UpdateReward.GetInt("is_receive"));
    }

    /// <summary>
    /// Puts an update reward of so many equal prizes into the player's record and opens its window.
    /// Count and seconds are sent as text here and as numbers in the gift list above, so both forms
    /// have to be readable. The half second lets the grid settle before its cells are measured.
    /// </summary>
    static HallUpdateRewardWindow OfferUpdateReward(TestGame game, int count, string word)
    {
        UserInfoModel.Instance.Server["update_reward_config"] = new Json
        {
            ["id"] = 3,
            ["is_receive"] = 1,
            ["config"] = new Json
            {
                ["word"] = word,
                ["reward"] = Json.Array(
                    Enumerable.Range(0, count).Select(_ => Json.Parse("""{"id":1,"count":"50","seconds":"0"}"""))
                ),
            },
        };
        var window = game.Open<HallUpdateRewardWindow>();
        game.Wait(0.5);
        return window;
    }

    /// <summary>
    /// Names the days on which a part is found. It takes the name of the part's direct parent, so
    /// the part has to sit immediately under its day's node.
    /// </summary>
    static string[] DaysShowing(TestGame game, string part) =>
        [.. game.NodesNamed(part).Select(node => node.Parent!.Name)];

    // A box with an ad pays its count times its multiple, one without an ad its count, any other none; the coins are
    // announced for the top bar's flight, and both boxes' switches are reset whatever was paid.
    [Theory]
    [InlineData(1, 100, 1)]
    [InlineData(2, 50, 1)]
    [InlineData(0, 0, 1)]
    public void The_surprise_box_pays_by_its_kind_and_resets_both_switches(int isAd, int paid, int announced)
    {
        using var game = TestGame.InLobby(coins: 0).CloseWindows();
        // With a count of 50 and a multiple of 2, isad 1 pays 50 * 2 = 100, isad 2 pays 50 and
        // isad 0 pays nothing, yet the announcement is heard once in each case.
        AdsConfigModel.Instance.Data["SurprisedBox"] = Json.Parse(
            $$"""{"id":1,"isad":{{isAd}},"count":50,"multiple":2}"""
        );
        (VkConst.MainSurprisedBoxSwitch, VkConst.SideSurprisedBoxSwitch) = (2, 2);
        // The listener has to be in place before the notice is sent, or the announcement would be
        // missed. Both switches were set to 2 above so that their reset to 0 can be seen.
        var heard = SceneTestEx.Heard(VkConst.Event.NOTICE_GET_GOLD_POS_CALLBACK);
        ViewComponent.SendNotification(VkConst.Event.NOTICE_SURPRISED_BOX_REWARD_ANI);
        game.Wait(2);
        Assert.Equal(
            (paid, announced, 0, 0),
            (UserInfoModel.Instance.Coins, heard.Count, VkConst.MainSurprisedBoxSwitch, VkConst.SideSurprisedBoxSwitch)
        );
    }
}
