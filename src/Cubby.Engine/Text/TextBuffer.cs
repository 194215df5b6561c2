/*
 * Holds an edited string with a caret and an anchor, both counted in UTF-16 units, and the
 * selection is what lies between them. Press turns keys into moves, insertions and deletions. New
 * text passes through Accepted, which filters it and cuts it to the limit, and Replace then puts
 * it in place of the selection. Replace is the one place where Text changes, and it leaves nothing
 * selected.
 */
using System.Globalization;
using System.Text;

namespace Cubby.Engine;

/// <summary>A text being edited, with its caret and selection. It never cuts a character in two, and holds no break marks.</summary>
sealed class TextBuffer
{
    /// <summary>
    /// The end of the selection that stays put while the caret moves; it may lie on either side,
    /// and equals the caret when nothing is selected.
    /// </summary>
    int anchor;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The greatest length; 0 sets none.</summary>
    public int Limit { get; set; }

    public bool AllowsLineFeeds { get; set; }
    public Func<Rune, bool>? Filter { get; set; }
    public (int Start, int End) Selection => (Math.Min(anchor, Caret), Math.Max(anchor, Caret));
    public string SelectedText => Text[Selection.Start..Selection.End];

    /// <summary>
    /// A letter and its combining accents are one step. At the end of the text the length is 0, so
    /// the caret stays.
    /// </summary>
    int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);
    /// <summary>
    /// With no element before the caret, the default of 0 keeps it at the start.
    /// </summary>
    int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    /// <summary>
    /// Selecting all first lets the new text use the whole limit. Unlike Insert, this also replaces
    /// when nothing is accepted, which empties the buffer.
    /// </summary>
    public void SetText(string text)
    {
        SelectAll();
        Replace(Accepted(text));
    }

    public void MoveTo(int index, bool extend = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!extend)
            anchor = Caret;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    /// <summary>Puts as much of a text as is allowed in place of the selection.</summary>
    public void Insert(string text)
    {
        // When nothing is accepted, the selection stays instead of being deleted.
        if (Accepted(text) is { Length: > 0 } accepted)
            Replace(accepted);
    }

    public void Press(EditKey key, bool shift, Clipboard clipboard)
    {
        var hasSelection = anchor != Caret;
        switch (key)
        {
            case EditKey.Left:
                // Without shift, an arrow closes a selection at its edge: from 2 to 5, Left goes
                // to 2 and Right to 5.
                MoveTo(hasSelection && !shift ? Selection.Start : Previous, shift);
                break;
            case EditKey.Right:
                MoveTo(hasSelection && !shift ? Selection.End : Next, shift);
                break;
            case EditKey.Home or EditKey.End:
                MoveTo(key == EditKey.Home ? 0 : Text.Length, shift);
                break;
            case EditKey.Backspace or EditKey.Delete:
                // Selects the neighbouring element, so that Replace deletes it; at the edge of the
                // text the selection stays empty and nothing goes.
                if (!hasSelection)
                    MoveTo(key == EditKey.Delete ? Next : Previous, extend: true);
                Replace("");
                break;
            case EditKey.SelectAll:
                SelectAll();
                break;
            case EditKey.Copy or EditKey.Cut when hasSelection:
                clipboard.Text = SelectedText;
                if (key == EditKey.Cut)
                    Replace("");
                break;
            case EditKey.Paste:
                Insert(clipboard.Text);
                break;
            // Without this condition, Accepted would turn the line feed into a space.
            case EditKey.Enter when AllowsLineFeeds:
                Insert("\n");
                break;
        }
    }

    void Replace(string text)
    {
        var (start, end) = Selection;
        Text = Text[..start] + text + Text[end..];
        // Must follow the change of Text, since MoveTo clamps to the new length.
        MoveTo(start + text.Length);
    }

    string Accepted(string text)
    {
        // The selection is about to go, so its length counts as free: a limit of 10 with 8 units,
        // 3 of them selected, leaves room for 5.
        var room = Limit > 0 ? Limit - Text.Length + SelectedText.Length : int.MaxValue;
        var accepted = new StringBuilder();
        foreach (var typed in text.EnumerateRunes())
        {
            var rune = typed.Value == '\n' && !AllowsLineFeeds ? new Rune(' ') : typed;
            // A text from the game's words may carry the marks of its break points, which are no part of what it says.
            if (
                (Rune.IsControl(rune) && rune.Value != '\n')
                || LineBreaks.IsMarker(rune.Value)
                || Filter?.Invoke(rune) == false
            )
                continue;
            // Stops instead of skipping, so that no shorter character from further on slips in
            // after one that did not fit.
            if (accepted.Length + rune.Utf16SequenceLength > room)
                break;
            accepted.Append(rune.ToString());
        }
        return accepted.ToString();
    }
}
