using System.Text;

namespace Cubby.Engine;

/// <summary>
/// A text that the player types. A press gives it the keyboard; Enter or a press elsewhere ends the editing. With a
/// style that wraps it shows several lines. What is typed is never read as tags.
/// </summary>
public sealed class TextField : Control, IPointerHandler, IDragHandler, ITextReceiver
{
    const float PlaceholderAlpha = 0.45f;

    readonly TextBuffer buffer = new();
    readonly Node viewport = new("viewport");
    readonly TextCursor cursor;
    string composition = "";
    int compositionCaret;
    bool isEditing;

    public TextField(TextStyle style, string placeholder = "", Insets padding = default)
    {
        var typed = style with { MinSize = 0, Ellipsis = false, Align = style.Wrap ? Anchor.TopLeft : style.Align };
        Label = new("", typed) { IsRich = false };
        Placeholder = new(placeholder, style with { Align = typed.Align })
        {
            Colour = Colour.White.WithAlpha(PlaceholderAlpha),
        };
        cursor = new(Label) { Enabled = false };
        viewport.Stretched(padding.Left, padding.Top, padding.Right, padding.Bottom).With(new RectMask());
        viewport.Add(new Node("placeholder").Stretched().With(Placeholder));

        // The text may be longer than the field, so its node sets no limit on the side that scrolls.
        var across = style.Wrap ? new Vector2(0.5f, 0) : default;
        var text = viewport.Add(new Node("text").Docked(typed.Align).With(cursor).With(Label));
        if (style.Wrap)
            (text.AnchorMin, text.AnchorMax) = (Anchor.Top - across, Anchor.Top + across);
    }

    public Label Label { get; }
    public Label Placeholder { get; }

    /// <summary>A text set from code passes the filter and the limit, and is announced, like a typed one.</summary>
    public string Text
    {
        get => buffer.Text;
        set => Edit(() => buffer.SetText(value));
    }

    /// <summary>The greatest length; 0 sets none.</summary>
    public int CharacterLimit
    {
        get => buffer.Limit;
        set => buffer.Limit = value;
    }

    /// <summary>Says which characters may be entered, such as <c>Rune.IsDigit</c>.</summary>
    public Func<Rune, bool>? Filter
    {
        get => buffer.Filter;
        set => buffer.Filter = value;
    }

    /// <summary>Whether Enter starts a new line instead of submitting.</summary>
    public bool AllowsLineFeeds
    {
        get => buffer.AllowsLineFeeds;
        set => buffer.AllowsLineFeeds = value;
    }

    /// <summary>Shows dots for the text, and keeps it off the clipboard.</summary>
    public bool IsSecret { get; set; }

    public bool IsFocused => Input.Current.Focus == this;
    public string SelectedText => buffer.SelectedText;

    public event Action<string>? ValueChanged;

    /// <summary>The player pressed Enter. <see cref="EditEnded"/> comes first.</summary>
    public event Action<string>? Submitted;

    /// <summary>It lost the keyboard, other than by being switched off.</summary>
    public event Action<string>? EditEnded;

    /// <summary>It took the keyboard.</summary>
    public event Action? Selected;

    Rect ITextReceiver.ScreenArea => viewport.Rect.Transform(viewport.LocalToScreen);

    public void Focus()
    {
        if (!Interactable || !IsRunning)
            return;
        Input.Current.Focus = this;
        var wasEditing = isEditing;
        isEditing = true;
        Show();
        if (!wasEditing)
            Selected?.Invoke();
    }

    public void Blur()
    {
        if (!isEditing)
            return;
        Release();
        EditEnded?.Invoke(Text);
    }

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        MoveCaret(pointer, extend: false);
        Focus();
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaret(pointer, extend: true);

    void ITextReceiver.OnText(string text)
    {
        composition = "";
        Edit(() => buffer.Insert(text));
    }

    void ITextReceiver.OnComposition(string text, int caret)
    {
        (composition, compositionCaret) = (text, Math.Clamp(caret, 0, text.Length));
        Show();
    }

    void ITextReceiver.OnKey(EditKey key, bool shift)
    {
        // While an input method is composing, the keys are its own.
        if (composition.Length > 0 || (IsSecret && key is EditKey.Copy or EditKey.Cut))
            return;
        if (key != EditKey.Enter || AllowsLineFeeds)
        {
            Edit(() => buffer.Press(key, shift, Input.Current.Clipboard));
            return;
        }
        Blur();
        Submitted?.Invoke(Text);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Node.Add(viewport);
    }

    protected override void OnDisable() => Release();

    protected internal override void OnUpdate()
    {
        if (isEditing && (!IsFocused || !Interactable || WasPressedElsewhere()))
            Blur();
    }

    bool WasPressedElsewhere() =>
        Input.Current.WasPressed
        && !(Input.Current.HitTest(Input.Current.PressPosition) is [var top, ..] && top.Node.IsWithin(Node));

    void Release()
    {
        if (IsFocused)
            Input.Current.Focus = null;
        (isEditing, composition) = (false, "");
        Show();
    }

    void MoveCaret(PointerEvent pointer, bool extend)
    {
        if (!Interactable || composition.Length > 0)
            return;
        buffer.MoveTo(cursor.IndexAt(Label.Node.ScreenToLocal(pointer.Position)), extend);
        Show();
    }

    void Edit(Action change)
    {
        var before = Text;
        change();
        Show();
        if (Text != before)
            ValueChanged?.Invoke(Text);
    }

    void Show()
    {
        var (start, end) = buffer.Selection;
        var isComposing = composition.Length > 0;
        var shown = isComposing ? Text[..start] + composition + Text[end..] : Text;
        Label.Text = IsSecret ? new('•', shown.Length) : shown;
        Placeholder.Enabled = Label.Text.Length == 0;
        cursor.Enabled = isEditing;
        if (!isEditing)
        {
            Label.Node.Position = default;
            return;
        }
        if (isComposing)
            cursor.Show(start + compositionCaret, (start, start + composition.Length), isComposing);
        else
            cursor.Show(buffer.Caret, (start, end), isComposing);
        KeepCaretInSight();
    }

    void KeepCaretInSight()
    {
        var (view, text) = (viewport.Rect, Label.Node);
        var isTooLong = Label.Style.Wrap ? Label.Bounds.Height > view.Height : Label.Bounds.Width > view.Width;
        if (!isTooLong)
            text.Position = default;
        var caret = cursor.Bounds.Transform(text.LocalToParent);
        var shift = Vector2.Max(view.Min - caret.Min, default) + Vector2.Min(view.Max - caret.Max, default);
        text.Position += shift * (Label.Style.Wrap ? Vector2.UnitY : Vector2.UnitX);
    }
}
