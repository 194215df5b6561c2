/*
 * Builds the jigsaw window's node tree and keeps its changing parts in step with the model. Layout
 * binds the nodes to the fields that the other methods use, so it has to run first. Brushes are
 * shown by a tween that runs through ShowBrushes and ends in OnProgressShown, while the buttons
 * and the completion note are switched between looks built in advance. The model is read at the
 * moment of a call, so a change of its state shows only after the matching method is called again.
 */
namespace Cubby.Events;

sealed partial class JigsawPuzzleWindow
{
    const float ProgressSeconds = 1;
    const float ButtonWidth = 262;
    const float ButtonHeight = 104;
    const float HandTop = 70;
    const float HandSeconds = 0.5f;

    /// <summary>
    /// Where a flying piece pauses before it goes on to its slot.
    /// </summary>
    static readonly Vector2 ShowOffPlace = new(0, 300);

    JigsawBoard board = null!;
    const float BarWidth = 400;
    /// <summary>
    /// A share of the bar, not a count: with a goal of 20 the fill must stand above one brush.
    /// </summary>
    const float GlowFrom = 0.05f;
    const float GlowBehindTip = 15;

    ProgressBar progressBar = null!;
    Node sliderAni = null!;
    Node pieceReady = null!;
    Node pieceWaiting = null!;
    Node notFinishObjs = null!;
    Node completeObj = null!;
    Node passLevelObjGreen = null!;
    Node passLevelObjGrey = null!;
    Node dailyBtn = null!;
    Node clickTip = null!;
    /// <summary>
    /// Twice the screen's width and height, with a hit area, so that while it is active it takes
    /// the taps meant for the window below. SetFinishState lifts it.
    /// </summary>
    Node swallowMask = null!;
    Node passLevelCanvas = null!;
    Node puzzleTran = null!;
    Image puzzleObjImage = null!;
    ClipPlayer puzzleObjAni = null!;
    /// <summary>
    /// The running fill, kept so that the next SetProgress can stop it.
    /// </summary>
    Tween? progress;

    protected override Node Layout() =>
        Kit.Dialog(
                "Jigsaw_title",
                OnClickCloseBtn,
                Kit.View(out board)
                    .Named("jigsaw_picture")
                    .OnTap(OnClickPictureBtn)
                    .With(
                        new Node("ClickTipObj")
                            .With(Kit.Picture("kit/hand", 96).Named("ClickTipImageObj").At(40, 20))
                            .Hidden()
                            .Bind(out clickTip)
                    ),
                Kit.Area(Kit.ContentWidth, 100)
                    .Named("NotFinishObjs")
                    .With(
                        WithText(Kit.ProgressBar(BarWidth, 48, "pink"), "sliderProgressText")
                            .At(-26, 0)
                            .Named("progressBar")
                            .Bind(out progressBar)
                            .With(
                                Effect
                                    .Create("UIeffect_PiggyBank_ProgressBar")
                                    .Hidden()
                                    .Named("sliderAni")
                                    .Bind(out sliderAni)
                            ),
                        Kit.Picture("screens/brush", 84).At(-226, 4),
                        // The piece button in its two looks: its goal is reached, or not yet.
                        Kit.Area(100, 100)
                            .Named("take_piece")
                            .At(214, 0)
                            .OnTap(OnClickGetPuzzleBtn)
                            .With(
                                new Node("CollectBrushImageToFinish")
                                    .With(Kit.Rays(190), Kit.Orb("events/jigsaw", 100, "pink"))
                                    .Hidden()
                                    .Bind(out pieceReady),
                                Kit.Orb("events/jigsaw", 100, "wood")
                                    .Named("CollectBrushImageToNotFinish")
                                    .Bind(out pieceWaiting)
                            )
                    )
                    .Bind(out notFinishObjs),
                Kit.Area(Kit.ContentWidth, 100)
                    .Named("CompleteObj")
                    .With(Kit.Body("Jigsaw_reward_picture"))
                    .Hidden()
                    .Bind(out completeObj),
                Kit.Row(
                    16,
                    Kit.Area(ButtonWidth, ButtonHeight)
                        .Named("dailyCollectObj")
                        .With(
                            Kit.IconButton(
                                "free",
                                "screens/brush",
                                ButtonColour.Orange,
                                OnClickDailyLoginBtn,
                                ButtonWidth
                            )
                        )
                        .Bind(out dailyBtn),
                    // The play button in its two looks: it plays, or it says why it can't.
                    Kit.Area(ButtonWidth, ButtonHeight)
                        .Named("passLevelCanvas")
                        .Bind(out passLevelCanvas)
                        .With(
                            PlayButton(ButtonColour.Green, canPlay: true, "passLevelGreenText")
                                .Named("passLevelObjGreen")
                                .Bind(out passLevelObjGreen),
                            PlayButton(ButtonColour.Grey, canPlay: false, "passLeveGreylText")
                                .Named("passLevelObjGrey")
                                .Hidden()
                                .Bind(out passLevelObjGrey)
                        )
                )
            )
            .With(
                Kit.RoundButton("question", ButtonColour.Blue, OnClickHelpBtn)
                    .Named("help")
                    .At(Anchor.TopLeft, 30, -30)
                    .Floating(),
                FlyingPiece(),
                Kit.Area(2 * Screen.Width, 2 * Screen.Height)
                    .With(new HitArea())
                    .Hidden()
                    .Floating()
                    .Named("swallowMask")
                    .Bind(out swallowMask)
            );

    /// <summary>
    /// The grey look can be tapped too. The flag is fixed when the button is built, so the handler
    /// learns which look was tapped, not what the model says by then.
    /// </summary>
    Node PlayButton(ButtonColour colour, bool canPlay, string textName) =>
        WithText(Kit.Button("Jigsaw_button", colour, () => OnClickPassLevelBtn(canPlay), ButtonWidth), textName);

    // Names the one text that a kit control holds.
    static Node WithText(Node control, string textName)
    {
        // Takes the label that the search finds first and fails on a control without one.
        control.GetInChildren<Label>()!.Node.Name = textName;
        return control;
    }

    /// <summary>
    /// Called with fractions while the tween runs, hence the rounding in the text. The goal can't
    /// be zero, as the model falls back to its usual goal. A whole picture shows a full bar without
    /// numbers, whatever the brushes are.
    /// </summary>
    void ShowBrushes(float brushes)
    {
        var goal = Model.BrushCountMax;
        progressBar.Value = Model.IsComplete ? 1 : brushes / goal;
        // The bar's middle is 0, so its left end is at -200. With 5 of 20 brushes the value is
        // 0.25, and the glow sits at 100 - 200 - 15 = -115.
        sliderAni.X = progressBar.Value * BarWidth - 0.5f * BarWidth - GlowBehindTip;
        progressBar.Text = Model.IsComplete ? "" : $"{MathF.Round(progressBar.Value * goal)} / {goal}";
    }

    /// <summary>Fills the bar up to the brushes, with a glow on its head if asked and if it has begun to fill.</summary>
    void SetProgress(bool withGlow)
    {
        // Two fills at once would both write the bar's value and text.
        progress?.Kill();
        // Judged by the bar before it fills: one that starts empty gets no glow, however far it
        // will run.
        sliderAni.SetActive(withGlow && progressBar.Value > GlowFrom);
        // The start is worked back from what the bar shows, and the end is capped at the goal:
        // from 0.25 with 22 brushes and a goal of 20, it runs from 5 to 20. After a piece is paid
        // for, the end may be lower and the bar runs back.
        var (from, to) = (progressBar.Value * Model.BrushCountMax, Math.Min(Model.BrushCount, Model.BrushCountMax));
        progress = Tween.Number(from, to, ProgressSeconds, ShowBrushes).OnComplete(OnProgressShown);
    }

    void SetBrushImageState()
    {
        // Both tests are needed. With a goal of 20, 22 brushes of which 17 have been shown leave
        // the button waiting; after TakePiece the shown count may still be 22, but the 2 brushes
        // left make no piece due.
        var isReached = Model.IsPieceDue && Model.BrushCountLast >= Model.BrushCountMax;
        pieceReady.SetActive(isReached);
        pieceWaiting.SetActive(!isReached);
    }

    // Once the picture is whole, the bar and the piece button give way to the note that it is complete.
    void ShowCompleteness()
    {
        notFinishObjs.SetActive(!Model.IsComplete);
        completeObj.SetActive(Model.IsComplete);
    }

    void SetCollectBtnState()
    {
        SetBrushImageState();
        // CanCollect is false while a piece is due, so at 20 of 20 the play button is grey until
        // the piece is taken. The daily cap of levels greys it as well.
        var canPlay = Model.CanCollect && Model.IsUnderDailyCap;
        passLevelObjGreen.SetActive(canPlay);
        passLevelObjGrey.SetActive(!canPlay);
        // The free brushes don't depend on the daily cap of levels, only on a piece still being
        // collected.
        dailyBtn.SetActive(Model.CanCollect && Model.DailyLogin);
        // Logged again on each call that leaves the button showing, not once per window.
        if (dailyBtn.ActiveSelf)
            BIClientLog.REWARD_WINDOW_SHOW("jigsaw_free");
    }

    // The piece that flies into its slot: its picture and, over it, the light named for the slot it goes to.
    Node FlyingPiece() =>
        new Node("puzzleTran")
            .With(
                Kit.Picture(JigsawBoard.WholePicture).Named("puzzleObjImage").Bind(out puzzleObjImage),
                new Node("puzzleObjAni")
                    .With(Kit.Rays(220).Named("light").Faded(0), Effect.Create("glitter"))
                    .With(new ClipPlayer(Enumerable.Range(0, JigsawModel.PUZZLEMAXCOUNT).Select(PieceLight)))
                    .Bind(out puzzleObjAni)
            )
            .Hidden()
            .Floating()
            .Bind(out puzzleTran);

    // The first is "UIeffect_jigsaw_piclight_light_01".
    static Clip PieceLight(int slot) =>
        new Clip(PieceLightName(slot), 0.8f, loops: true).Track(
            "glitter",
            ClipChannel.Alpha,
            (0, 0.4f),
            (0.4f, 1),
            (0.8f, 0.4f)
        );

    /// <summary>
    /// Slots count from 0 and clips from 1, so slot 8 gives "09". The fixed "0" holds for one digit
    /// only, which nine slots keep to. Building and playing both use this name, so they can't drift
    /// apart.
    /// </summary>
    static string PieceLightName(int slot) => $"UIeffect_jigsaw_piclight_light_0{slot + 1}";

    /// <summary>Shows the finished picture's tap hint once the delay is over, and offers the picture.</summary>
    void SetFinishState(float delay) =>
        After(
            delay,
            () =>
            {
                // Taps get through again only now, together with the hint that asks for one.
                swallowMask.SetActive(false);
                clickTip.SetActive(true);
                // Relies on the hand being the hint's first child in Layout; a node put before it
                // would be moved instead.
                var hand = clickTip.Children[0];
                // The hand starts at height 20, rises to 70 in half a second and swings back,
                // without end.
                hand.MoveYTo(HandTop, HandSeconds).SetLoops(Tween.Forever, LoopType.Yoyo).SetTarget(hand);
                OfferPicture();
            }
        );

    void FlyPiece(int slot, Action landed)
    {
        GameSetting.PlayEffect("UI_booster_appear");
        var target = board.SlotOf(slot);
        puzzleTran.SetActive(true);
        // World positions are used because the piece button and the flying piece have different
        // parents.
        puzzleTran.WorldPosition = pieceReady.WorldPosition;
        puzzleObjAni.Play(PieceLightName(slot), loop: true);
        // Size and picture are copied from the slot, so the flying piece matches the one it stands
        // for, even while the slot's own node is hidden.
        puzzleObjImage.Node.Size = target.Size;
        puzzleObjImage.Picture = target.Require<Image>().Picture;
        // The move to the pause place runs along with the pop-in; then come a rest of 0.3 seconds
        // and the flight of 0.3. The slot's position is read once, here, so the board must stay
        // still until the piece lands.
        Tween
            .Sequence(puzzleTran)
            .Append(puzzleTran.PopIn(1))
            .Join(puzzleTran.MoveTo(ShowOffPlace, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(puzzleTran.MoveWorldTo(target.WorldPosition, 0.3f))
            .AppendCallback(Land)
            .OnComplete(landed);

        // Hides only the flying copy and doesn't turn on the slot's own image. It comes before the
        // landed callback, which runs when the sequence completes.
        void Land()
        {
            GameSetting.PlayEffect("UI_booster_collect");
            puzzleTran.SetActive(false);
        }
    }
}
