/*
 * Announces a star match that the player's team has not joined, with the match picture, a
 * countdown and a sentence that depends on whether the player has a team. HallTeamMatchBtn opens
 * it for the noJoin status. Its help page is a fixed set of rules, opened on top of it.
 */
namespace Cubby.Social;

/// <summary>Announces a star match that the player's team is not in yet.</summary>
sealed class HallTeamMatchStartWindow : BaseWindow
{
    public HallTeamMatchStartWindow() => ViewName = "active_TeamTournament";

    CountDownTimer countDown = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "TT_title",
            Close,
            EventKit.Showcase(Kit.Picture(HallTeamMatchBtn.Picture, 230)),
            TeamEvents.Countdown(out countDown),
            Kit.Body(TeamRecord.Own is null ? "TT_start_no_team" : "TT_start"),
            Kit.Button("ok", ButtonColour.Green, Close),
            EventKit.HelpButton(OnTeamHelpClick)
        );

    /// <summary>
    /// The end time is read from the event list at the moment of showing, since the button passes
    /// no arguments.
    /// </summary>
    protected override void OnShow(object?[] args) => countDown.RunTo(HallTeamMatchBtn.Record.GetInt64("end_time"));

    /// <summary>
    /// Gives the hall's queue its turn, which HallTeamMatchBtn.AutoShowWindow leaves to the window
    /// it opens.
    /// </summary>
    protected override void OnClose() => HallFacade.Instance.DoNextTask();

    void OnTeamHelpClick() => ViewFactory.Instance.PopupWindow<TeamTournamentHelpWindow>();
}

/// <summary>Explains the teams' star match.</summary>
sealed class TeamTournamentHelpWindow : BaseWindow
{
    public TeamTournamentHelpWindow()
    {
        ViewName = "Teamstar_help";
    }

    protected override Node Layout() =>
        EventKit.Help(
            "TT_title",
            Close,
            EventKit.Rule("kit/star", "TT_help_stars"),
            EventKit.Rule(HallTeamMatchBtn.Picture, "TT_help_rank"),
            EventKit.Rule("props/coin", "TT_help_prize")
        );
}
