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
        var (picture, warning) = IsGaming ? Warning() : (Farewell(), new Warned("quit_app_text", "hallText"));
        return ViewRoot.Around(
            Kit.Dialog(
                IsGaming ? "quit_title" : "quit_app_title",
                OnClickReturnBtn,
                Kit.Well(picture).Named(IsGaming ? "gameWin" : "hallWin"),
                Kit.Body(warning.Word).Named(warning.Name),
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

    // The warning of what is at stake goes in label1; the key's warning and the plain one bring their own words, and
    // label1 is then hidden.
    static (Node Picture, Warned Words) Warning()
    {
        if (MonthActivityHelper.IsInSideLevel)
            return (Kit.Picture("kit/key", PictureSize).Named("loseKeyNode"), new("quit_key", "loseKeyText"));
        return (Stake.Crown(StakeNames.Quit), Stake.Challenge(StakeNames.Quit)) switch
        {
            ({ } crown, { } pieces) => (Row(crown, pieces), new("QuitCollectAndCrown_stn", "label1")),
            ({ } crown, null) => (Row(crown), new("QuitCrown_stn", "label1")),
            (null, { } pieces) => (Row(pieces), new("QuitCollect_stn", "label1")),
            _ when !HeartHelper.IsInfiniteStrength() => (
                Kit.Picture("screens/broken_heart", PictureSize).Pulsing().Named("panelNoCrown"),
                new("quit_life", "noCrownText")
            ),
            _ => (UnlimitedLives().Named("panelNoCrown"), new("quit_kept_life", "noCrownText")),
        };

        static Node Row(params Stake[] stakes) => Stake.Row(stakes, Kit.ContentWidth, PictureSize);
    }

    // A heart with the mark of unlimited lives, as on the lobby's counter.
    static Node UnlimitedLives() =>
        Kit.Picture("props/heart", PictureSize).With(Kit.Picture("props/endless", PictureSize * 0.6f).At(0, 8));

    /// <summary>A warning's word, and the name of the text that shows it.</summary>
    readonly record struct Warned(string Word, string Name);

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
