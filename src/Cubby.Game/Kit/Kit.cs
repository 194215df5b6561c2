namespace Cubby.Kits;

/// <summary>The parts from which every screen is built. Each function gives a loose node; docs/windows.md lists them.</summary>
static partial class Kit
{
    /// <summary>The room across a dialog.</summary>
    public const float ContentWidth = 540;

    /// <summary>The height of a page's title bar.</summary>
    public const float PageBarHeight = 130;

    /// <summary>How a window's layout dims what lies behind it, unless the window says otherwise.</summary>
    public static readonly (float Opacity, float Seconds) WindowDim = (0.62f, 0.15f);

    const float DialogWidth = 640;
    const float TitleWidth = 380;
    const float TitleHeight = 76;

    public static Node Picture(string name, float? width = null, float? height = null) =>
        Image.Create(name, width, height);

    /// <summary>An empty rectangle: a gap in a row or column, or a place in which children are put by hand.</summary>
    public static Node Area(float width = 0, float height = 0) => new Node("area").Sized(width, height);

    public static Node Row(float spacing, params IEnumerable<Node?> children) =>
        new Node("row").With(children).With(new RowLayout { Spacing = spacing, FitToContent = Axes.Both });

    public static Node Column(float spacing, params IEnumerable<Node?> children) =>
        new Node("column").With(children).With(new ColumnLayout { Spacing = spacing, FitToContent = Axes.Both });

    public static Node Grid(int columns, float spacing, params IEnumerable<Node?> children) =>
        new Node("grid")
            .With(children)
            .With(
                new GridLayout
                {
                    Columns = columns,
                    Spacing = new(spacing),
                    FitToContent = Axes.Both,
                }
            );

    /// <summary>Keeps a child of a row, column or dialog out of the layout, where it was put.</summary>
    public static Node Floating(this Node node) => node.With(new LayoutElement { IsIgnored = true });

    /// <summary>A view of a class, as a part of another's layout.</summary>
    public static Node View<T>(out T view)
        where T : Component, new() => new Node(typeof(T).Name).With(view = new T());

    public static Node View<T>()
        where T : Component, new() => View<T>(out _);

    /// <summary>A wooden frame round paper, or a frame in another tone.</summary>
    public static Node Panel(float width, float height, string tone = "wood") =>
        Picture($"kit/panel:{tone}", width, height);

    /// <summary>A raised card, as for a list's row; another tone highlights it.</summary>
    public static Node Card(float width, float height, string tone = "paper") =>
        Picture($"kit/card:{tone}", width, height);

    /// <summary>A hollow in the paper, of a fixed size.</summary>
    public static Node Well(float width, float height) => Picture("kit/well", width, height);

    /// <summary>A hollow in the paper, as high as the column of things in it.</summary>
    public static Node Well(params IEnumerable<Node?> children) => Holder("kit/well", ContentWidth, 20, 12, children);

    /// <summary>A speech bubble round a column of things, with its tail below unless that is null.</summary>
    public static Node Bubble(float width, float? tailX, params IEnumerable<Node?> children) =>
        Holder("kit/bubble", width, new(24, 20, 24, 28), 8, children)
            .With(
                tailX is { } x
                    ? Picture("kit/bubble_tail").Pivoted(Anchor.Top).At(Anchor.Bottom, x, 13).Floating()
                    : null
            );

    /// <summary>A line of a help window: a picture, and a sentence beside it.</summary>
    public static Node Rule(string picture, string word) => Rule(Picture(picture, 96, 96), word);

    /// <summary>A line of a help window beside a picture of 96 square made elsewhere.</summary>
    public static Node Rule(Node picture, string word) =>
        Well(ContentWidth, 130).With(picture.At(-200, 0), Text(word, Styles.Body.Sized(28).Left(), 380, 110).At(60, 0));

    public static Node Ribbon(Node title, string tone = "teal", float width = 540)
    {
        foreach (var label in title.SelfAndDescendants().Select(node => node.Get<Label>()).OfType<Label>())
            label.Style = Styles.Rimmed(tone, Styles.Title.Size);
        return Picture($"kit/ribbon:{tone}", width, 116).With(title.At(0, 12));
    }

    /// <summary>A dialog as high as its column of content. Without <paramref name="onClose"/> it has no close button.</summary>
    public static Node Dialog(string title, Action? onClose, params IEnumerable<Node?> content) =>
        Dialog(Title(title), onClose, content);

    /// <remarks>
    /// Its frame comes from the skin that the player's A/B assignment gives windows, unless its window's group is
    /// another (<see cref="BaseWindow.resourceSkin"/>). On a screen shorter than the
    /// design's it shrinks by the share of the design's height that the screen has, as the canvas does when it matches
    /// the screen's height.
    /// </remarks>
    public static Node Dialog(Node title, Action? onClose, params IEnumerable<Node?> content) =>
        Holder(DialogFrame, DialogWidth, new(50, 92, 50, 72), 22, content)
            .Skinned(VkConst.ABStrategyType.ViewSkin, DialogFrame)
            .Named("content")
            .Tagged(DialogTag)
            .Scaled(Screens.ShortScreen.Scale)
            .With(
                Ribbon(title).Named("ribbon").At(Anchor.Top, 0, -8).Floating(),
                onClose is null ? null : CloseButton(onClose).At(Anchor.TopRight, -26, -30).Floating()
            );

    /// <summary>The name of a page's root, which lies over the lobby's bars.</summary>
    public const string PageName = "page";

    /// <summary>The striped wallpaper, stretched over its parent whatever the screen's shape.</summary>
    public static Node Wallpaper() =>
        new Node("kit/wallpaper")
            .Stretched()
            .With(new Image { Picture = Pictures.Get("kit/wallpaper"), Fit = ImageFit.Stretch });

    /// <summary>A whole screen on wallpaper. Its content is placed by hand, in the room under the title bar.</summary>
    public static Node Page(string title, Action? onClose, params IEnumerable<Node?> content) =>
        new Node(PageName)
            .Stretched()
            .With(new HitArea())
            .With(
                Wallpaper(),
                new Node("content").Stretched(0, PageBarHeight, 0, 0).With(content),
                Picture("kit/beam", Screen.Width, PageBarHeight)
                    .Docked(Anchor.Top)
                    .With(
                        Text(title, Styles.Rimmed("wood", Styles.Title.Size), 480, TitleHeight).At(0, 10),
                        onClose is null ? null : CloseButton(onClose).At(Anchor.Right, -60, 8)
                    )
            );

    /// <summary>A column that scrolls.</summary>
    public static Node Scroll(float width, float height, float spacing, params IEnumerable<Node?> children)
    {
        var node = Area(width, height).Named("scroll");
        var layout = new ColumnLayout
        {
            Spacing = spacing,
            Padding = new(0, spacing),
            FitToContent = Axes.Height,
        };
        node.Add(new ScrollView()).Content.With(children).With(layout);
        return node;
    }

    /// <summary>A list that reuses its rows. Bind its <see cref="RecyclingList"/>.</summary>
    public static Node List(float width, float height, Func<Node> row, float spacing = 10) =>
        Area(width, height)
            .Named("list")
            .With(new RecyclingList(row) { Spacing = spacing, Padding = (spacing, spacing) });

    /// <summary>Marks a dialog's frame, which keeps it when its window gives the frame the view's name.</summary>
    public const string DialogTag = "Dialog";

    /// <summary>The picture of a dialog's frame, which a window draws in the skin of its own group.</summary>
    public const string DialogFrame = "kit/dialog";

    static Node Tagged(this Node node, string tag)
    {
        node.Tag = tag;
        return node;
    }

    /// <summary>A picture that the skin of a group of assets may draw in its own way.</summary>
    public static Node Skinned(this Node picture, string group, string name)
    {
        picture.Require<Image>().Picture = ResourceManager.GetSkinSprite(group, name);
        return picture;
    }

    static Node Holder(string picture, float width, Insets padding, float spacing, IEnumerable<Node?> children) =>
        Picture(picture, width, 0)
            .With(children)
            .With(
                new ColumnLayout
                {
                    Padding = padding,
                    Spacing = spacing,
                    FitToContent = Axes.Height,
                }
            );
}
