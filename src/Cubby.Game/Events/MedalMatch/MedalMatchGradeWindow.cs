namespace Cubby.Events;

/// <summary>Shows where a season's end has left the player.</summary>
/// <param name="outcome">"up", "keep" or "down".</param>
/// <param name="step">By how much the grade changes.</param>
abstract class MedalMatchGradeWindow(string outcome, int step) : MedalMatchSideWindow($"mc_league{outcome}_window")
{
    Image gradeIcon = null!;

    public string Outcome => outcome;
    public int To { get; } = Math.Clamp(MedalSeason.Grade + step, 1, MedalSeason.TopGrade);
    public int From => To - step;

    protected override Node Layout() =>
        Kit.Dialog(
            $"mc_{outcome}_title",
            OnClickCloseBtn,
            Kit.Well(Kit.ContentWidth, 340)
                .With(
                    step >= 0 && To > 1 ? Kit.Rays(340) : null,
                    Kit.Picture(MedalSeason.IconOf(From), 260, 260).Bind(out gradeIcon)
                ),
            Kit.Text($"league_{MedalSeason.NameOf(To)}2", Styles.Strong.Sized(48), Kit.ContentWidth, 64),
            Kit.Body($"mc_{outcome}_text"),
            Kit.Button("continue", ButtonColour.Green, () => Leave(step > 0 ? "resume" : "close"))
        );

    protected override void OnShow(object?[] args)
    {
        base.OnShow(args);
        if (step == 0)
            return;
        GameSetting.PlayEffect(step > 0 ? "stg_mc_upgrade" : "stg_mc_downgrade");
        After(step > 0 ? 0.2f : 0.3f, ShowNewGrade);
    }

    void ShowNewGrade()
    {
        gradeIcon.Show(MedalSeason.IconOf(To));
        if (step < 0)
        {
            gradeIcon.Node.Wobble(0.8f, 12);
            return;
        }
        gradeIcon.Node.PopIn(0.5f);
        Effect.PlayOnce("confetti", gradeIcon.Node);
    }
}

sealed class MedalMatchGradeUpWindow() : MedalMatchGradeWindow("up", 1);

sealed class MedalMatchGradeMidWindow() : MedalMatchGradeWindow("keep", 0);

sealed class MedalMatchGradeDownWindow() : MedalMatchGradeWindow("down", -1);
