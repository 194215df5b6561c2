namespace Cubby.Lobby;

/// <summary>The lobby's scene: the home's room as the backdrop, and the bars and the home view over it.</summary>
sealed class HallMainScene : ViewComponent, IBackKeyScene
{
    // Behind the room's own background.
    const int BackdropOrder = -100;

    public Node UICanvas { get; } = Canvas.Create("Canvas", Layers.UI);
    public Node RootTransParent { get; } = new Node("root").Stretched();

    /// <summary>Where a gain starts its flight when nobody says.</summary>
    public Node DefaultFlyTrans { get; } = new("DefaultFlyTrans");

    /// <summary>Keeps taps from the lobby, but not from its windows, while the popup queue plays its animations.</summary>
    public Node MaskNodeObj { get; } = InputMask("maskNode");

    /// <summary>Keeps taps and the back key from the lobby.</summary>
    public Node MaskObj { get; } = InputMask("mask");

    public HallTopView? HallTopView { get; private set; }
    public HallBottomView? HallBottomView { get; private set; }
    public HallHomeView? HallHomeView { get; private set; }

    public override void Init(params object?[] args)
    {
        BIClientLog.GAME_ENTER_HALL();
        LayerConfigModel.Instance.RequestTagAll("hall");
        Listen(VkConst.Event.NOTICE_LOADING_FINISH, () => GameSetting.ReplaceClip(VkConst.BACKGROUND_MUSIC));
        Log.Info("onload hall_main_scene finished");
        Listen(VkConst.Event.NOTICE_CHECK_NOTIFICATION_AUTH, CheckNotificationAuth);
    }

    /// <summary>A routine that builds the views, one in each frame.</summary>
    public IEnumerable<Wait> LoadHallNeedViews(Action finished)
    {
        var top = HallTopView = Attach<HallTopView>();
        top.Init();
        yield return Wait.NextFrame;

        var bottom = HallBottomView = Attach<HallBottomView>();
        bottom.Init();
        yield return Wait.NextFrame;

        HallHomeView = Attach<HallHomeView>();
        HallHomeView.Init();
        MaskObj.BringToFront();
        MaskNodeObj.BringToFront();
        yield return Wait.NextFrame;

        HouseFacade.Instance.BuildRoom(Node);
        yield return Wait.NextFrame;
        finished();
    }

    /// <summary>What counts a prop in the lobby, and so where it flies to.</summary>
    public Node? FlyTargetOf(int propId) =>
        propId switch
        {
            VkConst.PROP_ID.COIN => HallTopView?.Coins.Icon,
            VkConst.PROP_ID.HEART or VkConst.PROP_ID.HEART_TIME => HallTopView?.Lives.Icon,
            VkConst.PROP_ID.PEARL => HallTopView?.Diamonds.Icon,
            _ => HallHomeView?.LevelButton.Node,
        };

    public void OnBackKey()
    {
        // The console lies over the lobby's windows, so a window that the key opened would hide under it.
        if (
            MaskObj.ActiveSelf
            || HallTopView?.Console.TryClose() == true
            || HallHomeView?.House.TryExitPreview() == true
        )
            return;
        if (ViewFactory.Instance.GetWindow<HallShopView>() is { IsShow: true } shop)
            (shop.BackKeyButton?.Press ?? shop.Close)();
        else
            ViewFactory.Instance.PopupWindow<GameQuitWindow>();
    }

    // A window closed by the key over a team's bubble on a match's ranking leads on to the question to quit.
    public void OnBackKeyClosedWindow()
    {
        if (
            HallBottomView is not null
            && ViewFactory.Instance.IsWindowOpen<HallOneUserBtn>()
            && ViewFactory.Instance.GetWindow<HallOneUserBtn>()?.State == HallOneUserBtn.ViewTeam
        )
            ViewFactory.Instance.PopupWindow<GameQuitWindow>();
    }

    protected override Node Layout() =>
        new Node("hall_main_scene1")
            .With(new AdaptationCamera2D())
            .With(new CameraSizer())
            .With(
                Canvas
                    .Create("Backdrop", Layers.Background)
                    .Ordered(BackdropOrder)
                    .With(BgSpriteCtrl.Create(isLevel: false)),
                UICanvas.With(new CanvasAdaptation()).With(RootTransParent.With(DefaultFlyTrans, MaskObj, MaskNodeObj))
            );

    static Node InputMask(string name) => new Node(name).Stretched().With(new HitArea()).Hidden();

    static void CheckNotificationAuth()
    {
        PlatformHelper.CheckNotificationAuth();
        HallFacade.Instance.DoNextTask();
    }

    T Attach<T>()
        where T : ViewComponent, new()
    {
        RootTransParent.Add(Kit.View<T>(out var view));
        return view;
    }
}
