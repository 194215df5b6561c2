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
    const float RiseSeconds = 0.3f;
    const float FlightSeconds = 0.4f;

    static readonly Vector2 BrushStart = new(-170, 0);

    Node icon = null!;
    Node redPoint = null!;
    Node collectNode = null!;
    Label collectText = null!;
    bool canShowWindow;

    static JigsawModel Model => JigsawModel.Instance;

    public override void Init(params object?[] args)
    {
        StayAway(NOTICE_JIGSAW_BTN_GUIDE);
        Listen(NOTICE_BACK_TO_HALL, () => canShowWindow = false);
        Listen(NOTICE_TRY_COLLECT_JIGSAW, () => PlayCollectAni(() => HallFacade.Instance.DoNextTask()));
        Listen(NOTICE_TRY_SHOW_JIGSAW_WINDOW, TryShowPuzzleWindow);
        Input.Current.Shortcut = OnShortcut;
    }

    protected override Node Layout() =>
        Kit.SideButton("events/jigsaw", OnClickBtn, out _)
            .Bind(out icon)
            .With(
                Kit.RedDot().At(40, 48).Bind(out redPoint),
                Kit.Picture("screens/brush", 72)
                    .With(Kit.Label(Styles.Number).At(-56, 0).Bind(out collectText))
                    .Hidden()
                    .Bind(out collectNode)
            );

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
        collectText.Text = $"+{Model.BrushCount - Model.BrushCountLast}";
        collectNode.Hidden(false).At(BrushStart - new Vector2(0, Screen.PixelsPerUnit)).Scaled(0.5f).Faded(0.5f);
        Tween
            .Sequence(collectNode)
            .Append(collectNode.MoveTo(BrushStart, RiseSeconds))
            .Join(collectNode.ScaleTo(1, RiseSeconds).SetEase(Ease.OutBack))
            .Join(collectNode.FadeTo(1, RiseSeconds))
            .Append(collectNode.ScaleYTo(0.7f, 0.1f))
            .Append(collectNode.ScaleYTo(1, 0.1f))
            .AppendInterval(0.5f)
            .Append(collectNode.MoveXTo(0, FlightSeconds).SetEase(Ease.InBack))
            .AppendCallback(MoveComplete)
            .OnComplete(done);
    }

    void MoveComplete()
    {
        collectNode.SetActive(false);
        Model.BrushCountLast = Model.BrushCount;
        canShowWindow = Model.IsPieceDue;
        redPoint.SetActive(canShowWindow);
        icon.Bump();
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
