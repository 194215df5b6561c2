using System.Globalization;

namespace Cubby.Lobby;

/// <summary>
/// One task of the list, with the button that claims its stage. It has two faces, so that a claimed stage slides out as
/// the next slides in.
/// </summary>
sealed class HallTaskCell : ListCell
{
    const float Width = 670;
    const float Height = 132;
    const float SlideAway = 1000;
    const float OutSeconds = 0.5f;
    const float InSeconds = 0.8f;

    readonly Face[] faces = new Face[2];
    Node completedObj = null!;

    static HallTaskModel Tasks => HallTaskModel.Instance;
    string Type => Row<HallTaskModel.TaskValue>().Type;
    Face NowObj => faces[0];
    Face PreObj => faces[1];

    // The button is the one drawn on the face in view; the other face draws its own, which slides in with it.
    Node btnObj => NowObj.ButtonBg;
    Node lightningTran => NowObj.Lightning;

    public static Node Create() => Kit.Area(Width, Height).With(new HallTaskCell());

    /// <summary>How a row writes its count: green while under way, plain once it is reached or done.</summary>
    public static string ProgressText(int count, int target, bool isUnderWay) =>
        string.Format(
            CultureInfo.InvariantCulture,
            isUnderWay ? VkConst.NumRedWord : VkConst.NumBlackWord,
            count,
            target
        );

    protected override void OnAttach()
    {
        var clip = Kit.Area(Width, Height).With(new RectMask());
        for (var i = 0; i < faces.Length; i++)
            clip.Add((faces[i] = new Face()).Build(i == 0 ? OnClickBtn : null).Named(i == 0 ? "nowObj" : "preObj"));
        Node.With(clip, Kit.Picture("kit/check", 80).Named("completedObj").At(242, 4).Bind(out completedObj));
    }

    protected override void ScrollCell(int index) => Reload();

    void Reload()
    {
        foreach (var face in faces)
            face.Node.KillTweens();
        NowObj.Node.X = 0;
        PreObj.Node.X = SlideAway;
        PreObj.Node.SetActive(false);
        Node.Name = Type;
        UpdateUI(NowObj);
    }

    void UpdateUI(Face face)
    {
        var type = Type;
        var (target, isDone, isSuccess) = (
            Tasks.GetTaskMaxCount(type),
            Tasks.GetTaskIsFinish(type),
            Tasks.CheckIsSuccess(type)
        );
        var count = isDone ? target : Tasks.CollectCount(type);
        if (VkConst.TaskToWord.Contains(type))
            face.Show(type, target, count, isUnderWay: !isDone && !isSuccess);
        face.ShowButton(Tasks.GetTaskMaxActive(type), isSuccess);
        btnObj.SetActive(!isDone);
        completedObj.SetActive(isDone);
    }

    void OnClickBtn()
    {
        var type = Type;
        if (!Tasks.Claim(type))
        {
            HallTipWindow.ShowWord("Task_tip1");
            HallTaskView.ReportClick("task_lock");
            return;
        }
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_TASK_ADD_ACTIVE, lightningTran.WorldPosition);
        if (Tasks.GetTaskIsFinish(type))
        {
            UpdateUI(NowObj);
            completedObj.PopIn();
            return;
        }
        PreObj.Node.SetActive(true);
        UpdateUI(PreObj);
        NowObj.Node.MoveXTo(-SlideAway, OutSeconds);
        PreObj
            .Node.MoveXTo(0, InSeconds)
            .OnComplete(() =>
            {
                UpdateUI(NowObj);
                NowObj.Node.X = 0;
                PreObj.Node.SetActive(false);
                PreObj.Node.X = SlideAway;
            });
    }

    /// <summary>
    /// One face of the row: the card, its icon, what the task asks, how far it has come, and the button with the stage's
    /// points.
    /// </summary>
    sealed class Face
    {
        // A row's card, the same whether its task is under way or done.
        const string BgImage = "images/ui/hall/sidebar_bg2";

        Image icon = null!;
        Label explanation = null!;
        ProgressBar bar = null!;
        Label progress = null!;

        // The stage's points, twice: the green-rimmed words and the white face laid over them.
        Label greenText = null!;
        Label finishActiveText = null!;

        public Node Node { get; private set; } = null!;
        public Node ButtonBg { get; private set; } = null!;
        public Node Lightning { get; private set; } = null!;

        public Node Build(Action? claim) =>
            Node = Kit.Picture(BgImage, Width, Height)
                .With(
                    Kit.Picture("kit/star", 86, 86).At(-274, 4).Bind(out icon),
                    Kit.Label(Styles.Body.Sized(27).Left() with { Wrap = false, MinSize = 19 }, 366, 44)
                        .At(-34, 24)
                        .Bind(out explanation),
                    Kit.ProgressBar(240, 30).At(-97, -28).Bind(out bar),
                    Kit.Label(Styles.Strong.Sized(28).Right(), 116, 40)
                        .Named("progress")
                        .At(91, -28)
                        .Bind(out progress),
                    ButtonBg = Kit.Button(ButtonColour.Green, claim, 150, 84, Bolt(), Points())
                        .Named(claim is null ? "btnBg" : "btnObj")
                        .At(242, 2)
                );

        Node Bolt() => Lightning = Kit.Picture("hall/bolt", height: 48).Named("lightningTran");

        Node Points() =>
            Kit.Label(Kit.CaptionStyle(ButtonColour.Green, 84))
                .Named("greenText")
                .Bind(out greenText)
                .With(
                    Kit.Label(Kit.CaptionStyle(ButtonColour.Green, 84) with { Outline = default, Shadow = default })
                        .Named("finishActiveText")
                        .Bind(out finishActiveText)
                );

        public void ShowButton(string points, bool isClaimable)
        {
            greenText.Text = finishActiveText.Text = points;
            UIMaterial.Put(ButtonBg, isClaimable ? null : ResourceManager.GetUIGrayMaterial());
        }

        public void Show(string type, int target, int count, bool isUnderWay)
        {
            icon.Show(TaskIcons.Of(type));
            explanation.Text = Word.Format(type, target);
            bar.Value = (float)count / Math.Max(target, 1);
            progress.Text = ProgressText(count, target, isUnderWay);
        }
    }
}
