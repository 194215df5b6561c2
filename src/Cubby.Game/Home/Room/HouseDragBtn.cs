namespace Cubby.Home;

/// <summary>
/// The build icon: a tool with a price beside a position, which the player drags onto the furniture. In the first room a
/// hand shows the way.
/// </summary>
/// <param name="fjID">The room's file name, "fj" and its number.</param>
sealed class HouseDragBtn(string fjID, RoomPosition position, IReadOnlyList<Image> targets) : Component, IDragHandler
{
    const float RightFrom = 60;
    const float HighFrom = 120;
    const float TrailShare = 0.5f;

    // Above the tool: the guide's hand hangs down from its fingertip, and would hide a price below.
    const float PriceAbove = 96;

    static readonly Vector2 Aside = new(170, 250);

    Node body = null!;
    Node coinIcon = null!;
    Node hand = null!;
    Vector2 startPosition;
    Vector2 offset;
    Vector2 targetPosition;

    static GameHouseModel Home => GameHouseModel.Instance;

    readonly string room = fjID.Replace("fj", "", StringComparison.Ordinal);

    /// <summary>The build icon's look for a position on the right, high up, both or neither: it stands toward the middle.</summary>
    public static string TemplateOf(Vector2 clickPos) =>
        (clickPos.X >= RightFrom, clickPos.Y >= HighFrom) switch
        {
            (true, true) => "drag_house_build_icon_left_up_2D",
            (true, false) => "drag_house_build_icon_left_2D",
            (false, true) => "drag_house_build_icon_up_2D",
            _ => "drag_house_build_icon_2D",
        };

    /// <summary>Whether two boxes overlap; boxes that only touch do not.</summary>
    public static bool IsBoundsormOverlap(Rect a, Rect b) =>
        b.Min.X < a.Max.X && a.Min.X < b.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    bool IsFirstRoom => fjID == $"fj{Home.GetRealRoomId(0)}";
    int Cost => GameHouseModel.ConfigOf(room).CostOf(position.Index);

    public void OnBeginDrag(PointerEvent pointer)
    {
        Log.Info("OnBeginDrag");
        offset = body.Position - Node.ScreenToLocal(pointer.Position);
    }

    // The icon trails the finger, closing half the way on each move.
    public void OnDrag(PointerEvent pointer)
    {
        if (!IsRunning)
            return;
        targetPosition = Node.ScreenToLocal(pointer.Position) + offset;
        body.Position += (targetPosition - body.Position) * TrailShare;
    }

    // An icon being put away takes no drop, though the finger that held it is still down.
    public void OnEndDrag(PointerEvent pointer)
    {
        var dropped = body.Rect.Transform(body.LocalToWorld);
        body.Position = startPosition;
        if (!IsRunning)
            return;
        if (!targets.Any(target => IsBoundsormOverlap(target.WorldBounds, dropped)))
        {
            Report("fail");
            return;
        }

        Node.SetActive(false);
        if (Home.GetBiCoinCount() >= Cost)
            Choose();
        else
            Refuse();
    }

    protected override void OnAttach()
    {
        // Toward the middle of the screen.
        startPosition =
            Aside * new Vector2(position.ClickPos.X >= RightFrom ? -1 : 1, position.ClickPos.Y >= HighFrom ? -1 : 1);
        var price = Kit.Picture("kit/badge:paper", 170, 60)
            .Named("price")
            .With(
                Kit.Row(
                    6,
                    Kit.Picture("props/diamond", 44, 44).Named("_coinSpriteRenderer").Bind(out coinIcon),
                    Kit.Label(Styles.Strong, text: $"{Cost}").Named("diamondCost")
                )
            );
        Node.With(
            Kit.Picture("fx/ring:gold", 130).Named("drop_place").Pulsing(1.2f),
            Kit.Orb("home/duster", 150)
                .Named("Body")
                .At(startPosition)
                .With(new HitArea { Padding = 20 })
                .With(price.At(0, PriceAbove))
                .Bind(out body),
            Kit.Picture("kit/hand")
                .Named("_handAni")
                .Pivoted(new(0.24f, 0.92f))
                .At(startPosition)
                .Looping(self => self.MoveTo(default, 1.2f).SetEase(Ease.InOutQuad).SetLoops(Tween.Forever))
                .Bind(out hand)
        );
        ShowBody();
    }

    /// <summary>The roller for a position that is painted, the duster for the rest, and the price in the room's currency.</summary>
    public void ShowBody()
    {
        body.Find("icon")!.Require<Image>().Show(RoomMarkers.ToolOf(GameHouseModel.ConfigOf(room), position.Index));
        coinIcon.Require<Image>().Show(Home.IsInSide ? "props/side_coin" : "props/diamond");
    }

    protected override void OnEnable() => hand.SetActive(IsFirstRoom);

    void Choose()
    {
        Report("success");
        ViewFactory.Instance.PopupWindow<HouseChooseWindow>(
            new HouseChooseWindowData(position.Index, fjID, Cost: Cost)
        );
        var facade = HouseFacade.Instance;
        if (ViewFactory.Instance.IsWindowOpen<HallGuideWindow>())
        {
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_GUIDE_FINISH);
            facade.DoNextTask();
        }
        if (!Home.IsFinishHouseGuide && facade._HouseGuideWindow is { } guide)
        {
            guide.Close(forGood: false);
            HouseLog.GuideClosed("drag");
            facade.DoNextTask();
        }
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_DRAG_TO_TARGET, 1);
    }

    void Refuse()
    {
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_CHOOSE_WINDOW_CLOSE);
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_DRAG_FAIL);
        Report("lowcoin");
    }

    void Report(string result) => HouseLog.Click(fjID, position.Index, "drag", Cost, result, "ongoing");
}
