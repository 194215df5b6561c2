namespace Cubby.Engine;

/// <summary>A control that dips while it is pressed and acts on a click.</summary>
public abstract class Pressable : Control, IPointerHandler
{
    const float DipSeconds = 0.07f;

    Routine? dip;
    float depth;
    Vector2 restScale;
    Vector2? dippedScale;
    float addedReach;

    /// <summary>The share of its size while pressed; 1 for no feedback.</summary>
    public float PressedScale { get; set; } = 0.93f;

    public bool IsPressed { get; private set; }

    /// <summary>Raised with true on a press and false on its end, for a control that acts while held.</summary>
    public event Action<bool>? PressChanged;

    /// <summary>Acts as on a click, unless the control is off.</summary>
    public void Click()
    {
        if (Interactable && IsRunning)
            Act();
    }

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        IsPressed = true;
        if (PressedScale != 1 && dip is not { IsDone: false })
            dip = Run(Dip());
        PressChanged?.Invoke(true);
    }

    void IPointerHandler.OnPointerUp(PointerEvent pointer) => Release();

    void IPointerHandler.OnClick(PointerEvent pointer) => Click();

    protected abstract void Act();

    protected override void OnDisable()
    {
        Release();
        dip?.Stop();
        SetDepth(0);
    }

    void Release()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        PressChanged?.Invoke(false);
    }

    IEnumerable<Wait> Dip()
    {
        while (IsPressed || depth > 0)
        {
            SetDepth(Math.Clamp(depth + (IsPressed ? 1 : -1) * Clock.FrameSeconds / DipSeconds, 0, 1));
            yield return Wait.NextFrame;
        }
    }

    void SetDepth(float value)
    {
        if (value == depth)
            return;
        depth = value;
        // A scale that something else set meanwhile, such as a pulse, is the new one to come back to.
        if (Node.Scale != dippedScale)
            restScale = Node.Scale;
        var factor = float.Lerp(1, PressedScale, depth);
        Node.Scale = restScale * factor;
        dippedScale = depth > 0 ? Node.Scale : null;

        // A press near the edge must not slip off as the control shrinks under it.
        if (Node.Get<HitArea>() is not { } area)
            return;
        area.Padding -= addedReach;
        addedReach = MathF.Ceiling(
            (MathF.Max(Node.Width, Node.Height) / 2 + area.Padding) * MathF.Max(0, 1 / factor - 1)
        );
        area.Padding += addedReach;
    }
}
