/*
 * Walks through the quiz one page at a time, with index as the only position. OnShow takes the
 * question list, NextPage draws the question at index, and OnClickContinue checks for a choice and
 * steps on. Going past the last question sets isAnswered and closes the window; OnClose reads that
 * flag to choose between the finish window, which pays, and the lobby's next task.
 */
namespace Cubby.Events;

/// <summary>The quiz's questions, a page for each. The answers are neither kept nor sent.</summary>
sealed class HallQuizAnswerWindow : BaseWindow
{
    public HallQuizAnswerWindow() => ViewName = "pupop_quizanswer";

    const int SingleChoice = 1;
    const int FreeText = 2;
    const int LongestAnswer = 200;

    // The question and its answers share a room of a fixed height: the answers get what the question leaves.
    const float OptionsRoom = 330;
    const float FreeTextRoom = 365;
    /// <summary>
    /// Shared by the title label and the measuring in NextPage; with different styles the measured
    /// height would not match the drawn one.
    /// </summary>
    static readonly TextStyle TitleStyle = Styles.Strong with { Wrap = true };

    Label title = null!;
    Label hint = null!;
    ProgressBar number = null!;
    Node answers = null!;
    List<Json> topList = [];
    int index;
    bool isAnswered;

    protected override Node Layout() =>
        Kit.Dialog(
            "Quiz_title",
            Close,
            Kit.ProgressBar(360, 38, "teal").Named("number").Bind(out number),
            Kit.Label(Styles.Note, Kit.ContentWidth, 34).Bind(out hint),
            Kit.Area(Kit.ContentWidth, FreeTextRoom)
                .With(
                    Kit.Label(TitleStyle, Kit.ContentWidth)
                        .Named("title")
                        .Pivoted(Anchor.Top)
                        .At(Anchor.Top, 0, 0)
                        .Bind(out title),
                    Kit.Area(Kit.ContentWidth, OptionsRoom)
                        .Named("scrollNode")
                        .Pivoted(Anchor.Top)
                        .At(Anchor.Top, 0, 0)
                        .Bind(out answers)
                ),
            Kit.Button("continue", ButtonColour.Green, OnClickContinue)
        );

    protected override void OnShow(object?[] args)
    {
        // Closing here leaves isAnswered false, so OnClose moves the queue on and no reward window
        // opens.
        if (QuizRule.Questions is not { } questions)
        {
            HallTipWindow.ShowWord("Quiz_missing");
            Close();
            return;
        }
        topList = questions;
        NextPage();
    }

    protected override void OnClose()
    {
        if (isAnswered)
            ViewFactory.Instance.PopupWindow<HallQuizFinish>();
        else
            HallFacade.Instance.DoNextTask();
    }

    static Node Options(Json question, float height)
    {
        var list = Kit.Scroll(
                Kit.ContentWidth,
                height,
                HallQuizItem.Spacing,
                question.GetList("content").Select(Option)
            )
            .Named("InfinityView");
        // Without a group the toggles are independent, which allows several ticks for a multiple
        // choice.
        if (question.GetInt("type") != SingleChoice)
            return list;
        // Joined after the options are built, since HallQuizItem.Init clears the group. Switching
        // off is allowed, so a single choice can also end up with no tick, which OnClickContinue
        // checks for.
        var group = list.Add(new ToggleGroup { AllowSwitchOff = true });
        foreach (var option in list.GetAllInChildren<Toggle>())
            option.Group = group;
        return list;
    }

    static Node Option(Json text, int place)
    {
        var option = Kit.View<HallQuizItem>(out var item).Named($"answer{place}");
        item.Init(QuizRule.TextOf(text));
        return option;
    }

    void NextPage()
    {
        // With three questions, index 3 ends the quiz. The flag must be set before Close, because
        // OnClose decides by it.
        isAnswered = index >= topList.Count;
        if (isAnswered)
        {
            Close();
            return;
        }
        var question = topList[index];
        var type = question.GetInt("type");
        title.Text = $"{index + 1}.{QuizRule.TextOf(question["title"])}";
        var titleHeight = Label.Measure(title.Text, TitleStyle, Kit.ContentWidth).Y;
        // A title 80 high leaves 250 for options or 285 for free text, and the answers start 80
        // below the top. A longer question therefore shrinks the answers and doesn't overlap them.
        var room = (type == FreeText ? FreeTextRoom : OptionsRoom) - titleHeight;
        answers.Sized(Kit.ContentWidth, room).At(Anchor.Top, 0, -titleHeight);
        hint.Text = Word.GetWord(
            type switch
            {
                SingleChoice => "Quiz_single",
                FreeText => "Quiz_free",
                _ => "Quiz_multiple",
            }
        );
        number.Show(index + 1, topList.Count);
        // The last page's answers go before the new ones are added, as both use the same node.
        answers.DestroyChildren();
        answers.Add(
            type == FreeText
                ? Kit.Field("Quiz_placeholder", LongestAnswer, height: room, wraps: true).Named("input")
                : Options(question, room)
        );
    }

    void OnClickContinue()
    {
        List<Toggle> options = [.. answers.GetAllInChildren<Toggle>().Where(option => option.IsRunning)];
        // A page with options needs at least one tick. A free text page has no toggles, so it
        // passes even when left empty.
        if (options.Count > 0 && !options.Exists(option => option.IsOn))
            return;
        index++;
        NextPage();
    }
}
