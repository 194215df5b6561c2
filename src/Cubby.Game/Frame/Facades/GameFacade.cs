namespace Cubby.Frame;

/// <summary>
/// Builds the level scene behind the loading screen, and leads from it back to the lobby. Each level has a facade of its
/// own: leaving for the lobby drops this one.
/// </summary>
sealed class GameFacade() : FacadeBase<GameFacade>("Blast")
{
    const float SettleSeconds = 0.2f;

    /// <summary>The running level, through which its windows reach it.</summary>
    public static GameLevelScene? InstanceScene { get; private set; }

    public void Start(SwitchSceneData enterData, Action? finishCal)
    {
        if (!ResourceManager.LoadLevel())
        {
            TurnBack();
            return;
        }
        ViewFactory.Instance.RunToEmptyScene(() =>
            ResourceManager.PreloadAtlasResByType(
                "game",
                () => ViewFactory.Instance.LoadScene<GameLevelScene>(scene => Enter(scene, enterData, finishCal))
            )
        );
    }

    public void BackHall()
    {
        InstanceScene = null;
        Forget();
        HallFacade.LoadTime = Clock.RealTime;
        BIClientLog.LOAD_START("hall", GameHouseModel.Instance.GetBiFjId());
        GameLoadingScene.Instance.Show(GameLoadingScene.Instance.GoToHall, new());
        GameSetting.FadeOutClip();
    }

    // The level's file can't be read: the player goes back to the lobby, with the life that the start has cost.
    void TurnBack()
    {
        InstanceScene = null;
        if (!MonthActivityHelper.IsInSideLevel && LevelReport.InfiniteLivesSeconds == 0)
            HeartHelper.AddOneHeart();
        VkConst.isInSideLevel = false;
        EventManager.Instance.RegisterListener(
            VkConst.Event.NOTICE_LOADING_FINISH,
            () => HallTipWindow.ShowWord("level_unreadable"),
            this,
            isOnce: true
        );
        GameLoadingScene.Instance.GoToHall();
    }

    static void Enter(GameLevelScene scene, SwitchSceneData enterData, Action? finishCal)
    {
        ResourceManager.PreloadCommonSounds(ResourceManager._gameCommonSound);
        ResourceManager.Preload(() =>
        {
            ViewFactory.Instance.UICanvas = scene.Node.FindDeep("Canvas");
            ViewFactory.Instance.GuideCanvas = scene.Node.FindDeep("Guide");
            CameraHelper.CurrentCamera = Camera.Main;
            InstanceScene = scene;
            Initialise(scene, enterData);
            Timer.RegisterOnComplete(
                SettleSeconds,
                () =>
                {
                    GameLoadingScene.ReportLoaded(
                        "level",
                        $"{UserInfoModel.Instance.GetInt("server", "currentLevel")}"
                    );
                    finishCal?.Invoke();
                }
            );
        });
    }

    static void Initialise(GameLevelScene scene, SwitchSceneData enterData)
    {
        try
        {
            scene.Init(enterData);
        }
        catch (Exception error)
        {
            Log.Error($"====Error====>GameFaced : {error}");
        }
    }
}
