namespace Cubby.Frame;

/// <summary>The steps from the content download to the lobby.</summary>
static class GameLogin
{
    const string SharedBundle = "fjother";
    const string AppEventListener = nameof(AppEventListener);

    // The bundle is kept for the whole run. If it can't be loaded that has been logged, and the game goes on without.
    public static void StartLogin() =>
        ResourceManager02.Instance.LoadBundle(SharedBundle).OnCompleted(loading => StartLoginImpl(loading.Result));

    static void StartLoginImpl(Bundle[]? loaded)
    {
        Log.Info("LoginScene Start");
        foreach (var bundle in loaded ?? [])
        {
            if (!ResourceManager02.Bundles.TryAdd(bundle.Name, bundle))
                ResourceManager02.Instance.UnloadBundle(bundle);
        }
        ResourceManager.PreloadAtlasRes();
        LoadLoading();
        StartListenAppEvent();
        BIClientLog.GAME_LOGIN_SCENE_ENTER();
        ShellFacade.Instance.Init(EndInitData);
    }

    // The one loading screen, made hidden and kept for the whole run.
    static void LoadLoading() => _ = GameLoadingScene.Instance;

    static void StartListenAppEvent()
    {
        if (Stage.Current.Root.FindDeep(AppEventListener) is null)
            Stage.Current.Root.Add(new Node(AppEventListener) { IsPersistent = true }.With(new AppListener()));
    }

    static void EndInitData()
    {
        ShellFacade.Instance.Start(false);
        HallFacade.Instance.StartFromLogin();
    }
}
