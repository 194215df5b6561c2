namespace Cubby.Engine;

/// <summary>A widget that the player operates. It has no look of its own, and makes its rectangle catch the pointer.</summary>
public abstract class Control : Component
{
    Node? attachedTo;

    /// <summary>A control that is off still swallows presses, but does nothing.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (attachedTo is not null && GreysWhenOff)
                attachedTo.IsGrey = !value;
        }
    } = true;

    /// <summary>Clear this for a control that shows in some other way that it is off.</summary>
    public bool GreysWhenOff { get; set; } = true;

    protected override void OnAttach()
    {
        attachedTo = Node;
        Node.IsGrey |= GreysWhenOff && !Interactable;
        if (Node.Get<Collider>() is null)
            Node.Add<HitArea>();
    }
}
