namespace Cubby.Dev;

/// <summary>
/// What a first start shows, and the loading screen as it opens, covers and closes, with each room's picture and in each
/// cube style.
/// </summary>
sealed class StartPage : IGalleryPage
{
    const int RoomCount = 8;

    public void Draw(Gallery gallery)
    {
        DrawStopped(gallery);
        using var game = TestGame.Start(gallery.Options);
        gallery.Shot(game.Wait(1), "privacy");
        game.Tap("policy_accept");
        gallery.Shot(game.Step(3), "startup");
        game.RunUntil(() => !GameLoadingScene.IsUp).RunUntilIdle();

        var loading = GameLoadingScene.Instance;
        loading.Show(null, new());
        gallery.Shot(game.Step(12), "loading-opening");
        gallery.Shot(game.Wait(1), "loading");
        loading.Close();
        gallery.Shot(game.Step(10), "loading-closing");
        game.Wait(1);
        foreach (var room in Enumerable.Range(1, RoomCount - 1))
        {
            GameHouseModel.Instance.RoomID = room;
            loading.Show(null, new());
            gallery.Shot(game.Wait(1), $"loading-room-{room}");
            loading.Close();
            game.Wait(1);
        }
        // A room without a picture of its own has Cubby pop out of the toy box instead.
        GameHouseModel.Instance.RoomID = RoomCount;
        loading.Show(null, new());
        gallery.Shot(game.Step(20), "loading-toybox-opening");
        gallery.Shot(game.Wait(1), "loading-toybox");
        loading.Close();
        game.Wait(1);
        GameHouseModel.Instance.RoomID = 0;
        foreach (var style in (string[])["A", "B"])
        {
            LayerConfigModel.Instance.Data["StyleConfig"] = new Json { ["cube"] = style };
            LayerConfigModel.Instance.SetStyleByLayer();
            loading.Show(null, new(false, LoadingType.Login));
            gallery.Shot(game.Wait(1), $"loading-style-{style}");
            loading.Close();
            game.Wait(1);
        }
    }

    // A device without storage for the game's files: the start stops, says why, and offers to look again.
    static void DrawStopped(Gallery gallery)
    {
        using var game = TestGame.Blank(gallery.Options);
        game.ExpectError("no storage for the packed content");
        game.Stage.Root.Add(Kit.View<LoginScene>(out var login));
        login.ObbDownloader = new NoStorage();
        gallery.Shot(game.Wait(1), "stopped");
    }

    sealed class NoStorage : IExpansionFiles
    {
        public string StorageLocation => "";
        public string MainFile => "";

        public void FetchMainFile() { }
    }
}
