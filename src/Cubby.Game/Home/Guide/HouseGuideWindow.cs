namespace Cubby.Home;

/// <summary>Dims the room for the guided first purchase, and points at the marker to tap.</summary>
sealed class HouseGuideWindow : ViewComponent
{
    const float BubbleDistance = 210;

    Node parts = null!;
    Node hand = null!;
    Node bubble = null!;
    bool isPointing = true;
    Node? target;

    /// <summary>Lifts the marker above the dimming and points at it.</summary>
    public void PointAt(Node marker)
    {
        target = marker;
        hand.WorldPosition = target.WorldPosition;
        bubble.Y = hand.Y + (hand.Y > 0 ? -BubbleDistance : BubbleDistance);
        OnUpdate();
    }

    /// <param name="forGood">False only takes the pointer away, and leaves the dimming for the next steps.</param>
    public void Close(bool forGood)
    {
        isPointing = false;
        parts.SetActive(false);
        if (forGood)
            Node.Destroy();
    }

    // The lobby's queue may open a window over the room while the guide runs, as after a restart in a side room. The
    // pointer and the lifted marker would lie on top of it, so they wait below until the windows are closed.
    protected override void OnUpdate()
    {
        if (!isPointing)
            return;
        var isCovered = ViewFactory.Instance.OpenWindows.Any();
        parts.SetActive(!isCovered);
        if (target is not null)
            target.Layer = isCovered ? null : Layers.Guide;
    }

    protected override Node Layout() =>
        Canvas
            .Create("guide", Layers.Chip)
            .With(new Box(Colour.Hex(0x1c1230, 0.5f)))
            .With(new HitArea())
            .With(
                new Node("parts")
                    .OnLayer(Layers.Guide, 1)
                    .With(
                        Kit.Bubble(560, tailX: null, Kit.Body("House_Guide1", 500)).Bind(out bubble),
                        Kit.PointingHand().Bind(out hand)
                    )
                    .Bind(out parts)
            );
}
