namespace Cubby.Engine;

/// <summary>
/// A text in its node's rectangle, in which it wraps and shrinks; a side that is 0 sets no limit. It is measured only
/// when drawn or asked.
/// </summary>
public sealed class Label : Graphic, ISelfSizing
{
    TextLayout? shown;
    TextLayout? natural;
    TextPainter? painter;
    bool isAttached;

    public Label() { }

    public Label(string text, TextStyle style) => (Text, Style) = (text, style);

    public string Text
    {
        get;
        set
        {
            field = value ?? "";
            Resize();
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            field = value;
            Resize();
        }
    } = TextStyle.Default;

    /// <summary>Whether color, size and b tags are read. Switch it off for anything that a player wrote.</summary>
    public bool IsRich
    {
        get;
        set
        {
            field = value;
            Resize();
        }
    } = true;

    /// <summary>The sides of the node that follow the text's size, as a row or column wants it.</summary>
    public Axes FitToText
    {
        get;
        set
        {
            field = value;
            Resize();
        }
    }

    /// <summary>The letters' own colour; <see cref="Graphic.Colour"/> tints the rim and shadow too.</summary>
    public Colour TextColour
    {
        get => Style.Colour;
        set => Style = value == Style.Colour ? Style : Style with { Colour = value };
    }

    /// <summary>The size that the text would like: wrapped at the node's width, but not shrunk to its height.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var isBound = !FitToText.Has(Axes.Width) && Style.Wrap;
            return (natural ??= new()).Update(Text, Style, new(isBound ? Node.Width : 0, 0), IsRich).Size;
        }
    }

    /// <summary>The size of the letters after shrinking.</summary>
    public float FittedSize => Style.Size * Layout.Scale;

    public int LineCount => Layout.Lines.Length;

    /// <summary>Where each line starts in <see cref="Text"/>.</summary>
    public IEnumerable<int> LineStarts
    {
        get
        {
            var layout = Layout;
            for (var row = 0; row < layout.Lines.Length; row++)
                yield return layout.SourceIndex(layout.Lines[row].Start);
        }
    }

    /// <summary>Whether the text runs out of its rectangle even at its smallest size.</summary>
    public bool IsClipped => !Layout.Fits;

    /// <summary>The box that the text itself covers.</summary>
    public override Rect Bounds
    {
        get
        {
            var size = Layout.Size;
            var min = Node.Rect.At(Style.Align) - size * Style.Align;
            return new(min, min + size);
        }
    }

    internal TextLayout Layout
    {
        get
        {
            var box = new Vector2(
                FitToText.Has(Axes.Width) ? 0 : Node.Width,
                FitToText.Has(Axes.Height) ? 0 : Node.Height
            );
            return (shown ??= new()).Update(Text, Style, box, IsRich);
        }
    }

    /// <summary>A loose node with a label. A side that is left out sets no limit.</summary>
    public static Node Create(string text, TextStyle style, float width = 0, float height = 0) =>
        new Node("label").Sized(width, height).With(new Label(text, style));

    /// <summary>The size that a text would have, wrapped at a width if its style wraps.</summary>
    public static Vector2 Measure(string text, TextStyle style, float width = 0, bool isRich = true) =>
        new TextLayout().Update(text, style, new(style.Wrap ? width : 0, 0), isRich).Size;

    void ISelfSizing.Refresh() => Resize();

    protected override void OnAttach()
    {
        isAttached = true;
        Resize();
    }

    protected override void OnEnable() => Resize();

    protected override void OnDisable() => painter?.Dispose();

    protected internal override void Draw(in DrawContext context)
    {
        if (Text.Length == 0)
            return;
        var area = DrawContext.ToCanvas(Bounds);
        (painter ??= new()).Draw(context, Layout, area.Location, Colour);
    }

    void Resize()
    {
        if (isAttached && FitToText != Axes.None)
            FitToText.Resize(Node, PreferredSize);
    }
}
