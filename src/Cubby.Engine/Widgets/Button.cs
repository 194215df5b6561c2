namespace Cubby.Engine;

/// <summary>Calls its template's handler on a click, and then the listeners that were added at run time.</summary>
public sealed class Button : Pressable
{
    public Button() { }

    public Button(Action? handler) => Handler = handler;

    /// <summary>The template's own handler, which <see cref="RemoveListeners"/> leaves in place.</summary>
    public Action? Handler { get; set; }

    public event Action? Clicked;

    public void RemoveListeners() => Clicked = null;

    protected override void Act()
    {
        // Taken first: the handler may rewire the button for the next click.
        var listeners = Clicked;
        Handler?.Invoke();
        listeners?.Invoke();
    }
}
