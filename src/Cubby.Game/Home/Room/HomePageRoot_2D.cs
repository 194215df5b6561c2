namespace Cubby.Home;

/// <summary>The room behind the lobby, in which the player furnishes. This file builds it, and has its two viewing modes.</summary>
sealed partial class HomePageRoot_2D(GuideCamera _guideCamera) : ViewComponent
{
    const int NoPosition = -1;

    // The blank catcher's box, in world units, and its stretch.
    internal static readonly Vector2 BlankSize = new(2, 1);
    internal static readonly Vector2 BlankScale = new(10, 20);

    readonly BundlePreload bundlePreload = new();
    RoomDrawing drawing = null!;
    RoomMarkers markers = null!;
    Node blankBtn = null!;
    string _curFjId = "";

    // The room's number, which its file name carries after "fj".
    string room = "";
    int lastClickPos = NoPosition;
    bool isInPreview;
    bool isInCamera;

    static GameHouseModel Home => GameHouseModel.Instance;
    RoomConfig Config => GameHouseModel.ConfigOf(room);

    /// <summary>The build markers on show in the room, which a guide's tip keeps clear of.</summary>
    public IEnumerable<Node> ShownMarkers =>
        markers?.ShowList.Select(marker => marker.Node).Where(node => node.IsActive) ?? [];

    /// <summary>Loads and builds a room, and answers whether that worked.</summary>
    /// <param name="fjID">The room's file name, "fj" and its number, which also names its bundle.</param>
    public void Init(string fjID, Action<bool> done)
    {
        (_curFjId, room) = (fjID, fjID.Replace("fj", "", StringComparison.Ordinal));
        Run(Build(done));
    }

    // The holder calls back only when the bundle has loaded, and the lobby waits for an answer: so when the task ends
    // without a room, this view answers that it failed, and the lobby shows a room that it has.
    IEnumerable<Wait> Build(Action<bool> done)
    {
        RoomDrawing? built = null;
        foreach (var wait in bundlePreload.LoadBundle([_curFjId], () => built = RoomDrawing.Of(room, needClick: true)))
            yield return wait;
        if (built is not null)
            Stage.Guard(() => RefreshPosition(built));
        done(built is not null);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        bundlePreload.UnloadBundle();
    }

    // True moves them out of the way.
    static void MoveLobbyControls(bool away)
    {
        SendNotification(VkConst.Event.NOTICE_MOVE_HOUSE_PREVIEW, away);
        SendNotification(VkConst.Event.NOTICE_HALL_UI_EXIT_OR_SHOW, away);
        SendNotification(VkConst.Event.NOTICE_HALL_TOP_UI_EXIT_OR_SHOW, away);
    }

    void RefreshPosition(RoomDrawing built)
    {
        drawing = built;
        markers = new(room, drawing.Positions, ClickPostion, ChangeClickPostion);
        Node.With(drawing.Node.OnLayer(Layers.Furniture), markers.Node, AddBlankBtn());
        foreach (var position in drawing.Positions)
        foreach (var image in drawing[position.Index])
            image.Node.With(new OutlineCollider()).With(new Tapped(() => OnClickItem(position.Index)));

        ListenToHome();
        var state = markers.ShowList.Count > 0 ? "ongoing" : "finish";
        BIClientLog.IDLE_HOUSE_WINDOW(
            "build_scene",
            Home.GetRealRoomId(Home.RoomID),
            Home.GetBiCoinCount(),
            state,
            isInPreview
        );
        ShowClickBtn(true);
        TryShowLetter();
        SetGuide();
    }

    // It catches the taps on the room off the furniture while a position is worked on, in the camera and in the show:
    // a box of 2 x 1 world units, stretched ten times across and twenty times up.
    Node AddBlankBtn()
    {
        blankBtn = new Node("blank_btn")
            .Scaled(BlankScale.X, BlankScale.Y)
            .With(new BoxCollider(BlankSize * Screen.PixelsPerUnit))
            .Hidden();
        blankBtn.Add<HouseClickPoint>().Init(HouseClickPoint.NoPosition, _ => OnClickBlank());
        _guideCamera.LookAt(blankBtn);
        return blankBtn;
    }

    void ListenToHome()
    {
        Listen(VkConst.Event.NOTICE_DRAG_TO_TARGET, () => DragToTarget(flashes: true));
        Listen<bool?>(VkConst.Event.NOTICE_CHOOSE_WINDOW_CLOSE, ChooseWindowClose);
        Listen<int>(VkConst.Event.NOTICE_CHANGE_IMAGE, ChangeImage);
        Listen<int>(VkConst.Event.NOTICE_SHOW_HOUSE_GUIDE, ShowHouseGuide);
        Listen(VkConst.Event.NOTICE_HOUSE_GUIDE_FINISH, FinishHouseGuide);
        Listen<bool>(VkConst.Event.NOTICE_HOUSE_IN_PREVIEW, GoToPreview);
        Listen(VkConst.Event.NOTICE_ENTER_CAMERA, EnterCamera);
        Listen<bool>(VkConst.Event.NOTICE_SHOW_HOUSE_UI, ShowUi);
        Listen(VkConst.Event.NOTICE_FINISH_HOUSE_GUIDE, HouseGuideFinish);
        Listen<int>(VkConst.Event.NOTICE_HOUSE_FINISH_CUR_ROOM, FinishCurRoom);
    }

    // The choice window shows each style on the room as it is picked.
    void ChangeImage(int style) => drawing.ResfreshOnePoint(lastClickPos, style);

    // The lobby's guide was tapped away.
    void FinishHouseGuide() => ShowClickBtn(true);

    void EnterCamera() => GoToCamera(leave: false);

    void ShowUi(bool show)
    {
        MoveLobbyControls(away: !show);
        ShowClickBtn(show);
    }

    void ShowClickBtn(bool show)
    {
        if (show)
        {
            CloseImageOutLine();
            SendNotification(VkConst.Event.NOTICE_HALL_UI_EXIT_OR_SHOW, false);
        }
        markers.ShowClickBtn(show);
    }

    void CloseImageOutLine()
    {
        if (lastClickPos != NoPosition)
            drawing.SetOutline(lastClickPos, false);
    }

    // Over the lobby it takes every tap; under it, only those on the room.
    void CatchBlankTaps(bool overLobby)
    {
        _guideCamera.Depth = overLobby ? GuideCamera.OverLobby : GuideCamera.WithRoom;
        blankBtn.SetActive(true);
    }

    void GoToPreview(bool isOn)
    {
        isInPreview = isOn;
        markers.SetClickSprite(locked: isOn);
        markers.ShowAll(isOn);
        if (!isOn)
        {
            ShowClickBtn(true);
            blankBtn.SetActive(false);
        }
        BIClientLog.IDLE_HOUSE_WINDOW("build_scene", Home.GetBiFjId(), Home.GetBiCoinCount(), "ongoing", isOn);
    }

    void GoToCamera(bool leave)
    {
        isInCamera = !leave;
        markers.ShowAll(leave);
        if (leave)
        {
            _guideCamera.Depth = GuideCamera.WithRoom;
            SendNotification(VkConst.Event.NOTICE_EXIT_CAMERA);
        }
        else
            CatchBlankTaps(overLobby: true);
    }

    static void TryShowLetter()
    {
        if (Home.IsShowLetter)
            HouseLetterWindow.ShowPending();
    }

    /// <summary>A tap on something of the room, which neither dips nor clicks as a button would.</summary>
    sealed class Tapped(Action action) : Component, IPointerHandler
    {
        public void OnClick(PointerEvent pointer) => action();
    }
}
