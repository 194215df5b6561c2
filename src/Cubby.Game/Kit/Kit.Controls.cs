namespace Cubby.Kits;

/// <summary>Green goes on, blue is the other choice, orange costs or offers something, purple shows an ad, red gives up.</summary>
enum ButtonColour
{
    Green,
    Blue,
    Orange,
    Purple,
    Red,
    Yellow,
    Teal,
    Grey,
}

static partial class Kit
{
    const float ButtonWidth = 340;
    const float ButtonHeight = 108;

    /// <summary>Makes any node a button.</summary>
    public static Node OnTap(this Node node, Action? action) => node.With(ClickSounds.Add(new Button(action)));

    /// <summary>A button with a word, and named after it.</summary>
    public static Node Button(
        string word,
        ButtonColour colour,
        Action? action,
        float width = ButtonWidth,
        float height = ButtonHeight
    ) =>
        Button(
                colour,
                action,
                width,
                height,
                Text(word, CaptionStyle(colour, height), width - height * 0.45f, height * 0.7f)
            )
            .Named(word);

    /// <summary>A button with a row of things on it.</summary>
    public static Node Button(
        ButtonColour colour,
        Action? action,
        float width,
        float height,
        params IEnumerable<Node?> content
    ) => Picture($"kit/button:{colour}", width, height).With(Row(8, content).At(0, height * 0.075f)).OnTap(action);

    /// <summary>A button with an icon before its word.</summary>
    public static Node IconButton(
        string word,
        string icon,
        ButtonColour colour,
        Action? action,
        float width = 400,
        float height = ButtonHeight
    )
    {
        var caption = Text(word, CaptionStyle(colour, height), width - height * 1.15f, height * 0.7f);
        return Button(colour, action, width, height, Picture(icon, height * 0.6f, height * 0.6f), caption).Named(word);
    }

    public static Node AdButton(string word, Action? action, float width = 400, float height = ButtonHeight) =>
        IconButton(word, "kit/ad", ButtonColour.Purple, action, width, height);

    /// <summary>A button with a word, if any, and a price in coins or another currency.</summary>
    public static Node PriceButton(
        string? word,
        out Label price,
        Action? action,
        float width = 440,
        float height = ButtonHeight,
        string currency = "props/coin"
    )
    {
        var style = CaptionStyle(ButtonColour.Green, height);
        return Button(
                ButtonColour.Green,
                action,
                width,
                height,
                word is null ? null : Text(word, style, width - height * 2.2f, height * 0.7f),
                Picture(currency, height * 0.52f, height * 0.52f),
                Label(style).Bind(out price)
            )
            .Named(word ?? "buy");
    }

    public static TextStyle CaptionStyle(ButtonColour colour, float buttonHeight = ButtonHeight) =>
        Styles.Rimmed(colour.ToString(), buttonHeight * 0.42f);

    public static Node CloseButton(Action action) =>
        Picture("kit/close").Named("close").With(new HitArea { Padding = 12 }).OnTap(action);

    /// <summary>A small round button with a white sign of the kit: "info", "plus", "left".</summary>
    public static Node RoundButton(string sign, ButtonColour colour, Action? action, float size = 64) =>
        Picture($"kit/knob:{colour}", size)
            .Named(sign)
            .With(Picture($"kit/{sign}:white", size * 0.55f).At(0, size * 0.03f))
            .OnTap(action);

    /// <summary>A ring round a picture, which is its child "icon". Make it a button with <see cref="OnTap"/>.</summary>
    public static Node Orb(string picture, float size = 120, string tone = "teal") =>
        Picture($"kit/orb:{tone}", size)
            .With(Picture(picture, size * 0.64f, size * 0.64f).Named("icon").At(0, size * 0.03f));

    /// <summary>An event's button at the lobby's side: its emblem over a plate with a label or countdown.</summary>
    public static Node SideButton(string emblem, Action? action, out Label caption) =>
        Area(124, 136)
            .With(
                Orb(emblem, 108, "wood").At(0, 10),
                Picture("kit/badge:teal", 124, 36)
                    .At(0, -48)
                    .With(Label(Styles.Rimmed("teal", 21), 108, 30).Bind(out caption))
            )
            .OnTap(action);

    public static Node Switch(bool isOn, Action<bool>? changed) =>
        Toggle(
            Area(124, 64),
            isOn,
            changed,
            Picture("kit/track", 124, 56).With(Picture("kit/fill", 116, 48), Picture("kit/knob:paper", 64).At(32, 0)),
            Picture("kit/track", 124, 56).With(Picture("kit/knob:grey", 64).At(-32, 0))
        );

    public static Node CheckBox(bool isOn, Action<bool>? changed) =>
        Toggle(Picture("kit/field", 60, 60), isOn, changed, Picture("kit/check", 56).At(4, 4), Area());

    /// <summary>Makes a node a toggle that shows one of two looks.</summary>
    public static Node Toggle(Node node, bool isOn, Action<bool>? changed, Node onLook, Node offLook) =>
        node.With(offLook, onLook)
            .With(ClickSounds.Add(new Toggle(isOn, changed) { OnLook = onLook, OffLook = offLook }));

    /// <summary>
    /// A row of tabs, each named after its word, with the first chosen; its caption is "tab_chat" while it is chosen and
    /// "tab_chat1" while not. Bind its <see cref="ToggleGroup"/>.
    /// </summary>
    public static Node Tabs(float width, Action<int> chosen, params IReadOnlyList<string> words)
    {
        const float height = 76;
        const float gap = 8;
        var each = (width + gap) / words.Count - gap;
        var group = new ToggleGroup();
        return Row(gap, words.Select(Tab)).With(group);

        Node Tab(string word, int index)
        {
            var on = Picture("kit/button:teal", each, height)
                .With(Text(word, Styles.Rimmed("teal", 30), each - 28, 50).Named("tab_chat").At(0, 6));
            var off = Card(each, height - 8)
                .With(Text(word, Styles.Heading.Sized(28), each - 28, 50).Named("tab_chat1").At(0, 3));
            var tab = Toggle(Area(each, height).Named(word), index == 0, Changed, on, off);
            tab.Require<Toggle>().Group = group;
            return tab;

            void Changed(bool isOn)
            {
                if (isOn)
                    chosen(index);
            }
        }
    }

    /// <summary>A box to type in. Bind its <see cref="TextField"/>.</summary>
    public static Node Field(
        string? placeholder,
        int limit,
        float width = ContentWidth,
        float height = 72,
        bool wraps = false
    )
    {
        var style = Styles.Body with { Wrap = wraps, MinSize = 0, Align = wraps ? Anchor.TopLeft : Anchor.Left };
        var hint = placeholder is null ? "" : Word.GetWord(placeholder);
        return Picture("kit/field", width, height)
            .Named("field")
            .With(new TextField(style, hint, new(20, wraps ? 14 : 4)) { CharacterLimit = limit });
    }

    public static Node Slider(float width, float min = 0, float max = 1)
    {
        var (fill, handle) = (Picture("kit/fill", width - 8, 28), Picture("kit/knob:teal", 56));
        var slider = new Slider
        {
            Min = min,
            Max = max,
            Fill = fill.Require<Image>(),
            Handle = handle,
        };
        return Area(width, 60).With(Picture("kit/track", width, 36), fill, handle).With(slider);
    }

    /// <summary>A choice of texts. Bind its <see cref="Engine.DropDown"/>, and give that its options.</summary>
    public static Node DropDown(float width = ContentWidth) =>
        Picture("kit/field", width, 72)
            .With(
                Label(Styles.Body.Left(), width - 100, 60).At(-28, 0).Bind(out Label caption),
                Picture("kit/down", 36).At(Anchor.Right, -38, 0)
            )
            .With(
                new DropDown(caption, () => Area(width, 64).With(Label(Styles.Body.Left(), width - 44, 56)))
                {
                    Backdrop = () => Picture("kit/field"),
                }
            );
}
