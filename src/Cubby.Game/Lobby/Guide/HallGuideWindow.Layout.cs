namespace Cubby.Lobby;

sealed partial class HallGuideWindow
{
    // The target lies between the mask and the pointers.
    const int TargetOrder = 1;
    const int PointerOrder = 2;

    const float BubbleWidth = 520;
    const float BubbleGap = 110;
    const float HandRoom = 60;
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
        pointers.Add(Kit.PointingHand().At(TargetPlace + new Vector2(14 * side, -20)).Scaled(side, 1));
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

    /// <summary>Slides a bubble in, above a node or below it, and keeps it on the screen.</summary>
    void Say(string word, Node? about, float gap = BubbleGap)
    {
        var place = PlaceOf(about);
        var side = SideWithRoom(place);
        var reach = (Screen.Width - BubbleWidth) / 2 - 16;
        var rest = new Vector2(Math.Clamp(place.X, -reach, reach), place.Y + (side > 0 ? gap : -gap - HandRoom));
        var bubble = Kit.Bubble(
            BubbleWidth,
            tailX: null,
            Kit.Row(12, Kit.Picture("hall/face", 96), Kit.Body(word, BubbleWidth - 156))
        );
        pointers.Add(bubble.Pivoted(side > 0 ? Anchor.Bottom : Anchor.Top).At(rest.X, rest.Y + SlideDistance * side));
        bubble.MoveTo(rest, SlideSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>1 for above a place, -1 for below it.</summary>
    static int SideWithRoom(Vector2 place) => place.Y > Screen.Height / 6f ? -1 : 1;
}
