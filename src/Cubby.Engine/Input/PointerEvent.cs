namespace Cubby.Engine;

/// <summary>The pointer at one moment of a press. Positions are screen pixels.</summary>
/// <param name="Target">The node that was hit when the press began.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node Target);

/// <summary>Takes the presses on its node, and on those below it that have no handler of their own.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press is over: released anywhere, or taken over by a drag further up.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Pressed and released on it, with no drag between.</summary>
    void OnClick(PointerEvent pointer) { }
}

/// <summary>Takes the drags that begin on its node or below it.</summary>
public interface IDragHandler
{
    /// <summary>Answer false to pass a drag on to the handlers further up, as a list does with a sideways one.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    /// <summary>Notches away from the player are positive. Answer false to pass them further up.</summary>
    bool OnWheel(float notches);
}
