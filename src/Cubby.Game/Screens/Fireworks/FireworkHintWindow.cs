namespace Cubby.Screens;

/// <summary>Explains the fireworks bar in three pictures, which pop in one after another.</summary>
sealed class FireworkHintWindow : BaseWindow
{
    const float Stagger = 0.1f;
    const float PopSeconds = 0.2f;

    readonly Node[] hints =
    [
        Hint("props/rocket", "Fireworks_hint_1"),
        Hint("fx/energy", "Fireworks_hint_2"),
        Hint(FireWorksCollect.Picture, "Fireworks_hint_3"),
    ];

    protected override Node Layout() =>
        Kit.Dialog("Tap_prop_fireworks_title", Close, [.. hints, Kit.Button("ok", ButtonColour.Green, Close)]);

    protected override void OnShow(object?[] args)
    {
        foreach (var (place, hint) in hints.Index())
        {
            hint.Scaled(0);
            After(place * Stagger, () => hint.ScaleTo(1, PopSeconds));
        }
    }

    static Node Hint(string picture, string word) =>
        Kit.Well(Kit.ContentWidth, 130)
            .With(
                Kit.Picture(picture, 96, 96).At(-200, 0),
                Kit.Text(word, Styles.Body.Sized(28).Left(), 380, 110).At(60, 0)
            );
}
