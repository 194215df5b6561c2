/*
 * Takes purchases from the shop's button through the test store and the server's orders to the
 * delivered goods, with failures put in between. Online starts a lobby game with no coins and a
 * server, and OpenShop records which of the opener's two callbacks is called. Most checks compare
 * the player's goods with Paid and Undelivered, which read the server's orders. Reply stands in
 * for a server's answer where a test needs one of its own.
 */
using Cubby.Server;
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

/// <summary>Purchases through the shop, the test store and the real server.</summary>
public sealed class PurchaseTests
{
    const string Pack = "VK20468C000002";
    const int PackCoins = 500;
    const int ChargeCallback = 204680014;
    /// <summary>
    /// A single move, and a green goal on a board of red and blue, so one tap always leaves the
    /// level unwon and out of moves.
    /// </summary>
    const string LastMove = "moves 1; goals green 99; colours red blue; | rrbb; | rrbb; | bbrr; | bbrr";

    static UserInfoModel Player => UserInfoModel.Instance;

    [Fact]
    public void A_bundle_is_granted_once_however_long_the_player_stays_in_the_store()
    {
        using var game = Online();
        // The hammers are counted before the purchase, as the player may own some already; coins
        // need no such count because Online starts with none.
        var (hammers, answers) = (PropHelper.GetPropCount(Id.HAMMER), OpenShop(game));

        // Twenty seconds in the store must not end the purchase: the waiting overlay is still up,
        // and the payment still counts.
        game.Tap("VK20468P000001/buy").Wait(20);
        Assert.True(SDKWaittingWindows.Instance.IsShown);
        game.PayAndClaim();

        Assert.Equal((200, hammers + 1), (Player.Coins, PropHelper.GetPropCount(Id.HAMMER)));
        Assert.True(Player.UnlimitedLivesMillisLeft > 0);
        Assert.Equal(["success"], answers);
        Assert.Single(game.BiEvents(ChargeCallback), log => log.GetString("status") == "success");
        Assert.Empty(ViewFactory.Instance.OpenWindows);
        Assert.Equal(0, Undelivered(game));
    }

    [Theory]
    [InlineData("cancel", true)]
    [InlineData("store_fail", true)]
    [InlineData("store_pay", false)]
    public void An_unpaid_order_grants_nothing_and_fails_the_opener(string button, bool acceptsTestPayments)
    {
        // In the last row the player does pay in the store, but the server doesn't accept test
        // payments, so the order fails there.
        using var game = Online(
            new() { ServerSettings = server => server with { AcceptsTestPayments = acceptsTestPayments } }
        );
        var answers = OpenShop(game);

        game.Tap($"{Pack}/buy").Tap(button).WaitFor<HallShopBuySuccess>().Back().Wait(5);

        Assert.Equal(0, Player.Coins);
        Assert.Equal(["fail"], answers);
        // Cancelling is counted by itself; a failure of the store or a refusal by the server isn't
        // a cancel.
        Assert.Equal(button == "cancel" ? 1 : 0, Player.GetInt("server", "other_count", "shopBuyCancel"));
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("back key after the ad")]
    [InlineData("giving up")]
    public void Every_way_out_of_the_shop_answers_its_opener_once(string way)
    {
        using var game = TestGame.WithAds(level: 9);
        var answers = OpenShop(game);

        // Nothing is tapped in the store, and 130 seconds are enough for the waiting overlay to
        // give up. The other two ways pass through the ad offered on leaving the shop, where an
        // answer could be given twice or lost.
        if (way == "giving up")
            game.Tap($"{Pack}/buy").Wait(130);
        else if (way == "back key")
            game.Back().WaitFor<ADDailyCoinWindow>().Back();
        else
            game.Back().Tap("watch_ad").WatchAd().WaitFor<ADRewardCoinWindow>().Back();

        game.Wait(3);
        Assert.Equal(["fail"], answers);
        Assert.Empty(ViewFactory.Instance.OpenWindows);
    }

    /// <summary>
    /// -1 stands for a kill before the player pays. The others are the frames between the server's
    /// record of the payment and the kill, so that it falls at different points of the delivery.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_kill_at_any_step_grants_a_paid_order_once_and_an_unpaid_one_never(int framesAfterPaying)
    {
        var folder = Directory.CreateTempSubdirectory("cubby-shop");
        using (var game = Online(new() { DataFolder = folder.FullName }))
        {
            // Writes the preferences out before the purchase, so that the kill later doesn't
            // depend on what was still unwritten from the start.
            Prefs.Flush();
            OpenShop(game);
            game.Tap($"{Pack}/buy").RunUntil(() => game.CanTap("store_pay"));
            if (framesAfterPaying >= 0)
                game.Tap("store_pay").RunUntil(() => Paid(game) == 1).Step(framesAfterPaying);

            // The first start has to bring the order that the kill interrupted; the second shows
            // that it isn't granted again.
            for (var run = 0; run < 2; run++)
            {
                game.Restart(killed: true).WaitForLobby().Wait(3);
                Assert.Equal(framesAfterPaying >= 0 ? PackCoins : 0, Player.Coins);
            }
            Assert.Equal(0, Undelivered(game));
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_link_that_is_cut_in_the_store_fails_the_purchase_and_the_next_one_buys_its_own_product()
    {
        using var game = Online();
        OpenShop(game);
        game.Tap("VK20468C000001/buy").RunUntil(() => game.CanTap("store_pay"));
        // The link goes before the payment is confirmed, so the game can't tell the server of it
        // and has to fail the purchase.
        game.Platform.IsInFlightMode = true;
        game.Tap("store_pay").Tap("ok").Wait(12);

        game.Platform.IsInFlightMode = false;
        ChargeHelper.Instance.RequestNewCharge();
        game.RunUntil(TCP.IsConnected).Wait(2);
        OpenShop(game);
        // The second purchase is of another product than the first. A balance of exactly 500 shows
        // that the new order was delivered and nothing of the old one came with it.
        game.Tap($"{Pack}/buy").PayAndClaim();

        Assert.Equal(PackCoins, Player.Coins);
    }

    [Fact]
    public void An_order_that_was_paid_while_the_link_was_down_comes_with_the_next_login()
    {
        using var game = Online();
        OpenShop(game);
        game.Tap($"{Pack}/buy").RunUntil(() => game.CanTap("store_pay"));
        game.Platform.IsInFlightMode = true;
        game.RunUntil(() => !TCP.IsConnected());
        // One order exists so far, the one just made, so the query needs no condition to find its
        // number.
        var (sn, orders) = (game.Server.Run(db => db.One<string>("SELECT sn FROM orders")), game.Server.Get<Orders>());

        // The order can be paid by its own user and for its own product alone. Paying it twice is
        // accepted, but the coins below still come once.
        Assert.Throws<Refusal>(() => Pay(Player.UserId + 1, Pack));
        Pay(Player.UserId, Pack);
        Pay(Player.UserId, Pack);
        Assert.Throws<Refusal>(() => Pay(Player.UserId, "VK20468C000006"));
        // The payment was recorded on the server while the game was offline, so the reward window
        // can come only after the link is back.
        game.Platform.IsInFlightMode = false;
        game.WaitFor<ClaimRewardWindow>().Wait(5);

        Assert.Equal((PackCoins, 0), (Player.Coins, Undelivered(game)));

        void Pay(long userId, string productId) =>
            game.Server.Run(db =>
            {
                orders.Pay(db, userId, sn, productId);
                return true;
            });
    }

    [Theory]
    [InlineData("coins")]
    [InlineData("booster")]
    [InlineData("lives")]
    public void The_lobby_leads_to_the_shop_and_what_was_wanted_is_then_bought(string wanted)
    {
        // With no lives and the recovery counted from now, lives above 0 at the end come from the
        // refill and not from waiting.
        using var game = Online().WithShopButtons();
        (Player.Lives, Player.LastRecoveryTime) = (0, GlobalFuncTime.CurrentTimeMillis());
        var rockets = PropHelper.GetPropCount(Id.ROCKET);
        if (wanted == "booster")
            game.Open<HallBuyPropWindow>(Id.ROCKET);
        else
            game.Tap(wanted);
        if (wanted != "coins")
            game.Wait(1).Tap(wanted == "lives" ? "lives_refill" : "buy");

        game.WaitFor<HallShopView>().Wait(1).Tap($"{Pack}/buy").PayAndClaim();

        // Each check holds in both directions. Wanting coins leaves the full 500, while in the
        // other rows the wanted thing is bought as well, so the balance is no longer 500, and
        // nothing that wasn't wanted is gained.
        Assert.Equal(wanted == "coins", Player.Coins == PackCoins);
        Assert.Equal(wanted == "lives", Player.Lives > 0);
        Assert.Equal(wanted == "booster", PropHelper.GetPropCount(Id.ROCKET) > rockets);
    }

    // The answers go to a notice that nobody hears while the link stays up, until the waiting overlay has given up.
    [Fact]
    public void A_paid_order_whose_answers_were_lost_on_a_live_link_is_asked_for_again_and_delivered()
    {
        using var game = Online();
        OpenShop(game);
        // The order is made before the notice is changed, so that just the answers after the
        // payment are lost.
        game.Tap($"{Pack}/buy").RunUntil(() => game.CanTap("store_pay"));
        var protocol = ProtocolConfig.Instance.Protocols["profile_fetch_product"]!;
        var notice = protocol.GetString("notice");
        protocol["notice"] = "Notice_nobody_hears";
        game.Tap("store_pay").Wait(130);
        Assert.False(SDKWaittingWindows.Instance.IsShown);
        Assert.True(TCP.IsConnected());
        // Paid on the server but without its coins: the state from which the game must recover by
        // itself.
        Assert.Equal((0, 1L), (Player.Coins, Undelivered(game)));

        // From here the answers are heard again. The player does nothing until the reward window
        // comes, so the game must have asked for the order itself.
        protocol["notice"] = notice;
        game.WaitFor<ClaimRewardWindow>().Tap($"{nameof(ClaimRewardWindow)}/claim").Wait(2);
        Assert.Equal((PackCoins, 0L), (Player.Coins, Undelivered(game)));
    }

    [Fact]
    public void An_unknown_product_or_a_repeated_order_does_not_disturb_a_delivery()
    {
        using var game = Online().ExpectError("unknown product");
        var announced = new List<string>();
        EventManager.Instance.RegisterListener<string>(
            VkConst.Event.NOTICE_PAYMENT_SUCCESS_RESULT,
            announced.Add,
            this
        );

        // The unknown product stands first, to show that it doesn't stop the orders after it.
        // Order b is listed twice, but gives one grant of 500, one announcement and one entry in
        // charge_sn.
        Reply(
            "profile_fetch_product",
            new() { ["list"] = Json.Array(Order("VK20468P000010", "a"), Order(Pack, "b"), Order(Pack, "b")) }
        );

        Assert.Equal(PackCoins, Player.Coins);
        Assert.Equal([Pack], announced);
        Assert.Equal(["b"], Player.Game.EnsureObject("charge_sn").Keys);

        static Json Order(string product, string sn) => new() { ["product_id"] = product, ["sn"] = sn };
    }

    // Its close hook runs while it is still on the screen, and must not count it as a window that the queue waits for.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_purchase_s_result_moves_the_lobby_queue_on_unless_it_lay_over_another_window(
        bool isOverAnother,
        int advances
    )
    {
        using var game = TestGame.InLobby().PassWindows();
        // With the language window beneath, closing the result leaves that window open, so the
        // queue must stay where it is: 0 advances. Alone, the result makes exactly 1.
        if (isOverAnother)
            game.Open<LanguageUI>();
        var steps = EventPlay.CountAdvances();
        game.Open<HallShopBuySuccess>(false);
        game.Tap("ok").Wait(1);
        Assert.Equal(advances, steps.Count);
    }

    [Fact]
    public void A_refused_order_never_reaches_the_store()
    {
        using var game = Online();
        ChargeHelper.Charge(new() { ["productId"] = Pack }, caller: null);
        // No frame runs between the charge and this refusal, so the store has had no chance to
        // open.
        Reply("shop_make_order", new() { ["code"] = 500 });

        game.Wait(1);
        Assert.False(game.Shows("store_pay"));
        Assert.True(game.IsOpen<HallShopBuySuccess>());
    }

    [Theory]
    [InlineData("offer")]
    [InlineData("play_on")]
    public void A_purchase_continues_a_level_that_is_out_of_moves(string button)
    {
        using var game = Online();
        game.EnterLevel(LastMove, 20).PassBanner();
        Player.SyncLocalDataToServer();
        game.Wait(1).TapCell(0, 0).WaitFor<GameSaleMovesWindow>().Wait(1).Tap(button);
        // The offer sells the moves directly, while play_on first needs coins and so leads to the
        // shop.
        if (button == "play_on")
            game.Tap($"{Pack}/buy");

        game.PayAndClaim().Wait(3);

        Assert.Equal(5, game.Scene.MoveCount);
        // The pack brings 500 coins and going on costs 100, which leaves 400; the offer never
        // touches the coins. Both give 5 moves.
        Assert.Equal(button == "offer" ? 0 : PackCoins - 100, Player.Coins);
    }

    [Fact]
    public void Prices_follow_the_store_even_beyond_32_bits()
    {
        using var game = Online();
        var store = ChargeHelper.Instance;
        // Products without a discount give null and are dropped by OfType. The first four
        // characters are the price without the currency's size tag.
        Assert.Equal(
            ["9.99", "9.99", "1.99", "3.99", "4.99"],
            Products.All.Select(product => store.GetProductDiscountCost(product.Id, 9)?[..4]).OfType<string>()
        );
        Assert.Equal(
            "P000007 0.1, P000011 0.5, P000016 0.5, P000017 0.25, P000018 0.4",
            string.Join(", ", ChargeHelper.shopDiscountItems.Select(item => $"{item.ProductId[7..]} {item.Discount}"))
        );

        // Prices come in millionths: 12000000000 is beyond a 32-bit integer and must become
        // 12000.00. A price of 0 leaves the known 1.99 in place, and a product that isn't ours
        // gets no price.
        const string List = """
            {"info": [{"ourProductId": "VK20468C000006", "price_amount_micros": 12000000000, "price_currency_code": "JPY"},
                      {"ourProductId": "VK20468C000001", "price_amount_micros": 0}, {"ourProductId": "other"}]}
            """;
        SDKNotificationCenter.DefaultCenter.DispatchEventLisener(SDKEventType.GET_GGLIST_SUCCESS, null, List);

        Assert.Equal("12000.00<size=24>JPY</size>", store.GetProductCost("VK20468C000006", 24));
        Assert.Equal("1.99<size=24>USD</size>", store.GetProductCost("VK20468C000001", 24));
        Assert.Null(store.GetProductCost("other", 24));
        var catalogue = game.Server.Get<Catalogue>();
        // The game and the server each hold a price for a product, and the two must agree.
        Assert.All(Products.All, product => Assert.Equal((double)product.Price, catalogue.PriceOf(product.Id)));
    }

    /// <summary>
    /// Needing 600 coins drops the packs too small for it, so the packs start at C3, and shown and
    /// hidden together fall from 14 to 9. With slots given, their lists alone decide: the 7 is no
    /// product name and is skipped, P1 waits among the hidden, and without a coin list no pack is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(0, null, "P7 P11 C1 C2 C3", 9)]
    [InlineData(600, null, "P11 P3 C3 C4 C5", 4)]
    [InlineData(0, """{"SO": ["VK20468P000011"], "BD": ["VK20468P000004", 7, "VK20468P000001"]}""", "P11 P4", 1)]
    public void The_shop_shows_two_bundles_and_three_packs_at_first(
        int needCoin,
        string? slots,
        string shown,
        int hidden
    )
    {
        var arrangement = ShopArrangement.Of(ChargeHelper.ShopProductsId, needCoin, Json.TryParse(slots));

        // Shortens an id to its kind and number: VK20468P000007 becomes P7.
        Assert.Equal(shown, string.Join(' ', arrangement.Shown.Select(id => id[7] + id[8..].TrimStart('0'))));
        Assert.Equal(hidden, arrangement.Hidden.Count());
    }

    [Fact]
    public void A_segment_s_own_order_moves_each_product_into_the_box_of_its_slot()
    {
        using var game = Online();
        SegmentConfigTests.Reply(
            "ShopItemConfig",
            """
            { "shop": { "SO": ["VK20468P000004"], "BD": ["VK20468P000002", "VK20468P000001"],
                        "COIN": ["VK20468C000003", "VK20468C000001"] } }
            """
        );
        OpenShop(game);

        // Names what is visible in a box, in order. A product is the first child of its cell, but
        // the node for more offers is a cell itself. Single fails if the box is missing or there
        // are two.
        string Shown(string box) =>
            string.Join(
                ' ',
                game.NodesNamed(box)
                    .Single()
                    .Children.Where(cell => cell.ActiveSelf)
                    .Select(cell => cell.Name == "moreOfferNode" ? cell.Name : cell.Children[0].Name)
            );
        Assert.Equal("VK20468P000004", Shown("saleBox"));
        Assert.Equal("VK20468P000002", Shown("normalBox"));
        Assert.Equal("VK20468C000003 VK20468C000001 moreOfferNode", Shown("coinBox"));

        // The second bundle was held back behind this button, which goes away once it has been
        // used.
        game.Tap("more_offers").Wait(1);
        Assert.Equal("VK20468P000002 VK20468P000001", Shown("normalBox"));
        Assert.Equal("VK20468C000003 VK20468C000001", Shown("coinBox"));
    }

    /// <summary>
    /// Starting from 0 coins lets the tests read the balance as what was bought. Online is set over
    /// the caller's options, and the rest of them stay.
    /// </summary>
    static TestGame Online(TestOptions? options = null) =>
        TestGame.InLobby(level: 9, coins: 0, options: (options ?? new()) with { Online = true });

    /// <summary>
    /// The returned list goes on filling after the return: one entry for each call of the opener's
    /// callbacks, so a double answer shows as two.
    /// </summary>
    static List<string> OpenShop(TestGame game)
    {
        var answers = new List<string>();
        game.Open<HallShopView>(
            new ShopShowData(50),
            new CallbackData(() => answers.Add("success"), () => answers.Add("fail"))
        );
        game.Wait(1);
        return answers;
    }

    /// <summary>
    /// Goes through the game's own notice for that protocol, without the link or the server.
    /// </summary>
    static void Reply(string key, Json result) => ViewComponent.SendNotification(ProtocolConfig.NoticeOf(key), result);

    /// <summary>
    /// COUNT of a column leaves out nulls, so an order that is made but not paid doesn't count.
    /// </summary>
    static long Paid(TestGame game) => game.Server.Run(db => db.One<long>("SELECT COUNT(paid_at) FROM orders"));

    static long Undelivered(TestGame game) =>
        Paid(game) - game.Server.Run(db => db.One<long>("SELECT COUNT(delivered_at) FROM orders"));
}
