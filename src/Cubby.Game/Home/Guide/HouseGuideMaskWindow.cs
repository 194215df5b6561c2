namespace Cubby.Home;

/// <summary>What a home guide points at.</summary>
/// <param name="IsForce">Dims everything else, and lets no other tap through.</param>
/// <param name="Word">A tip to show beside it.</param>
/// <param name="IsFromBelow">The arrows point up at their targets instead of down.</param>
sealed record HouseGuideMaskWindowData(
    IReadOnlyList<Node> Targets,
    bool IsForce = false,
    string? Word = null,
    bool IsFromBelow = false
);

/// <summary>Arrows at some controls, perhaps with a tip and a dark mask that has a hole round the first.</summary>
sealed class HouseGuideMaskWindow : BaseWindow
{
    const float ArrowGap = 60;
    const float TipGap = 220;

    Box maskImg = null!;
    Node pointers = null!;
    HouseGuideMaskWindowData data = new([]);
    float holeMargin;

    public HouseGuideMaskWindow() => (Mask, WindowAnimation, CanCloseBySys) = (0, WindowAnimation.None, false);

    public static void Open(HouseGuideMaskWindowData data) =>
        ViewFactory.Instance.PopupWindow<HouseGuideMaskWindow>(data);

    public static void Dismiss() => SendNotification(VkConst.Event.NOTICE_CLOSE_HOUSE_GUIDE_MASK_WINDOW);

    /// <summary>The control that it lifts, or points at first.</summary>
    public Node? Target => data.Targets.FirstOrDefault();

    int PointerCount => data.Targets.Count + (data.Word is null ? 0 : 1);

    protected override Node Layout() =>
        new Node("mask")
            .Stretched()
            .With(maskImg = new(Colour.Hex(0x1c1230, 0.62f)))
            .With(new Node("pointers").Bind(out pointers));

    protected override void OnCreate() => Listen(VkConst.Event.NOTICE_CLOSE_HOUSE_GUIDE_MASK_WINDOW, Close);

    protected override void OnShow(object?[] args)
    {
        LiftTarget(null);
        data = args.Required<HouseGuideMaskWindowData>(0);
        maskImg.Enabled = data.IsForce;
        LiftTarget(Layers.Lifted);
        ChangeTouchMode(data.IsForce ? TouchMode.Screen : TouchMode.None);
        Tween.Number(300, 16, 0.5f, margin => holeMargin = margin);
        pointers.DestroyChildren();
        pointers.With(
            data.Targets.Select(_ =>
                new Node("arrow").With(Kit.Picture("kit/arrow", 72).Rotated(data.IsFromBelow ? 180 : 0).Bobbing(18))
            )
        );
        if (data.Word is { } word)
            pointers.Add(Kit.Bubble(560, tailX: null, Kit.Body(word, 500)));
    }

    // The targets may still be sliding into place.
    protected override void OnLateUpdate()
    {
        var side = data.IsFromBelow ? -1 : 1;
        foreach (var (index, target) in data.Targets.Index())
        {
            var area = target.Rect.Transform(target.LocalToScreen);
            area = Rect.Around(area.Center - Screen.Size / 2, area.Size);
            pointers.Children[^(PointerCount - index)].Position =
                area.Center + new Vector2(0, side * (area.Height / 2 + ArrowGap));
            if (index > 0)
                continue;
            maskImg.Holes.Clear();
            maskImg.Holes.Add((area.Inflate(holeMargin), area.Height / 2 + holeMargin));
            if (data.Word is not null)
                pointers.Children[^1].Y = area.Center.Y + side * (area.Height / 2 + TipGap);
        }
    }

    protected override void OnClose() => LiftTarget(null);

    void LiftTarget(Layer? layer)
    {
        if (data.IsForce)
            data.Targets[0].Layer = layer;
    }
}
