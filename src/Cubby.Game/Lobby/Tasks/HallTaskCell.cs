namespace Cubby.Lobby;

/// <summary>One task of the list, with the button that claims its stage.</summary>
sealed class HallTaskCell : ListCell
{
    const float Width = 670;
    const float SlideSeconds = 0.35f;

    Node content = null!;
    Image icon = null!;
    Label explanation = null!;
    ProgressBar progress = null!;
    Node btnObj = null!;
    Node lightning = null!;
    Label points = null!;
    Node completedObj = null!;

    static HallTaskModel Tasks => HallTaskModel.Instance;

    public static Node Create() => Kit.Area(Width, 132).With(new HallTaskCell());

    protected override void OnAttach() =>
        Node.With(
            Kit.Card(Width, 132)
                .With(
                    Kit.Picture("kit/star", 86, 86).At(-274, 4).Bind(out icon),
                    Kit.Label(Styles.Body.Sized(27).Left() with { Wrap = false, MinSize = 19 }, 366, 44)
                        .At(-34, 24)
                        .Bind(out explanation),
                    Kit.ProgressBar(366, 34).At(-34, -28).Bind(out progress),
                    Kit.Button(
                            ButtonColour.Green,
                            OnClickBtn,
                            150,
                            84,
                            Kit.Picture("hall/bolt", height: 48).Bind(out lightning),
                            Kit.Label(Kit.CaptionStyle(ButtonColour.Green, 84)).Bind(out points)
                        )
                        .Named("claim")
                        .At(242, 2)
                        .Bind(out btnObj),
                    Kit.Picture("kit/check", 80).At(242, 4).Bind(out completedObj)
                )
                .Bind(out content)
        );

    protected override void ScrollCell(int index)
    {
        content.KillTweens();
        content.X = 0;
        UpdateUI(Row<string>());
    }

    void UpdateUI(string type)
    {
        var (target, isDone) = (Tasks.GetTaskMaxCount(type), Tasks.GetTaskIsFinish(type));
        Node.Name = type;
        if (VkConst.TaskToWord.Contains(type))
        {
            icon.Show(TaskIcons.Of(type));
            explanation.Text = Word.Format(type, target);
        }
        progress.Show(isDone ? target : Tasks.CollectCount(type), target);
        points.Text = $"{Tasks.GetTaskMaxActive(type)}";
        btnObj.Hidden(isDone).IsGrey = !Tasks.CheckIsSuccess(type);
        completedObj.SetActive(isDone);
    }

    void OnClickBtn()
    {
        var type = Row<string>();
        if (!Tasks.Claim(type))
        {
            HallTipWindow.ShowWord("Task_tip1");
            HallTaskView.ReportClick("task_lock");
            return;
        }
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_TASK_ADD_ACTIVE, lightning.WorldPosition);
        if (Tasks.GetTaskIsFinish(type))
        {
            UpdateUI(type);
            completedObj.PopIn();
            return;
        }
        Tween
            .Sequence(content)
            .Append(content.MoveXTo(-Screen.Width, SlideSeconds).SetEase(Ease.InQuad))
            .AppendCallback(() => UpdateUI(type))
            .AppendCallback(() => content.X = Screen.Width)
            .Append(content.MoveXTo(0, SlideSeconds).SetEase(Ease.OutBack));
    }
}
