namespace Cubby.Engine;

/// <summary>The way in which a list's rows follow one another.</summary>
public enum ScrollDirection
{
    TopToBottom,
    BottomToTop,
    LeftToRight,
    RightToLeft,
}

/// <summary>
/// Shows part of a longer <see cref="Content"/>, moved by drags, flings and the wheel. A drag across its direction goes
/// to a scroll view further out.
/// </summary>
public class ScrollView : Component, IDragHandler, IPointerHandler, IWheelHandler
{
    const float WheelStep = 120;
    const float WheelSpeed = 1800;
    const float SpeedLeftAfterOneSecond = 0.1f;
    const float RestingSpeed = 8;
    const float SpringShare = 0.2f;
    const float OverrunBrake = 0.55f;
    const float DragResistance = 0.4f;
    const float VelocitySmoothing = 0.35f;

    (Func<float> Target, float Speed, Action? Arrived)? glide;
    float wheelTarget;
    Func<float>? toWheelTarget;
    float draggedThisFrame;
    float reportedOffset;

    public ScrollView(ScrollDirection direction = ScrollDirection.TopToBottom)
    {
        Direction = direction;
        var start = Anchor.Center - Flow / 2;
        var across = Vector2.Abs(new(Flow.Y, Flow.X)) / 2;
        (Content.AnchorMin, Content.AnchorMax, Content.Pivot) = (start - across, start + across, start);
        Viewport.Pivoted(start).Stretched().With(new RectMask()).With(Content);
    }

    public ScrollDirection Direction { get; }
    public bool IsVertical => Direction is ScrollDirection.TopToBottom or ScrollDirection.BottomToTop;

    /// <summary>The masked child through which the content is seen. It fills the node, and pivots on its starting edge.</summary>
    public Node Viewport { get; } = new("viewport");

    /// <summary>As broad as the viewport. Give it its length, or a layout that fits it to its children.</summary>
    public Node Content { get; } = new("content");

    /// <summary>Whether it can be pulled past its ends, and springs back.</summary>
    public bool IsElastic { get; set; } = true;

    public bool HasInertia { get; set; } = true;

    /// <summary>When false it ignores the player, and only code moves it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Clear this when another handler decides which drags to hand to it.</summary>
    public bool TakesDrags { get; set; } = true;

    public bool IsDragging { get; private set; }
    public bool IsMoving => IsDragging || glide is not null || Velocity != 0 || Overrun != 0;

    /// <summary>Units a second, towards the end.</summary>
    public float Velocity { get; set; }

    /// <summary>How far the content is scrolled from its start. It is the content's position, which may be set too.</summary>
    public float Offset
    {
        get => -Vector2.Dot(Content.Position, Flow);
        set => Content.Position = Content.Position.WithElement(Axis, -value * Flow[Axis]);
    }

    public float ViewLength => Viewport.Size[Axis];
    public float MaxOffset => MathF.Max(0, Content.Size[Axis] - ViewLength);

    /// <summary>0 at the start and 1 at the end.</summary>
    public float Progress
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set
        {
            LayoutGroup.RefreshSize(Content);
            JumpTo(value * MaxOffset);
        }
    }

    /// <summary>Raised with the offset, once in each frame in which it changed.</summary>
    public event Action<float>? Scrolled;

    public event Action? DragBegan;
    public event Action? DragEnded;

    /// <summary>The unit vector from one row to the next.</summary>
    protected Vector2 Flow =>
        Direction switch
        {
            ScrollDirection.TopToBottom => -Vector2.UnitY,
            ScrollDirection.BottomToTop => Vector2.UnitY,
            ScrollDirection.LeftToRight => Vector2.UnitX,
            _ => -Vector2.UnitX,
        };

    /// <summary>The index into a vector of the axis that scrolls.</summary>
    protected int Axis => IsVertical ? 1 : 0;

    float Overrun => Offset - Clamp(Offset);

    /// <summary>Whether a drag set out more up or down than sideways. An exact diagonal is sideways.</summary>
    public static bool IsVerticalDrag(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return way.Y > way.X;
    }

    public void StopMovement() => (Velocity, glide) = (0, null);

    public void JumpTo(float offset)
    {
        StopMovement();
        LayoutGroup.RefreshSize(Content);
        Offset = Clamp(offset);
    }

    /// <summary>Glides to an offset at a speed in units a second. If the player takes over, it never arrives.</summary>
    public void ScrollTo(float offset, float speed, Action? arrived = null) => GlideTo(() => offset, speed, arrived);

    public bool WantsDrag(PointerEvent pointer) =>
        Interactable
        && TakesDrags
        && (IsVerticalDrag(pointer) == IsVertical || !Input.HandlersOf<IDragHandler>(Node.Parent).Any());

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsRunning || !Interactable)
            return;
        StopMovement();
        IsDragging = true;
        DragBegan?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var moved = Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        var step = -Vector2.Dot(moved, Flow);
        var free = Math.Clamp(Offset + step, MathF.Min(0, Offset), MathF.Max(MaxOffset, Offset)) - Offset;
        var give = IsElastic ? DragResistance * MathF.Max(0, 1 - MathF.Abs(Overrun) / MathF.Max(1, ViewLength / 2)) : 0;
        step = free + (step - free) * give;
        Offset += step;
        draggedThisFrame += step;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        if (!HasInertia)
            Velocity = 0;
        DragEnded?.Invoke();
    }

    void IPointerHandler.OnPointerDown(PointerEvent pointer) => Velocity = 0;

    // The wheel belongs to upright lists: a sideways pager around them is not turned by it.
    bool IWheelHandler.OnWheel(float notches)
    {
        if (!Interactable || IsDragging || MaxOffset <= 0 || (!IsVertical && !HasInertia))
            return IsVertical;
        toWheelTarget ??= () => wheelTarget;
        var from = glide?.Target == toWheelTarget ? wheelTarget : Offset;
        var sign = Direction is ScrollDirection.TopToBottom or ScrollDirection.LeftToRight ? -1 : 1;
        wheelTarget = Clamp(from + sign * notches * WheelStep);
        GlideTo(toWheelTarget, WheelSpeed * MathF.Max(1, MathF.Abs(wheelTarget - Offset) / WheelStep / 2), null);
        return true;
    }

    protected override void OnAttach()
    {
        Node.Add(Viewport);
        if (Node.Get<Collider>() is null)
            Node.Add<HitArea>();
    }

    protected override void OnDisable() => (IsDragging, Velocity) = (false, 0);

    protected internal override void OnLateUpdate()
    {
        if (IsDragging)
            Velocity = float.Lerp(Velocity, draggedThisFrame / Clock.FrameSeconds, VelocitySmoothing);
        else if (glide is { } way)
            Glide(Clamp(way.Target()), way.Speed, way.Arrived);
        else if (IsMoving)
            Coast();
        draggedThisFrame = 0;

        if (Offset == reportedOffset)
            return;
        reportedOffset = Offset;
        OnScrollChange();
        Scrolled?.Invoke(Offset);
    }

    /// <summary>Called once in each frame in which the offset changed.</summary>
    protected virtual void OnScrollChange() { }

    /// <summary>The target is asked for anew in each frame, since rows on the way may turn out longer or shorter.</summary>
    protected void GlideTo(Func<float> target, float speed, Action? arrived) =>
        (Velocity, glide) = (0, (target, speed, arrived));

    float Clamp(float offset) => Math.Clamp(offset, 0, MaxOffset);

    void Glide(float target, float speed, Action? arrived)
    {
        var reach = speed * Clock.FrameSeconds;
        if (speed > 0 && MathF.Abs(target - Offset) > reach)
        {
            Offset += MathF.CopySign(reach, target - Offset);
            return;
        }
        (Offset, glide) = (target, null);
        arrived?.Invoke();
    }

    void Coast()
    {
        Offset += Velocity * Clock.FrameSeconds;
        var overrun = Overrun;
        Velocity *= overrun == 0 ? MathF.Pow(SpeedLeftAfterOneSecond, Clock.FrameSeconds) : OverrunBrake;
        if (MathF.Abs(Velocity) < RestingSpeed || (overrun != 0 && !IsElastic))
            Velocity = 0;
        var isHome = !IsElastic || MathF.Abs(overrun) < 1;
        Offset = isHome ? Clamp(Offset) : Offset - overrun * SpringShare;
    }
}
