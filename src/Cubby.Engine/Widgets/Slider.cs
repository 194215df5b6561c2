namespace Cubby.Engine;

/// <summary>A value between two limits, set by pressing or dragging along the node's width.</summary>
public sealed class Slider : Control, IPointerHandler, IDragHandler
{
    float current;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>A picture that is filled as far as the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>A child that rides along the width.</summary>
    public Node? Handle { get; set; }

    /// <summary>Raised for a change made from code too.</summary>
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => Math.Clamp(current, Min, MathF.Max(Min, Max));
        set
        {
            var before = Value;
            SetWithoutNotify(value);
            if (Value != before)
                ValueChanged?.Invoke(Value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Share
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetWithoutNotify(float value)
    {
        current = WholeNumbers ? MathF.Round(value) : value;
        ShowValue();
    }

    void IPointerHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected override void OnEnable() => ShowValue();

    void Follow(PointerEvent pointer)
    {
        if (Interactable && Node.Width > 0)
            Share = (Node.ScreenToLocal(pointer.Position).X - Node.Rect.Min.X) / Node.Width;
    }

    void ShowValue()
    {
        Fill?.FillAmount = Share;
        Handle?.At(new Vector2(Share, 0.5f), 0, Handle.Y);
    }
}
