namespace Cubby.Lobby;

// Where the pointers go. A hand taps the middle of its target and comes at it from a side where it hides none of the
// target's words and numbers; a bubble keeps off everything that points, and off the widest part of the screen that
// the guide explains and that leaves it room.
sealed partial class HallGuideWindow
{
    // The target lies between the mask and the pointers.
    const int TargetOrder = 1;
    const int PointerOrder = 2;

    const float BubbleWidth = 520;
    const float BubbleGap = 110;
    const float HandRoom = 60;
    const float ClearMargin = 12;
    const float ScreenMargin = 16;
    const float SlideSeconds = 0.4f;
    const float SlideDistance = 60;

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

    /// <summary>
    /// Slides a bubble in, above a node or below it, clear of the hand or arrow already pointing there and of what it
    /// explains: the first of the <paramref name="subjects"/> beside which it fits on the screen, or else the node. Of
    /// the places that it fits, from beside the subject to the screen's edge, it takes the one where it hides fewest of
    /// the words and numbers round the node.
    /// </summary>
    void Say(string word, Node? about, float gap = BubbleGap, params Node?[] subjects)
    {
        var place = PlaceOf(about);
        var signs = pointers.Children.Select(sign => BoundsOf(sign, place)).ToList();
        var words = WordsOf(DialogAround(about)).ToList();
        var clears = subjects
            .Append(about)
            .Select(subject => signs.Aggregate(BoundsOf(subject, place), (all, sign) => all.Union(sign)))
            .ToList();
        var (size, rest, side) = clears
            .Select(clear => PlacesBeside(word, place, clear, gap).ToList())
            .FirstOrDefault(
                found => found.Count > 0,
                PlacesBeside(word, place, clears[^1], gap, evenIfNot: true).ToList()
            )
            .MinBy(found => words.Count(box => !box.Intersect(BoxAt(found)).IsEmpty));
        var bubble = Bubble(word, size.X);
        pointers.Add(bubble.Pivoted(side > 0 ? Anchor.Bottom : Anchor.Top).At(rest.X, rest.Y + SlideDistance * side));
        bubble.MoveTo(rest, SlideSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The places above and below a box at which a bubble fits on the screen, the side with room first and the nearest
    /// first; or, <paramref name="evenIfNot"/>, the one that comes nearest to fitting. Each is the bubble's size, the
    /// middle of the edge that faces the box, and the side.
    /// </summary>
    static IEnumerable<(Vector2 Size, Vector2 Place, int Side)> PlacesBeside(
        string word,
        Vector2 place,
        Rect clear,
        float gap,
        bool evenIfNot = false
    )
    {
        var screen = OnScreen;
        var above = Math.Max(place.Y + gap, clear.Max.Y + ClearMargin);
        var below = Math.Min(place.Y - gap - HandRoom, clear.Min.Y - ClearMargin);
        bool Fits(Vector2 size, int side) => side > 0 ? above + size.Y <= screen.Max.Y : below - size.Y >= screen.Min.Y;
        int[] sides = [SideWithRoom(place), -SideWithRoom(place)];
        // Where the usual bubble fits on neither side, one as wide as the screen takes fewer lines.
        var size = Bubble(word, BubbleWidth).Size;
        if (!sides.Any(side => Fits(size, side)))
            size = Bubble(word, screen.Width).Size;
        var fitting = sides.Where(side => Fits(size, side)).ToList();
        if (fitting.Count == 0 && evenIfNot)
            fitting.Add(sides[0]);
        var reach = (screen.Width - size.X) / 2;
        var x = Math.Clamp(place.X, -reach, reach);
        foreach (var side in fitting)
        {
            var edge = side > 0 ? screen.Max.Y - size.Y : screen.Min.Y + size.Y;
            var near = side > 0 ? Math.Min(above, edge) : Math.Max(below, edge);
            yield return (size, new(x, near), side);
            yield return (size, new(x, edge), side);
        }
    }

    static Rect BoxAt((Vector2 Size, Vector2 Place, int Side) found)
    {
        var (size, place, side) = found;
        var bottom = side > 0 ? place.Y : place.Y - size.Y;
        return new(new(place.X - size.X / 2, bottom), new(place.X + size.X / 2, bottom + size.Y));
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
