namespace Cubby.Dev;

/// <summary>What a first start shows, and the loading screen.</summary>
sealed class StartPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        using var game = TestGame.Start(gallery.Options);
        gallery.Shot(game.Wait(1), "privacy");
        DtGenWindow.StartDtGen();
        gallery.Shot(game.Step(3), "startup");
        game.RunUntilIdle();
        GameLoadingScene.Instance.Show(null, new());
        gallery.Shot(game.Wait(1), "loading");
    }
}
