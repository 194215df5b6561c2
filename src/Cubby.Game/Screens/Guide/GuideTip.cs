namespace Cubby.Screens;

/// <summary>The mascot, saying a tutorial's or a hint's text.</summary>
sealed class GuideTip : ViewComponent
{
    const float Width = 660;
    const float Height = 156;

    Label text = null!;
    Node goOn = null!;

    /// <param name="anyTapGoesOn">Shows the small arrow that says so.</param>
    public void Say(string words, bool anyTapGoesOn)
    {
        text.Text = words;
        goOn.SetActive(anyTapGoesOn);
    }

    /// <summary>Names the tip and its text by what a tap on it does.</summary>
    public void Name(string tip, string label)
    {
        Node.Name = tip;
        text.Node.Name = label;
    }

    protected override Node Layout() =>
        Kit.Picture("kit/bubble", Width, Height)
            .With(
                Skeleton.Create("mascot", "greet").Scaled(0.62f).At(Anchor.BottomLeft, 82, 12),
                Kit.Label(Styles.Body.Sized(29), 450, Height - 40).At(62, 4).Bind(out text),
                Kit.Picture("kit/arrow:green", 44)
                    .Named("smallArrows")
                    .Rotated(90)
                    .At(Anchor.BottomRight, -50, 24)
                    .Looping(Nudge)
                    .Bind(out goOn)
            );

    static Tween Nudge(Node arrow) =>
        Tween
            .Sequence(arrow)
            .Append(arrow.MoveXTo(arrow.X + 10, 0.4f))
            .AppendInterval(0.2f)
            .Append(arrow.MoveXTo(arrow.X, 0.5f))
            .SetLoops(Tween.Forever);
}
