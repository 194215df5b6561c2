namespace Cubby.Events;

/// <summary>The base of the medal match's small windows, which log their showing and their buttons under a name.</summary>
abstract class MedalMatchSideWindow : BaseWindow
{
    readonly string windowName;

    /// <param name="windowName">The name that the business logs know it by.</param>
    /// <param name="viewName">The name of its view.</param>
    protected MedalMatchSideWindow(string windowName, string? viewName = null)
    {
        this.windowName = windowName;
        ViewName = viewName;
    }

    protected override void OnShow(object?[] args) => MedalSeason.ReportShown(windowName, isAuto: args.At<bool>(0));

    protected void OnClickCloseBtn() => Leave("close");

    protected void Leave(string button)
    {
        MedalSeason.ReportButton(windowName, button);
        Close();
    }

    protected Action Opening<T>(string button)
        where T : BaseWindow, new() =>
        () =>
        {
            MedalSeason.ReportButton(windowName, button);
            ViewFactory.Instance.PopupWindow<T>();
        };

    protected Node HelpButton<T>()
        where T : BaseWindow, new() =>
        Kit.RoundButton("info", ButtonColour.Blue, Opening<T>("help")).At(Anchor.TopRight, -44, -44);
}

/// <summary>Announces a season. Its parameter says whether it opened by itself.</summary>
sealed class MedalMatchBeforeWindow() : MedalMatchSideWindow("mc_before_window", "activity_medalcompetition_before")
{
    CountDownTimer countDown = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "mc_title",
            OnClickCloseBtn,
            Kit.Well(Kit.ContentWidth, 260)
                .With(
                    Kit.Rays(260),
                    Kit.Picture(MedalSeason.IconOf(MedalSeason.Grade), 210).Named("cup").OnTap(OnClickCupBtn),
                    HelpButton<MedalMatchHelp1Window>()
                ),
            Kit.Body("mc_before"),
            UnlimitedLives(),
            Kit.Countdown().Named("countDown").Bind(out countDown),
            Kit.Button("ok", ButtonColour.Green, OnClickCloseBtn)
        );

    protected override void OnShow(object?[] args)
    {
        base.OnShow(args);
        countDown.RunTo(MedalSeason.EndTime);
    }

    protected override void OnClose() => HallFacade.Instance.DoNextTask();

    // The lives that the season's start gives, their time in days, hours and minutes; none when it gives none.
    static Node UnlimitedLives()
    {
        var seconds = MedalSeason.Config.heartTime;
        var lives = Kit.Reward(VkConst.PROP_ID.HEART_TIME, seconds);
        lives.Require<PropControl>().TimeText.Node.Named("timeText");
        return Kit.Row(12, lives, Kit.Text("mc_before_lives", Styles.Body.Sized(28).Left(), 340))
            .Named("propObj")
            .Hidden(seconds <= 0);
    }

    void OnClickCupBtn() => Opening<MedalMatchHelp2Window>("cup")();
}

/// <summary>Tells a player who is not yet far enough when the medal match opens.</summary>
sealed class MedalMatchLockWindow() : MedalMatchSideWindow("mc_lock_window", "activity_medalcompetition_lock")
{
    protected override Node Layout() =>
        Kit.Dialog(
            "mc_title",
            OnClickCloseBtn,
            Kit.Well(Kit.ContentWidth, 260)
                .With(
                    Kit.Picture(MedalSeason.IconOf(1), 210),
                    Kit.Picture("kit/lock", 90).At(80, -66),
                    HelpButton<MedalMatchHelp1Window>()
                ),
            Kit.Label(
                    Styles.Strong.Sized(44),
                    Kit.ContentWidth,
                    60,
                    Word.Format("H_start_level", MedalSeason.StartLevel)
                )
                .Named("lockLevelText"),
            Kit.Label(Styles.Body, Kit.ContentWidth, text: Word.Format("mc_lock", MedalSeason.StartLevel))
                .Named("bottomText"),
            Kit.Button("ok", ButtonColour.Green, OnClickCloseBtn)
        );
}

/// <summary>What a win is worth at each attempt.</summary>
sealed class MedalMatchHelp1Window : MedalMatchSideWindow
{
    // A win at the first, second, third and any later attempt.
    const int Attempts = 4;

    readonly Label[] scoreTexts = new Label[Attempts];

    public MedalMatchHelp1Window()
        : base("mc_help1_window", "mc_help1") { }

    protected override Node Layout() =>
        Kit.Dialog(
            "rules_title",
            OnClickCloseBtn,
            Kit.Body("mc_help_points"),
            Kit.Column(8, Enumerable.Range(1, Attempts).Select(Line)),
            Kit.Note("mc_help_boxes"),
            Kit.Button("mc_leagues", ButtonColour.Blue, Opening<MedalMatchHelp2Window>("help"), 380, 88)
        );

    /// <summary>Fills in the points of a win, when the configuration gives them for every attempt.</summary>
    protected override void OnShow(object?[] args)
    {
        base.OnShow(args);
        if (MedalSeason.Config.scoreArr is { Length: >= Attempts } points)
            foreach (var (index, text) in scoreTexts.Index())
                text.Text = $"+{points[index]}";
    }

    Node Line(int attempt) =>
        Kit.Card(Kit.ContentWidth, 88)
            .With(
                Kit.Picture(MedalSeason.MedalOf(attempt), 60, 70).At(-218, 2),
                Kit.Text($"mc_attempt{attempt}", Styles.Strong.Sized(30).Left(), 320, 44).At(-10, 3),
                Kit.Label(Styles.Number, 90, 50, "")
                    .At(206, 3)
                    .Named($"scoreTexts[{attempt - 1}]")
                    .Bind(out scoreTexts[attempt - 1])
            );
}

/// <summary>The ladder of grades, with the player's own lit up.</summary>
sealed class MedalMatchHelp2Window : MedalMatchSideWindow
{
    public MedalMatchHelp2Window()
        : base("mc_help2_window", "mc_help2") { }

    protected override Node Layout() =>
        Kit.Dialog(
            "mc_leagues",
            OnClickCloseBtn,
            Kit.Grid(3, 10, Enumerable.Range(1, MedalSeason.TopGrade).Select(Cup)),
            Kit.Body("mc_help_grades")
        );

    static Node Cup(int grade) =>
        Kit.Card(172, 200, grade == MedalSeason.Grade ? "yellow" : "paper")
            .With(
                Kit.Picture(MedalSeason.IconOf(grade), 130, 130).At(0, 24),
                Kit.Text($"league_{MedalSeason.NameOf(grade)}2", Styles.Strong.Sized(26), 150, 38).At(0, -64)
            );
}
