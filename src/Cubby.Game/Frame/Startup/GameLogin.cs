namespace Cubby.Frame;

/// <summary>The steps from the content download to the lobby.</summary>
static class GameLogin
{
    const string SharedBundle = "fjother";

    // The bundle is kept for the whole run. If it can't be loaded that has been logged, and the game goes on without.
    public static void StartLogin() => ResourceManager02.Instance.LoadBundle(SharedBundle, _ => StartLoginImpl());

    static void StartLoginImpl()
    {
        Log.Info("LoginScene Start");
        _ = AppListener.Instance;
        BIClientLog.GAME_LOGIN_SCENE_ENTER();
        ShellFacade.Instance.Init(EndInitData);
    }

    static void EndInitData()
    {
        ShellFacade.Instance.Start(false);
        HallFacade.Instance.StartFromLogin();
    }
}
