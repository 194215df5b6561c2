/*
 * Keeps pairs of event kind and callback in one list. The pointer and drag handlers pass their
 * event to Raise, which calls the callbacks of that kind in list order. WantsDrag reads the same
 * list, so it answers true only while a drag callback is registered.
 */
namespace Cubby.Frame;

enum PointerEventKind
{
    Down,
    Up,
    Click,
    /// <summary>
    /// The drag kinds stay last, since WantsDrag counts this kind and those after it as drags.
    /// </summary>
    BeginDrag,
    Drag,
    EndDrag,
}

/// <summary>Callbacks for what the pointer does on a node. Each is registered once, however often it is added.</summary>
sealed class MyEventTrigger : Component, IPointerHandler, IDragHandler
{
    readonly List<(PointerEventKind Kind, Action<PointerEvent> Action)> listeners = [];

    public void AddListener(PointerEventKind kind, Action<PointerEvent> action)
    {
        // Delegates are equal by target and method, so adding a callback again moves it to the end
        // of the list.
        RemoveListener(kind, action);
        listeners.Add((kind, action));
    }

    /// <summary>Makes a callback the only one of its kind.</summary>
    public void AddListenerSingle(PointerEventKind kind, Action<PointerEvent> action)
    {
        RemoveListener(kind);
        AddListener(kind, action);
    }

    public void RemoveListener(PointerEventKind kind) => listeners.RemoveAll(listener => listener.Kind == kind);

    public void RemoveListener(PointerEventKind kind, Action<PointerEvent> action) => listeners.Remove((kind, action));

    public void OnPointerDown(PointerEvent pointer) => Raise(PointerEventKind.Down, pointer);

    public void OnPointerUp(PointerEvent pointer) => Raise(PointerEventKind.Up, pointer);

    public void OnClick(PointerEvent pointer) => Raise(PointerEventKind.Click, pointer);

    public bool WantsDrag(PointerEvent pointer) =>
        listeners.Exists(listener => listener.Kind >= PointerEventKind.BeginDrag);

    public void OnBeginDrag(PointerEvent pointer) => Raise(PointerEventKind.BeginDrag, pointer);

    public void OnDrag(PointerEvent pointer) => Raise(PointerEventKind.Drag, pointer);

    public void OnEndDrag(PointerEvent pointer) => Raise(PointerEventKind.EndDrag, pointer);

    void Raise(PointerEventKind kind, PointerEvent pointer)
    {
        // FindAll copies the matches, so a callback may add or remove listeners; the change counts
        // from the next event.
        foreach (var (_, action) in listeners.FindAll(listener => listener.Kind == kind))
            action(pointer);
    }
}
