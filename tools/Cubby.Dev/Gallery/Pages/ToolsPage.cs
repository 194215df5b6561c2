namespace Cubby.Dev;

/// <summary>The debug users' tools: the GM console in the lobby, its tag panel, the tuning tool and the level's panel.</summary>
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

        using (var tuning = TestGame.OnWallpaper(gallery.Options))
            gallery.Window<AniAdjustTool>(tuning, "tuning");

        // A level without a tutorial, whose board would be lifted over the panel.
        using var level = TestGame.WithModels(gallery.Options);
        ShellFacade.IsDebug = true;
        level.EnterLevel("moves 30; goals red 50; | . . . . . .; | . . . . . .; | . . . . . .; | . . . . . .", 30);
        gallery.Shot(level.PassBanner().Tap("debug_button").Tap("debug_more").Wait(0.5), "level-panel");
    }
}
