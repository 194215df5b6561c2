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
    static readonly TextStyle TitleStyle = Styles.Strong with { Wrap = true };

    Label title = null!;
    Label hint = null!;
    ProgressBar progress = null!;
    Label number = null!;
    Node scrollNode = null!;
    RecyclingList InfinityView = null!;
    ToggleGroup content = null!;
    Node edit = null!;
    TextField input = null!;
    List<Json> topList = [];
    List<string> options = [];

    // The options chosen on this page, by their place; the list's rows come and go as it scrolls.
    readonly SortedSet<int> chosen = [];
    bool isSingleChoice;
    int totalIndex;
    int index;
    bool isAnswered;

    protected override Node Layout()
    {
        var bar = Kit.ProgressBar(360, 38, "teal").Bind(out progress);
        number = bar.GetInChildren<Label>()!;
        number.Node.Named("number");
        return Kit.Dialog(
            "Quiz_title",
            Close,
            bar,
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
                        .With(
                            Kit.List(Kit.ContentWidth, OptionsRoom, OptionCell, HallQuizItem.Spacing)
                                .Named("InfinityView")
                                .Stretched()
                                .Bind(out InfinityView)
                        )
                        .Bind(out scrollNode),
                    Kit.Area(Kit.ContentWidth, FreeTextRoom)
                        .Named("edit")
                        .Pivoted(Anchor.Top)
                        .At(Anchor.Top, 0, 0)
                        .With(
                            Kit.Field("Quiz_placeholder", LongestAnswer, height: FreeTextRoom, wraps: true)
                                .Named("input")
                                .Bind(out input)
                        )
                        .Bind(out edit),
                    new Node("content").With(new ToggleGroup { AllowSwitchOff = true }).Bind(out content)
                ),
            Kit.Button("continue", ButtonColour.Green, OnClickContinue)
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InfinityView.Fill = FillOption;
    }

    protected override void OnShow(object?[] args)
    {
        if (QuizRule.Questions is not { } questions)
        {
            Close();
            return;
        }
        index = 0;
        GetQuizList(questions);
    }

    protected override void OnClose()
    {
        if (isAnswered)
            ViewFactory.Instance.PopupWindow<HallQuizFinish>();
        else
            HallFacade.Instance.DoNextTask();
    }

    void GetQuizList(List<Json> questions)
    {
        (topList, totalIndex) = (questions, questions.Count);
        NextPage(index);
    }

    static Node OptionCell() => Kit.View<HallQuizItem>(out _);

    // A row takes its option's text and whether it is chosen; in a single choice it joins the one group.
    void FillOption(Node row, int place)
    {
        var toggle = row.Require<HallQuizItem>().Toggle;
        toggle.Handler = null;
        row.Name = $"answer{place}";
        row.Require<HallQuizItem>().Reload(options[place]);
        toggle.SetWithoutNotify(chosen.Contains(place));
        if (isSingleChoice)
            toggle.Group = content;
        toggle.Handler = isOn => OnOptionChanged(place, isOn);
    }

    void OnOptionChanged(int place, bool isOn)
    {
        if (!isOn)
            chosen.Remove(place);
        else if (chosen.Add(place) && isSingleChoice)
            chosen.RemoveWhere(other => other != place);
    }

    void NextPage(int page)
    {
        ClearOptions();
        input.Text = "";
        InfinityView.Setup(0);
        isAnswered = totalIndex < 1;
        if (isAnswered)
        {
            Close();
            return;
        }
        totalIndex--;
        var question = topList[page];
        var type = question.GetInt("type");
        scrollNode.SetActive(type != FreeText);
        edit.SetActive(type == FreeText);
        title.Text = $"{index + 1}.{QuizRule.TextOf(question["title"])}";
        var titleHeight = Label.Measure(title.Text, TitleStyle, Kit.ContentWidth).Y;
        edit.Sized(Kit.ContentWidth, FreeTextRoom - titleHeight).At(Anchor.Top, 0, -titleHeight);
        input.Node.Sized(Kit.ContentWidth, FreeTextRoom - titleHeight);
        number.Text = $"{index + 1}/{topList.Count}";
        progress.Value = (index + 1f) / topList.Count;
        hint.Text = Word.GetWord(
            type switch
            {
                SingleChoice => "Quiz_single",
                FreeText => "Quiz_free",
                _ => "Quiz_multiple",
            }
        );
        if (type == FreeText)
            return;
        scrollNode.Sized(Kit.ContentWidth, OptionsRoom - titleHeight).At(Anchor.Top, 0, -titleHeight);
        SetRankList(question);
    }

    void SetRankList(Json question)
    {
        isSingleChoice = question.GetInt("type") == SingleChoice;
        options = [.. question.GetList("content").Select(QuizRule.TextOf)];
        InfinityView.Setup(options);
    }

    // Every row is unchosen and leaves the group, also those that the list keeps aside.
    void ClearOptions()
    {
        chosen.Clear();
        foreach (var toggle in scrollNode.GetAllInChildren<Toggle>())
        {
            toggle.Handler = null;
            toggle.SetWithoutNotify(false);
            toggle.Group = null;
        }
    }

    void OnClickContinue()
    {
        if (scrollNode.ActiveSelf && chosen.Count == 0)
            return;
        ClearOptions();
        index++;
        NextPage(index);
    }
}
