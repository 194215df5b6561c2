namespace Cubby.Dev;

/// <summary>The debug users' tools: the GM console in the lobby, its tag panel, and the tuning tool.</summary>
sealed class ToolsPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        using (
            var game = TestGame.InLobby(
                3,
                options: gallery.Options with
                {
                    Online = true,
                    ServerSettings = server => server with { EveryoneIsDebug = true },
                }
            )
        )
        {
            game.Wait(3).ClearLobby().Tap("gm_show").Wait(0.5);
            gallery.Shot(game, "console");
            Stage.Current.Find<GmTool>()?.Run("getChestReward star 10");
            gallery.Shot(game.Wait(0.2), "chests");
            Stage.Current.Find<GmTool>()?.Run("get_tag");
            gallery.Shot(game.Wait(0.2), "tags");
        }

        using var tuning = TestGame.OnWallpaper(gallery.Options);
        gallery.Window<AniAdjustTool>(tuning, "tuning");
    }
}
