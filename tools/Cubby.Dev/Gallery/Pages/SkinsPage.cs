namespace Cubby.Dev;

/// <summary>
/// What the server's A/B assignment can draw in another skin: all of it in the second, which has art of its own, and the
/// lobby and a level in the fifth, which has a colourway of the base skin's.
/// </summary>
sealed class SkinsPage : IGalleryPage
{
    const string Folder = "Skin2/";
    const string Colourway = "Skin5/";

    static readonly string[] Groups =
    [
        VkConst.ABStrategyType.FirstLoadingImage0,
        VkConst.ABStrategyType.HallBackgroundImage,
        VkConst.ABStrategyType.LevelBackgroundImage,
        VkConst.ABStrategyType.SolidColorImageGroup,
        VkConst.ABStrategyType.LevelLoadingImage,
        VkConst.ABStrategyType.BombBootsterResource,
        VkConst.ABStrategyType.ViewSkin,
        HallTopView.Skin,
        HallBottomView.Skin,
        HallHomeView.Skin,
    ];

    public void Draw(Gallery gallery)
    {
        using (var colourway = InSkin(gallery, Colourway))
        {
            gallery.Shot(colourway.ClearLobby(), "colourway-lobby");
            gallery.Shot(colourway.EnterLevel(40).PassBanner().Settle(), "colourway-level");
        }

        using var game = InSkin(gallery, Folder);
        gallery.Shot(game.ClearLobby(), "lobby");

        var title = ViewFactory.Instance.UICanvas!.Add(TitleCard.Create());
        gallery.Shot(game.Wait(1), "title");
        title.Destroy();

        var loading = GameLoadingScene.Instance;
        GameHouseModel.Instance.RoomID = 8;
        loading.Show(null, new());
        gallery.Shot(game.Wait(1), "loading");
        loading.Close();
        game.Wait(1);

        gallery.Window<FireworkHintWindow>(game, "fireworks-hint");
        gallery.Window<CrownHelpWindow>(game, "crown-help");
        ActivityInfoModel.Instance.Data[VkConst.ActivityKey.dailyReward] = Json.Parse(
            """{"reward":{"id":1,"num":100},"consecutive_days":4,"prizes_received":[[{"id":4096}],[{"id":8192}],[{"id":1}]]}"""
        );
        gallery.Window<HallNewDailyRewardWindow>(game, "daily");

        // The level's bars and prop buttons take the window skin as the level is built.
        gallery.Shot(game.EnterLevel(40).PassBanner().Settle(), "level");
    }

    // The lobby's bars and home view take their skin as the lobby is built. Far enough on for the shelf's tabs.
    static TestGame InSkin(Gallery gallery, string folder) =>
        TestGame.InLobby(
            level: 40,
            options: gallery.Options,
            arrange: () =>
            {
                foreach (var group in Groups)
                    ABStrategyModel.Instance.SetDataValue(group, folder);
            }
        );
}
