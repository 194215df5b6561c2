namespace Cubby.Lobby;

/// <summary>The banner that slides down when a daily task is done. Its parameters are "taskFinish" and the task's type.</summary>
sealed class TopTipWindow : BaseWindow
{
    public const string TaskFinish = "taskFinish";

    const float HiddenY = 200;
    const float ShownY = 60;
    const float TabletShownY = 155;
    const float Height = 136;

    const float SlideSeconds = 1;
    const float StaySeconds = 3;

    Node tip = null!;
    Node taskCell = null!;
    Node medalEnterCell = null!;
    Image taskIcon = null!;
    Label taskExplainText = null!;
    ProgressBar progress = null!;

    public TopTipWindow()
    {
        ViewName = "top_tip_window";
        (Mask, TouchMode, WindowType, WindowAnimation) = (0, TouchMode.None, WindowType.Modal, WindowAnimation.None);
    }

    protected override Node Layout() =>
        new Node("tip_holder")
            .OnLayer(Layers.Max)
            .With(
                Kit.Panel(640, Height)
                    .Named("tip")
                    .At(0, HiddenY)
                    .Bind(out tip)
                    .With(
                        new Node("taskCell")
                            .At(0, 6)
                            .Bind(out taskCell)
                            .With(
                                Kit.Picture("kit/star", 86, 86).Named("taskIcon").At(-246, 0).Bind(out taskIcon),
                                Kit.Label(Styles.Strong.Sized(28), 390, 42)
                                    .Named("taskExplainText")
                                    .At(4, 20)
                                    .Bind(out taskExplainText),
                                // Its text is the row's count.
                                Kit.ProgressBar(380, 34).Named("taskExplainNumText").At(4, -22).Bind(out progress),
                                Kit.Picture("kit/check", 76).At(252, 0)
                            ),
                        // The row of a medal match's banner, which no banner of the lobby shows.
                        new Node("medalEnterCell").Bind(out medalEnterCell)
                    )
            );

    protected override void OnShow(object?[] args)
    {
        medalEnterCell.SetActive(false);
        taskCell.SetActive(args.At<string>(0) == TaskFinish);
        if (taskCell.ActiveSelf)
            ShowTask(args.Required<string>(1));
        var shownY = CameraHelper.IsIpad ? TabletShownY : ShownY;
        // The banner's places are measured from a point that lets it come to rest against the screen's top edge.
        tip.Parent!.At(Anchor.Top, 0, -shownY - Height / 2);
        tip.At(0, HiddenY).MoveYTo(shownY, SlideSeconds).SetEase(Ease.OutBack);
        After(StaySeconds, () => tip.MoveYTo(HiddenY, SlideSeconds).SetEase(Ease.InBack).OnComplete(ShowNext));
    }

    protected override void OnClose() => TopTipWindowTaskHelper.Instance.ClearAllTask();

    // A scene switch takes the banner away without closing it, which would leave its queue busy for good.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (IsShow)
            TopTipWindowTaskHelper.Instance.ClearAllTask();
    }

    void ShowTask(string type)
    {
        var goal = HallTaskModel.Instance.GetTaskMaxCount(type);
        taskExplainText.Text = Word.Format(type, goal);
        progress.Value = 1;
        progress.Text = HallTaskCell.ProgressText(goal, goal, isUnderWay: false);
        taskIcon.Show(TaskIcons.Of(type));
        GameSetting.PlayEffect("UI_pupop_appear_02");
    }

    void ShowNext()
    {
        if (TopTipWindowTaskHelper.Instance.HasTasks)
            TopTipWindowTaskHelper.Instance.DoNext(force: true);
        else
            Close();
    }
}
