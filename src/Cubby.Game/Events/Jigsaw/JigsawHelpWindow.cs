namespace Cubby.Events;

/// <summary>The jigsaw's rules.</summary>
sealed class JigsawHelpWindow : BaseWindow
{
    protected override Node Layout() =>
        Kit.Dialog(
            "rules_title",
            Close,
            Kit.Rule("screens/brush", "jigsaw_info1"),
            Kit.Rule("events/jigsaw", "jigsaw_info2"),
            Kit.Rule("props/photo", "jigsaw_info3"),
            Kit.Button("ok", ButtonColour.Green, Close)
        );
}
