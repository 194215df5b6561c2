namespace Cubby.Home;

/// <summary>
/// Dims the room for the guided first purchase, and points the way: at the marker to tap ("1"), along the drag of the
/// tool ("2"), or at a piece of furniture with a button to go on ("4"). The room's guide shows only the first.
/// </summary>
sealed class HouseGuideWindow : ViewComponent
{
    public const string TapStep = "1";
    public const string DragStep = "2";
    public const string ItemStep = "4";

    const float BubbleDistance = 210;
    const float DragBelow = 200;
    const float HandShort = 30;
    const float HandSeconds = 1.5f;
    static readonly Vector2 ItemOffset = new(-60, 330);

    Node parts = null!;
    Node hand = null!;
    Node normalObj = null!;
    Node normalUpObj = null!;
    Node dragTrans = null!;
    Node handIcon = null!;
    Node circleTrans = null!;
    Node itemObj = null!;
    Node maskClickPoint = null!;
    string data = TapStep;
    bool isPointing = true;
    Node? target;

    /// <summary>[step, its targets]: for "1" the marker, for "2" the tool and its drop place; empty shows the last step again.</summary>
    public void OnShow(params object?[] param)
    {
        Node.SetParent(Stage.Current.Root);
        Node.SetScale(1);
        if (param.Length > 0)
            data = $"{param[0]}";
        (isPointing, target) = (true, null);
        parts.SetActive(data == TapStep);
        dragTrans.SetActive(data == DragStep);
        itemObj.SetActive(data == ItemStep);
        if (data == TapStep && param.ElementAtOrDefault(1) is Node marker)
            PointAt(marker);
        else if (
            data == DragStep
            && param.ElementAtOrDefault(1) is Node start
            && param.ElementAtOrDefault(2) is Node drop
        )
            ShowDrag(start, drop);
        else if (data == ItemStep)
            ShowItem();
    }

    /// <summary>Lifts the marker above the dimming and points at it.</summary>
    public void PointAt(Node marker)
    {
        target = marker;
        hand.WorldPosition = target.WorldPosition;
        // Over the middle of the screen the bubble hangs below the target; elsewhere it stands above.
        var isHigh = hand.Y > 0;
        normalObj.SetActive(isHigh);
        normalUpObj.SetActive(!isHigh);
        normalObj.Position = hand.Position - new Vector2(0, BubbleDistance);
        normalUpObj.Position = hand.Position + new Vector2(0, BubbleDistance);
        OnUpdate();
    }

    /// <param name="forGood">False only takes the pointer away, and leaves the dimming for the next steps.</param>
    public void Close(bool forGood)
    {
        isPointing = false;
        foreach (var part in (Node[])[parts, dragTrans, itemObj])
            part.SetActive(false);
        if (forGood)
            Node.Destroy();
    }

    /// <summary>Either of the item step's two tap areas: the guide goes on.</summary>
    public void OnClickOkBtn(int pos)
    {
        if (ViewFactory.Instance.GetWindow<HallGuideWindow>() is { IsShow: true })
        {
            SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
            HouseLog.GuideClosed("room_btn");
        }
        HouseFacade.Instance.DoNextTask(true);
        Close(forGood: false);
    }

    // The lobby's queue may open a window over the room while the guide runs, as after a restart in a side room. The
    // pointer and the lifted marker would lie on top of it, so they wait below until the windows are closed.
    protected override void OnUpdate()
    {
        if (!isPointing || data != TapStep)
            return;
        var isCovered = ViewFactory.Instance.OpenWindows.Any();
        parts.SetActive(!isCovered);
        if (target is not null)
            target.Layer = isCovered ? null : Layers.Guide;
    }

    protected override Node Layout() =>
        Canvas
            .Create("guide", Layers.Chip)
            .With(new Box(Colour.Hex(0x1c1230, 0.5f)))
            .With(new HitArea())
            .With(
                new Node("parts")
                    .OnLayer(Layers.Guide, 1)
                    .With(
                        Kit.Bubble(560, tailX: null, Kit.Body("House_Guide1", 500).Named("_tipText"))
                            .Named("_normalObj")
                            .Bind(out normalObj),
                        Kit.Bubble(560, tailX: null, Kit.Body("House_Guide1", 500).Named("_tipUpText"))
                            .Named("_normalUpObj")
                            .Hidden()
                            .Bind(out normalUpObj),
                        Kit.PointingHand().Bind(out hand)
                    )
                    .Bind(out parts),
                new Node("steps")
                    .OnLayer(Layers.Guide, 1)
                    .With(
                        new Node("_dragTrans")
                            .With(
                                Kit.Bubble(560, tailX: null, Kit.Body("House_Guide2", 500).Named("_dragTipText"))
                                    .At(0, -BubbleDistance),
                                Kit.Picture("fx/ring:gold", 130).Named("_circleTrans").Bind(out circleTrans),
                                Kit.PointingHand().Named("_handIcon").Bind(out handIcon)
                            )
                            .Hidden()
                            .Bind(out dragTrans),
                        new Node("_itemObj")
                            .With(
                                Kit.Area(Screen.Width, Screen.Height).Named("_maskClickPoint").Bind(out maskClickPoint),
                                Kit.Bubble(560, tailX: null, Kit.Body("House_Guide4", 500).Named("_itemGuideText")),
                                Kit.Button("ok", ButtonColour.Green, () => OnClickOkBtn(HouseClickPoint.NoPosition))
                                    .At(0, -120)
                                    .Named("_okBtnClickPoint")
                            )
                            .Hidden()
                            .Bind(out itemObj)
                    )
            );

    // A tap on the dimming goes on with the guide, as its button does.
    void ShowItem()
    {
        (maskClickPoint.Get<HouseClickPoint>() ?? maskClickPoint.Add<HouseClickPoint>()).Init(
            HouseClickPoint.NoPosition,
            OnClickOkBtn
        );
        itemObj.Position = ItemOffset;
    }

    // The hint stands below the tool, and the hand sweeps from the tool to just short of its drop place.
    void ShowDrag(Node start, Node drop)
    {
        dragTrans.WorldPosition = start.WorldPosition;
        dragTrans.Y -= DragBelow;
        handIcon.WorldPosition = start.WorldPosition;
        circleTrans.WorldPosition = drop.WorldPosition;
        handIcon.KillTweens();
        handIcon.MoveTo(circleTrans.Position - new Vector2(HandShort, 0), HandSeconds).SetLoops(Tween.Forever);
    }
}
