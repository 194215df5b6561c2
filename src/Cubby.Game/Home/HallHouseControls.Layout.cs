/*
 * Builds the home controls' nodes and the slides that move them. Layout makes the three groups at
 * the top of the page, and AddBottomControls hangs the room list, side room buttons, arrows and
 * tip on a node that Init passes in. Each slide is a tween made at its first use, stored in a
 * field, then played forward or backward by Slide, so one tween serves both directions. The
 * handlers in the rest of the class show, hide and move what is bound here, so both building steps
 * must come before them.
 */
namespace Cubby.Home;

sealed partial class HallHouseControls
{
    const float SlideSeconds = 0.5f;

    const float ReturnSize = 76;
    const float FunctionSize = 64;

    // Each group's places from its corner: out of the preview, in it, and with the camera up.
    static readonly Vector2 PreviewAt = new(0, -150);
    /// <summary>
    /// Measured from the top centre, where a positive y lies above the screen's edge: the preview
    /// bar goes left and up, out of the way of the return button.
    /// </summary>
    static readonly Vector2 PreviewAside = new(-340, 85);
    const float PreviewHiddenY = 50;
    /// <summary>
    /// From the top left corner, so a negative x is off the screen: the button enters from -100 to
    /// 100, and leaves to the upper left for the camera.
    /// </summary>
    static readonly (Vector2 Out, Vector2 In, Vector2 Camera) ReturnPlaces = (
        new(-100, -40),
        new(100, -40),
        new(-70, 40)
    );
    /// <summary>
    /// From the top right corner the signs of x turn round: 134 is off the screen and -126 is on
    /// it. The camera place leaves upward instead, with y going from -34 to 85.
    /// </summary>
    static readonly (Vector2 Out, Vector2 In, Vector2 Camera) FunctionPlaces = (
        new(134, -34),
        new(-126, -34),
        new(-67, 85)
    );

    /// <summary>
    /// The three slides stay null until their first use. Two of them move housePriewTrans: this one
    /// puts it aside, and previewSeq lifts it off the top.
    /// </summary>
    Sequence? returnBtnSeq;
    Sequence? seqaCmera;
    Tween? previewSeq;

    /// <summary>
    /// Handed in by Init, as sideCoinObj is; Layout and AddBottomControls fill the other controls.
    /// </summary>
    HallLevelButton levelButton = null!;
    ProgressBar houseProgressBar = null!;
    CountDownTimer sideTimer = null!;
    Node housePriewTrans = null!;
    Node priviewReturnBtnTrans = null!;
    Node houseFuncBtn = null!;
    Node roomListBtnTrans = null!;
    Node startBtnArrow = null!;
    Node levelTipArrowObj = null!;
    Node levelTipObj = null!;
    Node sideInObj = null!;
    Node sideExitObj = null!;
    Node sideLockObj = null!;
    Label sideLockText = null!;
    Node sideTimerObj = null!;
    Node sideNewObj = null!;
    Node sideCoinObj = null!;

    /// <summary>
    /// The groups start at their places outside the preview, which are also where the slides return
    /// to when played backward. The first At picks the corner, the second the place from it.
    /// </summary>
    protected override Node Layout() =>
        new Node("house_controls")
            .Stretched()
            .With(
                Kit.Area(260, 72)
                    .Named("preview")
                    .With(
                        Kit.ProgressBar(196, 42).Named("_houseProgressBar").At(34, 0).Bind(out houseProgressBar),
                        Kit.Orb("kit/search", 70).At(-94, 0)
                    )
                    .OnTap(OnClickPreviewBtn)
                    .At(Anchor.Top, 0, 0)
                    .At(PreviewAt)
                    .Bind(out housePriewTrans),
                Kit.Orb("kit/left", ReturnSize)
                    .Named("exit_preview")
                    .OnTap(OnClickExitPreviewBtn)
                    .At(Anchor.TopLeft, 0, 0)
                    .At(ReturnPlaces.Out)
                    .Bind(out priviewReturnBtnTrans),
                Kit.Row(
                        16,
                        Kit.Orb("home/camera", FunctionSize).Named("camera").OnTap(OnClickCameraBtn),
                        Kit.Orb("home/thumb", FunctionSize).Named("fan_page").OnTap(OnClickFkBtn)
                    )
                    .Named("_houseFuncBtn")
                    .At(Anchor.TopRight, 0, 0)
                    .At(FunctionPlaces.Out)
                    .Bind(out houseFuncBtn)
            );

    /// <summary>
    /// The slides are kept after they end, so they are killed here along with the nodes they move.
    /// One that was never used is still null and is skipped.
    /// </summary>
    protected override void OnDestroy()
    {
        returnBtnSeq?.Kill();
        seqaCmera?.Kill();
        previewSeq?.Kill();
        base.OnDestroy();
    }

    /// <summary>
    /// Callers make the tween with ??= in the argument, so even a first call with false creates it
    /// before it is told to go backward.
    /// </summary>
    static void Slide(Tween slide, bool isOn)
    {
        if (isOn)
            slide.PlayForward();
        else
            slide.PlayBackward();
    }

    /// <summary>Brings the preview's return and function buttons in, and puts the progress aside.</summary>
    void MoveExitBtn(bool isOn) =>
        Slide(
            returnBtnSeq ??= Tween
                .Sequence()
                .Append(priviewReturnBtnTrans.MoveTo(ReturnPlaces.In, SlideSeconds))
                .Join(housePriewTrans.MoveTo(PreviewAside, SlideSeconds))
                .Join(houseFuncBtn.MoveTo(FunctionPlaces.In, SlideSeconds))
                .SetKept(),
            isOn
        );

    /// <summary>Takes the preview's buttons off the screen while the camera is up.</summary>
    void MoveCameraBtn(bool isOn) =>
        Slide(
            seqaCmera ??= Tween
                .Sequence()
                .Append(priviewReturnBtnTrans.MoveTo(ReturnPlaces.Camera, SlideSeconds))
                .Join(houseFuncBtn.MoveTo(FunctionPlaces.Camera, SlideSeconds))
                .SetKept(),
            isOn
        );

    /// <summary>
    /// True lifts the progress bar above the top edge, false brings it back. The x is read once,
    /// when the tween is made, and later calls reuse that target.
    /// </summary>
    void MovePreview(bool isOut) =>
        Slide(
            previewSeq ??= housePriewTrans.MoveTo(new(housePriewTrans.X, PreviewHiddenY), SlideSeconds).SetKept(),
            isOut
        );

    /// <summary>
    /// Stands 130 above the play button's centre and starts hidden; the level tip and the lobby
    /// arrow each switch on their own copy.
    /// </summary>
    static Node PlayArrow(float buttonY) => Kit.Picture("kit/arrow", 72).At(0, buttonY + 130).Bobbing(18).Hidden();

    // Beside the play button and above the bottom bar's tabs, low enough to leave the screen when the bottom slides
    // down by 300.
    void AddBottomControls(Node bottom)
    {
        // Everything at the bottom is placed from the play button's height, so levelButton must be
        // set before this runs. With the button at y = 100, the side buttons stand at 228, the
        // arrows at 230 and the bubble at 360.
        var y = levelButton.Node.Y;
        var beside = new Vector2(280, y + 128);
        // The ways into and out of the side room share one place, which works because ShowSideBtn
        // shows at most one of them.
        bottom.With(
            Kit.SideButton("home/house", OnClickHouseGameBtn, out var rooms)
                .Named("room_list")
                .At(-beside.X, beside.Y)
                .Bind(out roomListBtnTrans),
            Kit.SideButton("home/cabin", OnClickSideInBtn, out var caption)
                .Named("side_in")
                .At(beside)
                .With(
                    Kit.Picture("kit/lock", 52).Named("_sideLockObj").At(36, 0).Bind(out sideLockObj),
                    Kit.RedDot().Named("_sideNewObj").At(42, 48).Bind(out sideNewObj)
                )
                .Bind(out sideInObj),
            Kit.SideButton("kit/home", OnClickSideExitBtn, out var exit)
                .Named("side_out")
                .At(beside)
                .Bind(out sideExitObj),
            PlayArrow(y).Named("_startBtnArrow").Bind(out startBtnArrow),
            PlayArrow(y).Named("_levelTipArrowObj").Bind(out levelTipArrowObj),
            Kit.Bubble(460, tailX: null, Kit.Body("home_need_diamonds", 400))
                .Named("_levelTipObj")
                .At(0, y + 260)
                .Hidden()
                .Bind(out levelTipObj)
        );
        // The lock's words take the countdown's place on the caption.
        caption.Node.Parent!.With(
            Kit.Label(caption.Style, caption.Node.Width, caption.Node.Height)
                .Named("_sideLockText")
                .Bind(out sideLockText)
        );
        // The caption's own node is the countdown, so hiding sideTimerObj clears the place for the
        // lock's words. ShowSideBtn never shows both.
        sideTimerObj = caption.Node.Named("_sideTimerObj");
        // At its end the buttons stay as they are until the home is refreshed, as after the side room's result.
        sideTimer = sideTimerObj.Add<CountDownTimer>();
        houseProgressBar.Caption.Node.Name = "_previewText";
        (rooms.Text, exit.Text) = (Word.GetWord("home_rooms"), Word.GetWord("home_side_out"));
    }
}
