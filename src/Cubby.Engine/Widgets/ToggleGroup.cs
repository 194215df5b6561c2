namespace Cubby.Engine;

/// <summary>Keeps at most one of its toggles on. The one that goes off is told first. It need not be on a node.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => Members;
    public Toggle? Selected => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle? kept, bool notify)
    {
        foreach (var toggle in Members.ToArray())
            if (toggle != kept)
                toggle.Set(false, notify);
    }
}
