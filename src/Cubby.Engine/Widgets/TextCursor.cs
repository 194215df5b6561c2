/*
 * Turns a caret index and a marked range into boxes over a label's letters. TextField hands both
 * over through Show, and Draw works from that stored state. The label's layout counts y downwards
 * from its top left corner while the node's y grows upwards, so IndexAt and BoxAt each flip y, in
 * opposite directions.
 */
namespace Cubby.Engine;

/// <summary>Draws a text field's blinking caret, and its selection or the line under an input method's text.</summary>
sealed class TextCursor(Label label) : Graphic
{
    const float Thickness = 3;
    const double BlinkSeconds = 1;

    static readonly Colour SelectionColour = Colour.Hex(0x2f9bf0, 0.35f);

    int caret;
    (int Start, int End) marked;
    bool isComposing;
    double movedAt;

    /// <summary>The caret's box.</summary>
    public override Rect Bounds => BoxAt(caret, Thickness);

    Vector2 TopLeft => label.Bounds.At(Anchor.TopLeft);

    public void Show(int caretIndex, (int Start, int End) markedRange, bool composing) =>
        (caret, marked, isComposing, movedAt) = (caretIndex, markedRange, composing, Clock.Time);

    /// <summary>The caret's index nearest to a point of the label's node.</summary>
    public int IndexAt(Vector2 local) => label.Layout.IndexAt(new(local.X - TopLeft.X, TopLeft.Y - local.Y));

    protected internal override void Draw(in DrawContext context)
    {
        context.Paint.IsAntialias = false;
        context.Paint.Color = (isComposing ? label.TextColour : SelectionColour).ToSkia(context.Alpha);
        foreach (var letter in label.Layout.Letters)
        {
            // The end is exclusive, so an empty range such as (4, 4) marks no letter.
            if (letter.Index < marked.Start || letter.Index >= marked.End)
                continue;
            var box = DrawContext.ToCanvas(BoxAt(letter.Index, letter.Advance));
            context.Canvas.DrawRect(isComposing ? box with { Top = box.Bottom - Thickness } : box, context.Paint);
        }

        // Time counts from the last Show, so a caret that has just moved is visible: drawn at 0.3
        // s, hidden at 0.7 s, drawn again at 1.2 s.
        if ((Clock.Time - movedAt) % BlinkSeconds >= BlinkSeconds / 2)
            return;
        context.Paint.Color = label.TextColour.ToSkia(context.Alpha);
        context.Canvas.DrawRect(DrawContext.ToCanvas(Bounds), context.Paint);
    }

    Rect BoxAt(int index, float width)
    {
        // The layout's Max.Y is the lower edge; negated, it becomes the box's minimum.
        var place = label.Layout.CaretAt(index);
        return new(
            TopLeft + new Vector2(place.Min.X, -place.Max.Y),
            TopLeft + new Vector2(place.Min.X + width, -place.Min.Y)
        );
    }
}
