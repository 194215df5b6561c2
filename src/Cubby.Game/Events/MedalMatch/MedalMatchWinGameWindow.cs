/*
 * Shows the medal, its caption and its points for a level won, all looked up in MedalSeason by the
 * number of attempts. Layout builds the nodes with the first medal in place, OnShow puts in the
 * real values and reports the win, and two seconds later Complete asks the scene for the success
 * window and closes this one.
 */
namespace Cubby.Events;

/// <summary>Awards the medal of a won level, and then gives way to the won window. Its parameter is the number of attempts.</summary>
sealed class MedalMatchWinGameWindow : BaseWindow
{
    const float StaySeconds = 2;

    Image medalWinIcon = null!;
    Label medalWinText = null!;
    Label medalWinScore = null!;

    public MedalMatchWinGameWindow() => SwallowsBackKey = true;

    protected override Node Layout() =>
        new Node("mc_medaltip").With(
            Kit.Rays(620).At(0, 80),
            Kit.Picture(MedalSeason.MedalOf(1), 260, 300).At(0, 80).Named("medalWinIcon").Bind(out medalWinIcon),
            Kit.Label(Styles.Cheer.Sized(60), 660, 90).At(0, -140).Named("medalWinText").Bind(out medalWinText),
            Kit.Row(
                    14,
                    Kit.Text("mc_points", Styles.Number.Sized(44)),
                    Kit.Label(Styles.Number.Sized(56)).Named("medalWinScore").Bind(out medalWinScore)
                )
                .At(0, -230)
        );

    protected override void OnShow(object?[] args)
    {
        var attempts = args.At<int>(0);
        // MedalSeason brings the attempts into 1 to 4, so 6 attempts give the fourth medal, the
        // word flag4 and the fourth score, or 0 points where the list is shorter.
        medalWinIcon.Show(MedalSeason.MedalOf(attempts));
        medalWinText.Text = Word.GetWord($"flag{MedalSeason.TierOf(attempts)}");
        medalWinScore.Text = $"{MedalSeason.PointsOf(attempts)} !";
        GameSetting.PlayEffect("stg_pop_game_end_game_offer_accepted");
        Log.Info("medal=========AddPlaytime(false)");
        BIClientLog.BI_COMMON(BiEventHall.BI_MEDAL_MATCH_WIN_LEVEL, MedalSeason.Sn, MedalSeason.PointsOf(attempts));
        After(StaySeconds, Complete);
    }

    void Complete()
    {
        GameFacade.InstanceScene?.TryPopSuccessWindow(needAni: false);
        Close();
    }
}
