namespace Cubby.Engine;

/// <summary>
/// The one pointer, the back key and the keyboard. The host feeds it at any time; the game sees each event at the start
/// of a frame, and at most one press or release in a frame. The pointer follows one finger at a time (the mouse is
/// finger 0): with multi-touch on, a second finger's touch takes it over; with multi-touch off, only the finger that
/// touched first counts until it lifts.
/// </summary>
public sealed class Input
{
    const float DragThreshold = 12;

    readonly Stage stage;
    readonly DisplayList<Collider> colliders = new(skipTransparent: false);
    readonly Queue<(Action Apply, bool EndsFrame)> pending = new();
    Node? target;
    IPointerHandler? pressed;
    IDragHandler? dragged;
    bool isDragDecided;
    int? downFinger;

    internal Input(Stage stage) => this.stage = stage;

    public static Input Current => Stage.Current.Input;

    /// <summary>In screen pixels.</summary>
    public Vector2 Position { get; private set; }

    public Vector2 PressPosition { get; private set; }
    public bool IsDown { get; private set; }
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }
    public bool WasBackPressed { get; private set; }
    public bool HasPendingEvents => pending.Count > 0;

    /// <summary>Whether a finger that touches while another is down takes the pointer over, or is ignored.</summary>
    public bool MultiTouchEnabled { get; set; } = true;
    public ITextReceiver? Focus { get; set; }
    public Action<char>? Shortcut { get; set; }
    public Clipboard Clipboard { get; set; } = new();

    /// <summary>While there are any, the last of these gets the back key, and nothing else hears of it.</summary>
    public List<Action> BackCatchers { get; } = [];

    /// <summary>Whether the present or last press began on the UI.</summary>
    public bool WasPressOnUi { get; private set; }

    /// <summary>Every collider under a screen point, topmost first.</summary>
    public List<Collider> HitTest(Vector2 screen)
    {
        List<Collider> hits = [];
        colliders.Collect(stage);
        for (var i = colliders.Count - 1; i >= 0; i--)
        {
            var (collider, placement) = colliders[i];
            if (
                placement.Clip.Contains(screen)
                && Matrix3x2.Invert(placement.ToScreen, out var toLocal)
                && collider.Contains(Vector2.Transform(screen, toLocal))
            )
                hits.Add(collider);
        }
        return hits;
    }

    public void FeedMove(Vector2 screen, int finger = 0) => pending.Enqueue((() => MoveBy(finger, screen), false));

    public void FeedPress(Vector2 screen, int finger = 0) => pending.Enqueue((() => PressBy(finger, screen), true));

    public void FeedRelease(Vector2 screen, int finger = 0) => pending.Enqueue((() => ReleaseBy(finger, screen), true));

    public void FeedWheel(float notches) => pending.Enqueue((() => Wheel(notches), false));

    /// <summary>The back key was let go: one release is one press of it, however long it was held.</summary>
    public void FeedBack() => pending.Enqueue((PressBack, true));

    /// <summary>A digit key, pressed while no field has the focus.</summary>
    public void FeedShortcut(char key) =>
        pending.Enqueue((() => (Focus is null ? Shortcut : null)?.Invoke(key), false));

    public void FeedText(string text) => pending.Enqueue((() => Focus?.OnText(text), false));

    public void FeedComposition(string text, int caret) =>
        pending.Enqueue((() => Focus?.OnComposition(text, caret), false));

    public void FeedKey(EditKey key, bool shift = false) => pending.Enqueue((() => Focus?.OnKey(key, shift), false));

    /// <summary>The running handlers of a kind on a node and above it, nearest first.</summary>
    public static IEnumerable<T> HandlersOf<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
            foreach (var handler in node.Components.Where(component => component.IsRunning).OfType<T>().ToArray())
                yield return handler;
    }

    internal void BeginFrame()
    {
        WasPressed = WasReleased = WasBackPressed = false;
        while (pending.TryDequeue(out var next))
        {
            Stage.Guard(next.Apply);
            if (next.EndsFrame)
                break;
        }
    }

    Node? NodeUnderPointer() => HitTest(Position).FirstOrDefault()?.Node;

    // While a finger is down, the others' moves and lifts are not the pointer's.
    void MoveBy(int finger, Vector2 screen)
    {
        if (downFinger is null || downFinger == finger)
            Move(screen);
    }

    void PressBy(int finger, Vector2 screen)
    {
        if (downFinger is not null && downFinger != finger && !MultiTouchEnabled)
            return;
        downFinger = finger;
        Press(screen);
    }

    void ReleaseBy(int finger, Vector2 screen)
    {
        if (downFinger != finger)
            return;
        downFinger = null;
        Release(screen);
    }

    void Press(Vector2 screen)
    {
        if (IsDown)
            Release(Position);
        PressPosition = Position = screen;
        IsDown = WasPressed = true;
        isDragDecided = false;
        var top = HitTest(screen).FirstOrDefault();
        WasPressOnUi = top is HitArea;
        target = top?.Node;
        pressed = HandlersOf<IPointerHandler>(target).FirstOrDefault();
        if (target is not null)
            pressed?.OnPointerDown(new(screen, default, screen, target));
    }

    void PressBack()
    {
        if (BackCatchers is [.., var catcher])
            catcher();
        else
            WasBackPressed = true;
    }

    void Move(Vector2 screen)
    {
        var delta = screen - Position;
        Position = screen;
        // A drag under way hears every move, even one that repeats the last point: its handler may still be easing
        // towards the pointer.
        if (!IsDown || target is null || (delta == default && Living(dragged) is null))
            return;
        var pointer = new PointerEvent(screen, delta, PressPosition, target);
        if (!isDragDecided && Vector2.Distance(screen, PressPosition) >= DragThreshold)
            BeginDrag(pointer);
        Living(dragged)?.OnDrag(pointer);
    }

    void BeginDrag(PointerEvent pointer)
    {
        isDragDecided = true;
        dragged = HandlersOf<IDragHandler>(target).FirstOrDefault(handler => handler.WantsDrag(pointer));
        if (dragged is null)
            return;
        if (!ReferenceEquals(pressed, dragged))
        {
            Living(pressed)?.OnPointerUp(pointer);
            pressed = null;
        }
        dragged.OnBeginDrag(pointer);
    }

    void Release(Vector2 screen)
    {
        if (!IsDown)
            return;
        Move(screen);
        var (node, press, drag) = (target, pressed, dragged);
        (target, pressed, dragged, IsDown, WasReleased) = (null, null, null, false, true);
        if (node is null)
            return;

        var pointer = new PointerEvent(screen, default, PressPosition, node);
        var isClick = drag is null && press == HandlersOf<IPointerHandler>(NodeUnderPointer()).FirstOrDefault();
        Living(press)?.OnPointerUp(pointer);
        Living(drag)?.OnEndDrag(pointer);
        if (isClick && Living(press) is Component control)
        {
            // The verbose log then tells which control each click reached.
            Log.Info($"Clicks {control.Node.Name}");
            press!.OnClick(pointer);
        }
    }

    void Wheel(float notches)
    {
        foreach (var handler in HandlersOf<IWheelHandler>(NodeUnderPointer()))
            if (handler.OnWheel(notches))
                return;
    }

    static T? Living<T>(T? handler)
        where T : class => handler is Component { IsDestroyed: false } ? handler : null;
}
