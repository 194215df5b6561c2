namespace Cubby.Home;

/// <summary>Holds the lobby's room view, in design pixels, and gives each room a new one.</summary>
sealed class HouseRoot_2D : Component
{
    /// <summary>The guide's room, which comes with every version of the game.</summary>
    public const string FallbackRoom = "0";

    readonly GuideCamera _guideCamera = new();
    Node _allRoot = null!;

    public HomePageRoot_2D? CurHomePageRoot { get; private set; }

    /// <summary>The view that the room shows over the lobby, which each room is given in turn.</summary>
    public GuideCamera GuideCamera => _guideCamera;

    static GameHouseModel Home => GameHouseModel.Instance;

    /// <param name="fjId">The room's file name, "fj" and its number.</param>
    public void Init(string fjId) =>
        Show(
            RoomOf(fjId),
            () =>
            {
                if (!HouseFacade.Instance.isGuideControllerInit && !Home.IsInSide)
                {
                    HouseFacade.Instance.DoNextTask();
                    HouseFacade.Instance.isGuideControllerInit = true;
                }
                TryShowRoomListGuide();
            }
        );

    /// <param name="fjId">The room's file name, "fj" and its number.</param>
    public void ChangeRoom(string fjId, Action finish)
    {
        Show(RoomOf(fjId), finish);
        TryShowRoomListGuide();
    }

    static string RoomOf(string fjId) => fjId.StartsWith("fj", StringComparison.Ordinal) ? fjId[2..] : fjId;

    protected override void OnAttach()
    {
        Node.SetScale(1 / Screen.PixelsPerUnit);
        _allRoot = Node.Add(new Node("_allRoot"));
    }

    static void TryShowRoomListGuide()
    {
        if (Home is { IsFinishSuccessGuide: true, IsFinishRoomListGuide: false, IsInSide: false })
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_SHOW_ROOM_LIST_GUIDE);
    }

    void Show(string room, Action loaded)
    {
        CurHomePageRoot?.RemoveAllLister();
        _allRoot.DestroyChildren();
        var fjId = GameHouseModel.FjId(room);
        CurHomePageRoot = _allRoot.Add(new Node(fjId)).Add(new HomePageRoot_2D(_guideCamera));
        CurHomePageRoot.Init(
            fjId,
            isBuilt =>
            {
                if (!isBuilt && room != FallbackRoom)
                {
                    Show(FallbackRoom, loaded);
                    return;
                }
                Stage.Guard(loaded);
                EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_FINISH_LOGIN_LOAD_PROGRESS);
            }
        );
    }
}
