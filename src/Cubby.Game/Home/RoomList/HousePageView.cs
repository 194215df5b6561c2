namespace Cubby.Home;

/// <summary>A sideways list of cards that comes to rest with one in the middle, where it is largest.</summary>
sealed class HousePageView(Func<Node> card) : RecyclingList(card, ScrollDirection.LeftToRight)
{
    const float SnapDelay = 0.7f;
    const float GlideSeconds = 0.5f;
    const float PageSeconds = 0.2f;
    const float FarScale = 0.9f;

    /// <summary>Within this many world units of the middle a card grows towards its full size; farther ones keep theirs.</summary>
    const float ScaleReach = 23;

    /// <summary>How far past the middle a glide carries its card, in world units, in the way that it goes.</summary>
    const float Nudge = 0.05f;

    readonly Ease tweenEase = Ease.OutExpo;
    Timer? snap;

    /// <summary>The card found nearest to the middle last.</summary>
    public int CurPageIndex { get; private set; }

    public void Init(int count, int first)
    {
        (RowSize, Padding) = (
            TaskListRoom.Width,
            ((Node.Width - TaskListRoom.Width) / 2, (Node.Width - TaskListRoom.Width) / 2)
        );
        Setup(count);
        JumpTo(Math.Clamp(first, 0, count - 1) * RowSize);
        CurPageIndex = first;
        DragBegan += Interrupt;
        DragEnded += () =>
            snap = Timer.RegisterOnComplete(
                SnapDelay,
                () =>
                {
                    StopMovement();
                    DoContentAni(FindNearItemPosX());
                },
                this
            );
    }

    /// <summary>Scrolls to a card, and then lets it glide to the middle.</summary>
    public void PageTo(int index)
    {
        Interrupt();
        StopMovement();
        Tween
            .Number(Offset, Math.Clamp(index, 0, TotalCount - 1) * RowSize, PageSeconds, JumpTo)
            .SetEase(tweenEase)
            .SetTarget(Node)
            .OnComplete(() => DoContentAni(FindNearItemPosX()));
    }

    /// <summary>
    /// The world distance from the middle to the nearest card, the earlier of two as near, carried on by the nudge.
    /// </summary>
    public float FindNearItemPosX()
    {
        CurPageIndex = Math.Clamp((int)MathF.Ceiling(Offset / RowSize - 0.5f), 0, TotalCount - 1);
        return Nudged((CurPageIndex * RowSize - Offset) * Node.WorldScale.X);
    }

    /// <summary>Glides the cards by a world distance carried on by the nudge: a tapped card's distance from the middle.</summary>
    public void PageTo(float x) => DoContentAni(Nudged(x));

    /// <summary>How far a card stands right of the middle, in world units.</summary>
    public float OffsetOf(Node card) => MiddleOf(card) - MiddleOf(Node);

    static float Nudged(float distance) => distance > 0 ? distance + Nudge : distance - Nudge;

    /// <summary>Glides the cards the other way by a world distance.</summary>
    public void DoContentAni(float distance)
    {
        Node.KillTweens();
        Tween
            .Number(Offset, Offset + distance / Node.WorldScale.X, GlideSeconds, JumpTo)
            .SetEase(tweenEase)
            .SetTarget(Node);
    }

    /// <summary>How large a card is drawn at its world distance from the middle, or null when it is too far to change.</summary>
    public float? ScaleAt(Node card) => ScaleAtDistance(MathF.Abs(OffsetOf(card)));

    public static float? ScaleAtDistance(float distance) =>
        distance < ScaleReach ? FarScale + (1 - FarScale) * (1 - distance / ScaleReach) : null;

    static float MiddleOf(Node node) => node.ToWorld(node.Rect.Center).X;

    void Interrupt()
    {
        Node.KillTweens();
        snap?.Cancel();
    }
}
