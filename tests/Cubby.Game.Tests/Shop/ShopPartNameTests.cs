/*
 * Opens each window in a state where its parts exist, then looks the parts up by name along a
 * path. Openers and Views map a label to the code that brings up a node, and Parts pairs those
 * labels with paths, so a label must be spelled the same in both places. The red envelope tests at
 * the end reuse the openers to check how the table of amounts is stored and when the spinner
 * shows.
 */
namespace Cubby.Game.Tests;

/// <summary>The parts of the shop's and the ads' windows are found by these names, whether they show at the moment or not.</summary>
public sealed class ShopPartNameTests
{
    /// <summary>
    /// Read from Instance at each use, so no test holds on to a model from an earlier game.
    /// </summary>
    static RedPaperConfigModel RedPaper => RedPaperConfigModel.Instance;

    /// <summary>
    /// The key is the label that Parts uses. It is the window's class name, except where the same
    /// window is opened in a second state. Each opener sets what its window reads before opening
    /// it.
    /// </summary>
    static readonly Dictionary<string, Func<TestGame, BaseWindow>> Openers = new()
    {
        [nameof(HallShopView)] = game => game.Open<HallShopView>(),
        ["the shop without products"] = game =>
        {
            // Set before the window opens, so that the shop is built in its form without products,
            // whose parts lie under noShop.
            LayerConfigModel.Instance.ShopType = false;
            return game.Open<HallShopView>();
        },
        [nameof(HallShopBuySuccess)] = game => game.Open<HallShopBuySuccess>(false),
        [nameof(HallSaleActivityWindow)] = game =>
            game.Open<HallSaleActivityWindow>(0L, new Json { ["productId"] = ChargeHelper.HallSaleProductsID[0] }),
        [nameof(DailyAdRewardWindow)] = game =>
        {
            var daily = LayerConfigModel.Instance.DailyAdReward;
            // Gives the window a configuration with one reward to draw from, in place of one sent
            // by the server.
            daily["server_config"] = Json.Parse(
                """{"popup_type": "adplus", "plus": 2, "reward_config": {"default": [{"id": 1, "count": 50, "weight": 1}]}}"""
            );
            return game.Open<DailyAdRewardWindow>();
        },
        [nameof(ADDailyCoinWindow)] = game => game.Open<ADDailyCoinWindow>(),
        [nameof(ADRewardCoinWindow)] = game => game.Open<ADRewardCoinWindow>(null, 25),
        [nameof(ADSurprisedBoxGameOverWindow)] = game => game.Open<ADSurprisedBoxGameOverWindow>(),
        [nameof(RedPaperHwOpenWindow)] = game =>
        {
            // The model is loaded first, because the window takes its amounts and its mode from
            // it.
            RedPaper.Init();
            return game.Open<RedPaperHwOpenWindow>();
        },
        [nameof(RedPaperHwOpen2Window)] = game =>
        {
            RedPaper.Init();
            return game.Open<RedPaperHwOpen2Window>();
        },
        [nameof(RedPaperHwWithdrawWindow)] = game =>
        {
            RedPaper.Init();
            return game.Open<RedPaperHwWithdrawWindow>();
        },
        [nameof(ADPlaneWindow)] = game =>
            game.Open<ADPlaneWindow>(new Dictionary<int, int> { [VkConst.PROP_ID.ROCKET] = 1 }),
    };

    // Parts that live on the level's screen rather than in a window.
    static readonly Dictionary<string, Func<TestGame, Node>> Views = new()
    {
        [nameof(ADPlaneBtn)] = game =>
        {
            // The button's Instance is there only once a level is on the screen, so the level is
            // entered and its banner passed before it is read.
            game.EnterLevel(SceneTestEx.Endless + "| r g; | g r", 30).PassBanner();
            return ADPlaneBtn.Instance!.Node;
        },
    };

    /// <summary>
    /// Each path is a chain of names parted by slashes, and each name is looked for at any depth
    /// below the one before it, so a path may leave out the nodes between. Brackets are part of a
    /// name and not an index: ShopCells[0] is the name of one node. The names are spelled as each
    /// window spells them, so amountTargettext in one window and amountTargetText in another are
    /// both meant.
    /// </summary>
    public static TheoryData<string, string> Parts =>
        new()
        {
            { nameof(HallShopView), "haveShop/saleBox" },
            { nameof(HallShopView), "haveShop/coinBox/moreOfferNode" },
            { nameof(HallShopView), "pearlCountText" },
            { nameof(HallShopView), "ShopCells[0]/VK20468P000007/shopCost[0]" },
            { nameof(HallShopView), "ShopCells[1]/VK20468P000001/shopImages[2]" },
            { nameof(HallShopView), "ShopCells[2]/discountCost[1]" },
            { nameof(HallShopView), "ShopCells[13]/shopCost[13]" },
            { nameof(HallShopView), "ShopCells[0]/discountCost[0]" },
            { nameof(HallShopView), "ShopCells[0]/RockImages[0]" },
            { nameof(HallShopView), "ShopCells[7]/DiscoImages[6]" },
            { "the shop without products", "noShop/CoinAdBtn_free" },
            { "the shop without products", "noShop/CoinAdBtn_time/CoinAdBtnTimer" },
            { "the shop without products", "noShop/noAdBtn" },
            { "the shop without products", "noShop/coinText" },
            { nameof(HallShopBuySuccess), "successNode" },
            { nameof(HallShopBuySuccess), "failNode" },
            { nameof(HallSaleActivityWindow), "countDown" },
            { nameof(HallSaleActivityWindow), "buy/price" },
            { nameof(HallSaleActivityWindow), "discountPrice" },
            { nameof(HallSaleActivityWindow), "boosterImages[0]" },
            { nameof(HallSaleActivityWindow), "boosterImages[2]" },
            { nameof(DailyAdRewardWindow), "btns[0]/claim" },
            { nameof(DailyAdRewardWindow), "btns[1]" },
            { nameof(DailyAdRewardWindow), "btns[2]/adPlusText" },
            { nameof(ADDailyCoinWindow), "coinText" },
            { nameof(ADRewardCoinWindow), "con" },
            { nameof(ADRewardCoinWindow), "coin/coinText" },
            { nameof(ADRewardCoinWindow), "titleObjs/titleObjs[1]" },
            { nameof(ADPlaneWindow), "rewardNodes[2]/boosterImages[2]" },
            { nameof(ADPlaneWindow), "rewardNodes[0]/itemCounts[0]" },
            { nameof(ADPlaneBtn), "planeBtn/node/ske" },
            { nameof(ADPlaneBtn), "node/realbtn" },
            { nameof(ADSurprisedBoxGameOverWindow), "patrnt" },
            { nameof(ADSurprisedBoxGameOverWindow), "adRewardBtn" },
            { nameof(ADSurprisedBoxGameOverWindow), "RewardBtn/claim" },
            { nameof(RedPaperHwOpenWindow), "amountThisTimeText" },
            { nameof(RedPaperHwOpenWindow), "amountTotalText" },
            { nameof(RedPaperHwOpenWindow), "amountTargetText" },
            { nameof(RedPaperHwOpenWindow), "leveltargetText" },
            { nameof(RedPaperHwOpenWindow), "loadingImg" },
            { nameof(RedPaperHwOpenWindow), "a_btnNode" },
            { nameof(RedPaperHwOpenWindow), "i_btnNode" },
            { nameof(RedPaperHwOpenWindow), "parts" },
            { nameof(RedPaperHwOpen2Window), "i_btnNode" },
            { nameof(RedPaperHwOpen2Window), "amountTotalText" },
            { nameof(RedPaperHwOpen2Window), "amountTargettext" },
            { nameof(RedPaperHwOpen2Window), "receive_obj/propRedbag_count" },
            { nameof(RedPaperHwWithdrawWindow), "amountTotalText" },
            { nameof(RedPaperHwWithdrawWindow), "amountTargetText" },
            { nameof(RedPaperHwWithdrawWindow), "input" },
            { nameof(RedPaperHwWithdrawWindow), "platformBtnBg[0]" },
            { nameof(RedPaperHwWithdrawWindow), "platformBtnBg[1]" },
        };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_window_names_its_part(string window, string part)
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        // Views is tried first and then Openers; a label found in neither ends the test with a
        // KeyNotFoundException.
        var found = Views.TryGetValue(window, out var view) ? view(game) : Openers[window](game).Node;
        // For haveShop/saleBox, the first step finds haveShop under the window and the second
        // finds saleBox under haveShop. When a step is missing, found still holds the last node
        // reached, so the message tells where the search stopped.
        foreach (var step in part.Split('/'))
            found = found.FindDeep(step) ?? throw new Xunit.Sdk.XunitException($"No {step} in {found.Name}");
    }

    // The table of amounts is stored with two decimals each, whether the tree is fresh or an older save wrote 4.0.
    [Theory]
    [InlineData(null, "[6.01,4.00,4.16,1.66,")]
    [InlineData(
        """{"config":{"level_max":"500","redbag_open_list":[6.01,4.0,4.16,0.9,1]}}""",
        "[6.01,4.00,4.16,0.90,1.00]"
    )]
    public void The_table_of_amounts_is_stored_with_two_decimals(string? saved, string table)
    {
        // The saved text is put in place after the game has started and before Init, which reads
        // it and stores the table again. With null nothing is put there, and Init writes the table
        // of a fresh tree.
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        if (saved is not null)
            Prefs.SetString(RedPaper.PrefsKey, saved);
        RedPaper.Init();
        // White space is taken out so that the layout of the stored JSON does not matter. The
        // fresh table is compared by its first four amounts, the older one as a whole: 0.9 becomes
        // 0.90 and 1 becomes 1.00.
        var stored = string.Concat(Prefs.GetString(RedPaper.PrefsKey).Where(letter => !char.IsWhiteSpace(letter)));
        Assert.Contains($"\"redbag_open_list\":{table}", stored);
        // Writing the amounts anew must leave them readable: the first credit still takes 6.01
        // from the first place.
        RedPaper.CreditLocally();
        Assert.Equal(6.01m, RedPaper.AmountThisTime);
    }

    // Each way of opening an envelope and of showing the balance: in server mode a spinner stands in for the amounts
    // until the reply comes; from the table they show at once.
    [Theory]
    [InlineData(nameof(RedPaperHwOpenWindow), false)]
    [InlineData(nameof(RedPaperHwOpenWindow), true)]
    [InlineData(nameof(RedPaperHwOpen2Window), false)]
    [InlineData(nameof(RedPaperHwOpen2Window), true)]
    public void An_amount_waits_behind_a_spinner_only_for_the_server(string window, bool isLocal)
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        RedPaper.Init();
        // True makes the amounts come from the table, false from the server. The opener calls Init
        // again, which loads the stored record, so the flag has to be saved before the window is
        // opened.
        RedPaper.Data.EnsureObject("config")["new_redenvelope"] = isLocal;
        RedPaper.Save();
        var node = Openers[window](game).Node;
        // The two windows put the spinner in the place of different texts: the first hides the
        // amount of this envelope, the second the total.
        var amount = window == nameof(RedPaperHwOpenWindow) ? "amountThisTimeText" : "amountTotalText";
        // Reads the part's own switch, whatever the state of the nodes above it.
        bool Shows(string part) => node.FindDeep(part)!.ActiveSelf;
        // No time passes between opening and looking, so a server's reply cannot have come yet.
        // Just one of the two parts shows: the spinner in server mode, the amount in local mode.
        Assert.Equal((!isLocal, isLocal), (Shows("loadingImg"), Shows(amount)));
    }
}
