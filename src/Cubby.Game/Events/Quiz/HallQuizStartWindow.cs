/*
 * Offers the quiz and sends the player on according to wayOut, which Leave sets before closing.
 * OnClose logs that value and then starts the lobby's next task, opens the web page with the
 * finish window, or opens the questions in the game.
 */
namespace Cubby.Events;

/// <summary>Invites the player to the quiz, and names its reward.</summary>
sealed class HallQuizStartWindow : BaseWindow
{
    public HallQuizStartWindow() => ViewName = "pupop_quiz";

    const string LogName = "HallQuizStart";
    const string Continue = "continue";

    /// <summary>
    /// Keeps this value when the dialog is closed without either button, so the log tells that
    /// apart from "refuse".
    /// </summary>
    string wayOut = "close";

    protected override Node Layout() =>
        Kit.Dialog(
            "Quiz_title",
            Close,
            Kit.Well(Kit.ContentWidth, 300)
                .With(
                    Kit.Picture("events/quiz", 200).At(120, 6).Bobbing(6),
                    Skeleton.Create("mascot", "greet").Scaled(0.88f).At(-120, -132)
                ),
            Kit.Label(Styles.Body, Kit.ContentWidth, text: Word.Format("Quiz_start_para", QuizRule.CoinCount))
                .Named("countText"),
            Kit.Row(
                16,
                Kit.Button("later", ButtonColour.Blue, () => Leave("refuse"), 240),
                Kit.Button("Quiz_start", ButtonColour.Green, OnContinueBtn, 284)
            )
        );

    protected override void OnShow(object?[] args) => QuizRule.LogShown(LogName);

    // The window that follows moves the lobby's queue on.
    protected override void OnClose()
    {
        QuizRule.LogClick([LogName, wayOut]);
        if (wayOut != Continue)
        {
            HallFacade.Instance.DoNextTask();
        }
        else if (QuizRule.WebPage is { } page)
        {
            // The finish window goes up as the page opens, so the coins and the queue depend on
            // closing that window and not on any answer from the page.
            ViewFactory.Instance.PopupWindow<HallQuizFinish>();
            PlatformHelper.OpenUrl(page.AbsoluteUri);
        }
        else
        {
            ViewFactory.Instance.PopupWindow<HallQuizAnswerWindow>();
        }
    }

    void OnContinueBtn() => Leave(Continue);

    void Leave(string button)
    {
        wayOut = button;
        Close();
    }
}
