namespace Cubby.Home;

/// <summary>What a home guide points at, and how: <paramref name="Type"/> picks the placement of its tip and arrow.</summary>
/// <param name="IsForce">Dims everything else, and lets no other tap through.</param>
/// <param name="Text">A tip to show beside it; none hides the tip.</param>
/// <param name="StyleBtnTrans">The style buttons, which a "choose_window_show" guide points at each.</param>
sealed record HouseGuideMaskWindowData(
    bool IsForce,
    Node TargetTrans,
    string? Text,
    string Type,
    IReadOnlyList<Node>? StyleBtnTrans = null
);

/// <summary>An arrow at a control, perhaps with a tip and a dark mask that has a round hole at the control.</summary>
sealed class HouseGuideMaskWindow : BaseWindow
{
    protected override string resourceSkin => "Skin1";

    public const string Letter = "letter";
    public const string Level = "level";
    public const string RoomList = "room_list";
    public const string RoomListBack = "room_list_back";
    public const string ChooseWindow = "choose_window";
    public const string ChooseWindowShow = "choose_window_show";

    const float HoleFrom = 500;
    const float HoleTo = 200;
    const float HoleSeconds = 0.5f;
    const float StyleArrowUp = 125;
    const float StyleArrowTurn = -90;
    const float TipWidth = 520;
    const float ScreenMargin = 16;
    const float MarkerMargin = 12;

    /// <summary>
    /// Where each type puts its tip and its arrow from the target, whether the arrow is turned to point down, and the
    /// word that its tip says in place of the text it was given; a type without a tip hides whatever text it was given.
    /// </summary>
    static readonly Dictionary<
        string,
        (Vector2 Tip, float ArrowUp, bool IsTurned, string? Word, bool HidesTip)
    > Placements = new()
    {
        [Letter] = (default, 150, true, null, true),
        [Level] = (new(-240, 310), 150, true, "House_Level_Guide", false),
        [RoomList] = (new(300, 250), 110, true, "House_Room_Guide", false),
        [RoomListBack] = (default, -100, false, null, true),
        [ChooseWindow] = (default, 150, true, null, true),
    };

    Box maskImg = null!;
    Node arrowTrans = null!;
    Node tipTrans = null!;
    Node styleArrows = null!;
    Node maskBtn = null!;
    HouseGuideMaskWindowData? data;

    /// <summary>The mask image's look, which holds the place and size of its hole.</summary>
    public GuideMaskMaterial Material { get; private set; } = null!;

    public HouseGuideMaskWindow()
    {
        ViewName = "house_guide_window";
        (Mask, WindowAnimation, CanCloseBySys) = (0, WindowAnimation.None, false);
    }

    public static void Open(HouseGuideMaskWindowData data) =>
        ViewFactory.Instance.PopupWindow<HouseGuideMaskWindow>(data);

    public static void Dismiss() => SendNotification(VkConst.Event.NOTICE_CLOSE_HOUSE_GUIDE_MASK_WINDOW);

    /// <summary>The control that it lifts and points at.</summary>
    public Node? Target => data?.TargetTrans;

    protected override Node Layout() =>
        new Node()
            .Stretched()
            .With(
                new Node("_maskImg")
                    .Stretched()
                    .With(maskImg = new(Colour.Hex(0x1c1230, 0.62f)))
                    .With(
                        new Node("mask_btn")
                            .Stretched()
                            .With(new Button(OnClickMaskBtn) { PressedScale = 1 })
                            .Bind(out maskBtn),
                        new Node("pointers").With(
                            new Node("_arrowTrans").With(UpArrow()).Bind(out arrowTrans),
                            new Node("style_arrows").Bind(out styleArrows),
                            new Node("_tipTrans").Bind(out tipTrans)
                        )
                    )
            );

    // The kit's arrow points down; the guide's arrow points up until it is turned.
    static Node UpArrow() => new Node("up").Rotated(180).With(Kit.Picture("kit/arrow", 72).Bobbing(18));

    protected override void OnCreate()
    {
        Material = new(maskImg);
        Listen(VkConst.Event.NOTICE_CLOSE_HOUSE_GUIDE_MASK_WINDOW, Close);
    }

    protected override void OnShow(object?[] args)
    {
        LiftTarget(null);
        data = args.Required<HouseGuideMaskWindowData>(0);
        maskImg.Enabled = data.IsForce;
        maskBtn.SetActive(data.IsForce);
        LiftTarget(Layers.Lifted);
        ChangeTouchMode(data.IsForce ? TouchMode.Screen : TouchMode.None);
        Tween
            .Number(
                HoleFrom,
                HoleTo,
                HoleSeconds,
                value => Material.SetInt(GuideMaskMaterial.Radius, (int)MathF.Round(value))
            )
            .SetTarget(this);
        tipTrans.DestroyChildren();
        var placement = Placements.GetValueOrDefault(data.Type);
        tipTrans.SetActive(!string.IsNullOrEmpty(data.Text) && !placement.HidesTip);
        if (tipTrans.ActiveSelf)
        {
            var text = placement.Word is { } word ? Word.GetWord(word) : data.Text!;
            // The tip rises from its place, away from the target below it.
            tipTrans.Add(
                Kit.Bubble(TipWidth, tailX: null, Kit.Label(Styles.Body, TipWidth - 60, text: text).Named("_tipText"))
                    .Pivoted(Anchor.Bottom)
            );
        }
        var isShow = data.Type == ChooseWindowShow;
        arrowTrans.SetActive(!isShow);
        styleArrows.DestroyChildren();
        if (isShow)
            styleArrows.With(
                (data.StyleBtnTrans ?? []).Select(_ => new Node("arrow").Rotated(StyleArrowTurn).With(UpArrow()))
            );
        arrowTrans.Rotation = placement.IsTurned ? -180 : 0;
    }

    // The targets may still be sliding into place.
    protected override void OnLateUpdate()
    {
        if (data is null)
            return;
        var place = PlaceOf(data.TargetTrans);
        var (tip, arrowUp, _, _, _) = Placements.GetValueOrDefault(data.Type);
        arrowTrans.Position = place + new Vector2(0, arrowUp);
        Material.SetVector(GuideMaskMaterial.Center, new(place, 0, 0));
        if (tipTrans.Children is [var bubble, ..])
        {
            var reach = (Screen.Width - bubble.Width) / 2 - ScreenMargin;
            var at = place + tip;
            tipTrans.Position = new(Math.Clamp(at.X, -reach, reach), at.Y);
            tipTrans.Position += new Vector2(0, RiseOverMarkers(ScreenBox(bubble)));
        }
        foreach (var (index, button) in (data.StyleBtnTrans ?? []).Index())
            if (index < styleArrows.Children.Count)
                styleArrows.Children[index].Position = PlaceOf(button) + new Vector2(0, StyleArrowUp);
    }

    protected override void OnClose() => LiftTarget(null);

    /// <summary>A tap on the dimmed screen, off the target, lets the guide go.</summary>
    public void OnClickMaskBtn() => Close();

    static Vector2 PlaceOf(Node node) => ScreenBox(node).Center - Screen.Size / 2;

    static Rect ScreenBox(Node node) => node.Rect.Transform(node.LocalToScreen);

    // A room stands its markers where its furniture goes, which may be under the tip's place in a window of another
    // shape; the tip then rises above each marker that it would cover.
    static float RiseOverMarkers(Rect tip)
    {
        var markers = HouseFacade.Instance.HosueRoot?.CurHomePageRoot?.ShownMarkers ?? [];
        var rise = 0f;
        foreach (var marker in markers.Select(ScreenBox).OrderBy(box => box.Min.Y))
            if (!Raised(tip, rise).Intersect(marker).IsEmpty)
                rise = marker.Max.Y + MarkerMargin - tip.Min.Y;
        return rise;
    }

    static Rect Raised(Rect box, float rise) => new(box.Min + new Vector2(0, rise), box.Max + new Vector2(0, rise));

    void LiftTarget(Layer? layer)
    {
        if (data is { IsForce: true })
            data.TargetTrans.Layer = layer;
    }
}
