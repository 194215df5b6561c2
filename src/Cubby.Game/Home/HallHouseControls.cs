/*
 * Ties the lobby's home buttons to the home's state. Init stores the nodes it is given, builds the
 * bottom controls, subscribes to notices and draws the first state; later notices draw it again
 * from GameHouseModel. Taps change the model or send notices that other parts of the lobby act on,
 * and most are logged. The preview handlers meet in SetInPreview, which the guide hints also use
 * to leave the preview, while the side room buttons depend on what ShowSideBtn last showed.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Home;

/// <summary>The lobby's ways into the home: the room list, the preview with its camera, and the side rooms.</summary>
sealed partial class HallHouseControls : ViewComponent
{
    /// <summary>
    /// How many unfurnished items, in the config's order, may light the side room's dot.
    /// </summary>
    const int DotCandidates = 3;

    /// <summary>
    /// Written only by SetInPreview, and left true while the camera is up.
    /// </summary>
    bool isInHousePreview;

    static GameHouseModel Home => GameHouseModel.Instance;

    /// <summary>Its parameters are the play button, the node that slides out downward, and the side coins' counter.</summary>
    public override void Init(params object?[] args)
    {
        (levelButton, sideCoinObj) = (args.Required<HallLevelButton>(0), args.Required<Node>(2));
        // Needs levelButton from the line above, and must precede SetPreview and ShowSideBtn at
        // the end, as the latter touches nodes made here.
        AddBottomControls(args.Required<Node>(1));
        Listen(NOTICE_REFRESH_HALL, ShowHouseBtn);
        Listen(NOTICE_CHANGE_HOUSE, ShowHouseBtn);
        Listen(NOTICE_SIDE_COIN_CHANGE, ShowSideNewDot);
        Listen(NOTICE_REFRESH_PREVIEW, SetPreview);
        Listen<bool>(NOTICE_MOVE_HOUSE_PREVIEW, MovePreview);
        Listen(NOTICE_EXIT_CAMERA, OnCameraExit);
        ListenToGuides();
        SetPreview();
        ShowSideBtn();
    }

    /// <summary>Leaves the preview for the back key. False when it isn't shown.</summary>
    public bool TryExitPreview()
    {
        if (!isInHousePreview)
            return false;
        // Takes the button's own path, so the back key also closes the furniture choice and ends
        // the preview guide.
        OnClickExitPreviewBtn();
        return true;
    }

    static void CloseChoice()
    {
        if (ViewFactory.Instance.GetWindow<HouseChooseWindow>() is { IsShow: true } choice)
            choice.OnClickCloseBtn();
    }

    /// <summary>
    /// Asks for the id with the side type, whatever room type is current.
    /// </summary>
    static string SideLogId(int index = -1) => Home.GetBiFjId(index, GameHouseModel.Side);

    void ShowHouseBtn() => ShowSideBtn();

    static void OnClickSideExitBtn() => SwitchTo(GameHouseModel.Normal, "exit");

    static void SwitchTo(string roomType, string button)
    {
        // SwitchRoom takes no argument, so the model must hold the new type before it is called.
        Home.CurRoomType = roomType;
        BIClientLog.HOUSE_SIDE_ICON_CLOSE(SideLogId(), button);
        HouseFacade.SwitchRoom();
    }

    void SetPreview()
    {
        // Without a current room the bar keeps its last progress.
        if (!Home.HasRoom(Home.CurrentRoom))
            return;
        var (done, total) = Home.GetProgress(Home.CurrentRoom);
        houseProgressBar.Show(done, total);
    }

    /// <summary>
    /// Picks one of four looks: running and inside shows the way out; running and outside shows the
    /// way in with a countdown; not running but locked shows the way in with a lock and its level;
    /// otherwise neither button shows.
    /// </summary>
    void ShowSideBtn()
    {
        // With side rooms switched off, the badge and the lock keep what they showed.
        if (!Home.IsSideOpen)
        {
            sideExitObj.SetActive(false);
            sideInObj.SetActive(false);
            sideCoinObj.SetActive(false);
            return;
        }
        var isRunning = Home.IsNeedSideCoin();
        // A running side room wins over a locked one, which keeps the countdown and the lock's
        // words from sharing the caption.
        var locked = isRunning ? null : Home.LockedSideRoom;
        levelButton.SideBadge.SetActive(isRunning);
        sideTimerObj.SetActive(isRunning);
        // Set before sideInObj, which reads its state on the next line, as ShowSideNewDot does
        // later.
        sideExitObj.SetActive(isRunning && Home.IsInSide);
        sideInObj.SetActive(!sideExitObj.ActiveSelf && (isRunning || locked is not null));
        sideLockObj.SetActive(locked is not null);
        sideLockText.Node.SetActive(locked is not null);
        sideCoinObj.SetActive(isRunning || locked is not null);
        sideTimer.Stop();
        if (isRunning)
            ShowRunningSideRoom();
        else if (locked is not null)
        {
            sideLockText.Text = Word.Format("home_side_lock", Home.GetSideRoomOpenLevel(locked));
            BIClientLog.HOUSE_SIDE_ICON_SHOW(SideLogId(), "lock");
        }
    }

    void ShowRunningSideRoom()
    {
        levelButton.CrownNode.SetActive(false);
        BIClientLog.HOUSE_SIDE_ICON_SHOW(SideLogId(1), "unlock");
        if (Home.IsInSide)
            BIClientLog.HOUSE_SIDE_ICON_SHOW(SideLogId(1), "exit");
        ShowSideNewDot();
        var end = Home.GetSideEndTime(Home.GetSideRoomId(Home.SideRoomId));
        sideTimer.ShowFormat = CountDownTimer.FormatFor(end);
        sideTimer.SetEndTime(end);
    }

    /// <summary>
    /// Lights the dot when the coins cover one of the first three items that have a place in the
    /// order and no skin yet. With 20 coins and such items costing 50, 80, 90 and 10, it stays
    /// dark, because the fourth isn't looked at. It is also dark while the way out shows.
    /// </summary>
    void ShowSideNewDot()
    {
        var room = Home.GetSideRoomId(Home.SideRoomId) ?? "";
        var config = GameHouseModel.ConfigOf(room);
        var candidates = Enumerable
            .Range(0, Home.GetProgress(room).Total)
            .Where(i => config.OrderOf(i) is not 0 and var order && Home.GetSkin(room, order) == 0);
        sideNewObj.SetActive(
            !sideExitObj.ActiveSelf && candidates.Take(DotCandidates).Any(i => Home.SideCoin >= config.CostOf(i))
        );
    }

    void OnClickSideInBtn()
    {
        // Refuses only if the lock is on show and the model still names a locked room. If the room
        // has opened since the button was drawn, the tap goes in.
        if (!sideLockObj.ActiveSelf || Home.LockedSideRoom is not { } locked)
        {
            SwitchTo(GameHouseModel.Side, "enter");
            return;
        }
        HallTipWindow.ShowText(Word.Format("side_lock", Home.GetSideRoomOpenLevel(locked)));
        BIClientLog.HOUSE_SIDE_ICON_CLOSE(SideLogId(), "lock");
    }

    void OnClickHouseGameBtn()
    {
        if (!Home.IsFinishRoomListGuide)
        {
            HouseLog.GuideClosed("room_btn");
            HouseGuideMaskWindow.Dismiss();
        }
        ViewFactory.Instance.PopupWindow<TaskListWindow>();
        BIClientLog.IDLE_HOME_BTN("room", Home.GetBiCoinCount(), Home.GetBiFjId(), Home.CurRoomType);
    }

    void OnClickPreviewBtn()
    {
        // A second tap would send the notices and the log entry again.
        if (isInHousePreview)
            return;
        SetInPreview(true);
        Report("preview");
    }

    void OnClickExitPreviewBtn()
    {
        CloseChoice();
        SetInPreview(false);
        if (Home.IsFinishPreviewGuide)
            return;
        HouseLog.GuideClosed("show_back");
        // Set after SetInPreview, which dismisses the guide's mask only while this is still false.
        Home.IsFinishPreviewGuide = true;
    }

    /// <summary>
    /// Tells the lobby's parts to make way (true) or come back (false), and slides the buttons to
    /// match. It doesn't mark the guide finished, so a hint that leaves the preview through here
    /// keeps the guide pending.
    /// </summary>
    void SetInPreview(bool isOn)
    {
        isInHousePreview = isOn;
        SendNotification(NOTICE_HALL_UI_EXIT_OR_SHOW, isOn);
        SendNotification(NOTICE_HOUSE_IN_PREVIEW, isOn);
        SendNotification(NOTICE_HALL_TOP_UI_EXIT_OR_SHOW, isOn);
        MoveExitBtn(isOn);
        if (!Home.IsFinishPreviewGuide)
            HouseGuideMaskWindow.Dismiss();
    }

    /// <summary>
    /// Leaves the preview on underneath: the way back is NOTICE_EXIT_CAMERA, which only slides the
    /// buttons in again.
    /// </summary>
    void OnClickCameraBtn()
    {
        HouseGuideMaskWindow.Dismiss();
        CloseChoice();
        MoveCameraBtn(true);
        SendNotification(NOTICE_ENTER_CAMERA);
        Report("camera");
    }

    void OnCameraExit()
    {
        MoveCameraBtn(false);
        Report("close_camera");
    }

    void OnClickFkBtn()
    {
        ViewFactory.Instance.PopupWindow<FKLikeWindow>(Home.RoomID, "show_window");
        CloseChoice();
        Report("fanpage");
    }

    /// <summary>
    /// The last value is the progress bar's text, where the room list's entry passes the room type.
    /// </summary>
    void Report(string button) =>
        BIClientLog.IDLE_HOME_BTN(button, Home.GetBiCoinCount(), Home.GetBiFjId(), houseProgressBar.Text);
}
