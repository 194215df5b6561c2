/*
 * Builds the hints as a field, so that Layout places and OnShow animates the same three nodes.
 */
namespace Cubby.Screens;

/// <summary>Explains the fireworks bar in three pictures, which pop in one after another.</summary>
sealed class FireworkHintWindow : BaseWindow
{
    const float Stagger = 0.1f;
    const float PopSeconds = 0.2f;

    readonly Node[] hints =
    [
        Kit.Rule(PropHelper.GetPropPrefab(VkConst.PROP_ID.ROCKET, 96), "Fireworks_hint_1").Named("hints"),
        Kit.Rule("fx/energy", "Fireworks_hint_2").Named("hints"),
        Kit.Rule(FireWorksCollect.Picture, "Fireworks_hint_3").Named("hints"),
    ];

    public FireworkHintWindow() => ViewName = "firework_hint";

    protected override string resourceSkin => VkConst.ABStrategyType.FirstLoadingImage0;

    protected override Node Layout() =>
        ViewRoot.Around(
            Kit.Dialog("Tap_prop_fireworks_title", Close, [.. hints, Kit.Button("ok", ButtonColour.Green, Close)])
        );

    protected override void OnShow(object?[] args)
    {
        foreach (var (place, hint) in hints.Index())
        {
            // Shrunk at once, not when its turn comes, or a waiting hint would stand at full size
            // before it pops.
            hint.Scaled(0);
            // The delays are 0, 0.1 and 0.2 seconds, so each pop overlaps the next and the last
            // ends at about 0.4.
            After(place * Stagger, () => hint.ScaleTo(1, PopSeconds));
        }
    }
}
