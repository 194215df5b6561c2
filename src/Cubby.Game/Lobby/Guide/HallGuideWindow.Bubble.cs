namespace Cubby.Lobby;

// Where a guide's bubble goes: off everything that points, off what lies over the guide, and off the widest part of
// the screen that the guide explains and that leaves it room, where it hides fewest words.
sealed partial class HallGuideWindow
{
    const float BubbleWidth = 520;
    const float HandRoom = 60;
    const float ClearMargin = 12;
    const float SlideSeconds = 0.4f;
    const float SlideDistance = 60;
    const float SmallArrowSide = 40;
    const float ArrowNudge = 10;

    /// <summary>The frames, by the index that each guide slides: the star chest's, the boosters', the month's, and the arrow's words.</summary>
    const int NoFrame = -1;
    const int StarChestFrame = 0;
    const int BoosterFrame = 1;
    const int MonthFrame = 4;
    const int ArrowFrame = 5;

    static readonly Dictionary<int, string> FrameNames = new()
    {
        [StarChestFrame] = "collectStarChest",
        [BoosterFrame] = "selectProp",
        [MonthFrame] = "monthActivityWindow",
        [ArrowFrame] = "normalObj",
    };

    readonly Node?[] frameAni = new Node?[ArrowFrame + 1];
    readonly Node?[] smallArrows = new Node?[ArrowFrame + 1];
    Tween? tweener;
    Tween? tween;

    Node? bubble;
    (int Frame, string Word, Node? About, float Gap, Node?[] Subjects, int Overlays)? said;

    /// <summary>
    /// Slides a bubble in, above a node or below it, clear of the hand or arrow already pointing there, of what lies
    /// over the guide, and of what it explains: the first of the <paramref name="subjects"/> beside which it fits on the
    /// screen, or else the node. Of the places where it fits, it takes the one that hides fewest of the words and
    /// numbers round the node, the nearest of those that hide as few.
    /// </summary>
    void Say(int frame, string word, Node? about, float gap = BubbleGap, params Node?[] subjects)
    {
        var (old, place) = (bubble, PlaceOf(about));
        old?.Destroy();
        said = (frame, word, about, gap, subjects, Overlays().Count());
        var signs = pointers.Children.Where(sign => sign != old).Select(sign => BoundsOf(sign, place)).ToList();
        var overlays = Overlays().Select(overlay => BoundsOf(overlay, place)).ToList();
        var words = WordsOf(DialogAround(about)).ToList();
        var clears = subjects
            .Append(about)
            .Select(subject => signs.Aggregate(BoundsOf(subject, place), (all, sign) => all.Union(sign)))
            .ToList();
        var (size, rest, side) = clears
            .Select(clear => PlacesBeside(word, place, clear, gap, overlays))
            .FirstOrDefault(found => found.Count > 0, [NearestTo(word, place, clears[^1], gap)])
            .MinBy(found => words.Count(box => !box.Intersect(BoxAt(found)).IsEmpty));
        bubble = Frame(frame, word, size.X);
        if (frame != NoFrame)
            (frameAni[frame], smallArrows[frame]) = (bubble, bubble.FindDeep("smallArrow"));
        pointers.Add(bubble.Pivoted(side > 0 ? Anchor.Bottom : Anchor.Top).At(rest.X, rest.Y + SlideDistance * side));
        if (frame == NoFrame)
            bubble.MoveTo(rest, SlideSeconds).SetEase(Ease.OutBack);
        else
            PlayGuideAni(frame, rest.X, rest.Y, SlideSeconds, isArrow: true);
    }

    /// <summary>Slides a frame into place, and nudges its small arrow on and on when it has one.</summary>
    public void PlayGuideAni(int index, float moveX, float moveY, float moveTime, bool isArrow)
    {
        if (frameAni[index] is not { } frame)
            return;
        tweener?.Kill();
        tweener = frame.MoveTo(new(moveX, moveY), moveTime).SetEase(Ease.OutBack);
        if (!isArrow || smallArrows[index] is not { } arrow)
            return;
        tween?.Kill();
        tween = Tween
            .Sequence(arrow)
            .Append(arrow.MoveXTo(arrow.X + ArrowNudge, 0.4f))
            .AppendInterval(0.2f)
            .Append(arrow.MoveXTo(arrow.X, 0.5f))
            .SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Says it again, elsewhere, when something has come over the guide or gone since.</summary>
    void SayAgainWhenOverlaid()
    {
        if (said is var (frame, word, about, gap, subjects, overlays) && overlays != Overlays().Count())
            Say(frame, word, about, gap, subjects);
    }

    /// <summary>
    /// What lies over the guide and would hide its bubble: what the device lays over the game, such as the feed's ad,
    /// and the parts of other windows that are drawn on a higher layer, such as a banner.
    /// </summary>
    IEnumerable<Node> Overlays()
    {
        var rank = pointers.EffectiveLayer.Rank;
        var device = Stage.Current.Root.Children.Where(view => view.Layer == Layers.Device && view.ActiveSelf);
        var windows = ViewFactory.Instance.OpenWindows.Where(window => window != this).Select(window => window.Node);
        return device
            .SelectMany(view => view.Children)
            .Concat(windows.SelectMany(window => window.Children))
            .Where(part => part.IsActive && part.EffectiveLayer.Rank > rank);
    }

    /// <summary>
    /// The places above and below a box at which a bubble fits on the screen clear of the overlays, the side with room
    /// first and the nearest first. Each is the bubble's size, the middle of its edge that faces the box, and the side.
    /// </summary>
    static List<(Vector2 Size, Vector2 Place, int Side)> PlacesBeside(
        string word,
        Vector2 place,
        Rect clear,
        float gap,
        List<Rect> overlays
    )
    {
        var (above, below) = Beside(place, clear, gap);
        int[] sides = [SideWithRoom(place), -SideWithRoom(place)];
        // Where the usual bubble fits nowhere, one as wide as the screen takes fewer lines.
        foreach (var width in (float[])[BubbleWidth, OnScreen.Width])
        {
            var size = Frame(NoFrame, word, width).Size;
            var x = AcrossFrom(place, size);
            var found = sides
                .SelectMany(side => Heights(side, size).Select(y => (size, new Vector2(x, y), side)))
                .Where(Fits)
                .ToList();
            if (found.Count > 0)
                return found;
        }
        return [];

        // Beside the box, at the screen's edge, and beside each overlay.
        IEnumerable<float> Heights(int side, Vector2 size)
        {
            var edge = side > 0 ? OnScreen.Max.Y - size.Y : OnScreen.Min.Y + size.Y;
            yield return side > 0 ? above : below;
            yield return edge;
            foreach (var overlay in overlays)
            {
                yield return side > 0 ? overlay.Max.Y + ClearMargin : overlay.Min.Y - ClearMargin;
                yield return side > 0 ? overlay.Min.Y - ClearMargin - size.Y : overlay.Max.Y + ClearMargin + size.Y;
            }
        }

        bool Fits((Vector2 Size, Vector2 Place, int Side) found)
        {
            var box = BoxAt(found);
            return box == box.Intersect(OnScreen)
                && (found.Side > 0 ? found.Place.Y >= above : found.Place.Y <= below)
                && overlays.All(overlay => overlay.Intersect(box).IsEmpty);
        }
    }

    /// <summary>Where a bubble that fits nowhere comes nearest to fitting: as wide as the screen, on the side with room.</summary>
    static (Vector2 Size, Vector2 Place, int Side) NearestTo(string word, Vector2 place, Rect clear, float gap)
    {
        var (above, below) = Beside(place, clear, gap);
        var size = Frame(NoFrame, word, OnScreen.Width).Size;
        var side = SideWithRoom(place);
        var y = side > 0 ? Math.Min(above, OnScreen.Max.Y - size.Y) : Math.Max(below, OnScreen.Min.Y + size.Y);
        return (size, new(AcrossFrom(place, size), y), side);
    }

    /// <summary>The heights of a bubble's edge just above a box and just below it, off the hand that taps beside it.</summary>
    static (float Above, float Below) Beside(Vector2 place, Rect clear, float gap) =>
        (
            Math.Max(place.Y + gap, clear.Max.Y + ClearMargin),
            Math.Min(place.Y - gap - HandRoom, clear.Min.Y - ClearMargin)
        );

    static float AcrossFrom(Vector2 place, Vector2 size)
    {
        var reach = (OnScreen.Width - size.X) / 2;
        return Math.Clamp(place.X, -reach, reach);
    }

    static Rect BoxAt((Vector2 Size, Vector2 Place, int Side) found)
    {
        var (size, place, side) = found;
        var bottom = side > 0 ? place.Y : place.Y - size.Y;
        return new(new(place.X - size.X / 2, bottom), new(place.X + size.X / 2, bottom + size.Y));
    }

    /// <summary>
    /// A frame of words beside the mascot's face, with a small arrow at its end that nudges on towards the target.
    /// Every frame is as large as it would be with the arrow, so that it is placed the same with or without one.
    /// </summary>
    static Node Frame(int index, string word, float width)
    {
        var smallArrow = Kit.Picture("kit/arrow", SmallArrowSide).Rotated(90).Named("smallArrow");
        var frame = Kit.Bubble(
                width,
                tailX: null,
                Kit.Row(
                    12,
                    Kit.Picture("hall/face", 96),
                    Kit.Body(word, width - 156 - SmallArrowSide).Named("guideText"),
                    new Node("arrowRoom") { Size = new(SmallArrowSide, SmallArrowSide) }.With(
                        index == NoFrame ? null : smallArrow
                    )
                )
            )
            .Named(FrameNames.GetValueOrDefault(index, "bubble"));
        frame.Get<ColumnLayout>()?.Rebuild();
        return frame;
    }
}
