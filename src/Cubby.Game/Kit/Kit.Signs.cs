namespace Cubby.Kits;

static partial class Kit
{
    /// <summary>A count on a red disc, hidden at 0. Bind its <see cref="Kits.Badge"/>.</summary>
    public static Node Badge(float size = 44, string tone = "red") =>
        Picture($"kit/badge:{tone}", size, size).Named("badge").With(new Badge(tone));

    /// <summary>Says that there is something new. It starts hidden.</summary>
    public static Node RedDot(float size = 36) =>
        Picture("kit/badge", size, size).Named("red_dot").With(Picture("kit/exclaim:white", size * 0.56f)).Hidden();

    /// <summary>Bind its <see cref="Kits.ProgressBar"/>. A framed one stands out on wood, where an empty bar would not.</summary>
    public static Node ProgressBar(
        float width = ContentWidth,
        float height = 44,
        string tone = "green",
        bool framed = false
    ) => Picture(framed ? "kit/track:framed" : "kit/track", width, height).With(new ProgressBar(tone));

    /// <summary>Slowly turning light, to go behind a prize.</summary>
    public static Node Rays(float size, string tone = "gold") =>
        Picture($"kit/rays:{tone}", size).Spinning(secondsPerTurn: 14);

    public static Node Spinner(float size = 100) => Picture("kit/spinner", size).Spinning(secondsPerTurn: 2);

    /// <summary>How far a pointing hand's tap carries it from where it stands.</summary>
    public static readonly Vector2 HandTap = new(16, -22);

    /// <summary>A hand that keeps tapping its node's place.</summary>
    public static Node PointingHand() =>
        new Node("hand").With(
            Picture("kit/hand")
                .Pivoted(new(0.24f, 0.92f))
                .Looping(hand =>
                    hand.MoveBy(HandTap, 0.45f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo)
                )
        );

    public static Node Spinning(this Node node, float secondsPerTurn) =>
        node.Looping(self => self.RotateBy(-360, secondsPerTurn).SetEase(Ease.Linear).SetLoops(Tween.Forever));

    /// <summary>Makes it breathe, to draw the eye.</summary>
    public static Node Pulsing(this Node node, float by = 1.06f) =>
        node.Looping(self =>
            self.ScaleTo(self.Scale * by, 0.6f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo)
        );

    public static Node Bobbing(this Node node, float height = 10) =>
        node.Looping(self =>
            self.MoveBy(new(0, height), 1).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo)
        );

    /// <summary>Plays an endless tween whenever the node is active.</summary>
    public static Node Looping(this Node node, Func<Node, Tween> start) => node.With(new Loop(start));

    /// <summary>Grows it from nothing, with a bounce.</summary>
    public static Tween PopIn(this Node node, float seconds = 0.3f, float scale = 1) =>
        node.Scaled(0).ScaleTo(scale, seconds).SetEase(Ease.OutBack);

    /// <summary>Swells it for a moment, as when something lands on it.</summary>
    public static Tween Bump(this Node node, float to = 1.25f, float rest = 1) =>
        Tween.Sequence(node).Append(node.ScaleTo(to, 0.08f)).Append(node.ScaleTo(rest, 0.14f));

    /// <summary>An endless tween, played while it is enabled and its node is active.</summary>
    public sealed class Loop(Func<Node, Tween> start) : Component
    {
        Tween? tween;

        // Not at once: a layout has yet to put the node in its place.
        protected override void OnUpdate()
        {
            if (tween is not { IsActive: true })
                tween = start(Node);
        }

        protected override void OnDisable()
        {
            tween?.Rewind();
            tween?.Kill();
        }
    }
}
