/*
 * Keeps the lobby's button in step with QuizRule: three notices run SetBtn, and a fourth lets the
 * lobby's queue offer the start window.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the quiz.</summary>
sealed class HallQuizActivityBtn : HallEntryButton
{
    const string LogName = "icon";

    Label caption = null!;

    public override void Init(params object?[] args)
    {
        // Hidden until a notice runs SetBtn, which is where the quiz's conditions are checked.
        Node.SetActive(false);
        Listen(NOTICE_BACK_TO_HALL, SetBtn);
        Listen(NOTICE_ACTIVITY_INFO_CHANGE, SetBtn);
        Listen(LanguageManager.LanaguageChangeEvent, SetBtn);
        Listen(NOTICE_SHOW_WINDOW_QUIZ_AVTIVITY, TryShowQuizWindow);
    }

    protected override Node Layout() => Kit.SideButton("events/quiz", OnClickBtn, out caption).Named("quiz");

    /// <summary>
    /// Both branches keep the queue going: the start window passes it on when it closes, and
    /// otherwise the next task starts here.
    /// </summary>
    static void TryShowQuizWindow()
    {
        if (QuizRule.OpensByItself)
            ViewFactory.Instance.PopupWindow<HallQuizStartWindow>();
        else
            HallFacade.Instance.DoNextTask();
    }

    static void OnClickBtn()
    {
        QuizRule.LogClick([LogName]);
        ViewFactory.Instance.PopupWindow<HallQuizStartWindow>();
    }

    void SetBtn()
    {
        // Read anew on each notice, because a change of language arrives here too.
        caption.Text = Word.GetWord("Quiz_button");
        Node.SetActive(QuizRule.IsOffered);
        if (Node.ActiveSelf)
            QuizRule.LogShown(LogName);
    }
}
