namespace Cubby.Screens;

/// <summary>Asks before the player gives up a level, and says what that costs: no life while lives are unlimited. In the lobby it asks before the game ends.</summary>
sealed class GameQuitWindow : BaseWindow
{
    const float PictureSize = 200;
    const int InLobby = 0;
    const int InLevel = 1;

    public GameQuitWindow() => (CanCloseBySys, ViewName) = (false, "pupop_quit");

    static bool IsGaming => GameRunningData.Instance.IsGaming;

    public override void OnClickReturnBtn() => Close();

    protected override Node Layout()
    {
        var (picture, warning) = IsGaming ? Warning() : (Farewell(), "quit_app_text");
        return ViewRoot.Around(
            Kit.Dialog(
                IsGaming ? "quit_title" : "quit_app_title",
                OnClickReturnBtn,
                Kit.Well(picture).Named(IsGaming ? "gameWin" : "hallWin"),
                Kit.Body(warning).Named("label1"),
                Kit.Row(
                    20,
                    Kit.Button("quit", ButtonColour.Red, OnClickQuitBtn, 250, 100),
                    Kit.Button("quit_stay", ButtonColour.Green, OnClickReturnBtn, 270, 100)
                )
            )
        );
    }

    static Node Farewell() =>
        Kit.Area(PictureSize, PictureSize)
            .With(Skeleton.Create("mascot", "greet").At(Anchor.Bottom, 0, 0).Scaled(0.68f));

    static (Node Picture, string Word) Warning()
    {
        if (MonthActivityHelper.IsInSideLevel)
            return (Kit.Picture("kit/key", PictureSize).Named("loseKeyNode"), "quit_key");
        return (Stake.Crown(StakeNames.Quit), Stake.Challenge(StakeNames.Quit)) switch
        {
            ({ } crown, { } pieces) => (Row(crown, pieces), "QuitCollectAndCrown_stn"),
            ({ } crown, null) => (Row(crown), "QuitCrown_stn"),
            (null, { } pieces) => (Row(pieces), "QuitCollect_stn"),
            _ when !HeartHelper.IsInfiniteStrength() => (
                Kit.Picture("screens/broken_heart", PictureSize).Pulsing().Named("panelNoCrown"),
                "quit_life"
            ),
            _ => (UnlimitedLives().Named("panelNoCrown"), "quit_kept_life"),
        };

        static Node Row(params Stake[] stakes) => Stake.Row(stakes, Kit.ContentWidth, PictureSize);
    }

    // A heart with the mark of unlimited lives, as on the lobby's counter.
    static Node UnlimitedLives() =>
        Kit.Picture("props/heart", PictureSize).With(Kit.Picture("props/endless", PictureSize * 0.6f).At(0, 8));

    static void QuitLevel()
    {
        Log.Info("quit::pop fail window");
        LevelLoss.GiveUp();
        if (GameSetting.IsEffect)
            GameSetting.FadeOutClip();
        BIClientLog.HALL_QUIT_BTN_CLICK(LevelLoss.GoalsLeft, InLevel);
    }

    static void QuitApplication()
    {
        BIClientLog.HALL_QUIT_BTN_CLICK(remainGoals: null, InLobby);
        Log.Info("quit::quit APP");
        BIClientLog.GAME_APPLICATION_QUIT();
        Stage.Current.RequestQuit();
    }

    void OnClickQuitBtn()
    {
        if (!TryLeave())
            return;
        Close();

        // The level may have been decided while the question was up.
        if (!IsGaming)
            QuitApplication();
        else if (GameFacade.InstanceScene is not { IsFinish: true })
            QuitLevel();
    }
}
