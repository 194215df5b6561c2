/*
 * Photographs the lobby at rest, while gains fly in, under a banner, and behind its guides and
 * small windows. All of it happens in one game, so the steps run from the untouched lobby to the
 * guide that needs a window left open.
 */
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Dev;

/// <summary>The lobby's frame: its bars at rest and with gains in flight, its guides and its small windows.</summary>
sealed class LobbyPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        using var game = TestGame.InLobby(
            level: 124,
            coins: 12_480,
            lives: 3,
            options: gallery.Options,
            arrange: () => UserInfoModel.Instance.Game.EnsureObject("crownData")["level"] = 3
        );
        gallery.Shot(game, "home");

        // Both gains are started together and pictured while still in flight. The game then runs
        // until idle, so that they don't show in the next pictures.
        PropHelper.ChangePropCount(Id.COIN, 250);
        PropHelper.ChangePropCount(Id.HEART, 3);
        gallery.Shot(game.Wait(0.9), "gains");
        game.RunUntilIdle();
        PropHelper.ChangePropCount(Id.HEART_TIME, 5400);
        TopTipWindowTaskHelper.Instance.AddTask(() =>
            game.Open<TopTipWindow>(TopTipWindow.TaskFinish, VkConst.HallTaskType.PassLevelByThreeStar)
        );
        gallery.Shot(game.Wait(1), "banner");
        // By now 1 + 5 = 6 have passed since the banner was asked for, so it is gone and the
        // unlimited lives show.
        gallery.Shot(game.Wait(5), "unlimited");

        Guide(HallGuideWindow.MonthActivity, "settings");
        Guide(HallGuideWindow.Jigsaw, "play_level");
        gallery.Window<HallGuideRateWindow>(game, "rate");
        gallery.Window<HallGuideComplainWindow>(game, "complain");
        gallery.Window<HallAboutUsWindow>(game, "about");
        gallery.Window<GameQuitWindow>(game, "quit");
        gallery.Window<AllProps>(game, "props");

        game.Open<HallGameTipWindow>();
        Guide(HallGuideWindow.SelectPop, target: null);

        // Opens one guide, pointing at the first node of the given name, or at none if target is
        // null. First throws if no node has the name. The step after closing clears the guide
        // before the next one opens.
        void Guide(string kind, string? target)
        {
            var guide = game.Open<HallGuideWindow>(kind, target is null ? null : game.NodesNamed(target).First());
            gallery.Shot(game.Wait(1.5), $"guide-{kind}");
            guide.Close();
            game.Step();
        }
    }

    /// <summary>
    /// Takes its entries from the keys of PROP_RES, so a new prop shows up by itself. HEART_TIME is
    /// counted in seconds, so it gets 5400, an hour and a half, where the others get 2.
    /// </summary>
    sealed class AllProps : BaseWindow
    {
        protected override Node Layout() =>
            Kit.Dialog(
                "shop",
                onClose: Close,
                Kit.Grid(
                    4,
                    12,
                    VkConst.PROP_RES.Keys.Select(id => Kit.Reward(id, id == Id.HEART_TIME ? 5400 : 2, seconds: 1800))
                )
            );
    }
}
