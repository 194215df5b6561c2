namespace Cubby.Screens;

sealed partial class GamePropView
{
    const float TipFadeSeconds = 0.5f;
    const float TipHeight = 120;

    // Between the board and the bar that the prop belongs to.
    const float AboveProps = -444;
    const float BelowFireworks = 340;

    Node top = null!;
    Node tailDown = null!;
    Node tailUp = null!;
    Image picture = null!;
    Label topBigTipLabel = null!;
    Label topSmallTipLabel = null!;

    /// <summary>The dim mask and tip bar of prop mode.</summary>
    public Node Overlay { get; } = new Node("overlay").Stretched().Hidden();

    /// <summary>A tutorial brings its own dimming and text.</summary>
    public void SetOverlayVisible(bool isVisible) => Overlay.Alpha = isVisible ? 1 : 0;

    protected override Node Layout() =>
        Overlay.With(
            new Node("cancel_prop")
                .Stretched()
                .With(new Box(Colour.Hex(0x1c1230, 0.62f)))
                .With(new Button(OnClickPropBtn) { PressedScale = 1 }),
            Kit.Picture("kit/bubble", 690, TipHeight)
                .Named("frameNomal")
                .OnLayer(Layers.Guide)
                .With(
                    Tail().At(Anchor.Bottom, 0, 13).Bind(out tailDown),
                    Tail().Rotated(180).At(Anchor.Top, 0, -7).Bind(out tailUp),
                    Kit.Picture("props/hammer", 84, 84).At(Anchor.Left, 64, 4).Bind(out picture),
                    Kit.Label(Styles.Heading.Sized(30).Left(), 540, 38).At(52, 24).Bind(out topBigTipLabel),
                    Kit.Label(Styles.Body.Sized(26).Left(), 540, 42).At(52, -14).Bind(out topSmallTipLabel)
                )
                .Bind(out top)
        );

    // One points down at the bottom bar, the other up at the fireworks bar.
    static Node Tail() => Kit.Picture("kit/bubble_tail").Named("frameArrow").Pivoted(Anchor.Top);

    void ShowTip(int index)
    {
        var prop = LevelProp.All.ElementAtOrDefault(index);
        var form = prop?.WordStem ?? (FireWorksCollect.SendsPlanes ? "plane" : "fireworks");
        picture.Show(prop?.Picture ?? FireWorksCollect.Picture);
        topBigTipLabel.Text = Word.GetWord($"Tap_prop_{form}_title");
        topSmallTipLabel.Text = Word.GetWord($"Tap_prop_{form}_stn");

        top.Y = prop is null ? BelowFireworks : AboveProps;
        tailUp.SetActive(prop is null);
        tailDown.SetActive(prop is not null);
        var button = prop is null ? scene.InfoView.Fireworks.endPosObj : scene.BottomView.Buttons[index].Node;
        tailUp.X = tailDown.X = top.ToLocal(button.WorldPosition).X;
    }

    void PlayAni()
    {
        top.KillTweens();
        top.Faded(0).FadeTo(1, TipFadeSeconds);
    }
}
