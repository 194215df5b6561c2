namespace Cubby.Engine;

/// <summary>The keys and short cuts that edit a text. The host maps its system's own to these.</summary>
public enum EditKey
{
    Left,
    Right,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>Whatever has the keyboard's focus.</summary>
public interface ITextReceiver
{
    /// <summary>Where the text is on the screen, so that an input method can put its list beside it.</summary>
    Rect ScreenArea { get; }

    void OnText(string text);

    /// <summary>An input method's unfinished text; empty when it ends.</summary>
    void OnComposition(string text, int caret);

    void OnKey(EditKey key, bool shift);
}

/// <summary>The clipboard. This one stays within the game; a host with a system clipboard overrides it.</summary>
public class Clipboard
{
    public virtual string Text { get; set; } = "";
}
