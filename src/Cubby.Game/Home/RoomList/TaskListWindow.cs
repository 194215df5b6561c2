namespace Cubby.Home;

/// <summary>The room list: a card for each room, with a second tab for the side rooms.</summary>
sealed class TaskListWindow : BaseWindow
{
    protected override string resourceSkin => "Skin1";

    const float GuideDelay = 3;
    const float GuideSeconds = 4;
    const float TabRise = 10;
    const float TabRiseSeconds = 0.5f;

    // A list filled at its current card settles onto it this long after.
    const float SnapDelay = 0.1f;

    readonly HousePageView view = new(() => TaskListRoom.Create(new TaskListRoom()));
    readonly HousePageView sideView = new(() => TaskListRoom.Create(new TaskListSideRoom()));
    readonly Sequence?[] tabSeqs = new Sequence?[2];
    ToggleGroup tabs = null!;

    public TaskListWindow()
    {
        ViewName = "pupop_tasklist";
        WindowAnimation = WindowAnimation.Fade;
    }

    static GameHouseModel Home => GameHouseModel.Instance;

    public static void Report(string button, string result, int? balance = null) =>
        BIClientLog.IDLE_BUILE_ROOM(button, balance ?? Home.DiamondCount, result, Home.GetBiFjId(), Home.CurRoomType);

    protected override Node Layout() =>
        Kit.Page(
            "home_rooms",
            onClose: OnClickCloseBtn,
            Kit.Tabs(560, OnClickToggle, "home_tab_normal", "home_tab_side")
                .Named("_toggleObj")
                .At(Anchor.Top, 0, -70)
                .Bind(out tabs),
            ListArea("_viewTrans").With(view),
            ListArea("_sideViewTrans").With(sideView)
        );

    // The cards run across the page's middle column, as the other pages' content does, whatever the window's width.
    static Node ListArea(string name) => Kit.Area(Screen.DesignWidth, 920).Named(name).At(0, -30);

    protected override void OnCreate()
    {
        tabs.Toggles[0].Node.Named("_normalToggle");
        tabs.Toggles[1].Node.Named("_sideToggle");
        Listen(VkConst.Event.NOTCE_CLOSE_TASK_LIST, Close);
        Listen(VkConst.Event.NOTICE_CHANGE_HOUSE, Close);
    }

    protected override void OnShow(object?[] args)
    {
        PinTabs();
        tabs.Node.SetActive(Home.IsSideOpen && Home.GetSideRoomCount() > 0);
        tabs.Toggles[Home.IsInSide ? 1 : 0].SetWithoutNotify(true);
        RaiseTab(Home.IsInSide ? 1 : 0);
        ShowList(Home.IsInSide);
        HouseLog.Window("build_room");
        After(GuideDelay, PointAtReturnButton);
    }

    protected override void OnClose()
    {
        if (Home.IsFinishRoomListGuide)
            return;
        HouseLog.GuideClosed("back_room");
        HouseGuideMaskWindow.Dismiss();
        Home.IsFinishRoomListGuide = true;
        HallFacade.Instance.DoNextTask(true);
    }

    // Each list ends with a card that promises more.
    void ShowList(bool isSide)
    {
        view.Node.SetActive(!isSide);
        sideView.Node.SetActive(isSide);
        var (list, rooms, current) = isSide
            ? (sideView, Home.GetSideRoomCount(), Home.SideRoomId)
            : (view, Home.GetRoomDataCount(), Home.RoomID);
        if (list.TotalCount != 0)
            return;
        list.Init(rooms + 1, current);
        Timer.RegisterOnComplete(SnapDelay, () => list.DoContentAni(list.FindNearItemPosX()), list);
    }

    void OnClickToggle(int tab)
    {
        RaiseTab(tab);
        var type = tab == 0 ? GameHouseModel.Normal : GameHouseModel.Side;
        Report("tab", type, Home.GetBiCoinCount(type));
        ShowList(tab == 1);
    }

    // The row places the two tabs once; from then on they stand where it put them, so that each can rise and come to the front.
    void PinTabs()
    {
        if (tabs.Node.Get<RowLayout>() is not { } row)
            return;
        row.Rebuild();
        row.Remove();
    }

    // The tab that is on stands a little higher than the other, in front of it.
    void RaiseTab(int on)
    {
        tabs.Toggles[on].Node.SiblingIndex = 1;
        for (var tab = 0; tab < tabSeqs.Length; tab++)
        {
            var node = tabs.Toggles[tab].Node;
            var sequence = tabSeqs[tab] ??= Tween
                .Sequence(node)
                .SetKept()
                .Join(node.MoveYTo(node.Y + TabRise, TabRiseSeconds));
            if (tab == on)
                sequence.PlayForward();
            else
                sequence.PlayBackward();
        }
    }

    void PointAtReturnButton()
    {
        if (Home.IsFinishRoomListGuide || Node.FindDeep("close") is not { } button)
            return;
        HouseGuideMaskWindow.Open(new(false, button, "1111111", HouseGuideMaskWindow.RoomListBack));
        After(GuideSeconds, HouseGuideMaskWindow.Dismiss);
        HouseLog.GuideShown("back_room");
    }

    void OnClickCloseBtn()
    {
        Report("back", "");
        Close();
    }
}
