/*
 * Follows the ads along one path: from the lobby through the two ads of the head start, into a
 * level with its box and plane offers, and on to the feed after the win. HeadStartAfterMoves runs
 * first, in a game of its own that is disposed before the main one starts.
 */
namespace Cubby.Dev;

/// <summary>The device's ads, and the windows that offer them round a level.</summary>
sealed class AdsPage : IGalleryPage
{
    const int Level = 55;
    /// <summary>
    /// The last row puts a red pair in the lower left corner and the goal is two reds, so the one
    /// tap on cell 0, 0 at the end of Draw wins the level and brings the feed.
    /// </summary>
    const string Board =
        "moves 20; goals red 2; colours red blue yellow green; | ......; | ......; | ......; | ......; | ......; | rr....";

    public void Draw(Gallery gallery)
    {
        HeadStartAfterMoves(gallery);
        using var game = TestGame.WithAds(Level, "more_ads", options: gallery.Options);
        gallery.Shot(game.Tap("play_level").Wait(1), "banner");
        gallery.Shot(game.Tap("start_ad").Wait(2), "rewarded");
        gallery.Shot(game.WatchAd().Wait(2), "head-start");
        gallery.Shot(game.Tap("watch_ad").Wait(6), "rewarded-over");
        gallery.Shot(game.WatchAd().Wait(1), "head-start-all");

        HallFacade.BeforeData = null;
        game.EnterLevel(Board, Level).PassBanner().Settle().Open<ADSurBoxWindow>();
        ADPlaneBtn.Instance?.Init(levelCount: 1);
        var plane = game.NodesNamed("realbtn").Single();
        // The plane is on the move, so the picture is taken by its place, within 20 of the middle
        // of the screen, and not by a fixed time.
        gallery.Shot(
            game.Wait(2).RunUntil(() => MathF.Abs(plane.ScreenPosition.X - Screen.Width / 2f) < 20),
            "box-and-plane"
        );
        // Without this the plane would still be about in the pictures of the windows below.
        ADPlaneBtn.Instance?.Node.Destroy();
        gallery.Window<ADPlaneWindow>(
            game,
            "plane",
            new Dictionary<int, int> { [VkConst.PROP_ID.ROCKET] = 2, [VkConst.PROP_ID.DISCO] = 1 }
        );
        gallery.Window<ADSurprisedBoxWindow>(game, "box");
        gallery.Window<ADSurprisedBoxGameOverWindow>(game, "box-offer");
        gallery.Shot(game.TapCell(0, 0).WaitFor<GameSuccessAdWindow>(limitSeconds: 90).Wait(4), "feed");
    }

    // Where the moves come first, the badge beside the next ad keeps the booster that follows them a surprise.
    static void HeadStartAfterMoves(Gallery gallery)
    {
        using var game = TestGame.WithAds(Level, "more_ads", options: gallery.Options);
        LayerConfigModel.Instance.Data.EnsureObject(VkConst.LayerAdPos.StartGameAdReward)["movesFirst"] = true;
        game.Tap("play_level").Wait(1).Tap("start_ad").Wait(2);
        gallery.Shot(game.WatchAd().Wait(2), "head-start-moves");
    }
}
