namespace Cubby.Kits;

static partial class Kit
{
    /// <summary>The word of a key, which follows a change of language. A side left at 0 fits the text.</summary>
    public static Node Text(string word, TextStyle style, float width = 0, float height = 0) =>
        Label(style, width, height).Named(word).With(new WordLabel(word));

    /// <summary>A label whose text the view sets. A side left at 0 fits the text.</summary>
    public static Node Label(TextStyle style, float width = 0, float height = 0, string text = "")
    {
        var fit = (width == 0 ? Axes.Width : Axes.None) | (height == 0 ? Axes.Height : Axes.None);
        return new Node("label").Sized(width, height).With(new Label(text, style) { FitToText = fit });
    }

    /// <summary>A label for what a player wrote: never read as markup, and cut short when it doesn't fit.</summary>
    public static Node PlayerText(TextStyle style, float width, float height = 0)
    {
        var node = Label(style with { Ellipsis = true }, width, height);
        node.Require<Label>().IsRich = false;
        return node;
    }

    public static Node Body(string word, float width = ContentWidth) => Text(word, Styles.Body, width);

    public static Node Note(string word, float width = ContentWidth) => Text(word, Styles.Note, width);

    public static Node Heading(string word, float width = ContentWidth) => Text(word, Styles.Heading, width, 46);

    /// <summary>A dialog's or page's title that the view sets itself.</summary>
    public static Node Title() => Label(Styles.Title, TitleWidth, TitleHeight);

    public static Node Title(string word) => Text(word, Styles.Title, TitleWidth, TitleHeight);

    /// <summary>Titles in one place, of which a window shows one; each is named "titleObjs" and its place, as "titleObjs[1]".</summary>
    public static Node Titles(Node[] titles, params string[] words)
    {
        var node = new Node("titleObjs");
        foreach (var (index, word) in words.Index())
            node.With(Title(word).Named($"titleObjs[{index}]").Bind(out titles[index]));
        return node;
    }

    /// <summary>A clock and the time left, on a dark pill. Bind its <see cref="CountDownTimer"/>.</summary>
    public static Node Countdown(
        float width = 220,
        float height = 48,
        ShowFormat format = ShowFormat.hms,
        string finishWord = ""
    ) =>
        Area(width, height)
            .With(
                Picture("kit/pill").Stretched().Faded(0.8f),
                Picture("kit/clock", height: height * 1.2f).At(Anchor.Left, height * 0.35f, 2),
                Label(Styles.Light.Sized(height * 0.58f) with { Wrap = false }, width - height * 1.2f, height)
                    .At(height * 0.35f, 0)
                    .With(new CountDownTimer { ShowFormat = format, FinishShowText = finishWord })
            );

    /// <summary>Counts a label's number up or down to a value.</summary>
    public static Tween CountTo(this Label label, long from, long to, float seconds = 0.6f) =>
        Tween
            .Progress(seconds, share => label.Text = $"{from + (long)Math.Round((to - from) * (double)share)}")
            .SetTarget(label);

    sealed class WordLabel(string key) : Component
    {
        string shown = "";

        protected override void OnAttach() => Node.Require<Label>().Text = shown = Word.GetWord(key);

        protected override void OnCreate() =>
            EventManager.Instance.RegisterListener(LanguageManager.LanaguageChangeEvent, Follow, this);

        protected override void OnDestroy() => EventManager.Instance.RemoveListener(this);

        // A text that its view has replaced meanwhile is the view's to renew.
        void Follow()
        {
            if (Node.Require<Label>().Text == shown)
                OnAttach();
        }
    }
}
