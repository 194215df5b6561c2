namespace Cubby.Home;

/// <summary>A sideways list of cards that comes to rest with one in the middle, where it is largest.</summary>
sealed class HousePageView(Func<Node> card) : RecyclingList(card, ScrollDirection.LeftToRight)
{
    const float SnapDelay = 0.7f;
    const float GlideSeconds = 0.5f;
    const float FarScale = 0.9f;

    Timer? snap;

    public void Init(int count, int first)
    {
        (RowSize, Padding) = (
            TaskListRoom.Width,
            ((Node.Width - TaskListRoom.Width) / 2, (Node.Width - TaskListRoom.Width) / 2)
        );
        Setup(count);
        JumpTo(Math.Clamp(first, 0, count - 1) * RowSize);
        DragBegan += Interrupt;
        DragEnded += () =>
            snap = Timer.RegisterOnComplete(SnapDelay, () => PageTo((int)MathF.Round(Offset / RowSize)), this);
    }

    public void PageTo(int index)
    {
        Interrupt();
        StopMovement();
        Tween
            .Number(Offset, Math.Clamp(index, 0, TotalCount - 1) * RowSize, GlideSeconds, JumpTo)
            .SetEase(Ease.OutExpo)
            .SetTarget(Node);
    }

    /// <summary>How large a card is drawn at its distance from the middle.</summary>
    public float ScaleOf(int index) => float.Lerp(1, FarScale, MathF.Min(1, MathF.Abs(index - Offset / RowSize)));

    void Interrupt()
    {
        Node.KillTweens();
        snap?.Cancel();
    }
}
