/*
 * Shows the player's new grade at a season's end, with one small window each for a rise, a stay
 * and a fall. The three sealed classes differ only in the outcome word, the step and their names;
 * the base does the rest from the sign of the step. Layout first draws the old grade's picture,
 * and OnShow plays the effect and, after a short delay, has ShowNewGrade swap in the new one.
 */
namespace Cubby.Events;

/// <summary>Shows where a season's end has left the player.</summary>
/// <param name="outcome">"up", "keep" or "down".</param>
/// <param name="step">By how much the grade changes.</param>
/// <param name="windowName">The name that the business logs know it by.</param>
/// <param name="viewName">The name of its view.</param>
abstract class MedalMatchGradeWindow(string outcome, int step, string windowName, string viewName)
    : MedalMatchSideWindow(windowName, viewName)
{
    public const string LeagueDown = "UIeffect_league_down";

    /// <summary>
    /// Starts on the picture of From; ShowNewGrade changes it to To.
    /// </summary>
    Image gradeIcon = null!;

    // The grade's fall: it sinks, shaken, as its picture changes to the lower one.
    readonly ClipPlayer ani = new(
        new Clip(LeagueDown, 0.9f)
            .Track("gradeIcon", ClipChannel.Y, (0, 0), (0.3f, -36), (0.9f, 0))
            .Track("gradeIcon", ClipChannel.Turn, (0, 0), (0.3f, 0), (0.45f, 10), (0.6f, -8), (0.75f, 4), (0.9f, 0))
            .Track("gradeIcon", ClipChannel.Scale, (0, 1), (0.3f, 0.86f), (0.9f, 1))
    );

    public string Outcome => outcome;
    /// <summary>
    /// Fixed when the window is built. The clamp acts on To and From is counted back from it, so
    /// the two pictures lie exactly one step apart: at grade 1 a step of -1 gives To 1 and From 2.
    /// </summary>
    public int To { get; } = Math.Clamp(MedalSeason.Grade + step, 1, MedalSeason.TopGrade);
    public int From => To - step;

    protected override Node Layout() =>
        Kit.Dialog(
            $"mc_{outcome}_title",
            OnClickCloseBtn,
            Kit.Well(Kit.ContentWidth, 340)
                .With(
                    step >= 0 && To > 1 ? Kit.Rays(340).Named("effect") : null,
                    Kit.Picture(MedalSeason.IconOf(From), 260, 260).Named("gradeIcon").Bind(out gradeIcon)
                )
                .With(ani),
            Kit.Text($"league_{MedalSeason.NameOf(To)}2", Styles.Strong.Sized(48), Kit.ContentWidth, 64)
                .Named("leagueText"),
            Kit.Body($"mc_{outcome}_text"),
            Kit.Button("continue", ButtonColour.Green, step > 0 ? OnClickResumeBtn : OnClickCloseBtn)
        );

    protected override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // With no step From equals To, so the picture is already right.
        if (step == 0)
            return;
        GameSetting.PlayEffect(step > 0 ? "stg_mc_upgrade" : "stg_mc_downgrade");
        if (step < 0)
            ani.Play(LeagueDown, loop: false);
        // A fall waits 0.3 s because the clip has the icon at its lowest and smallest then; change
        // the two together.
        After(step > 0 ? 0.2f : 0.3f, ShowNewGrade);
    }

    void OnClickResumeBtn() => Leave("resume");

    void ShowNewGrade()
    {
        gradeIcon.Show(MedalSeason.IconOf(To));
        if (step < 0)
            return;
        gradeIcon.Node.PopIn(0.5f);
        Effect.PlayOnce("confetti", gradeIcon.Node);
    }
}

sealed class MedalMatchGradeUpWindow()
    : MedalMatchGradeWindow("up", 1, "mc_leagueup_window", "activity_medalcompetition_upgrade");

/// <summary>
/// The server's word "hold" leads here, but the outcome that is logged is "keep".
/// </summary>
sealed class MedalMatchGradeMidWindow()
    : MedalMatchGradeWindow("keep", 0, "mc_leaguekeep_window", "activity_medalcompetition_midgrade");

sealed class MedalMatchGradeDownWindow()
    : MedalMatchGradeWindow("down", -1, "mc_leaguedown_window", "activity_medalcompetition_downgrade");
