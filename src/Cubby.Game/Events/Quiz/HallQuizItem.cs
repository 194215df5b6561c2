namespace Cubby.Events;

/// <summary>One answer of a quiz's question: its text, and a tick exactly while it is chosen.</summary>
sealed class HallQuizItem : ViewComponent
{
    // Four answers and their gaps fit under a one-line question.
    public const float Height = 60;
    public const float Spacing = 6;

    Label text = null!;

    public Toggle Toggle { get; private set; } = null!;

    /// <summary>Shows the answer unchosen, in no group.</summary>
    public void Init(string option)
    {
        text.Text = option;
        (Toggle.Group, Toggle.IsOn) = (null, false);
    }

    protected override Node Layout()
    {
        var item = Kit.Toggle(
                Kit.Card(Kit.ContentWidth, Height),
                isOn: false,
                changed: null,
                onLook: Kit.Card(Kit.ContentWidth, Height, "mint")
                    .With(TickBox().With(Kit.Picture("kit/check", 44).Named("toggleTarget").At(4, 4))),
                offLook: TickBox()
            )
            .With(Kit.Label(Styles.Body.Sized(30).Left(), 420, Height - 8).At(40, 3).Named("content").Bind(out text));
        Toggle = item.Require<Toggle>();
        return item;
    }

    static Node TickBox() => Kit.Picture("kit/field", 46, 46).At(Anchor.Left, 48, 3);
}
