namespace Cubby.Home;

sealed partial class HallHouseControls
{
    const float SlideSeconds = 0.5f;

    // Where each group rests, and how far it goes to be off the screen.
    static readonly (Vector2 At, Vector2 Away) PreviewPlace = (new(0, -150), new(0, 260));
    static readonly (Vector2 At, Vector2 Away) ReturnPlace = (new(76, -76), new(-200, 0));
    static readonly (Vector2 At, Vector2 Away) FunctionsPlace = (new(-76, -140), new(200, 0));

    HallLevelButton levelButton = null!;
    ProgressBar progress = null!;
    CountDownTimer sideTimer = null!;
    Node housePreview = null!;
    Node returnBtn = null!;
    Node houseFuncBtn = null!;
    Node roomListBtn = null!;
    Node startBtnArrow = null!;
    Node levelTip = null!;
    Node sideInObj = null!;
    Node sideExitObj = null!;
    Node sideLockObj = null!;
    Node sideNewObj = null!;
    Node sideCoinObj = null!;

    protected override Node Layout() =>
        new Node("house_controls")
            .Stretched()
            .With(
                Kit.Area(260, 72)
                    .Named("preview")
                    .With(Kit.ProgressBar(196, 42).At(34, 0).Bind(out progress), Kit.Orb("kit/search", 70).At(-94, 0))
                    .OnTap(OnClickPreviewBtn)
                    .At(Anchor.Top, 0, 0)
                    .At(PreviewPlace.At)
                    .Bind(out housePreview),
                Kit.Orb("kit/left", 104)
                    .Named("exit_preview")
                    .OnTap(OnClickExitPreviewBtn)
                    .At(Anchor.TopLeft, 0, 0)
                    .At(ReturnPlace.At + ReturnPlace.Away)
                    .Bind(out returnBtn),
                Kit.Column(
                        16,
                        Kit.Orb("home/camera", 104).Named("camera").OnTap(OnClickCameraBtn),
                        Kit.Orb("home/thumb", 104).Named("fan_page").OnTap(OnClickFkBtn)
                    )
                    .At(Anchor.TopRight, 0, 0)
                    .At(FunctionsPlace.At + FunctionsPlace.Away)
                    .Bind(out houseFuncBtn)
            );

    static void Slide(Node node, (Vector2 At, Vector2 Away) place, bool isOut)
    {
        node.KillTweens();
        node.MoveTo(place.At + (isOut ? place.Away : default), SlideSeconds);
    }

    void MovePreviewControls(bool isOut)
    {
        Slide(returnBtn, ReturnPlace, isOut);
        Slide(houseFuncBtn, FunctionsPlace, isOut);
    }

    // Beside the play button and above the bottom bar's tabs, so that they slide away with it.
    void AddBottomControls(Node bottom)
    {
        var y = levelButton.Node.Y;
        var beside = new Vector2(280, y + 140);
        bottom.With(
            Kit.SideButton("home/house", OnClickHouseGameBtn, out var rooms)
                .Named("room_list")
                .At(-beside.X, beside.Y)
                .Bind(out roomListBtn),
            Kit.SideButton("home/cabin", OnClickSideInBtn, out var caption)
                .Named("side_in")
                .At(beside)
                .With(
                    Kit.Picture("kit/lock", 52).At(36, 0).Bind(out sideLockObj),
                    Kit.RedDot().At(42, 48).Bind(out sideNewObj)
                )
                .Bind(out sideInObj),
            Kit.SideButton("kit/home", () => SwitchTo(GameHouseModel.Normal, "exit"), out var exit)
                .Named("side_out")
                .At(beside)
                .Bind(out sideExitObj),
            Kit.Picture("kit/arrow", 72).At(0, y + 130).Bobbing(18).Hidden().Bind(out startBtnArrow),
            Kit.Bubble(460, tailX: null, Kit.Body("home_need_diamonds", 400)).At(0, y + 260).Hidden().Bind(out levelTip)
        );
        sideTimer = caption.Node.Add(new CountDownTimer { FinishCallback = ShowSideBtn });
        (rooms.Text, exit.Text) = (Word.GetWord("home_rooms"), Word.GetWord("home_side_out"));
    }
}
