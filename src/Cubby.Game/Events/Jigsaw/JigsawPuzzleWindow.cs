/*
 * Runs the jigsaw's board, brush progress and buttons, and passes the player on to the windows
 * that pay out, explain or start a level. A piece makes a round trip: OfferPiece opens the reward
 * window, which sends NOTICE_COLLECT_PUZZLE as it closes, and AddPuzzle then takes the piece from
 * the model and flies it to its slot, after which OnPieceLanded redraws the board and offers the
 * next. While swallowMask is up, the return button does nothing. BrushCountLast in the model
 * trails BrushCount until the gain has been shown.
 */
namespace Cubby.Events;

/// <summary>The running jigsaw. Its parameters, both optional, are whether its guide shows, and whether it opened by itself.</summary>
sealed partial class JigsawPuzzleWindow : BaseWindow
{
    /// <summary>A piece's prize has been collected, and the piece is due to be placed.</summary>
    public const string NOTICE_COLLECT_PUZZLE = nameof(NOTICE_COLLECT_PUZZLE);

    const int PieceEvent = 204681116;
    const int CompleteEvent = 204681117;
    const int ReceiveEvent = 204681119;
    const int ButtonEvent = 204681121;
    const int ShownEvent = 204681137;
    const float AdmireSeconds = 1;

    // The window that follows moves the lobby's queue on.
    bool isHandedOver;

    public JigsawPuzzleWindow() => (CanCloseBySys, ViewName) = (false, "activity_jigsaw");

    static JigsawModel Model => JigsawModel.Instance;
    static ViewFactory Views => ViewFactory.Instance;

    public override void OnClickReturnBtn()
    {
        if (!swallowMask.ActiveSelf)
            OnClickCloseBtn();
    }

    protected override void OnShow(object?[] args)
    {
        var isAuto = args.At<bool>(1);
        if (args.At<bool>(0))
            ShowGuide();
        swallowMask.SetActive(false);
        puzzleTran.SetActive(false);
        board.Show(Model);
        ShowCompleteness();
        ShowBrushes(Model.BrushCountLast);
        SetCollectBtnState();
        Listen(NOTICE_COLLECT_PUZZLE, AddPuzzle);
        BIClientLog.BI_COMMON(ShownEvent, isAuto ? "auto" : "click");

        // A complete picture goes straight to its finish state. Otherwise the counts are compared
        // after capping, so a gain beyond a full bar plays nothing: with a maximum of 10, going
        // from 12 to 15 compares 10 with 10, and BrushCountLast is just caught up.
        if (Model.IsComplete)
            SetFinishState(0);
        else if (Math.Min(Model.BrushCountLast, Model.BrushCountMax) != Math.Min(Model.BrushCount, Model.BrushCountMax))
            SetProgress(withGlow: true);
        else
            Model.BrushCountLast = Model.BrushCount;
        if (isAuto)
            OfferPiece();
    }

    protected override void OnClose()
    {
        RemoveAllLister();
        // A progress tween that is still running must not go on working on a closed window.
        progress?.Kill();
        if (!isHandedOver)
            HallFacade.Instance.DoNextTask();
    }

    // The guide points at the play button, which stands above its dimming.
    void ShowGuide() => Views.PopupWindow<HallGuideWindow>(HallGuideWindow.Jigsaw, passLevelCanvas);

    static void OnClickHelpBtn()
    {
        BIClientLog.BI_COMMON(ButtonEvent, "help");
        Views.PopupWindow<JigsawHelpWindow>();
    }

    void HandOver()
    {
        // Set before Close, because OnClose reads it and would otherwise start the lobby's next
        // task beside the window that follows.
        isHandedOver = true;
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
        Close();
    }

    void OnProgressShown()
    {
        Model.BrushCountLast = Model.BrushCount;
        JigsawHallBtn.Instance?.OnBackHall();
        SetCollectBtnState();
        // AddPuzzle raises the mask before it starts the progress, so progress that ends while a
        // piece is flying makes no offer here; OnPieceLanded makes it instead.
        if (!swallowMask.ActiveSelf)
            OfferPiece();
    }

    void OfferPiece()
    {
        // Several paths end here, so the offer is dropped, not doubled, when this window is
        // hidden, no piece is due or a reward window is already open.
        if (IsShow && Model.IsPieceDue && !Views.IsWindowOpen<JigsawRewardWindow>())
            Views.PopupWindow<JigsawRewardWindow>(false);
    }

    void OfferPicture()
    {
        // Lowered before the early return, since OnPieceLanded leaves the mask up over a complete
        // picture and it would otherwise go on blocking the window.
        swallowMask.SetActive(false);
        if (!IsShow || Model.IsFinish)
            return;
        HandOver();
        Views.PopupWindow<JigsawRewardWindow>(true);
    }

    void AddPuzzle()
    {
        // With no piece to take, the notice is ignored: nothing is logged, masked or flown.
        if (Model.TakePiece() is not { } slot)
            return;
        BIClientLog.BI_COMMON(PieceEvent, Model.PuzzleCount);
        if (Model.IsComplete)
            BIClientLog.BI_COMMON(CompleteEvent);
        swallowMask.SetActive(true);
        SetProgress(withGlow: false);
        FlyPiece(slot, OnPieceLanded);
    }

    void OnPieceLanded()
    {
        board.Show(Model);
        // The last piece keeps the mask up until OfferPicture lowers it; earlier pieces free the
        // window as soon as they land.
        swallowMask.SetActive(Model.IsComplete);
        if (Model.IsComplete)
        {
            ShowCompleteness();
            SetFinishState(AdmireSeconds);
        }
        OfferPiece();
    }

    void OnClickGetPuzzleBtn()
    {
        if (!Model.IsPieceDue)
        {
            HallTipWindow.ShowWord("Jigsaw_tip1");
            return;
        }
        OfferPiece();
        BIClientLog.BI_COMMON(ReceiveEvent, "receive_clip");
    }

    // The picture is the finished-picture button once it is complete, and shows the picture before then.
    void OnClickPictureBtn()
    {
        if (Model.IsComplete)
            OnClickFullPuzzleBtn();
        else
            OnClickNormalPuzzleBtn();
    }

    public void OnClickFullPuzzleBtn()
    {
        BIClientLog.BI_COMMON(ReceiveEvent, "receive_puzzle");
        OfferPicture();
    }

    public static void OnClickNormalPuzzleBtn() => Views.PopupWindow<JigsawResultWindow>();

    void OnClickPassLevelBtn(bool canPlay)
    {
        // A finished jigsaw is tested first, so it gets its own tip even if the daily cap is
        // reached too; the last tip is left for an unfinished one at its cap.
        if (!canPlay)
        {
            HallTipWindow.ShowWord(
                Model.IsFinish ? "Jigsaw_tip3"
                : Model.IsUnderDailyCap ? "Jigsaw_tip4"
                : "Jigsaw_tip5"
            );
            return;
        }
        HandOver();
        MonthActivityHelper.SetInSideLevel(false, day: 0);
        SendNotification(VkConst.Event.NOTICE_CHANGE_LEVEL_MODEL);
        if (MasterMatchHelper.CheckCanPlayLevel())
            Views.PopupWindow<HallGameTipWindow>();
    }

    void OnClickDailyLoginBtn()
    {
        if (!Model.DailyLogin)
        {
            HallTipWindow.ShowWord("Jigsaw_tip2");
            return;
        }
        // The brush window opens a new jigsaw window when it closes, so this one hands over and
        // leaves the lobby's queue alone.
        HandOver();
        Views.PopupWindow<JigsawSurpriseAdWindow>();
        BIClientLog.REWARD_NOAD_BUTTON_CLICK("jigsaw_puzzle_window", "free");
    }

    void OnClickCloseBtn()
    {
        BIClientLog.BI_COMMON(ButtonEvent, "close");
        Close();
    }
}
