namespace Cubby.Lobby;

sealed partial class HallGuideWindow
{
    // The target lies between the mask and the pointers.
    const int TargetOrder = 1;
    const int PointerOrder = 2;

    const float BubbleWidth = 520;
    const float BubbleGap = 110;
    const float HandRoom = 60;
    const float ClearMargin = 12;
    const float HandReach = 180;
    const float ScreenMargin = 16;
    const float SlideSeconds = 0.4f;
    const float SlideDistance = 60;

    Node maskNode = null!;
    Node pointers = null!;
    Button maskBtn = null!;

    Vector2 TargetPlace => PlaceOf(target);

    protected override Node Layout() =>
        new Node("guide")
            .Stretched()
            .With(
                new Node("guide_mask") { Size = Screen.Size * 3 }
                    .With(new Box(Colour.Hex(0x1c1230, 0.7f)))
                    .With(maskBtn = new(OnClickMask) { PressedScale = 1, GreysWhenOff = false })
                    .With(Kit.Picture("kit/glow", 300).Faded(0.7f))
                    .Bind(out maskNode),
                new Node("pointers").Ordered(PointerOrder).Bind(out pointers)
            );

    Vector2 PlaceOf(Node? node) => node is null ? Vector2.Zero : pointers.ToLocal(node.WorldPosition);

    void ResetLook()
    {
        pointers.DestroyChildren();
        maskNode.At(TargetPlace).SetActive(true);
        maskBtn.Interactable = false;
    }

    void PointWithHand()
    {
        // The hand comes from the lower right, for which there is no room at the screen's right edge.
        var side = TargetPlace.X > Screen.Width / 4f ? -1 : 1;
        // Nor below a target at the screen's bottom, where it points down from above.
        var up = TargetPlace.Y - HandReach < -Screen.Height / 2f ? -1 : 1;
        pointers.Add(Kit.PointingHand().At(TargetPlace + new Vector2(14 * side, -20 * up)).Scaled(side, up));
    }

    void PointWithArrow(string word)
    {
        var side = SideWithRoom(TargetPlace);
        pointers.Add(
            new Node("arrow")
                .At(TargetPlace + new Vector2(0, BubbleGap * side))
                .Scaled(1, side)
                .With(Kit.Picture("kit/arrow", 70).Bobbing(14))
        );
        Say(word, target, gap: BubbleGap + 64);
    }

    /// <summary>
    /// Slides a bubble in, above a node or below it, on whichever side it fits on the screen clear of what it explains:
    /// the node, or the wider <paramref name="subject"/> around it, and the hand or arrow already pointing there.
    /// </summary>
    void Say(string word, Node? about, float gap = BubbleGap, Node? subject = null)
    {
        var place = PlaceOf(about);
        var clear = pointers.Children.Aggregate(
            BoundsOf(subject ?? about, place),
            (all, sign) => all.Union(BoundsOf(sign, place))
        );
        var screen = Rect.Around(Vector2.Zero, Screen.Size).Inflate(-ScreenMargin);
        var above = Math.Max(place.Y + gap, clear.Max.Y + ClearMargin);
        var below = Math.Min(place.Y - gap - HandRoom, clear.Min.Y - ClearMargin);
        bool FitsAbove(Node bubble) => above + bubble.Height <= screen.Max.Y;
        bool FitsBelow(Node bubble) => below - bubble.Height >= screen.Min.Y;
        // Where the usual bubble fits on neither side, one as wide as the screen takes fewer lines.
        var bubble = Bubble(word, BubbleWidth);
        if (!FitsAbove(bubble) && !FitsBelow(bubble))
            bubble = Bubble(word, screen.Width);
        var (fitsAbove, fitsBelow, height) = (FitsAbove(bubble), FitsBelow(bubble), bubble.Height);
        var side = SideWithRoom(place);
        if (side > 0 ? !fitsAbove && fitsBelow : !fitsBelow && fitsAbove)
            side = -side;
        var reach = (screen.Width - bubble.Width) / 2;
        var rest = new Vector2(
            Math.Clamp(place.X, -reach, reach),
            side > 0 ? Math.Min(above, screen.Max.Y - height) : Math.Max(below, screen.Min.Y + height)
        );
        pointers.Add(bubble.Pivoted(side > 0 ? Anchor.Bottom : Anchor.Top).At(rest.X, rest.Y + SlideDistance * side));
        bubble.MoveTo(rest, SlideSeconds).SetEase(Ease.OutBack);
    }

    static Node Bubble(string word, float width)
    {
        var bubble = Kit.Bubble(
            width,
            tailX: null,
            Kit.Row(12, Kit.Picture("hall/face", 96), Kit.Body(word, width - 156))
        );
        bubble.Get<ColumnLayout>()?.Rebuild();
        return bubble;
    }

    /// <summary>The box around a node and its shown parts, in the pointers' space; just the place when there is none.</summary>
    Rect BoundsOf(Node? node, Vector2 place)
    {
        var boxes = node is null ? [] : Shown(node).Where(part => !part.Rect.IsEmpty).Select(BoxOf).ToList();
        if (boxes.Count == 0)
            return Rect.Around(place, Vector2.Zero);
        var bounds = boxes.Aggregate((all, box) => all.Union(box));
        // A hand reaches further as it taps.
        var tap = node!.Name == "hand" ? Kit.HandTap * node.Scale : Vector2.Zero;
        return bounds.Union(new(bounds.Min + tap, bounds.Max + tap));
    }

    Rect BoxOf(Node node)
    {
        var world = node.Rect.Transform(node.LocalToWorld);
        var (min, max) = (pointers.ToLocal(world.Min), pointers.ToLocal(world.Max));
        return new(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    static IEnumerable<Node> Shown(Node node) => node.ActiveSelf ? node.Children.SelectMany(Shown).Prepend(node) : [];

    /// <summary>1 for above a place, -1 for below it.</summary>
    static int SideWithRoom(Vector2 place) => place.Y > Screen.Height / 6f ? -1 : 1;
}
