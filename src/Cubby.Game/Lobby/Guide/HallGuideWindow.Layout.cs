namespace Cubby.Lobby;

// Where the pointers go. A hand taps the middle of its target and comes at it from a side where it hides none of the
// target's words and numbers.
sealed partial class HallGuideWindow
{
    // The target lies between the mask and the pointers.
    const int TargetOrder = 1;
    const int PointerOrder = 2;

    const float BubbleGap = 110;
    const float ScreenMargin = 16;

    /// <summary>
    /// The ways in which the hand can come at its target, in the order tried. The picture's finger leans 24 degrees
    /// from the upright, so a quarter turn less than that lays it flat, for a target with no room above or below it.
    /// </summary>
    static readonly (Vector2 Scale, float Rotation)[] HandPoses =
    [
        (new(1, 1), 0),
        (new(-1, 1), 0),
        (new(1, -1), 0),
        (new(-1, -1), 0),
        (new(1, 1), 66),
        (new(-1, 1), -66),
    ];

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

    /// <summary>The middle of what a node shows, in the pointers' space.</summary>
    Vector2 MiddleOf(Node? node) => node is null || node.Rect.IsEmpty ? PlaceOf(node) : BoxOf(node).Center;

    void ResetLook()
    {
        pointers.DestroyChildren();
        (bubble, said) = (null, null);
        maskNode.At(TargetPlace).SetActive(true);
        maskBtn.Interactable = false;
    }

    void PointWithHand() => PointWithHand(target);

    /// <summary>
    /// Puts a tapping hand on the middle of a node, in the first pose that keeps on the screen and off the words and
    /// numbers of its window, or at least off its own.
    /// </summary>
    void PointWithHand(Node? node)
    {
        var middle = MiddleOf(node);
        var hand = pointers.Add(Kit.PointingHand().At(middle));
        // A word under the middle is what the hand has to cover.
        List<Rect> Words(Node? scope) => [.. WordsOf(scope).Where(box => !box.Contains(middle))];
        var (own, around) = (Words(node), Words(DialogAround(node)));
        var poses = HandPoses.Select(pose => (pose, box: BoundsIn(hand, pose))).ToList();
        var seen = poses.Where(pose => pose.box == pose.box.Intersect(WholeScreen)).ToList();
        bool Clear(Rect box, List<Rect> words) => words.All(word => word.Intersect(box).IsEmpty);
        var chosen = seen.FirstOrDefault(
            pose => Clear(pose.box, around),
            seen.FirstOrDefault(pose => Clear(pose.box, own), seen.FirstOrDefault(poses[0]))
        );
        (hand.Scale, hand.Rotation) = chosen.pose;
    }

    Rect BoundsIn(Node hand, (Vector2 Scale, float Rotation) pose)
    {
        (hand.Scale, hand.Rotation) = pose;
        return BoundsOf(hand, hand.Position);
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
            new Node("arrow")
                .At(TargetPlace + new Vector2(0, BubbleGap * side))
                .Scaled(1, side)
                .With(Kit.Picture("kit/arrow", 70).Bobbing(14))
        );
        Say(word, target, gap: BubbleGap + 64);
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
