namespace Cubby.Lobby;

// Where the pointers go. A hand stands a set distance below its target, pointing up at it.
sealed partial class HallGuideWindow
{
    // The target lies between the mask and the pointers.
    const int TargetOrder = 1;
    const int PointerOrder = 2;

    const float BubbleGap = 110;
    const float ScreenMargin = 16;

    /// <summary>How far above the hand's place its fingertip reaches, so that it touches the foot of the target.</summary>
    const float FingerReach = 110;

    /// <summary>How far below its target each kind's hand stands.</summary>
    static readonly Dictionary<string, float> HandOffsets = new()
    {
        [Milestone] = -160,
        [TeamChest] = -160,
        [DailyCollect] = -150,
        [MonthActivity] = -160,
        [SelectPop] = -160,
        [Plot] = -130,
    };

    Node maskNode = null!;
    Node pointers = null!;
    Button maskBtn = null!;

    Vector2 TargetPlace => PlaceOf(target);

    static Rect WholeScreen => Rect.Around(Vector2.Zero, Screen.Size);

    static Rect OnScreen => WholeScreen.Inflate(-ScreenMargin);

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
        (bubble, said) = (null, null);
        maskNode.At(TargetPlace).SetActive(true);
        maskBtn.Interactable = false;
    }

    void PointWithHand() => PointWithHand(target);

    /// <summary>
    /// Stands the hand below a node, at its kind's distance, under the focus. Near the screen's right edge the hand
    /// points with its other side, so that it stays in sight.
    /// </summary>
    void PointWithHand(Node? node)
    {
        var place = PlaceOf(node);
        maskNode.At(place);
        var hand = Kit.PointingHand().At(0, FingerReach);
        var stand = pointers.Add(
            new Node("openMilestoneChest").At(place.X, place.Y + HandOffsets.GetValueOrDefault(kind)).With(hand)
        );
        if (BoundsOf(stand, stand.Position).Max.X > WholeScreen.Max.X)
            hand.Scale = new(-1, 1);
    }

    /// <summary>The boxes of the words and numbers that a node shows.</summary>
    IEnumerable<Rect> WordsOf(Node? node) =>
        node?.GetAllInChildren<Label>()
            .Where(label => label.Node.IsActive && label.Text.Length > 0)
            .Select(label => BoxOf(label.Node))
            .Where(box => !box.IsEmpty)
        ?? [];

    void PointWithArrow(string word)
    {
        var side = SideWithRoom(TargetPlace);
        pointers.Add(
            new Node("normalArrow")
                .At(TargetPlace + new Vector2(0, BubbleGap * side))
                .Scaled(1, side)
                .With(Kit.Picture("kit/arrow", 70).Bobbing(14))
        );
        Say(ArrowFrame, word, target, gap: BubbleGap + 64);
    }

    /// <summary>The box around a node and its shown parts, in the pointers' space; just the place when there is none.</summary>
    Rect BoundsOf(Node? node, Vector2 place)
    {
        var boxes = node is null ? [] : Shown(node).Where(part => !part.Rect.IsEmpty).Select(BoxOf).ToList();
        if (boxes.Count == 0)
            return Rect.Around(place, Vector2.Zero);
        var bounds = boxes.Aggregate((all, box) => all.Union(box));
        // A hand reaches further as it taps.
        var tap = node!.Name == "hand" ? Vector2.TransformNormal(Kit.HandTap, node.LocalToParent) : Vector2.Zero;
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
