/*
 * Takes the shop's pictures in one game with ads and shop buttons, and the promoted game's in
 * another. The piggy bank and the offers come first, then the shop with a purchase that fails. The
 * shop is then changed through the models and the platform while the game runs, so the offline
 * shot must stay last in that game.
 */
namespace Cubby.Dev;

/// <summary>The shop, the test store, the sales, the free coins and the piggy bank.</summary>
sealed class ShopPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        using var game = TestGame.WithAds(level: 24, options: gallery.Options).WithShopButtons();
        DrawPiggyBank(gallery, game);
        DrawOffers(gallery, game);

        game.Open<HallShopView>();
        gallery.Shot(game.Wait(1), "shop");
        // The button's path starts with the product's id, so the tap finds this sale's buy button
        // among the others.
        gallery.Shot(game.Tap($"{ChargeHelper.ShopSaleId[0]}/buy").Wait(1), "store");
        gallery.Shot(game.Tap("store_fail").Wait(1), "failed");
        game.Tap("ok").Wait(1);

        var shop = game.Open<HallShopView>();
        game.Tap("more_offers").Wait(1);
        shop.Node.GetInChildren<ScrollView>()?.JumpTo(1150);
        gallery.Shot(game.Step(), "more");
        // Switched with the shop still open: the shot shows how the open window takes the change.
        LayerConfigModel.Instance.ShopType = false;
        gallery.Shot(game.Wait(1), "no-shop");
        shop.Close();

        game.Platform.IsInFlightMode = true;
        gallery.Window<HallShopView>(game.Wait(1), "offline");
        DrawNewGame(gallery);
    }

    // The segment to which the server promotes another game of ours.
    static void DrawNewGame(Gallery gallery)
    {
        using var game = TestGame.WithAds(level: 24, segment: "new_game", options: gallery.Options);
        game.RunUntil(LayerConfigModel.Instance.CheckCanShowNewPackage, limitSeconds: 10, "the new game's picture");
        gallery.Shot(game.WithShopButtons().Wait(1), "new-game-button");
        gallery.Window<HallNewPackageWindow>(game, "new-game", false);
    }

    static void DrawPiggyBank(Gallery gallery, TestGame game)
    {
        // Gains come as notices, 180 coins here and 140 below, 320 together, for the picture of
        // the full bank.
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_HALL_PIG_GAIN_COIN, 180);
        gallery.Shot(game.Wait(4), "buttons");
        gallery.Window<HallPiggyBankWindow>(game, "piggy");
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_HALL_PIG_GAIN_COIN, 140);
        gallery.Window<HallPiggyBankWindow>(game.Wait(4), "piggy-full");
        gallery.Window<PiggyBankHelpWindow>(game, "piggy-help");
    }

    static void DrawOffers(Gallery gallery, TestGame game)
    {
        var end = Clock.Now.AddHours(50).ToUnixTimeMilliseconds();
        // The windows take the end in milliseconds, but the entry holds seconds, hence the
        // division by 1000. Both mean the same moment, 50 hours from the game's clock.
        var entry = new Json { ["productId"] = ChargeHelper.HallSaleProductsID[0], ["endTime"] = end / 1000 };
        gallery.Window<HallSaleActivityWindow>(game, "sale", end, entry);
        gallery.Window<HallSale2ActivityWindow>(game, "sale2", end, entry);
        gallery.Window<HallPayment>(game, "payment", entry);
        gallery.Window<ADDailyCoinWindow>(game, "free-coins");
        game.Open<ADRewardCoinWindow>();
        gallery.Shot(game.Wait(0.8), "free-coins-earned");
        game.Wait(4);
        foreach (var type in (string[])["normal", "ad", "adplus"])
        {
            // Written before the window opens, so each round shows another type.
            LayerConfigModel.Instance.DailyAdReward.EnsureObject("server_config")["popup_type"] = type;
            gallery.Window<DailyAdRewardWindow>(game, $"daily-{type}");
        }
    }
}
