/*
 * Follows the lobby's offers through the popup queue, the product list, the ads and the saved
 * stores. QueueSteps replaces the queue with recording tasks and sends one step's notice, so that
 * a test can tell a step that waits from one that has gone on, or gone on twice. The sale tests
 * steer the step by handing over product lists or cutting the link. PaidWithACount describes the
 * ad offers for one shared test, which compares the stored count with the stored prize at every
 * look.
 */
using static Cubby.Frame.VkConst;
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Game.Tests;

/// <summary>The lobby's sales, its daily gift and its free coins.</summary>
public sealed class OfferTests
{
    /// <summary>
    /// The prize is found by day and then by claim, so it needs day 3 and a times of 1; the gift
    /// tests set the day to match.
    /// </summary>
    const string FiftyCoins = """{"Day3": {"Time1": [{"id": 1, "count": 50}]}}""";

    static UserInfoModel Player => UserInfoModel.Instance;
    static Json Daily => LayerConfigModel.Instance.DailyAdReward;

    // Nothing else may be saved before the player quits from the sale's window.
    [Fact]
    public void A_sale_that_opened_by_itself_is_not_new_again_after_a_quit_from_its_window()
    {
        using var game = TestGame.WithAds(level: 20);
        // Without this entry the sale counts as new. It is saved before the restart, because the
        // restarted game reads the store.
        Player.Game.Remove("saleProductId");
        Player.SaveNow();
        game.Restart().Tap("DailyAdRewardWindow/claim", limitSeconds: 30).WaitFor<HallSaleActivityWindow>();

        // This restart happens with the sale's window still open, so whatever marks the sale as
        // seen must have been stored when it opened, not when it closes.
        game.Restart().WaitForLobby().Wait(5);
        Assert.False(game.IsOpen<HallSaleActivityWindow>());
    }

    [Theory]
    [InlineData("close")]
    [InlineData("back")]
    [InlineData("buy")]
    public void A_new_sale_opens_once_and_every_way_out_advances_the_queue_once(string way)
    {
        using var game = TestGame.WithAds(level: 40).WithShopButtons();
        // The entry goes before the notice is sent, as the step looks at it to decide whether the
        // sale is new.
        Player.Game.Remove("saleProductId");
        var steps = QueueSteps(NOTICE_PLAY_SALE_ACTIVITY);

        game.WaitFor<HallSaleActivityWindow>().Wait(1);
        if (way == "back")
            game.Back();
        else
            game.Tap(way);
        if (way == "buy")
            game.PayAndClaim();
        game.Wait(1);
        // One entry exactly: none would leave the lobby's queue stuck behind the closed window,
        // and two would skip the step after it.
        Assert.Single(steps);

        // The second sale takes the place of one that was bought.
        ViewComponent.SendNotification(NOTICE_PLAY_SALE_ACTIVITY);
        Assert.Equal(way == "buy", game.IsOpen<HallSale2ActivityWindow>());
        // After a purchase the second sale's window is open and holds the queue, so the list stays
        // at 1. Otherwise the sale is no longer new, nothing opens, and the step goes on at once
        // as the second entry.
        Assert.Equal(way == "buy" ? 1 : 2, steps.Count);
    }

    [Fact]
    public void A_sale_that_has_ended_is_gone_and_a_closed_shop_still_answers_the_queue()
    {
        using var game = TestGame.WithAds(level: 20).WithShopButtons();
        Assert.True(game.CanTap("sale"));
        // With the entry gone the sale would be new again, so it is its end that keeps the window
        // shut below, not its having been seen.
        Player.Game.Remove("saleProductId");

        game.MoveClock(TimeSpan.FromDays(4));
        ChargeHelper.RequestProducts(coins: 0);
        Assert.False(game.Wait(2).Shows("sale"));
        Assert.Single(QueueSteps(NOTICE_PLAY_SALE_ACTIVITY));

        // A step with nothing to show must still advance the queue, or the popups behind it would
        // never come.
        LayerConfigModel.Instance.ShopType = false;
        Assert.Single(QueueSteps(NOTICE_PLAY_SALE_ACTIVITY));
        Assert.Single(QueueSteps(NOTICE_SHOW_PIGGYCOLLECT_WINDOW));
    }

    // The link stays up, but the game does not hear the server's product list, which the test hands over late.
    [Theory]
    [InlineData(1.0, true)]
    [InlineData(6.0, false)]
    public void The_sale_s_own_step_waits_for_a_slow_product_list_while_the_link_is_up(double replyAfter, bool opens)
    {
        using var game = TestGame.WithAds(level: 40);
        // The renaming comes before the shop's buttons are set up, so that a reply from then on
        // goes unheard and the list comes by the test's own notice.
        ProtocolConfig.Instance.Protocols["shop_products"]!["cmd"] = "shop_products_unheard";
        game.WithShopButtons();
        Assert.True(TCP.IsConnected());
        Player.Game.Remove("saleProductId");
        var steps = QueueSteps(NOTICE_PLAY_SALE_ACTIVITY);

        game.Wait(replyAfter);
        // After 1 second the step is still waiting and has no entry; after 6 it has given up and
        // gone on. Its limit lies between the two.
        Assert.Equal(opens ? 0 : 1, steps.Count);
        var sale = ChargeHelper.HallSaleProductsID[0];
        // endTime is in seconds, and lies far enough ahead for the sale to be running.
        var list = $$"""{"products": [{"productId": "{{sale}}", "endTime": 4102444800}]}""";
        ViewComponent.SendNotification(ProtocolConfig.NoticeOf("shop_products"), Json.Parse(list));
        game.Wait(0.5);
        Assert.Equal(opens, game.IsOpen<HallSaleActivityWindow>());
        // A list that comes too late still brings the button, but neither opens the window nor
        // advances the queue a second time.
        Assert.True(game.Shows("sale"));
        Assert.Equal(opens ? 0 : 1, steps.Count);
        if (opens)
            game.Tap("close").Wait(1);
        // Both rows end with one entry: from closing the window when the list was in time, from
        // the waiting limit when it was not.
        Assert.Single(steps);
    }

    // The server's lists are handed over by the test: one whose sale has just ended, one whose sale ends in ten seconds,
    // and one without the sale.
    [Fact]
    public void A_sale_that_is_over_is_not_spent_unseen_and_its_button_stays_until_a_list_drops_it()
    {
        using var game = TestGame.WithAds(level: 40);
        ProtocolConfig.Instance.Protocols["shop_products"]!["cmd"] = "shop_products_unheard";
        game.WithShopButtons();
        Player.Game.Remove("saleProductId");
        // The clock gives milliseconds and the list's endTime is in seconds, hence the division.
        var now = (long)GlobalFuncTime.CurrentTimeMillis() / 1000;
        // Hands over a list with one entry of the first sale for each end given, through the
        // notice that a server's reply would use.
        void Hand(params long[] ends) =>
            ViewComponent.SendNotification(
                ProtocolConfig.NoticeOf("shop_products"),
                new Json
                {
                    ["products"] = Json.Array(
                        ends.Select(end => new Json
                        {
                            ["productId"] = ChargeHelper.HallSaleProductsID[0],
                            ["endTime"] = end,
                        })
                    ),
                }
            );

        // The sale ended a second before its list arrives, so the step has a list and need not
        // wait, but has nothing left to sell.
        Hand(now - 1);
        var steps = QueueSteps(NOTICE_PLAY_SALE_ACTIVITY);
        game.Step(2);
        // The step goes on once without a window.
        Assert.Equal(
            (1, false, "", 0),
            (
                steps.Count,
                game.IsOpen<HallSaleActivityWindow>(),
                Player.Game.GetString("saleProductId"),
                game.BiEvents(204681079).Count
            )
        );

        Hand(now + 10);
        // Eleven seconds take the sale past its end while its button is up. The button outlives
        // the end, and its window then says that the sale is finished.
        game.Wait(11);
        Assert.True(game.Shows("sale"));
        game.CloseWindows().Tap("sale").Wait(1);
        Assert.True(game.IsOpen<HallSaleActivityWindow>());
        Assert.Contains(Word.GetWord("finished"), game.Texts());
        game.Tap("close").Wait(1);

        // Removing the button takes a list without the sale; the passing of its end was not
        // enough.
        ViewComponent.SendNotification(ProtocolConfig.NoticeOf("shop_products"), Json.Parse("""{"products": []}"""));
        Assert.False(game.Step().Shows("sale"));
    }

    // Without a link no list can come for this visit, nor after a refusal or a link lost while the step waits for it.
    [Theory]
    [InlineData("no link")]
    [InlineData("refused")]
    [InlineData("lost link")]
    public void The_sale_s_own_step_goes_on_at_once_when_no_product_list_can_come(string how)
    {
        using var game = TestGame.WithAds(level: 40);
        ProtocolConfig.Instance.Protocols["shop_products"]!["cmd"] = "shop_products_unheard";
        // The link is closed before the step starts here, whereas the two cases below fail while
        // the step is already waiting.
        if (how == "no link")
            TCP.Close();
        game.WithShopButtons();
        Player.Game.Remove("saleProductId");
        var steps = QueueSteps(NOTICE_PLAY_SALE_ACTIVITY);

        if (how == "refused")
            ViewComponent.SendNotification(ProtocolConfig.NoticeOf("shop_products"), Json.Parse("""{"code": 1}"""));
        else if (how == "lost link")
            TCP.Close();
        // Two frames are far less than the wait on a live link, which outlasts a second in the
        // slow list's test. An entry by now therefore comes from the failure and not from the
        // limit.
        game.Step(2);
        Assert.Single(steps);
        Assert.False(game.IsOpen<HallSaleActivityWindow>());
    }

    [Fact]
    public void A_start_of_the_game_brings_the_daily_gift_and_then_the_sale()
    {
        using var game = TestGame.WithAds(level: 20);
        // Both the daily gift and a new sale are due after the restart. Claiming the gift is what
        // lets the queue reach the sale, so the order of the two is checked by the taps.
        Player.Game.Remove("saleProductId");
        Player.SaveNow();

        game.Restart().Tap("DailyAdRewardWindow/claim", limitSeconds: 30).WaitFor<HallSaleActivityWindow>();
    }

    /// <summary>
    /// FiftyCoins gives 50, and plus is 3, so a watched ad gives 150. Closing the normal gift still
    /// grants it, while declining the ad or going back from adplus grants nothing.
    /// </summary>
    [Theory]
    [InlineData("normal", "claim", 50)]
    [InlineData("normal", "close", 50)]
    [InlineData("ad", "watch_ad", 150)]
    [InlineData("ad", "daily_gift_decline", 0)]
    [InlineData("adplus", "claim", 50)]
    [InlineData("adplus", "claim_more", 150)]
    [InlineData("adplus", "back", 0)]
    public void The_daily_gift_is_multiplied_only_by_an_ad_and_lets_the_queue_go_on(
        string type,
        string button,
        int coins
    )
    {
        using var game = TestGame.WithAds(level: 20);
        Daily["server_config"] = new Json
        {
            ["popup_type"] = type,
            ["plus"] = 3,
            ["reward_config"] = Json.Parse(FiftyCoins),
        };
        // The day has to name the table's Day3, or the lookup finds no prize of 50.
        Daily.EnsureObject("daily_ad_other")["day"] = 3;
        var (before, steps) = (Player.Coins, QueueSteps(NOTICE_SHOW_AD_DAILY_REWARD_WINDOW));

        if (button == "back")
            game.Wait(1).Back();
        else
            game.Wait(1).Tap(button);
        // The rows with 150 are those whose button starts an ad, so the ad is watched just for
        // them.
        if (coins == 150)
            game.WatchAd();
        game.Wait(6);

        Assert.Equal(coins, Player.Coins - before);
        // times names the next claim and begins at 1. A granted gift moves it to 2, and a refused
        // one leaves it, so the same prize can still be claimed.
        Assert.Equal(coins > 0 ? 2 : 1, Daily.GetInt("daily_ad_other", "times"));
        Assert.Single(steps);
        Assert.Empty(ViewFactory.Instance.OpenWindows);
    }

    // Each ad offer whose count lives in another store than the record, with its last tap, its stored count and its
    // stored prize, which is coins unless it says otherwise.
    static readonly Dictionary<string, Func<TestGame, PaidOffer>> PaidWithACount = new()
    {
        ["daily gift"] = game => DailyGift(game, "normal", "claim"),
        ["daily gift's ad"] = game => DailyGift(game, "ad", "watch_ad"),
        ["free coins"] = game =>
        {
            game.Open<HallShopView>();
            game.Tap("CoinAdBtn_free");
            return new("ad_close", AdPlays(ADBtnPos.MainDailyGift));
        },
        // The lives fly one by one, and take longer than the step after the ad.
        ["out of lives"] = game =>
        {
            (Player.Lives, Player.LastRecoveryTime) = (1, GlobalFuncTime.CurrentTimeMillis());
            game.Open<HallOutOfLivesWindow>();
            game.Tap("mainAdObj");
            return new(
                "ad_close",
                AdPlays(ADBtnPos.MainLivesWindow),
                store =>
                    store.GetInt(KEY_USER_INFO, "server", "heart") + store.GetInt(KEY_GUEST_INFO, "server", "heart")
            );
        },
        ["chest doubling"] = game =>
        {
            Prefs.SetString("ChestHelperData", """{"STAR_CHEST":[{"99999":[{"id":1,"count":50,"weight":1}]}]}""");
            (LayerConfigModel.Instance.StarChestGoal, Player.StarChestStars) = (1, 2);
            game.Tap("play_level").Tap("star_chest").Tap("btnOpen").Wait(3).Tap("claimAdBtn");
            return new("ad_close", AdPlays(ADBtnPos.MainChestDouble));
        },
        // The level keeps its moves only while it runs: the ad counts once they reach it.
        ["out of moves"] = game =>
        {
            LayerConfigModel.Instance.OutOfMoveAd.EnsureObject("adConfig")["switch"] = 1;
            game.EnterLevel(MovesBoard.Replace("moves 9", "moves 1"), 20).PassBanner().Settle().TapCell(0, 0);
            game.RunUntil(() => game.CanTap("moves_ad")).Wait(0.6).Tap("moves_ad");
            return new("ad_close", SegmentAdPlays(ProfileRuleKeys.outofmove_ad), _ => game.Scene.MoveCount);
        },
        ["last moves"] = game =>
        {
            game.EnterLevel(MovesBoard, 20).PassBanner().Settle().Open<GameLastFiveADMoves>(5, 3, 2);
            game.Wait(0.6).Tap("watch_ad");
            return new("ad_close", SegmentAdPlays(LayerAdPos.NoMovesAd), _ => game.Scene.MoveCount);
        },
    };

    /// <summary>
    /// Green is the goal but the board has red and blue alone, so no move can win the level. The
    /// out-of-moves offer replaces 9 moves with 1, which a single tap uses up.
    /// </summary>
    const string MovesBoard = "moves 9; goals green 99; colours red blue; | rrbb; | rrbb; | bbrr; | bbrr";

    /// <summary>
    /// LastTap is the tap that settles the claim, left for the test to make after it has read the
    /// store. Count and Prize read the merged store; a null Prize means StoredCoins.
    /// </summary>
    sealed record PaidOffer(string LastTap, Func<Json, int> Count, Func<Json, int>? Prize = null);

    /// <summary>
    /// Counts kept by the ads' own store, by the placement of the ad.
    /// </summary>
    static Func<Json, int> AdPlays(string placement) =>
        store => store.GetInt(AdsConfigModel.Instance.PrefsKey, "hasPlayTimes", placement);

    /// <summary>
    /// Counts kept by the segment's store, where each offer has its own object.
    /// </summary>
    static Func<Json, int> SegmentAdPlays(string adPos) =>
        store => store.GetInt(LayerConfigModel.Instance.PrefsKey, adPos, "hasPlayAdTimes");

    /// <summary>
    /// The coins may lie in the user's record or in the guest's, so both are added and the caller
    /// need not know which is in use.
    /// </summary>
    static int StoredCoins(Json store) =>
        store.GetInt(KEY_USER_INFO, "server", "items", PROP_ID_STRING.COIN)
        + store.GetInt(KEY_GUEST_INFO, "server", "items", PROP_ID_STRING.COIN);

    public static TheoryData<string> PaidWithACountNames => [.. PaidWithACount.Keys];

    // The store takes the count and the prize at once, so that no write of it holds one without the other. A timer that
    // is older than the claim looks at the store in the middle of each step, before the claim's own timers.
    [Theory]
    [MemberData(nameof(PaidWithACountNames))]
    public void An_ad_offer_s_count_is_never_stored_without_its_prize(string name)
    {
        using var game = TestGame.WithAds(level: 20, segment: "no_shop");
        var (lastTap, count, prize) = PaidWithACount[name](game);
        prize ??= StoredCoins;
        // All three stores are written before the first reading, so that what changes later comes
        // from the claim and not from leftovers of the setup.
        Player.SaveNow();
        LayerConfigModel.Instance.Save();
        AdsConfigModel.Instance.Save();
        (int Prize, int Count) Stored()
        {
            // Reads the saved text again at each call and not the live models, which may already
            // hold a prize that has not been stored.
            var store = new Json();
            foreach (
                var key in new[]
                {
                    KEY_USER_INFO,
                    KEY_GUEST_INFO,
                    LayerConfigModel.Instance.PrefsKey,
                    AdsConfigModel.Instance.PrefsKey,
                }
            )
                store[key] = Prefs.GetString(key) is { Length: > 0 } text ? Json.Parse(text) : null;
            return (prize(store), count(store));
        }
        var before = Stored();
        // A set keeps one copy of each pair, however many steps the store stays the same.
        var seen = new HashSet<(int, int)>();
        Frame.Timer.Register(1, null, _ => seen.Add(Stored()), isLooped: true, canCancelByAll: false);

        // Long enough for flights of lives or moves to land.
        game.Tap(lastTap).Wait(4);

        var after = Stored();
        Assert.True(after.Prize > before.Prize && after.Count == before.Count + 1, $"{before} to {after}");
        // Tuples sort by prize and then by count, so before comes first. With 50 coins the store
        // goes from (p, n) to (p + 50, n + 1); a write holding (p, n + 1) or (p + 50, n) would be
        // a third pair and fail this.
        Assert.Equal([before, after], seen.Order());
    }

    /// <summary>
    /// Opens the gift and stops one tap short of its claim. The normal gift is settled by its own
    /// button and counted in times; the ad's gift is tapped here, so that closing the ad settles
    /// it, and is counted in hasPlayAdTimes.
    /// </summary>
    static PaidOffer DailyGift(TestGame game, string type, string tap)
    {
        Daily["server_config"] = new Json
        {
            ["popup_type"] = type,
            ["plus"] = 3,
            ["reward_config"] = Json.Parse(FiftyCoins),
        };
        Daily.EnsureObject("daily_ad_other")["day"] = 3;
        ViewComponent.SendNotification(NOTICE_SHOW_AD_DAILY_REWARD_WINDOW);
        game.Wait(1);
        if (type == "normal")
            return new(
                tap,
                store => store.GetInt(LayerConfigModel.Instance.PrefsKey, "daily_ad_reward", "daily_ad_other", "times")
            );
        game.Tap(tap);
        return new(
            "ad_close",
            store => store.GetInt(LayerConfigModel.Instance.PrefsKey, "daily_ad_reward", "hasPlayAdTimes")
        );
    }

    /// <summary>
    /// An entry of weight 0 is not drawn, so the second row gives id 4, written as
    /// id_count_seconds: 4_2_0/. In the third, each inner list is drawn by itself, and the one
    /// without weight adds nothing. In the last, the day's own default goes before the general one,
    /// and the missing count and seconds become 0.
    /// </summary>
    [Theory]
    [InlineData(FiftyCoins, "")]
    [InlineData("""{"default": [{"id": 3, "count": 1, "weight": 0}, {"id": 4, "count": 2, "weight": 7}]}""", "4_2_0/")]
    [InlineData(
        """{"default": [[{"id": 3, "weight": 0}], [{"id": 7, "count": 1, "seconds": 9, "weight": 1}]]}""",
        "7_1_9/"
    )]
    [InlineData("""{"Day5": {"default": [{"id": 5, "weight": 1}]}, "default": [{"id": 6, "weight": 1}]}""", "5_0_0/")]
    public void A_claim_that_the_table_does_not_name_is_drawn(string table, string expected)
    {
        using var game = TestGame.Blank();
        Assert.Equal(expected, DailyAdReward.Choose(Json.Parse(table), day: 5, times: 1).RewardStr);
    }

    [Fact]
    public void Without_a_shop_the_free_coins_come_back_after_a_wait()
    {
        using var game = TestGame.WithAds(level: 9, segment: "no_shop");
        game.Open<HallShopView>();

        // After 30 seconds at most 92 are left, about a minute and a half, yet the text says 2
        // minutes: a started minute isn't cut off.
        game.Tap("CoinAdBtn_free").WatchAd().Wait(30).Tap("CoinAdBtn_time").Step();
        Assert.Contains("More free coins in 2 min.", game.Texts());
        // The record has always held the end as a floating-point number.
        Assert.True(UserInfoModel.Instance.Game["dailyCoinAdEndTime"]?.IsDouble);
        Assert.False(game.Shows("CoinAdBtn_free"));
        Assert.True(game.Wait(92).CanTap("CoinAdBtn_free"));
    }

    /// <summary>Runs a step of the popup queue. The list gets an entry whenever the queue is advanced.</summary>
    static List<int> QueueSteps(string notice)
    {
        // The caller gets this same list, so entries made after the return show up in it.
        var steps = new List<int>();
        // The lobby's own tasks are cleared first, or they would be run in place of the recording
        // ones. Three are added so that a step that advances the queue twice has a second task to
        // run and is noticed.
        HallFacade.Instance.ClearTodoTask();
        HallFacade.Instance.AddTask(Enumerable.Range(0, 3).Select(step => (Action)(() => steps.Add(step))));
        ViewComponent.SendNotification(notice);
        return steps;
    }
}
