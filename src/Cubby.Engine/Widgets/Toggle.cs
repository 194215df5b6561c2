namespace Cubby.Engine;

/// <summary>A switch, a check box or, in a group, a tab. It tells its listeners of a change made from code too.</summary>
public sealed class Toggle : Pressable
{
    bool isOn;

    public Toggle() { }

    public Toggle(bool isOn, Action<bool>? handler = null) => (this.isOn, Handler) = (isOn, handler);

    /// <summary>The template's own handler, beside the listeners of <see cref="ValueChanged"/>.</summary>
    public Action<bool>? Handler { get; set; }

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? OnLook
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    /// <summary>Shown only while the toggle is off.</summary>
    public Node? OffLook
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            if (isOn)
                value?.SwitchOffAllBut(this, notify: true);
        }
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    protected override void Act()
    {
        if (!isOn || Group is not { AllowSwitchOff: false })
            IsOn = !isOn;
    }

    protected override void OnDestroy() => Group = null;

    internal void Set(bool value, bool notify)
    {
        if (value == isOn)
            return;
        isOn = value;
        ShowState();
        if (value)
            Group?.SwitchOffAllBut(this, notify);
        if (!notify)
            return;
        Handler?.Invoke(value);
        ValueChanged?.Invoke(value);
    }

    void ShowState()
    {
        OnLook?.SetActive(isOn);
        OffLook?.SetActive(!isOn);
    }
}
