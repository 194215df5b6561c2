namespace Cubby.Screens;

sealed partial class GamePropView
{
    const float TipFadeSeconds = 0.5f;

    // The tip's text box: narrower beside a prop's picture, wider for the fireworks bar, which shows none.
    static readonly Vector2 PropWordSize = new(265, 200);
    static readonly Vector2 FireworksWordSize = new(345, 200);

    const float FramePadding = 24;
    const float PictureColumn = 110;
    const float TitleHeight = 46;
    const float TailLength = 20;
    const float TailInset = 8;
    const float BoardClearance = 4;

    // The tip of a prop stands over the top bar, clear of the board; the fireworks bar's beside the bar's icon.
    const float PropTipCentreFromTop = 158;
    const float FireworksTipRaise = 16;
    const int FireworksEntry = 4;
    const int PlaneEntry = 5;

    Node top = null!;
    Node frameNomal = null!;
    Node wordTrans = null!;
    Label topBigTipLabel = null!;
    Label topSmallTipLabel = null!;

    // Entry 0 points at the fireworks bar, entry 1 at the board and the bottom bar below it.
    readonly Node[] frameArrow =
    [
        Tail().Named("frameArrow[0]").Rotated(-90),
        Tail().Named("frameArrow[1]").At(Anchor.Bottom, 0, 7),
    ];

    readonly Node[] props =
    [
        .. LevelProp.All.Select(prop => Kit.Picture(prop.Picture, 96, 96).Named($"props[{prop.Index}]")),
    ];

    // The titles and texts of the four props, the fireworks form and the plane form; both forms share one title.
    readonly string[] _propBigTip =
    [
        .. LevelProp.All.Select(prop => Word.GetWord($"Tap_prop_{prop.WordStem}_title")),
        Word.GetWord("Tap_prop_fireworks_title"),
        Word.GetWord("Tap_prop_fireworks_title"),
    ];

    readonly string[] _propSmallTip =
    [
        .. LevelProp.All.Select(prop => Word.GetWord($"Tap_prop_{prop.WordStem}_stn")),
        Word.GetWord("Tap_prop_fireworks_stn"),
        Word.GetWord("Tap_prop_plane_stn"),
    ];

    /// <summary>The dim mask and tip bar of prop mode.</summary>
    public Node Overlay { get; } = new Node("overlay").Stretched().Hidden();

    /// <summary>A tutorial brings its own dimming and text.</summary>
    public void SetOverlayVisible(bool isVisible) => Overlay.Alpha = isVisible ? 1 : 0;

    protected override Node Layout() =>
        Overlay.With(
            new Node("bg")
                .Stretched()
                .With(new Box(Colour.Hex(0x1c1230, 0.62f)))
                .With(new Button(OnClickPropBtn) { PressedScale = 1 }),
            new Node("top")
                .OnLayer(Layers.Guide)
                .With(
                    Kit.Picture("kit/bubble", 0, 0)
                        .Named("frameNomal")
                        .With(frameArrow)
                        .With(props)
                        .With(
                            Kit.Area()
                                .Named("wordTrans")
                                .With(
                                    Kit.Label(Styles.Heading.Sized(30).Left(), 1, 1)
                                        .Stretched(0, 0, 0, PropWordSize.Y - TitleHeight)
                                        .Named("topBigTipLabel")
                                        .Bind(out topBigTipLabel),
                                    Kit.Label(Styles.Body.Sized(26).Left(), 1, 1)
                                        .Stretched(0, TitleHeight, 0, 0)
                                        .Named("topSmallTipLabel")
                                        .Bind(out topSmallTipLabel)
                                )
                                .Bind(out wordTrans)
                        )
                        .Bind(out frameNomal)
                )
                .Bind(out top)
        );

    static Node Tail() => Kit.Picture("kit/bubble_tail").Pivoted(Anchor.Top);

    /// <summary>Fits the tip bar to the selected prop, and puts it at that prop's place.</summary>
    void ShowTip(int index)
    {
        foreach (var node in props.Concat(frameArrow))
            node.SetActive(false);
        var isProp = index is >= 0 and < 4;
        var entry =
            isProp ? index
            : FireWorksCollect.SendsPlanes ? PlaneEntry
            : FireworksEntry;
        frameArrow[isProp ? 1 : 0].SetActive(true);
        var word = isProp ? PropWordSize : FireworksWordSize;
        var picture = isProp ? PictureColumn : 0;
        wordTrans.Sized(word.X, word.Y).Docked(Anchor.Right, -FramePadding, 0);
        frameNomal.Sized(word.X + picture + 2 * FramePadding, word.Y + FramePadding);
        if (isProp)
            props[index].At(Anchor.Left, FramePadding + picture / 2, 0).SetActive(true);

        top.Position = TipPosition(entry);
        topBigTipLabel.Text = _propBigTip[entry];
        topSmallTipLabel.Text = _propSmallTip[entry];
    }

    // Where the tip bar stands for each entry of the tips: above the board's top, even on a short screen.
    Vector2 TipPosition(int entry)
    {
        var halfHeight = frameNomal.Size.Y / 2;
        var well = scene.Playfield.Well;
        var boardTop = Overlay.ToLocal(well.ToWorld(new Vector2(0, well.Rect.Max.Y))).Y;
        var screenTop = Overlay.Size.Y / 2;
        if (entry < FireworksEntry)
        {
            var lowest = boardTop + TailLength + BoardClearance + halfHeight;
            return new(0, Math.Min(Math.Max(screenTop - PropTipCentreFromTop, lowest), screenTop - halfHeight));
        }
        var icon = scene.InfoView.Fireworks.fireworksTran;
        var iconAt = Overlay.ToLocal(icon.WorldPosition);
        var y = Math.Max(iconAt.Y + FireworksTipRaise, boardTop + BoardClearance + halfHeight);
        var tailY = Math.Clamp(iconAt.Y - y, -halfHeight + TailInset * 4, halfHeight - TailInset * 4);
        frameArrow[0].At(Anchor.Left, TailInset, tailY);
        var halfWidth = frameNomal.Size.X / 2;
        return new(iconAt.X + icon.Size.X / 2 + TailLength + halfWidth, y);
    }

    void PlayAni()
    {
        frameNomal.SetActive(true);
        top.KillTweens();
        top.Faded(0).FadeTo(1, TipFadeSeconds);
    }
}
