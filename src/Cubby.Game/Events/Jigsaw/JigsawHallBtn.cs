using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>
/// The jigsaw's button. It is hidden, for the jigsaw is reached through the album; but it answers the popup queue, and
/// opens the jigsaw when brushes that the player has not seen yet are enough for a piece.
/// </summary>
sealed class JigsawHallBtn : HallEntryButton
{
    const int ClickedEvent = 204681122;
    const char CheatKey = '3';
    const float SparkleSeconds = 1;

    public const string IdleClip = "UIeffect_jigsaw_icon_01";
    public const string LandedClip = "UIeffect_jigsaw_icon_02";
    public const string DueClip = "UIeffect_jigsaw_icon_03";

    // The brushes fly sideways only, and a little faster than the other buttons' counts.
    internal static readonly CollectFlight Flight = new() { duration = 0.4f, KeepsHeight = true };

    readonly ClipPlayer ani = new(IconClips());
    Node redPoint = null!;
    Node collectNode = null!;
    Node collect_icon = null!;
    Label collect_text = null!;
    Node partObj = null!;
    Node startTrans = null!;
    Node midTrans = null!;
    Node endTrans = null!;
    bool canShowWindow;

    static JigsawModel Model => JigsawModel.Instance;

    /// <summary>The lobby's one jigsaw button, while it lives.</summary>
    public static JigsawHallBtn? Instance { get; private set; }

    public override void Init(params object?[] args)
    {
        Instance = this;
        StayAway(NOTICE_JIGSAW_BTN_GUIDE);
        Listen(NOTICE_BACK_TO_HALL, OnBackHall);
        Listen(NOTICE_TRY_COLLECT_JIGSAW, () => PlayCollectAni(() => HallFacade.Instance.DoNextTask()));
        Listen(NOTICE_TRY_SHOW_JIGSAW_WINDOW, TryShowPuzzleWindow);
        Input.Current.Shortcut = OnShortcut;
    }

    protected override Node Layout() =>
        Kit.SideButton("events/jigsaw", OnClickBtn, out _)
            .With(ani)
            .With(
                Kit.RedDot().Named("redPoint").At(40, 48).Bind(out redPoint),
                Effect.Create("UIeffect_booster_collect").Named("partObj").Hidden().Bind(out partObj),
                new Node("startTrans").At(-170, 0).Bind(out startTrans),
                new Node("midTrans").At(-230, 60).Bind(out midTrans),
                new Node("endTrans").Bind(out endTrans),
                new Node("collectNode")
                    .With(
                        Kit.Picture("screens/brush", 72).Named("collect_icon").Bind(out collect_icon),
                        Kit.Label(Styles.Number).Named("collect_text").At(-56, 0).Bind(out collect_text)
                    )
                    .Hidden()
                    .Bind(out collectNode)
            );

    // The icon's states: at rest, the bounce of brushes landing, and the sway of a piece that is due.
    static IEnumerable<Clip> IconClips() =>
        [
            new Clip(IdleClip, 0.1f).Track("", ClipChannel.Scale, (0, 1), (0.1f, 1)),
            new Clip(LandedClip, 0.22f).Track("", ClipChannel.Scale, (0, 1), (0.08f, 1.25f), (0.22f, 1)),
            new Clip(DueClip, 1.2f, loops: true)
                .Track("", ClipChannel.Turn, (0, 0), (0.3f, 6), (0.6f, 0), (0.9f, -6), (1.2f, 0))
                .Track("", ClipChannel.Scale, (0, 1), (0.6f, 1.06f), (1.2f, 1)),
        ];

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    /// <summary>Hides the button, and forgets that the puzzle may open by itself in this visit.</summary>
    public void OnBackHall()
    {
        canShowWindow = false;
        Node.SetActive(false);
    }

    static void OnClickBtn()
    {
        BIClientLog.BI_COMMON(ClickedEvent);
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
        ViewFactory.Instance.PopupWindow<JigsawPuzzleWindow>();
    }

    void OnShortcut(char key)
    {
        if (key != CheatKey || !ShellFacade.IsDebug || HallFacade.Instance.InstanceScene is null)
            return;
        (Model.BrushCountLast, Model.BrushCount) = (17, 22);
        PlayCollectAni(TryShowPuzzleWindow);
    }

    void PlayCollectAni(Action done)
    {
        if (Model.BrushCountLast >= Model.BrushCount)
        {
            done();
            return;
        }
        collect_text.Text = $"+{Model.BrushCount - Model.BrushCountLast}";
        Flight
            .Play(
                collectNode,
                [collect_icon, collect_text.Node],
                startTrans.Position,
                midTrans.Position,
                endTrans.Position
            )
            .AppendCallback(MoveComplete)
            .OnComplete(done);
    }

    void MoveComplete()
    {
        collectNode.SetActive(false);
        Model.BrushCountLast = Model.BrushCount;
        var isDue = Model.BrushCountLast >= Model.BrushCountMax;
        redPoint.SetActive(isDue);
        partObj.SetActive(true);
        After(SparkleSeconds, () => partObj.SetActive(false));
        ani.Play(LandedClip);
        ani.Queue(isDue ? DueClip : IdleClip);
        canShowWindow = Model.BrushCount >= Model.BrushCountMax;
        PlayLanding();
    }

    void TryShowPuzzleWindow()
    {
        if (canShowWindow)
            ViewFactory.Instance.PopupWindow<JigsawPuzzleWindow>(false, true);
        else
            HallFacade.Instance.DoNextTask();
        canShowWindow = false;
    }
}
